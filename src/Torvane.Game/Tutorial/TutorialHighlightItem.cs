using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Marks its object as a target of one tutorial step. It registers one frame after it starts.</summary>
public sealed class TutorialHighlightItem : Component
{
    private static readonly PerRun<Action<TutorRegisterItem>?> s_tutorialRegister = new();

    [Wired] private HighlightItemGhost m_highlightData = null!;

    /// <summary>The target is drawn by the popup layer's camera.</summary>
    [Wired] private bool m_usingAlertCamera;

    /// <summary>The registered centre is kept as it is.</summary>
    [Wired] private bool m_normalCamera;

    /// <summary>Pressed instead, when the target has neither a button nor a click detector.</summary>
    [Wired] private ClickDetector? m_alternariveClickDetector;

    public static ref Action<TutorRegisterItem>? TutorialRegisterAction => ref s_tutorialRegister.Value;

    public int TutorId => m_highlightData.TutorialStepId;

    public bool UsingAlerCamera => m_usingAlertCamera;

    public ClickDetector? AlternativeClickDetector => m_alternariveClickDetector;

    /// <summary>For a target that is made while the game runs.</summary>
    public void Init(HighlightItemGhost highlighData)
    {
        m_highlightData = highlighData;
        Logger.Log("End init");
    }

    /// <summary>Where the target stands now, in the tutorial window's world.</summary>
    public Vector2 GetScreenPos() => ToWindow(Bounds.Center);

    /// <summary>
    /// How large the highlight is to be now. Taken live, like the place, because a target may still be growing into view
    /// when it registers.
    /// </summary>
    public Vector2 GetScreenSize() => Bounds.Size * m_highlightData.SelectionScaleFactor;

    /// <summary>Where the target appears on the screen, in pixels.</summary>
    public Vector2 ScreenPoint() => OwnCamera().WorldToScreen(Bounds.Center);

    protected override void OnFirstFrame()
    {
        if (!TutorialManager.Instance.Active)
        {
            Destroy();
            return;
        }

        StartRoutine(CommonCoroutines.WaitOneFrame(Register));
    }

    private void Register()
    {
        var bounds = Bounds;
        var center = m_normalCamera ? bounds.Center : ToWindow(bounds.Center);
        TutorialRegisterAction.SafeInvoke(new TutorRegisterItem(
            m_highlightData.TutorialStepId,
            m_highlightData.Clickable,
            Box.Around(center, bounds.Size * m_highlightData.SelectionScaleFactor),
            m_highlightData.HighlightType,
            Owner,
            m_highlightData.FingerDir));
    }

    private Box Bounds => Owner.Require<IBoundsGetter>().BoundingBox;

    private Vector2 ToWindow(Vector2 center) =>
        TutorialManager.Instance.TutorialWindow.Camera.ScreenToWorld(OwnCamera().WorldToScreen(center));

    /// <summary>The camera that the target is seen through.</summary>
    private Camera OwnCamera() => m_usingAlertCamera ? UIAlertController.m_AlertsManager.Cam : TutorialSpace.CameraOf(Owner);
}
