using System.Reflection;

namespace PortalSiege.Engine;

/// <summary>
/// The running engine: scenes, components, the clock and the frame. One frame, in this order:
/// 1. input: the host has written it before <see cref="Frame"/>; the UI turns pointer edges into presses and clicks,
/// 2. Start of components shown since the last frame, 3. fixed steps of 0.05 s game time, each followed by trigger
/// dispatch, 4. Update, 5. LateUpdate, 6. timed sequences, 7. tweens, 8. end-of-frame sequences and pending scene
/// loads, then the host draws. A component gets no step or frame callback before its Start has run; one shown during
/// a step or a trigger callback starts before the next step or the Update pass, whichever comes first.
/// </summary>
public sealed class GameWorld
{
    private static GameWorld? current;
    public static GameWorld Current => current ?? throw new InvalidOperationException("No GameWorld is running");
    public static GameWorld? CurrentOrNull => current;

    public readonly SceneManager Scenes;
    public readonly SequenceRunner Sequences = new();
    public readonly TweenRunner Tweens = new();
    public readonly TriggerWorld Triggers = new();
    public readonly UISystem UI = new();
    /// <summary>The shown world sprites and texts, for the renderer.</summary>
    public readonly RenderRegistry Render = new();
    internal Camera2D? mainCamera;
    public IAudioDevice Audio = new NullAudioDevice();

    /// <summary>Most fixed steps one frame may run (the window sets a cap; the headless host leaves it unlimited).</summary>
    public int maxFixedStepsPerFrame = int.MaxValue;

    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> toStart = new();
    private readonly List<Component> startSnapshot = new();
    private double fixedAccumulator;
    private bool hasDestroyed;
    private static readonly Dictionary<Type, CallbackMask> MaskCache = new();

    public GameWorld()
    {
        Scenes = new SceneManager(this);
        current = this;
        GameTime.Reset();
        Input.Reset();
    }

    /// <summary>Stops this world being the current one (a new boot makes a fresh world).</summary>
    public void Shutdown()
    {
        foreach (var s in Scenes.Loaded.ToArray()) Scenes.Unload(s.name);
        Sequences.Clear();
        Tweens.KillAll();
        if (current == this) current = null;
    }

    /// <summary>Advances one frame by <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        // A broken clock reading (negative, NaN, infinite) counts as no time, so the accumulator never turns NaN.
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        float scale = float.IsFinite(GameTime.timeScale) ? MathF.Max(0f, GameTime.timeScale) : 0f;
        GameTime.frameCount++;
        GameTime.unscaledDeltaTime = realDelta;
        GameTime.realtimeSinceStartup += realDelta;
        float scaled = realDelta * scale;

        if (hasDestroyed) CompactDestroyed();
        UI.ProcessPointer();
        RunStarts();

        double frameStart = GameTime.time;
        fixedAccumulator += scaled;
        int steps = 0;
        while (fixedAccumulator >= GameTime.fixedDeltaTime - 1e-7 && steps < maxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameTime.fixedDeltaTime;
            steps++;
            // A component shown by the step before (a pooled enemy the spawner took) starts before this one.
            if (toStart.Count > 0) RunStarts();
            // Inside a step the clock reads the step's own time, so a wait started there counts from it.
            GameTime.time = GameTime.fixedTime;
            GameTime.inFixedStep = true;
            GameTime.deltaTime = GameTime.fixedDeltaTime;
            GameTime.fixedStepCount++;
            for (int i = 0; i < fixedUpdaters.Count; i++)
            {
                var c = fixedUpdaters[i];
                if (c.started && c.isActiveAndEnabled) SafeFixedUpdate(c);
            }
            GameTime.inFixedStep = false;
            Triggers.Dispatch();
            GameTime.fixedTime += GameTime.fixedDeltaTime;
        }
        if (steps >= maxFixedStepsPerFrame && fixedAccumulator >= GameTime.fixedDeltaTime)
        {
            // The window fell behind: the steps it could not run are skipped, and game time skips them too, so the
            // per-frame callbacks, timed sequences and tweens see the same game time as the fixed steps.
            double skipped = Math.Floor(fixedAccumulator / GameTime.fixedDeltaTime + 1e-4) * GameTime.fixedDeltaTime;
            fixedAccumulator = Math.Max(0, fixedAccumulator - skipped);
            scaled = MathF.Max(0f, scaled - (float)skipped);
        }

