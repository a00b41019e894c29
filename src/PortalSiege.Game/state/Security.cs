using System.Security.Cryptography;
using System.Text;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The secure preference store: each key is hashed (MD5 of the key text joined with the key salt) and each value is
/// enciphered with AES-256-CBC together with its MD5 tag, so an edited entry reads as absent. The format is written
/// down in docs/save-format.md. Main thread only.
/// </summary>
public static class Security
{
    public const int _hashLen = 32;

    /// <summary>The platform store under the secure one; the boot points it at the game's store.</summary>
    public static IPreferenceStore Store = new MemoryPreferenceStore();

    private static SecurityKeys? keys;
    private static Aes? aes;
    // PERF: a key's store name never changes, so it is hashed once per run instead of on every read and write.
    private static readonly Dictionary<string, string> StoreKeys = new(StringComparer.Ordinal);

    /// <summary>The key material, derived once from the build settings on first use.</summary>
    public static SecurityKeys Keys
    {
        get => keys ??= SecurityKeys.FromSettings(Settings.Current);
    }

    /// <summary>Replaces the key material (another build's settings, in tools and tests).</summary>
    public static void UseKeys(SecurityKeys? material)
    {
        keys = material;
        aes?.Dispose();
        aes = null;
        StoreKeys.Clear();
    }

    private static Aes Cipher
    {
        get
        {
            if (aes != null) return aes;
            // PERF: one cipher object keeps the key schedule; every call still runs a full CBC transform from the IV.
            var a = Aes.Create();
            a.Key = Keys._keys;
            return aes = a;
        }
    }

    public static string MakeHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static byte[] Encrypt(byte[] plain) => Cipher.EncryptCbc(plain, Keys._iv, PaddingMode.PKCS7);

    public static byte[] Decrypt(byte[] cipher) => Cipher.DecryptCbc(cipher, Keys._iv, PaddingMode.PKCS7);

    public static string Encrypt(string plain) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plain)));

    /// <summary>The inverse of <see cref="Encrypt(string)"/>; throws on text that is not Base64 or not our cipher text.</summary>
    public static string Decrypt(string stored) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(stored)));

    public static string StoreKey(string key)
    {
        if (StoreKeys.TryGetValue(key, out var hashed)) return hashed;
        hashed = MakeHash(key + Keys._saltForKey);
        StoreKeys[key] = hashed;
        return hashed;
    }

    public static void SetSecurityValue(string key, string value)
    {
        Store.Set(StoreKey(key), Encrypt(value + MakeHash(value)));
    }

    /// <summary>The stored value, or empty text when the entry is absent, damaged, foreign or not even Base64.</summary>
    public static string GetSecurityValue(string key) => Read(key, out string body) == Entry.Readable ? body : "";

    /// <summary>What a read found under a key: nothing, a value the tag vouches for, or text that cannot be read.</summary>
    public enum Entry { Absent, Readable, Damaged }

    /// <summary>Counts, while set (the load sets it), the reads that found a value and names the keys whose entry was damaged.</summary>
    public sealed class ReadAudit
    {
        public int Readable;
        public readonly List<string> Damaged = new();
    }

    public static ReadAudit? Audit;

    /// <summary>True when the key has an entry that does not read (altered, cut short, not Base64, another build's cipher).</summary>
    public static bool IsDamaged(string key) => Inspect(key, out _) == Entry.Damaged;

    private static Entry Read(string key, out string body)
    {
        var found = Inspect(key, out body);
        if (Audit != null)
        {
            if (found == Entry.Readable) Audit.Readable++;
            else if (found == Entry.Damaged) Audit.Damaged.Add(key);
        }
        return found;
    }

    private static Entry Inspect(string key, out string body)
    {
        body = "";
        string? stored = Store.Get(StoreKey(key));
        if (stored == null) return Entry.Absent;
        if (stored.Length == 0) return Entry.Damaged;
        string plain;
        try
        {
            plain = Decrypt(stored);
        }
        catch (FormatException)
        {
            return Entry.Damaged;
        }
        catch (CryptographicException)
        {
            return Entry.Damaged;
        }
        if (plain.Length < _hashLen) return Entry.Damaged;
        string value = plain[..^_hashLen];
        if (!string.Equals(MakeHash(value), plain[^_hashLen..], StringComparison.Ordinal)) return Entry.Damaged;
        body = value;
        return Entry.Readable;
    }

    public static void SetInt(string key, int value) => SetSecurityValue(key, Inv.S(value));
    public static void SetLong(string key, long value) => SetSecurityValue(key, Inv.S(value));

    /// <summary>The shortest text that reads back as the same float, invariant culture ("1.5", "1E+10").</summary>
    public static void SetFloat(string key, float value) => SetSecurityValue(key, value.ToString(Inv.C));

    public static void SetString(string key, string value) => SetSecurityValue(key, value);

    public static void SetBig(string key, BigNum value) => SetSecurityValue(key, BigNums.Text(value));

    public static int GetInt(string key, int fallback)
    {
        string v = GetSecurityValue(key);
        return v.Length > 0 && int.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, Inv.C, out int r) ? r : fallback;
    }

    public static long GetLong(string key, long fallback)
    {
        string v = GetSecurityValue(key);
        return v.Length > 0 && long.TryParse(v, System.Globalization.NumberStyles.AllowLeadingSign, Inv.C, out long r) ? r : fallback;
    }

    public static float GetFloat(string key, float fallback)
    {
        string v = GetSecurityValue(key);
        return v.Length > 0 && Inv.TryFloat(v, out float r) ? r : fallback;
    }

    public static string GetString(string key, string fallback)
    {
        string v = GetSecurityValue(key);
        return v.Length > 0 ? v : fallback;
    }

    /// <summary>A big number from its decimal text; absent or not a number gives the default.</summary>
    public static BigNum GetBig(string key, BigNum fallback) => BigNums.Parse(GetSecurityValue(key), fallback);

    public static void DeleteKey(string key) => Store.Delete(StoreKey(key));
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Flush();
}
