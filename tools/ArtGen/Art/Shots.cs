/*
 * Describes the shot sprites as a lazy sequence and draws them with vector shapes. All yields
 * definitions that hold a name, a text and a Draw delegate, so enumerating it draws nothing; the
 * image is made when Draw runs. Colors gives a kind its hot and rim pair, which Projectile and the
 * hit frames both look up, so a missile and its impact match. Animated effects turn the frame
 * number into a time between 0 and 1 and derive size, position or opacity from it.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>Projectiles per missile kind, their hit effects, bursts, splashes and muzzle flashes.</summary>
public static class Shots
{
    public static readonly string[] Kinds = ["normal", "direct", "beam", "directbeam", "boom", "fireball", "icebeam", "lightning", "earth"];

    /// <summary>
    /// "normal" and "boom" have no entry of their own and take the yellow and orange fallback, as
    /// would a kind that is not listed here.
    /// </summary>
    static (Col Hot, Col Rim) Colors(string kind) => kind switch
    {
        "beam" => (Pal.Cyan, Pal.Blue),
        "directbeam" => (Pal.Magenta, Pal.Purple),
        "icebeam" => (Col.Hex("C8F6FF"), Col.Hex("3FB8FF")),
        "lightning" => (Col.Hex("FFF6A0"), Pal.Yellow),
        "earth" => (Col.Hex("D9A066"), Col.Hex("7A5230")),
        "fireball" => (Pal.Yellow, Col.Hex("FF4D1F")),
        "direct" => (Col.Hex("FFF6A0"), Pal.Orange),
        _ => (Pal.Yellow, Pal.Orange),
    };

    public static IEnumerable<SpriteDef> All()
    {
        foreach (var k in Kinds)
        {
            string kind = k;
            yield return new SpriteDef { Name = $"proj_{kind}", Desc = $"{kind} projectile, flying right", Draw = () => Projectile(kind) };
            for (int f = 0; f < 4; f++)
            {
                // The lambda below captures a variable, not its value, and a for loop has a single
                // f. Without this copy, a Draw run after the loop would see f as 4.
                int ff = f;
                yield return new SpriteDef
                {
                    Name = $"hit_{kind}_{f}",
                    Desc = $"{kind} impact, frame {f}",
                    Draw = () => Plain(112, 112, c =>
                    {
                        var (hot, rim) = Colors(kind);
                        // Adding 0.5 samples the middle of each frame's time slice: 0.125, 0.375,
                        // 0.625, 0.875, so neither 0 nor 1 is passed. The last argument depends on
                        // name length and frame, so "beam" and "boom" both get 28 at frame 0.
                        Fx.Explosion(c, 56, 56, 34, (ff + 0.5f) / 4f, hot, rim, kind.Length * 7 + ff);
                    }),
                };
            }
        }
        for (int f = 0; f < 6; f++)
        {
            int ff = f;
            yield return new SpriteDef
            {
                Name = $"burst_{f}",
                Desc = $"big explosion, frame {f} of 6",
                Draw = () => Plain(180, 180, c => Fx.Explosion(c, 90, 90, 58, (ff + 0.5f) / 6f, Pal.Yellow, Col.Hex("FF5A1F"), 11)),
            };
        }
        for (int f = 0; f < 4; f++)
        {
            int ff = f;
            yield return new SpriteDef { Name = $"splash_{f}", Desc = $"goo splash of a dying enemy, frame {f}", Draw = () => Splash(ff) };
        }
        for (int f = 0; f < 2; f++)
        {
            int ff = f;
            yield return new SpriteDef
            {
                Name = $"muzzle_{f}",
                Desc = $"muzzle flash, frame {f}",
                PivotX = 0.1f,
                Draw = () => Plain(80, 48, c => Fx.MuzzleFlash(c, 8, 24, ff == 0 ? 26 : 18, Pal.Yellow)),
                Trim = false,
            };
        }
    }

    static Image Projectile(string kind)
    {
        // The "boom" and default branches use fixed colours and ignore this pair, so changing it
        // for those kinds alters their hit frames but not the missile.
        var (hot, rim) = Colors(kind);
        switch (kind)
        {
            case "direct":
                return Effects.Glow(Plain(64, 24, c =>
                {
                    c.Fill(S().Ellipse(28, 12, 26, 4), rim.WithA(0.8f));
                    c.Fill(S().Ellipse(34, 12, 20, 2.5f), Col.White);
                }), hot, 4, 0.5f);
            case "beam":
            case "directbeam":
                // Half the height of the beam, measured from its axis at y 20: 6 gives a bar from
                // 14 to 26, and 11 one from 9 to 31. The white core scales with it.
                float th = kind == "beam" ? 6 : 11;
                return Effects.Glow(Plain(160, 40, c =>
                {
                    c.Fill(S().RoundRect(6, 20 - th, 148, th * 2, th), rim.WithA(0.85f));
                    c.Fill(S().RoundRect(10, 20 - th * 0.45f, 140, th * 0.9f, th * 0.45f), Col.White);
                }), hot, 6, 0.6f);
            case "icebeam":
                return Effects.Glow(Sticker(96, 36, c =>
                {
                    c.Shaded(S().Poly(6, 18, 30, 8, 86, 18, 30, 28), rim, 3);
                    c.Fill(S().Poly(30, 10, 80, 18, 30, 18), hot);
                    c.Fill(S().Poly(12, 18, 22, 12, 24, 22), Col.White);
                }, 2f), hot, 5, 0.4f);
            case "lightning":
                return Effects.Glow(Plain(120, 48, c =>
                {
                    // Alternating x and y values. Both strokes follow the same path, so the 3 wide
                    // white line leaves a rim of 2 on either side.
                    float[] zig = [6, 24, 26, 12, 40, 30, 62, 14, 78, 32, 96, 18, 114, 24];
                    c.Stroke(rim, 7, zig);
                    c.Stroke(Col.White, 3, zig);
                }), hot, 6, 0.6f);
            case "boom":
                return Sticker(56, 56, c =>
                {
                    c.Shaded(S().Circle(26, 30, 17), Pal.Dark, 4, true);
                    c.Shaded(S().RoundRect(20, 8, 12, 8, 2), Pal.Gun, 2);
                    c.Stroke(Col.Hex("A0643C"), 3, 26, 8, 32, 2);
                    c.Fill(S().Star(34, 2, 6, 7, 3), Pal.Yellow);
                    Gloss(c, 16, 20, 6, 6, 0.5f);
                }, 2.5f);
            case "fireball":
                return Effects.Glow(Plain(80, 48, c =>
                {
                    // The tail ends in a straight edge at x 56, which the radius 16 circle drawn
                    // next hides. The smaller circles then shift right and up, towards the flight
                    // direction.
                    c.Fill(S().MoveTo(4, 24).QuadTo(30, 4, 56, 10).LineTo(56, 38).QuadTo(30, 44, 4, 24).Close(), rim.WithA(0.75f));
                    c.Fill(S().Circle(56, 24, 16), rim);
                    c.Fill(S().Circle(58, 23, 11), hot);
                    c.Fill(S().Circle(61, 21, 5), Col.White);
                }), hot, 6, 0.5f);
            case "earth":
                return Sticker(52, 52, c =>
                {
                    c.Shaded(S().Poly(8, 28, 14, 10, 32, 6, 44, 18, 42, 38, 24, 44, 10, 40), rim.Light(0.2f), 5, true);
                    c.Fill(S().Poly(18, 20, 26, 16, 30, 24, 22, 28), hot.Light(0.3f));
                }, 2.5f);
            default:
                return Sticker(72, 32, c =>
                {
                    c.Fill(S().Poly(2, 16, 16, 8, 18, 24), Pal.Orange.WithA(0.9f));
                    c.Fill(S().Poly(8, 16, 18, 12, 18, 20), Pal.Yellow);
                    c.Shaded(S().Poly(18, 6, 28, 10, 28, 22, 18, 26), Pal.Red, 2);
                    c.Shaded(S().RoundRect(20, 10, 36, 12, 6), Pal.White, 3);
                    c.Shaded(S().MoveTo(52, 10).QuadTo(66, 12, 68, 16).QuadTo(66, 20, 52, 22).Close(), Pal.Red, 2);
                    c.Fill(S().Rect(34, 10, 5, 12), Pal.Yellow);
                }, 2.5f);
        }
    }

    static Image Splash(int f)
    {
        var goo = Col.Hex("B4F03C");
        // Frames 0 to 3 give 0.125 to 0.875, so the puddle widens while its opacity falls from
        // about 0.94 to 0.56.
        float t = (f + 0.5f) / 4;
        return Sticker(128, 96, c =>
        {
            c.Fill(S().Ellipse(64, 82, 20 + t * 34, 6 + t * 4), goo.Shade(0.25f).WithA(1 - t * 0.5f));
            for (int i = 0; i < 7; i++)
            {
                // Seven drops fan over the upper half circle, as y grows downwards: i 0 points
                // left, 3 straight up, 6 right.
                float a = MathF.PI + i * MathF.PI / 6;
                float d = 14 + t * 40;
                // Drops shrink with time. Rand receives the drop number but not the frame.
                float r = (7 - t * 5) * (0.7f + Rand(3, i) * 0.6f);
                // The t * t term pulls the drops down, by 0.3 at the first frame and 15.3 at the
                // last, so they spread outwards and then sag.
                c.Shaded(S().Circle(64 + MathF.Cos(a) * d, 80 + MathF.Sin(a) * d * 0.9f + t * t * 20, r), goo, 2);
            }
        }, 2f, 2f);
    }
}
