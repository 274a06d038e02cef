using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.UI;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>
/// The sandbox's garage before and after a car is dragged together, a wheel on its way and a weapon upgraded, and the preset
/// editor as opened and after another file is chosen.
/// </summary>
internal sealed class GarageWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Opened("garage-empty", "Window/Garage", EGameScreen.Garage, _ => { }),
        Opened("garage-built", "Window/Garage", EGameScreen.Garage, Build),
        Opened("garage-dragging", "Window/Garage", EGameScreen.Garage, game =>
        {
            Build(game);
            game.Tap("Filters/Wheels");
            var icon = ((GaragePanel)UIScreen.CurrentScreen!).Icons.First(each => each.Owner.Active).Owner;
            game.PressAt(game.PointOf(icon));
            game.Play(1);
            game.MoveTo(HeadlessGame.OnScreen(Scene.Find("CarArea")!));
            game.MoveTo(HeadlessGame.OnScreen(Scene.Find("CarArea")!) + new Vector2(-160, -120));
        }),
        Opened("garage-weapon-upgraded", "Window/Garage", EGameScreen.Garage, UpgradeWeapon),
        Opened("preset-editor", "Window/PresetEditor", EGameScreen.AlternativeGarage, _ => { }),
        Opened("preset-editor-another-file", "Window/PresetEditor", EGameScreen.AlternativeGarage, LoadAnotherFile),
    ];

    /// <summary>A body, then a part of every other kind in the first slot that takes it.</summary>
    private static void Build(HeadlessGame game)
    {
        var parts = MainManager.Instance.GetProfileSmart().Data.GetEquipment(0).Data;
        game.DragPart(parts.First(part => part.Type == EquipmentType.Body), HeadlessGame.OnScreen(Scene.Find("CarArea")!));
        foreach (var type in new[] { EquipmentType.Wheel, EquipmentType.Wheel, EquipmentType.Weapon, EquipmentType.Gadget })
        {
            var car = ((GaragePanel)UIScreen.CurrentScreen!).CurrPresetRootObject!.Require<Player>();
            var preset = MainManager.Instance.GetProfileSmart().Data.GetCurrentPreset(0);
            var slot = car.FindSupportedSlots(type).FirstOrDefault(each => preset.SlotData[car.Slots.IndexOf(each)].Id == 0);
            if (slot is not null)
                game.DragPart(parts.First(part => part.Type == type), HeadlessGame.OnScreen(slot.SlotTransform));
        }

        game.Play(0.5);
    }

    /// <summary>The built car's weapon chosen on the card and raised twice, so the stats show its new damage.</summary>
    private static void UpgradeWeapon(HeadlessGame game)
    {
        Build(game);
        game.Tap("Filters/Weapons");
        game.Tap(((GaragePanel)UIScreen.CurrentScreen!).Icons.First(each => each.Owner.Active).Owner);
        game.Tap("Filters/Weapons");
        game.Tap("Card/Upgrade");
        game.Tap("Card/Upgrade");
        game.Play(0.5);
    }

    /// <summary>A weapon fitted, which the card then shows, and another file chosen.</summary>
    private static void LoadAnotherFile(HeadlessGame game)
    {
        var car = ((GaragePanel)UIScreen.CurrentScreen!).CurrPresetRootObject!.Require<Player>();
        var weapon = MainManager.Instance.GetProfileSmart().Data.GetEquipment(0).Data.First(part => part.Type == EquipmentType.Weapon);
        game.DragPart(weapon, HeadlessGame.OnScreen(car.FindSupportedSlots(EquipmentType.Weapon)[0].SlotTransform));
        game.Choose("Files", "TutorialRound1Left");
        game.Play(0.5);
    }

    private static Exhibit Opened(string name, string button, EGameScreen screen, Action<HeadlessGame> stage) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            game.WaitFor(EGameScreen.MainMenu);
            game.Play(1);
            game.Tap(button);
            game.WaitFor(screen);
            game.Play(1);
            stage(game);
        })
        {
            Setup = new HeadlessSetup { Start = world => TorvaneGame.Start(world, firstScreen: EGameScreen.MainMenu) },
        };
}
