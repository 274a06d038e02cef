/*
 * Asks one list for two cell counts in turn, covering the same, a larger and a smaller second
 * count.
 */
using Torvane.Game.UI;

namespace Torvane.Tests.Game.UI;

public class CloneChildrensTests
{
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 12)]
    [InlineData(true, 10, 2)]
    public void A_container_holds_exactly_the_cells_asked_for_and_one_spare(bool cellIsActive, int first, int second)
    {
        using var scene = TestScene.Of("children: { List: { children: { Cell: {} } } }");
        var list = scene["List"];
        list.Children[0].Active = cellIsActive;

        foreach (var count in (int[])[first, second])
        {
            Assert.Equal(count, list.CloneChildrens(count)?.Count);
            // The spare is inactive: asking for 10 and then 2 leaves 11 children, then 3.
            Assert.Equal((count, count + 1), (list.Children.Count(cell => cell.Active), list.Children.Count));
        }
    }
}
