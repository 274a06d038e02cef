using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>The guide explains, and stays undone, so that it explains again each time its marker is fired.</summary>
public sealed class TutorialStep11_1 : DialogueStep
{
    public override void DoStep()
    {
        Logger.Log("TutorialStep1.DoStep");
        CreateCharacter();
        ListenForTaps();
        m_tutorialWindow.Owner.Active = true;
        TakeTapsAnywhere();
    }

    protected override void OnRatHidden()
    {
        Logger.Log($"TutorialStep1.OnStepDone Id = {Id}");
        DestroyCharacter();
        StopListening();
        m_tutorialWindow.Owner.Active = false;
        m_tutorialManager.Done(Id, false);
    }
}
