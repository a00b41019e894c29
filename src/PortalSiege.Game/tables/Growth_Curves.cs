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
        var hundred = new BigInteger(100);
        for (var n = 1; n < c.Length; n++) c[n] = c[n - 1] * factor / hundred;
        return c;
    }

    public static void LogSmooth(BigInteger[] s) =>
        Log.Info("데이터1 - LV_50 : " + s[50].ToString(Inv.C) + " / LV_100 : " + s[100].ToString(Inv.C)
                 + " / LV_999 : " + s[999].ToString(Inv.C));
}
