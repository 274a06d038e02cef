using Torvane.Engine.Audio;
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Fights.Arena;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Fights.Screens;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Game.Betting;

/// <summary>What every betting screen does: shows two cars, takes a guess between them, and opens their fight.</summary>
public abstract class BetScreen : UIScreen
{
    /// <summary>From the tap to the battle screen: long enough to see the choice and hear the engine catch.</summary>
    private const int BetPauseMilliseconds = 300;

    /// <summary>Canvas units that a display car keeps from the edges of its half of the card.</summary>
    private const float CardMargin = 12;

    [Wired] protected Button m_leftBetButton = null!;
    [Wired] protected Button m_rightBetButton = null!;

    /// <summary>Only copies of it are played, because the sound outlasts the screen.</summary>
    [Wired] private AudioSource m_carStartAudioSource = null!;

    /// <summary>Shines on the chosen car; a screen may do without.</summary>
    [Wired] private SceneObject? m_betLightPrefab;

    /// <summary>Whether the tapped bet button stays dimmed until the fight opens.</summary>
    [Wired] private bool m_dimsPressedButton = true;

    /// <summary>In the order in which they are checked.</summary>
    [Wired] private List<TutorialMarkerSO> m_tutorialMarkerList = [];

    /// <summary>The card that the cars stand on, the ally on its left half and the enemy on its right.</summary>
    [Wired] private UiRect m_card = null!;

    /// <summary>A car's stats, along the card's foot: no car reaches down into them.</summary>
    [Wired] private UiRect m_cardFloor = null!;

    /// <summary>All that shows while an opening works out where the series stands; the rest comes once it is filled in.</summary>
    [Wired] private SceneObject m_backdrop = null!;

    /// <summary>Where the cars stand on this screen.</summary>
    protected SceneObject m_allyUiOrigin = null!;
    protected SceneObject m_enemyUiOrigin = null!;

    /// <summary>Where the cars stand in the arena.</summary>
    protected SceneObject m_allyOrigin = null!;
    protected SceneObject m_enemyOrigin = null!;

    protected SceneObject? m_allyObject;
    protected SceneObject? m_enemyObject;
    protected SceneObject? m_betLight;

    /// <summary>True from the tap on a bet button until the battle screen is open.</summary>
    protected bool isBet;

    private bool m_isOpening;

    public SceneObject? AllyCar => m_allyObject.IsAlive() ? m_allyObject : null;

    public SceneObject? EnemyCar => m_enemyObject.IsAlive() ? m_enemyObject : null;

    /// <summary>
    /// True from the activation until the opening has worked out where the series stands. Meanwhile only the backdrop
    /// shows, so that no stale count or empty card flashes up before the slip.
    /// </summary>
    protected bool IsOpening
    {
        get => m_isOpening;
        set
        {
            m_isOpening = value;
            foreach (var part in Owner.Children.Where(child => child != m_backdrop))
            {
                var cover = part.Get<Opacity>() ?? part.Add<Opacity>();
                (cover.Alpha, cover.CatchesPointer) = (value ? 0 : 1, !value);
            }
        }
    }

    /// <summary>While it is true, taps that would lead away from the screen are ignored.</summary>
    public virtual bool IsBusy =>
        isBet || IsOpening || AdsManager.Instance.GetInterstitialState() == AdsManager.InterstitialState.Showing;

    public static async Task DestroyObjectAsync(SceneObject go, float delay)
    {
        await Delay.Milliseconds((int)Math.Round(TimeSpan.FromSeconds(delay).TotalMilliseconds), go);
        go.Destroy();
    }

    public override void Close()
    {
        base.Close();
        HideBetLight();
        DestroyPair();
    }

    public void OnLeftBetButton() => PlaceBet(BetChoice.LeftWin, m_leftBetButton).Forget();

    public void OnRightBetButton() => PlaceBet(BetChoice.RightWin, m_rightBetButton).Forget();

    public bool TutorialsShown(out int index) => TutorialManager.Instance.TutorialsShown(m_tutorialMarkerList, out index);

