using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class TextFieldTests
{
    private const string Fields = """
        Name:
          rect: { x: -300, w: 400, h: 100 }
          components: { TextField: { Label: ./Text, MaxLength: 5 } }
          children: { Text: { components: { Label: {} } } }
        Other:
          rect: { x: 300, w: 400, h: 100 }
          components: { TextField: { Label: ./Text } }
          children: { Text: { components: { Label: {} } } }
        """;

    [Fact]
    public void A_tapped_field_takes_what_is_typed_until_enter_lets_it_go()
    {
        using var scene = UiScene.Of(Fields);
        var field = scene["Ui/Name"].Require<TextField>();
        List<string> submitted = [];
        field.Submitted += submitted.Add;

        scene.Type("lost");
        scene.Tap("Name");
        scene.Type("ab\bc😀defg");
        var caretSeen = Enumerable.Range(0, 70).Select(_ => { scene.Frame(); return field.Label.Text; }).ToHashSet();
        scene.Type("\b\n");
        scene.Type("x");

        Assert.Equal(["ac😀d", "ac😀d|"], caretSeen.Order(StringComparer.Ordinal));
        Assert.Equal(("ac😀", "ac😀", false), (field.Text, field.Label.Text, field.IsFocused));
        Assert.Equal(["ac😀"], submitted);
    }

    [Fact]
    public void A_press_elsewhere_or_on_another_field_moves_the_focus()
    {
        using var scene = UiScene.Of(Fields);
        var (name, other) = (scene["Ui/Name"].Require<TextField>(), scene["Ui/Other"].Require<TextField>());

        scene.Tap("Name");
        scene.Tap("Other");
        scene.Type("1");
        scene.TapAt(UiScene.Middle + new Vector2(0, 400));
        scene.Type("2");

        Assert.Equal(("", "1", false), (name.Text, other.Text, other.IsFocused));
    }
}
