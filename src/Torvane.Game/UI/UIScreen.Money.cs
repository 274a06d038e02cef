/*
 * Checks the balance before game money is spent and, when it falls short, makes an offer that
 * suits the kind of money. CheckEnoughMoney stores the caller's action in one static slot, then
 * shows a popup for coins or tickets or opens the store for gems. The popups' button handlers top
 * up the balance and run that action, which may pass the check again. BuyPurchase is itself such a
 * caller, so a pack offered for tickets can lead on to the coin popup.
 */
using Torvane.Engine;
using Torvane.Game.Economy;
using Torvane.Game.Economy.Analytics;
using Torvane.Game.Frame;
using Torvane.Game.Frame.Audio;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.UI;

// The gate that all spending passes, and the top-ups that it offers to a player who is short.
public partial class UIScreen
{
    private const string TicketAdvertPlace = "Add tickets for ad";

    private static readonly PerRun<Action?> s_checkMoneyOnSuccessBuy = new();
    private static readonly PerRun<SuggestAddMoneySoftAlertController> s_softAlert = new();
    private static readonly PerRun<SuggestAddMoneyTicketAlertController> s_ticketAlert = new();

    /// <summary>What the player could not afford last; it is tried again after a top-up.</summary>
    private static ref Action? m_checkMoneyOnSuccessBuy => ref s_checkMoneyOnSuccessBuy.Value;

    private static ref SuggestAddMoneySoftAlertController m_suggestAddMoneySoftAlertController => ref s_softAlert.Value;

    private static ref SuggestAddMoneyTicketAlertController m_suggestAddMoneyTicketAlertController => ref s_ticketAlert.Value;

    /// <summary>
    /// True when the player can afford the amount, which the caller then takes. Otherwise offers a top-up, and runs
    /// <paramref name="onSuccessBuy"/> once coins or tickets have been topped up. A lack of gems only opens the store.
    /// </summary>
    public static bool CheckEnoughMoney(EMoneyType moneyType, double moneyCount, Action? onSuccessBuy)
    {
        var player = MainManager.CurrentPlayer;
        if (player.HasEnoughMoney(moneyType, moneyCount))
            return true;

        // A new shortage overwrites the action of an earlier one, even with null, while an
        // affordable check returns above and leaves it alone.
        m_checkMoneyOnSuccessBuy = onSuccessBuy;
        // Only the gap is passed on: 12 tickets asked for with 5 held gives 7.
        switch (moneyType)
        {
            case EMoneyType.ticket:
                OfferTickets((int)(moneyCount - player.TicketMoney));
                break;
            case EMoneyType.hard:
                OfferHardMoney((int)(moneyCount - player.HardMoney));
                break;
            case EMoneyType.soft:
                OfferSoftMoney(moneyCount - player.SoftMoney);
                break;
        }

        return false;
    }

    public static void OnSuggestAddMoneySoftAlertBuyBtnClicked()
    {
        // The pending action may open another popup, which must stay.
        var popup = m_suggestAddMoneySoftAlertController;
        var price = popup.CachedRequiredHardMoneyCount;
        // Passing the pending action back in keeps it in the slot when gems are short too; the
        // store then opens and no coins are given.
        if (CheckEnoughMoney(EMoneyType.hard, price, m_checkMoneyOnSuccessBuy))
        {
            var player = MainManager.CurrentPlayer;
            player.HardMoney -= price;
            player.SoftMoney += MainManager.Instance.City!.GetRevenueByHardMoney(price);
            AudioManager.Instance.Play("Coins");
            // Runs after the coins are credited, since the action may check the balance again: a
            // stored BuyWithGameMoney does, and would otherwise meet the same shortage.
            m_checkMoneyOnSuccessBuy.SafeInvoke();
        }

        popup.Hide();
    }

    public static void OnSuggestAddMoneySoftAlertCancelBtnClicked() => m_suggestAddMoneySoftAlertController.Hide();

    public static void OnSuggestAddMoneyTicketAlertWatchAdBtnClicked()
    {
        var popup = m_suggestAddMoneyTicketAlertController;
        // The popup is captured at the click, but the pending action is read when the callback
        // runs. Tickets are added first, so that a balance check in that action counts them.
        AdsManager.Instance.ShowRewardedVideo(() =>
        {
            StatisticsManager.Instance.ShowAdsEvent(EAdType.Reward, TicketAdvertPlace, EStatisticFlags.ALL);
            MainManager.CurrentPlayer.TicketMoney += popup.CachedMissingTickets;
            m_checkMoneyOnSuccessBuy.SafeInvoke();
            popup.Hide();
        });
    }

