/*
 * Checks the lookups of the game database against the small content of ProfileFixture: parts and
 * rooms by id, the template of a part at a given stage, and the loot of a random room. The loot
 * test changes the room states of the current player and then reads the player's part list, which
 * the database rewrites.
 */
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Tests.Game.GameData;

public class GameDatabaseTests
{
    [Fact]
    public void A_repeated_id_keeps_the_first_asset_and_an_unknown_id_is_named()
    {
        // The extra file inherits everything from TestLaser, including the id 9002, and so causes
        // the clash.
        using var game = ProfileFixture.Launch(("Data/Parts/TestZ.yaml", "extends: Data/Parts/TestLaser"));
        var database = GameDatabase.Instance;

        game.TakeError("id(9002)");
        Assert.Equal("TestLaser", database.GetEquipmentReadOnlyData(ProfileFixture.Laser).AssetName);
        Assert.Contains("777", Assert.Throws<KeyNotFoundException>(() => database.GetRoomReadonlyData(777)).Message);
    }

    /// <summary>
    /// Stages 0 to 5 share the first template and the second begins at 6, so the boundary lies
    /// after 5, not on it.
    /// </summary>
    [Theory]
    [InlineData(0, "TestBody")]
    [InlineData(5, "TestBody")]
    [InlineData(6, "TestBody2")]
    public void A_part_changes_its_template_every_five_stages(int stage, string template)
    {
        using var game = ProfileFixture.Launch();
        var body = ProfileFixture.Record(ProfileFixture.TwoSlotBody) with { Stage = stage };

        Assert.Equal(template, GameDatabase.Instance.GetPrefabByVolData(body).Name);
    }

    [Fact]
    public void Room_loot_replaces_the_parts_with_those_of_an_open_room_or_else_of_the_first_room()
    {
        using var game = ProfileFixture.Started();
        var player = MainManager.CurrentPlayer;
        // Leaves MiddleRoom as the only open room, which makes the random choice certain.
        foreach (var (id, room) in player.Mode1Data.GetRoomProfileDataDict())
            room.RoomState = id == ProfileFixture.MiddleRoom ? ERoomState.UnlockedNotPurchased : ERoomState.Locked;
        player.Data.Add(ProfileFixture.Record(ProfileFixture.Minigun));

        Assert.Equal(ProfileFixture.MiddleRoom, GameDatabase.Instance.GenerateRandomRoomLoot()!.Id);
        // The Minigun added above is gone, and the room's list is taken over in order with its
        // repeated 9002.
        Assert.Equal([9002, 9002, 9001], player.Data.Select(part => part.Id));

        // A purchased room no longer counts as open. The others are locked, so the first room has
        // to serve.
        player.Mode1Data.GetRoomProfileData(ProfileFixture.MiddleRoom).RoomState = ERoomState.UnlockedAndPurchased;
        var first = GameDatabase.Instance.GenerateRandomRoomLoot()!;
        // Looked up by lowest Order, not by a fixed id, because shipped rooms may come before the
        // fixture's.
        Assert.Equal(GameDatabase.Instance.GetRoomDictData().Values.MinBy(room => room.Order), first);
        Assert.Equal(first.PartGroup.EquipmentList, player.Data.Select(part => part.Id));
    }
}
