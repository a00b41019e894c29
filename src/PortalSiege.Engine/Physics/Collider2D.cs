using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>A trigger shape moved by its transform; no dynamics. Overlaps raise OnTriggerEnter2D on both objects.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;
    internal int bodyId = -1;
    /// <summary>The dispatch that last put this body in the sweep list.</summary>
    internal int liveStamp = -1;
    /// <summary>Hidden at some point since the last dispatch: its old overlaps are over even if it is back in place.</summary>
    internal bool hiddenSinceDispatch;
    internal float minX, maxX, minY, maxY;

    /// <summary>Recomputes the world bounds; returns false when the shape is degenerate.</summary>
    internal abstract void UpdateBounds();
    internal abstract bool Overlaps(Collider2D other);

    protected Vector2 WorldCentre()
    {
        var p = transform.TransformPoint(new Vector3(offset, 0));
        return new Vector2(p.X, p.Y);
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override void UpdateBounds()
    {
        var c = WorldCentre();
        var s = transform.lossyScale;
        float hw = MathF.Abs(size.X * s.X) * 0.5f, hh = MathF.Abs(size.Y * s.Y) * 0.5f;
        minX = c.X - hw; maxX = c.X + hw; minY = c.Y - hh; maxY = c.Y + hh;
    }

    internal override bool Overlaps(Collider2D other)
    {
        if (other is CircleCollider2D circle) return circle.Overlaps(this);
        return minX <= other.maxX && other.minX <= maxX && minY <= other.maxY && other.minY <= maxY;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
    internal Vector2 centre;
    internal float worldRadius;

    internal override void UpdateBounds()
    {
        centre = WorldCentre();
        var s = transform.lossyScale;
        worldRadius = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        minX = centre.X - worldRadius; maxX = centre.X + worldRadius;
        minY = centre.Y - worldRadius; maxY = centre.Y + worldRadius;
    }

    internal override bool Overlaps(Collider2D other)
    {
        if (other is CircleCollider2D c)
        {
            float r = worldRadius + c.worldRadius;
            return Vector2.DistanceSquared(centre, c.centre) <= r * r;
        }
        float nx = Math.Clamp(centre.X, other.minX, other.maxX);
        float ny = Math.Clamp(centre.Y, other.minY, other.maxY);
        float dx = centre.X - nx, dy = centre.Y - ny;
        return dx * dx + dy * dy <= worldRadius * worldRadius;
    }
}
