using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Stretches a backdrop so it always covers the camera's view, keeping the picture's proportions, whatever
/// the window's shape or the field's zoom (more units widen the view).</summary>
public sealed class Field_Fit : Component
{
    public SpriteRenderer Backdrop = null!;
    /// <summary>The picture's width over its height.</summary>
    public float Picture_Aspect = 16f / 9f;
    public const float Shake_Margin = 1.6f;

    public override void LateUpdate()
    {
        var cam = Camera2D.main;
        if (cam == null) return;
        // A margin wider than the strongest camera shake, so no edge ever shows.
        float w = Math.Max(cam.viewWidth, cam.viewHeight * Picture_Aspect) + Shake_Margin;
        Backdrop.size = new Vector2(w, w / Picture_Aspect);
        var c = cam.transform.position;
        transform.position = new Vector3(c.X, c.Y, transform.position.Z);
    }
}
