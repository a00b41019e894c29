/*
 * Fills the player state from the store in four groups: balances, progress, counters and shell
 * settings. DATALOAD holds back goal checks and collects a read audit meanwhile, then passes the
 * audit to Remove_Damaged_Entries, sets Loaded and runs the postponed checks. The content-sized
 * arrays must be allocated beforehand, because their lengths decide which keys are read.
 */
using PortalSiege.Engine;
using static PortalSiege.Game.Security;

namespace PortalSiege.Game;

/// <summary>The one load of the whole player state at start-up, with the repairs older saves need.</summary>
public partial class Now_Data
{
    public const int Speed_Button_Level = 210;
    public const int Medal_Start_Paid = 300;

    /// <summary>Set while the load runs: goal checks and alarms wait until everything they read is loaded.</summary>
    private bool suppressChecks;

    public void DATALOAD()
    {
        // Must be set before Load_Balances, which calls change operations: a goal check there
        // would compare counters and achievement steps that are not loaded yet.
        suppressChecks = true;
        var audit = Security.Audit = new Security.ReadAudit();
        try
        {
            Load_Balances();
            Load_Progress();
            Load_Counters();
            Load_Shell_Settings();
        }
        finally
        {
            // Cleared in finally so that a failed read cannot leave later currency changes without
            // their checks. The exception still passes on, and Loaded is then not set here.
            suppressChecks = false;
            Security.Audit = null;
        }
        Remove_Damaged_Entries(audit);
        Loaded = true;
        Run_Checks_After_Load();
    }

    private void Load_Balances()
    {
        // Balances are set directly, not through the change operations, so the lifetime totals keep their own keys.
        gold.Value = GetBig("GOLD", BigNum.Zero);
        crystal.Value = GetBig("CRYSTAL", BigNum.Zero);
        // The paid start amount is only the default for a missing key; a stored balance takes
        // precedence.
        medal.Value = GetBig("MEDAL", VIP_Version ? Medal_Start_Paid : BigNum.Zero);
        pStone.Value = GetBig("P_STONE", BigNum.Zero);
        StateEvents.Gold_Label(INT_to_ABC(GOLD));
        StateEvents.Crystal_Label(BigNums.Text(CRYSTAL));
        StateEvents.Medal_Label(BigNums.Text(MEDAL));
        StateEvents.P_Stone_Label(BigNums.Text(P_STONE));

        if (GOLD < -100 && GetInt("BUG_RESTORE", 0) <= 2)
        {
            SetInt("BUG_RESTORE", 1);
            // Turns a debt into a credit five times its size: -200 becomes 1000. The balance is
            // set directly and then passed through GoldChange with zero, which only relabels and
            // stores it. A positive change would add to ALL_MINERAL, not loaded yet at this point,
            // and write that wrong total over the saved one.
            gold.Value = GOLD * -5;
            GoldChange(BigNum.Zero);
            MEDAL_Change(500);
        }

        // Starting from zero makes the change below set the count instead of adding to an earlier
        // one. Going through EVENT_Candy_Change applies the cap, so a saved 1200 is stored back as
        // 999.
        eventCandy.Value = 0;
        EVENT_Candy_Change(GetInt("Event_Candy", 0));
        for (int i = 2; i < EventShopItem_Used.Length; i++) EventShopItem_Used[i] = GetInt(SaveKeys.EventShopItem_Used(i), 0);

        Missile_Buff_Time = GetFloat("Missile_Buff_Time", 0);
        Mineral_Buff_Time = GetFloat("Mineral_Buff_Time", 0);
        Cooltime_Buff_Time = GetFloat("Cooltime_Buff_Time", 0);
        Mineral_CART_Buff_Time = GetFloat("Mineral_CART_Buff_Time", 0);
    }

