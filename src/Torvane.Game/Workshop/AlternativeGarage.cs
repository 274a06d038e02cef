using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Workshop;

/// <summary>
/// The preset editor: a garage that works on a spare build, loaded from and saved to the packaged preset files, so that
/// designers can build the cars that the game ships with.
/// </summary>
public sealed class AlternativeGarage : GaragePanel
{
    /// <summary>The player's build that the editor works on; the player's own builds stay as they are.</summary>
    public const int EditedPreset = 5;

    private const string EmptyPresetWarning = "Current preset is null or empty";
    private const string EmptyPresetError = "Не могу сохранить пустой пресет";
    private const string SavedMessage = "Preset is saved successfully to ";
    private const string JsonExtension = ".json";

    /// <summary>One option per packaged preset file.</summary>
    [Wired] private DropDown m_bossesDropdown = null!;

    [Wired] private Button m_saveButton = null!;
    [Wired] private Button m_addButton = null!;

    private List<TextResource> m_bossesJSONData = [];
    private Preset m_currentPreset = new();
    private ProfileData m_profileData = null!;
    private int m_priorPresetIndex = -1;

    /// <summary>The build being edited: after a file is chosen, the very preset that the drops change.</summary>
    public Preset CurrentPreset => m_currentPreset;

    public override void Open()
    {
        m_profileData = MainManager.Instance.GetProfileSmart().Data;
        m_priorPresetIndex = m_profileData.GetEquipment(0).CurPresetIndex;
        m_profileData.SetPresetIndex(0, EditedPreset);
        base.Open();
        ListPresetFiles();
        m_currentPreset = m_profileData.GetPresetsCount(0) > EditedPreset ? m_profileData.GetPreset(0, EditedPreset) : new Preset();
        if (m_bossesDropdown.OptionCount > 0)
            OnDropDownIndexChanged(0);
    }

    public override void Close()
    {
        base.Close();
        m_profileData.SetPresetIndex(0, m_priorPresetIndex);
    }

    /// <summary>
    /// Shows the chosen file's car, and makes its preset the edited build; the card starts afresh, as at the opening, so that it
    /// shows no part picked for the build before. A file that is no preset is reported and changes nothing.
    /// </summary>
    public void OnDropDownIndexChanged(int index)
    {
        Logger.Log($"OnDropDownIndexChanged({index})");
        Preset preset;
        SceneObject? car;
        try
        {
            preset = GameFactory.LoadPresetFromFileAndInstantiate(
                GameConstants.PresetsPath + m_bossesDropdown.SelectedText, CarOrigin, CarSides.LayerOf(ally: true), out car);
        }
        catch (ContentException exception)
        {
            // Written in play, after the start's check: the player is shown which file it is.
            Log.Error(exception.Message);
            ReportFailure(exception.Message);
            return;
        }

        m_currentPreset = preset;
        m_profileData.GetEquipment(0).Presets[EditedPreset] = preset;
        ShowCar(car);
        UpdateSlotsViews();
        UpdateUIData();
        ShowFirstPartOnCard();
    }

    /// <summary>Writes the edited build to a packaged preset file; false, with the reason told, when nothing was written.</summary>
    public bool SaveCurrentPreset(string filename)
    {
        if (m_currentPreset.Body == EquipmentVolatileData.Null)
        {
            Log.Warn(EmptyPresetWarning);
            return false;
        }

        try
        {
            GameFactory.SavePresetToFile(GameConstants.PresetsPath, filename, m_currentPreset);
        }
        catch (ResourceWriteException exception)
        {
            Log.Warn(exception.Message);
            ReportFailure(exception.Message);
            return false;
        }

        Logger.Log(SavedMessage + filename);
        return true;
    }

    public void OnSaveButton() => SaveCurrentPreset(m_bossesDropdown.SelectedText);

    /// <summary>Asks for a file name over the editor, which stays open beneath it.</summary>
    public void OnAddButton()
    {
        if (OpenScreen(EGameScreen.FilenamePopup, isClosePrevious: false) is NewPresetPopupPanel popup)
            popup.FinishedAction += OnGetResultFromPopup;
    }

    public void OnGetResultFromPopup(NewPresetPopupPanel popup, string filename)
    {
        popup.FinishedAction -= OnGetResultFromPopup;
        if (filename.Length == 0)
            return;

        var wasEmpty = m_currentPreset.Body == EquipmentVolatileData.Null;
        if (SaveCurrentPreset(filename))
        {
            m_bossesDropdown.AddOptions(filename);
            m_bossesDropdown.SelectedIndex = m_bossesDropdown.OptionCount - 1;
        }
        else if (wasEmpty)
        {
            Log.Error(EmptyPresetError);
        }
    }

    /// <summary>The JSON text of the current build of the profile in use.</summary>
    public static string GetJSON() =>
        RecordJson.Write(MainManager.Instance.GetProfileSmart().Data.GetCurrentPreset(0));

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen(false);
    }

    private static string PresetsFolder => GameConstants.PresetsPath.TrimEnd('/');

    private void ListPresetFiles()
    {
        m_bossesDropdown.ClearOptions();
        m_bossesJSONData = Assets.LoadAllTexts(PresetsFolder);
        for (var i = 0; i < m_bossesJSONData.Count; i++)
            Logger.Log($"bossesJSONData[{i}].name == {m_bossesJSONData[i].Name}");

        m_bossesDropdown.AddOptions(m_bossesJSONData.Select(resource => OptionText(resource.Name)));
    }

    private static string OptionText(string name) =>
        name.EndsWith(JsonExtension, StringComparison.Ordinal) ? name[..^JsonExtension.Length] : name;

    private static void ReportFailure(string message) =>
        YesAlertController.ShowNotice(message, Platform.Translations.Translate("PopupOk"));

    private void Listen(bool on)
    {
        m_bossesDropdown.Changed -= OnDropDownIndexChanged;
        m_saveButton.Clicked -= OnSaveButton;
        m_addButton.Clicked -= OnAddButton;
        if (!on)
            return;

        m_bossesDropdown.Changed += OnDropDownIndexChanged;
        m_saveButton.Clicked += OnSaveButton;
        m_addButton.Clicked += OnAddButton;
    }
}
