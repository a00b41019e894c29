using System.Globalization;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Whole numbers written the way the player's language groups digits ("12,345", "12.345", "12 345").</summary>
public static class Lang_Numbers
{
    private static readonly Dictionary<string, CultureInfo> Cultures = new(StringComparer.Ordinal)
    {
        ["English"] = CultureInfo.GetCultureInfo("en-US"),
        ["Korean"] = CultureInfo.GetCultureInfo("ko-KR"),
        ["Japanese"] = CultureInfo.GetCultureInfo("ja-JP"),
        ["ChineseSimplified"] = CultureInfo.GetCultureInfo("zh-CN"),
        ["ChineseTraditional"] = CultureInfo.GetCultureInfo("zh-TW"),
        ["Spanish"] = CultureInfo.GetCultureInfo("es-ES"),
        ["Italian"] = CultureInfo.GetCultureInfo("it-IT"),
        ["French"] = CultureInfo.GetCultureInfo("fr-FR"),
        ["German"] = CultureInfo.GetCultureInfo("de-DE"),
    };

    public static CultureInfo Culture(string language) =>
        Cultures.TryGetValue(language, out var c) ? c : CultureInfo.InvariantCulture;

    /// <summary>The number with the digit grouping of <paramref name="language"/> (the current one when null).</summary>
    public static string Whole(long value, string? language = null)
    {
        var c = Culture(language ?? Localization.Language);
        // The narrow no-break space some cultures group with is missing from many fonts; a plain space reads the same.
        return value.ToString("#,0", c).Replace('\u202F', ' ').Replace('\u00A0', ' ');
    }
}
