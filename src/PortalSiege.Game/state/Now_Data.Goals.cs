/*
 * Compares a lifetime value with the target of the next unclaimed achievement step and raises the
 * alarm when it is reached. Check_Possible picks the type number and value, taking most values
 * from Lifetime_Counter, and uses the claimed steps in Archievement_LV to look up the target. It
 * leaves its findings in Arch_Type_ID, now_value, goal_value and Get_Reward_Possible.
 */
namespace PortalSiege.Game;

/// <summary>The goal check: whether the next achievement step of a kind can be claimed, raising the HUD alarms.</summary>
public partial class Now_Data
{
    /// <summary>The highest achievement step index; a type with every step claimed is never tested again.</summary>
    public const int Last_Achievement_Step = 8;

    public void Check_Possible(Quest_Goal_Type goal)
    {
        // One alarm at a time: while it is shown, no other goal is tested and the result fields
        // are left alone here.
        if (StateEvents.Arch_Alarm_Shown()) return;
        int type;
        BigNum value;
        switch (goal)
        {
            case Quest_Goal_Type.ALL_MISSILE_COUNT:
                type = 8;
                value = Count_Owned_Missiles();
                break;
            case Quest_Goal_Type.ALL_PROMOTE:
                type = 15;
                value = ALL_PROMOTE;
                break;
            case Quest_Goal_Type.ALL_HIDDEN:
                type = 16;
                value = ALL_HIDDEN;
                break;
            default:
                if (!Lifetime_Counter(goal, out value)) return;
                // The enum number doubles as the index into Archievement_LV, so renumbering the
                // enum would read another type's steps.
                type = (int)goal;
                break;
        }
        Arch_Type_ID = type;
        now_value = value;
        // A type beyond the array gets int.MaxValue and so leaves at the next test. Step 8 is
        // still tested; step 9 is not.
        int step = type < Archievement_LV.Length ? Archievement_LV[type] : int.MaxValue;
        if (step > Last_Achievement_Step) return;
        if (StateLookups.Achievement_Target(type, step) is not BigNum target) return;
        goal_value = target;
        Get_Reward_Possible = now_value >= goal_value;
        if (Get_Reward_Possible) StateEvents.Raise_Arch_Alarm();
    }

    public int Count_Owned_Missiles()
    {
        int n = 0;
        foreach (int tier in Misile_TIER) if (tier > 0) n++;
        return n;
    }

    /// <summary>The counter a lifetime goal kind (1–7, 9–14) measures.</summary>
    public bool Lifetime_Counter(Quest_Goal_Type goal, out BigNum value)
    {
        // ALL_MISSILE_COUNT lies inside the range but has no stored counter, so it is excluded and
        // yields false with zero.
        bool known = goal is >= Quest_Goal_Type.ALL_TAP and <= Quest_Goal_Type.ALL_DROPPORT and not Quest_Goal_Type.ALL_MISSILE_COUNT;
        value = goal switch
        {
            Quest_Goal_Type.ALL_TAP => ALL_TAP,
            Quest_Goal_Type.ALL_MINERAL => ALL_MINERAL,
            Quest_Goal_Type.ALL_GAS => ALL_GAS,
            Quest_Goal_Type.ALL_P_STONE => ALL_P_STONE,
            Quest_Goal_Type.ARTIFACT_COUNT => Artifact_COUNT,
            Quest_Goal_Type.BEST_LV => BEST_LV,
            Quest_Goal_Type.ALL_PLAYTIME => ALL_PLAYTIME,
            Quest_Goal_Type.ALL_KILL => ALL_KILL,
            Quest_Goal_Type.ALL_BOSSKILL => ALL_BOSSKILL,
            Quest_Goal_Type.ALL_DUNGEON_CLEAR => ALL_DUNGEON_CLEAR,
            Quest_Goal_Type.ALL_SKILL_USE => ALL_SKILL_USE,
            Quest_Goal_Type.ALL_FAIRY => ALL_FAIRY,
            Quest_Goal_Type.ALL_DROPPORT => ALL_DROPPORT,
            _ => BigNum.Zero,
        };
        return known;
    }
}
