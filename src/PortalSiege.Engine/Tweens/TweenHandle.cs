namespace PortalSiege.Engine;

/// <summary>
/// A handle on a live tween, used to set it up fluently right after creation. Stale handles (of a tween that
/// finished or was killed) are harmless: every call on them does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenNode? node;
    private readonly int version;

    internal TweenHandle(TweenNode node) { this.node = node; version = node.version; }

    private TweenNode? Live => node != null && node.alive && node.version == version ? node : null;

    /// <summary>True while the tween is waiting out its delay or running.</summary>
    public bool isActive => Live != null;

    /// <summary>Sets the easing curve (the default is <see cref="Ease.OutQuad"/>).</summary>
    public TweenHandle SetEase(Ease ease) { if (Live is { } n) n.ease = ease; return this; }

    /// <summary>Waits this many seconds before starting; the start value is read when the delay ends.</summary>
    public TweenHandle SetDelay(float seconds) { if (Live is { } n) n.delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 = for ever; a tween looping for ever never completes).</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } n) { n.loops = loops == 0 ? 1 : loops; n.loopType = type; }
        return this;
    }

    /// <summary>Called once, after the last loop ends (not when the tween is killed without completing).</summary>
    public TweenHandle OnComplete(Action callback) { if (Live is { } n) n.onComplete += callback; return this; }

    /// <summary>Runs on real time, unaffected by the time scale (pause menus, popups).</summary>
    public TweenHandle SetUnscaled(bool unscaled = true) { if (Live is { } n) n.unscaled = unscaled; return this; }

    /// <summary>Names the object that <see cref="Tween.Kill"/> finds this tween by (value tweens have none).</summary>
    public TweenHandle SetTarget(object target) { if (Live is { } n) n.target = target; return this; }

    /// <summary>Stops the tween where it is, or jumps it to its end value and completes it.</summary>
    public void Kill(bool complete = false) { if (Live is { } n) GameWorld.Current.Tweens.KillNode(n, complete); }
}
