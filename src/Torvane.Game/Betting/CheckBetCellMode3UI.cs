using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;

namespace Torvane.Game.Betting;

/// <summary>A row of a Streak's slip, which also tells what the bank holds once its bet is in.</summary>
public sealed class CheckBetCellMode3UI : CheckBetCellUI
{
    [Wired] private Label? m_rewardSoftText;

    /// <summary>The coins' font size, and their size while the arrow points at the row.</summary>
    [Wired] private int m_rewardSoftTextSizeDefault = 34;
    [Wired] private int m_rewardSoftTextSizeSelected = 44;

    public void Setup(BetInfo? betInfo, double rewardSoft, int number, bool isAnimate)
    {
        Setup(betInfo, number, isAnimate);
        m_rewardSoftText?.Text = GameStrings.GetMoneyCountLocalizedString(rewardSoft);
    }

    public override void SelectCell(float delay)
    {
        base.SelectCell(delay);
        m_rewardSoftText?.ResizeAfter(delay, m_rewardSoftTextSizeSelected);
    }

    public override void UnselectCell()
    {
        base.UnselectCell();
        m_rewardSoftText?.Size = m_rewardSoftTextSizeDefault;
    }
}
