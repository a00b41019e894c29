using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

public enum Edge { Clear, Clamp, Wrap }

/// <summary>One named picture: how to draw it and how the game should place and stretch it.</summary>
public sealed class SpriteDef
{
    public required string Name;
    public required string Desc;
    public required Func<Image> Draw;
    /// <summary>Pivot in the drawn canvas, 0..1 from the left and from the bottom.</summary>
    public float PivotX = 0.5f, PivotY = 0.5f;
    public bool Trim = true;
    /// <summary>Picture pixels per world unit; backdrops use fewer, so one backdrop covers the widest view.</summary>
    public float Ppu = ManifestWriter.PixelsPerUnit;
    public Edge Edge = Edge.Clear;
    /// <summary>Nine-slice borders in pixels: left, right, top, bottom.</summary>
    public int[]? Border;
}

/// <summary>A drawn and trimmed sprite, ready for packing.</summary>
public sealed class Baked(SpriteDef def, Image img, float pivotX, float pivotY)
{
    public readonly SpriteDef Def = def;
    public readonly Image Img = img;
    public readonly float PivotX = pivotX, PivotY = pivotY;
    public int Atlas, X, Y;

    public static Baked From(SpriteDef d)
    {
        var img = d.Draw();
        if (!d.Trim) return new Baked(d, img, d.PivotX, d.PivotY);
        var (bx, by, bw, bh) = Effects.Bounds(img);
        var crop = img.Crop(bx, by, bw, bh);
        float px = (d.PivotX * img.W - bx) / bw;
        float pyDown = ((1 - d.PivotY) * img.H - by) / bh;
        return new Baked(d, crop, MathF.Round(px, 4), MathF.Round(1 - pyDown, 4));
    }
}
