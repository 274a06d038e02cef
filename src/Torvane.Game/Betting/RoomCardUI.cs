/*
 * Shows one room, takes its payments and lets the animations drive what follows. Init binds the
 * card to its catalogue entry and saved state, and UpdateUI redraws it whenever money changes or
 * an animation step ends. Paying coins unlocks the room and starts an animation, at whose end a
 * static event tells the other cards, so that the next room's card can play its own. Paying
 * tickets marks the room active, and the tournament opens only when the entering animation ends.
 */
using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.Tutorial;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

/// <summary>One room in the list: it is opened once for coins, and then entered for tickets.</summary>
public sealed class RoomCardUI : Component
{
    private const string NextTrigger = "Next";
    /// <summary>
    /// Each trigger is paired with the state it leads to. Settle compares the state name before it
    /// sends the trigger, so both must match the animator's own names.
    /// </summary>
    private const string OpenableTrigger = "Idle2";
    private const string OpenableState = "Idle_02";
    private const string OpenTrigger = "Idle3";
    private const string OpenState = "Idle_03";
    private const double Percent = 0.01;

    /// <summary>Seconds between one card's unlocking and the next card's answer to it.</summary>
    private const float NextRoomDelay = 0.2f;

    /// <summary>
    /// Shared by all cards, which is how one card's unlocking reaches the next without either
    /// knowing the other.
    /// </summary>
    private static readonly PerRun<Action<int>?> s_roomUnlockingFinished = new();

    /// <summary>Opens the room for coins.</summary>
    [Wired] private Button m_openButton = null!;

    /// <summary>Enters a tournament for tickets.</summary>
    [Wired] private Button m_buyButton = null!;

    [Wired] private Label m_roomNameText = null!;
    [Wired] private Label m_gamesCountText = null!;

    /// <summary>The right bets that the coin prize takes, and that prize.</summary>
    [Wired] private Label m_winBidCountText = null!;
    [Wired] private Label m_moneyPerWinText = null!;

    /// <summary>The right bets that the gem prize takes, and that prize.</summary>
    [Wired] private Label m_hardBidCountText = null!;
    [Wired] private Label m_hardPrizeText = null!;

    [Wired] private Label m_openPriceText = null!;
    [Wired] private Label m_buyPriceText = null!;
    [Wired] private PriceTag m_openPrice = null!;
    [Wired] private PriceTag m_buyPrice = null!;
    [Wired] private Image m_icon = null!;
    [Wired] private RoomAnimator m_roomAnimator = null!;

    /// <summary>How the tutorial points at the buy button of its own room.</summary>
    [Wired] private List<HighlightItemGhost> m_highlightItemListStep2 = [];

    private RoomCardSO m_roomReadonlyData = null!;
    /// <summary>
    /// Null until Init, though OnEnable may run earlier. UpdateUI then returns at once, and
    /// IsLocked is false, so the catalogue entry, which is also unset, isn't touched.
    /// </summary>
    private RoomProfileData? m_roomProfileData;

    /// <summary>Raised with the id of the room whose unlocking animation has ended.</summary>
    public static ref Action<int>? RoomUnlockingFinishedAction => ref s_roomUnlockingFinished.Value;

    public RoomCardSO RoomReadonlyData => m_roomReadonlyData;

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    private bool IsLocked => m_roomProfileData?.RoomState == ERoomState.Locked;

    /// <summary>
    /// Reads the catalogue entry, so it may be asked only after Init. Callers test the profile data
    /// or IsLocked first.
    /// </summary>
    private bool IsWithinReach => Player.Mode1Data.PreviousRoomIsAvailable(m_roomReadonlyData.Id);

    /// <summary>
    /// Adds one highlight component for each entry, and only the bounds getter for an empty list.
    /// Every call adds new components, so it should run once for an object.
    /// </summary>
    public static void AddHighlightToObject(SceneObject highlightObject, List<HighlightItemGhost> highlightDataForStep)
    {
        highlightObject.Add<UIBoundsGetter>();
        foreach (var highlight in highlightDataForStep)
            highlightObject.Add<TutorialHighlightItem>().Init(highlight);
    }

