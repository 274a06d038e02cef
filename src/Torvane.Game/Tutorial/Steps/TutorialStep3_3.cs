namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps the target that starts a scripted fight.</summary>
public sealed class TutorialStep3_3 : TapTargetStep
{
    protected override void Begin() => m_tutorialWindow.Owner.Active = true;

    protected override void Pressed() => m_tutorialManager.TutorialBattle = true;
}
