using System.Text.Json;

namespace PortalSiege.Desktop;

/// <summary>
/// The characters the font atlas must hold: printable ASCII, the Latin accents, a few symbols, the languages' own
/// names, and every character of every text in the language files (content/lang, any layout of folders) and the
/// balance tables (content/tables), so that no label meets a character the atlas lacks.
/// </summary>
public static class GlyphSet
{
    public static int[] Collect(params string[] textDirs)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) set.Add(c);
        foreach (int c in "•…–—‘’“”×÷←→↑↓★☆♥·※【】「」『』、。！？：；，（）～％＋－")
            set.Add(c);
        // The language list shows each language in its own script, whatever the current one is.
        AddText("English 한국어 日本語 简体中文 繁體中文 Español Italiano Français Deutsch", set);
        foreach (var dir in textDirs)
        {
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories))
            {
                try
                {
                    using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
                    AddStrings(doc.RootElement, set);
                }
                catch (JsonException e)
                {
                    // The language loader reports the broken file and stops start-up; the atlas just skips it.
                    Engine.Log.Warning($"Font atlas skips {Path.GetFileName(file)}: {e.Message}");
                }
            }
        }
        set.Remove(0xFEFF);
        return set.ToArray();
    }

    public static void AddText(string text, SortedSet<int> into)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp >= 0x20) into.Add(cp);
        }
    }

    private static void AddStrings(JsonElement e, SortedSet<int> into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: AddText(e.GetString()!, into); break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) AddStrings(x, into); break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) AddStrings(p.Value, into);
                break;
        }
    }
}
