/*
 * Adds at most one enemy per call, driven by Play_Step on each fixed step of a normal stage.
 * Mop_delay_Check builds up to Mop_delay plus Mop_delay_ADD, then Group_count_check decides
 * whether to choose a new group, place its next member or close it. REAL_START resets the delays
 * and WaveCount, but group progress carries over.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The wave spawner of normal stages: groups of one monster kind, with growing pauses between groups.</summary>
public partial class Fight_Master
{
    /// <summary>More live enemies than this and nothing spawns.</summary>
    public const int Live_Enemy_Cap = 99;

    private void Wave_Step(Now_Data nd)
    {
        if (BOSS_FIGHT && Target_Mop_count < 1) return;
        var rnd = GameRandom.Current;
        Mop_delay_Check += 0.05f * rnd.Range(1, 2);
        if (Mop_delay_Check < Mop_delay + Mop_delay_ADD) return;
        Mop_delay_Check = 0;
        // The timer is already reset, so a full field retries after another whole delay and keeps
        // its place in the group.
        if (Live_Enemies.Count > Live_Enemy_Cap) return;

        var db = Monster_DB.me!;
        var spawn = Normal_Enemy_Spawn.position;
        Vector3 at;
        if (Group_count_check == 0)
        {
            Mop_delay_ADD = 0;
            var kinds = db.Monster_Groups[nd.NOW_Theme].Monster_ID;
            Group_ID = kinds[rnd.Range(0, kinds.Length - 1)];
            int r = rnd.Range(0, 99);
            int golem = Battle_Links.Take_Mineral_Golem();
            if (golem != 0) Group_ID = golem;
            else if (nd.Golrem_Per > r) Group_ID = 21;
            var monster = db.monster_DB[Group_ID];
            Group_count = monster.Group_Avarage;
            if (Group_count != 1) Group_count = Math.Min(Group_count + rnd.Range(-1, 1), 15);
            // Zero means scattered placement, and the count guard avoids dividing by zero. Five
            // members get 0.55 spacing, from y -2.25 down to -4.45.
            Group_Arrange_value = monster.Random_Position || Group_count <= 0 ? 0f : 2.75f / Group_count;
            at = Group_Arrange_value == 0f
                ? spawn + new Vector3(rnd.Range(-1.5f, 2f), rnd.Range(-1.5f, 1.5f), 0)
                : new Vector3(spawn.X, -2.25f, 0);
        }
        else if (Group_count_check >= Group_count)
        {
            WaveCount += 1;
            Group_count_check = 0;
            // Mop_delay_ADD was zeroed when the group began, so the pauses run 8, 14, 17 and so
            // on.
            Mop_delay_ADD += WaveCount == 1 ? 8 : 3 * WaveCount + 8;
            return;
        }
        else
        {
            at = Group_Arrange_value == 0f
                ? spawn + new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1.5f, 1f), 0)
                : new Vector3(spawn.X, -2.25f - Group_Arrange_value * Group_count_check, 0);
        }
        at.Z = 0;
        OBJ_Pool.me!.Make_Enemy(Group_ID, at, BOSS_FIGHT, nd.LV);
        Group_count_check += 1;
    }
}
