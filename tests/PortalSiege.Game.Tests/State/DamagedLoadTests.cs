/*
 * Checks how loading a state copes with stored entries that no longer decode. Each test writes
 * good values through Security, spoils some stored texts or swaps the cipher keys, then builds a
 * state and inspects it together with the store or the log. Those are reached through static
 * members, so the class belongs to the shared state collection, whose tests xUnit runs one after
 * another.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class DamagedLoadTests
{
    private readonly StateRig rig = new();

    /// <summary>
    /// Replaces the raw stored text underneath the encryption, so the key must already have been
    /// written: its present text is what gets passed to the function.
    /// </summary>
    private void Spoil(string key, Func<string, string> how)
    {
        string hashed = Security.StoreKey(key);
        rig.Store.Entries[hashed] = how(rig.Store.Entries[hashed]);
    }

    [Fact]
    public void Damaged_entries_load_as_defaults_and_are_removed_while_good_ones_stay()
    {
        Security.SetInt("LV", 345);
        Security.SetString("GOLD", "987654321");
        Security.SetString("ALL_KILL", "4444");
        Security.SetInt("BEST_LV", 400);
        Security.SetInt("Now_Unit_LV_003", 12);
        // The first character always changes but the text stays valid base64. "345" plus its
        // 32-character digest pads to three cipher blocks; only the first two decrypt wrongly, so
        // the padding holds and the digest has to catch the damage.
        Spoil("LV", s => (s[0] == 'A' ? "B" : "A") + s[1..]);
        Spoil("GOLD", _ => "%%% not base64 %%%");
        // "4444" and its digest fill 48 bytes, or 64 base64 characters. Half of that decodes to 24
        // bytes, which is not a whole number of 16-byte blocks.
        Spoil("ALL_KILL", s => s[..(s.Length / 2)]);
        Log.ClearSinks();

        var state = rig.NewState();

        Assert.Equal(10, state.LV);
        Assert.Equal(BigInteger.Zero, state.GOLD);
        Assert.Equal(BigInteger.Zero, state.ALL_KILL);
        Assert.Equal(400, state.BEST_LV);
        Assert.Equal(12, state.Now_Unit_LV[3]);
        Assert.False(rig.Store.Has(Security.StoreKey("LV")));
        Assert.False(rig.Store.Has(Security.StoreKey("GOLD")));
        Assert.False(rig.Store.Has(Security.StoreKey("ALL_KILL")));
        string line = Assert.Single(Log.Recent, l => l.Contains("damaged entries"));
        // The names are expected in this order, which is not the order of the writes above.
        Assert.EndsWith("removed: GOLD, LV, ALL_KILL", line);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("345") || l.Contains("987654321") || l.Contains("4444"));

        // The second load finds the damaged keys missing rather than unreadable and must reach the
        // same defaults.
        var again = rig.NewState();
        Assert.Equal(10, again.LV);
        Assert.Equal(400, again.BEST_LV);
    }

    [Fact]
    public void An_entry_the_load_writes_again_keeps_its_new_value()
    {
        // One readable entry keeps this apart from the case where nothing reads and the save is
        // left alone.
        Security.SetInt("LV", 20);
        Security.SetInt(SaveKeys.Misile_TIER(0), 4);
        Security.SetInt("DIABLOLV_CHECK", 2);
        Spoil(SaveKeys.Misile_TIER(0), _ => "");
        Spoil("DIABLOLV_CHECK", s => s[1..]);

        var state = rig.NewState();

        Assert.Equal(1, state.Misile_TIER[0]);
        // The load itself writes both of these keys, so removing damaged entries must not take the
        // new values with them. The fallbacks 0 and 1 differ from the expected values, so a
        // missing entry fails.
        Assert.Equal(1, Security.GetInt(SaveKeys.Misile_TIER(0), 0));
        Assert.Equal(2, Security.GetInt("DIABLOLV_CHECK", 1));
    }

    [Fact]
    public void A_save_no_entry_of_which_reads_is_left_for_the_right_settings()
    {
        // Same key names (pass phrase A and salt), another cipher key: every entry is found and none reads.
        var foreign = new SecurityKeys(Settings.Current.Get("store.passphrase_a"), new string('7', 32),
            Convert.FromHexString(Settings.Current.Get("store.salt")));
        Security.UseKeys(foreign);
        Security.SetInt("LV", 345);
        Security.SetString("GOLD", "5000");
        Security.SetInt("BEST_LV", 400);
        Security.UseKeys(null);
        Log.ClearSinks();

        var state = rig.NewState();

        Assert.Equal(10, state.LV);
        Assert.Equal(BigInteger.Zero, state.GOLD);
        Assert.Contains(Log.Recent, l => l.StartsWith("[error] Save: none of its 3 entries", StringComparison.Ordinal));
        // Reading all three values back under the foreign keys proves that the load neither
        // removed nor overwrote them.
        Security.UseKeys(foreign);
        Assert.Equal(345, Security.GetInt("LV", 0));
        Assert.Equal("5000", Security.GetString("GOLD", ""));
        Assert.Equal(400, Security.GetInt("BEST_LV", 0));
        // The keys are static, so they are put back for the tests that follow.
        Security.UseKeys(null);
    }
}
