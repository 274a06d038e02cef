/*
 * Carries a part from the toolbar to the car and keeps the garage's scene objects in step with the
 * preset. Beginning a drag makes a floating copy of the part, each step moves it and enlarges the
 * marker of the slot it would go to, and the end either writes the part to the preset or destroys
 * the copy. OnEquipmentAdded does the scene side of a drop by taking the copy over;
 * OnEquipmentReturned takes a part off. They share the dragged object, the enlarged marker and the
 * hidden slots, so begin must come before the steps, and end after them.
 */
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Workshop;

// Dragging a part from the toolbar onto the car, and following the profile as it changes.
public partial class GaragePanel
{
    private const string MissingPartError = "Не получается найти оборудование с id == {0}";
    private const string NoSlotError = "slotIndex == -1";

    /// <summary>How near a slot, in screen heights, a part must be let go to be mounted there.</summary>
    private const float SlotReach = 0.2f;

    /// <summary>How much a slot's marker grows while a part would be mounted there.</summary>
    private const float HighlightScale = 2;

    /// <summary>Keeps a dragged part in front of the car it is carried over.</summary>
    private const int DraggedOrderLift = 100;

    private EquipmentVolatileData m_currentDraggedEquipment = EquipmentVolatileData.Null;
    /// <summary>
    /// Belongs to the drag until OnEquipmentAdded puts it on the car and clears this field; read it
    /// through DraggedObject, which also turns a destroyed object into null.
    /// </summary>
    private SceneObject? m_equipmentObject;
    /// <summary>
    /// The SlotTransform of the enlarged marker, which is also the drop target: MountOnSlot finds
    /// its slot by it.
    /// </summary>
    private SceneObject? m_previousHightlight;
    /// <summary>
    /// Slots that HideSlots returned at the start of the drag; DetectClosestSlot never picks one of
    /// them.
    /// </summary>
    private List<SlotComponent> m_hiddenSlots = [];

    /// <summary>The car area in screen units.</summary>
    private Box m_originRect;

    /// <summary>The part that follows the finger, while a drag runs.</summary>
    public SceneObject? DraggedObject => m_equipmentObject.IsAlive() ? m_equipmentObject : null;

    public void OnBeginDragFromToolbar(EquipmentItemHolderUI eqHolder, Vector2 position)
    {
        // Keeps the toolbar from scrolling under the drag; only OnEndDragFromToolbar turns it on
        // again here, so each begin needs its end.
        m_scrollRect.Enabled = false;
        m_currentDraggedEquipment = eqHolder.EquipmentData;
        if (m_currentDraggedEquipment == EquipmentVolatileData.Null)
            Log.Error(string.Format(MissingPartError, m_currentDraggedEquipment.Id));

        eqHolder.TakeEffect();
        m_equipmentObject = MakeDraggedObject(m_currentDraggedEquipment);
        m_equipmentObject?.Position = PointerInWorld(position);

        if (CurrentPlayer is { } car)
            m_hiddenSlots = car.HideSlots(m_currentDraggedEquipment.Type, includeChildren: false);
        else
            Logger.Log("There is no car to show the slots of");
    }

    public void OnDragFromToolbar(EquipmentItemHolderUI eq, Vector2 position)
    {
        DraggedObject?.Position = PointerInWorld(position);
        // Shrinks the last marker before looking for the next, so that one the part has moved away
        // from does not stay enlarged.
        m_previousHightlight?.LocalScale = Vector2.One;
        m_previousHightlight = DetectClosestSlot()?.SlotTransform;
        m_previousHightlight?.LocalScale = new Vector2(HighlightScale);
    }

    public void OnEndDragFromToolbar(EquipmentItemHolderUI eq, Vector2 position)
    {
        switch (m_currentDraggedEquipment.Type)
        {
            // The pointer must be inside the car area, not the part's centre; a body let go
            // elsewhere falls to the default case and is destroyed.
            case EquipmentType.Body when m_originRect.Contains(position):
                JoinCarSide(DraggedObject);
                // Clearing has to come before adding, or it would take the new body out again.
                m_profileData.ClearCurrentPreset(0);
                m_profileData.AddToPreset(0, eq.EquipmentData, Preset.BodySlot, ProfileData.CurrentPreset);
                break;
            // The target is the slot found by the last drag step, not looked up again here. With
            // no car or no enlarged marker, the part falls to the default case.
            case EquipmentType.Wheel or EquipmentType.Weapon or EquipmentType.Gadget
                when CurrentPlayer is { } car && m_previousHightlight.IsAlive():
                MountOnSlot(car, eq);
                break;
            default:
                DraggedObject?.Destroy();
                break;
        }

        eq.ReturnEffect();
        m_previousHightlight?.LocalScale = Vector2.One;
        m_previousHightlight = null;
        RestoreSlotsView();
        m_currentDraggedEquipment = EquipmentVolatileData.Null;
        m_scrollRect.Enabled = true;
    }

    /// <summary>The slot nearest the dragged part that takes it, if it is near enough.</summary>
    public SlotComponent? DetectClosestSlot()
    {
        if (CurrentPlayer is not { } car || DraggedObject is not { } dragged)
            return null;

        // Distances are compared on the screen, so the reach does not depend on the camera's zoom:
        // on a display 1080 high it is 0.2 * 1080 = 216.
        var from = ViewCamera.WorldToScreen(dragged.Position);
        SlotComponent? closest = null;
        var closestDistance = float.MaxValue;
        foreach (var slot in car.Slots)
        {
            var distance = m_hiddenSlots.Contains(slot)
                ? float.MaxValue
                : Vector2.Distance(from, ViewCamera.WorldToScreen(slot.SlotTransform.Position));
            // The strict comparison keeps the earlier slot on a tie and rejects hidden slots,
            // whose distance equals the starting maximum. If no slot passes, that maximum fails
            // the reach test and the result is null.
            if (distance < closestDistance)
                (closest, closestDistance) = (slot, distance);
        }

        return closestDistance < SlotReach * Display.Height ? closest : null;
    }

