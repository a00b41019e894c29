/*
 * Plays two minutes with only the fire key held, and expects at least two levels gained, some
 * kills and some gold.
 */
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Play_Tests
{
    [Fact]
    public void Holding_fire_plays_level_after_level_with_the_avatars_own_shots()
    {
        var g = new Battle_Game();
        g.Start_At(10);
        int fails = 0;
        Battle_Links.MainIcon_Slide = x => { if (x < 0) fails++; };
        Input.SetKey(Key.Space, true);
        try
        {
            g.Run(120f);
        }
        finally
        {
            // Key state is static, so it is released even when the run throws.
            Input.SetKey(Key.Space, false);
        }
        Assert.True(g.ND.LV >= 12, $"LV {g.ND.LV}, kills {g.ND.ALL_KILL}, fails {fails}");
        Assert.True(g.ND.ALL_KILL > 0);
        Assert.True(g.ND.GOLD > 0);
    }
}
