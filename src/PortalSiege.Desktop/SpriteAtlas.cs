using System.Numerics;
using System.Text.Json;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>One picture inside an atlas texture: where it is, its pivot, its pixels per world unit and its nine-slice borders.</summary>
public struct SpriteFrame
{
    public int texture;
    public Rectangle source;
    /// <summary>Pivot as a fraction of the size, from the bottom-left (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot;
    public float pixelsPerUnit;
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top (all 0 when the picture does not stretch that way).</summary>
    public Vector4 border;
    /// <summary>Every pixel is fully opaque (checked for large pictures only: backdrops that may hide what is under them).</summary>
    public bool opaque;
}

/// <summary>
/// Reads content/sprites/manifest.json (the names of the pictures and where each sits in its atlas) and loads the
/// atlas textures. A name the manifest lacks draws as a neutral placeholder, logged once per name.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, SpriteFrame> frames = new(StringComparer.Ordinal);
    private readonly List<Texture2D> textures = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public int Count => frames.Count;
    public Texture2D TextureOf(in SpriteFrame f) => textures[f.texture];

    public static SpriteAtlas Load(string spritesDir, bool loadTextures = true)
    {
        var atlas = new SpriteAtlas();
        var manifest = Path.Combine(spritesDir, "manifest.json");
        if (!File.Exists(manifest))
        {
            Engine.Log.Info("No sprite atlases yet (content/sprites/manifest.json); pictures draw as plain shapes");
            return atlas;
        }
        using var doc = JsonDocument.Parse(File.ReadAllBytes(manifest));
        atlas.Read(doc.RootElement, spritesDir, loadTextures, manifest);
        Engine.Log.Info($"Sprites: {atlas.frames.Count} pictures in {atlas.textures.Count} atlases");
        return atlas;
    }

    private readonly Dictionary<string, int> textureByFile = new(StringComparer.Ordinal);
    private readonly List<string> texturePaths = new();
    // The atlas files by index, when sprites name their atlas by its place in the "atlases" list.
    private readonly List<string?> atlasFiles = new();

    private void Read(JsonElement root, string dir, bool loadTextures, string manifest)
    {
        // The sprite list is either the root object itself or its "sprites" member, as an object by name or an array.
        JsonElement sprites = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("sprites", out var s) ? s : root;
        string? defaultAtlas = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("atlas", out var da)
            && da.ValueKind == JsonValueKind.String ? da.GetString() : null;
        atlasFiles.Clear();
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("atlases", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var a in list.EnumerateArray())
                atlasFiles.Add(a.ValueKind == JsonValueKind.String ? a.GetString() : a.ValueKind == JsonValueKind.Object ? Str(a, "file") : null);
        if (sprites.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in sprites.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Object) Add(p.Name, p.Value, dir, defaultAtlas, loadTextures, manifest);
        }
        else if (sprites.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in sprites.EnumerateArray())
                if (e.ValueKind == JsonValueKind.Object && Str(e, "name") is { } name) Add(name, e, dir, defaultAtlas, loadTextures, manifest);
        }
    }

    private void Add(string name, JsonElement e, string dir, string? defaultAtlas, bool loadTextures, string manifest)
    {
        string? file = Str(e, "atlas") ?? Str(e, "file") ?? Str(e, "texture") ?? defaultAtlas;
        if (e.TryGetProperty("atlas", out var ai) && ai.ValueKind == JsonValueKind.Number && ai.TryGetInt32(out int index))
            file = index >= 0 && index < atlasFiles.Count ? atlasFiles[index] : null;
        if (file == null) { Engine.Log.Warning($"{manifest}: sprite \"{name}\" names no atlas; skipped"); return; }
        if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) file += ".png";
        if (!textureByFile.TryGetValue(file, out int tex))
        {
            var path = Path.GetFullPath(Path.Combine(dir, file));
            if (!path.StartsWith(Path.GetFullPath(dir), StringComparison.Ordinal) || !File.Exists(path))
            {
                Engine.Log.Warning($"{manifest}: atlas \"{file}\" of sprite \"{name}\" is missing; skipped");
                textureByFile[file] = -1;
                return;
            }
            tex = textures.Count;
            var t = loadTextures ? Raylib.LoadTexture(path) : default;
            if (loadTextures) Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            textures.Add(t);
            texturePaths.Add(path);
            textureByFile[file] = tex;
        }
        if (tex < 0) return;
        var f = new SpriteFrame
        {
            texture = tex,
            source = new Rectangle(Num(e, "x"), Num(e, "y"), Num(e, "w", Num(e, "width")), Num(e, "h", Num(e, "height"))),
            pivot = Pair(e, "pivot", new Vector2(0.5f, 0.5f)),
            pixelsPerUnit = Num(e, "ppu", Num(e, "pixelsPerUnit", 100f)),
        };
        if (f.source.Width <= 0 || f.source.Height <= 0)
        {
            Engine.Log.Warning($"{manifest}: sprite \"{name}\" has no size; skipped");
            return;
        }
        if (TryMember(e, out var b, "nineSlice", "slice", "border") && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
            f.border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
        else if (TryMember(e, out var bo, "nineSlice", "slice", "border") && bo.ValueKind == JsonValueKind.Object)
            f.border = new Vector4(Num(bo, "left"), Num(bo, "bottom"), Num(bo, "right"), Num(bo, "top"));
        frames[name] = f;
    }

    /// <summary>The manifest read and the atlas pictures decoded on worker threads, waiting for the window to upload them.</summary>
    public sealed class Pending
    {
        internal Task<(SpriteAtlas atlas, Image[] images)> work = null!;
    }

    /// <summary>
    /// Starts reading the manifest and decoding every atlas page at once, before the window exists.
    /// PERF: decoding the pages is most of the atlas cost; in parallel and beside the window's creation it costs no start time.
    /// </summary>
    public static Pending BeginLoad(string spritesDir) => new()
    {
        work = Task.Run(() =>
        {
            var atlas = Load(spritesDir, loadTextures: false);
            var images = new Image[atlas.texturePaths.Count];
            Parallel.For(0, images.Length, i => images[i] = Raylib.LoadImage(atlas.texturePaths[i]));
            atlas.MarkOpaque(images);
            return (atlas, images);
        }),
    };

    /// <summary>Uploads the decoded pages (the window must be open).</summary>
    public static SpriteAtlas Finish(Pending pending)
    {
        var (atlas, images) = pending.work.GetAwaiter().GetResult();
        for (int i = 0; i < images.Length; i++)
        {
            var t = Raylib.LoadTextureFromImage(images[i]);
            Raylib.UnloadImage(images[i]);
            if (t.Id == 0) Engine.Log.Warning($"Sprite atlas {atlas.texturePaths[i]} cannot be read; its pictures draw as placeholders");
            else Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            atlas.textures[i] = t;
        }
        return atlas;
    }

    /// <summary>Pictures at least this big are checked for full opacity.</summary>
    private const int OpaqueCheckArea = 256 * 256;

    private void MarkOpaque(Image[] images)
    {
        foreach (var name in frames.Keys.ToArray())
        {
            var f = frames[name];
            if (f.source.Width * f.source.Height < OpaqueCheckArea) continue;
            var img = images[f.texture];
            f.opaque = IsOpaque(img, f.source);
            frames[name] = f;
        }
    }

    private static bool IsOpaque(Image img, Rectangle r)
    {
        if (img.Data == null) return false;
        if (img.Format == PixelFormat.UncompressedR8G8B8) return true;
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        int x0 = (int)r.X, y0 = (int)r.Y, x1 = (int)(r.X + r.Width), y1 = (int)(r.Y + r.Height);
        if (x0 < 0 || y0 < 0 || x1 > img.Width || y1 > img.Height) return false;
        byte* d = (byte*)img.Data;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (d[((long)y * img.Width + x) * 4 + 3] != 255) return false;
        return true;
    }

    /// <summary>True when the picture exists and is fully opaque (no log for a missing one).</summary>
    public bool IsOpaque(string? name) => name != null && frames.TryGetValue(name, out var f) && f.opaque && textures[f.texture].Id != 0;

    public bool Has(string name) => frames.ContainsKey(name);

    /// <summary>Finds a picture; a missing one is logged once and the caller draws its placeholder.</summary>
    public bool TryGet(string? name, out SpriteFrame frame)
    {
        if (name != null && frames.TryGetValue(name, out frame) && textures[frame.texture].Id != 0) return true;
        frame = default;
        if (!string.IsNullOrEmpty(name) && reportedMissing.Add(name))
            Engine.Log.Info($"Sprite \"{name}\" is not in the atlases yet; a placeholder stands in");
        return false;
    }

    private static bool TryMember(JsonElement e, out JsonElement v, params string[] names)
    {
        foreach (var n in names) if (e.TryGetProperty(n, out v)) return true;
        v = default;
        return false;
    }

    private static string? Str(JsonElement e, string n) =>
        e.TryGetProperty(n, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static float Num(JsonElement e, string n, float fallback = 0f) =>
        e.TryGetProperty(n, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    private static Vector2 Pair(JsonElement e, string n, Vector2 fallback)
    {
        if (!e.TryGetProperty(n, out var v)) return new Vector2(Num(e, n + "X", fallback.X), Num(e, n + "Y", fallback.Y));
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2) return new Vector2(v[0].GetSingle(), v[1].GetSingle());
        if (v.ValueKind == JsonValueKind.Object) return new Vector2(Num(v, "x", fallback.X), Num(v, "y", fallback.Y));
        return fallback;
    }

    public void Dispose()
    {
        if (textures.Count > 0 && Raylib.IsWindowReady())
            foreach (var t in textures) if (t.Id != 0) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
