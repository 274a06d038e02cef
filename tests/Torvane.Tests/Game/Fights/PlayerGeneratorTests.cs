/*
 * Checks the cars that the game puts together at random and the exchange of an enemy's weapon when
 * the ally has the same. Random draws are tested by repetition against rules that hold for any
 * result, while the other tests narrow the owned parts or supply the replacement themselves, so
 * that an exact outcome can be expected. The slot modifier, the weapon setting and the owned parts
 * live in the current profile and player, so they must be set before a car is generated.
 */
using Torvane.Game.Fights.Assembly;
using Torvane.Game.Fights.Cars;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class PlayerGeneratorTests : IDisposable
{
    /// <summary>
    /// Draws for each part group; a single random pair could keep the rules by luck.
    /// </summary>
    private const int Draws = 40;

    private readonly TestGame m_game = TestGame.AtFirstScreen();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Every_part_group_gives_armed_cars_on_wheels_that_keep_to_their_slots_rules()
    {
        foreach (var group in Cars.PartGroups)
        {
            for (var draw = 0; draw < Draws; draw++)
            {
                // Runs through the modifiers 0, 1 and 2 in turn.
                MainManager.CurrentProfile.CurrentSlotModificator = draw % 3;
                var (ally, enemy) = m_game.DrawPair(group);
                AssertRoadworthy(ally);
                AssertRoadworthy(enemy);
            }
        }
    }

    /// <summary>
    /// A lower modifier fills more slots: 1 leaves one weapon or gadget, -1 gives two and -5 gives
    /// three. The two wheels stay in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 2)]
    [InlineData(-5, 3)]
    public void The_rooms_modifier_leaves_slots_empty_but_never_a_wheel(int modifier, int parts)
    {
        MainManager.CurrentProfile.CurrentSlotModificator = modifier;
        MainManager.CurrentProfile.CurrentWeaponPresentLogic = false;
        // Must precede the generation, because it replaces the whole list of owned parts.
        Own("Wedge", "Knobbly", "Minigun", "Harpoon");

        GameFactory.GeneratePlayer(ally: false, out var preset, m_game.Battle.EnemyOrigin, PresetSlots.Enemy);

        Assert.Equal(2, preset.SlotData.Count(part => part.Type == EquipmentType.Wheel));
        Assert.Equal(parts, preset.SlotData.Count(part => part.Type is EquipmentType.Weapon or EquipmentType.Gadget));
    }

    /// <summary>
    /// Equal weapons bring in the laser, different ones leave the enemy's minigun, and two unarmed
    /// cars stay unarmed.
    /// </summary>
    [Theory]
    [InlineData("Minigun", "Minigun", "Laser")]
    [InlineData("ShotGun", "Minigun", "Minigun")]
    [InlineData(null, null, null)]
    public void An_enemy_that_has_all_the_allys_weapons_gets_another(string? allyWeapon, string? enemyWeapon, string? expected)
    {
        Preset Armed(string? weapon) => weapon is null ? Cars.Build("Wedge") : Cars.Build("Wedge", ("Top", weapon));
        m_game.StageFight(Armed(allyWeapon), Armed(enemyWeapon), start: false);
        // Stays null until the callback runs, so even the unarmed case fails if the callback is
        // never called.
        List<string>? seen = null;

        // The supplier returns a laser whatever it is asked for, which makes the replacement
        // predictable. The last callback reads the enemy's parts only once the correction reports
        // that it is done.
        PlayerGenerator.CorrectPlayerWeapons(
            m_game.Ally,
            m_game.Enemy,
            (_, _) => GameDatabase.CreateRecord(Cars.Part("Laser")),
            () => seen = m_game.Enemy.Owner.GetAllInTree<BaseEquipmentBehaviour>()
                .FindAll(part => part is IHasDPS)
                .ConvertAll(part => part.EquipmentData.AssetName));
        m_game.Frames(2);

        Assert.Equal(expected is null ? [] : [expected], seen);
    }

    private static void Own(params string[] parts) =>
        MainManager.CurrentPlayer.Data = [.. parts.Select(Cars.Part).Select(GameDatabase.CreateRecord)];

    /// <summary>
    /// Pairs the slots of the body's prefab with the preset's parts by position, so both must be in
    /// the same order. Zip stops at the shorter list. A wheel must sit in each wheel slot and
    /// nowhere else, and no part may be of a type that its slot excludes.
    /// </summary>
    private static void AssertRoadworthy(Preset preset)
    {
        Assert.Contains(preset.SlotData, part => part.Type == EquipmentType.Weapon);
        var slots = GameFactory.GetEquipmentReadOnlyData(preset.Body.Id).PrefabsList[0].Require<Player>().Slots;
        foreach (var (slot, part) in slots.Zip(preset.SlotData))
        {
            Assert.Equal(slot.Owner.Name.StartsWith("Wheel"), part.Type == EquipmentType.Wheel);
            Assert.DoesNotContain(part.ConcreteType, PlayerGenerator.GetStringExceptions(part.Type, slot));
        }
    }
}
