/*
 * Checks how options, units, missiles and portal parts add up into the bonus fields of Now_Data.
 * Option tests fill Option_ID, Option_Default and Option_Plus and then call Option_PLUS, which
 * takes its input from those fields and only the source as an argument. Whole-state tests set
 * levels or tiers, call Status_Chogihwa to reset the bonuses and then All_Buff_Counting to sum
 * them, in that order. BonusFields snapshots taken before and after show which numbers moved.
 */
namespace PortalSiege.Game.Tests.Army;

[Collection(ArmyCollection.Name)]
public sealed class BonusSummationTests
{
    /// <summary>
    /// Units, missile tiers and equipment slots are emptied first and the bonuses reset after, so a
    /// test begins with nothing that contributes. In EQUIP_MISILEs, -1 marks an empty slot, because
    /// 0 is a real missile.
    /// </summary>
    private static Now_Data Fresh()
    {
        var rig = new ArmyRig();
        var nd = rig.State;
        Array.Clear(nd.Now_Unit_LV);
        Array.Clear(nd.Misile_TIER);
        nd.EQUIP_MISILEs = [-1, -1, -1];
        nd.Status_Chogihwa();
        return nd;
    }

    /// <summary>One option applied to a clean state changes exactly its own field, by its mode (int, float, multiply, replace).</summary>
    [Theory]
    [InlineData(1, 0.5f, 0.4f, -1, "CRYSTAL_BONUS_PER", 0)]
    [InlineData(1, 2.5f, 0.6f, -1, "CRYSTAL_BONUS_PER", 3)]
    [InlineData(7, 4f, 0f, -1, "GOLD_BONUS_PER_BOX", 4)]
    [InlineData(8, 2.5f, 0.25f, -1, "MISSILE_DMG_PER", 2.75)]
    [InlineData(10, 20f, 5f, -1, "MISSILE_CRITICAL_DMG_PER", 225)]
    [InlineData(12, 5f, 1f, 3, "Unit_DMG_PER[3]", 6)]
    [InlineData(13, 2.5f, 0f, 26, "Unit_Ciritical[26]", 2.5)]
    [InlineData(17, 9.9f, 0f, -1, "All_UNIT_ATTACK_PER", 9)]
    [InlineData(22, 7.7f, 0f, -1, "DMG_PLUS_PER_BOSS_TARGET", 7)]
    [InlineData(24, 3f, 0f, -1, "SKILL_Value_Plus[0]", 3)]
    [InlineData(29, 3f, 0f, -1, "SKILL_Value_Plus[1]", 3)]
    [InlineData(34, 4f, 0f, -1, "SKILL_Effectivetime[1]", 4)]
    [InlineData(41, 4f, 0f, -1, "SKILL_Cooltime_Minus[1]", 4)]
    [InlineData(44, 1f, 0f, -1, "BoxFairy_PER_DOUBLE", 2)]
    [InlineData(62, 50f, 0f, -1, "SteamPACK_Limit_Time", 6)]
    [InlineData(63, 10f, 0f, -1, "SteamPACK_Need_tap", 266)]
    [InlineData(72, 10f, 0f, 0, "Unit_ATTACK_SPEED_PER[0]", 10)]
    [InlineData(82, 1f, 0f, -1, "Misile_Tierup_Discount_Per[1]", 1)]
    [InlineData(87, 1f, 0f, -1, "Misile_Tierup_Discount_Per[6]", 1)]
    [InlineData(91, 1f, 0f, -1, "Portal_Add_Effective_by_Color[1]", 1)]
    [InlineData(94, 1f, 0f, -1, "Portal_Add_Effective_by_Color[4]", 1)]
    [InlineData(108, 10f, 25f, -1, "MISSILE_DMG_PER_FINAL", 35)]
    [InlineData(111, 20f, 0f, -1, "Changed_GameSpeed", 1.21)]
    [InlineData(114, 3f, 0f, -1, "Fairy_Suply_Box_Per", 3)]
    public void An_option_changes_its_field_and_no_other(int option, float value, float plus, int self, string field, double expected)
    {
        var nd = Fresh();
        // The snapshot is taken before the option inputs are written, and BonusFields leaves those
        // three inputs out, so they do not count as changes.
        var before = BonusFields.Snapshot(nd);
        nd.Option_ID = option;
        nd.Option_Default = value;
        nd.Option_Plus = plus;
        nd.Option_PLUS(self);
        // Whole-number fields drop the fraction after value and plus are added: 2.5 + 0.6 = 3.1
        // gives 3, where cutting each part first would give 2. Float fields keep it, as 2.5 + 0.25
        // = 2.75 does. Some fields start above zero, such as the critical damage, where 200 + 20 +
        // 5 = 225.
        Assert.Equal(expected, BonusFields.Read(nd, field), 4);
        var changed = BonusFields.Changed(before, BonusFields.Snapshot(nd));
        // No change at all is accepted because an option can round away to nothing: 0.5 + 0.4 =
        // 0.9 is cut to 0, the value the field already had.
        Assert.True(changed.Length == 0 || changed.SequenceEqual([field]), string.Join(", ", changed));
    }

