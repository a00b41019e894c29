/*
 * Checks how actors and portal parts are drawn: which sprite name a portal part gets, where enemy
 * bars and hit points sit relative to the picture, and how large army actors appear. The geometry
 * tests build a Battle_Game, then compare its transforms and renderers with the boxes Sprite_Sizes
 * reports.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;
using PortalSiege.Game.Tests.Battle;

namespace PortalSiege.Game.Tests.Looks;

[Collection("Game")]
public class Actor_Look_Tests
{
    /// <summary>
    /// Parts 0 to 9 map to numbered pictures, while 10 and -1 fall back to the colour's icon.
    /// Colours 0 and 9 both give the empty set.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "portal_part_red_3")]
    [InlineData(2, 0, "portal_part_green_0")]
    [InlineData(3, 9, "portal_part_blue_9")]
    [InlineData(4, 5, "portal_part_black_5")]
    [InlineData(0, 7, "portal_part_empty_7")]
    [InlineData(2, 10, "icon_portal_part_green")]
    [InlineData(4, -1, "icon_portal_part_black")]
    [InlineData(9, 2, "portal_part_empty_2")]
    public void A_portal_part_shows_its_own_picture_of_its_colour(int colour, int part, string expected) =>
        Assert.Equal(expected, Fight_Item.Portal_Part_Sprite(colour, part));

    [Fact]
    public void Enemy_bars_sit_just_above_the_picture_and_the_body_stands_on_the_root()
    {
        var g = new Battle_Game();
        // One enemy per group is enough here; the bar's gap is measured from the top of that
        // enemy's own sprite box.
        foreach (var grp in g.Pool.enemy_group)
            foreach (var e in grp.enemy.Take(1))
            {
                var sr = e.sprite_Renderer!;
                var box = Sprite_Sizes.Box(sr.sprite!, Vector2.Zero);
                Assert.Equal(0f, sr.transform.localPosition.Y);
                Assert.InRange(e.HP_bar!.transform.localPosition.Y - box.Top, 0.1f, 0.4f);
                Assert.InRange(e.Hit_Point.localPosition.Y, 0.2f * box.Top, 0.8f * box.Top);
            }
    }

    [Fact]
    public void Army_actors_are_drawn_at_their_pictures_own_size_with_the_avatar_taller_than_a_rifleman()
    {
        // Built only for its side effect of filling Army_Hub.me, which is read next.
        _ = new Battle_Game();
        var hub = Army_Hub.me!;
        var renderers = new[] { hub.Player!.gameObject, hub.action_man!.gameObject }
            .Concat(hub.Mini_mans.Select(m => m.gameObject)).Concat(hub.Units.Select(u => u.gameObject))
            .Select(go => go.GetComponent<SpriteRenderer>()!).ToList();
        Assert.All(renderers, r => Assert.Equal(Vector2.Zero, r.size));
        Assert.True(Sprite_Sizes.Box("avatar_idle_0", Vector2.Zero).Top > Sprite_Sizes.Box(Unit_Icons.Frame(0, "idle", 0), Vector2.Zero).Top);
        Assert.StartsWith("action_man_", hub.action_man.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal("fx_shadow", hub.action_man.Shadow!.GetComponent<SpriteRenderer>()!.sprite);
    }
}
