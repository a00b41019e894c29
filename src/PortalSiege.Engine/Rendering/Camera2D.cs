using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// An orthographic camera looking at the world from its transform's position plus <see cref="shakeOffset"/>.
/// <see cref="orthographicSize"/> is half the view height in world units; the view width is that times the aspect.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>The camera the desktop draws the world through: the first one built, unless another calls MakeMain.</summary>
    public static Camera2D? main => GameWorld.CurrentOrNull?.mainCamera;

    public float orthographicSize = 5.4f;
    /// <summary>Added to the position when drawing, so game shakes never move the camera's own transform.</summary>
    public Vector2 shakeOffset;
    public Color backgroundColor = Color.Black;
    /// <summary>Width over height of the view; the desktop sets it to the window's.</summary>
    public float aspect = 16f / 9f;

    /// <summary>World point at the centre of the view.</summary>
    public Vector2 viewCentre
    {
        get { var p = transform.position; return new Vector2(p.X + shakeOffset.X, p.Y + shakeOffset.Y); }
    }

    public float viewHeight => orthographicSize * 2f;
    public float viewWidth => orthographicSize * 2f * aspect;

    public override void Awake()
    {
        var w = GameWorld.Current;
        w.mainCamera ??= this;
    }

    public override void OnDestroy()
    {
        var w = GameWorld.CurrentOrNull;
        if (w != null && w.mainCamera == this) w.mainCamera = null;
    }

    public void MakeMain() => GameWorld.Current.mainCamera = this;

    /// <summary>World point to a point of the 1920×1080 canvas (origin centre, y up), as if the canvas covered the view.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var c = viewCentre;
        return new Vector2((world.X - c.X) / (viewWidth * 0.5f) * (UICanvas.Width * 0.5f),
            (world.Y - c.Y) / orthographicSize * (UICanvas.Height * 0.5f));
    }

    /// <summary>Canvas point to the world point under it (z = 0).</summary>
    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        var c = viewCentre;
        return new Vector3(c.X + canvas.X / (UICanvas.Width * 0.5f) * (viewWidth * 0.5f),
            c.Y + canvas.Y / (UICanvas.Height * 0.5f) * orthographicSize, 0f);
    }
}
