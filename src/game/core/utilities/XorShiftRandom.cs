namespace Morva;

/// <summary>Marsaglia's 32-bit xorshift generator, with the shifts 13, 17 and 5.</summary>
public struct XorShiftRandom
{
    private const uint kBitsOfOne = 0x3F800000;
    private const int kBitsBeyondMantissa = 9;

    private uint m_state;

    public XorShiftRandom(uint seed)
    {
        // From a state of 0 the generator would give 0 for ever.
        m_state = Math.Max(seed, 1);
        Next();
    }

    public uint Next()
    {
        var draw = m_state;
        m_state ^= m_state << 13;
        m_state ^= m_state >> 17;
        m_state ^= m_state << 5;
        return draw;
    }

    /// <summary>A fraction in [0, 1), from the top 23 bits of a draw.</summary>
    public float NextFraction() => BitConverter.UInt32BitsToSingle(kBitsOfOne | (Next() >> kBitsBeyondMantissa)) - 1;

    public int NextIndex(int count) => (int)((Next() * (ulong)count) >> 32);
}
