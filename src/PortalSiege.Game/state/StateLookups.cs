namespace PortalSiege.Game;

/// <summary>
/// What the player state asks of the balance tables: array lengths and a few prices and targets.
/// The table owners plug their lookups in at boot; until then these answer with stand-ins so the state runs alone.
/// </summary>
public static class StateLookups
{
    public static Func<int> Missile_Kinds = () => 20;
    public static Func<int> Bazuka_Component_Kinds = () => 10;
    public static Func<int> Artifact_Count = () => 40;
    public static Func<int> Diablo_Artifact_Count = () => 10;
    public static Func<int> Box_Kinds = () => 10;
    public static Func<int> EventShop_Items = () => 12;

    /// <summary>The stage theme of a stage-table row (row = level / 10).</summary>
    public static Func<int, int> Stage_Theme = row => 1 + (row % 4 + 4) % 4;

    /// <summary>Price of learning a skill (its level-0 price); null when the table does not know the skill.</summary>
    public static Func<int, BigNum?> Skill_Learn_Price = _ => null;

    /// <summary>Price of hiring a unit (its level-0 price); null when the table does not know the unit.</summary>
    public static Func<int, BigNum?> Unit_Hire_Price = _ => null;

    /// <summary>The target of step s of achievement type t; null when the table has no such step.</summary>
    public static Func<int, int, BigNum?> Achievement_Target = (_, _) => null;

    /// <summary>Base production time of a building in seconds.</summary>
    public static Func<int, float> Building_Base_Time = _ => 0f;

    /// <summary>Puts every stand-in back (a new boot, or a test that plugged its own).</summary>
    public static void Reset()
    {
        Missile_Kinds = () => 20;
        Bazuka_Component_Kinds = () => 10;
        Artifact_Count = () => 40;
        Diablo_Artifact_Count = () => 10;
        Box_Kinds = () => 10;
        EventShop_Items = () => 12;
        Stage_Theme = row => 1 + (row % 4 + 4) % 4;
        Skill_Learn_Price = _ => null;
        Unit_Hire_Price = _ => null;
        Achievement_Target = (_, _) => null;
        Building_Base_Time = _ => 0f;
    }
}
