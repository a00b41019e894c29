/*
 * Checks how settings are merged from a JSON file and an environment table, and how key material
 * is made from the result. Each test case works in its own temporary directory, made in the
 * constructor and deleted in Dispose. The environment is handed in as a Hashtable, so variables
 * set on the machine cannot change these results. The last test runs the real boot, which replaces
 * static state, and so the class joins the non-parallel state collection.
 */
using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "portalsiege-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private void WriteFile(string json) => File.WriteAllText(Path.Combine(dir, Settings.FileName), json);

    /// <summary>
    /// A complete set of well-formed values: two pass phrases of 32 hex digits and a salt of 16.
    /// Tests spoil or override one entry at a time.
    /// </summary>
    private const string Valid = """
        { "store.passphrase_a": "00000000000000000000000000000000", "store.passphrase_b": "11111111111111111111111111111111",
          "store.salt": "0001020304050607", "edition.vip": false }
        """;

    [Fact]
    public void The_environment_overrides_the_file_and_may_supply_what_it_lacks()
    {
        WriteFile("""{ "store.passphrase_a": "00000000000000000000000000000000", "edition.vip": false }""");
        // PORTALSIEGE_EDITION_VIP maps to edition.vip and wins over the file's false, while the
        // salt comes from the environment alone. OTHER lacks the prefix and must be ignored.
        var env = new Hashtable
        {
            ["PORTALSIEGE_EDITION_VIP"] = "true",
            ["PORTALSIEGE_STORE_SALT"] = "0001020304050607",
            ["OTHER"] = "x",
        };
        var s = Settings.Load(dir, env);
        Assert.True(s.VipVersion);
        Assert.Equal("0001020304050607", s.Get("store.salt"));
        Assert.Equal("00000000000000000000000000000000", s.Get("store.passphrase_a"));
        Assert.False(s.Has("other"));
    }

    [Fact]
    public void Overridden_pass_phrases_make_other_key_material()
    {
        WriteFile(Valid);
        var fromFile = SecurityKeys.FromSettings(Settings.Load(dir, new Hashtable()));
        var overridden = SecurityKeys.FromSettings(Settings.Load(dir, new Hashtable { ["PORTALSIEGE_STORE_PASSPHRASE_B"] = "22222222222222222222222222222222" }));
        // The second pass phrase feeds the cipher key but not the salt for store names, so
        // overriding it leaves entries findable under the same names.
        Assert.Equal(fromFile._saltForKey, overridden._saltForKey);
        Assert.NotEqual(fromFile._keys, overridden._keys);
    }

    /// <summary>
    /// The bad values are 31 digits, a non-hex G, 7 bytes of salt instead of 8, and nothing at all.
    /// Load accepts them; the check happens in FromSettings.
    /// </summary>
    [Theory]
    [InlineData("store.passphrase_a", "0000000000000000000000000000000")]
    [InlineData("store.passphrase_b", "1111111111111111111111111111111G")]
    [InlineData("store.salt", "00010203040506")]
    [InlineData("store.salt", "")]
    public void Malformed_key_settings_stop_start_up_naming_the_setting_but_not_its_value(string name, string bad)
    {
        WriteFile(Valid);
        var s = Settings.Load(dir, new Hashtable { [Settings.EnvName(name)] = bad });
        var e = Assert.Throws<InvalidDataException>(() => SecurityKeys.FromSettings(s));
        Assert.Contains(name, e.Message);
        Assert.Contains(Settings.FileName, e.Message);
        // Every string contains the empty string, so the check would fail for the empty case
        // without this guard.
        if (bad.Length > 0) Assert.DoesNotContain(bad, e.Message);
    }

    /// <summary>
    /// Covers text that does not parse, a root that is not an object, and a value that is not a
    /// scalar. The message must hold the full path, so the user can find the file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "store.salt": [1] }""")]
    public void A_broken_settings_file_names_itself(string json)
    {
        WriteFile(json);
        var e = Assert.Throws<InvalidDataException>(() => Settings.Load(dir, new Hashtable()));
        Assert.Contains(Path.Combine(dir, Settings.FileName), e.Message);
    }

    [Fact]
    public void The_boot_reads_the_settings_and_logs_no_secret()
    {
        Log.ClearSinks();
        var options = new GameBootOptions { Store = new MemoryPreferenceStore(), SkipLogo = true, Language = "English" };
        StateBoot.Load(options);
        // Read after the boot, so that the values searched for in the log are the ones the boot
        // really loaded.
        var shipped = Settings.Current;
        Assert.Same(options.Store, Security.Store);
        foreach (var secret in new[] { "store.passphrase_a", "store.passphrase_b", "store.salt" })
            Assert.DoesNotContain(Log.Recent, l => l.Contains(shipped.Get(secret)));
    }
}
