/*
 * Turns one option, held in the shared fields Option_ID, Option_Default and Option_Plus, into a
 * change to one live bonus total. The amount is the sum of default and plus, and the option number
 * picks the field and whether the fraction is kept. Nothing is returned and nothing remembers
 * which options were applied, so calling twice applies the option twice, and undoing one means
 * resetting the bonuses and applying the rest again. Per-unit options go through Add_Per_Unit,
 * which checks the index first. A number without a case changes nothing.
 */
namespace PortalSiege.Game;

/// <summary>What each of the 114 option numbers changes. The caller sets Option_ID, Option_Default and Option_Plus first.</summary>
public partial class Now_Data
{
    /// <summary>
    /// Applies the current option. <paramref name="self"/> is the unit kind for per-unit options (12, 13, 72); a source
    /// that is not a unit passes <see cref="Not_A_Unit"/>, and any index outside the unit arrays changes nothing.
    /// </summary>
    public void Option_PLUS(int self)
    {
        // Reads the shared option fields at the moment of the call, so they must be set again
        // before each option; leftovers from the previous one would be applied otherwise.
        float f = Option_Default + Option_Plus;
        // The cast drops the fraction toward zero, after default and plus are summed: a sum of 2.7
        // adds 2 where a case uses n and 2.7 where it uses f. Switching a case between the two
        // changes the balance of that bonus.
        int n = (int)f;
        switch (Option_ID)
        {
            case 1: CRYSTAL_BONUS_PER += n; break;
            case 2: GOLD_BONUS_PER_NORMAL += n; break;
            case 3: GOLD_BONUS_PER_GOLREM += n; break;
            case 4: GOLD_BONUS_PER_BOSS += n; break;
            case 5: GOLD_BONUS_PER_ALL += n; break;
            case 6: GOLD_BONUS_PER_COMEBACK += n; break;
            case 7: GOLD_BONUS_PER_BOX += n; break;
            case 8: MISSILE_DMG_PER += f; break;
            case 9: MISSILE_CRITICAL_PER += f; break;
            case 10: MISSILE_CRITICAL_DMG_PER += f; break;
            case 11: MISSILE_DMG_PER_BY_UNIT += f; break;
            // Only the per-unit cases use self; the other cases ignore it.
            case 12: Add_Per_Unit(Unit_DMG_PER, self, f); break;
            case 13: Add_Per_Unit(Unit_Ciritical, self, f); break;
            case 14: HUMAN_ATTACK_PER += n; break;
            case 15: Mechanin_ATTACK_PER += n; break;
            case 16: Air_ATTACK_PER += n; break;
            case 17: All_UNIT_ATTACK_PER += n; break;
            case 18: ATTACK_PER_Artifact_Count += n; break;
            case 19: ATTACK_PER_Star_Count += n; break;
            case 20: DMG_PLUS_PER_ALL_TARGET += f; break;
            case 21: DMG_PLUS_PER_NORMAL_TARGET += f; break;
            case 22: DMG_PLUS_PER_BOSS_TARGET += n; break;
            case 23: DMG_PLUS_PER_GOLREM_TARGET += n; break;
            // The skill slots do not follow the option numbers: 24 to 29 go to slots 0, 2, 3, 4, 5
            // and 1. Computing the slot from Option_ID would therefore credit the wrong skill.
            case 24: SKILL_Value_Plus[0] += n; break;
            case 25: SKILL_Value_Plus[2] += n; break;
            case 26: SKILL_Value_Plus[3] += n; break;
            case 27: SKILL_Value_Plus[4] += n; break;
            case 28: SKILL_Value_Plus[5] += n; break;
            case 29: SKILL_Value_Plus[1] += n; break;
            // Same slot order as above but without slot 0, so these five options go to slots 2, 3,
            // 4, 5 and 1.
            case 30: SKILL_Effectivetime[2] += n; break;
            case 31: SKILL_Effectivetime[3] += n; break;
            case 32: SKILL_Effectivetime[4] += n; break;
            case 33: SKILL_Effectivetime[5] += n; break;
            case 34: SKILL_Effectivetime[1] += n; break;
            case 35: ALL_SKILL_Effectivetime += n; break;
            // Cooldown options use all six slots again, in the order 0, 2, 3, 4, 5, 1.
            case 36: SKILL_Cooltime_Minus[0] += n; break;
            case 37: SKILL_Cooltime_Minus[2] += n; break;
            case 38: SKILL_Cooltime_Minus[3] += n; break;
            case 39: SKILL_Cooltime_Minus[4] += n; break;
            case 40: SKILL_Cooltime_Minus[5] += n; break;
            case 41: SKILL_Cooltime_Minus[1] += n; break;
            case 42: ALL_SKILL_Cooltime_Minus += n; break;
            case 43: Golrem_Per += f; break;
            case 44: BoxFairy_PER_DOUBLE += f; break;
            case 45: Gold_Mineral_PER += f; break;
            case 46: Price_Discount_Unit += f; break;
            case 47: Price_Free_Unit += f; break;
            case 48: Price_Discount_Misile += f; break;
            case 49: Price_Free_Misile += f; break;
            case 50: Portal_Helath_Minus += n; break;
            case 51: Stage_Skip += n; break;
            case 52: FAIRY_URANUM += n; break;
            case 53: BUHAL_SAVE_LV += f; break;
            case 54: FAIRY_Boom += n; break;
            case 57: ATTACK_PER_Enemy_Count += f; break;
            case 58: Artifact_Effect += f; break;
            case 59: COUNT_for_Doubleshot += n; break;
            case 60: COUNT_for_SteamPack += n; break;
            case 61: COUNT_Boom_five += n; break;
            // Scales the current limit by a percentage, so repeated options compound: from 4, an
            // amount of 25 gives 5 and a second 25 gives 6.25, not 6.
            case 62: SteamPACK_Limit_Time = SteamPACK_Limit_Time * (Option_Default + 100 + Option_Plus) / 100f; break;
            case 63: SteamPACK_Need_tap += n; break;
            case 64: Boss_Save_Gold += f; break;
            case 65: COUNT_BigShot += n; break;
            case 66: JUST_KILL_20 += f; break;
            case 67: AUTOShot_delay += f; break;
            case 68: Boss_P_stone += f; break;
            case 69: PIERCING_ATTACK += f; break;
            case 70: ADD_small_Missile += n; break;
            case 71: ADD_Doubleshot_missile += n; break;
            case 72: Add_Per_Unit(Unit_ATTACK_SPEED_PER, self, f); break;
            case 73: DMG_PLUS_PER_Portal_TARGET += n; break;
            case 74: DMG_PLUS_PER_DUNGEON_BOSS_TARGET += n; break;
            case 75: Hellsteon_Bonus += f; break;
            case 76: SteamPACK_Fin_Boom += n; break;
            case 77: DMG_PLUS_PER_ALL += f; break;
            case 78: Portal_Parts_Drop_Per += f; break;
            case 79: Portal_Add_Effective += f; break;
            case 80: QUEST_REWARD_PER += f; break;
            case 81: Boss_Helath_Minus += f; break;
            // Subtracting 81 maps option 82 to slot 1 and 87 to slot 6, the last of the seven.
            // Widening the range without enlarging the array would throw.
            case >= 82 and <= 87: Misile_Tierup_Discount_Per[Option_ID - 81] += f; break;
            case 88: HUMAN_UPGRADE_DISCOUNT += f; break;
            case 89: Mechanin_UPGRADE_DISCOUNT += f; break;
            case 90: Air_UPGRADE_DISCOUNT += f; break;
            // Subtracting 90 maps option 91 to slot 1 and 94 to slot 4, the last of the five.
            case >= 91 and <= 94: Portal_Add_Effective_by_Color[Option_ID - 90] += f; break;
            case 95: Dungeon_A_boss_ADD_DMG_PER += f; break;
            case 96: Dungeon_B_boss_ADD_DMG_PER += f; break;
            case 97: Dungeon_D_boss_ADD_DMG_PER += f; break;
            case 98: Bazuka_compo_double_Per += f; break;
            case 99: Building_Point_double_Per += f; break;
            case 100: NO_ADS_Per += f; break;
            case 101: SKILL_after_ACTION_MAN_PER += f; break;
            case 102: SKILL_after_COOL_RESET_PER += f; break;
            case 103: DUNGEON_KEY_DOUBLE_PER += f; break;
            case 104: Booster_DOUBLE_PER += f; break;
            case 105: CoolReset_Discount += f; break;
            case 106: Diablo_Hurt_PER += f; break;
            case 107: Bazuka_Compo_Bonus += f; break;
            case 108: MISSILE_DMG_PER_FINAL += f; break;
            // Adds the Artifact_Effect gathered so far on top of the option's own amount, so the
            // order matters: an option 58 applied later does not raise what was already added
            // here.
            case 109: DMG_PER_ARTIFACT_FINAL += f + Artifact_Effect; break;
            case 110: Booster_ADD_Time += f; break;
            case 111: Changed_GameSpeed = (Option_Default + Option_Plus + Changed_GameSpeed + 100) / 100f; break;
            case 112: Dungeon_E_Play_time += f; break;
            case 113: Fairy_Wood_Box_Per += f; break;
            case 114: Fairy_Suply_Box_Per += f; break;
        }
    }

    /// <summary>A per-unit bonus lands only on a real unit kind: never on a slot number, never past the array.</summary>
    private static void Add_Per_Unit(float[] field, int self, float amount)
    {
        // The negative test and the length test prevent an index exception. The Unit_Kinds test
        // also turns away an index that fits the array but is not a unit kind, and the bonus is
        // then dropped without an error.
        if (self < 0 || self >= field.Length || self >= Unit_Kinds) return;
        field[self] += amount;
    }
}