    public static void OnSuggestAddMoneyTicketAlertBuyBtnClicked()
    {
        // Buying the pack may replace both the pending action and the popup.
        var (popup, pending) = (m_suggestAddMoneyTicketAlertController, m_checkMoneyOnSuccessBuy);
        // Without a pack or a current screen nothing is bought and the popup only closes.
        // Otherwise the pending action waits until the pack is paid for, even if a coin top-up
        // comes in between.
        if (popup.CachedPurchaseData is { } pack)
            CurrentScreen?.BuyPurchase(pack, _ => pending.SafeInvoke());

        popup.Hide();
    }

    public static void OnSuggestAddMoneyTicketAlertCancelBtnClicked() => m_suggestAddMoneyTicketAlertController.Hide();

    /// <summary>Buys a pack with its own kind of money. <paramref name="onSuccessBuy"/> never runs for real money.</summary>
    public void BuyPurchase(PurchaseData purchaseData, Action<PurchaseData>? onSuccessBuy)
    {
        switch (purchaseData.MoneyType)
        {
            case EMoneyType.soft or EMoneyType.ticket:
                m_checkMoneyOnSuccessBuy = BuyWithGameMoney;
                BuyWithGameMoney();
                break;
            case EMoneyType.hard:
                BuyWithGameMoney();
                break;
            case EMoneyType.real:
                PlatformPurchasesManager.Instance.BuyProduct(purchaseData);
                break;
        }

        void BuyWithGameMoney()
        {
            // Only a coin purchase is queued to run again after a top-up; for tickets or gems a
            // shortage puts null in the slot.
            Action? retry = purchaseData.MoneyType == EMoneyType.soft ? BuyWithGameMoney : null;
            if (!CheckEnoughMoney(purchaseData.MoneyType, purchaseData.Price, retry))
                return;

            PayFor(purchaseData);
            AudioManager.Instance.Play("Purchase");
            // The null product marks a pack paid with game money, and makes the base
            // OnPurchaseSuccess grant the rewards itself.
            OnPurchaseSuccess(product: null, purchaseData);
            onSuccessBuy.SafeInvoke(purchaseData);
        }
    }

    private static void PayFor(PurchaseData pack)
    {
        var player = MainManager.CurrentPlayer;
        // Tests no balance, so CheckEnoughMoney must have passed for this price first. Real money
        // has no case and leaves the player unchanged.
        switch (pack.MoneyType)
        {
            case EMoneyType.soft:
                player.SoftMoney -= pack.Price;
                break;
            case EMoneyType.hard:
                player.HardMoney -= (int)pack.Price;
                break;
            case EMoneyType.ticket:
                player.TicketMoney -= (int)pack.Price;
                break;
        }
    }

    private static void OfferTickets(int missing)
    {
        // The outside store cannot sell a share of a pack.
        var packs = PlatformPurchasesManager.Instance.PurchaseDatas.Where(pack => pack.MoneyType != EMoneyType.real);
        m_suggestAddMoneyTicketAlertController = SuggestAddMoneyTicketAlertController.Show(
            missing,
            PurchaseData.BestFor(Need(EMoneyType.ticket, missing), packs),
            OnSuggestAddMoneyTicketAlertWatchAdBtnClicked,
            OnSuggestAddMoneyTicketAlertBuyBtnClicked,
            OnSuggestAddMoneyTicketAlertCancelBtnClicked);
    }

    private static void OfferHardMoney(int missing)
    {
        // A store already on top is reused, not stacked twice. Otherwise the screen being left is
        // closed but stays on the stack, so that going back can return to it.
        var store = CurrentScreen is InAppStorePanel ? CurrentScreen : OpenScreen(EGameScreen.InAppStore, isClosePrevious: true);
        (store as InAppStorePanel)?.SelectTargetPurchase(Need(EMoneyType.hard, missing));
    }

    private static void OfferSoftMoney(double missing)
    {
        // A city without income gives an infinite price.
        var price = int.CreateSaturating(MainManager.Instance.City!.GetHardMoneyForSoftMoney(missing));
        // Saturation turns positive infinity into int.MaxValue, and a negative price is replaced
        // by the same value, so the popup is never given a price below 0.
        m_suggestAddMoneySoftAlertController = SuggestAddMoneySoftAlertController.Show(
            price < 0 ? int.MaxValue : price,
            OnSuggestAddMoneySoftAlertBuyBtnClicked,
            OnSuggestAddMoneySoftAlertCancelBtnClicked);
    }

    private static RewardEntity Need(EMoneyType moneyType, int count) =>
        new() { Type = EEntityType.Money, EntityId = (int)moneyType, Count = count };
}
