/*
 * Checks the real content tables instead of made-up ones, so an edit to the game data can fail
 * here without any change in code. The tables are loaded once into Db, and the tests compare them
 * with what the game counts on: row counts, rising targets, themes with bosses, picture names and
 * the pace of the first minutes. Two tests go further: one loads the tables again to watch the
 * log, and one plugs them into the static lookups.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class ShippedTablesTests
{
    private static readonly DB_MANAGER Db = DB_MANAGER.Load_Content(GameBoot.FindContentDir());

    [Fact]
    public void Every_shipped_table_loads_with_the_rows_the_game_indexes()
    {
        Assert.Equal(54, Db.unit_DB.unit_DB.Length);
        Assert.Equal(26, Db.monster_DB.monster_DB.Length);
        Assert.True(Db.monster_DB.stage_DB.Length >= 100);
        Assert.Equal(60, Db.misile_DB.misile_DB.Length);
        Assert.Equal(7, Db.misile_DB.Bazuka_Parts_DB.Length);
        Assert.Equal(7, Db.misile_DB.skill_DB.Length);
        Assert.Equal(10, Db.artifact_DB.diablo_artifact_DB.Length);
        Assert.Equal(95, Db.artifact_DB.diablo_artifact_DB.Sum(d => d.MAX_LV));
        Assert.True(Db.box_DB.box_DB.Length >= 8);
        // Achievement kinds are numbered from 1. Each of the 16 has nine steps whose targets rise
        // strictly, so no step can be reached together with the one before it.
        for (var t = 1; t <= 16; t++)
        {
            var steps = Db.arch_DB.arch_DB[t].Arch;
            Assert.Equal(9, steps.Length);
            for (var s = 1; s < steps.Length; s++) Assert.True(steps[s].TARGET_VALUE > steps[s - 1].TARGET_VALUE, $"kind {t} step {s}");
        }
    }

    /// <summary>
    /// The 54 rows are two ranges of 27, and row u + 27 must have the type of row u. NoOption in a
    /// BUFF_ID would mean that a bonus name in the table was misspelt or is missing from the status
    /// table.
    /// </summary>
    [Fact]
    public void Units_come_in_three_types_of_nine_each_with_nine_bonuses()
    {
        var firstRange = Db.unit_DB.unit_DB.Take(27).ToArray();
        Assert.All(Enum.GetValues<Unit_Type>(), type => Assert.Equal(9, firstRange.Count(u => u.unit_TYPE == type)));
        Assert.All(Db.unit_DB.unit_DB, u => Assert.DoesNotContain(Misile_DB.NoOption, u.BUFF_ID));
        for (var u = 0; u < 27; u++)
            Assert.Equal(Db.unit_DB.unit_DB[u].unit_TYPE, Db.unit_DB.unit_DB[u + 27].unit_TYPE);
    }

    /// <summary>
    /// Monsters 20 to 25 must not turn up among the ordinary walkers of a theme, and neither may
    /// the theme's own boss.
    /// </summary>
    [Fact]
    public void Each_theme_has_its_monsters_and_a_boss_and_the_special_monsters_stand_alone()
    {
        var groups = Db.monster_DB.Monster_Groups;
        var special = new[] { 20, 21, 22, 23, 24, 25 };
        for (var theme = 1; theme <= 5; theme++)
        {
            Assert.NotEmpty(groups[theme].Monster_ID);
            Assert.DoesNotContain(groups[theme].Boss_ID, groups[theme].Monster_ID);
            Assert.All(groups[theme].Monster_ID, id => Assert.DoesNotContain(id, special));
        }
        Assert.All(Db.monster_DB.stage_DB, s => Assert.InRange(s.Theme, 1, 5));
        var monster1 = Db.monster_DB.Monster_HP_by_LV(1, 50, false, false);
        // Level 50 is compared because the boss factor is at 1.8 there. Each boss needs at least
        // 20 times the hit points of ordinary monster 1 at the same level.
        for (var theme = 1; theme <= 5; theme++)
            Assert.True(Db.monster_DB.Monster_HP_by_LV(groups[theme].Boss_ID, 50, true, false) >= monster1 * 20,
                $"the boss of theme {theme} is a real hurdle");
    }

    [Fact]
    public void Pictures_follow_the_shared_names()
    {
        // Position i must carry number i, so a missing or swapped row shows as a wrong name. The
        // format {0:00} pads to two digits: unit 7 is icon_unit_07.
        static void Named(string[] names, string format)
        {
            for (var i = 0; i < names.Length; i++) Assert.Equal(Inv.F(format, i), names[i]);
        }
        var sprites = Db.sprite_DB;
        Named(sprites.Misile_Sprite, "icon_missile_{0}");
        Named(sprites.Unit_Face_Sprite, "icon_unit_{0:00}");
        Named(sprites.Artifact_Sprite, "icon_artifact_{0}");
        Named(sprites.Diablo_Artifact_Sprite, "icon_diablo_{0}");
        Named(sprites.Bazukaparts_Sprite, "icon_bazuka_part_{0}");
        Named(sprites.BOX_Icon, "icon_box_{0}");
        Named(sprites.Monster_Face, "mon_{0:00}_walk_0");
        Named(Db.misile_DB.skill_DB_Basic.Select(s => s.Sprite).ToArray(), "icon_skill_{0}");

        // The README beside the tables states the same naming patterns; changing a pattern in one
        // place alone fails here.
        var readme = File.ReadAllText(Path.Combine(GameBoot.FindContentDir(), "tables", "README.md"));
        foreach (var pattern in new[] { "icon_missile_{id}", "icon_unit_{id:00}", "mon_{id:00}_walk_0", "icon_artifact_{id}",
                     "icon_diablo_{id}", "icon_bazuka_part_{n}", "icon_box_{n}", "icon_skill_{n}" })
            Assert.Contains(pattern, readme);
    }

    [Fact]
    public void The_first_level_is_quick_and_the_first_unit_comes_within_a_minute()
    {
        // The portal's hit points divided by the damage of a level 1 shot without bonuses gives
        // the number of taps, with the fraction cut off.
        var portal = Db.monster_DB.Monster_HP_by_LV(Monster_DB.Portal_ID, 10, false, false);
        var shot = Db.misile_DB.DMG_by_LV(0, 1, null);
        // At about four taps a second the portal falls in 5 to 15 s, leaving time for the walkers.
        Assert.InRange((double)(portal / shot), 20, 60);
        // Price divided by the gold of two kills gives seconds, so the range 20 to 60 is the
        // promised minute. A change to monster gold, base hit points or unit prices can move it.
        var goldPerKill = Db.monster_DB.Monster_Gold_by_LV(1, 10, false);
        var firstUnit = Db.unit_DB.Price_by_LV(0, 0, null);
        // Two-tap kills at four taps a second pay two kills a second.
        Assert.InRange((double)(firstUnit / (goldPerKill * 2)), 20, 60);
    }

    [Fact]
    public void Loading_writes_its_fixed_lines_in_order()
    {
        var thread = Environment.CurrentManagedThreadId;
        var lines = new List<string>();
        // The log is shared by the whole process, and other tests may load tables at the same
        // time. Keeping to lines from this thread stops theirs from mixing into the order.
        Log.AddSink(line => { if (Environment.CurrentManagedThreadId == thread) lock (lines) lines.Add(line); });
        DB_MANAGER.Load_Content(GameBoot.FindContentDir());
        string[] expected =
        {
            "스테이지DB 적용.", "몬스터DB적용.", "스탯 DB적용.", "미사일DB적용.", "미사일레어 DB적용.", "바주카 DB적용.",
            "스킬 DB적용.", "1번 업적테이블 생성.", "업적DB적용.", "유닛 DB적용.", "유물 DB적용.", "디아블로 유물 DB적용.",
            "던전 DB 적용.", "박스DB적용.",
        };
        var positions = expected.Select(e => lines.IndexOf(e)).ToArray();
        // IndexOf gives −1 for a missing line. Checking that first reports it as missing rather
        // than as a wrong order.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.OrderBy(p => p), positions);
        // The line directly after the one for kind 16 must be "9", so nothing may be logged
        // between the two.
        Assert.Equal("9", lines[lines.IndexOf("16번 업적테이블 생성.") + 1]);
        // These are entries 50, 100 and 999 of the smooth curve, 1 + n(n + 1) / 2: 1 + 1275 = 1276
        // for the first.
        Assert.Contains(lines, l => l.StartsWith("데이터1 - LV_50 : 1276 / LV_100 : 5051 / LV_999 : 499501", StringComparison.Ordinal));
    }

    [Fact]
    public void State_lookups_answer_from_the_tables()
    {
        Tables_Boot.Plug_State_Lookups(Db);
        try
        {
            Assert.Equal(60, StateLookups.Missile_Kinds());
            Assert.Equal(Db.unit_DB.Price_by_LV(0, 0, null), StateLookups.Unit_Hire_Price(0));
            // Ids and steps outside the tables' range answer null instead of throwing: unit 27 has
            // no hire price, and step 9 is one past the last of nine.
            Assert.Null(StateLookups.Unit_Hire_Price(27));
            Assert.Equal(Db.arch_DB.arch_DB[6].Arch[0].TARGET_VALUE, StateLookups.Achievement_Target(6, 0));
            Assert.Null(StateLookups.Achievement_Target(6, 9));
            Assert.Equal(Db.monster_DB.stage_DB[1].Theme, StateLookups.Stage_Theme(1));
        }
        finally
        {
            // The lookups are static, so they are reset even when an assertion fails; otherwise
            // later tests would get answers from these tables.
            StateLookups.Reset();
        }
    }
}
