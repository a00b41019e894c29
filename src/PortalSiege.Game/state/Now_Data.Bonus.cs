/*
 * Holds the running totals that Option_PLUS changes one option at a time, together with the
 * routine that returns them to their starting values. The constructor runs that routine, so a new
 * Now_Data begins from the same values as a rebuild. Nearly all options add to what is already
 * there, so a rebuild has to reset first and then apply the options, or the earlier bonuses count
 * twice. Many fields start at 0, but several start at another value, such as 200, 256 or 1, so a
 * plain zero fill would not do. A bonus field added here needs its own entry in the reset as well.
 */
namespace PortalSiege.Game;

/// <summary>
/// The live bonus fields that every damage, price and chance formula reads. They are rebuilt from scratch from the
/// player's progress: <see cref="Reset_Bonus_Defaults"/> puts each back to its value before any bonus is added.
/// Percentages sit on top of 100 (20 means ×1.20).
/// </summary>
public partial class Now_Data
{
    /// <summary>
    /// The unit arrays have this length, but Add_Per_Unit also checks Unit_Kinds, so a unit kind
    /// must lie below both limits to receive a bonus.
    /// </summary>
    public const int Bonus_Unit_Slots = 30;
    /// <summary>
    /// Options 24 to 29 write slots 0 to 5 by fixed index, so a smaller size would make those cases
    /// throw.
    /// </summary>
    public const int Bonus_Skill_Slots = 6;
    /// <summary>
    /// Options 91 to 94 write slots 1 to 4, so the size is one more than the number of options and
    /// slot 0 gets nothing from them.
    /// </summary>
    public const int Bonus_Colour_Slots = 5;
    /// <summary>
    /// Options 82 to 87 write slots 1 to 6, which again leaves slot 0 out and needs seven entries.
    /// </summary>
    public const int Bonus_Tier_Slots = 7;

    public BigNum MISSILE_DMG;
    public float MISSILE_DMG_PER;
    public float MISSILE_DMG_PER_FINAL;
    public float MISSILE_DMG_PER_BY_UNIT;
    public float MISSILE_CRITICAL_PER;
    public float MISSILE_CRITICAL_DMG_PER;

    /// <summary>
    /// A count that starts at 256, not a percentage. Option 63 adds to it, so only a negative
    /// amount lowers it: -56 gives 200.
    /// </summary>
    public int SteamPACK_Need_tap;
    /// <summary>
    /// Starts at 4 and is scaled by option 62, unlike its neighbours, which are added to.
    /// </summary>
    public float SteamPACK_Limit_Time;
    public BigNum SteamPACK_BUFF;
    public int SteamPACK_Fin_Boom;

    public float GOLD_BONUS_PER_NORMAL;
    public float GOLD_BONUS_PER_GOLREM;
    public float GOLD_BONUS_PER_BOSS;
    public float GOLD_BONUS_PER_ALL;
    public float GOLD_BONUS_PER_COMEBACK;
    public float GOLD_BONUS_PER_BOX;
    public float GOLD_BONUS_PER_PORTAL;
    public float CRYSTAL_BONUS_PER;

    public float[] Unit_DMG_PER = new float[Bonus_Unit_Slots];
    public float[] Unit_ATTACK_SPEED_PER = new float[Bonus_Unit_Slots];
    public float[] Unit_Ciritical = new float[Bonus_Unit_Slots];

    public float HUMAN_ATTACK_PER;
    public float HUMAN_CRITICAL_PER;
    public float HUMAN_CRITICAL_DMG_PER;
    public float HUMAN_UPGRADE_DISCOUNT;
    public float Mechanin_ATTACK_PER;
    public float Mechanin_CRITICAL_PER;
    public float Mechanin_CRITICAL_DMG_PER;
    public float Mechanin_UPGRADE_DISCOUNT;
    public float Air_ATTACK_PER;
    public float Air_CRITICAL_PER;
    public float Air_CRITICAL_DMG_PER;
    public float Air_UPGRADE_DISCOUNT;
    public float All_UNIT_ATTACK_PER;
    public float All_UNIT_CRITICAL_PER;
    public float All_UNIT_CRITICAL_DMG_PER;

