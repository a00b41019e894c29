using System.Numerics;
using PortalSiege.Engine;
using Raylib_cs;
using Camera2D = PortalSiege.Engine.Camera2D;
using RColor = Raylib_cs.Color;

namespace PortalSiege.Desktop;

/// <summary>
/// Draws one frame of the engine's scene: the world renderers in their sort order through the main camera, then
/// every canvas's widgets in draw order, both inside the 16:9 view that the canvas fills (bars outside it).
/// It only reads the scene.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>The world and the canvas share one 16:9 view, so canvas positions of world points stay true.</summary>
    public const float ViewAspect = CanvasViewport.CanvasWidth / CanvasViewport.CanvasHeight;

    private static readonly RColor Bars = new(0, 0, 0, 255);
    private static readonly RColor PlaceholderFill = new(120, 120, 140, 160);

    private readonly SpriteAtlas sprites;
    private readonly TextPainter text;
    private readonly UIPainter ui;
    private readonly MarkupCache markup = new();
    private readonly ScissorStack scissor = new();
    private Rectangle view;
    private readonly WorldBatcher batch = new();
    /// <summary>Set in benchmark mode: told when the world's and the canvas's draw calls are all made.</summary>
    public BenchMode? Bench;

    public SceneRenderer(SpriteAtlas sprites, FontBank fonts)
    {
        this.sprites = sprites;
        text = new TextPainter(fonts);
        ui = new UIPainter(sprites, text, scissor);
    }

    public void Draw(GameWorld world, in CanvasViewport vp)
    {
        Raylib.ClearBackground(Bars);
        var view = new Rectangle(vp.left, vp.top, CanvasViewport.CanvasWidth * vp.scale, CanvasViewport.CanvasHeight * vp.scale);
        scissor.Begin(view);
        var cam = Camera2D.main;
        if (cam != null && cam.gameObject.activeInHierarchy)
        {
            cam.aspect = ViewAspect;
            DrawWorld(world, cam, vp, view);
        }
        Bench?.WorldSubmitted();
        ui.Draw(world.UI.Refresh(), vp);
        Bench?.CanvasSubmitted();
        scissor.End();
    }

    private void DrawWorld(GameWorld world, Camera2D cam, in CanvasViewport vp, Rectangle view)
    {
        this.view = view;
        float unitPx = vp.scale * CanvasViewport.CanvasHeight / MathF.Max(cam.viewHeight, 0.001f);
        var list = world.Render.Sorted();
        // PERF: an opaque backdrop over the whole view hides everything drawn before it (the background colour
        // too), so that is skipped: a full screen of blending less for the software rasteriser.
        int from = LastCover(list, cam, vp, unitPx);
        if (from < 0) Quad.Rect(view, Vector2.Zero, 0f, TextPainter.ToRaylib(cam.backgroundColor));
        else DrawStats.Culled += from;
        batch.Begin();
        for (int i = Math.Max(from, 0); i < list.Count; i++)
        {
            var r = list[i];
            if (r.color.a <= 0f) continue;
            var at = vp.ToScreen(cam.WorldToCanvas(r.transform.position));
            if (r is SpriteRenderer sr) DrawSprite(sr, at, unitPx);
            else if (r is WorldText wt) DrawWorldText(wt, at, unitPx);
        }
        batch.Flush();
    }

    /// <summary>The last renderer in draw order that is an opaque, unturned picture covering the view, or -1.</summary>
    private int LastCover(IReadOnlyList<Renderer2D> list, Camera2D cam, in CanvasViewport vp, float unitPx)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not SpriteRenderer sr || sr.color.a < 1f || sr.transform.rotation != 0f || !sprites.IsOpaque(sr.sprite)) continue;
            sprites.TryGet(sr.sprite, out var f);
            var scale = sr.transform.lossyScale;
            bool flipX = sr.flipX ^ (scale.X < 0), flipY = sr.flipY ^ (scale.Y < 0);
            var pivot = sr.pivot == new Vector2(0.5f, 0.5f) ? f.pivot : sr.pivot;
            Vector2 worldSize = sr.size != Vector2.Zero ? sr.size : new Vector2(f.source.Width, f.source.Height) / MathF.Max(f.pixelsPerUnit, 1f);
            float w = worldSize.X * MathF.Abs(scale.X) * unitPx, h = worldSize.Y * MathF.Abs(scale.Y) * unitPx;
            float px = flipX ? 1f - pivot.X : pivot.X, py = flipY ? 1f - pivot.Y : pivot.Y;
            var at = vp.ToScreen(cam.WorldToCanvas(sr.transform.position));
            float x0 = at.X - px * w, y0 = at.Y - (1f - py) * h;
            // A pixel of margin: the picture's own edge pixels are filtered with its atlas neighbours.
            if (x0 <= view.X - 1f && y0 <= view.Y - 1f && x0 + w >= view.X + view.Width + 1f && y0 + h >= view.Y + view.Height + 1f) return i;
        }
        return -1;
    }

    private void DrawSprite(SpriteRenderer sr, Vector2 at, float unitPx)
    {
        if (string.IsNullOrEmpty(sr.sprite)) return;
        var scale = sr.transform.lossyScale;
        bool flipX = sr.flipX ^ (scale.X < 0), flipY = sr.flipY ^ (scale.Y < 0);
        bool found = sprites.TryGet(sr.sprite, out var f);
        // The picture's own pivot counts unless the game chose another for this renderer.
        var pivot = found && sr.pivot == new Vector2(0.5f, 0.5f) ? f.pivot : sr.pivot;
        Vector2 worldSize = sr.size != Vector2.Zero ? sr.size
            : found ? new Vector2(f.source.Width, f.source.Height) / MathF.Max(f.pixelsPerUnit, 1f)
            : new Vector2(0.5f, 0.5f);
        float w = worldSize.X * MathF.Abs(scale.X) * unitPx, h = worldSize.Y * MathF.Abs(scale.Y) * unitPx;
        if (w < 0.5f || h < 0.5f) return;
        float px = flipX ? 1f - pivot.X : pivot.X, py = flipY ? 1f - pivot.Y : pivot.Y;
        var dest = new Rectangle(at.X, at.Y, w, h);
        var origin = new Vector2(px * w, (1f - py) * h);
        float rotation = -sr.transform.rotation;
        float reach = MathF.Sqrt(w * w + h * h);
        // The box every pixel of the quad falls in (a turned quad stays within its diagonal of the pivot), plus a
        // pixel for filtering.
        var bounds = rotation == 0f ? new Rectangle(at.X - origin.X - 1f, at.Y - origin.Y - 1f, w + 2f, h + 2f)
            : new Rectangle(at.X - reach - 1f, at.Y - reach - 1f, 2f * reach + 2f, 2f * reach + 2f);
        if (Outside(bounds.X, bounds.Y, bounds.Width, bounds.Height)) return;
        if (!found)
        {
            batch.Rect(dest, origin, rotation, PlaceholderFill, bounds);
            return;
        }
        var src = f.source;
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        batch.Sprite(sprites.TextureOf(f), src, dest, origin, rotation, TextPainter.ToRaylib(sr.color), bounds);
    }

    /// <summary>True when a screen rectangle misses the view entirely (such renderers are skipped).</summary>
    private bool Outside(float x, float y, float w, float h)
    {
        bool outside = x > view.X + view.Width || y > view.Y + view.Height || x + w < view.X || y + h < view.Y;
        if (outside) DrawStats.Culled++;
        return outside;
    }

    /// <summary>The same for anything within <paramref name="radius"/> of a point (turned sprites, texts).</summary>
    private bool Outside(Vector2 at, float radius) => Outside(at.X - radius, at.Y - radius, 2f * radius, 2f * radius);

    private void DrawWorldText(WorldText wt, Vector2 at, float unitPx)
    {
        if (string.IsNullOrEmpty(wt.text)) return;
        var m = markup.Get(wt);
        float px = wt.size * MathF.Abs(wt.transform.lossyScale.Y) * unitPx;
        // No glyph is wider than two lines are high, so this box holds the text whatever its alignment.
        if (Outside(at, (m.Plain.Length + 1) * px * 2.4f)) return;
        // The outline fades with the text, as a label's does.
        text.Sink = batch;
        text.Draw(m.Plain, m.Runs, at.X, at.Y, 0f, 0f, px, wt.alignment, 0.5f, false, -1, wt.outline, wt.outlineColor.WithAlpha(wt.outlineColor.a * wt.color.a), 1f);
        text.Sink = null;
    }
}

