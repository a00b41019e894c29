/*
 * Pairs number formatting with parsing under one fixed culture, so a float or double written by S
 * reads back through its Try method, with 1.5 as "1.5" under every region setting.
 */
using System.Globalization;

namespace PortalSiege.Engine;

/// <summary>Invariant-culture formatting and parsing, so a region setting never changes a stored number.</summary>
public static class Inv
{
    public static readonly CultureInfo C = CultureInfo.InvariantCulture;
    public static string S(int v) => v.ToString(C);
    public static string S(long v) => v.ToString(C);
    public static string S(float v) => v.ToString("R", C);
    public static string S(double v) => v.ToString("R", C);
    public static bool TryInt(string? s, out int v) => int.TryParse(s, NumberStyles.Integer, C, out v);
    /// <summary>
    /// Thousands separators are not accepted, so "1,5" returns false with v at 0, as null does.
    /// </summary>
    public static bool TryFloat(string? s, out float v) => float.TryParse(s, NumberStyles.Float, C, out v);
    public static bool TryDouble(string? s, out double v) => double.TryParse(s, NumberStyles.Float, C, out v);
    public static string F(string format, params object?[] args) => string.Format(C, format, args);
}
