/*
 * Boots the real game through ArmyRig and checks that one second later the scene's army objects
 * exist, the 27 units are still inactive and the log's recent lines hold no error.
 */
namespace PortalSiege.Game.Tests.Army;

[Collection(ArmyCollection.Name)]
public sealed class ArmyBootTests
{
    [Fact]
    public void The_main_scene_holds_the_avatar_the_units_the_pools_and_the_list()
    {
        var rig = new ArmyRig();
        rig.Host.RunFor(1f);
        Assert.NotNull(rig.Shooter.player);
        Assert.Equal(27, rig.Hub.Units.Length);
        Assert.All(rig.Hub.Units, u => Assert.False(u.gameObject.activeSelf));
        Assert.Equal(27, Unit_Upgrade_List.me!.rows.Length);
        Assert.True(Misile_Pools.me!.Fireball_misile.Length > 100);
        Assert.DoesNotContain(PortalSiege.Engine.Log.Recent, l => l.StartsWith("[error]"));
    }
}
