/*
 * Paints the ground vehicles and the aircraft as layered shapes around a placement point, with y
 * negative upward. Armour.Draw and Aircraft.Draw each pick a design by rank, paint it from back to
 * front and note a muzzle position on the way, from which the flash is painted last, over the
 * finished craft. Tracks, Walker and Hover supply the running gear below the armour hulls. Bob,
 * recoil and phase are passed in by the caller and no state is kept between calls, so a frame
 * depends only on its arguments.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The armour units: tanks and walkers, nine designs by rank. Face right, ground at the origin.</summary>
public static class Armour
{
    /// <summary>
    /// Ranks 1 and 6 walk, 3 and 7 hover, and the others fall to the default case and run on
    /// tracks. The running gear is painted first so that the hull overlaps its upper part. The hull
    /// moves with bob, while the shadow and the tracks stay still, so the vehicle seems to rock on
    /// its suspension.
    /// </summary>
    public static void Draw(Canvas c, int rank, Col body, float bob, float recoil, float flash, int phase)
    {
        var acc = Pal.Yellow;
        float mx = 0, my = 0;
        GroundShadow(c, 0, 0, rank == 8 ? 62 : 50);
        switch (rank)
        {
            case 1:
            case 6:
                Walker(c, body, bob, phase, rank == 6);
                c.Save().Translate(0, bob);
                c.Shaded(S().RoundRect(-30, -86, 56, 36, 12), body, 5, true);
                c.Fill(S().RoundRect(2, -80, 20, 12, 6), c.Lin(0, -80, 0, -68, Pal.Cyan.Light(0.4f), Pal.Cyan.Shade(0.3f)));
                Gloss(c, 6, -78, 10, 3, 0.8f);
                // Shifting the origin only after the hull is painted lets the gun slide back by
                // recoil while the hull stays put.
                c.Translate(-recoil, 0);
                c.Shaded(S().RoundRect(8, -62, 40, 12, 5), Pal.Gun, 3);
                c.Shaded(S().RoundRect(-10, -66, 24, 20, 7), body.Shade(0.15f), 3);
                // Written relative to the placement point, so recoil and bob are added by hand:
                // the barrel ends at 48 and is centred on y = -56, which puts the flash 2 pixels
                // in front of it.
                mx = 50 - recoil; my = -56 + bob;
                c.Restore();
                break;
            case 3:
            case 7:
                Hover(c, body, bob, phase);
                c.Save().Translate(0, bob);
                c.Shaded(S().Poly(-48, -24, -40, -46, 30, -46, 50, -26, 40, -16, -44, -16), body, 6, true);
                c.Fill(S().Rect(-36, -30, 70, 4), acc);
                c.Shaded(S().Ellipse(-6, -52, 24, 13), body.Light(0.15f), 4);
                c.Translate(-recoil, 0);
                if (rank == 7)
                {
                    c.Shaded(S().RoundRect(10, -58, 40, 10, 4), Pal.Steel, 3);
                    c.Fill(S().Star(52, -53, 4, 9, 4), Pal.Cyan);
                    c.Fill(S().Circle(52, -53, 3), Col.White);
                }
                else c.Shaded(S().RoundRect(10, -57, 44, 9, 4), Pal.Gun, 3);
                mx = 56 - recoil; my = -53 + bob;
                c.Restore();
                break;
            default:
                // The tracks have their own Save and Restore and take their scale as an argument.
                // Rank 8 enlarges tracks and hull alike by 1.25, while rank 4 enlarges only the
                // hull, by 1.1.
                Tracks(c, rank == 8 ? 1.25f : 1f, phase);
                c.Save().Translate(0, bob);
                float s = rank == 8 ? 1.25f : rank == 4 ? 1.1f : 1f;
                c.Scale(s);
                c.Shaded(S().Poly(-50, -20, -44, -40, 36, -40, 52, -22), body, 6, true);
                c.Fill(S().Rect(-42, -27, 84, 4), acc);
                c.Shaded(S().RoundRect(-28, -60, 44, 24, 10), body.Light(0.1f), 4, true);
                if (rank == 5)
                {
                    c.Shaded(S().RoundRect(-24, -78, 40, 20, 4), Pal.Gun, 3);
                    for (int i = 0; i < 4; i++) c.Fill(S().Circle(-16 + i * 10, -68, 3.5f), Pal.Red);
                }
                c.Fill(S().Circle(-14, -60, 4), Pal.Dark);
                // A nested Save keeps recoil and the tilt of rank 2 on the gun alone; the side gun
                // of rank 8 is painted after the matching Restore and does not slide.
                c.Save().Translate(-recoil, 0);
                if (rank == 2) c.RotateAt(-18, 10, -50);
                float len = rank == 2 ? 64 : rank == 0 ? 40 : 50;
                c.Shaded(S().RoundRect(10, -54, len, 9, 4), Pal.Gun, 3);
                c.Shaded(S().RoundRect(6 + len, -56, 10, 13, 3), Pal.Dark, 2);
                // The second barrel is 8 shorter than the first, 42 against 50 for both ranks that
                // have one.
                if (rank == 4 || rank == 8) c.Shaded(S().RoundRect(10, -44, len - 8, 7, 3), Pal.Gun, 2);
                var tip = c.ToImage(18 + len, -50);
                c.Restore();
                if (rank == 8)
                {
                    c.Shaded(S().RoundRect(-44, -52, 20, 12, 5), body.Shade(0.1f), 3);
                    c.Shaded(S().RoundRect(-36, -50, 28, 6, 3), Pal.Gun, 2);
                }
                c.Restore();
                mx = tip.X - c.ToImage(0, 0).X; my = tip.Y - c.ToImage(0, 0).Y;
                break;
        }
        // Each case has restored its transforms by now, so the flash is painted in the caller's
        // frame and bob and recoil reach it only through mx and my. A flash of 0 or less paints
        // nothing.
        if (flash > 0) Fx.MuzzleFlash(c, mx, my, flash, rank == 7 ? Pal.Cyan : Pal.Yellow);
    }

    /// <summary>
    /// Five wheels sit 19 apart from x = -38 to 38. Each has a mark 3 pixels off its hub, turned by
    /// 40 degrees per phase and 15 per wheel, so the middle wheel goes from 30 to 70 degrees
    /// between the two frames. That shift alone makes the wheels appear to roll.
    /// </summary>
    static void Tracks(Canvas c, float s, int phase)
    {
        c.Save().Scale(s);
        c.Shaded(S().RoundRect(-50, -22, 100, 22, 11), Pal.Dark, 3);
        for (int i = 0; i < 5; i++)
        {
            float x = -38 + i * 19;
            c.Shaded(S().Circle(x, -11, 7), Pal.Gun, 2);
            float a = (phase * 40 + i * 15) * MathF.PI / 180f;
            c.Fill(S().Circle(x + MathF.Cos(a) * 3, -11 + MathF.Sin(a) * 3, 2), Pal.Steel);
        }
        c.Restore();
    }

    static void Walker(Canvas c, Col body, float bob, int phase, bool spider)
    {
        int legs = spider ? 4 : 2;
        for (int i = 0; i < legs; i++)
        {
            float x = spider ? -34 + i * 22 : -14 + i * 24;
            // Neighbouring legs alternate: in phase 0 the even ones stand and the odd ones are
            // raised by 3, and phase 1 swaps them.
            float lift = (i + phase) % 2 == 0 ? 0 : 3;
            var col = i % 2 == 0 ? Pal.Gun.Shade(0.2f) : Pal.Gun;
            // The hip follows bob but the knee and foot do not, so the legs flex while the hull
            // moves and stay joined to it.
            c.Shaded(Capsule(x, -56 + bob, x + (spider ? -8 : 6), -30 - lift, 10), col, 3);
            c.Shaded(Capsule(x + (spider ? -8 : 6), -30 - lift, x + (spider ? -14 : 0), -6 - lift, 9), col, 3);
            c.Shaded(S().RoundRect(x + (spider ? -22 : -10), -9 - lift, 20, 9, 4), Pal.Dark, 2);
        }
    }

    /// <summary>
    /// The glow follows only half of bob and grows from 5 to 6 in height radius with phase, so it
    /// flickers under a hull that moves twice as far.
    /// </summary>
    static void Hover(Canvas c, Col body, float bob, int phase)
    {
        for (int i = 0; i < 2; i++)
        {
            float x = -26 + i * 48;
            c.Fill(S().Ellipse(x, -8 + bob * 0.5f, 16, 5 + phase), Pal.Cyan.WithA(0.5f));
            c.Fill(S().Ellipse(x, -9 + bob * 0.5f, 9, 3), Col.White.WithA(0.8f));
        }
    }
}

/// <summary>The air units: drones, copters and jets, nine designs by rank. Face right; the craft floats above its
/// placement point. No ground shadow: the air wing flies in rows high over the field, where a shadow would hang in the sky.</summary>
public static class Aircraft
{
    /// <summary>
    /// Recoil pushes back the whole craft here, not just a gun as in Armour. Ranks 2, 5 and 6 reach
    /// the default case. Phase is expected to be 0 or 1 and drives the small changes between
    /// frames: rotor thickness, running lights, glow and exhaust length.
    /// </summary>
    public static void Draw(Canvas c, int rank, Col body, float bob, float recoil, float flash, int phase)
    {
        float lift = -72 + bob;
        c.Save().Translate(-recoil, lift);
        float mx = 40, my = 6;
        switch (rank)
        {
            case 0:
            case 7:
                for (int i = 0; i < 2; i++)
                {
                    float x = -26 + i * 52;
                    // The arm runs from the rotor at x = -26 or 26 inward to 40 percent of that,
                    // about 10, where the body painted later covers its end.
                    c.Shaded(Capsule(x, -8, x * 0.4f, 0, 6), Pal.Gun, 2);
                    c.Fill(S().Ellipse(x, -12, 20, phase == 0 ? 3 : 2), Pal.Steel.WithA(0.7f));
                    c.Fill(S().Circle(x, -12, 3), Pal.Dark);
                }
                c.Shaded(S().Ellipse(0, 0, rank == 7 ? 30 : 24, 14), body, 4, true);
                Eye(c, 10, 1, 7, rank == 7 ? Pal.Magenta : Pal.Red, false);
                c.Shaded(S().RoundRect(-8, 10, 30, 7, 3), Pal.Gun, 2);
                mx = 24; my = 14;
                break;
            case 1:
            case 4:
                float big = rank == 4 ? 1.2f : 1f;
                c.Scale(big);
                c.Shaded(S().RoundRect(-58, -6, 40, 8, 4), body.Shade(0.1f), 3);
                c.Shaded(S().Poly(-62, -18, -52, -18, -46, -4, -58, -2), body, 3);
                c.Shaded(S().Ellipse(0, 0, 32, 20), body, 5, true);
                c.Fill(S().Ellipse(14, -4, 14, 10), c.Lin(0, -14, 0, 6, Pal.Cyan.Light(0.4f), Pal.Cyan.Shade(0.3f)));
                Gloss(c, 10, -10, 10, 3, 0.8f);
                c.Stroke(Pal.Gun, 4, 0, -20, 0, -26);
                c.Fill(S().Ellipse(0, -27, 56, phase == 0 ? 4 : 2.5f), Pal.Steel.WithA(0.75f));
                c.Stroke(Pal.Dark, 3, -14, 18, 18, 18);
                c.Shaded(S().RoundRect(-4, 8, 26, 8, 3), Pal.Gun, 2);
                mx = 26 * big; my = 12 * big;
                break;
            case 3:
            case 8:
                float s = rank == 8 ? 1.25f : 1f;
                c.Scale(s);
                c.Fill(S().Ellipse(0, 12, 30, 6), Pal.Cyan.WithA(phase == 0 ? 0.5f : 0.3f));
                c.Shaded(S().Ellipse(0, 2, 46, 13), body, 4, true);
                c.Shaded(S().Ellipse(0, -8, 22, 14), Pal.Cyan.Light(0.1f), 3);
                Gloss(c, -8, -16, 12, 4, 0.8f);
                // Phase 0 lights lamps 0, 2 and 4 in yellow and phase 1 lamps 1 and 3, so the
                // lights seem to run. Any other phase would leave them all white.
                for (int i = 0; i < 5; i++) c.Fill(S().Circle(-32 + i * 16, 6, 3), i % 2 == phase ? Pal.Yellow : Col.White);
                mx = 44 * s; my = 8 * s;
                break;
            default:
                // Jets: fighter, bomber, stealth delta, gunship.
                float len = rank == 5 ? 1.2f : 1f;
                // Only x is scaled, so rank 5 becomes a fifth longer without growing taller.
                c.Scale(len, 1);
                c.Fill(S().Ellipse(-52, 0, 12 + phase * 4, 5), Pal.Orange.WithA(0.8f));
                c.Fill(S().Ellipse(-50, 0, 6 + phase * 2, 3), Col.White);
                var wing = rank == 6
                    ? S().Poly(-46, -4, 30, 0, -46, 16)
                    : S().Poly(-20, 0, 6, 0, -18, 22, -32, 22);
                c.Shaded(wing, body.Shade(0.2f), 3);
                c.Shaded(S().Poly(-44, -4, -36, -22, -26, -22, -24, -4), body, 3);
                c.Shaded(S().Poly(-46, -6, 26, -8, 48, 0, 26, 8, -46, 6), body, 4, true);
                c.Fill(S().Poly(4, -8, 24, -6, 34, 0, 10, 0), c.Lin(0, -8, 0, 0, Pal.Cyan.Light(0.4f), Pal.Cyan.Shade(0.2f)));
                c.Fill(S().Rect(-30, -2, 30, 3), Pal.Yellow);
                if (rank == 2 || rank == 5) c.Shaded(S().RoundRect(-10, 8, 24, 6, 3), Pal.Gun, 2);
                mx = 50; my = 2;
                break;
        }
        // The muzzle has to be mapped before the Restore, which drops the recoil, lift and scale.
        // For rank 5 with recoil 5 and no bob, x = 50 becomes 50 * 1.2 - 5 = 55 and y = 2 becomes
        // -70, measured from the placement point of an unscaled canvas.
        var tip = c.ToImage(mx, my);
        c.Restore();
        if (flash > 0)
        {
            var o = c.ToImage(0, 0);
            Fx.MuzzleFlash(c, tip.X - o.X, tip.Y - o.Y, flash, Pal.Yellow);
        }
    }
}
