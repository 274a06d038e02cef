/*
 * Pictures the interface kit in the Lab's own scenes, once as the scene stands and once with
 * drop-downs added by code. InScene makes the setup that starts the world straight in a named
 * scene, without playing through the game, and PartsWing uses it for its sheets too.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class KitWing : IWing
{
    /// <summary>
    /// The Lab's content is looked for beside the running program, so it has to be copied there
    /// with the build.
    /// </summary>
    private static readonly ContentFolder s_content = new(Path.Combine(AppContext.BaseDirectory, "Content"), ContentFolder.Shipped);

    /// <summary>Starts in one of the Lab's own scenes.</summary>
    public static HeadlessSetup InScene(string name) => new() { Content = s_content, Start = world => world.Start(name) };

    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("kit", game => game.Play(0.5)) { Setup = InScene("Kit") },
        new("kit-dropdown", ShowDropDowns) { Setup = InScene("Workshop") },
    ];

    /// <summary>One drop-down closed, and one open on a list long enough to scroll.</summary>
    private static void ShowDropDowns(HeadlessGame game)
    {
        var sheet = Scene.Find("Sheet")!;
        DropDownAt(sheet, new Vector2(-420, 300), ["Rusty's Wedge", "Twin Saws"]);
        var open = DropDownAt(sheet, new Vector2(320, 300), [.. Enumerable.Range(1, 12).Select(number => $"Boss {number:00}")]);
        // Counted from zero, this chooses "Boss 05" out of "Boss 01" to "Boss 12".
        open.SelectedIndex = 4;
        game.Frame();
        game.Tap(open.Owner);
        game.Play(0.5);
    }

    private static DropDown DropDownAt(SceneObject sheet, Vector2 position, string[] options)
    {
        var dropDown = Assets.Template("Prefabs/Game/UI/Kit/Dropdown").Require<DropDown>().Instantiate(sheet);
        dropDown.Rect.AnchoredPosition = position;
        dropDown.AddOptions(options);
        return dropDown;
    }
}
