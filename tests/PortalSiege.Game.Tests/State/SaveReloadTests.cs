/*
 * Proves that a save gives back the state it came from. Each test builds one state, may change it
 * with Play, builds a second from the same saved data and hands both to AssertSameState, which
 * walks the public fields by reflection and skips the names in NotStored. A new public field on
 * Now_Data joins the comparison by itself, so it must either survive a reload or be listed there.
 * Play is shared with OutsideDecoderTests.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class SaveReloadTests
{
    private readonly StateRig rig = new();

    /// <summary>Fields that are worked out while playing, never stored: a reload need not reproduce them.</summary>
    private static readonly HashSet<string> NotStored =
    [
        "NOW_STAGE", "BOSS_Failed", "Buidling_Working_time", "Buidling_Woriking_Possible", "Total_PotalSet_LV",
        "NOW_Selected_Dungeon", "Artifact_Possesion", "Archive_COUNT", "Artifact_COUNT", "Missile_COUNT",
        "Bazuka_Compo_count", "Arch_Type_ID", "now_value", "goal_value", "Get_Reward_Possible", "Option_ID",
        "Option_Default", "Option_Plus", "gameObject", "enabled",
    ];

    [Fact]
    public void A_new_game_and_the_same_game_reloaded_show_the_same_state()
    {
        // The second load reads whatever the first one wrote, so a start value that shifts on a
        // repeated load shows up here.
        var first = rig.NewState();
        var again = rig.NewState();
        AssertSameState(first, again);
    }

    [Fact]
    public void A_played_state_written_key_by_key_reloads_equal_field_by_field()
    {
        var played = rig.NewState();
        Play(played);
        // There is no separate save step: the second state sees only what Play wrote key by key.
        var reloaded = rig.NewState();
        AssertSameState(played, reloaded);
        Assert.Equal(played.GOLD, reloaded.GOLD);
        Assert.Equal(played.Event_Candy, reloaded.Event_Candy);
    }

    [Fact]
    public void A_played_state_survives_closing_and_reopening_the_save_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "portalsiege-reopen-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Now_Data played;
            // The first store is disposed before the second opens, so the values compared have to
            // come from the folder and not from memory.
            using (var store = SqlitePreferenceStore.OpenInFolder(dir))
            {
                GameBoot.Options.Store = Security.Store = store;
                played = rig.NewState();
                Play(played);
            }
            using (var store = SqlitePreferenceStore.OpenInFolder(dir))
            {
                GameBoot.Options.Store = Security.Store = store;
                AssertSameState(played, rig.NewState());
            }
        }
        finally
        {
            // Pooled connections would keep the database file open and could block the delete.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Changes every stored field the way the game's screens do: the field, then its key.</summary>
    internal static void Play(Now_Data s)
    {
        s.GoldChange(BigInteger.Parse("123456789012345678901234567890"));
        s.GoldChange(-1000);
        s.CRYSTAL_Change(4321);
        s.MEDAL_Change(77);
        s.P_STONE_Change(19);
        s.EVENT_Candy_Change(321);
        // The counter grows with every helper call, so fields get differing values and two swapped
        // keys show up. LV gets 3, BEST_LV 6 and LV_Misile 9; the next call is a Float and gives 4
        // * 1.25 = 5.
        int n = 1;
        void Int(string key, ref int field) { field = n++ * 3; Security.SetInt(key, field); }
        // Multiples of 1.25 this small are exact in a float, so the reload can be compared for
        // equality.
        void Float(string key, ref float field) { field = n++ * 1.25f; Security.SetFloat(key, field); }
        // The ten counts of each portal alone push the counter past 50 before the first call, so
        // these powers of ten lie far beyond the range of a long.
        void Big(string key, ref BigInteger field) { field = BigInteger.Pow(10, 12 + n++); Security.SetBig(key, field); }
        Int("LV", ref s.LV); Int("BEST_LV", ref s.BEST_LV); Int("LV_Misile", ref s.LV_Misile);
        Float("Missile_Buff_Time", ref s.Missile_Buff_Time); Float("Mineral_Buff_Time", ref s.Mineral_Buff_Time);
        Float("Cooltime_Buff_Time", ref s.Cooltime_Buff_Time); Float("Mineral_CART_Buff_Time", ref s.Mineral_CART_Buff_Time);
        for (int i = 0; i < s.Misile_TIER.Length; i++) { Int(SaveKeys.Misile_TIER(i), ref s.Misile_TIER[i]); Int(SaveKeys.Misile_Parts(i), ref s.Misile_Parts[i]); }
        for (int i = 0; i < s.EQUIP_MISILEs.Length; i++) Int(SaveKeys.EQUIP_MISILEs(i), ref s.EQUIP_MISILEs[i]);
        for (int i = 0; i < s.Bazuka_Parts.Length; i++) Int(SaveKeys.Bazuka_Parts(i), ref s.Bazuka_Parts[i]);
        Int("Bazuka_ID", ref s.Bazuka_ID);
        // Slot 0 is not written here, so in both states it holds what the load gives it.
        for (int i = 1; i < s.Bazuka_Possible.Length; i++) Int(SaveKeys.Bazuka_Possible(i), ref s.Bazuka_Possible[i]);
        for (int i = 0; i < s.Active_Skill_LV.Length; i++) Int(SaveKeys.Active_Skill_LV(i), ref s.Active_Skill_LV[i]);
        for (int i = 0; i < s.Now_Unit_LV.Length; i++) { Int(SaveKeys.Now_Unit_LV(i), ref s.Now_Unit_LV[i]); Int(SaveKeys.Now_Unit_Tier(i), ref s.Now_Unit_Tier[i]); }
        for (int i = 0; i < s.Now_Artifact_LV.Length; i++) Int(SaveKeys.Now_Artifact_LV(i), ref s.Now_Artifact_LV[i]);
        for (int i = 0; i < s.Diablo_Artifact_LV.Length; i++)
        {
            // Pieces are written before the level, which leaves each level 3 above its piece
            // count. Raising levels to their pieces during a load would then change nothing.
            Int(SaveKeys.Diablo_Artifact_Parts_count(i), ref s.Diablo_Artifact_Parts_count[i]);
            Int(SaveKeys.Diablo_Artifact_LV(i), ref s.Diablo_Artifact_LV[i]);
        }
        for (int j = 0; j < s.Building_LV.Length; j++)
        {
            Int(SaveKeys.Building_LV(j), ref s.Building_LV[j]); Int(SaveKeys.Building_Point(j), ref s.Building_Point[j]);
            Float(SaveKeys.Buidling_Working_time_Check(j), ref s.Buidling_Working_time_Check[j]);
        }
        for (int i = 0; i < s.BOX_Count.Length; i++) Int(SaveKeys.BOX_Count(i), ref s.BOX_Count[i]);
        for (int p = 0; p < s.portal_Parts.Length; p++)
            for (int j = 0; j < 10; j++) Int(SaveKeys.Portal_Part(p, j), ref s.portal_Parts[p].PORTAL_Parts_count[j]);
        for (int t = 0; t < s.Archievement_LV.Length; t++) Int(SaveKeys.Archievement_LV(t), ref s.Archievement_LV[t]);
        Big("Arch_Star", ref s.Arch_Star); Int("Archievemnet_Upgrade_LV", ref s.Archievemnet_Upgrade_LV);
        Int("NOW_Subquest_A_ID", ref s.NOW_Subquest_A_ID); Int("NOW_Subquest_B_ID", ref s.NOW_Subquest_B_ID); Int("CLEAR_QUEST", ref s.CLEAR_QUEST);
        Big("ALL_TAP", ref s.ALL_TAP); Big("ALL_PLAYTIME", ref s.ALL_PLAYTIME); Big("ALL_KILL", ref s.ALL_KILL);
        Big("ALL_BOSSKILL", ref s.ALL_BOSSKILL); Big("ALL_DUNGEON_CLEAR", ref s.ALL_DUNGEON_CLEAR); Big("ALL_SKILL_USE", ref s.ALL_SKILL_USE);
        Big("ALL_FAIRY", ref s.ALL_FAIRY); Big("ALL_DROPPORT", ref s.ALL_DROPPORT);
        Int("ALL_PROMOTE", ref s.ALL_PROMOTE); Int("ALL_HIDDEN", ref s.ALL_HIDDEN);
        for (int i = 0; i < s.HIDDEN.Length; i++) Int(SaveKeys.HIDDEN(i), ref s.HIDDEN[i]);
        Big("NOW_TAP", ref s.NOW_TAP); Big("NOW_KILL", ref s.NOW_KILL); Big("NOW_BOSSKILL", ref s.NOW_BOSSKILL);
        Big("NOW_PLAYTIME", ref s.NOW_PLAYTIME); Big("NOW_SKILL_USE", ref s.NOW_SKILL_USE); Big("NOW_FARIY", ref s.NOW_FARIY);
        Big("NOW_DROPPORT", ref s.NOW_DROPPORT);
        Float("DIABLO_LAPTIME", ref s.DIABLO_LAPTIME);
        Int("Autoshot_EXP", ref s.Autoshot_EXP); Int("Autoshot_LV", ref s.Autoshot_LV);
        Int("MINERALBOOM_EXP", ref s.MINERALBOOM_EXP); Int("MINERALBOOM_LV", ref s.MINERALBOOM_LV);
        Int("Booster_LOCKON", ref s.Booster_LOCKON); Int("Booster_MINERAL_MINE", ref s.Booster_MINERAL_MINE);
        Int("NOW_DUNGEON_CHAPTER", ref s.NOW_DUNGEON_CHAPTER); Int("NOW_DUNGEON_LV", ref s.NOW_DUNGEON_LV);
        // The first two slots are skipped and keep their loaded values in both states.
        for (int i = 2; i < s.EventShopItem_Used.Length; i++) Int(SaveKeys.EventShopItem_Used(i), ref s.EventShopItem_Used[i]);
        // The field is a float but its entry is stored as an int, so neither helper fits.
        int speed = 2; Security.SetInt("IAP_GameSpeed", speed); s.IAP_GameSpeed = speed;
        // The store holds only the number of purchases, so the list gets four zero entries to
        // match what a reload builds from the count.
        Security.SetInt("IAIP_COUNT", 4); s.IAIP_Items.AddRange([0, 0, 0, 0]);
        Security.SetInt("LAST_DIABLO", 5); s.LAST_DIABLO = 5;
        // The theme has no entry of its own; the load derives it from the level. LV is 3 here, so
        // the row is 0, and below level 1000 no random draw can make the two states differ.
        s.NOW_Theme = StateLookups.Stage_Theme(s.LV / 10);
    }

    private static void AssertSameState(Now_Data a, Now_Data b)
    {
        var fields = typeof(Now_Data).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !NotStored.Contains(f.Name)).ToList();
        // Guards against a filter or binding change that would leave few fields to compare and let
        // the test pass.
        Assert.True(fields.Count > 150, "the comparison sees the state's fields");
        foreach (var f in fields) Assert.True(Same(f.GetValue(a), f.GetValue(b)), $"{f.Name}: {Show(f.GetValue(a))} vs {Show(f.GetValue(b))}");
        // These five are properties, which GetFields does not return, so they are compared
        // separately.
        foreach (var p in new[] { "GOLD", "CRYSTAL", "MEDAL", "P_STONE", "Event_Candy" })
        {
            var prop = typeof(Now_Data).GetProperty(p)!;
            Assert.Equal(prop.GetValue(a), prop.GetValue(b));
        }
    }

    /// <summary>
    /// The order of the arms matters: a PORTAL_Parts array is also enumerable, and the second arm
    /// would compare its elements with Equals instead of by their counts. Lengths are checked first
    /// because Zip stops at the shorter array. Strings are kept out of the second arm and compared
    /// whole.
    /// </summary>
    private static bool Same(object? x, object? y) => (x, y) switch
    {
        (PORTAL_Parts[] px, PORTAL_Parts[] py) => px.Length == py.Length && px.Zip(py).All(t => t.First.PORTAL_Parts_count.SequenceEqual(t.Second.PORTAL_Parts_count)),
        (IEnumerable ex, IEnumerable ey) when x is not string => ex.Cast<object>().SequenceEqual(ey.Cast<object>()),
        _ => Equals(x, y),
    };

    /// <summary>
    /// Serves only the failure message, yet runs for every field, because the message is built
    /// before the assertion is called.
    /// </summary>
    private static string Show(object? v) => v is IEnumerable e and not string ? string.Join(",", e.Cast<object>()) : v?.ToString() ?? "null";
}
