/*
 * Gathers the names that code shares with data, such as translation keys, tags, layers and asset
 * paths, along with fixed numbers for timing and economy. The names are matched as text, so a
 * changed value must change in the data too. The legal page links and analytics keys are not
 * constants: they are looked up in Platform.Settings at each read. The analytics keys use their
 * own property names as setting names, so renaming such a property also changes the setting that
 * it looks for. The other half of the class reads the tuning tables.
 */
using Torvane.Engine.Services;
using Torvane.Game.UI;

namespace Torvane.Game.GameData.Constants;

/// <summary>The fixed numbers and names of the game, and its tuning values.</summary>
public static partial class GameConstants
{
    // Translation keys.
    public const string MessageReturnFromEverboutMainMenuPopup = "MessageReturnFromEverboutMainMenuPopup";
    public const string MessageOk = "MessageOk";
    public const string MessageCancel = "MessageCancel";
    public const string MessageBuildingComplete = "MessageBuildingComplete";
    public const string MessageFailedBetMode3 = "MessageFailedBetMode3";
    public const string MessageFailedBetMode3PayHard = "MessageFailedBetMode3PayHard";
    public const string MessageFailedBetMode3Refuse = "MessageFailedBetMode3Refuse";
    public const string MessageWinBetMode3_1 = "MessageWinBetMode3_1";
    public const string MessageWinBetMode3_2 = "MessageWinBetMode3_2";
    public const string MessageWinBetMode3Ok = "MessageWinBetMode3Ok";
    public const string MessageWinBetMode3Cancel = "MessageWinBetMode3Cancel";
    public const string MessageMode3Entry = "MessageMode3Entry";
    public const string MessageMode3EntryCancel = "MessageMode3EntryCancel";
    public const string MessageCorrectBets = "MessageCorrectBets";
    public const string MessageTutorialStep1 = "MessageTutorialStep1";
    public const string MessageTutorialStep2 = "MessageTutorialStep2";

    // Object tags.
    public const string TagPlayer = "Player";
    public const string TagBowl = "Bowl";
    public const string TagWheel = "Wheel";
    /// <summary>
    /// The value has a capital S in "Shot", unlike the constant's name, so refer to the constant
    /// instead of retyping the text.
    /// </summary>
    public const string TagDoNotTakeScreenshot = "DoNotTakeScreenShot";

    // Object layers.
    public const string LayerAlly = "AllyLayer";
    public const string LayerEnemy = "EnemyLayer";
    public const string LayerDefault = "Default";
    public const string LayerAllyBowl = "AllyBowlLayer";
    public const string LayerEnemyBowl = "EnemyBowlLayer";
    public const string LayerAboveAll = "AboveAllLayer";

    // Animation triggers.
    public const string AnimationTagStart = "Start";
    public const string AnimationTagStop = "Stop";
    public const string AnimationTagShot = "Shot";

    // Resource paths.
    public const string RewardsResourcesPath = "Data/Entities";
    public const string PathPartGroup = "Data/PartGroups";
    /// <summary>
    /// GetUiScreenPath fills {0} with the screen's name, so the placeholder has to stay.
    /// </summary>
    public const string ResourcesUiScreens = "Prefabs/Game/UI/Panels/{0}";
    public const string DatabaseBuildingsPath = "Data/City/Buildings/";
    public const string DatabaseRoomsPath = "Data/Rooms/";
    /// <summary>
    /// GameDatabase.Init loads the parts of all types from here into one dictionary, so an id must
    /// be unique across bodies, weapons, gadgets and wheels alike. On a duplicate the first part
    /// loaded stays and an error is logged.
    /// </summary>
    public const string DatabaseRootPartsPath = "Data/Parts/";
    public const string DatabaseBodiesPath = "Bodies";
    public const string DatabaseWheelsPath = "Wheels";
    public const string DatabaseGadgetsPath = "Gadgets";
    public const string DatabaseWeaponsPath = "Weapons";
    public const string PresetsPath = "Data/SavedPresets/";

    // Times, in seconds.
    public const float CheckAutocloseDelay = 3;
    /// <summary>
    /// 72 hours, which comes to 259200 seconds.
    /// </summary>
    public const double PassiveIncomeMaxTimeSecs = 72 * 60 * 60;
    public const float DestroyFXTimeSecs = 5;
    public const float UiSurvivalResultBattleTimer = 4;
    public const float BattleStartDelay = 0.1f;

    // Economy and cars.
    public const int MoneyPerLevelBase = 25;
    public const int Check_IncreaseRewardMoneyCoeff = 2;
    public const int PlayerMaxWheelsCount = 3;
    public const double PassiveIncomeCoeff = 0.5;
    public const float WeaponShotgunMaxDistance = 8;

    public static string PrivacyPolicyUrl => LegalPage("privacy");
    public static string TermsOfUseAndroid => LegalPage("terms_android");
    /// <summary>
    /// Uses the plain "terms" page, while Android has a page name of its own.
    /// </summary>
    public static string TermsOfUseIOS => LegalPage("terms");

    /// <summary>The key of the analytics service that keeps a user id and user properties.</summary>
    public static string EventAnalyticsKey => Platform.Settings[nameof(EventAnalyticsKey)];

    /// <summary>The key of the analytics service that keeps a user profile of attributes.</summary>
    public static string ProfileAnalyticsKey => Platform.Settings[nameof(ProfileAnalyticsKey)];

    /// <summary>
    /// The enum member's name becomes the last part of the path, so a member called Shop would lead
    /// to "Prefabs/Game/UI/Panels/Shop". Renaming a member means renaming its prefab.
    /// </summary>
    public static string GetUiScreenPath(EGameScreen gameScreen) => string.Format(ResourcesUiScreens, gameScreen);

    /// <summary>
    /// Only the host comes from the settings; the page name must match a folder published there.
    /// </summary>
    private static string LegalPage(string page) => $"https://{Platform.Settings["PublisherHost"]}/torvane/{page}/";
}
