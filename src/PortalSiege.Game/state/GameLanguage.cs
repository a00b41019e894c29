using System.Globalization;

namespace PortalSiege.Game;

/// <summary>The first-start choice of interface language from the device's language.</summary>
public static class GameLanguage
{
    public static readonly string[] Chosen = ["English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional", "Spanish"];

    /// <summary>
    /// Maps a culture name ("zh-Hant-TW", "ja-JP") to a game language; <paramref name="device"/> null asks the
    /// running system. A game language name passes through unchanged.
    /// </summary>
    public static string FromDevice(string? device)
    {
        string name = device ?? CultureInfo.CurrentUICulture.Name;
        if (Chosen.Contains(name)) return name;
        string lower = name.ToLowerInvariant();
        if (lower.StartsWith("zh", StringComparison.Ordinal))
            return lower.Contains("hans") || lower.EndsWith("-cn") || lower.EndsWith("-sg") ? "ChineseSimplified" : "ChineseTraditional";
        if (lower.StartsWith("ja", StringComparison.Ordinal)) return "Japanese";
        if (lower.StartsWith("ko", StringComparison.Ordinal)) return "Korean";
        if (lower.StartsWith("es", StringComparison.Ordinal)) return "Spanish";
        return "English";
    }
}
