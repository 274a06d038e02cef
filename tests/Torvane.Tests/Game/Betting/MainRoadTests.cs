/*
 * Plays a new player's first tournament from the hub to the prize in a whole headless game. One
 * test leaves the fights to chance and works out what to expect from the guesses that came true;
 * the other forces three right guesses, checks the exact economy and restarts the game to see that
 * the prizes were kept.
 */
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using static Torvane.Game.GameData.Profiles.BetInfo.BetChoice;

namespace Torvane.Tests.Game.Betting;

public sealed class MainRoadTests
{
    [Fact]
    public void A_new_player_plays_a_whole_tournament_by_taps_alone()
    {
        using var game = TestGame.AtFirstScreen();
        // Kept for the whole test, which never restarts the game, so the object stays the current
        // player's.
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
            // The fight is not decided beforehand; its result says whether coins must have risen,
            // and adds to the wins.
            var isRight = game.FinishFight();
            game.WaitForTournament();
            Assert.Equal(isRight, player.SoftMoney > coins);
            wins += isRight ? 1 : 0;
        }

        // Enough right guesses lead to Claim and the prize, fewer to Continue and nothing. The
        // expected sum is fixed before the tap that pays it.
        var (wayOut, prize) = wins >= room.CorrectBidCountToWin ? ("Claim", EverboutMainMenu.GetSofReward(room)) : ("Continue", 0);
        var expected = player.SoftMoney + prize;
        game.PlayUntil(() => game.CanTap(wayOut));
        game.Tap(wayOut);
        game.Play(1);

        Assert.Equal(expected, player.SoftMoney);
        Assert.Equal(EGameScreen.BetMode1, UIScreen.CurrentScreen!.ScreenType);
        // The next room must be open whether the tournament was won or lost.
        Assert.True(game.CanTap($"Room{room.NextRoomId}/Card/Buttons/Play"));
    }

    [Fact]
    public void A_new_player_wins_the_first_room_and_still_has_the_prizes_next_time()
    {
        using var game = TestGame.AtFirstScreen();
        var start = Wallet();

        game.Tap("Tournaments");
        game.WaitFor(EGameScreen.BetMode1);
        game.Play(1);
        game.Tap("Room1/Card/Buttons/Play");
        game.WaitForTournament();
        Assert.Equal((start.Coins, start.Gems, start.Tickets - 1), Wallet());

        // The stall earns 7200 an hour, and adds 5%: a right guess pays 1% of that, and the room's prize 6%.
        game.PlayRounds(true, true, true);
        // 7200 + 5% is 7560, so a right guess pays 75.6 and three pay 226.8. The tolerance leaves
        // one coin for each payment.
        Assert.Equal(start.Coins + (3 * 75.6), Wallet().Coins, tolerance: 3);
        game.PlayUntil(() => game.CanTap("Claim"));
        game.Tap("Claim");
        game.WaitFor(EGameScreen.BetMode1);
        var won = Wallet();
        // The prize of 6% is worth six guesses, hence 3 + 6 = 9 shares, or 680.4 coins, with a
        // fourth coin of tolerance for the fourth payment.
        Assert.Equal(start.Coins + (9 * 75.6), won.Coins, tolerance: 4);
        Assert.Equal(start.Gems + 2, won.Gems);

        game.Quit();
        game.Launch();
        game.PlayToFirstScreen();
        Assert.Equal((won, EGameMode.None), (Wallet(), MainManager.CurrentPlayer.GameMode));
    }

    /// <summary>
    /// Reads the current player on each call, so the last comparison sees the one loaded after the
    /// restart.
    /// </summary>
    private static (double Coins, double Gems, double Tickets) Wallet() =>
        (MainManager.CurrentPlayer.SoftMoney, MainManager.CurrentPlayer.HardMoney, MainManager.CurrentPlayer.TicketMoney);
}
