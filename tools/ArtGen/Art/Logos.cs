/*
 * Builds two finished images in stages, so that effects reach only the layers meant to have them.
 * Title draws the words on a separate canvas, outlines them, pastes them over a ring and streak,
 * and glows the whole. StudioMark draws tower and name together and outlines both at the end.
 * Words are centred with Lettering.Width before Lettering.Text shapes them.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The game's title logo and the studio mark shown on the start-up screen.</summary>
public static class Logos
{
    /// <summary>
    /// Drawn through Lettering, so its characters need entries in the Glyphs table there.
    /// </summary>
    public const string Studio = "SIEGEWORKS";

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef { Name = "title_logo", Desc = "the PortalSiege title logo", Draw = Title };
        yield return new SpriteDef { Name = "studio_logo", Desc = $"studio mark: {Studio} (a gate tower with a portal in its arch)", Draw = StudioMark };
    }

    static Image Title()
    {
        const int w = 960, h = 400;
        // A canvas of their own lets the 9 px outline wrap the letters without touching the ring
        // behind.
        var letters = Kit.Plain(w, h, c =>
        {
            float top = 40, size = 150;
            float x = (w - Lettering.Width("PORTAL", size)) / 2;
            var t1 = Lettering.Text("PORTAL", x, top, size, 2.6f);
            // The dark copy, 10 px lower, goes first; the bright letters on top leave its lower
            // edge showing as thickness.
            c.Fill(t1.Moved(0, 10), Pal.Orange.Shade(0.45f));
            c.Fill(t1, c.Lin(0, top, 0, top + size, Pal.Yellow.Light(0.45f), Pal.Orange, 3));
            float size2 = 120, top2 = 230;
            float x2 = (w - Lettering.Width("SIEGE", size2)) / 2;
            var t2 = Lettering.Text("SIEGE", x2, top2, size2, 2.8f);
            c.Fill(t2.Moved(0, 9), Pal.Blue.Shade(0.5f));
            c.Fill(t2, c.Lin(0, top2, 0, top2 + size2, Pal.Cyan.Light(0.3f), Pal.Blue, 3));
        });
        var outlined = Effects.Outline(letters, Pal.Ink, 9);
        var c = new Canvas(w, h);
        // A portal ring and a missile streak behind the words.
        c.Fill(S().Ellipse(w / 2f, 200, 330, 150).Ellipse(w / 2f, 200, 300, 124).AsHole(), Pal.Purple.WithA(0.85f));
        c.Fill(S().Ellipse(w / 2f, 200, 318, 138).Ellipse(w / 2f, 200, 308, 130).AsHole(), Pal.Magenta);
        c.Fill(S().Poly(60, 250, 880, 200, 880, 214, 60, 262), Col.White.WithA(0.7f));
        c.Img.DrawImage(outlined, 0, 0);
        // Fixed seeds 5 and 6 scatter the stars the same way on each run.
        for (int i = 0; i < 5; i++)
            c.Fill(S().Star(120 + i * 180 + Rand(5, i) * 40, 40 + Rand(6, i) * 300, 4, 14, 3), Col.White);
        return Effects.Glow(c.Img, Pal.Purple.WithA(0.7f), 14, 0.35f);
    }

    static Image StudioMark()
    {
        const int w = 640, h = 320;
        var mark = Kit.Plain(w, h, c =>
        {
            c.Save().Translate(w / 2f, 110);
            // A stone gate tower with battlements; a violet portal swirls in its arch.
            var stone = Col.Hex("8A94B0");
            c.Shaded(S().Poly(-58, 62, -50, -30, 50, -30, 58, 62), stone, 7, true);
            for (int i = 0; i < 4; i++) c.Shaded(S().RoundRect(-56 + i * 32, -54, 20, 28, 3), stone.Light(0.05f), 4);
            for (int r = 0; r < 3; r++) c.Fill(S().Rect(-52, -6 + r * 22, 104, 3), stone.Shade(0.35f).WithA(0.6f));
            // One shape serves as the fill and then as the clip, so the swirl ends exactly at the
            // arch.
            var arch = S().MoveTo(-26, 62).LineTo(-26, 8).CubicTo(-26, -22, 26, -22, 26, 8).LineTo(26, 62).Close();
            c.Fill(arch, c.Rad(0, 22, 40, Pal.Magenta.Light(0.3f), Pal.Purple.Shade(0.4f)));
            c.PushClip(arch);
            for (int arm = 0; arm < 3; arm++)
            {
                var pts = new List<System.Numerics.Vector2>();
                for (int i = 0; i <= 16; i++)
                {
                    // Arms start a third of a turn apart and wind by 4 radians while they widen
                    // from the centre to radii of 30 by 40. That is past the arch's half width of
                    // 26, which is why the clip is needed.
                    float t = i / 16f, a = arm * MathF.Tau / 3 + t * 4f;
                    pts.Add(new System.Numerics.Vector2(MathF.Cos(a) * 30 * t, 24 + MathF.Sin(a) * 40 * t));
                }
                c.Fill(S().Stroke(4, [.. pts]), Col.White.WithA(0.55f));
            }
            c.PopClip();
            c.Stroke(Pal.Yellow, 4, 0, -54, 0, -84);
            c.Fill(S().Poly(0, -84, 30, -76, 0, -68), Pal.Red);
            // Back to canvas coordinates, since the name below is placed from the top left.
            c.Restore();
            float size = 64;
            c.Fill(Lettering.Text(Studio, (w - Lettering.Width(Studio, size)) / 2, 210, size, 2.4f), Pal.White);
        });
        return Effects.Outline(mark, Pal.Ink, 6);
    }
}
