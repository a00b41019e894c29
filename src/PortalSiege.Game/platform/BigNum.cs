global using BigNum = System.Numerics.BigInteger;

using System.Globalization;

namespace PortalSiege.Game;

/// <summary>Decimal text in and out of big numbers, always in the invariant culture.</summary>
public static class BigNums
{
    /// <summary>Parses plain decimal digits with an optional leading minus; anything else gives <paramref name="fallback"/>.</summary>
    public static BigNum Parse(string? text, BigNum fallback)
    {
        if (string.IsNullOrEmpty(text)) return fallback;
        return BigNum.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    public static BigNum Parse(string? text) => Parse(text, BigNum.Zero);

    public static string Text(BigNum v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float cut toward zero, as the game's formulas turn a float into an amount.</summary>
    public static BigNum FromFloat(float v) => float.IsFinite(v) ? new BigNum(Math.Truncate((double)v)) : BigNum.Zero;
}
