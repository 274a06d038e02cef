/*
 * Runs the whole game and checks the editor for builds that are kept as preset files. The
 * constructor picks the debug game type, makes PriorPreset current and opens the editor from the
 * main menu. While open, the editor works on the profile's EditedPreset entry, and on leaving it
 * puts the earlier index back. The tests compare the edited build with the profile, the file list
 * and the JSON files on disk.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class PresetEditorTests : IDisposable
{
    /// <summary>
    /// Not 0, so that restoring the earlier preset can be told from falling back to the first one.
    /// </summary>
    private const int PriorPreset = 1;

    private readonly TestScene m_game = TestScene.WholeGame();

    public PresetEditorTests()
    {
        MainManager.Instance.GameType = EGameType.Debug;
        // Must come before the editor opens, because opening switches the index to EditedPreset.
        Profile.SetPresetIndex(0, PriorPreset);
        MainMenuPanel.OnOpenGarageWithSaverButton();
        m_game.WaitFor(EGameScreen.AlternativeGarage);
        m_game.Frame();
    }

    private static AlternativeGarage Editor => (AlternativeGarage)UIScreen.CurrentScreen!;

    private static ProfileData Profile => MainManager.Instance.GetProfileSmart().Data;

    private static DropDown Files => Scene.Find("Files")!.Require<DropDown>();

    private string PresetsFolder => Path.Combine(m_game.ContentRoot, GameConstants.PresetsPath);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Opening_shows_the_first_file_as_the_edited_build_and_leaving_restores_the_build_in_use()
    {
        // Loads the selected file separately, so the expected body comes from the file and not
        // from the editor.
        var first = GameFactoryFile(Files.SelectedText);

        Assert.Equal(0, Files.SelectedIndex);
        Assert.Equal(AlternativeGarage.EditedPreset, Profile.GetEquipment(0).CurPresetIndex);
        // Both must be the same object, so that a change made in the editor is a change to the
        // profile's entry.
        Assert.Same(Editor.CurrentPreset, Profile.GetPreset(0, AlternativeGarage.EditedPreset));
        Assert.Equal(first.Body.Id, Editor.CurrentPreset.Body.Id);
        Assert.NotNull(Editor.CurrPresetRootObject);

        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.MainMenu);
        Assert.Equal(PriorPreset, Profile.GetEquipment(0).CurPresetIndex);
    }

    [Fact]
    public void A_weapon_dropped_on_the_car_is_saved_into_a_new_file_that_can_be_chosen_at_once()
    {
        var car = Editor.CurrPresetRootObject!.Require<Player>();
        // Takes a weapon slot that is still empty, so a weapon found there later can only come
        // from this drag.
        var slot = car.FindSupportedSlots(EquipmentType.Weapon)
            .First(each => Editor.CurrentPreset.SlotData[car.Slots.IndexOf(each)] == EquipmentVolatileData.Null);
        var weapon = Profile.GetEquipment(0).Data.First(part => part.Type == EquipmentType.Weapon);
        m_game.DragPart(weapon, HeadlessGame.OnScreen(slot.SlotTransform));
        var slotIndex = car.Slots.IndexOf(slot);
        var options = Files.OptionCount;

        m_game.Tap("Add");
        m_game.WaitFor(EGameScreen.FilenamePopup);
        m_game.Tap("Window/Name");
        m_game.Type("Rival");
        m_game.Tap("Window/Ok");
        m_game.WaitFor(EGameScreen.AlternativeGarage);

        // Reads the file back from disk, which proves the save without relying on what the editor
        // holds.
        var saved = RecordJson.Read<Preset>(File.ReadAllText(Path.Combine(PresetsFolder, "Rival.json")));
        Assert.Equal(weapon.Id, saved.SlotData[slotIndex].Id);
        // The new file must be both added to the list and selected, without reopening the editor.
        Assert.Equal((options + 1, "Rival"), (Files.OptionCount, Files.SelectedText));
        Assert.Equal(weapon.Id, Editor.CurrentPreset.SlotData[slotIndex].Id);
    }

    [Fact]
    public void Another_file_chosen_puts_the_card_back_on_the_part_that_an_opening_shows()
    {
        var openingName = CardName;
        var car = Editor.CurrPresetRootObject!.Require<Player>();
        var weapon = Profile.GetEquipment(0).Data.First(part => part.Type == EquipmentType.Weapon);
        m_game.DragPart(weapon, HeadlessGame.OnScreen(car.FindSupportedSlots(EquipmentType.Weapon)[0].SlotTransform));
        var pickedName = CardName;

        m_game.Choose("Files", "TutorialRound1Left");

        // Without this check the test would also pass if the drag had never changed the card.
        Assert.NotEqual(openingName, pickedName);
        Assert.Equal(openingName, CardName);
    }

    [Fact]
    public void A_file_that_is_no_preset_is_shown_to_the_player_by_name_and_changes_nothing()
    {
        Directory.CreateDirectory(PresetsFolder);
        // A lone brace is unfinished JSON, so it can't be read as a preset.
        File.WriteAllText(Path.Combine(PresetsFolder, "TutorialPatched.json"), "{");
        // The file was written while the editor was open, so the editor is left and opened again
        // before the file is chosen.
        m_game.Tap("Back");
        m_game.WaitFor(EGameScreen.MainMenu);
        MainMenuPanel.OnOpenGarageWithSaverButton();
        m_game.WaitFor(EGameScreen.AlternativeGarage);
        var edited = Editor.CurrentPreset;

        m_game.Choose("Files", "TutorialPatched");

        // Exactly one alert may be up, and one of its labels must name the file.
        var notice = Assert.Single(Scene.FindAll<YesAlertController>());
        Assert.Contains(notice.Owner.GetAllInTree<Label>(), label => label.Text.Contains("TutorialPatched.json"));
        m_game.TakeError("TutorialPatched.json");
        // The same object must still be edited: a failed load may not swap in an empty or
        // half-read preset.
        Assert.Same(edited, Editor.CurrentPreset);
    }

    private static string CardName => Editor.Owner.Find("Card/Card/Name")!.Require<Label>().Text;

    /// <summary>
    /// Takes the name as the list shows it, without an extension, and appends it to PresetsPath
    /// with no separator added.
    /// </summary>
    private static Preset GameFactoryFile(string name) =>
        GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + name);
}
