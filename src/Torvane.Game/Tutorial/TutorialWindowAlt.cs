using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>
/// The overlay of a tutorial step: a shadow over the game, shapes or a finger on the step's targets, and the taps that
/// the step is waiting for.
/// </summary>
public sealed class TutorialWindowAlt : Component
{
    private const int DefaultShapeId = 0;
    private const float QuarterTurn = 90;

    /// <summary>World units that a finger may seem to reach past the screen's edge through rounding.</summary>
    private const float FitTolerance = 0.001f;

    private static readonly PerRun<Action<PointerEvent>?> s_doneAction = new();

    /// <summary>Darkens the whole screen, and swallows the taps beside the highlights.</summary>
    [Wired] private Image m_shadowPanel = null!;

    /// <summary>The shape of id 0 or less: the hole.</summary>
    [Wired] private Image m_defaultSelectionImg = null!;

    [Wired] private SceneObject m_fingerPrefab = null!;

    /// <summary>Canvas units that the finger's tap moves its hand away from the tip.</summary>
    [Wired] private float m_fingerTravel = 40;

    private readonly Dictionary<int, Image> m_selectionPrefabsDict = [];
    private readonly List<HighlightObject> m_createdHighlights = [];
    private readonly List<Box> m_customTouchZones = [];
    private EInputType m_inputType = EInputType.TapAnywhere;
    private bool m_blocked;
    private EFingerDir m_fingerDir = EFingerDir.FingerDown;
    private Camera? m_camera;

    public enum EInputType
    {
        TapAnywhere = 0,
        TapHighligted = 1,
        TapSpecificZones = 2,
    }

    public enum EFingerDir
    {
        FingerDown = 0,
        FingerUp = 1,
        FingerLeft = 2,
        FingerRight = 3,
    }

    /// <summary>Raised by an accepted tap; the step being shown listens.</summary>
    public static ref Action<PointerEvent>? DoneAction => ref s_doneAction.Value;

    /// <summary>Taps are ignored while it is set.</summary>
    public bool IsBlocked { get => m_blocked; set => m_blocked = value; }

    /// <summary>The highlights of the step, in the order they were made.</summary>
    public IReadOnlyList<HighlightObject> CreatedHighlights => m_createdHighlights;

    public EInputType InputType => m_inputType;

    public Camera Camera => m_camera ??= Scene.Find<TutorialCamera>()!.Owner.Require<Camera>();

    public Image ShadowPanel => m_shadowPanel;

    public void ShowPanel(bool flag)
    {
        Logger.Log($"ShowPanel({flag})");
        m_shadowPanel.Owner.Active = flag;
    }

    public int Highlight(Vector2 pos, Vector2 size, EHighlightType highlightType, EFingerDir fingerDir)
    {
        HighlightObject highlight;
        if (highlightType == EHighlightType.Finger)
        {
            m_fingerDir = fingerDir;
            highlight = HighlightAsFinger(pos, size);
        }
        else
        {
            highlight = HighlightAsShape(TutorialManager.GetShapeIdByHighlightType(highlightType), pos, size);
        }

        m_createdHighlights.Add(highlight);
        return m_createdHighlights.Count - 1;
    }

    /// <summary>
    /// Puts the finger's tip on the point. A finger whose hand would reach past the screen's edge slides towards its target,
    /// as far as its fingertip stays on the target; where that is not enough it points from the other side.
    /// </summary>
    public HighlightObject HighlightAsFinger(Vector2 pos, Vector2 size)
    {
        var finger = m_fingerPrefab.Instantiate(Owner);
        var (rotation, scale) = (finger.LocalRotation, finger.LocalScale);
        foreach (var direction in new[] { m_fingerDir, Opposite(m_fingerDir), m_fingerDir })
        {
            (finger.LocalRotation, finger.LocalScale) = (rotation, scale);
            if (PointsWithin(finger, direction, pos, size))
                break;
        }

        return new HighlightObject(finger, false, default);
    }

    public HighlightObject HighlightAsShape(int shapeId, Vector2 pos, Vector2 size)
    {
        var template = shapeId <= DefaultShapeId ? m_defaultSelectionImg : m_selectionPrefabsDict[shapeId];
        var shape = template.Instantiate(Owner).Owner;
        shape.Position = pos;
        shape.Rect.SizeDelta = size;
        if (shapeId <= DefaultShapeId)
            Cutouts.Holes.Add(shape);

        return new HighlightObject(shape, false, default);
    }

    public void MakeClickable(int id, bool flag) => m_createdHighlights[id] = m_createdHighlights[id] with { Touchable = flag };

    public void MakeHiglightZonesTappable(bool flag)
    {
        for (var i = 0; i < m_createdHighlights.Count; i++)
            MakeClickable(i, flag);
    }

