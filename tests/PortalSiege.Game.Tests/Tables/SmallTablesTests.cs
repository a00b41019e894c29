/*
 * Checks how small in-memory tables turn into game data: artifact prices, goal texts, skill
 * levels, missile rarities, achievements and monster placement. The table tests pass rows through
 * TableJson.Load, which runs the real loader with the remaining tables empty, apart from one
 * missile row. They then read the built objects, so loader and formulas are tested together. The
 * goal test calls its lookup directly and needs no tables.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class SmallTablesTests
{
    [Theory]
    [InlineData(4, 0, "2")]
    [InlineData(3, 47, "40000")]
    [InlineData(5, 50, "43002")]
    [InlineData(0, 1, "3")]
    public void Artifact_price_follows_the_price_list_then_grows_by_a_thousand(int artifact, int level, string expected)
    {
        // Load gets no rows here, so these prices can't come from the artifact table.
        Assert.Equal(BigInteger.Parse(expected), TableJson.Load().artifact_DB.Price_by_LV(artifact, level));
    }

    [Theory]
    [InlineData("ALL_TAP", Quest_Goal_Type.ALL_TAP)]
    [InlineData("NOW_FARIY", Quest_Goal_Type.NOW_FARIY)]
    [InlineData("ALL_HIDDEN", Quest_Goal_Type.ALL_HIDDEN)]
    [InlineData("all_tap", Quest_Goal_Type.NONE)]
    [InlineData("", Quest_Goal_Type.NONE)]
    [InlineData("BOSS", Quest_Goal_Type.NONE)]
    public void Goal_texts_name_counters_exactly(string text, Quest_Goal_Type expected)
    {
        // Matching is case-sensitive and whole-word: "all_tap", an empty text and an unknown name
        // come back as NONE instead of throwing.
        Assert.Equal(expected, Arch_DB.Get_Goal_Type(text));
    }

    [Fact]
    public void Skill_levels_add_the_step_value_and_multiply_the_price_by_800()
    {
        var skills = TableJson.Array(
            new Dictionary<string, object> { ["cool"] = 60, ["time"] = 30, ["value"] = 5, ["valueplus"] = 2, ["price"] = "7", ["priceplus"] = "", ["maxlv"] = 3, ["sprite"] = "icon_skill_0" },
            new Dictionary<string, object> { ["cool"] = 60, ["time"] = 30, ["value"] = 9, ["valueplus"] = 2, ["price"] = "7", ["priceplus"] = "", ["maxlv"] = 1, ["sprite"] = "icon_skill_1" });
        var db = TableJson.Load((TableSet.Skill, skills)).misile_DB;

        var levels = db.skill_DB[0].Skill_LV;
        // One entry is built per level up to maxlv 3, each adding valueplus: 5, 5 + 2, 7 + 2.
        Assert.Equal(new[] { 5, 7, 9 }, levels.Select(l => l.Value));
        // Each price is the previous one times 800: 7, 7 × 800 = 5600, 5600 × 800 = 4480000. The
        // empty priceplus does not stop the load.
        Assert.Equal(new BigInteger[] { 7, 5600, 4480000 }, levels.Select(l => l.Price));
        Assert.Single(db.skill_DB[1].Skill_LV);
        Assert.Equal(60f, db.skill_DB_Basic[0].COOL);
    }

    [Fact]
    public void Rarity_rows_fill_one_tier_of_each_rarity()
    {
        var rows = TableJson.Array(
            new Dictionary<string, object> { ["rare1"] = 10, ["rare2"] = 8, ["rare3"] = 6, ["rare4"] = 4, ["rare5"] = 2, ["rare6"] = 1 },
            new Dictionary<string, object> { ["rare1"] = 30, ["rare2"] = 20, ["rare3"] = 15, ["rare4"] = 9, ["rare5"] = 5, ["rare6"] = 3 });
        var rare = TableJson.Load((TableSet.MissileRare, rows)).misile_DB.RARE_misile_DB;

        Assert.Equal(7, rare.Length);
        // Index 0 is a filler with zero needs, so a rarity number can index the array directly.
        Assert.All(rare[0].Need_Parts, n => Assert.Equal(0, n));
        // The table is turned on its side: column rare1 of rows 0 and 1 gives 10 and 30, and tiers
        // without a row stay 0.
        Assert.Equal(new[] { 10, 30, 0 }, rare[1].Need_Parts.Take(3));
        Assert.Equal(new[] { 1, 3, 0 }, rare[6].Need_Parts.Take(3));
    }

    [Fact]
    public void Achievements_are_grouped_by_kind_in_step_order()
    {
        static Dictionary<string, object> Step(int type, int lv, string target) => new()
        {
            ["archtype"] = type, ["lv"] = lv, ["goaltype"] = "ALL_KILL", ["targetnumber"] = target,
            ["rewardtype"] = "URANIUM", ["rewardvalue"] = "10",
        };
        var db = TableJson.Load((TableSet.Achievement,
            TableJson.Array(Step(1, 0, "5"), Step(1, 1, "50"), Step(3, 0, "7")))).arch_DB;

        Assert.Equal(17, db.arch_DB.Length);
        // Kind 0 holds one entry although no row has archtype 0, while kind 2, equally without
        // rows, stays empty.
        Assert.Single(db.arch_DB[0].Arch);
        Assert.Equal(new BigInteger[] { 5, 50 }, db.arch_DB[1].Arch.Select(a => a.TARGET_VALUE));
        Assert.Empty(db.arch_DB[2].Arch);
        Assert.Equal(Quest_Goal_Type.ALL_KILL, db.arch_DB[3].Arch[0].GOAL_TYPE);
    }

    [Fact]
    public void Monster_arrange_type_1_alone_scatters_a_group()
    {
        var one = TableJson.Monster("100");
        one["arangetype"] = 1;
        var two = TableJson.Monster("100");
        two["arangetype"] = 2;
        var monsters = TableJson.Load((TableSet.Monster, TableJson.Array(one, two))).monster_DB.monster_DB;
        Assert.True(monsters[0].Random_Position);
        Assert.False(monsters[1].Random_Position);
    }
}
