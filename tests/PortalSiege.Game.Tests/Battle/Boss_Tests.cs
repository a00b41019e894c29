/*
 * Plays boss levels on a booted game and checks the field, labels, buttons and level counter after
 * a win, a defeat or a surrender. Start_At brings up the level, Kill or Walk_Into_Line decides the
 * fight, and Run gives the game time to restart the stage. Big boss levels open a dungeon stage
 * only when Special_Bosses_Present answers true.
 */
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Boss_Tests
{
    /// <summary>
    /// The label shows the first level of the group of ten that the boss closes: 19 gives 10 and 49
    /// gives 40.
    /// </summary>
    [Theory]
    [InlineData(19, 10)]
    [InlineData(49, 40)]
    public void A_boss_level_fights_its_boss_alone(int lv, int shown)
    {
        var g = new Battle_Game();
        g.Start_At(lv);

        Assert.True(g.FM.BOSS_FIGHT);
        var boss = Assert.Single(g.FM.Live_Enemies);
        Assert.True(boss.BOSS);
        Assert.Equal(Inv.F("阶段 {0} - BOSS", shown), g.Labels[^1]);
        // Three more seconds give the spawner time to add walkers, which it must not do here.
        g.Run(3f);
        Assert.Single(g.FM.Live_Enemies);

        g.Kill(boss);
        Assert.Equal(lv + 1, g.ND.LV);
        Assert.False(g.FM.BOSS_BTN!.activeSelf);
    }

    [Fact]
    public void A_failed_boss_leaves_the_level_without_its_boss_until_the_boss_button_is_pressed()
    {
        var g = new Battle_Game();
        g.Start_At(19);
        // Putting the boss on the defence line loses the fight on the next step.
        g.Walk_Into_Line(g.Live_Boss()!);
        g.Step();
        Assert.True(g.ND.BOSS_Failed);
        Assert.False(g.FM.BOSS_FIGHT);

        g.Run(4.2f);
        Assert.Equal(GameState.Play, g.FM.GS);
        Assert.Equal(19, g.ND.LV);
        Assert.True(g.FM.BOSS_BTN!.activeSelf);
        Assert.Null(g.Live_Boss());
        Assert.Equal("阶段 10", g.Labels[^1]);

        // While the boss is still owed, destroying the portal does not raise the level; it only
        // brings a warning.
        g.Kill(g.Live_Portal()!);
        Assert.Equal(19, g.ND.LV);
        Assert.Equal(Battle_Game.Text("MUSTBOSS"), g.Warnings[^1]);

        g.Run(1f);
        g.Tap(g.FM.BOSS_BTN.GetComponent<Widget>()!);
        // The press clears the field at once, and the boss appears only after the short run that
        // follows.
        Assert.Empty(g.FM.Live_Enemies);
        g.Run(0.2f);
        Assert.False(g.ND.BOSS_Failed);
        Assert.NotNull(g.Live_Boss());
        Assert.False(g.FM.BOSS_BTN.activeSelf);
        g.Kill(g.Live_Boss()!);
        Assert.Equal(20, g.ND.LV);
    }

    [Theory]
    [InlineData(309, Stage_Type.Dungeon_A)]
    [InlineData(609, Stage_Type.Dungeon_B)]
    [InlineData(1009, Stage_Type.Dungeon_D)]
    public void The_big_boss_levels_open_their_special_field_and_give_up_fails_the_run(int lv, Stage_Type kind)
    {
        var g = new Battle_Game();
        Battle_Links.Special_Bosses_Present = () => true;
        g.Start_At(lv);
        Assert.Equal(kind, g.FM.stage_type);
        Assert.True(g.FM.stage_Background[1]!.activeSelf);
        Assert.True(g.FM.Givup_BTN!.activeSelf);

        g.Tap(g.FM.Givup_BTN.GetComponent<Widget>()!);

        Assert.Equal(GameState.End, g.FM.GS);
        Assert.True(g.ND.BOSS_Failed);
        g.Run(4.2f);
        // Giving up costs the attempt but not the level: after the restart the level is the same
        // and the stage is normal again.
        Assert.Equal(lv, g.ND.LV);
        Assert.Equal(Stage_Type.Normal, g.FM.stage_type);
    }

    /// <summary>
    /// Both levels belong to the group of ten that ends with the boss at 309, so they share its
    /// background while still having a portal to destroy.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(305)]
    public void Levels_before_a_big_boss_only_show_the_special_field(int lv)
    {
        var g = new Battle_Game();
        g.Start_At(lv);
        Assert.Equal(Stage_Type.Normal, g.FM.stage_type);
        Assert.True(g.FM.stage_Background[1]!.activeSelf);
        Assert.False(g.FM.stage_Background[0]!.activeSelf);
        Assert.NotNull(g.Live_Portal());
    }

    [Theory]
    [InlineData(309)]
    [InlineData(609)]
    [InlineData(1009)]
    public void Without_the_dungeon_bosses_a_big_boss_level_is_fought_as_a_normal_boss_on_the_special_field(int lv)
    {
        var g = new Battle_Game();
        g.Start_At(lv);

        Assert.Equal(Stage_Type.Normal, g.FM.stage_type);
        Assert.True(g.FM.BOSS_FIGHT);
        Assert.True(g.FM.stage_Background[1]!.activeSelf);
        Assert.Equal(Inv.F("阶段 {0} - BOSS", lv - 9), g.Labels[^1]);
        g.Kill(g.Live_Boss()!);
        Assert.Equal(lv + 1, g.ND.LV);
    }
}
