using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// Runs a world without a window on a manual clock: the game tests boot the real game through it, step frames,
/// tap the canvas, press keys and read any object. No cap on fixed steps per frame.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    public GameWorld World { get; }

    /// <summary>Boots a world with <paramref name="boot"/> (the game's boot, or a test's own).</summary>
    public HeadlessHost(Func<GameWorld> boot)
    {
        World = boot();
        World.maxFixedStepsPerFrame = int.MaxValue;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> real time (scaled by the time scale for the game).</summary>
    public void Step(float realSeconds = FrameSeconds) => World.Frame(realSeconds);

    /// <summary>Runs 1/60 s frames until at least <paramref name="gameSeconds"/> of game time have passed.</summary>
    public void RunFor(float gameSeconds)
    {
        double end = GameTime.time + gameSeconds - 1e-6;
        // A stopped clock (time scale 0) would never get there: such a run ends after the same number of real frames.
        long guard = (long)Math.Ceiling(gameSeconds / FrameSeconds) + 1;
        while (GameTime.time < end)
        {
            if (GameTime.timeScale <= 0f && guard-- <= 0) break;
            Step();
        }
    }

    /// <summary>Runs 1/60 s frames until at least <paramref name="realSeconds"/> of real time have passed.</summary>
    public void RunForReal(float realSeconds)
    {
        double end = GameTime.realtimeSinceStartup + realSeconds - 1e-6;
        while (GameTime.realtimeSinceStartup < end) Step();
    }

    /// <summary>Runs frames one by one; the game can be read between them.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>A tap at a canvas point (1920×1080, origin at the centre, y up): pointer down for one frame, up the next.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint, true);
        Step();
        Input.SetPointer(canvasPoint, false);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Taps the centre of a widget's canvas rectangle.</summary>
    public void Tap(Widget widget) => Tap(widget.GetCanvasRect().center);

    /// <summary>
    /// A drag on the canvas: pointer down at <paramref name="from"/>, moved in a straight line to <paramref name="to"/>
    /// over <paramref name="frames"/> frames, then released there (scroll lists, sliders).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Input.SetPointer(from, true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), true);
            Step();
        }
        Input.SetPointer(to, false);
        Step();
    }

    /// <summary>A key held for one frame and released the next.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>A loaded object by name, or by a path from a named root ("Canvas/Popup/Title").</summary>
    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0) return World.Scenes.Find(nameOrPath);
        var root = World.Scenes.Find(nameOrPath[..slash]);
        return root?.transform.Find(nameOrPath[(slash + 1)..])?.gameObject;
    }

    /// <summary>The first component of type T on any loaded object, hidden ones included.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var go in World.AllObjects())
        {
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}
