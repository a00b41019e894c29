/*
 * Checks how a level ends and what follows: a destroyed portal or boss moves the level on and
 * saves it, while an enemy at the avatar restarts the same level. Tests start a level with
 * Start_At, cause the ending, and run about 0.7 s until the next level's portal or boss is live.
 * Expected labels show the level minus 9, so level 10 is stage 1.
 */
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Level_Cycle_Tests
{
    [Theory]
    [InlineData(10, 10, 11, 11)]
    [InlineData(15, 40, 16, 40)]
    [InlineData(28, 28, 29, 29)]
    public void Destroying_the_portal_advances_the_level_and_saves_it(int lv, int best, int newLv, int newBest)
    {
        var g = new Battle_Game();
        g.Start_At(lv, best);
        var portal = g.Live_Portal();
        Assert.NotNull(portal);

        g.Kill(portal!);

        Assert.Equal(newLv, g.ND.LV);
        Assert.Equal(newBest, g.ND.BEST_LV);
        Assert.Equal(newLv, Security.GetInt("LV", -1));
        // The best level is written only when it rises: 15 with a best of 40 leaves the key unset,
        // so the fallback -1 is expected.
        Assert.Equal(newBest == best ? -1 : newBest, Security.GetInt("BEST_LV", -1));
        g.Run(0.7f);
        // Levels ending in 9 bring a boss: 28 leads to 29, labelled stage 20 with the BOSS suffix.
        bool boss = newLv % 10 == 9;
        Assert.Single(g.FM.Live_Enemies, e => boss ? e.BOSS : e.Portal);
        Assert.Equal(Inv.F(boss ? "阶段 {0} - BOSS" : "阶段 {0}", newLv - 9), g.Labels[^1]);
    }

    [Fact]
    public void The_portal_is_shielded_for_its_first_second_and_a_hit_then_calls_the_next_group()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        var portal = g.Live_Portal()!;
        var full = portal.HP;
        // A non-zero value makes the reset to 0 visible, proving that the shielded hit was noticed
        // although it took no health.
        g.FM.Mop_delay_ADD = 5;

        portal.Hurt(0, 1000, 0, default, null, false);

        Assert.Equal(full, portal.HP);
        Assert.Equal(0, g.FM.Mop_delay_ADD);
        g.Run(1.05f);
        portal.Hurt(0, 1, 0, default, null, false);
        Assert.True(portal.HP < full);
    }

    [Fact]
    public void A_new_stage_with_a_stage_skip_starts_the_skipped_level_and_saves_it()
    {
        var g = new Battle_Game();
        g.Start_At(29);
        g.ND.Stage_Skip = 3;

        g.Kill(g.Live_Boss()!);
        g.Run(0.7f);

        // 29 + 1 for the win + 3 skipped gives 33, shown as stage 24.
        Assert.Equal(33, g.ND.LV);
        Assert.Equal(33, Security.GetInt("LV", -1));
        Assert.Contains(Battle_Game.Text("SKIP_STAGE"), g.Good);
        Assert.Equal("阶段 24", g.Labels[^1]);
        Assert.Equal(33, g.Live_Portal()!.CH_LV);

        g.Kill(g.Live_Portal()!);
        // 34, not 37: the skip counts for one level change only.
        Assert.Equal(34, g.ND.LV);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(23)]
    public void An_enemy_reaching_the_avatar_ends_the_run_and_the_same_level_starts_again(int lv)
    {
        var g = new Battle_Game();
        g.Start_At(lv);
        g.ND.GoldChange(500);
        g.Run(1.5f);
        var walker = g.Spawn(1)[0];

        g.Walk_Into_Line(walker);
        g.Step();

        Assert.Equal(GameState.End, g.FM.GS);
        Assert.Equal(3f, GameTime.timeScale);
        int steps = 0;
        // The cap of 200 steps ends the loop if play never resumes; 4.1 s in steps of 0.05 s is
        // 82.
        while (g.FM.GS != GameState.Play && steps < 200) { g.Step(); steps++; }
        // 2.5 s + 1.5 s + 0.1 s of game time, give or take a step per wait.
        Assert.InRange(steps, 82 - 3, 82 + 3);
        Assert.Equal(1f, GameTime.timeScale);
        Assert.Equal(lv, g.ND.LV);
        Assert.Equal(500, g.ND.GOLD);
        Assert.Single(g.FM.Live_Enemies);
        Assert.True(g.FM.Live_Enemies[0].Portal);
        Assert.Equal(Inv.F("阶段 {0}", lv - 9), g.Labels[^1]);
    }

    [Fact]
    public void Two_enemies_reaching_the_avatar_together_fail_the_run_once()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        var fails = 0;
        Battle_Links.Units_Blast = () => fails++;
        foreach (var e in g.Spawn(3)) g.Walk_Into_Line(e);

        g.Step();

        Assert.Equal(1, fails);
    }

    [Fact]
    public void Two_level_starts_in_quick_succession_make_one_portal()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        // Removes the level's own portal, so a single portal at the end must come from the two
        // starts below.
        g.FM.Remove_All_Enemies();

        g.FM.Wave_Start(false);
        g.Step();
        g.FM.Wave_Start(false);
        g.Run(0.5f);

        Assert.Single(g.FM.Live_Enemies, e => e.Portal);
    }
}
