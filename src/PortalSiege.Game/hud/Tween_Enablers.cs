using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// A UI tween that replays from its start every time its object is shown (the restart-on-show components).
/// Each holds its own start and end; showing an object that is already shown is done by re-showing it.
/// </summary>
public abstract class Show_Tween : Component
{
    public float duration = 0.3f;
    public float delay;
    public Ease ease = Ease.OutQuad;
    /// <summary>Runs in real time, so a paused or sped-up battle does not change the UI's pace.</summary>
    public bool unscaled = true;

    public override void OnEnable()
    {
        Reset_To_Start();
        Play().SetEase(ease).SetDelay(delay).SetUnscaled(unscaled);
    }

    public override void OnDisable() => Tween.Kill(Target());

    protected abstract void Reset_To_Start();
    protected abstract TweenHandle Play();
    protected abstract object Target();
}

public sealed class TweenAlpahaEnabler : Show_Tween
{
    public float from = 0f, to = 1f;
    private Widget? widget;
    public override void Awake() => widget = GetComponent<Widget>();
    protected override void Reset_To_Start() { if (widget != null) widget.alpha = from; }
    protected override TweenHandle Play() => widget == null ? default : Tween.Fade(widget, to, duration);
    protected override object Target() => (object?)widget ?? this;
}

public sealed class TweenColorEnabler : Show_Tween
{
    public Color from = Color.White, to = Color.White;
    private Widget? widget;
    public override void Awake() => widget = GetComponent<Widget>();
    protected override void Reset_To_Start() { if (widget != null) widget.color = from; }
    protected override TweenHandle Play() => widget == null ? default : Tween.Tint(widget, to, duration);
    protected override object Target() => (object?)widget ?? this;
}

public sealed class TweenPositionEnabler : Show_Tween
{
    public Vector3 from, to;
    protected override void Reset_To_Start() => transform.localPosition = from;
    protected override TweenHandle Play() => Tween.LocalMove(transform, to, duration);
    protected override object Target() => transform;
}

public sealed class TweenRotationEnabler : Show_Tween
{
    public float from, to;
    protected override void Reset_To_Start() => transform.localRotation = from;
    protected override TweenHandle Play() => Tween.Rotate(transform, to, duration);
    protected override object Target() => transform;
}

public sealed class TweenScaleEnabler : Show_Tween
{
    public Vector3 from = new(0.6f, 0.6f, 1f), to = Vector3.One;
    protected override void Reset_To_Start() => transform.localScale = from;
    protected override TweenHandle Play() => Tween.Scale(transform, to, duration);
    protected override object Target() => transform;
}

/// <summary>Replays the typewriter of its label from the first character on every show.</summary>
public sealed class TypeEnabler : Component
{
    private Typewriter? typewriter;
    public override void Awake() => typewriter = GetComponent<Typewriter>();
    public override void OnEnable()
    {
        if (typewriter == null) return;
        typewriter.Finish();
        typewriter.Play();
        typewriter.enabled = true;
    }
}

/// <summary>A one-line message: pops in, stays a moment, fades out and hides itself; a re-show starts it over.</summary>
public sealed class Show_And_Fade : Component
{
    public float hold = 1.6f, fade = 0.4f;
    private Widget? widget;
    public override void Awake() => widget = GetComponent<Widget>();
    public override void OnEnable()
    {
        if (widget == null) return;
        Tween.Kill(widget);
        widget.alpha = 1f;
        Tween.Fade(widget, 0f, fade).SetDelay(hold).SetUnscaled().OnComplete(() => gameObject.SetActive(false));
    }
    public override void OnDisable() { if (widget != null) Tween.Kill(widget); }
}
