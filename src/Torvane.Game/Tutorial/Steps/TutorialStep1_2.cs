namespace Torvane.Game.Tutorial.Steps;

/// <summary>Taps a target, and ends the scripted bet flow.</summary>
public sealed class TutorialStep1_2 : TapTargetStep
{
    protected override void Subscribed() => m_tutorialManager.TutorialMode = false;
}
