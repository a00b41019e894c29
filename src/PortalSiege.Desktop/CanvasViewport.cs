using System.Numerics;

namespace PortalSiege.Desktop;

/// <summary>
/// Where the 1920×1080 UI canvas sits in the window: scaled to fit and centred, with bars where the ratios differ.
/// Canvas units have their origin at the canvas centre and y up; window pixels have theirs at the top-left and y down.
/// </summary>
public readonly struct CanvasViewport
{
    public const float CanvasWidth = 1920f, CanvasHeight = 1080f;

    public readonly float scale, left, top;
    public readonly int windowWidth, windowHeight;

    public CanvasViewport(int windowWidth, int windowHeight)
    {
        this.windowWidth = Math.Max(1, windowWidth);
        this.windowHeight = Math.Max(1, windowHeight);
        scale = MathF.Min(this.windowWidth / CanvasWidth, this.windowHeight / CanvasHeight);
        left = (this.windowWidth - CanvasWidth * scale) / 2f;
        top = (this.windowHeight - CanvasHeight * scale) / 2f;
    }

    public Vector2 ToScreen(Vector2 canvas) =>
        new(left + (canvas.X + CanvasWidth / 2f) * scale, top + (CanvasHeight / 2f - canvas.Y) * scale);

    public Vector2 ToCanvas(Vector2 screen) =>
        new((screen.X - left) / scale - CanvasWidth / 2f, CanvasHeight / 2f - (screen.Y - top) / scale);
}
