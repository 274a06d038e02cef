using Torvane.Engine.Content;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Betting;

// The rows, and the arrow that travels down them to the payout line.
public abstract partial class CheckBaseController
{
    protected const float SmoothTime = 0.3f;
    protected const int ResultPauseMs = 500;

    private const int ReplayPauseMs = 1000;
    private const int ClaimPauseMs = 1000;
    private const float LongestMoveSeconds = 1.2f;
    private const float ArrivalTolerance = 0.01f;

    /// <summary>Rows before the current one that stay in sight when the list scrolls to it.</summary>
    private const int RowsKeptInSight = 2;

    /// <summary>Disabled while the arrow moves.</summary>
    [Wired] protected ScrollView m_scrollRect = null!;

    /// <summary>Holds the rows; its first child is the one that is cloned.</summary>
    [Wired] private ColumnLayout m_betsLayoutGroup = null!;

    [Wired] private UiRect m_contentRectTransform = null!;
    [Wired] private UiRect m_arrowRectTransform = null!;
    [Wired] protected UiRect m_arrowFrameTransform = null!;

    /// <summary>Its parent is the payout line, which rises from its place in the list to stay in view.</summary>
    [Wired] private Label m_payoutText = null!;

    /// <summary>The payout text's font size, and its size once the arrow heads for it.</summary>
    [Wired] private int m_payoutSizeDefault = 44;
    [Wired] private int m_payoutSizeSelected = 58;

    /// <summary>The rows from top to bottom.</summary>
    protected readonly List<CheckBetCellUI> m_checkBetCellUIDictionary = [];
    protected readonly Dictionary<CheckBetCellUI, BetInfo> m_betInfoCheckBetCellUIDictionary = [];

    /// <summary>Where the payout line stands in its own place, as it does once the list is scrolled to its end.</summary>
    protected float PayoutY
    {
        get
        {
            var place = m_payoutText.Owner.Parent!.Parent!.Rect;
            return m_payoutText.Rect.AnchoredPosition.Y + place.AnchoredPosition.Y + place.Size.Y / 2;
        }
    }

    /// <summary>Points at a row. Animated, it first replays the row above and then travels down from there.</summary>
    public virtual async Task SelectBetInfo(int betInfoIndex, bool isAnimate)
    {
        m_scrollRect.Enabled = false;
        var row = m_checkBetCellUIDictionary[betInfoIndex];
        if (isAnimate && betInfoIndex > 0)
        {
            await ReplayRow(betInfoIndex - 1);
            row.SelectCell(0);
            await MoveArrow(GetBetInfoScrollNormalizedPosition(betInfoIndex), RowY(betInfoIndex), withFrame: true);
        }
        else
        {
            JumpToRow(betInfoIndex);
            row.SelectCell(0);
        }

        m_scrollRect.Enabled = true;
    }

    /// <summary>Points at the payout line, shows the result, and then offers the buttons.</summary>
    public virtual async Task SelectPayout(bool isAnimate, bool softRewardSuccess, bool hardRewardSuccess)
    {
        m_scrollRect.Enabled = false;
        if (isAnimate)
            await TravelToPayout();
        else
            JumpToPayout();

        await Delay.Milliseconds(ResultPauseMs, this);
        await ResultAnimation(softRewardSuccess, hardRewardSuccess);
        m_watchAdButton.Owner.Active = softRewardSuccess || hardRewardSuccess;

        if (ClaimPause > 0)
            await Delay.Milliseconds(ClaimPause, this);

        m_claimButton.Owner.Active = true;
        m_scrollRect.Enabled = true;
    }

    public virtual Task ResultAnimation(bool softRewardSuccess, bool hardRewardSuccess) => Task.CompletedTask;

    /// <summary>Milliseconds between the offer to double and the claim button.</summary>
    protected virtual int ClaimPause => ClaimPauseMs;

    /// <summary>Where the row comes to rest just below the pinned heading, with the rows before it in sight above it.</summary>
    public virtual float GetBetInfoScrollNormalizedPosition(int betInfoIndex)
    {
        var row = m_checkBetCellUIDictionary[betInfoIndex].CachedRectTransform;
        var above = Math.Min(betInfoIndex, RowsKeptInSight) * (row.Size.Y + m_betsLayoutGroup.Spacing);
        return GetScrollNormalizedPosition(row.AnchoredPosition.Y + above);
    }

    public float GetPayoutScrollNormalizedPosition() => GetScrollNormalizedPosition(PayoutY);

