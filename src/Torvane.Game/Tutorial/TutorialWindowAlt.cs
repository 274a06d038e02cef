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
    /// Puts the finger's tip on the point. A finger whose hand would reach past the screen's edge is turned to the other
    /// side of the point, where it fits.
    /// </summary>
    public HighlightObject HighlightAsFinger(Vector2 pos, Vector2 size)
    {
        var finger = m_fingerPrefab.Instantiate(Owner);
        var (rotation, scale) = (finger.LocalRotation, finger.LocalScale);
        PointFrom(m_fingerDir);
        if (!FitsOnScreen(finger))
        {
            PointFrom(Opposite(m_fingerDir));
            if (!FitsOnScreen(finger))
                PointFrom(m_fingerDir);
        }

        return new HighlightObject(finger, false, default);

        void PointFrom(EFingerDir direction)
        {
            (finger.LocalRotation, finger.LocalScale) = (rotation, scale);
            Point(finger, direction, pos);
        }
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

    /// <summary>Whether the hand stays on the screen all through its tap, which moves it away from the tip.</summary>
    private bool FitsOnScreen(SceneObject finger)
    {
        var screen = Owner.Rect.WorldArea;
        foreach (var part in m_fingerPrefab.Children)
        {
            var rest = Box.Around(part.Rect.AnchoredPosition, part.Rect.SizeDelta);
            var reach = new Box(rest.Min, rest.Max + new Vector2(0, m_fingerTravel)).Transformed(finger.LocalToWorld);
            if (reach.Intersection(screen) != reach)
                return false;
        }

        return true;
    }

    private void ListenTo(SceneObject highlight)
    {
        highlight.Require<Graphic>().CatchesPointer = true;
        highlight.Add<ClickDetector>().ClickAction += OnClick;
    }
}
