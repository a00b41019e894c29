/*
 * Works out body, theme and role for ids 0 to 30 by arithmetic on the id, yielding them in
 * ascending order; L adds the description text.
 */
namespace PortalSiege.ArtGen.Art;

/// <summary>Which body plan and theme palette each monster id wears.</summary>
public static class Roster
{
    public readonly record struct Look(Body Body, int Theme, Role Role, string Desc);

    static readonly string[] ThemeNames = ["meadow", "dune", "frost", "magma", "void", "steel"];

    static Look L(Body b, int theme, Role r = Role.Normal)
    {
        string what = r switch { Role.Boss => "boss", Role.Golem => "golem", _ => "enemy" };
        return new Look(b, theme, r, $"{ThemeNames[theme]} {b.ToString().ToLowerInvariant()} {what}");
    }

    public static IEnumerable<(int Id, Look Look)> Entries
    {
        get
        {
            Body[] plans = [Body.Crawler, Body.Blob, Body.Grunt, Body.Flyer, Body.Droid, Body.Brute];
            for (int id = 0; id <= 30; id++)
            {
                if (id == 21 || id == 25) { yield return (id, L(Body.Golem, id == 21 ? 2 : 3, Role.Golem)); continue; }
                // Doubling the id before the modulo reaches plans 0, 2 and 4 alone: ids 26 to 30
                // give droid, crawler, grunt, droid, crawler, with themes 0 to 4.
                if (id >= 26) { yield return (id, L(plans[(id * 2) % 6], id - 26, Role.Boss)); continue; }
                if (id == 20 || id == 22 || id == 23 || id == 24) { yield return (id, L(plans[id % 6], 5, Role.Boss)); continue; }
                // Ids 0 to 19 arrive here, so id / 4 stays within 0 to 4; id 7 becomes a dune
                // blob.
                yield return (id, L(plans[id % 6], id / 4));
            }
        }
    }
}
