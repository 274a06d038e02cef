namespace Torvane.Engine.Timing;

/// <summary>The game's random numbers, seeded by the host.</summary>
public static class Chance
{
    public static RandomState State => World.Current.Chance.State;

    /// <summary>A uniform integer below the upper bound; the lower bound when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => World.Current.Chance.Range(min, maxExclusive);

    /// <summary>A uniform number; both ends can come up.</summary>
    public static float Range(float min, float max) => World.Current.Chance.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>
    /// For what is only seen and heard, such as a sound's pitch or the traffic in the street. It draws from a stream of its
    /// own, which the frame rate may shift, so it never changes what the game draws next.
    /// </summary>
    public static float CosmeticRange(float min, float max) => World.Current.CosmeticChance.Range(min, max);

    public static int CosmeticRange(int min, int maxExclusive) => World.Current.CosmeticChance.Range(min, maxExclusive);

    public static T CosmeticPick<T>(IReadOnlyList<T> items) => items[CosmeticRange(0, items.Count)];
}
