/*
 * Runs the developer menu, whose handlers either set the game type and open a screen or write
 * straight into profile data. OnEnable copies the current settings into the controls and then
 * subscribes the handlers through Wire, and OnDisable takes them off again. Money and city unlocks
 * go to the first equipment of the profile that GetProfileSmart returns, while the garage lock
 * belongs to the Everbout profile whichever one that is. Clearing a profile also destroys the
 * world and loads scene 0.
 */
using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>The developer menu: game types, the sandbox, money, unlocks, resets and the texts.</summary>
public sealed class MainMenuPanel : UIScreen
{
    public const string UpdatingText = "Updating...";
    public const string UpdatedText = "Updated ";

    /// <summary>What an amount field shows after it has been added.</summary>
    private const string EmptyAmount = "0";

    /// <summary>Shows and sets the main profile's garage lock.</summary>
    [Wired] private Toggle m_garageLockToggle = null!;

    [Wired] private Button m_garageButton = null!;

    /// <summary>Opens the preset editor.</summary>
    [Wired] private Button m_garageWithSaverButton = null!;

    [Wired] private Button m_survivalButton = null!;

    /// <summary>Opens the sandbox battle.</summary>
    [Wired] private Button m_debugBattleButton = null!;

    /// <summary>Leads to the hub.</summary>
    [Wired] private Button m_everboutButton = null!;

    /// <summary>Opens the tournament statistics.</summary>
    [Wired] private Button m_clearStatsButton = null!;

    [Wired] private Button m_addSoftMoneyButton = null!;
    [Wired] private TextField m_addSoftMoneyInputField = null!;
    [Wired] private Button m_addHardMoneyButton = null!;
    [Wired] private TextField m_addHardMoneyInputField = null!;
    [Wired] private Button m_addTicketMoneyButton = null!;
    [Wired] private TextField m_addTicketMoneyInputField = null!;

    /// <summary>Builds every plot, which opens the Gem Bet.</summary>
    [Wired] private Button m_unlockMode2Button = null!;

    /// <summary>Raises the first building to level 2, which opens the Streak.</summary>
    [Wired] private Button m_unlockMode3Button = null!;

    [Wired] private Button m_updateLocalization = null!;
    [Wired] private Label m_localizationVersion = null!;

    [Wired] private Button m_clearDebugProfileButton = null!;
    [Wired] private Button m_clearEverboutProfileButton = null!;

    [Wired] private Toggle m_manualGadgetToggle = null!;

    /// <summary>
    /// Looked up afresh at every enable. It is null when the scene has no city, and OnUnlockMode2
    /// then adds nothing.
    /// </summary>
    private City? m_city;

    /// <summary>
    /// Asked for anew at each access, so a handler works on the profile that GetProfileSmart picks
    /// at that moment, not on one remembered from OnEnable.
    /// </summary>
    private static EquipmentPlayerData Player => MainManager.Instance.GetProfileSmart().Data.GetEquipment(0);

    private static ProfileData MainProfile => MyProfile.GetProfile(ProfileType.Everbout)!.Data;

    /// <summary>While it is on, the left car's gadgets wait for their buttons on the battle screen.</summary>
    public static void OnManualGadgetToggle(bool isOn) => GameInput.Instance.InputSettings.ManualGadget = isOn;

    public static void OnGarageLockToggle(bool flag) => MainProfile.GarageLocked = flag;

    public static void OnOpenGarageButton()
    {
        // The game type is set before the screen opens, so code that runs during the opening
        // already reads the new type. The other handlers here keep the same order.
        MainManager.Instance.GameType = EGameType.Debug;
        OpenScreen(EGameScreen.Garage, isClosePrevious: true);
    }

    public static void OnOpenGarageWithSaverButton()
    {
        MainManager.Instance.GameType = EGameType.Debug;
        OpenScreen(EGameScreen.AlternativeGarage, isClosePrevious: true);
    }

    public static void OnOpenStartSurvivalMenuButton()
    {
        MainManager.Instance.GameType = EGameType.Survival;
        OpenPreviousScreen(EGameScreen.SurvivalStartMenu);
    }

