using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>How a UI sprite is drawn: whole, nine-sliced (corners kept, edges and middle stretched), or partly filled.</summary>
public enum UISpriteType { Simple, Sliced, Filled }

/// <summary>Which way a filled sprite fills.</summary>
public enum FillDirection { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite by name stretched over the widget's rectangle. Filled sprites show the part <see cref="fillAmount"/>
/// (0–1): from the left (or right when inverted), the bottom (or top), or clockwise from the top for radial fills.
/// </summary>
public sealed class UISprite : Widget, ISpriteHolder
{
    public string? sprite;
    public UISpriteType type = UISpriteType.Simple;
    public float fillAmount = 1f;
    public FillDirection fillDirection = FillDirection.Horizontal;
    public bool fillInvert;
    /// <summary>Nine-slice borders in picture pixels: left, bottom, right, top.</summary>
    public Vector4 border;
    public bool flipX, flipY;

    string? ISpriteHolder.sprite { get => sprite; set => sprite = value; }

    /// <summary>The filled part of the rectangle for horizontal and vertical fills (the whole rectangle otherwise).</summary>
    public Rect GetFilledRect()
    {
        var r = GetCanvasRect();
        if (type != UISpriteType.Filled || fillDirection == FillDirection.Radial360) return r;
        float f = Math.Clamp(fillAmount, 0f, 1f);
        if (fillDirection == FillDirection.Horizontal)
        {
            float w = r.width * f;
            return new Rect(fillInvert ? r.xMax - w : r.x, r.y, w, r.height);
        }
        float h = r.height * f;
        return new Rect(r.x, fillInvert ? r.yMax - h : r.y, r.width, h);
    }
}

/// <summary>
/// Groups widgets: its alpha multiplies the alpha of every widget under it (so fading a panel fades its
/// contents) and, with <see cref="clip"/>, nothing under it is drawn or hit outside its rectangle.
/// A panel draws nothing itself.
/// </summary>
public class Panel : Widget
{
    public bool clip;
}
