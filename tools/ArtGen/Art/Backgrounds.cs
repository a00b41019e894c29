/*
 * Draws the game's field backdrops and the ground strips that go with them. All pairs each Scene
 * with a seed and yields sprite definitions whose Draw callbacks do the painting later, when they
 * are called. Paint builds a backdrop from back to front, and Ground builds a strip on its own
 * small canvas. Scene.Props picks the motifs in Sky, Midground and GroundDetail, while the colours
 * come mostly from the Scene. Variation comes from Rand with the seed and an index, with no random
 * state kept here.
 */
using System.Numerics;
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The 960×540 field backdrops and the seamless ground strips, built from flat layered silhouettes.</summary>
public static class Backgrounds
{
    /// <summary>
    /// Layout units, not output pixels. The horizon at 300 leaves 240 units below it for the
    /// playing field, and the depth scaling divides by that height.
    /// </summary>
    public const int W = 960, H = 540, Horizon = 300;

    /// <summary>
    /// Props is the motif number the three switch statements share: 0 to 4 for the themes, 5 for
    /// the special arena, 6 to 10 for the dungeons. A new number falls into the default branch of
    /// Sky and Midground and gets no ground detail until cases are added.
    /// </summary>
    public sealed record Scene(string Desc, Col SkyTop, Col SkyLow, Col Far, Col Near, Col Ground, Col GroundDark, Col Accent, int Props, bool Stars = false);

    static readonly Scene[] Themes =
    [
        new("sunny meadow field", Col.Hex("5FB4FF"), Col.Hex("CDEBFF"), Col.Hex("9ED6B0"), Col.Hex("5DB85A"), Col.Hex("79C94E"), Col.Hex("8C5A3C"), Col.Hex("FFD23F"), 0),
        new("desert dunes with a wrecked ship", Col.Hex("FF9F5A"), Col.Hex("FFE3A8"), Col.Hex("F0B27A"), Col.Hex("D9834A"), Col.Hex("F2C46B"), Col.Hex("B8743E"), Col.Hex("8B5CF6"), 1),
        new("frozen ice plains", Col.Hex("7EC8FF"), Col.Hex("EAF8FF"), Col.Hex("BFE3F7"), Col.Hex("8CC8EC"), Col.Hex("E6F4FF"), Col.Hex("7FA8D0"), Col.Hex("3D6BFF"), 2),
        new("volcanic lava field", Col.Hex("4A1838"), Col.Hex("FF8A4A"), Col.Hex("8A3A4A"), Col.Hex("4E2438"), Col.Hex("5A3442"), Col.Hex("33202E"), Col.Hex("FFB020"), 3),
        new("alien void world under a ringed planet", Col.Hex("1A1240"), Col.Hex("7446B0"), Col.Hex("4E3A8C"), Col.Hex("3A2A6E"), Col.Hex("5A4690"), Col.Hex("2E2458"), Col.Hex("3DFFC5"), 4, true),
    ];

    static readonly Scene Special = new("night city arena of the special bosses", Col.Hex("0E1634"), Col.Hex("3A5AA8"), Col.Hex("27386E"), Col.Hex("1C2A54"), Col.Hex("5A6788"), Col.Hex("363F5C"), Col.Hex("3DF5FF"), 5, true);

    /// <summary>
    /// The order must match the letters in All, because entry 0 becomes bg_dungeon_a and
    /// ground_dungeon_a.
    /// </summary>
    static readonly Scene[] Dungeons =
    [
        new("dungeon A: deep cave", Col.Hex("1E1622"), Col.Hex("4A3444"), Col.Hex("3A2C36"), Col.Hex("2A2028"), Col.Hex("6A5048"), Col.Hex("44322E"), Col.Hex("FFB020"), 6),
        new("dungeon B: crystal mine", Col.Hex("0F2430"), Col.Hex("2E6A78"), Col.Hex("1F4A58"), Col.Hex("173844"), Col.Hex("4E6C70"), Col.Hex("2C4448"), Col.Hex("3DF5FF"), 7),
        new("dungeon C: tech corridor", Col.Hex("121A2E"), Col.Hex("2A3A64"), Col.Hex("24325A"), Col.Hex("1A2444"), Col.Hex("4A5474"), Col.Hex("2C3450"), Col.Hex("FF3DCB"), 8),
        new("dungeon D: hell gate", Col.Hex("2A0810"), Col.Hex("A02A20"), Col.Hex("6A1A22"), Col.Hex("40101A"), Col.Hex("4A2028"), Col.Hex("2A1016"), Col.Hex("FFB020"), 9),
        new("dungeon E: golden vault", Col.Hex("3A2410"), Col.Hex("B07A2A"), Col.Hex("8A5A22"), Col.Hex("5E3C18"), Col.Hex("A08050"), Col.Hex("6E5230"), Col.Hex("FFE14D"), 10),
    ];

