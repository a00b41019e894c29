/*
 * Turns text into one Shape by walking the string and laying down each letter's strokes on a grid
 * scaled by size / 10. Glyphs holds the letter lines, Advance says how far to step, and Width adds
 * up the same steps, so a caller can centre a word before Text shapes it.
 */
using System.Numerics;
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen.Art;

/// <summary>A chunky stroke alphabet for the logos: each letter is a few polylines on a 6×10 grid.</summary>
public static class Lettering
{
    /// <summary>
    /// Arrays hold x, y pairs with y running down from 0 at the top to 10 at the foot. O is built
    /// from ellipses in Text. A character with no entry, lower case included, leaves a gap.
    /// </summary>
    static readonly Dictionary<char, float[][]> Glyphs = new()
    {
        ['P'] = [[0, 10, 0, 0, 4, 0, 6, 1.5f, 6, 3.5f, 4, 5, 0, 5]],
        ['R'] = [[0, 10, 0, 0, 4, 0, 6, 1.5f, 6, 3.5f, 4, 5, 0, 5], [3, 5, 6, 10]],
        ['T'] = [[0, 0, 6, 0], [3, 0, 3, 10]],
        ['A'] = [[0, 10, 3, 0, 6, 10], [1.2f, 6.5f, 4.8f, 6.5f]],
        ['L'] = [[0, 0, 0, 10, 6, 10]],
        ['S'] = [[6, 1.2f, 4.5f, 0, 1.5f, 0, 0, 1.5f, 0, 3.5f, 1.5f, 5, 4.5f, 5, 6, 6.5f, 6, 8.5f, 4.5f, 10, 1.5f, 10, 0, 8.8f]],
        ['I'] = [[3, 0, 3, 10], [1, 0, 5, 0], [1, 10, 5, 10]],
        ['E'] = [[6, 0, 0, 0, 0, 10, 6, 10], [0, 5, 4.5f, 5]],
        ['G'] = [[6, 1.5f, 4.5f, 0, 1.5f, 0, 0, 2, 0, 8, 1.5f, 10, 4.5f, 10, 6, 8.5f, 6, 5.5f, 3.5f, 5.5f]],
        ['N'] = [[0, 10, 0, 0, 6, 10, 6, 0]],
        ['V'] = [[0, 0, 3, 10, 6, 0]],
        ['K'] = [[0, 0, 0, 10], [6, 0, 0, 6.5f], [2.2f, 4.6f, 6, 10]],
        ['W'] = [[0, 0, 1.5f, 10, 3, 4, 4.5f, 10, 6, 0]],
        ['O'] = [],
    };

    /// <summary>
    /// In grid units: 8.6 is the 6-unit letter grid plus a gap of 2.6.
    /// </summary>
    public static float Advance(char ch) => ch == ' ' ? 5f : ch == 'I' ? 7f : 8.6f;

    /// <summary>The text as one shape, letter height `size` pixels, starting at (x, y) top left.</summary>
    public static Shape Text(string text, float x, float y, float size, float weight = 2.2f)
    {
        float k = size / 10f;
        var s = new Shape();
        foreach (char ch in text)
        {
            // An ellipse with a smaller one cut out gives a ring of the stroke weight; weight must
            // stay under 6 or the hole's radius reaches zero.
            if (ch == 'O')
                s.Ellipse(x + 3 * k, y + 5 * k, (3 + weight / 2) * k, (5 + weight / 2) * k)
                 .Ellipse(x + 3 * k, y + 5 * k, (3 - weight / 2) * k, (5 - weight / 2) * k).AsHole();
            else if (Glyphs.TryGetValue(ch, out var lines))
                foreach (var l in lines)
                {
                    var pts = new Vector2[l.Length / 2];
                    for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(x + l[i * 2] * k, y + l[i * 2 + 1] * k);
                    s.Stroke(weight * k, pts);
                }
            x += Advance(ch) * k;
        }
        return s;
    }

    /// <summary>
    /// Drops the gap after the last letter: PORTAL at size 150 is (51.6 - 2.6) * 15 = 735.
    /// </summary>
    public static float Width(string text, float size) => text.Sum(Advance) * size / 10f - 2.6f * size / 10f;
}
