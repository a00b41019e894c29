/*
 * Checks the timing and size of the enemy groups that g.FM sends during a level. Group_count_check
 * counts the members of the current group sent so far and returns to 0 when the group is complete,
 * so the tests compare it with its value one step earlier to find where groups begin and end.
 * Walkers are frozen, which lets the spawner run for a long time without an enemy reaching the
 * avatar.
 */
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Spawner_Tests
{
    /// <summary>Steps the spawner with the field held still; for each completed group notes the wave count it
    /// completed, and the steps from its completion to the first member of the next group.</summary>
    private static List<(int wave, int pauseSteps)> Pauses(Battle_Game g, int count)
    {
        var seen = new List<(int, int)>();
        // since is -1 while no pause is being timed, and otherwise holds the steps since the last
        // group was completed.
        int last = g.FM.Group_count_check, since = -1, wave = 0;
        for (int step = 0; step < 6000 && seen.Count < count; step++)
        {
            g.Step();
            int check = g.FM.Group_count_check;
            if (since >= 0) since++;
            // A fall to 0 ends a group and starts the timing; the next change from 0 to 1 stops
            // it. The step limit can end the search early, so the caller checks how many pauses it
            // got.
            if (check == 0 && last > 0) { since = 0; wave = g.FM.WaveCount; }
            if (check == 1 && last == 0 && since > 0) { seen.Add((wave, since)); since = -1; }
            last = check;
        }
        return seen;
    }

    [Fact]
    public void The_pause_after_each_group_grows_with_the_wave_count()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var pauses = Pauses(g, 5);

        Assert.Equal(5, pauses.Count);
        Assert.Equal([1, 2, 3, 4, 5], pauses.Select(p => p.wave));
        foreach (var (wave, steps) in pauses)
        {
            // 8 spawner units after the first group, then 14, 17, 20, 23; a unit passes in 10 to 20 steps.
            float units = 0.05f + (wave == 1 ? 8 : 3 * wave + 8);
            // Wave 2 waits 14.05 units, so it may take from 138 to about 283 steps.
            Assert.InRange(steps, (int)(units / 0.1f) - 2, (int)(units / 0.05f) + 2);
        }
    }

    [Fact]
    public void Members_of_a_group_come_one_per_step()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        int last = g.FM.Group_count_check;
        // Waits for a group to finish first, so that the next one is watched from its first
        // member.
        while (!(g.FM.Group_count_check == 0 && last > 0)) { last = g.FM.Group_count_check; g.Step(); }
        while (g.FM.Group_count_check == 0) g.Step();
        // Read once the first member is out, when the size belongs to this group; the loop
        // therefore starts at member 2.
        int size = g.FM.Group_count;
        for (int member = 2; member <= size; member++)
        {
            g.Step();
            Assert.Equal(member, g.FM.Group_count_check);
        }
    }

    [Fact]
    public void A_group_size_follows_the_monster_average_within_one()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var db = g.FM;
        var sizes = new List<(int id, int count)>();
        int last = -1;
        for (int step = 0; step < 4000 && sizes.Count < 12; step++)
        {
            g.Step();
            // The check on last records a group once, even if its count stays at 1 for several
            // steps.
            if (db.Group_count_check == 1 && last != 1) sizes.Add((db.Group_ID, db.Group_count));
            last = db.Group_count_check;
        }
        foreach (var (id, count) in sizes)
        {
            // An average of 4 allows 3 to 5 members, 15 allows 14 or 15, and 1 allows exactly 1.
            int avg = Monster_DB_Access.Average(id);
            if (avg == 1) Assert.Equal(1, count);
            else Assert.InRange(count, avg - 1, Math.Min(avg + 1, 15));
        }
    }

    [Fact]
    public void More_than_99_live_enemies_stop_the_spawner_until_room_is_made()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var far = new System.Numerics.Vector3(20, -3.5f, 0);
        for (int id = 0; g.FM.Live_Enemies.Count < 100 && id < BattleSceneBuilder.Monster_Kinds; id++)
        {
            // Kinds the current theme never sends, so its own groups still have free slots.
            if (id == Fight_Master.Portal_ID || Monster_DB_Access.Theme_Kinds(g.ND.NOW_Theme).Contains(id)) continue;
            // Fills up from one kind until 100 are live or Make_Enemy returns null because it
            // found no free slot; the outer loop then tries the next kind.
            while (g.FM.Live_Enemies.Count < 100 && g.Pool.Make_Enemy(id, far, false, 12) != null) { }
        }
        Assert.Equal(100, g.FM.Live_Enemies.Count);

        g.Run(30f);
        Assert.Equal(100, g.FM.Live_Enemies.Count);

        // 99 is low enough for the spawner to work again, and it must stop as soon as the count is
        // back at 100.
        g.Kill(g.FM.Live_Enemies[^1]);
        Assert.Equal(99, g.FM.Live_Enemies.Count);
        g.Run(30f);
        Assert.Equal(100, g.FM.Live_Enemies.Count);
    }
}
