using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>
/// The action man: a caped brawler in an orange power suit with steel gauntlets, who jumps in after a skill and
/// punches the whole field. Faces right, feet at the origin, on the units' canvas.
/// </summary>
public static class Brawler
{
    public static IEnumerable<SpriteDef> All()
    {
        for (int i = 0; i < 2; i++)
        {
            int k = i;
            yield return Units.Actor($"action_man_idle_{i}", "action man standing, fists up", c => Draw(c, k));
        }
        string[] steps = ["winding up", "punching, with the impact star", "pulling back"];
        for (int i = 0; i < 3; i++)
        {
            int k = i + 2;
            yield return Units.Actor($"action_man_attack_{i}", $"action man {steps[i]}", c => Draw(c, k));
        }
    }

    /// <summary>Poses: 0 and 1 idle (breathing), 2 wind-up, 3 punch, 4 recover.</summary>
    static void Draw(Canvas c, int pose)
    {
        float b = pose == 1 ? 2 : pose == 2 ? 3 : 0;
        var suit = Col.Hex("FF8A1F");
        var glove = Pal.Steel;
        GroundShadow(c, 0, 0, 30);
        // Cape flying behind.
        float flap = pose == 3 ? -14 : pose == 1 ? -4 : 0;
        c.Shaded(S().MoveTo(-12, -74 + b).QuadTo(-40 + flap, -50, -44 + flap, -12).LineTo(-10, -26).Close(), Col.Hex("C8283C"), 4);
        // Back arm and fist.
        c.Shaded(Capsule(-12, -64 + b, -24, -50 + b, 10), suit.Shade(0.3f), 3);
        c.Shaded(S().Circle(-24, -48 + b, 10), glove.Shade(0.2f), 3);
        // Legs in a wide stance.
        c.Shaded(S().RoundRect(-16, -36, 13, 34, 5), suit.Shade(0.25f), 3);
        c.Shaded(S().RoundRect(4, -36, 13, 34, 5), suit, 3);
        c.Shaded(S().RoundRect(-19, -9, 18, 9, 3), Pal.Dark, 2);
        c.Shaded(S().RoundRect(3, -9, 20, 9, 3), Pal.Dark, 2);
        // Torso with the star emblem and belt.
        c.Shaded(S().RoundRect(-20, -76 + b, 40, 44, 14), suit, 5, true);
        c.Fill(S().Star(1, -58 + b, 5, 10, 4.5f), Pal.Yellow);
        c.Fill(S().RoundRect(-20, -38 + b, 40, 6, 3), Pal.Dark);
        // Helmet with a visor.
        c.Shaded(S().Circle(2, -92 + b, 16), Pal.Yellow, 4, true);
        c.Fill(S().RoundRect(0, -98 + b, 19, 10, 5), Pal.Ink);
        c.Fill(S().RoundRect(5, -95 + b, 11, 4, 2), Pal.Cyan);
        c.Shaded(S().Poly(-6, -106 + b, 0, -118 + b, 6, -106 + b), Pal.Red, 2);
        // Front arm: the punch reaches far right.
        float reach = pose switch { 2 => -4f, 3 => 40f, 4 => 20f, _ => 10f };
        float fy = -60 + b;
        c.Shaded(Capsule(10, -66 + b, 12 + reach, fy, 11), suit.Light(0.05f), 3);
        c.Shaded(S().RoundRect(6 + reach, fy - 12, 26, 24, 9), glove, 4, true);
        c.Fill(S().Rect(8 + reach, fy - 2, 22, 3), Pal.Gun);
        if (pose == 3)
        {
            c.Fill(S().Star(38 + reach, fy, 8, 18, 8), Pal.Yellow.WithA(0.9f));
            c.Fill(S().Star(38 + reach, fy, 8, 10, 5), Col.White);
        }
    }
}
