using PortalSiege.Engine;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>Writes the keyboard and the mouse into the engine's input before each frame (a left click is a tap).</summary>
public static class InputFeeder
{
    private static readonly (KeyboardKey raylib, Key game)[] Keys = BuildTable();

    private static (KeyboardKey, Key)[] BuildTable()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.LeftControl, Key.LeftCtrl), (KeyboardKey.RightControl, Key.RightCtrl),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        };
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        return list.ToArray();
    }

    public static void Feed(in CanvasViewport viewport, bool pointer = true)
    {
        foreach (var (raylib, game) in Keys)
        {
            bool down = Raylib.IsKeyDown(raylib);
            // Enter from the keypad and the main row share one game key: either one holds it.
            if (game == Key.Enter) down = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
            Input.SetKey(game, down);
        }
        if (!pointer) return;
        var mouse = Raylib.GetMousePosition();
        var at = viewport.ToCanvas(mouse);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still reaches the game as a press and a release.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && !held) Input.SetPointer(at, true);
        Input.SetPointer(at, held);
        Input.wheel += Raylib.GetMouseWheelMove();
    }
}
