/*
 * Pins the growth curves that Unit_DB builds in whole numbers and that prices, damage and hit
 * points are drawn from. The curves are loaded once and only read here.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class GrowthCurveTests
{
    private static readonly Unit_DB Curves = TableJson.Load().unit_DB;

    /// <summary>
    /// Step n adds n, so entry n is 1 + n(n + 1) / 2, and entry 999 is 1 + 499500.
    /// </summary>
    [Fact]
    public void Smooth_curve_adds_the_step_number_each_step()
    {
        Assert.Equal(1000, Curves.smooth_ONE_table.Length);
        Assert.Equal(new BigInteger(1), Curves.smooth_ONE_table[0]);
        Assert.Equal(new BigInteger(1 + 50 * 51 / 2), Curves.smooth_ONE_table[50]);
        Assert.Equal(new BigInteger(499501), Curves.smooth_ONE_table[999]);
    }

    /// <summary>
    /// Each entry is the previous one times the factor, divided by 100 and cut: 115 × 105 / 100 =
    /// 120.75 gives 120, and the next step starts from 120.
    /// </summary>
    [Theory]
    [InlineData(105, new[] { 100, 105, 110, 115, 120, 126, 132, 138, 144, 151, 158, 165 })]
    [InlineData(110, new[] { 100, 110, 121, 133, 146, 160, 176, 193 })]
    [InlineData(139, new[] { 100, 139, 193, 268, 372, 517, 718, 998 })]
    public void Percent_curves_truncate_at_every_step(int factor, int[] first)
    {
        var curve = factor switch
        {
            105 => Curves.JEGOP_table,
            110 => Curves.JEGOP_TEN_table,
            _ => Curves.JEGOP_SASIP_PER_table,
        };
        Assert.Equal(10000, curve.Length);
        for (var n = 0; n < first.Length; n++) Assert.Equal(new BigInteger(first[n]), curve[n]);
    }

    [Fact]
    public void Recurrence_differs_from_the_power_formula_far_out()
    {
        // 100 × 1.05^200 is 1 729 258 and more; the truncating steps lose ground on the way.
        Assert.True(Curves.JEGOP_table[200] < new BigInteger(1729258));
        Assert.True(Curves.JEGOP_table[200] > new BigInteger(1000000));
    }
}
