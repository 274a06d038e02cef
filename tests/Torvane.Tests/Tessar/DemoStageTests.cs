/*
 * Plays the tutorial demo scene headless and checks that the stored stage number and the text on
 * the overlay move together. `Demo` launches the scene with a stage already in the preferences, or
 * with none, and the tests then compare `StoredStage` and `ShownText` as a pair. Stage 999 stands
 * for a finished tutorial, in which no overlay is shown.
 */
using Tessar.Tutorial;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Harness;

namespace Torvane.Tests.Tessar;

public class DemoStageTests
{
    private const string First = "Это первый этап тестового обучения - нажми на экран";
    private const string SecondA = "Теперь подсвечиваем центральную область экрана - нажми на экран";
    private const string SecondB = "Нажми на выделенную область";
    private const string ThirdA = " A теперь подсветим объекты в игре - нажми на экран";
    private const string ThirdB = " A теперь подсветим объекты в игре и кнопку на экране - нажми на экран";

    /// <summary>
    /// With nothing stored, the demo starts at stage 1 and stores that itself.
    /// </summary>
    [Theory]
    [InlineData(null, 1, First)]
    [InlineData(1, 1, First)]
    [InlineData(2, 2, SecondA)]
    [InlineData(3, 3, ThirdA)]
    [InlineData(999, 999, null)]
    public void A_start_shows_the_stage_that_is_stored(int? stored, int storedAfter, string? shown)
    {
        using var game = Demo(stored);

        Assert.Equal((storedAfter, shown), (StoredStage(), ShownText()));
    }

    [Fact]
    public void An_unexpected_stage_is_stored_as_complete_before_the_error()
    {
        using var game = Demo(stored: 5);

        // The error has to be taken here, since disposing the game fails the test over errors left
        // in its log.
        game.TakeError("There is no such tutorial stage");
        Assert.Equal((999, null), (StoredStage(), ShownText()));
    }

    [Fact]
    public void Taps_walk_through_the_stages_and_repeat_starts_again_at_the_first()
    {
        using var game = Demo(stored: null);
        (int, string?)[] afterEachTap = [(2, SecondA), (2, SecondB), (3, ThirdA), (3, ThirdB), (999, null)];

        foreach (var expected in afterEachTap)
        {
            game.TapOverlay();
            Assert.Equal(expected, (StoredStage(), ShownText()));
            // This step accepts a tap only on the highlighted area, so one elsewhere must change
            // nothing before the loop taps on.
            if (expected.Item2 == SecondB)
            {
                game.TapAt(new Vector2(1500, 800));
                Assert.Equal(SecondB, ShownText());
            }
        }

        Assert.True(TutorialSceneManager.IsSceneRaycast);
        game.Tap("Repeat");
        game.Frames(2);
        Assert.Equal((1, First), (StoredStage(), ShownText()));
    }

    private static TestGame Demo(int? stored)
    {
        var game = TestGame.Launched(new HeadlessSetup
        {
            Start = world =>
            {
                // Stored before the scene starts, because the demo picks its stage from the
                // preference as it comes up.
                if (stored is { } stage)
                    Platform.Preferences.SetInt(TutorialSceneManager.StageKey, stage);

                world.Start("TutorialDemo");
            },
        });
        game.Frames(2);
        return game;
    }

    private static int StoredStage() => Platform.Preferences.GetInt(TutorialSceneManager.StageKey);

    /// <summary>Null when no overlay is shown.</summary>
    private static string? ShownText() =>
        Scene.Objects()
            .FirstOrDefault(each => each.IsActiveInScene && each.Path.EndsWith("Reference/Text", StringComparison.Ordinal))
            ?.Require<Label>().Text;
}
