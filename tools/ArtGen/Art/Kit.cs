using System.Numerics;
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen.Art;

/// <summary>Small drawing helpers shared by every painter.</summary>
public static class Kit
{
    public static Shape S() => new();

    /// <summary>Draws on a fresh canvas and gives the result the dark sticker outline.</summary>
    public static Image Sticker(int w, int h, Action<Canvas> draw, float outline = 3f, float shade = 5f)
    {
        var c = new Canvas(w, h) { ShadeWidth = shade };
        draw(c);
        return outline > 0 ? Effects.Outline(c.Img, Pal.Ink, outline) : c.Img;
    }

    public static Image Plain(int w, int h, Action<Canvas> draw, float shade = 5f)
    {
        var c = new Canvas(w, h) { ShadeWidth = shade };
        draw(c);
        return c.Img;
    }

    public static Shape Capsule(float x0, float y0, float x1, float y1, float width) =>
        S().Stroke(width, new Vector2(x0, y0), new Vector2(x1, y1));

    /// <summary>A soft elliptical ground shadow under a standing actor.</summary>
    public static void GroundShadow(Canvas c, float cx, float cy, float rx) =>
        c.Fill(S().Ellipse(cx, cy, rx, rx * 0.22f), Pal.Ink.WithA(0.28f));

    /// <summary>A glossy round eye with a highlight.</summary>
    public static void Eye(Canvas c, float x, float y, float r, Col iris, bool lookLeft = true)
    {
        c.Fill(S().Circle(x, y, r), Col.White);
        float d = lookLeft ? -r * 0.25f : r * 0.25f;
        c.Fill(S().Circle(x + d, y + r * 0.1f, r * 0.62f), iris);
        c.Fill(S().Circle(x + d, y + r * 0.1f, r * 0.3f), Pal.Ink);
        c.Fill(S().Circle(x + d - r * 0.25f, y - r * 0.2f, r * 0.2f), Col.White);
    }

    /// <summary>A white gloss stripe, the mark of a lit hard surface.</summary>
    public static void Gloss(Canvas c, float x, float y, float w, float h, float alpha = 0.55f) =>
        c.Fill(S().RoundRect(x, y, w, h, Math.Min(w, h) / 2), Col.White.WithA(alpha));

    public static float Rand(int seed, int k)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(k * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