    public float ATTACK_PER_Artifact_Count;
    public float ATTACK_PER_Star_Count;
    public float ATTACK_PER_Missile_Count;
    public float ATTACK_PER_Enemy_Count;
    public float DMG_PLUS_PER_ALL_TARGET;
    public float DMG_PLUS_PER_NORMAL_TARGET;
    public float DMG_PLUS_PER_BOSS_TARGET;
    public float DMG_PLUS_PER_GOLREM_TARGET;
    public float DMG_PLUS_PER_Portal_TARGET;
    public float DMG_PLUS_PER_DUNGEON_BOSS_TARGET;
    public float Hellsteon_Bonus;
    public float DMG_PLUS_PER_ALL;
    /// <summary>
    /// Each use of option 109 adds its own amount plus the Artifact_Effect reached by then: with
    /// amount 10 and Artifact_Effect 5, two uses give 30.
    /// </summary>
    public float DMG_PER_ARTIFACT_FINAL;

    public int[] SKILL_Value_Plus = new int[Bonus_Skill_Slots];
    public float[] SKILL_Cooltime_Minus = new float[Bonus_Skill_Slots];
    public float[] SKILL_Effectivetime = new float[Bonus_Skill_Slots];
    public float ALL_SKILL_Cooltime_Minus;
    public float ALL_SKILL_Effectivetime;

    public float Golrem_Per;
    /// <summary>
    /// Rests at 1, not 0, and option 44 adds to that, so a total of 1 means no bonus has been
    /// applied.
    /// </summary>
    public float BoxFairy_PER_DOUBLE;
    public float Gold_Mineral_PER;
    public float Boss_Helath_Minus;
    public float Portal_Helath_Minus;
    public float Price_Discount_Misile;
    public float Price_Free_Misile;
    public float Price_Discount_Unit;
    public float Price_Free_Unit;
    public int Stage_Skip;
    public int FAIRY_URANUM;
    public int FAIRY_Boom;
    /// <summary>Percent of the level a drop port keeps.</summary>
    public float BUHAL_SAVE_LV;
    public int COUNT_for_Doubleshot;
    public int COUNT_for_SteamPack;
    public int COUNT_Boom_five;
    public int COUNT_BigShot;
    public float Boss_Save_Gold;
    public float Boss_P_stone;
    public float JUST_KILL_20;
    public float PIERCING_ATTACK;
    public int ADD_small_Missile;
    public int ADD_Doubleshot_missile;
    public float Portal_Parts_Drop_Per;
    public float Portal_Add_Effective;
    public float[] Portal_Add_Effective_by_Color = new float[Bonus_Colour_Slots];
    public float QUEST_REWARD_PER;
    public float AUTOShot_delay;
    public float AUTOShot_Count;
    public float Artifact_Effect;
    public float[] Misile_Tierup_Discount_Per = new float[Bonus_Tier_Slots];

    public float Dungeon_A_boss_ADD_DMG_PER;
    public float Dungeon_B_boss_ADD_DMG_PER;
    public float Dungeon_D_boss_ADD_DMG_PER;
    public float Bazuka_compo_double_Per;
    public float Building_Point_double_Per;
    public float NO_ADS_Per;
    public float SKILL_after_ACTION_MAN_PER;
    public float SKILL_after_COOL_RESET_PER;
    public float DUNGEON_KEY_DOUBLE_PER;
    public float Booster_DOUBLE_PER;
    public float CoolReset_Discount;
    public float Diablo_Hurt_PER;
    public float Bazuka_Compo_Bonus;
    public float Booster_ADD_Time;
    public float Dungeon_E_Play_time;
    public float Fairy_Wood_Box_Per;
    public float Fairy_Suply_Box_Per;
    /// <summary>
    /// Held as a factor with 1 as its resting value, not as a percentage on top of 100; option 111
    /// divides by 100 before storing it.
    /// </summary>
    public float Changed_GameSpeed;

    /// <summary>
    /// Field initialisers run before the constructor body, so the arrays already exist when the
    /// reset clears them.
    /// </summary>
    public Now_Data() => Reset_Bonus_Defaults();

