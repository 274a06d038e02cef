using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Physics;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Game.Betting;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Gadgets;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights;

/// <summary>Builds the two cars of a fight, starts it, and decides it at the first death. What follows is in Battle.Result.cs.</summary>
public sealed partial class Battle : Component
{
    /// <summary>Logged as each fight begins, so that a run can be followed from its log.</summary>
    public const string FightBegunLine = "A fight has begun.";

    private static readonly PerRun<Events> s_events = new(() => new Events());

    /// <summary>Where the left car is built.</summary>
    [Wired] private SceneObject m_allyOrigin = null!;

    [Wired] private SceneObject m_enemyOrigin = null!;

    /// <summary>The sides that have died, in order: true for the ally.</summary>
    private readonly List<bool> m_deadList = [];

    private HashSet<Collider> m_allyColliders = [];
    private HashSet<Collider> m_enemyColliders = [];
    private SceneObject? m_currentAllyObject;
    private SceneObject? m_currentEnemyObject;
    private BattleField m_battleField = null!;

    /// <summary>Both cars stand ready.</summary>
    public static ref Action? BattleInitAction => ref s_events.Value.Init;

    public static ref Action? BattleStartedAction => ref s_events.Value.Started;

    /// <summary>The fight is decided: true when the ally won.</summary>
    public static ref Action<bool>? BattleOverAction => ref s_events.Value.Over;

    /// <summary>The old state and the new one, before the new one is stored.</summary>
    public static ref Action<EBattleState, EBattleState>? BattleStateChangedAction => ref s_events.Value.StateChanged;

    /// <summary>The loser is about to be removed: true when it is the ally.</summary>
    public static ref Action<bool>? PlayerDestroyedAction => ref s_events.Value.PlayerDestroyed;

    /// <summary>There is a new enemy.</summary>
    public static ref Action<SceneObject>? PlayerCreatedAction => ref s_events.Value.PlayerCreated;

    public EBattleState BattleState
    {
        get;
        private set
        {
            if (field != value)
                BattleStateChangedAction.SafeInvoke(field, value);

            field = value;
        }
    }

    public bool BattleIsRunning => BattleState == EBattleState.Battle;

    public bool AllyIsDead => m_deadList.Contains(true);

    public bool EnemyIsDead => m_deadList.Contains(false);

    /// <summary>The left car, while it exists.</summary>
    public SceneObject? AllyPlayerTransform => m_currentAllyObject.IsAlive() ? m_currentAllyObject : null;

    public SceneObject? EnemyPlayerTransform => m_currentEnemyObject.IsAlive() ? m_currentEnemyObject : null;

    public SceneObject AllyOrigin => m_allyOrigin;

    public SceneObject EnemyOrigin => m_enemyOrigin;

    private static ProfileData Profile => MainManager.CurrentProfile;

    /// <summary>Moves two anchors to the cars' starting places.</summary>
    public static void SetupPlayersPosition(SceneObject allyOrigin, SceneObject enemyOrigin)
    {
        allyOrigin.Position = new Vector2(-GameConstants.BattleFieldPlayerPositionX, GameConstants.BattleFieldPlayerPositionY);
        enemyOrigin.Position = new Vector2(GameConstants.BattleFieldPlayerPositionX, GameConstants.BattleFieldPlayerPositionY);
    }

    /// <summary>Asks for a new fight, unless one is under way. The cars are built a frame later.</summary>
    public void Init()
    {
        if (BattleState is EBattleState.None or EBattleState.Exit)
            _ = AsyncManager.ExecuteAtGameObject(() => UpdateBattleState(EBattleState.Init), Owner, Time.Delta);
    }

    public void StartBattle()
    {
        if (BattleState != EBattleState.WaitForPlayer)
            return;

        m_allyColliders = Release(m_currentAllyObject!, Profile.AllyPresetIdx);
        m_enemyColliders = Release(m_currentEnemyObject!, EnemyPreset(Profile.EnemyPresetIdx));
        UpdateBattleState(EBattleState.Battle);
    }

    /// <summary>Builds both cars again at once, whatever is going on.</summary>
    public void ResetBattle() => UpdateBattleState(EBattleState.Init);

    public void CloseBattle()
    {
        ClearBattle(setupBounds: false);
        UpdateBattleState(EBattleState.Exit);
    }

    /// <summary>Gives the fight to the enemy, unless it has been decided already.</summary>
    public void DoLoseBattle()
    {
        if (BattleState is not (EBattleState.Win or EBattleState.Lose))
            UpdateBattleState(EBattleState.Lose);
    }

    /// <summary>False when the preset has no body.</summary>
    public bool SetupAlly(int index)
    {
        GameFactory.LoadAllyPlayer(index, m_allyOrigin, ref m_currentAllyObject);
        return Present(m_currentAllyObject);
    }

    public bool SetupEnemy(int index)
    {
        GameFactory.LoadEnemyPlayer(EnemyPreset(index), m_enemyOrigin, ref m_currentEnemyObject);
        return PresentEnemy();
    }

    public void GenerateAlly()
    {
        m_currentAllyObject?.Destroy();
        m_currentAllyObject = GameFactory.PlayerGenerator.BuildRandomPlayer(isAlly: true, m_allyOrigin, PresetSlots.RandomAlly);
        Present(m_currentAllyObject);
        Profile.AllyPresetIdx = PresetSlots.RandomAlly;
    }

    public void GenerateEnemy()
    {
        m_currentEnemyObject?.Destroy();
        m_currentEnemyObject = GameFactory.PlayerGenerator.BuildRandomPlayer(isAlly: false, m_enemyOrigin, PresetSlots.Enemy);
        PresentEnemy();
        Profile.EnemyPresetIdx = PresetSlots.Enemy;
    }

