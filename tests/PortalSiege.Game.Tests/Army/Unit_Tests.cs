/*
 * Buys unit levels through the list rows and lets hired units fight, checking levels, gold,
 * warnings, saved values and missile counts. Own and Rich prepare the game data directly, Row
 * refreshes a list row and hands it back, and the row's Upgrade methods make the purchase. The
 * combat tests call Unit_Setting after Own, because writing a level does not by itself set up the
 * fighting unit. Fired shots are counted as the difference in the missile pool's running number.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game.Tests.Battle;

namespace PortalSiege.Game.Tests.Army;

/// <summary>Hiring and levelling units through their list rows, and the units fighting on their clocks.</summary>
[Collection("Game")]
public sealed class Unit_Tests
{
    /// <summary>
    /// Refreshes the row before returning it, so its price and buttons follow levels that a test
    /// wrote directly. Call it after Own, not before.
    /// </summary>
    private static Unit_Upgrade_BTN Row(int id)
    {
        var row = Unit_Upgrade_List.me!.rows[id];
        row.Setting(true);
        return row;
    }

    /// <summary>
    /// The upper bound is inclusive: Own(nd, 2) gives units 0, 1 and 2 the level and leaves later
    /// units as they were. No gold is spent and no unit is set up.
    /// </summary>
    private static void Own(Now_Data nd, int upTo, int level = 1)
    {
        for (int i = 0; i <= upTo; i++) nd.Now_Unit_LV[i] = level;
    }

    /// <summary>
    /// Adds enough gold that even the purchases above level 2000 can't fail on price, which leaves
    /// the other rules as the only reason for a refusal.
    /// </summary>
    private static void Rich(Now_Data nd) => nd.GoldChange(BigInteger.Pow(10, 400));

    [Fact]
    public void Hiring_spends_the_join_price_and_brings_the_unit_onto_the_field()
    {
        var g = Shot_Tests.Field();
        // This is the chance of a free purchase. At zero the price must be paid, which makes the
        // gold check repeatable.
        g.ND.Price_Free_Unit = 0;
        g.ND.GoldChange(1_000_000);
        var row = Row(0);
        var price = row.Price_Upgrade;
        var gold = g.ND.GOLD;

        row.Upgrade_One();

        Assert.Equal(1, g.ND.Now_Unit_LV[0]);
        Assert.Equal(gold - price, g.ND.GOLD);
        Assert.True(Army_Hub.me!.Units[0].gameObject.activeSelf);
        Assert.Equal(1, Security.GetInt("Now_Unit_LV_000", -1));
    }

    [Fact]
    public void A_level_up_spends_the_single_price_and_raises_the_dps()
    {
        var g = Shot_Tests.Field();
        g.ND.Price_Free_Unit = 0;
        Own(g.ND, 0, 5);
        Rich(g.ND);
        var row = Row(0);
        var dps = row.DPS;
        // The price of a step is looked up by the level it starts from, so going from 5 to 6 costs
        // the entry for level 5.
        var price = Unit_DB.me!.Price_by_LV(0, 5);
        Assert.Equal(price, row.Price_Upgrade);
        var gold = g.ND.GOLD;

        row.Upgrade_One();

        Assert.Equal(6, g.ND.Now_Unit_LV[0]);
        Assert.Equal(gold - price, g.ND.GOLD);
        Assert.True(row.DPS > dps);
        Assert.Equal("LV.6", row.Unit_LV_label!.text);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(37, 100)]
    [InlineData(2003, 10)]
    public void A_bulk_purchase_costs_the_sum_of_its_single_prices(int level, int n)
    {
        var g = Shot_Tests.Field();
        g.ND.Price_Free_Unit = 0;
        // All 27 units get the level because going beyond 2000 is refused while the last unit is
        // missing; the case starting at 2003 depends on it.
        Own(g.ND, 26, level);
        Rich(g.ND);
        var row = Row(0);
        row.Price_Update(true);
        BigInteger sum = 0;
        // Sums the starting levels only: ten levels from 1 cost the prices of 1 to 10 and end at
        // level 11.
        for (int L = level; L < level + n; L++) sum += Unit_DB.me!.Price_by_LV(0, L);
        var gold = g.ND.GOLD;

        if (n == 10) row.Upgrade_TEN(); else row.Upgrade_TENTEN();

        Assert.Equal(level + n, g.ND.Now_Unit_LV[0]);
        Assert.Equal(gold - sum, g.ND.GOLD);
    }

    /// <summary>
    /// The button goes once ten levels would land on the end of a range: 1989 leads to 1999 and
    /// shows it, while 1990 would reach 2000 and hides it. The same holds for 3989 and 3990 below
    /// 4000.
    /// </summary>
    [Theory]
    [InlineData(1989, true)]
    [InlineData(1990, false)]
    [InlineData(3989, true)]
    [InlineData(3990, false)]
    public void The_ten_button_shows_only_while_ten_levels_fit_in_the_range(int level, bool shown)
    {
        var g = Shot_Tests.Field();
        Own(g.ND, 26, level);
        var row = Row(0);
        row.Price_Update(true);
        Assert.Equal(shown, row.Upgrade_BTN_TEN!.gameObject.activeSelf);
    }

    [Fact]
    public void Reaching_an_unlock_level_adds_its_bonus_through_the_full_set_up()
    {
        var g = Shot_Tests.Field();
        g.ND.Price_Free_Unit = 0;
        // Level 9 puts the first unlock, at level 10, one purchase away.
        Own(g.ND, 0, 9);
        Rich(g.ND);
        g.FM.All_setting();
        var row0 = Unit_DB.me!.unit_DB[0];
        // Checks the table first, since the test only makes sense while the first unlock is the
        // kind that raises HUMAN_ATTACK_PER.
        Assert.Equal(14, row0.BUFF_ID[0]);
        float before = g.ND.HUMAN_ATTACK_PER;
        var dmgBefore = Army_Hub.me!.Units[0].Basic_Data.ATK;

        Row(0).Upgrade_One();
        g.Run(0.2f);

        Assert.Equal(before + row0.BUFF_Value[0], g.ND.HUMAN_ATTACK_PER);
        Assert.True(Army_Hub.me.Units[0].Basic_Data.ATK > dmgBefore);
    }

    public enum Refusal { Previous_Missing, No_Gold, Needs_Last_Unit }

    [Theory]
    [InlineData(Refusal.Previous_Missing, "NEED_TEN")]
    [InlineData(Refusal.No_Gold, "NEED_MINERAL")]
    [InlineData(Refusal.Needs_Last_Unit, "NEED_LAST_UNIT")]
    public void A_refused_purchase_shows_one_warning_and_changes_nothing(Refusal why, string key)
    {
        var g = Shot_Tests.Field();
        int id = 3;
        switch (why)
        {
            // Units 0 and 1 are owned but unit 2 is not, so unit 3 has no hired predecessor; gold
            // is plentiful and can't be the cause.
            case Refusal.Previous_Missing: Own(g.ND, 1); Rich(g.ND); break;
            // The predecessor is owned this time and the balance is brought to exactly zero, which
            // leaves the price as the only obstacle.
            case Refusal.No_Gold: Own(g.ND, 2); g.ND.GoldChange(-g.ND.GOLD); break;
            // Units 0 to 25 stand at 2000 and unit 26 is missing, so unit 3 can't go past 2000.
            case Refusal.Needs_Last_Unit: Own(g.ND, 25, 2000); Rich(g.ND); break;
        }
        var row = Row(id);
        int level = g.ND.Now_Unit_LV[id];
        var gold = g.ND.GOLD;
        g.Warnings.Clear();

        row.Upgrade_One();

        Assert.Equal([Localization.Get(key)], g.Warnings);
        Assert.Equal(level, g.ND.Now_Unit_LV[id]);
        Assert.Equal(gold, g.ND.GOLD);
    }

    [Fact]
    public void At_the_last_level_the_purchase_button_hides_and_a_purchase_is_refused()
    {
        var g = Shot_Tests.Field();
        Own(g.ND, 26, 4000);
        Rich(g.ND);
        var row = Row(0);
        Assert.False(row.Upgrade_BTN!.gameObject.activeSelf);
        var gold = g.ND.GOLD;

        row.Upgrade_One();

        Assert.Equal(4000, g.ND.Now_Unit_LV[0]);
        Assert.Equal(gold, g.ND.GOLD);
    }

    [Fact]
    public void A_free_purchase_costs_nothing_and_says_so()
    {
        var g = Shot_Tests.Field();
        g.ND.GoldChange(1_000_000);
        // A chance of 100 makes the purchase free for certain, so the test does not depend on the
        // random seed.
        g.ND.Price_Free_Unit = 100;
        var gold = g.ND.GOLD;

        Row(0).Upgrade_One();

        Assert.Equal(1, g.ND.Now_Unit_LV[0]);
        Assert.Equal(gold, g.ND.GOLD);
        Assert.Contains(Localization.Get("FREE_UP"), g.Good);
    }

    [Fact]
    public void A_hired_unit_fires_a_volley_on_its_clock_split_over_its_muzzles()
    {
        var g = Shot_Tests.Field();
        g.Spawn(1, 6f);
        Own(g.ND, 0, 10);
        g.FM.Unit_Setting(0);
        var unit = Army_Hub.me!.Units[0];
        var pools = Misile_Pools.me!;
        int start = pools.Fireball_misile_Number;
        float interval = Unit_DB.me!.unit_DB[0].ATK_SPEED;
        int muzzles = unit.Shot_Point.Length;

        // Four and a half intervals leave half an interval of slack on both sides, so exactly four
        // volleys are due despite rounding to whole steps.
        g.Run(interval * 4.5f);

        Assert.Equal(4 * muzzles, pools.Fireball_misile_Number - start);
        var shot = unit.misile!;
        Assert.Same(unit, shot.owner);
        // A volley shares the unit's attack evenly over its muzzles. Critical shots are left out
        // because their damage differs.
        if (!shot.Critical) Assert.Equal(unit.Basic_Data.ATK / muzzles, shot.DMG);
    }

    [Fact]
    public void A_unit_with_no_attack_interval_never_attacks()
    {
        var g = Shot_Tests.Field();
        g.Spawn(1, 6f);
        var row = Unit_DB.me!.unit_DB[0];
        // The row belongs to the shared unit table, so its value is kept and put back in the
        // finally block even if a check fails; otherwise later readers could see a unit that never
        // fires.
        float saved = row.ATK_SPEED;
        try
        {
            row.ATK_SPEED = 0;
            Own(g.ND, 0, 10);
            g.FM.Unit_Setting(0);
            int start = Misile_Pools.me!.Fireball_misile_Number;

            g.Run(5f);

            Assert.Equal(start, Misile_Pools.me.Fireball_misile_Number);
            Assert.Equal(BigInteger.Zero, Row(0).DPS);
        }
        finally { row.ATK_SPEED = saved; }
    }

    [Theory]
    [InlineData(4, 6.5f)]
    [InlineData(7, 7f)]
    [InlineData(16, 7.5f)]
    public void Units_4_7_and_16_widen_the_field_when_they_join(int id, float size)
    {
        var g = Shot_Tests.Field();
        Own(g.ND, id - 1);
        // Makes sure the unit is not yet hired, so the purchase is a join from level 0 to 1 and
        // not a level-up.
        g.ND.Now_Unit_LV[id] = 0;
        Rich(g.ND);
        // Starts from a known size smaller than all three expected ones, so the widening is
        // visible.
        Camera2D.main!.orthographicSize = 6f;

        Row(id).Upgrade_One();

        Assert.Equal(1, g.ND.Now_Unit_LV[id]);
        Assert.Equal(size, Camera2D.main.orthographicSize);
    }

    [Fact]
    public void A_hidden_muzzle_is_skipped_without_a_wait_and_overlapping_volleys_both_complete()
    {
        var g = Shot_Tests.Field();
        g.Spawn(1, 6f);
        Own(g.ND, 2, 10);
        g.FM.Unit_Setting(2);
        var unit = Army_Hub.me!.Units[2];
        Assert.Equal(3, unit.Shot_Point.Length);
        g.Run(2.5f);
        // Pushes the unit's own attack clock far back, so only the two Attack calls below fire
        // during the count.
        unit.atk_delay = -1000;
        unit.Shot_Point[1].gameObject.SetActive(false);
        var pools = Misile_Pools.me!;
        int start = pools.Fireball_misile_Number;

        unit.Attack();
        // Only the first muzzle fires inside the call itself; the rest of the volley follows on
        // later steps.
        Assert.Equal(start + 1, pools.Fireball_misile_Number);
        // The hidden muzzle still counts in the split: each shot carries a third of the attack,
        // although only two are fired.
        if (!unit.misile!.Critical) Assert.Equal(unit.Basic_Data.ATK / 3, unit.misile.DMG);
        unit.Attack();
        Assert.Equal(start + 2, pools.Fireball_misile_Number);
        g.Step();

        // Each volley's second shown muzzle fires one gap later: two volleys of two shots each.
        Assert.Equal(start + 4, pools.Fireball_misile_Number);
        g.Run(0.5f);
        // Still four after another half second, so the hidden muzzle's share is dropped and not
        // fired late.
        Assert.Equal(start + 4, pools.Fireball_misile_Number);
    }
}
