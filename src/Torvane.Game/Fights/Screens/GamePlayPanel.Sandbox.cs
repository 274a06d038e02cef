using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Game.Fights.Screens;

// The developer controls of the sandbox battle.
public sealed partial class GamePlayPanel
{
    /// <summary>The presets that the garage fills; those after them hold random cars.</summary>
    private const int GaragePresets = 3;

    /// <summary>The group of the controls below, all but the start button.</summary>
    [Wired] private SceneObject m_debugElements = null!;

    [Wired] private Button m_tapToStartButton = null!;
    [Wired] private Button m_mainMenuButton = null!;
    [Wired] private Button m_restartButton = null!;
    [Wired] private Button m_randomAllyButton = null!;
    [Wired] private Button m_randomEnemyButton = null!;
    [Wired] private Button m_allyPresetButton = null!;
    [Wired] private Button m_enemyPresetButton = null!;
    [Wired] private Label m_allyPresetBtnText = null!;
    [Wired] private Label m_enemyPresetBtnText = null!;

    private static bool IsSandbox => GameType == EGameType.Debug;

    private static ProfileData Profile => MainManager.CurrentProfile;

    public void OnTapToStartButton()
    {
        m_tapToStartButton.Interactable = false;
        RollMissingCars();
        TryStartBattle();
    }

    public void Restart()
    {
        RollMissingCars();
        Battle.ResetBattle();
    }

    public void ChangeAllyPreset()
    {
        if (Battle.BattleIsRunning)
            return;

        Profile.AllyPresetIdx = NextPreset(Profile.AllyPresetIdx);
        SetupSandboxCar(ally: true);
        ShowPresetCaptions();
    }

    public void ChangeEnemyPreset()
    {
        if (Battle.BattleIsRunning)
            return;

        Profile.EnemyPresetIdx = NextPreset(Profile.EnemyPresetIdx);
        SetupSandboxCar(ally: false);
        ShowPresetCaptions();
    }

    public void GenerateRandomAlly() => Roll(Battle.GenerateAlly);

    public void GenerateRandomEnemy() => Roll(Battle.GenerateEnemy);

    /// <summary>Gives a random car to each side whose preset has no body, so that there is always a fight to start.</summary>
    public void RollMissingCars()
    {
        if (IsEmptyPreset(Profile.AllyPresetIdx))
            GenerateRandomAlly();

        if (IsEmptyPreset(Profile.EnemyPresetIdx))
            GenerateRandomEnemy();
    }

    public void BackToMainMenu()
    {
        OpenPreviousScreen(EGameScreen.MainMenu);
        Battle.CloseBattle();
    }

    private static int NextPreset(int index) => index + 1 < GaragePresets ? index + 1 : 0;

    private static bool IsEmptyPreset(int index) => Profile.GetPreset(0, index).Body == EquipmentVolatileData.Null;

    private void WireSandboxButtons()
    {
        m_tapToStartButton.Clicked += OnTapToStartButton;
        m_mainMenuButton.Clicked += BackToMainMenu;
        m_restartButton.Clicked += Restart;
        m_randomAllyButton.Clicked += GenerateRandomAlly;
        m_randomEnemyButton.Clicked += GenerateRandomEnemy;
        m_allyPresetButton.Clicked += ChangeAllyPreset;
        m_enemyPresetButton.Clicked += ChangeEnemyPreset;
    }

    private void SetupSandboxCars()
    {
        SetupSandboxCar(ally: true);
        SetupSandboxCar(ally: false);
        ShowPresetCaptions();
    }

    /// <summary>A preset without a body leaves that side's stats empty.</summary>
    private void SetupSandboxCar(bool ally)
    {
        if (!(ally ? Battle.SetupAlly(Profile.AllyPresetIdx) : Battle.SetupEnemy(Profile.EnemyPresetIdx)))
            ShowCar(ally, null);
    }

    /// <summary>A car that joined a running fight could neither move nor be hurt, so the fight is called off first.</summary>
    private void Roll(Action generate)
    {
        if (Battle.BattleIsRunning)
            Battle.ResetBattle();

        generate();
        ShowPresetCaptions();
    }

    private void ShowPresetCaptions()
    {
        m_allyPresetBtnText.Text = $"Preset #{Profile.AllyPresetIdx}";
        m_enemyPresetBtnText.Text = $"Preset #{Profile.EnemyPresetIdx}";
    }
}
