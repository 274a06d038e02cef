/*
 * Checks the restore countdown by building a label from a small template and reading its text
 * once.
 */
using Torvane.Engine.Content;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Tests.Game.Economy;

public sealed class AdButtonUITests
{
    [Theory]
    [InlineData(245, "04:05")]
    [InlineData(-70, "00:00")]
    public void It_shows_the_time_to_the_next_build_point_and_never_a_negative_one(int secondsLeft, string shown)
    {
        using var game = TestScene.WholeGame(("Restore.yaml", "components: { Label: {}, AdButtonUI: { m_timerText: . } }"));
        // The point started so long ago that secondsLeft remain: 245 is 4 * 60 + 5, and -70 is
        // already overdue.
        MainManager.CurrentProfile.BuildPointsTimestamp = [Timestamp.Now - GameConstants.BuildPointRestoreSecs + secondsLeft];

        Assert.Equal(shown, Assets.Template("Restore").Instantiate().Require<Label>().Text);
    }
}
