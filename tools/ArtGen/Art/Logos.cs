using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The game's title logo and the studio mark shown on the start-up screen.</summary>
public static class Logos
{
    public const string Studio = "NOVA KETTLE";

    public static IEnumerable<SpriteDef> All()
    {
        yield return new SpriteDef { Name = "title_logo", Desc = "the PortalSiege title logo", Draw = Title };
        yield return new SpriteDef { Name = "studio_logo", Desc = $"studio mark: {Studio} (a kettle taking off like a rocket)", Draw = StudioMark };
    }

    static Image Title()
    {
        const int w = 960, h = 400;
        var letters = Kit.Plain(w, h, c =>
        {
            float top = 40, size = 150;
            float x = (w - Lettering.Width("PORTAL", size)) / 2;
            var t1 = Lettering.Text("PORTAL", x, top, size, 2.6f);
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
            c.Fill(S().MoveTo(-14, 56).QuadTo(0, 110, 14, 56).Close(), Pal.Orange);
            c.Fill(S().MoveTo(-7, 56).QuadTo(0, 88, 7, 56).Close(), Pal.Yellow);
            c.Shaded(S().MoveTo(-52, 50).CubicTo(-60, -10, -34, -40, 0, -40).CubicTo(34, -40, 60, -10, 52, 50).Close(), Pal.Red, 8, true);
            c.Shaded(S().Poly(44, 0, 86, -34, 92, -26, 54, 14), Pal.Red.Shade(0.1f), 4);
            c.Shaded(S().Ring(-52, 6, 28, 18), Pal.Steel, 4);
            c.Shaded(S().RoundRect(-16, -56, 32, 18, 8), Pal.Steel, 3);
            c.Fill(S().Circle(0, 6, 16), Pal.Cyan);
            c.Fill(S().Circle(-5, 1, 5), Col.White);
            c.Restore();
            float size = 64;
            c.Fill(Lettering.Text(Studio, (w - Lettering.Width(Studio, size)) / 2, 210, size, 2.4f), Pal.White);
        });
        return Effects.Outline(mark, Pal.Ink, 6);
    }
}
