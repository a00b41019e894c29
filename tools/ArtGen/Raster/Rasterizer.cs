/*
 * Computes how much of each pixel a shape covers, for Canvas to use as blending weight. Cover
 * turns polygons into directed edges, sweeps them from top to bottom and passes the filled
 * stretches of each sub-scanline to Span. Vertical coverage comes in quarter steps, while
 * horizontal coverage uses the exact overlap.
 */
using System.Numerics;

namespace PortalSiege.ArtGen.Raster;

/// <summary>Turns a shape into per-pixel coverage: four sub-scanlines per row, exact horizontal span overlap.</summary>
public static class Rasterizer
{
    const int Sub = 4;

    /// <summary>
    /// Cover holds just the shape's bounding box cut to the image, and X0 and Y0 place its first
    /// cell in image coordinates.
    /// </summary>
    public readonly record struct Mask(int X0, int Y0, int W, int H, float[] Cover)
    {
        public float At(int x, int y)
        {
            x -= X0; y -= Y0;
            return x < 0 || y < 0 || x >= W || y >= H ? 0f : Cover[y * W + x];
        }
    }

    /// <summary>
    /// Stored with Y0 above Y1. Dir keeps the winding sign, which is reversed when the ends are
    /// swapped.
    /// </summary>
    readonly record struct Edge(float X0, float Y0, float X1, float Y1, int Dir);

    public static Mask Cover(Shape shape, int imgW, int imgH)
    {
        var edges = new List<Edge>();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int pi = 0; pi < shape.Polys.Count; pi++)
        {
            var poly = shape.Polys[pi];
            if (poly.Count < 3) continue;
            // Pieces are wound one way and holes the other, so overlapping pieces add up and holes always cut.
            float area = 0;
            for (int i = 0; i < poly.Count; i++)
            {
                var a = poly[i];
                var b = poly[(i + 1) % poly.Count];
                area += a.X * b.Y - b.X * a.Y;
            }
            // The sign of the area tells how the polygon was wound, so mirrored shapes and any
            // point order give the same fill.
            int flip = (area < 0 ? -1 : 1) * (shape.Holes.Contains(pi) ? -1 : 1);
            for (int i = 0; i < poly.Count; i++)
            {
                Vector2 a = poly[i], b = poly[(i + 1) % poly.Count];
                minX = Math.Min(minX, a.X); maxX = Math.Max(maxX, a.X);
                minY = Math.Min(minY, a.Y); maxY = Math.Max(maxY, a.Y);
                // A horizontal edge crosses no scanline and would divide by zero in the
                // interpolation below.
                if (a.Y == b.Y) continue;
                edges.Add(a.Y < b.Y ? new Edge(a.X, a.Y, b.X, b.Y, flip) : new Edge(b.X, b.Y, a.X, a.Y, -flip));
            }
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(imgW, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(imgH, (int)MathF.Ceiling(maxY) + 1);
        // An empty mask has zero width and height, so callers' loops simply do nothing.
        if (edges.Count == 0 || x1 <= x0 || y1 <= y0) return new Mask(0, 0, 0, 0, []);
        int w = x1 - x0, h = y1 - y0;
        var cov = new float[w * h];
        // Sorting by top lets the sweep take in edges with one advancing index.
        edges.Sort((p, q) => p.Y0.CompareTo(q.Y0));
        var xs = new List<(float X, int D)>();
        var active = new List<Edge>();
        int next = 0;
        for (int row = 0; row < h; row++)
        {
            for (int s = 0; s < Sub; s++)
            {
                // Samples at the middle of each quarter row: 0.125, 0.375, 0.625 and 0.875.
                float y = y0 + row + (s + 0.5f) / Sub;
                while (next < edges.Count && edges[next].Y0 <= y) active.Add(edges[next++]);
                // An edge counts from Y0 up to but not including Y1, so a vertex shared by two
                // stacked edges is crossed once.
                active.RemoveAll(e => e.Y1 <= y);
                xs.Clear();
                foreach (var e in active)
                {
                    if (e.Y0 > y) continue;
                    float x = e.X0 + (y - e.Y0) * (e.X1 - e.X0) / (e.Y1 - e.Y0);
                    xs.Add((x, e.Dir));
                }
                if (xs.Count < 2) continue;
                xs.Sort((p, q) => p.X.CompareTo(q.X));
                int wind = 0;
                for (int i = 0; i < xs.Count - 1; i++)
                {
                    wind += xs[i].D;
                    // Fills between neighbouring crossings while the winding is not zero. Two
                    // overlapping pieces run 1, 2, 1, 0 and are filled without counting twice; a
                    // ring runs 1, 0, 1, 0 and leaves its middle open.
                    if (wind != 0) Span(cov, row * w, xs[i].X - x0, xs[i + 1].X - x0, w);
                }
            }
        }
        for (int i = 0; i < cov.Length; i++) cov[i] = Math.Min(1f, cov[i]);
        return new Mask(x0, y0, w, h, cov);
    }

    /// <summary>
    /// Adds one sub-scanline's share. From 1.25 to 3.5, pixel 1 gains 0.1875, pixel 2 gains 0.25
    /// and pixel 3 gains 0.125.
    /// </summary>
    static void Span(float[] cov, int rowStart, float a, float b, int w)
    {
        a = Math.Max(0, a);
        b = Math.Min(w, b);
        if (b <= a) return;
        const float k = 1f / Sub;
        int ia = (int)a, ib = (int)b;
        if (ia == ib)
        {
            cov[rowStart + ia] += (b - a) * k;
            return;
        }
        cov[rowStart + ia] += (ia + 1 - a) * k;
        for (int x = ia + 1; x < ib; x++) cov[rowStart + x] += k;
        // A span reaching the right edge has ib equal to w, which lies past the row.
        if (ib < w) cov[rowStart + ib] += (b - ib) * k;
    }
}
