using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The attack clock, the attack motion, the volley over the muzzles, the target choice and one shot.</summary>
public partial class Character
{
    /// <summary>Allied units fill their clock each fixed step while the battle plays; the avatar fires on taps.</summary>
    public override void FixedUpdate()
    {
        if (Fight_Master.me is not { GS: GameState.Play }) return;
        if (CH_TYPE != Ch_Type.Friend) return;
        var nd = Now_Data.me;
        float speedPer = nd != null && CH_ID >= 0 && CH_ID < nd.Unit_ATTACK_SPEED_PER.Length ? nd.Unit_ATTACK_SPEED_PER[CH_ID] : 0;
        float rate = Changed_ATK_Speed * (100 + speedPer);
        if (Main_Player.me is { FAST_MARINE_ING: true } && nd != null)
            rate = Changed_ATK_Speed * (100 + speedPer) * (100 + nd.SKILL_Value_Plus[5] + Army_Links.Skill_Value(5)) * 0.01f;
        atk_delay += rate;
        if (atk_delay >= 1)
        {
            Attack_Motion(true);
            Attack();
        }
        Lifetime_Step();
    }

    private void Lifetime_Step()
    {
        if (HP_time <= 0) return;
        HP_time -= 0.05f;
        if (HP_time <= 0)
        {
            Die();
            return;
        }
        HP_Slider_value = HP_time_MAX > 0 ? HP_time / HP_time_MAX : 0;
        if (HP_Slider_label != null) HP_Slider_label.text = Inv.F("{0:0.#}Sec", HP_time);
    }

    public void Attack_Motion(bool stop)
    {
        if (PS is PlayerState.Death or PlayerState.Pool) return;
        if (DIRECT_SHOT) Fight_Master.me?.CameraShake();
        S_Pivot?.Reshow();
        if (S_animator != null)
        {
            S_animator.Attack();
            return;
        }
        if (stop)
        {
            move_Speed = 0;
            moveState = MoveState.Stop;
        }
        attack_count = (attack_count + 1) % 3;
    }

    public void Attack()
    {
        atk_delay = 0;
        if (PS is PlayerState.Death or PlayerState.Pool) return;
        if (!gameObject.activeInHierarchy) return;
        Start_Volley();
    }

    /// <summary>Seconds of game time between two muzzles of a volley.</summary>
    public const float Volley_Gap = 0.05f;
    /// <summary>Volleys one actor can have in flight at once; a unit's volley lasts well under its attack interval.</summary>
    public const int Max_Volleys = 6;

    /// <summary>A volley in flight: the next muzzle to try and when it fires.</summary>
    private struct Volley_State
    {
        public bool Active, Straight;
        public int Next;
        public double Resume_At;
    }

    // PERF: volleys run in fixed slots stepped by Update, not as one timed sequence each, so a full field of units
    // firing allocates nothing.
    private readonly Volley_State[] volleys = new Volley_State[Max_Volleys];
    private int volley_cursor;

    /// <summary>One shot per shown muzzle, <see cref="Volley_Gap"/> apart (hidden muzzles are skipped without a wait); volleys may overlap.</summary>
    private void Start_Volley()
    {
        GUN?.Reshow();
        Find_Target();
        if (attack_target_CH == null) return;
        int slot = Free_Volley_Slot();
        ref var v = ref volleys[slot];
        v.Active = true;
        v.Straight = attack_target_CH.ThisTransform.position.X <= 4;
        v.Next = 0;
        Fire_Next(ref v);
    }

    private int Free_Volley_Slot()
    {
        for (int i = 0; i < volleys.Length; i++)
            if (!volleys[i].Active) return i;
        // All in flight: the oldest gives way.
        volley_cursor = (volley_cursor + 1) % volleys.Length;
        return volley_cursor;
    }

    /// <summary>Fires the next shown muzzle of a volley and sets its next time; the volley ends after its last muzzle.</summary>
    private void Fire_Next(ref Volley_State v)
    {
        while (v.Next < Shot_Point.Length && !Shot_Point[v.Next].gameObject.activeInHierarchy) v.Next++;
        if (v.Next >= Shot_Point.Length)
        {
            v.Active = false;
            return;
        }
        Arrow_Attack(v.Straight, v.Next, false);
        v.Next++;
        v.Resume_At = GameTime.time + Volley_Gap;
    }

    public override void Update()
    {
        for (int i = 0; i < volleys.Length; i++)
        {
            ref var v = ref volleys[i];
            if (v.Active && GameTime.time + 1e-6 >= v.Resume_At) Fire_Next(ref v);
        }
    }

    /// <summary>Stops every volley in flight (hiding the actor or its death).</summary>
    private void Stop_Volleys()
    {
        for (int i = 0; i < volleys.Length; i++) volleys[i].Active = false;
    }

    public override void OnDisable() => Stop_Volleys();

