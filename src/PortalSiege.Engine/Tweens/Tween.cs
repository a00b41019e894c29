using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// Tweens of transforms, colours and plain values. Each runs on game time (scaled) unless made unscaled, and
/// starts from the target's value at the moment it begins. Hiding an object does not stop its tweens: kill them
/// with <see cref="Kill"/>. Unloading a scene kills the tweens of its objects.
/// </summary>
public static class Tween
{
    private static TweenRunner Runner => GameWorld.Current.Tweens;

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static TweenHandle Move(Transform t, Vector3 to, float duration) => Runner.Make(TweenKind.Move, t, t, to, duration);

    /// <summary>Moves the local position (relative to the parent) to <paramref name="to"/>.</summary>
    public static TweenHandle LocalMove(Transform t, Vector3 to, float duration) => Runner.Make(TweenKind.LocalMove, t, t, to, duration);

    /// <summary>Moves only the world x; y and z stay free for other code (an actor walking while it rises).</summary>
    public static TweenHandle MoveX(Transform t, float x, float duration) => OneAxis(TweenKind.Move, t, new Vector3(x, 0, 0), 1, duration);

    /// <summary>Moves only the world y; x and z stay free for other code.</summary>
    public static TweenHandle MoveY(Transform t, float y, float duration) => OneAxis(TweenKind.Move, t, new Vector3(0, y, 0), 2, duration);

    /// <summary>Moves only the local x.</summary>
    public static TweenHandle LocalMoveX(Transform t, float x, float duration) => OneAxis(TweenKind.LocalMove, t, new Vector3(x, 0, 0), 1, duration);

    /// <summary>Moves only the local y.</summary>
    public static TweenHandle LocalMoveY(Transform t, float y, float duration) => OneAxis(TweenKind.LocalMove, t, new Vector3(0, y, 0), 2, duration);

    /// <summary>Scales only the local x (a negative target flips).</summary>
    public static TweenHandle ScaleX(Transform t, float x, float duration) => OneAxis(TweenKind.Scale, t, new Vector3(x, 0, 0), 1, duration);

    /// <summary>Scales only the local y.</summary>
    public static TweenHandle ScaleY(Transform t, float y, float duration) => OneAxis(TweenKind.Scale, t, new Vector3(0, y, 0), 2, duration);

    private static TweenHandle OneAxis(TweenKind kind, Transform t, Vector3 to, int axis, float duration)
    {
        var h = Runner.Make(kind, t, t, to, duration);
        Runner.LastMade!.axes = axis;
        return h;
    }

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(Transform t, Vector3 to, float duration) => Runner.Make(TweenKind.Scale, t, t, to, duration);

    /// <summary>Scales the local scale uniformly to <paramref name="to"/> on x and y (z stays 1).</summary>
    public static TweenHandle Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, 1f), duration);

    /// <summary>Turns the local rotation (degrees about z, counter-clockwise) to <paramref name="toDegrees"/>.</summary>
    public static TweenHandle Rotate(Transform t, float toDegrees, float duration) =>
        Runner.Make(TweenKind.Rotate, t, t, new Vector3(toDegrees, 0, 0), duration);

    /// <summary>Moves the world position to <paramref name="to"/> in <paramref name="jumps"/> hops, each rising by <paramref name="power"/> world units.</summary>
    public static TweenHandle Jump(Transform t, Vector3 to, float power, int jumps, float duration)
    {
        var h = Runner.Make(TweenKind.Jump, t, t, to, duration);
        var n = Runner.LastMade!;
        n.jumpPower = power; n.jumps = Math.Max(1, jumps);
        return h;
    }

    /// <summary>
    /// Shakes the local position about where it starts, then puts it back. <paramref name="vibrato"/> is jolts per
    /// second of shake (at least one jolt); <paramref name="randomness"/> (0–180°) is how far each jolt's direction
    /// may stray from the reverse of the last one; <paramref name="fadeOut"/> shrinks the jolts to nothing by the end.
    /// </summary>
    public static TweenHandle Shake(Transform t, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Shake(t, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes with a strength per axis (a zero axis does not move).</summary>
    public static TweenHandle Shake(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var h = Runner.Make(TweenKind.Shake, t, t, Vector3.Zero, duration);
        var n = Runner.LastMade!;
        n.strength = strength; n.vibrato = Math.Max(0, vibrato); n.randomness = Math.Clamp(randomness, 0f, 180f); n.fadeOut = fadeOut;
        n.ease = Ease.Linear;
        return h;
    }

    /// <summary>Fades the alpha of a sprite, text or widget to <paramref name="toAlpha"/>.</summary>
    public static TweenHandle Fade(IColored target, float toAlpha, float duration)
    {
        var h = Runner.Make(TweenKind.Fade, target, null, new Vector3(toAlpha, 0, 0), duration);
        Runner.LastMade!.colored = target;
        return h;
    }

    /// <summary>Changes the whole colour (alpha included) of a sprite, text or widget to <paramref name="to"/>.</summary>
    public static TweenHandle Tint(IColored target, Color to, float duration)
    {
        var h = Runner.Make(TweenKind.Tint, target, null, Vector3.Zero, duration);
        Runner.LastMade!.colored = target;
        Runner.LastMade!.toColor = to;
        return h;
    }

    /// <summary>Calls <paramref name="onValue"/> every frame with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> onValue)
    {
        var h = Runner.Make(TweenKind.Value, null, null, new Vector3(to, 0, 0), duration);
        var n = Runner.LastMade!;
        n.from = new Vector3(from, 0, 0);
        n.onValue = onValue;
        return h;
    }

    /// <summary>
    /// Kills every tween of <paramref name="target"/> (a transform, a coloured component, or whatever SetTarget named);
    /// a GameObject kills every tween of its transform and components. With <paramref name="complete"/> the tweens jump
    /// to their end values and run their completion callbacks. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);
}
