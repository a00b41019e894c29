/*
 * Boots the whole game twice over one preference store to show that saved progress and language
 * survive a restart.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class BootTests
{
    [Fact]
    public void The_booted_game_loads_its_state_before_the_first_frame_and_a_reboot_finds_it_again()
    {
        var store = new MemoryPreferenceStore();
        var host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { Store = store, SkipLogo = true, Language = "Korean" }));
        host.Step();
        var state = Now_Data.me;
        Assert.NotNull(state);
        Assert.True(state.Loaded);
        Assert.Equal("Korean", store.Get("Language"));
        // The gain is never saved explicitly here, so the second boot finds it only if GoldChange
        // writes it at once.
        state.GoldChange(BigInteger.Parse("5000000"));

        // No language is passed this time, so Korean must come from the store.
        var again = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { Store = store, SkipLogo = true }));
        again.Step();
        Assert.NotSame(state, Now_Data.me);
        Assert.Equal(5000000, Now_Data.me!.GOLD);
        Assert.Equal("Korean", store.Get("Language"));
    }
}
