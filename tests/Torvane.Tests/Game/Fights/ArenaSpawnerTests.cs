/*
 * Draws arena backdrops one after another in a running test game and checks the spawner's children
 * after each draw, then after hiding.
 */
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Frame;

namespace Torvane.Tests.Game.Fights;

public sealed class ArenaSpawnerTests : IDisposable
{
    private const int Draws = 20;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void One_backdrop_shows_at_a_time_a_repeated_draw_keeps_it_and_hiding_removes_it()
    {
        var spawner = Scene.Find<ArenaSpawner>()!;
        SceneObject? shown = null;
        var kept = 0;

        for (var draw = 0; draw < Draws; draw++)
        {
            MainManager.Instance.ShowRandomArena();
            var arena = Assert.Single(Standing(spawner));
            if (arena.Name == shown?.Name)
            {
                Assert.Same(shown, arena);
                kept++;
            }

            shown = arena;
            m_game.Frame();
        }

        MainManager.Instance.HideArenas();
        m_game.Frame();

        // The first draw has no predecessor, so 19 of the 20 can repeat. The range 1 to 18
        // therefore demands at least one repeat and one change.
        Assert.InRange(kept, 1, Draws - 2);
        Assert.Empty(Standing(spawner));
        Assert.False(shown.IsAlive());
    }

    /// <summary>
    /// Doomed children are left out because the first check comes before a frame has passed since
    /// the draw.
    /// </summary>
    private static List<SceneObject> Standing(ArenaSpawner spawner) => [.. spawner.Owner.Children.Where(child => !child.IsDoomed)];
}
