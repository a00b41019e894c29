using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Entering the normal stage, the end of a run and its restart, boss retry, give-up, stats and field clears.</summary>
public partial class Fight_Master
{
    /// <summary>The avatar's touch body; the game-over splash appears at the avatar, or here when there is none.</summary>
    public Transform? Player;
    public const int Unit_Count = 27;

    // PERF: one buffer reused by every hit-all effect, so a snapshot of the field allocates nothing.
    private readonly List<Enemy> live_snapshot = new(128);

    public void PLAY_TO_NORMAL_STAGE_Setting()
    {
        var nd = Now_Data.me!;
        Stage_Close();
        stage_Background[0]?.SetActive(true);
        Skill_Icons?.SetActive(true);
        All_setting();
        if (nd.LV > 20) Battle_Links.Show_Subquests();
        GS = GameState.Play;
        stage_type = Stage_Type.Normal;
        Wave_Start(false);
        Battle_Links.MainIcon_Slide(54);
        Givup_BTN?.SetActive(false);
        SoundManager.me?.BGM_Play(0);
        if (nd.LV == 10) StartCoroutine(First_Play_Hint());
    }

    private static IEnumerator First_Play_Hint()
    {
        yield return Wait.Seconds(0.5f);
        Battle_Links.First_Play_Hint();
    }

    /// <summary>The one entry point that recomputes every stat: bonuses, time scale, the avatar, then each unit.</summary>
    public void All_setting()
    {
        Battle_Links.Recompute_Bonuses();
        Restore_Time_Scale();
        Battle_Links.Player_Status_Setting();
        Battle_Links.Player_Show(true);
        StartCoroutine(Unit_Open());
    }

    /// <summary>The time scale of normal play: the speed-up setting plus the bought speed.</summary>
    public static void Restore_Time_Scale()
    {
        var nd = Now_Data.me!;
        GameTime.timeScale = nd.Changed_GameSpeed + nd.IAP_GameSpeed;
    }

