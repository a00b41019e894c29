/*
 * Works on finished sprite images through their alpha channel. Outline, Glow and Tint each return
 * a new image of the same size and leave the source unchanged, so a sprite needs an empty margin
 * wide enough for its outline or halo. Dilate and BoxBlur spread the alpha for the first two,
 * which then draw the source on top, while Bounds measures the visible area.
 */
namespace PortalSiege.ArtGen.Raster;

/// <summary>Whole-image passes: the sticker outline every sprite carries, glows, tints and trimming.</summary>
public static class Effects
{
    /// <summary>Puts a solid outline of the given radius behind the image's silhouette.</summary>
    public static Image Outline(Image src, Col c, float radius)
    {
        int r = (int)MathF.Ceiling(radius);
        var alpha = Dilate(src, radius, r);
        var dst = new Image(src.W, src.H);
        for (int i = 0; i < src.W * src.H; i++)
        {
            float a = alpha[i] * c.A;
            // Image stores premultiplied colour, so each channel is scaled by the alpha written
            // beside it.
            dst.Px[i * 4] = c.R * a; dst.Px[i * 4 + 1] = c.G * a; dst.Px[i * 4 + 2] = c.B * a; dst.Px[i * 4 + 3] = a;
        }
        dst.DrawImage(src, 0, 0);
        return dst;
    }

    /// <summary>A soft coloured halo behind the image (energy shots, portals, pickups).</summary>
    public static Image Glow(Image src, Col c, float radius, float strength = 0.6f)
    {
        int r = (int)MathF.Ceiling(radius);
        var dst = new Image(src.W, src.H);
        var a0 = new float[src.W * src.H];
        for (int i = 0; i < a0.Length; i++) a0[i] = src.Px[i * 4 + 3];
        // Two box passes give a smoother falloff than one. Radius 6 makes each box reach 4 pixels,
        // so the halo extends up to 8.
        var blurred = BoxBlur(BoxBlur(a0, src.W, src.H, r / 2 + 1), src.W, src.H, r / 2 + 1);
        for (int i = 0; i < a0.Length; i++)
        {
            // The default strength gives a gain of 0.96. The cap keeps alpha within 1 at higher
            // strengths.
            float a = Math.Min(1f, blurred[i] * strength * 1.6f) * c.A;
            dst.Px[i * 4] = c.R * a; dst.Px[i * 4 + 1] = c.G * a; dst.Px[i * 4 + 2] = c.B * a; dst.Px[i * 4 + 3] = a;
        }
        dst.DrawImage(src, 0, 0);
        return dst;
    }

    /// <summary>
    /// Each output alpha is the largest neighbouring alpha times its distance weight, so a
    /// half-transparent edge gives a half-strength outline.
    /// </summary>
    static float[] Dilate(Image src, float radius, int r)
    {
        int w = src.W, h = src.H;
        var outA = new float[w * h];
        var offs = new List<(int dx, int dy, float wgt)>();
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                // Full weight inside the radius with a one-pixel soft rim: for radius 2, distance
                // 1 gives 1, distance 2 gives 0.5 and distance 2.5 gives 0.
                float wgt = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (wgt > 0) offs.Add((dx, dy, wgt));
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float best = 0;
                foreach (var (dx, dy, wgt) in offs)
                {
                    int sx = x + dx, sy = y + dy;
                    if (sx < 0 || sy < 0 || sx >= w || sy >= h) continue;
                    float v = src.Px[(sy * w + sx) * 4 + 3] * wgt;
                    // No weighted alpha can exceed 1 for a normal image, so the search stops once
                    // it gets there.
                    if (v > best) { best = v; if (best >= 1f) break; }
                }
                outA[y * w + x] = best;
            }
        return outA;
    }

    /// <summary>
    /// Blurs rows into tmp, then columns of tmp into res, which equals a square box at far less
    /// cost. Clamped indices repeat the border pixels, so the divisor stays 2r + 1.
    /// </summary>
    static float[] BoxBlur(float[] a, int w, int h, int r)
    {
        var tmp = new float[a.Length];
        var res = new float[a.Length];
        float k = 1f / (2 * r + 1);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float s = 0;
                for (int d = -r; d <= r; d++) { int xx = Math.Clamp(x + d, 0, w - 1); s += a[y * w + xx]; }
                tmp[y * w + x] = s * k;
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float s = 0;
                for (int d = -r; d <= r; d++) { int yy = Math.Clamp(y + d, 0, h - 1); s += tmp[yy * w + x]; }
                res[y * w + x] = s * k;
            }
        return res;
    }

    /// <summary>Mixes every opaque pixel toward a colour (the white flash of a hit frame).</summary>
    public static Image Tint(Image src, Col c, float t)
    {
        var dst = new Image(src.W, src.H);
        for (int i = 0; i < src.W * src.H; i++)
        {
            float a = src.Px[i * 4 + 3];
            for (int k = 0; k < 3; k++)
            {
                float cc = k == 0 ? c.R : k == 1 ? c.G : c.B;
                // The target colour is multiplied by alpha to stay premultiplied, so clear pixels
                // remain clear and the silhouette does not change.
                dst.Px[i * 4 + k] = src.Px[i * 4 + k] * (1 - t) + cc * a * t;
            }
            dst.Px[i * 4 + 3] = a;
        }
        return dst;
    }

    /// <summary>The smallest rectangle holding every visible pixel (or a 1×1 box when the image is empty).</summary>
    public static (int X, int Y, int W, int H) Bounds(Image img)
    {
        // The limits start inside out, so x1 stays -1 when no pixel passes the alpha threshold of
        // about one 8-bit step.
        int x0 = img.W, y0 = img.H, x1 = -1, y1 = -1;
        for (int y = 0; y < img.H; y++)
            for (int x = 0; x < img.W; x++)
                if (img.Px[(y * img.W + x) * 4 + 3] > 0.004f)
                {
                    if (x < x0) x0 = x;
                    if (x > x1) x1 = x;
                    if (y < y0) y0 = y;
                    if (y > y1) y1 = y;
                }
        return x1 < 0 ? (0, 0, 1, 1) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }
}
