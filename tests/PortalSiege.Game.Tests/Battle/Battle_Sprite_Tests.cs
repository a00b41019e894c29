/*
 * Collects the sprite names used by the object pool, the field, the portals, the hit poses and the
 * pickups, and checks them against the sprite manifest on disk. Names_Under walks the live scene,
 * while names that are set only during play are added by hand.
 */
using System.Text.Json;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Battle_Sprite_Tests
{
    private static HashSet<string> Manifest_Names()
    {
        var path = Path.Combine(GameBoot.FindContentDir(), "sprites", "manifest.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name).ToHashSet();
    }

    /// <summary>
    /// Visits inactive objects too, which matters because pooled objects wait hidden. Empty sprite
    /// names are skipped.
    /// </summary>
    private static IEnumerable<string> Names_Under(Transform root)
    {
        foreach (var c in root.gameObject.Components)
        {
            if (c is SpriteRenderer { sprite: { Length: > 0 } s }) yield return s;
            if (c is SpriteAnimation a) foreach (var f in a.frames) yield return f;
        }
        foreach (var child in root.Children)
            foreach (var n in Names_Under(child)) yield return n;
    }

    [Fact]
    public void Every_picture_the_field_enemies_effects_and_pickups_use_is_in_the_sprite_atlas()
    {
        var g = new Battle_Game();
        var known = Manifest_Names();
        var used = Names_Under(g.Pool.transform)
            .Concat(Names_Under(g.FM.Normal_Enemy_Spawn.parent!))
            .Concat(Portal.Colour_Sprites)
            .Concat(g.Pool.enemy_group.SelectMany(grp => grp.enemy).Select(e => e.Hit_Sprite).OfType<string>())
            .Concat([Fight_Item.Mineral_Sprite, Fight_Item.Gold_Mineral_Sprite, Fight_Item.Candy_Sprite,
                Fight_Item.P_Stone_Sprite, Fight_Item.P_Stone_Box_Sprite])
            .Concat(Enumerable.Range(0, 5).Select(c => Fight_Item.Portal_Part_Sprite(c, 0)))
            .Distinct().ToList();

        // Guards against a walk that finds almost nothing, which would let the next check pass
        // without testing anything.
        Assert.True(used.Count > 40);
        Assert.Equal([], used.Where(n => !known.Contains(n)).ToArray());
    }
}
