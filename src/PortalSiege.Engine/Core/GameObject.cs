namespace PortalSiege.Engine;

/// <summary>A scene object: a name, a shown/hidden state, a transform, a layer, a tag and components.</summary>
public sealed class GameObject
{
    public string name;
    public string tag = "Untagged";
    public int layer;
    public readonly Transform transform;
    public Scene? scene { get; internal set; }

    internal readonly List<Component> components = new();
    private bool activeSelfValue = true;
    private bool activeInHierarchyValue = true;

    public GameObject(string name, Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        if (parent != null)
        {
            transform.parentInternal = parent;
            parent.children.Add(transform);
            scene = parent.gameObject.scene;
            activeInHierarchyValue = parent.gameObject.activeInHierarchy;
        }
        (scene ?? Scene.Building)?.Register(this);
        if (Scene.Building == null && GameWorld.CurrentOrNull != null)
            Log.Warning($"GameObject \"{name}\" was made during play; make it in its scene builder (pools are pre-made hidden objects)");
    }

    public bool activeSelf => activeSelfValue;
    public bool activeInHierarchy => activeInHierarchyValue;
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Shows or hides the object. The show and hide callbacks of every component whose visibility changes
    /// run inside this call, parents before children.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        bool was = activeInHierarchyValue;
        activeSelfValue = value;
        RefreshHierarchyActive(was);
    }

    internal void RefreshHierarchyActive(bool wasActive)
    {
        bool now = activeSelfValue && (transform.parentInternal == null || transform.parentInternal.gameObject.activeInHierarchyValue);
        if (now == wasActive && now == activeInHierarchyValue) return;
        activeInHierarchyValue = now;
        var world = GameWorld.CurrentOrNull;
        bool live = world != null && scene is { isAwake: true };
        // Index loops: a show or hide callback may add components or move children without breaking the walk.
        if (live)
        {
            world!.TrackShown(this, now);
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.enabled || c.destroyed) continue;
                if (now) world!.NotifyEnabled(c); else world!.NotifyDisabled(c);
            }
        }
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            child.RefreshHierarchyActive(child.activeInHierarchyValue);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        if (scene is { isAwake: true }) GameWorld.Current.AdoptLate(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t) return t;
        return null;
    }

    /// <summary>First component of type T on this object or any descendant; hidden ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !activeInHierarchyValue) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeHidden = false) where T : class
    {
        if (!includeHidden && !activeInHierarchyValue) return;
        foreach (var c in components) if (c is T t) into.Add(t);
        foreach (var child in transform.children) child.gameObject.GetComponentsInChildren(into, includeHidden);
    }

    /// <summary>Hides and shows the object again so that its show effects replay.</summary>
    public void Reshow()
    {
        SetActive(false);
        SetActive(true);
    }

    /// <summary>Whether the object carries this tag.</summary>
    public bool CompareTag(string other) => tag == other;

    public override string ToString() => name;
}
