/*
 * Holds the pixels that the canvas, effects and preview draw into. Colour is stored multiplied by
 * alpha, which makes source-over a plain weighted sum in Blend, DrawImage and DrawScaled. Blend
 * takes a straight colour and multiplies it itself, while the two image methods expect
 * premultiplied sources. ToRgba8 divides alpha back out for export.
 */
namespace PortalSiege.ArtGen.Raster;

/// <summary>A premultiplied float RGBA bitmap; y grows downward.</summary>
public sealed class Image
{
    public readonly int W, H;
    /// <summary>
    /// Four floats per pixel, row by row from the top, with pixel (x, y) at (y * W + x) * 4. A new
    /// image is all zeros, meaning transparent.
    /// </summary>
    public readonly float[] Px;

    public Image(int w, int h)
    {
        W = w; H = h; Px = new float[w * h * 4];
    }

    public float Alpha(int x, int y) => Px[(y * W + x) * 4 + 3];

    /// <summary>
    /// The caller keeps x and y inside the image. White at cover 0.5 over opaque black gives
    /// channels of 0.5 and alpha 1.
    /// </summary>
    public void Blend(int x, int y, Col c, float cover)
    {
        float a = c.A * cover;
        if (a <= 0f) return;
        int i = (y * W + x) * 4;
        float k = 1f - a;
        Px[i] = c.R * a + Px[i] * k;
        Px[i + 1] = c.G * a + Px[i + 1] * k;
        Px[i + 2] = c.B * a + Px[i + 2] * k;
        Px[i + 3] = a + Px[i + 3] * k;
    }

    /// <summary>Draws another image over this one at an integer offset (source-over).</summary>
    public void DrawImage(Image src, int ox, int oy, float opacity = 1f)
    {
        for (int y = 0; y < src.H; y++)
        {
            int dy = y + oy;
            if (dy < 0 || dy >= H) continue;
            for (int x = 0; x < src.W; x++)
            {
                int dx = x + ox;
                if (dx < 0 || dx >= W) continue;
                int s = (y * src.W + x) * 4, d = (dy * W + dx) * 4;
                float a = src.Px[s + 3] * opacity;
                if (a <= 0f) continue;
                float k = 1f - a;
                // The source already contains its alpha, so it is scaled by opacity alone.
                for (int c = 0; c < 3; c++) Px[d + c] = src.Px[s + c] * opacity + Px[d + c] * k;
                Px[d + 3] = a + Px[d + 3] * k;
            }
        }
    }

    /// <summary>Draws another image scaled into a rectangle, sampling with a box filter when shrinking.</summary>
    public void DrawScaled(Image src, float dx, float dy, float dw, float dh, float opacity = 1f)
    {
        // Source pixels per target pixel: 492 pixels drawn 246 wide gives 2.
        float sx = src.W / dw, sy = src.H / dh;
        int x0 = Math.Max(0, (int)MathF.Floor(dx)), y0 = Math.Max(0, (int)MathF.Floor(dy));
        int x1 = Math.Min(W, (int)MathF.Ceiling(dx + dw)), y1 = Math.Min(H, (int)MathF.Ceiling(dy + dh));
        // The larger ratio sets the sample grid, so a ratio of 2 takes 2×2 samples per pixel.
        // Enlarging takes one, the nearest pixel, and the cap of 8 bounds the cost of strong
        // shrinking.
        int taps = Math.Clamp((int)MathF.Ceiling(Math.Max(sx, sy)), 1, 8);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int ty = 0; ty < taps; ty++)
                    for (int tx = 0; tx < taps; tx++)
                    {
                        float u = (x - dx + (tx + 0.5f) / taps) * sx, v = (y - dy + (ty + 0.5f) / taps) * sy;
                        int iu = (int)u, iv = (int)v;
                        // Samples outside the source add nothing but still count in the divisor
                        // below, which softens edges at fractional positions.
                        if (iu < 0 || iv < 0 || iu >= src.W || iv >= src.H) continue;
                        int si = (iv * src.W + iu) * 4;
                        r += src.Px[si]; g += src.Px[si + 1]; b += src.Px[si + 2]; a += src.Px[si + 3];
                    }
                float k = opacity / (taps * taps);
                a *= k;
                if (a <= 0) continue;
                int d = (y * W + x) * 4;
                float inv = 1 - a;
                Px[d] = r * k + Px[d] * inv; Px[d + 1] = g * k + Px[d + 1] * inv; Px[d + 2] = b * k + Px[d + 2] * inv;
                Px[d + 3] = a + Px[d + 3] * inv;
            }
    }

    public byte[] ToRgba8()
    {
        var b = new byte[W * H * 4];
        for (int i = 0; i < W * H; i++)
        {
            float a = Px[i * 4 + 3];
            // Nearly clear pixels stay as zero bytes, which also avoids dividing by a tiny alpha.
            if (a <= 0.002f) continue;
            float inv = 1f / a;
            // A stored 0.25 at alpha 0.5 is a straight 0.5, written as 128.
            for (int c = 0; c < 3; c++) b[i * 4 + c] = ToByte(Px[i * 4 + c] * inv);
            b[i * 4 + 3] = ToByte(a);
        }
        return b;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// The rectangle must lie inside this image, because rows are copied without clipping.
    /// </summary>
    public Image Crop(int x0, int y0, int w, int h)
    {
        var r = new Image(w, h);
        for (int y = 0; y < h; y++)
            Array.Copy(Px, ((y + y0) * W + x0) * 4, r.Px, y * w * 4, w * 4);
        return r;
    }
}
