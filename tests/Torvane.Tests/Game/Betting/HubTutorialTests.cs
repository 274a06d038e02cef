/*
 * Starts the tutorial battle from the hub with two cars stored as preset files and checks where
 * each one lands. The cars are built and written as JSON in a first game, which is disposed before
 * the second starts, since both would use the same static managers.
 */
using Torvane.Engine.Storage;
using Torvane.Game.Betting;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests.Game.Betting;

public sealed class HubTutorialTests
{
    [Fact]
    public void The_first_battle_pits_two_saved_cars_with_the_bet_on_the_right_one()
    {
        var (left, right) = TwoSavedCars();
        using var game = TestScene.WholeGame(("Data/SavedPresets/Left.json", left), ("Data/SavedPresets/Right.json", right));

        Assert.IsType<EverboutStartMenu>(UIScreen.CurrentScreen).ShowFirstBattle("Left", "Right");
        game.WaitFor(EGameScreen.BattleMenu, timeoutSeconds: 1);

        var player = MainManager.CurrentPlayer;
        // The left car goes to preset 0 and the right one to preset 4; the JSON texts are
        // compared, so every written part counts.
        Assert.Equal((left, right), (RecordJson.Write(player.Presets[0]), RecordJson.Write(player.Presets[4])));
        Assert.Equal((EGameMode.ModeTutorial, BetInfo.BetChoice.RightWin), (player.GameMode, player.ModeTutorialData.Bet.Guess));
    }

    private static (string Left, string Right) TwoSavedCars()
    {
        using var game = TestGame.AtFirstScreen();
        // The Minigun makes the right car differ from the left, so swapped sides would be noticed.
        return (RecordJson.Write(Cars.Build("Wedge")), RecordJson.Write(Cars.Build("Wedge", ("Top", "Minigun"))));
    }
}
