/*
 * Runs one visit to the field as a chain of tween callbacks, started afresh each time the object
 * is enabled. The big kind jumps straight to its landing point, while the small kind passes two
 * stops first. Landing sets Action_ING, which lets Update work; each Attack lowers Go_Stage_Count,
 * and at zero Update calls End, whose tween finally deactivates the object. Go_Stage_Count is not
 * refilled here, so it has to be set before each visit.
 */
using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// A scripted ally that jumps onto the field, strikes and bounces away. The big kind strikes every
/// <see cref="Attack_Dealy"/> s and kills every enemy outright; the small kind strikes once, at landing, for a
/// hundred times the avatar's damage.
/// </summary>
public sealed class ActionMan : Component
{
    public static readonly Vector3 Start_Point = new(-18, 4, 0);
    public static readonly Vector3 Landing_Point = new(7, -5.2f, 0);
    public static readonly Vector3 Small_Stop_A = new(-4.83f, 0.14f, 0);
    public static readonly Vector3 Small_Stop_B = new(-2.35f, -1, 0);
    public static readonly Vector3 Leave_Point = new(20, 3, 0);

    public Transform ThisTransform = null!;
    public Sprite_Animator? sprite_animator;
    /// <summary>Shown while standing on the field.</summary>
    public GameObject? Shadow;
    public bool BIG;
    /// <summary>Attacks left.</summary>
    public int Go_Stage_Count;
    public bool Action_ING;
    public float Attack_Dealy = 0.1f;
    public float Attack_Dealy_Check;
    /// <summary>Wait before jumping in.</summary>
    public float Delay;
    /// <summary>
    /// A duration in seconds, not a speed: a larger value makes the small kind's move between its
    /// two stops slower.
    /// </summary>
    public float COME_SPEED = 1.5f;
    public Ease ease = Ease.InCubic;

    public override void Awake()
    {
        ThisTransform = transform;
        sprite_animator ??= GetComponent<Sprite_Animator>();
    }

    public override void OnEnable()
    {
        ThisTransform.position = Start_Point;
        Show();
        StartCoroutine(Jump_In());
    }

    public void Show()
    {
        Action_ING = false;
        Shadow?.SetActive(false);
        Idle_Frame();
    }

    private IEnumerator Jump_In()
    {
        if (Delay > 0) yield return Wait.Seconds(Delay);
        if (BIG)
        {
            Tween.Move(ThisTransform, Landing_Point, 0.5f).SetEase(Ease.InCubic).OnComplete(Landing);
            yield break;
        }
        Tween.Move(ThisTransform, Small_Stop_A, 0.5f).SetEase(ease).OnComplete(Stop_A);
    }

    public void Stop_A()
    {
        SoundManager.me?.Fairy_Touch();
        Tween.Move(ThisTransform, Small_Stop_B, COME_SPEED).SetEase(ease).OnComplete(Stop_B);
    }

    public void Stop_B() => Tween.Move(ThisTransform, Landing_Point, 0.2f).SetEase(ease).OnComplete(Landing);

    public void Landing()
    {
        Fight_Master.me?.CameraShake_Long();
        Shadow?.SetActive(true);
        Action_ING = true;
        // Starts the big kind's timer 0.1 short of a strike: with a delay of 0.5 it begins at 0.4,
        // so the first blow follows landing by 0.1 s at game speed 1.
        Attack_Dealy_Check = Attack_Dealy - 0.1f;
        if (BIG) return;
        Army_Links.Effect_Boom(ThisTransform.position);
        Attack();
    }

    public override void Update()
    {
        if (!Action_ING) return;
        if (BIG)
        {
            Attack_Dealy_Check += GameTime.deltaTime * (Fight_Master.me?.Game_Speed ?? 1f);
            if (Attack_Dealy_Check >= Attack_Dealy && Go_Stage_Count > 0)
            {
                Attack_Dealy_Check = 0;
                Attack();
            }
        }
        // The small kind strikes only at landing, so it leaves only if that one strike brings the
        // count to zero.
        if (Go_Stage_Count <= 0) End();
    }

    public void Attack()
    {
        sprite_animator?.Attack_One_Action();
        SoundManager.me?.Punch();
        var fm = Fight_Master.me;
        fm?.CameraShake_Long();
        if (fm != null)
        {
            var list = fm.Live_Enemies;
            if (BIG)
            {
                Tween.Shake(ThisTransform, 0.2f, 0.5f, 10, 90);
                // Caps the loop in case a killed enemy stays in the list: five enemies allow at
                // most six passes.
                int guard = list.Count + 1;
                while (list.Count > 0 && guard-- > 0)
                {
                    list[0].Invincible = false;
                    list[0].TRUE_DEATH();
                }
            }
            else
            {
                var avatar = Main_Player.me?.player;
                // Without an avatar the damage is zero, yet every enemy still receives the hit.
                BigNum dmg = (avatar?.Basic_Data.ATK ?? BigNum.Zero) * 100;
                var from = ThisTransform.position;
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    // One hit may remove several enemies: if five shrink to two at index 4,
                    // indexes 3 and 2 are skipped and the walk resumes at 1.
                    if (i >= list.Count) continue;
                    var e = list[i];
                    e.Invincible = false;
                    e.Hurt(0, dmg, 0, from, avatar, false);
                }
            }
        }
        // Counts down even when there is no Fight_Master, so the visit can still end.
        Go_Stage_Count -= 1;
    }

    public void End()
    {
        // Cleared first, or Update would call End again each frame and start another leaving
        // tween.
        Action_ING = false;
        Idle_Frame();
        Tween.Move(ThisTransform, Leave_Point, 0.5f).SetEase(Ease.OutBounce).OnComplete(Complete);
    }

    public void Complete() => gameObject.SetActive(false);

    private void Idle_Frame()
    {
        var a = sprite_animator;
        if (a?.renderer != null && a.Idle_Sprite.Length > 0) a.renderer.sprite = a.Idle_Sprite[0];
    }
}
