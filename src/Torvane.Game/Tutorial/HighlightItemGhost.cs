using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>How one step highlights one target.</summary>
public sealed class HighlightItemGhost : DataAsset
{
    [Wired] public int TutorialStepId { get; init; }

    /// <summary>The step presses the target when the player taps.</summary>
    [Wired] public bool Clickable { get; init; }

    [Wired] public EHighlightType HighlightType { get; init; }

    [Wired] public TutorialWindowAlt.EFingerDir FingerDir { get; init; }

    /// <summary>The highlight's size, as a multiple of the target's.</summary>
    [Wired] public float SelectionScaleFactor { get; init; } = 1;
}
