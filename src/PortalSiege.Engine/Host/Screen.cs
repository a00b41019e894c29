namespace PortalSiege.Engine;

/// <summary>
/// The size of the window the game is drawn in, in pixels. The desktop sets it every frame before the frame runs;
/// the headless host leaves the reference canvas size (1920×1080) unless a test sets another.
/// </summary>
public static class Screen
{
    public static int width = (int)UICanvas.Width;
    public static int height = (int)UICanvas.Height;

    /// <summary>Width over height (16:9 = 1.777...); 1 for a window of no height.</summary>
    public static float aspect => height <= 0 ? 1f : (float)width / height;

    public static void SetSize(int w, int h)
    {
        width = Math.Max(0, w);
        height = Math.Max(0, h);
    }
}
