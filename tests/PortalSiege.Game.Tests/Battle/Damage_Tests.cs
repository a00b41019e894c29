/*
 * Calls Hurt on prepared enemies and checks lost hit points, payouts, damage numbers and the hit
 * pose. Most tests start level 12, which has a portal and no boss, and freeze the walkers so that
 * positions stay put. Hit points are set well above the damage where an enemy must survive. Damage
 * numbers are read back from the pool's panels, where the active ones are those on screen.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Damage_Tests
{
    public enum Target { Normal, Boss, Golem, Portal }

    /// <summary>
    /// The target's bonus and the crowd bonus add up before they are applied: a boss bonus of 50
    /// plus 1.5 for each of 10 live enemies makes 165 %, so 1000 becomes 1650. Fractions of a
    /// percent are dropped, as 10.9 gives 110 %, and a bonus of -99.5 still costs one hit point.
    /// </summary>
    [Theory]
    [InlineData(Target.Boss, 50f, 1.5f, 10, 1000, 165)]
    [InlineData(Target.Normal, 20f, 0f, 0, 1000, 120)]
    [InlineData(Target.Golem, 0f, 0f, 0, 1000, 100)]
    [InlineData(Target.Portal, 10.9f, 0f, 0, 1000, 110)]
    [InlineData(Target.Normal, -99.5f, 0f, 0, 100, 1)]
    public void A_hit_carries_the_targets_bonus_and_the_crowd_bonus(Target target, float bonus, float perEnemy, int crowd,
        int damage, int percentDealt)
    {
        var g = new Battle_Game();
        g.Start_At(target == Target.Boss ? 19 : 12);
        g.Freeze_Walkers();
        var nd = g.ND;
        // Only the bonus of the tested kind is set and the others are zero, so using the wrong one
        // would change the result.
        nd.DMG_PLUS_PER_BOSS_TARGET = target == Target.Boss ? bonus : 0;
        nd.DMG_PLUS_PER_NORMAL_TARGET = target == Target.Normal ? bonus : 0;
        nd.DMG_PLUS_PER_GOLREM_TARGET = target == Target.Golem ? bonus : 0;
        nd.DMG_PLUS_PER_Portal_TARGET = target == Target.Portal ? bonus : 0;
        // Counts every live enemy, the target included. The loop further down therefore tops the
        // field up to the crowd size: the boss alone needs nine more to make ten.
        nd.ATTACK_PER_Enemy_Count = perEnemy;
        Enemy e = target switch
        {
            Target.Boss => g.Live_Boss()!,
            Target.Portal => g.Live_Portal()!,
            Target.Golem => g.Pool.Make_Enemy(21, new Vector3(4, -3.5f, 0), false, 400)!,
            _ => g.Pool.Make_Enemy(g.Spawn(1)[0].CH_ID, new Vector3(4, -3.5f, 0), false, 400)!,
        };
        e.Invincible = false;
        // Sets both the full and the current hit points, so the target survives and the loss can
        // be read directly.
        e.Basic_Data.HP = e.HP = 1_000_000;
        while (g.FM.Live_Enemies.Count < crowd) g.Spawn(1, 20f);

        e.Hurt(0, damage, 0, Vector3.Zero, null, false);

        // Multiplies before dividing, because integer division first would lose the percentage.
        var expected = (BigInteger)damage * percentDealt / 100;
        Assert.Equal(1_000_000 - BigInteger.Max(expected, 1), e.HP);
    }

    /// <summary>
    /// At x 13 only a ten-thousandth of the damage counts, rounded down: 50000 costs 5 and 5 costs
    /// nothing. At 11.9 the hit counts in full.
    /// </summary>
    [Theory]
    [InlineData(13f, 5, 0)]
    [InlineData(13f, 50000, 5)]
    [InlineData(11.9f, 5, 5)]
    public void Enemies_still_beyond_the_right_edge_barely_feel_a_hit(float x, int damage, int lost)
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var e = g.Spawn(1, x)[0];
        e.Basic_Data.HP = e.HP = 1000;

        // The last argument marks the hit as critical, yet 5 damage at 11.9 still costs 5, so Hurt
        // does not multiply it; the caller passes the final damage.
        e.Hurt(0, damage, 0, Vector3.Zero, null, true);

        Assert.Equal(1000 - lost, e.HP);
    }

    [Fact]
    public void A_second_lethal_hit_pays_nothing_more()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var e = g.Spawn(1)[0];
        g.Kill(e);
        var gold = g.ND.GOLD;
        var kills = g.ND.ALL_KILL;

        // The enemy is already back in the pool, so neither another lethal hit nor a direct Die
        // may pay gold or count a kill again.
        g.Kill(e);
        e.Die();

        Assert.Equal(gold, g.ND.GOLD);
        Assert.Equal(kills, g.ND.ALL_KILL);
        Assert.Equal(PlayerState.Pool, e.PS);
    }

    [Fact]
    public void A_blow_to_every_live_enemy_kills_them_all()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        g.Run(1.1f);
        g.Spawn(12);
        // Taken after the spawns, so it includes the portal and anything the spawner added.
        int before = g.FM.Live_Enemies.Count;
        var kills = g.ND.ALL_KILL;

        // Enemies leave the live list as they die, so the method has to cope with the list
        // shrinking while it deals the blow.
        g.FM.Hurt_All_Live(1_000_000_000, null, false);

        Assert.Empty(g.FM.Live_Enemies);
        Assert.Equal(kills + before, g.ND.ALL_KILL);
    }

    [Fact]
    public void A_hit_shows_its_number_critical_ones_big_and_red()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var e = g.Spawn(1)[0];
        e.Basic_Data.HP = e.HP = 1_000_000;

        e.Hurt(0, 1234, 0, Vector3.Zero, null, false);
        e.Hurt(0, 777, 0, Vector3.Zero, null, true);

        // Panels come in pool order, so the first one shown belongs to the first hit.
        var shown = g.Pool.DMG_panel.Where(p => p.gameObject.activeSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Equal("1.23K", shown[0].DMG_label.text);
        Assert.Equal(DMG_panel.Normal_Scale, shown[0].transform.localScale.X);
        Assert.Equal("777", shown[1].DMG_label.text);
        // Alpha is forced to 1 on the label's side, so only the colour itself is compared,
        // whatever the fade.
        Assert.Equal(DMG_panel.Critical_Color, shown[1].DMG_label.color with { a = 1f });
        Assert.Equal(DMG_panel.Critical_Scale, shown[1].transform.localScale.X);
        Assert.True(e.HP_bar!.gameObject.activeSelf);
        Assert.True(e.HP_bar.Value < 1f);
    }

    [Fact]
    public void Numbers_of_one_spot_scatter_and_pass_behind_the_portals_bar_and_hit_points()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        var at = new Vector3(3f, 1f, 0);
        // All eight numbers start from the same point, so any spread comes from the pool's jitter:
        // to both sides in X, only upwards in Y.
        for (int i = 0; i < 8; i++) g.Pool.Show_Damage(100, false, at);

        var starts = g.Pool.DMG_panel.Where(p => p.gameObject.activeSelf).Select(p => p.transform.position).ToList();
        Assert.Equal(8, starts.Count);
        Assert.All(starts, s =>
        {
            Assert.InRange(s.X - at.X, -OBJ_Pool.Damage_Jitter_X, OBJ_Pool.Damage_Jitter_X);
            Assert.InRange(s.Y - at.Y, 0f, OBJ_Pool.Damage_Jitter_Y);
        });
        Assert.True(starts.Select(s => s.X).Distinct().Count() > 4);

        var portal = g.Live_Portal()!;
        var number = g.Pool.DMG_panel[0].DMG_label.sortingOrder;
        var bar = new List<SpriteRenderer>();
        portal.HP_bar!.gameObject.GetComponentsInChildren(bar, true);
        Assert.Equal(2, bar.Count);
        // A higher sorting order is drawn in front, which keeps the bar readable behind a burst of
        // numbers.
        Assert.All(bar, r => Assert.True(r.sortingOrder > number));
        Assert.True(portal.HP_text!.sortingOrder > number);
    }

    [Fact]
    public void A_hit_enemy_shows_its_hit_pose_for_a_moment_then_walks_on()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        var e = g.Spawn(1)[0];
        e.Basic_Data.HP = e.HP = 1_000_000;
        g.Step();

        e.Hurt(0, 10, 0, Vector3.Zero, null, false);
        g.Step();
        Assert.Equal(e.Hit_Sprite, e.sprite_Renderer!.sprite);

        // Long enough for the pose to end; the walk frame's name is built from the enemy's kind,
        // with two digits.
        g.Run(0.3f);
        Assert.NotEqual(e.Hit_Sprite, e.sprite_Renderer.sprite);
        Assert.StartsWith(Inv.F("mon_{0:00}_walk_", e.CH_ID), e.sprite_Renderer.sprite);
    }
}
