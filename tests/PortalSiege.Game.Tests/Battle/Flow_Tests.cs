/*
 * Checks the life of a stage through the Battle_Game fixture: its start, a pause, a restart by
 * drop port, camera shakes and the timed save of play time. Each test builds its own Battle_Game,
 * brings it to a known state, lets game time pass with Run or Step, and then reads the state held
 * by g.FM and g.ND. Several tests also replace static hooks or read static storage, so the class
 * belongs to the non-parallel Game collection.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Flow_Tests
{
    [Fact]
    public void The_start_sequence_enters_the_normal_stage_through_the_start_seam()
    {
        var g = new Battle_Game();
        Assert.NotNull(Start_Seams.PLAY_TO_NORMAL_STAGE_Setting);
        // Closing the stage first puts the state at End, so the later Play can only come from the
        // seam.
        g.FM.Stage_Close();
        Assert.Equal(GameState.End, g.FM.GS);

        Start_Seams.PLAY_TO_NORMAL_STAGE_Setting!();
        g.Run(0.2f);

        Assert.Equal(GameState.Play, g.FM.GS);
        Assert.Equal(Stage_Type.Normal, g.FM.stage_type);
        Assert.NotNull(g.Live_Portal());
    }

    [Fact]
    public void A_paused_fight_holds_its_walkers_its_spawner_and_its_clocks()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Run(2f);
        var walker = g.Spawn(1, 8f)[0];
        // What the HUD's popup stack does when the first popup opens during play.
        g.FM.GS = GameState.Pause;
        // The state and the speed are set together here and restored together below; the long run
        // between them must leave position, enemy count and both clocks exactly equal.
        g.FM.Game_Speed = 0;
        var at = walker.transform.position;
        int live = g.FM.Live_Enemies.Count;
        var played = g.ND.NOW_PLAYTIME;
        float rare = g.FM.Rae_Portal_time_NOW;

        g.Run(30f);

        Assert.Equal(at, walker.transform.position);
        Assert.False(walker.Walk_Animation!.enabled);
        Assert.Equal(live, g.FM.Live_Enemies.Count);
        Assert.Equal(played, g.ND.NOW_PLAYTIME);
        Assert.Equal(rare, g.FM.Rae_Portal_time_NOW);

        g.FM.GS = GameState.Play;
        g.FM.Game_Speed = 1;
        g.Run(2f);
        Assert.True(walker.transform.position.X < at.X);
        Assert.True(walker.Walk_Animation.enabled);
        Assert.True(g.ND.NOW_PLAYTIME > played);
    }

    [Fact]
    public void The_drop_port_blows_the_field_away_and_the_same_level_starts_again()
    {
        var g = new Battle_Game();
        // Level 19 is a boss level, since 19 % 10 is 9, which lets the test see a failed boss
        // fight.
        g.Start_At(19);
        Assert.True(g.FM.BOSS_FIGHT);
        int animations = 0;
        Battle_Links.Dropport_Animation = () => animations++;

        g.FM.Dropport_Animation_DO();
        // The repeated call must be ignored: the animation hook still counts 1.
        g.FM.Dropport_Animation_DO();

        Assert.Equal(GameState.End, g.FM.GS);
        Assert.Equal(1, animations);
        Assert.True(g.ND.BOSS_Failed);
        Assert.True(g.FM.Drop_Port_anim!.activeSelf);

        g.FM.NEW_Start_by_d();
        g.Run(2.3f);

        Assert.Equal(GameState.Play, g.FM.GS);
        // The level stays 19, but it comes back with a portal and the boss button instead of the
        // boss.
        Assert.Equal(19, g.ND.LV);
        Assert.False(g.FM.Drop_Port_anim.activeSelf);
        Assert.True(g.FM.BOSS_BTN!.activeSelf);
        Assert.Null(g.Live_Boss());
        Assert.NotNull(g.Live_Portal());
        Assert.Contains(Battle_Game.Text("GET_GAS_BY_DROPPORT"), g.Good);
    }

    [Theory]
    [InlineData(0, 0.1f, 0.2f)]
    [InlineData(1, 0.2f, 0.3f)]
    [InlineData(2, 1f, 0.6f)]
    public void Camera_shakes_move_the_view_for_their_time_and_then_settle(int kind, float seconds, float strength)
    {
        var g = new Battle_Game();
        var camera = Camera2D.main!;
        Action shake = kind switch { 0 => g.FM.CameraShake, 1 => g.FM.CameraShake_Long, _ => g.FM.CameraShake_LongLong };

        shake();
        float most = 0;
        // Sampling stops at 95% of the duration, so the peak is taken while the shake still runs;
        // the extra 0.2 s then carries it past its end.
        for (float t = GameTime.fixedDeltaTime; t < seconds * 0.95f; t += GameTime.fixedDeltaTime)
        {
            g.Step();
            most = MathF.Max(most, camera.shakeOffset.Length());
        }
        g.Run(0.2f);

        Assert.InRange(most, strength * 0.99f, strength * 1.01f);
        Assert.Equal(Vector2.Zero, camera.shakeOffset);
    }

    [Fact]
    public void Every_minute_of_play_saves_the_play_time_once()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        // From 58, the first run reaches about 59 and must save nothing; the second crosses 60 and
        // stores it. "absent" is the fallback for a key that was not written.
        g.ND.NOW_PLAYTIME = 58;

        g.Run(1.02f);
        Assert.Equal("absent", Security.GetString("NOW_PLAYTIME", "absent"));
        g.Run(1f);
        Assert.Equal("60", Security.GetString("NOW_PLAYTIME", "absent"));
        Assert.Equal(g.ND.ALL_PLAYTIME.ToString(Inv.C), Security.GetString("ALL_PLAYTIME", "absent"));
    }
}
