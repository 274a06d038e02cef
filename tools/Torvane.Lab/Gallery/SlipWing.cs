/*
 * Shows the tournament betting slip at different lengths and outcomes without playing a
 * tournament. Each exhibit describes its bets as a string, which Bets.Series turns into bet
 * records, and passes them with a room made up on the spot straight to the slip's controller. The
 * seconds played afterwards decide how far the slip's animation has got.
 */
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.Tutorial;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class SlipWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Slip("slip-short", "+?", games: 3, seconds: 2.5),
        Slip("slip-stamp", "+-+?", games: 5, seconds: 0.5),
        Slip("slip-mid-tournament", "++-+-+?", games: 10, seconds: 2.5),
        Slip("slip-payout-line", "++-+-+++-+", games: 10, seconds: 2),
        Slip("slip-won", "++++++++++", games: 10, seconds: 6),
        Slip("slip-won-tutorial", "+-+", games: 3, seconds: 3, isTutorial: true),
        Slip("slip-failed", "-+--+", games: 5, seconds: 3),
        // Six fights, at the first, scrolled down by the player: the first row and its arrow go under the heading.
        Slip("slip-six-scrolled", "?", games: 6, seconds: 2.5, scrollsToEnd: true),
    ];

    private static Exhibit Slip(
        string name, string bets, int games, double seconds, bool isTutorial = false, bool scrollsToEnd = false) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            // Written for every exhibit, false included, and before Show, so the slip opens in the
            // intended mode.
            TutorialManager.Instance.TutorialMode = isTutorial;
            var room = new RoomCardSO
            {
                GamesCount = games,
                CorrectBidCountToWin = games / 2 + 1,
                HowMuchToWinForHardMoney = games,
            };
            CheckBetMode1Controller.Show(
                Bets.Series(bets), room, MainManager.CurrentPlayer, autoClose: false, isAnimate: true, null, null, null);
            game.Play(seconds);
            if (scrollsToEnd)
            {
                // Zero is the bottom of the list. It is set after the playing time, once the slip
                // exists and has settled, and the two frames let the new position be drawn.
                Scene.Find<CheckBetMode1Controller>()!.Owner.Find("Window/Slip")!.Require<ScrollView>().VerticalPosition = 0;
                game.Frames(2);
            }
        });
}
