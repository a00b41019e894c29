/*
 * Collects outlines as point lists for Rasterizer to fill. Path calls extend one open polygon,
 * while the ready-made figures append whole polygons and end the open path; the builders return
 * the shape so calls can be chained. Curves become line segments in local units before any
 * transform, so a large later scale makes the facets visible. Holes refers to polygons by index,
 * so the order of Polys must not change.
 */
using System.Numerics;

namespace PortalSiege.ArtGen.Raster;

/// <summary>A set of closed polygons filled with the non-zero rule; every builder flattens curves at once.</summary>
public sealed class Shape
{
    public readonly List<List<Vector2>> Polys = [];
    /// <summary>Indices of polygons that cut holes instead of adding area.</summary>
    public readonly HashSet<int> Holes = [];
    /// <summary>
    /// The open path is the same list object already stored in Polys, so its points count even
    /// without Close.
    /// </summary>
    List<Vector2>? cur;

    public Shape MoveTo(float x, float y)
    {
        cur = [new Vector2(x, y)];
        Polys.Add(cur);
        return this;
    }

    public Shape LineTo(float x, float y)
    {
        if (cur == null) return MoveTo(x, y);
        cur.Add(new Vector2(x, y));
        return this;
    }

    public Shape QuadTo(float cx, float cy, float x, float y)
    {
        // Needs an open path, since the curve starts at its last point.
        var p0 = cur![^1];
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        // The length of the control lines is at least that of the curve, so it serves as a cheap
        // estimate for the step count.
        int n = Steps(Vector2.Distance(p0, c) + Vector2.Distance(c, p1));
        // Starts at 1 because the start point is already in the path.
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            cur.Add(u * u * p0 + 2 * u * t * c + t * t * p1);
        }
        return this;
    }

    public Shape CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = cur![^1];
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        int n = Steps(Vector2.Distance(p0, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p1));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            cur.Add(u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1);
        }
        return this;
    }

    /// <summary>
    /// About one segment per 3 units: length 30 gives 10, and length 6 gives the minimum of 4.
    /// </summary>
    static int Steps(float len) => Math.Clamp((int)(len / 3f), 4, 64);

    public Shape Close()
    {
        // Adds no closing point, because the rasterizer joins the last point to the first.
        cur = null;
        return this;
    }

    public Shape Poly(params Vector2[] pts)
    {
        Polys.Add([.. pts]);
        cur = null;
        return this;
    }

    public Shape Poly(params float[] xy)
    {
        var l = new List<Vector2>();
        // Reads pairs, so an odd last number is ignored.
        for (int i = 0; i + 1 < xy.Length; i += 2) l.Add(new Vector2(xy[i], xy[i + 1]));
        Polys.Add(l);
        cur = null;
        return this;
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry, float rotDeg = 0)
    {
        // Larger ellipses get more points: a circle of radius 5 gets the minimum of 12, and one of
        // radius 60 the maximum of 96.
        int n = Math.Clamp((int)((rx + ry) * 0.9f), 12, 96);
        var l = new List<Vector2>(n);
        float rot = rotDeg * MathF.PI / 180f, cr = MathF.Cos(rot), sr = MathF.Sin(rot);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            l.Add(new Vector2(cx + x * cr - y * sr, cy + x * sr + y * cr));
        }
        Polys.Add(l);
        cur = null;
        return this;
    }

    public Shape Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>Marks the last added polygon as a hole.</summary>
    public Shape AsHole()
    {
        // Call it right after the polygon is added. After a Stroke it would mark just the last
        // round cap.
        Holes.Add(Polys.Count - 1);
        return this;
    }

    public Shape Ring(float cx, float cy, float outer, float inner) => Circle(cx, cy, outer).Circle(cx, cy, inner).AsHole();

    public Shape RoundRect(float x, float y, float w, float h, float r)
    {
        // Corners can take at most half the shorter side, so 40×10 with radius 8 gets 5 and
        // becomes a capsule.
        r = Math.Min(r, Math.Min(w, h) / 2);
        var l = new List<Vector2>();
        void Arc(float cx, float cy, float a0)
        {
            int n = Math.Clamp((int)(r * 0.6f), 3, 24);
            for (int i = 0; i <= n; i++)
            {
                float a = a0 + i * (MathF.PI / 2) / n;
                l.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
        if (r <= 0.01f)
        {
            l.AddRange([new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)]);
        }
        else
        {
            // The corners go top right, bottom right, bottom left, top left, and the gaps between
            // arcs form the straight sides.
            Arc(x + w - r, y + r, -MathF.PI / 2);
            Arc(x + w - r, y + h - r, 0);
            Arc(x + r, y + h - r, MathF.PI / 2);
            Arc(x + r, y + r, MathF.PI);
        }
        Polys.Add(l);
        cur = null;
        return this;
    }

    public Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    /// <summary>A star or a regular polygon (inner = outer) with its first point straight up.</summary>
    public Shape Star(float cx, float cy, int points, float outer, float inner, float rotDeg = 0)
    {
        var l = new List<Vector2>();
        // A star alternates outer and inner points, so 5 points make 10 vertices 36 degrees apart.
        int n = inner == outer ? points : points * 2;
        for (int i = 0; i < n; i++)
        {
            float r = inner == outer || i % 2 == 0 ? outer : inner;
            // A quarter turn back points up, because y grows downward.
            float a = -MathF.PI / 2 + i * MathF.Tau / n + rotDeg * MathF.PI / 180f;
            l.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        Polys.Add(l);
        cur = null;
        return this;
    }

    /// <summary>A thick polyline with round joins and caps, added as outward-wound pieces so they union.</summary>
    public Shape Stroke(float width, params Vector2[] pts)
    {
        float hw = width / 2;
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            var d = b - a;
            // A zero-length segment has no direction to normalize. Its points still get circles
            // below, so a stroke of one repeated point draws a dot.
            if (d.LengthSquared() < 1e-6f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * hw;
            Poly(a + n, b + n, b - n, a - n);
        }
        // One circle per point rounds both the ends and the joins.
        foreach (var p in pts) Circle(p.X, p.Y, hw);
        return this;
    }

    public Shape Stroke(float width, params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return Stroke(width, v);
    }

    public Shape Add(Shape other)
    {
        // Taken before appending, to shift the other shape's hole indices: hole 1 added after 3
        // polygons becomes 4.
        int start = Polys.Count;
        foreach (var p in other.Polys) Polys.Add([.. p]);
        foreach (var h in other.Holes) Holes.Add(start + h);
        return this;
    }

    /// <summary>
    /// Returns a new shape and leaves this one unchanged. Polygons keep their order, so the hole
    /// indices stay valid, but an open path is not carried over.
    /// </summary>
    public Shape Transformed(Matrix3x2 m)
    {
        var s = new Shape();
        foreach (var p in Polys) s.Polys.Add(p.Select(v => Vector2.Transform(v, m)).ToList());
        s.Holes.UnionWith(Holes);
        return s;
    }

    public Shape Moved(float dx, float dy) => Transformed(Matrix3x2.CreateTranslation(dx, dy));
}