    public virtual void SetBetLight(SceneObject objectTransform)
    {
        m_betLight?.Active = true;
        m_betLight?.Position = new Vector2(objectTransform.Position.X, 0);
    }

    /// <summary>Picks this screen's two anchors.</summary>
    protected abstract (SceneObject Ally, SceneObject Enemy) UiOriginsIn(SpawnPoints spawnPoints);

    /// <summary>Writes the guess into the mode's pending bet, and shows it.</summary>
    protected abstract void TakeGuess(BetChoice guess);

    /// <summary>The cars stand ready on the screen; either may be missing.</summary>
    protected abstract void ShowStats();

    protected override void OnCreate()
    {
        var spawnPoints = Scene.Find<SpawnPoints>()!;
        (m_allyUiOrigin, m_enemyUiOrigin) = UiOriginsIn(spawnPoints);
        (m_allyOrigin, m_enemyOrigin) = (spawnPoints.AllySpawnPoint, spawnPoints.EnemySpawnPoint);
        m_leftBetButton.Clicked += OnLeftBetButton;
        m_rightBetButton.Clicked += OnRightBetButton;
        m_betLight = m_betLightPrefab?.Instantiate();
        HideBetLight();
    }

    /// <summary>Hands over to the tutorial if one of the screen's markers is due; false when none is.</summary>
    protected bool FirePendingMarker() => TutorialManager.Instance.FirePendingMarker(m_tutorialMarkerList);

    /// <summary>
    /// Draws two new cars from the player's parts. They reach the screen a frame later if a weapon has to be changed. The
    /// pair is kept at once: a crash must not draw another one for the same bet.
    /// </summary>
    protected void BuildFreshPair()
    {
        PlayerStanding.Tell();
        DestroyPair();
        m_allyObject = GameFactory.RegenerateAlly(m_allyUiOrigin);
        m_enemyObject = GameFactory.RegenerateEnemy(m_enemyUiOrigin);
        if (m_allyObject?.Get<Player>() is { } ally && m_enemyObject?.Get<Player>() is { } enemy)
            PlayerGenerator.CorrectPlayerWeapons(ally, enemy, MainManager.CurrentPlayer.GetRandomFreeEquipment, PresentPair);
        else
            PresentPair();

        HideSlotMarkers();
    }

