using System.Diagnostics;

namespace PortalSiege.Desktop;

/// <summary>
/// The benchmark run: the time from process start to the first frame of the start screen, then the frame time of
/// the start screen over a fixed number of frames (vsync off), with the bytes allocated per frame.
/// </summary>
public sealed class BenchMode
{
    public const int MeasuredFrames = 600;
    /// <summary>What the timed frames show, for the printout.</summary>
    public string What = "start screen";
    private const int WarmupFrames = 60;

    private readonly long mainAt;
    private readonly double processToMainMs;
    private double firstStartScreenMs = -1;
    private long frameStart, updatedAt;
    private readonly List<double> frameMs = new(MeasuredFrames), updateMs = new(MeasuredFrames);
    private int framesSinceStartScreen;
    private long allocAtMeasureStart, allocAtEnd;

    private readonly IReadOnlyList<(string stage, long at)> marks;

    public BenchMode(long mainAt, IReadOnlyList<(string stage, long at)> marks)
    {
        this.mainAt = mainAt;
        this.marks = marks;
        using var self = Process.GetCurrentProcess();
        processToMainMs = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds
            - Stopwatch.GetElapsedTime(mainAt).TotalMilliseconds);
    }

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();
    public void Updated() => updatedAt = Stopwatch.GetTimestamp();

    /// <summary>Called after each drawn frame; answers true when the run has all its figures.</summary>
    public bool Drawn(bool startScreenShown)
    {
        long now = Stopwatch.GetTimestamp();
        if (firstStartScreenMs < 0)
        {
            if (startScreenShown) firstStartScreenMs = processToMainMs + Stopwatch.GetElapsedTime(mainAt, now).TotalMilliseconds;
            return false;
        }
        framesSinceStartScreen++;
        if (framesSinceStartScreen == WarmupFrames) allocAtMeasureStart = GC.GetAllocatedBytesForCurrentThread();
        if (framesSinceStartScreen <= WarmupFrames) return false;
        frameMs.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
        updateMs.Add(Stopwatch.GetElapsedTime(frameStart, updatedAt).TotalMilliseconds);
        if (frameMs.Count < MeasuredFrames) return false;
        allocAtEnd = GC.GetAllocatedBytesForCurrentThread();
        return true;
    }

    public void Print()
    {
        var o = Console.Out;
        o.WriteLine("PortalSiege benchmark");
        if (firstStartScreenMs < 0) { o.WriteLine("  the start screen was never shown"); return; }
        o.WriteLine(Inv($"  process start to first start-screen frame: {firstStartScreenMs:F0} ms (runtime start before Main: {processToMainMs:F0} ms; target under 1000 ms)"));
        foreach (var (stage, at) in marks)
            o.WriteLine(Inv($"    {stage} at {processToMainMs + Stopwatch.GetElapsedTime(mainAt, at).TotalMilliseconds:F0} ms"));
        if (frameMs.Count == 0) return;
        o.WriteLine(Inv($"  {What} frame time over {frameMs.Count} frames: mean {Mean(frameMs):F2} ms, p50 {Pct(frameMs, 0.5):F2} ms, p99 {Pct(frameMs, 0.99):F2} ms, max {Pct(frameMs, 1):F2} ms"));
        o.WriteLine(Inv($"  of which game update: mean {Mean(updateMs):F3} ms, p99 {Pct(updateMs, 0.99):F3} ms"));
        o.WriteLine(Inv($"  managed bytes allocated per frame: {(double)(allocAtEnd - allocAtMeasureStart) / frameMs.Count:F1}"));
    }

    private static string Inv(FormattableString s) => FormattableString.Invariant(s);
    private static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

    private static double Pct(List<double> v, double q)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
