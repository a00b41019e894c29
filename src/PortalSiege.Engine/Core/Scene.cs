namespace PortalSiege.Engine;

/// <summary>A named scene: the objects one scene builder made. Everything it needs is made at load.</summary>
public sealed class Scene
{
    /// <summary>The scene whose builder is running; objects made without a parent join it.</summary>
    internal static Scene? Building;

    public readonly string name;
    internal readonly List<GameObject> objects = new();
    internal readonly List<GameObject> roots = new();
    internal bool isAwake;
    public bool isLoaded { get; internal set; }

    internal Scene(string name) => this.name = name;

    public IReadOnlyList<GameObject> RootObjects => roots;
    public IReadOnlyList<GameObject> AllObjects => objects;

    internal void Register(GameObject go)
    {
        go.scene = this;
        objects.Add(go);
        if (go.transform.parent == null) roots.Add(go);
    }

    /// <summary>Finds an object of this scene by name (first made wins).</summary>
    public GameObject? Find(string objectName)
    {
        foreach (var go in objects) if (go.name == objectName) return go;
        return null;
    }
}

/// <summary>A scene builder: makes every object of a scene in code (our prefabs).</summary>
public delegate void SceneBuilder(Scene scene);
