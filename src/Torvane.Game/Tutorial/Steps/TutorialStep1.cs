/*
 * Shows the guide, moves its lines on with taps, and finishes once it has hidden. DialogueStep
 * handles the taps and ties OnRatHidden to the guide's RatHiddenAction.
 */
using Torvane.Game.Frame;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>The guide talks, and the step is done when it has left.</summary>
public class TutorialStep1 : DialogueStep
{
    public override void DoStep()
    {
        Logger.Log("TutorialStep1.DoStep");
        CreateCharacter();
        // The guide must exist before a tap arrives, because the handler uses m_rat unchecked.
        ListenForTaps();
        TakeTapsAnywhere();
    }

    protected override void OnRatHidden()
    {
        Logger.Log($"TutorialStep1.OnStepDone Id = {Id}");
        DestroyCharacter();
        StopListening();
        MainManager.Instance.GetProfileSmart().Data.TutorialProfileData.SetStatus(Id, true);
        m_tutorialWindow.Owner.Active = false;
        m_tutorialManager.Done(Id, true);
    }
}
