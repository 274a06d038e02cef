using Torvane.Game.Fights.Assembly;
using Torvane.Game.GameData.Constants;

namespace Torvane.Tests.Game.Tutorial;

public sealed class ScriptedPairsTests
{
    /// <summary>The car that the guide tells the player to back wins, whatever the chance of the fight.</summary>
    [Theory]
    [InlineData("TutorialOpening", false)]
    [InlineData("TutorialRound1", true)]
    [InlineData("TutorialRound2", false)]
    [InlineData("TutorialRound3", true)]
    public void The_backed_car_of_each_scripted_pair_wins(string pair, bool leftWins)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var game = TestGame.AtFirstScreen(new() { Seed = seed });
            var left = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Left");
            var right = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Right");

            game.StageFight(left, right);

            Assert.Equal(leftWins, game.FinishFight());
        }
    }
}
