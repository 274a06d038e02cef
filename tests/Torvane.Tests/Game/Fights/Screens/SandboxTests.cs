/*
 * Plays the sandbox screen through its buttons, the way a player would. The constructor opens it,
 * Fight taps the start button and plays until the battle runs, and the tests then roll, restart,
 * change presets or go back. What they check is mostly the number of cars in the scene and the
 * battle state, which show whether an old fight was cleared before the next was set up.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Frame;
using Torvane.Game.UI;

namespace Torvane.Tests.Game.Fights.Screens;

public sealed class SandboxTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public SandboxTests() => m_game.OpenSandbox();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_newcomer_finds_two_cars_and_can_watch_one_fight_after_another()
    {
        Assert.Equal(2, Scene.FindAll<Player>().Count);

        Fight();
        // The start button must be out of reach during a fight, and the second call of Fight shows
        // that it comes back afterwards.
        Assert.False(m_game.CanTap("Fight"));
        m_game.FinishFight();
        Fight();
    }

    [Theory]
    [InlineData("RollLeft")]
    [InlineData("RollRight")]
    [InlineData("Restart")]
    public void Rolling_or_restarting_in_mid_fight_sets_up_a_new_one(string button)
    {
        Fight();
        m_game.Play(3);

        m_game.Tap(button);
        m_game.Play(1);

        Assert.Equal(EBattleState.WaitForPlayer, m_game.Battle.BattleState);
        // More than two cars would mean that those of the interrupted fight were left behind.
        Assert.Equal(2, Scene.FindAll<Player>().Count);
        Fight();
        m_game.FinishFight();
    }

    [Fact]
    public void Presets_cycle_between_fights_only_rebuild_their_own_side_and_an_empty_one_does_not_stop_the_next()
    {
        var caption = Scene.Find("RightPreset")!.GetInTree<Label>()!;
        Fight();
        // Tapped in mid-fight, where presets must not cycle.
        m_game.Tap("RightPreset");
        Assert.Equal("Preset #4", caption.Text);

        m_game.Tap("Restart");
        var ally = m_game.Battle.AllyPlayerTransform;
        // After the restart, four taps show 0, 1, 2 and 0 again, so the cycle wraps after 2.
        foreach (var index in new[] { 0, 1, 2, 0 })
        {
            m_game.Tap("RightPreset");
            Assert.Equal($"Preset #{index}", caption.Text);
        }

        // The last tap ends on preset 0, which puts no car on the enemy's side. The ally's
        // transform is still the same object, so the right button rebuilt only the right side.
        Assert.Null(m_game.Battle.EnemyPlayerTransform);
        Assert.Same(ally, m_game.Battle.AllyPlayerTransform);
        Fight();
    }

    [Fact]
    public void Going_back_ends_the_fight_and_the_menu_sets_manual_gadgets_and_leads_to_the_hub()
    {
        Fight();

        m_game.Tap("Back");
        // Gives the change of screen time to remove the cars before they are counted.
        m_game.Play(0.5);
        Assert.Empty(Scene.FindAll<Player>());

        m_game.Tap("ManualGadgets");
        Assert.True(GameInput.Instance.InputSettings.ManualGadget);

        m_game.Tap("Hub");
        Assert.Equal(EGameScreen.EverboutStartMenu, UIScreen.CurrentScreen!.ScreenType);
        Assert.Equal(EGameType.Everbout, MainManager.Instance.GameType);
    }

    /// <summary>
    /// Returns only after waiting for the battle to run, so a caller can act in mid-fight at once.
    /// </summary>
    private void Fight()
    {
        m_game.Tap("Fight");
        m_game.PlayUntil(() => m_game.Battle.BattleIsRunning, 0.2);
    }
}