    /// <summary>
    /// Per-unit options land only on a real unit kind: a source that is not a unit (an equipped missile passes its slot,
    /// a component its kind) and an index past the 27 units change nothing.
    /// </summary>
    [Theory]
    [InlineData(12, Now_Data.Not_A_Unit)]
    [InlineData(13, 27)]
    [InlineData(72, 29)]
    [InlineData(72, 30)]
    [InlineData(12, -5)]
    [InlineData(55, 0)]
    [InlineData(999, 0)]
    [InlineData(0, 0)]
    [InlineData(115, 0)]
    public void A_per_unit_option_from_no_unit_or_an_unknown_option_changes_nothing(int option, int self)
    {
        var nd = Fresh();
        var before = BonusFields.Snapshot(nd);
        nd.Option_ID = option;
        // The value is well above zero, so a bonus that did land somewhere would show in the
        // snapshot.
        nd.Option_Default = 10;
        nd.Option_Plus = 0;
        nd.Option_PLUS(self);
        Assert.Empty(BonusFields.Changed(before, BonusFields.Snapshot(nd)));
    }

    [Fact]
    public void Two_game_speed_options_compound_and_the_final_artifact_option_reads_the_artifact_effect()
    {
        var nd = Fresh();
        Apply(nd, 111, 20);
        // The speed starts at 1, and the option adds its value and the current speed to 100 before
        // dividing: (20 + 1 + 100) / 100 = 1.21. The second one starts from 1.21 and gives 1.2121,
        // so the steps are not equal.
        Assert.Equal(1.21f, nd.Changed_GameSpeed, 4);
        Apply(nd, 111, 20);
        Assert.Equal((20 + 1.21f + 100) / 100f, nd.Changed_GameSpeed, 4);
        // Option 58 goes first because 109 builds on the sum it leaves: 30 + 5 = 35.
        Apply(nd, 58, 30);
        Apply(nd, 109, 5);
        Assert.Equal(35f, nd.DMG_PER_ARTIFACT_FINAL, 4);
    }

