using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Workshop;

/// <summary>A part's icon in the toolbar: a press tells who listens which part was chosen, and a long press drags it.</summary>
public sealed class EquipmentItemHolderUI : Component, IPressHandler, IReleaseHandler
{
    private const float TakenAlpha = 0.5f;

    private static readonly PerRun<Action<EquipmentVolatileData>?> s_itemDownEvent = new();
    private static readonly PerRun<Action<EquipmentVolatileData>?> s_itemUpEvent = new();

    /// <summary>The icon's picture.</summary>
    [Wired] private Image m_renderer = null!;

    /// <summary>Shown over a part that the player does not own; only the parts store's icons have one.</summary>
    [Wired] private SceneObject? m_lockedUI;

    /// <summary>How far, in percent of the screen's width, a dragged part must move before it follows the pointer.</summary>
    [Wired] private float m_maxDragDistPercent = 1;

    private EquipmentVolatileData m_equipmentData;
    private double m_timeDown;
    private bool m_holded;
    private bool m_holdedForDrag;
    private Vector2 m_beginDragPos;
    private float m_maxDist = 10;

    /// <summary>Raised at a press, with the player's own record of the part.</summary>
    public static ref Action<EquipmentVolatileData>? ItemDownEvent => ref s_itemDownEvent.Value;

    public static ref Action<EquipmentVolatileData>? ItemUpEvent => ref s_itemUpEvent.Value;

    public Image Renderer => m_renderer;

    public EquipmentVolatileData EquipmentData { get => m_equipmentData; set => m_equipmentData = value; }

    public void OnPress(PointerEvent pointer)
    {
        m_timeDown = Time.Now;
        m_holded = true;
        ItemDownEvent.SafeInvoke(ChosenRecord());
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (!m_holdedForDrag)
            m_holded = false;

        ItemUpEvent.SafeInvoke(ChosenRecord());
    }

    public void ShowLocked(bool locked) => m_lockedUI?.Active = locked;

    public void TakeEffect() => m_renderer.Alpha = TakenAlpha;

    public void ReturnEffect() => m_renderer.Alpha = 1;

    protected override void OnCreate() => m_maxDist = m_maxDragDistPercent * Display.Width / 100;

    protected override void OnUpdate()
    {
        if (!m_holded)
            return;

        var released = Finger.WentUp;
        var position = Finger.Position;
        if (m_holdedForDrag && released)
        {
            (m_holded, m_holdedForDrag) = (false, false);
            EventManager.EndDragEquipmentEvent.SafeInvoke(this, position);
        }
        else if (m_holdedForDrag)
        {
            if (Vector2.Distance(position, m_beginDragPos) > m_maxDist)
                EventManager.DragEquipmentEvent.SafeInvoke(this, position);
        }
        else if (released)
        {
            m_holded = false;
            ItemDownEvent.SafeInvoke(ChosenRecord());
        }
        else if (Time.Now - m_timeDown > GameConstants.HoldForDragTime)
        {
            m_holdedForDrag = true;
            m_beginDragPos = position;
            EventManager.BeginDragEquipmentEvent.SafeInvoke(this, position);
        }
    }

    /// <summary>
    /// The player's own record of the part. A part the player does not own yet is shown as it would come: at level 1, at
    /// the icon's stage, so that a card can still show it.
    /// </summary>
    private EquipmentVolatileData ChosenRecord()
    {
        var owned = GameDatabase.GetProfileEquipmentData(m_equipmentData.Id);
        if (owned != EquipmentVolatileData.Null || m_equipmentData.Id == 0)
            return owned;

        var fresh = GameDatabase.CreateRecord(GameDatabase.Instance.GetEquipmentReadOnlyData(m_equipmentData.Id));
        return fresh with { Stage = Math.Max(m_equipmentData.Stage, 1) };
    }
}