    public static IEnumerable<SpriteDef> All()
    {
        // The fixed 5 must match the length of Themes: a sixth theme would not be drawn, and a
        // shorter array would fail on the index.
        for (int t = 0; t < 5; t++)
        {
            // Draw runs after the loop has moved on, so it must capture locals declared inside the
            // body. Capturing t itself would give every callback its final value.
            var sc = Themes[t];
            int seed = t + 1;
            yield return Bg($"bg_theme_{t + 1}", $"backdrop: {sc.Desc}", sc, seed);
            yield return new SpriteDef
            {
                Name = $"ground_theme_{t + 1}",
                Desc = $"seamless ground strip for the {sc.Desc} (tiles horizontally)",
                Trim = false,
                Edge = Edge.Wrap,
                PivotY = 1f,
                Draw = () => Ground(sc, seed),
            };
        }
        yield return Bg("bg_special", $"backdrop: {Special.Desc}", Special, 31);
        string[] letters = ["a", "b", "c", "d", "e"];
        for (int d = 0; d < 5; d++)
        {
            var sc = Dungeons[d];
            // Dungeon seeds run from 40 to 44, clear of the themes' 1 to 5 and the arena's 31, so
            // no two scenes share a layout. Changing a seed moves the random details of that
            // scene.
            int seed = 40 + d;
            yield return Bg($"bg_dungeon_{letters[d]}", $"backdrop: {sc.Desc}", sc, seed);
            yield return new SpriteDef
            {
                Name = $"ground_dungeon_{letters[d]}",
                Desc = $"seamless ground strip for {sc.Desc} (tiles horizontally)",
                Trim = false,
                Edge = Edge.Wrap,
                PivotY = 1f,
                Draw = () => Ground(sc, seed),
            };
        }
    }

    /// <summary>Backdrops are painted on the 960×540 layout at 1.5×: 1440×810 at 52.5 px per unit is 27.4×15.4 units,
    /// enough for the widest battle camera (half height 7.5) with room for a shake.</summary>
    public const float BgScale = 1.5f, BgPpu = 52.5f;

    static SpriteDef Bg(string name, string desc, Scene sc, int seed) => new()
    {
        Name = name,
        Desc = desc,
        Trim = false,
        Edge = Edge.Clamp,
        Ppu = BgPpu,
        Draw = () => Plain((int)(W * BgScale), (int)(H * BgScale), c => { c.Scale(BgScale); Paint(c, sc, seed); }, 5f * BgScale),
    };

