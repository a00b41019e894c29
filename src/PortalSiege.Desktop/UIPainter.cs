using System.Numerics;
using PortalSiege.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PortalSiege.Desktop;

/// <summary>
/// Draws the canvas widgets in the order the UI system walked them: sprites (whole, nine-sliced or filled),
/// labels, and plain tinted rectangles for sprites without a picture, each clipped by the panels above it.
/// Widgets that only group or react (panels, buttons, bars) draw nothing of their own.
/// </summary>
internal sealed class UIPainter
{
    private const int RadialSteps = 48;

    private readonly SpriteAtlas sprites;
    private readonly TextPainter text;
    private readonly ScissorStack scissor;

    public UIPainter(SpriteAtlas sprites, TextPainter text, ScissorStack scissor)
    {
        this.sprites = sprites;
        this.text = text;
        this.scissor = scissor;
    }

    public void Draw(IReadOnlyList<Widget> widgets, in CanvasViewport vp)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w.effectiveAlpha <= 0f || w is not (UISprite or Label)) continue;
            scissor.Set(w.hasClip ? ToScreen(w.clipRect, vp) : null);
            if (w is UISprite s) DrawSprite(s, vp);
            else if (w is Label l) DrawLabel(l, vp);
        }
        scissor.Set(null);
    }

    private static Rectangle ToScreen(Rect r, in CanvasViewport vp)
    {
        var topLeft = vp.ToScreen(new Vector2(r.x, r.yMax));
        return new Rectangle(topLeft.X, topLeft.Y, r.width * vp.scale, r.height * vp.scale);
    }

    private static RColor Tint(Widget w) => TextPainter.ToRaylib(w.color.WithAlpha(w.effectiveAlpha));

    private void DrawSprite(UISprite s, in CanvasViewport vp)
    {
        var tint = Tint(s);
        var scale = s.transform.lossyScale;
        bool flipX = s.flipX ^ (scale.X < 0), flipY = s.flipY ^ (scale.Y < 0);
        float rotation = s.transform.rotation;
        bool found = sprites.TryGet(s.sprite, out var f);
        if (!found)
        {
            // No picture: a plain rectangle in the tint (fades and backdrops); a missing name is logged by the atlas.
            var color = string.IsNullOrEmpty(s.sprite) ? tint : new RColor(tint.R / 2, tint.G / 2, (byte)Math.Min(255, tint.B / 2 + 60), tint.A);
            DrawRect(s, vp, color, rotation);
            return;
        }
        var tex = sprites.TextureOf(f);
        if (s.type == UISpriteType.Filled)
        {
            if (s.fillDirection == FillDirection.Radial360) DrawRadial(s, f, tex, vp, tint);
            else DrawPart(tex, f.source, s.GetCanvasRect(), s.GetFilledRect(), flipX, flipY, vp, tint);
            return;
        }
        var border = s.border != Vector4.Zero ? s.border : f.border;
        if (s.type == UISpriteType.Sliced && border != Vector4.Zero)
        {
            DrawSliced(tex, f.source, ToScreen(s.GetCanvasRect(), vp), border * vp.scale, border, flipX, flipY, tint);
            return;
        }
        var src = f.source;
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        if (rotation == 0f) { Quad.Sprite(tex, src, ToScreen(s.GetCanvasRect(), vp), Vector2.Zero, 0f, tint); return; }
        var (dest, origin) = Pivoted(s, vp);
        Quad.Sprite(tex, src, dest, origin, -rotation, tint);
    }

    private static void DrawRect(Widget w, in CanvasViewport vp, RColor color, float rotation)
    {
        if (rotation == 0f) { Quad.Rect(ToScreen(w.GetCanvasRect(), vp), Vector2.Zero, 0f, color); return; }
        var (dest, origin) = Pivoted(w, vp);
        Quad.Rect(dest, origin, -rotation, color);
    }

    /// <summary>The widget's screen rectangle placed at its pivot, for drawing turned about that point.</summary>
    private static (Rectangle dest, Vector2 origin) Pivoted(Widget w, in CanvasViewport vp)
    {
        var r = w.GetCanvasRect();
        var p = w.transform.position;
        var at = vp.ToScreen(new Vector2(p.X, p.Y));
        float sw = r.width * vp.scale, sh = r.height * vp.scale;
        float ox = (p.X - r.x) * vp.scale, oy = (r.yMax - p.Y) * vp.scale;
        return (new Rectangle(at.X, at.Y, sw, sh), new Vector2(ox, oy));
    }

    /// <summary>Draws the part <paramref name="part"/> of a picture that covers <paramref name="whole"/> (linear fills).</summary>
    private static void DrawPart(Texture2D tex, Rectangle src, Rect whole, Rect part, bool flipX, bool flipY, in CanvasViewport vp, RColor tint)
    {
        if (part.width <= 0f || part.height <= 0f || whole.width <= 0f || whole.height <= 0f) return;
        float u0 = (part.x - whole.x) / whole.width, u1 = (part.xMax - whole.x) / whole.width;
        // Canvas y grows up, picture rows grow down.
        float v0 = (whole.yMax - part.yMax) / whole.height, v1 = (whole.yMax - part.y) / whole.height;
        if (flipX) (u0, u1) = (1f - u1, 1f - u0);
        if (flipY) (v0, v1) = (1f - v1, 1f - v0);
        var sub = new Rectangle(src.X + u0 * src.Width, src.Y + v0 * src.Height, (u1 - u0) * src.Width, (v1 - v0) * src.Height);
        if (flipX) sub.Width = -sub.Width;
        if (flipY) sub.Height = -sub.Height;
        Quad.Sprite(tex, sub, ToScreen(part, vp), Vector2.Zero, 0f, tint);
    }

    /// <summary>Nine-slice: corners keep their size (scaled with the canvas), edges stretch one way, the middle both.</summary>
    private static void DrawSliced(Texture2D tex, Rectangle src, Rectangle dst, Vector4 screenBorder, Vector4 srcBorder,
        bool flipX, bool flipY, RColor tint)
    {
        // Borders: x left, y bottom, z right, w top. Narrow rectangles shrink the corners evenly.
        float l = screenBorder.X, b = screenBorder.Y, r = screenBorder.Z, t = screenBorder.W;
        if (flipX) (l, r) = (r, l);
        if (flipY) (t, b) = (b, t);
        float kx = l + r > dst.Width && l + r > 0 ? dst.Width / (l + r) : 1f;
        float ky = t + b > dst.Height && t + b > 0 ? dst.Height / (t + b) : 1f;
        l *= kx; r *= kx; t *= ky; b *= ky;
        float sl = srcBorder.X, sb = srcBorder.Y, sr = srcBorder.Z, st = srcBorder.W;
        Span<float> sx = stackalloc float[] { src.X, src.X + sl, src.X + src.Width - sr, src.X + src.Width };
        Span<float> sy = stackalloc float[] { src.Y, src.Y + st, src.Y + src.Height - sb, src.Y + src.Height };
        Span<float> dx = stackalloc float[] { dst.X, dst.X + l, dst.X + dst.Width - r, dst.X + dst.Width };
        Span<float> dy = stackalloc float[] { dst.Y, dst.Y + t, dst.Y + dst.Height - b, dst.Y + dst.Height };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
            if (dw <= 0.01f || dh <= 0.01f) continue;
            // With a flip the destination cell reads from the mirrored source cell, itself mirrored.
            int scol = flipX ? 2 - col : col, srow = flipY ? 2 - row : row;
            float sw = sx[scol + 1] - sx[scol], sh = sy[srow + 1] - sy[srow];
            if (sw <= 0f || sh <= 0f) continue;
            var s = new Rectangle(sx[scol], sy[srow], flipX ? -sw : sw, flipY ? -sh : sh);
            Quad.Sprite(tex, s, new Rectangle(dx[col], dy[row], dw, dh), Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>A clockwise fill from the top, as a fan of textured triangles over the widget's rectangle.</summary>
    private static void DrawRadial(UISprite s, in SpriteFrame f, Texture2D tex, in CanvasViewport vp, RColor tint)
    {
        float amount = Math.Clamp(s.fillAmount, 0f, 1f);
        if (amount <= 0f) return;
        var dst = ToScreen(s.GetCanvasRect(), vp);
        float cx = dst.X + dst.Width / 2f, cy = dst.Y + dst.Height / 2f, hw = dst.Width / 2f, hh = dst.Height / 2f;
        float tw = tex.Width, th = tex.Height;
        var src = f.source;
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        Rlgl.DisableBackfaceCulling();
        DrawStats.SpriteQuads += steps;
        DrawStats.Uses(tex.Id);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = Edge(0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(amount * i / steps);
            Vertex(cx, cy);
            // Counter-clockwise on screen for the default face culling: centre, later edge point, earlier one.
            Vertex(next.X, next.Y);
            Vertex(prev.X, prev.Y);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();

        Vector2 Edge(float t)
        {
            float a = t * MathF.Tau;
            if (s.fillInvert) a = -a;
            float ux = MathF.Sin(a), uy = -MathF.Cos(a);
            float k = MathF.Min(MathF.Abs(ux) > 1e-5f ? 1f / MathF.Abs(ux) : float.MaxValue, MathF.Abs(uy) > 1e-5f ? 1f / MathF.Abs(uy) : float.MaxValue);
            return new Vector2(cx + ux * k * hw, cy + uy * k * hh);
        }

        void Vertex(float x, float y)
        {
            float u = (x - dst.X) / MathF.Max(dst.Width, 1e-3f), v = (y - dst.Y) / MathF.Max(dst.Height, 1e-3f);
            Rlgl.TexCoord2f((src.X + u * src.Width) / tw, (src.Y + v * src.Height) / th);
            Rlgl.Vertex2f(x, y);
        }
    }

    private void DrawLabel(Label l, in CanvasViewport vp)
    {
        string plain = l.PlainText;
        if (plain.Length == 0) return;
        var r = ToScreen(l.GetCanvasRect(), vp);
        float px = l.fontSize * MathF.Abs(l.transform.lossyScale.Y) * vp.scale;
        // The runs carry the label's own alpha; the panels above add theirs.
        float parents = l.color.a > 0f ? l.effectiveAlpha / l.color.a : 0f;
        text.Draw(plain, l.Runs, r.X, r.Y, r.Width, r.Height, px, l.alignment, 0.5f, l.wrap, l.visibleCharacters,
            l.outline, l.outlineColor.WithAlpha(l.outlineColor.a * l.color.a), parents);
    }
}
