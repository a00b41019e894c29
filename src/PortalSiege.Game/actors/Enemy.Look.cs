using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>How an enemy looks: its sprite, and the short sideways shake of its body when hit.</summary>
public partial class Enemy
{
    public SpriteRenderer? sprite_Renderer;
    /// <summary>The walk cycle; it holds still while the fight is paused.</summary>
    public SpriteAnimation? Walk_Animation;
    /// <summary>The picture shown for a moment after each hit (none for portals).</summary>
    public string? Hit_Sprite;

    /// <summary>The hit pose lasts a moment and comes at most once per <see cref="Hit_Pose_Every"/>, so a monster under
    /// steady fire still mostly shows its own colours.</summary>
    public const float Hit_Shake_Time = 0.03f, Hit_Shake_Strength = 0.3f, Hit_Pose_Time = 0.1f, Hit_Pose_Every = 0.4f;
    private float hit_shake_left, hit_pose_left, hit_pose_wait;

    private void Tint_White()
    {
        if (sprite_Renderer != null) sprite_Renderer.color = Color.White;
    }

    /// <summary>Three quick jolts left and right that fade out; the body then returns to its rest place.</summary>
    private void Shake_Hit()
    {
        if (hit_pose_wait <= 0)
        {
            hit_pose_left = Hit_Pose_Time;
            hit_pose_wait = Hit_Pose_Every;
        }
        if (Hit_transform == null) return;
        if (hit_shake_left <= 0) HIt_Base_Position = Hit_transform.localPosition;
        hit_shake_left = Hit_Shake_Time;
    }

    public override void Update()
    {
        if (Walk_Animation != null)
        {
            bool moving = Fight_Master.me is not { Game_Speed: <= 0f };
            if (Walk_Animation.enabled != moving) Walk_Animation.enabled = moving;
        }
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

    /// <summary>After the walk cycle has set its frame: the hit pose wins for a moment.</summary>
    public override void LateUpdate()
    {
        if (hit_pose_wait > 0) hit_pose_wait -= GameTime.deltaTime;
        if (hit_pose_left <= 0) return;
        hit_pose_left -= GameTime.deltaTime;
        if (Hit_Sprite != null && sprite_Renderer != null && PS == PlayerState.Idle) sprite_Renderer.sprite = Hit_Sprite;
    }
}