    public static void OnOpenDebugBattleButton()
    {
        MainManager.Instance.GameType = EGameType.Debug;
        // The arena and its destroyers are prepared before the battle screen opens. Cars are then
        // rolled only if the opened screen really is a GamePlayPanel; otherwise the cast gives
        // null and the roll is skipped.
        MainManager.Instance.ShowRandomArena();
        MainManager.Instance.BattleField.SetDestroyersVisible(true);
        (OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true) as GamePlayPanel)?.RollMissingCars();
    }

    public static void OnEverboutButton()
    {
        MainManager.Instance.GameType = EGameType.Everbout;
        OpenPreviousScreen(EGameScreen.EverboutStartMenu);
    }

    public static void OnStatsScreen() => OpenPreviousScreen(EGameScreen.DbgMode1Panel);

    public static void ClearDebugProfile() => ClearProfile(ProfileType.Debug);

    public static void ClearEverboutProfile() => ClearProfile(ProfileType.Everbout);

    /// <summary>A text that is no number is refused and left for the developer to mend.</summary>
    public void OnAddSoftMoney()
    {
        // The invariant culture makes the point the decimal sign on every device: "1.5" is taken,
        // "1,5" is refused. NaN and infinity can pass the parser, so they are stopped separately,
        // because a balance that became NaN would stay NaN through every later sum. A negative
        // amount is accepted and lowers the coins.
        if (!double.TryParse(m_addSoftMoneyInputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            || !double.IsFinite(amount))
            return;

        Player.SoftMoney += amount;
        m_addSoftMoneyInputField.Text = EmptyAmount;
    }

    /// <summary>A text that is no whole number fills the gems to the limit.</summary>
    public void OnAddHardMoney()
    {
        Player.HardMoney = AddedAmount(Player.HardMoney, m_addHardMoneyInputField);
    }

    /// <summary>A text that is no whole number fills the tickets, which stop at their maximum.</summary>
    public void OnAddTicketMoney()
    {
        Player.TicketMoney = AddedAmount(Player.TicketMoney, m_addTicketMoneyInputField);
    }

    public void OnUnlockMode2()
    {
        // The ids come from the plots found in the scene, but the buildings are added to the
        // player's saved city data. With no city in the scene the loop runs over an empty list.
        var city = Player.CityData;
        foreach (var slot in m_city?.Buildings ?? [])
            city.AddBuilding(slot.BuildingData.Id);
    }

    public static void OnUnlockMode3()
    {
        // The pattern matches only a list that is not null and holds at least one building, so a
        // player without buildings is left as is. The level is assigned, not added to, so pressing
        // again gives 2 once more.
        if (Player.CityData.Buildings is [var first, ..])
            first.Level = 2;
    }

    /// <summary>The texts come from local files, so the refresh has ended by the time it returns.</summary>
    public void OnUpdateLocalization()
    {
        m_localizationVersion.Text = UpdatingText;
        if (Platform.Translations.Refresh())
            m_localizationVersion.Text = UpdatedText + Platform.Translations.Version;
    }

    protected override void OnEnable()
    {
        m_city = Scene.Find<City>();
        // The toggles are filled before Wire subscribes their handlers, so showing the stored
        // values cannot call those handlers and write the values back.
        m_garageLockToggle.IsOn = MainProfile.GarageLocked;
        m_manualGadgetToggle.IsOn = GameInput.Instance.InputSettings.ManualGadget;
        m_localizationVersion.Text = Platform.Translations.Version;
        Wire(subscribe: true);
    }

    protected override void OnDisable() => Wire(subscribe: false);

    /// <summary>
    /// Returns the new balance for the caller to store and resets the field, so a second press adds
    /// 0. A text that doesn't parse, such as an empty one, "1.5" or "3000000000", which is beyond
    /// int, gives int.MaxValue whatever the balance was. A negative whole number lowers the
    /// balance.
    /// </summary>
    private static int AddedAmount(int current, TextField field)
    {
        // The sum is made in long, so it cannot wrap round before it is clamped: 2,000,000,000
        // plus 500,000,000 is 2,500,000,000, which becomes 2,147,483,647 instead of a negative
        // number.
        var sum = int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var amount)
            ? (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue)
            : int.MaxValue;
        field.Text = EmptyAmount;
        return sum;
    }

    private static void ClearProfile(ProfileType type)
    {
        // The profile is emptied before the world is torn down and scene 0 loads, so whatever
        // starts there reads the cleared data.
        MyProfile.GetProfile(type)!.Clear();
        MainManager.DestroyWorld();
        Scene.Load(0);
    }

    /// <summary>
    /// One list serves both directions, so a handler added here is also removed on disable. A new
    /// control needs its line only in this method.
    /// </summary>
    private void Wire(bool subscribe)
    {
        Wire(m_garageLockToggle, OnGarageLockToggle, subscribe);
        Wire(m_manualGadgetToggle, OnManualGadgetToggle, subscribe);
        Wire(m_garageButton, OnOpenGarageButton, subscribe);
        Wire(m_garageWithSaverButton, OnOpenGarageWithSaverButton, subscribe);
        Wire(m_survivalButton, OnOpenStartSurvivalMenuButton, subscribe);
        Wire(m_debugBattleButton, OnOpenDebugBattleButton, subscribe);
        Wire(m_everboutButton, OnEverboutButton, subscribe);
        Wire(m_clearStatsButton, OnStatsScreen, subscribe);
        Wire(m_addSoftMoneyButton, OnAddSoftMoney, subscribe);
        Wire(m_addHardMoneyButton, OnAddHardMoney, subscribe);
        Wire(m_addTicketMoneyButton, OnAddTicketMoney, subscribe);
        Wire(m_unlockMode2Button, OnUnlockMode2, subscribe);
        Wire(m_unlockMode3Button, OnUnlockMode3, subscribe);
        Wire(m_updateLocalization, OnUpdateLocalization, subscribe);
        Wire(m_clearDebugProfileButton, ClearDebugProfile, subscribe);
        Wire(m_clearEverboutProfileButton, ClearEverboutProfile, subscribe);
    }

    private static void Wire(Button button, Action handler, bool subscribe)
    {
        // Removing first keeps the handler subscribed at most once, even if subscribing is asked
        // for twice. Removing one that isn't there does nothing, and delegates made from the same
        // method on the same object compare equal, so the one added earlier is found.
        button.Clicked -= handler;
        if (subscribe)
            button.Clicked += handler;
    }

    private static void Wire(Toggle toggle, Action<bool> handler, bool subscribe)
    {
        toggle.Changed -= handler;
        if (subscribe)
            toggle.Changed += handler;
    }
}
