namespace PortalSiege.ArtGen.Art;

/// <summary>Which body plan and theme palette each monster id wears (themes and ids as the monster tables use them).</summary>
public static class Roster
{
    public readonly record struct Look(Body Body, int Theme, Role Role, string Desc);

    static readonly string[] ThemeNames = ["grassland", "desert", "glacier", "volcano", "void", "steel"];

    static Look L(Body b, int theme, Role r = Role.Normal, string? what = null)
    {
        what ??= r switch { Role.Boss => "boss", Role.Golem => "golem", _ => "enemy" };
        return new Look(b, theme, r, $"{ThemeNames[theme]} {b.ToString().ToLowerInvariant()} {what}");
    }

    public static readonly (int Id, Look Look)[] Entries =
    [
        (0, L(Body.Blob, 0)), (1, L(Body.Crawler, 0)), (2, L(Body.Grunt, 0)), (5, L(Body.Brute, 0, Role.Boss)),
        (3, L(Body.Crawler, 1)), (4, L(Body.Flyer, 1)), (6, L(Body.Droid, 1)), (7, L(Body.Grunt, 1, Role.Boss)),
        (8, L(Body.Blob, 2)), (9, L(Body.Brute, 2)), (10, L(Body.Flyer, 2)), (11, L(Body.Crawler, 2, Role.Boss)),
        (12, L(Body.Grunt, 3)), (13, L(Body.Crawler, 3)), (14, L(Body.Blob, 3)), (15, L(Body.Droid, 3, Role.Boss)),
        (16, L(Body.Flyer, 4)), (17, L(Body.Droid, 4)), (18, L(Body.Grunt, 4)), (19, L(Body.Flyer, 4, Role.Boss)),
        (20, L(Body.Brute, 5, Role.Boss, "dungeon and special boss")),
        (21, L(Body.Golem, 2, Role.Golem, "mineral golem")),
        (22, L(Body.Portal, 0, Role.Normal, "portal (map icon frames)")),
        (23, L(Body.Wall, 5, Role.Golem, "barricade")),
        (24, L(Body.Totem, 5, Role.Normal, "stop monster")),
        (25, L(Body.Golem, 3, Role.Golem, "golden mineral golem")),
    ];
}
