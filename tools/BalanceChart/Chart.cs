/*
 * Rasterises a line chart into a byte buffer of three bytes per pixel, top row first. The
 * constructor fixes the value ranges, Px and Py turn values into pixels inside the margins, and
 * Grid, Series, Legend and Text all end in Plot, which writes the bytes. Later drawing overwrites
 * earlier drawing, so the grid belongs before the series. The y range is in powers of ten, and
 * callers pass values through Log10 first.
 */
using System.Numerics;

namespace PortalSiege.BalanceChart;

/// <summary>Draws lines on a log-scale chart into an RGB buffer, with digit labels from a tiny built-in font.</summary>
public sealed class Chart
{
    public readonly int Width, Height;
    public readonly byte[] Rgb;
    private const int Left = 60, Right = 30, Top = 20, Bottom = 40;
    private readonly double minX, maxX, minY, maxY;

    public Chart(int width, int height, double minX, double maxX, double minLog, double maxLog)
    {
        Width = width;
        Height = height;
        Rgb = new byte[width * height * 3];
        Array.Fill(Rgb, (byte)250);
        this.minX = minX;
        this.maxX = maxX;
        minY = minLog;
        maxY = maxLog;
    }

    /// <summary>
    /// Zero and negative values map to 0, the same height as 1, because they have no logarithm to
    /// draw.
    /// </summary>
    public static double Log10(BigInteger v) => v <= 0 ? 0 : BigInteger.Log10(v);

    /// <summary>
    /// The range must not be empty, since its width is the divisor. With a width of 900 and x from
    /// 0 to 1000, 0 lands on column 60 and 1000 on column 870.
    /// </summary>
    private int Px(double x) => Left + (int)((x - minX) / (maxX - minX) * (Width - Left - Right));
    /// <summary>
    /// Subtracts from the bottom because rows count downwards: at height 500 and a range of 0 to
    /// 16, 0 is row 460 and 16 is row 20.
    /// </summary>
    private int Py(double y) => Height - Bottom - (int)((y - minY) / (maxY - minY) * (Height - Top - Bottom));

    public void Grid(double xStep, double yStep)
    {
        // The small tolerance keeps the last grid line when repeated adding overshoots maxX by a
        // rounding error. The step must be positive or the loop would not end.
        for (var x = minX; x <= maxX + 1e-9; x += xStep)
        {
            Line(Px(x), Py(minY), Px(x), Py(maxY), (225, 225, 225));
            var label = ((int)x).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Text advances 8 pixels per character, so 4 per character centres the label: "1000"
            // starts 16 pixels to the left of its line.
            Text(Px(x) - label.Length * 4, Height - Bottom + 8, label, (80, 80, 80));
        }
        for (var y = minY; y <= maxY + 1e-9; y += yStep)
        {
            Line(Px(minX), Py(y), Px(maxX), Py(y), (225, 225, 225));
            Text(8, Py(y) - 5, "1E" + ((int)y).ToString(System.Globalization.CultureInfo.InvariantCulture), (80, 80, 80));
        }
        Line(Px(minX), Py(minY), Px(maxX), Py(minY), (60, 60, 60));
        Line(Px(minX), Py(minY), Px(minX), Py(maxY), (60, 60, 60));
    }

    public void Series(IReadOnlyList<(double x, double y)> points, (byte r, byte g, byte b) colour)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (x0, y0) = points[i - 1];
            var (x1, y1) = points[i];
            // The second pass draws one row lower for a line two pixels thick. Heights outside the
            // range are clamped to the plot's edge; x is not clamped. A single point draws
            // nothing.
            for (var t = 0; t < 2; t++)
                Line(Px(x0), Py(Math.Clamp(y0, minY, maxY)) + t, Px(x1), Py(Math.Clamp(y1, minY, maxY)) + t, colour);
        }
    }

    public void Legend(int x, int y, string label, (byte r, byte g, byte b) colour)
    {
        for (var i = 0; i < 3; i++) Line(x, y + 2 + i, x + 24, y + 2 + i, colour);
        Text(x + 30, y, label, (40, 40, 40));
    }

    private void Plot(int x, int y, (byte r, byte g, byte b) c)
    {
        // Clips each pixel here, so the drawing methods may run over the edge without wrapping
        // into the next row or leaving the array.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var i = (y * Width + x) * 3;
        Rgb[i] = c.r;
        Rgb[i + 1] = c.g;
        Rgb[i + 2] = c.b;
    }

    private void Line(int x0, int y0, int x1, int y1, (byte r, byte g, byte b) c)
    {
        // Bresenham's line in whole numbers: dy is kept negative and err holds the balance between
        // the axes. Each turn steps x, y or both, and both end points are plotted.
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    // Each glyph is 3 columns × 5 rows, one bit per pixel, top row first.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
        ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
        ['8'] = "111101111101111", ['9'] = "111101111001111", ['E'] = "111100110100111", ['L'] = "100100100100111",
        ['V'] = "101101101101010", ['H'] = "101101111101101", ['P'] = "111101111100100", ['D'] = "110101101101110",
        ['S'] = "111100111001111", ['B'] = "110101110101110", ['O'] = "111101101101111", ['A'] = "010101111101101",
        ['R'] = "110101110101101", ['M'] = "101111111101101", ['Y'] = "101101010010010", ['W'] = "101101111111101",
        ['K'] = "101110100110101", ['N'] = "110101101101101", ['T'] = "111010010010010", ['/'] = "001001010100100",
        [' '] = "000000000000000", ['X'] = "101101010101101", ['I'] = "111010010010111", ['C'] = "111100100100111",
    };

    public void Text(int x, int y, string text, (byte r, byte g, byte b) c)
    {
        // Characters without a glyph still advance 8 pixels and leave a gap. Each set bit becomes
        // a 2 by 2 block through s, so a glyph covers 6 by 10 pixels with 2 pixels between
        // neighbours.
        foreach (var ch in text.ToUpperInvariant())
        {
            if (Glyphs.TryGetValue(ch, out var bits))
                for (var row = 0; row < 5; row++)
                    for (var col = 0; col < 3; col++)
                        if (bits[row * 3 + col] == '1')
                            for (var s = 0; s < 4; s++)
                                Plot(x + col * 2 + s % 2, y + row * 2 + s / 2, c);
            x += 8;
        }
    }
}
