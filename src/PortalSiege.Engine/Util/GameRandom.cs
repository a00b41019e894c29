namespace PortalSiege.Engine;

/// <summary>
/// The one random source of the game (xorshift128+, seedable). Integer ranges include both ends,
/// float ranges are uniform over the closed range.
/// </summary>
public sealed class GameRandom
{
    /// <summary>The source the game draws from; the host replaces it at boot (seeded in tests).</summary>
    public static GameRandom Current = new(12345);

    private ulong s0, s1;

    public GameRandom(ulong seed) => Reseed(seed);

    public void Reseed(ulong seed)
    {
        s0 = SplitMix(ref seed);
        s1 = SplitMix(ref seed);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        ulong z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public ulong NextULong()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>Uniform integer in [min, max], both ends included; returns min when max &lt; min.</summary>
    public int Range(int min, int maxInclusive)
    {
        if (maxInclusive <= min) return min;
        ulong span = (ulong)((long)maxInclusive - min + 1);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>Uniform float over the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        double unit = (NextULong() >> 11) * (1.0 / ((1UL << 53) - 1));
        return (float)(min + (max - min) * unit);
    }

    /// <summary>Uniform double in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));
}
