using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>A white glow that fades out each time it is shown (in real time, so it plays while the battle pauses).</summary>
public sealed class UI_Flash : Component
{
    public float Start_Alpha = 0.45f;
    public float Duration = 0.35f;

    public override void OnEnable()
    {
        var sprite = GetComponent<UISprite>();
        if (sprite == null) return;
        Tween.Kill(sprite);
        sprite.alpha = Start_Alpha;
        Tween.Fade(sprite, 0f, Duration).SetUnscaled();
    }
}
