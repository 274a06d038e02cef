using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class LayoutGroupTests
{
    private const string Nested = """
        Column:
          rect: { w: 10, h: 10 }
          components: { ColumnLayout: { FitWidth: true, FitHeight: true, Spacing: 10, Padding: 5 } }
          children:
            Row:
              rect: { w: 10, h: 10 }
              components: { RowLayout: { FitWidth: true, FitHeight: true } }
              children:
                A: { rect: { w: 100, h: 40 } }
                B: { rect: { w: 100, h: 60 }, active: false }
            Footer:
              rect: { anchor: fill-x, h: 20 }
              components: { RowLayout: { Alignment: Right } }
              children:
                C: { rect: { w: 20, h: 20 } }
        """;

    [Theory]
    [InlineData("RowLayout: { Spacing: 10 }", -110, 0, 90, 0)]
    [InlineData("RowLayout: { Alignment: BottomRight, Padding: [0, 0, 10, 20] }", -40, -160, 140, -150)]
    [InlineData("ColumnLayout: { Alignment: TopLeft, Spacing: 10, Padding: [5, 15, 0, 0] }", -165, 165, -145, 75)]
    [InlineData("GridLayout: { CellSize: [190, 100], Spacing: [20, 10], Alignment: TopLeft }", -105, 150, -105, 40)]
    [InlineData("GridLayout: { CellSize: [100, 100], Columns: 3 }", -100, 0, 100, 0)]
    [InlineData("GridLayout: { CellSize: [100, 100], Rows: 2 }", -50, 50, 50, 50)]
    public void Children_are_placed_at_their_own_sizes(string group, float firstX, float firstY, float lastX, float lastY)
    {
        using var scene = UiScene.Of($$"""
            Group:
              rect: { w: 400, h: 400 }
              components: { {{group}} }
              children:
                Backdrop: { components: { LayoutExempt: {} } }
                First: { rect: { w: 60, h: 40, pivot: top-left } }
                Hidden: { rect: { w: 500, h: 500 }, active: false }
                Second: { rect: { w: 100, h: 20 } }
                Last: { rect: { w: 100, h: 60 } }
            """);
        var (first, last) = (scene["Ui/Group/First"], scene["Ui/Group/Last"]);

        UiScene.AssertNear(new Vector2(firstX, firstY), first.LocalPosition + first.Rect.Area.Center);
        UiScene.AssertNear(new Vector2(lastX, lastY), last.LocalPosition);
        Assert.Equal(new Vector2(60, 40), first.Rect.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nested_groups_settle_in_one_frame_or_at_once_even_while_hidden(bool byFrame)
    {
        using var scene = UiScene.Of(Nested);
        var column = scene["Ui/Column"];
        column.Active = byFrame;
        scene["Ui/Column/Row/B"].Active = true;

        if (byFrame)
            scene.Frame();
        else
            column.Require<LayoutGroup>().Rebuild();

        UiScene.AssertNear(new Vector2(210, 100), column.Rect.Size);
        UiScene.AssertNear(new Vector2(95, -35), column.ToLocal(scene["Ui/Column/Footer/C"].Position));
    }

    [Fact]
    public void Controls_at_rest_under_a_moving_mouse_allocate_nothing()
    {
        using var scene = UiScene.Of($"{Nested}\n{ScrollViewTests.List()}");
        scene.MoveTo(Vector2.One);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            scene.MoveTo(UiScene.Middle + new Vector2(i));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
