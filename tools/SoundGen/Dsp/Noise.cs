namespace PortalSiege.SoundGen.Dsp;

/// <summary>A seeded xorshift noise source, so every build of the clips is byte-identical.</summary>
public sealed class Noise
{
    private ulong state;

    public Noise(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 1;

    /// <summary>White noise in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (float)((state >> 40) / (double)(1UL << 24) * 2.0 - 1.0);
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
