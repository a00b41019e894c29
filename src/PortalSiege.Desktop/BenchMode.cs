using System.Diagnostics;

namespace PortalSiege.Desktop;

/// <summary>
/// The benchmark run: the time from process start to the first frame of the start screen, then the frame time of
/// the start screen (or the full field) over a fixed number of frames (vsync off), split into the game update, the
/// world's and the canvas's draw calls and the present (where the software rasteriser does its work), with the
/// draw-call counts and the bytes allocated per frame. Last, the same window presents empty frames: the floor no
/// drawing change can go below.
/// </summary>
public sealed class BenchMode
{
    public const int MeasuredFrames = 600;
    public const int EmptyFrames = 200;
    /// <summary>The frame budget of a 60 Hz display.</summary>
    public const double TargetFrameMs = 1000.0 / 60.0;
    public const double TargetBytesPerFrame = 1024;
    /// <summary>What the timed frames show, for the printout.</summary>
    public string What = "start screen";
    private const int WarmupFrames = 60;

    private readonly long mainAt;
    private readonly double processToMainMs;
    private double firstStartScreenMs = -1;
    private long frameStart, updatedAt, worldAt, canvasAt, presentAt;
    private long allocFrameStart, allocUpdated;
    private readonly List<double> frameMs = new(MeasuredFrames), updateMs = new(MeasuredFrames), worldMs = new(MeasuredFrames),
        canvasMs = new(MeasuredFrames), presentMs = new(MeasuredFrames), emptyMs = new(EmptyFrames);
    private long updateBytes, drawBytes;
    private long spriteQuads, glyphQuads, shapeQuads, switches, scissors, parses, culled, texts;
    private int framesSinceStartScreen;
    private long allocAtMeasureStart, allocAtEnd;
    private int gen0AtStart, gen0AtEnd;

    private readonly IReadOnlyList<(string stage, long at)> marks;

