/*
 * Pictures the factory at work, when done and with its build points spent. Shown enters a
 * tournament and waits for the bet before each stage.
 */
using Torvane.Game.Frame;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class FactoryWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shown("factory-working", game =>
        {
            game.Tap("Factory/Build");
            game.Play(0.5);
        }),
        Shown("factory-done", Rebuild),
        Shown("factory-refill", game =>
        {
            // Ends only because rebuilding uses up the points; a tap that spent none would repeat
            // for ever.
            while (MainManager.CurrentProfile.BuildPoints > 0)
                Rebuild(game);
        }),
    ];

    private static void Rebuild(HeadlessGame game)
    {
        game.Tap("Factory/Build");
        game.Play(1.6);
    }

    private static Exhibit Shown(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        game.EnterTournament();
        game.WaitForBet();
        stage(game);
    });
}
