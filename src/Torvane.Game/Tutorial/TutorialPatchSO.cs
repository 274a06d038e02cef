using Torvane.Engine.Content;

namespace Torvane.Game.Tutorial;

/// <summary>A run of tutorial steps that is played, and restarted, as a whole.</summary>
public sealed class TutorialPatchSO : DataAsset
{
    public const string Folder = "Data/Tutorial/";

    /// <summary>Once any step is done, the next start counts them all as done instead of restarting them.</summary>
    [Wired] public bool AntiPatch;

    /// <summary>The step ids in order. An id belongs to exactly one patch.</summary>
    [Wired] public List<int> TutorialSteps = [];
}
