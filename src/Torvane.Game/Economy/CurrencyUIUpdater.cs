using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>The bar that shows coins, gems and tickets, and leads to the store.</summary>
public sealed partial class CurrencyUIUpdater : Component
{
    /// <summary>Seconds that the coins take to fly to the bar; the amount changes as they arrive.</summary>
    private const float SoftMoneyDelay = 0.75f;

    private const string ChangedTrigger = "In";
    private const string TicketTextTrigger = "Show";

    /// <summary>Counts down to the next ticket.</summary>
    [Wired] private MyTimer m_timer = null!;

    [Wired] private Label m_softCurrencyText = null!;
    [Wired] private Label m_hardCurrencyText = null!;
    [Wired] private Label m_ticketCurrencyText = null!;

    /// <summary>Hidden while the tickets are full.</summary>
    [Wired] private Label m_ticketRestoreTimeText = null!;

    [Wired] private Animator m_softAnimator = null!;
    [Wired] private Animator m_hardAnimator = null!;
    [Wired] private Animator m_ticketAnimator = null!;

    /// <summary>Animates the ticket text alone, which also changes with the maximum.</summary>
    [Wired] private Animator m_ticketCurrensyAnimator = null!;

    [Wired] private Button m_inAppPurchasesButton = null!;

    private EquipmentPlayerData m_eqPlayerData = null!;

    /// <summary>The amount that the last change brought, to tell a spend from a gain.</summary>
    private double m_lastSoftMoney;

    public static void ConvertToZeroBased(ref string text) => CommonUtils.ConvertToZeroBased(ref text);

    public void OnInAppPurchasesButtonClick()
    {
        if (UIScreen.CurrentScreen is not BetScreen { IsBusy: true })
            UIScreen.OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
    }

    public void HideStoreButton() => m_inAppPurchasesButton.Owner.Active = false;

    public void ShowStoreButton() => m_inAppPurchasesButton.Owner.Active = true;

    public void SetTicketCurrencyText(string text, bool animated)
    {
        m_ticketCurrencyText.Text = text;
        if (animated)
            m_ticketCurrensyAnimator.SetTrigger(TicketTextTrigger);
    }

    public void SetTicketRestoreTimerText(string text) => m_ticketRestoreTimeText.Text = text;

    protected override void OnEnable()
    {
        InitStartValues();
        EquipmentPlayerData.SoftMoneyCountChanged += OnSoftMoneyChanged;
        EquipmentPlayerData.HardMoneyCountChanged += OnHardMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged += OnTicketMoneyChanged;
        EffectsManager.Instance.OnEffectChanged += OnEffectChanged;
        m_inAppPurchasesButton.Clicked += OnInAppPurchasesButtonClick;
    }

    protected override void OnDisable()
    {
        EquipmentPlayerData.SoftMoneyCountChanged -= OnSoftMoneyChanged;
        EquipmentPlayerData.HardMoneyCountChanged -= OnHardMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged -= OnTicketMoneyChanged;
        EffectsManager.TryInstance?.OnEffectChanged -= OnEffectChanged;
        m_inAppPurchasesButton.Clicked -= OnInAppPurchasesButtonClick;
        StopTimer();
    }

    private static string MoneyText(double amount) => GameStrings.GetMoneyCountLocalizedString(amount, GameStrings.MoneyTemplate);

    private void InitStartValues()
    {
        m_eqPlayerData = MainManager.CurrentPlayer;
        ProcessTimerStuff();
        m_softCurrencyText.Text = MoneyText(m_lastSoftMoney = m_eqPlayerData.SoftMoney);
        m_hardCurrencyText.Text = MoneyText(m_eqPlayerData.HardMoney);
        ShowTickets(animated: false);
    }

    private void ShowTickets(bool animated) =>
        SetTicketCurrencyText($"{m_eqPlayerData.TicketMoney}/{m_eqPlayerData.TicketMoneyMax}", animated);

    /// <summary>
    /// A spend shows at once, beside the buttons that it greys out; coins won show as they fly in. Either way the bar shows
    /// the amount of that moment, so that a late arrival never brings back an amount that a spend has replaced.
    /// </summary>
    private void OnSoftMoneyChanged(double value)
    {
        var isSpend = value < m_lastSoftMoney;
        m_lastSoftMoney = value;
        if (isSpend)
            ShowSoftMoney();
        else
            StartRoutine(CommonCoroutines.WaitSecs(SoftMoneyDelay, ShowSoftMoney));
    }

    private void ShowSoftMoney()
    {
        m_softCurrencyText.Text = MoneyText(m_eqPlayerData.SoftMoney);
        m_softAnimator.SetTrigger(ChangedTrigger);
    }

    private void OnHardMoneyChanged(int value)
    {
        m_hardCurrencyText.Text = MoneyText(value);
        m_hardAnimator.SetTrigger(ChangedTrigger);
    }

    private void OnTicketMoneyChanged(int value)
    {
        ShowTickets(animated: true);
        m_ticketAnimator.SetTrigger(ChangedTrigger);
        if (AreTicketsFull || !m_timer.TimerStarted)
            StartNewPeriod();
    }

    private void OnEffectChanged(object source, EffectInfo effectInfo)
    {
        if (effectInfo.type == EEffectType.ticketMaxCount)
            ShowTickets(animated: true);

        m_ticketRulesChanged |= effectInfo.type is EEffectType.ticketMaxCount or EEffectType.ticketRestoreDuration;
    }
}
