using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// The "tables" figures: every shipped table and the growth curves built from cold in a fresh process, and the
/// cost of one call of the hot formulas. Targets: load under 150 ms, a unit damage or price call under 5 µs.
/// </summary>
public static class TablesBench
{
    public static int Run(Action<string> print)
    {
        var content = GameBoot.FindContentDir();
        var watch = Stopwatch.StartNew();
        var db = DB_MANAGER.Load_Content(content);
        var cold = watch.Elapsed.TotalMilliseconds;
        var ok = Report(print, "tables.cold_load", cold, "ms", 150);

        var loads = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            watch.Restart();
            DB_MANAGER.Load_Content(content);
            loads.Add(watch.Elapsed.TotalMilliseconds);
        }
        loads.Sort();
        Report(print, "tables.warm_load_median", loads[2], "ms", null);
        var digits = db.unit_DB.JEGOP_SASIP_PER_table[^1].ToString(CultureInfo.InvariantCulture).Length;
        print(string.Create(CultureInfo.InvariantCulture, $"{"tables.F_curve_last_digits",-34} {digits,10}      (1433 expected)"));
        ok &= digits == 1433;

        // Bonuses as a mid-game player has them, so every multiplier of the formulas does its work.
        var bonus = new Now_Data { HUMAN_ATTACK_PER = 35, All_UNIT_ATTACK_PER = 120, Price_Discount_Unit = 12, Price_Discount_Misile = 8 };
        bonus.Now_Unit_Tier[3] = 4;
        ok &= Per_Call(print, "unit.DMG_by_LV", l => db.unit_DB.DMG_by_LV(l % 27, 1 + l % 3999, bonus), 5);
        ok &= Per_Call(print, "unit.Price_by_LV", l => db.unit_DB.Price_by_LV(l % 27, l % 3999, bonus), 5);
        Per_Call(print, "missile.DMG_by_LV", l => db.misile_DB.DMG_by_LV(0, 1 + l % 2000, bonus), null);
        Per_Call(print, "missile.Price_by_LV", l => db.misile_DB.Price_by_LV(0, 1 + l % 2000, bonus), null);
        Per_Call(print, "monster.HP_by_LV", l => db.monster_DB.Monster_HP_by_LV(l % 20, 10 + l % 5000, l % 10 == 9, false), null);
        return ok ? 0 : 1;
    }

    private static bool Per_Call(Action<string> print, string name, Func<int, BigInteger> call, double? targetUs)
    {
        const int n = 200000;
        for (var i = 0; i < 2000; i++) call(i);
        var watch = Stopwatch.StartNew();
        var sink = BigInteger.Zero;
        for (var i = 0; i < n; i++) sink += call(i) & 1;
        var us = watch.Elapsed.TotalMilliseconds * 1000 / n;
        GC.KeepAlive(sink);
        return Report(print, name + "_per_call", us, "µs", targetUs);
    }

    private static bool Report(Action<string> print, string name, double value, string unit, double? target)
    {
        var verdict = target == null ? "" : value < target ? $"  ok (target < {target})" : $"  OVER (target < {target})";
        print(string.Create(CultureInfo.InvariantCulture, $"{name,-34} {value,10:F3} {unit}{verdict}"));
        return target == null || value < target;
    }
}
