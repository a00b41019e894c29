using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The big shot and the volleys of small missiles, fireworks and mini shots.</summary>
public partial class Main_Player
{
    public enum Volley_Kind { Mini, Small, Fire, Fairy_Fire }

    // PERF: the waits are made once; a wait holds only its length, so every volley can share them.
    private static readonly Wait Volley_Gap = Wait.Seconds(0.05f), Volley_End = Wait.Seconds(0.1f), Burst_Gap = Wait.Seconds(0.03f);

    /// <summary>Where the fairy fireworks start (the fairy box of the fairy popup sets it).</summary>
    public Transform? Fairy_Point;

    /// <summary>One big shot from the big-shot point, then the small missiles the upgrades add.</summary>
    public void Skill_A()
    {
        var pools = Misile_Pools.me;
        var nd = Now_Data.me;
        if (pools == null || nd == null || player == null) return;
        var m = Misile_Pools.First_Hidden(pools.Big_misile_misile, ref pools.Big_misile_Number);
        if (m == null) return;
        m.Clear();
        m.owner = player;
        m.Direct = true;
        m.Oneshot = true;
        m.Speed = 8;
        m.Missile_ID = 4;
        m.ThisTransform.position = (Bigshot_Point ?? player.ThisTransform).position;
        m.ThisTransform.localRotation = 0;
        m.DMG = player.Basic_Data.ATK * Army_Links.Skill_Value(0) * (nd.SKILL_Value_Plus[0] + 100) / 100;
        m.gameObject.SetActive(true);
        pools.Big_misile_Number = (pools.Big_misile_Number + 1) % Math.Max(1, pools.Big_misile_misile.Length);
        if (nd.ADD_small_Missile > 0) StartCoroutine(Volley(Volley_Kind.Small, nd.ADD_small_Missile));
    }

    public void Fire_Work(int Count) => StartCoroutine(Volley(Volley_Kind.Fire, Count));

    public void SmallShot_BOOM(int Count) => StartCoroutine(Volley(Volley_Kind.Small, Count));

    public void SmallShot_FROM_FARIY(int Count)
    {
        Log.Info("폭죽 " + Inv.S(Count));
        StartCoroutine(Volley(Volley_Kind.Fairy_Fire, Count));
    }

    /// <summary>One reduced shot of the avatar from its first muzzle.</summary>
    public void MINI_SHOT()
    {
        if (player == null) return;
        player.Find_Target();
        player.Arrow_Attack(false, 0, true);
    }

    /// <summary>Every volley has one shape: count actions 0.05 s apart, then a last wait of 0.1 s.</summary>
    private IEnumerator Volley(Volley_Kind kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            switch (kind)
            {
                case Volley_Kind.Mini: MINI_SHOT(); break;
                case Volley_Kind.Small: Skill_Booms(); break;
                case Volley_Kind.Fire: Fire_Work_oneshot(Smallshot_Point); break;
                case Volley_Kind.Fairy_Fire: Fire_Work_oneshot(Fairy_Point ?? Smallshot_Point); break;
            }
            yield return Volley_Gap;
        }
        yield return Volley_End;
    }

    /// <summary>A small homing missile at a random live enemy.</summary>
    private void Skill_Booms()
    {
        var target = Random_Live_Enemy();
        var pools = Misile_Pools.me;
        if (target == null || pools == null || player == null) return;
        var m = Misile_Pools.First_Hidden(pools.Small_misile_misile, ref pools.Small_misile_Number);
        if (m == null) return;
        Launch_Arc(m, target, Smallshot_Point, 3);
        pools.Small_misile_Number = (pools.Small_misile_Number + 1) % Math.Max(1, pools.Small_misile_misile.Length);
    }

    private void Fire_Work_oneshot(Transform? from)
    {
        var target = Random_Live_Enemy();
        var pools = Misile_Pools.me;
        if (target == null || pools == null || player == null) return;
        var m = Misile_Pools.First_Hidden(pools.Fire_misile_misile, ref pools.Fire_misile_Number, 101);
        if (m == null) return;
        SoundManager.me?.FIREShot();
        Launch_Arc(m, target, from, 5);
    }

    private void Launch_Arc(Misile m, Enemy target, Transform? from, int missileId)
    {
        m.gameObject.SetActive(false);
        m.Clear();
        m.owner = player;
        m.Direct = false;
        m.Missile_ID = missileId;
        m.target = target.Hit_Point;
        m.ThisTransform.position = (from ?? player!.ThisTransform).position;
        m.ThisTransform.localScale = Vector3.One;
        m.DMG = player!.Basic_Data.ATK * 3;
        m.gameObject.SetActive(true);
    }

    private static Enemy? Random_Live_Enemy()
    {
        var list = Fight_Master.me?.Live_Enemies;
        if (list == null || list.Count == 0) return null;
        return list[GameRandom.Current.Range(0, list.Count - 1)];
    }
}
