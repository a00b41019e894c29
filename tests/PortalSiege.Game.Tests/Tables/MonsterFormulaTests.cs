/*
 * Pins hit points and gold of Monster_DB on three made-up monsters with base values 100, 1000 and
 * 0. The band is level / 10 − 1, not below 0, and picks the entry of the growth curve; the band
 * number itself is added before scaling by the base. Gold is derived from the hit points, so a
 * change to one formula shows in both.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class MonsterFormulaTests
{
    private static readonly DB_MANAGER Db = TableJson.Load((TableSet.Monster,
        TableJson.Array(TableJson.Monster("100"), TableJson.Monster("1000"), TableJson.Monster("0"))));

    private static Monster_DB Monsters => Db.monster_DB;

    /// <summary>
    /// Monster 1 at level 50 is band 4: 372 / 100 = 3, plus 4 is 7, times 20 is 140. The boss has
    /// 1.8 times that, 252. At level 60 the boss factor is back at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "2")]
    [InlineData(0, 10, false, "2")]
    [InlineData(0, 19, false, "2")]
    [InlineData(0, 20, false, "4")]
    [InlineData(0, 20, true, "4")]
    [InlineData(1, 50, false, "140")]
    [InlineData(1, 50, true, "252")]
    [InlineData(1, 60, true, "200")]
    [InlineData(2, 500, true, "0")]
    public void Hit_points_by_band(int monster, int level, bool boss, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Monsters.Monster_HP_by_LV(monster, level, boss, false));
        // The last argument must not change the result, so each row is asked with both values.
        Assert.Equal(BigInteger.Parse(expected), Monsters.Monster_HP_by_LV(monster, level, boss, true));
    }

    [Fact]
    public void Boss_factor_starts_over_every_fifty_levels()
    {
        foreach (var level in new[] { 60, 110, 160 })
            Assert.Equal(Monsters.Monster_HP_by_LV(1, level, false, false), Monsters.Monster_HP_by_LV(1, level, true, false));
    }

    /// <summary>
    /// Up to band 70 the steep curve F is used directly. Beyond it F stays at entry 70 and is
    /// multiplied by the ten-percent curve, whose entry 0 is 100, so the changeover itself causes
    /// no jump.
    /// </summary>
    [Fact]
    public void The_ten_per_step_curve_takes_over_from_band_70()
    {
        var F = Db.unit_DB.JEGOP_SASIP_PER_table;
        Assert.Equal(F[69] / 100 * 2 + 2 * 69, Monsters.Monster_HP_by_LV(0, 709, false, false));
        Assert.Equal(F[70] * 100 / 10000 * 2 + 2 * 70, Monsters.Monster_HP_by_LV(0, 710, false, false));
        Assert.Equal(F[70] * 110 / 10000 * 2 + 2 * 71, Monsters.Monster_HP_by_LV(0, 720, false, false));
    }

    [Fact]
    public void Levels_past_the_curves_end_carry_the_curve_on_and_never_fail()
    {
        var F = Db.unit_DB.JEGOP_SASIP_PER_table;
        // Level 100 710 is band 10 070: entry 10 000 of the ten-per-step curve, one past its built end.
        var T10000 = Db.unit_DB.JEGOP_TEN_table[9999] * 110 / 100;
        Assert.Equal(F[70] * T10000 / 10000 * 2 + 2 * 10070, Monsters.Monster_HP_by_LV(0, 100710, false, false));
        // Level 100700 uses the last built entry and 100710 the first computed one, so this
        // compares across the seam.
        Assert.True(Monsters.Monster_HP_by_LV(0, 100710, false, false) > Monsters.Monster_HP_by_LV(0, 100700, false, false));
        Assert.True(Monsters.Monster_HP_by_LV(0, int.MaxValue, false, false) > 0);
    }

    /// <summary>
    /// 252 × 60 / 100 is cut to 151, plus 5 is 156. A monster without hit points still pays 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, "6")]
    [InlineData(1, 50, true, "156")]
    [InlineData(2, 900, false, "5")]
    public void Gold_is_sixty_percent_of_hit_points_plus_five(int monster, int level, bool boss, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Monsters.Monster_Gold_by_LV(monster, level, boss));
    }
}
