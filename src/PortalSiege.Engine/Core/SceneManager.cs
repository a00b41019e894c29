namespace PortalSiege.Engine;

/// <summary>
/// Named scenes built by registered builders, loaded additively, unloaded and reloaded.
/// A load builds every object, then runs Awake on all of them (hidden ones too), then OnEnable on the shown ones;
/// Start runs at the beginning of the next frame for components that are shown by then.
/// </summary>
public sealed class SceneManager
{
    private readonly GameWorld world;
    private readonly Dictionary<string, SceneBuilder> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<(string name, bool unload)> pending = new();

    internal SceneManager(GameWorld world) => this.world = world;

    public IReadOnlyList<Scene> Loaded => loaded;

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public bool IsLoaded(string name) => GetScene(name) != null;

    public Scene? GetScene(string name)
    {
        foreach (var s in loaded) if (s.name == name) return s;
        return null;
    }

    /// <summary>Loads at once: when this returns every object of the scene exists and has run Awake and OnEnable.</summary>
    public Scene Load(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene builder registered for \"{name}\"");
        var already = GetScene(name);
        if (already != null)
        {
            // A second copy would wake every singleton twice: loading a loaded scene keeps the one there.
            Log.Warning($"Scene \"{name}\" is already loaded; use Reload to build it again");
            return already;
        }
        var scene = new Scene(name);
        var previous = Scene.Building;
        Scene.Building = scene;
        try
        {
            builder(scene);
            loaded.Add(scene);
            scene.isLoaded = true;
            // Objects made by Awake or OnEnable during the load still belong to the scene being loaded.
            world.AwakeScene(scene);
        }
        finally { Scene.Building = previous; }
        return scene;
    }

    /// <summary>Asks for a load at the end of the current frame (the engine's "asynchronous" load).</summary>
    public void LoadAsync(string name) => pending.Add((name, false));

    /// <summary>Asks for an unload at the end of the current frame.</summary>
    public void UnloadAsync(string name) => pending.Add((name, true));

    public void Unload(string name)
    {
        var scene = GetScene(name);
        if (scene == null) return;
        world.DestroyScene(scene);
        loaded.Remove(scene);
        scene.isLoaded = false;
    }

    public Scene Reload(string name)
    {
        Unload(name);
        return Load(name);
    }

    internal void RunPending()
    {
        if (pending.Count == 0) return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var (n, unload) in batch)
        {
            if (unload) Unload(n); else Load(n);
        }
    }

    /// <summary>Finds a loaded object by name across all scenes.</summary>
    public GameObject? Find(string objectName)
    {
        foreach (var s in loaded)
        {
            var go = s.Find(objectName);
            if (go != null) return go;
        }
        return null;
    }
}
