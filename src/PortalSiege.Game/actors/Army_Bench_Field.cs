using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The benchmarks' full field: a normal level with all 27 units hired, every tap bonus on, the auto-shot running and
/// 100 enemies that hold their ground and do not die, so every projectile pool stays busy and damage numbers fly.
/// The headless benchmark and the desktop's benchmark mode both drive it, one tap per frame.
/// </summary>
public static class Army_Bench_Field
{
    public const int Enemies = 100;
    public const int Unit_Level = 400, Stage_Level = 150;

    /// <summary>Sets the field up on a booted main scene.</summary>
    public static void Fill()
    {
        var nd = Now_Data.me!;
        var fm = Fight_Master.me!;
        nd.LV = nd.BEST_LV = Stage_Level;
        for (int u = 0; u < nd.Now_Unit_LV.Length; u++) nd.Now_Unit_LV[u] = Unit_Level;
        fm.PLAY_TO_NORMAL_STAGE_Setting();
        // Every tap bonus on, so big shots, small missiles, fireworks and mini shots all fly.
        nd.COUNT_BigShot = 20;
        nd.ADD_small_Missile = 3;
        nd.COUNT_Boom_five = 15;
        nd.COUNT_for_Doubleshot = 5;
        nd.Active_Skill_LV[0] = Math.Max(1, nd.Active_Skill_LV[0]);
        Main_Player.me!.Autoshot_ING = true;
        // The walkers hold where they stand, so the field stays full and the line is never crossed.
        fm.Game_Speed = 0;
        Keep_Full();
    }

    /// <summary>One frame's share of play: the player's tap, and the field topped up to its full count.</summary>
    public static void Tick()
    {
        Main_Player.me?.REAL_TAP();
        Keep_Full();
    }

    /// <summary>Tops the field up; enemies get far more hit points than a run can take.</summary>
    public static void Keep_Full()
    {
        var fm = Fight_Master.me;
        var pool = OBJ_Pool.me;
        var nd = Now_Data.me;
        if (fm == null || pool == null || nd == null) return;
        int tries = 0;
        while (fm.Live_Enemies.Count < Enemies && tries++ < Enemies)
        {
            int n = fm.Live_Enemies.Count;
            var at = new Vector3(0.5f + (n % 20) * 0.55f, -4.4f + (n / 20) * 0.55f, 0);
            var e = pool.Make_Enemy(n % 7, at, false, nd.LV);
            if (e == null) break;
            e.HP = e.Basic_Data.HP = BigInteger.Pow(10, 80);
            e.Invincible = false;
        }
    }
}