/// <summary>Plain text and colour runs of the world's texts, read again only when a text changes (not its colour).</summary>
internal sealed class MarkupCache
{
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<WorldText, MarkupText> entries = new();

    public MarkupText Get(WorldText owner)
    {
        var m = entries.GetOrCreateValue(owner);
        int before = m.ParseCount;
        m.Set(owner.text, owner.color);
        DrawStats.MarkupParses += m.ParseCount - before;
        return m;
    }
}

/// <summary>Nested clipping rectangles in window pixels; only the innermost is applied, always inside the view.</summary>
internal sealed class ScissorStack
{
    private Rectangle view, current;
    private bool hasCurrent;

    public void Begin(Rectangle viewRect)
    {
        view = viewRect;
        Apply(viewRect);
    }

    /// <summary>Clips to <paramref name="r"/> within the view, or back to the whole view when null.</summary>
    public void Set(Rectangle? r)
    {
        var want = r is { } rr ? Intersect(view, rr) : view;
        if (hasCurrent && Same(want, current)) return;
        Apply(want);
    }

    public void End()
    {
        Raylib.EndScissorMode();
        hasCurrent = false;
    }

    private void Apply(Rectangle r)
    {
        if (hasCurrent) Raylib.EndScissorMode();
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
        DrawStats.ScissorChanges++;
        DrawStats.Flushed();
        current = r;
        hasCurrent = true;
    }

    private static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
