using System.Text.Json;

namespace PortalSiege.Engine;

/// <summary>
/// Texts by key and language. Each language is a file content/lang/{code}.json holding one JSON object of
/// key → text. A key missing from the current language falls back to <see cref="FallbackLanguage"/>, then reads
/// as "#KEY#" so the gap shows on screen (and is logged once).
/// </summary>
public static class Localization
{
    private static readonly Dictionary<string, Dictionary<string, string>> tables = new();
    private static readonly HashSet<string> reportedMissing = new();
    private static Dictionary<string, string>? current;
    private static string language = "";

    /// <summary>Changes whenever the language or the tables change, so labels know to look their keys up again.</summary>
    public static int Version { get; private set; }

    public static string FallbackLanguage = "en";

    /// <summary>Called after the language changes.</summary>
    public static event Action? LanguageChanged;

    public static IReadOnlyCollection<string> Languages => tables.Keys;

    /// <summary>The current language code; setting an unknown code keeps the current one and returns false from <see cref="TrySetLanguage"/>.</summary>
    public static string Language
    {
        get => language;
        set => TrySetLanguage(value);
    }

    public static bool TrySetLanguage(string code)
    {
        if (!tables.TryGetValue(code, out var table)) return false;
        language = code;
        current = table;
        Version++;
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// Loads every {code}.json of a folder, replacing what was loaded. A malformed file stops with an
    /// <see cref="InvalidDataException"/> naming the file and line.
    /// </summary>
    public static void Load(string folder)
    {
        Clear();
        if (!Directory.Exists(folder)) throw new InvalidDataException($"Language folder not found: {folder}");
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) SetTable(Path.GetFileNameWithoutExtension(file), ParseFile(file));
        if (tables.ContainsKey(FallbackLanguage)) TrySetLanguage(FallbackLanguage);
        else if (files.Length > 0) TrySetLanguage(Path.GetFileNameWithoutExtension(files[0]));
    }

    private static Dictionary<string, string> ParseFile(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{file}: the file must hold one JSON object of key to text");
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"{file}: key \"{p.Name}\" must map to a text");
                table[p.Name] = p.Value.GetString()!;
            }
            return table;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: line {(e.LineNumber ?? 0) + 1}: {e.Message}", e);
        }
    }

    /// <summary>Adds or replaces one language's table (tests and tools).</summary>
    public static void SetTable(string code, IReadOnlyDictionary<string, string> entries)
    {
        tables[code] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        if (code == language) current = tables[code];
        Version++;
    }

    public static void Clear()
    {
        tables.Clear();
        reportedMissing.Clear();
        current = null;
        language = "";
        Version++;
    }

    /// <summary>True when the current language (or the fallback) has the key.</summary>
    public static bool Has(string key) =>
        (current != null && current.ContainsKey(key)) ||
        (tables.TryGetValue(FallbackLanguage, out var f) && f.ContainsKey(key));

    /// <summary>The text of a key in the current language, the fallback's text, or "#KEY#".</summary>
    public static string Get(string key)
    {
        if (current != null && current.TryGetValue(key, out var text)) return text;
        if (tables.TryGetValue(FallbackLanguage, out var f) && f.TryGetValue(key, out text)) return text;
        if (reportedMissing.Add(key)) Log.Warning($"Missing localization key \"{key}\" in \"{language}\"");
        return "#" + key + "#";
    }

    /// <summary>The text of a key formatted with invariant-culture arguments.</summary>
    public static string Format(string key, params object?[] args) => Inv.F(Get(key), args);
}
