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