    public bool IsAllyCollider(Collider collider) => m_allyColliders.Contains(collider);

    public bool IsEnemyCollider(Collider collider) => m_enemyColliders.Contains(collider);

    /// <summary>Whether a weapon that strikes this collider hurts a car.</summary>
    public bool IsPlayerCollider(Collider collider) => IsAllyCollider(collider) || IsEnemyCollider(collider);

    /// <summary>A car that is gone leaves its argument as it was.</summary>
    public void GetPlayersPositions(ref Vector2 allyPos, ref Vector2 enemyPos)
    {
        allyPos = AllyPlayerTransform?.Position ?? allyPos;
        enemyPos = EnemyPlayerTransform?.Position ?? enemyPos;
    }

    protected override void OnCreate()
    {
        m_battleField = Owner.Require<BattleField>();
        MainManager.Instance.Battle = this;
        MainManager.Instance.BattleField = m_battleField;
        SetupPlayersPosition(m_allyOrigin, m_enemyOrigin);
    }

    protected override void OnEnable()
    {
        Player.DeathEvent += OnPlayerDied;
        CheckBaseController.OnCloseAction += OnCheckClosed;
    }

    protected override void OnDisable()
    {
        Player.DeathEvent -= OnPlayerDied;
        CheckBaseController.OnCloseAction -= OnCheckClosed;
    }

    /// <summary>Only the sandbox lets the player choose the enemy's preset.</summary>
    private static int EnemyPreset(int chosen) =>
        MainManager.Instance.GameType is EGameType.Survival or EGameType.Everbout ? PresetSlots.Enemy : chosen;

    /// <summary>Sets a car going, and returns the colliders through which it can be hurt.</summary>
    private static HashSet<Collider> Release(SceneObject car, int presetIndex)
    {
        var player = Player.InitPlayerFromGameObject(Profile, car, presetIndex);
        player.TogglePhysics(true, applyToChildren: true);
        BaseEquipmentBehaviour.ActivatePlayer(player);
        return [.. car.GetAllInTree<Collider>(includeInactive: true).Where(collider => !collider.IsTrigger && !IsOnForkLift(collider))];
    }

    private static bool IsOnForkLift(Collider collider) => collider.Owner.GetInParents<ForkLift>() is not null;

    private static IEnumerator<Wait> ResetSortingGroups(SceneObject carObject)
    {
        var groups = carObject.GetAllInTree<SortingGroup>();
        groups.ForEach(group => group.Enabled = false);
        yield return Wait.NextFrame;
        groups.ForEach(group => group.Enabled = true);
    }

    private bool Present(SceneObject? car)
    {
        if (car is null)
            return false;

        StartRoutine(ResetSortingGroups(car));
        car.Require<Player>().HideSlots(EquipmentType.Body, includeChildren: false);
        return true;
    }

    private bool PresentEnemy()
    {
        if (m_currentEnemyObject is not null)
            PlayerCreatedAction.SafeInvoke(m_currentEnemyObject);

        return Present(m_currentEnemyObject);
    }

    private void UpdateBattleState(EBattleState newState)
    {
        BattleState = newState;
        switch (newState)
        {
            case EBattleState.None or EBattleState.WaitForPlayer:
                break;
            case EBattleState.Init:
                BuildCars();
                break;
            case EBattleState.Battle:
                Log.Info(FightBegunLine);
                BattleStartedAction.SafeInvoke();
                m_battleField.StartBattle();
                break;
            case EBattleState.Win or EBattleState.Lose:
                Decide(allyWon: newState == EBattleState.Win);
                break;
            case EBattleState.Exit:
                BattleState = EBattleState.None;
                RemoveCars();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState));
        }
    }

    private void BuildCars()
    {
        ClearBattle(setupBounds: true);
        if (!SetupAlly(Profile.AllyPresetIdx) || !SetupEnemy(Profile.EnemyPresetIdx))
        {
            BattleState = EBattleState.None;
            return;
        }

        BattleState = EBattleState.WaitForPlayer;
        BattleInitAction.SafeInvoke();
    }

    private void OnPlayerDied(bool allyIsDead)
    {
        if (m_deadList.Contains(allyIsDead))
            return;

        // The other car gets a physics step in which to die too: a draw goes to the ally.
        m_deadList.Add(allyIsDead);
        if (m_deadList.Count == 1)
            StartRoutine(CommonCoroutines.WaitOneStep(DecideByDeaths));
    }

    private void DecideByDeaths()
    {
        if (BattleIsRunning)
            UpdateBattleState(EnemyIsDead ? EBattleState.Win : EBattleState.Lose);
    }

    private void Decide(bool allyWon)
    {
        m_battleField.StopBattle();
        BattleOverAction.SafeInvoke(allyWon);
        Profile.LastFightLoose = !allyWon;
        PlayerDestroyedAction.SafeInvoke(!allyWon);
        (allyWon ? m_currentEnemyObject : m_currentAllyObject)?.Destroy();
        OnEndBattle(allyWon);
    }

    private void ClearBattle(bool setupBounds)
    {
        m_deadList.Clear();
        RemoveCars();
        m_battleField.ClearBattleField(setupBounds);
    }

    private void RemoveCars()
    {
        m_currentAllyObject?.Destroy();
        m_currentEnemyObject?.Destroy();
    }

    private sealed class Events
    {
        public Action? Init;
        public Action? Started;
        public Action<bool>? Over;
        public Action<EBattleState, EBattleState>? StateChanged;
        public Action<bool>? PlayerDestroyed;
        public Action<SceneObject>? PlayerCreated;
    }
}
