using System.Text;
using System.Text.Json;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Build settings: content/settings.json, each entry overridable by an environment variable named
/// PORTALSIEGE_ and the entry's name in upper case with every other character an underscore
/// ("store.salt" → PORTALSIEGE_STORE_SALT). Values are text; secrets among them are never logged.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";
    public const string EnvPrefix = "PORTALSIEGE_";

    private static Settings? current;

    /// <summary>Names an environment variable may set even when the file lacks them (a build may keep its secrets out of the file).</summary>
    public static readonly string[] Known = ["store.passphrase_a", "store.passphrase_b", "store.salt", "edition.vip"];

    /// <summary>The settings of this run; loaded from the content folder on first use if the boot has not loaded them.</summary>
    public static Settings Current
    {
        get => current ??= Load(GameBoot.FindContentDir());
        set => current = value;
    }

    public readonly string Source;
    private readonly Dictionary<string, string> values;

    public Settings(string source, Dictionary<string, string> values)
    {
        Source = source;
        this.values = values;
    }

    public bool Has(string name) => values.ContainsKey(name);

    public string Get(string name, string fallback = "") => values.TryGetValue(name, out var v) ? v : fallback;

    public bool GetBool(string name, bool fallback = false)
    {
        var v = Get(name);
        if (v.Length == 0) return fallback;
        return v.Equals("true", StringComparison.OrdinalIgnoreCase) || v == "1";
    }

    public bool VipVersion => GetBool("edition.vip");

    /// <summary>Reads the file (if any) of <paramref name="contentDir"/> and applies the environment on top.</summary>
    public static Settings Load(string contentDir) => Load(contentDir, Environment.GetEnvironmentVariables());

    public static Settings Load(string contentDir, System.Collections.IDictionary environment)
    {
        var path = Path.Combine(contentDir, FileName);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path)) ReadFile(path, values);
        foreach (var name in values.Keys.Concat(Known).Distinct().ToArray())
        {
            if (environment[EnvName(name)] is string overridden) values[name] = overridden;
        }
        return new Settings(path, values);
    }

    public static string EnvName(string name)
    {
        var sb = new StringBuilder(EnvPrefix, EnvPrefix.Length + name.Length);
        foreach (char c in name) sb.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return sb.ToString();
    }

    private static void ReadFile(string path, Dictionary<string, string> values)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not valid JSON (line {e.LineNumber + 1})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{path}: the settings must be one JSON object of named values");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => p.Value.GetRawText(),
                    _ => throw new InvalidDataException($"{path}: setting \"{p.Name}\" must be text, a number or true/false"),
                };
            }
        }
    }

    internal static void LogLoaded(Settings s) => Log.Info($"Settings: {s.values.Count} values from {s.Source}");
}
