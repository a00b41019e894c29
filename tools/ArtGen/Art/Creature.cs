/*
 * Paints one animation frame of an enemy onto a canvas whose origin is the ground at its feet,
 * with negative y upwards. Draw turns the phase into a stride and a bob, lays the shadow, runs the
 * branch for the chosen body plan and, for a boss, ends with Crown. Leg and Claw are limb helpers
 * for some branches. Later shapes cover earlier ones, so the order of calls within a branch is its
 * depth order.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>
/// Draw has a branch for each value and no default, so a value added here without one would leave
/// just the shadow, plus a boss crown at the fallback spot (0, -88) that Golem uses.
/// </summary>
public enum Body { Crawler, Blob, Grunt, Flyer, Droid, Brute, Golem }

/// <summary>The enemy creatures: seven body plans in any theme palette. Face left, feet at the origin.</summary>
public static class Creature
{
    /// <summary>
    /// Coordinates are fixed numbers, so the caller has to place and scale the canvas beforehand.
    /// The seed affects Golem alone.
    /// </summary>
    public static void Draw(Canvas c, Body body, (Col Body, Col Accent, Col Eye) pal, int phase, bool boss, int seed)
    {
        // The sine repeats after four phases: 0, 1, 2 and 3 give a stride of 0, 1, about 0 and -1.
        float step = MathF.Sin(phase * MathF.PI / 2);
        // Odd phases, where the stride is widest, lift the body by 3.
        float bob = phase % 2 == 1 ? -3 : 0;
        var col = pal.Body;
        GroundShadow(c, 0, 0, body == Body.Brute || body == Body.Golem ? 40 : 30);
        switch (body)
        {
            case Body.Crawler:
                for (int i = 0; i < 3; i++)
                {
                    // Neighbouring legs swing opposite ways: at phase 1 the offsets are 6, -6 and
                    // 6. The hip end stays put, and the body ellipse painted next hides it.
                    float lx = -22 + i * 20, sw = (i % 2 == 0 ? step : -step) * 6;
                    c.Stroke(col.Shade(0.45f), 6, lx + 4, -24, lx + 10 + sw, -12, lx + 14 + sw, 0);
                }
                c.Shaded(S().Ellipse(6, -30 + bob, 34, 20), col, 5, true);
                for (int i = 0; i < 3; i++) c.Fill(S().Ellipse(14 + i * -12, -40 + bob, 7, 5, -20), pal.Accent);
                c.Shaded(S().Circle(-26, -28 + bob, 16), col.Light(0.1f), 4);
                c.Stroke(pal.Accent.Shade(0.3f), 4, -38, -22 + bob, -48, -16 + bob, -44, -10 + bob);
                Eye(c, -30, -32 + bob, 7, pal.Eye);
                for (int i = 0; i < 3; i++)
                {
                    // The near legs negate the far legs' sign, giving -6, 6 and -6 at phase 1, so
                    // the two sides step in turn.
                    float lx = -20 + i * 20, sw = (i % 2 == 0 ? -step : step) * 6;
                    c.Stroke(col.Shade(0.25f), 6, lx, -22, lx - 6 + sw, -10, lx - 10 + sw, 0);
                }
                break;
            case Body.Blob:
                // A height factor of 1.08 goes with a width of 1 / 1.08, about 0.93, which keeps
                // the area steady. Scaling about the origin leaves the base on the ground.
                float sq = phase % 2 == 1 ? 1.08f : 0.94f;
                c.Save().Scale(1 / sq, sq);
                var dome = S().MoveTo(-34, 0).CubicTo(-38, -40, -18, -62, 2, -62).CubicTo(22, -62, 40, -40, 34, 0).Close();
                c.Shaded(dome, col, 6, true);
                c.Fill(S().Ellipse(-4, -6, 30, 6), col.Shade(0.2f));
                c.Restore();
                // The scale is gone from here on, so heights are multiplied by sq by hand to
                // follow the dome without distorting the round parts; the eye centre moves between
                // -31.96 and -36.72.
                c.Stroke(col.Shade(0.2f), 4, 6, -58 * sq, 12, -72 * sq);
                c.Fill(S().Circle(13, -74 * sq, 5), pal.Accent);
                Eye(c, -8, -34 * sq, 14, pal.Eye);
                c.Fill(S().MoveTo(-24, -16 * sq).QuadTo(-8, -6 * sq, 8, -16 * sq).QuadTo(-8, -12 * sq, -24, -16 * sq).Close(), Pal.Ink);
                break;
            case Body.Grunt:
                Leg(c, 6, -24, step * 14, col.Shade(0.25f));
                c.Shaded(S().Ellipse(4, -40 + bob, 22, 24), col, 5, true);
                c.Fill(S().Ellipse(-2, -34 + bob, 12, 14), pal.Accent.Light(0.4f));
                c.Shaded(S().Circle(-6, -70 + bob, 20), col, 5, true);
                c.Shaded(S().Poly(4, -84 + bob, 18, -104 + bob, 14, -80 + bob), pal.Accent, 3);
                c.Shaded(S().Poly(-12, -86 + bob, -16, -106 + bob, -2, -88 + bob), pal.Accent, 3);
                Eye(c, -14, -72 + bob, 7, pal.Eye);
                Eye(c, 0, -74 + bob, 5, pal.Eye);
                c.Fill(S().RoundRect(-22, -62 + bob, 16, 5, 2.5f), Pal.Ink);
                Leg(c, -8, -24, -step * 14, col);
                // The arm's end and the claw share the term -step * 4; change both together or the
                // claw leaves the arm.
                c.Shaded(Capsule(-8, -48 + bob, -28, -38 + bob - step * 4, 10), col, 3);
                Claw(c, -30, -38 + bob - step * 4, pal.Accent);
                break;
            case Body.Flyer:
                // The bob counts double here, so the flyer hovers at -64 or -70, while its shadows
                // stay at ground level.
                float fy = -64 + bob * 2;
                // At -1 the wings are high and steep, at 0.3 lower and flatter: the near wing's
                // angle is -80 or -28 degrees.
                float flap = phase % 2 == 0 ? -1 : 0.3f;
                c.Fill(S().Ellipse(4, 0, 22, 4), Pal.Ink.WithA(0.15f));
                c.Fill(S().Ellipse(10, fy - 18 + flap * 10, 26, 11, -30 + flap * 30), Col.White.WithA(0.55f));
                c.Shaded(S().Ellipse(22, fy + 4, 22, 14, 20), pal.Accent, 4);
                for (int i = 0; i < 3; i++) c.Fill(S().Ellipse(16 + i * 9, fy + 2 + i * 3, 3, 12, 20), Pal.Ink.WithA(0.6f));
                c.Shaded(S().Poly(36, fy + 12, 50, fy + 22, 36, fy + 18), Pal.Dark, 2);
                c.Shaded(S().Ellipse(-4, fy, 16, 13), col, 4, true);
                c.Shaded(S().Circle(-20, fy - 4, 13), col.Light(0.1f), 4);
                Eye(c, -24, fy - 6, 7, pal.Eye);
                c.Stroke(col.Shade(0.3f), 3, -4, fy + 12, -8, fy + 24);
                c.Stroke(col.Shade(0.3f), 3, 4, fy + 12, 4, fy + 26);
                c.Fill(S().Ellipse(2, fy - 16 + flap * 12, 28, 11, -40 + flap * 40), Col.White.WithA(0.75f));
                break;
            case Body.Droid:
                Leg(c, 8, -26, step * 12, Pal.Gun.Shade(0.2f));
                c.Shaded(S().RoundRect(-18, -56 + bob, 40, 34, 8), col, 5, true);
                c.Fill(S().Rect(-18, -36 + bob, 40, 4), pal.Accent);
                c.Shaded(S().RoundRect(-22, -88 + bob, 38, 30, 9), col.Light(0.1f), 5, true);
                c.Fill(S().RoundRect(-20, -80 + bob, 24, 12, 6), Pal.Ink);
                c.Fill(S().Circle(-12, -74 + bob, 5), pal.Eye);
                c.Fill(S().Circle(-13, -75 + bob, 2), Col.White);
                c.Stroke(Pal.Gun, 3, 6, -88 + bob, 10, -100 + bob);
                c.Fill(S().Circle(10, -101 + bob, 4), pal.Accent);
                Leg(c, -6, -26, -step * 12, Pal.Gun);
                c.Shaded(S().RoundRect(-40, -54 + bob, 30, 11, 4), Pal.Gun, 3);
                c.Fill(S().Rect(-44, -51 + bob, 6, 5), pal.Eye);
                break;
            case Body.Brute:
                for (int i = 0; i < 2; i++)
                {
                    // Legs slide by up to 8 instead of turning. The near pair below uses opposite
                    // signs, so at phase 1 the far rear and near front legs both move by 8, a
                    // diagonal gait.
                    float lx = 20 - i * 44, sw = (i == 0 ? step : -step) * 8;
                    c.Shaded(S().RoundRect(lx - 8 + sw, -22, 16, 22, 5), col.Shade(0.35f), 3);
                }
                c.Shaded(S().Ellipse(6, -40 + bob, 42, 28), col, 6, true);
                for (int i = 0; i < 4; i++) c.Shaded(S().Poly(-10 + i * 14, -62 + bob, -2 + i * 14, -80 + bob, 4 + i * 14, -60 + bob), pal.Accent, 2);
                c.Shaded(S().Ellipse(-34, -36 + bob, 20, 18), col.Light(0.1f), 4);
                c.Shaded(S().MoveTo(-40, -48 + bob).QuadTo(-56, -60 + bob, -50, -76 + bob).QuadTo(-46, -58 + bob, -30, -50 + bob).Close(), Pal.White, 3);
                Eye(c, -38, -40 + bob, 5.5f, pal.Eye);
                c.Fill(S().RoundRect(-52, -28 + bob, 18, 5, 2), Pal.Ink);
                for (int i = 0; i < 2; i++)
                {
                    float lx = 26 - i * 44, sw = (i == 0 ? -step : step) * 8;
                    c.Shaded(S().RoundRect(lx - 9 + sw, -22, 18, 22, 5), col.Shade(0.15f), 3);
                }
                break;
            case Body.Golem:
                c.Shaded(S().RoundRect(-30 + step * 4, -26, 22, 26, 6), Pal.Gun.Shade(0.1f), 3);
                c.Shaded(S().RoundRect(8 - step * 4, -26, 22, 26, 6), Pal.Gun, 3);
                var rock = S().Poly(-40, -30 + bob, -34, -70 + bob, -10, -88 + bob, 22, -84 + bob, 42, -60 + bob, 38, -26 + bob, 0, -18 + bob);
                // The rock keeps its own grey whatever the palette; the theme shows in the
                // crystals and eyes.
                c.Shaded(rock, Col.Hex("8C8FA8"), 7, true);
                for (int i = 0; i < 4; i++)
                {
                    // Crystals are spaced 16 apart at two alternating heights, and the seed shifts
                    // them sideways.
                    float cx = -22 + i * 16 + Rand(seed, i) * 6, cy = -70 + bob + (i % 2) * 10;
                    c.Shaded(S().Poly(cx - 6, cy + 8, cx - 2, cy - 16 - i * 2, cx + 6, cy + 8), pal.Accent, 2);
                    Gloss(c, cx - 2, cy - 6, 2, 8, 0.7f);
                }
                c.Fill(S().RoundRect(-30, -54 + bob, 22, 9, 4), Pal.Ink);
                c.Fill(S().Circle(-24, -50 + bob, 3), pal.Eye);
                c.Fill(S().Circle(-14, -50 + bob, 3), pal.Eye);
                c.Shaded(S().Circle(-42, -40 + bob + step * 4, 12), Col.Hex("7A7D96"), 3);
                break;
        }
        if (boss) Crown(c, body, pal, bob);
    }

    /// <summary>
    /// Turning about the hip keeps the joint fixed while the foot swings. At zero swing the sole
    /// rests on y 0, and the foot reaches 10 to the left but 7 to the right, since creatures face
    /// left.
    /// </summary>
    static void Leg(Canvas c, float x, float hip, float swing, Col col)
    {
        c.Save().RotateAt(swing, x, hip);
        c.Shaded(Capsule(x, hip, x, -6, 11), col, 3);
        c.Shaded(S().RoundRect(x - 10, -9, 17, 9, 4), col.Shade(0.3f), 2);
        c.Restore();
    }

    /// <summary>
    /// The point (x, y) is the end of the arm; two prongs reach left from it to x - 14 and x - 16.
    /// </summary>
    static void Claw(Canvas c, float x, float y, Col col)
    {
        c.Shaded(S().Poly(x + 4, y - 6, x - 14, y - 12, x - 8, y - 2, x - 16, y + 4, x + 4, y + 6), col, 3);
    }

    /// <summary>The mark of a boss: a spiked crown above the head.</summary>
    static void Crown(Canvas c, Body body, (Col Body, Col Accent, Col Eye) pal, float bob)
    {
        (float x, float y) = body switch
        {
            Body.Crawler => (-26f, -44f),
            Body.Blob => (-4f, -66f),
            Body.Grunt => (-6f, -90f),
            Body.Flyer => (-20f, -80f),
            Body.Droid => (-4f, -92f),
            Body.Brute => (-34f, -52f),
            _ => (0f, -88f),
        };
        // The heights above are for a frame without bob, which is added here for all bodies.
        y += bob;
        var crown = S().Poly(x - 14, y + 4, x - 16, y - 12, x - 8, y - 4, x, y - 16, x + 8, y - 4, x + 16, y - 12, x + 14, y + 4);
        c.Shaded(crown, Pal.Yellow, 3);
        c.Fill(S().Circle(x, y - 2, 3), Pal.Red);
    }
}
