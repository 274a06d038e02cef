/*
 * Keeps a target in its step's list; highlighting measures ActualObject afresh instead of using
 * these Bounds.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>One registered target of a step.</summary>
public readonly record struct TutorStepItem(
    Box Bounds, bool Clickable, EHighlightType HighlightType, TutorialWindowAlt.EFingerDir FingerDir, SceneObject? ActualObject)
{
    /// <summary>
    /// Its ActualObject is null, which TutorialStepBase.ItemOf passes over.
    /// </summary>
    public static TutorStepItem Null => default;
}
