/*
 * Holds the battle state the player's actors share and the hooks that lead to the rest of the
 * game. An allied Character reads Fight_Master.me on each fixed step, advances its attack clock
 * only while GS is Play, and picks its target from Live_Enemies. Its missile then takes that
 * enemy's Hit_Point as target. The Battle_Links delegates start as do-nothing defaults, so they
 * can be called before anything is assigned.
 */
using System.Numerics;
using PortalSiege.Engine;

// Stand-ins for the battle director, the enemy and the pool until they land on main; deleted at that merge.
namespace PortalSiege.Game.Army_Pending;

public enum GameState { None = 0, Ready = 1, Pause = 2, Play = 3, End = 4 }
public enum Stage_Type { Normal = 0, Dungeon_A = 1, Dungeon_B = 2, Dungeon_C = 3, Dungeon_D = 4, Dungeon_E = 5 }
/// <summary>
/// Idle is 0, so a field with no initializer starts Idle; Character sets Pool explicitly. Death and
/// Pool both block attacks.
/// </summary>
public enum PlayerState { Idle = 0, Death = 9, Pool = 10 }
public enum MoveState { Stop = 0, Move = 1 }
public enum Ch_Type { Player = 0, Friend = 1, Enemy = 2 }

/// <summary>
/// Character.TRUE_DEATH writes the Dead layer as a literal 9, so change both together.
/// </summary>
public static class Battle_Layers { public const int Live_Enemy = 11; public const int Dead = 9; }

public class Fight_Master : Component
{
    public static Fight_Master? me;
    public GameState GS = GameState.Ready;
    public Stage_Type stage_type;
    public float Game_Speed = 1f;
    /// <summary>
    /// Character.Find_Target takes the smallest X above its own: from -5, enemies at 3, 1 and -6
    /// give 1. With To_Portal the last portal listed wins, so order matters.
    /// </summary>
    public readonly List<Enemy> Live_Enemies = new();
    public override void Awake() => me = this;
    public void CameraShake() { }
    public void CameraShake_Long() { }
    public void All_setting() { }
    public void Unit_Setting(int ID) { }
}

public class Enemy : Component
{
    /// <summary>
    /// Set both before listing the enemy in Live_Enemies: targeting reads ThisTransform of each
    /// entry, and aiming reads Hit_Point.
    /// </summary>
    public Transform ThisTransform = null!, Hit_Point = null!;
    public bool Portal, Invincible, GOLREM_HELLSTONE, Golrem, BOSS, DUNGEON_BOSS;
    public Character? attacked_BY;
    public BigNum HP;
    public CharacterDATA Basic_Data = new();
    public PlayerState PS;
    public int CH_ID;
    public void Hurt(int MAIN_Ele, BigNum DMG, float K_Value, Vector3 From, Character? FromCH, bool critical) { }
    public void Die() { }
    public void TRUE_DEATH() { }
    public void Drop_GOLD(BigNum value, int icon_count) { }
    public static BigNum Gold_Bonus(BigNum value, float X) => value;
}

public class OBJ_Pool : Component
{
    public static OBJ_Pool? me;
    public GameObject[] effect_Hitted = [], effect_boom = [], Opening_C = [], DeadSpill = [];
    /// <summary>
    /// Static, so the counters outlive any one pool object.
    /// </summary>
    public static int effect_Hitted_Number, effect_boom_Number, Opening_C_Number, DeadSpill_Number;
    public void Make_OBJ(GameObject[] A, ref int B, Vector3 C) { }
}

public sealed class Effect_Life : Component { public float Life = 0.5f; }

public static class Battle_Links
{
    public static Action<string> Sound = _ => { }, Warning = _ => { }, Good_MSG = _ => { }, Player_Chat = _ => { };
    public static Action<Quest_Goal_Type> Goal_Check = _ => { }, Subquest_Refresh = _ => { };
    public static Action<float> Camera_Main_Size = _ => { };
    public static Action Recompute_Bonuses = () => { }, Player_Status_Setting = () => { }, Player_Shot = () => { },
        Player_Animation_Stop = () => { }, Units_Blast = () => { }, Misile_Clear = () => { };
    public static Action<bool> Player_Show = _ => { };
    public static Action<int> Unit_Setting = _ => { };
    public static Action<Enemy, Collider2D> Misile_Contact = (_, _) => { };
    public static Func<int> Mineral_Bonus_ING = () => 100;
}
