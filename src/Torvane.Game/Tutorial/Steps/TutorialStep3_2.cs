namespace Torvane.Game.Tutorial.Steps;

/// <summary>A second placing of the guide's talk.</summary>
public sealed class TutorialStep3_2 : TutorialStep1;
