namespace PortalSiege.Game;

/// <summary>The persistent fields: each has one store key (see docs/save-format.md) and the default shown.</summary>
public partial class Now_Data
{
    public const int Unit_Kinds = 27;
    public const int Equip_Slots = 3;
    public const int Skill_Count = 7;
    public const int Hidden_Count = 10;
    public const int Bazuka_Possible_Length = 4;
    public const int Achievement_Types = 17;
    public const int Building_Slots = 8;
    public const int Portal_Slots = 5;
    public const int Event_Candy_Cap = 999;

    public int LV = 10;
    public int BEST_LV = 10;
    public int LV_Misile = 1;

    public float Missile_Buff_Time;
    public float Mineral_Buff_Time;
    public float Cooltime_Buff_Time;
    public float Mineral_CART_Buff_Time;

    /// <summary>0 = not owned, else the missile's tier; one entry per missile kind.</summary>
    public int[] Misile_TIER = [];
    /// <summary>Missile kind in each equipment slot, −1 = empty.</summary>
    public int[] EQUIP_MISILEs = [0, -1, -1];
    public int[] Misile_Parts = [];
    public int[] Bazuka_Parts = [];
    public int Bazuka_ID;
    /// <summary>Bought unlocks, entries 1 to 3 (entry 0 is never stored).</summary>
    public int[] Bazuka_Possible = new int[Bazuka_Possible_Length];
    public int[] Active_Skill_LV = new int[Skill_Count];

    public int[] Now_Unit_LV = new int[Unit_Kinds];
    public int[] Now_Unit_Tier = new int[Unit_Kinds];

    public int[] Now_Artifact_LV = [];
    public int[] Diablo_Artifact_LV = [];
    public int[] Diablo_Artifact_Parts_count = [];

    /// <summary>Per building; entry 0 holds no building.</summary>
    public int[] Building_LV = new int[Building_Slots];
    public float[] Buidling_Working_time_Check = new float[Building_Slots];
    public int[] Building_Point = new int[Building_Slots];

    public int[] BOX_Count = [];

    /// <summary>Per portal colour; entry 0 holds no portal.</summary>
    public PORTAL_Parts[] portal_Parts = NewPortals();

    /// <summary>Achievement steps claimed, per type 1 to 16.</summary>
    public int[] Archievement_LV = new int[Achievement_Types];
    public BigNum Arch_Star;
    public int Archievemnet_Upgrade_LV;

    public int NOW_Subquest_A_ID;
    public int NOW_Subquest_B_ID;
    public int CLEAR_QUEST;

    public BigNum ALL_TAP;
    public BigNum ALL_MINERAL;
    public BigNum ALL_GAS;
    public BigNum ALL_P_STONE;
    public BigNum ALL_PLAYTIME;
    public BigNum ALL_KILL;
    public BigNum ALL_BOSSKILL;
    public BigNum ALL_DUNGEON_CLEAR;
    public BigNum ALL_SKILL_USE;
    public BigNum ALL_FAIRY;
    public BigNum ALL_DROPPORT;
    public int ALL_PROMOTE;
    public int ALL_HIDDEN;
    public int[] HIDDEN = new int[Hidden_Count];

    public BigNum NOW_TAP;
    public BigNum NOW_KILL;
    public BigNum NOW_BOSSKILL;
    public BigNum NOW_PLAYTIME;
    public BigNum NOW_SKILL_USE;
    public BigNum NOW_FARIY;
    public BigNum NOW_DROPPORT;

    public float DIABLO_LAPTIME;

    public int Autoshot_EXP;
    public int Autoshot_LV;
    public int MINERALBOOM_EXP;
    public int MINERALBOOM_LV;
    public int Booster_LOCKON;
    public int Booster_MINERAL_MINE;

    public int NOW_DUNGEON_CHAPTER = 1;
    public int NOW_DUNGEON_LV;

    /// <summary>Bought game-speed step (stored as an integer).</summary>
    public float IAP_GameSpeed;

    /// <summary>1 = bought today; entries from 2 are stored.</summary>
    public int[] EventShopItem_Used = [];

    /// <summary>Read at start; nothing uses it.</summary>
    public int LAST_DIABLO = 1;

    private static PORTAL_Parts[] NewPortals()
    {
        var portals = new PORTAL_Parts[Portal_Slots];
        for (int i = 0; i < portals.Length; i++) portals[i] = new PORTAL_Parts();
        return portals;
    }

    /// <summary>Sizes the arrays whose lengths come with the game's content.</summary>
    private void Allocate_Arrays()
    {
        Misile_TIER = new int[Math.Max(1, StateLookups.Missile_Kinds())];
        Misile_Parts = new int[Misile_TIER.Length];
        Bazuka_Parts = new int[Math.Max(0, StateLookups.Bazuka_Component_Kinds())];
        Now_Artifact_LV = new int[Math.Max(0, StateLookups.Artifact_Count())];
        Diablo_Artifact_LV = new int[Math.Max(0, StateLookups.Diablo_Artifact_Count())];
        Diablo_Artifact_Parts_count = new int[Diablo_Artifact_LV.Length];
        BOX_Count = new int[Math.Max(0, StateLookups.Box_Kinds())];
        EventShopItem_Used = new int[Math.Max(0, StateLookups.EventShop_Items())];
        for (int j = 0; j < Building_Slots; j++) Buidling_Working_time_Origin[j] = StateLookups.Building_Base_Time(j);
    }
}
