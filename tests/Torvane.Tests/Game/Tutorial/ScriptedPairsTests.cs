/*
 * Holds the scripted tutorial fights to what the guide says of them. One test plays each pair of
 * presets to its end, and two compare the colour words in the guide's lines with the paint of the
 * cars. The table of lines named by colour links those two: one checks the paint for its entries,
 * and the other checks that the table matches the English text.
 */
using System.Text.RegularExpressions;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Services;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.GameData.Constants;

namespace Torvane.Tests.Game.Tutorial;

public sealed partial class ScriptedPairsTests
{
    /// <summary>The hues that a player calls by each name, in degrees; red wraps round.</summary>
    private static readonly Dictionary<string, (float From, float To)> s_hues = new()
    {
        ["red"] = (345, 375),
        ["orange"] = (15, 45),
        ["yellow"] = (45, 70),
        ["green"] = (70, 165),
        ["blue"] = (190, 250),
        ["purple"] = (250, 300),
        ["pink"] = (300, 345),
    };

    /// <summary>Each line of the guide that names a colour, and the car that it is said of.</summary>
    private static readonly Dictionary<string, (string Pair, bool Left)> s_carsNamedByColour = new()
    {
        ["TutorialBackLeft"] = ("TutorialRound1", true),
        ["TutorialBackRight"] = ("TutorialRound2", false),
    };

    /// <summary>The car that the guide tells the player to back wins, whatever the chance of the fight.</summary>
    [Theory]
    [InlineData("TutorialOpening", false)]
    [InlineData("TutorialRound1", true)]
    [InlineData("TutorialRound2", false)]
    [InlineData("TutorialRound3", true)]
    public void The_backed_car_of_each_scripted_pair_wins(string pair, bool leftWins)
    {
        // Each seed gets a fresh game, disposed of before the next starts, so that the result
        // cannot hang on one lucky run of chance.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var game = TestGame.AtFirstScreen(new() { Seed = seed });
            var left = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Left");
            var right = GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Right");

            game.StageFight(left, right);

            Assert.Equal(leftWins, game.FinishFight());
        }
    }

    [Fact]
    public void A_car_that_the_guide_names_by_its_colour_is_painted_that_colour()
    {
        using var game = TestGame.AtFirstScreen();
        var colourWords = ColourWord();

        foreach (var (key, (pair, left)) in s_carsNamedByColour)
        {
            // Takes the first colour word of the translated line, in lower case to match the keys
            // of s_hues. A line that names no colour makes the lookup below throw.
            var word = colourWords.Match(Platform.Translations.Translate(key)).Value.ToLowerInvariant();
            // The fight is only staged and not started, since the paint is all that is needed.
            game.StageFight(
                GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Left"),
                GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + pair + "Right"),
                start: false);

            var paint = (left ? game.Ally : game.Enemy).Owner.Find("Paint")!.Require<SpriteView>().Color;
            var (from, to) = s_hues[word];
            // Lifts a hue below the range by a full turn, so that red can wrap: 5 becomes 365 and
            // lies within 345 to 375. For orange, 10 becomes 370 and still fails.
            var hue = Hue(paint) < from ? Hue(paint) + 360 : Hue(paint);
            Assert.True(hue >= from && hue <= to, $"{key} calls a car {word} that is painted at the hue {Hue(paint):0}.");
        }
    }

    [Fact]
    public void Every_line_of_the_guide_that_names_a_colour_is_checked_against_its_car()
    {
        using var game = TestGame.AtFirstScreen();
        var lines = Assets.FindText("Localization/en/Tutorial")!.Text;

        // Group 1 is the key of a line and group 2 its text.
        var named = TutorialKey().Matches(lines).Where(line => ColourWord().IsMatch(line.Groups[2].Value)).Select(line => line.Groups[1].Value);

        // Fails both ways: when a line names a colour but is missing from the table, and when a
        // listed line no longer names one.
        Assert.Equal(s_carsNamedByColour.Keys.Order(), named.Order());
    }

    /// <summary>
    /// Gives the hue in degrees, from 0 up to but not including 360, and 0 for greys, where the
    /// division would be by zero. For red 1, green 0 and blue 0.5, the red branch gives -0.5, or
    /// -30 degrees. The remainder keeps that sign in C#, so the last line adds a turn and returns
    /// 330, a pink.
    /// </summary>
    private static float Hue(Color color)
    {
        var (max, min) = (Math.Max(color.R, Math.Max(color.G, color.B)), Math.Min(color.R, Math.Min(color.G, color.B)));
        var chroma = max - min;
        var hue = chroma == 0 ? 0
            : max == color.R ? (color.G - color.B) / chroma % 6
            : max == color.G ? ((color.B - color.R) / chroma) + 2
            : ((color.R - color.G) / chroma) + 4;
        return (hue * 60 + 360) % 360;
    }

    /// <summary>
    /// The word boundaries keep out words that merely contain a colour, such as the "red" in
    /// "coloured".
    /// </summary>
    [GeneratedRegex(@"\b(red|orange|yellow|green|blue|purple|pink)\b", RegexOptions.IgnoreCase)]
    private static partial Regex ColourWord();

    /// <summary>
    /// Reads pairs of a quoted key and a quoted text, and the text ends at the first quotation
    /// mark.
    /// </summary>
    [GeneratedRegex(@"""(\w+)"":\s*""([^""]*)""")]
    private static partial Regex TutorialKey();
}
