using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The level cycle: advancing the level, choosing the theme and setting up each level's portal or boss.</summary>
public partial class Fight_Master
{
    public const int Portal_ID = 22;

    // A level start still waiting is replaced by a newer one, so a stage jump never makes two portals.
    private Sequence? pending_start;

    private void Start_Themechange(bool Change)
    {
        pending_start?.Stop();
        pending_start = StartCoroutine(Themechange(Change));
    }

    /// <summary>Advances LV (unless this level's boss was failed and not retried) and starts the next level.</summary>
    public void Next_LV_START()
    {
        var nd = Now_Data.me!;
        if (nd.BOSS_Failed)
        {
            Battle_Links.Warning(Battle_Links.Text("MUSTBOSS"));
            BOSS_BTN?.Reshow();
        }
        else
        {
            nd.LV += 1;
            Security.SetInt("LV", nd.LV);
            Security.SetFloat("DIABLO_LAPTIME", nd.DIABLO_LAPTIME);
            if (nd.LV > nd.BEST_LV) New_Best_Level(nd);
        }
        Wave_Start(true);
    }

    private void New_Best_Level(Now_Data nd)
    {
        nd.BEST_LV = nd.LV;
        if (GameRandom.Current.Range(0, 9) <= 1) Battle_Links.Post_Best_LV(nd.BEST_LV);
        Security.SetInt("BEST_LV", nd.BEST_LV);
        nd.Check_Possible(Quest_Goal_Type.BEST_LV);
        if (nd.LV == 151) SAVE_POPUP_ID = 18;
        else if (nd.LV == 351) SAVE_POPUP_ID = 19;
        else if (nd.LV == 501) SAVE_POPUP_ID = 20;
        if (nd.BEST_LV > 210) Battle_Links.Show_Speed_Button();
    }

    /// <summary>Chooses the theme and starts the level; a new stage may skip levels when <paramref name="Theme_check"/>.</summary>
    public void Wave_Start(bool Theme_check)
    {
        var nd = Now_Data.me!;
        nd.NOW_Theme = Theme_Of(nd.LV);
        if (nd.NOW_STAGE == nd.LV / 10)
        {
            Start_Themechange(false);
            return;
        }
        nd.NOW_STAGE = nd.LV / 10;
        if (!Theme_check)
        {
            Start_Themechange(false);
            return;
        }
        Start_Themechange(true);
        if (nd.Stage_Skip > 0)
        {
            Battle_Links.Good_MSG(Battle_Links.Text("SKIP_STAGE"));
            nd.LV += nd.Stage_Skip;
            // The skip comes after the level was saved: save the level that will really start.
            Security.SetInt("LV", nd.LV);
        }
    }

    /// <summary>The theme of the level's stage row; beyond level 999 (and past the table's end) a random theme 1..4.</summary>
    public static int Theme_Of(int lv)
    {
        var rows = Monster_DB.me!.stage_DB;
        int row = lv / 10;
        if (lv < 1000 && row >= 0 && row < rows.Length) return rows[row].Theme;
        return GameRandom.Current.Range(1, 4);
    }

    private IEnumerator Themechange(bool Change)
    {
        if (Change)
        {
            Speed_FadeIN?.Reshow();
            yield return Wait.Seconds(0.5f);
        }
        else yield return Wait.Seconds(0.1f);
        REAL_START(Change);
        yield return Wait.Seconds(5.5f);
    }

