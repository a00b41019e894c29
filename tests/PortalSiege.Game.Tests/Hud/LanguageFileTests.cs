/*
 * Guards the translation files in content/lang and the loader that reads them. The first group of
 * tests loads the shipped files with Lang_Files.Read_All and compares them with the keys found in
 * the source code, with English, and with the glossary's wording. The second group writes small
 * files into a temporary folder from Make_Lang_Folder and checks that the loader merges them or
 * refuses them with a helpful message. Only the loading test changes the static Localization, and
 * it clears it at the end.
 */
using System.Text.RegularExpressions;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Hud;

/// <summary>The shipped texts: every key the code asks for is in every language, and broken files are named.</summary>
[Collection("Game")]
public class LanguageFileTests
{
    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    static readonly string LangDir = Path.Combine(RepoRoot(), "content", "lang");

    // The ways game code names a text key: the localization table itself, the seams' Text/Text_Format, the HUD's
    // Loc helpers and a label's key. Keys are upper-case words with underscores and "{0:000}"-style indices.
    static readonly Regex KeyUse = new(
        @"(?:Localization\.(?:Get|Format|Has)|\bText|\bText_Format|\bLoc\w*|localizationKey\s*=)\s*\(?\s*""([A-Z][A-Z0-9_]*(?:\{0(?::0+)?\}[A-Z0-9_]*)*)""",
        RegexOptions.Compiled);