    public void Init(RoomCardSO roomReadOnlyData, RoomProfileData roomProfileData)
    {
        // Both buttons start hidden because UpdateUI leaves them alone while the room is out of
        // reach. Without this a card could offer a room that cannot be opened yet.
        m_openButton.Owner.Active = false;
        m_buyButton.Owner.Active = false;
        m_roomReadonlyData = roomReadOnlyData;
        m_roomProfileData = roomProfileData;
        if (roomReadOnlyData.TutorialRoom)
            AddHighlightToObject(m_buyButton.Owner, m_highlightItemListStep2);

        TryDoTranslationToIdle2Anim();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (m_roomProfileData is null)
            return;

        m_icon.Sprite = m_roomReadonlyData.Icon;
        m_roomNameText.Text = Platform.Translations.Translate(m_roomReadonlyData.Name);
        m_gamesCountText.Text = string.Format(Platform.Translations.Translate("RoomFights"), m_roomReadonlyData.GamesCount);
        ShowPrizes();
        ShowPrices();
        if (!IsWithinReach)
            return;

        // Once the room is within reach exactly one button shows: open while it is locked, buy
        // afterwards.
        m_openButton.Owner.Active = IsLocked;
        m_buyButton.Owner.Active = !IsLocked;
    }

    /// <summary>Puts the animator in the idle state that fits the room's state.</summary>
    public void TryDoTranslationToIdle2Anim()
    {
        // A locked room rests in the openable state only when it is within reach, and an opened
        // room not yet entered rests in the open one. In other cases the animator gets no trigger.
        if (IsLocked && IsWithinReach)
            Settle(OpenableTrigger, OpenableState);
        else if (m_roomProfileData?.RoomState == ERoomState.UnlockedNotPurchased)
            Settle(OpenTrigger, OpenState);
    }

    public void OnOpenButton() => BuySoftMoneyForCard();

    public void OnBuyButton() => BuyTicketMoneyForCard();

    public void BuySoftMoneyForCard()
    {
        var price = m_roomReadonlyData.OpenRoomPrice;
        // The method hands itself over as the action to run again, so a repeated purchase starts
        // from the price check. Nothing is taken when the check fails.
        if (!UIScreen.CheckEnoughMoney(EMoneyType.soft, price, BuySoftMoneyForCard))
            return;

        // The button is switched off before the coins go, so a further click cannot pay twice. The
        // state changes before UpdateUI, which therefore swaps the open button for the buy button
        // at once.
        m_openButton.Interactable = false;
        Player.SoftMoney -= price;
        m_roomProfileData!.RoomState = ERoomState.UnlockedNotPurchased;
        m_roomAnimator.Animator.SetTrigger(NextTrigger);
        UpdateUI();
    }

    public void BuyTicketMoneyForCard()
    {
        // Another card may still be playing its entering animation, with its tickets already paid.
        if (Player.Mode1Data.ActiveRoomId != Mode1Data.NoRoom)
            return;

        var price = m_roomReadonlyData.PlayPriceInTicket;
        if (!UIScreen.CheckEnoughMoney(EMoneyType.ticket, price, BuyTicketMoneyForCard))
            return;

        m_buyButton.Interactable = false;
        Player.TicketMoney -= price;
        // From here on the check at the top makes every card refuse a ticket purchase, until the
        // active room is reset to NoRoom.
        Player.Mode1Data.ActiveRoomId = m_roomReadonlyData.Id;
        m_roomProfileData!.RoomState = ERoomState.UnlockedAndPurchased;
        // The room's fight settings are copied to the profile now, before the animation ends and
        // OnEntered opens the tournament.
        MainManager.CurrentProfile.CurrentSlotModificator = m_roomReadonlyData.SlotModificator;
        MainManager.CurrentProfile.CurrentWeaponPresentLogic = m_roomReadonlyData.WeaponPresentLogic;
        m_roomAnimator.Animator.SetTrigger(NextTrigger);
    }

