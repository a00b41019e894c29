using System.Security.Cryptography;

namespace PortalSiege.Game;

/// <summary>
/// A currency amount held offset by a random mask that is renewed on every change, so the true amount never sits
/// in memory as itself. The mask only guards memory: the store keeps the plain decimal text, already enciphered and tagged.
/// </summary>
public struct MaskedBig
{
    private BigNum held;
    private long mask;

    public BigNum Value
    {
        readonly get => held - mask;
        set
        {
            mask = MaskSource.Next();
            held = value + mask;
        }
    }
}

/// <summary>The event-candy count, held XOR a random mask that is renewed on every change.</summary>
public struct MaskedInt
{
    private int held;
    private int mask;

    public int Value
    {
        readonly get => held ^ mask;
        set
        {
            mask = (int)MaskSource.Next();
            held = value ^ mask;
        }
    }
}

/// <summary>
/// Masks come from a private generator, never from the game's random source: drawing them there would make the
/// battle's random sequence depend on how often a currency changed.
/// </summary>
internal static class MaskSource
{
    private static ulong state = (ulong)RandomNumberGenerator.GetInt32(int.MaxValue) << 32 | (uint)RandomNumberGenerator.GetInt32(int.MaxValue) | 1;

    public static long Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return (long)state;
    }
}
