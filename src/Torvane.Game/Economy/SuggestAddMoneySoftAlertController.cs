/*
 * Shows a popup that asks a price in gems and names the coins that the city gives for it. Show
 * adds the alert from its prefab, stores the opener's two callbacks and hands the price to Offer,
 * which fills in the labels. From then on the buttons only relay clicks to those callbacks: taking
 * the gems, granting the coins and closing the alert are not done here.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI.Alerts;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>Offers the missing coins for gems.</summary>
public sealed class SuggestAddMoneySoftAlertController : UIAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/SuggestAddMoneySoftPopup";

    [Wired] private Button m_buyButton = null!;
    [Wired] private Label m_buyButtonText = null!;
    [Wired] private PriceTag m_buyPrice = null!;
    [Wired] private Image m_buyCurrencyIconImage = null!;
    [Wired] private Button m_cancelButton = null!;
    [Wired] private Label m_rewardsCountText = null!;

    private Action? m_onBuyButton;
    private Action? m_onCancelButton;

    /// <summary>The price that is asked, in gems.</summary>
    public int CachedRequiredHardMoneyCount { get; private set; }

    public static SuggestAddMoneySoftAlertController Show(int hardMoneyCount, Action? onBuy, Action? onCancel)
    {
        var alert = m_AlertsManager.AddAlert<SuggestAddMoneySoftAlertController>(TemplatePath);
        (alert.m_onBuyButton, alert.m_onCancelButton) = (onBuy, onCancel);
        alert.Offer(hardMoneyCount);
        return alert;
    }

    protected override void OnEnable()
    {
        // The handlers read the callback fields at the click, so they can be attached before Show
        // has filled those fields.
        m_buyButton.Clicked += OnBuyButton;
        m_cancelButton.Clicked += OnCancelButton;
    }

    protected override void OnDisable()
    {
        m_buyButton.Clicked -= OnBuyButton;
        m_cancelButton.Clicked -= OnCancelButton;
    }

    private void Offer(int hardMoneyCount)
    {
        CachedRequiredHardMoneyCount = hardMoneyCount;
        // The coins are worked out by the city from the gems, not passed in by the opener, so City
        // has to exist before the alert is shown.
        var coins = MainManager.Instance.City!.GetRevenueByHardMoney(hardMoneyCount);
        m_rewardsCountText.Text = $"+{GameStrings.GetMoneyCountLocalizedString(coins)}";
        m_buyCurrencyIconImage.Owner.Active = true;
        m_buyButtonText.Text = $"{hardMoneyCount}";
        m_buyPrice.Ask(EMoneyType.hard, hardMoneyCount);
    }

    private void OnBuyButton() => m_onBuyButton.SafeInvoke();

    private void OnCancelButton() => m_onCancelButton.SafeInvoke();
}
