using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>A point in the game at which a tutorial step may begin. Markers are told apart as assets, not by their id.</summary>
public sealed class TutorialMarkerSO : DataAsset
{
    [Wired] public int MarkerId { get; init; }

    /// <summary>The step that the marker belongs to.</summary>
    [Wired] public int TutorialId { get; init; }
}
