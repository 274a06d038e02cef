/*
 * Types into two text fields on one canvas and checks focus, editing, the length limit, the caret
 * and the selection. The fields come from one YAML text, in which only Name has a limit and a
 * selection mark. Keys reach a field only while it has the focus, so the tests tap or focus first
 * and type afterwards.
 */
using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class TextFieldTests
{
    private const string Fields = """
        Name:
          rect: { x: -300, w: 400, h: 100 }
          components: { TextField: { Label: ./Text, MaxLength: 5, Selection: ./Mark } }
          children:
            Mark: { active: false, rect: { anchor: left, pivot: left, h: 60 }, components: { Image: {} } }
            Text: { components: { Label: {} } }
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
        // The backspace removes b, and the emoji takes two of the five UTF-16 units allowed, so
        // "ac😀d" is full and "efg" is dropped.
        scene.Type("ab\bc😀defg");
        // Seventy frames span both phases of the blinking caret, so the set ends up holding the
        // text with and without it.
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
        // This point lies 400 above the middle, outside both fields, so the focus is lost and the
        // 2 goes nowhere.
        scene.TapAt(UiScene.Middle + new Vector2(0, 400));
        scene.Type("2");

        Assert.Equal(("", "1", false), (name.Text, other.Text, other.IsFocused));
    }

    /// <summary>
    /// A backspace counts as the first key and deletes the whole selection. Empty text gives
    /// nothing to select, and focus given by a script selects nothing, so 7 is appended to 42.
    /// </summary>
    [Theory]
    [InlineData(true, "42", "777\n", "777")]
    [InlineData(true, "42", "\b5", "5")]
    [InlineData(true, "", "7", "7")]
    [InlineData(false, "42", "7", "427")]
    public void A_tap_that_takes_the_focus_selects_the_text_and_the_first_key_replaces_it(
        bool tapped, string before, string typed, string after)
    {
        using var scene = UiScene.Of(Fields);
        var field = scene["Ui/Name"].Require<TextField>();
        var mark = scene["Ui/Name/Mark"];
        field.Text = before;

        if (tapped)
            scene.Tap("Name");
        else
            field.Focus();
        scene.Frame();
        var marked = (field.IsSelected, mark.Active);
        var shownWhole = field.Label.Text == before && mark.Rect.Size.X > field.Label.Size;
        // A second tap on the focused field must neither drop the selection nor create one, or the
        // typed text would end up elsewhere.
        scene.Tap("Name");
        scene.Type(typed);
        scene.Frame();

        var selects = tapped && before.Length > 0;
        Assert.Equal((selects, selects), marked);
        // Checked only where a selection is expected, because otherwise the label may show a caret
        // and the mark is hidden.
        Assert.True(shownWhole || !selects, "The selected text shows no caret and its mark spans it.");
        Assert.Equal((after, false, false), (field.Text, field.IsSelected, mark.Active));
    }
}
