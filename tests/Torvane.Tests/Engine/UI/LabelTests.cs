using SkiaSharp;
using Torvane.Engine.Geometry;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class LabelTests : IDisposable
{
    private readonly TestScene m_scene = TestScene.Of("""
        children:
          Camera: { components: { Camera: { SortingLayers: [UI] } } }
          Canvas:
            components: { Canvas: { SortingLayer: UI } }
            children:
              Label: { rect: { w: 600, h: 300 }, components: { Label: { Key: Loading, Size: 100, Color: red } } }
        """);

    private static Label Label => Scene.Find<Label>()!;

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void It_shows_its_translation_until_a_text_is_set_and_so_does_a_copy()
    {
        Assert.Equal(Platform.Translations.Translate("Loading"), Label.Text);
        Assert.Equal("Loading", Cloner.Clone(Label.Owner).Get<Label>()!.Key);

        Label.Text = "Go";

        Assert.Equal("Go", Label.Text);
        Assert.Equal("Go", Cloner.Clone(Label.Owner).Get<Label>()!.Text);
    }

    [Theory]
    [InlineData("<color=gold>H</color><color=#00FF00>H</color>", 1, 1)]
    [InlineData("<size=200>HH</size>", 2, 2)]
    [InlineData("<size=50%>H<size=100>H</size>H</size>", 1, 1)]
    [InlineData("HH\r\n\nH", 1, 3)]
    [InlineData("НН", 1, 1)]
    [InlineData("", 0, 0)]
    public void Tags_and_line_ends_decide_the_size(string text, float widths, float heights)
    {
        var expected = Measure("HH") * new Vector2(widths, heights);

        Assert.InRange(Vector2.Distance(expected, Measure(text)), 0, 1);
    }

    [Theory]
    [InlineData("<i>")]
    [InlineData("<size=big>")]
    [InlineData("<color=plaid>")]
    [InlineData("</b>")]
    [InlineData("<b")]
    public void What_is_not_a_known_tag_stays_as_text(string text) =>
        Assert.Equal(text.Sum(letter => Measure($"{letter}").X), Measure(text).X, tolerance: 10f);

    [Theory]
    [InlineData("HHH HHH", 1)]
    [InlineData("HHHHH   HHHHH HHHHH", 3)]
    [InlineData("HHHHH H\u202FHHHHH HH", 3)]
    [InlineData("HHHHHHHHHHHH", 2)]
    public void Wrapping_breaks_at_plain_spaces_and_splits_only_a_word_that_is_too_long(string text, int lines)
    {
        Label.Wrap = true;

        Assert.Equal(lines * Measure("H").Y, Measure(text).Y, tolerance: 1f);
        Assert.InRange(Measure(text).X, 0, 600);
    }

    [Fact]
    public void Auto_fit_shrinks_just_enough_and_stops_at_the_minimum()
    {
        Label.AutoFit = true;
        Label.Text = "HH";
        Assert.Equal(100, Label.FittedSize);

        Label.Text = new string('H', 16);
        Assert.InRange(Ink().Width, 570, 600);

        Label.Text = new string('H', 200);
        Assert.Equal(Label.MinSize, Label.FittedSize, tolerance: 0.01f);
    }

    [Fact]
    public void Capitals_are_centred_and_the_picture_follows_each_change()
    {
        Label.Text = "H\u2004H";
        Assert.InRange(Vector2.Distance(Display.Size / 2, Ink().Center), 0, 3);

        (Label.Align, Label.VerticalAlign) = (TextAlign.Right, VerticalAlign.Top);
        Assert.InRange(Vector2.Distance(new Vector2(1260, 690), Ink().Max), 0, 30);

        Label.Text = "\u202F\u2004<color=green>H</color>";
        Assert.True(Ink().Width < 0, "Nothing is left in the label's own colour.");
    }

    [Fact]
    public void Drawing_an_unchanged_text_allocates_nothing()
    {
        using var renderer = new Renderer(gpu: null);
        using var bitmap = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(bitmap);
        var viewport = bitmap.Info.Rect;
        var label = Label;
        (label.Text, label.Outline, label.AutoFit) = ("12.4 <color=gold>K</color>", 0.1f, true);
        for (var warmUp = 0; warmUp < 3; warmUp++)
            renderer.Draw(canvas, viewport);

        var before = GC.GetAllocatedBytesForCurrentThread();
        label.Text = "12.4 <color=gold>K</color>";
        _ = label.FittedSize;
        renderer.Draw(canvas, viewport);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Vector2 Measure(string text)
    {
        Label.Text = text;
        return Label.PreferredSize;
    }

    /// <summary>The box around everything red on the screen; it is inside out when there is none.</summary>
    private static Box Ink()
    {
        using var renderer = new Renderer(gpu: null);
        using var bitmap = new SKBitmap(960, 540);
        using var canvas = new SKCanvas(bitmap);
        renderer.Draw(canvas, bitmap.Info.Rect);
        return bitmap.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 128)
            .Select(pixel => new Vector2(pixel.Index % 960 + 0.5f, 539.5f - pixel.Index / 960) * 2)
            .Aggregate(new Box(Display.Size, Vector2.Zero), (box, point) => box.Union(new Box(point, point)));
    }
}
