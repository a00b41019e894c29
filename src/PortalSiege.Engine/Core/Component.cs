using System.Collections;

namespace PortalSiege.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Callbacks, in the order they first run:
/// Awake (when the scene is built, hidden objects included), OnEnable (on every show),
/// Start (before the first Update after the first show), then Update / FixedUpdate while shown,
/// OnDisable (on every hide) and OnDestroy (when the scene unloads).
/// </summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    /// <summary>
    /// A disabled component keeps its object but gets no frame, step or trigger callbacks. Turning it off or on
    /// while its object is shown runs OnDisable or OnEnable, as hiding and showing do.
    /// </summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            var world = GameWorld.CurrentOrNull;
            if (world == null || destroyed || !awoken || gameObject.scene is not { isAwake: true } || !gameObject.activeInHierarchy) return;
            if (value) world.NotifyEnabled(this); else world.NotifyDisabled(this);
        }
    }

    private bool enabledValue = true;

    internal bool awoken, started, destroyed;
    internal CallbackMask mask;
    internal readonly List<Sequence> sequences = new();

    public bool isActiveAndEnabled => enabled && gameObject.activeInHierarchy && !destroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; it stops when the owner is hidden.</summary>
    public Sequence StartCoroutine(IEnumerator routine) => GameWorld.Current.Sequences.Start(this, routine);

    public void StopCoroutine(Sequence? sequence) => sequence?.Stop();

    public void StopAllCoroutines()
    {
        for (int i = sequences.Count - 1; i >= 0; i--) sequences[i].Stop();
        sequences.Clear();
    }
}

[Flags]
internal enum CallbackMask
{
    None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4, Trigger = 8,
}
