/*
 * Opens the two slips straight through their controllers, after writing the matching bets into the
 * current player's profile. The Gem Bet slip takes a single bet, which stays pending or is already
 * decided; the Streak slip takes a run of them and can be driven further by a callback. The room
 * passed in is an empty one, as neither exhibit depends on a real room.
 */
using Torvane.Engine.Timing;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Harness;
using static Torvane.Game.GameData.Profiles.BetInfo;

namespace Torvane.Lab.Gallery;

/// <summary>The slips of the Gem Bet and the Streak, which no screen opens yet.</summary>
internal sealed class SpareSlipWing : IWing
{
    /// <summary>
    /// A fixed prize, so the Gem Bet slips show the same figure on each run.
    /// </summary>
    private const int GemPrize = 17;

    public IEnumerable<Exhibit> Exhibits() =>
    [
        GemBet("slip-gem-bet-pending", new BetInfo { Guess = BetChoice.RightWin }, seconds: 1),
        GemBet("slip-gem-bet-won", Bets.Series("+")[0], seconds: 3.5),
        GemBet("slip-gem-bet-lost", Bets.Series("-")[0], seconds: 3.5),
        Streak("slip-streak-run", "++", seconds: 1.5),
        Streak("slip-streak-first-wrong", "-", seconds: 1.5),
        Streak("slip-streak-continued", "++-++++", seconds: 1.5),
        Streak("slip-streak-next-bet", "+++", seconds: 2.5, then: popup => popup.SelectNextBet()),
        Streak("slip-streak-payout", "++++", seconds: 3, then: popup => popup.SelectPayout(true, true, false).Forget()),
    ];

    /// <summary>As the Gem Bet keeps it: a single bet for the period, with its prize drawn.</summary>
    private static Exhibit GemBet(string name, BetInfo bet, double seconds) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            var player = MainManager.CurrentPlayer;
            // The prize and the bet go into the profile before Show, so the slip and the profile
            // agree from its first frame.
            player.Mode2Data.ChosenHardReward = GemPrize;
            player.Mode2Data.BetInfo = bet;
            CheckBetMode2Controller.Show(
                [bet], new RoomCardSO(), player, autoClose: false, isAnimate: true, null, null, null);
            game.Play(seconds);
        });

    /// <summary>
    /// The callback stands for the player's choice on the slip; without one, the slip is just left
    /// to play.
    /// </summary>
    private static Exhibit Streak(string name, string bets, double seconds, Action<CheckBetMode3Controller>? then = null) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            var player = MainManager.CurrentPlayer;
            // The bets are spread into a new collection here and again for the popup below, so a
            // change to the popup's collection does not alter the profile's.
            player.Mode3Data.BetsMade = [.. Bets.Series(bets)];
            var popup = CheckBetMode3Controller.Show(
                [.. player.Mode3Data.BetsMade], new RoomCardSO(), player, null, null, null);
            // Half a second passes before the callback, and the given seconds follow it: the
            // next-bet exhibit is taken 3 seconds after opening, 0.5 and then 2.5.
            game.Play(0.5);
            then?.Invoke(popup);
            game.Play(seconds);
        });
}
