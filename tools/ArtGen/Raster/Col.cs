namespace PortalSiege.ArtGen.Raster;

/// <summary>A straight (not premultiplied) RGBA colour with 0..1 channels.</summary>
public readonly record struct Col(float R, float G, float B, float A = 1f)
{
    public static Col Hex(string hex)
    {
        var h = hex.TrimStart('#');
        float P(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Col(P(0), P(2), P(4), h.Length >= 8 ? P(6) : 1f);
    }

    public static readonly Col Transparent = new(0, 0, 0, 0);
    public static readonly Col White = new(1, 1, 1);

    public Col WithA(float a) => new(R, G, B, a);

    public static Col Mix(Col a, Col b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Shadow tone: darker and pushed toward the cool outline hue so shading never looks muddy.</summary>
    public Col Shade(float t = 0.32f) => Mix(this, new Col(0.16f, 0.10f, 0.30f, A), t);

    public Col Light(float t = 0.35f) => Mix(this, new Col(1f, 1f, 0.95f, A), t);

    public string ToHex() => $"#{(int)(R * 255 + 0.5f):X2}{(int)(G * 255 + 0.5f):X2}{(int)(B * 255 + 0.5f):X2}";
}
