using System.Numerics;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// What one frame asked of the GPU, counted as it is drawn: quads by kind, texture switches (each one ends a
/// batch), clipping changes and markup parses. The benchmark prints the averages; counting costs a few additions.
/// </summary>
public static class DrawStats
{
    public static int SpriteQuads, GlyphQuads, ShapeQuads, TextureSwitches, ScissorChanges, MarkupParses, Culled, Texts;
    private static uint lastTexture;

    public static void Reset()
    {
        SpriteQuads = GlyphQuads = ShapeQuads = TextureSwitches = ScissorChanges = MarkupParses = Culled = Texts = 0;
        lastTexture = uint.MaxValue;
    }

    /// <summary>A clip change flushes the batch, so the next quad starts a fresh one whatever its texture.</summary>
    public static void Flushed() => lastTexture = uint.MaxValue;

    public static void Uses(uint texture)
    {
        if (texture == lastTexture) return;
        lastTexture = texture;
        TextureSwitches++;
    }
}

/// <summary>Every textured quad of the frame goes through here, so the counts are complete.</summary>
internal static class Quad
{
    public static void Sprite(Texture2D tex, Rectangle src, Rectangle dst, Vector2 origin, float rotation, Color tint)
    {
        DrawStats.SpriteQuads++;
        DrawStats.Uses(tex.Id);
        Raylib.DrawTexturePro(tex, src, dst, origin, rotation, tint);
    }

    public static void Glyph(Texture2D tex, Rectangle src, Rectangle dst, Color tint)
    {
        DrawStats.GlyphQuads++;
        DrawStats.Uses(tex.Id);
        Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, tint);
    }

    /// <summary>Plain rectangles are drawn with the shapes texture.</summary>
    public static void Rect(Rectangle dst, Vector2 origin, float rotation, Color color)
    {
        DrawStats.ShapeQuads++;
        DrawStats.Uses(Raylib.GetShapesTexture().Id);
        Raylib.DrawRectanglePro(dst, origin, rotation, color);
    }
}
