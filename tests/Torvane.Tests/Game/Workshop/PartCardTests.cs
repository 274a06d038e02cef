/*
 * Checks the card that shows a part when its icon is pressed, for a part the player lacks and for
 * one already owned. The games launch with an empty Start action, and each test sets the player's
 * records before CardAndIcon builds a card and a row with a single icon. Pressing the returned
 * holder fills the card, whose labels and child objects are then found by path.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Tests.Game.Workshop;

public sealed class PartCardTests
{
    [Fact]
    public void Pressing_a_locked_part_shows_it_at_level_1_with_a_padlock_and_no_upgrade()
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var part = PartIconTests.Part(EquipmentType.Weapon);
        // Makes the part locked whatever the profile started with.
        MainManager.CurrentPlayer.Data.RemoveAll(owned => owned.Id == part.ID);
        var (card, holder) = CardAndIcon(game, "GaragePartCard", part);

        // The handlers are called directly with default pointer data, and the card must still show
        // the part after the release.
        holder.OnPress(default);
        holder.OnRelease(default);

        Assert.Equal(part.Name, Text(card, "Card/Name"));
        Assert.Equal("1", Text(card, "Card/Level/Tag/Label"));
        Assert.True(card.Find("Card/Picture/Locked")!.Active);
        Assert.False(card.Find("Card/Upgrade")!.Active);
        Assert.NotNull(card.Find("Card/Picture/Icon")!.Require<Image>().Material?.GetTexture(Material.MainTexture));
    }

    [Theory]
    [InlineData("GaragePartCard", true)]
    [InlineData("PartCard", false)]
    public void Only_the_garages_card_offers_the_free_upgrade_of_an_owned_part(string template, bool offers)
    {
        using var game = TestGame.Launched(new HeadlessSetup { Start = _ => { } });
        var part = PartIconTests.Part(EquipmentType.Weapon);
        var player = MainManager.CurrentPlayer;
        // Old records go first, so the one at level 4 is the only record of this part and an
        // upgrade must give 5.
        player.Data.RemoveAll(owned => owned.Id == part.ID);
        player.Data.Add(GameDatabase.CreateRecord(part) with { Level = 4, Stage = 1 });
        var (card, holder) = CardAndIcon(game, template, part);
        var coins = player.SoftMoney;

        holder.OnPress(default);
        Assert.Equal("4", Text(card, "Card/Level/Tag/Label"));
        Assert.False(card.Find("Card/Picture/Locked")!.Active);
        Assert.Equal(offers, card.Find("Card/Upgrade")!.Active);
        if (!offers)
            return;

        card.Require<EquipmentCardUI>().OnUpgradeButton();

        Assert.Equal("5", Text(card, "Card/Level/Tag/Label"));
        Assert.Equal(5, GameDatabase.GetProfileEquipmentData(part.ID).Level);
        // An unchanged balance is what proves that the upgrade was free.
        Assert.Equal(coins, player.SoftMoney);
    }

    private static (SceneObject Card, EquipmentItemHolderUI Holder) CardAndIcon(TestGame game, string template, EquipmentSO part)
    {
        var card = Assets.Template($"Prefabs/Game/UI/Workshop/{template}").Instantiate();
        var row = Assets.Template("Prefabs/Game/UI/Workshop/Toolbar").Instantiate().Find("List/Viewport/Content")!;
        // The generator runs as a routine on the card and puts the icon into the row, so frames
        // must pass before the holder can be found there.
        card.Require<EquipmentCardUI>().StartRoutine(
            PreviewMaker.IconsGenerator([PartIconTests.Record(part)], PartIconTests.Holder, row, null, cleanupUIDict: true));
        game.Frames(2);
        return (card, row.GetInTree<EquipmentItemHolderUI>()!);
    }

    private static string Text(SceneObject card, string path) => card.Find(path)!.Require<Label>().Text;
}
