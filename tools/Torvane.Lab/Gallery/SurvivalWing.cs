/*
 * Shown plays to the first screen and enters Survival, then runs the exhibit's own steps from
 * there. The stage exhibits go through StartLadder and differ in how far they go on: no car, a
 * rolled car, or a fight under way.
 */
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

/// <summary>The start of Survival, its starting parts, and a stage of the ladder before and after a car is rolled.</summary>
internal sealed class SurvivalWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        Shown("survival-start", _ => { }),
        Shown("survival-rewards", game =>
        {
            game.Tap("Window/Start");
            // The rewards are a screen of their own, so the wait comes before the playing time,
            // which then counts from their arrival.
            game.WaitFor(EGameScreen.RewardsScreen);
            game.Play(1);
        }),
        Shown("survival-stage-without-car", game =>
        {
            game.StartLadder();
            game.Play(0.5);
        }),
        Shown("survival-stage", game =>
        {
            game.StartLadder();
            game.Tap("RandomCar");
            game.Play(0.5);
        }),
        Shown("survival-fight", game =>
        {
            game.StartLadder();
            // The car is rolled first, as the fight is started with it.
            game.Tap("RandomCar");
            game.Tap("Fight");
            game.Play(3);
        }),
    ];

    private static Exhibit Shown(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        game.EnterSurvival();
        stage(game);
    });
}
