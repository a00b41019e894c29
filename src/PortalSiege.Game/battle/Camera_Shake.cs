using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Shakes the battle camera: 30 jolts over the duration, any direction, no fade-out; the screen fitting is
/// re-applied before and after.</summary>
public sealed class Camera_Shake : Component
{
    public static Camera_Shake? me;
    public const int Vibrato = 30;

    /// <summary>The offset the camera adds to its position while shaking.</summary>
    public Vector3 Offset;
    public Action<Vector3> Apply = _ => { };
    public Action Refit = () => { };

    private float duration, strength, elapsed, next_jolt;
    private bool shaking;

    static Camera_Shake() => Singletons.Register(() => me = null);

    public override void Awake() => me = this;

    public void Shake(float seconds, float power)
    {
        Refit();
        duration = seconds;
        strength = power;
        elapsed = 0;
        next_jolt = 0;
        shaking = true;
    }

    public override void Update()
    {
        if (!shaking) return;
        elapsed += GameTime.deltaTime;
        if (elapsed >= duration)
        {
            shaking = false;
            Offset = Vector3.Zero;
            Apply(Offset);
            Refit();
            return;
        }
        if (elapsed < next_jolt) return;
        next_jolt += duration / Vibrato;
        float angle = GameRandom.Current.Range(0f, MathF.PI * 2f);
        Offset = new Vector3(MathF.Cos(angle) * strength, MathF.Sin(angle) * strength, 0);
        Apply(Offset);
    }
}
