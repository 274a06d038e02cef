/*
 * Shows the catalogue of PlatformPurchasesManager as a row of cells and passes a tap on a cell to
 * the purchase of its pack. ShowPacks does the filling, both when the screen opens and when the
 * outside store has answered, so it must bear being run repeatedly. It leaves behind the array of
 * cells in shelf order and the dictionary from cell to pack, on which scrolling to a pack and
 * buying both rely. The scroll position is kept in a field, so that a refill or a later opening
 * puts the row back.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Economy;

/// <summary>The store: every pack of the catalogue in one scrolling row.</summary>
public sealed class InAppStorePanel : UIScreen
{
    private const string SpotlightTrigger = "Spotlight";

    [Wired] private Button m_closeButton = null!;

    /// <summary>Shown while the catalogue is empty.</summary>
    [Wired] private UiRect m_loadIndicatorRectTransform = null!;

    [Wired] private ScrollView m_purchasesScrollRect = null!;

    /// <summary>Holds the cells; its first child is their template.</summary>
    [Wired] private LayoutGroup m_purchasesLayoutGroup = null!;

    [Wired] private CurrencyUIUpdater m_currencyUIUpdater = null!;

    /// <summary>
    /// Entries are overwritten cell by cell and not cleared, so take the cells now on the shelf
    /// from m_controllersPurchases and use this only to look up their packs.
    /// </summary>
    private readonly Dictionary<InAppCellUI, PurchaseData> m_controllersPurchaseUIData = [];
    private InAppCellUI[] m_controllersPurchases = [];
    /// <summary>
    /// A share of the scrollable range, from 0 at one end to 1 at the other, not a distance.
    /// </summary>
    private float m_purchasesScrollPosition;

    public override void Open()
    {
        base.Open();
        ShowPacks();
    }

    public override void Close()
    {
        base.Close();
        RememberScrollPosition();
    }

    /// <summary>Only now are the outside store's prices known.</summary>
    public override void OnPurchasesInitialized(IReadOnlyList<StoreProduct> products) => ShowPacks();

    /// <summary>Scrolls to the pack that suits a need best.</summary>
    public void SelectTargetPurchase(IEntityItem entity)
    {
        var viewWidth = m_purchasesScrollRect.Viewport.Size.X;
        // How far the content can slide. At zero or less it all fits, and the method ends before
        // dividing by it.
        var range = m_purchasesScrollRect.Content.Size.X - viewWidth;
        var packs = m_controllersPurchases.Select(cell => m_controllersPurchaseUIData[cell]).ToList();
        if (range <= 0 || PurchaseData.BestFor(entity, packs) is not { } target)
            return;

        // The list was built from the cells in their order, so an index in one is valid in the
        // other.
        var cell = m_controllersPurchases[packs.IndexOf(target)];
        var x = cell.CachedRectTransform.AnchoredPosition.X;
        // Puts the cell's position at the middle of the view. With content 2000 wide, a view of
        // 800 and x at 1000, this is (1000 - 400) / 1200 = 0.5; an x of 300 gives a negative share
        // and is clamped to 0. The field is set too, or the next ShowPacks would scroll back.
        m_purchasesScrollRect.HorizontalPosition = m_purchasesScrollPosition = Math.Clamp((x - viewWidth / 2) / range, 0, 1);

        // It may have been in view already, and the player must still see where to go.
        cell.Owner.Get<Animator>()?.SetTrigger(SpotlightTrigger);
    }

    public void OnBuyPurchaseButtonClick(InAppCellUI cell)
    {
        RememberScrollPosition();
        if (!m_controllersPurchaseUIData.TryGetValue(cell, out var pack))
            return;

        if (WouldGrantNothing(pack))
            SayTicketsAreFull();
        else
            BuyPurchase(pack, onSuccessBuy: null);
    }

    public void OnCloseButton() => OpenPreviousScreen();

    protected override void OnEnable()
    {
        m_closeButton.Clicked += OnCloseButton;
        m_currencyUIUpdater.HideStoreButton();
    }

    protected override void OnDisable()
    {
        m_closeButton.Clicked -= OnCloseButton;

        // The tournament screen would take the return for the end of a fight, and show the last bet's check again.
        if (MainManager.TryInstance is { } main)
            main.GetProfileSmart().Data.SessionData.ShowLastCheck = false;
    }

    /// <summary>
    /// True only if tickets are the sole reward and the player is at the maximum: 5 of 5 is
    /// refused, 4 of 5 is not. A pack that holds anything besides still has something to give.
    /// </summary>
    private static bool WouldGrantNothing(PurchaseData pack) =>
        pack.Rewards is [var only] && only.Is(EEntityType.Money, (int)EMoneyType.ticket)
        && MainManager.CurrentPlayer.TicketMoney >= MainManager.CurrentPlayer.TicketMoneyMax;

    private static void SayTicketsAreFull()
    {
        var texts = Platform.Translations;
        YesAlertController.ShowNotice(texts.Translate("StoreTicketsFull"), texts.Translate("PopupOk"));
    }

    private void ShowPacks()
    {
        var packs = PlatformPurchasesManager.Instance.PurchaseDatas;
        // An empty catalogue swaps the row for the indicator and leaves the cells and the
        // remembered position alone.
        m_loadIndicatorRectTransform.Owner.Active = packs.Length == 0;
        m_purchasesLayoutGroup.Owner.Active = packs.Length > 0;
        if (packs.Length == 0)
            return;

        m_purchasesLayoutGroup.Owner.CloneChildrens(packs.Length);
        var cells = m_purchasesLayoutGroup.GetCellsTransform();
        m_controllersPurchases = [.. cells.Select(cell => cell.Owner.Require<InAppCellUI>())];
        foreach (var (cell, pack) in m_controllersPurchases.Zip(packs))
        {
            cell.Show(pack);
            // Assigned, not added, so that repeated filling leaves one handler on each cell.
            cell.OnBuyButtonClicked = OnBuyPurchaseButtonClick;
            m_controllersPurchaseUIData[cell] = pack;
        }

        m_purchasesScrollRect.HorizontalPosition = m_purchasesScrollPosition;
    }

    private void RememberScrollPosition()
    {
        // Without cells the row has no position worth keeping, and reading it would overwrite the
        // remembered one.
        if (m_controllersPurchases.Length > 0)
            m_purchasesScrollPosition = m_purchasesScrollRect.HorizontalPosition;
    }
}
