using System.Globalization;
using PortalSiege.Engine;

namespace PortalSiege.Desktop;

/// <summary>
/// The window's remembered size, kept in the preference store as "WIDTHxHEIGHT" under <see cref="Key"/>.
/// A size given on the command line wins; a damaged or absurd entry reads as the default.
/// </summary>
public static class WindowSize
{
    public const string Key = "Desktop_Window_Size";
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int MinWidth = 320, MinHeight = 240, MaxWidth = 7680, MaxHeight = 4320;

    public static (int width, int height) Choose(CommandLine cl, IPreferenceStore store)
    {
        if (cl.SizeGiven) return (cl.Width, cl.Height);
        return TryParse(store.Get(Key), out int w, out int h) ? (w, h) : (DefaultWidth, DefaultHeight);
    }

    public static void Remember(IPreferenceStore store, int width, int height)
    {
        if (width < MinWidth || height < MinHeight || width > MaxWidth || height > MaxHeight) return;
        string value = Format(width, height);
        if (store.Get(Key) != value) store.Set(Key, value);
    }

    public static string Format(int width, int height) => string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");

    public static bool TryParse(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWidth and <= MaxWidth && height is >= MinHeight and <= MaxHeight;
    }
}
