/*
 * Turns a seed into four state words and draws every number from them through Next. State exposes
 * the words as signed integers with the same bits.
 */
namespace Torvane.Engine.Timing;

/// <summary>A 128-bit xorshift generator: the same seed gives the same numbers on every machine.</summary>
internal sealed class RandomGenerator
{
    private uint m_x;
    private uint m_y;
    private uint m_z;
    private uint m_w;

    public RandomGenerator(int seed)
    {
        var counter = (uint)seed;
        (m_x, m_y, m_z, m_w) = (Scramble(ref counter), Scramble(ref counter), Scramble(ref counter), Scramble(ref counter));
    }

    public RandomState State => new() { s0 = (int)m_x, s1 = (int)m_y, s2 = (int)m_z, s3 = (int)m_w };

    /// <summary>
    /// Scales a 32-bit draw to the width and keeps the high half: for 0 to 6, a draw of 0x80000000
    /// gives 3. An empty range draws nothing, so the sequence does not advance.
    /// </summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)((Next() * (ulong)((long)maxExclusive - min)) >> 32));

    /// <summary>
    /// Dividing by the largest draw, not by 2^32, lets max itself come up.
    /// </summary>
    public float Range(float min, float max) => float.Lerp(min, max, (float)(Next() / (double)uint.MaxValue));

    /// <summary>Neighbouring seeds must not give neighbouring states.</summary>
    private static uint Scramble(ref uint counter)
    {
        var word = counter += 0x9E3779B9;
        word = (word ^ (word >> 16)) * 0x85EBCA6B;
        word = (word ^ (word >> 13)) * 0xC2B2AE35;
        return word ^ (word >> 16);
    }

    private uint Next()
    {
        var mixed = m_x ^ (m_x << 11);
        (m_x, m_y, m_z) = (m_y, m_z, m_w);
        return m_w ^= (m_w >> 19) ^ mixed ^ (mixed >> 8);
    }
}