    /// <summary>Sets up the level: background, portal, and on boss levels the boss.</summary>
    public void REAL_START(bool Change)
    {
        var nd = Now_Data.me!;
        stage_type = Stage_Type.Normal;
        theme_number = nd.LV % 1000;
        Background_For_Level(Change, nd);

        SoundManager.me?.Congretu();
        Mop_delay_Check = 0;
        BOSS_FIGHT = false;
        SPECIAL_BOSS_A = SPECIAL_BOSS_B = SPECIAL_BOSS_D = false;
        Mop_delay = 0.05f;
        BOSS_BTN?.SetActive(false);
        WaveCount = 0;
        Mop_delay_ADD = 0;
        OBJ_Pool.me!.Make_Portal(Portal_ID, Portal_Spawn.position, true, nd.LV);

        if (nd.LV % 10 == 9)
        {
            if (nd.BOSS_Failed) BOSS_BTN?.SetActive(true);
            else
            {
                BOSS_FIGHT = true;
                int special = nd.LV % 1000;
                SPECIAL_BOSS_A = special == 309;
                SPECIAL_BOSS_B = special == 609;
                SPECIAL_BOSS_D = special == 9;
            }
        }

        if (BOSS_FIGHT)
        {
            Remove_All_Enemies();
            if ((SPECIAL_BOSS_A || SPECIAL_BOSS_B || SPECIAL_BOSS_D) && !Battle_Links.Special_Bosses_Present())
                SPECIAL_BOSS_A = SPECIAL_BOSS_B = SPECIAL_BOSS_D = false;
            if (SPECIAL_BOSS_A || SPECIAL_BOSS_B || SPECIAL_BOSS_D) Special_Boss_Setting();
            else
            {
                Target_Mop_count = 1;
                Battle_Links.Stage_Label(Inv.F("阶段 {0} - BOSS", nd.LV - 9));
                int boss = Monster_DB.me!.Monster_Groups[nd.NOW_Theme].Boss_ID;
                OBJ_Pool.me!.Make_Enemy(boss, Portal_Spawn.position, true, nd.LV);
            }
        }
        else Battle_Links.Stage_Label(Inv.F("阶段 {0}", nd.LV - 9));
        if (nd.LV >= 110) Battle_Links.Dungeon_Tutorial_Check();
    }

    private void Background_For_Level(bool Change, Now_Data nd)
    {
        bool special = theme_number is (>= 0 and <= 9) or (>= 300 and <= 309) or (>= 600 and <= 609);
        if (special)
        {
            stage_Background[0]?.SetActive(false);
            stage_Background[1]?.SetActive(true);
            return;
        }
        stage_Background[0]?.SetActive(true);
        stage_Background[1]?.SetActive(false);
        foreach (var bg in Normal_theme) bg.SetActive(false);
        if (Change)
            BG_Number = GameRandom.Current.Range(0, 9) < 5 ? 4 : (((nd.NOW_STAGE - 1) % 4) + 4) % 4;
        if (BG_Number >= 0 && BG_Number < Normal_theme.Length) Normal_theme[BG_Number].SetActive(true);
    }

    /// <summary>The three special boss fights (A, B and D) use the dungeon bosses, which come with the dungeons;
    /// until then the level gets its field, its countdown and its give-up button.</summary>
    private void Special_Boss_Setting()
    {
        Givup_BTN?.SetActive(true);
        BOSS_BTN?.SetActive(false);
        foreach (var bg in stage_Background) bg?.SetActive(false);
        stage_Background[1]?.SetActive(true);
        if (SPECIAL_BOSS_A)
        {
            stage_type = Stage_Type.Dungeon_A;
            GameOver_time_check = 30;
        }
        else if (SPECIAL_BOSS_B) stage_type = Stage_Type.Dungeon_B;
        else
        {
            SoundManager.me?.BGM_Play(2);
            stage_type = Stage_Type.Dungeon_D;
            GameOver_time_check = 180;
        }
        Battle_Links.Special_Boss_Start(stage_type);
        if (SPECIAL_BOSS_B) Battle_Links.Stage_Label(Inv.F("{0}/5", Live_Enemies.Count));
        GS = GameState.Play;
    }

    /// <summary>Returns every live enemy to its pool without effects and empties the list.</summary>
    public void Remove_All_Enemies()
    {
        for (int i = 0; i < Live_Enemies.Count; i++) Live_Enemies[i].Remove();
        Live_Enemies.Clear();
    }
}