    public void SetInputType(EInputType inputType, List<Box>? touchZones)
    {
        m_inputType = inputType;
        switch (inputType)
        {
            case EInputType.TapAnywhere:
                m_shadowPanel.CatchesPointer = true;
                m_shadowPanel.Owner.Add<ClickDetector>().ClickAction += OnClick;
                break;
            case EInputType.TapHighligted:
                m_shadowPanel.CatchesPointer = true;
                foreach (var highlight in m_createdHighlights.Where(highlight => highlight.Touchable))
                    ListenTo(highlight.ObjectOfHighlight!);

                break;
            case EInputType.TapSpecificZones when touchZones is not null:
                m_customTouchZones.Clear();
                m_customTouchZones.AddRange(touchZones);
                break;
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!m_blocked)
            DoneAction.SafeInvoke(pointer);
    }

    /// <summary>Removes the step's highlights and tap listeners.</summary>
    public void Clear()
    {
        foreach (var highlight in m_createdHighlights)
        {
            if (highlight.ObjectOfHighlight is not { } shape || !shape.IsAlive())
                continue;

            if (m_inputType == EInputType.TapHighligted && shape.Get<ClickDetector>() is { } detector)
                detector.ClickAction -= OnClick;

            shape.Destroy();
        }

        if (m_inputType == EInputType.TapAnywhere && m_shadowPanel.Owner.Get<ClickDetector>() is { } panelDetector)
        {
            panelDetector.ClickAction -= OnClick;
            panelDetector.Destroy();
        }

        Cutouts.Holes.Clear();
        m_createdHighlights.Clear();
        m_customTouchZones.Clear();
    }

    public void Hide()
    {
        Clear();
        ShowPanel(false);
    }

    public void SetInputBlocked(bool flag) => m_blocked = flag;

    public void RegisterNewSelectionShape(int shapeId, Image shapeImgPrefab) => m_selectionPrefabsDict.Add(shapeId, shapeImgPrefab);

    public void OnStepDone(int id) => TutorialManager.Instance.TutorialWindow.Clear();

    protected override void OnCreate()
    {
        ShowPanel(false);
        m_camera = Scene.Find<TutorialCamera>()?.Owner.Require<Camera>();
    }

    protected override void OnEnable() => TutorialManager.Instance.OnStepDone += OnStepDone;

    protected override void OnDisable()
    {
        if (TutorialManager.TryInstance is { } manager)
            manager.OnStepDone -= OnStepDone;
    }

    private Cutouts Cutouts => m_shadowPanel.Owner.Require<Cutouts>();

    private static void Point(SceneObject finger, EFingerDir direction, Vector2 tip)
    {
        switch (direction)
        {
            case EFingerDir.FingerRight:
                finger.LocalRotation += QuarterTurn;
                finger.LocalScale *= new Vector2(1, -1);
                break;
            case EFingerDir.FingerLeft:
                finger.LocalRotation += QuarterTurn;
                break;
            case EFingerDir.FingerUp:
                finger.LocalScale *= new Vector2(1, -1);
                break;
        }

        finger.Position = tip;
    }

    private static EFingerDir Opposite(EFingerDir direction) => direction switch
    {
        EFingerDir.FingerDown => EFingerDir.FingerUp,
        EFingerDir.FingerUp => EFingerDir.FingerDown,
        EFingerDir.FingerLeft => EFingerDir.FingerRight,
        _ => EFingerDir.FingerLeft,
    };

    /// <summary>
    /// Points the finger from this side, slid back along its hand when the hand would reach past the screen's edge. False,
    /// with the tip left on the point, when the fingertip would have to leave the target for the hand to fit.
    /// </summary>
    private bool PointsWithin(SceneObject finger, EFingerDir direction, Vector2 tip, Vector2 targetSize)
    {
        Point(finger, direction, tip);
        var handward = finger.ToWorld(Vector2.UnitY) - finger.ToWorld(Vector2.Zero);
        var overhang = Overhang(finger);
        var slide = overhang / handward.Length();
        var depth = Math.Abs(handward.X) > Math.Abs(handward.Y) ? targetSize.X : targetSize.Y;
        if (slide > HandGap + (depth / 2))
            return false;

        finger.Position = tip - (handward / handward.Length() * overhang);
        if (Overhang(finger) <= FitTolerance)
            return true;

        finger.Position = tip;
        return false;
    }

    /// <summary>How far the hand reaches past the screen's edge in the course of its tap, which moves it away from the tip.</summary>
    private float Overhang(SceneObject finger)
    {
        var screen = Owner.Rect.WorldArea;
        var overhang = 0f;
        foreach (var part in m_fingerPrefab.Children)
        {
            var rest = Box.Around(part.Rect.AnchoredPosition, part.Rect.SizeDelta);
            var reach = new Box(rest.Min, rest.Max + new Vector2(0, m_fingerTravel)).Transformed(finger.LocalToWorld);
            var beyond = Vector2.Max(screen.Min - reach.Min, reach.Max - screen.Max);
            overhang = Math.Max(overhang, Math.Max(beyond.X, beyond.Y));
        }

        return overhang;
    }

    /// <summary>Canvas units between the tip and the near end of the hand, at rest.</summary>
    private float HandGap => m_fingerPrefab.Children.Min(part => part.Rect.AnchoredPosition.Y - (part.Rect.SizeDelta.Y / 2));

    private void ListenTo(SceneObject highlight)
    {
        highlight.Require<Graphic>().CatchesPointer = true;
        highlight.Add<ClickDetector>().ClickAction += OnClick;
    }
}
