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
        // PERF: labels and damage numbers show the same few amounts again and again, so the last text made for each
        // slot of a small table is handed out again. An entry is one immutable object, so a reader never sees half of one.
        int slot = x.GetHashCode() & (Abc_Slots - 1);
        if (abc_cache[slot] is { } hit && hit.Value == x) return hit.Text;
        var text = Make_ABC(x);
        abc_cache[slot] = new Abc_Entry(x, text);
        return text;
    }

    private const int Abc_Slots = 256;
    private sealed record Abc_Entry(BigNum Value, string Text);
    private static readonly Abc_Entry?[] abc_cache = new Abc_Entry?[Abc_Slots];

    private static string Make_ABC(BigNum x)
    {
        if (x < 1000) return x.ToString(CultureInfo.InvariantCulture);
        int digits = Decimal_Digits(x);
        int groups = (digits - 1) / 3;
        int top = word_Type.Length - 1;
        if (groups > top)
        {
            string s = x.ToString(CultureInfo.InvariantCulture);
            int longHead = s.Length - top * 3;
            return string.Concat(s.AsSpan(0, longHead), ".", s.AsSpan(longHead, 2), word_Type[top]);
        }
        int headLength = digits - groups * 3;
        // PERF: only the leading digits are needed, so one division by a cached power of ten replaces writing all of x.
        int lead = (int)(x / Pow10(digits - headLength - 2));
        int head = lead / 100, fraction = lead % 100;
        return string.Concat(head.ToString(CultureInfo.InvariantCulture), ".", fraction.ToString("00", CultureInfo.InvariantCulture), word_Type[groups]);
    }

    private const double Log10Of2 = 0.30102999566398119521;
    // PERF: built once up front (a few hundred small powers), so the cache is never written while being read.
    private static readonly BigNum[] PowersOfTen = Build_Powers_Of_Ten(83 * 3 + 1);

    private static BigNum[] Build_Powers_Of_Ten(int count)
    {
        var powers = new BigNum[count];
        powers[0] = BigInteger.One;
        for (int i = 1; i < count; i++) powers[i] = powers[i - 1] * 10;
        return powers;
    }

    /// <summary>The number of decimal digits of a positive x, from its bit length and at most one comparison.</summary>
    private static int Decimal_Digits(BigNum x)
    {
        long bits = (long)x.GetBitLength();
        int digits = (int)Math.Floor((bits - 1) * Log10Of2) + 1;
        return x >= Pow10(digits) ? digits + 1 : digits;
    }

    private static BigNum Pow10(int n)
    {
        return n < PowersOfTen.Length ? PowersOfTen[n] : BigInteger.Pow(10, n);
    }

    /// <summary>A / B in [0, 1] for a bar, keeping three significant digits of A at B's scale.</summary>
    public static float Divide_to_Float(BigNum a, BigNum b)
    {
        if (b <= 0) b = BigInteger.One;
        if (a <= 0) a = BigInteger.Zero;
        if (a >= b) return 1f;
        // PERF: every hit refreshes an HP bar, so the digit counts and leading digits come from cached powers of ten
        // instead of writing both numbers out as text; the result is the same as reading the texts' leading digits.
        int la = a.IsZero ? 1 : Decimal_Digits(a), lb = Decimal_Digits(b);
        if (lb - la > 3) return 0.001f;
        float fa, fb;
        if (lb < 6)
        {
            fa = (float)a;
            fb = (float)b;
        }
        else
        {
            var scale = Pow10(la - 3);
            fa = (float)(a / scale);
            fb = (float)(b / scale);
        }
        float r = fa / fb;
        return r > 0 ? r : 0f;
    }
}
