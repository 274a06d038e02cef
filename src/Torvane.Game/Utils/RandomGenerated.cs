/*
 * Draws without repeats by taking each pick out of a pool of the indices still left.
 */
using Torvane.Engine.Timing;

namespace Torvane.Game.Utils;

public static class RandomGenerated
{
    /// <summary>Distinct indices below <paramref name="maxIndex"/>, in random order.</summary>
    public static List<int> GetRandomIndices(int indicesCount, int maxIndex)
    {
        // Asking for more indices than exist would empty the pool before the loop could end;
        // asking for exactly maxIndex gives a full shuffle.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(indicesCount, maxIndex);

        List<int> pool = [.. Enumerable.Range(0, maxIndex)];
        List<int> drawn = [];
        while (drawn.Count < indicesCount)
        {
            var position = Chance.Range(0, pool.Count);
            drawn.Add(pool[position]);
            pool.RemoveAt(position);
        }

        return drawn;
    }
}
