/*
 * Builds the sprite definitions for a range of item, building, map and portal-part icons and for
 * an alternative avatar suit. All is a lazy iterator: names are fixed as an entry is yielded, but
 * the painting sits in a Draw delegate that runs later. Icon wraps a painter in a square sticker,
 * and most painters choose their picture from an index k. That index ties the loops, the name
 * arrays and the switch branches together, so they have to be changed in step.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>Pictures the tables name beyond the shared set: bazookas and their parts, Diablo artifacts,
/// buildings, dungeon map nodes, portal parts, the gold mineral, the hell-stone box and the alternative suit.</summary>
public static class Extras
{
    /// <summary>
    /// Indexed by k in Bazooka, so it needs a colour for each of the four bazookas that All yields;
    /// a fifth would throw when drawn.
    /// </summary>
    static readonly Col[] BazukaCols = [Pal.Orange, Pal.Green, Col.Hex("27B5FF"), Pal.Purple];

    public static IEnumerable<SpriteDef> All()
    {
        yield return Icon("icon_missile_empty", "empty missile slot", 96, c =>
        {
            c.Fill(S().RoundRect(10, 10, 76, 76, 16), Pal.UiDeep);
            // The inner rectangle is cut out as a hole, leaving a rim of 16 - 10 = 6 units over
            // the dark plate.
            c.Fill(S().RoundRect(10, 10, 76, 76, 16).RoundRect(16, 16, 64, 64, 12).AsHole(), Pal.UiLight);
            c.Fill(S().RoundRect(44, 30, 8, 36, 4).RoundRect(30, 44, 36, 8, 4), Pal.UiLight);
        });
        for (int i = 0; i < 4; i++)
        {
            // A for variable is shared by all passes and the lambda may run after the loop has
            // moved on. Without this copy, a bazooka drawn after the loop would see i as 4, past
            // the end of BazukaCols.
            int k = i;
            yield return Icon($"icon_bazuka_{i}", $"bazooka {i}", 128, c => Bazooka(c, k));
        }
        for (int i = 0; i < 7; i++)
        {
            int k = i;
            // The origin is moved to the icon's centre here because BazukaPart, unlike the other
            // indexed painters, does not translate for itself.
            yield return Icon($"icon_bazuka_part_{i}", $"bazooka component {i}", 96, c => { c.Translate(48, 48); BazukaPart(c, k); });
        }
        for (int i = 0; i < 10; i++)
        {
            int k = i;
            // Icon is bypassed because Glow takes the finished sticker, which a painter handed to
            // Icon never sees.
            yield return new SpriteDef
            {
                Name = $"icon_diablo_{i}",
                Desc = $"Diablo artifact {i} (cursed relic, burning glow)",
                Draw = () => Effects.Glow(Sticker(104, 104, c => Diablo(c, k), 3f, 4f), Col.Hex("FF3B3B").WithA(0.8f), 8, 0.45f),
            };
        }
        // Positions match the branches of Building; the last one, the reactor, falls to its
        // default branch.
        string[] buildings = ["empty lot", "mineral drill", "gas refinery", "factory", "research dome", "radar", "barracks", "reactor"];
        for (int i = 0; i < 8; i++)
        {
            int k = i;
            yield return Icon($"icon_building_{i}", $"dungeon map building: {buildings[i]}", 128, c => Building(c, k));
        }
        // Positions match the branches of Dungeon, so reordering one without the other would
        // mislabel the icons.
        string[] nodes = ["locked dungeon", "dungeon A (cave)", "dungeon B (crystal mine)", "dungeon C (tech corridor)", "dungeon D (hell gate)", "dungeon E (golden vault)"];
        for (int i = 0; i < 6; i++)
        {
            int k = i;
            yield return Icon($"icon_dungeon_{i}", $"map node: {nodes[i]}", 112, c => Dungeon(c, k));
        }
        // From index 1 on this follows the order of Field.PortalKinds, which PortalPart reads by
        // the same number.
        string[] parts = ["empty", "red", "green", "blue", "black"];
        for (int i = 0; i < 5; i++)
        {
            int k = i;
            yield return Icon($"icon_portal_part_{parts[i]}", $"portal part, {parts[i]}", 88, c => PortalPart(c, k));
        }
        yield return Icon("icon_gold_mineral", "golden mineral (rich drop)", 88, c =>
        {
            c.Translate(44, 44).Scale(1.7f);
            c.PushClip(S().Rect(-40, -40, 80, 80));
            GoldMineral(c);
            c.PopClip();
        });
        yield return Icon("icon_hellstone_box", "box of hell stones", 104, c =>
        {
            c.Translate(52, 58);
            c.Shaded(S().RoundRect(-36, -12, 72, 42, 8), Col.Hex("3A1A2A"), 6, true);
            c.Fill(S().Rect(-36, -4, 72, 6), Col.Hex("FFB020"));
            // The stone is painted after the box and so lies over its upper edge: it reaches from
            // -46 down to about 0, while the box starts at -12.
            c.Save().Translate(0, -22).Scale(1.2f);
            Field.Hellstone(c);
            c.Restore();
        });
        // The with expression copies the standard style and swaps four values, so
        // Units.AvatarStyle keeps its own.
        var suit = Units.AvatarStyle with { Suit = Col.Hex("E0533D"), Accent = Pal.Yellow, Visor = Col.Hex("FFE14D"), Helmet = 1 };
        float[] idleBob = [0, 1, 2, 1];
        // The back leg gets the negated angle. The run's bob of -3 falls on the odd frames, where
        // both angles are 0 and the legs pass each other.
        float[] legs = [28, 0, -28, 0];
        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop, these are new variables on each pass, so the lambdas need
            // no copy of i.
            var idle = new Pose(Bob: idleBob[i]);
            var run = new Pose(Bob: i % 2 == 1 ? -3 : 0, LegFront: legs[i], LegBack: -legs[i]);
            yield return Units.Actor($"avatar_suit_idle_{i}", "avatar in the red assault suit, standing", c => Trooper.Draw(c, suit, idle));
            yield return Units.Actor($"avatar_suit_run_{i}", "avatar in the red assault suit, running", c => Trooper.Draw(c, suit, run));
        }
    }

    /// <summary>
    /// The painter is stored, not run: calling Draw makes a size by size sticker and hands its
    /// canvas to the painter, whose coordinates must suit that size.
    /// </summary>
    static SpriteDef Icon(string name, string desc, int size, Action<Canvas> draw) => new()
    {
        Name = name,
        Desc = desc,
        Draw = () => Sticker(size, size, draw, 3f, 4f),
    };

    static void Bazooka(Canvas c, int k)
    {
        var col = BazukaCols[k];
        // With the move and turn done first, the parts below can be laid out along a level tube
        // and still appear tilted by 20 degrees.
        c.Translate(64, 70).Rotate(-20);
        c.Shaded(S().RoundRect(-50, -12, 96, 24, 12), col, 5, true);
        c.Fill(S().Rect(-16, -12, 8, 24), Pal.Yellow);
        c.Shaded(S().RoundRect(40, -17, 18, 34, 6), Pal.Dark, 3);
        c.Shaded(S().RoundRect(-58, -10, 12, 20, 4), Pal.Dark, 3);
        c.Shaded(S().RoundRect(-6, -26, 22, 12, 4), Pal.Gun, 3);
        c.Shaded(S().RoundRect(-4, 10, 12, 18, 4), Pal.Dark, 2);
        // The number of stars equals k: none on bazooka 0, and on bazooka 3 stars at x -36, -26
        // and -16.
        for (int i = 0; i < k; i++) c.Fill(S().Star(-36 + i * 10, 0, 5, 5, 2), Col.White);
        Gloss(c, -40, -8, 70, 4, 0.6f);
    }

    /// <summary>
    /// Expects the origin at the icon's centre. Turned parts restore the canvas afterwards, and a k
    /// outside 0 to 5 gets the gear of the default branch, which All uses for 6.
    /// </summary>
    static void BazukaPart(Canvas c, int k)
    {
        switch (k)
        {
            case 0:
                c.Shaded(S().RoundRect(-30, -12, 60, 24, 10), Pal.Gun, 4);
                c.Fill(S().Circle(24, 0, 9), Pal.Cyan);
                c.Fill(S().Circle(21, -3, 3), Col.White);
                break;
            case 1:
                c.Save().Rotate(-30);
                c.Shaded(S().RoundRect(-36, -10, 72, 20, 8), Pal.Orange, 4, true);
                c.Shaded(S().RoundRect(26, -14, 14, 28, 4), Pal.Dark, 2);
                c.Restore();
                break;
            case 2:
                c.Shaded(S().Poly(-20, -20, 10, -20, 14, -8, 4, 30, -12, 30, -8, -6, -20, -8), Col.Hex("A0643C"), 4);
                break;
            case 3:
                c.Save().Rotate(-45);
                c.Shaded(S().MoveTo(-20, -14).LineTo(10, -14).QuadTo(34, -6, 36, 0).QuadTo(34, 6, 10, 14).LineTo(-20, 14).Close(), Pal.Red, 4, true);
                c.Fill(S().Rect(-10, -14, 6, 28), Pal.Yellow);
                c.Restore();
                break;
            case 4:
                c.Shaded(S().RoundRect(-18, -26, 36, 52, 8), Pal.Steel, 4);
                c.Fill(S().Poly(4, -16, -8, 2, 0, 2, -4, 18, 8, -2, 0, -2), Pal.Yellow);
                break;
            case 5:
                c.Shaded(S().Poly(-24, 24, 0, -28, 24, 24, 0, 12), Pal.Red, 4, true);
                break;
            default:
                c.Shaded(S().Star(0, 0, 8, 28, 20, 22.5f), Pal.Steel, 4, true);
                c.Fill(S().Circle(0, 0, 9), Pal.Ink);
                break;
        }
    }

    /// <summary>
    /// Variety comes from remainders of k. Relic 7 is violet, with 6 + 1 = 7 spikes, a turn of 49
    /// degrees and 3 + 1 = 4 stars. The remainders by 2, 3 and 4 repeat together after 12, so the
    /// ten relics all differ.
    /// </summary>
    static void Diablo(Canvas c, int k)
    {
        var col = k % 2 == 0 ? Col.Hex("C0203A") : Col.Hex("6A2AB0");
        c.Translate(52, 52);
        c.Shaded(S().Star(0, 0, 6 + k % 3, 40, 30, k * 7), Col.Hex("3A1A2A"), 5);
        c.Shaded(S().Circle(0, 0, 24), col, 5, true);
        c.Fill(S().Poly(-14, -6, -4, -2, -14, 4).Poly(14, -6, 4, -2, 14, 4), Pal.Yellow);
        c.Fill(S().Poly(-10, 12, -4, 8, 0, 14, 4, 8, 10, 12, 6, 16, -6, 16), Pal.Ink);
        for (int i = 0; i < k % 4 + 1; i++) c.Fill(S().Star(-18 + i * 12, -30, 4, 5, 2), Pal.Yellow);
    }

    /// <summary>
    /// After the move to (64, 100) ground level is y 0, and the buildings are painted upwards from
    /// it over a plot of soil and grass.
    /// </summary>
    static void Building(Canvas c, int k)
    {
        c.Translate(64, 100);
        c.Fill(S().Ellipse(0, 4, 56, 12), Col.Hex("8C5A3C"));
        c.Fill(S().Ellipse(0, 0, 52, 9), Col.Hex("79C94E"));
        switch (k)
        {
            case 0:
                c.Shaded(S().Rect(-4, -50, 6, 50), Col.Hex("A0643C"), 2);
                c.Shaded(S().RoundRect(-26, -60, 52, 24, 4), Col.Hex("F0D9A8"), 3);
                c.Fill(S().RoundRect(-4, -54, 8, 12, 4).Circle(0, -39, 0.1f), Pal.Ink);
                c.Fill(S().Rect(-18, -52, 36, 4), Pal.Ink.WithA(0.5f));
                break;
            case 1:
                c.Shaded(S().Poly(-30, 0, -10, -80, 10, -80, 30, 0), Pal.Gun, 5);
                c.Stroke(Pal.Yellow, 4, -22, -16, 14, -50);
                c.Stroke(Pal.Yellow, 4, 20, -16, -12, -50);
                c.Shaded(S().Poly(-8, -80, 8, -80, 0, -100), Pal.Steel, 3);
                // Save and Translate change this same canvas and return it, so the call can be
                // nested and the Restore on c undoes the move. The crystal's base lands at -14 +
                // 16 = 2, close to the ground line.
                Field.Mineral(c.Save().Translate(30, -14));
                c.Restore();
                break;
            case 2:
                c.Shaded(S().RoundRect(-40, -50, 36, 50, 12), Pal.Green, 5, true);
                c.Shaded(S().RoundRect(2, -70, 36, 70, 12), Pal.Green.Shade(0.1f), 5, true);
                c.Stroke(Pal.Steel, 5, -22, -50, -22, -60, 20, -60);
                break;
            case 3:
                c.Shaded(S().Rect(-44, -46, 88, 46), Pal.Steel, 5);
                // Three roof teeth, each 22 wide and 18 high, end at x 22, which leaves the rest
                // of the wall top for the chimney.
                c.Shaded(S().Poly(-44, -46, -44, -64, -22, -46, -22, -64, 0, -46, 0, -64, 22, -46), Pal.Gun, 3);
                c.Shaded(S().Rect(26, -86, 14, 40), Pal.Red, 3);
                c.Fill(S().Rect(-12, -26, 24, 26), Pal.Dark);
                break;
            case 4:
                c.Shaded(S().MoveTo(-44, 0).CubicTo(-44, -70, 44, -70, 44, 0).Close(), Col.Hex("BFE8FF"), 6, true);
                c.Fill(S().Rect(-44, -10, 88, 10), Pal.Gun);
                c.Fill(S().Circle(0, -30, 10), Pal.Cyan);
                break;
            case 5:
                c.Shaded(S().Poly(-10, 0, -4, -50, 4, -50, 10, 0), Pal.Gun, 3);
                c.Save().Translate(0, -62).Rotate(-25);
                // Two curves with the same ends make a crescent: halfway along, the outer one is
                // at y 11 and the inner at 2, so the dish is 9 thick there.
                c.Shaded(S().MoveTo(-34, -6).QuadTo(0, 28, 34, -6).QuadTo(0, 10, -34, -6).Close(), Pal.Steel, 4);
                c.Restore();
                c.Fill(S().Circle(0, -58, 5), Pal.Red);
                break;
            case 6:
                c.Shaded(S().Rect(-40, -40, 80, 40), Col.Hex("5DB85A").Shade(0.1f), 5);
                c.Shaded(S().Poly(-46, -40, 0, -66, 46, -40), Pal.Red, 4);
                c.Fill(S().RoundRect(-10, -26, 20, 26, 8), Pal.Dark);
                c.Stroke(Pal.Gun, 3, 30, -40, 30, -84);
                c.Fill(S().Poly(30, -84, 50, -78, 30, -72), Pal.Yellow);
                break;
            default:
                c.Shaded(S().Poly(-36, 0, -24, -70, 24, -70, 36, 0), Pal.Steel, 5, true);
                c.Fill(S().Ellipse(0, -70, 24, 7), Pal.Dark);
                c.Fill(S().Circle(0, -34, 13), Pal.Ink);
                // At 0.6 the uranium cell's radius of 20 shrinks to 12 and fits in the dark window
                // of radius 13.
                Field.Uranium(c.Save().Translate(0, -34).Scale(0.6f));
                c.Restore();
                break;
        }
    }

    static void Dungeon(Canvas c, int k)
    {
        c.Translate(56, 56);
        // This tints the plate for any k, and also the motif for all but the locked node, whose
        // padlock has fixed colours.
        var col = k == 0 ? Pal.Gun : k switch { 1 => Col.Hex("B07A4A"), 2 => Pal.Cyan, 3 => Pal.Magenta, 4 => Pal.Red, _ => Pal.Yellow };
        c.Shaded(S().Star(0, 0, 6, 46, 46, 30), Pal.UiBase, 5);
        c.Fill(S().Star(0, 0, 6, 40, 40, 30), col.Shade(0.55f));
        switch (k)
        {
            case 0:
                // The shackle ring goes first so that the lock body, which starts at -6, hides its
                // lower part.
                c.Fill(S().Ring(0, -8, 14, 8), Pal.Steel);
                c.Shaded(S().RoundRect(-18, -6, 36, 28, 6), Pal.Yellow, 3);
                c.Fill(S().Circle(0, 6, 4), Pal.Ink);
                break;
            case 1:
                c.Shaded(S().MoveTo(-28, 20).CubicTo(-28, -30, 28, -30, 28, 20).Close(), col, 4);
                c.Fill(S().MoveTo(-16, 20).CubicTo(-16, -12, 16, -12, 16, 20).Close(), Pal.Ink);
                break;
            case 2:
                c.Shaded(S().Poly(-10, 24, -16, -4, -4, -30, 8, -4, 2, 24), col, 3, true);
                c.Shaded(S().Poly(8, 24, 12, 0, 24, -10, 22, 24), col.Shade(0.1f), 2);
                break;
            case 3:
                c.Shaded(S().RoundRect(-24, -26, 48, 52, 6), Pal.Steel, 4);
                c.Fill(S().Rect(-2, -26, 4, 52), Pal.Ink);
                c.Fill(S().Rect(-20, -4, 40, 6), col);
                break;
            case 4:
                c.Shaded(S().MoveTo(0, -30).CubicTo(24, -6, 20, 24, 0, 26).CubicTo(-20, 24, -24, -6, 0, -30).Close(), col, 4, true);
                c.Fill(S().MoveTo(0, -6).CubicTo(12, 6, 10, 20, 0, 22).CubicTo(-10, 20, -12, 6, 0, -6).Close(), Pal.Yellow);
                break;
            default:
                for (int i = 0; i < 3; i++) c.Shaded(S().Ellipse(-10 + i * 10, 16 - i * 12, 18, 8), col, 3, true);
                break;
        }
    }

    /// <summary>
    /// Index 0 still reads the first portal kind, but those colours go unused, since the empty part
    /// takes fixed ones and gets no gloss; 1 to 4 pick red to black.
    /// </summary>
    static void PortalPart(Canvas c, int k)
    {
        c.Translate(44, 44);
        var (_, core, rim) = Field.PortalKinds[Math.Max(0, k == 0 ? 0 : k)];
        var col = k == 0 ? Pal.Gun : core;
        var shard = S().Poly(-24, 20, -30, -6, -10, -30, 22, -22, 30, 8, 8, 30);
        c.Shaded(shard, col, 5, true);
        c.Fill(S().Poly(-12, 12, -16, -4, -4, -18, 14, -12, 18, 6, 4, 18), k == 0 ? Pal.UiDeep : rim.WithA(0.8f));
        if (k != 0) Gloss(c, -12, -16, 14, 4, 0.7f);
    }

    /// <summary>
    /// Shares its outline point for point with Field.Mineral, so a change of shape there has to be
    /// repeated here to keep the two alike.
    /// </summary>
    static void GoldMineral(Canvas c)
    {
        var gold = Col.Hex("FFC933");
        c.Shaded(S().Poly(-16, 16, -20, -2, -10, -12, -4, 16), gold.Shade(0.1f), 2);
        c.Shaded(S().Poly(6, 16, 10, -8, 18, -2, 16, 16), gold.Shade(0.1f), 2);
        c.Shaded(S().Poly(-8, 16, -10, -10, 0, -22, 10, -10, 8, 16), gold, 3);
        c.Fill(S().Poly(-4, 10, -5, -8, 0, -16, 1, 10), Col.White.WithA(0.6f));
    }
}
