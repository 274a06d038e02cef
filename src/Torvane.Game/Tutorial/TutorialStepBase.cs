using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>One step of the tutorial. Its template is instantiated over the tutorial window when the step is due.</summary>
public abstract class TutorialStepBase : Component
{
    private const int NoGroup = -1;

    [Wired] private int m_id;

    /// <summary>The step number that the analytics hear of when it ends.</summary>
    [Wired] private int m_stepGroup = NoGroup;

    [Wired] private bool m_trackStepEnd;

    /// <summary>Whether the shadow may go when this step is done and no other follows.</summary>
    [Wired] private bool m_allowTutorialWindowDeactivation = true;

    protected TutorialManager m_tutorialManager = null!;
    protected TutorialWindowAlt m_tutorialWindow = null!;
    private bool m_pressingBlocked;

    public int Id => m_id;

    public int StepGroup => m_stepGroup;

    public bool TrackStepEnd => m_trackStepEnd;

    public bool AllowTutorialPanelDeactivation => m_allowTutorialWindowDeactivation;

    public virtual string Name => "";

    public abstract void DoStep();

    /// <summary>Whether one of the step's clickable targets stands in the scene now, to be highlighted.</summary>
    protected bool HasClickableTarget => Targets.Any(entry => entry.Clickable && ItemOf(entry) is not null);

    /// <summary>Puts a shape or the finger on each of the step's targets. Those gone or hidden are passed over.</summary>
    public void HighlightItems()
    {
        foreach (var entry in Targets)
        {
            if (ItemOf(entry) is not { } item)
                continue;

            var pos = item.GetScreenPos();
            var index = m_tutorialWindow.Highlight(pos, item.GetScreenSize(), entry.HighlightType, entry.FingerDir);
            if (entry.Clickable)
                m_tutorialWindow.MakeClickable(index, true);
        }
    }

    /// <summary>Presses, once, the clickable targets under the highlight that took the tap.</summary>
    public void EmulatePress(PointerEvent pointer)
    {
        if (m_pressingBlocked)
            return;

        m_pressingBlocked = true;
        Logger.Log("Emulate press");
        var pressed = pointer.PressedObject;
        foreach (var entry in Targets.Where(entry => entry.Clickable))
        {
            if (ItemOf(entry) is not { } item || (pressed is not null && !Covers(pressed, item)))
                continue;

            Press(entry.ActualObject!, pointer);
        }
    }

    protected override void OnCreate()
    {
        m_tutorialManager = TutorialManager.Instance;
        m_tutorialWindow = m_tutorialManager.TutorialWindow;
    }

    /// <summary>Every registration of the step's targets, in the order they came.</summary>
    private List<TutorStepItem> Targets => m_tutorialManager.GetTutorStep(m_id).TutorItemList;

    private static TutorialHighlightItem? ItemOf(TutorStepItem entry) =>
        entry.ActualObject is { } target && target.IsAlive() && target.IsActiveInScene ? target.Get<TutorialHighlightItem>() : null;

    /// <summary>Whether the target lies within the zone of the highlight that took the tap, as both appear on the screen.</summary>
    private bool Covers(SceneObject pressed, TutorialHighlightItem item)
    {
        var camera = m_tutorialWindow.Camera;
        var area = pressed.Rect.WorldArea;
        var zone = Box.Around(camera.WorldToScreen(area.Center), area.Size / camera.View.Size * Display.Size);
        return zone.Contains(item.ScreenPoint());
    }

    private void Press(SceneObject target, PointerEvent pointer)
    {
        if (target.Get<Button>() is { } button)
        {
            button.Clicked.SafeInvoke();
            return;
        }

        if (target.Get<ClickDetector>() is { } detector)
        {
            detector.ClickAction.SafeInvoke(pointer);
            return;
        }

        var alternatives = target.Components.OfType<TutorialHighlightItem>()
            .Where(item => item.TutorId == m_id && item.AlternativeClickDetector is not null)
            .ToList();
        foreach (var item in alternatives)
            item.AlternativeClickDetector!.ClickAction.SafeInvoke(pointer);

        // Only a target that nothing could press is a fault in the content.
        if (alternatives.Count == 0)
            Log.Error("<color=red>Can't find button on that object. So can't press it</color>");
    }
}
