/*
 * Each tween is a pooled node: Make fills one, appends it to the live list and returns a handle,
 * and Tick moves it forward through Advance. Completing or killing a tween only clears its alive
 * flag, so callbacks can end tweens without shifting the list being walked. The sweep at the end
 * of Tick takes dead nodes out and returns them to the pool.
 */
using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>Runs every live tween once per frame, after the timed sequences.</summary>
public sealed class TweenRunner
{
    // PERF: nodes are pooled and live ones kept in one list, so a steady stream of tweens allocates nothing.
    private readonly List<TweenNode> live = new();
    private readonly Stack<TweenNode> pool = new();
    internal TweenNode? LastMade;

    /// <summary>Live tweens (delayed ones included).</summary>
    public int Count { get { int n = 0; foreach (var t in live) if (t.alive) n++; return n; } }

    internal TweenHandle Make(TweenKind kind, object? target, Transform? transform, Vector3 to, float duration)
    {
        var n = pool.Count > 0 ? pool.Pop() : new TweenNode();
        n.Reset();
        n.kind = kind;
        n.alive = true;
        n.target = target;
        n.transform = transform;
        n.owner = target switch { Transform t => t.gameObject, Component c => c.gameObject, _ => null };
        n.to = to;
        n.duration = MathF.Max(0f, duration);
        live.Add(n);
        LastMade = n;
        return new TweenHandle(n);
    }

    internal void Tick(float scaledDelta, float realDelta)
    {
        // Tweens made during this tick (in completion callbacks) start on the next frame.
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var n = live[i];
            if (!n.alive) continue;
            Advance(n, n.unscaled ? realDelta : scaledDelta);
        }
        // Live nodes slide down over dead ones, keeping their order. The pass runs past count, so
        // tweens made in callbacks are kept too.
        int w = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var n = live[i];
            if (n.alive) live[w++] = n;
            else { n.version++; n.Reset(); pool.Push(n); }
        }
        live.RemoveRange(w, live.Count - w);
    }

    private void Advance(TweenNode n, float dt)
    {
        if (n.delay > 0f)
        {
            n.delay -= dt;
            if (n.delay > 0f) return;
            // Time left over from the delay goes into the tween: delay 0.1 with dt 0.25 gives
            // -0.15, so it starts 0.15 in.
            dt = -n.delay;
            n.delay = 0f;
        }
        if (!n.started) n.Begin();
        n.elapsed += dt;
        while (true)
        {
            if (n.duration <= 0f || n.elapsed >= n.duration)
            {
                n.Apply(1f);
                n.loopsDone++;
                if (n.loops > 0 && n.loopsDone >= n.loops) { Complete(n); return; }
                // Overshoot carries into the next pass: with duration 0.2 and elapsed 0.5, two
                // passes end here and the remaining 0.1 is applied as 0.5.
                n.elapsed = n.duration <= 0f ? 0f : n.elapsed - n.duration;
                if (n.kind == TweenKind.Shake) n.Begin();
                // A looping tween of zero duration gets one pass per tick; without this return the
                // loop would spin forever.
                if (n.duration <= 0f) return;
                continue;
            }
            n.Apply(n.elapsed / n.duration);
            return;
        }
    }

    private static void Complete(TweenNode n)
    {
        // Cleared before the callback runs, so killing this tween from inside it does nothing.
        n.alive = false;
        var done = n.onComplete;
        n.onComplete = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Error($"Tween completion on {n.owner?.name ?? "(value)"} failed: {e}"); }
    }

    internal void KillNode(TweenNode n, bool complete)
    {
        if (!n.alive) return;
        if (complete)
        {
            if (!n.started) n.Begin();
            // Advance applies the last pass before raising loopsDone, so the same count is set
            // here: 3 loops give 2.
            if (n.loops < 0) n.loopsDone = 0;
            else n.loopsDone = Math.Max(0, n.loops - 1);
            n.Apply(1f);
            Complete(n);
        }
        else n.alive = false;
    }

    internal int Kill(object target, bool complete)
    {
        int killed = 0;
        var go = target as GameObject;
        for (int i = 0; i < live.Count; i++)
        {
            var n = live[i];
            if (!n.alive) continue;
            // A GameObject also matches through owner, which ends tweens on its transform and
            // components; other targets match by reference only.
            if (ReferenceEquals(n.target, target) || (go != null && n.owner == go))
            {
                KillNode(n, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills, without completing, every tween of an object in <paramref name="scene"/>.</summary>
    internal void KillScene(Scene scene)
    {
        foreach (var n in live)
            if (n.alive && n.owner?.scene == scene) n.alive = false;
    }

    public void KillAll()
    {
        foreach (var n in live) n.alive = false;
    }
}
