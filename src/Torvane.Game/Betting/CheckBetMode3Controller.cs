using Torvane.Engine.Content;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>
/// The slip of a Streak: its last few bets, then the next few, each with what the bank would hold after it, beside the
/// bank that the right guesses have made so far.
/// </summary>
public sealed class CheckBetMode3Controller : CheckBaseController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/CheckBetMode3Popup";
    private const string NothingWon = "+0";

    [Wired] private Label m_softRewardText = null!;
    [Wired] private Label m_softRewardCounterText = null!;
    [Wired] private Label m_softResultText = null!;
    [Wired] private Image m_softSuccessBgImage = null!;

    // What it was opened with. Nothing here reads the room or the player yet.
    private EquipmentPlayerData m_equipmentPlayerData = null!;
    private RoomCardSO m_roomCardSO = null!;
    private BetInfo[] m_betInfos = [];

    /// <summary>The listed bets: the latest ones, as many as fit. Their rows come first.</summary>
    private int ListedCount => Math.Min(m_betInfos.Length, GameConstants.Mode3_CheckLastBetsCount);

    private CheckBetCellUI? LatestRow => ListedCount > 0 ? m_checkBetCellUIDictionary[ListedCount - 1] : null;

    private static double RevenuePerHour => MainManager.Instance.City!.GetRevenuePerHour();

    public static CheckBetMode3Controller Show(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        var popup = m_AlertsManager.AddAlert<CheckBetMode3Controller>(TemplatePath);
        popup.Init(betInfos, roomCardSO, equipmentPlayerData, onClaim, onClose, onWatchAd);
        return popup;
    }

    public void Init(
        BetInfo[] betInfos, RoomCardSO roomCardSO, EquipmentPlayerData equipmentPlayerData,
        Action? onClaim, Action? onClose, Action? onWatchAd)
    {
        (m_betInfos, m_roomCardSO, m_equipmentPlayerData) = (betInfos, roomCardSO, equipmentPlayerData);
        InitButtons(onClaim, onClose, onWatchAd);
        m_softSuccessBgImage.Owner.Active = false;
        ShowBank(GetWinLoseData(betInfos).Wins);
        BindTapToClose();
        FillRows();
        if (LatestRow is not { } latest)
            return;

        SelectBetInfo(ListedCount - 1, isAnimate: false).Forget();
        if (latest.CachedCheckboxState != ECheckboxState.uncheck)
            latest.ReplayCheckMark();
    }

    /// <summary>Moves the arrow on to the first bet still to come.</summary>
    public void SelectNextBet()
    {
        SelectBetInfo(ListedCount, isAnimate: true).Forget();
        StartAutoClose();
    }

    /// <summary>Shows the latest bet as not yet placed.</summary>
    public void ResetCurrentBet() => LatestRow?.Reset(null, isAnimate: false);

    /// <summary>Ends the run's tournament and takes back the parts that it lent the player.</summary>
    public void ClearData()
    {
        var player = MainManager.CurrentPlayer;
        player.Mode1Data.Tournament.Bets.Clear();
        player.Data.Clear();
        player.Mode1Data.ClearVolatileData();
        player.GameMode = EGameMode.None;
    }

    /// <summary>Animated, the arrow glides down from the latest bet with no pause and no replay.</summary>
    public override async Task SelectBetInfo(int betInfoIndex, bool isAnimate)
    {
        m_scrollRect.Enabled = false;
        LatestRow?.UnselectCell();
        var row = m_checkBetCellUIDictionary[betInfoIndex];
        row.SelectCell(0);
        if (!isAnimate || betInfoIndex < 1)
        {
            JumpToRow(betInfoIndex);
        }
        else
        {
            row.SelectCell(2 * SmoothTime);
            await MoveArrow(GetBetInfoScrollNormalizedPosition(betInfoIndex), RowY(betInfoIndex), withFrame: true);
        }

        m_scrollRect.Enabled = true;
    }

    public override async Task SelectPayout(bool isAnimate, bool softRewardSuccess, bool hardRewardSuccess)
    {
        m_scrollRect.Enabled = false;
        LatestRow?.UnselectCell();
        if (isAnimate)
        {
            // Straight down from wherever the arrow stands: the latest bet needs no second stamp.
            SelectPayoutText(0);
            m_arrowFrameTransform.Owner.Active = false;
            await MoveArrow(GetPayoutScrollNormalizedPosition(), PayoutY, withFrame: false);
        }
        else
        {
            JumpToPayout();
        }

        await Delay.Milliseconds(ResultPauseMs, this);
        await ResultAnimation(softRewardSuccess, hardRewardSuccess);
        m_claimButton.Owner.Active = true;
        m_watchAdButton.Owner.Active = softRewardSuccess || hardRewardSuccess;
        m_scrollRect.Enabled = true;
    }

    public override async Task ResultAnimation(bool softRewardSuccess, bool hardRewardSuccess)
    {
        m_softResultText.Text = Translate(softRewardSuccess ? "CheckCompleted" : "CheckFailed");
        m_softSuccessBgImage.Owner.Active = softRewardSuccess;
        await Delay.Milliseconds(ResultPauseMs, this);
    }

    private static string Coins(double amount) => GameStrings.GetMoneyCountLocalizedString(amount);

    private void ShowBank(int wins)
    {
        m_softRewardText.Text = wins <= 0 ? NothingWon : Coins(GameFormulas.CalcMode3Reward(wins, RevenuePerHour));
        m_softRewardCounterText.Text = $"{wins}";
        m_softResultText.Text = "";
    }

    /// <summary>Each row is numbered by its place in the run, and shows the bank after its bet; those to come continue both.</summary>
    private void FillRows()
    {
        var firstListed = m_betInfos.Length - ListedCount;
        var count = m_betInfos.Length == 0 ? 0 : ListedCount + GameConstants.Mode3_CheckNextBetsCount;
        CreateRows(count, m_betInfos.Skip(firstListed));

        var revenue = RevenuePerHour;
        foreach (var (index, row) in m_checkBetCellUIDictionary.Index())
        {
            var number = firstListed + index + 1;
            var bet = m_betInfoCheckBetCellUIDictionary.GetValueOrDefault(row);
            ((CheckBetCellMode3UI)row).Setup(bet, GameFormulas.CalcMode3Reward(number, revenue), number, isAnimate: false);
        }
    }
}
