/*
 * Shown enters a tournament, waits for the bet, sets the coins and opens the store from the
 * workshop, so each stage begins with the store as the current screen. How long a stage plays
 * after tapping Unlock decides what is seen: 1.2 seconds catches the roulette running,
 * RouletteSeconds goes past its end.
 */
using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.Workshop;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>The parts store on a page, while its roulette runs, and after an unlock.</summary>
internal sealed class PartStoreWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shown("part-store", game => game.Play(0.5)),
        Shown("part-store-next-page", game =>
        {
            game.Tap("Board/Right");
            game.Play(1);
        }),
        Shown("part-store-roulette", game =>
        {
            game.Tap("Board/Right");
            game.Play(1);
            game.Tap("Unlock");
            game.Play(1.2);
        }),
        Shown("part-store-unlocked", game =>
        {
            game.Tap("Unlock");
            game.Play(RouletteSeconds);
        }),
        Shown("part-store-card", game =>
        {
            game.Tap(Store.Icon(Store.Groups[0].PartList[0]).Owner);
            game.Play(0.3);
        }),
    ];

    /// <summary>
    /// Looked up anew on each use. The cast throws if another screen is current, so it is for use
    /// only once Shown has reached the store.
    /// </summary>
    private static PartsStorePanel Store => (PartsStorePanel)UIScreen.CurrentScreen!;

    /// <summary>Longer than the roulette and its pause at the end.</summary>
    private const double RouletteSeconds = 5;

    private static Exhibit Shown(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        game.EnterTournament();
        game.WaitForBet();
        MainManager.CurrentPlayer.SoftMoney = 12500;
        game.Tap("Workshop/Parts");
        game.WaitFor(EGameScreen.PartStore);
        stage(game);
    });
}
