using System.Text.Json;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Reads the texts: content/lang/{Language}/{area}.json, one folder per language and one file per subsystem
/// ("hud.json", "battle.json", ...), each one JSON object of key → text. The areas of a language merge into one
/// table; a key given by two files of the same language, a missing language folder or a malformed file stops
/// start-up with a message naming the file and line.
/// </summary>
public static class Lang_Files
{
    /// <summary>The nine languages, by the names the "Language" preference stores.</summary>
    public static readonly string[] Languages =
        ["English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional", "Spanish", "Italian", "French", "German"];

    public const string Fallback = "English";

    public static bool Is_Language(string? name) => name != null && Array.IndexOf(Languages, name) >= 0;

    /// <summary>Loads every language into the localization table and switches to English.</summary>
    public static void Load(string langDir)
    {
        var tables = Read_All(langDir);
        Localization.Clear();
        Localization.FallbackLanguage = Fallback;
        foreach (var (language, table) in tables) Localization.SetTable(language, table);
        Localization.TrySetLanguage(Fallback);
    }

    /// <summary>The merged table of each language (tests and tools read them without touching the live table).</summary>
    public static Dictionary<string, Dictionary<string, string>> Read_All(string langDir)
    {
        if (!Directory.Exists(langDir)) throw new InvalidDataException($"Language folder not found: {langDir}");
        var all = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var language in Languages)
        {
            var folder = Path.Combine(langDir, language);
            if (!Directory.Exists(folder)) throw new InvalidDataException($"Language folder not found: {folder}");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var from = new Dictionary<string, string>(StringComparer.Ordinal);
            var files = Directory.GetFiles(folder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                foreach (var (key, text, line) in Parse_File(file))
                {
                    if (from.TryGetValue(key, out var first))
                        throw new InvalidDataException($"{file}: line {line}: key \"{key}\" is already given by {Path.GetFileName(first)}");
                    table[key] = text;
                    from[key] = file;
                }
            }
            all[language] = table;
        }
        return all;
    }

    /// <summary>The entries of one area file with the line each key stands on.</summary>
    public static List<(string key, string text, int line)> Parse_File(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int offset = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        var span = new ReadOnlySpan<byte>(bytes, offset, bytes.Length - offset);
        var entries = new List<(string, string, int)>();
        var reader = new Utf8JsonReader(span, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw Fail(file, span, reader, "the file must hold one JSON object of key to text");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                string key = reader.GetString()!;
                int line = Line_Of(span, reader.TokenStartIndex);
                if (!seen.Add(key)) throw Fail(file, span, reader, $"key \"{key}\" is given twice");
                reader.Read();
                if (reader.TokenType != JsonTokenType.String)
                    throw Fail(file, span, reader, $"key \"{key}\" must map to a text");
                entries.Add((key, reader.GetString()!, line));
            }
            if (reader.Read()) throw Fail(file, span, reader, "text after the closing brace");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: line {(e.LineNumber ?? 0) + 1}: {e.Message}", e);
        }
        return entries;
    }

    private static InvalidDataException Fail(string file, ReadOnlySpan<byte> span, Utf8JsonReader reader, string what) =>
        new($"{file}: line {Line_Of(span, reader.TokenStartIndex)}: {what}");

    private static int Line_Of(ReadOnlySpan<byte> span, long index)
    {
        int line = 1;
        for (int i = 0; i < index && i < span.Length; i++) if (span[i] == (byte)'\n') line++;
        return line;
    }
}
