using System.Numerics;

namespace PortalSiege.Engine;

internal enum TweenKind { Move, LocalMove, Scale, Rotate, Jump, Shake, Fade, Tint, Value }

/// <summary>One live tween. Nodes are pooled by the runner; a version number tells stale handles apart.</summary>
internal sealed class TweenNode
{
    public TweenKind kind;
    public int version;
    public bool alive, started;
    public object? target;
    public GameObject? owner;
    public Transform? transform;
    public IColored? colored;
    public Action<float>? onValue;
    public Action? onComplete;

    public Vector3 from, to, start;
    public Color fromColor, toColor;
    public float duration, delay, elapsed;
    public int loops = 1, loopsDone;
    public LoopType loopType;
    public Ease ease = Ease.OutQuad;
    public bool unscaled;
    /// <summary>Which of x (1), y (2) and z (4) a move or scale drives; the others are left to whoever else moves them.</summary>
    public int axes = 7;

    public float jumpPower;
    public int jumps;

    public Vector3 strength;
    public float vibrato, randomness;
    public bool fadeOut;
    public int joltIndex, joltCount;
    public float joltAngle;
    public Vector3 joltFrom, joltTo;

    public void Reset()
    {
        alive = false; started = false;
        target = null; owner = null; transform = null; colored = null; onValue = null; onComplete = null;
        from = to = start = default; fromColor = toColor = default;
        duration = delay = elapsed = 0; loops = 1; loopsDone = 0; loopType = LoopType.Restart; ease = Ease.OutQuad;
        unscaled = false; axes = 7; jumpPower = 0; jumps = 0;
        strength = default; vibrato = 0; randomness = 0; fadeOut = false;
        joltIndex = 0; joltCount = 0; joltAngle = 0; joltFrom = joltTo = default;
    }

    /// <summary>Reads the start value from the target (at the end of the delay, as the tween begins).</summary>
    public void Begin()
    {
        started = true;
        switch (kind)
        {
            case TweenKind.Move: case TweenKind.Jump: from = transform!.position; break;
            case TweenKind.LocalMove: from = transform!.localPosition; break;
            case TweenKind.Scale: from = transform!.localScale; break;
            case TweenKind.Rotate: from = new Vector3(transform!.localRotation, 0, 0); break;
            case TweenKind.Shake:
                from = transform!.localPosition;
                joltCount = Math.Max(1, (int)MathF.Round(vibrato * duration));
                joltIndex = -1;
                joltTo = Vector3.Zero;
                break;
            case TweenKind.Fade: case TweenKind.Tint: fromColor = colored!.color; break;
        }
        start = from;
    }

    /// <summary>Applies the value at loop progress <paramref name="t"/> (0–1, before easing) of the current loop.</summary>
    public void Apply(float t)
    {
        bool backwards = loopType == LoopType.Yoyo && (loopsDone & 1) == 1;
        float lt = backwards ? 1f - t : t;
        float e = Easing.Evaluate(ease, lt);
        Vector3 offset = loopType == LoopType.Incremental ? (to - start) * loopsDone : Vector3.Zero;
        switch (kind)
        {
            case TweenKind.Move: transform!.position = Masked(transform.position, Vector3.Lerp(from, to, e) + offset); break;
            case TweenKind.LocalMove: transform!.localPosition = Masked(transform.localPosition, Vector3.Lerp(from, to, e) + offset); break;
            case TweenKind.Scale: transform!.localScale = Masked(transform.localScale, Vector3.Lerp(from, to, e) + offset); break;
            case TweenKind.Rotate: transform!.localRotation = from.X + (to.X - from.X) * e + offset.X; break;
            case TweenKind.Jump:
            {
                var p = Vector3.Lerp(from, to, e) + offset;
                float f = lt * jumps;
                f -= MathF.Floor(f);
                if (lt >= 1f) f = 0f;
                p.Y += jumpPower * 4f * f * (1f - f);
                transform!.position = p;
                break;
            }
            case TweenKind.Shake: ApplyShake(t); break;
            case TweenKind.Fade:
            {
                var c = colored!.color;
                c.a = fromColor.a + (to.X - fromColor.a) * e;
                colored.color = c;
                break;
            }
            case TweenKind.Tint: colored!.color = Color.Lerp(fromColor, toColor, e); break;
            case TweenKind.Value: onValue?.Invoke(from.X + (to.X - from.X) * e); break;
        }
    }

    private Vector3 Masked(Vector3 current, Vector3 value) => axes == 7 ? value : new Vector3(
        (axes & 1) != 0 ? value.X : current.X, (axes & 2) != 0 ? value.Y : current.Y, (axes & 4) != 0 ? value.Z : current.Z);

    // Each jolt turns about by 180° give or take the randomness, so randomness 0 shakes back and forth along the
    // strength and 180 shakes in any direction; the last jolt returns to the start.
    private void ApplyShake(float t)
    {
        int seg = Math.Min(joltCount - 1, (int)(t * joltCount));
        while (joltIndex < seg)
        {
            joltIndex++;
            joltFrom = joltTo;
            if (joltIndex == joltCount - 1 && joltCount > 1) { joltTo = Vector3.Zero; continue; }
            if (joltIndex == 0) joltAngle = randomness > 0 ? GameRandom.Current.Range(0f, 360f) : 0f;
            else joltAngle += 180f + (randomness > 0 ? GameRandom.Current.Range(-randomness, randomness) : 0f);
            float amp = fadeOut ? 1f - (float)joltIndex / joltCount : 1f;
            float rad = joltAngle * (MathF.PI / 180f);
            float along = MathF.Cos(rad), across = MathF.Sin(rad);
            // A shake along y alone runs its back-and-forth on y, as one along x alone does on x.
            joltTo = strength.X == 0f
                ? new Vector3(0f, along * strength.Y, 0f) * amp
                : new Vector3(along * strength.X, across * strength.Y, 0f) * amp;
        }
        float segT = t >= 1f ? 1f : t * joltCount - seg;
        var offset = Vector3.Lerp(joltFrom, joltTo, segT);
        transform!.localPosition = t >= 1f ? from : from + offset;
    }
}