    protected override void OnEnable()
    {
        m_roomAnimator.OpenRoomFinishAction += UpdateUI;
        m_roomAnimator.BuyRoomFinishAction += OnUnlocked;
        m_roomAnimator.EnteringRoomFinishedAction += OnEntered;
        m_openButton.Clicked += OnOpenButton;
        m_buyButton.Clicked += OnBuyButton;
        EquipmentPlayerData.SoftMoneyCountChanged += OnSoftMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged += OnTicketsChanged;
        RoomUnlockingFinishedAction += OnRoomUnlockingFinished;

        // Money may have changed while the card was disabled and not listening, so everything is
        // redrawn. The buy button, switched off by an earlier entry, is made usable again.
        UpdateUI();
        TryDoTranslationToIdle2Anim();
        m_buyButton.Interactable = true;
    }

    protected override void OnDisable()
    {
        // Several of these events are static and outlive the card. A subscription left behind
        // would keep the card in memory and go on calling it while it is disabled.
        m_roomAnimator.OpenRoomFinishAction -= UpdateUI;
        m_roomAnimator.BuyRoomFinishAction -= OnUnlocked;
        m_roomAnimator.EnteringRoomFinishedAction -= OnEntered;
        m_openButton.Clicked -= OnOpenButton;
        m_buyButton.Clicked -= OnBuyButton;
        EquipmentPlayerData.SoftMoneyCountChanged -= OnSoftMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged -= OnTicketsChanged;
        RoomUnlockingFinishedAction -= OnRoomUnlockingFinished;
    }

    private static void OnEntered()
    {
        BetMode1Panel.OpenTournament();
        MainManager.Instance.ShowRandomArena();
    }

    private void ShowPrizes()
    {
        var room = m_roomReadonlyData;
        var revenue = MainManager.Instance.City!.GetRevenuePerHour();
        // The prize is a percentage of the city's hourly revenue, rounded up, and the bonus is a
        // percentage of that rounded prize. With 15 percent of a revenue of 250, 37.5 becomes 38
        // coins; an effect of 50 adds 19, so 57 is shown.
        var coins = Math.Ceiling(room.SoftMoneyForCorrectBidsCountMatch * revenue * Percent);
        var bonus = coins * Percent * EffectsManager.Instance.GetEffectModificator(EEffectType.betRewardSoft);
        m_winBidCountText.Text = $"{room.CorrectBidCountToWin}";
        m_moneyPerWinText.Text = GameStrings.GetMoneyCountLocalizedString(coins + bonus);
        m_hardBidCountText.Text = $"{room.HowMuchToWinForHardMoney}";
        m_hardPrizeText.Text = $"{EverboutMainMenu.GetHardReward(room)}";
    }

    private void ShowPrices()
    {
        var room = m_roomReadonlyData;
        m_openPriceText.Text = GameStrings.GetMoneyCountLocalizedString(room.OpenRoomPrice);
        m_openPrice.Ask(EMoneyType.soft, room.OpenRoomPrice);
        m_buyPriceText.Text = $"{room.PlayPriceInTicket}";
        m_buyPrice.Ask(EMoneyType.ticket, room.PlayPriceInTicket);
    }

    private void Settle(string trigger, string state)
    {
        // Both Init and OnEnable lead here, so an animator already in the wanted state is not
        // triggered again.
        if (m_roomAnimator.Animator.CurrentState != state)
            m_roomAnimator.Animator.SetTrigger(trigger);
    }

    /// <summary>
    /// The new amount is ignored, because UpdateUI reads all it needs afresh.
    /// </summary>
    private void OnSoftMoneyChanged(double count) => UpdateUI();

    private void OnTicketsChanged(int count) => UpdateUI();

    private void OnUnlocked() =>
        StartRoutine(CommonCoroutines.WaitSecs(
            NextRoomDelay, () => RoomUnlockingFinishedAction.SafeInvoke(m_roomReadonlyData.Id)));

    /// <summary>
    /// Every enabled card hears this, the sender included, but only the one whose id follows roomId
    /// may go on. If room 3 reports and GetNextRoomId gives 4, only card 4 can start its animation.
    /// </summary>
    private void OnRoomUnlockingFinished(int roomId)
    {
        // A free room is open already, and its next animation would enter it unpaid.
        if (IsLocked && Player.Mode1Data.GetNextRoomId(roomId) == m_roomReadonlyData.Id && IsWithinReach)
            m_roomAnimator.Animator.SetTrigger(NextTrigger);
    }
}
