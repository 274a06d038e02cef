/*
 * Writes the countdown once on enabling, from the profile fetched at that moment. Nothing here
 * ticks, so the text moves only when UpdateUI is called again.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Economy;

/// <summary>Shows, on the restore button, the time until the next build point comes back.</summary>
public sealed class AdButtonUI : Component
{
    [Wired] private Label m_timerText = null!;

    private ProfileData? m_profileData;

    public void UpdateUI()
    {
        // Only the first timestamp counts. Without a profile, or with no timestamps, the result is
        // 0; with a start of 1000, a restore time of 600 and a clock of 1200, 400 seconds are
        // left.
        var secondsLeft = m_profileData?.BuildPointsTimestamp is [var oldest, ..]
            ? oldest + GameConstants.BuildPointRestoreSecs - Timestamp.Now
            : 0;
        m_timerText.Text = CommonUtils.GetStrTime(Math.Max(secondsLeft, 0));
    }

    protected override void OnEnable()
    {
        m_profileData = MainManager.CurrentProfile;
        UpdateUI();
    }
}
