using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>Keys the game reads. Escape is the back key.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace, LeftAlt, RightAlt, LeftCtrl, RightCtrl, LeftShift, RightShift,
    Up, Down, Left, Right, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Count,
}

/// <summary>
/// Key and pointer input for the current frame. The host writes it before the frame; the game reads it.
/// Pointer positions are in canvas units (1920×1080, origin at the canvas centre, y up).
/// </summary>
public static class Input
{
    private static readonly bool[] held = new bool[(int)Key.Count];
    private static readonly bool[] down = new bool[(int)Key.Count];
    private static readonly bool[] up = new bool[(int)Key.Count];

    public static Vector2 pointerPosition;
    public static bool pointerHeld;
    public static bool pointerDown;
    public static bool pointerUp;
    /// <summary>Wheel movement this frame (positive = away from the player).</summary>
    public static float wheel;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool backPressed => down[(int)Key.Escape];

    public static bool GetKey(Key k) => held[(int)k];
    public static bool GetKeyDown(Key k) => down[(int)k];
    public static bool GetKeyUp(Key k) => up[(int)k];

    public static void SetKey(Key k, bool isDown)
    {
        int i = (int)k;
        if (isDown && !held[i]) down[i] = true;
        if (!isDown && held[i]) up[i] = true;
        held[i] = isDown;
    }

    public static void SetPointer(Vector2 canvasPosition, bool isHeld)
    {
        pointerPosition = canvasPosition;
        if (isHeld && !pointerHeld) pointerDown = true;
        if (!isHeld && pointerHeld) pointerUp = true;
        pointerHeld = isHeld;
    }

    /// <summary>Clears this frame's edges; called by the engine at the end of every frame.</summary>
    internal static void EndFrame()
    {
        Array.Clear(down); Array.Clear(up);
        pointerDown = false; pointerUp = false; wheel = 0;
    }

    internal static void Reset()
    {
        Array.Clear(held); EndFrame(); pointerHeld = false; pointerPosition = default;
    }
}
