using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The shared growth curves. Every step truncates before the next step uses it, so they are built by their
/// recurrences (a power formula gives different digits).
/// </summary>
public static class Growth_Curves
{
    public const int SmoothLength = 1000;
    public const int PowerLength = 10000;

    /// <summary>
    /// How far a percent curve may be extended on demand. Honest play never gets near it (level 40 000 costs
    /// far more than any income); a longer curve would only cost memory for a tampered save.
    /// </summary>
    public const int MaxLength = 40000;

    /// <summary>S[0] = 1; S[n] = S[n−1] + n.</summary>
    public static BigInteger[] Smooth()
    {
        var s = new BigInteger[SmoothLength];
        s[0] = BigInteger.One;
        for (var n = 1; n < s.Length; n++) s[n] = s[n - 1] + n;
        return s;
    }

    /// <summary>C[0] = 100; C[n] = C[n−1] × factor / 100 (factor 105, 110 or 139).</summary>
    public static BigInteger[] Percent(int factor)
    {
        var c = new BigInteger[PowerLength];
        c[0] = 100;
        Continue(c, 1, factor);
        return c;
    }

    /// <summary>
    /// Entry n of a percent curve. Past the built end the curve is carried on by the same recurrence (in steps
    /// of a thousand entries, kept for later calls), up to <see cref="MaxLength"/>; beyond that it holds its last entry.
    /// </summary>
    public static BigInteger At(ref BigInteger[] curve, int factor, int n, object gate)
    {
        var c = curve;
        if (n < 0) return c[0];
        if (n < c.Length) return c[n];
        if (c.Length >= MaxLength) return c[^1];
        lock (gate)
        {
            c = curve;
            if (n >= c.Length && c.Length < MaxLength)
            {
                var longer = new BigInteger[Math.Min(MaxLength, (n / 1000 + 1) * 1000)];
                Array.Copy(c, longer, c.Length);
                Continue(longer, c.Length, factor);
                // Readers holding the shorter array stay within it; new readers see the longer one.
                Volatile.Write(ref curve, longer);
                c = longer;
            }
        }
        return c[Math.Min(n, c.Length - 1)];
    }

    private static void Continue(BigInteger[] c, int from, int factor)
    {
        var hundred = new BigInteger(100);
        for (var n = from; n < c.Length; n++) c[n] = c[n - 1] * factor / hundred;
    }

    public static void LogSmooth(BigInteger[] s) =>
        Log.Info("데이터1 - LV_50 : " + s[50].ToString(Inv.C) + " / LV_100 : " + s[100].ToString(Inv.C)
                 + " / LV_999 : " + s[999].ToString(Inv.C));
}
