/*
 * Fixes what a state holds after loading: start values on an empty store, repairs to stored
 * values, and the events the load sends out. Tests fill the store before calling NewState, because
 * that call normally runs the load; only the paid edition test holds the load back and calls
 * DATALOAD itself. Lookups, hooks and event recording must likewise be in place before the load.
 */
using System.Numerics;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class LoadTests
{
    private readonly StateRig rig = new();

    /// <summary>
    /// Each row holds a label for the failure message, a reader and the expected value. Arrays are
    /// joined into text because Equals on two arrays compares references, not contents.
    /// </summary>
    public static TheoryData<string, Func<Now_Data, object>, object> FreshDefaults => new()
    {
        { "LV", s => s.LV, 10 },
        { "BEST_LV", s => s.BEST_LV, 10 },
        { "LV_Misile", s => s.LV_Misile, 1 },
        { "NOW_DUNGEON_CHAPTER", s => s.NOW_DUNGEON_CHAPTER, 1 },
        { "NOW_DUNGEON_LV", s => s.NOW_DUNGEON_LV, 0 },
        { "LAST_DIABLO", s => s.LAST_DIABLO, 1 },
        { "GOLD", s => s.GOLD, BigInteger.Zero },
        { "CRYSTAL", s => s.CRYSTAL, BigInteger.Zero },
        { "MEDAL", s => s.MEDAL, BigInteger.Zero },
        { "P_STONE", s => s.P_STONE, BigInteger.Zero },
        { "Event_Candy", s => s.Event_Candy, 0 },
        { "ALL_MINERAL", s => s.ALL_MINERAL, BigInteger.Zero },
        { "Arch_Star", s => s.Arch_Star, BigInteger.Zero },
        { "Archievemnet_Upgrade_LV", s => s.Archievemnet_Upgrade_LV, 0 },
        { "Misile_TIER first entries", s => string.Join(",", s.Misile_TIER[..3]), "1,0,0" },
        { "EQUIP_MISILEs", s => string.Join(",", s.EQUIP_MISILEs), "0,-1,-1" },
        { "IAIP_Items", s => s.IAIP_Items.Count, 0 },
        { "IAP_GameSpeed", s => s.IAP_GameSpeed, 0f },
        { "Changed_GameSpeed", s => s.Changed_GameSpeed, 1f },
        { "MISSILE_CRITICAL_DMG_PER", s => s.MISSILE_CRITICAL_DMG_PER, 200f },
        { "SteamPACK_Need_tap", s => s.SteamPACK_Need_tap, 256 },
        { "sub_quest_count", s => s.sub_quest_count, 1 },
        { "DIABLO_LAPTIME_LV", s => string.Join(",", s.DIABLO_LAPTIME_LV), "1800,3600,7200,21600" },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void A_fresh_install_loads_the_start_values(string field, Func<Now_Data, object> read, object expected)
    {
        var state = rig.NewState();
        // Equals on boxed values also compares their types: 0, 0f and BigInteger.Zero all differ,
        // so each row pins the type of its field as well.
        Assert.True(Equals(expected, read(state)), $"{field}: expected {expected}, got {read(state)}");
    }

    [Fact]
    public void A_fresh_install_owns_the_first_missile_stores_the_language_and_registers_itself()
    {
        var state = rig.NewState();
        Assert.Same(state, Now_Data.me);
        Assert.Equal(1, Security.GetInt("Misile_TIER_000", 0));
        Assert.Equal(2, Security.GetInt("DIABLOLV_CHECK", 1));
        // The language is read straight from the store under its plain name, without the key
        // hashing and encryption that Security applies.
        Assert.Equal("English", rig.Store.Get("Language"));
        // Loading a zero balance does not write an entry for it.
        Assert.False(Security.Store.Has(Security.StoreKey("GOLD")));
    }

    [Fact]
    public void The_paid_edition_starts_with_300_uranium()
    {
        // The edition flag has to be set between construction and load, since the load is what
        // grants the 300.
        var state = rig.NewState(load: false);
        state.VIP_Version = true;
        state.DATALOAD();
        Assert.Equal(300, state.MEDAL);
    }

    /// <summary>
    /// A balance of -150 is repaired when the marker is absent or 2, which also grants 500 medals
    /// and leaves the marker at 1. Marker 3 blocks the repair, and -100 is not low enough to start
    /// one.
    /// </summary>
    [Theory]
    [InlineData("-150", 0, "750", 500, 1)]
    [InlineData("-150", 2, "750", 500, 1)]
    [InlineData("-150", 3, "-150", 0, 3)]
    [InlineData("-100", 0, "-100", 0, 0)]
    [InlineData("40", 0, "40", 0, 0)]
    public void Negative_gold_is_repaired_while_the_marker_allows(string gold, int marker, string goldAfter, int medalAfter, int markerAfter)
    {
        Security.SetString("GOLD", gold);
        // Marker 0 stands for an entry that was never written.
        if (marker != 0) Security.SetInt("BUG_RESTORE", marker);
        var state = rig.NewState();
        Assert.Equal(BigInteger.Parse(goldAfter), state.GOLD);
        Assert.Equal(medalAfter, state.MEDAL);
        Assert.Equal(markerAfter, Security.GetInt("BUG_RESTORE", 0));
        // The fallback is the starting amount, so a repaired row fails if the new gold was not
        // stored.
        Assert.Equal(goldAfter, Security.GetString("GOLD", gold));
    }

    [Fact]
    public void Diablo_levels_are_raised_to_their_pieces_on_the_first_start_only()
    {
        Security.SetInt("Diablo_Artifact_LV_000", 2);
        Security.SetInt("Diablo_Artifact_Parts_count_000", 5);
        Security.SetInt("Diablo_Artifact_LV_001", 4);
        Security.SetInt("Diablo_Artifact_Parts_count_001", 1);
        var first = rig.NewState();
        // The result is the higher of level and pieces: 2 with 5 pieces becomes 5, while 4 with 1
        // piece stays 4.
        Assert.Equal([5, 4], first.Diablo_Artifact_LV[..2]);
        Assert.Equal(5, Security.GetInt("Diablo_Artifact_LV_000", 0));

        // The five pieces are still stored, so a level that stays at 1 shows that the second load
        // no longer raises it.
        Security.SetInt("Diablo_Artifact_LV_000", 1);
        var later = rig.NewState();
        Assert.Equal(1, later.Diablo_Artifact_LV[0]);
    }

    [Fact]
    public void Restoring_balances_leaves_lifetime_totals_and_gain_labels_alone()
    {
        Security.SetString("GOLD", "5000");
        Security.SetString("CRYSTAL", "70");
        // P_STONE is stored without its lifetime total. If the load restored the balance as a
        // gain, the total would become 9 and be written, and a gain label would appear.
        Security.SetString("P_STONE", "9");
        Security.SetString("ALL_MINERAL", "123456");
        Security.SetString("ALL_GAS", "80");
        rig.RecordEvents();
        var state = rig.NewState();
        Assert.Equal(123456, state.ALL_MINERAL);
        Assert.Equal(80, state.ALL_GAS);
        Assert.Equal(BigInteger.Zero, state.ALL_P_STONE);
        Assert.False(rig.Store.Has(Security.StoreKey("ALL_P_STONE")));
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("gain label"));
        // The balance labels are still refreshed: 5000 is shortened to 5.00K, while 70 is shown as
        // it is.
        Assert.Contains("gold label 5.00K", rig.Events);
        Assert.Contains("crystal label 70", rig.Events);
    }

    [Fact]
    public void Alarms_and_goal_checks_run_once_after_everything_is_loaded()
    {
        Security.SetString("GOLD", "500");
        Security.SetInt("Now_Unit_LV_000", 3);
        Security.SetInt("Active_Skill_LV_000", 1);
        // The items already owned cost only 100 against 500 gold, so a skill alarm that wrongly
        // tested learned skill 0 would come on and break the expected list.
        StateLookups.Unit_Hire_Price = u => u == 0 ? 100 : u == 1 ? 400 : 10_000;
        StateLookups.Skill_Learn_Price = k => k == 0 ? 100 : 900;
        rig.RecordEvents();
        rig.NewState();
        // Unit 0 is already hired, so the unit alarm tests unit 1 (400, affordable); skill 0 is learned, skill 1 costs 900.
        Assert.Equal(["skill alarm off", "unit alarm off", "unit alarm on"], rig.Events.Where(e => e.Contains("alarm")));
        Assert.Equal(3, rig.Events.Count(e => e == "goal check"));
        Assert.Equal(1, rig.Events.Count(e => e == "missile parts check"));
        // The first goal check is compared with the last label, so every check has to come after
        // every label.
        int lastLabel = rig.Events.FindLastIndex(e => e.Contains("label"));
        Assert.True(rig.Events.FindIndex(e => e == "goal check") > lastLabel);
    }

    /// <summary>
    /// 3000000000 is above the int limit of 2147483647, and the 20-digit value is above even the
    /// ulong limit, so reading through a fixed-size integer would fail or lose digits.
    /// </summary>
    [Theory]
    [InlineData("Arch_Star", "3000000000")]
    [InlineData("NOW_KILL", "3000000000")]
    [InlineData("NOW_TAP", "99999999999999999999")]
    public void Counters_stored_as_big_text_read_back_whole(string key, string stored)
    {
        Security.SetString(key, stored);
        var state = rig.NewState();
        // Any key other than the first two reads NOW_TAP, so a row with a new key needs its own
        // arm here.
        BigInteger value = key switch { "Arch_Star" => state.Arch_Star, "NOW_KILL" => state.NOW_KILL, _ => state.NOW_TAP };
        Assert.Equal(BigInteger.Parse(stored), value);
    }

    [Fact]
    public void The_star_upgrade_level_is_loaded()
    {
        Security.SetInt("Archievemnet_Upgrade_LV", 6);
        Assert.Equal(6, rig.NewState().Archievemnet_Upgrade_LV);
    }

    [Theory]
    [InlineData(210, "0", false)]
    [InlineData(211, "0", true)]
    [InlineData(10, "1", true)]
    public void The_speed_button_shows_past_level_210_or_after_a_drop_port(int bestLv, string dropPorts, bool shown)
    {
        Security.SetInt("BEST_LV", bestLv);
        Security.SetString("ALL_DROPPORT", dropPorts);
        rig.RecordEvents();
        rig.NewState();
        Assert.Equal(shown, rig.Events.Contains("speed button"));
    }

    /// <summary>
    /// The row is the level divided by 10 without remainder, so 999 gives 99. The lookup returns
    /// 100 times the row, which keeps a theme from being mistaken for a row number.
    /// </summary>
    [Theory]
    [InlineData(999, 99)]
    [InlineData(10, 1)]
    public void The_theme_comes_from_the_stage_row_below_level_1000(int lv, int row)
    {
        StateLookups.Stage_Theme = r => r * 100;
        Security.SetInt("LV", lv);
        Assert.Equal(row * 100, rig.NewState().NOW_Theme);
    }

    [Fact]
    public void From_level_1000_the_theme_is_drawn_from_1_to_4()
    {
        Security.SetInt("LV", 1000);
        // Forty loads make a missing theme very unlikely: with an even draw, about 1 run in 25,000
        // would lack one of the four.
        var themes = Enumerable.Range(0, 40).Select(_ => rig.NewState().NOW_Theme).ToHashSet();
        Assert.Equal([1, 2, 3, 4], themes.Order());
    }

    /// <summary>
    /// A missing entry and "None" both count as not chosen, and then the device decides. Chinese is
    /// split by script or region, es-MX shows that other regions do not matter, and a language
    /// without a match falls back to English. A stored choice wins over the device.
    /// </summary>
    [Theory]
    [InlineData("None", "ja-JP", "Japanese")]
    [InlineData(null, "zh-Hant-TW", "ChineseTraditional")]
    [InlineData(null, "zh-CN", "ChineseSimplified")]
    [InlineData(null, "ko-KR", "Korean")]
    [InlineData(null, "es-MX", "Spanish")]
    [InlineData(null, "fr-FR", "English")]
    [InlineData("Korean", "ja-JP", "Korean")]
    public void The_language_is_chosen_from_the_device_once(string? stored, string device, string expected)
    {
        // The device language is given to the rig's constructor, so the shared field cannot serve
        // here.
        var localRig = new StateRig(device);
        if (stored != null) localRig.Store.Set("Language", stored);
        string? switchedTo = null;
        StateEvents.Language_Chosen = l => switchedTo = l;
        localRig.NewState();
        Assert.Equal(expected, localRig.Store.Get("Language"));
        // The hook is called on every row, even when the stored language is kept.
        Assert.Equal(expected, switchedTo);
    }

    [Fact]
    public void Purchases_counted_in_the_store_fill_the_purchase_list()
    {
        // Only the count is stored here, and the load fills the list with that many entries.
        Security.SetInt("IAIP_COUNT", 3);
        Assert.Equal(3, rig.NewState().IAIP_Items.Count);
    }
}
