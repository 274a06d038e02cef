/*
 * Pictures the city both new and grown, at rest, in building mode, while collecting and at a
 * level-up. AtHub plays to the first screen and hands over to the stage; the grown pictures call
 * Grow first, which launches again with a set city, fills the purse and leaves revenue waiting.
 */
using Torvane.Game.Frame;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class CityWing : IWing
{
    public IEnumerable<Exhibit> Exhibits() =>
    [
        AtHub("city-new", game => game.Play(9)),
        AtHub("city-new-building-mode", game =>
        {
            MainManager.CurrentPlayer.SoftMoney = 260;
            game.Tap("BuildMode");
            game.Play(1);
        }),
        AtHub("city-grown", Grow),
        AtHub("city-collecting", game =>
        {
            Grow(game);
            game.Tap("Diner/View/Badge");
            game.Play(0.4);
        }),
        AtHub("city-building-mode", game =>
        {
            Grow(game);
            game.Tap("BuildMode");
            game.Play(1);
        }),
        AtHub("city-level-up", game =>
        {
            Grow(game);
            game.Tap("BuildMode");
            game.Tap("TicketBooth/View/Controls/LevelUp");
            game.Tap("TicketBooth/View/Ground");
            game.Play(0.7);
        }),
    ];

    private static Exhibit AtHub(string name, Action<HeadlessGame> stage) => new(name, game =>
    {
        game.PlayToFirstScreen();
        stage(game);
    });

    private static void Grow(HeadlessGame game)
    {
        game.LaunchWithCity((3, 8), (3, 2), (2, 4), (1, 4), (2, 1), (3, 0));
        MainManager.CurrentPlayer.SoftMoney = 25_000;
        // The first building gets 100,000, since the product would give it nothing; those after it
        // get 1,234, 2,468 and so on, so the amounts differ in length.
        foreach (var (index, building) in MainManager.CurrentPlayer.CityData.Buildings.Index())
            building.AccumulatedRevenue = index == 0 ? 100_000 : 1234 * index;

        game.Play(5.5);
    }
}