    /// <summary>Every live bonus field back to its value before any bonus is added (the counts are not touched).</summary>
    public void Reset_Bonus_Defaults()
    {
        MISSILE_DMG = BigNum.Zero;
        MISSILE_DMG_PER = 0; MISSILE_DMG_PER_FINAL = 0; MISSILE_DMG_PER_BY_UNIT = 0;
        // Critical damage starts from 200 and option 10 adds to it, so a bonus of 50 gives 250.
        MISSILE_CRITICAL_PER = 0; MISSILE_CRITICAL_DMG_PER = 200;

        SteamPACK_Need_tap = 256; SteamPACK_Limit_Time = 4; SteamPACK_BUFF = 50; SteamPACK_Fin_Boom = 0;

        GOLD_BONUS_PER_NORMAL = 0; GOLD_BONUS_PER_GOLREM = 0; GOLD_BONUS_PER_BOSS = 0; GOLD_BONUS_PER_ALL = 0;
        GOLD_BONUS_PER_COMEBACK = 0; GOLD_BONUS_PER_BOX = 0; GOLD_BONUS_PER_PORTAL = 0; CRYSTAL_BONUS_PER = 0;

        // Clearing zeroes the entries in place and keeps the same array objects, so a reference
        // taken earlier still sees the current bonuses.
        Array.Clear(Unit_DMG_PER); Array.Clear(Unit_ATTACK_SPEED_PER); Array.Clear(Unit_Ciritical);

        // The three unit groups start their critical damage at 100, while the all-unit figure
        // below starts at 200; the two bases are not interchangeable.
        HUMAN_ATTACK_PER = 0; HUMAN_CRITICAL_PER = 0; HUMAN_CRITICAL_DMG_PER = 100; HUMAN_UPGRADE_DISCOUNT = 0;
        Mechanin_ATTACK_PER = 0; Mechanin_CRITICAL_PER = 0; Mechanin_CRITICAL_DMG_PER = 100; Mechanin_UPGRADE_DISCOUNT = 0;
        Air_ATTACK_PER = 0; Air_CRITICAL_PER = 0; Air_CRITICAL_DMG_PER = 100; Air_UPGRADE_DISCOUNT = 0;
        All_UNIT_ATTACK_PER = 0; All_UNIT_CRITICAL_PER = 0; All_UNIT_CRITICAL_DMG_PER = 200;

        ATTACK_PER_Artifact_Count = 0; ATTACK_PER_Star_Count = 0; ATTACK_PER_Missile_Count = 0; ATTACK_PER_Enemy_Count = 0;
        DMG_PLUS_PER_ALL_TARGET = 0; DMG_PLUS_PER_NORMAL_TARGET = 0; DMG_PLUS_PER_BOSS_TARGET = 0;
        DMG_PLUS_PER_GOLREM_TARGET = 0; DMG_PLUS_PER_Portal_TARGET = 0; DMG_PLUS_PER_DUNGEON_BOSS_TARGET = 0;
        Hellsteon_Bonus = 0; DMG_PLUS_PER_ALL = 0; DMG_PER_ARTIFACT_FINAL = 0;

        Array.Clear(SKILL_Value_Plus); Array.Clear(SKILL_Cooltime_Minus); Array.Clear(SKILL_Effectivetime);
        ALL_SKILL_Cooltime_Minus = 0; ALL_SKILL_Effectivetime = 0;

        Golrem_Per = 0; BoxFairy_PER_DOUBLE = 1; Gold_Mineral_PER = 0; Boss_Helath_Minus = 0; Portal_Helath_Minus = 0;
        Price_Discount_Misile = 0; Price_Free_Misile = 0; Price_Discount_Unit = 0; Price_Free_Unit = 0;
        Stage_Skip = 0; FAIRY_URANUM = 0; FAIRY_Boom = 0; BUHAL_SAVE_LV = 0;
        COUNT_for_Doubleshot = 0; COUNT_for_SteamPack = 0; COUNT_Boom_five = 0; COUNT_BigShot = 0;
        Boss_Save_Gold = 0; Boss_P_stone = 0; JUST_KILL_20 = 0; PIERCING_ATTACK = 0;
        ADD_small_Missile = 0; ADD_Doubleshot_missile = 0;
        Portal_Parts_Drop_Per = 0; Portal_Add_Effective = 0; Array.Clear(Portal_Add_Effective_by_Color);
        QUEST_REWARD_PER = 0; AUTOShot_delay = 0; AUTOShot_Count = 0; Artifact_Effect = 0;
        Array.Clear(Misile_Tierup_Discount_Per);

        Dungeon_A_boss_ADD_DMG_PER = 0; Dungeon_B_boss_ADD_DMG_PER = 0; Dungeon_D_boss_ADD_DMG_PER = 0;
        Bazuka_compo_double_Per = 0; Building_Point_double_Per = 0; NO_ADS_Per = 0;
        SKILL_after_ACTION_MAN_PER = 0; SKILL_after_COOL_RESET_PER = 0; DUNGEON_KEY_DOUBLE_PER = 0;
        Booster_DOUBLE_PER = 0; CoolReset_Discount = 0; Diablo_Hurt_PER = 0; Bazuka_Compo_Bonus = 0;
        Booster_ADD_Time = 0; Dungeon_E_Play_time = 0; Fairy_Wood_Box_Per = 0; Fairy_Suply_Box_Per = 0;
        Changed_GameSpeed = 1;
    }
}
