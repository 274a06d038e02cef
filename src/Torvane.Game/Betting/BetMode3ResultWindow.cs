namespace Torvane.Game.Betting;

/// <summary>The end of a Streak: the bank taken, or the streak broken.</summary>
public sealed class BetMode3ResultWindow : SeriesResultWindow
{
    public void Show(bool win, double softReward, Action? onClaim, Action? onClose, Action? onWatchAd) =>
        Open(win, () => softReward, onClaim, onClose, onWatchAd);
}
