using System.Numerics;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// The game's font at two sizes, rasterised at start for the characters of <see cref="GlyphSet"/>.
/// Text is drawn glyph by glyph from managed lookup tables, so drawing allocates nothing.
/// </summary>
public sealed unsafe class FontBank : IDisposable
{
    public sealed class Face
    {
        public Font font;
        public int baseSize;
        public readonly Dictionary<int, int> index = new();
        public Rectangle[] recs = Array.Empty<Rectangle>();
        public float[] offsetX = Array.Empty<float>(), offsetY = Array.Empty<float>(), advance = Array.Empty<float>();
        /// <summary>Where each glyph's baked outline sits (the atlas's lower half), and how far it reaches past the glyph.</summary>
        public Rectangle[] outlineRecs = Array.Empty<Rectangle>();
        public int outlineExtent;
    }

    public readonly Face Small;
    public readonly Face Large;
    private readonly HashSet<int> reportedMissing = new();

    public const int SmallSize = 32, LargeSize = 64;
    // Wide enough that no baked outline reaches a neighbour's.
    private const int Padding = 6;

    /// <summary>Glyphs rasterised and packed on worker threads, waiting for the window to upload them.</summary>
    public sealed class Pending
    {
        internal Task<(IntPtr glyphs, Image atlas, IntPtr recs, int count, int size)>[] faces = Array.Empty<Task<(IntPtr, Image, IntPtr, int, int)>>();
        public string File = "";
    }

    /// <summary>
    /// Starts rasterising both sizes at once, before the window exists, so start-up does not wait for it.
    /// PERF: the CJK atlas holds thousands of glyphs; built in parallel and off the main thread it costs no start time.
    /// </summary>
    public static Pending BeginLoad(string fontFile, params string[] textDirs)
    {
        if (!File.Exists(fontFile)) throw new FileNotFoundException($"Font file missing: {fontFile}");
        var p = new Pending { File = fontFile };
        var codepoints = Task.Run(() => GlyphSet.Collect(textDirs));
        var data = Task.Run(() => File.ReadAllBytes(fontFile));
        p.faces = new[] { SmallSize, LargeSize }.Select(size => Task.Run(() => Rasterise(data.Result, codepoints.Result, size))).ToArray();
        return p;
    }

    private static (IntPtr, Image, IntPtr, int, int) Rasterise(byte[] data, int[] codepoints, int size)
    {
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("The font file cannot be read");
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            var baked = OutlineAtlas.Bake(atlas, recs, codepoints.Length, size);
            Raylib.UnloadImage(atlas);
            return ((IntPtr)glyphs, baked, (IntPtr)recs, codepoints.Length, size);
        }
    }

    /// <summary>Uploads the atlases (the window must be open) and builds the lookup tables.</summary>
    public FontBank(Pending pending)
    {
        Small = Finish(pending, 0);
        Large = Finish(pending, 1);
    }

    private static Face Finish(Pending pending, int which)
    {
        var (glyphs, atlas, recs, count, size) = pending.faces[which].GetAwaiter().GetResult();
        var font = new Font
        {
            BaseSize = size, GlyphCount = count, GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)glyphs, Recs = (Rectangle*)recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        if (font.Texture.Id == 0) throw new InvalidDataException($"Font atlas cannot be uploaded: {pending.File}");
        var f = new Face { font = font, baseSize = size };
        Raylib.SetTextureFilter(f.font.Texture, TextureFilter.Bilinear);
        int n = f.font.GlyphCount;
        f.recs = new Rectangle[n];
        f.outlineRecs = new Rectangle[n];
        f.outlineExtent = OutlineAtlas.Extent(size);
        int half = f.font.Texture.Height / 2, e = f.outlineExtent;
        f.offsetX = new float[n]; f.offsetY = new float[n]; f.advance = new float[n];
        for (int i = 0; i < n; i++)
        {
            var g = f.font.Glyphs[i];
            f.index[g.Value] = i;
            f.recs[i] = f.font.Recs[i];
            var r = f.recs[i];
            f.outlineRecs[i] = new Rectangle(r.X - e, r.Y + half - e, r.Width + 2 * e, r.Height + 2 * e);
            f.offsetX[i] = g.OffsetX; f.offsetY[i] = g.OffsetY;
            f.advance[i] = g.AdvanceX != 0 ? g.AdvanceX : f.font.Recs[i].Width;
        }
        return f;
    }

    /// <summary>The face that scales best to a pixel size (the larger one for big titles).</summary>
    public Face For(float pixelSize) => pixelSize > Small.baseSize * 1.25f ? Large : Small;

    public bool TryGlyph(Face face, int codepoint, out int glyph)
    {
        if (face.index.TryGetValue(codepoint, out glyph)) return true;
        if (codepoint >= 0x20 && reportedMissing.Add(codepoint))
            Engine.Log.Warning($"Font atlas lacks U+{codepoint:X4}; it is left out of the label");
        return false;
    }

    public float Advance(Face face, int codepoint, float pixelSize)
    {
        if (codepoint == ' ' && !face.index.ContainsKey(' ')) return pixelSize * 0.3f;
        return TryGlyph(face, codepoint, out int g) ? face.advance[g] * pixelSize / face.baseSize : 0f;
    }

    /// <summary>Draws a glyph at once, or queues it in <paramref name="sink"/> when one is given.</summary>
    public void DrawGlyph(Face face, int glyph, Vector2 at, float pixelSize, Color tint, WorldBatcher? sink = null)
    {
        float s = pixelSize / face.baseSize;
        var src = face.recs[glyph];
        if (src.Width <= 0 || src.Height <= 0) return;
        var dst = new Rectangle(at.X + face.offsetX[glyph] * s, at.Y + face.offsetY[glyph] * s, src.Width * s, src.Height * s);
        if (sink != null) sink.Glyph(face.font.Texture, src, dst, tint);
        else Quad.Glyph(face.font.Texture, src, dst, tint);
    }

    /// <summary>True when text of this size has the outline the atlas baked (1/18 of the size, so 18 px or more).</summary>
    public static bool HasBakedOutline(float pixelSize) => pixelSize * OutlineAtlas.OutlineShare >= 1f;

    /// <summary>Draws the baked outline of a glyph placed at <paramref name="at"/>, in one quad.</summary>
    public void DrawOutline(Face face, int glyph, Vector2 at, float pixelSize, Color tint, WorldBatcher? sink = null)
    {
        float s = pixelSize / face.baseSize;
        if (face.recs[glyph].Width <= 0 || face.recs[glyph].Height <= 0) return;
        var src = face.outlineRecs[glyph];
        float e = face.outlineExtent * s;
        var dst = new Rectangle(at.X + face.offsetX[glyph] * s - e, at.Y + face.offsetY[glyph] * s - e, src.Width * s, src.Height * s);
        if (sink != null) sink.Glyph(face.font.Texture, src, dst, tint);
        else Quad.Glyph(face.font.Texture, src, dst, tint);
    }

    public void Dispose()
    {
        Raylib.UnloadFont(Small.font);
        Raylib.UnloadFont(Large.font);
    }
}