    public BenchMode(long mainAt, IReadOnlyList<(string stage, long at)> marks)
    {
        this.mainAt = mainAt;
        this.marks = marks;
        using var self = Process.GetCurrentProcess();
        processToMainMs = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds
            - Stopwatch.GetElapsedTime(mainAt).TotalMilliseconds);
    }

    /// <summary>True once every timed frame is in; the caller then presents <see cref="EmptyFrames"/> empty ones.</summary>
    public bool Measured => frameMs.Count >= MeasuredFrames;

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocFrameStart = GC.GetAllocatedBytesForCurrentThread();
        DrawStats.Reset();
    }

    public void Updated()
    {
        updatedAt = Stopwatch.GetTimestamp();
        allocUpdated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void WorldSubmitted() => worldAt = Stopwatch.GetTimestamp();
    public void CanvasSubmitted() => canvasAt = Stopwatch.GetTimestamp();
    public void Presenting() => presentAt = Stopwatch.GetTimestamp();

    /// <summary>
    /// Called after each drawn frame, with whether the start screen is up and whether what is timed is on screen
    /// (the same for the start screen; the settled field otherwise); answers true when the run has all its timed frames.
    /// </summary>
    public bool Drawn(bool startScreenShown, bool timedShown)
    {
        long now = Stopwatch.GetTimestamp();
        long allocNow = GC.GetAllocatedBytesForCurrentThread();
        if (firstStartScreenMs < 0)
        {
            if (startScreenShown) firstStartScreenMs = processToMainMs + Stopwatch.GetElapsedTime(mainAt, now).TotalMilliseconds;
            return false;
        }
        if (!timedShown) return false;
        framesSinceStartScreen++;
        if (framesSinceStartScreen == WarmupFrames)
        {
            allocAtMeasureStart = allocNow;
            gen0AtStart = GC.CollectionCount(0);
        }
        if (framesSinceStartScreen <= WarmupFrames) return false;
        frameMs.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
        updateMs.Add(Stopwatch.GetElapsedTime(frameStart, updatedAt).TotalMilliseconds);
        worldMs.Add(Stopwatch.GetElapsedTime(updatedAt, worldAt).TotalMilliseconds);
        canvasMs.Add(Stopwatch.GetElapsedTime(worldAt, canvasAt).TotalMilliseconds);
        presentMs.Add(Stopwatch.GetElapsedTime(presentAt, now).TotalMilliseconds);
        updateBytes += allocUpdated - allocFrameStart;
        drawBytes += allocNow - allocUpdated;
        spriteQuads += DrawStats.SpriteQuads; glyphQuads += DrawStats.GlyphQuads; shapeQuads += DrawStats.ShapeQuads;
        switches += DrawStats.TextureSwitches; scissors += DrawStats.ScissorChanges; parses += DrawStats.MarkupParses;
        culled += DrawStats.Culled; texts += DrawStats.Texts;
        if (frameMs.Count < MeasuredFrames) return false;
        allocAtEnd = allocNow;
        gen0AtEnd = GC.CollectionCount(0);
        return true;
    }

    /// <summary>Times one empty frame (clear and present only), measured by the caller around its own drawing.</summary>
    public void EmptyFrame(double ms) => emptyMs.Add(ms);

    public void Print()
    {
        var o = Console.Out;
        o.WriteLine("PortalSiege benchmark");
        if (firstStartScreenMs < 0) { o.WriteLine("  the start screen was never shown"); return; }
        o.WriteLine(Inv($"  process start to first start-screen frame: {firstStartScreenMs:F0} ms (runtime start before Main: {processToMainMs:F0} ms; target under 1000 ms)"));
        foreach (var (stage, at) in marks)
            o.WriteLine(Inv($"    {stage} at {processToMainMs + Stopwatch.GetElapsedTime(mainAt, at).TotalMilliseconds:F0} ms"));
        if (!Measured) { o.WriteLine("  (the run ended before the timed frames were complete)"); return; }
        int n = frameMs.Count;
        o.WriteLine(Inv($"  {What} frame time over {n} frames: mean {Mean(frameMs):F2} ms, p50 {Pct(frameMs, 0.5):F2} ms, p99 {Pct(frameMs, 0.99):F2} ms, max {Pct(frameMs, 1):F2} ms"));
        o.WriteLine(Inv($"    target: p50 and p99 under {TargetFrameMs:F1} ms -> p50 {Verdict(Pct(frameMs, 0.5) < TargetFrameMs)}, p99 {Verdict(Pct(frameMs, 0.99) < TargetFrameMs)}"));
        o.WriteLine(Inv($"    game update   mean {Mean(updateMs):F3} ms, p99 {Pct(updateMs, 0.99):F3} ms"));
        o.WriteLine(Inv($"    world calls   mean {Mean(worldMs):F3} ms, p99 {Pct(worldMs, 0.99):F3} ms"));
        o.WriteLine(Inv($"    canvas calls  mean {Mean(canvasMs):F3} ms, p99 {Pct(canvasMs, 0.99):F3} ms"));
        o.WriteLine(Inv($"    present       mean {Mean(presentMs):F3} ms, p99 {Pct(presentMs, 0.99):F3} ms (the rasteriser's work and the buffer swap)"));
        o.WriteLine(Inv($"  per frame: {(double)spriteQuads / n:F0} sprite quads, {(double)glyphQuads / n:F0} glyph quads, {(double)shapeQuads / n:F0} plain rectangles, {(double)texts / n:F0} texts, {(double)switches / n:F1} texture switches, {(double)scissors / n:F1} clip changes, {(double)parses / n:F2} markup parses, {(double)culled / n:F0} renderers outside the view skipped"));
        double bytes = (double)(allocAtEnd - allocAtMeasureStart) / n;
        o.WriteLine(Inv($"  managed bytes allocated per frame: {bytes:F1} (update {(double)updateBytes / n:F1}, drawing {(double)drawBytes / n:F1}); target under {TargetBytesPerFrame:F0} -> {Verdict(bytes < TargetBytesPerFrame)}; gen-0 collections during the run: {gen0AtEnd - gen0AtStart}"));
        if (emptyMs.Count > 0)
            o.WriteLine(Inv($"  empty frame (clear and present only) over {emptyMs.Count} frames: p50 {Pct(emptyMs, 0.5):F2} ms, p99 {Pct(emptyMs, 0.99):F2} ms: the window's floor on this machine"));
    }

    private static string Verdict(bool met) => met ? "met" : "NOT met";
    private static string Inv(FormattableString s) => FormattableString.Invariant(s);
    private static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

    private static double Pct(List<double> v, double q)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
