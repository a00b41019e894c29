/*
 * Compares each language's army.json with the list of keys built by Keys_Used. That list is put
 * together by hand from fixed names and number ranges, so a new key, unit or option has to be
 * added both there and in the nine language files.
 */
using System.Text.Json;

namespace PortalSiege.Game.Tests.Army;

/// <summary>The army's texts: one file per language, the same keys in each, every key the army looks up present.</summary>
public sealed class Army_Text_Tests
{
    public static readonly string[] Languages =
        ["English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional", "Spanish", "Italian", "French", "German"];

    /// <summary>
    /// Tests run from a build output folder, so this climbs from there until it meets the folder
    /// holding the solution file. Running out of parents leaves dir null, which becomes an
    /// exception and not a wrong path.
    /// </summary>
    private static string Lang_Dir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found"), "content", "lang");
    }

    private static Dictionary<string, string> Read(string language)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Lang_Dir(), language, "army.json")));
        // A key written twice in one file makes ToDictionary throw, so duplicates fail the test
        // too.
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    private static IEnumerable<string> Keys_Used()
    {
        string[] fixedKeys = ["UNIT_SCREEN_TITLE", "UNLOCK_TITLE", "TIER_UP", "NO_MEMBER", "JOIN", "SUPERUP", "NEED_TEN",
            "NEED_LAST_UNIT", "NEED_MINERAL", "FREE_UP", "DPS", "CONDITION_A", "CONDITION_B", "NEED_HELLSTONE", "STEAMPACK_START_CHAT"];
        // Units are numbered from 0 (UNIT_000_NAME to UNIT_026_NAME) but options from 1 (001 to
        // 114). With the 15 fixed names that makes 15 + 54 + 228 = 297 keys.
        var perUnit = Enumerable.Range(0, 27).SelectMany(i => new[] { $"UNIT_{i:000}_NAME", $"ADD_PARTY_{i:000}" });
        var options = Enumerable.Range(1, 114).SelectMany(i => new[] { $"STATUS_{i:000}_NAME_A", $"STATUS_{i:000}_NAME_B" });
        return fixedKeys.Concat(perUnit).Concat(options);
    }

    [Fact]
    public void Every_language_gives_every_key_the_army_looks_up_and_no_other()
    {
        var expected = Keys_Used().OrderBy(k => k, StringComparer.Ordinal).ToArray();
        foreach (var language in Languages)
        {
            var table = Read(language);
            // Both sides are sorted by the same ordinal rule, so file order does not matter and a
            // missing or an extra key shows up as a difference.
            Assert.Equal(expected, table.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray());
            // Only the unit suffix of an option may be empty (a plain count has none).
            Assert.All(table.Where(kv => !kv.Key.EndsWith("_NAME_B")), kv => Assert.False(string.IsNullOrWhiteSpace(kv.Value), $"{language}: {kv.Key} is empty"));
        }
    }
}
