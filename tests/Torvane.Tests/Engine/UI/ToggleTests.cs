/*
 * Taps and scripts two toggles of one group and checks which stay on, in what order they report
 * changes and whether the mark follows. Both tests start from the same pair, in which A is on.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Tests.Engine.UI;

public sealed class ToggleTests
{
    private const string Pair = """
        Group: { components: { ToggleGroup: {} } }
        A:
          rect: { x: -200, w: 100, h: 100 }
          components: { Toggle: { IsOn: true, Group: Ui/Group, OnMark: ./Tick } }
          children: { Tick: { active: false } }
        B:
          rect: { x: 200, w: 100, h: 100 }
          components: { Toggle: { Group: Ui/Group } }
        """;

    /// <summary>
    /// The second tap on B turns it off only where none is allowed. A reports False before B
    /// reports True, since the order of the entries is compared too.
    /// </summary>
    [Theory]
    [InlineData(false, "A:False B:True")]
    [InlineData(true, "A:False B:True B:False")]
    public void A_group_keeps_one_on_and_lets_the_player_clear_it_only_if_allowed(bool allowsNone, string expected)
    {
        using var scene = UiScene.Of(Pair);
        scene["Ui/Group"].Require<ToggleGroup>().AllowsNone = allowsNone;
        List<string> changes = [];
        foreach (var toggle in Scene.FindAll<Toggle>())
            toggle.Changed += isOn => changes.Add($"{toggle.Owner.Name}:{isOn}");

        // The mark is authored inactive, so it can be active here only because the toggle applied
        // its initial state.
        Assert.True(scene["Ui/A/Tick"].Active);
        scene.Tap("B");
        scene.Tap("B");

        Assert.Equal(expected, string.Join(" ", changes));
        Assert.False(scene["Ui/A/Tick"].Active);
    }

    [Fact]
    public void A_script_switches_copies_and_hidden_toggles_within_their_group()
    {
        using var scene = UiScene.Of(Pair);
        var first = scene["Ui/A"].Require<Toggle>();
        var copy = scene["Ui/B"].Require<Toggle>().Instantiate(scene["Ui"]);
        // Hiding the canvas first shows that the group's rule holds for inactive toggles and for a
        // copy made at run time.
        scene["Ui"].Active = false;

        copy.IsOn = true;
        Assert.False(first.IsOn);

        // A script may clear the last toggle although this test never sets AllowsNone.
        copy.IsOn = false;
        Assert.False(first.IsOn || copy.IsOn);
    }
}
