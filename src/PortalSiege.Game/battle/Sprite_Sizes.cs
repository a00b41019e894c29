using System.Numerics;
using System.Text.Json;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Where a picture reaches around its pivot, in world units: its size (pixels over pixels per unit) and its pivot
/// (0..1 from the left and from the bottom; actors pivot at their feet).
/// </summary>
public readonly record struct Sprite_Box(Vector2 Size, Vector2 Pivot)
{
    /// <summary>Height of the picture's top edge above the pivot.</summary>
    public float Top => Size.Y * (1f - Pivot.Y);
    /// <summary>Height of the bottom edge (negative when the picture reaches below its pivot, as under the feet).</summary>
    public float Bottom => -Size.Y * Pivot.Y;
    /// <summary>Distance of the right edge to the right of the pivot.</summary>
    public float Right => Size.X * (1f - Pivot.X);
}

/// <summary>
/// The drawn size and pivot of each picture, read once from the sprite manifest, so the field can put bars, hats,
/// muzzles and hit points where each picture really ends.
/// </summary>
public static class Sprite_Sizes
{
    /// <summary>Pivot of an actor's picture the manifest does not know: bottom centre, its feet.</summary>
    public static readonly Vector2 Feet = new(0.5f, 0f);

    private static readonly object Gate = new();
    private static string? loadedFrom;
    private static Dictionary<string, Sprite_Box> boxes = new();

    /// <summary>The picture's size, or <paramref name="fallback"/> when the manifest or the picture is missing.</summary>
    public static Vector2 Of(string name, Vector2 fallback) => Box(name, fallback).Size;

    /// <summary>The picture's size and pivot, or <paramref name="fallback"/> standing on its feet when it is missing.</summary>
    public static Sprite_Box Box(string name, Vector2 fallback)
    {
        Load(Path.Combine(GameBoot.Options.ContentDir, "sprites", "manifest.json"));
        return boxes.TryGetValue(name, out var b) ? b : new Sprite_Box(fallback, Feet);
    }

    private static void Load(string path)
    {
        lock (Gate)
        {
            if (loadedFrom == path) return;
            loadedFrom = path;
            boxes = Read(path);
        }
    }

    // A missing or damaged manifest only costs the exact placement: every caller has a fallback size.
    private static Dictionary<string, Sprite_Box> Read(string path)
    {
        var found = new Dictionary<string, Sprite_Box>();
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
                var pivot = new Vector2(Number(v, "pivotX", 0.5f), Number(v, "pivotY", 0.5f));
                found[s.Name] = new Sprite_Box(new Vector2(w.GetSingle() / ppu, h.GetSingle() / ppu), pivot);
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
        catch (FormatException)
        {
            Log.Warning("sprites/manifest.json has a number out of range; the field uses default picture sizes");
        }
        return found;
    }

    private static float Number(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var n) && n.ValueKind == JsonValueKind.Number && n.TryGetSingle(out var f) ? f : fallback;
}
