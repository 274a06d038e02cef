/*
 * Shows the room list as a new player sees it, during and after unlocking, and on the way into and
 * out of a tournament. InList opens the list from the first screen and lets it settle for a second
 * before the exhibit's own steps run.
 */
using Torvane.Game.Frame;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class RoomListWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        InList("rooms-new-player", _ => { }),
        InList("rooms-unlocking", game =>
        {
            MainManager.CurrentPlayer.SoftMoney = 50_000;
            game.Tap("Room4/Card/Buttons/Open");
            // Stops while the unlocking is still playing; the late exhibit below gives each room
            // two seconds.
            game.Play(0.55);
        }),
        InList("rooms-entering", game =>
        {
            game.Tap("Room1/Card/Buttons/Play");
            game.Play(0.35);
        }),
        InList("rooms-late", game =>
        {
            MainManager.CurrentPlayer.SoftMoney = 9_000_000;
            // Opens rooms 4, 5, 6 and 7 in turn, scrolling two notches after each to bring the
            // next card within reach of a tap.
            for (var id = 4; id <= 7; id++)
            {
                game.Tap($"Room{id}/Card/Buttons/Open");
                game.Scroll("Rooms", -2);
                game.Play(2);
            }
        }),
        new("rooms-after-tournament", game =>
        {
            // Reaches the list by leaving a tournament and confirming, so it cannot use InList,
            // which taps its way there from the first screen.
            game.PlayToFirstScreen();
            game.EnterTournament();
            game.WaitForBet();
            game.Tap("Back");
            game.Tap("Window/Ok");
            game.Play(1);
        }),
    ];

    private static Exhibit InList(string name, Action<HeadlessGame> stage) =>
        new(name, game =>
        {
            game.PlayToFirstScreen();
            game.Tap("Tournaments");
            game.Play(1);
            stage(game);
        });
}
