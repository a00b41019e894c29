global using BigNum = System.Numerics.BigInteger;
using PortalSiege.Engine;

// Stand-ins for the player state, the tables and the actors until they land on main; deleted at that merge.
namespace PortalSiege.Game.Pending;

public enum Quest_Goal_Type
{
    NONE = 0, ALL_TAP, ALL_MINERAL, ALL_GAS, ALL_P_STONE, ARTIFACT_COUNT, BEST_LV, ALL_PLAYTIME, ALL_MISSILE_COUNT, ALL_KILL,
    ALL_BOSSKILL, ALL_DUNGEON_CLEAR, ALL_SKILL_USE, ALL_FAIRY, ALL_DROPPORT, NOW_TAP, NOW_KILL, NOW_BOSSKILL, NOW_PLAYTIME,
    NOW_SKILL_USE, NOW_FARIY, NOW_DROPPORT, ALL_PROMOTE, ALL_HIDDEN,
}

public sealed class PORTAL_Parts { public int BEST_LEVEL; public int[] PORTAL_Parts_count = new int[10]; }

public class Now_Data : Component
{
    public static Now_Data? me;
    public IPreferenceStore Store = new MemoryPreferenceStore();
    public int LV = 10, BEST_LV = 10, NOW_Theme, NOW_STAGE, Stage_Skip, sub_quest_count = 1;
    public bool BOSS_Failed;
    public float DIABLO_LAPTIME;
    public BigNum GOLD, ALL_PLAYTIME, NOW_PLAYTIME, NOW_KILL, ALL_KILL, NOW_BOSSKILL, ALL_BOSSKILL;
    public int[] Building_LV = new int[8];
    public bool[] Buidling_Woriking_Possible = new bool[8];
    public float[] Buidling_Working_time_Check = new float[8];
    public int[] Now_Unit_LV = new int[27];
    public int[] BOX_Count = new int[10];
    public PORTAL_Parts[] portal_Parts = { new(), new(), new(), new(), new() };
    public float Golrem_Per, BoxFairy_PER_DOUBLE = 1, Diablo_Hurt_PER, Changed_GameSpeed = 1, IAP_GameSpeed;
    public float GOLD_BONUS_PER_ALL, GOLD_BONUS_PER_NORMAL, GOLD_BONUS_PER_GOLREM, GOLD_BONUS_PER_BOSS, GOLD_BONUS_PER_PORTAL;
    public float DMG_PLUS_PER_NORMAL_TARGET, DMG_PLUS_PER_BOSS_TARGET, DMG_PLUS_PER_GOLREM_TARGET, DMG_PLUS_PER_Portal_TARGET,
        DMG_PLUS_PER_DUNGEON_BOSS_TARGET, Dungeon_A_boss_ADD_DMG_PER, Dungeon_B_boss_ADD_DMG_PER, Dungeon_D_boss_ADD_DMG_PER,
        ATTACK_PER_Enemy_Count, Gold_Mineral_PER, Boss_Save_Gold, Boss_P_stone, JUST_KILL_20, Portal_Parts_Drop_Per;
    public override void Awake() { me = this; }
}

public static class Security
{
    public static void SetInt(string key, int v) => Now_Data.me?.Store.Set(key, Inv.S(v));
    public static void SetFloat(string key, float v) => Now_Data.me?.Store.Set(key, Inv.S(v));
    public static void SetString(string key, string v) => Now_Data.me?.Store.Set(key, v);
    public static int GetInt(string key, int d) => Inv.TryInt(Now_Data.me?.Store.Get(key), out var v) ? v : d;
    public static string GetString(string key, string d) => Now_Data.me?.Store.Get(key) ?? d;
}

public sealed class Stage_Data { public int Theme = 1; }
public sealed class Monster_Data { public string Name = ""; public BigNum Basic_HP = 100; public float Move_Speed = 100; public int Group_Avarage = 4; public bool Random_Position; }
public sealed class Enemy_Group_Data { public int Boss_ID; public int[] Monster_ID = []; }

public class Monster_DB : Component
{
    public static Monster_DB? me;
    public Stage_Data[] stage_DB = Enumerable.Range(0, 101).Select(i => new Stage_Data { Theme = 1 + (i % 4) }).ToArray();
    public Monster_Data[] monster_DB = Enumerable.Range(0, 30).Select(i => new Monster_Data { Group_Avarage = i % 3 == 0 ? 1 : 5, Random_Position = i % 2 == 0 }).ToArray();
    public Enemy_Group_Data[] Monster_Groups =
    {
        new() { Boss_ID = 10, Monster_ID = [0, 1, 2] }, new() { Boss_ID = 10, Monster_ID = [0, 1, 2] },
        new() { Boss_ID = 11, Monster_ID = [3, 4, 5] }, new() { Boss_ID = 12, Monster_ID = [6, 7, 8] }, new() { Boss_ID = 13, Monster_ID = [9, 14, 15] },
    };
    public override void Awake() { me = this; }
    public BigNum Monster_HP_by_LV(int id, int lv, bool boss, bool portal)
    {
        int a = (lv - 10) / 10;
        BigNum t = (BigNum)2 + 2 * a;
        t = t * monster_DB[id].Basic_HP / 100;
        if (boss) t = t * (100 + 20 * (a % 5)) / 100;
        return t;
    }
    public BigNum Monster_Gold_by_LV(int id, int lv, bool boss) => Monster_HP_by_LV(id, lv, boss, false) * 60 / 100 + 5;
}

public class CharacterDATA { public BigNum HP; public float Move_Speed; public float KB_Regist; }
public class Character : Component { public Ch_Type CH_TYPE; }
