using System.Numerics;
using System.Text.Json;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The drawn size of a picture in world units (pixels over the atlas's pixels per unit), read once from the sprite
/// manifest, so the field can put bars, hats and hit points where each monster's picture really ends.
/// </summary>
public static class Sprite_Sizes
{
    private static readonly object Gate = new();
    private static string? loadedFrom;
    private static Dictionary<string, Vector2> sizes = new();

    /// <summary>The picture's size, or <paramref name="fallback"/> when the manifest or the picture is missing.</summary>
    public static Vector2 Of(string name, Vector2 fallback)
    {
        Load(Path.Combine(GameBoot.Options.ContentDir, "sprites", "manifest.json"));
        return sizes.TryGetValue(name, out var s) ? s : fallback;
    }

    private static void Load(string path)
    {
        lock (Gate)
        {
            if (loadedFrom == path) return;
            loadedFrom = path;
            sizes = Read(path);
        }
    }

    // A missing or damaged manifest only costs the exact placement: every caller has a fallback size.
    private static Dictionary<string, Vector2> Read(string path)
    {
        var found = new Dictionary<string, Vector2>();
        if (!File.Exists(path)) return found;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            float defaultPpu = doc.RootElement.TryGetProperty("pixelsPerUnit", out var p) && p.TryGetSingle(out var dp) ? dp : 64f;
            if (!doc.RootElement.TryGetProperty("sprites", out var sprites)) return found;
            foreach (var s in sprites.EnumerateObject())
            {
                var v = s.Value;
                if (!v.TryGetProperty("w", out var w) || !v.TryGetProperty("h", out var h)) continue;
                float ppu = v.TryGetProperty("ppu", out var pp) && pp.TryGetSingle(out var sp) && sp > 0 ? sp : defaultPpu;
                found[s.Name] = new Vector2(w.GetSingle() / ppu, h.GetSingle() / ppu);
            }
        }
        catch (JsonException)
        {
            Log.Warning("sprites/manifest.json could not be read; the field uses default picture sizes");
        }
        catch (InvalidOperationException)
        {
            Log.Warning("sprites/manifest.json has an unexpected shape; the field uses default picture sizes");
        }
        return found;
    }
}
