/*
 * Paints small pictures by index: arithmetic on the id picks colours, shapes and detail, so the
 * missiles and artifacts need no table of designs. All lists sprites lazily, and the work happens
 * when a SpriteDef's Draw runs, which opens a canvas through Sticker, calls one painter and
 * outlines the result. The missile, artifact and box painters first move the origin near the
 * middle of their canvas, whereas Rank, TypeBadge, Music, Speaker, Speed and Component use fixed
 * positions from the top left and leave the canvas to their caller.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>Inventory and HUD icons: currencies, skills, missiles, artifacts, boxes and small badges.</summary>
public static class Icons
{
    /// <summary>
    /// The count of twelve matters to Missile and Artifact, which step through by 5 and 7: neither
    /// shares a factor with 12, so twelve steps visit twelve different entries before one repeats.
    /// </summary>
    static readonly Col[] Hues =
    [
        Col.Hex("FF4D5E"), Col.Hex("FF8A1F"), Col.Hex("FFC933"), Col.Hex("B4F03C"), Col.Hex("3CCB5A"), Col.Hex("26C6D9"),
        Col.Hex("2FA8FF"), Col.Hex("5A6BFF"), Col.Hex("A45CFF"), Col.Hex("FF5FA8"), Col.Hex("DDE4EE"), Col.Hex("8C5A3C"),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        (string n, string d, Action<Canvas> a)[] cur =
        [
            ("icon_mineral", "minerals (main currency)", Field.Mineral), ("icon_gas", "gas", Field.Gas),
            ("icon_uranium", "uranium (premium currency)", Field.Uranium), ("icon_hellstone", "hell stones", Field.Hellstone),
            ("icon_candy", "event candies", Field.Candy),
        ];
        // The field painters work around the origin, so the lambda centres and enlarges them on
        // the 88 px canvas.
        foreach (var (n, d, a) in cur)
            yield return new SpriteDef { Name = n, Desc = $"currency icon: {d}", Draw = () => Sticker(88, 88, c => { c.Translate(44, 44).Scale(1.7f); a(c); }, 3f, 4f) };
        for (int i = 0; i < 7; i++)
        {
            // Draw may run after the loop has moved on, and a for variable is shared by its
            // closures, so the lambda needs its own copy; with i, late calls would see 7.
            int k = i;
            yield return new SpriteDef { Name = $"icon_skill_{i}", Desc = $"skill {i} button icon", Draw = () => SkillBadge(k, 112) };
        }
        for (int i = 0; i < 60; i++)
        {
            int k = i;
            yield return new SpriteDef { Name = $"icon_missile_{i}", Desc = $"missile {i} picture", Draw = () => Sticker(96, 96, c => Missile(c, k), 3f, 3f) };
        }
        for (int i = 0; i < 45; i++)
        {
            int k = i;
            yield return new SpriteDef { Name = $"icon_artifact_{i}", Desc = $"artifact {i} picture", Draw = () => Sticker(96, 96, c => Artifact(c, k), 3f, 4f) };
        }
        for (int i = 0; i < 8; i++)
        {
            int k = i;
            yield return new SpriteDef { Name = $"icon_box_{i}", Desc = $"reward box of kind {i}", Draw = () => Sticker(104, 104, c => Box(c, k), 3f, 5f) };
        }
    }

    /// <summary>
    /// Indexed by skill number, so its length has to cover the loop in All; an index past the end
    /// throws, even though SkillGlyph has a default.
    /// </summary>
    static readonly Col[] SkillCols = [Pal.Orange, Col.Hex("27B5FF"), Col.Hex("7A8CFF"), Pal.Red, Pal.Green, Pal.Yellow, Pal.Purple];

    /// <summary>
    /// The art is laid out on a 112-unit square and scaled to size: at 56 the 50-unit disc becomes
    /// 25 px. The outline stays 3 px whatever the size, as Sticker adds it after drawing.
    /// </summary>
    public static Image SkillBadge(int k, int size) => Sticker(size, size, c =>
    {
        float h = size / 2f;
        c.Translate(h, h).Scale(size / 112f);
        var col = SkillCols[k];
        c.Fill(S().Circle(0, 0, 50), Pal.UiDeep);
        c.Fill(S().Circle(0, 0, 46), c.Lin(0, -46, 0, 46, col.Light(0.3f), col.Shade(0.35f), 3));
        c.Fill(S().Ring(0, 0, 50, 45), Pal.Steel);
        c.Save().Scale(1.15f);
        SkillGlyph(c, k);
        c.Restore();
    }, 3f, 4f);

    /// <summary>
    /// Draws around the origin under the caller's transform; cases that move, turn or scale the
    /// canvas restore it before they break.
    /// </summary>
    static void SkillGlyph(Canvas c, int k)
    {
        switch (k)
        {
            case 0:
                c.Save().Rotate(-35).Scale(1.4f);
                c.Shaded(S().RoundRect(-20, -7, 34, 14, 7), Pal.White, 3);
                c.Shaded(S().MoveTo(12, -7).QuadTo(26, -4, 28, 0).QuadTo(26, 4, 12, 7).Close(), Pal.Red, 2);
                c.Shaded(S().Poly(-20, -7, -28, -14, -26, 0, -28, 14, -20, 7), Pal.Red, 2);
                c.Restore();
                break;
            case 1:
                c.Save().Scale(1.3f);
                Field.Mineral(c);
                c.Restore();
                c.Fill(S().Star(18, -18, 4, 10, 3), Col.White);
                break;
            case 2:
                c.Fill(S().Circle(-12, -4, 14).Circle(4, -10, 16).Circle(16, -2, 12).RoundRect(-24, -6, 50, 16, 8), Pal.White);
                c.Stroke(Pal.Yellow, 4, -6, 12, -12, 22, -4, 22, -10, 32);
                c.Stroke(Pal.Yellow, 4, 12, 12, 6, 22, 14, 22, 8, 32);
                break;
            case 3:
                for (int i = 0; i < 2; i++)
                {
                    c.Save().Translate(-6 + i * 12, -10 + i * 20).Rotate(-10);
                    c.Shaded(S().RoundRect(-22, -6, 34, 12, 6), Pal.White, 3);
                    c.Shaded(S().MoveTo(10, -6).QuadTo(22, -3, 24, 0).QuadTo(22, 3, 10, 6).Close(), Pal.Orange, 2);
                    c.Restore();
                }
                break;
            case 4:
                c.Save().Rotate(40);
                c.Shaded(S().RoundRect(-8, -30, 16, 40, 5), Pal.White, 3);
                c.Fill(S().Rect(-6, -18, 12, 20), Pal.Green);
                c.Shaded(S().Rect(-12, 10, 24, 6), Pal.Gun, 2);
                c.Stroke(Pal.Steel, 3, 0, 16, 0, 30);
                c.Restore();
                break;
            case 5:
                for (int i = 0; i < 3; i++)
                    c.Fill(S().Poly(-26 + i * 16, -20, -12 + i * 16, 0, -26 + i * 16, 20, -18 + i * 16, 20, -4 + i * 16, 0, -18 + i * 16, -20), i == 2 ? Col.White : Pal.White.WithA(0.7f));
                break;
            default:
                // The middle figure is 10 units higher than its neighbours. The with expression
                // makes a copy, leaving the shared AvatarStyle as it was.
                for (int i = 0; i < 3; i++)
                {
                    c.Save().Translate(-20 + i * 20, i == 1 ? -6 : 4).Scale(0.28f);
                    Trooper.Draw(c, Units.AvatarStyle with { Weapon = Weapon.Rifle, Pack = false }, default);
                    c.Restore();
                }
                break;
        }
    }

    /// <summary>
    /// Hues, fins, girth and nose depend on id modulo 12 alone, so ids 12 apart look alike except
    /// for what tier adds: length, stripes, flame and light. Id 23 gives body hue 7, nose hue 11,
    /// tier 2, length 34, fins 3 and radius 10.
    /// </summary>
    static void Missile(Canvas c, int id)
    {
        var body = Hues[(id * 5) % Hues.Length];
        // Four entries past the body's hue in a table of twelve, so nose and body never pick the
        // same entry.
        var nose = Hues[(id * 5 + 4) % Hues.Length];
        int tier = id / 10;
        // From here the missile lies along the x axis with its nose at +x; the rotation sets it on
        // the diagonal, the longest line in the square icon.
        c.Translate(48, 48).Rotate(-45);
        float len = 30 + tier * 2;
        if (tier >= 2) c.Fill(S().Ellipse(-len - 6, 0, 16, 7), Pal.Orange.WithA(0.85f));
        c.Fill(S().Ellipse(-len - 2, 0, 9, 4), Pal.Yellow);
        int fins = id % 4;
        var finCol = nose.Shade(0.1f);
        if (fins == 0) c.Shaded(S().Poly(-len + 2, -8, -len - 8, -18, -len - 6, 18, -len + 2, 8), finCol, 2);
        else if (fins == 1) c.Shaded(S().Poly(-len + 12, -8, -len - 4, -20, -len + 2, -8).Poly(-len + 12, 8, -len - 4, 20, -len + 2, 8), finCol, 2);
        else if (fins == 2) c.Shaded(S().RoundRect(-len - 4, -16, 12, 32, 4), finCol, 2);
        else c.Shaded(S().Star(-len + 2, 0, 3, 18, 6, 90), finCol, 2);
        float rad = 8 + (id % 3);
        c.Shaded(S().RoundRect(-len, -rad, len * 1.6f, rad * 2, rad), body, 3, true);
        float tipX = -len + len * 1.6f - rad;
        if (id % 3 == 0) c.Shaded(S().MoveTo(tipX, -rad).QuadTo(tipX + 22, -rad * 0.5f, tipX + 24, 0).QuadTo(tipX + 22, rad * 0.5f, tipX, rad).Close(), nose, 2);
        else if (id % 3 == 1) c.Shaded(S().Poly(tipX, -rad, tipX + 20, 0, tipX, rad), nose, 2);
        else c.Shaded(S().Ellipse(tipX + 4, 0, 12, rad), nose, 2);
        // Tier modulo 3 gives one to three stripes, so tier 3 is back to one. They start 10 units
        // in because the tail is rounded by up to 10, and square bars would stick out there.
        for (int s = 0; s <= tier % 3; s++) c.Fill(S().Rect(-len + 10 + s * 8, -rad, 4, rad * 2), nose.Light(0.2f));
        if (tier >= 4) c.Fill(S().Circle(-2, 0, 4), Pal.Cyan);
        Gloss(c, -len + 6, -rad + 3, len, 3, 0.6f);
    }

    /// <summary>
    /// The last digit picks the shape and the tens pick the colours: id 37 is shape 7 in hue (21 +
    /// 2) % 12 = 11 with steel.
    /// </summary>
    static void Artifact(Canvas c, int id)
    {
        var col = Hues[(id / 10 * 7 + 2) % Hues.Length];
        var metal = id / 10 % 2 == 0 ? Pal.Yellow : Pal.Steel;
        c.Translate(48, 48);
        switch (id % 10)
        {
            case 0:
                c.Shaded(S().Poly(-26, -8, -14, -24, 14, -24, 26, -8, 0, 28), col, 5, true);
                c.Fill(S().Poly(-14, -24, -6, -8, 6, -8, 14, -24), col.Light(0.3f));
                c.Fill(S().Poly(-26, -8, 26, -8, 0, 28), col.Shade(0.1f).WithA(0.5f));
                break;
            case 1:
                c.Shaded(S().Ring(0, 8, 24, 15), metal, 4);
                // Equal outer and inner radii turn the six-pointed star into a twelve-sided stone.
                c.Shaded(S().Star(0, -18, 6, 13, 13), col, 3, true);
                break;
            case 2:
                // The cord bends at y = -8, inside the disc that starts at y = -12, so the disc
                // drawn next hides the bend.
                c.Stroke(metal.Shade(0.2f), 4, -22, -30, 0, -8, 22, -30);
                c.Shaded(S().Circle(0, 10, 22), metal, 4);
                c.Shaded(S().Circle(0, 10, 14), col, 3, true);
                break;
            case 3:
                c.Shaded(S().Poly(-20, 30, -12, 16, 12, 16, 20, 30), metal, 3);
                // The gradient centre sits up and left of the ball's centre, which puts the light
                // on the side where Gloss then adds its stripe.
                c.Fill(S().Circle(0, -4, 26), c.Rad(-8, -12, 34, col.Light(0.5f), col.Shade(0.3f)));
                Gloss(c, -14, -20, 10, 6, 0.7f);
                break;
            case 4:
                var sh = S().MoveTo(-26, -26).LineTo(26, -26).LineTo(26, 0).QuadTo(24, 22, 0, 32).QuadTo(-24, 22, -26, 0).Close();
                c.Shaded(sh, metal, 5, true);
                c.Shaded(S().Star(0, 0, 5, 14, 6), col, 3);
                break;
            case 5:
                c.Shaded(S().RoundRect(-24, -24, 48, 48, 6), Pal.Dark, 4);
                for (int i = 0; i < 4; i++)
                {
                    c.Fill(S().Rect(-30, -18 + i * 12, 8, 4), metal);
                    c.Fill(S().Rect(22, -18 + i * 12, 8, 4), metal);
                }
                c.Shaded(S().RoundRect(-12, -12, 24, 24, 4), col, 3, true);
                break;
            case 6:
                c.Shaded(S().MoveTo(-8, -30).LineTo(8, -30).LineTo(8, -12).CubicTo(30, -2, 26, 30, 0, 30).CubicTo(-26, 30, -30, -2, -8, -12).Close(), Pal.White.WithA(0.9f), 3);
                c.Fill(S().MoveTo(-22, 6).CubicTo(-10, 0, 10, 10, 22, 6).CubicTo(22, 24, 10, 28, 0, 28).CubicTo(-10, 28, -22, 24, -22, 6).Close(), col);
                c.Shaded(S().RoundRect(-10, -36, 20, 8, 3), Col.Hex("A0643C"), 2);
                break;
            case 7:
                c.Shaded(S().RoundRect(-22, -30, 44, 60, 8), Col.Hex("B8A68A"), 5, true);
                for (int i = 0; i < 4; i++) c.Fill(S().RoundRect(-14, -20 + i * 12, 28 - (i % 2) * 8, 4, 2), col.Shade(0.2f));
                break;
            case 8:
                c.Shaded(S().Poly(-28, 20, -30, -16, -14, 0, 0, -24, 14, 0, 30, -16, 28, 20), metal, 4, true);
                for (int i = -1; i <= 1; i++) c.Fill(S().Circle(i * 16, 10, 5), col);
                break;
            default:
                c.Shaded(S().RoundRect(-16, -28, 32, 56, 8), Pal.Steel, 4);
                c.Fill(S().RoundRect(-10, -18, 20, 38, 5), c.Lin(0, -18, 0, 20, col.Light(0.4f), col.Shade(0.2f)));
                c.Shaded(S().RoundRect(-8, -34, 16, 8, 3), Pal.Gun, 2);
                break;
        }
    }

    static readonly Col[] BoxCols =
    [
        Col.Hex("C07A3A"), Col.Hex("8A94B0"), Col.Hex("FFC933"), Col.Hex("2FA8FF"), Col.Hex("A45CFF"),
        Col.Hex("FF4D5E"), Col.Hex("3CCB5A"), Col.Hex("3A3F5C"), Col.Hex("FF5FA8"), Col.Hex("5FF3FF"),
    ];

    static void Box(Canvas c, int k)
    {
        var col = BoxCols[k];
        // Box 2 has the same hex as Pal.Yellow, so the usual yellow trim would vanish on it; it
        // gets orange instead.
        var trim = k == 2 ? Pal.Orange : k == 7 ? Pal.Magenta : Pal.Yellow;
        c.Translate(52, 56);
        c.Shaded(S().RoundRect(-38, -10, 76, 44, 8), col, 6, true);
        c.Shaded(S().MoveTo(-40, -8).LineTo(-40, -22).QuadTo(0, -48, 40, -22).LineTo(40, -8).Close(), col.Light(0.1f), 5, true);
        c.Fill(S().Rect(-40, -12, 80, 6), trim.Shade(0.2f));
        c.Fill(S().Rect(-6, -40, 12, 74), trim);
        c.Shaded(S().RoundRect(-10, -14, 20, 18, 5), trim.Light(0.2f), 2);
        c.Fill(S().Circle(0, -5, 3), Pal.Ink);
    }

    public static Col BandColor(int band) => band switch
    {
        0 => Col.Hex("9AA6BF"),
        1 => Col.Hex("3CCB5A"),
        2 => Col.Hex("2FA8FF"),
        3 => Col.Hex("A45CFF"),
        _ => Col.Hex("FFB020"),
    };

    /// <summary>
    /// The lowest t of the bands above 0 is 5, 10, 13 and 19, so 12 is band 2. Rank repeats these
    /// starts, so change both together.
    /// </summary>
    public static int Band(int t) => t >= 19 ? 4 : t >= 13 ? 3 : t >= 10 ? 2 : t >= 5 ? 1 : 0;

    /// <summary>
    /// Shows the band as the shield's colour and the place within it as stars: t = 18 is band 3,
    /// which starts at 13, so 18 - 13 + 1 = 6 stars in two rows.
    /// </summary>
    public static void Rank(Canvas c, int t)
    {
        int band = Band(t);
        int first = band switch { 0 => 0, 1 => 5, 2 => 10, 3 => 13, _ => 19 };
        int n = t - first + 1;
        var col = BandColor(band);
        var shield = S().MoveTo(10, 8).LineTo(62, 8).LineTo(62, 36).QuadTo(60, 58, 36, 66).QuadTo(12, 58, 10, 36).Close();
        c.Shaded(shield, col, 4, true);
        for (int i = 0; i < n; i++)
        {
            int row = i / 3, colI = i % 3;
            // A short last row is centred by its own count: with five stars the second row holds
            // two, at x = 28.5 and 43.5.
            int inRow = Math.Min(3, n - row * 3);
            float x = 36 + (colI - (inRow - 1) / 2f) * 15, y = 24 + row * 15;
            c.Fill(S().Star(x, y, 5, 7, 3), Col.White);
        }
    }

    /// <summary>
    /// Any type other than 0 or 1 gets the blue badge. The colour choice and the glyph choice below
    /// branch separately, so a new type has to be added to both.
    /// </summary>
    public static void TypeBadge(Canvas c, int type)
    {
        var col = type == 0 ? Col.Hex("3CCB5A") : type == 1 ? Col.Hex("FF8A1F") : Col.Hex("2FA8FF");
        c.Shaded(S().Circle(32, 32, 26), col, 4, true);
        c.Save().Translate(32, 34);
        var w = Col.White;
        if (type == 0)
        {
            c.Fill(S().MoveTo(-16, 4).CubicTo(-16, -20, 16, -20, 16, 4).Close(), w);
            c.Fill(S().RoundRect(-20, 2, 40, 6, 3), w);
        }
        else if (type == 1)
        {
            c.Fill(S().RoundRect(-20, 2, 40, 10, 5), w);
            c.Fill(S().RoundRect(-10, -8, 18, 10, 4), w);
            c.Fill(S().Rect(6, -6, 16, 4), w);
        }
        else c.Fill(S().Poly(-18, 2, 18, -4, 22, 0, 18, 4, -6, 4, -14, 14, -18, 14, -14, 4), w);
        c.Restore();
    }

    public static void Music(Canvas c, bool on)
    {
        c.Shaded(S().Circle(36, 36, 30), on ? Col.Hex("27B5FF") : Pal.Gun, 4, true);
        c.Fill(S().Ellipse(27, 48, 8, 6, -20).Ellipse(47, 44, 8, 6, -20), Col.White);
        c.Fill(S().Poly(33, 48, 33, 20, 53, 16, 53, 44, 50, 44, 50, 22, 36, 25, 36, 48), Col.White);
        if (!on) c.Stroke(Pal.Red, 6, 16, 16, 56, 56);
    }

    public static void Speaker(Canvas c, bool on)
    {
        c.Shaded(S().Circle(36, 36, 30), on ? Col.Hex("27B5FF") : Pal.Gun, 4, true);
        c.Fill(S().Poly(18, 30, 28, 30, 40, 20, 40, 52, 28, 42, 18, 42), Col.White);
        if (on)
        {
            // The rings are centred on the speaker's edge at x = 40; clipping to x >= 44 leaves
            // only their right-hand arcs as sound waves. PopClip ends that limit for later
            // drawing.
            c.PushClip(S().Rect(44, 0, 30, 72));
            c.Fill(S().Ring(40, 36, 12, 8), Col.White);
            c.Fill(S().Ring(40, 36, 20, 16), Col.White);
            c.PopClip();
        }
        else c.Stroke(Pal.Red, 6, 16, 16, 56, 56);
    }

    public static void Speed(Canvas c, int n)
    {
        var col = n == 1 ? Col.Hex("27B5FF") : n == 2 ? Pal.Green : Pal.Orange;
        c.Shaded(S().Circle(36, 36, 30), col, 4, true);
        // A chevron is 18 wide and the step is 12, so neighbours interlock. With n = 2, start is
        // 36 - 12 - 2 = 22 and the row runs from 22 to 52.
        float w = 12, start = 36 - n * w / 2 - 2;
        for (int i = 0; i < n; i++)
        {
            float x = start + i * w;
            c.Fill(S().Poly(x, 22, x + 12, 36, x, 50, x + 6, 50, x + 18, 36, x + 6, 22), Col.White);
        }
    }

    public static void Component(Canvas c, Col col)
    {
        // Eight teeth are 45 degrees apart, so 22.5 turns the wheel by half a tooth step.
        c.Shaded(S().Star(36, 36, 8, 28, 22, 22.5f), col, 4, true);
        c.Fill(S().Circle(36, 36, 11), Pal.Ink);
        c.Fill(S().Circle(36, 36, 6), col.Light(0.5f));
    }
}
