using System.Diagnostics;
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// One window frame of the real game as the desktop runs it, without the drawing itself: the real game booted
/// headless, a normal level with a full field (the live-enemy cap, kept full), 1/60 s frames at time scales 1 and 3,
/// each followed by what the desktop reads to draw (the sorted world renderers, the HUD's widget list).
/// Budget: median frame under 4 ms (a quarter of a 60 Hz frame). Bytes per frame are shown beside it.
/// </summary>
internal static class GameFrameBench
{
    public const double BudgetMs = 4.0;
    private const int WarmupFrames = 1200, MeasuredFrames = 3600;

    public static bool Run(float timeScale)
    {
        var host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { SkipLogo = true, Seed = 11, Store = new MemoryPreferenceStore() }));
        var fm = Fight_Master.me!;
        Now_Data.me!.LV = 125;
        Now_Data.me!.BEST_LV = 125;
        fm.PLAY_TO_NORMAL_STAGE_Setting();
        for (int i = 0; i < 60; i++) host.Step();
        var kinds = Monster_DB.me!.Monster_Groups.SelectMany(g => g.Monster_ID).Distinct().ToArray();
        var rnd = new GameRandom(5);
        int next = 0;
        void KeepFull()
        {
            var live = fm.Live_Enemies;
            for (int i = 0; i < live.Count; i++)
            {
                var t = live[i].transform;
                if (t.position.X < -5f) t.position = new Vector3(11.5f, t.position.Y, t.position.Z);
            }
            for (int guard = 0; live.Count <= Fight_Master.Live_Enemy_Cap && guard < kinds.Length * 2; guard++)
                OBJ_Pool.me!.Make_Enemy(kinds[next++ % kinds.Length], new Vector3(rnd.Range(-4f, 11.5f), rnd.Range(-5f, -2.2f), 0), false, 125);
        }
        void OneFrame(int i)
        {
            KeepFull();
            if (i % 15 == 0) host.Tap(300, 0); else host.Step();
            host.World.Render.Sorted();
            host.World.UI.Refresh();
        }
        GameTime.timeScale = timeScale;
        for (int i = 0; i < WarmupFrames; i++) OneFrame(i);

        var ms = new double[MeasuredFrames];
        long bytes = 0;
        int renderers = 0, widgets = 0, fewest = int.MaxValue;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            GameTime.timeScale = timeScale;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            OneFrame(i);
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            renderers = Math.Max(renderers, host.World.Render.Sorted().Count);
            widgets = Math.Max(widgets, host.World.UI.DrawList.Count);
            fewest = Math.Min(fewest, fm.Live_Enemies.Count);
        }
        Array.Sort(ms);
        double median = ms[MeasuredFrames / 2];
        Console.WriteLine(Inv.F("real game, full field, time scale {0}: {1} live enemies at least, {2} world renderers, {3} widgets drawn",
            timeScale, fewest, renderers, widgets));
        Console.WriteLine(Inv.F("  time per frame (ms)  median {0:0.000}  p99 {1:0.000}  max {2:0.000}  (budget: median under {3:0})",
            median, ms[(int)(MeasuredFrames * 0.99)], ms[^1], BudgetMs));
        Console.WriteLine(Inv.F("  bytes per frame      mean {0:0.0}  (game code: damage numbers, kills and taps allocate)", (double)bytes / MeasuredFrames));
        GameWorld.Current.Shutdown();
        return median < BudgetMs;
    }
}