    /// <summary>
    /// The order of calls is the depth order: sky, two far ridges, midground props, near ridge,
    /// field, ground detail. Each layer covers the lower edge of the one before, so moving a call
    /// changes what hides what.
    /// </summary>
    static void Paint(Canvas c, Scene sc, int seed)
    {
        // The fill runs 10 units past the horizon so no gap can show at the join; the field later
        // covers the surplus.
        c.Fill(S().Rect(0, 0, W, Horizon + 10), c.Lin(0, 0, 0, Horizon, sc.SkyTop, sc.SkyLow, 7));
        if (sc.Stars)
            for (int i = 0; i < 70; i++)
            {
                // Offsets of 100, 200 and 300 give position, size and opacity separate indices,
                // which holds while there are at most 100 stars.
                float x = Rand(seed, i) * W, y = Rand(seed, i + 100) * Horizon * 0.8f;
                c.Fill(S().Star(x, y, 4, 1.5f + Rand(seed, i + 200) * 2, 0.6f), Col.White.WithA(0.6f + Rand(seed, i + 300) * 0.4f));
            }
        Sky(c, sc, seed);
        // Mixing in 35 percent of the low sky colour makes the farthest ridge look hazy and more
        // distant than the next.
        Ridge(c, seed, Horizon - 70, 60, Col.Mix(sc.Far, sc.SkyLow, 0.35f), 5);
        Ridge(c, seed + 9, Horizon - 30, 46, sc.Far, 8);
        Midground(c, sc, seed);
        Ridge(c, seed + 17, Horizon + 6, 18, sc.Near, 14);
        // The playing field: flat bands that darken toward the viewer.
        c.Fill(S().Rect(0, Horizon, W, H - Horizon), c.Lin(0, Horizon, 0, H, sc.Ground, sc.Ground.Shade(0.22f), 5));
        for (int i = 0; i < 26; i++)
        {
            float x = Rand(seed, i + 500) * W, y = Horizon + 30 + Rand(seed, i + 600) * (H - Horizon - 40);
            // Patches grow toward the viewer: at y = 330 the scale is 0.5 + 30 / 240 = 0.625, at y
            // = 530 about 1.46. y is a float, so the division keeps its fraction.
            float s = 0.5f + (y - Horizon) / (H - Horizon);
            c.Fill(S().Ellipse(x, y, 34 * s, 6 * s), sc.Ground.Shade(0.12f).WithA(0.6f));
            c.Fill(S().Ellipse(x - 8 * s, y - 2 * s, 14 * s, 3 * s), sc.Ground.Light(0.15f).WithA(0.6f));
        }
        GroundDetail(c, sc, seed);
        // Drawn last, so the thin band covers the seam between near ridge and field, along with
        // anything painted there.
        c.Fill(S().Rect(0, Horizon, W, 5), sc.Near.Shade(0.15f).WithA(0.6f));
    }

    /// <summary>What makes each field's ground its own: grass tufts and flowers, ice cracks, lava seams, void crystals.</summary>
    static void GroundDetail(Canvas c, Scene sc, int seed)
    {
        for (int i = 0; i < 18; i++)
        {
            float x = Rand(seed, i + 800) * W, y = Horizon + 24 + Rand(seed, i + 900) * (H - Horizon - 34);
            float s = 0.6f + (y - Horizon) / (H - Horizon);
            // Scenes whose number has no case here, such as the desert (1) or the vault (10), keep
            // the plain field.
            switch (sc.Props)
            {
                case 0:
                    // Three blades start 4 units apart and end 7 apart, so the tuft fans out.
                    for (int b = -1; b <= 1; b++) c.Stroke(sc.Near.Shade(0.1f), 2.2f * s, x + b * 4 * s, y, x + b * 7 * s, y - 9 * s);
                    if (i % 3 == 0) c.Fill(S().Circle(x + 8 * s, y - 6 * s, 2.6f * s), i % 2 == 0 ? Col.Hex("FFE14D") : Col.White);
                    break;
                case 2:
                    if (i % 2 == 0) c.Stroke(Col.White.WithA(0.7f), 1.6f * s, x - 20 * s, y, x - 6 * s, y - 3 * s, x + 4 * s, y + 2 * s, x + 22 * s, y - 2 * s);
                    break;
                case 3:
                case 9:
                    if (i % 2 == 0)
                    {
                        // The same path is stroked three times, from wide and faint to narrow and
                        // bright. The order gives a glowing seam; reversed, the wide strokes would
                        // tint the core.
                        float[] seam = [x - 34 * s, y, x - 14 * s, y - 4 * s, x, y + 2 * s, x + 18 * s, y - 3 * s, x + 36 * s, y + 1 * s];
                        c.Fill(S().Stroke(8 * s, seam), sc.Accent.WithA(0.25f));
                        c.Fill(S().Stroke(3 * s, seam), sc.Accent);
                        c.Fill(S().Stroke(1.2f * s, seam), Col.Hex("FFF1C4"));
                    }
                    break;
                case 4:
                    if (i % 3 == 0)
                    {
                        c.Fill(S().Poly(x - 5 * s, y, x, y - 16 * s, x + 5 * s, y), sc.Accent.WithA(0.85f));
                        c.Fill(S().Ellipse(x, y, 12 * s, 3 * s), sc.Accent.WithA(0.25f));
                    }
                    break;
            }
        }
    }