    private void Load_Progress()
    {
        LV = GetInt("LV", 10);
        BEST_LV = GetInt("BEST_LV", 10);
        if (BEST_LV > Speed_Button_Level) StateEvents.Show_Speed_Button();
        LAST_DIABLO = GetInt("LAST_DIABLO", 1);
        // Below level 1000 the theme follows the stage, ten levels to each by integer division:
        // level 237 asks for stage 23. From 1000 on it is drawn at random at each load.
        NOW_Theme = LV < 1000 ? StateLookups.Stage_Theme(LV / 10) : GameRandom.Current.Range(1, 4);
        LV_Misile = GetInt("LV_Misile", 1);

        Read_Ints(Misile_TIER, SaveKeys.Misile_TIER);
        // Missile 0 is owned in every save, which the default equipment below relies on.
        // Allocate_Arrays gives the array at least one entry, so index 0 exists.
        if (Misile_TIER[0] == 0)
        {
            Misile_TIER[0] = 1;
            SetInt(SaveKeys.Misile_TIER(0), 1);
        }
        // A fresh save equips missile 0 in the first slot and leaves the others empty.
        for (int s = 0; s < EQUIP_MISILEs.Length; s++) EQUIP_MISILEs[s] = GetInt(SaveKeys.EQUIP_MISILEs(s), s == 0 ? 0 : -1);
        Read_Ints(Misile_Parts, SaveKeys.Misile_Parts);
        Read_Ints(Bazuka_Parts, SaveKeys.Bazuka_Parts);
        Read_Ints(Active_Skill_LV, SaveKeys.Active_Skill_LV);
        Read_Ints(Now_Unit_LV, SaveKeys.Now_Unit_LV);
        Read_Ints(Now_Unit_Tier, SaveKeys.Now_Unit_Tier);
        Read_Ints(Now_Artifact_LV, SaveKeys.Now_Artifact_LV);
        Read_Ints(Diablo_Artifact_LV, SaveKeys.Diablo_Artifact_LV);
        Read_Ints(Diablo_Artifact_Parts_count, SaveKeys.Diablo_Artifact_Parts_count);

        // Runs once per save, since the key is set to 2 afterwards, and needs both Diablo arrays
        // already read. Levels are only raised: level 1 with 3 parts becomes 3, while level 5 with
        // 3 parts stays 5.
        if (GetInt("DIABLOLV_CHECK", 1) == 1)
        {
            for (int d = 0; d < Diablo_Artifact_LV.Length; d++)
            {
                if (Diablo_Artifact_LV[d] >= Diablo_Artifact_Parts_count[d]) continue;
                Diablo_Artifact_LV[d] = Diablo_Artifact_Parts_count[d];
                SetInt(SaveKeys.Diablo_Artifact_LV(d), Diablo_Artifact_LV[d]);
            }
            SetInt("DIABLOLV_CHECK", 2);
        }

        Read_Ints(Building_LV, SaveKeys.Building_LV);
        for (int j = 0; j < Buidling_Working_time_Check.Length; j++)
            Buidling_Working_time_Check[j] = GetFloat(SaveKeys.Buidling_Working_time_Check(j), 0);
        Read_Ints(Building_Point, SaveKeys.Building_Point);
        Read_Ints(BOX_Count, SaveKeys.BOX_Count);
        for (int p = 0; p < portal_Parts.Length; p++)
        {
            // Only the part counts are read; BEST_LEVEL is worked out from them by
            // Portal_BEST_Count.
            var counts = portal_Parts[p].PORTAL_Parts_count;
            for (int j = 0; j < counts.Length; j++) counts[j] = GetInt(SaveKeys.Portal_Part(p, j), 0);
        }

        Read_Ints(Archievement_LV, SaveKeys.Archievement_LV);
        Arch_Star = GetBig("Arch_Star", BigNum.Zero);
        Archievemnet_Upgrade_LV = GetInt("Archievemnet_Upgrade_LV", 0);
    }

