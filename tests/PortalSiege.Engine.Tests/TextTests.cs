/*
 * Checks label markup, its cached parsing, localization and the typewriter reveal. Where a label
 * is needed, the builder given to TestWorld.Boot creates it and stores it in a captured local,
 * which the test reads once Boot has returned. Localization keeps static tables, so the lookup
 * test clears them before filling its own. Time passes only through the host, which makes the
 * reveal counts predictable.
 */
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class TextTests
{
    /// <summary>
    /// A colour tag takes six or eight hex digits and [-] returns to the colour before it. In the
    /// third case b is green, c blue, the first [-] goes back to green for d and the second to
    /// white for e. A surplus [-] is swallowed, and brackets that form no tag, such as five digits,
    /// stay in the text. Empty input gives no runs.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain@FFFFFF")]
    [InlineData("[FF0000]red[-] back", "red back", "red@FF0000| back@FFFFFF")]
    [InlineData("a[00FF00]b[0000FF]c[-]d[-]e", "abcde", "a@FFFFFF|b@00FF00|c@0000FF|d@00FF00|e@FFFFFF")]
    [InlineData("[-][-]x", "x", "x@FFFFFF")]
    [InlineData("[oops] [12345] [", "[oops] [12345] [", "[oops] [12345] [@FFFFFF")]
    [InlineData("[FF000080]half", "half", "half@FF000080")]
    [InlineData("", "", "")]
    public void Markup_gives_plain_text_and_coloured_runs(string marked, string plain, string runs)
    {
        var list = new List<TextRun>();
        var text = Label.ParseMarkup(marked, Color.White, list);
        Assert.Equal(plain, text);
        // ToHex gives six digits for an opaque colour and eight otherwise, hence FFFFFF beside
        // FF000080.
        Assert.Equal(runs, string.Join("|", list.Select(r => text.Substring(r.start, r.length) + "@" + r.color.ToHex())));
    }

    [Fact]
    public void A_label_reads_its_markup_again_only_when_its_text_changes()
    {
        Label? label = null;
        TestWorld.Boot(_ => label = new GameObject("L", TestWorld.Canvas().transform).AddComponent<Label>());
        label!.text = "[FF000080]hit[-] 12";
        label.color = Color.White;
        Assert.Equal("hit 12", label.PlainText);
        // The count is taken after PlainText was read, so the first parse is already in it and
        // later checks compare against this baseline.
        int parses = label.MarkupParseCount;

        // A fade: the runs take the new alpha (a marked colour's alpha times it) without reading the markup.
        label.color = Color.White.WithAlpha(0.5f);
        var faded = label.Runs;
        Assert.Equal(parses, label.MarkupParseCount);
        // Hex 80 is 128, so the marked run has alpha 128 / 255 × 0.5, about 0.251, while the
        // unmarked run simply takes 0.5.
        Assert.Equal(0x80 / 255f * 0.5f, faded[0].color.a, 3);
        Assert.Equal(0.5f, faded[1].color.a, 3);
        label.color = new Color(0f, 1f, 0f, 1f);
        Assert.Equal("00FF00", label.Runs[1].color.ToHex()[..6]);
        Assert.Equal(parses, label.MarkupParseCount);

        // The same words in a new string are not a new text; other words are.
        label.text = string.Concat("[FF000080]hit[-] ", "12");
        Assert.Equal("hit 12", label.PlainText);
        Assert.Equal(parses, label.MarkupParseCount);
        label.text = "[0000FF]miss[-]";
        Assert.Equal("miss", label.PlainText);
        Assert.Equal(parses + 1, label.MarkupParseCount);
        // The label's own colour is green by now; a blue run shows that a marked colour replaces
        // it and is not multiplied with it, which would give black.
        Assert.Equal("0000FF", label.Runs[0].color.ToHex()[..6]);
    }

    [Fact]
    public void Lookups_fall_back_then_mark_a_missing_key_and_labels_follow_a_language_switch()
    {
        Localization.Clear();
        Localization.SetTable("en", new Dictionary<string, string> { ["HELLO"] = "Hello", ["ONLY_EN"] = "English", ["FMT"] = "{0} gold" });
        // Korean lacks ONLY_EN and has a broken FMT, so the fallback to English and the failed
        // format each get a case.
        Localization.SetTable("ko", new Dictionary<string, string> { ["HELLO"] = "안녕", ["FMT"] = "{0 broken" });
        Assert.True(Localization.TrySetLanguage("ko"));
        Assert.False(Localization.TrySetLanguage("xx"));
        Assert.Equal("ko", Localization.Language);

        Assert.Equal("안녕", Localization.Get("HELLO"));
        Assert.Equal("English", Localization.Get("ONLY_EN"));
        Assert.Equal("#NOPE#", Localization.Get("NOPE"));
        Assert.False(Localization.Has("NOPE"));
        // A pattern that cannot be formatted comes back as it stands, with no exception.
        Assert.Equal("{0 broken", Localization.Format("FMT", 5));

        Label? label = null;
        var host = TestWorld.Boot(_ =>
        {
            label = new GameObject("L", TestWorld.Canvas().transform).AddComponent<Label>();
            label.localizationKey = "HELLO";
        });
        Assert.Equal("안녕", label!.text);
        Localization.Language = "en";
        host.Step();
        host.World.UI.Refresh();
        Assert.Equal("Hello", label.text);
        // English is current again, so FMT resolves to its valid pattern.
        Assert.Equal("1.5 gold", Localization.Format("FMT", 1.5));
    }

    [Fact]
    public void A_malformed_language_file_stops_loading_with_its_name_and_line()
    {
        var dir = Directory.CreateTempSubdirectory("lang");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, "en.json"), "{ \"A\": \"a\" }");
            // The value is missing after "B" on the third line, counting from one; en.json is
            // valid, so the error can only come from this file.
            File.WriteAllText(Path.Combine(dir.FullName, "fr.json"), "{\n \"A\": \"a\",\n \"B\": }");
            var e = Assert.Throws<InvalidDataException>(() => Localization.Load(dir.FullName));
            Assert.Contains("fr.json", e.Message);
            Assert.Contains("line 3", e.Message);
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void The_typewriter_reveals_in_game_time_and_starts_over_on_every_show()
    {
        Typewriter? tw = null;
        var host = TestWorld.Boot(_ =>
        {
            var go = new GameObject("T", TestWorld.Canvas().transform);
            go.AddComponent<Label>().text = "[FF0000]abcdefghij[-]";
            tw = go.AddComponent<Typewriter>();
            // Ten letters at 10 per second take one second; the tags do not count.
            tw.charactersPerSecond = 10f;
        });
        var label = tw!.GetComponent<Label>()!;
        host.RunFor(0.5f);
        // Half a second gives 5 letters, or 4 if the summed frame times fall just short.
        Assert.InRange(label.visibleCharacters, 4, 5);
        host.RunFor(0.6f);
        // After 1.1 seconds the reveal is over, and the count is then -1, not 10.
        Assert.Equal(-1, label.visibleCharacters);
        Assert.False(tw.isPlaying);
        tw.gameObject.Reshow();
        // No step runs after Reshow, so the restart has to happen during the call itself.
        Assert.Equal(0, label.visibleCharacters);
        Assert.True(tw.isPlaying);
    }
}
