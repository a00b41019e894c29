using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// Base of every UI element. It lives on an object under a <see cref="UICanvas"/>; its transform's world position
/// is its place on the 1920×1080 canvas (origin at the centre, y up, units = canvas pixels).
/// </summary>
public abstract class Widget : Component, IColored
{
    /// <summary>Size in canvas pixels before the transform's scale.</summary>
    public Vector2 size = new(100, 100);
    /// <summary>The point of the rectangle that sits on the transform's position (0,0 bottom-left; 0.5,0.5 centre).</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Among siblings, higher depth is drawn later (on top) and hit first.</summary>
    public int depth;
    public Color color = Color.White;
    /// <summary>Whether a pointer press can land on this widget (and so not on what lies beneath).</summary>
    public bool raycastTarget;

    /// <summary>Set by the canvas walk: the clipping rectangle of the panels above, when any clips.</summary>
    public Rect clipRect { get; internal set; }
    public bool hasClip { get; internal set; }
    /// <summary>Set by the canvas walk: the position in the draw order (0 drawn first).</summary>
    public int drawIndex { get; internal set; } = -1;
    /// <summary>Set by the canvas walk: alpha times the alpha of every panel above.</summary>
    public float effectiveAlpha { get; internal set; } = 1f;

    Color IColored.color { get => color; set => color = value; }

    public float alpha { get => color.a; set => color.a = value; }

    /// <summary>The widget's rectangle on the canvas, after every parent's position, rotation-free scale and flips.</summary>
    public Rect GetCanvasRect()
    {
        var p = transform.position;
        var s = transform.lossyScale;
        float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
        float px = s.X < 0 ? 1f - pivot.X : pivot.X;
        float py = s.Y < 0 ? 1f - pivot.Y : pivot.Y;
        return new Rect(p.X - px * w, p.Y - py * h, w, h);
    }

    /// <summary>Whether a canvas point hits this widget: shown, enabled, a raycast target, inside its rectangle and its clip.</summary>
    public virtual bool HitTest(Vector2 canvasPoint)
    {
        if (!raycastTarget || !isActiveAndEnabled) return false;
        if (hasClip && !clipRect.Contains(canvasPoint)) return false;
        return GetCanvasRect().Contains(canvasPoint);
    }
}
