/*
 * Shows a tournament at its goal, at a bet, with a side chosen and when leaving. Shown enters the
 * ten-game room and runs the exhibit's steps, which wait for a bet before tapping any control.
 */
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class TournamentWing : IWing
{
    private const int TenGameRoom = 8;

    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shown("tournament-goal", game => game.Play(0.6)),
        Shown("tournament-bet", game =>
        {
            // Three rounds are played first, with one loss among them, so the bet appears in
            // mid-tournament.
            game.PlayRounds(true, false, true);
            game.WaitForBet();
            game.Play(2.1);
        }),
        Shown("tournament-chosen", game =>
        {
            game.WaitForBet();
            game.Tap("RightBet");
            game.Play(0.2);
        }),
        Shown("tournament-leave", game =>
        {
            game.WaitForBet();
            game.Tap("Back");
            game.Play(0.6);
        }),
        new("tournament-first-room", game =>
        {
            // Enters without naming a room, so it cannot go through Shown, which passes the
            // ten-game room's id.
            game.PlayToFirstScreen();
            game.EnterTournament();
            game.WaitForBet();
        }),
    ];

    private static Exhibit Shown(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        game.EnterTournament(TenGameRoom);
        stage(game);
    });
}
