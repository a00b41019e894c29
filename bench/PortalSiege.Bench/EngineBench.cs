/*
 * Times a synthetic field of trigger bodies and folds that result, the full-game frame figure and
 * the cold-boot figure into one exit code. Run calls RunAt once per time scale, then
 * GameFrameBench per scale, then BootBench, and prints the collected verdicts at the end. RunAt
 * has Build fill a new world through a scene callback, warms it up and times OneFrame. The walker
 * list ties them together: Build adds the enemies to it, and RunAt sums their hits after the timed
 * loop.
 */
using System.Diagnostics;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Bench;

/// <summary>
/// The engine under a full field: 100 enemies walking left against 300 shots flying right, all trigger bodies,
/// at 60 frames per second, with the renderer's and UI's per-frame enumerations included. Prints the time per
/// frame and the bytes allocated per frame once warmed up.
/// </summary>
internal static class EngineBench
{
    /// <summary>
    /// At 1/60 s per frame, the warm-up covers 10 s and the measurement 60 s of unscaled time.
    /// </summary>
    private const int Enemies = 100, Shots = 300, WarmupFrames = 600, MeasuredFrames = 3600;
    private const float FieldHalfWidth = 12f;

    /// <summary>
    /// Moves enemies and shots alike; the sign of speed gives the direction. Wrapping at both edges
    /// keeps the number of bodies constant, so the load doesn't thin out as the run goes on.
    /// </summary>
    private sealed class Walker : Component
    {
        public float speed;
        public int hits;

        public override void FixedUpdate()
        {
            var p = transform.localPosition;
            p.X += speed * GameTime.deltaTime;
            // Shifts by the full width instead of snapping to the edge, so the overshoot is kept:
            // -12.1 becomes 11.9.
            if (p.X < -FieldHalfWidth) p.X += 2 * FieldHalfWidth;
            if (p.X > FieldHalfWidth) p.X -= 2 * FieldHalfWidth;
            transform.localPosition = p;
        }

        public override void OnTriggerEnter2D(Collider2D other) => hits++;
    }

    /// <summary>
    /// Rewrites the enemy's scale each frame, between 0.95 and 1.05 of its height, so transforms
    /// also change outside the fixed steps.
    /// </summary>
    private sealed class Bobber : Component
    {
        public float phase;
        public override void Update()
        {
            phase += GameTime.deltaTime;
            var s = transform.localScale;
            s.Y = 1f + 0.05f * MathF.Sin(phase * 6f);
            transform.localScale = s;
        }
    }

    /// <summary>
    /// Runs the field at the time scales given (default 1 and 3), then the boot figure; returns 0 when every budget
    /// was met, 1 otherwise. Budgets: median frame under 1 ms, 0 bytes allocated per frame, first frame of a cold
    /// boot under 1 s.
    /// </summary>
    public static int Run(string[] args)
    {
        // Must stay first: BootBench.Measure starts this program again with the probe flag, and
        // without this exit the child would run the whole benchmark and start children of its own.
        if (BootBench.IsProbe(args)) return BootBench.Probe();
        var scales = new List<float>();
        // Arguments that don't parse or aren't above zero are skipped silently; if none remain,
        // the defaults below apply.
        foreach (var a in args) if (Inv.TryFloat(a, out var ts) && ts > 0) scales.Add(ts);
        if (scales.Count == 0) scales.AddRange(new[] { 1f, 3f });
        Console.WriteLine($"PortalSiege engine benchmark: {Enemies} enemies against {Shots} shots, all trigger bodies, 60 frames/s");
        Console.WriteLine($"runtime {Environment.Version}, {Environment.ProcessorCount} cores, {(Stopwatch.IsHighResolution ? "high" : "low")}-resolution clock");
        var verdicts = new List<(string what, bool met)>();
        foreach (var scale in scales)
        {
            var (medianOk, bytesOk) = RunAt(scale);
            verdicts.Add(($"time scale {Inv.S(scale)}: median frame under 1 ms", medianOk));
            verdicts.Add(($"time scale {Inv.S(scale)}: 0 bytes allocated per frame", bytesOk));
        }
        Console.WriteLine();
        foreach (var scale in scales)
            verdicts.Add(($"real game, full field, time scale {Inv.S(scale)}: median frame under {GameFrameBench.BudgetMs:0} ms", GameFrameBench.Run(scale)));
        Console.WriteLine();
        verdicts.Add(("cold boot: first frame under 1 s", BootBench.Measure()));
        Console.WriteLine();
        Console.WriteLine("budgets");
        foreach (var (what, met) in verdicts) Console.WriteLine($"  {(met ? "met   " : "MISSED")}  {what}");
        return verdicts.TrueForAll(v => v.met) ? 0 : 1;
    }

