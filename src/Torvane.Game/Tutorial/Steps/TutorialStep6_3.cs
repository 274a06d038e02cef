namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps a target, and goes back into the scripted bet flow.</summary>
public sealed class TutorialStep6_3 : TapTargetStep
{
    protected override void Begin() => m_tutorialWindow.Owner.Active = true;

    protected override void Pressed() => m_tutorialManager.TutorialMode = true;
}
