/*
 * Draws one pack of the store in its cell and reports taps on the buy button. Show copies what it
 * needs from a PurchaseData into the wired labels and images, and the cell keeps no reference to
 * the pack. A tap therefore hands over the cell itself, and the listener, such as InAppStorePanel,
 * looks up which pack it stands for. The button is hooked only while the cell is enabled.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>One pack on the store's shelf.</summary>
public sealed class InAppCellUI : Component
{
    /// <summary>A second tap within this time is taken for a slip.</summary>
    private const double SecondsBetweenClicks = 0.5;

    [Wired] private Label m_purchaseTitleText = null!;
    [Wired] private Image m_titleBarImg = null!;
    [Wired] private Image m_purchaseIconImage = null!;
    [Wired] private Button m_buyButton = null!;

    /// <summary>The price.</summary>
    [Wired] private Label m_buyTitleText = null!;
    [Wired] private PriceTag m_buyPrice = null!;

    [Wired] private Image m_buyCurrencyIconImage = null!;
    [Wired] private Label m_rewardsCountText = null!;

    /// <summary>The money icons.</summary>
    [Wired] private List<Sprite> m_rewardsSpriteAtlas = [];

    /// <summary>Title bars in the colour of the money that a pack gives, so that a pack's colour follows what is in it.</summary>
    [Wired] private Sprite m_coinsTitleBar = null!;

    [Wired] private Sprite m_gemsTitleBar = null!;
    [Wired] private Sprite m_ticketsTitleBar = null!;

    /// <summary>Long ago, so that a tap just after the start counts too.</summary>
    private double lastClickTime = double.NegativeInfinity;

    public delegate void OnBuyButtonClickedDelegate(InAppCellUI cell);

    /// <summary>
    /// A plain property and not an event: assigning it replaces the former listener, so a cell that
    /// is filled again still reports each tap once.
    /// </summary>
    public OnBuyButtonClickedDelegate? OnBuyButtonClicked { get; set; }

    public UiRect CachedRectTransform => Owner.Rect;

    /// <summary>
    /// Can be called again on the same cell. Where the pack gives no title bar or reward text, the
    /// cell keeps the one that it already has.
    /// </summary>
    public void Show(PurchaseData purchaseData)
    {
        m_titleBarImg.Sprite = TitleBar(purchaseData.GivenMoney) ?? m_titleBarImg.Sprite;
        m_purchaseTitleText.Text = Platform.Translations.Translate(purchaseData.Name);
        m_purchaseTitleText.Color = purchaseData.TitleColor;
        m_buyCurrencyIconImage.ShowMoneyIcon(m_rewardsSpriteAtlas, purchaseData.MoneyType);
        m_buyTitleText.Text = purchaseData.PriceText;
        m_buyPrice.Ask(purchaseData.MoneyType, purchaseData.Price);
        m_purchaseIconImage.Sprite = purchaseData.IconData;
        m_rewardsCountText.Text = RewardText(purchaseData) ?? m_rewardsCountText.Text;
    }

    public void OnBuyButtonClick()
    {
        // An ignored tap does not restart the wait. With taps at 10.0, 10.3 and 10.6 seconds, the
        // second is dropped, and the third counts because it is 0.6 seconds after the first.
        if (Time.Now - lastClickTime < SecondsBetweenClicks)
            return;

        lastClickTime = Time.Now;
        OnBuyButtonClicked?.Invoke(this);
    }

    protected override void OnEnable() => m_buyButton.Clicked += OnBuyButtonClick;

    protected override void OnDisable() => m_buyButton.Clicked -= OnBuyButtonClick;

    private Sprite? TitleBar(EMoneyType given) => given switch
    {
        EMoneyType.soft => m_coinsTitleBar,
        EMoneyType.hard => m_gemsTitleBar,
        EMoneyType.ticket => m_ticketsTitleBar,
        _ => null,
    };

    /// <summary>
    /// Only the first reward is described. The soft money case must stand before the general money
    /// case, which would otherwise catch coins and print them as a bare number. A hard-to-soft
    /// reward has its coins worked out from the pack's price, so its own count is not read.
    /// </summary>
    private static string? RewardText(PurchaseData pack) => pack.Rewards.FirstOrDefault() switch
    {
        null => "-",
        { EntityType: EEntityType.HardToSoft } =>
            GameStrings.GetMoneyCountLocalizedString(MainManager.Instance.City!.GetRevenueByHardMoney(pack.Price)),
        var coins when coins.Is(EEntityType.Money, (int)EMoneyType.soft) =>
            GameStrings.GetMoneyCountLocalizedString(coins.EntityCount),
        { EntityType: EEntityType.Money } money => $"{money.EntityCount:0}",
        _ => null,
    };
}
