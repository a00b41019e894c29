/*
 * Draws a trooper from a style, which sets colours and gear, and a pose, which sets one frame's
 * movement. Draw paints from back to front: far leg, pack, back arm, torso, near leg, head, then
 * the weapon with the front arm. Coordinates have y 0 at the soles and negative values above. Bob
 * shifts what is above the legs, while the legs turn about the hips by their own angles. Recoil
 * moves the weapon and both hands but not the shoulders.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>
/// WeaponAndArm has a case for each of these except Rifle, which its default branch draws.
/// </summary>
public enum Weapon { Bazooka, Rifle, Minigun, Flamer, Sniper, Plasma, Launcher, Shotgun, Railgun, Blaster }

/// <summary>
/// Helmet values 1 to 4 select an ornament and any other leaves the helmet plain. Rank is the
/// number of chest stripes, of which at most three are drawn.
/// </summary>
public sealed record TrooperStyle(Col Suit, Col Accent, Col Visor, int Helmet, Weapon Weapon, bool Pack = true, int Rank = 0);

/// <summary>One frame's posture: body bob, leg swings (degrees), weapon recoil and muzzle flash size.</summary>
public readonly record struct Pose(float Bob = 0, float LegFront = 0, float LegBack = 0, float Recoil = 0, float Flash = 0);

/// <summary>The armoured trooper: the avatar with its bazooka and every infantry unit. Faces right, feet at the origin.</summary>
public static class Trooper
{
    public static void Draw(Canvas c, TrooperStyle st, Pose p)
    {
        var suit = st.Suit;
        var dark = Pal.Dark;
        float b = p.Bob;
        GroundShadow(c, 0, 0, 26);

        // Goes first and in darker tones so it reads as the far leg; the torso then covers its
        // hip.
        Leg(c, -6, p.LegBack, suit.Shade(0.25f), dark.Shade(0.2f));
        if (st.Pack)
        {
            c.Shaded(S().RoundRect(-31, -66 + b, 16, 28, 6), Pal.Steel);
            c.Fill(S().RoundRect(-28, -60 + b, 4, 16, 2), st.Accent);
        }
        // Must come before the torso, which hides the shoulder end of this arm.
        BackArm(c, st, p);
        // Torso with chest plate and belt.
        c.Shaded(S().RoundRect(-18, -68 + b, 34, 36, 11), suit);
        c.Shaded(S().RoundRect(-12, -64 + b, 22, 18, 7), suit.Light(0.3f), 3);
        c.Fill(S().RoundRect(-18, -40 + b, 34, 7, 3), dark);
        c.Fill(S().RoundRect(-4, -40 + b, 8, 7, 2), st.Accent);
        // Each stripe sits 4 units below the one before. Rank 5 still gives three, and zero or
        // less gives none.
        for (int r = 0; r < Math.Min(st.Rank, 3); r++)
            c.Fill(S().Poly(-10 + r * 0, -54 + b + r * 4, -3, -57 + b + r * 4, 4, -54 + b + r * 4, 4, -52 + b + r * 4, -3, -55 + b + r * 4, -10, -52 + b + r * 4), st.Accent);
        Leg(c, 6, p.LegFront, suit, dark);
        Head(c, st, b);
        WeaponAndArm(c, st, p);
    }

    static void Leg(Canvas c, float hipX, float angle, Col suit, Col boot)
    {
        // Turns the drawing about the hip, so shin, boot and knee pad swing as one piece. At angle
        // 0 the boot's sole is at y 0. Without the matching Restore the turn would carry over to
        // everything drawn later.
        c.Save().RotateAt(angle, hipX, -34);
        c.Shaded(Capsule(hipX, -34, hipX, -9, 13), suit, 3);
        c.Shaded(S().RoundRect(hipX - 8, -12, 19, 12, 4), boot, 3);
        c.Fill(S().RoundRect(hipX - 6, -26, 12, 6, 3), suit.Light(0.35f));
        c.Restore();
    }

    static void Head(Canvas c, TrooperStyle st, float b)
    {
        // Centre of the helmet. With radius 22 it reaches down to -64, overlapping the top of the
        // torso at -68, so no gap shows.
        float y = -86 + b;
        // Ornaments are painted before the helmet so that it hides their roots.
        switch (st.Helmet)
        {
            case 1:
                c.Shaded(S().Poly(-14, y - 14, -2, y - 30, 6, y - 28, 2, y - 12), st.Accent, 3);
                break;
            case 2:
                c.Stroke(Pal.Gun, 3, -10, y - 14, -16, y - 34);
                c.Fill(S().Circle(-16, y - 35, 4), st.Accent);
                break;
            case 3:
                c.Shaded(S().Ellipse(-19, y + 2, 7, 12), st.Accent, 3);
                break;
            case 4:
                c.Shaded(S().Poly(-20, y - 6, -34, y - 16, -18, y - 18), st.Accent, 3);
                c.Shaded(S().Poly(-16, y - 14, -24, y - 30, -8, y - 20), st.Accent, 3);
                break;
        }
        c.Shaded(S().Circle(0, y, 22), st.Suit, 5, true);
        c.Fill(S().RoundRect(-22, y + 6, 44, 6, 3), st.Suit.Shade(0.2f));
        // Reaches from x -2 to 25, 3 units past the helmet's edge, which makes the head look to
        // the right.
        var visor = S().RoundRect(-2, y - 9, 25, 16, 8);
        c.Fill(visor, c.Lin(0, y - 9, 0, y + 7, st.Visor.Light(0.4f), st.Visor.Shade(0.35f)));
        Gloss(c, 4, y - 6, 12, 4, 0.8f);
    }

    static void BackArm(Canvas c, TrooperStyle st, Pose p)
    {
        float b = p.Bob, r = p.Recoil;
        // Height of the grip, higher for the shoulder-held bazooka. WeaponAndArm computes the same
        // value, so change both together. This hand sits 6 lower than the front one, at -56 or -44
        // before bob.
        float gy = st.Weapon == Weapon.Bazooka ? -62 : -50;
        c.Shaded(Capsule(-8, -60 + b, 10 - r, gy + 6 + b, 10), st.Suit.Shade(0.25f), 3);
    }

    static void WeaponAndArm(Canvas c, TrooperStyle st, Pose p)
    {
        float b = p.Bob, r = p.Recoil;
        // Shifts the weapon by recoil and bob once, so the cases below use resting coordinates and
        // must not add either again.
        c.Save().Translate(-r, b);
        // Each case sets the barrel's end in resting coordinates, one or two units past its last
        // shape. A new weapon must set both.
        float muzzleX, muzzleY;
        switch (st.Weapon)
        {
            case Weapon.Bazooka:
                // A fat launcher on the shoulder: tube, striped band, sight and a flared mouth.
                c.Shaded(S().RoundRect(-34, -80, 88, 19, 9), Pal.Orange);
                c.Fill(S().Rect(-6, -80, 8, 19), Pal.Yellow);
                c.Fill(S().Rect(20, -80, 5, 19), Pal.Yellow);
                c.Shaded(S().RoundRect(46, -84, 16, 27, 5), Pal.Dark, 3);
                c.Shaded(S().RoundRect(-40, -78, 10, 15, 4), Pal.Dark, 3);
                c.Shaded(S().RoundRect(4, -92, 16, 10, 3), Pal.Gun, 3);
                c.Fill(S().Circle(16, -87, 3), Pal.Cyan);
                Gloss(c, -28, -77, 60, 3.5f, 0.6f);
                c.Shaded(S().RoundRect(8, -64, 8, 14, 3), Pal.Dark, 2);
                muzzleX = 64; muzzleY = -70;
                break;
            case Weapon.Minigun:
                c.Shaded(S().RoundRect(-10, -58, 30, 18, 6), Pal.Gun);
                // Barrels at y -56, -51 and -46, each 4 high, leaving a gap of 1 between them.
                for (int i = 0; i < 3; i++) c.Shaded(S().RoundRect(18, -56 + i * 5, 30, 4, 2), Pal.Steel, 1);
                c.Shaded(S().RoundRect(-4, -44, 14, 12, 3), st.Accent, 2);
                muzzleX = 50; muzzleY = -50;
                break;
            case Weapon.Flamer:
                c.Shaded(S().RoundRect(-10, -57, 44, 12, 5), Pal.Gun);
                c.Shaded(S().Circle(-4, -46, 9), Pal.Red, 3);
                c.Shaded(S().RoundRect(30, -60, 10, 18, 4), Pal.Dark, 2);
                muzzleX = 42; muzzleY = -51;
                break;
            case Weapon.Sniper:
                c.Shaded(S().RoundRect(-14, -55, 70, 8, 3), Pal.Gun, 2);
                c.Shaded(S().RoundRect(2, -66, 22, 8, 4), Pal.Dark, 2);
                c.Fill(S().Circle(24, -62, 3), Pal.Cyan);
                c.Shaded(S().RoundRect(-16, -55, 14, 14, 4), st.Accent, 2);
                muzzleX = 58; muzzleY = -51;
                break;
            case Weapon.Plasma:
                c.Shaded(S().RoundRect(-10, -60, 40, 16, 8), Pal.Steel);
                c.Fill(S().RoundRect(-2, -56, 22, 6, 3), Pal.Cyan);
                c.Shaded(S().Circle(34, -52, 7), st.Accent, 2);
                muzzleX = 42; muzzleY = -52;
                break;
            case Weapon.Launcher:
                c.Shaded(S().RoundRect(-14, -66, 44, 22, 5), Pal.Gun);
                // Tubes at y -60 and -50; the muzzle height of -55 lies midway, so one flash
                // serves both.
                for (int i = 0; i < 2; i++) c.Fill(S().Circle(26, -60 + i * 10, 4), Pal.Red);
                muzzleX = 32; muzzleY = -55;
                break;
            case Weapon.Shotgun:
                c.Shaded(S().RoundRect(-10, -57, 48, 10, 4), Pal.Gun, 2);
                c.Shaded(S().RoundRect(8, -49, 18, 6, 3), Col.Hex("A0643C"), 2);
                muzzleX = 40; muzzleY = -52;
                break;
            case Weapon.Railgun:
                c.Shaded(S().RoundRect(-12, -60, 62, 14, 4), Pal.Dark);
                for (int i = 0; i < 4; i++) c.Fill(S().Rect(6 + i * 10, -58, 4, 10), Pal.Magenta);
                muzzleX = 52; muzzleY = -53;
                break;
            case Weapon.Blaster:
                c.Shaded(S().RoundRect(-6, -58, 30, 12, 5), st.Accent);
                c.Fill(S().Circle(24, -52, 4), Pal.Cyan);
                muzzleX = 30; muzzleY = -52;
                break;
            // Rifle arrives here, as does a value outside the enum.
            default:
                c.Shaded(S().RoundRect(-12, -57, 52, 10, 4), Pal.Gun, 2);
                c.Shaded(S().RoundRect(4, -49, 8, 10, 2), Pal.Dark, 2);
                c.Fill(S().Rect(18, -56, 10, 3), st.Accent);
                muzzleX = 42; muzzleY = -52;
                break;
        }
        float gy = st.Weapon == Weapon.Bazooka ? -62 : -50;
        // Ends the weapon's shift. From here on bob and recoil are added by hand, which lets the
        // shoulder stay still while the hand moves back.
        c.Restore();
        c.Shaded(Capsule(2, -58 + b, 16 - r, gy + b, 11), st.Suit, 3);
        c.Shaded(S().Circle(17 - r, gy + b, 6), Pal.Dark, 2);
        // The shoulder pad is painted over the arm to hide the joint.
        c.Shaded(S().Ellipse(-2, -62 + b, 12, 9), st.Suit.Light(0.15f), 3);
        // Repeats the weapon's shift, as the canvas is already restored, and adds 4 to clear the
        // barrel. A bazooka with recoil 6 and bob 1 flashes at x 64 - 6 + 4 = 62, y -69. The
        // default flash of 0 draws nothing.
        if (p.Flash > 0) Fx.MuzzleFlash(c, muzzleX - r + 4, muzzleY + b, p.Flash, st.Weapon == Weapon.Plasma || st.Weapon == Weapon.Railgun ? Pal.Cyan : Pal.Yellow);
    }
}
