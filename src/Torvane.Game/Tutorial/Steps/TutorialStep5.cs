using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps a target, over a window that a step before may have put away.</summary>
public sealed class TutorialStep5 : TapTargetStep
{
    protected override void Begin()
    {
        Logger.Log("TutorialStep5.DoStep");
        TakeWindowAgain();
    }

    protected override void Highlighted() => m_tutorialWindow.Owner.Active = true;

    protected override void Tapped() => Logger.Log("TutorialStep5.OnStepDone");
}
