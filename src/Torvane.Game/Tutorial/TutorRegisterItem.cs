/*
 * Carries a target from TutorialHighlightItem.Register to TutorialManager.OnTutorStepRegister,
 * which files it under TutorialId as a TutorStepItem.
 */
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>What a target tells the tutorial when it registers.</summary>
public readonly record struct TutorRegisterItem(
    int TutorialId, bool Clickable, Box Bounds, EHighlightType HighlightType, SceneObject ItemObject, TutorialWindowAlt.EFingerDir FingerDir)
{
    /// <summary>
    /// Replaces the record's generated text in the manager's registration log.
    /// </summary>
    public override string ToString() =>
        $"TutorialId={TutorialId}, Clickable={Clickable}, Bounds={Bounds}, HighlightType={HighlightType}, ItemObject={ItemObject}, FingerDir={FingerDir}";
}