    /// <summary>
    /// A bet placed before the game closed goes on into its fight, between the cars in the presets: offered again, it could
    /// be changed after part of the fight was seen. False when the bet is not placed, or decided.
    /// </summary>
    protected bool GoOnWithPlacedBet(BetInfo? bet)
    {
        if (!IsAwaitingFight(bet))
            return false;

        OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true);
        return true;
    }

    protected static bool IsAwaitingFight(BetInfo? bet) => bet is { Guess: not BetChoice.None, Result: BetChoice.None };

    protected void LoadSavedPair()
    {
        DestroyPair();
        m_allyObject = GameFactory.LoadAlly(m_allyUiOrigin);
        m_enemyObject = GameFactory.LoadEnemy(m_enemyUiOrigin);
        PresentPair();
    }

    protected void PresentPair()
    {
        ChangeObjectOrder.SetupObjectForUI(m_allyObject);
        ChangeObjectOrder.SetupObjectForUI(m_enemyObject);
        HideSlotMarkers();
        FitOnCard();
        ShowStats();
    }

    /// <summary>Shrinks a car whose saw, arms or forks would reach past its half of the card, about its own anchor.</summary>
    protected void FitOnCard()
    {
        var card = m_card.WorldArea;
        var margin = CardMargin * card.Width / m_card.Size.X;
        var (floor, top, middle) = (m_cardFloor.WorldArea.Max.Y, card.Max.Y - margin, card.Center.X);
        if (AllyCar is { } ally)
            FitInto(ally, new Box(new Vector2(card.Min.X + margin, floor), new Vector2(middle - margin, top)));

        if (EnemyCar is { } enemy)
            FitInto(enemy, new Box(new Vector2(middle + margin, floor), new Vector2(card.Max.X - margin, top)));
    }

    /// <summary>
    /// As large as the room allows, about its anchor. A car that reaches out on one side only slides away from it rather
    /// than shrink, sideways, or down towards the stats for a saw raised high.
    /// </summary>
    private static void FitInto(SceneObject car, Box room)
    {
        var drawn = car.GetAllInTree<SpriteView>().Select(sprite => sprite.WorldBounds).Aggregate((all, each) => all.Union(each));
        var origin = car.Position;
        var share = Math.Min(Share(room.Width, drawn.Width), Share(room.Height, drawn.Height));
        car.LocalScale *= share;

        var fitted = new Box(origin + ((drawn.Min - origin) * share), origin + ((drawn.Max - origin) * share));
        car.Position += Vector2.Max(Vector2.Zero, room.Min - fitted.Min) - Vector2.Max(Vector2.Zero, fitted.Max - room.Max);

        static float Share(float room, float reach) => reach <= room || reach <= 0 ? 1 : Math.Max(room, 0) / reach;
    }

    protected void HideSlotMarkers()
    {
        AllyCar?.Require<Player>().HideSlots(EquipmentType.Body, includeChildren: false);
        EnemyCar?.Require<Player>().HideSlots(EquipmentType.Body, includeChildren: false);
    }

    protected void DestroyPair()
    {
        AllyCar?.Destroy();
        EnemyCar?.Destroy();
        m_allyObject = m_enemyObject = null;
    }

    protected SceneObject? CarOf(BetChoice guess) => guess switch
    {
        BetChoice.LeftWin => AllyCar,
        BetChoice.RightWin => EnemyCar,
        _ => null,
    };

    protected void HideBetLight() => m_betLight?.Active = false;

    /// <summary>Hands each car that stands on the screen to a stats bar, the ally first.</summary>
    protected void ShowStatsOn(PlayersStatsBarUI bar)
    {
        if (AllyCar is { } ally)
            bar.OnPlayerCreated(ally);

        if (EnemyCar is { } enemy)
            bar.OnPlayerCreated(enemy);
    }

    /// <summary>Asks, over every other popup, whether to abandon the run.</summary>
    protected static YesNoAlertController ShowLeaveConfirmation(SceneObject template, Action onAgree, Action onRefuse)
    {
        var texts = Platform.Translations;
        return YesNoAlertController.Show(
            template,
            texts.Translate("MessageReturnFromEverboutMainMenuPopup"),
            texts.Translate("MessageOk"),
            texts.Translate("MessageCancel"),
            onAgree,
            onRefuse,
            isTopAlert: true);
    }

    /// <summary>Tells the analytics that a run of the current mode is over.</summary>
    protected static void ReportEnd(int count, int wins) => StatisticsManager.Instance.TrackEvent(
        StatisticsEventsNames.End_game_mode,
        new Dictionary<string, object>
        {
            [StatisticsEventsNames.ParamTypeGameMode] = MainManager.CurrentPlayer.GameMode.ToString(),
            [StatisticsEventsNames.ParamCountGame] = count,
            [StatisticsEventsNames.ParamWin] = wins,
        },
        EStatisticFlags.ALL);

    private async Task PlaceBet(BetChoice guess, Button pressed)
    {
        if (IsBusy)
            return;

        isBet = true;
        TakeGuess(guess);
        PlayerStanding.Tell();
        pressed.Interactable = !m_dimsPressedButton;
        PlayStartSound();

        await Delay.Milliseconds(BetPauseMilliseconds, this);
        pressed.Interactable = true;
        OpenScreen(EGameScreen.BattleMenu, isClosePrevious: true);
        isBet = false;
    }

    private void PlayStartSound()
    {
        var copy = m_carStartAudioSource.Instantiate();
        copy.Play();
        DestroyObjectAsync(copy.Owner, copy.Sound?.Length ?? 0).Forget();
    }
}
