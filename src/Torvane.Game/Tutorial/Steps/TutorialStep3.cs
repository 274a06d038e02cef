namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps a target, over a window that a step before may have put away.</summary>
public sealed class TutorialStep3 : TapTargetStep
{
    protected override void Begin() => TakeWindowAgain();

    protected override void Highlighted() => m_tutorialWindow.Owner.Active = true;
}
