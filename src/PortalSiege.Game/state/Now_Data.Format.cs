using System.Globalization;
using System.Numerics;

namespace PortalSiege.Game;

/// <summary>Short letter notation for labels and the bar-fill ratio.</summary>
public partial class Now_Data
{
    /// <summary>Suffix i stands for a factor of 1000 to the power i: "", K, M, B, T, a–z, aa–az, ba–bz.</summary>
    public static readonly string[] word_Type = Build_Word_Type();

    private static string[] Build_Word_Type()
    {
        var words = new List<string> { "", "K", "M", "B", "T" };
        for (char c = 'a'; c <= 'z'; c++) words.Add(c.ToString());
        for (char c = 'a'; c <= 'z'; c++) words.Add("a" + c);
        for (char c = 'a'; c <= 'z'; c++) words.Add("b" + c);
        return words.ToArray();
    }

    /// <summary>
    /// "1.23K" for 1234: the leading group, a dot, the next two digits cut off and the group's suffix. Below 1000
    /// (negatives included) the number is written in full. From 1000^83 up the last suffix stays and the head grows.
    /// </summary>
    public static string INT_to_ABC(BigNum x)
    {
        string s = x.ToString(CultureInfo.InvariantCulture);
        if (x < 1000) return s;
        // PERF: the group count comes from the digit count of the text already made, not from repeated division.
        int groups = (s.Length - 1) / 3;
        int top = word_Type.Length - 1;
        if (groups > top) groups = top;
        int headLength = s.Length - groups * 3;
        return string.Concat(s.AsSpan(0, headLength), ".", s.AsSpan(headLength, 2), word_Type[groups]);
    }

    /// <summary>A / B in [0, 1] for a bar, keeping three significant digits of A at B's scale.</summary>
    public static float Divide_to_Float(BigNum a, BigNum b)
    {
        if (b <= 0) b = BigInteger.One;
        if (a <= 0) a = BigInteger.Zero;
        if (a >= b) return 1f;
        string sa = a.ToString(CultureInfo.InvariantCulture);
        string sb = b.ToString(CultureInfo.InvariantCulture);
        if (sb.Length - sa.Length > 3) return 0.001f;
        float fa, fb;
        if (sb.Length < 6)
        {
            fa = float.Parse(sa, CultureInfo.InvariantCulture);
            fb = float.Parse(sb, CultureInfo.InvariantCulture);
        }
        else
        {
            fa = float.Parse(sa.AsSpan(0, Math.Min(3, sa.Length)), CultureInfo.InvariantCulture);
            fb = float.Parse(sb.AsSpan(0, sb.Length - sa.Length + 3), CultureInfo.InvariantCulture);
        }
        float r = fa / fb;
        return r > 0 ? r : 0f;
    }
}
