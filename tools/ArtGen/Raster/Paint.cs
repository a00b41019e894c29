/*
 * Supplies the colour for a point in image space, which Canvas asks for at pixel centres while
 * filling. A plain Col converts to Solid implicitly, so fills accept either.
 */
using System.Numerics;

namespace PortalSiege.ArtGen.Raster;

/// <summary>What a filled shape is coloured with: a flat colour or a two-stop gradient.</summary>
public abstract class Paint
{
    public abstract Col At(float x, float y);

    public static implicit operator Paint(Col c) => new Solid(c);

    public sealed class Solid(Col c) : Paint
    {
        public readonly Col C = c;
        public override Col At(float x, float y) => C;
    }

    public sealed class Linear(Vector2 p0, Vector2 p1, Col c0, Col c1, int bands = 0) : Paint
    {
        readonly Vector2 d = p1 - p0;
        /// <summary>
        /// The minimum avoids a division by zero when both ends coincide.
        /// </summary>
        readonly float len2 = Math.Max(1e-6f, (p1 - p0).LengthSquared());

        public override Col At(float x, float y)
        {
            float t = Math.Clamp(Vector2.Dot(new Vector2(x, y) - p0, d) / len2, 0f, 1f);
            // Cuts the ramp into equal flat steps: with 3 bands t becomes 0, 0.5 or 1. At t = 1
            // the formula gives 1.5, which the Min below caps.
            if (bands > 1) t = MathF.Floor(t * bands) / (bands - 1);
            return Col.Mix(c0, c1, Math.Min(1f, t));
        }
    }

    public sealed class Radial(Vector2 centre, float radius, Col inner, Col outer) : Paint
    {
        public override Col At(float x, float y)
        {
            float t = Math.Clamp(Vector2.Distance(new Vector2(x, y), centre) / radius, 0f, 1f);
            return Col.Mix(inner, outer, t);
        }
    }
}
