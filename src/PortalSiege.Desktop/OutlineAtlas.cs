using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// Bakes each glyph's outline into the lower half of its font atlas: the union of the glyph moved by the outline
/// width in the eight directions, as the eight shifted copies the text painter used to draw would cover it. An
/// opaque outlined glyph then costs one quad for its outline instead of eight.
/// PERF: small quads are what a software renderer pays most for, and outlined damage numbers were most of them.
/// </summary>
internal static unsafe class OutlineAtlas
{
    /// <summary>The outline is 1/18 of the text's pixel size (at least a pixel); in atlas pixels that is fixed.</summary>
    public const float OutlineShare = 1f / 18f;

    /// <summary>Atlas pixels a baked outline reaches beyond its glyph (with a pixel for filtering).</summary>
    public static int Extent(int baseSize) => (int)MathF.Ceiling(baseSize * OutlineShare) + 1;

    /// <summary>
    /// Gives the atlas twice as high, glyphs on top, their outlines below at the same places (extended by
    /// <see cref="Extent"/>). The glyphs are grey-alpha; their padding must exceed the extent.
    /// </summary>
    public static Image Bake(Image atlas, Rectangle* recs, int count, int baseSize)
    {
        int w = atlas.Width, h = atlas.Height;
        var baked = new Image { Width = w, Height = h * 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        baked.Data = Raylib.MemAlloc((uint)(w * h * 2 * 2));
        byte* src = (byte*)atlas.Data, dst = (byte*)baked.Data;
        Buffer.MemoryCopy(src, dst, w * h * 2, w * h * 2);
        var lower = new Span<byte>(dst + w * h * 2, w * h * 2);
        for (int i = 0; i < lower.Length; i += 2) { lower[i] = 255; lower[i + 1] = 0; }
        float d = baseSize * OutlineShare;
        int e = Extent(baseSize);
        var rects = new Rectangle[count];
        for (int i = 0; i < count; i++) rects[i] = recs[i];
        IntPtr srcP = (IntPtr)src, dstP = (IntPtr)dst;
        Parallel.For(0, count, i =>
        {
            var r = rects[i];
            int x0 = (int)r.X, y0 = (int)r.Y, gw = (int)r.Width, gh = (int)r.Height;
            if (gw <= 0 || gh <= 0) return;
            byte* s = (byte*)srcP, o = (byte*)dstP;
            for (int y = y0 - e; y < y0 + gh + e; y++)
            for (int x = x0 - e; x < x0 + gw + e; x++)
            {
                if (x < 0 || y < 0 || x >= w || y >= h) continue;
                float keep = 1f;
                for (int k = 0; k < 8; k++)
                {
                    float ox = k is 0 or 3 or 5 ? -d : k is 2 or 4 or 7 ? d : 0f;
                    float oy = k is 0 or 1 or 2 ? -d : k is 5 or 6 or 7 ? d : 0f;
                    keep *= 1f - Sample(s, w, x0, y0, gw, gh, x - ox, y - oy);
                }
                o[((h + y) * w + x) * 2 + 1] = (byte)MathF.Round((1f - keep) * 255f);
            }
        });
        return baked;
    }

    /// <summary>The glyph's coverage at an atlas point, filtered as the GPU does; nothing outside its own box.</summary>
    private static float Sample(byte* s, int w, int x0, int y0, int gw, int gh, float x, float y)
    {
        // (x, y) is a pixel centre less half a pixel; a shifted copy covers only its own box.
        if (x + 0.5f < x0 || y + 0.5f < y0 || x + 0.5f > x0 + gw || y + 0.5f > y0 + gh) return 0f;
        float fx = x, fy = y;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        float a = At(ix, iy) * (1 - tx) * (1 - ty) + At(ix + 1, iy) * tx * (1 - ty) + At(ix, iy + 1) * (1 - tx) * ty + At(ix + 1, iy + 1) * tx * ty;
        return a / 255f;

        float At(int px, int py) => px < x0 || py < y0 || px >= x0 + gw || py >= y0 + gh ? 0f : s[(py * w + px) * 2 + 1];
    }
}