    /// <summary>Unit unlocks: nothing below 10, one bonus per unlock level reached, the super row past 2000.</summary>
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(24, 10, 0)]
    [InlineData(25, 10, 10)]
    [InlineData(2000, 10, 10)]
    [InlineData(2001, 0, 0)]
    [InlineData(2010, 20, 0)]
    [InlineData(2025, 20, 20)]
    public void A_unit_gives_the_bonuses_of_the_unlock_levels_it_reached(int level, float human, float allGold)
    {
        var nd = Fresh();
        nd.Now_Unit_LV[0] = level;
        // The level is set before the reset and the count, since the bonuses are only summed from
        // it in All_Buff_Counting.
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
        Assert.Equal(human, nd.HUMAN_ATTACK_PER);
        Assert.Equal(allGold, nd.GOLD_BONUS_PER_ALL);
        // Past 2000 the unit uses row 27 in place of its own, and its level counts from 2000
        // again. So 2025 is checked as 25 against the super row, and 2001 as 1, which reaches
        // nothing.
        var row = Unit_DB.me!.unit_DB[level > 2000 ? 27 : 0];
        int reached = Unit_DB.me.LV_Point.Count(p => (level > 2000 ? level - 2000 : level) >= p);
        float unitDmg = 0;
        // The expected unit damage is summed from the table itself, so it follows changes in the
        // data. Taking the first entries as the reached ones relies on LV_Point being in rising
        // order.
        for (int i = 0; i < reached; i++) if (row.BUFF_ID[i] == 12) unitDmg += row.BUFF_Value[i];
        Assert.Equal(unitDmg, nd.Unit_DMG_PER[0]);
    }

    /// <summary>Missiles: equip A and B always, C from tier 5 (108 scaled by the tier multiplier); collection A, B from 3.</summary>
    [Theory]
    [InlineData(4, 5 + 2 * 4, 200 + 3 + 1 * 4, 0, 2 + 1 * 4, 4)]
    [InlineData(5, 5 + 2 * 5, 200 + 3 + 1 * 5, 10 + 7, 2 + 1 * 5, 4)]
    [InlineData(2, 5 + 2 * 2, 200 + 3 + 1 * 2, 0, 2 + 1 * 2, 0)]
    public void An_equipped_and_collected_missile_adds_its_options_by_tier(int tier, float dmgPer, float critDmg, float final, float goldNormal, float goldBox)
    {
        var nd = Fresh();
        nd.Misile_TIER[0] = tier;
        // Missile 0 sits in the first slot and is also collected through its tier, so both sources
        // add up in one count.
        nd.EQUIP_MISILEs = [0, -1, -1];
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
        // At tier 5 this is 5 + 2 * 5 = 15, and the third equip option joins in with 10 + 7 = 17.
        // At tier 4 that option is still 0, and at tier 2 the box gold from the collection is
        // missing too.
        Assert.Equal(dmgPer, nd.MISSILE_DMG_PER, 3);
        Assert.Equal(critDmg, nd.MISSILE_CRITICAL_DMG_PER, 3);
        Assert.Equal(final, nd.MISSILE_DMG_PER_FINAL, 3);
        Assert.Equal(goldNormal, nd.GOLD_BONUS_PER_NORMAL, 3);
        Assert.Equal(goldBox, nd.GOLD_BONUS_PER_BOX, 3);
        Assert.Equal(1, nd.Missile_COUNT);
    }

    /// <summary>Portal sets: an incomplete portal adds its parts × 2; no portal at all leaves the set level at 99999.</summary>
    [Fact]
    public void Portal_parts_add_to_their_colour_and_no_portal_means_no_set()
    {
        var nd = Fresh();
        // This is the state's own array, so writing to it changes the portal directly. Nine parts
        // at 2 each give the 18 expected below.
        var red = nd.portal_Parts[1].PORTAL_Parts_count;
        for (int i = 0; i < 9; i++) red[i] = 1;
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
        Assert.Equal(0, nd.portal_Parts[1].BEST_LEVEL);
        Assert.Equal(18f, nd.HUMAN_ATTACK_PER);
        Assert.Equal(0, nd.Total_PotalSet_LV);

        // Portal_BEST_Count is called directly because only the set level is of interest here.
        nd.portal_Parts = [new PORTAL_Parts()];
        nd.Portal_BEST_Count();
        Assert.Equal(99999, nd.Total_PotalSet_LV);
    }

    /// <summary>Summing twice from a reset gives the same fields: the reset clears every bonus it adds.</summary>
    [Fact]
    public void Reset_and_count_give_the_same_result_every_time()
    {
        var nd = Fresh();
        nd.Now_Unit_LV[0] = 500;
        nd.Now_Unit_LV[5] = 2100;
        nd.Misile_TIER[0] = 12;
        // The same missile fills two slots and unit 5 is past 2000, so the repeat covers a doubled
        // source and the super row as well.
        nd.EQUIP_MISILEs = [0, 0, -1];
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
        var first = BonusFields.Snapshot(nd);
        // Without this reset the second count would add on top of the first.
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
        Assert.Empty(BonusFields.Changed(first, BonusFields.Snapshot(nd)));
    }

    /// <summary>
    /// Passes no unit as the source, so it suits only options that are not per unit.
    /// </summary>
    private static void Apply(Now_Data nd, int option, float value)
    {
        nd.Option_ID = option;
        nd.Option_Default = value;
        nd.Option_Plus = 0;
        nd.Option_PLUS(Now_Data.Not_A_Unit);
    }
}