        GameTime.deltaTime = scaled;
        GameTime.time = frameStart + scaled;
        if (toStart.Count > 0) RunStarts();
        for (int i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (c.started && c.isActiveAndEnabled) SafeUpdate(c);
        }
        for (int i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (c.started && c.isActiveAndEnabled) SafeLateUpdate(c);
        }
        Sequences.Tick(false);
        Tweens.Tick(scaled, realDelta);
        Sequences.Tick(true);
        Scenes.RunPending();
        Input.EndFrame();
    }

    private void CompactDestroyed()
    {
        hasDestroyed = false;
        updaters.RemoveAll(static c => c.destroyed);
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
        toStart.RemoveAll(static c => c.destroyed);
        Triggers.RemoveDestroyed();
    }

    private void RunStarts()
    {
        if (toStart.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(toStart);
        toStart.Clear();
        foreach (var c in startSnapshot)
        {
            if (c.started || c.destroyed) continue;
            if (!c.isActiveAndEnabled) continue; // Start waits for the next show
            c.started = true;
            Safe(c, c.Start);
        }
    }

    // PERF: the per-frame callbacks are called directly, not through Safe, which would allocate a delegate per call.
    private static void SafeUpdate(Component c)
    {
        try { c.Update(); }
        catch (Exception e) { Report(c, e); }
    }

    private static void SafeFixedUpdate(Component c)
    {
        try { c.FixedUpdate(); }
        catch (Exception e) { Report(c, e); }
    }

    private static void SafeLateUpdate(Component c)
    {
        try { c.LateUpdate(); }
        catch (Exception e) { Report(c, e); }
    }

    // PERF: show and hide run for every pooled effect, number and pickup; a method group here would allocate a delegate each time.
    private static void SafeEnable(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception e) { Report(c, e); }
    }

    private static void SafeDisable(Component c)
    {
        try { c.OnDisable(); }
        catch (Exception e) { Report(c, e); }
    }

    private static void Report(Component c, Exception e) => Log.Error($"{c.GetType().Name} on {c.gameObject.name}: {e}");

    private static void Safe(Component c, Action a)
    {
        try { a(); }
        catch (Exception e) { Report(c, e); }
    }

    internal void AwakeScene(Scene scene)
    {
        // Awake may make more objects or components (a manager filling its own pool): they wake in the same load,
        // round after round, until nothing new appears.
        var all = new List<Component>();
        var round = new List<Component>();
        while (true)
        {
            round.Clear();
            for (int i = 0; i < scene.objects.Count; i++)
            {
                var comps = scene.objects[i].components;
                for (int j = 0; j < comps.Count; j++)
                    if (!comps[j].awoken && !comps[j].destroyed) round.Add(comps[j]);
            }
            if (round.Count == 0) break;
            foreach (var c in round) { Adopt(c); c.awoken = true; }
            foreach (var c in round) Safe(c, c.Awake);
            all.AddRange(round);
        }
        scene.isAwake = true;
        int made = scene.objects.Count;
        for (int i = 0; i < made; i++)
            if (scene.objects[i].activeInHierarchy) TrackShown(scene.objects[i], true);
        foreach (var c in all)
            if (c.isActiveAndEnabled) NotifyEnabled(c);
    }

    /// <summary>A component added after its scene was built (tools and tests only; the game makes everything at load).</summary>
    internal void AdoptLate(Component c)
    {
        Adopt(c);
        c.awoken = true;
        Safe(c, c.Awake);
        if (c is Renderer2D r && c.gameObject.activeInHierarchy) Render.Add(r);
        if (c.isActiveAndEnabled) NotifyEnabled(c);
    }

    private void Adopt(Component c)
    {
        c.mask = MaskOf(c.GetType());
        if ((c.mask & CallbackMask.Update) != 0) updaters.Add(c);
        if ((c.mask & CallbackMask.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((c.mask & CallbackMask.LateUpdate) != 0) lateUpdaters.Add(c);
        if (c is Collider2D col) Triggers.Add(col);
    }

    /// <summary>Keeps the render registry in step with what is shown, whatever the components' enabled flags.</summary>
    internal void TrackShown(GameObject go, bool shown)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Renderer2D r || r.destroyed) continue;
            if (shown) Render.Add(r); else Render.Remove(r);
        }
    }

    // Show and hide callbacks stay paired: a component shown twice over (say, by another's OnEnable during a
    // load) gets one OnEnable, and one never shown gets no OnDisable.
    internal void NotifyEnabled(Component c)
    {
        if (!c.awoken || c.shownNotified) return;
        c.shownNotified = true;
        if (!c.started) toStart.Add(c);
        SafeEnable(c);
    }

    internal void NotifyDisabled(Component c)
    {
        if (!c.awoken || !c.shownNotified) return;
        c.shownNotified = false;
        if (c is Collider2D body) body.hiddenSinceDispatch = true;
        Sequences.StopOwnedBy(c);
        SafeDisable(c);
    }

    internal void DestroyScene(Scene scene)
    {
        // Index loops: a callback that makes or moves objects while its scene goes must not break the unload.
        for (int i = 0; i < scene.objects.Count; i++)
        {
            var go = scene.objects[i];
            TrackShown(go, false);
            for (int j = 0; j < go.components.Count; j++)
            {
                var c = go.components[j];
                if (c.destroyed) continue;
                if (c.isActiveAndEnabled) NotifyDisabled(c);
                c.destroyed = true;
                Safe(c, c.OnDestroy);
            }
        }
        // An unload may happen inside a callback loop: the lists are compacted at the start of the next frame.
        hasDestroyed = true;
        Tweens.KillScene(scene);
    }

    /// <summary>Every loaded object, for the renderer and tests.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var s in Scenes.Loaded)
            foreach (var go in s.objects) yield return go;
    }

    private static CallbackMask MaskOf(Type t)
    {
        lock (MaskCache)
        {
            if (MaskCache.TryGetValue(t, out var m)) return m;
            m = CallbackMask.None;
            if (Overrides(t, nameof(Component.Update))) m |= CallbackMask.Update;
            if (Overrides(t, nameof(Component.FixedUpdate))) m |= CallbackMask.FixedUpdate;
            if (Overrides(t, nameof(Component.LateUpdate))) m |= CallbackMask.LateUpdate;
            if (Overrides(t, nameof(Component.OnTriggerEnter2D))) m |= CallbackMask.Trigger;
            MaskCache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        var mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, null,
            method == nameof(Component.OnTriggerEnter2D) ? new[] { typeof(Collider2D) } : Type.EmptyTypes, null);
        return mi != null && mi.DeclaringType != typeof(Component);
    }
}
