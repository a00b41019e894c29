using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The picture of each missile kind: kinds share the nine looks of the projectile types in turn.</summary>
public static class Misile_Looks
{
    public const int Kinds = 9;

    // PERF: names built once, so launching a projectile allocates no string.
    private static readonly string[] Sprites = Build("proj_");
    private static readonly string[] Hits = Build("hit_");

    public static Misile_Type Type_Of(int missileId) => (Misile_Type)(((missileId % Kinds) + Kinds) % Kinds);

    public static string Sprite_Of(int missileId) => Sprites[(int)Type_Of(missileId)];

    /// <summary>First frame of the hit effect of a kind ("hit_{kind}_0").</summary>
    public static string Hit_Of(int missileId) => Hits[(int)Type_Of(missileId)];

    private static string[] Build(string prefix)
    {
        var names = new string[Kinds];
        for (int i = 0; i < Kinds; i++)
        {
            string kind = ((Misile_Type)i).ToString().ToLowerInvariant();
            names[i] = prefix == "hit_" ? prefix + kind + "_0" : prefix + kind;
        }
        return names;
    }
}

/// <summary>
/// Draws a projectile at its picture's own proportions (a beam long and thin, a bomb round), times the pool's
/// scale; the picture is set at each launch, so the size follows it.
/// </summary>
public sealed class Misile_Fit : Component
{
    /// <summary>The collider radius drawn at the picture's own size; bigger shots grow in proportion.</summary>
    public const float Natural_Radius = 0.18f;

    public SpriteRenderer? Renderer;
    public float Scale = 1f;
    /// <summary>Size for a picture the manifest does not know: the round shot of old.</summary>
    public System.Numerics.Vector2 Fallback;
    /// <summary>The glow behind the shot; it follows the picture's tail.</summary>
    public Transform? Trail;
    private string? fitted;

    public override void LateUpdate()
    {
        var sr = Renderer;
        if (sr == null || ReferenceEquals(sr.sprite, fitted)) return;
        fitted = sr.sprite;
        if (fitted == null)
        {
            sr.size = Fallback;
            return;
        }
        var box = Sprite_Sizes.Box(fitted, Fallback / Scale);
        sr.size = box.Size * Scale;
        if (Trail != null)
        {
            var at = Trail.localPosition;
            Trail.localPosition = new System.Numerics.Vector3(-box.Size.X * box.Pivot.X * Scale, at.Y, at.Z);
        }
    }
}
