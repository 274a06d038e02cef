/*
 * Checks the configuration tables without a feed: how the constants read them by position, how
 * rows are found by id, and how a table is enumerated. The first test replaces a table's rows
 * directly and relaunches to get the compiled ones back.
 */
using Torvane.Game.GameData.Config;
using Torvane.Game.GameData.Constants;

namespace Torvane.Tests.Game.GameData.Config;

public sealed class SheetTests
{
    [Fact]
    public void A_getter_reads_by_position_and_falls_back_to_its_compiled_value_until_the_next_launch()
    {
        using var game = TestScene.Empty();
        Assert.Equal(60, GameConstants.DesiredFPS);

        GameConfig.globalData._rows = [new("DesiredFPS", 1), new(), new(), new("Other", -2.9f)];
        // The ids are ignored: GlobalRoundTime takes the first row although it is named
        // DesiredFPS, and DesiredFPS takes the fourth, where -2.9 is cut towards zero to -2.
        Assert.Equal((1f, -2), (GameConstants.GlobalRoundTime, GameConstants.DesiredFPS));
        // Its row lies past the end of the four, so the compiled value answers.
        Assert.Equal(3, GameConstants.EquipmentMaxUpgradeLevel);

        game.Kill();
        game.Launch();
        Assert.Equal((12f, 60), (GameConstants.GlobalRoundTime, GameConstants.DesiredFPS));
    }

    [Fact]
    public void Rows_are_found_by_their_exact_id_and_can_be_walked_again()
    {
        using var game = TestScene.Empty();

        Assert.Same(GameConfig.globalData[3], GameConfig.globalData["DesiredFPS"]);
        Assert.False(GameConfig.globalData.ContainsKey("desiredFPS"));

        using var rows = GameConfig.mode1.GetEnumerator();
        // mode1 has a single row, so the second step already fails.
        Assert.Equal((true, false), (rows.MoveNext(), rows.MoveNext()));
        rows.Reset();
        Assert.True(rows.MoveNext());
        Assert.Equal("empty", rows.Current.id);
    }
}
