/*
 * Shows a popup with up to two ways to get tickets: an advert for the missing ones, or a purchase
 * that fills the player up to the maximum. Show keeps the callbacks and the missing count, and
 * calls OfferRefill only when there is a pack. OfferRefill reprices a copy of that pack and leaves
 * it in CachedPurchaseData, where the opener can read it. The buttons pass clicks on to the
 * callbacks; no payment, advert or grant is handled here.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>Offers the missing tickets for an advert, or a full refill for its share of a pack's price.</summary>
public sealed class SuggestAddMoneyTicketAlertController : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/SuggestAddMoneyTicketPopup";

    [Wired] private Button m_adWatchButton = null!;
    [Wired] private Button m_buyButton = null!;
    [Wired] private Label m_buyButtonText = null!;
    [Wired] private PriceTag m_buyPrice = null!;
    [Wired] private Image m_buyCurrencyIconImage = null!;
    [Wired] private Button m_cancelButton = null!;
    [Wired] private Image m_rewardsIconImage = null!;
    [Wired] private Label m_rewardsCountText = null!;
    [Wired] private Label m_missingTicketsText = null!;

    /// <summary>The money icons.</summary>
    [Wired] private List<Sprite> m_rewardsSpriteAtlas = [];

    /// <summary>Hidden when there is no pack to offer.</summary>
    [Wired] private SceneObject m_packOffer = null!;

    private Action? m_onWatchAdButton;
    private Action? m_onBuyButton;
    private Action? m_onCancelButton;

    public int CachedMissingTickets { get; private set; }

    /// <summary>The popup's own copy of the offered pack, priced for the refill.</summary>
    public PurchaseData? CachedPurchaseData { get; private set; }

    public static SuggestAddMoneyTicketAlertController Show(
        int missingTickets, PurchaseData? purchaseData, Action? onWatchAd, Action? onBuy, Action? onCancel)
    {
        var alert = m_AlertsManager.AddAlert<SuggestAddMoneyTicketAlertController>(TemplatePath);
        (alert.m_onWatchAdButton, alert.m_onBuyButton, alert.m_onCancelButton) = (onWatchAd, onBuy, onCancel);
        alert.CachedMissingTickets = missingTickets;
        alert.m_missingTicketsText.Text = $"+{missingTickets}";
        // Without a pack the offer is hidden and OfferRefill is skipped, so this call leaves
        // CachedPurchaseData unset.
        alert.m_packOffer.Active = purchaseData is not null;
        if (purchaseData is not null)
            alert.OfferRefill(purchaseData);

        return alert;
    }

    protected override void OnEnable()
    {
        m_adWatchButton.Clicked += OnWatchAdButton;
        m_buyButton.Clicked += OnBuyButton;
        m_cancelButton.Clicked += OnCancelButton;
    }

    protected override void OnDisable()
    {
        m_adWatchButton.Clicked -= OnWatchAdButton;
        m_buyButton.Clicked -= OnBuyButton;
        m_cancelButton.Clicked -= OnCancelButton;
    }

    private void OfferRefill(PurchaseData pack)
    {
        var player = MainManager.CurrentPlayer;
        // The refill counts up to the maximum and is independent of missingTickets: holding 3 of
        // 10 gives 7. A player above the maximum gets 0 and not a negative amount.
        var fill = Math.Max(0, player.TicketMoneyMax - player.TicketMoney);

        // The price and the units are changed below, so they are set on a copy; the caller's pack
        // has to keep its own values.
        var refill = CachedPurchaseData = new PurchaseData(pack);
        // The pack must have a ticket line, since First throws when there is none.
        var tickets = refill.Rewards.First(reward => reward.Is(EEntityType.Money, (int)EMoneyType.ticket));
        tickets.EntitiesBuying = fill;
        // The price for one ticket times the tickets to fill: a pack of 10 tickets at 50, with 4
        // to fill, costs 50 / 10 * 4 = 20.
        refill.Price = pack.Price / tickets.EntityCount * fill;

        m_buyCurrencyIconImage.ShowMoneyIcon(m_rewardsSpriteAtlas, pack.MoneyType);
        // A pack for real money shows its own full price; in other currencies the button shows the
        // refill's share.
        var asked = pack.MoneyType == EMoneyType.real ? pack : refill;
        m_buyButtonText.Text = asked.PriceText;
        m_buyPrice.Ask(asked.MoneyType, asked.Price);
        m_rewardsIconImage.ShowMoneyIcon(m_rewardsSpriteAtlas, EMoneyType.ticket);
        m_rewardsCountText.Text = $"+{fill}";
    }

    private void OnWatchAdButton() => m_onWatchAdButton.SafeInvoke();

    private void OnBuyButton() => m_onBuyButton.SafeInvoke();

    private void OnCancelButton() => m_onCancelButton.SafeInvoke();
}
