/*
 * Simulates two playthroughs and charts the first. One model runs without bonuses through a list
 * of level marks; another stops at level 260 to find the gas for artifacts, and a third starts
 * over with the bonuses those give. The samples that the first model gathered on its way become
 * the chart's three curves, which are written as a PNG. Paths hang on FindRoot unless an output
 * path is given as the first argument.
 */
using System.Globalization;
using PortalSiege.BalanceChart;
using PortalSiege.Game;

// Writes docs/balance-chart.png and prints the pace of an active player.
var root = FindRoot();
var output = args.Length > 0 ? args[0] : Path.Combine(root, "docs", "balance-chart.png");
var db = DB_MANAGER.Load_Content(Path.Combine(root, "content"));

var first = new PaceModel(db, new Now_Data());
var marks = new[] { 20, 50, 100, 200, 260, 300, 400, 500, 700, 1000 };
Console.WriteLine("First run (no bonuses):");
// Reaching level 20 means level 19 has been won, so both times in the next line are set unless the
// hour runs out; they then print as NaN.
first.Run(20, 60 * 60);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"  first unit hired after {first.FirstUnitSeconds:F0} s, first boss (level 19) down after {first.FirstBossSeconds:F0} s"));
foreach (var mark in marks)
{
    // Run continues from the model's present state, so the marks must rise. The limit is on the
    // model's total clock, not on this call: 72 hours in all.
    first.Run(mark, 60 * 60 * 72);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  level {first.LV,4}: {Hours(first.Seconds)}  missile {first.Missile}, units {first.UnitLv.Count(l => l > 0)} (top level {first.UnitLv.Max()}), dps {Short(first.ArmyDps)}, taps {Short(first.TapDps)}, grind {Hours(first.GrindSeconds)}"));
}

// The first drop port at level 260, then the same road with the artifacts its gas buys.
var dropAt = new PaceModel(db, new Now_Data());
dropAt.Run(260, 60 * 60 * 72);
var gas = dropAt.DropPortGas(0);
var second = new PaceModel(db, Artifacts.Bought(db, gas, out var owned));
// The new model starts again at its first level, but its clock carries on. The times below
// therefore count from the very first start, and so does the 144-hour limit.
second.Seconds = dropAt.Seconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"  overrun by walkers for {first.OverrunSeconds:F0} s of the first run"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Drop port at level 260 after {Hours(dropAt.Seconds)}: {gas} gas buys {owned} artifacts."));
foreach (var mark in new[] { 100, 260, 300, 400, 500 })
{
    second.Run(mark, 60 * 60 * 144);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  second run level {second.LV,4}: {Hours(second.Seconds)} since the first start"));
}

var maxLevel = first.Samples[^1].Level;
// Rounds the x axis up to a full hundred, so a last sample at level 999 gives an axis to 1000 and
// the grid step of 100 fits exactly.
var chart = new Chart(900, 500, 0, Math.Ceiling(maxLevel / 100.0) * 100, 0, 16);
chart.Grid(100, 2);
chart.Series(first.Samples.Select(s => ((double)s.Level, Chart.Log10(s.NormalHp))).ToList(), (130, 130, 130));
// Dividing by 30 gives the damage per second that fells the boss within PaceModel.BossWalkSeconds,
// which makes this curve comparable with the army's.
chart.Series(first.Samples.Select(s => ((double)s.Level, Chart.Log10(s.BossHp / 30))).ToList(), (210, 50, 50));
chart.Series(first.Samples.Select(s => ((double)s.Level, Chart.Log10(s.ArmyDps))).ToList(), (40, 160, 60));
chart.Legend(80, 30, "WALKER HP", (130, 130, 130));
chart.Legend(80, 50, "BOSS HP / 30 S", (210, 50, 50));
chart.Legend(80, 70, "ARMY DPS", (40, 160, 60));
chart.Text(chart.Width / 2 - 20, chart.Height - 16, "LEVEL", (40, 40, 40));
// The full path is taken first so that a bare file name also has a folder to create.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
Png.Write(output, chart.Width, chart.Height, chart.Rgb);
Console.WriteLine("chart written to " + output);

static string Hours(double seconds) => seconds < 3600
    ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 60,7:F1} min")
    : string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600,7:F2} h  ");

// Large values show only their logarithm: 2500000 prints as 1e6.4, not as a mantissa and exponent.
static string Short(System.Numerics.BigInteger v) => v < 1000000 ? v.ToString(CultureInfo.InvariantCulture)
    : string.Create(CultureInfo.InvariantCulture, $"1e{System.Numerics.BigInteger.Log10(v):F1}");

static string FindRoot()
{
    // Climbs from the program's own folder to the one holding the solution file, so the start
    // directory does not matter; without a match the current directory is used.
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
