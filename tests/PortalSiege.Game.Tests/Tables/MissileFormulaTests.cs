/*
 * Pins the damage, price and tier formulas of Misile_DB with results worked out by hand. A null
 * player state means no bonuses; tests of bonuses pass their own Now_Data with just the fields
 * they need. The arithmetic is in whole numbers, so the place of each truncation is part of the
 * rule. Tables are shared and read only, except where a test replaces rows or a hook and loads its
 * own copy.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class MissileFormulaTests
{
    private static readonly Misile_DB Missiles = TableJson.Load().misile_DB;

    /// <summary>
    /// Level 100 gives 2 × 1287, where 1287 alone would be the normal step up from 1218 at level
    /// 99. Level 200 is doubled twice.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(10, "10")]
    [InlineData(99, "1218")]
    [InlineData(100, "2574")]
    [InlineData(200, "1259856")]
    public void Damage_without_bonuses_doubles_once_per_full_hundred(int level, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Missiles.DMG_by_LV(0, level, null));
    }

    /// <summary>
    /// The price at a level pays for the next one, so the surcharge falls on 19 and 99. Level 1 is
    /// 110 × 101 / 100 = 111, then 111 × 45 / 100 = 49. Level 19 is 3 × 319, and level 20 drops
    /// back to 353. Level 99 is 5 × 1085814: the fivefold price replaces the tripling instead of
    /// adding to it.
    /// </summary>
    [Theory]
    [InlineData(1, "49")]
    [InlineData(2, "55")]
    [InlineData(19, "957")]
    [InlineData(20, "353")]
    [InlineData(99, "5429070")]
    [InlineData(100, "1200398")]
    public void Price_is_tripled_before_every_twentieth_level_and_quintupled_before_every_hundredth(int level, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Missiles.Price_by_LV(0, level, null));
    }

    [Fact]
    public void Price_discount_truncates_to_a_whole_percent()
    {
        var nd = new Now_Data { Price_Discount_Misile = 10.9f };
        // 100 − 10.9 = 89.1 → 89: 957 × 89 / 100.
        Assert.Equal(new BigInteger(851), Missiles.Price_by_LV(0, 19, nd));
    }

    /// <summary>
    /// At 250 percent the remaining share would be −150 and the price negative; it must stop at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(250f)]
    public void A_discount_of_a_hundred_percent_or_more_makes_the_level_free(float discount)
    {
        Assert.Equal(BigInteger.Zero, Missiles.Price_by_LV(0, 19, new Now_Data { Price_Discount_Misile = discount }));
    }

    [Fact]
    public void Missile_levels_past_the_curves_end_follow_the_recurrence()
    {
        var curves = TableJson.Load().unit_DB;
        var db = TableJson.Load().misile_DB;
        // The built curves end at entry 9999, and T carries on from there. The divisions follow
        // the order of the real formula, since merging them would truncate differently.
        Assert.Equal(45 * (curves.T(10005) * 10105 / 100) / 100, db.Price_by_LV(0, 10005, null));
        Assert.True(db.DMG_by_LV(0, 10005, null) > db.DMG_by_LV(0, 9999, null));
    }

    /// <summary>
    /// Kind 5 costs nothing at either tier tried. 1600 is 800 doubled once at tier 3, and 18400 is
    /// 4600 doubled twice at tier 6.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "0")]
    [InlineData(5, 9, "0")]
    [InlineData(10, 1, "300")]
    [InlineData(10, 3, "1600")]
    [InlineData(25, 6, "18400")]
    public void Tier_price_grows_with_the_rarity_band_and_doubles_every_third_tier(int kind, int tier, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Missiles.TIER_Price_by_LV(kind, tier));
    }

    [Fact]
    public void Each_damage_term_is_truncated_by_itself()
    {
        // The fractions show where each cut falls. 0.5 × 3 = 1.5 is cut after multiplying, to 1,
        // but 2.9 is cut to 2 before it is multiplied by 3; otherwise that term would be 8 instead
        // of 6.
        var nd = new Now_Data
        {
            MISSILE_DMG_PER = 10.7f,
            ATTACK_PER_Star_Count = 0.5f,
            Archive_COUNT = 3,
            Bazuka_Compo_Bonus = 2.9f,
            Bazuka_Compo_count = 3,
            MISSILE_DMG_PER_FINAL = 20.5f,
            DMG_PLUS_PER_ALL = 10,
            DMG_PER_ARTIFACT_FINAL = 0.5f,
        };
        // M = 100 + 10 + 1 + 3 × 2 = 117; 10 × 117 × 120 × 100 × 110 / 100 000 000 = 15.
        Assert.Equal(new BigInteger(15), Missiles.DMG_by_LV(0, 10, nd));
    }

    [Fact]
    public void Units_on_the_field_lend_their_damage_by_attack_speed()
    {
        var rows = new object[54];
        // Speed 0.5 doubles a unit's share, and 2.5 is cut to 2 before dividing, so 105 / 2 gives
        // 52.
        for (var i = 0; i < rows.Length; i++) rows[i] = TableJson.Unit("10", atkspeed: i == 1 ? 0.5f : i == 2 ? 2.5f : 1f);
        var db = TableJson.Load((TableSet.Unit, TableJson.Array(rows)));
        var nd = new Now_Data { MISSILE_DMG_PER_BY_UNIT = 50 };
        nd.Now_Unit_LV[0] = nd.Now_Unit_LV[1] = nd.Now_Unit_LV[2] = nd.Now_Unit_LV[3] = 10;
        // Shown_Units is set on this test's own tables, so the shared ones keep their hook.
        db.misile_DB.Shown_Units = () => new[] { 0, 1, 2 };
        // Unit damage 105 each: 105 / 1 + 105 × 2 + 105 / 2 = 367; unit 3 is not on the field. 10 + 367 × 50 / 100.
        Assert.Equal(new BigInteger(10 + 183), db.misile_DB.DMG_by_LV(0, 10, nd));
    }
}