    /// <summary>1 is the top of the list. One that is too short to scroll always stands at 0.</summary>
    public float GetScrollNormalizedPosition(float anchoredPositionY)
    {
        var range = m_scrollRect.Content.Size.Y - m_scrollRect.Viewport.Size.Y;
        return range > 0 ? Math.Clamp(anchoredPositionY / range + 1, 0, 1) : 0;
    }

    public void RepositionArrow(float y) => Reposition(m_arrowRectTransform, y);

    public void RepositionArrowFrame(float y) => Reposition(m_arrowFrameTransform, y);

    public void SelectPayoutText(float delay) => m_payoutText.ResizeAfter(delay, m_payoutSizeSelected);

    public void UnselectPayout() => m_payoutText.Size = m_payoutSizeDefault;

    /// <summary>Makes the list hold so many rows, in their final places, and pairs the first ones with the bets.</summary>
    protected void CreateRows(int count, IEnumerable<BetInfo> bets)
    {
        m_checkBetCellUIDictionary.Clear();
        m_betInfoCheckBetCellUIDictionary.Clear();
        m_betsLayoutGroup.Owner.Active = count > 0;
        if (count <= 0)
            return;

        // The clones come back sorted by name, which is not the order in which they stand.
        m_betsLayoutGroup.Owner.CloneChildrens(count);
        m_checkBetCellUIDictionary.AddRange(
            m_betsLayoutGroup.GetCellsTransform().Select(cell => cell.Owner.Require<CheckBetCellUI>()));

        foreach (var (row, bet) in m_checkBetCellUIDictionary.Zip(bets))
            m_betInfoCheckBetCellUIDictionary.Add(row, bet);

        m_betsLayoutGroup.Rebuild();
        m_contentRectTransform.Owner.Require<LayoutGroup>().Rebuild();
    }

    /// <summary>Where the arrow and its frame stand when they point at a row.</summary>
    protected virtual float RowY(int index) => m_checkBetCellUIDictionary[index].CachedRectTransform.AnchoredPosition.Y;

    protected void JumpToRow(int index)
    {
        m_scrollRect.VerticalPosition = GetBetInfoScrollNormalizedPosition(index);
        RepositionArrow(RowY(index));
        RepositionArrowFrame(RowY(index));
    }

    protected void JumpToPayout()
    {
        m_scrollRect.VerticalPosition = GetPayoutScrollNormalizedPosition();
        RepositionArrow(PayoutY);
        m_arrowFrameTransform.Owner.Active = false;
        SelectPayoutText(0);
    }

    /// <summary>Replays the last row, then travels down to the payout line.</summary>
    protected async Task TravelToPayout()
    {
        await ReplayRow(m_checkBetCellUIDictionary.Count - 1);
        m_arrowFrameTransform.Owner.Active = false;
        SelectPayoutText(0);
        await MoveArrow(GetPayoutScrollNormalizedPosition(), PayoutY, withFrame: false);
    }

    /// <summary>Eases the list and the arrow towards their targets. When time runs out they stay where they are.</summary>
    protected async Task MoveArrow(float listTarget, float arrowTarget, bool withFrame)
    {
        var (list, arrow) = (new DampedSpring(SmoothTime), new DampedSpring(SmoothTime));
        var allowance = LongestMoveSeconds;
        while (allowance > 0 && !HasArrived(listTarget, arrowTarget))
        {
            m_scrollRect.VerticalPosition = list.Step(m_scrollRect.VerticalPosition, listTarget, Time.Delta);
            allowance -= Time.Delta;

            var y = arrow.Step(m_arrowRectTransform.AnchoredPosition.Y, arrowTarget, Time.Delta);
            RepositionArrow(y);

            // One more step on the same spring: the frame runs slightly ahead of the arrow.
            if (withFrame)
                RepositionArrowFrame(arrow.Step(y, arrowTarget, Time.Delta));

            await Delay.NextFrame(this);
        }
    }

    private static void Reposition(UiRect rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    private bool HasArrived(float listTarget, float arrowTarget) =>
        Math.Abs(m_scrollRect.VerticalPosition - listTarget) <= ArrivalTolerance
        && Math.Abs(m_arrowRectTransform.AnchoredPosition.Y - arrowTarget) <= ArrivalTolerance;

    private async Task ReplayRow(int index)
    {
        var row = m_checkBetCellUIDictionary[index];
        JumpToRow(index);
        row.ReplayCheckMark();
        row.SelectCell(0);

        await Delay.Milliseconds(ReplayPauseMs, this);
        row.UnselectCell();
    }
}
