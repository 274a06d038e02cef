/*
 * Drives the drop-down as a player and as a script would, checking its choice, its caption, its
 * change reports and where its list opens. Watch fills the control and returns it with a list that
 * gathers the reported indexes, so a test can compare the full history at its end. The shared Form
 * puts a button and a raised sprite where the list opens, to show that the list wins the taps
 * there.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Harness;
using Torvane.Tests.Engine.UI;

namespace Torvane.Tests.Game.UI;

public sealed class DropDownTests
{
    // The button lies where the list opens, and a sprite lifted as high as a shown car's parts stands over both.
    private const string Form = """
        Presets:
          extends: Prefabs/Game/UI/Kit/Dropdown
          rect: { y: 300 }
        Behind:
          extends: Prefabs/Game/UI/Kit/GreenButton
          rect: { y: 84, w: 480 }
        Car:
          rect: { y: 84, w: 480, h: 100 }
          components: { SpriteView: { Sprite: Sprites/UI/Kit/Rounded, SortingLayer: UI, Order: 24, CatchesPointer: true } }
        """;

    [Fact]
    public void A_chosen_option_closes_the_list_over_whatever_lies_below_and_is_reported_once()
    {
        using var scene = UiScene.Of(Form);
        var (dropDown, changes) = Watch(scene, "Presets", "Boss", "Rival", "Scrap");
        var behindTaps = 0;
        scene["Ui/Behind"].Require<Button>().Clicked += () => behindTaps++;

        scene.Choose("Presets", "Rival");
        // Choosing the same option again closes the list but is no change, so a single 1 is
        // expected in changes.
        scene.Choose("Presets", "Rival");
        scene.Tap("Presets");
        // This tap lands far from both the control and its list: it closes the list and keeps the
        // choice.
        scene.TapAt(UiScene.Middle + new Vector2(700, -400));

        Assert.Equal((1, "Rival", "Rival", false), (dropDown.SelectedIndex, dropDown.SelectedText, dropDown.Caption.Text, dropDown.IsOpen));
        Assert.Equal([1], changes);
        Assert.Equal(0, behindTaps);
    }

    [Fact]
    public void A_script_fills_clears_and_sets_it_and_only_a_change_of_choice_is_reported()
    {
        using var scene = UiScene.Of(Form);
        var (dropDown, changes) = Watch(scene, "Presets");
        Assert.Equal((-1, ""), (dropDown.SelectedIndex, dropDown.SelectedText));
        // With no options there is nothing to open, and the index is -1.
        scene.Tap("Presets");
        Assert.False(dropDown.IsOpen);

        // The first options to arrive select index 0 without a report. A text that is already
        // there is added again, which makes three options with "Rival" at both 1 and 2.
        dropDown.AddOptions(["Boss", "Rival"]);
        dropDown.AddOptions("Rival");
        Assert.Equal((3, 0, "Boss"), (dropDown.OptionCount, dropDown.SelectedIndex, dropDown.Caption.Text));

        dropDown.SelectedIndex = 2;
        dropDown.SelectedIndex = 2;
        // Valid indexes end at 2. The rejected value leaves the earlier choice and its caption in
        // place.
        Assert.Throws<ArgumentOutOfRangeException>(() => dropDown.SelectedIndex = 3);
        Assert.Equal("Rival", dropDown.Caption.Text);

        scene.Tap("Presets");
        // Clearing closes the open list and sets the index back to -1, again without a report, so
        // the 2 set by the script is the sole change.
        dropDown.ClearOptions();
        Assert.Equal((0, -1, "", false), (dropDown.OptionCount, dropDown.SelectedIndex, dropDown.Caption.Text, dropDown.IsOpen));
        Assert.Equal([2], changes);
    }

    [Fact]
    public void A_long_list_opens_on_the_chosen_option_and_the_wheel_brings_the_rest_into_reach()
    {
        using var scene = UiScene.Of(Form);
        var options = Enumerable.Range(1, 20).Select(number => $"Preset {number}").ToArray();
        var (dropDown, _) = Watch(scene, "Presets", options);
        // Index 9 is "Preset 10", as the numbers start at 1. The list should open with that line
        // in view, which leaves both ends of the 20 out of reach.
        dropDown.SelectedIndex = 9;

        scene.Tap("Presets");
        var panel = dropDown.Panel.WorldArea;
        Assert.True(panel.Height <= dropDown.MaxListHeight, $"The panel is {panel.Height} high");
        Assert.True(scene.CanTap(Line(dropDown, "Preset 10")));
        Assert.False(scene.CanTap(Line(dropDown, "Preset 1")) || scene.CanTap(Line(dropDown, "Preset 20")));

        // A negative amount moves the list towards its end.
        scene.Scroll("Dropdown List/Panel/Options", -20);
        scene.Tap(Line(dropDown, "Preset 20"));

        Assert.Equal("Preset 20", dropDown.SelectedText);
    }

    [Fact]
    public void Near_the_bottom_of_the_screen_the_list_opens_upwards_and_stays_on_the_screen()
    {
        using var scene = UiScene.Of(Form);
        var (dropDown, _) = Watch(scene, "Presets", [.. Enumerable.Range(1, 20).Select(number => $"Preset {number}")]);
        dropDown.Rect.AnchoredPosition = new Vector2(0, -480);

        scene.Tap("Presets");

        var (panel, control) = (dropDown.Panel.WorldArea, dropDown.Rect.WorldArea);
        // The panel's lower edge must be at or above the control's upper edge, and the next check
        // keeps its top within the canvas.
        Assert.True(panel.Min.Y >= control.Max.Y, $"The panel spans {panel.Min.Y} to {panel.Max.Y} over a control at {control.Max.Y}");
        Assert.True(panel.Max.Y <= scene["Ui"].Rect.WorldArea.Max.Y);
    }

    [Fact]
    public void The_list_goes_to_the_sorting_layer_that_its_fix_names()
    {
        using var scene = UiScene.Of("""
            Presets:
              extends: Prefabs/Game/UI/Kit/Dropdown
              components: { DropDownFix: { m_sortingLayer: Tutorial } }
            """);
        var (dropDown, _) = Watch(scene, "Presets", "Boss");

        scene.Tap("Presets");

        Assert.Equal(SortingLayer.Named("Tutorial"), dropDown.List.Require<Canvas>().SortingLayer);
    }

    private static (DropDown DropDown, List<int> Changes) Watch(TestScene scene, string name, params string[] options)
    {
        var dropDown = scene[$"Ui/{name}"].Require<DropDown>();
        // The options are added before the handler is attached, so changes starts empty whatever
        // the filling does. The returned list goes on growing as later changes are reported.
        dropDown.AddOptions(options);
        List<int> changes = [];
        dropDown.Changed += changes.Add;
        return (dropDown, changes);
    }

    private static SceneObject Line(DropDown dropDown, string option) => HeadlessGame.OptionLine(dropDown, option);
}
