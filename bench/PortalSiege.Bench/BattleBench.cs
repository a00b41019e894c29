using System.Diagnostics;
using System.Numerics;
using Microsoft.Data.Sqlite;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// The "battle" figures: the real game booted headless on its real store, a normal level with a full field (100 live
/// enemies, the cap) walking in, every step a volley of hits (damage numbers, hit sparks, HP bars, hit shakes), and,
/// in the second run, a kill every few steps (death bursts, splashes, coins, minerals written to the store) with the
/// dead replaced at once, and the portal every 20 s (its coin shower and the next level). One frame is one fixed step. Targets: at least 1000× real time, under 1 KB per frame.
/// </summary>
public static class BattleBench
{
    // The warm-up is long enough for the runtime to finish recompiling the hot paths before anything is timed.
    private const int WarmupFrames = 12000, MeasuredFrames = 40000, HitsPerStep = 4, Portal_Every = 400;
    private const float Wrap_X = -5f, Reenter_X = 11.5f;

    /// <summary>Runs at the levels given (default 125, small numbers, and 1205, where hit points outgrow 64 bits).</summary>
    public static int Run(string[] args, Action<string> print)
    {
        var levels = new List<int>();
        foreach (var a in args) if (int.TryParse(a, out var lv) && lv >= 10) levels.Add(lv);
        if (levels.Count == 0) levels.AddRange([125, 1205]);
        string dir = Path.Combine(Path.GetTempPath(), "portalsiege-battle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        print($"PortalSiege battle benchmark: {Fight_Master.Live_Enemy_Cap + 1} live enemies, {HitsPerStep} hits per step, one fixed step per frame");
        print($"runtime {Environment.Version}, {Environment.ProcessorCount} cores");
        try
        {
            bool ok = true;
            foreach (var lv in levels)
            {
                ok &= Measure(dir, lv, "full field, hits only", killEvery: 0, print);
                ok &= Measure(dir, lv, "full field, a kill every 10 steps and a portal every 20 s", killEvery: 10, print);
            }
            return ok ? 0 : 1;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static bool Measure(string dir, int level, string title, int killEvery, Action<string> print)
    {
        using var store = new SqlitePreferenceStore(Path.Combine(dir, Guid.NewGuid().ToString("N") + ".db"));
        var host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { SkipLogo = true, Seed = 99, Store = store }));
        var fm = Fight_Master.me!;
        var nd = Now_Data.me!;
        float dt = GameTime.fixedDeltaTime / GameTime.timeScale;
        // The first frame loads the (empty) save; the level is set after it, as a stage jump does.
        host.Step(dt);
        nd.LV = level;
        nd.BEST_LV = level;
        fm.PLAY_TO_NORMAL_STAGE_Setting();
        for (int i = 0; i < 40; i++) host.Step(dt);

        var field = new Field(fm, level);
        field.Fill();
        long kills = 0;
        for (int i = 0; i < WarmupFrames; i++) kills += field.Step(host, dt, i, killEvery);
        kills = 0;

        var ms = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        int gen0 = GC.CollectionCount(0);
        int fewest = int.MaxValue;
        var total = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            kills += field.Step(host, dt, i, killEvery);
            long t1 = Stopwatch.GetTimestamp();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            ms[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            fewest = Math.Min(fewest, field.Live_Before_Step);
        }
        total.Stop();
        int collections = GC.CollectionCount(0) - gen0;

        double stepsPerSecond = MeasuredFrames / total.Elapsed.TotalSeconds;
        double realTime = stepsPerSecond * GameTime.fixedDeltaTime;
        double meanBytes = bytes.Average();
        Array.Sort(ms);
        print("");
        print(Inv.F("level {0}, {1}", level, title));
        print(Inv.F("frames measured        {0} (after {1} warm-up frames), kills {2}, fewest live enemies {3}, last level {4}",
            MeasuredFrames, WarmupFrames, kills, fewest, nd.LV));
        print(Inv.F("fixed steps per second {0,10:0}   = {1:0}x real time (target >= 1000x)", stepsPerSecond, realTime));
        print(Inv.F("time per frame (us)    median {0:0.0}  p99 {1:0.0}  max {2:0.0}",
            ms[MeasuredFrames / 2] * 1000, ms[(int)(MeasuredFrames * 0.99)] * 1000, ms[^1] * 1000));
        print(Inv.F("bytes per frame        mean {0:0.0}  max {1}  (target mean < 1024)", meanBytes, bytes.Max()));
        print($"gen-0 collections      {collections}");
        bool ok = realTime >= 1000 && meanBytes < 1024 && fewest >= Fight_Master.Live_Enemy_Cap;
        print(ok ? "target met" : "target NOT met");
        GameWorld.Current.Shutdown();
        return ok;
    }

    /// <summary>Keeps the field full: walkers that come close to the avatar go back to the right edge, the dead are
    /// replaced at once, and each step a few enemies are hit.</summary>
    private sealed class Field(Fight_Master fm, int lv)
    {
        // Every kind the waves send (three per theme, sixteen of each in the pool), so a hundred fit on the field.
        private readonly int[] kinds = Monster_DB.me!.Monster_Groups.SelectMany(g => g.Monster_ID).Distinct().ToArray();
        private readonly GameRandom rnd = new(5);
        private int next_kind;
        /// <summary>Live enemies as each step begins (a boss level's start clears the field within the step).</summary>
        public int Live_Before_Step;

        public void Fill()
        {
            int guard = 0;
            while (fm.Live_Enemies.Count <= Fight_Master.Live_Enemy_Cap && guard++ < 1000) Spawn_One(rnd.Range(-4f, Reenter_X));
        }

        private bool Spawn_One(float x)
        {
            for (int tries = 0; tries < kinds.Length * 2; tries++)
            {
                int kind = kinds[next_kind++ % kinds.Length];
                var at = new Vector3(x, rnd.Range(-5f, -2.2f), 0);
                if (OBJ_Pool.me!.Make_Enemy(kind, at, false, lv) != null) return true;
            }
            return false;
        }

        public int Step(HeadlessHost host, float dt, int frame, int killEvery)
        {
            var live = fm.Live_Enemies;
            int killed = 0;
            if (killEvery > 0 && frame % killEvery == 0 && live.Count > 1)
            {
                var victim = live[rnd.Range(0, live.Count - 1)];
                if (!victim.Portal)
                {
                    victim.Hurt(0, victim.HP * 1000 + 1000, 0, Vector3.Zero, null, false);
                    killed = 1;
                }
            }
            // Level after level: the portal falls (twenty coins, the next level's start, "LV" saved).
            if (killEvery > 0 && frame % Portal_Every == 0)
            {
                for (int i = 0; i < live.Count; i++)
                {
                    if (!live[i].Portal) continue;
                    var portal = live[i];
                    portal.Invincible = false;
                    portal.Hurt(0, portal.HP * 1000 + 1000, 0, Vector3.Zero, null, false);
                    killed++;
                    break;
                }
            }
            var pool = OBJ_Pool.me!;
            for (int h = 0; h < HitsPerStep && live.Count > 0; h++)
            {
                var e = live[rnd.Range(0, live.Count - 1)];
                if (e.Portal) continue;
                pool.Make_OBJ(pool.effect_Hitted, ref OBJ_Pool.effect_Hitted_Number, e.Hit_Point.position);
                e.Hurt(0, BigInteger.One, 0, Vector3.Zero, null, (frame + h) % 5 == 0);
                if (e.HP <= 1) e.HP = e.Basic_Data.HP;
            }
            for (int i = 0; i < live.Count; i++)
            {
                var t = live[i].transform;
                if (t.position.X < Wrap_X) t.position = new Vector3(Reenter_X, t.position.Y, t.position.Z);
            }
            while (live.Count <= Fight_Master.Live_Enemy_Cap && Spawn_One(Reenter_X)) { }
            Live_Before_Step = live.Count;
            host.Step(dt);
            return killed;
        }
    }
}
