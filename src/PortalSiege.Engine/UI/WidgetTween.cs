using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>What a <see cref="WidgetTween"/> drives on its own object.</summary>
public enum WidgetTweenKind
{
    /// <summary>The alpha of the object's widget or renderer (<see cref="WidgetTween.fromAlpha"/> → <see cref="WidgetTween.toAlpha"/>).</summary>
    Alpha,
    /// <summary>The whole colour of the object's widget or renderer.</summary>
    Color,
    /// <summary>The local position.</summary>
    Position,
    /// <summary>The local rotation: the z of <see cref="WidgetTween.from"/> and <see cref="WidgetTween.to"/>, in degrees.</summary>
    Rotation,
    /// <summary>The local scale.</summary>
    Scale,
}

/// <summary>How a widget tween plays: once and stops, over and over, or back and forth.</summary>
public enum WidgetTweenStyle { Once, Loop, PingPong }

/// <summary>
/// A tween that lives on its object as a component, as UI screens use them: it plays from the object's first show
/// while enabled and shown; a tween played once stops at its end (<see cref="isPlaying"/> turns false, the component
/// stays enabled). <see cref="ResetToBeginning"/> puts it back to its start; <see cref="replayOnShow"/> resets and
/// plays it on every show, so the effect replays whenever the object is re-shown. Runs on real time unless told otherwise.
/// </summary>
public sealed class WidgetTween : Component
{
    public WidgetTweenKind kind = WidgetTweenKind.Alpha;
    public WidgetTweenStyle style = WidgetTweenStyle.Once;
    public Vector3 from, to = Vector3.One;
    public float fromAlpha, toAlpha = 1f;
    public Color fromColor = Color.White, toColor = Color.White;
    public float duration = 1f;
    /// <summary>Seconds to wait each time it starts from its beginning.</summary>
    public float delay;
    public Ease ease = Ease.Linear;
    /// <summary>UI tweens keep running while the battle is paused (time scale 0) unless this is off.</summary>
    public bool ignoreTimeScale = true;
    /// <summary>Reset to the start on every show (the show effect replays).</summary>
    public bool replayOnShow;
    /// <summary>Called each time a tween played once reaches its end (either direction).</summary>
    public Action? onFinished;

    /// <summary>Progress 0–1 along the tween, before easing.</summary>
    public float factor { get; private set; }
    /// <summary>True while playing towards <see cref="to"/>; false while playing back towards <see cref="from"/>.</summary>
    public bool forward { get; private set; } = true;
    /// <summary>False once a tween played once has reached its end, until it is played again.</summary>
    public bool isPlaying { get; private set; } = true;

    private IColored? colored;
    private float delayLeft;

    public override void Awake()
    {
        foreach (var c in gameObject.Components)
            if (c is IColored ic) { colored = ic; break; }
        delayLeft = delay;
    }

    public override void OnEnable()
    {
        if (!replayOnShow) return;
        ResetToBeginning();
        isPlaying = true;
    }

    /// <summary>Back to the start of the current direction, value applied at once; the delay starts again.</summary>
    public void ResetToBeginning()
    {
        factor = forward ? 0f : 1f;
        delayLeft = delay;
        Sample(factor);
    }

    /// <summary>Plays towards <see cref="to"/> from where it stands (and enables the component).</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays back towards <see cref="from"/> from where it stands (and enables the component).</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool towardsEnd)
    {
        forward = towardsEnd;
        isPlaying = true;
        enabled = true;
    }

    /// <summary>Jumps to a progress (0–1, before easing) without changing whether it runs.</summary>
    public void Sample(float t)
    {
        factor = Math.Clamp(t, 0f, 1f);
        float e = Easing.Evaluate(ease, factor);
        switch (kind)
        {
            case WidgetTweenKind.Alpha:
                if (colored != null) { var c = colored.color; c.a = fromAlpha + (toAlpha - fromAlpha) * e; colored.color = c; }
                break;
            case WidgetTweenKind.Color:
                if (colored != null) colored.color = Color.Lerp(fromColor, toColor, e);
                break;
            case WidgetTweenKind.Position: transform.localPosition = Vector3.Lerp(from, to, e); break;
            case WidgetTweenKind.Rotation: transform.localRotation = from.Z + (to.Z - from.Z) * e; break;
            case WidgetTweenKind.Scale: transform.localScale = Vector3.Lerp(from, to, e); break;
        }
    }

    public override void Update()
    {
        if (!isPlaying) return;
        float dt = ignoreTimeScale ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        float step = duration <= 0f ? 1f : dt / duration;
        float f = factor + (forward ? step : -step);
        switch (style)
        {
            case WidgetTweenStyle.Once:
                if (forward ? f >= 1f : f <= 0f)
                {
                    Sample(forward ? 1f : 0f);
                    isPlaying = false;
                    onFinished?.Invoke();
                    return;
                }
                break;
            case WidgetTweenStyle.Loop:
                if (f > 1f) f -= MathF.Floor(f);
                else if (f < 0f) f += MathF.Ceiling(-f);
                break;
            case WidgetTweenStyle.PingPong:
                if (f > 1f) { f = 2f - f; forward = false; }
                else if (f < 0f) { f = -f; forward = true; }
                f = Math.Clamp(f, 0f, 1f);
                break;
        }
        Sample(f);
    }
}
