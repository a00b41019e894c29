using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>How an enemy looks: its sprite, and the short sideways shake of its body when hit.</summary>
public partial class Enemy
{
    public SpriteRenderer? sprite_Renderer;

    public const float Hit_Shake_Time = 0.03f, Hit_Shake_Strength = 0.3f;
    private float hit_shake_left;

    private void Tint_White()
    {
        if (sprite_Renderer != null) sprite_Renderer.color = Color.White;
    }

    /// <summary>Three quick jolts left and right that fade out; the body then returns to its rest place.</summary>
    private void Shake_Hit()
    {
        if (Hit_transform == null) return;
        if (hit_shake_left <= 0) HIt_Base_Position = Hit_transform.localPosition;
        hit_shake_left = Hit_Shake_Time;
    }

    public override void Update()
    {
        if (hit_shake_left <= 0 || Hit_transform == null) return;
        hit_shake_left -= GameTime.deltaTime;
        if (hit_shake_left <= 0)
        {
            To_BasedPosition();
            return;
        }
        float u = hit_shake_left / Hit_Shake_Time;
        float side = ((int)(u * 3f) & 1) == 0 ? 1f : -1f;
        Hit_transform.localPosition = HIt_Base_Position + new Vector3(side * Hit_Shake_Strength * u, 0, 0);
    }
}
