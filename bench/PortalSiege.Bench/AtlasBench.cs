using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;

namespace PortalSiege.Bench;

/// <summary>
/// The "atlas" figures: reading content/sprites/manifest.json and decoding every atlas PNG, as the desktop does at
/// start-up, once one atlas after the other and once with the PNGs decoded in parallel (the upload stays on the main
/// thread); with --gpu it also opens a hidden window and uploads the textures. Target: the whole set under 200 ms.
/// </summary>
public static class AtlasBench
{
    public const double TargetMs = 200;
    private const int Runs = 5;

    public static int Run(string[] args)
    {
        bool gpu = args.Contains("--gpu");
        string dir = Path.Combine(FindRoot(), "content", "sprites");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (gpu)
        {
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(320, 200, "atlas bench");
            if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window (is DISPLAY set?); run without --gpu"); return 2; }
        }
        try
        {
            Console.WriteLine("PortalSiege atlas benchmark");
            double worst = 0;
            foreach (bool parallel in new[] { false, true })
            {
                var times = new List<double>();
                int sprites = 0, atlases = 0;
                long bytes = 0;
                for (int run = 0; run < Runs; run++)
                {
                    var clock = Stopwatch.StartNew();
                    (sprites, atlases, bytes) = LoadOnce(dir, gpu, parallel);
                    times.Add(clock.Elapsed.TotalMilliseconds);
                }
                times.Sort();
                if (!parallel)
                    Console.WriteLine(FormattableString.Invariant(
                        $"  {sprites} sprites on {atlases} atlases ({bytes / 1048576.0:0.00} MB of PNG), {(gpu ? "decode and GPU upload" : "manifest and PNG decode")}"));
                Console.WriteLine(FormattableString.Invariant(
                    $"  {(parallel ? "parallel decode" : "one after the other")}, {Runs} runs: best {times[0]:0.0} ms, median {times[Runs / 2]:0.0} ms, worst {times[^1]:0.0} ms"));
                if (parallel) worst = times[^1];
            }
            Console.WriteLine(FormattableString.Invariant($"  target: the whole set under {TargetMs:0} ms (parallel decode, worst run)"));
            return worst < TargetMs ? 0 : 1;
        }
        finally
        {
            if (gpu) Raylib.CloseWindow();
        }
    }

    private static (int sprites, int atlases, long bytes) LoadOnce(string dir, bool gpu, bool parallel)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "manifest.json")));
        int sprites = doc.RootElement.GetProperty("sprites").EnumerateObject().Count();
        var files = doc.RootElement.GetProperty("atlases").EnumerateArray().Select(a => a.GetProperty("file").GetString()!).ToList();
        var paths = files.Select(f => Path.Combine(dir, f)).ToArray();
        long bytes = paths.Sum(p => new FileInfo(p).Length);
        var images = new Image[paths.Length];
        // The decode is plain CPU work, so the atlases may decode side by side; textures are made on this thread.
        if (parallel) Parallel.For(0, paths.Length, i => images[i] = Raylib.LoadImage(paths[i]));
        else for (int i = 0; i < paths.Length; i++) images[i] = Raylib.LoadImage(paths[i]);
        foreach (var (img, path) in images.Zip(paths))
        {
            if (img.Width == 0) throw new InvalidDataException($"{path} did not decode");
            if (gpu)
            {
                var tex = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadTexture(tex);
            }
            Raylib.UnloadImage(img);
        }
        return (sprites, files.Count, bytes);
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
