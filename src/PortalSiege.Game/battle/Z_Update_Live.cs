using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Keeps an object's depth in step with its place on the field: lower and further left is in front.</summary>
public sealed class Z_Update_Live : Component
{
    public float Z_order = 0.5f;

    public override void Update()
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, 0.5f * p.Y - 0.001f * p.X);
    }
}
