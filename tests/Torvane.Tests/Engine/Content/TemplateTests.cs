/*
 * Checks how template and data files are read, by giving TestScene small YAML texts under made-up
 * paths and asking Assets or the scene for the result. One test makes single mistakes and matches
 * the error text, one embeds a template and overrides parts of it, and one loads a folder of data
 * assets. The scene is set up before Assets is called, as it supplies the files.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.UI;
using Torvane.Tests.Engine.Scenes;

namespace Torvane.Tests.Engine.Content;

public class TemplateTests
{
    [Theory]
    [InlineData("components:\n  Fader:\n    m_fadeTimme: 1", 3, "m_fadeTimme")]
    [InlineData("components:\n  Fadder: {}", 2, "Fadder")]
    [InlineData("components:\n  Fader: {}", 2, "m_fadeImg")]
    [InlineData("components:\n  Fader:\n    m_fadeImg: Cover", 3, "Cover")]
    [InlineData("components:\n  Fader:\n    m_fadeImg: .", 3, "Image")]
    [InlineData("components:\n  Image:\n    Fill: half", 3, "half")]
    [InlineData("components:\n  Image:\n    Color: mauve", 3, "mauve")]
    [InlineData("components:\n  Image:\n    Sprite: Sprites/Nope", 3, "Sprites/Nope")]
    [InlineData("components:\n  Label:\n    Key: NoSuchKey", 3, "NoSuchKey")]
    [InlineData("tag: a\nrect: { wide: 3 }", 2, "wide")]
    [InlineData("tag: a\nposittion: [1, 2]", 2, "posittion")]
    [InlineData("tag: a\ntag: b", 2, "twice")]
    [InlineData("tag: a\nextends: Prefabs/Bad", 2, "itself")]
    [InlineData("children:\n  Window/Ok: {}", 2, "Window")]
    [InlineData("tag: a\nlayer: [b", 2, "")]
    public void A_mistake_is_reported_with_file_line_and_name(string yaml, int line, string name)
    {
        using var scene = TestScene.Of("children:", ("Prefabs/Bad.yaml", yaml));

        var message = Assert.Throws<ContentException>(() => Assets.Template("Prefabs/Bad")).Message;

        Assert.Matches($@"^Prefabs/Bad\.yaml:[{line}{(name == "" ? line + 1 : line)}]: .*{name}", message);
    }

    [Fact]
    public void An_embedded_template_keeps_its_own_paths_and_takes_overrides()
    {
        using var scene = TestScene.Of(
            """
            children:
              Icon: {}
              Box:
                extends: Prefabs/Box
                components: { Probe: { Others: [Box] } }
                children:
                  Spare: remove
                  Back: { before: Icon }
              Box/Icon: { rect: { x: 10 }, components: { Image: { Alpha: 0.5 } } }
            """,
            ("Prefabs/Box.yaml", """
            rect: { w: 200, h: 100 }
            components: { Probe: { Friend: Icon } }
            children:
              Icon: { rect: { anchor: left, w: 20, h: 20 }, components: { Image: { Color: black } } }
              Spare: {}
            """));

        // Paths resolve where they are written: Friend, set inside Prefabs/Box, finds Box/Icon and
        // not the outer Icon, while Others, set outside, finds Box.
        var probe = scene["Box"].Require<Probe>();
        Assert.Equal(["Back", "Icon"], scene["Box"].Children.Select(child => child.Name));
        Assert.Same(scene["Box/Icon"], probe.Friend);
        Assert.Equal([probe], probe.Others);
        Assert.Equal(Color.Black with { A = 0.5f }, scene["Box/Icon"].Require<Image>().Color);
        // Box is 200 wide around the origin, so its left edge is at -100 and the overriding x of
        // 10 puts the icon's centre at -90.
        Assert.Equal(Box.Around(new Vector2(-90, 0), new Vector2(20)), scene["Box/Icon"].Rect.WorldArea);
    }

    [Fact]
    public void A_folder_yields_its_data_assets_in_order_without_their_bases()
    {
        using var scene = TestScene.Of(
            "children:",
            ("Data/Test/Base.yaml", "abstract: true\nasset: EngineSettings\nScenes: [Inherited]"),
            ("Data/Test/B.yaml", "extends: Data/Test/Base"),
            ("Data/Test/A.yaml", "extends: Data/Test/Base\nScenes: [Own]"));

        // B is supplied before A yet comes second, and the abstract Base is left out though B
        // still takes its Scenes.
        var assets = Assets.LoadAll<EngineSettings>("Data/Test/");

        Assert.Equal(["A:Own", "B:Inherited"], assets.Select(asset => $"{asset.AssetName}:{asset.Scenes[0]}"));
        Assert.Same(assets[0], Assets.Load<EngineSettings>("Data/Test/A"));
    }
}
