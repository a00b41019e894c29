using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The store's key texts. Indexed keys write the index zero-padded to at least three digits ("Now_Unit_LV_007"),
/// except the event-shop key, which writes it plain.
/// </summary>
public static class SaveKeys
{
    public static string D3(int i) => i.ToString("000", Inv.C);

    public static string Misile_TIER(int i) => "Misile_TIER_" + D3(i);
    public static string EQUIP_MISILEs(int i) => "EQUIP_MISILEs_" + D3(i);
    public static string Misile_Parts(int i) => "Misile_Parts_" + D3(i);
    public static string Bazuka_Parts(int i) => "Bazuka_Parts_" + D3(i);
    public static string Bazuka_Possible(int i) => "Bazuka_Possible_" + D3(i);
    public static string Active_Skill_LV(int i) => "Active_Skill_LV_" + D3(i);
    public static string Skill_Cooltime_now(int i) => "Skill_Cooltime_now_" + D3(i);
    public static string Now_Unit_LV(int i) => "Now_Unit_LV_" + D3(i);
    public static string Now_Unit_Tier(int i) => "Now_Unit_Tier_" + D3(i);
    public static string Now_Artifact_LV(int i) => "Now_Artifact_LV_" + D3(i);
    public static string Diablo_Artifact_LV(int i) => "Diablo_Artifact_LV_" + D3(i);
    public static string Diablo_Artifact_Parts_count(int i) => "Diablo_Artifact_Parts_count_" + D3(i);
    public static string Building_LV(int i) => "Building_LV_" + D3(i);
    public static string Buidling_Working_time_Check(int i) => "Buidling_Working_time_Check_" + D3(i);
    public static string Building_Point(int i) => "Building_Point_" + D3(i);
    public static string BOX_Count(int i) => "BOX_Count_" + D3(i);
    public static string Portal_Part(int portal, int part) => "Portal_" + D3(portal) + "_Parts_" + D3(part) + "_Count";
    public static string Archievement_LV(int i) => "Archievement_LV_" + D3(i);
    public static string HIDDEN(int i) => "HIDDEN_" + D3(i);
    public static string DIABLO_RECORD(int i) => "DIABLO_" + D3(i) + "_RECORD";
    public static string EventShopItem_Used(int i) => "EventShopItem_Used_" + i.ToString(Inv.C);

    /// <summary>The one entry kept in the platform store as plain text, outside the secure store.</summary>
    public const string Language = "Language";

    /// <summary>Lifetime counters, in the order the load reads them (the Diablo lap time sits after "ALL_KILL").</summary>
    public static readonly string[] Lifetime = ["ALL_TAP", "ALL_MINERAL", "ALL_GAS", "ALL_P_STONE", "ALL_PLAYTIME", "ALL_KILL",
        "ALL_BOSSKILL", "ALL_DUNGEON_CLEAR", "ALL_SKILL_USE", "ALL_FAIRY", "ALL_DROPPORT"];

    public static readonly string[] Current = ["NOW_TAP", "NOW_KILL", "NOW_BOSSKILL", "NOW_PLAYTIME", "NOW_SKILL_USE", "NOW_FARIY", "NOW_DROPPORT"];
}
