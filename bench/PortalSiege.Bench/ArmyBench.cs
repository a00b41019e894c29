using System.Diagnostics;
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// The "army" figures: the real game booted headless with a full field (100 enemies that do not die, all 27 units
/// hired, the avatar tapping at full rate with every tap bonus on, so every projectile pool is busy and damage numbers
/// fly) stepped one fixed step per frame for ten minutes of game time. Targets: at least 1000× real time, under
/// 1 KB allocated per frame, no gen-2 collection.
/// </summary>
public static class ArmyBench
{
    public const int Enemies = Army_Bench_Field.Enemies;
    public const double Realtime_Target = 1000, Alloc_Target = 1024, Warmup_Seconds = 4;

    public static int Run(string[] args, Action<string> print)
    {
        float minutes = args.Length > 0 && float.TryParse(args[0], System.Globalization.NumberStyles.Float, Inv.C, out var m) ? m : 10f;
        var host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { Store = new MemoryPreferenceStore(), Seed = 1, SkipLogo = true, Language = "English" }));
        host.Step();
        Army_Bench_Field.Fill();
        // Let every unit drop in and the pools fill, and give the JIT time to settle on its optimized code.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < Warmup_Seconds) Frame();

        int frames = (int)(minutes * 60f / GameTime.fixedDeltaTime);
        var frameMs = new double[frames];
        int flyingSum = 0, liveMin = int.MaxValue;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int gen2 = GC.CollectionCount(2);
        long alloc = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame();
            frameMs[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if ((f & 63) == 0)
            {
                flyingSum += Misile_Pools.me!.Flying();
                liveMin = Math.Min(liveMin, Fight_Master.me!.Live_Enemies.Count);
            }
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - alloc;
        int gen2Runs = GC.CollectionCount(2) - gen2;

        Array.Sort(frameMs);
        double stepsPerSecond = frames / seconds;
        double realtime = stepsPerSecond * GameTime.fixedDeltaTime;
        double perFrame = (double)allocated / frames;
        int samples = (frames + 63) / 64;
        print(Inv.F("army.field  enemies {0} (fewest alive {1}), units {2}, projectiles in flight {3:0.0} on average",
            Enemies, liveMin, Army_Hub.me!.Units_On_Field(), (double)flyingSum / samples));
        print(Inv.F("army.frame_ms  p50 {0:0.000}  p99 {1:0.000}  max {2:0.000}  over {3} frames ({4:0} game minutes)",
            Pct(frameMs, 0.5), Pct(frameMs, 0.99), frameMs[^1], frames, minutes));
        print(Inv.F("army.fixed_steps_per_s  {0,10:0}   = {1:0}x real time   (target >= {2:0}x)  {3}",
            stepsPerSecond, realtime, Realtime_Target, realtime >= Realtime_Target ? "PASS" : "FAIL"));
        print(Inv.F("army.bytes_per_frame    {0,10:0.0}                    (target < {1:0})      {2}",
            perFrame, Alloc_Target, perFrame < Alloc_Target ? "PASS" : "FAIL"));
        print(Inv.F("army.gen2_collections   {0,10}                    (target 0)         {1}", gen2Runs, gen2Runs == 0 ? "PASS" : "FAIL"));
        return realtime >= Realtime_Target && perFrame < Alloc_Target && gen2Runs == 0 ? 0 : 1;
    }

    /// <summary>One fixed step per frame, with a tap of the player in each.</summary>
    private static void Frame()
    {
        Army_Bench_Field.Tick();
        GameWorld.Current.Frame(GameTime.fixedDeltaTime / GameTime.timeScale);
    }

    private static double Pct(double[] sorted, double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
}
