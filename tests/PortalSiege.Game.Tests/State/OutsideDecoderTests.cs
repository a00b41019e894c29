/*
 * Plays a game into a real SQLite file, closes it, and reads the rows back with independent code.
 * Decoder takes the pass phrases and salt from settings.json, derives the name suffix, cipher key
 * and IV once in its constructor, then turns names into row keys with StoreKey and row values into
 * plain text with Read. The test first requires every row but Language to decode, then compares
 * chosen entries with the state still in memory. A format change made only on the game's side
 * therefore fails here.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

/// <summary>
/// A save read by a decoder that knows only docs/save-format.md: its own PBKDF2, hashing and cipher calls, its own
/// SQL, none of the game's store code.
/// </summary>
[Collection(StateCollection.Name)]
public sealed class OutsideDecoderTests
{
    [Fact]
    public void Every_entry_of_a_save_made_by_the_game_decodes_from_the_documented_format()
    {
        var rig = new StateRig();
        string dir = Path.Combine(Path.GetTempPath(), "portalsiege-decode-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string db = Path.Combine(dir, "prefs.db");
        try
        {
            Now_Data played;
            using (var store = new SqlitePreferenceStore(db))
            {
                // Both static references are pointed at the SQLite store after the rig is built
                // and before the state loads, so the whole game is written to this file.
                GameBoot.Options.Store = store;
                Security.Store = store;
                played = rig.NewState();
                SaveReloadTests.Play(played);
                // These changes follow Play because Play assigns many of the same fields,
                // Mineral_Buff_Time and NOW_KILL among them, and would overwrite them.
                played.GoldChange(BigInteger.Parse("98765432109876543210"));
                played.MEDAL_Change(-3);
                played.EVENT_Candy_Change(12);
                // 12.75 is exact in binary, so its stored text can be compared literally.
                // Assigning the field stores nothing; the save call after it does.
                played.Mineral_Buff_Time = 12.75f;
                played.Buff_Time_Save(0);
                played.Count_Event(Quest_Goal_Type.ALL_KILL, 41);
                Security.SetString("IAIP", "/3/7");
            }
            // Pooled connections keep the file open after the store is disposed.
            SqliteConnection.ClearAllPools();

            var decoder = new Decoder(Path.Combine(GameBoot.FindContentDir(), "settings.json"));
            var entries = ReadAll(db);
            // Without a minimum count, a nearly empty save would pass the loop below while proving
            // little.
            Assert.True(entries.Count > 100, "the save holds a whole played state");
            Assert.Equal("English", entries["Language"]);
            foreach (var (key, value) in entries)
            {
                // Language is stored as plain text under its own name, so there is nothing to
                // decode.
                if (key == "Language") continue;
                // Read returns null only when the digest does not match; bad base64 or padding
                // throws, which fails the test too.
                Assert.True(decoder.Read(value) != null, $"entry {key} does not decode");
            }

            string Named(string name) => decoder.Read(entries[decoder.StoreKey(name)])!;
            Assert.Equal(BigNums.Text(played.GOLD), Named("GOLD"));
            Assert.Equal(BigNums.Text(played.ALL_MINERAL), Named("ALL_MINERAL"));
            Assert.Equal(BigNums.Text(played.MEDAL), Named("MEDAL"));
            Assert.Equal(Inv.S(played.Event_Candy), Named("Event_Candy"));
            Assert.Equal(BigNums.Text(played.Arch_Star), Named("Arch_Star"));
            Assert.Equal(Inv.S(played.Now_Unit_LV[26]), Named("Now_Unit_LV_026"));
            Assert.Equal(Inv.S(played.portal_Parts[4].PORTAL_Parts_count[9]), Named("Portal_004_Parts_009_Count"));
            Assert.Equal("12.75", Named("Mineral_Buff_Time"));
            Assert.Equal(BigNums.Text(played.NOW_KILL), Named("NOW_KILL"));
            Assert.Equal("2", Named("DIABLOLV_CHECK"));
            Assert.Equal("/3/7", Named("IAIP"));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            // A file that is still held must not turn a finished test into a failure, so the
            // folder is then left behind.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static Dictionary<string, string> ReadAll(string db)
    {
        var all = new Dictionary<string, string>();
        // Read-only mode keeps the check from changing or creating the file, and without pooling
        // the handle is released on dispose.
        using var c = new SqliteConnection("Data Source=" + db + ";Mode=ReadOnly;Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read()) all[r.GetString(0)] = r.GetString(1);
        return all;
    }

    private sealed class Decoder
    {
        private readonly string keySalt;
        private readonly byte[] key, iv;

        public Decoder(string settingsPath)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(settingsPath));
            string a = doc.RootElement.GetProperty("store.passphrase_a").GetString()!;
            string b = doc.RootElement.GetProperty("store.passphrase_b").GetString()!;
            // Two hex digits make one byte: i = 1 reads characters 2 and 3. Exactly eight bytes
            // are taken.
            byte[] salt = Enumerable.Range(0, 8).Select(i => Convert.ToByte(doc.RootElement.GetProperty("store.salt").GetString()!.Substring(i * 2, 2), 16)).ToArray();
            // The suffix for names is the base64 text of the 16 derived bytes, not the bytes
            // themselves.
            keySalt = Convert.ToBase64String(Pbkdf2Sha1(Encoding.UTF8.GetBytes(a), salt, 1000, 16));
            // One 48-byte derivation supplies both parts: the first 32 bytes are the AES-256 key
            // and the last 16 the IV. Two separate derivations would give a different IV.
            byte[] stream = Pbkdf2Sha1(Encoding.UTF8.GetBytes(b), salt, 1000, 48);
            key = stream.Take(32).ToArray();
            iv = stream.Skip(32).ToArray();
        }

        public string StoreKey(string name) => Md5Hex(name + keySalt);

        /// <summary>
        /// The plain text is the value followed by the 32 hex characters of its MD5, so "345"
        /// decrypts to 35 characters. Null means that the text is too short or the digest does not
        /// match.
        /// </summary>
        public string? Read(string stored)
        {
            byte[] cipher = Convert.FromBase64String(stored);
            using var aes = Aes.Create();
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            using var decryptor = aes.CreateDecryptor(key, iv);
            string plain = Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
            if (plain.Length < 32) return null;
            string body = plain.Substring(0, plain.Length - 32);
            return Md5Hex(body) == plain.Substring(plain.Length - 32) ? body : null;
        }

        private static string Md5Hex(string text)
        {
            using var md5 = MD5.Create();
            // Two lowercase digits per byte, with leading zeros, give the fixed 32 characters that
            // Read cuts off.
            return string.Concat(md5.ComputeHash(Encoding.UTF8.GetBytes(text)).Select(x => x.ToString("x2", Inv.C)));
        }

        /// <summary>PBKDF2 written out from RFC 2898: block i is U1 xor … xor Uc with U1 = HMAC(P, S || INT(i)).</summary>
        private static byte[] Pbkdf2Sha1(byte[] password, byte[] salt, int iterations, int length)
        {
            using var hmac = new HMACSHA1(password);
            var output = new List<byte>();
            // A SHA-1 block yields 20 bytes, so 48 bytes take three blocks and the surplus 12 are
            // cut at the end. Numbering starts at 1, and the number is appended to the salt with
            // its high byte first.
            for (int block = 1; output.Count < length; block++)
            {
                byte[] u = hmac.ComputeHash(salt.Concat(new[] { (byte)(block >> 24), (byte)(block >> 16), (byte)(block >> 8), (byte)block }).ToArray());
                byte[] t = (byte[])u.Clone();
                // U1 already counts as the first round, so 1000 iterations mean 999 passes here.
                for (int n = 1; n < iterations; n++)
                {
                    u = hmac.ComputeHash(u);
                    for (int j = 0; j < t.Length; j++) t[j] ^= u[j];
                }
                output.AddRange(t);
            }
            return output.Take(length).ToArray();
        }
    }
}
