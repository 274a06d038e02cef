using Torvane.Engine.Scenes;
using Torvane.Game.Economy;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Town;
using Torvane.Game.UI;

namespace Torvane.Tests.Game.UI;

/// <summary>A desktop player's double and triple clicks, which must not carry on into what the first click opened.</summary>
public sealed class HurriedClickTests : IDisposable
{
    private readonly TestGame m_game = TestGame.AtFirstScreen();

    private static EquipmentPlayerData Player => MainManager.CurrentPlayer;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_double_click_on_tournaments_opens_the_list_and_no_room_on_it()
    {
        // The list then opens on room 5, with the next room's price right under the hub's button.
        for (var id = 4; id <= 5; id++)
            Player.Mode1Data.GetRoomProfileData(id).RoomState = ERoomState.UnlockedAndPurchased;
        (Player.Mode1Data.LastPlayedRoomId, Player.SoftMoney) = (5, 1_000_000);

        m_game.ClickInHaste("Tournaments", times: 2);
        m_game.Play(1);

        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        Assert.Equal(1_000_000, Player.SoftMoney);
        Assert.NotEqual(ERoomState.UnlockedAndPurchased, Player.Mode1Data.GetRoomProfileData(6).RoomState);
    }

    [Fact]
    public void Clicking_an_upgrade_until_the_coins_run_out_leaves_the_shortfall_popup_to_a_deliberate_click()
    {
        m_game.LaunchWithCity((1, 0), (1, 0), (1, 0), (1, 0));
        Player.SoftMoney = 100;
        var gems = Player.HardMoney;
        m_game.Tap("BuildMode");
        m_game.Play(0.5);

        m_game.ClickInHaste("TyreShop/View/Controls/Upgrade", times: 12);
        Assert.Equal(gems, Player.HardMoney);
        Assert.NotNull(Scene.Find<SuggestAddMoneySoftAlertController>());

        m_game.Tap("Window/Trade");
        Assert.True(Player.HardMoney < gems);
    }

    [Fact]
    public void A_triple_click_on_build_leaves_the_confirmation_open_and_builds_nothing()
    {
        m_game.LaunchWithCity((1, 0), (1, 0), (1, 0));
        Player.SoftMoney = 25_000;
        m_game.Tap("BuildMode");
        m_game.Play(0.5);

        m_game.ClickInHaste("TicketBooth/View/Controls/Build", times: 3);

        Assert.Equal((25_000, 3), (Player.SoftMoney, Player.CityData.BuildingsCount));
        Assert.NotNull(Scene.Find<UnbuiltPopupController>());
    }
}
