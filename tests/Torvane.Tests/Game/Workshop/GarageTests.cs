/*
 * Drives the garage screen of a headless game with simulated drags and taps, and checks that the
 * profile's current preset, the car built on screen and the part icons agree. Each test has its
 * own game, which AtGarage takes from the main menu to the garage. The static properties read the
 * current screen and the profile anew on each access, so after a drag or a preset change they
 * follow the build now shown. Garage casts the current screen, so it and the properties built on
 * it work only while the garage is that screen.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class GarageTests : IDisposable
{
    /// <summary>A corner far from every slot, and outside the car area.</summary>
    private static readonly Vector2 s_farAway = new(1880, 1040);

    private readonly TestGame m_game = AtGarage();

    private static GaragePanel Garage => (GaragePanel)UIScreen.CurrentScreen!;

    private static ProfileData Profile => MainManager.Instance.GetProfileSmart().Data;

    private static Preset Current => Profile.GetCurrentPreset(0);

    /// <summary>
    /// Looked up through the present root object, so after a body drop this is the new car. It
    /// can't be used while the preset has no body, since CurrPresetRootObject is null then.
    /// </summary>
    private static Player Car => Garage.CurrPresetRootObject!.Require<Player>();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_body_dropped_on_the_car_area_replaces_the_car_with_its_parts_and_a_wheel_dropped_by_a_slot_is_mounted()
    {
        var (first, second) = (Owned(EquipmentType.Body, 0), Owned(EquipmentType.Body, 1));
        var emptyHint = Scene.Find("CarArea")!.Find("Empty")!;
        Assert.True(emptyHint.Active);
        DragPart(first, CarArea);
        Assert.Equal(first.Id, Current.Body.Id);
        Assert.False(emptyHint.Active);
        // Kept because Car will point to the replacement once the second body is dropped.
        var firstCar = Garage.CurrPresetRootObject!;

        var wheel = Owned(EquipmentType.Wheel, 0);
        var slot = Car.FindSupportedSlots(EquipmentType.Wheel)[0];
        var healthBefore = Car.HealthPoints;
        DragPart(wheel, At(slot.SlotTransform));
        // A slot's position in Car.Slots is also its index in SlotData, which is how a slot in the
        // scene is matched to its saved record.
        var slotIndex = Car.Slots.IndexOf(slot);
        Assert.Equal(wheel.Id, Current.SlotData[slotIndex].Id);
        Assert.True(Car.HealthPoints > healthBefore);
        // A filled slot hides its own sprite with alpha 0; an empty one has alpha 1, as checked
        // after the body swap below.
        Assert.Equal(0, slot.SlotTransform.Require<SpriteView>().Alpha);

        DragPart(second, CarArea);
        m_game.Frame();
        Assert.False(firstCar.IsAlive());
        Assert.Equal(second.Id, Current.Body.Id);
        // The wheel on the first body must not carry over: each saved record is Null again, and
        // the slots below are visible and without children.
        Assert.All(Current.SlotData, record => Assert.Equal(EquipmentVolatileData.Null, record));
        Assert.All(Car.Slots, each => Assert.Equal(1, each.SlotTransform.Require<SpriteView>().Alpha));
        Assert.All(Car.Slots, each => Assert.Empty(each.SlotTransform.Children));
    }

    [Fact]
    public void A_part_let_go_far_from_the_car_or_over_a_slot_of_another_kind_changes_nothing()
    {
        DragPart(Owned(EquipmentType.Body, 0), CarArea);
        // ToList copies the records, so the count compared below is not read from the live list.
        var before = Current.SlotData.ToList();

        DragPart(Owned(EquipmentType.Wheel, 0), s_farAway);
        DragPart(Owned(EquipmentType.Body, 1), s_farAway);
        var wheelSlot = Car.FindSupportedSlots(EquipmentType.Wheel)[0];
        // The weapon lands exactly on a wheel slot, so only the part's kind can be the ground for
        // refusing it, not the distance.
        DragPart(Owned(EquipmentType.Weapon, 0), At(wheelSlot.SlotTransform));
        m_game.Frame();

        Assert.Equal(EquipmentVolatileData.Null, Current.SlotData[Car.Slots.IndexOf(wheelSlot)]);
        Assert.Equal(before.Count, Current.SlotData.Count);
        Assert.Empty(wheelSlot.SlotTransform.Children);
        // The refused drags must also leave nothing in hand and each icon fully opaque again.
        Assert.Null(Garage.DraggedObject);
        Assert.All(Garage.Icons, icon => Assert.Equal(1, icon.Renderer.Alpha));
    }

    [Fact]
    public void A_weapon_dropped_on_a_filled_slot_takes_the_place_of_the_one_there()
    {
        DragPart(Owned(EquipmentType.Body, 0), CarArea);
        var slot = Car.FindSupportedSlots(EquipmentType.Weapon)[0];
        var (first, second) = (Owned(EquipmentType.Weapon, 0), Owned(EquipmentType.Weapon, 1));

        DragPart(first, At(slot.SlotTransform));
        // Assert.Single returns the mounted object, which lets the test follow it after the second
        // weapon has taken the slot.
        var firstObject = Assert.Single(slot.SlotTransform.Children);
        DragPart(second, At(slot.SlotTransform));
        m_game.Frame();

        Assert.Equal(second.Id, Current.SlotData[Car.Slots.IndexOf(slot)].Id);
        Assert.False(firstObject.IsAlive());
        // The saved record was checked above; this checks that the object mounted in the scene is
        // the second weapon too.
        Assert.Equal(second.Id, Assert.Single(slot.SlotTransform.Children).Require<BaseEquipmentBehaviour>().EquipmentData.ID);
    }

    [Fact]
    public void Upgrading_a_fitted_weapon_shows_the_cars_new_totals()
    {
        DragPart(Owned(EquipmentType.Body, 0), CarArea);
        DragPart(Owned(EquipmentType.Weapon, 0), At(Car.FindSupportedSlots(EquipmentType.Weapon)[0].SlotTransform));
        var damageBefore = Car.DPS;

        // No part is picked again before the tap, so the upgrade must go to the weapon just
        // dragged and raise the DPS of the car already built.
        m_game.Tap("Card/Upgrade");

        Assert.True(Car.DPS > damageBefore);
        // The labels hold the totals cut to whole numbers by the int cast, so 12.9 would read
        // "12".
        Assert.Equal(($"{(int)Car.HealthPoints}", $"{(int)Car.DPS}"), (Shown("Stats/Health"), Shown("Stats/Damage")));
    }

    [Fact]
    public void Drags_follow_the_garage_lock_while_the_garage_is_shown()
    {
        // The lock is switched while the garage is already open, so a value read once at opening
        // would fail one half of this test.
        Profile.GarageLocked = true;
        DragPart(Owned(EquipmentType.Body, 0), CarArea);
        Assert.Equal(EquipmentVolatileData.Null, Current.Body);

        Profile.GarageLocked = false;
        DragPart(Owned(EquipmentType.Body, 0), CarArea);
        Assert.Equal(Owned(EquipmentType.Body, 0).Id, Current.Body.Id);
    }

    [Fact]
    public void Each_preset_button_shows_its_own_build_and_a_filter_left_on_is_off_at_the_next_opening()
    {
        DragPart(Owned(EquipmentType.Body, 0), CarArea);

        m_game.Tap("Presets/Third");
        // Presets count from 0, so the third button gives index 2. With no body in that preset,
        // there is no root object either.
        Assert.Equal(2, Profile.GetEquipment(0).CurPresetIndex);
        Assert.Null(Garage.CurrPresetRootObject);
        DragPart(Owned(EquipmentType.Body, 1), CarArea);
        Assert.Equal(Owned(EquipmentType.Body, 1).Id, Profile.GetPreset(0, 2).Body.Id);

        m_game.Tap("Presets/First");
        Assert.Equal(Owned(EquipmentType.Body, 0).Id, Car.EquipmentData.ID);

        m_game.Tap("Filters/Weapons");
        // With the filter on, an icon is active exactly when its part is a weapon.
        Assert.All(Garage.Icons, icon => Assert.Equal(
            icon.EquipmentData.Type == EquipmentType.Weapon, icon.Owner.Active));
        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.MainMenu);
        m_game.Play(1);
        m_game.Tap("Window/Garage");
        m_game.WaitFor(EGameScreen.Garage);
        m_game.Frame();

        // The filter is gone after reopening, but the first preset's build is kept.
        Assert.All(Garage.Icons, icon => Assert.True(icon.Owner.Active));
        Assert.Equal(Owned(EquipmentType.Body, 0).Id, Car.EquipmentData.ID);
    }

    private static TestGame AtGarage()
    {
        var game = TestGame.AtFirstScreen(new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu) });
        game.Tap("Window/Garage");
        game.WaitFor(EGameScreen.Garage);
        game.Frame();
        return game;
    }

    /// <summary>
    /// The index counts only owned parts of the given type, in the order of the profile's list; an
    /// index past the last one throws.
    /// </summary>
    private static EquipmentVolatileData Owned(EquipmentType type, int index) =>
        Profile.GetEquipment(0).Data.Where(part => part.Type == type).ElementAt(index);

    private static Vector2 CarArea => HeadlessGame.OnScreen(Scene.Find("CarArea")!);

    private static Vector2 At(SceneObject target) => HeadlessGame.OnScreen(target);

    private static string Shown(string label) => Garage.Owner.Find(label)!.Require<Label>().Text;

    private void DragPart(EquipmentVolatileData part, Vector2 to) => m_game.DragPart(part, to);
}
