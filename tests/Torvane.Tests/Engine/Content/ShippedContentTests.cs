using Torvane.Engine.Content;

namespace Torvane.Tests.Engine.Content;

public class ShippedContentTests
{
    [Fact]
    public void Every_template_scene_and_data_asset_loads()
    {
        using var scene = TestScene.Empty();
        var library = scene.World.Content;

        AssertNoneFails(
            Assets.ConcreteFiles(""),
            path => path.Split('/')[0] is "Prefabs" or "Scenes" ? library.FindTemplate(path) : library.FindAsset(path));
    }

    [Fact]
    public void Every_sprite_can_be_drawn() =>
        AssertNoneFails(ContentFolder.Shipped.List("", ".svg"), path => ContentFolder.Shipped.Sprite(path)!.Picture);

    private static void AssertNoneFails(IEnumerable<string> paths, Func<string, object?> load)
    {
        Assert.NotEmpty(paths);
        var problems = paths.Select(path => Record.Exception(() => load(path))?.Message).OfType<string>().Distinct().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
