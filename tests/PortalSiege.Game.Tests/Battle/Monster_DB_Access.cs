
namespace PortalSiege.Game.Tests.Battle;

/// <summary>Reads the monster table the game loaded.</summary>
public static class Monster_DB_Access
{
    public static int Average(int id) => Monster_DB.me!.monster_DB[id].Group_Avarage;
    public static int[] Theme_Kinds(int theme) => Monster_DB.me!.Monster_Groups[theme].Monster_ID;
}
