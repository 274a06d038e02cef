/*
 * Shows workshop parts inside the Workshop scene without playing the game up to it. Parts are
 * loaded from the catalog, turned into fresh records and handed to the game's icon generator,
 * which fills a given parent. The generator runs as a routine, so each exhibit plays some time
 * before it uses or shows the icons.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>Every part's icon, the toolbar scrolled, and the part card of an owned and of a locked part.</summary>
internal sealed class WorkshopWing : IWing
{
    private const string IconTemplate = "Prefabs/Game/UI/Workshop/PartIcon";

    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("workshop-icons", game => ShowAllIcons(game, stage: 1)) { Setup = KitWing.InScene("Workshop") },
        new("workshop-icons-last-league", game => ShowAllIcons(game, stage: 21)) { Setup = KitWing.InScene("Workshop") },
        new("workshop-toolbar", ShowToolbar) { Setup = KitWing.InScene("Workshop") },
        new("workshop-card-owned", game => ShowCards(game, owned: true)) { Setup = KitWing.InScene("Workshop") },
        new("workshop-card-locked", game => ShowCards(game, owned: false)) { Setup = KitWing.InScene("Workshop") },
    ];

    /// <summary>
    /// Looked up anew on each use, so it belongs to the scene of the running exhibit. The scene has
    /// to hold a Sheet with a Grid and a Single child.
    /// </summary>
    private static SceneObject Sheet => Scene.Find("Sheet")!;

    /// <summary>
    /// Sorted by type and then by ID, which gives the icons a stable order and makes the first and
    /// last weapon in ShowCards predictable.
    /// </summary>
    private static List<EquipmentSO> AllParts() =>
        [.. Assets.LoadAll<EquipmentSO>("Data/Parts").OrderBy(part => part.Type).ThenBy(part => part.ID)];

    /// <summary>
    /// Each record is as the database creates it except for its stage, which is what sets the two
    /// icon exhibits apart, at 1 and 21.
    /// </summary>
    private static List<EquipmentVolatileData> Records(IEnumerable<EquipmentSO> parts, int stage) =>
        [.. parts.Select(part => GameDatabase.CreateRecord(part) with { Stage = stage })];

    /// <summary>
    /// Starts the routine on the sheet's canvas and returns at once; the icons arrive only as the
    /// game is played on.
    /// </summary>
    private static void Generate(List<EquipmentVolatileData> parts, SceneObject parent) =>
        Sheet.Get<Canvas>()!.StartRoutine(PreviewMaker.IconsGenerator(parts, Assets.Template(IconTemplate), parent, null, true));

    /// <summary>Each part's icon, in rows: bodies, weapons, gadgets, wheels.</summary>
    private static void ShowAllIcons(HeadlessGame game, int stage)
    {
        Generate(Records(AllParts(), stage), Sheet.Find("Grid")!);
        game.Play(0.5);
    }

    private static void ShowToolbar(HeadlessGame game)
    {
        var toolbar = Assets.Template("Prefabs/Game/UI/Workshop/Toolbar").Instantiate(Sheet);
        var content = toolbar.Find("List/Viewport/Content")!;
        Generate(Records(AllParts(), 1), content);
        // The list needs its icons before it is scrolled, since its content decides how far it can
        // move.
        game.Play(0.2);
        var list = toolbar.Find("List")!.Require<CustomScrollRect>();
        list.SetDeltaStep(0.1f);
        // Halfway along the list, so icons run past both edges.
        list.HorizontalPosition = 0.5f;
        game.Play(0.5);
    }

    /// <summary>The card beside the icon it was opened from.</summary>
    private static void ShowCards(HeadlessGame game, bool owned)
    {
        var player = MainManager.CurrentPlayer;
        var weapons = AllParts().FindAll(each => each.Type == EquipmentType.Weapon);
        // The owned card uses the first weapon by ID and the locked one the last.
        var part = owned ? weapons[0] : weapons[^1];
        // Clears the part in both cases: the locked part must have no record, and the owned one
        // must have just the record added next.
        player.Data.RemoveAll(mine => mine.Id == part.ID);
        if (owned)
            player.Data.Add(GameDatabase.CreateRecord(part) with { Level = 3, Stage = 1 });

        var card = Assets.Template("Prefabs/Game/UI/Workshop/GaragePartCard").Instantiate(Sheet);
        card.Rect.AnchoredPosition = new Vector2(200, 0);
        var row = Sheet.Find("Single")!;
        Generate(Records([part], 1), row);
        // The tap below needs the generated icon as the row's first child, which does not exist
        // until the routine has run.
        game.Play(0.2);
        game.Tap(row.Children[0]);
        game.Play(0.5);
    }
}
