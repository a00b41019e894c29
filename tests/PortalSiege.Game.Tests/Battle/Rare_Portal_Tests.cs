/*
 * Checks rare portals: their look, the part they drop, and their escape when time runs out.
 * Rare_Portal raises the flag and kills the current portal, so the next level's portal is born
 * rare and uses the flag up. The details sit in portal_data, where Portal_Color is 1 to 4 for a
 * rare portal and 0 once it is ordinary.
 */
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Rare_Portal_Tests
{
    /// <summary>The next level's portal is born rare.</summary>
    private static Enemy Rare_Portal(Battle_Game g)
    {
        // Has to be set before the kill, because the new portal is born during the run that
        // follows.
        g.FM.Rare_Portal_Possible = true;
        g.Kill(g.Live_Portal()!);
        g.Run(0.7f);
        return g.Live_Portal()!;
    }

    /// <summary>Runs with every walker that gets close sent back to the right, so the run never fails.</summary>
    private static void Run_Holding_The_Line(Battle_Game g, float seconds)
    {
        for (float t = 0; t < seconds; t += GameTime.fixedDeltaTime)
        {
            g.Step();
            // A walker that passes x = 0 goes back to x = 12 after the same step; portals keep
            // their place.
            foreach (var e in g.FM.Live_Enemies)
                if (!e.Portal && e.transform.position.X < 0) e.transform.position = e.transform.position with { X = 12f };
        }
    }

    [Fact]
    public void A_rare_portal_shows_its_colour_and_part_and_drops_that_part_when_destroyed()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.ND.Portal_Parts_Drop_Per = 0;
        var portal = Rare_Portal(g);
        var rare = portal.portal_data!;

        Assert.False(g.FM.Rare_Portal_Possible);
        Assert.InRange(rare.Portal_Color, 1, 4);
        Assert.Contains(Battle_Game.Text("RARE_PORTAL"), g.Good);
        Assert.True(rare.Timer!.gameObject.activeSelf);
        Assert.Single(rare.Portal_Parts, p => p.activeSelf);
        Assert.True(rare.Portal_Parts[rare.Drop_Parts].activeSelf);
        // Colour and part are noted while the portal lives, as they choose which counter must
        // rise.
        int colour = rare.Portal_Color, part = rare.Drop_Parts;
        int before = g.ND.portal_Parts[colour].PORTAL_Parts_count[part];

        g.Run(1.1f);
        g.Kill(portal);

        Assert.Equal(before + 1, g.ND.portal_Parts[colour].PORTAL_Parts_count[part]);
    }

    [Fact]
    public void A_rare_portal_not_destroyed_in_30_seconds_escapes_healed_and_ordinary_and_the_pause_stops_its_clock()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        var portal = Rare_Portal(g);
        var rare = portal.portal_data!;
        // Outlasts the one-second shield, so the hit below takes health and the later healing can
        // be seen.
        g.Run(1.1f);
        portal.Hurt(0, 5, 0, default, null, false);
        Assert.True(portal.HP < portal.Basic_Data.HP);

        g.FM.Game_Speed = 0;
        // 40 s is more than the 30 s limit, so a clock that ran during the pause would already
        // have turned the portal ordinary.
        g.Run(40f);
        Assert.True(rare.Portal_Color > 0);
        g.FM.Game_Speed = 1;
        Run_Holding_The_Line(g, 30f);

        Assert.Equal(0, rare.Portal_Color);
        Assert.Contains(Battle_Game.Text("PORTAL_RUN"), g.Warnings);
        Assert.Equal(portal.Basic_Data.HP, portal.HP);
        Assert.DoesNotContain(rare.Portal_Parts, p => p.activeSelf);
        Assert.False(rare.Timer!.gameObject.activeSelf);
    }
}
