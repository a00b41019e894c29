/*
 * Turns shapes in local coordinates into blended pixels. A fill passes the shape through the
 * current matrix, asks Rasterizer for its coverage, multiplies that by the clip and blends the
 * paint into Img. Transforms and clips live on separate stacks, so Save and Restore leave the clip
 * alone, and each Save or PushClip needs its own counterpart.
 */
using System.Numerics;

namespace PortalSiege.ArtGen.Raster;

/// <summary>Draws shapes into an image through a transform stack and an optional clip mask.</summary>
public sealed class Canvas
{
    public readonly Image Img;
    Matrix3x2 m = Matrix3x2.Identity;
    readonly Stack<Matrix3x2> saved = new();
    readonly Stack<float[]?> clips = new();
    float[]? clip;

    /// <summary>Pixels of the two-tone shadow band and the light direction (top left).</summary>
    public float ShadeWidth = 5f;

    public Canvas(int w, int h) => Img = new Image(w, h);

    public Canvas(Image img) => Img = img;

    public int W => Img.W;
    public int H => Img.H;

    public Canvas Save() { saved.Push(m); return this; }
    public Canvas Restore() { m = saved.Pop(); return this; }
    /// <summary>
    /// The new step is multiplied on the left, so the latest call acts first on local points:
    /// Translate(10, 0).Scale(2) sends x = 1 to 12, not 22.
    /// </summary>
    public Canvas Translate(float x, float y) { m = Matrix3x2.CreateTranslation(x, y) * m; return this; }
    public Canvas Scale(float sx, float sy) { m = Matrix3x2.CreateScale(sx, sy) * m; return this; }
    public Canvas Scale(float s) => Scale(s, s);
    public Canvas Rotate(float deg) { m = Matrix3x2.CreateRotation(deg * MathF.PI / 180f) * m; return this; }

    /// <summary>Rotates about a local point, the way a limb turns about its joint.</summary>
    public Canvas RotateAt(float deg, float x, float y) => Translate(x, y).Rotate(deg).Translate(-x, -y);

    public Vector2 ToImage(float x, float y) => Vector2.Transform(new Vector2(x, y), m);

    /// <summary>
    /// Endpoints are converted to image space here, so a paint keeps its place if the transform
    /// changes before the fill.
    /// </summary>
    public Paint Lin(float x0, float y0, float x1, float y1, Col c0, Col c1, int bands = 0) =>
        new Paint.Linear(ToImage(x0, y0), ToImage(x1, y1), c0, c1, bands);

    public Paint Rad(float cx, float cy, float r, Col inner, Col outer)
    {
        // The radius follows the length of the local x unit, so an uneven scale still gives a
        // circular gradient.
        float scale = Vector2.Distance(ToImage(0, 0), ToImage(1, 0));
        return new Paint.Radial(ToImage(cx, cy), r * scale, inner, outer);
    }

    Rasterizer.Mask MaskOf(Shape s, Vector2 shift = default)
    {
        // The shift comes after the transform and is in image pixels, which keeps the light
        // direction fixed when a part is rotated.
        var mm = m * Matrix3x2.CreateTranslation(shift);
        return Rasterizer.Cover(s.Transformed(mm), W, H);
    }

    public Canvas Fill(Shape s, Paint p) => FillMask(MaskOf(s), p);

    Canvas FillMask(Rasterizer.Mask mask, Paint p)
    {
        var solid = p as Paint.Solid;
        for (int y = 0; y < mask.H; y++)
        {
            // The rasterizer has already cut the mask to the image, so these coordinates need no
            // bounds test.
            int iy = y + mask.Y0;
            for (int x = 0; x < mask.W; x++)
            {
                float cv = mask.Cover[y * mask.W + x];
                if (cv <= 0f) continue;
                int ix = x + mask.X0;
                if (clip != null) cv *= clip[iy * W + ix];
                if (cv <= 0f) continue;
                Img.Blend(ix, iy, solid != null ? solid.C : p.At(ix + 0.5f, iy + 0.5f), cv);
            }
        }
        return this;
    }

    /// <summary>Fills in the base colour with a shadow band on the lower right, lit from the top left.</summary>
    public Canvas Shaded(Shape s, Col baseCol, float? band = null, bool highlight = false)
    {
        // The base colour is the same shape moved up and left, clipped to the original, which
        // leaves the shadow showing at the lower right. A band of 5 moves it by (-5, -4.5), and
        // the highlight by (-13, -12).
        float b = band ?? ShadeWidth;
        Fill(s, baseCol.Shade());
        PushClip(s);
        FillMask(MaskOf(s, new Vector2(-b, -b * 0.9f)), baseCol);
        if (highlight) FillMask(MaskOf(s, new Vector2(-b * 2.6f, -b * 2.4f)), baseCol.Light(0.22f));
        PopClip();
        return this;
    }

    public Canvas PushClip(Shape s)
    {
        // The old clip is pushed even when it is null, so PopClip can return to the unclipped
        // state.
        clips.Push(clip);
        var mask = MaskOf(s);
        var nc = new float[W * H];
        for (int y = 0; y < mask.H; y++)
            for (int x = 0; x < mask.W; x++)
            {
                int i = (y + mask.Y0) * W + x + mask.X0;
                // Nested clips multiply, and pixels outside the new mask stay 0. The clip is fixed
                // in image space once built.
                nc[i] = mask.Cover[y * mask.W + x] * (clip == null ? 1f : clip[i]);
            }
        clip = nc;
        return this;
    }

    public Canvas PopClip()
    {
        clip = clips.Pop();
        return this;
    }

    public Canvas Stroke(Col c, float width, params float[] xy) => Fill(new Shape().Stroke(width, xy), c);
}
