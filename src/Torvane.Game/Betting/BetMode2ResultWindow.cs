using Torvane.Game.Frame;

namespace Torvane.Game.Betting;

/// <summary>The end of a Gem Bet: the gems won, or the loss.</summary>
public sealed class BetMode2ResultWindow : SeriesResultWindow
{
    /// <summary>The amount is the period's prize, read from the profile when it appears.</summary>
    public void Show(bool win, Action? onClaim, Action? onClose, Action? onWatchAd) =>
        Open(win, () => MainManager.CurrentPlayer.Mode2Data.ChosenHardReward, onClaim, onClose, onWatchAd);
}
