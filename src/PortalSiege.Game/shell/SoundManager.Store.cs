namespace PortalSiege.Game;

/// <summary>
/// Where the two volumes live (1 when absent or unreadable). A plain in-memory seam until the secure store is
/// wired in; the sound manager only ever calls Load and Save.
/// </summary>
public static class VolumeStore
{
    private static readonly Dictionary<string, float> Memory = new();
    public static Func<string, float?> Read = key => Memory.TryGetValue(key, out var v) ? v : null;
    public static Action<string, float> Write = (key, value) => Memory[key] = value;

    public static float Load(string key)
    {
        float? v = Read(key);
        return v is { } f && float.IsFinite(f) ? f : 1f;
    }

    public static void Save(string key, float value) => Write(key, value);

    public static void Clear() => Memory.Clear();
}
