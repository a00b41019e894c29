/*
 * Checks the two display helpers of Now_Data: INT_to_ABC, which shortens big numbers with a
 * suffix, and Divide_to_Float, which fills bars. The suffix index is the number of full
 * three-digit groups behind the leading digits, capped at 82, and digits are cut rather than
 * rounded. Both are static and need no player state, so no rig is set up.
 */
using System.Numerics;

namespace PortalSiege.Game.Tests.State;

public sealed class ShortNotationTests
{
    /// <summary>
    /// Values below 1000, negatives of any size among them, print whole. 1005 is 1.005K and loses
    /// its 5, and 999999 stays 999.99K because rounding would give 1000.00K.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("1000", "1.00K")]
    [InlineData("1005", "1.00K")]
    [InlineData("1234", "1.23K")]
    [InlineData("999999", "999.99K")]
    [InlineData("1000000", "1.00M")]
    [InlineData("25000000000", "25.00B")]
    [InlineData("999999999999999", "999.99T")]
    [InlineData("1000000000000000", "1.00a")]
    [InlineData("-5000", "-5000")]
    [InlineData("-123456789", "-123456789")]
    public void Short_notation_cuts_to_two_decimals_of_the_leading_group(string value, string expected)
    {
        Assert.Equal(expected, Now_Data.INT_to_ABC(BigInteger.Parse(value)));
    }

    /// <summary>
    /// After "", K, M, B and T, index 5 is "a", so z is 30, aa 31, ba 57 and bz 82. The second
    /// assertion takes the largest number of the same group, one below the next power of 1000.
    /// </summary>
    [Theory]
    [InlineData(30, "1.00z")]
    [InlineData(31, "1.00aa")]
    [InlineData(56, "1.00az")]
    [InlineData(57, "1.00ba")]
    [InlineData(82, "1.00bz")]
    public void Every_group_of_three_digits_has_its_suffix(int groups, string expected)
    {
        Assert.Equal(expected, Now_Data.INT_to_ABC(BigInteger.Pow(1000, groups)));
        Assert.Equal(expected.Replace("1.00", "999.99"), Now_Data.INT_to_ABC(BigInteger.Pow(1000, groups + 1) - 1));
    }

    /// <summary>
    /// 1000^83 has 250 digits. With the groups capped at 82, 246 digits go to the suffix and 4
    /// remain in front.
    /// </summary>
    [Theory]
    [InlineData(83, "1000.00bz")]
    [InlineData(84, "1000000.00bz")]
    public void Past_the_last_suffix_the_head_grows_instead_of_failing(int groups, string expected)
    {
        Assert.Equal(expected, Now_Data.INT_to_ABC(BigInteger.Pow(1000, groups)));
    }

    [Fact]
    public void A_200_digit_number_takes_the_suffix_of_its_66_groups()
    {
        var x = BigInteger.Parse("9" + new string('1', 199));
        // (200 − 1) / 3 gives 66 groups and 200 − 198 leaves 2 leading digits. Index 66 is nine
        // past "ba", which is "bj".
        Assert.Equal("91.11bj", Now_Data.INT_to_ABC(x));
    }

    [Fact]
    public void Digit_counts_are_right_on_both_sides_of_every_power_of_ten()
    {
        for (int k = 3; k < 252; k++)
        {
            foreach (var x in new[] { BigInteger.Pow(10, k) - 1, BigInteger.Pow(10, k), BigInteger.Pow(2, k) })
            {
                if (x < 1000) continue; // small numbers print whole, covered above

                // The expected text is cut from the plain decimal string, so the digit count is
                // checked by independent means.
                string s = x.ToString();
                int groups = Math.Min((s.Length - 1) / 3, 82);
                int head = s.Length - groups * 3;
                Assert.Equal(s[..head] + "." + s.Substring(head, 2) + Now_Data.word_Type[groups], Now_Data.INT_to_ABC(x));
            }
        }
    }

    [Fact]
    public void The_suffix_table_has_83_entries_from_empty_to_bz()
    {
        Assert.Equal(83, Now_Data.word_Type.Length);
        Assert.Equal(["", "K", "M", "B", "T", "a"], Now_Data.word_Type[..6]);
        Assert.Equal("bz", Now_Data.word_Type[82]);
    }

    /// <summary>
    /// An empty denominator counts as full, and results stay within 0 and 1. Zero of 10000 still
    /// shows 0.001, while zero of 10 shows 0. For large numbers both sides lose the same count of
    /// digits: 123456789 over 2345678901 becomes 123 over 2345.
    /// </summary>
    [Theory]
    [InlineData("5", "0", 1f)]
    [InlineData("0", "10", 0f)]
    [InlineData("0", "10000", 0.001f)]
    [InlineData("1", "10000", 0.001f)]
    [InlineData("50", "200", 0.25f)]
    [InlineData("-7", "200", 0f)]
    [InlineData("300", "200", 1f)]
    [InlineData("123456", "234567", 123f / 234f)]
    [InlineData("123456789", "2345678901", 123f / 2345f)]
    public void Bar_fill_is_a_over_b_with_three_significant_digits(string a, string b, float expected)
    {
        Assert.Equal(expected, Now_Data.Divide_to_Float(BigInteger.Parse(a), BigInteger.Parse(b)), 6);
    }
}
