using System.Security.Cryptography;
using System.Text;

namespace PortalSiege.Game;

/// <summary>
/// The store's key material, derived once from the two pass phrases and the 8-byte salt with PBKDF2-HMAC-SHA1
/// (1000 iterations): the key salt from pass phrase A, the cipher key and IV from one stream of pass phrase B.
/// </summary>
public sealed class SecurityKeys
{
    public const int keySize = 256;
    public const int blockSize = 128;
    public const int Iterations = 1000;

    /// <summary>Base64 of 16 bytes derived from pass phrase A; joined to every key text before it is hashed.</summary>
    public readonly string _saltForKey;
    public readonly byte[] _keys;
    public readonly byte[] _iv;

    public SecurityKeys(string passphraseA, string passphraseB, byte[] salt)
    {
        if (salt.Length != 8) throw new ArgumentException("the store salt must be 8 bytes", nameof(salt));
        var a = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passphraseA), salt, Iterations, HashAlgorithmName.SHA1, blockSize / 8);
        _saltForKey = Convert.ToBase64String(a);
        var b = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passphraseB), salt, Iterations, HashAlgorithmName.SHA1, keySize / 8 + blockSize / 8);
        _keys = b[..(keySize / 8)];
        _iv = b[(keySize / 8)..];
    }

    /// <summary>The key material of the build settings; a malformed setting stops start-up naming the setting, never its value.</summary>
    public static SecurityKeys FromSettings(Settings s)
    {
        string a = Require(s, "store.passphrase_a", 32);
        string b = Require(s, "store.passphrase_b", 32);
        string salt = Require(s, "store.salt", 16);
        return new SecurityKeys(a, b, Convert.FromHexString(salt));
    }

    private static string Require(Settings s, string name, int hexDigits)
    {
        string v = s.Get(name);
        if (v.Length != hexDigits || !v.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f'))
            throw new InvalidDataException($"{s.Source}: setting \"{name}\" must be {hexDigits} lowercase hexadecimal digits");
        return v;
    }
}
