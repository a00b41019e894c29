/*
 * Pins the unit damage and price formulas to exact whole numbers. Most tests load 54 equal rows,
 * so the result depends on level, unit index and bonuses but not on differing base damage. Passing
 * null means no bonuses, while a Now_Data supplies attack bonuses and discounts. Since the results
 * are BigInteger values, the order of the truncating divisions matters and is tested too.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class UnitFormulaTests
{
    private static Unit_DB Units(string dmg, string type = "보병") =>
        TableJson.Load((TableSet.Unit, TableJson.Units(dmg, type))).unit_DB;

    [Theory]
    [InlineData("10", 1, "10")]
    [InlineData("10", 10, "105")]
    [InlineData("10", 100, "1505")]
    [InlineData("100", 1000, "599502")]
    [InlineData("0", 1, "0")]
    [InlineData("0", 500, "1252")]
    public void Damage_without_bonuses(string dmg, int level, string expected)
    {
        // At base 10 and level 10 this is 10 × 10 plus a growth part of 5. With base 0, level 500
        // still gives 1252, so growth does not vanish with the base.
        Assert.Equal(BigInteger.Parse(expected), Units(dmg).DMG_by_LV(0, level, null));
    }

    [Fact]
    public void Second_range_row_takes_over_after_level_2000_while_the_curve_keeps_the_full_level()
    {
        var rows = new object[54];
        // Rows 0 to 26 are the first range and 27 to 53 the second. Different damage in each shows
        // which row was used.
        for (var i = 0; i < 27; i++) rows[i] = TableJson.Unit("10");
        for (var i = 27; i < 54; i++) rows[i] = TableJson.Unit("1000");
        var units = TableJson.Load((TableSet.Unit, TableJson.Array(rows))).unit_DB;

        // Level 2000, row 0: 10 × 2000 + (10 × 499501 × 2 + 10 × 1) / 100.
        Assert.Equal(new BigInteger(20000 + 99900), units.DMG_by_LV(0, 2000, null));
        // Level 2001, row 27 with b = 1: 1000 × 1 + (1000 × 499501 × 2 + 1000 × 2) / 100.
        Assert.Equal(new BigInteger(1000 + 9990040), units.DMG_by_LV(0, 2001, null));
    }

    [Theory]
    [InlineData(0, 0, "500")]
    [InlineData(0, 1, "575")]
    [InlineData(0, 9, "7150")]
    [InlineData(1, 0, "5000")]
    [InlineData(2, 0, "90000")]
    [InlineData(3, 100, "3201986700")]
    public void Price_without_discounts(int unit, int level, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Units("10").Price_by_LV(unit, level, null));
    }

    [Fact]
    public void Multipliers_truncate_one_after_another()
    {
        var units = Units("100", "장갑");
        var nd = new Now_Data();
        nd.Now_Unit_Tier[0] = 2;
        nd.Mechanin_ATTACK_PER = 10.9f;
        nd.HUMAN_ATTACK_PER = 1000;
        nd.Unit_DMG_PER[0] = 50;
        // The human bonus of 1000 must have no effect on this unit type. Truncating once at the
        // end would give 282, so the expected 281 proves the step-by-step order.
        nd.DMG_PLUS_PER_ALL = 5;
        // Level 1: 100 + 200 / 100 = 102; × 160 / 100 = 163; × 110 / 100 = 179; × 150 / 100 = 268; × 105 / 100 = 281.
        Assert.Equal(new BigInteger(281), units.DMG_by_LV(0, 1, nd));
        // nd reaches units only through the damage call above, so that call must come first.
        // Multiply_B keeps the fraction 110.9 although the damage used 110.
        Assert.Equal(160f, units.Multiply_A);
        Assert.Equal(110.9f, units.Multiply_B, 3);
    }

    [Theory]
    [InlineData("보병", 10f, 0f, 0f, 5f, "425")]
    [InlineData("장갑", 10f, 20f, 0f, 0f, "400")]
    [InlineData("공중", 0f, 0f, 33.5f, 0f, "330")]
    public void Discount_follows_the_unit_type(string type, float human, float mech, float air, float all, string expected)
    {
        var units = Units("10", type);
        var nd = new Now_Data
        {
            HUMAN_UPGRADE_DISCOUNT = human,
            Mechanin_UPGRADE_DISCOUNT = mech,
            Air_UPGRADE_DISCOUNT = air,
            Price_Discount_Unit = all,
        };
        // The undiscounted price is 500. Type and general discounts are added first: 10 + 5 leaves
        // 85 percent, so 425. A discount of 33.5 leaves 66.5, cut to 66, so 330. Discounts of
        // other types are ignored.
        Assert.Equal(BigInteger.Parse(expected), units.Price_by_LV(0, 0, nd));
    }

    [Theory]
    [InlineData(60f, 40f)]
    [InlineData(100f, 0f)]
    [InlineData(90f, 50f)]
    public void A_discount_of_a_hundred_percent_or_more_makes_the_level_free(float typeDiscount, float allDiscount)
    {
        var nd = new Now_Data { HUMAN_UPGRADE_DISCOUNT = typeDiscount, Price_Discount_Unit = allDiscount };
        // 90 + 50 exceeds 100, and the price must stop at zero instead of turning negative.
        Assert.Equal(BigInteger.Zero, Units("10").Price_by_LV(0, 5, nd));
    }

    [Fact]
    public void Levels_past_the_end_of_the_price_curve_keep_growing_by_its_recurrence()
    {
        var units = Units("10");
        // Level 2000 + 9999 is the last the built curve covers; the next ones carry the curve on.
        var last = units.Price_by_LV(0, 11999, null);
        var next = units.Price_by_LV(0, 12000, null);
        Assert.Equal(units.J(9999) * 105 / 100, units.J(10000));
        // Level 12000 lies 10000 past the first range, so row 27 gives the base price. Both
        // divisions truncate, so the brackets must stay as they are.
        Assert.Equal(units.unit_DB[27].Price_Base * (units.J(10000) * 10010 / 10) / 100, next);
        Assert.True(next > last);
        // Beyond the longest curve kept, the curve holds its last entry rather than failing.
        Assert.True(units.Price_by_LV(0, int.MaxValue, null) >= units.Price_by_LV(0, 2000 + Growth_Curves.MaxLength, null));
        Assert.True(units.DMG_by_LV(0, int.MaxValue, null) > units.DMG_by_LV(0, 12000, null));
    }
}
