/*
 * Defines and draws the boss, EMP, hell-stone golem, shadow and pickup sprites. All yields
 * definitions whose Draw delegates run later, so loop counters are copied before a lambda captures
 * them. The Boss and Golem helpers place the origin at the feet and scale the canvas, which lets
 * the figure methods use small coordinates with negative y above the ground. Demon and DemonPart
 * share one canvas, scale and pivot, so the body and its breakable parts line up when drawn at the
 * same place. Shapes are painted back to front, so the order of calls decides what covers what.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>
/// The special bosses and what belongs to them: the tongue toad (dungeon A and LV x309), the demon engine with its
/// three breakable parts and the EMP (dungeon D and LV x009), the hell-stone golem (dungeon E), plus the portal
/// part pickups, the gold mineral pickup and the soft ground shadow. Kind B uses the five theme bosses.
/// </summary>
public static class Specials
{
    /// <summary>
    /// Figure units to pixels. The toad's crown reaches about y -131, or 288 pixels above the feet
    /// at this scale, which fits under the 318 available.
    /// </summary>
    const float BossScale = 2.2f;
    // The demon stands taller with its horns, so it is drawn a little smaller to fit the same canvas.
    const float DemonScale = 1.6f;
    /// <summary>
    /// BossFoot is the ground line counted from the top of the canvas, leaving 22 pixels below it.
    /// At 1.6 the demon's horns, at y -192, reach 307 pixels up; at 2.2 they would need 422 and be
    /// cut off.
    /// </summary>
    const int BossW = 380, BossH = 340, BossFoot = 318;

    /// <summary>
    /// The position in this list is the part number in the sprite name and the case number in
    /// PortalPart, so the two must keep the same order.
    /// </summary>
    public static readonly string[] PartNames = ["gear", "lens", "coil", "core", "fin", "antenna", "ring", "crystal", "plate", "chip"];

    public static IEnumerable<SpriteDef> All()
    {
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return Boss($"boss_tongue_{f}", $"tongue toad boss, breathing frame {f}", c => Toad(c, ff, false));
        }
        // Uses phase 0, so the body stands exactly as in breathing frame 0 and only the mouth
        // differs.
        yield return Boss("boss_tongue_attack", "tongue toad boss, mouth open for the tongue", c => Toad(c, 0, true));
        yield return new SpriteDef
        {
            Name = "boss_tongue_tongue",
            Desc = "the toad's tongue, stretched along x from its left end (pivot at the mouth)",
            PivotX = 0f,
            PivotY = 0.5f,
            Trim = false,
            Draw = () => Sticker(128, 30, c =>
            {
                // Runs from x -8 to 136, past both sides of the 128 wide sprite. Nearly all of the
                // rounded ends is cut off, so the strip meets its edges at almost full height and
                // can be stretched or joined to the tip.
                c.Shaded(S().RoundRect(-8, 5, 144, 20, 10), Col.Hex("FF6FA0"), 4);
                c.Fill(S().Rect(0, 13, 128, 3), Col.Hex("C2346A").WithA(0.6f));
                Gloss(c, 0, 8, 128, 3, 0.45f);
            }, 2.5f, 4f),
        };
        yield return new SpriteDef
        {
            Name = "boss_tongue_tip",
            Desc = "sticky tip of the toad's tongue",
            Draw = () => Sticker(64, 64, c =>
            {
                // Moves the origin to the middle of the sprite, so the shapes below are placed
                // around 0, 0.
                c.Translate(32, 32);
                c.Shaded(S().Circle(0, 0, 20), Col.Hex("FF6FA0"), 5, true);
                c.Fill(S().Circle(6, 6, 7), Col.Hex("C2346A").WithA(0.7f));
                Gloss(c, -12, -12, 10, 5, 0.7f);
            }, 2.5f),
        };
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return Boss($"boss_diablo_{f}", $"demon engine boss (body without its parts), frame {f}", c => Demon(c, ff), DemonScale);
        }
        // Indexed by the part number, in the order of the cases in DemonPart.
        string[] parts = ["left horn (wave of monsters)", "shoulder cannon (EMP)", "chest shield (wall)"];
        for (int p = 0; p < 3; p++)
        {
            int pp = p;
            // Untrimmed, so a part shares the body's canvas and pivot and sits right when drawn at the body's place.
            var part = Boss($"boss_diablo_part_{p}", $"demon engine part {p}: {parts[p]}; drawn over the body at the same place", c => DemonPart(c, pp), DemonScale);
            // Boss has no argument for trimming, so it is switched off here, before the definition
            // is handed out.
            part.Trim = false;
            yield return part;
        }
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return new SpriteDef
            {
                Name = $"fx_emp_{f}",
                Desc = $"EMP shock ring that wipes the missiles, frame {f} of 4",
                Draw = () => Effects.Glow(Plain(320, 320, c => Emp(c, ff)), Pal.Cyan.WithA(0.8f), 10, 0.5f),
            };
        }
        // One palette tuple shared by the walk frames and the hit frame, passed on unchanged to
        // Creature.Draw.
        var hell = (Col.Hex("5A2A3A"), Col.Hex("FF5A2A"), Col.Hex("FFE14D"));
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return Golem($"golem_hellstone_walk_{f}", $"hell-stone golem of dungeon E, walk frame {f}", hell, ff, false);
        }
        yield return Golem("golem_hellstone_hit", "hell-stone golem flinching white when hit", hell, 0, true);
        yield return new SpriteDef
        {
            Name = "fx_shadow",
            Desc = "soft ground shadow under a standing or landing actor",
            Draw = () => Plain(128, 40, c =>
            {
                // Softness comes from stacking six faint ellipses, with half widths 60, 52, 44,
                // 36, 28 and 20. The outer edge has one layer of 0.09, while the middle has six,
                // which blend to about 0.43.
                for (int i = 0; i < 6; i++) c.Fill(S().Ellipse(64, 20, 60 - i * 8, 17 - i * 2.4f), Pal.Ink.WithA(0.09f));
            }),
        };
        yield return new SpriteDef
        {
            Name = "pickup_gold_mineral",
            Desc = "golden mineral crystal (the rich drop, worth ten)",
            Draw = () => Effects.Glow(Sticker(64, 64, c => { c.Translate(32, 32).Scale(Field.PickupScale); Crystal(c, Col.Hex("FFC933")); }, 2.5f, 3f), Pal.Yellow.WithA(0.8f), 6, 0.45f),
        };
        // Must stay in the order of Field.PortalKinds, because the same index picks the word for
        // the sprite name here and the colours when drawing. With ten part names the loops yield
        // 50 sprites.
        string[] colours = ["empty", "red", "green", "blue", "black"];
        for (int k = 0; k < colours.Length; k++)
            for (int p = 0; p < PartNames.Length; p++)
            {
                // Both counters are copied because the Draw lambda reads them when it runs, by
                // which time the loops have moved on.
                int kk = k, pp = p;
                string what = k == 0 ? "not yet found (grey silhouette)" : $"{colours[k]} portal";
                yield return new SpriteDef
                {
                    Name = $"portal_part_{colours[k]}_{p}",
                    Desc = $"portal part {p} ({PartNames[p]}), {what}",
                    Draw = () =>
                    {
                        var img = Sticker(72, 72, c => { c.Translate(36, 36); PortalPart(c, pp, kk); }, 2.5f, 3f);
                        // Colour 0, the part not yet found, returns without a glow; the others
                        // glow in their portal's rim colour.
                        return kk == 0 ? img : Effects.Glow(img, Field.PortalKinds[kk].Rim.WithA(0.8f), 6, 0.4f);
                    },
                };
            }
    }

    /// <summary>
    /// Wraps a figure drawn around its feet into a boss sprite. PivotY is counted from the bottom
    /// edge, so 22 / 340 is the height of the ground line, the same line the Translate uses.
    /// Sticker's last argument grows with the square root of the scale, about 7.4 at 2.2 and 6.3 at
    /// 1.6, so it changes less than the figure does. Pass the same scale to sprites that must
    /// overlay each other.
    /// </summary>
    static SpriteDef Boss(string name, string desc, Action<Canvas> draw, float scale = BossScale) => new()
    {
        Name = name,
        Desc = desc,
        PivotX = 0.5f,
        PivotY = (BossH - BossFoot) / (float)BossH,
        Draw = () => Sticker(BossW, BossH, c => { c.Translate(BossW / 2f, BossFoot).Scale(scale); draw(c); }, 3f, 5f * MathF.Sqrt(scale)),
    };

    static SpriteDef Golem(string name, string desc, (Col, Col, Col) pal, int phase, bool hit)
    {
        const float scale = 1.35f;
        // The casts drop fractions: w is 216, h is 202 and foot is 202 - 16 = 186, which makes
        // PivotY 16 / 202. Taking foot from the truncated h keeps the pivot and the drawing on the
        // same pixel row.
        int w = (int)(160 * scale), h = (int)(150 * scale), foot = h - (int)(12 * scale);
        return new SpriteDef
        {
            Name = name,
            Desc = desc,
            PivotX = 0.5f,
            PivotY = (h - foot) / (float)h,
            Draw = () =>
            {
                var img = Sticker(w, h, c =>
                {
                    c.Translate(w / 2f, foot).Scale(scale);
                    // Leans the figure 9 degrees about a point on the ground line. It comes after
                    // Translate and Scale, so the point is in figure units, and before the
                    // drawing, so the cracks lean with the body.
                    if (hit) c.RotateAt(9, 20, 0);
                    Creature.Draw(c, Body.Golem, pal, phase, false, 77);
                    // Glowing cracks mark the hell stone inside.
                    c.Stroke(Col.Hex("FFB020"), 3, -20, -40, -8, -52, 4, -44, 16, -58);
                }, 3f, 5f * MathF.Sqrt(scale));
                // The hit frame is blended towards white and gets no glow; the walk frames get the
                // glow and no tint.
                return hit ? Effects.Tint(img, Col.White, 0.55f) : Effects.Glow(img, Col.Hex("FF5A2A").WithA(0.5f), 6, 0.3f);
            },
        };
    }

    /// <summary>A fat purple-green toad with a crown, facing left; the attack frame opens the mouth wide.</summary>
    static void Toad(Canvas c, int phase, bool open)
    {
        // Lift of the upper body, 0, 2, 3, 2 over the four frames, so the loop returns smoothly to
        // its start. The body's upper curve, eyes and crown subtract it, while the legs and the
        // lower outline stay put and the feet do not slide.
        float breathe = phase switch { 1 => 2, 2 => 3, 3 => 2, _ => 0 };
        var skin = Col.Hex("5FC46A");
        var belly = Col.Hex("E8F5A0");
        GroundShadow(c, 0, 0, 62);
        // Back legs.
        c.Shaded(S().Ellipse(34, -18, 28, 18), skin.Shade(0.25f), 4);
        // The back leg is painted before the body, which hides where it joins.
        c.Shaded(S().RoundRect(36, -8, 34, 10, 5), skin.Shade(0.35f), 3);
        // Body.
        var body = S().MoveTo(-56, -18).CubicTo(-62, -70 - breathe, -20, -104 - breathe, 18, -98 - breathe)
            .CubicTo(56, -92, 70, -50, 60, -12).CubicTo(40, 2, -40, 2, -56, -18).Close();
        c.Shaded(body, skin, 7, true);
        c.Fill(S().Ellipse(-14, -30, 36, 24 + breathe * 0.5f), belly);
        // Warts.
        for (int i = 0; i < 6; i++)
            c.Shaded(S().Circle(10 + Rand(5, i) * 40, -80 + Rand(9, i) * 50, 4 + Rand(3, i) * 3), Col.Hex("9B4DFF"), 1.5f);
        // Eyes on top of the head.
        c.Shaded(S().Circle(-30, -88 - breathe, 15), skin.Light(0.1f), 3);
        c.Shaded(S().Circle(-2, -94 - breathe, 13), skin.Light(0.1f), 3);
        Eye(c, -32, -90 - breathe, 10, Col.Hex("FF4D5E"));
        Eye(c, -4, -96 - breathe, 8, Col.Hex("FF4D5E"));
        // Crown.
        float cx = -16, cy = -110 - breathe;
        // Seven points around cx and cy: three spikes, the middle one highest, on a flat base.
        // Since cy includes the breathing, the crown rides with the head.
        c.Shaded(S().Poly(cx - 16, cy + 6, cx - 18, cy - 12, cx - 8, cy - 4, cx, cy - 18, cx + 8, cy - 4, cx + 18, cy - 12, cx + 16, cy + 6), Pal.Yellow, 3);
        c.Fill(S().Circle(cx, cy - 2, 3.5f), Pal.Red);
        // Mouth.
        if (open)
        {
            // The dark opening goes first and the tongue over it. The closed mouth is a single
            // line in the same area, so the two states never overlap.
            c.Fill(S().MoveTo(-62, -54).QuadTo(-40, -40, -20, -56).QuadTo(-30, -20, -60, -30).Close(), Col.Hex("5A1030"));
            c.Fill(S().Ellipse(-44, -36, 12, 6), Col.Hex("FF6FA0"));
        }
        else c.Stroke(Pal.Ink, 4, -54, -50, -40, -45, -24, -50, -10, -48);
        // Front legs.
        c.Shaded(S().RoundRect(-50, -22, 18, 22, 6), skin.Shade(0.1f), 3);
        c.Shaded(S().RoundRect(-20, -20, 18, 20, 6), skin.Shade(0.1f), 3);
        // Three toes on each front foot, 6 apart, painted last so they lie on top of the feet.
        for (int i = 0; i < 3; i++)
        {
            c.Fill(S().Circle(-50 + i * 6, -1, 3.5f), belly);
            c.Fill(S().Circle(-20 + i * 6, -1, 3.5f), belly);
        }
    }

    /// <summary>
    /// Shared by the body and its parts, so that a part matches the body it covers.
    /// </summary>
    static readonly Col DemonHide = Col.Hex("B3203A"), DemonMetal = Col.Hex("3A3F5C"), DemonGlow = Col.Hex("FFB020");

    /// <summary>A hulking red demon engine of metal and hide with a furnace heart; frames pulse the heart.</summary>
    static void Demon(Canvas c, int phase)
    {
        // Odd frames lift the upper body by 2 units. The legs and shadow leave it out and stay on
        // the ground; a shape added to the torso or head needs + bob to move with them.
        float bob = phase % 2 == 1 ? -2 : 0;
        GroundShadow(c, 0, 0, 66);
        // Legs.
        c.Shaded(S().Poly(16, -40, 44, -40, 50, 0, 20, 0), DemonMetal, 4);
        c.Shaded(S().Poly(-30, -40, -4, -40, -8, 0, -38, 0), DemonMetal.Light(0.1f), 4);
        c.Shaded(S().RoundRect(14, -8, 42, 10, 4), Pal.Dark, 3);
        c.Shaded(S().RoundRect(-44, -8, 42, 10, 4), Pal.Dark, 3);
        // Torso.
        var torso = S().MoveTo(-44, -36 + bob).CubicTo(-58, -80, -36, -118, 0, -120 + bob)
            .CubicTo(38, -120, 60, -86, 48, -36 + bob).Close();
        c.Shaded(torso, DemonHide, 7, true);
        for (int i = 0; i < 4; i++) c.Stroke(DemonHide.Shade(0.5f), 3, -26 + i * 16, -48 + bob, -22 + i * 16, -60 + bob);
        // Furnace heart.
        float pulse = 1 + 0.12f * MathF.Sin(phase * MathF.PI / 2);
        // The sine makes pulse 1, 1.12, 1, 0.88 over frames 0 to 3, so the radius is 15, 16.8, 15,
        // 13.2. The metal ring, 15 inside and 19 outside, is drawn afterwards and covers the
        // overflow of the largest heart.
        c.Fill(S().Circle(0, -74 + bob, 15 * pulse), c.Rad(0, -74 + bob, 16, Col.White, DemonGlow));
        c.Fill(S().Ring(0, -74 + bob, 19, 15), DemonMetal);
        // Head.
        c.Shaded(S().RoundRect(-42, -146 + bob, 44, 36, 12), DemonHide.Light(0.08f), 5, true);
        c.Fill(S().Poly(-40, -132 + bob, -24, -128 + bob, -22, -122 + bob, -38, -124 + bob), DemonGlow);
        c.Fill(S().Poly(-18, -132 + bob, -4, -128 + bob, -6, -122 + bob, -18, -124 + bob), DemonGlow);
        c.Fill(S().Poly(-40, -116 + bob, -4, -116 + bob, -8, -110 + bob, -36, -110 + bob), Pal.Ink);
        // Four teeth, 4 wide and 8 apart, hang from the mouth's upper edge at -116 to its lower
        // edge at -110. They must follow the dark mouth shape or it would hide them.
        for (int i = 0; i < 4; i++) c.Fill(S().Poly(-36 + i * 8, -116 + bob, -32 + i * 8, -116 + bob, -34 + i * 8, -110 + bob), Col.White);
        // Arms: the right one is a claw, the left carries a spiked club.
        c.Shaded(Capsule(-44, -90 + bob, -66, -56 + bob, 16), DemonHide.Shade(0.1f), 4);
        // The jagged metal piece covers the end of the arm on the left of the canvas. The arm on
        // the right is a plain capsule.
        c.Shaded(S().Poly(-74, -60 + bob, -86, -44 + bob, -70, -40 + bob, -78, -28 + bob, -60, -36 + bob, -58, -56 + bob), DemonMetal, 3);
        c.Shaded(Capsule(46, -92 + bob, 60, -54 + bob, 16), DemonHide.Shade(0.2f), 4);
    }

    /// <summary>The three parts sit on the body's canvas, so each draws at the body's own position and pivot.</summary>
    static void DemonPart(Canvas c, int part)
    {
        // Case numbers follow the part texts in All, with 2 and anything else falling to the
        // shield. The coordinates hold no bob, so a part is one still picture fitted to the body
        // at bob 0.
        switch (part)
        {
            case 0: // Great horns.
                // The roots at about y -140 lie inside the head, which spans -146 to -110, so the
                // horns seem to grow out of it.
                c.Shaded(S().MoveTo(-40, -140).CubicTo(-62, -150, -70, -172, -58, -190).CubicTo(-56, -170, -44, -158, -30, -146).Close(), Pal.White.Shade(0.15f), 3);
                c.Shaded(S().MoveTo(-4, -142).CubicTo(8, -160, 4, -180, 18, -192).CubicTo(22, -170, 14, -152, 2, -138).Close(), Pal.White.Shade(0.15f), 3);
                c.Fill(S().Circle(-58, -186, 4), DemonGlow);
                c.Fill(S().Circle(17, -188, 4), DemonGlow);
                break;
            case 1: // Shoulder cannon with its charge coil.
                c.Shaded(S().RoundRect(18, -140, 52, 26, 8), DemonMetal.Light(0.1f), 4, true);
                c.Shaded(S().RoundRect(-4, -136, 26, 18, 6), DemonMetal, 3);
                for (int i = 0; i < 3; i++) c.Fill(S().RoundRect(26 + i * 12, -140, 5, 26, 2), Pal.Cyan);
                c.Fill(S().Circle(-4, -127, 6), Pal.Cyan.Light(0.4f));
                break;
            default: // Chest shield over the furnace heart.
                // Spans y -98 to -46 and 30 to either side, enough to hide the furnace ring of
                // radius 19 centred at y -74.
                c.Shaded(S().Poly(-26, -98, 26, -98, 30, -70, 0, -46, -30, -70), Pal.Steel, 4, true);
                c.Fill(S().Poly(-14, -90, 14, -90, 16, -72, 0, -58, -16, -72), DemonHide.Shade(0.2f));
                c.Fill(S().Star(0, -76, 5, 9, 4), DemonGlow);
                break;
        }
    }

    static void Emp(Canvas c, int frame)
    {
        // Gives 0.25, 0.5, 0.75 and 1, so the last frame reaches full size. The radius runs 67.5,
        // 95, 122.5, 150 and the opacity 0.825 down to 0.3.
        float t = (frame + 1) / 4f;
        float r = 40 + t * 110, a = 1 - t * 0.7f;
        // The band thins from 16 to 10 units as the ring grows.
        c.Fill(S().Ring(160, 160, r, r - 10 - (1 - t) * 8), Pal.Cyan.WithA(a));
        c.Fill(S().Ring(160, 160, r * 0.72f, r * 0.72f - 4), Col.White.WithA(a * 0.8f));
        for (int i = 0; i < 10; i++)
        {
            // Ten sparks 36 degrees apart, turned by 0.4 radians per frame. They reach 1.02 times
            // the radius, 153 at the last frame, which stays inside the 160 from centre to edge.
            float ang = i * MathF.Tau / 10 + frame * 0.4f, r0 = r * 0.55f, r1 = r * 1.02f;
            // The midpoint is turned a little further than the two ends, which bends each spark
            // into a kinked bolt.
            float mx = MathF.Cos(ang + 0.12f) * (r0 + r1) / 2, my = MathF.Sin(ang + 0.12f) * (r0 + r1) / 2;
            c.Stroke(Col.White.WithA(a), 3, 160 + MathF.Cos(ang) * r0, 160 + MathF.Sin(ang) * r0, 160 + mx, 160 + my,
                160 + MathF.Cos(ang - 0.05f) * r1, 160 + MathF.Sin(ang - 0.05f) * r1);
        }
    }

    static void Crystal(Canvas c, Col col)
    {
        // The two side shards come first so the tall middle one overlaps them; the three share a
        // base at y 16.
        c.Shaded(S().Poly(-16, 16, -20, -2, -10, -12, -4, 16), col.Shade(0.1f), 2);
        c.Shaded(S().Poly(6, 16, 10, -8, 18, -2, 16, 16), col.Shade(0.1f), 2);
        c.Shaded(S().Poly(-8, 16, -10, -10, 0, -22, 10, -10, 8, 16), col, 3);
        c.Fill(S().Poly(-4, 10, -5, -8, 0, -16, 1, 10), Col.White.WithA(0.6f));
    }

    /// <summary>Ten machine parts of a portal, in the portal's colour; colour 0 is the grey silhouette of a part not found.</summary>
    public static void PortalPart(Canvas c, int part, int colour)
    {
        // The colour must be a valid index into Field.PortalKinds. The caller moves the origin to
        // where the part's centre should be, as the shapes are laid out around 0, 0.
        var (_, core, rim) = Field.PortalKinds[colour];
        // Colours 1 to 3 use the portal's core colour, while 4 has a fixed purple body and keeps
        // its own rim as trim.
        Col body = colour == 0 ? Pal.Gun : colour == 4 ? Col.Hex("4A3A66") : core;
        Col trim = colour == 0 ? Pal.Dark : rim;
        switch (part)
        {
            case 0:
                c.Shaded(S().Star(0, 0, 8, 24, 18), body, 4, true);
                c.Fill(S().Circle(0, 0, 8), trim);
                break;
            case 1:
                c.Shaded(S().Circle(0, 0, 22), Pal.Steel, 4);
                c.Fill(S().Circle(0, 0, 15), c.Rad(-4, -4, 18, body.Light(0.5f), body.Shade(0.3f)));
                // The silhouette skips the highlight; parts 3 and 7 dim their white shine for
                // colour 0 instead.
                if (colour != 0) Gloss(c, -9, -10, 8, 4, 0.8f);
                break;
            case 2:
                c.Shaded(S().RoundRect(-8, -24, 16, 48, 6), Pal.Gun, 3);
                // Five windings 9 apart, from y -20 to 16, painted over the rod so that it shows
                // only between them and at its ends.
                for (int i = 0; i < 5; i++) c.Shaded(S().RoundRect(-16, -20 + i * 9, 32, 6, 3), body, 2);
                break;
            case 3:
                c.Shaded(S().Circle(0, 0, 20), body, 4, true);
                c.Fill(S().Ring(0, 0, 24, 20), trim);
                c.Fill(S().Circle(-6, -6, 5), Col.White.WithA(colour == 0 ? 0.2f : 0.8f));
                break;
            case 4:
                c.Shaded(S().Poly(-20, 20, -4, -24, 8, -24, 20, 20, 0, 10), body, 4, true);
                c.Fill(S().Rect(-3, -16, 6, 26), trim);
                break;
            case 5:
                c.Shaded(S().RoundRect(-14, 12, 28, 10, 4), Pal.Gun, 3);
                c.Stroke(Pal.Steel, 4, 0, 12, 0, -16);
                c.Shaded(S().Circle(0, -18, 8), body, 3, true);
                c.Fill(S().Ring(0, -18, 16, 13), trim.WithA(0.7f));
                break;
            case 6:
                c.Shaded(S().Ring(0, 0, 24, 13), body, 4, true);
                for (int i = 0; i < 4; i++)
                {
                    // Quarter turns with an offset of 0.4 radians. The distance 18.5 is midway
                    // between the ring's radii of 13 and 24.
                    float a = i * MathF.Tau / 4 + 0.4f;
                    c.Fill(S().Circle(MathF.Cos(a) * 18.5f, MathF.Sin(a) * 18.5f, 3), trim);
                }
                break;
            case 7:
                c.Shaded(S().Poly(0, -26, 14, -6, 8, 24, -8, 24, -14, -6), body, 4, true);
                c.Fill(S().Poly(0, -18, 5, -6, 2, 16, -3, -4), Col.White.WithA(colour == 0 ? 0.15f : 0.6f));
                break;
            case 8:
                c.Shaded(S().Poly(-22, -14, 22, -14, 18, 18, -18, 18), body, 4, true);
                // The index unpacks to the four corners: 0 is left top, 1 left bottom, 2 right
                // top, 3 right bottom.
                for (int i = 0; i < 4; i++) c.Shaded(S().Circle(i < 2 ? -14 : 14, i % 2 == 0 ? -8 : 12, 3.5f), Pal.Steel, 1.5f);
                c.Fill(S().Rect(-10, -1, 20, 4), trim);
                break;
            default:
                c.Shaded(S().RoundRect(-18, -18, 36, 36, 5), body, 4, true);
                for (int i = 0; i < 4; i++)
                {
                    // Pins at x -14, -6, 2 and 10, ending at y -18 above and starting at 18 below,
                    // so they touch the body's edges.
                    c.Fill(S().Rect(-14 + i * 8, -24, 4, 6), Pal.Steel);
                    c.Fill(S().Rect(-14 + i * 8, 18, 4, 6), Pal.Steel);
                }
                c.Fill(S().RoundRect(-9, -9, 18, 18, 3), trim);
                break;
        }
    }
}
