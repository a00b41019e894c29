/*
 * Fires the avatar's weapons on a live battle field and checks cooldown, targeting, damage and the
 * bazooka. Field prepares a quiet level for each test, and Action_Man_Tests uses it too, along
 * with Avatar_Hit. Most tests go through REAL_TAP, as a player would, while the critical test
 * calls the avatar directly to get round the cooldown. A change to the bonus state reaches the
 * avatar through Main_Player.Status_Setting, so that call has to follow the change.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game.Tests.Battle;

namespace PortalSiege.Game.Tests.Army;

/// <summary>The avatar's taps and shots on the real field: cooldown, target, damage, kill.</summary>
[Collection("Game")]
public sealed class Shot_Tests
{
    /// <summary>A level in play with the walkers held, the field emptied but for the portal, and no critical luck.</summary>
    internal static Battle_Game Field(int lv = 5)
    {
        var g = new Battle_Game();
        g.Start_At(lv);
        g.Freeze_Walkers();
        // The loop walks a copy because the body takes entries out of the live list.
        foreach (var e in g.FM.Live_Enemies.ToArray())
            if (!e.Portal) { e.Remove(); g.FM.Live_Enemies.Remove(e); }
        g.ND.MISSILE_CRITICAL_PER = 0;
        g.ND.PIERCING_ATTACK = 0;
        // Runs after the two chances are zeroed so that the avatar is set up without them.
        // Shot_Possible then makes the first tap ready to fire.
        Main_Player.me!.Status_Setting();
        Main_Player.me.Shot_Possible = true;
        return g;
    }

    /// <summary>What one hit of the avatar takes off an ordinary enemy: ATK with the target bonus, truncated.</summary>
    internal static BigInteger Avatar_Hit(Now_Data nd) =>
        Main_Player.me!.player!.Basic_Data.ATK * (BigInteger)MathF.Truncate(100f + nd.DMG_PLUS_PER_NORMAL_TARGET) / 100;

    [Fact]
    public void A_tap_fires_a_shot_that_hits_the_nearest_enemy_for_the_formula_damage_and_a_second_one_kills_it()
    {
        var g = Field();
        var near = g.Spawn(1, 0f)[0];
        var far = g.Spawn(1, 3f)[0];
        // The bonus is truncated and multiplied in before the division, which loses less: an
        // attack of 50 with a bonus of 12.7 gives 50 * 112 / 100 = 56.
        var hit = Avatar_Hit(g.ND);
        // One and a half hits of health survive the first shot and fall to the second.
        near.HP = hit * 3 / 2;
        var farHp = far.HP;
        var gold = g.ND.GOLD;

        Main_Player.me!.REAL_TAP();
        // A second is enough both for the shot to land and for the next tap to be allowed.
        g.Run(1f);

        // The same integer expression is repeated so that halves round alike: a hit of 7 gives 10
        // health and leaves 3.
        Assert.Equal(hit * 3 / 2 - hit, near.HP);
        Assert.Equal(farHp, far.HP);

        Main_Player.me.REAL_TAP();
        g.Run(1f);

        Assert.DoesNotContain(near, g.FM.Live_Enemies);
        Assert.Contains(far, g.FM.Live_Enemies);
        Assert.True(g.ND.GOLD > gold);
    }

    [Fact]
    public void Ten_taps_in_one_step_fire_one_shot_and_count_eleven()
    {
        var g = Field();
        g.Spawn(1, 2f);
        int flying = Misile_Pools.me!.Flying();
        var tapsBefore = g.ND.NOW_TAP;

        for (int i = 0; i < 10; i++) Main_Player.me!.REAL_TAP();

        Assert.Equal(flying + 1, Misile_Pools.me.Flying());
        // Ten taps count ten, and the one shot that gets through the cooldown counts once more.
        Assert.Equal(tapsBefore + 11, g.ND.NOW_TAP);
    }

    [Fact]
    public void Tapping_every_step_fires_one_shot_per_tenth_of_a_second()
    {
        var g = Field();
        g.Spawn(1, 8f);
        g.Step();
        var tapsBefore = g.ND.NOW_TAP;
        int steps = 40;

        // Forty steps make 2 s, so a step is 0.05 s and a cooldown of a tenth lets every second
        // tap fire: 40 + 20 = 60 counted.
        for (int i = 0; i < steps; i++)
        {
            Main_Player.me!.REAL_TAP();
            g.Step();
        }

        // Each tap counts once, each shot once more: 40 taps over 2 s of play fire 20 shots.
        Assert.Equal(tapsBefore + steps + steps / 2, g.ND.NOW_TAP);
    }

    [Fact]
    public void Outside_play_a_tap_counts_but_fires_nothing()
    {
        var g = Field();
        g.Spawn(1, 2f);
        g.FM.GS = GameState.Pause;
        int flying = Misile_Pools.me!.Flying();

        Main_Player.me!.REAL_TAP();

        Assert.Equal(flying, Misile_Pools.me.Flying());
        // A refused tap must not use up the cooldown, or the first tap after a pause could be
        // lost.
        Assert.True(Main_Player.me.Shot_Possible);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(70f, 0.7f)]
    public void A_critical_shot_deals_the_critical_percentage_and_flies_straight(float lucky, float expectedShare)
    {
        var g = Field();
        var avatar = Main_Player.me!.player!;
        // Set after Field, straight on the avatar, because Field's setup runs with the critical
        // chance at zero.
        avatar.Basic_Data.Lucky = lucky;
        g.Spawn(1, 6f);
        int crit = 0, shots = 200;
        for (int i = 0; i < shots; i++)
        {
            // Calling the attack directly skips the tap cooldown, so 200 shots need no game time.
            avatar.Find_Target();
            avatar.Arrow_Attack(false, 0, false);
            var m = avatar.misile!;
            if (m.Critical)
            {
                crit++;
                Assert.True(m.Direct);
                Assert.Equal(avatar.Basic_Data.ATK * avatar.Basic_Data.Critical_DMG / 100, m.DMG);
            }
            else Assert.Equal(avatar.Basic_Data.ATK, m.DMG);
            // The shot is ended before it can fly, so the target is not hurt and the next round
            // starts with none in the air.
            m.Exit();
        }
        // At 70 percent the share of 200 shots has a standard deviation of about 0.03, so the
        // margin of 0.1 leaves room for chance.
        Assert.InRange(crit / (float)shots, expectedShare - 0.1f, expectedShare + 0.1f);
    }

    [Fact]
    public void The_bazooka_fires_a_burst_of_its_count_every_two_seconds()
    {
        var g = Field();
        // The burst clock runs on the walking speed, so the walkers move here.
        g.FM.Game_Speed = 1;
        g.Spawn(1, 10f);
        g.ND.Bazuka_ID = 2;
        Main_Player.me!.Status_Setting();
        Assert.Equal(5, (int)g.ND.AUTOShot_Count);
        var before = g.ND.NOW_TAP;

        // Long enough to pass the first two-second mark and let the burst of five finish, but well
        // short of the second mark. Each shot adds one to the tap count, which is what gets
        // compared.
        g.Run(2.3f);

        Assert.Equal(before + 5, g.ND.NOW_TAP);
    }

    [Fact]
    public void Stopping_the_avatar_during_its_drop_in_still_lands_it_at_home()
    {
        var g = Field();
        var avatar = Main_Player.me!.player!;
        var home = avatar.Origin_Position;
        // Showing the avatar again restarts its drop-in, and the check after one step proves that
        // it really is in the air before the animator is stopped.
        avatar.gameObject.Reshow();
        g.Step();
        Assert.True(avatar.ThisTransform.position.Y > home.Y + 1);

        avatar.S_animator!.Stop();
        g.Run(1f);

        Assert.Equal(home.Y, avatar.ThisTransform.position.Y, 3);
    }

    [Fact]
    public void Bazooka_parts_open_skill_six_a_second_sub_quest_line_and_the_suit()
    {
        var g = Field();
        g.ND.Bazuka_Possible[1] = 1;
        g.ND.Bazuka_Possible[2] = 1;
        g.ND.Bazuka_Possible[3] = 1;

        // The parts alone change nothing the test reads; this call turns them into the skill
        // level, the quest line and the suit sprites.
        Main_Player.me!.Status_Setting();

        Assert.Equal(1, g.ND.Active_Skill_LV[6]);
        Assert.Equal(2, g.ND.sub_quest_count);
        Assert.Equal(Sprite_DB.me!.Player_Suite_A, Main_Player.me.player!.S_animator!.Idle_Sprite);
        Assert.Equal(Sprite_DB.me.Player_Suite_A_RUN, Main_Player.me.player.S_animator.Move_Sprite);
    }
}
