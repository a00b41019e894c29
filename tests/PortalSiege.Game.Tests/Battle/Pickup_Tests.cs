/*
 * Checks dropped pickups from their jump to their hiding, the reuse of the coin ring, and two
 * scene helpers for looping tiles and drawing depth. Pickup tests note OBJ_Pool.Coin_Number before
 * the drop, because that slot of g.Pool.Coin is the one the drop will take. Seconds_Until_Hidden
 * then steps the game and measures how long the pickup stays active.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Pickup_Tests
{
    /// <summary>Game seconds from now until the pickup is hidden (at most <paramref name="limit"/>).</summary>
    private static float Seconds_Until_Hidden(Battle_Game g, Fight_Item item, float limit, Action? each = null)
    {
        // Counts whole steps and calls each after every one; a result at or above limit means the
        // pickup was never seen hidden.
        float t = 0;
        while (item.gameObject.activeSelf && t < limit)
        {
            g.Step();
            t += GameTime.fixedDeltaTime;
            each?.Invoke();
        }
        return t;
    }

    [Fact]
    public void A_mineral_jumps_out_then_fades_within_three_quarters_to_about_a_second_after_its_jump()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        // Must be read before the kill, since dropping the coin moves the index on.
        int index = OBJ_Pool.Coin_Number;
        var e = g.Spawn(1)[0];
        var from = e.Hit_Point.position;

        g.Kill(e);
        var coin = g.Pool.Coin[index];
        Assert.True(coin.gameObject.activeSelf);
        Assert.Equal(Fight_Item.Mineral_Sprite, coin.sprite_img!.sprite);
        g.Step(2);
        Assert.NotEqual(from, coin.transform.position);

        // The jump takes 0.3 s, then 0.5..0.9 s of waiting and 0.25 s of fading.
        float gone = Seconds_Until_Hidden(g, coin, 5f);
        // The 0.1 s added is the two steps already run, so the accepted total is 0.95 to 1.6 s.
        Assert.InRange(gone + 0.1f, 0.3f + 0.75f - 0.1f, 0.3f + 1.15f + 0.15f);
    }

    [Fact]
    public void A_portal_part_is_counted_saved_announced_and_glows_before_it_goes()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        g.ND.Portal_Parts_Drop_Per = 0;
        var e = g.Spawn(1)[0];
        int index = OBJ_Pool.Coin_Number;
        int before = g.ND.portal_Parts[2].PORTAL_Parts_count[7];

        e.Make_Portal_Parts(2, 7);

        var part = g.Pool.Coin[index];
        Assert.Equal(before + 1, g.ND.portal_Parts[2].PORTAL_Parts_count[7]);
        Assert.Equal(before + 1, Security.GetInt("Portal_002_Parts_007_Count", -1));
        Assert.Equal(2, part.Item_Number);
        Assert.True(part.GGOK_Front);
        bool glowed = false;
        // The glow is over by the time the pickup hides, so |= keeps any sighting made along the
        // way.
        float gone = Seconds_Until_Hidden(g, part, 8f, () => glowed |= g.Pool.Get_Rare_EF!.activeInHierarchy);
        Assert.True(glowed);
        Assert.Contains(Battle_Game.Text("GET_PORTAL"), g.Good);
        // Jump 0.3 s, wait 0.5..0.9 s, rise 0.5 s, glow 2.5 s.
        Assert.InRange(gone, 0.3f + 0.5f + 0.5f + 2.5f - 0.1f, 0.3f + 0.9f + 0.5f + 2.5f + 0.2f);
        Assert.False(g.Pool.Get_Rare_EF!.activeSelf);
    }

    [Fact]
    public void A_full_coin_ring_reuses_its_oldest_pickup()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var e = g.Spawn(1)[0];
        // Three drops more than the ring holds wrap the index from 0 round to 3, with every slot
        // still shown.
        for (int i = 0; i < BattleSceneBuilder.Coins + 3; i++) e.MakeCoin();
        Assert.All(g.Pool.Coin, c => Assert.True(c.gameObject.activeSelf));
        Assert.Equal(3, OBJ_Pool.Coin_Number);
    }

    [Fact]
    public void Looping_tiles_leapfrog_as_the_field_scrolls()
    {
        var g = new Battle_Game();
        var parent = new GameObject("Loop_Test", g.Pool.transform);
        var tiles = new[] { new GameObject("Tile_0", parent.transform).transform, new GameObject("Tile_1", parent.transform).transform };
        var loop = parent.AddComponent<Map_Looping>();
        loop.Maps = tiles;
        loop.ThisTransform = parent.transform;
        parent.Reshow();
        Assert.Equal(Map_Looping.Tile_Width, tiles[1].localPosition.X);

        // Scrolls three tile widths to the left in 30 moves of a tenth of a width, with a step
        // after each so that the loop can react.
        for (int i = 1; i <= 30; i++)
        {
            parent.transform.localPosition = new Vector3(-3 * Map_Looping.Tile_Width * i / 30f, 0, 0);
            g.Step();
        }

        // Sorted because either tile may be in front; local offsets of 3 and 4 widths cancel the
        // parent's shift and cover the same view again.
        var xs = tiles.Select(t => t.localPosition.X).OrderBy(x => x).ToArray();
        Assert.Equal(3 * Map_Looping.Tile_Width, xs[0], 3);
        Assert.Equal(4 * Map_Looping.Tile_Width, xs[1], 3);
    }

    [Fact]
    public void A_live_depth_follows_the_position_lower_and_further_left_in_front()
    {
        var g = new Battle_Game();
        var go = new GameObject("Depth_Test", g.Pool.transform);
        go.AddComponent<Z_Update_Live>();
        go.transform.localPosition = new Vector3(4, -2, 9);
        g.Step();
        // -1 - 0.004 gives -1.004; the starting depth of 9 is overwritten.
        Assert.Equal(0.5f * -2 - 0.001f * 4, go.transform.localPosition.Z, 5);
    }
}
