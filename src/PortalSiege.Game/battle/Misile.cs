using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// One pooled projectile. The shooter clears it, fills it in and shows it; showing launches it. It flies straight
/// along its facing or on an arc to its target, lives at most 5 s and retires by a hit, the arc's end, falling below
/// the field, a cleaner zone or a field clear. The enemy judges the hit (<see cref="Enemy_Contact"/>).
/// </summary>
public partial class Misile : Component
{
    public const float Start_Life = 5f;

    public int Missile_ID;
    public int Main_Ele;
    public float Speed;
    public BigNum DMG;
    public BigNum T_DMG;
    public float KnockBack = 0.5f;
    public Vector3 direction;
    /// <summary>Straight flight along the facing instead of an arc.</summary>
    public bool Direct;
    /// <summary>A straight shot of the avatar: retired without an explosion on hit and sped up by MISSILE_SPEED.</summary>
    public bool Oneshot;
    public bool Bomb = true;
    /// <summary>An explosion object: keeps its own look, shakes the camera on contact and is not retired by hits.</summary>
    public bool After_Bomb;
    public bool Piercing;
    public Character? owner;
    public Character? EX_Player;
    public Transform ThisTransform = null!;
    public GameObject? Parent;
    public bool Critical;
    public float Life_time = Start_Life;
    public SpriteRenderer? Main_Sprite;
    public GameObject? Main_particle;
    /// <summary>Can still hit; false once retired.</summary>
    public bool WORK_Possible;
    /// <summary>Aim point of an arc (an enemy's hit point).</summary>
    public Transform? target;

    // PERF: one completion delegate per projectile, not one per launch.
    private Action? exit_action;

    public override void Awake()
    {
        ThisTransform = transform;
        exit_action = Exit;
        Main_Sprite ??= GetComponent<SpriteRenderer>();
    }

    /// <summary>Reset before reuse; the shooters call it before filling a projectile in.</summary>
    public void Clear()
    {
        Critical = false;
        After_Bomb = false;
        Piercing = false;
        Main_Ele = 0;
        Speed = 0;
        DMG = BigNum.Zero;
        T_DMG = BigNum.Zero;
        KnockBack = 1;
        owner = null;
        EX_Player = null;
        Main_particle?.SetActive(false);
    }

    /// <summary>Launch: showing the projectile starts its flight.</summary>
    public override void OnEnable()
    {
        if (!After_Bomb && Main_Sprite != null) Main_Sprite.sprite = Misile_Looks.Sprite_Of(Missile_ID);
        if (!Direct)
        {
            arc_running = false;
            var rnd = GameRandom.Current;
            Vector3 end = target != null ? target.position : ThisTransform.position;
            end.Y += rnd.Range(-0.5f, 1.5f);
            float apex = rnd.Range(0f, 0.5f) + end.X / (rnd.Range(0f, 10f) + 20f);
            Shoot(end, 9.8f, apex, exit_action);
        }
        Life_time = Start_Life;
        Main_particle?.SetActive(Missile_ID < 60);
        WORK_Possible = true;
    }

    public override void Update()
    {
        if (!Fight_Master_Is_Play()) return;
        float dt = GameTime.deltaTime;
        if (arc_running) Arc_Step(dt);
        else if (Direct && Speed > 0) Fly_Straight(dt);
        if (!gameObject.activeSelf) return;
        if (Direct && !Oneshot) Fall_Check();
        Life_time -= dt;
        if (Life_time <= 0) Boom();
    }

    private void Fly_Straight(float dt)
    {
        float step = Speed * dt;
        if (Oneshot) step *= Now_Data.me?.MISSILE_SPEED ?? 1.5f;
        float r = ThisTransform.rotation * (MathF.PI / 180f);
        var p = ThisTransform.position;
        ThisTransform.position = new Vector3(p.X + MathF.Cos(r) * step, p.Y + MathF.Sin(r) * step, p.Z);
    }

    /// <summary>A straight shot that skims below the field explodes by chance, and always once well below it.</summary>
    private void Fall_Check()
    {
        float y = ThisTransform.position.Y;
        if (y < -3f || (y < -2f && GameRandom.Current.Range(0, 99) < 5)) Boom();
    }

    /// <summary>Retire silently.</summary>
    public void Exit()
    {
        WORK_Possible = false;
        arc_running = false;
        gameObject.SetActive(false);
    }

    /// <summary>Retire with an explosion where it is.</summary>
    public void Boom()
    {
        if (GameRandom.Current.Range(0, 99) < 20) SoundManager.me?.Boom();
        var at = ThisTransform.position;
        Exit();
        Army_Links.Effect_Boom(at);
    }

    /// <summary>Turns the facing toward a point (the forward axis is local +x).</summary>
    public void Look_At(Vector3 point)
    {
        var p = ThisTransform.position;
        float dx = point.X - p.X, dy = point.Y - p.Y;
        if (dx == 0 && dy == 0) return;
        ThisTransform.rotation = MathF.Atan2(dy, dx) * (180f / MathF.PI);
    }

    private static bool Fight_Master_Is_Play() => Fight_Master.me is { GS: GameState.Play };
}
