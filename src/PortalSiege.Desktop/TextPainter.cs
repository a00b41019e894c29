using System.Numerics;
using PortalSiege.Engine;
using RColor = Raylib_cs.Color;

namespace PortalSiege.Desktop;

/// <summary>
/// Lays out and draws plain text with coloured runs: line breaks, word wrap (any character breaks in scripts
/// without spaces), alignment, an outline and a visible-character limit. It allocates nothing.
/// </summary>
public sealed class TextPainter
{
    private readonly FontBank fonts;

    public TextPainter(FontBank fonts) => this.fonts = fonts;

    /// <summary>When set, glyphs are queued there (the world's batch) instead of drawn at once.</summary>
    internal WorldBatcher? Sink;

    /// <summary>Draws <paramref name="plain"/> in a box given in screen pixels (top-left origin).</summary>
    public void Draw(string plain, IReadOnlyList<TextRun> runs, float boxLeft, float boxTop, float boxWidth, float boxHeight,
        float pixelSize, TextAlign align, float verticalPivot, bool wrap, int visible, bool outline, Engine.Color outlineColor, float alpha)
    {
        if (plain.Length == 0 || pixelSize < 1f || alpha <= 0f) return;
        DrawStats.Texts++;
        var face = fonts.For(pixelSize);
        float lineHeight = pixelSize * 1.2f;
        float maxWidth = wrap ? boxWidth : float.MaxValue;

        int lines = 0;
        for (int at = 0; at < plain.Length; lines++) at = NextLine(plain, at, face, pixelSize, maxWidth, out _, out _);
        float blockHeight = lines * lineHeight;
        float y = verticalPivot >= 0.67f ? boxTop
            : verticalPivot <= 0.33f ? boxTop + boxHeight - blockHeight
            : boxTop + (boxHeight - blockHeight) / 2f;

        int limit = visible < 0 ? int.MaxValue : visible;
        int runIndex = 0;
        float outlinePx = MathF.Max(1f, pixelSize / 18f);
        var outlineTint = ToRaylib(outlineColor, alpha);
        // An opaque outline of the usual width is baked in the atlas: one quad. A fading one is drawn as eight
        // shifted copies, whose overlaps darken it in their own way.
        bool baked = outline && outlineTint.A == 255 && FontBank.HasBakedOutline(pixelSize);
        for (int at = 0; at < plain.Length;)
        {
            int next = NextLine(plain, at, face, pixelSize, maxWidth, out int end, out float width);
            float x = align switch
            {
                TextAlign.Left => boxLeft,
                TextAlign.Right => boxLeft + boxWidth - width,
                _ => boxLeft + (boxWidth - width) / 2f,
            };
            for (int i = at; i < end && i < limit; i++)
            {
                int cp = plain[i];
                if (char.IsHighSurrogate(plain[i]) && i + 1 < end && char.IsLowSurrogate(plain[i + 1]))
                    cp = char.ConvertToUtf32(plain[i], plain[i + 1]);
                while (runIndex < runs.Count - 1 && i >= runs[runIndex].start + runs[runIndex].length) runIndex++;
                var tint = runs.Count > 0 ? ToRaylib(runs[runIndex].color, alpha) : ToRaylib(Engine.Color.White, alpha);
                if (cp > ' ' && fonts.TryGlyph(face, cp, out int g))
                {
                    if (baked) fonts.DrawOutline(face, g, new Vector2(x, y), pixelSize, outlineTint, Sink);
                    else if (outline)
                    {
                        for (int k = 0; k < 8; k++)
                        {
                            float ox = k is 0 or 3 or 5 ? -outlinePx : k is 2 or 4 or 7 ? outlinePx : 0f;
                            float oy = k is 0 or 1 or 2 ? -outlinePx : k is 5 or 6 or 7 ? outlinePx : 0f;
                            fonts.DrawGlyph(face, g, new Vector2(x + ox, y + oy), pixelSize, outlineTint, Sink);
                        }
                    }
                    fonts.DrawGlyph(face, g, new Vector2(x, y), pixelSize, tint, Sink);
                }
                x += fonts.Advance(face, cp, pixelSize);
                if (cp > 0xFFFF) i++;
            }
            y += lineHeight;
            at = next;
        }
    }

    /// <summary>Width of the widest line, for callers that size a box to its text.</summary>
    public float Measure(string plain, float pixelSize)
    {
        var face = fonts.For(pixelSize);
        float widest = 0;
        for (int at = 0; at < plain.Length;)
        {
            at = NextLine(plain, at, face, pixelSize, float.MaxValue, out _, out float w);
            widest = MathF.Max(widest, w);
        }
        return widest;
    }

    /// <summary>Finds where the line starting at <paramref name="start"/> ends (exclusive) and where the next begins.</summary>
    private int NextLine(string s, int start, FontBank.Face face, float px, float maxWidth, out int end, out float width)
    {
        float w = 0f;
        int lastBreak = -1;
        float widthAtBreak = 0f;
        for (int i = start; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n') { end = i; width = w; return i + 1; }
            float adv = fonts.Advance(face, c, px);
            if (w + adv > maxWidth && i > start)
            {
                if (c == ' ') { end = i; width = w; return i + 1; }
                if (lastBreak > start) { end = lastBreak; width = widthAtBreak; return s[lastBreak] == ' ' ? lastBreak + 1 : lastBreak; }
                end = i; width = w; return i;
            }
            if (c == ' ') { lastBreak = i; widthAtBreak = w; }
            else if (c >= 0x2E80 && !IsHangul(c) && !(i + 1 < s.Length && NoBreakBefore(s[i + 1]))) { lastBreak = i + 1; widthAtBreak = w + adv; }
            w += adv;
        }
        end = s.Length;
        width = w;
        return s.Length;
    }

    /// <summary>Korean separates words with spaces, so its syllables break only there (like Latin letters).</summary>
    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F';

    /// <summary>Closing punctuation stays on the line of the character before it.</summary>
    private static bool NoBreakBefore(char c) => "、。，．！？：；）」』】〉》…!?.,:;)".IndexOf(c) >= 0;

    public static RColor ToRaylib(Engine.Color c, float alpha = 1f) => new(
        (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.a * alpha, 0f, 1f) * 255f + 0.5f));
}
