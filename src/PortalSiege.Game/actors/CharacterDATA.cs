using System.Numerics;

namespace PortalSiege.Game;

/// <summary>
/// The stat record every actor carries as its Basic_Data, avatar, units and enemies alike. Many fields only travel
/// with the record (they are filled by the scene) and are read by nothing; they are kept so a record copies whole.
/// </summary>
public sealed class CharacterDATA
{
    public string? Name;
    public Tribe_Type Tribe = Tribe_Type.HUMAN;
    public float Size = 1;
    public int INFI_COUNT = 1;
    public int Base_Class_LV;
    public int[] Base_Class_Number = new int[5];
    public int[] NEXT_Class_Number = new int[2];
    public int[] Open_Skill = new int[12];
    public int[] Open_Skill_LV = new int[12];
    public float Battle_Point;
    /// <summary>Maximum hit points (enemies and dungeon bosses).</summary>
    public BigInteger HP;
    public BigInteger MP;
    /// <summary>Damage of one shot of the avatar, or of one whole volley of a unit (split over its muzzles).</summary>
    public BigInteger ATK;
    public BigInteger DEF, INT, DEX;
    public float MP_Heal, HP_Heal;
    /// <summary>Critical chance in percent, to 0.01 %.</summary>
    public float Lucky;
    /// <summary>Damage of a critical shot in percent of ATK.</summary>
    public BigInteger Critical_DMG;
    /// <summary>Missile kind (row of the missile table) a unit's shots use.</summary>
    public int ATK_TYPE;
    /// <summary>Attacks per second before bonuses.</summary>
    public float ATK_Speed;
    public float ATK_Range;
    public float Move_Speed;
    public float Misile_Speed;
    public float Charge_Delay;
    public float Knockback;
    public float KB_Regist;
    public float HP_Drain, MP_Drain, Death_HP_Drain, Death_MP_Drain;
    public Attack_Type attack_type = Attack_Type.Melee;
    public Misile_Type misile_type = Misile_Type.Normal;
    public Idle_Type idle_type = Idle_Type.Idle;
    public Heal_Type heal_type = Heal_Type.NONE;
    public BigInteger Gold, GETEXP, NEED_MP;
    public float Drop_Per;
    /// <summary>Item ids an enemy can drop, by rarity band.</summary>
    public int[] Item_Number = new int[14];
    public int Q_Item, ATK_Element, DEF_Element;
    public float MINUS_Cool, MINUS_MANA;
}
