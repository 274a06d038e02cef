/*
 * Checks how the tutorial manager picks a step when its conditions are examined. The constructor
 * reopens both explanations in the profile of a game already at its first screen. Each test then
 * fires the hub's markers, runs the check and reads the number of the shown step, which is -1 when
 * there is none.
 */
using Torvane.Engine.Content;
using Torvane.Game.Frame;
using Torvane.Game.Tutorial;
using Torvane.Harness;

namespace Torvane.Tests.Game.Tutorial;

/// <summary>The two explanations of the locked modes, whose conditions each wait for a marker of the hub.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private const int GemBetStep = 30;
    private const int StreakStep = 31;
    /// <summary>
    /// Russian for "several records found that satisfy the conditions", the error that the tests
    /// expect each ambiguous check to log.
    /// </summary>
    private const string SeveralHold = "Найдено несколько записей удовлетворяющих условиям";

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public TutorialManagerTests()
    {
        MainManager.CurrentProfile.TutorialProfileData.SetStatus(GemBetStep, false);
        MainManager.CurrentProfile.TutorialProfileData.SetStatus(StreakStep, false);
    }

    private static TutorialManager Tutorial => HeadlessGame.Tutorial;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void When_two_conditions_hold_each_check_logs_it_and_the_first_listed_is_shown()
    {
        // The streak's marker comes first on purpose: the gem bet step must still win, so the
        // order of the list decides and not that of the events.
        Tutorial.FireMarkerEvent(Marker("HubStreakLocked"));
        Tutorial.FireMarkerEvent(Marker("HubGemBetLocked"));

        Tutorial.CheckConditions();
        m_game.TakeError(SeveralHold);
        Assert.Equal(GemBetStep, Tutorial.CurrentShownStepId);

        // A repeated check must log the error again and leave the shown step in place.
        Tutorial.CheckConditions();
        m_game.TakeError(SeveralHold);
        Assert.Equal(GemBetStep, Tutorial.CurrentShownStepId);
    }

    [Fact]
    public void An_inactive_tutorial_shows_nothing_until_it_is_switched_on()
    {
        Tutorial.Active = false;
        Tutorial.FireMarkerEvent(Marker("HubGemBetLocked"));
        Tutorial.CheckConditions();
        Assert.Equal(-1, Tutorial.CurrentShownStepId);

        // Switching on is enough to show the step whose marker came earlier, with no further call
        // to CheckConditions.
        Tutorial.Active = true;
        Assert.Equal(GemBetStep, Tutorial.CurrentShownStepId);
    }

    private static TutorialMarkerSO Marker(string name) => Assets.Load<TutorialMarkerSO>("Data/TutorialMarkers/" + name);
}