    private IEnumerator Unit_Open()
    {
        var lv = Now_Data.me!.Now_Unit_LV;
        if (lv.Length > 16 && lv[16] > 0) Battle_Links.Camera_Main_Size(7.5f);
        else if (lv.Length > 7 && lv[7] > 0) Battle_Links.Camera_Main_Size(7f);
        else if (lv.Length > 4 && lv[4] > 0) Battle_Links.Camera_Main_Size(6.5f);
        for (int id = 0; id < lv.Length; id++)
        {
            Unit_Setting(id);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>Deploys or refreshes one unit (none in a dungeon-C run) and saves its level.</summary>
    public void Unit_Setting(int ID)
    {
        var nd = Now_Data.me!;
        if (nd.Now_Unit_LV[ID] > 0 && stage_type != Stage_Type.Dungeon_C) Battle_Links.Unit_Setting(ID);
        Security.SetInt(Inv.F("Now_Unit_LV_{0:000}", ID), nd.Now_Unit_LV[ID]);
    }

    /// <summary>Ends the run once (a second touch in the same moment does nothing) and starts the restart.</summary>
    public void Stage_Fail()
    {
        if (GS == GameState.End) return;
        GS = GameState.End;
        Log.Info(Inv.F("Stage_Fail: LV {0}", Now_Data.me!.LV));
        Misile_Clear();
        All_KILL();
        Battle_Links.MainIcon_Slide(-330);
        if (BOSS_FIGHT)
        {
            BOSS_FIGHT = false;
            Now_Data.me!.BOSS_Failed = true;
        }
        GameTime.timeScale = 3f;
        StartCoroutine(NEW_START());
    }

    /// <summary>The game-over blast: the avatar and every unit on the field go.</summary>
    public void All_KILL()
    {
        CameraShake_Long();
        SoundManager.me?.GameOver();
        Battle_Links.Player_Show(false);
        var pool = OBJ_Pool.me!;
        var avatar = Army_Hub.me?.Player?.transform ?? Player;
        pool.Make_OBJ(pool.Player_DeadSpill, ref OBJ_Pool.Player_DeadSpill_Number, avatar?.position ?? Player_Default_Position);
        Battle_Links.Units_Blast();
    }

    /// <summary>Where the avatar stands when the scene gives no avatar.</summary>
    public static readonly Vector3 Player_Default_Position = new(-8.5f, -3.2f, 0);

    private IEnumerator NEW_START()
    {
        yield return Wait.Seconds(2.5f);
        Restore_Time_Scale();
        Battle_Links.MainIcon_Slide(54);
        if (Now_Data.me!.BOSS_Failed) BOSS_BTN?.SetActive(true);
        Stage_Close();
        Battle_Links.Fade("GameOver_FADE", true);
        stage_Background[0]?.SetActive(true);
        Battle_Links.GameOver_Text_Shake();
        yield return Wait.Seconds(1.5f);
        foreach (var splash in OBJ_Pool.me!.Player_DeadSpill) splash.SetActive(false);
        All_setting();
        Battle_Links.Fade("GameOver_FADE", false);
        Battle_Links.Fade("FadeIN", false);
        Wave_Start(false);
        yield return Wait.Seconds(0.1f);
        GS = GameState.Play;
    }

    /// <summary>Clears the field: no enemies, no backgrounds, no splashes, no shots. Leaves the state at End.</summary>
    public void Stage_Close()
    {
        GS = GameState.End;
        Battle_Links.Player_Animation_Stop();
        Battle_Links.Fade("FadeOut", true);
        Remove_All_Enemies();
        foreach (var bg in stage_Background) bg?.SetActive(false);
        var pool = OBJ_Pool.me!;
        foreach (var s in pool.DeadSpill) s.SetActive(false);
        foreach (var s in pool.BIG_DeadSpill) s.SetActive(false);
        foreach (var s in pool.Player_DeadSpill) s.SetActive(false);
        Misile_Clear();
    }

    public void Misile_Clear() => Battle_Links.Misile_Clear();

    /// <summary>The boss button: the failed boss level starts again with its boss.</summary>
    public void Boss_Again()
    {
        Now_Data.me!.BOSS_Failed = false;
        var pool = OBJ_Pool.me!;
        for (int i = 0; i < Live_Enemies.Count; i++)
        {
            var e = Live_Enemies[i];
            pool.Make_OBJ(pool.DeadSpill, ref OBJ_Pool.DeadSpill_Number, e.transform.position);
            e.Remove();
        }
        Live_Enemies.Clear();
        Misile_Clear();
        Wave_Start(false);
    }

    /// <summary>The give-up button: a special boss fight ends as a failed run; a dungeon run ends as a failure.</summary>
    public void Giveup()
    {
        if (SPECIAL_BOSS_A || SPECIAL_BOSS_B || SPECIAL_BOSS_D) Stage_Fail();
        else Battle_Links.Dungeon_Result(false);
    }

    /// <summary>Hurts every live enemy once. Deaths remove enemies from the live list, so the walk uses a snapshot.</summary>
    public void Hurt_All_Live(BigNum damage, Character? from, bool critical)
    {
        live_snapshot.Clear();
        live_snapshot.AddRange(Live_Enemies);
        for (int i = 0; i < live_snapshot.Count; i++)
            live_snapshot[i].Hurt(0, damage, 0f, Vector3.Zero, from, critical);
        live_snapshot.Clear();
    }

    public void Flash() => Flash_obj?.Reshow();

    /// <summary>Slows the spawner to one member per second until the next level starts.</summary>
    public void Change_to_Yunsok() => Mop_delay = 1f;

    public void CameraShake() => Camera_Shake.me?.Shake(0.1f, 0.2f);
    public void CameraShake_Long() => Camera_Shake.me?.Shake(0.2f, 0.3f);

    public void CameraShake_LongLong()
    {
        SoundManager.me?.Warning();
        Camera_Shake.me?.Shake(1f, 0.6f);
    }
}