    /// <summary>Shows the marker of each empty slot of the current preset, and hides those of the filled ones.</summary>
    public void UpdateSlotsViews()
    {
        if (CurrentPlayer is not { } car)
            return;

        var slots = CurrentPreset.SlotData;
        // Slot i of the preset belongs to slot i of the car; the loop stops at the shorter list,
        // so differing counts do no harm.
        for (var i = 0; i < slots.Count && i < car.Slots.Count; i++)
            car.SetSlotsAlpha([car.Slots[i]], slots[i].Id > 0 ? 0 : 1, includeChildren: false);
    }

    public void RestoreSlotsView()
    {
        UpdateSlotsViews();
        m_hiddenSlots.Clear();
    }

    private void MountOnSlot(Player car, EquipmentItemHolderUI eq)
    {
        // The index found here is the one the preset stores, so the order of car.Slots must match
        // that of SlotData.
        var slotIndex = car.Slots.FindIndex(slot => slot.SlotTransform == m_previousHightlight);
        if (slotIndex < 0)
        {
            Log.Error(NoSlotError);
            DraggedObject?.Destroy();
            return;
        }

        // Done before the preset changes, because OnEquipmentAdded clears m_equipmentObject and
        // DraggedObject then gives null.
        JoinCarSide(DraggedObject);
        m_profileData.AddToPreset(0, eq.EquipmentData, slotIndex, ProfileData.CurrentPreset);
    }

    /// <summary>Read while the returned part is still in the preset.</summary>
    private void OnEquipmentReturned(int slotIdx)
    {
        // BodySlot stands for the body and must be told apart before the number is used as an
        // index into SlotData.
        var returned = slotIdx == Preset.BodySlot ? CurrentPreset.Body : CurrentPreset.SlotData[slotIdx];
        RestoreSlotsView();
        switch (returned.Type)
        {
            case EquipmentType.Body:
                ClearGarage();
                break;
            case EquipmentType.Wheel or EquipmentType.Weapon or EquipmentType.Gadget when CurrentPlayer is { } car:
                if (car.Slots[slotIdx].SlotTransform.Children is [var mounted, ..])
                {
                    // Detached first, so that the slot's first child is no longer the outgoing
                    // part, whenever the destruction takes effect.
                    mounted.SetParent(null, keepWorldPlacement: true);
                    mounted.Destroy();
                }

                break;
        }
    }

    /// <summary>
    /// Places the dragged copy where the preset now has the part. When no copy is being dragged,
    /// nothing is placed and only the markers and the panel's data are refreshed.
    /// </summary>
    private void OnEquipmentAdded(EquipmentVolatileData eqVolData, int slotIdx)
    {
        if (eqVolData.Type == EquipmentType.Body && DraggedObject is { } body)
        {
            body.Position = m_originTransform.Owner.Position;
            LowerDragged(body);
            CurrPresetRootObject = body;
            m_equipmentObject = null;
        }
        else if (eqVolData.Type is EquipmentType.Wheel or EquipmentType.Weapon or EquipmentType.Gadget
            && DraggedObject is { } part && CurrentPlayer is { } car)
        {
            // The part is about to become a child of this marker's transform, and would be drawn
            // at twice its size if the highlight scale stayed.
            m_previousHightlight?.LocalScale = Vector2.One;
            var slot = car.Slots[slotIdx];
            part.SetParent(slot.SlotTransform, keepWorldPlacement: false);
            part.LocalPosition = Vector2.Zero;
            part.LocalScale = Vector2.One;
            LowerDragged(part);
            car.HideSlot(slot, includeChildren: false);
            m_equipmentObject = null;
        }

        RestoreSlotsView();
        m_previousHightlight = null;
        UpdateUIData();
    }

    /// <summary>The part as it will look on the car, still, in front of everything on the screen.</summary>
    private SceneObject? MakeDraggedObject(EquipmentVolatileData record)
    {
        if (record.Id == 0)
            return null;

        var instance = GameDatabase.Instance.GetPrefabByVolData(record).Instantiate();
        MoveToLayer(instance, GameConstants.LayerAboveAll);
        var part = instance.Require<BaseEquipmentBehaviour>();
        part.Init(record);
        // Physics is off so that the pointer alone moves the part.
        part.TogglePhysics(false, applyToChildren: false);
        ChangeObjectOrder.SetupObjectForUI(instance, m_carScale);
        // LowerDragged takes off the same amount once the part is on the car; change both
        // together, or mounted parts keep a wrong drawing order.
        IncreaseObjectSpriteRendererOrder(instance, DraggedOrderLift);
        return instance;
    }

    private static void LowerDragged(SceneObject part) => IncreaseObjectSpriteRendererOrder(part, -DraggedOrderLift);

    /// <summary>The active objects of the tree go to the layer.</summary>
    private static void MoveToLayer(SceneObject obj, string layerName)
    {
        var layer = Layer.Named(layerName);
        foreach (var node in obj.Tree().Where(node => node.Active))
            node.Layer = layer;
    }

    /// <summary>A part that joins the car takes the car's side, its bowls included.</summary>
    private static void JoinCarSide(SceneObject? obj)
    {
        if (obj is not null)
            CarSides.Assign(obj, ally: true);
    }

    private static Vector2 PointerInWorld(Vector2 position) => ViewCamera.ScreenToWorld(position);
}
