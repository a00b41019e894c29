/*
 * Times table loading first and then single formula calls, printing one line per measurement. The
 * first load supplies the tables for the formula runs, which Per_Call times through a delegate.
 * Run must come before other loads in the process, or the cold figure is no longer cold.
 */
using System.Diagnostics;
using System.Globalization;
using PortalSiege.Game;

namespace PortalSiege.BalanceChart;

/// <summary>The "tables" benchmark: a cold load of every table and curve, and the cost of the hot formulas.</summary>
public static class TablesBench
{
    public static void Run(string contentDir)
    {
        var watch = Stopwatch.StartNew();
        var db = DB_MANAGER.Load_Content(contentDir);
        var cold = watch.Elapsed.TotalMilliseconds;
        Report("tables.cold_load", cold, "ms", "target < 150");

        var loads = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            watch.Restart();
            DB_MANAGER.Load_Content(contentDir);
            loads.Add(watch.Elapsed.TotalMilliseconds);
        }
        loads.Sort();
        // With five sorted times, index 2 is the median, so one slow load does not shift the
        // figure.
        Report("tables.warm_load_median", loads[2], "ms", "");

        var bonus = new Now_Data();
        // The remainders vary unit and level together: call 0 asks for unit 0 at level 1, call 27
        // for unit 0 at level 28.
        Per_Call("unit.DMG_by_LV", l => db.unit_DB.DMG_by_LV(l % 27, 1 + l % 3999, bonus));
        Per_Call("unit.Price_by_LV", l => db.unit_DB.Price_by_LV(l % 27, l % 3999, bonus));
        Per_Call("missile.DMG_by_LV", l => db.misile_DB.DMG_by_LV(0, 1 + l % 2000, bonus));
        Per_Call("missile.Price_by_LV", l => db.misile_DB.Price_by_LV(0, 1 + l % 2000, bonus));
        // The boss flag is set exactly when the level ends in 9, as in call 9 with level 19.
        Per_Call("monster.HP_by_LV", l => db.monster_DB.Monster_HP_by_LV(l % 20, 10 + l % 5000, l % 10 == 9, false));
    }

    private static void Per_Call(string name, Func<int, System.Numerics.BigInteger> call)
    {
        const int n = 200000;
        // Warm-up calls keep first-time compilation out of the measured loop.
        for (var i = 0; i < 2000; i++) call(i);
        var watch = Stopwatch.StartNew();
        var sink = System.Numerics.BigInteger.Zero;
        // Using each result keeps the calls from being optimised away, and & 1 keeps the sum
        // small. The sink test in the report uses the sum.
        for (var i = 0; i < n; i++) sink += call(i) & 1;
        // Milliseconds become microseconds per call: 400 ms over 200000 calls is 2 µs, delegate
        // and summing included.
        var us = watch.Elapsed.TotalMilliseconds * 1000 / n;
        Report(name + "_per_call", us, "µs", "target a few µs" + (sink < 0 ? "!" : ""));
    }

    private static void Report(string name, double value, string unit, string note) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-32} {value,10:F3} {unit}  {note}"));
}