    /// <summary>The nearest live enemy ahead (to the right); with <see cref="To_Portal"/> the last portal in the list.</summary>
    public void Find_Target()
    {
        attack_target_CH = null;
        distance_checksum = 999;
        var fm = Fight_Master.me;
        if (fm == null) return;
        float ownX = ThisTransform.position.X;
        var list = fm.Live_Enemies;
        for (int i = 0; i < list.Count; i++)
        {
            float x = list[i].ThisTransform.position.X;
            if (x < distance_checksum && x > ownX)
            {
                attack_target_CH = list[i];
                distance_checksum = x;
            }
        }
        if (!To_Portal) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Portal) attack_target_CH = list[i];
    }

    /// <summary>Prepares and launches one missile from muzzle <paramref name="POINT"/>; a reduced shot deals half.</summary>
    public void Arrow_Attack(bool UnconditionalDirect, int POINT, bool Minimun)
    {
        if (!DIRECT_SHOT) Army_Links.Unit_Shot_Sound(CH_ID);
        var m = Army_Links.Next_Shot();
        if (m == null) return;
        misile = m;
        m.Clear();
        var t = attack_target_CH;
        if (t == null) return;
        m.target = t.Hit_Point;
        m.Missile_ID = Shot_Kind();
        var atk = Basic_Data.ATK;
        if (Minimun)
        {
            m.DMG = atk / 2;
            m.ThisTransform.localScale = new Vector3(0.5f, 0.5f, 1);
            // A reduced shot flies straight at its target, so it never inherits the flight mode of the slot's last use.
            m.Direct = true;
        }
        else Full_Shot(m, UnconditionalDirect, atk);
        if (CH_TYPE == Ch_Type.Friend && !DIRECT_SHOT && Shot_Point.Length > 0) m.DMG = Muzzle_Share(m.DMG);
        var muzzle = POINT >= 0 && POINT < Shot_Point.Length ? Shot_Point[POINT] : ThisTransform;
        m.ThisTransform.position = muzzle.position;
        m.owner = this;
        m.Oneshot = true;
        m.KnockBack = Basic_Data.Knockback;
        m.Speed = Basic_Data.Misile_Speed;
        if (DIRECT_SHOT)
        {
            m.Oneshot = false;
            m.ThisTransform.localRotation = Direct_direction?.localRotation ?? 0;
        }
        else if (m.Direct)
        {
            var rnd = GameRandom.Current;
            var aim = t.Hit_Point.position + new Vector3(rnd.Range(-0.5f, 0.5f), rnd.Range(-0.5f, 0.5f), 0);
            m.Look_At(aim);
        }
        m.gameObject.SetActive(true);
    }

    private void Full_Shot(Misile m, bool unconditionalDirect, BigNum atk)
    {
        var rnd = GameRandom.Current;
        int r = rnd.Range(0, 9999);
        m.Critical = Basic_Data.Lucky * 100 > r;
        if (Piercing_ATTACKER) m.Piercing = true;
        if (CH_TYPE == Ch_Type.Player)
        {
            if (Main_Player.me is { SteamPACK: true }) m.Critical = true;
            var nd = Now_Data.me;
            if (nd != null && nd.PIERCING_ATTACK > 0 && nd.PIERCING_ATTACK > rnd.Range(0, 99)) m.Piercing = true;
        }
        m.Direct = DIRECT_SHOT || unconditionalDirect || Army_Links.Missile_Flies_Straight(m.Missile_ID);
        if (m.Critical)
        {
            m.Direct = true;
            m.ThisTransform.localScale = new Vector3(1.5f, 1.5f, 1);
            m.DMG = Critical_Of(atk);
        }
        else
        {
            m.ThisTransform.localScale = Vector3.One;
            m.DMG = atk;
        }
    }

    // PERF: a unit's shots repeat the same few amounts, so the divisions of big numbers are kept, not redone per shot.
    private BigNum share_in_a = -1, share_out_a, share_in_b = -1, share_out_b, crit_atk = -1, crit_pct = -1, crit_out;

    /// <summary>One muzzle's part of a volley's damage: the damage over the number of muzzles, shown or not.</summary>
    private BigNum Muzzle_Share(BigNum dmg)
    {
        if (dmg == share_in_a) return share_out_a;
        if (dmg == share_in_b) return share_out_b;
        (share_in_b, share_out_b) = (share_in_a, share_out_a);
        share_in_a = dmg;
        share_out_a = dmg / Shot_Point.Length;
        return share_out_a;
    }

    /// <summary>A critical shot's damage: ATK × Critical_DMG / 100.</summary>
    private BigNum Critical_Of(BigNum atk)
    {
        if (atk != crit_atk || Basic_Data.Critical_DMG != crit_pct)
        {
            crit_atk = atk;
            crit_pct = Basic_Data.Critical_DMG;
            crit_out = atk * crit_pct / 100;
        }
        return crit_out;
    }

    /// <summary>The missile kind of the next shot: the gunner picks a slot, the avatar cycles its slots, a unit uses its own.</summary>
    private int Shot_Kind()
    {
        var nd = Now_Data.me;
        if (DIRECT_SHOT)
        {
            if (nd == null || nd.EQUIP_MISILEs.Length == 0) return 0;
            int slots = Math.Clamp(nd.EQUIP_POSSILBEs_Count, 1, nd.EQUIP_MISILEs.Length);
            int k = nd.EQUIP_MISILEs[GameRandom.Current.Range(0, slots - 1)];
            return k == -1 ? nd.EQUIP_MISILEs[0] : k;
        }
        if (CH_TYPE == Ch_Type.Player)
        {
            if (nd == null || nd.EQUIP_MISILEs.Length == 0) return 0;
            if (Misile_array_Number >= nd.EQUIP_MISILEs.Length) Misile_array_Number = 0;
            int k = nd.EQUIP_MISILEs[Misile_array_Number];
            Misile_array_Number++;
            if (Misile_array_Number >= nd.EQUIP_MISILEs.Length) Misile_array_Number = 0;
            if (k == -1)
            {
                k = nd.EQUIP_MISILEs[0];
                Misile_array_Number = 0;
            }
            return k;
        }
        return Basic_Data.ATK_TYPE;
    }
}