    static void Sky(Canvas c, Scene sc, int seed)
    {
        switch (sc.Props)
        {
            case 0:
            case 1:
            case 2:
                var sun = sc.Props == 1 ? Col.Hex("FFF1C4") : Col.Hex("FFF8E0");
                // The larger translucent disc goes first so that it remains only as a halo around
                // the solid sun.
                c.Fill(S().Circle(760, 80, 60), sun.WithA(0.35f));
                c.Fill(S().Circle(760, 80, 42), sun);
                for (int i = 0; i < 5; i++) Cloud(c, 80 + i * 190 + Rand(seed, i) * 60, 50 + Rand(seed, i + 7) * 110, 0.7f + Rand(seed, i + 9) * 0.6f, Col.White.WithA(0.85f));
                break;
            case 3:
                c.Fill(S().Circle(180, 110, 50), Col.Hex("FFB070").WithA(0.5f));
                for (int i = 0; i < 4; i++) Cloud(c, 120 + i * 250, 60 + Rand(seed, i) * 60, 1.2f, Col.Hex("2A1020").WithA(0.55f));
                break;
            case 4:
            case 5:
                // The gradient runs corner to corner over the disc's bounding box, 720 ± 70 by 110
                // ± 70, so moving the planet means moving these numbers too.
                c.Fill(S().Circle(720, 110, 70), c.Lin(650, 40, 790, 180, sc.Accent.Light(0.3f), sc.Far));
                // The inner ellipse is cut out as a hole, leaving a tilted ring. It is painted
                // after the planet and so crosses in front of it.
                c.Fill(S().Ellipse(720, 114, 130, 18, -12).Ellipse(720, 114, 112, 11, -12).AsHole(), sc.Accent.WithA(0.6f));
                break;
            default:
                // Underground fields: a rock ceiling with hanging spikes.
                c.Fill(S().Rect(0, 0, W, 70), sc.SkyTop.Shade(0.3f));
                for (int i = 0; i < 16; i++)
                {
                    // Sixteen spikes 64 apart span 0 to 960, the full width. They start at y = 60,
                    // 10 units inside the 70-high ceiling, so no gap shows at the root.
                    float x = i * 64 + Rand(seed, i) * 30, l = 50 + Rand(seed, i + 3) * 90;
                    c.Fill(S().Poly(x - 22, 60, x + 22, 60, x + 3, 60 + l), sc.SkyTop.Shade(0.2f));
                }
                break;
        }
    }

    static void Cloud(Canvas c, float x, float y, float s, Col col)
    {
        // The lobes form one shape filled in one call. Callers pass translucent colours, so
        // separate fills would show darker patches where the lobes overlap.
        var sh = S().Ellipse(x, y, 46 * s, 16 * s).Circle(x - 16 * s, y - 8 * s, 18 * s).Circle(x + 12 * s, y - 12 * s, 22 * s);
        c.Fill(sh, col);
    }

    /// <summary>
    /// Builds a closed silhouette from the bottom edge up to a wavy line and back, so whatever lies
    /// behind it is hidden down to the canvas bottom.
    /// </summary>
    static void Ridge(Canvas c, int seed, float baseY, float amp, Col col, int bumps)
    {
        var sh = S().MoveTo(0, H);
        for (int i = 0; i <= 96; i++)
        {
            float x = i * W / 96f;
            float y = baseY;
            // Each of the three waves lifts the line by 0 to amp / k, so the ridge never drops
            // below baseY and rises at most 11/6 of amp. With baseY 230 and amp 60 the highest
            // possible point is y = 120. The waves run bumps × k / 2 cycles across the width, so 5
            // bumps give 2.5, 5 and 7.5.
            for (int k = 1; k <= 3; k++)
                y -= amp / k * (0.5f + 0.5f * MathF.Sin(x / W * MathF.Tau * bumps * k / 2f + Rand(seed, k) * 6.28f));
            sh.LineTo(x, y);
        }
        sh.LineTo(W, H).Close();
        c.Fill(sh, col);
    }

