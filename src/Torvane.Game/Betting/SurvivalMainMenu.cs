using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>
/// A stage of the Survival ladder: the player's car against a new random enemy, with their health and damage. The fight
/// is offered only while the player has a car; a random one can be rolled from the player's parts, or one built in the garage.
/// A fight begun and not yet decided goes straight on when the stage opens, also after a restart.
/// </summary>
public sealed class SurvivalMainMenu : UIScreen
{
    [Wired] private Button m_fightButton = null!;
    [Wired] private Button m_autoGenerationButton = null!;
    [Wired] private Button m_garageButton = null!;

    /// <summary>The stage: the wins of the ladder so far, plus one.</summary>
    [Wired] private Label m_stageNumber = null!;

    [Wired] private Label m_allyHealth = null!;
    [Wired] private Label m_allyDamage = null!;
    [Wired] private Label m_enemyHealth = null!;
    [Wired] private Label m_enemyDamage = null!;

    /// <summary>Where the two cars stand, over the screen.</summary>
    [Wired] private SceneObject m_allyOrigin = null!;

    [Wired] private SceneObject m_enemyOrigin = null!;

    /// <summary>Stands in the player's car's place while there is none.</summary>
    [Wired] private SceneObject m_noCarHint = null!;

    private SceneObject? m_allyObject;
    private SceneObject? m_enemyObject;
    private ProfileData m_profileData = null!;

    public SceneObject? AllyCar => m_allyObject.IsAlive() ? m_allyObject : null;

    public SceneObject? EnemyCar => m_enemyObject.IsAlive() ? m_enemyObject : null;

    public static void OnFightButton()
    {
        MainManager.Instance.GameType = EGameType.Survival;
        MainManager.CurrentProfile.SurvivalFightUnderWay = true;
        OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true);
    }

    public static void OnGarageButton() => OpenScreen(EGameScreen.Garage, isClosePrevious: true);

    public override void Open()
    {
        base.Open();
        ShowArena();
        if (m_profileData.SurvivalFightUnderWay)
        {
            OnFightButton();
            return;
        }

        if (m_profileData.SurvivalWins < 0)
            m_profileData.SurvivalWins = 0;

        m_stageNumber.Text = $"{m_profileData.SurvivalWins + 1}";
        GameFactory.LoadAllyPlayer(m_profileData.AllyPresetIdx, m_allyOrigin, ref m_allyObject);
        ShowAlly();
        BuildEnemy();
    }

    public override void Close()
    {
        base.Close();
        AllyCar?.Destroy();
        EnemyCar?.Destroy();
        m_allyObject = m_enemyObject = null;
    }

    /// <summary>Rolls a random car from the player's parts into the ally preset. A failed roll leaves no car.</summary>
    public void OnAutoGenerationButton()
    {
        AllyCar?.Destroy();
        m_allyObject = GameFactory.PlayerGenerator.BuildRandomLocalAlly(m_allyOrigin, m_profileData.AllyPresetIdx);
        if (m_allyObject is null)
        {
            Log.Error("Ally object not set");
            return;
        }

        ShowAlly();
    }

    protected override void OnCreate() => TakeProfile();

    protected override void OnEnable()
    {
        TakeProfile();
        MainManager.GameStateChanged += OnGameStateChanged;
        m_fightButton.Clicked += OnFightButton;
        m_autoGenerationButton.Clicked += OnAutoGenerationButton;
        m_garageButton.Clicked += OnGarageButton;
    }

    protected override void OnDisable()
    {
        MainManager.GameStateChanged -= OnGameStateChanged;
        m_fightButton.Clicked -= OnFightButton;
        m_autoGenerationButton.Clicked -= OnAutoGenerationButton;
        m_garageButton.Clicked -= OnGarageButton;
    }

    /// <summary>The fight takes place in the arena behind the screen, between walls.</summary>
    private static void ShowArena()
    {
        MainManager.Instance.ShowRandomArena();
        MainManager.Instance.BattleField.SetWallsVisible(true);
    }

    /// <summary>Lifts a car onto the screen, without the markers of its empty slots.</summary>
    private static void Present(SceneObject car)
    {
        ChangeObjectOrder.SetupObjectForUI(car);
        car.Require<Player>().HideSlots(EquipmentType.Body, includeChildren: false);
    }

    private void OnGameStateChanged(EGameType gameType) => TakeProfile();

    private void TakeProfile() => m_profileData = MainManager.Instance.GetProfileSmart().Data;

    private void ShowAlly()
    {
        if (AllyCar is { } car)
            Present(car);

        PlayersStatsBarUI.SetupPlayerUiData(AllyCar?.Require<Player>(), m_allyHealth, m_allyDamage);
        m_fightButton.Owner.Active = AllyCar is not null;
        m_noCarHint.Active = AllyCar is null;
    }

    /// <summary>A new random enemy, stored in its preset and built again from there, as the fight will build it.</summary>
    private void BuildEnemy()
    {
        m_enemyObject = GameFactory.PlayerGenerator.BuildRandomPlayer(isAlly: false, m_enemyOrigin, PresetSlots.Enemy);
        GameFactory.LoadEnemyPlayer(PresetSlots.Enemy, m_enemyOrigin, ref m_enemyObject);
        if (EnemyCar is not { } car)
        {
            Log.Error("Enemy Player object was not created!");
            return;
        }

        Present(car);
        PlayersStatsBarUI.SetupPlayerUiData(car.Require<Player>(), m_enemyHealth, m_enemyDamage);
    }
}