    /// <summary>
    /// Scans the source text with KeyUse and yields each key with the file that holds it. A key is
    /// found only as a plain string literal right after the call or assignment; one held in a
    /// variable or an interpolated string is passed over.
    /// </summary>
    static IEnumerable<(string file, string key)> Keys_In_Code()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is not hand-written source, so it is left out.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in KeyUse.Matches(File.ReadAllText(file))) yield return (file, m.Groups[1].Value);
        }
    }

    [Fact]
    public void Every_key_the_code_asks_for_is_in_every_language()
    {
        var tables = Lang_Files.Read_All(LangDir);
        var missing = new List<string>();
        var keys = Keys_In_Code().ToList();
        // Were the pattern or path to match nothing, the loop would find nothing missing and the
        // test would pass without checking anything.
        Assert.NotEmpty(keys);
        // Name_Key builds these keys at run time, out of the scan's reach, so they are added here
        // under a file name used only in the message.
        keys.AddRange(Lang_Files.Languages.Select(l => ("Language_Popup.cs", Language_Popup.Name_Key(l))));
        foreach (var (file, key) in keys)
        {
            foreach (var (language, table) in tables)
            {
                // A key with an index becomes a pattern, and one matching entry is enough.
                // "STATUS_{0:000}_NAME_A" turns into ^STATUS_[0-9]{3}_NAME_A$, which
                // STATUS_010_NAME_A satisfies, while a bare {0} accepts any run of digits.
                // Regex.Escape puts a backslash before the opening brace only, so that one is
                // undone first.
                bool found = key.Contains('{')
                    ? table.Keys.Any(k => Regex.IsMatch(k, "^" + Regex.Replace(Regex.Escape(key).Replace(@"\{", "{"), @"\{0(?::(0+))?}", m => m.Groups[1].Success ? $"[0-9]{{{m.Groups[1].Length}}}" : "[0-9]+") + "$"))
                    : table.ContainsKey(key);
                if (!found) missing.Add($"{language}: \"{key}\" (asked for in {Path.GetFileName(file)})");
            }
        }
        // A key used twice in one file gives identical lines, which Distinct folds into one.
        Assert.True(missing.Count == 0, "Missing texts:\n" + string.Join("\n", missing.Distinct()));
    }

    [Fact]
    public void Every_language_has_the_same_keys_as_English()
    {
        var tables = Lang_Files.Read_All(LangDir);
        // English is the reference, and the comparison runs both ways, so a leftover key in a
        // translation fails as surely as a missing one.
        var english = tables["English"].Keys.ToHashSet();
        var gaps = new List<string>();
        foreach (var (language, table) in tables)
        {
            gaps.AddRange(english.Except(table.Keys).Select(k => $"{language} lacks \"{k}\""));
            gaps.AddRange(table.Keys.Except(english).Select(k => $"{language} has \"{k}\" that English lacks"));
        }
        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    [Fact]
    public void Format_texts_take_the_same_arguments_in_every_language()
    {
        var tables = Lang_Files.Read_All(LangDir);
        // Reduces a text to its argument numbers: "{1:0} of {0}, {1}" gives "0,1". Word order,
        // repeats and number formats may therefore differ between languages, but the set of
        // arguments may not.
        static string Slots(string text) => string.Join(",", Regex.Matches(text, @"\{(\d+)[^}]*\}").Select(m => m.Groups[1].Value).Distinct().OrderBy(s => s));
        var wrong = new List<string>();
        // A key missing from a language is passed over here, since the test above already reports
        // it.
        foreach (var (key, english) in tables["English"])
            foreach (var (language, table) in tables)
                if (table.TryGetValue(key, out var text) && Slots(text) != Slots(english))
                    wrong.Add($"{language}: \"{key}\" uses {{{Slots(text)}}} where English uses {{{Slots(english)}}}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The glossary (docs/glossary.md) names each currency once per language; these are the words it replaced.
    [Theory]
    [InlineData("English", @"\b(crystals?|medals?|hellstones?|gold)\b")]
    [InlineData("Korean", "(크리스탈|메달|골드)")]
    [InlineData("Japanese", "(クリスタル|メダル|ゴールド)")]
    [InlineData("ChineseSimplified", "(水晶|奖牌|金币)")]
    [InlineData("ChineseTraditional", "(水晶|獎牌|金幣)")]
    [InlineData("Spanish", @"\b(cristal|cristales|medallas?|oro)\b")]
    [InlineData("Italian", @"\b(cristall[oi]|medagli[ae]|oro)\b")]
    [InlineData("French", @"\b(cristal|cristaux|médailles?)\b")]
    [InlineData("German", @"\b(Kristall\w*|Medaille\w*|Gold)\b")]
    public void Texts_use_the_glossarys_words_for_the_currencies(string language, string replaced)
    {
        var table = Lang_Files.Read_All(LangDir)[language];
        // Searches the texts and not the keys, ignoring case. The Latin-script patterns use word
        // boundaries, so "gold" is caught but "golden" is not; the Asian ones match anywhere in
        // the text.
        var hits = table.Where(p => Regex.IsMatch(p.Value, replaced, RegexOptions.IgnoreCase)).Select(p => $"{p.Key}: {p.Value}").ToList();
        Assert.True(hits.Count == 0, string.Join("\n", hits));
    }

    [Theory]
    [InlineData("{\n  \"A\": \"x\",\n  \"B\": 3\n}\n", 3, "must map to a text")]
    [InlineData("{\n  \"A\": \"x\"\n  \"B\": \"y\"\n}\n", 3, "")]
    [InlineData("{\n  \"A\": \"x\",\n  \"A\": \"y\"\n}\n", 3, "given twice")]
    [InlineData("[\"A\"]\n", 1, "one JSON object")]
    public void A_malformed_file_is_named_with_its_line(string json, int line, string what)
    {
        var dir = Make_Lang_Folder();
        File.WriteAllText(Path.Combine(dir, "Korean", "hud.json"), json);
        var e = Assert.Throws<InvalidDataException>(() => Lang_Files.Read_All(dir));
        Assert.Contains(Path.Combine("Korean", "hud.json"), e.Message);
        Assert.Contains($"line {line}:", e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void A_key_given_by_two_areas_of_one_language_is_refused()
    {
        var dir = Make_Lang_Folder();
        File.WriteAllText(Path.Combine(dir, "German", "hud.json"), "{\n  \"OK\": \"Gut\"\n}\n");
        File.WriteAllText(Path.Combine(dir, "German", "start.json"), "{\n  \"TAP\": \"Tippen\",\n  \"OK\": \"Okay\"\n}\n");
        var e = Assert.Throws<InvalidDataException>(() => Lang_Files.Read_All(dir));
        Assert.Contains("start.json: line 3", e.Message);
        Assert.Contains("hud.json", e.Message);
    }

    [Fact]
    public void A_missing_language_folder_stops_the_load()
    {
        var dir = Make_Lang_Folder();
        Directory.Delete(Path.Combine(dir, "Italian"), true);
        var e = Assert.Throws<InvalidDataException>(() => Lang_Files.Read_All(dir));
        Assert.Contains("Italian", e.Message);
    }

    [Fact]
    public void Loading_merges_the_areas_and_starts_in_English()
    {
        var dir = Make_Lang_Folder();
        File.WriteAllText(Path.Combine(dir, "Korean", "a.json"), "{ \"ONE\": \"하나\" }");
        File.WriteAllText(Path.Combine(dir, "Korean", "b.json"), "\uFEFF{ \"TWO\": \"둘\" }");
        File.WriteAllText(Path.Combine(dir, "English", "a.json"), "{ \"ONE\": \"one\", \"TWO\": \"two\" }");
        Lang_Files.Load(dir);
        Assert.Equal("English", Localization.Language);
        // Loading leaves English active, so Korean has to be chosen before its merged texts can be
        // read.
        Assert.True(Localization.TrySetLanguage("Korean"));
        Assert.Equal("하나", Localization.Get("ONE"));
        Assert.Equal("둘", Localization.Get("TWO"));
        // Drops the tiny tables from the static Localization so they do not outlive this test.
        Localization.Clear();
    }

    /// <summary>
    /// Makes an empty folder for each language, because the loader refuses a missing one but
    /// accepts one without files. The random name keeps tests from meeting each other's files.
    /// </summary>
    static string Make_Lang_Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ps-lang-" + Guid.NewGuid().ToString("N"));
        foreach (var l in Lang_Files.Languages) Directory.CreateDirectory(Path.Combine(dir, l));
        return dir;
    }
}
