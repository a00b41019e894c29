/*
 * Checks how bonus names turn into numeric ids: the id is the row in the status table counted from
 * 1, and 999 stands for no match.
 */
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class OptionNameTests
{
    /// <summary>
    /// CRYSTAL_BONUS_PER appears in rows 1 and 3 on purpose, to show that the first row wins.
    /// </summary>
    private static readonly Misile_DB Names = TableJson.Load((TableSet.Status,
        TableJson.Status("CRYSTAL_BONUS_PER", "GOLD_BONUS_PER_NORMAL", "CRYSTAL_BONUS_PER"))).misile_DB;

    [Theory]
    [InlineData("CRYSTAL_BONUS_PER", 1)]
    [InlineData("GOLD_BONUS_PER_NORMAL", 2)]
    [InlineData("crystal_bonus_per", 999)]
    [InlineData("", 999)]
    [InlineData(null, 999)]
    [InlineData("NOT_A_BONUS", 999)]
    public void Names_resolve_exactly_and_the_lowest_row_wins(string? name, int expected)
    {
        Assert.Equal(expected, Names.OPTION_TYPE_to_ID(name));
    }

    /// <summary>
    /// Missile options are resolved to ids while loading, so the status rows must be supplied along
    /// with the missiles.
    /// </summary>
    [Fact]
    public void An_empty_option_column_means_no_option()
    {
        var db = TableJson.Load(
            (TableSet.Status, TableJson.Status("MISSILE_DMG_PER")),
            (TableSet.Missile, TableJson.Array(TableJson.Missile(option: ""), TableJson.Missile(option: "MISSILE_DMG_PER"))));
        Assert.Equal(999, db.misile_DB.misile_DB[0].EQUIP_Option_A);
        Assert.Equal(1, db.misile_DB.misile_DB[1].EQUIP_Option_A);
    }
}
