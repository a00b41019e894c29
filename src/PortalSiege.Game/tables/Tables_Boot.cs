namespace PortalSiege.Game;

/// <summary>Start-up of the tables: every table is loaded before any scene exists, and the state's lookups are pointed at them.</summary>
public static class Tables_Boot
{
    public static DB_MANAGER Load(GameBootOptions options)
    {
        var db = DB_MANAGER.Load_Content(options.ContentDir);
        Plug_State_Lookups(db);
        return db;
    }

    /// <summary>The player state sizes its arrays and prices its alarms from the tables.</summary>
    public static void Plug_State_Lookups(DB_MANAGER db)
    {
        StateLookups.Missile_Kinds = () => db.misile_DB.misile_DB.Length;
        StateLookups.Bazuka_Component_Kinds = () => db.misile_DB.Bazuka_Parts_DB.Length;
        StateLookups.Artifact_Count = () => db.artifact_DB.artifact_DB.Length;
        StateLookups.Diablo_Artifact_Count = () => db.artifact_DB.diablo_artifact_DB.Length;
        StateLookups.Box_Kinds = () => db.box_DB.box_DB.Length;
        StateLookups.Stage_Theme = row => row >= 0 && row < db.monster_DB.stage_DB.Length ? db.monster_DB.stage_DB[row].Theme : 1;
        StateLookups.Skill_Learn_Price = s =>
            s >= 0 && s < db.misile_DB.skill_DB.Length ? db.misile_DB.skill_DB[s].Skill_LV[0].Price : null;
        StateLookups.Unit_Hire_Price = u => u >= 0 && u < Unit_DB.UnitKinds && u < db.unit_DB.unit_DB.Length
            ? db.unit_DB.Price_by_LV(u, 0)
            : null;
        StateLookups.Achievement_Target = (type, step) =>
            type >= 1 && type <= Arch_DB.Kinds && step >= 0 && step < db.arch_DB.arch_DB[type].Arch.Length
                ? db.arch_DB.arch_DB[type].Arch[step].TARGET_VALUE
                : null;
        StateLookups.Building_Base_Time = j =>
            j >= 0 && j < db.dungeon_DB.Building_Work_Time.Length ? db.dungeon_DB.Building_Work_Time[j] : 0f;
    }
}