    /// <summary>A crashed starship nose-down in the dunes, with a fin, a lit window and a thin trail of smoke.</summary>
    static void Wreck(Canvas c, float x, float y, Scene sc)
    {
        var hullCol = Col.Hex("B3A7B8");
        for (int i = 0; i < 4; i++)
            c.Fill(S().Circle(x + 40 + i * 14, y - 96 - i * 26, 12 + i * 5), Col.Hex("8A7A86").WithA(0.35f - i * 0.06f));
        // From here to Restore the coordinates are local to the ship, with the origin at its base
        // and the whole drawing tilted by 14 degrees.
        c.Save().Translate(x, y + 6).Rotate(-14);
        // The fin goes before the hull, which then covers its root.
        c.Fill(S().Poly(-70, -40, -120, -96, -96, -100, -40, -52), hullCol.Shade(0.25f));
        var hull = S().MoveTo(-120, 0).CubicTo(-112, -52, -30, -74, 56, -66).CubicTo(104, -62, 128, -34, 124, 0).Close();
        c.Fill(hull, hullCol);
        // The belly shade, stripe and ribs are plain rectangles larger than the hull in places,
        // and the clip trims them to its outline. PopClip must follow before anything outside the
        // hull is drawn.
        c.PushClip(hull);
        c.Fill(S().Rect(-130, -26, 260, 30), hullCol.Shade(0.3f));
        c.Fill(S().Rect(-80, -50, 150, 7), sc.Accent);
        for (int i = 0; i < 5; i++) c.Fill(S().Rect(-90 + i * 40, -70, 2.5f, 70), hullCol.Shade(0.45f).WithA(0.6f));
        c.PopClip();
        c.Fill(S().Ellipse(82, -40, 20, 11, -8), Col.Hex("2A3450"));
        c.Fill(S().Ellipse(78, -43, 10, 4, -8), Col.Hex("3DF5FF").WithA(0.7f));
        c.Restore();
        // Sand piled over the buried side.
        c.Fill(S().Ellipse(x - 40, y + 6, 120, 20), sc.Near);
    }

    static void Midground(Canvas c, Scene sc, int seed)
    {
        var near = sc.Near;
        for (int i = 0; i < 9; i++)
        {
            float x = 40 + i * 110 + Rand(seed, i + 40) * 50;
            // Props stand 8 units below the horizon. The field, painted later from y = 300 down,
            // covers their feet so that they seem to stand behind its edge.
            float y = Horizon + 8;
            float s = 0.7f + Rand(seed, i + 50) * 0.6f;
            switch (sc.Props)
            {
                case 0:
                    c.Fill(S().Rect(x - 4 * s, y - 40 * s, 8 * s, 40 * s), Col.Hex("6B4A3A"));
                    c.Fill(S().Circle(x, y - 52 * s, 24 * s).Circle(x - 16 * s, y - 38 * s, 16 * s).Circle(x + 16 * s, y - 38 * s, 16 * s), near.Shade(0.1f));
                    c.Fill(S().Circle(x - 6 * s, y - 58 * s, 12 * s), near.Light(0.15f));
                    break;
                case 1:
                    // Only the fifth of the nine slots holds the wreck, which puts it near the
                    // middle; the others get flat-topped rocks.
                    if (i == 4)
                    {
                        Wreck(c, x, y, sc);
                    }
                    else c.Fill(S().Poly(x - 30 * s, y, x - 20 * s, y - 50 * s, x + 24 * s, y - 54 * s, x + 32 * s, y), near.Light(0.1f));
                    break;
                case 2:
                case 7:
                    var cc = sc.Props == 2 ? Col.Hex("CFF1FF") : sc.Accent;
                    c.Fill(S().Poly(x - 12 * s, y, x - 2 * s, y - 70 * s, x + 10 * s, y), cc.WithA(0.85f));
                    c.Fill(S().Poly(x + 4 * s, y, x + 16 * s, y - 40 * s, x + 24 * s, y), cc.Shade(0.2f).WithA(0.85f));
                    break;
                case 3:
                case 9:
                    // Slots 1, 4 and 7 get a volcano at full size, ignoring s, while every slot
                    // gets a lava pool.
                    if (i % 3 == 1)
                    {
                        c.Fill(S().Poly(x - 80, y, x - 18, y - 110, x + 18, y - 110, x + 80, y), near.Shade(0.1f));
                        c.Fill(S().Poly(x - 18, y - 110, x + 18, y - 110, x + 8, y - 70, x - 4, y - 90, x - 10, y - 64), sc.Accent);
                        c.Stroke(sc.Accent.WithA(0.85f), 4, x + 6, y - 76, x + 14, y - 50, x + 10, y - 28, x + 22, y);
                    }
                    c.Fill(S().Ellipse(x, y + 2, 40 * s, 5 * s), sc.Accent.WithA(0.8f));
                    break;
                case 4:
                    c.Fill(S().Poly(x - 10 * s, y, x - 4 * s, y - 90 * s, x + 4 * s, y - 96 * s, x + 10 * s, y), near.Light(0.1f));
                    c.Fill(S().Circle(x, y - 96 * s, 7 * s), sc.Accent);
                    break;
                case 5:
                case 8:
                    float bh = 60 + Rand(seed, i + 70) * 100;
                    c.Fill(S().Rect(x - 40, y - bh, 80, bh), sc.Far.Shade(0.15f));
                    // Rows are 18 apart and stop while wy is below bh - 20, so the last window
                    // ends more than 2 units above the base.
                    for (int wy = 0; wy < bh - 20; wy += 18)
                        for (int wx = 0; wx < 3; wx++)
                            if (Rand(seed, i * 100 + wy + wx) > 0.45f)
                                c.Fill(S().Rect(x - 30 + wx * 22, y - bh + 10 + wy, 12, 8), sc.Accent.WithA(0.7f));
                    break;
                case 6:
                    c.Fill(S().Poly(x - 26 * s, y, x - 6 * s, y - 80 * s, x + 18 * s, y), near.Light(0.1f));
                    if (i % 2 == 0)
                    {
                        c.Fill(S().Rect(x + 30, y - 60, 4, 60), Col.Hex("6B4A3A"));
                        c.Fill(S().Circle(x + 32, y - 64, 8), sc.Accent.WithA(0.9f));
                    }
                    break;
                default:
                    c.Fill(S().Rect(x - 24, y - 70, 48, 70), near.Light(0.1f));
                    c.Fill(S().Rect(x - 30, y - 78, 60, 10), sc.Accent.Shade(0.2f));
                    c.Fill(S().Circle(x, y - 40, 10), sc.Accent);
                    break;
            }
        }
    }