    private void Load_Counters()
    {
        ALL_TAP = GetBig("ALL_TAP", BigNum.Zero);
        ALL_MINERAL = GetBig("ALL_MINERAL", BigNum.Zero);
        ALL_GAS = GetBig("ALL_GAS", BigNum.Zero);
        ALL_P_STONE = GetBig("ALL_P_STONE", BigNum.Zero);
        ALL_PLAYTIME = GetBig("ALL_PLAYTIME", BigNum.Zero);
        ALL_KILL = GetBig("ALL_KILL", BigNum.Zero);
        DIABLO_LAPTIME = GetFloat("DIABLO_LAPTIME", 0);
        ALL_BOSSKILL = GetBig("ALL_BOSSKILL", BigNum.Zero);
        ALL_DUNGEON_CLEAR = GetBig("ALL_DUNGEON_CLEAR", BigNum.Zero);
        ALL_SKILL_USE = GetBig("ALL_SKILL_USE", BigNum.Zero);
        ALL_FAIRY = GetBig("ALL_FAIRY", BigNum.Zero);
        ALL_DROPPORT = GetBig("ALL_DROPPORT", BigNum.Zero);
        // A second way to the speed button, beside the best-level test in Load_Progress: one
        // counted drop port is enough at any level.
        if (ALL_DROPPORT > 0) StateEvents.Show_Speed_Button();

        ALL_PROMOTE = GetInt("ALL_PROMOTE", 0);
        ALL_HIDDEN = GetInt("ALL_HIDDEN", 0);
        Read_Ints(HIDDEN, SaveKeys.HIDDEN);

        // These are stored as big-number text, so they are read back as big numbers whatever their size.
        NOW_TAP = GetBig("NOW_TAP", BigNum.Zero);
        NOW_KILL = GetBig("NOW_KILL", BigNum.Zero);
        NOW_BOSSKILL = GetBig("NOW_BOSSKILL", BigNum.Zero);
        NOW_PLAYTIME = GetBig("NOW_PLAYTIME", BigNum.Zero);
        NOW_SKILL_USE = GetBig("NOW_SKILL_USE", BigNum.Zero);
        NOW_FARIY = GetBig("NOW_FARIY", BigNum.Zero);
        NOW_DROPPORT = GetBig("NOW_DROPPORT", BigNum.Zero);

        Bazuka_ID = GetInt("Bazuka_ID", 0);
        // Starts at 1 because entry 0 has no stored value.
        for (int i = 1; i < Bazuka_Possible.Length; i++) Bazuka_Possible[i] = GetInt(SaveKeys.Bazuka_Possible(i), 0);
        NOW_Subquest_A_ID = GetInt("NOW_Subquest_A_ID", 0);
        NOW_Subquest_B_ID = GetInt("NOW_Subquest_B_ID", 0);
        StateEvents.Subquests_Show();

        Autoshot_EXP = GetInt("Autoshot_EXP", 0);
        Autoshot_LV = GetInt("Autoshot_LV", 0);
        MINERALBOOM_EXP = GetInt("MINERALBOOM_EXP", 0);
        MINERALBOOM_LV = GetInt("MINERALBOOM_LV", 0);
        NOW_DUNGEON_CHAPTER = GetInt("NOW_DUNGEON_CHAPTER", 1);
        NOW_DUNGEON_LV = GetInt("NOW_DUNGEON_LV", 0);
        Booster_LOCKON = GetInt("Booster_LOCKON", 0);
        Booster_MINERAL_MINE = GetInt("Booster_MINERAL_MINE", 0);
        CLEAR_QUEST = GetInt("CLEAR_QUEST", 0);

        // Only the number of purchases is saved, so the list is rebuilt with that many zeros and
        // just its length carries meaning here. Clearing first keeps a repeated load from doubling
        // it.
        IAIP_Items.Clear();
        int purchases = GetInt("IAIP_COUNT", 0);
        for (int i = 0; i < purchases; i++) IAIP_Items.Add(0);
    }

    private void Load_Shell_Settings()
    {
        string? language = Store.Get(SaveKeys.Language);
        // A missing, empty or "None" entry counts as not chosen. The device language is then
        // stored, so later starts keep it even if the device setting changes.
        if (string.IsNullOrEmpty(language) || language == "None")
        {
            language = GameLanguage.FromDevice(GameBoot.Options.Language);
            Store.Set(SaveKeys.Language, language);
        }
        StateEvents.Language_Chosen(language);

        IAP_GameSpeed = GetInt("IAP_GameSpeed", 0);
        if (IAP_GameSpeed > 0) StateEvents.Apply_IAP_Speed();
    }

    /// <summary>The checks a currency change makes, run once the whole state is in.</summary>
    private void Run_Checks_After_Load()
    {
        // The order matters: once one check raises the achievement alarm, the following ones
        // return at once, so minerals come before gas and gas before hell stones.
        Check_Possible(Quest_Goal_Type.ALL_MINERAL);
        Check_Possible(Quest_Goal_Type.ALL_GAS);
        Check_Possible(Quest_Goal_Type.ALL_P_STONE);
        Refresh_Affordable_Alarms();
        StateEvents.Missile_Parts_Check();
    }

    /// <summary>
    /// Fills the array in place, one key per index, with 0 for a missing key. Stored entries beyond
    /// the array's length are not read.
    /// </summary>
    private static void Read_Ints(int[] into, Func<int, string> key)
    {
        for (int i = 0; i < into.Length; i++) into[i] = GetInt(key(i), 0);
    }
}
