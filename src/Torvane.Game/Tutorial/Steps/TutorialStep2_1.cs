using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>The guide talks over a window that a step before may have put away, with what it talks about lit.</summary>
public sealed class TutorialStep2_1 : DialogueStep
{
    public override void DoStep()
    {
        Logger.Log("TutorialStep2_1.DoStep");
        m_tutorialWindow.Owner.Active = true;
        ListenForTaps();
        CreateCharacter();
        HighlightItems();
        TakeTapsAnywhere();
    }

    /// <summary>The guide goes with the step's object.</summary>
    protected override void OnRatHidden()
    {
        Logger.Log("TutorialStep2_1.OnStepDone");
        StopListening();
        m_tutorialWindow.Owner.Active = false;
        m_tutorialManager.Done(Id, true);
    }
}
