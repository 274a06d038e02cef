using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.UI;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class MainRoadTests
{
    [Fact]
    public void A_new_player_plays_a_whole_tournament_by_taps_alone()
    {
        using var game = TestGame.AtFirstScreen();
        var player = MainManager.CurrentPlayer;
        var tickets = player.TicketMoney;
        game.Tap("Tournaments");
        game.Play(1);
        game.Tap("Room1/Card/Buttons/Play");
        game.WaitForTournament();
        var room = EverboutMainMenu.GetRoomReadOnlyData();
        Assert.Equal(tickets - room.PlayPriceInTicket, player.TicketMoney);

        var wins = 0;
        for (var round = 0; round < room.GamesCount; round++)
        {
            var coins = player.SoftMoney;
            game.Bet(LeftWin);
            var isRight = game.FinishFight();
            game.WaitForTournament();
            Assert.Equal(isRight, player.SoftMoney > coins);
            wins += isRight ? 1 : 0;
        }

        var (wayOut, prize) = wins >= room.CorrectBidCountToWin ? ("Claim", EverboutMainMenu.GetSofReward(room)) : ("Continue", 0);
        var expected = player.SoftMoney + prize;
        game.PlayUntil(() => game.CanTap(wayOut));
        game.Tap(wayOut);
        game.Play(1);

        Assert.Equal(expected, player.SoftMoney);
        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        Assert.True(game.CanTap($"Room{room.NextRoomId}/Card/Buttons/Play"));
    }
}
