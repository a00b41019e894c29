/*
 * Checks the engine's small helpers one at a time: seeded random numbers, hex colour parsing and
 * culture-independent number text. The tests share no objects, and the one that changes the
 * current culture puts it back in a finally block.
 */
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

public sealed class UtilTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-2, 2)]
    [InlineData(5, 5)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Integer_ranges_include_both_ends_and_nothing_outside(int min, int max)
    {
        var rng = new GameRandom(99);
        var seen = new HashSet<int>();
        // The widest case has five values, so 2000 draws leave practically no chance that one is
        // missed, and the fixed seed makes the outcome repeatable.
        for (int i = 0; i < 2000; i++) seen.Add(rng.Range(min, max));
        Assert.Equal(Enumerable.Range(0, max - min + 1).Select(k => min + k).ToHashSet(), seen);
    }

    [Fact]
    public void Two_sources_with_one_seed_draw_the_same_numbers()
    {
        var a = new GameRandom(5);
        var b = new GameRandom(5);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0f, 10f), b.Range(0f, 10f));
    }

    [Theory]
    [InlineData("FFFFFF", 1f, 1f, 1f, 1f, true)]
    [InlineData("#00ff00", 0f, 1f, 0f, 1f, true)]
    [InlineData("FF000000", 1f, 0f, 0f, 0f, true)]
    [InlineData("GG0000", 1f, 1f, 1f, 1f, false)]
    [InlineData("FFF", 1f, 1f, 1f, 1f, false)]
    public void Hex_colours_parse_or_are_refused(string hex, float r, float g, float b, float a, bool ok)
    {
        Assert.Equal(ok, Color.TryFromHex(hex, out var c));
        // A refused text must still leave opaque white in the out value, as the GG0000 and FFF
        // rows expect.
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Fact]
    public void Numbers_format_the_same_under_any_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting that followed the culture would give
            // 1,5 here.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1.5", Inv.S(1.5));
            Assert.True(Inv.TryDouble("2.25", out var d));
            Assert.Equal(2.25, d);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }
}
