/*
 * Paints two effects straight onto a caller's canvas, back to front, so later fills cover earlier
 * ones. The muzzle flash is a single still, while the explosion is a function of age: the caller
 * draws it at rising t with the same seed to get matching frames, since Rand returns the same
 * value for the same seed and index.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>Flashes, sparks and puffs used inside other sprites and as effect sprites of their own.</summary>
public static class Fx
{
    /// <summary>A forward-pointing starburst, white core, tinted rim.</summary>
    public static void MuzzleFlash(Canvas c, float x, float y, float size, Col tint)
    {
        var outer = S().Poly(x - 2, y - size * 0.45f, x + size * 0.5f, y - size * 0.55f, x + size * 1.5f, y,
            x + size * 0.5f, y + size * 0.55f, x - 2, y + size * 0.45f);
        outer.Star(x + size * 0.35f, y, 8, size * 0.7f, size * 0.35f, 22);
        c.Fill(outer, tint);
        c.Fill(S().Ellipse(x + size * 0.45f, y, size * 0.6f, size * 0.3f), Col.White);
    }

    /// <summary>A round explosion at a given age (0..1): fireball, ring and smoke.</summary>
    public static void Explosion(Canvas c, float cx, float cy, float r, float t, Col hot, Col rim, int seed)
    {
        // The square root makes growth fast at first and slow later: t = 0.25 already gives 0.675
        // of full size. Fade does the reverse, dropping late and reaching zero at t = 1.
        float grow = 0.35f + 0.65f * MathF.Sqrt(t);
        float fade = 1f - t * t;
        for (int i = 0; i < 7; i++)
        {
            // Index offsets of 20, 40 and 60 keep the angle, distance, size and spark draws from
            // sharing one random value.
            float a = i * MathF.Tau / 7 + Rand(seed, i) * 0.6f;
            float d = r * grow * (0.45f + Rand(seed, i + 20) * 0.3f);
            float pr = r * grow * (0.32f + Rand(seed, i + 40) * 0.15f) * (t > 0.6f ? 1.2f : 1f);
            var smoke = t > 0.5f ? Col.Mix(rim, Col.Hex("6B6280"), (t - 0.5f) * 2f) : rim;
            c.Fill(S().Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, pr), smoke.WithA(fade));
        }
        if (t < 0.75f)
        {
            float core = r * grow * 0.6f * (1 - t);
            c.Fill(S().Circle(cx, cy, core + 3), hot.WithA(fade));
            c.Fill(S().Circle(cx - core * 0.2f, cy - core * 0.2f, core * 0.6f), Col.White.WithA(fade));
        }
        if (t > 0.15f && t < 0.9f)
        {
            float rr = r * (0.55f + t * 0.6f);
            // Ring thickness is 2 + 5 * (1 - t), so 4.5 at t = 0.5.
            c.Fill(S().Ring(cx, cy, rr, rr - 2 - 5 * (1 - t)), hot.Light(0.3f).WithA(0.85f * (1 - t)));
        }
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + Rand(seed, i + 60);
            float d = r * (0.6f + t * 0.7f);
            float sx = cx + MathF.Cos(a) * d, sy = cy + MathF.Sin(a) * d;
            if (t < 0.8f) c.Fill(S().Circle(sx, sy, 3.5f * (1 - t) + 1), hot.Light(0.5f));
        }
    }
}
