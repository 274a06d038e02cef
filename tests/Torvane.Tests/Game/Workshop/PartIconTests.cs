/*
 * Draws parts into preview icons and inspects the textures pixel by pixel, along with the holders
 * and registry entries that use them. Holder, Part and Record also supply the part card tests with
 * their template and data.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class PartIconTests
{
    [Fact]
    public void Each_part_is_drawn_once_into_a_transparent_icon_that_the_holder_and_the_registry_share()
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var (drill, wheel) = (Part(EquipmentType.Weapon), Part(EquipmentType.Wheel));
        var row = Assets.Template("Prefabs/Game/UI/Workshop/Toolbar").Instantiate().Find("List/Viewport/Content")!;
        var done = false;

        // The drill comes twice, the second time at level 7, to see what a repeated id does: three
        // holders appear, but the registry keeps the first one.
        row.Require<RowLayout>().StartRoutine(PreviewMaker.IconsGenerator(
            [Record(drill), Record(wheel), Record(drill) with { Level = 7 }], Holder, row, () => done = true, cleanupUIDict: true));
        // Starting the routine must not finish it; the callback is due only once frames have run.
        Assert.False(done);
        game.Frames(2);

        Assert.True(done);
        var holders = row.GetAllInTree<EquipmentItemHolderUI>();
        Assert.Equal(3, holders.Count);
        var registered = GameDatabase.Instance.GetEquipmentUI(drill.ID)!;
        Assert.Same(holders[0].Owner, registered.UIPrefab);
        var icon = registered.MainSprite!;
        Assert.Same(icon, holders[0].Renderer.Material!.GetTexture(Material.MainTexture));
        // The repeated drill's holder has a texture of its own, not the registered one.
        Assert.NotSame(icon, holders[2].Renderer.Material!.GetTexture(Material.MainTexture));
        Assert.Equal(0, icon.GetPixel(0, 0).A);
        Assert.Equal(1, icon.GetPixel(PreviewMaker.IconSize / 2, PreviewMaker.IconSize / 2).A, 2);
        // The repeated id is expected to be reported as an error.
        game.TakeError("already present");
    }

    [Fact]
    public void A_wide_part_fills_the_icons_width_centred_on_its_own_height()
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var copy = Part(EquipmentType.Weapon).PrefabsList[0].Instantiate();
        // Measured before MakePreview, because the copy is no longer alive after it.
        var bounds = PreviewMaker.GetBoundsForObject(copy, "DoNotTakeScreenShot");
        var icon = PreviewMaker.MakePreview(copy, "DoNotTakeScreenShot");

        Assert.True(bounds.Width > bounds.Height);
        Assert.False(copy.IsAlive());
        var side = PreviewMaker.IconSize;
        // Collects the columns with at least one visible pixel. The first and last must lie within
        // a sixteenth of the side from the edges: for a side of 256, in 0 to 16 and 239 to 255.
        var drawn = Enumerable.Range(0, side).Where(x => IsDrawn(icon, x)).ToList();
        Assert.InRange(drawn[0], 0, side / 16);
        Assert.InRange(drawn[^1], side - 1 - side / 16, side - 1);
        // The part is wider than high, so the middle column must be blank at both its top and
        // bottom ends.
        Assert.Equal(0, icon.GetPixel(side / 2, side - 1).A);
        Assert.Equal(0, icon.GetPixel(side / 2, 0).A);
    }

    private static bool IsDrawn(Texture icon, int x) => Enumerable.Range(0, icon.Height).Any(y => icon.GetPixel(x, y).A > 0);

    internal static SceneObject Holder => Assets.Template("Prefabs/Game/UI/Workshop/PartIcon");

    /// <summary>
    /// Sorting by ID gives the same part on each run, whatever order the assets load in.
    /// </summary>
    internal static EquipmentSO Part(EquipmentType type) =>
        Assets.LoadAll<EquipmentSO>("Data/Parts").Where(part => part.Type == type).OrderBy(part => part.ID).First();

    internal static EquipmentVolatileData Record(EquipmentSO part) => GameDatabase.CreateRecord(part) with { Stage = 1 };
}
