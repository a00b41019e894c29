/*
 * Drives Security's typed setters and getters against the rig's in-memory store and checks what
 * comes back from intact, missing, damaged and differently keyed entries. A setter puts encrypted
 * Base64 text under a hashed name, and a getter turns that text back into a value or falls back to
 * the caller's default. The damage tests go round the setters and change the raw text in
 * rig.Store.Entries, finding the entry through StoreKey. Store and key material are static, so the
 * class belongs to the collection that runs without parallel tests. The last tests pin the key
 * derivation itself, on which old saves depend.
 */
using System.Numerics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class SecurityTests
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so the rig's
    /// constructor gives each one an empty store and the default key material. Tests that never
    /// mention the rig still rely on that reset.
    /// </summary>
    private readonly StateRig rig = new();

    /// <summary>
    /// Each row holds the expected text, a write and a read. The fallback differs from the stored
    /// value, so a lost entry shows up: an int 3 must read as float 3, not 9. In two rows the
    /// fallback is the expected result, because "1.5" is no int and an empty string counts as
    /// unset. 9007199254740993 is 2^53 + 1, which a double cannot hold, so a detour through
    /// floating point would return a neighbouring number.
    /// </summary>
    public static TheoryData<string, Action<string>, Func<string, string>> RoundTrips => new()
    {
        { "57", k => Security.SetInt(k, 57), k => Security.GetInt(k, 10).ToString(CultureInfo.InvariantCulture) },
        { "-2147483648", k => Security.SetInt(k, int.MinValue), k => Security.GetInt(k, 10).ToString(CultureInfo.InvariantCulture) },
        { "9007199254740993", k => Security.SetLong(k, 9007199254740993L), k => Security.GetLong(k, 0).ToString(CultureInfo.InvariantCulture) },
        { "1.5", k => Security.SetFloat(k, 1.5f), k => Security.GetFloat(k, 0).ToString(CultureInfo.InvariantCulture) },
        { "3", k => Security.SetInt(k, 3), k => Security.GetFloat(k, 9).ToString(CultureInfo.InvariantCulture) },
        { "10", k => Security.SetFloat(k, 1.5f), k => Security.GetInt(k, 10).ToString(CultureInfo.InvariantCulture) },
        { "default", k => Security.SetString(k, ""), k => Security.GetString(k, "default") },
        { "미네랄 ✓ /3/7", k => Security.SetString(k, "미네랄 ✓ /3/7"), k => Security.GetString(k, "") },
        { "123456789012345678901234567890", k => Security.SetBig(k, BigInteger.Parse("123456789012345678901234567890")), k => Security.GetBig(k, 0).ToString() },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Written_values_read_back_as_their_type_allows(string expected, Action<string> write, Func<string, string> read)
    {
        write("Some_Key");
        Assert.Equal(expected, read("Some_Key"));
    }

    [Fact]
    public void A_fresh_store_reads_every_type_as_its_default()
    {
        Assert.Equal(10, Security.GetInt("Never", 10));
        Assert.Equal(-4L, Security.GetLong("Never", -4));
        Assert.Equal(0.25f, Security.GetFloat("Never", 0.25f));
        Assert.Equal("d", Security.GetString("Never", "d"));
        // Reading must not create entries, so the store is still empty after four misses.
        Assert.Empty(rig.Store.Entries);
    }

    /// <summary>
    /// German formatting would write "1234,5", and a save made on one device would then be misread
    /// on another. The test looks at the decrypted text as well as the float, since a writer and
    /// reader that both used the comma would still agree with each other.
    /// </summary>
    [Fact]
    public void Floats_are_written_and_read_the_same_under_a_comma_decimal_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Security.SetFloat("F", 1234.5f);
            Assert.Equal("1234.5", Security.GetSecurityValue("F"));
            Assert.Equal(1234.5f, Security.GetFloat("F", 0));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Each function takes the stored Base64 text and returns a spoilt one, and together they fail
    /// at different stages of reading. The 16 bytes cut off are one cipher block, so the remainder
    /// still has a valid block length, as do the 32 plain bytes. The last two rows are encrypted
    /// with the real keys and therefore decrypt cleanly, which leaves the tag check as the one
    /// thing that can reject them.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "one character changed", s => (s[0] == 'A' ? "B" : "A") + s[1..] },
        { "cut short by one block", s => Convert.ToBase64String(Convert.FromBase64String(s)[..^16]) },
        { "truncated text", s => s[..(s.Length / 2)] },
        { "not Base64", _ => "%%% not base64 %%%" },
        { "Base64 that is not our cipher text", _ => Convert.ToBase64String(Encoding.UTF8.GetBytes("0123456789abcdef0123456789abcdef")) },
        { "cipher text of a plain shorter than the tag", _ => Security.Encrypt("short") },
        { "cipher text whose tag does not match", _ => Security.Encrypt("99" + new string('0', 32)) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_reads_as_the_default_and_logs_nothing_of_it(string damage, Func<string, string> spoil)
    {
        Security.SetInt("GOLD_like", 4242);
        string hashed = Security.StoreKey("GOLD_like");
        rig.Store.Entries[hashed] = spoil(rig.Store.Entries[hashed]);
        Log.ClearSinks();

        // The damage name is passed as the failure message to show which row broke. The fallback 7
        // differs from 4242, so a surviving value cannot pass for the default.
        Assert.True(Security.GetInt("GOLD_like", 7) == 7, damage);
        // Underneath the typed getters a damaged entry yields an empty string, the same as a value
        // that was never usable, and GetInt turns that into its default.
        Assert.Equal("", Security.GetSecurityValue("GOLD_like"));
        Assert.DoesNotContain(Log.Recent, line => line.Contains("4242") || line.Contains(rig.Store.Entries[hashed]));
    }

    [Fact]
    public void A_value_copied_to_another_key_reads_as_the_copied_value()
    {
        Security.SetInt("LV", 500);
        Security.SetInt("BEST_LV", 10);
        rig.Store.Entries[Security.StoreKey("BEST_LV")] = rig.Store.Entries[Security.StoreKey("LV")];
        Assert.Equal(500, Security.GetInt("BEST_LV", 0));
    }

    /// <summary>
    /// Recomputes the hash independently: UTF-8 bytes of the key followed directly by the salt
    /// text. "GOLD " with a trailing space must give another name, so keys are not trimmed. A salt
    /// of 24 characters ending in "==" is Base64 for 16 bytes.
    /// </summary>
    [Fact]
    public void Store_keys_are_stable_lowercase_md5_hex_of_the_key_and_its_salt()
    {
        string hashed = Security.StoreKey("GOLD");
        Assert.Matches("^[0-9a-f]{32}$", hashed);
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("GOLD" + Security.Keys._saltForKey))), hashed);
        Assert.NotEqual(Security.StoreKey("GOLD "), hashed);
        Assert.Equal(24, Security.Keys._saltForKey.Length);
        Assert.EndsWith("==", Security.Keys._saltForKey);
    }

    [Fact]
    public void The_shipped_key_material_never_changes()
    {
        // Pinned once: a change to the shipped settings would make every existing save unreadable.
        Assert.Equal(ShippedSaltForKey, Security.Keys._saltForKey);
        Assert.Equal(ShippedGoldStoreKey, Security.StoreKey("GOLD"));
        // Comparing with a literal works because encryption is deterministic: the same plain text
        // under the same key and IV gives the same cipher text.
        Assert.Equal(ShippedEncrypted57, Security.Encrypt("57"));
    }

    internal const string ShippedSaltForKey = "pEQNmp2czr3f+SKDceGofA==";
    internal const string ShippedGoldStoreKey = "c2503248ffd4a1d761d08a1273931a39";
    /// <summary>
    /// This decodes to 16 bytes, a single block, so Encrypt adds no tag of its own; the damage rows
    /// use that to build entries with a missing or wrong tag.
    /// </summary>
    internal const string ShippedEncrypted57 = "0UaJJVt+1F4lt2ze58mFfA==";

    /// <summary>
    /// Reading with foreign keys must leave the stored entry alone, because the same entry has to
    /// give 77 again once UseKeys(null) brings back the default material.
    /// </summary>
    [Fact]
    public void Another_builds_key_material_reads_every_entry_as_its_default()
    {
        Security.SetInt("LV", 77);
        Security.UseKeys(new SecurityKeys(new string('1', 32), new string('2', 32), new byte[8]));
        Assert.Equal(10, Security.GetInt("LV", 10));
        Security.UseKeys(null);
        Assert.Equal(77, Security.GetInt("LV", 10));
    }

    [Fact]
    public void Derivation_is_the_same_on_every_run_and_cuts_one_stream_into_key_and_iv()
    {
        var salt = Convert.FromHexString("0011223344556677");
        var a = new SecurityKeys("0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210", salt);
        var b = new SecurityKeys("0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210", salt);
        Assert.Equal(a._saltForKey, b._saltForKey);
        Assert.Equal(a._keys, b._keys);
        // One PBKDF2 run of 48 bytes supplies both parts: bytes 0 to 31 are the key and bytes 32
        // to 47 the IV. Deriving the IV in a separate run would start the stream over and repeat
        // the first key bytes, and existing saves would no longer decrypt.
        var stream = Rfc2898DeriveBytes.Pbkdf2("fedcba9876543210fedcba9876543210"u8, salt, 1000, HashAlgorithmName.SHA1, 48);
        Assert.Equal(stream[..32], a._keys);
        Assert.Equal(stream[32..], a._iv);
    }
}
