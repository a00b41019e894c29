/*
 * Sends the scripted action men over a real battle field and checks who they hurt, how often, and
 * that they leave. Both kinds work the same way for a test: set Go_Stage_Count, activate the
 * object, run the game, then read the enemies and the object's active state. The last test instead
 * fills the benchmark field and checks that it carries its full load.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Army;

/// <summary>The scripted action men and the benchmarks' full field, on the real game.</summary>
[Collection("Game")]
public sealed class Action_Man_Tests
{
    [Fact]
    public void The_big_action_man_lands_strikes_once_killing_every_enemy_even_shielded_ones_and_leaves()
    {
        var g = Shot_Tests.Field();
        // The big man's attack clock runs on the walking speed.
        g.FM.Game_Speed = 1;
        var shielded = g.Spawn(3, 2f);
        shielded[0].Invincible = true;
        var man = Army_Hub.me!.action_man!;
        man.Go_Stage_Count = 1;
        var kills = g.ND.NOW_KILL;

        int onField = g.FM.Live_Enemies.Count;
        // Three spawned enemies and the portal that Field leaves standing make at least four.
        Assert.True(onField >= 4);

        man.gameObject.SetActive(true);
        g.Run(3f);

        // Everything on the field falls, the portal and the shielded one included (the next level then refills it).
        Assert.True(g.ND.NOW_KILL >= kills + onField, $"kills {kills} -> {g.ND.NOW_KILL}, field {onField}, all {g.ND.ALL_KILL}");
        Assert.Equal(0, man.Go_Stage_Count);
        Assert.False(man.gameObject.activeSelf);
    }

    [Fact]
    public void Each_small_action_man_hurts_every_live_enemy_once_for_a_hundred_avatar_shots()
    {
        var g = Shot_Tests.Field();
        var enemies = g.Spawn(2, 3f);
        // The health is far above the expected damage, so nobody dies and the loss can be read off
        // exactly.
        foreach (var e in enemies) e.HP = e.Basic_Data.HP = System.Numerics.BigInteger.Pow(10, 40);
        var before = enemies.Select(e => e.HP).ToArray();
        var hit = Shot_Tests.Avatar_Hit(g.ND) * 100;
        var mini = Army_Hub.me!.Mini_mans[0];
        mini.Go_Stage_Count = 1;

        mini.gameObject.SetActive(true);
        g.Run(4f);

        // Exact equality rules out a missed enemy as well as a second strike, which would take off
        // twice the amount.
        for (int i = 0; i < enemies.Count; i++) Assert.Equal(before[i] - hit, enemies[i].HP);
        Assert.False(mini.gameObject.activeSelf);
    }

    [Fact]
    public void The_benchmark_field_holds_a_hundred_enemies_and_every_unit_with_shots_in_flight()
    {
        var g = new Battle.Battle_Game();
        Army_Bench_Field.Fill();
        // Tick comes before Step in each round, so every game step runs on a field that has just
        // been tended.
        for (int i = 0; i < 80; i++)
        {
            Army_Bench_Field.Tick();
            g.Step();
        }

        Assert.True(g.FM.Live_Enemies.Count >= Army_Bench_Field.Enemies);
        Assert.Equal(27, Army_Hub.me!.Units_On_Field());
        Assert.True(Misile_Pools.me!.Flying() > 0);
    }
}