    private static (bool medianOk, bool bytesOk) RunAt(float timeScale)
    {
        Console.WriteLine();
        Console.WriteLine($"time scale {Inv.S(timeScale)}");

        var walkers = new List<Walker>();
        var world = new GameWorld();
        // Seeded before the scene loads because Build draws positions and speeds from it; each
        // time scale thus starts from the same field.
        GameRandom.Current = new GameRandom(1);
        world.Scenes.Register("BENCH", _ => Build(walkers));
        world.Scenes.Load("BENCH");
        // Turns off enemy-enemy and shot-shot pairs, leaving 100 × 300 = 30,000 possible
        // enemy-shot pairs.
        world.Triggers.SetLayerCollision(1, 1, false);
        world.Triggers.SetLayerCollision(2, 2, false);
        GameTime.timeScale = timeScale;
        const float dt = 1f / 60f;

        for (int i = 0; i < WarmupFrames; i++) OneFrame(world, dt);

        // Both arrays are allocated before the loop so that recording a frame adds nothing to its
        // byte count.
        var ms = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        int gen0 = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            // The byte counter is read outside the two timestamps, so its cost stays out of the
            // frame time. It counts this thread's allocations only.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            OneFrame(world, dt);
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            ms[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            bytes[i] = b1 - b0;
        }
        int collections = GC.CollectionCount(0) - gen0;

        long contacts = 0;
        foreach (var w in walkers) contacts += w.hits;
        // The percentiles below index into sorted times: 1800 is the median, 3564 the p99 and the
        // last entry the maximum.
        Array.Sort(ms);
        double mean = ms.Average();
        Console.WriteLine($"frames measured      {MeasuredFrames} (after {WarmupFrames} warm-up frames)");
        Console.WriteLine(Inv.F("fixed steps/frame    {0:0.00}", timeScale * dt / GameTime.fixedDeltaTime));
        Console.WriteLine($"trigger contacts     {contacts} in all (enter events on enemies)");
        Console.WriteLine(Inv.F("time per frame (ms)  median {0:0.0000}  p99 {1:0.0000}  max {2:0.0000}  mean {3:0.0000}  (budget: median under 1)",
            ms[MeasuredFrames / 2], ms[(int)(MeasuredFrames * 0.99)], ms[^1], mean));
        Console.WriteLine(Inv.F("bytes per frame      mean {0:0.0}  max {1}  total {2}  (budget: 0)", bytes.Average(), bytes.Max(), bytes.Sum()));
        Console.WriteLine($"gen-0 collections    {collections}");
        // The byte budget is strict: one allocation in any of the 3600 frames misses it, while the
        // time budget ignores outliers.
        bool medianOk = ms[MeasuredFrames / 2] < 1.0, bytesOk = bytes.Sum() == 0;
        world.Shutdown();
        return (medianOk, bytesOk);
    }

    private static void OneFrame(GameWorld world, float dt)
    {
        world.Frame(dt);
        // What the desktop does each frame after the engine: enumerate what to draw.
        world.Render.Sorted();
        world.UI.Refresh();
    }

    /// <summary>
    /// The order of the random draws is part of the scene: adding or moving one changes the field
    /// that the seed produces.
    /// </summary>
    private static void Build(List<Walker> walkers)
    {
        var rng = GameRandom.Current;
        var field = new GameObject("Field");
        for (int i = 0; i < Enemies; i++)
        {
            // Layers 1 and 2 here must match the numbers passed to SetLayerCollision in RunAt.
            var e = new GameObject("Enemy", field.transform) { layer = 1, tag = "Enemy" };
            e.transform.localPosition = new Vector3(rng.Range(-FieldHalfWidth, FieldHalfWidth), rng.Range(-3f, 3f), 0);
            e.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1.2f);
            e.AddComponent<SpriteRenderer>().sprite = "mon_00_walk_0";
            e.AddComponent<Bobber>();
            var w = e.AddComponent<Walker>();
            w.speed = -rng.Range(0.5f, 2f);
            walkers.Add(w);
        }
        for (int i = 0; i < Shots; i++)
        {
            var s = new GameObject("Shot", field.transform) { layer = 2, tag = "Shot" };
            s.transform.localPosition = new Vector3(rng.Range(-FieldHalfWidth, FieldHalfWidth), rng.Range(-3f, 3f), 0);
            s.AddComponent<CircleCollider2D>().radius = 0.15f;
            s.AddComponent<SpriteRenderer>().sprite = "proj_normal";
            // Shots aren't added to the list, so a contact is counted once, on the enemy's side.
            s.AddComponent<Walker>().speed = rng.Range(6f, 12f);
        }
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UICanvas>();
        for (int i = 0; i < 40; i++)
        {
            var label = new GameObject("Label", canvas.transform).AddComponent<Label>();
            // The text is built once here, so its concatenation falls outside the measured frames.
            label.text = "[FFCC00]LV.[-]" + Inv.S(i);
            label.transform.localPosition = new Vector3(-900 + i * 45, 500, 0);
        }
    }
}
