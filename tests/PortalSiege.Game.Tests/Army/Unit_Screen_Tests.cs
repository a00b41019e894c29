/*
 * Drives the units screen through its panel, the list rows and the saved game data, then checks
 * labels, colours, prices, warnings and stored values. Each test builds a field, writes unit
 * levels and tiers straight into Now_Data, and opens the panel with Setting; Setting_ID or a row
 * tap then picks the unit that TierUp_Upgrade promotes. The panel, the list and the army hub are
 * static instances, so the shared "Game" collection keeps these tests from running beside others
 * that use them.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Army;

/// <summary>The units screen: opening, the rows it lists, the detail area and the promotion.</summary>
[Collection("Game")]
public sealed class Unit_Screen_Tests
{
    /// <summary>
    /// Looked up at each use instead of being cached, so a test gets the panel registered at that
    /// moment.
    /// </summary>
    private static Unit_Explain_panel Screen => Unit_Explain_panel.me!;

    [Fact]
    public void Opening_lists_every_owned_unit_and_the_next_to_join_and_closing_hides_it()
    {
        var g = Shot_Tests.Field();
        for (int i = 0; i < 4; i++) g.ND.Now_Unit_LV[i] = 3;
        Assert.False(Screen.IsOpen);

        Screen.Setting();

        Assert.True(Screen.IsOpen);
        var shown = Unit_Upgrade_List.me!.rows.Count(r => r.gameObject.activeSelf);
        // Units 0 to 3 are owned and unit 4 is the next to join, which makes five rows; row 4 must
        // therefore carry the JOIN label.
        Assert.Equal(5, shown);
        Assert.Equal(5 * Unit_Upgrade_List.Row_Height, Unit_Upgrade_List.me.scroll!.contentLength);
        Assert.Equal(Localization.Get("JOIN"), Unit_Upgrade_List.me.rows[4].Upgrade_or_Join_Label!.text);

        Screen.Close();
        Assert.False(Screen.IsOpen);
    }

    [Fact]
    public void Tapping_a_row_shows_its_unit_and_the_unlock_levels_of_its_range()
    {
        var g = Shot_Tests.Field();
        // Level 2001 lies just past 2000, so the labels start at 2010 and none of the unlocks is
        // reached yet.
        for (int i = 0; i < 27; i++) g.ND.Now_Unit_LV[i] = 2001;
        Screen.Setting();

        Unit_Upgrade_List.me!.rows[5].OnClick();

        Assert.Equal(5, Screen.Unit_ID);
        Assert.Equal("LV.2001", Screen.label_LV!.text);
        Assert.Equal(["LV.2010", "LV.2025", "LV.2050", "LV.2100", "LV.2200", "LV.2400", "LV.2800", "LV.3200", "LV.4000"],
            Screen.label_each_LV.Select(l => l.text));
        Assert.All(Screen.label_each_word, l => Assert.Equal(Unit_Explain_panel.Not_Reached, l.color));
    }

    [Theory]
    [InlineData(5, 0, 150)]
    [InlineData(5, 21, 8850)]
    [InlineData(0, 3, 400)]
    public void The_promotion_price_grows_with_the_tier_and_the_unit(int id, int tier, int price)
    {
        Assert.Equal(new BigInteger(price), Unit_Explain_panel.Tier_Price(id, tier));
    }

    [Theory]
    [InlineData(12, 1, "")]
    [InlineData(13, 1199, "CONDITION_B")]
    [InlineData(13, 1200, "")]
    [InlineData(19, 1999, "CONDITION_A")]
    [InlineData(19, 2000, "")]
    public void A_promotion_needs_the_level_of_its_tier_band_then_the_hell_stones(int tier, int level, string refusal)
    {
        var g = Shot_Tests.Field();
        g.ND.Now_Unit_LV[0] = level;
        g.ND.Now_Unit_Tier[0] = tier;
        g.ND.P_STONE_Change(100_000);
        var stones = g.ND.P_STONE;
        int promotions = g.ND.ALL_PROMOTE;
        Screen.Setting();
        Screen.Setting_ID(0);
        // Read before the promotion, so the later check uses the price offered for the old tier.
        var price = Screen.Price_Tierup;
        g.Warnings.Clear();

        Screen.TierUp_Upgrade();

        if (refusal.Length > 0)
        {
            Assert.Equal([Localization.Get(refusal)], g.Warnings);
            Assert.Equal(tier, g.ND.Now_Unit_Tier[0]);
            return;
        }
        Assert.Empty(g.Warnings);
        Assert.Equal(tier + 1, g.ND.Now_Unit_Tier[0]);
        Assert.Equal(stones - price, g.ND.P_STONE);
        Assert.Equal(promotions + 1, g.ND.ALL_PROMOTE);
        // The default of -1 can't match a real tier, so this fails if the promotion was not saved.
        Assert.Equal(tier + 1, Security.GetInt("Now_Unit_Tier_000", -1));
    }

    [Fact]
    public void Without_the_hell_stones_a_promotion_is_refused_and_at_the_top_tier_none_is_offered()
    {
        var g = Shot_Tests.Field();
        g.ND.Now_Unit_LV[0] = 10;
        // Taking away the whole balance leaves exactly zero stones; level 10 is enough for tier 0,
        // so only the price can refuse.
        g.ND.P_STONE_Change(-g.ND.P_STONE);
        Screen.Setting();
        Screen.Setting_ID(0);
        g.Warnings.Clear();

        Screen.TierUp_Upgrade();

        Assert.Equal([Localization.Get("NEED_HELLSTONE")], g.Warnings);
        Assert.Equal(0, g.ND.Now_Unit_Tier[0]);

        g.ND.Now_Unit_Tier[0] = 22;
        // The tier was written behind the screen's back, so the unit is selected again to refresh
        // the button and the rank bar.
        Screen.Setting_ID(0);
        Assert.False(Screen.TierUp_BTN!.gameObject.activeSelf);
        Assert.Equal("Prop_RankBar_4", Screen.Rank_sprite_BG!.sprite);
    }

    [Fact]
    public void A_promotion_raises_the_units_damage_at_its_next_set_up()
    {
        var g = Shot_Tests.Field();
        g.ND.Now_Unit_LV[0] = 10;
        g.ND.P_STONE_Change(100_000);
        g.FM.Unit_Setting(0);
        var before = Army_Hub.me!.Units[0].Basic_Data.ATK;
        Screen.Setting();
        Screen.Setting_ID(0);

        Screen.TierUp_Upgrade();
        // The attack value is worked out in Unit_Setting, so it is run again before comparing; a
        // buff of 20 would turn 50 into 60.
        g.FM.Unit_Setting(0);

        Assert.Equal(before * (100 + Unit_DB.Tier_Buff[0]) / 100, Army_Hub.me.Units[0].Basic_Data.ATK);
    }

    [Fact]
    public void The_huds_units_tab_opens_the_screen_on_the_popup_stack_and_pauses_the_battle()
    {
        var g = Shot_Tests.Field();
        var ui = UI_Master.me!;
        Assert.Same(Screen.gameObject, ui.unit_Explain_panel);

        ui.Open_Marins_Popup();

        Assert.True(Screen.IsOpen);
        Assert.Same(Screen.gameObject, ui.Top_Popup);
        Assert.Equal(GameState.Pause, g.FM.GS);

        Screen.Close();

        Assert.False(Screen.IsOpen);
        Assert.Equal(GameState.Play, g.FM.GS);
    }
}
