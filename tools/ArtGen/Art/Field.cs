/*
 * Defines and paints the sprites for portals, pickups and the winged gift crate. All yields the
 * definitions; the painting waits in their Draw delegates, where a sticker is made and, for
 * portals and pickups, a glow laid around it. The public painters work around the canvas origin
 * and do not place themselves, so other pictures can reuse them at their own position and scale.
 * PortalKinds is the shared colour table, addressed by a kind number.
 */
using System.Numerics;
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>Portals, pickups and the fairy box: the things that stand or fall on the field.</summary>
public static class Field
{
    /// <summary>
    /// The position is the kind number: 0 is the common portal, 1 to 4 the rare ones.
    /// Extras.PortalPart reads the same positions, so inserting or reordering rows changes its
    /// icons too.
    /// </summary>
    public static readonly (string Name, Col Core, Col Rim)[] PortalKinds =
    [
        ("", Pal.Purple, Pal.Magenta),
        ("red", Col.Hex("FF3B3B"), Col.Hex("FFB020")),
        ("green", Col.Hex("2FD66B"), Col.Hex("C8FF4D")),
        ("blue", Col.Hex("2F7BFF"), Col.Hex("5FF3FF")),
        ("black", Col.Hex("20152E"), Col.Hex("B05CFF")),
    ];

    public const float PickupScale = 0.75f;

