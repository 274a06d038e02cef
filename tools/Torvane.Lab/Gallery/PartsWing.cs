/*
 * Sheet lays out all parts of one type in a bare scene and fits the camera to them, with Centre
 * placing each copy. Clash stages a fight between two cars drawn from one part group.
 */
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Game.Fights.Cars;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>Every part in its five leagues, and a random pair of cars from each part group.</summary>
internal sealed class PartsWing : IWing
{
    private const int RandomPairs = 8;

    public IEnumerable<Exhibit> Exhibits() =>
    [
        Sheet("parts-bodies", EquipmentType.Body, new Vector2(4.4f, 2.5f)),
        Sheet("parts-weapons", EquipmentType.Weapon, new Vector2(3, 1.8f)),
        Sheet("parts-gadgets", EquipmentType.Gadget, new Vector2(2.8f, 1.8f)),
        Sheet("parts-wheels", EquipmentType.Wheel, new Vector2(1.6f, 1.6f)),
        .. Enumerable.Range(0, RandomPairs).Select(Clash),
    ];

    private static Exhibit Clash(int number) => new($"clash-{number}", game =>
    {
        game.EnterArena();
        // The remainder wraps round the groups: with three of them, number 5 takes the group at
        // index 2. The number is also the seed, which gives each clash its own draw.
        var (ally, enemy) = game.DrawPair(Cars.PartGroups[number % Cars.PartGroups.Count]);
        game.StageFight(ally, enemy);
        game.Play(4.5);
    })
    { Setup = new HeadlessSetup { Seed = number } };

    /// <summary>A column for each part, a row for each league.</summary>
    private static Exhibit Sheet(string name, EquipmentType type, Vector2 cell) => new(name, game =>
    {
        var parts = Cars.AllParts.FindAll(part => part.Type == type);
        // The first part's count stands for all, so parts of one type need equally many leagues.
        var leagues = parts[0].PrefabsList.Count;
        // Size is half the height in view. Five leagues of bodies need 12.5 units; ten bodies are
        // 44 wide, which at an aspect of 2 needs 22, so the larger wins and Size is 11.
        Scene.Find<Camera>()!.Size = Math.Max(leagues * cell.Y, parts.Count * cell.X / Display.Aspect) / 2;
        foreach (var (column, part) in parts.Index())
        {
            foreach (var (row, template) in part.PrefabsList.Index())
            {
                // Puts the grid's middle at the origin: five rows stand at 2, 1, 0, -1 and -2
                // cells, the first league on top.
                var place = new Vector2(column - (parts.Count - 1) / 2f, (leagues - 1) / 2f - row) * cell;
                Centre(template.Instantiate(), part, place);
            }
        }
    })
    { Setup = KitWing.InScene("Shelf") };

    private static void Centre(SceneObject copy, EquipmentSO part, Vector2 place)
    {
        copy.Require<BaseEquipmentBehaviour>().Init(GameDatabase.CreateRecord(part));
        var sprites = copy.GetAllInTree<SpriteView>().Where(view => view.Sprite is not null && view.Alpha > 0);
        // Centres what is seen, not the pivot, so hidden sprites are left out. It counts on the
        // copy standing at the origin until now, and Aggregate throws if no sprite is visible.
        copy.Position = place - sprites.Select(view => view.WorldBounds).Aggregate((all, next) => all.Union(next)).Center;
    }
}
