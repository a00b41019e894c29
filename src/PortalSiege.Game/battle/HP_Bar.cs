using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>An HP bar above an actor: the fill child is scaled along x from the left edge.</summary>
public sealed class HP_Bar : Component
{
    public Transform Fill = null!;
    public float Width = 1.2f;
    private float value = 1f;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Fill.localScale = new Vector3(this.value, 1, 1);
            Fill.localPosition = new Vector3(-Width * 0.5f * (1f - this.value), 0, Fill.localPosition.Z);
        }
    }
}