    public static IEnumerable<SpriteDef> All()
    {
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return Portal($"portal_{f}", $"enemy portal, swirl frame {f}", 0, ff);
        }
        // Starts at 1 because kind 0 has been yielded above. Portal takes k by value, so its
        // delegate keeps the right number without a local copy.
        for (int k = 1; k < PortalKinds.Length; k++)
            yield return Portal($"portal_{PortalKinds[k].Name}", $"rare {PortalKinds[k].Name} portal", k, 0);
        yield return Pick("pickup_mineral", "mineral crystal dropped by enemies", Mineral);
        yield return Pick("pickup_gas", "gas bubble canister", Gas);
        yield return Pick("pickup_uranium", "glowing uranium cell", Uranium);
        yield return Pick("pickup_hellstone", "hell stone with burning cracks", Hellstone);
        yield return Pick("pickup_candy", "event candy", Candy);
        for (int f = 0; f < 2; f++)
        {
            int ff = f;
            yield return new SpriteDef
            {
                Name = $"fairy_box_{f}",
                Desc = $"flying gift crate with wings, flap frame {f}",
                Draw = () => Sticker(130, 110, c => FairyBox(c, ff)),
            };
        }
    }

    /// <summary>
    /// The pivot marks the origin that DrawPortal stands on: it sits at 228 on a canvas 240 high,
    /// so 12 from the bottom edge, 12 / 240 = 0.05. A new size or translation needs a new pivot.
    /// </summary>
    static SpriteDef Portal(string name, string desc, int kind, int frame) => new()
    {
        Name = name,
        Desc = desc,
        PivotX = 0.5f,
        PivotY = 12f / 240,
        Draw = () =>
        {
            var img = Sticker(210, 240, c => { c.Translate(105, 228); DrawPortal(c, kind, frame); });
            return Effects.Glow(img, PortalKinds[kind].Rim.WithA(0.6f), 10, 0.35f);
        },
    };

    /// <summary>
    /// Layers go from back to front: base, swirl, ring, pylons. The frame turns the swirl and
    /// switches the lights, and kind must be a valid row of PortalKinds.
    /// </summary>
    public static void DrawPortal(Canvas c, int kind, int frame)
    {
        var (_, core, rim) = PortalKinds[kind];
        GroundShadow(c, 0, 0, 74);
        // Base platform.
        c.Shaded(S().RoundRect(-72, -22, 144, 22, 8), Pal.Gun, 4);
        c.Fill(S().Rect(-60, -16, 120, 4), rim);
        // Vortex.
        float cy = -104, rx = 54, ry = 76;
        var hole = S().Ellipse(0, cy, rx, ry);
        c.Fill(hole, c.Rad(0, cy, 70, core.Light(0.45f), core.Shade(0.45f)));
        // The arms end at 1.1 times the radii, 59.4 against 54 across, so the clip trims them at
        // the hole's edge. It has to be popped before the ring, which lies outside the hole.
        c.PushClip(hole);
        for (int arm = 0; arm < 5; arm++)
        {
            var pts = new List<Vector2>();
            for (int i = 0; i <= 24; i++)
            {
                float t = i / 24f;
                // Arms start 72 degrees apart, each frame turns them by 22.5, and t * 4.2 winds an
                // arm through about 240 degrees as its radius grows from 0.
                float a = arm * MathF.Tau / 5 + frame * MathF.PI / 8 + t * 4.2f;
                pts.Add(new Vector2(MathF.Cos(a) * rx * t * 1.1f, cy + MathF.Sin(a) * ry * t * 1.1f));
            }
            c.Fill(S().Stroke(7, [.. pts]), rim.WithA(0.55f));
            c.Fill(S().Stroke(3, [.. pts]), Col.White.WithA(0.5f));
        }
        c.Fill(S().Ellipse(0, cy, 16, 22), Col.White.WithA(0.85f));
        c.PopClip();
        // Frame ring with bolts and antenna lights.
        c.Shaded(S().Ellipse(0, cy, rx + 16, ry + 16).Ellipse(0, cy, rx, ry).AsHole(), Pal.Steel, 5);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + MathF.PI / 8;
            // An offset of 8 puts the bolts in the middle of the 16-wide ring.
            var p = new Vector2(MathF.Cos(a) * (rx + 8), cy + MathF.Sin(a) * (ry + 8));
            c.Shaded(S().Circle(p.X, p.Y, 6), Pal.Gun, 2);
            // Two opposite lamps are white at a time: bolts 0 and 4 in frame 0, 3 and 7 in frame
            // 1.
            c.Fill(S().Circle(p.X, p.Y, 2.5f), (i + frame) % 4 == 0 ? Col.White : rim);
        }
        c.Shaded(S().Poly(-80, -20, -66, -120, -54, -120, -50, -20), Pal.Gun, 4);
        c.Shaded(S().Poly(80, -20, 66, -120, 54, -120, 50, -20), Pal.Gun, 4);
        c.Shaded(S().Poly(-22, cy - ry - 22, 22, cy - ry - 22, 14, cy - ry - 6, -14, cy - ry - 6), Pal.Dark, 3);
        c.Fill(S().Circle(0, cy - ry - 14, 5), frame % 2 == 0 ? rim : Col.White);
    }

    /// <summary>
    /// The painter works about the origin at full size and is centred and shrunk here: the candy's
    /// reach of 24 becomes 18, within the 32 units to the sticker's edge.
    /// </summary>
    static SpriteDef Pick(string name, string desc, Action<Canvas> draw) => new()
    {
        Name = name,
        Desc = desc,
        // Drawn at three quarters of the icon size: dozens fly out at once, and full-size crystals buried the field.
        Draw = () => Effects.Glow(Sticker(64, 64, c => { c.Translate(32, 32).Scale(PickupScale); draw(c); }, 2.5f, 3f), Col.White.WithA(0.5f), 5, 0.3f),
    };

    /// <summary>
    /// The side crystals come first so that the taller middle one overlaps their inner edges.
    /// </summary>
    public static void Mineral(Canvas c)
    {
        var blue = Col.Hex("3FB8FF");
        c.Shaded(S().Poly(-16, 16, -20, -2, -10, -12, -4, 16), blue.Shade(0.1f), 2);
        c.Shaded(S().Poly(6, 16, 10, -8, 18, -2, 16, 16), blue.Shade(0.1f), 2);
        c.Shaded(S().Poly(-8, 16, -10, -10, 0, -22, 10, -10, 8, 16), blue, 3);
        c.Fill(S().Poly(-4, 10, -5, -8, 0, -16, 1, 10), Col.White.WithA(0.55f));
    }

    public static void Gas(Canvas c)
    {
        var g = Pal.Green;
        c.Shaded(S().RoundRect(-14, -12, 28, 30, 8), g, 3, true);
        c.Shaded(S().RoundRect(-8, -20, 16, 9, 3), Pal.Steel, 2);
        c.Fill(S().Circle(-4, 2, 5), g.Light(0.5f));
        c.Fill(S().Circle(5, 9, 3), g.Light(0.5f));
        Gloss(c, -10, -8, 4, 16, 0.6f);
    }

    public static void Uranium(Canvas c)
    {
        var y = Col.Hex("D7FF3A");
        c.Shaded(S().Star(0, 0, 6, 20, 20, 30), y, 3, true);
        c.Fill(S().Circle(0, 0, 4), Pal.Ink);
        for (int i = 0; i < 3; i++)
        {
            // Blades point at -90, 30 and 150 degrees, spread 0.5 radians to either side, and run
            // from radius 6 to 14, clear of the centre dot of radius 4.
            float a = -MathF.PI / 2 + i * MathF.Tau / 3;
            var blade = S().MoveTo(MathF.Cos(a - 0.5f) * 6, MathF.Sin(a - 0.5f) * 6)
                .LineTo(MathF.Cos(a - 0.5f) * 14, MathF.Sin(a - 0.5f) * 14)
                .LineTo(MathF.Cos(a + 0.5f) * 14, MathF.Sin(a + 0.5f) * 14)
                .LineTo(MathF.Cos(a + 0.5f) * 6, MathF.Sin(a + 0.5f) * 6).Close();
            c.Fill(blade, Pal.Ink);
        }
    }

    public static void Hellstone(Canvas c)
    {
        var r = Col.Hex("B3203A");
        c.Shaded(S().Poly(-18, 6, -12, -14, 4, -20, 18, -8, 16, 12, 0, 18, -14, 16), r.Shade(0.2f), 4, true);
        c.Stroke(Col.Hex("FFB020"), 3, -10, -8, -2, 0, 6, -6, 10, 4);
        // This crack starts at (-2, 0), a corner of the one above, so the two join into a fork.
        c.Stroke(Col.Hex("FFE14D"), 2, -2, 0, -4, 10);
    }

    public static void Candy(Canvas c)
    {
        var p = Col.Hex("FF5FA8");
        c.Shaded(S().Poly(-10, 0, -24, -10, -22, 10), p.Light(0.2f), 2);
        c.Shaded(S().Poly(10, 0, 24, -10, 22, 10), p.Light(0.2f), 2);
        c.Shaded(S().Circle(0, 0, 12), p, 3, true);
        c.PushClip(S().Circle(0, 0, 12));
        // Stripes lean 6 units to the right on their way down and run to 14 above and below, past
        // the radius of 12; the clip cuts them to the ball.
        for (int i = -2; i <= 2; i++) c.Fill(S().Poly(i * 8 - 3, -14, i * 8 + 3, -14, i * 8 + 9, 14, i * 8 + 3, 14), Col.White.WithA(0.7f));
        c.PopClip();
    }

    static void FairyBox(Canvas c, int frame)
    {
        // Frame 0 raises the wings: the left one is turned by 25 + 35 = 60 degrees at y -28,
        // against 25 - 14 = 11 degrees at -16.8 in frame 1. The right wing negates the angle to
        // mirror it.
        float up = frame == 0 ? -1 : 0.4f;
        c.Save().Translate(65, 58);
        c.Fill(S().Ellipse(-30, -20 + up * 8, 28, 12, 25 - up * 35), Col.White.WithA(0.8f));
        c.Fill(S().Ellipse(30, -20 + up * 8, 28, 12, -25 + up * 35), Col.White.WithA(0.8f));
        var wood = Col.Hex("F0A74A");
        c.Shaded(S().RoundRect(-26, -22, 52, 44, 6), wood, 5, true);
        c.Fill(S().Rect(-26, -4, 52, 8), Pal.Purple);
        c.Fill(S().Rect(-4, -22, 8, 44), Pal.Purple);
        c.Shaded(S().MoveTo(0, -22).CubicTo(-16, -38, -24, -22, -4, -22).Close(), Pal.Magenta, 2);
        c.Shaded(S().MoveTo(0, -22).CubicTo(16, -38, 24, -22, 4, -22).Close(), Pal.Magenta, 2);
        c.Fill(S().Star(0, 0, 5, 9, 4), Pal.Yellow);
        c.Restore();
    }
}