    /// <summary>
    /// Paints at 256×128 directly, without BgScale. Everything must meet itself at the left and
    /// right edges, because the strip is repeated sideways.
    /// </summary>
    static Image Ground(Scene sc, int seed)
    {
        const int gw = 256, gh = 128;
        return Plain(gw, gh, c =>
        {
            c.Fill(S().Rect(0, 0, gw, gh), c.Lin(0, 0, 0, gh, sc.GroundDark, sc.GroundDark.Shade(0.3f), 4));
            for (int i = 0; i < 10; i++)
            {
                float x = Rand(seed, i + 800) * gw, y = 34 + Rand(seed, i + 900) * 80;
                float r = 5 + Rand(seed, i + 950) * 8;
                // Each stone is drawn three times, one strip width apart, so a stone cut off at
                // the right edge continues at the left. With x = 250, the copy at -6 supplies the
                // missing part.
                for (int k = -1; k <= 1; k++)
                {
                    c.Fill(S().Ellipse(x + k * gw, y, r * 1.4f, r), sc.GroundDark.Shade(0.25f));
                    c.Fill(S().Ellipse(x + k * gw - r * 0.3f, y - r * 0.3f, r * 0.8f, r * 0.5f), sc.GroundDark.Light(0.15f));
                }
            }
            // The lip: a wavy top edge in the ground colour, exact multiples of the width so it wraps.
            var lip = S().MoveTo(0, 0);
            for (int i = 0; i <= 64; i++)
            {
                float x = i * gw / 64f;
                // Four and seven whole waves fit the width, so the height at x = 256 equals that
                // at x = 0. The seed shifts only the phase and keeps this true; a fractional wave
                // count would leave a visible step. The lip is 12 to 28 units deep.
                lip.LineTo(x, 20 + 5 * MathF.Sin(x / gw * MathF.Tau * 4) + 3 * MathF.Sin(x / gw * MathF.Tau * 7 + seed));
            }
            lip.LineTo(gw, 0).Close();
            // The darker copy, 4 units lower, must come first so that only its lower rim shows as
            // a shadow under the lip.
            c.Fill(lip.Moved(0, 4), sc.Ground.Shade(0.3f));
            c.Fill(lip, sc.Ground);
            // The highlight is 5 units high and the lip at least 12 deep, so it stays inside the
            // ground colour.
            c.Fill(S().Rect(0, 0, gw, 5), sc.Ground.Light(0.2f));
        });
    }
}
