/*
 * Holds a colour as four floats, converts it to and from hex text, and blends, tints and compares
 * it. FromHex wraps TryFromHex, which also reads back what ToHex writes, with each channel rounded
 * to a 255th. The constructor and the arithmetic do not clamp channels; ToHex does. IColored lets
 * code replace an object's tint without knowing its type.
 */
namespace PortalSiege.Engine;

/// <summary>A colour with alpha, each channel 0–1.</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>
    /// A default Color has all four at zero, so it equals Clear, not White.
    /// </summary>
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (a leading '#' is allowed); returns false on anything else.</summary>
    public static bool TryFromHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = White;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        uint v = 0;
        foreach (char ch in hex)
        {
            int d = ch switch
            {
                >= '0' and <= '9' => ch - '0',
                >= 'a' and <= 'f' => ch - 'a' + 10,
                >= 'A' and <= 'F' => ch - 'A' + 10,
                _ => -1,
            };
            if (d < 0) return false;
            // Eight digits fill the 32 bits exactly, so the length check above keeps this shift
            // from losing any.
            v = (v << 4) | (uint)d;
        }
        // Adds opaque alpha in the low byte: "FF8000" becomes 0xFF8000FF.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Parses "RRGGBB" or "RRGGBBAA"; malformed text gives white.</summary>
    public static Color FromHex(string hex) => TryFromHex(hex, out var c) ? c : White;

    /// <summary>"RRGGBB" (or "RRGGBBAA" when not opaque), upper case.</summary>
    public readonly string ToHex()
    {
        // Clamping first keeps every channel to two digits; 0.5 gives 127.5, which rounds to 128,
        // "80".
        static int B(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return a >= 1f ? $"{B(r):X2}{B(g):X2}{B(b):X2}" : $"{B(r):X2}{B(g):X2}{B(b):X2}{B(a):X2}";
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// t is not clamped, so values outside 0–1 extrapolate.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Exact float comparison: Gray differs from its own hex text parsed back, 128/255.
    /// </summary>
    public readonly bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override readonly string ToString() => ToHex();
}

/// <summary>Anything with a tint colour whose alpha a fade tween can drive (sprites, texts, widgets).</summary>
public interface IColored
{
    /// <summary>
    /// Color is a struct, so changing the alpha means assigning a whole new value, for example from
    /// WithAlpha.
    /// </summary>
    Color color { get; set; }
}
