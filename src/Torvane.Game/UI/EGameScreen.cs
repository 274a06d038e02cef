namespace Torvane.Game.UI;

/// <summary>A value's name is the name of the screen's template.</summary>
public enum EGameScreen
{
    SplashScreen,
    StartScreen,
    MainMenu,
    BattleMenu,
    Garage,
    RewardsScreen,
    WinMenu,
    LoseMenu,
    SettingsMenu,
    ShopMenu,
    SurvivalStartMenu,
    SurvivalMainMenu,
    EverboutStartMenu,
    EverboutMainMenu,
    PartStore,
    FilenamePopup,
    BetMode1,
    BetMode2,
    BetMode3,
    InAppStore,
    AlternativeGarage,
    DbgMode1Panel,
}
