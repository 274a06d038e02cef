namespace Torvane.Game.Tutorial;

/// <summary>A step's entry in the tutorial's registry: its template, and the targets registered for it.</summary>
public sealed record TutorStep(List<TutorStepItem> TutorItemList, TutorialStepBase TutorObject);
