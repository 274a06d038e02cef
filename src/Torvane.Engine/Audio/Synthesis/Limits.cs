/*
 * Recipe classes pass Check their numbers with inclusive bounds and get one message for each
 * number out of range; no messages means none was.
 */
namespace Torvane.Engine.Audio.Synthesis;

/// <summary>The allowed ranges of a recipe's numbers.</summary>
internal static class Limits
{
    public const float LongestSeconds = 60;
    public const float WidestInterval = 60;

    public static IEnumerable<string> Check(params (string Name, float Value, float Least, float Most)[] numbers) =>
        numbers.Where(number => number.Value < number.Least || number.Value > number.Most)
            .Select(number => $"'{number.Name}' must be from {number.Least} to {number.Most}");
}
