using System.Diagnostics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Bench;

/// <summary>
/// Start-up of the real game without a window, as a player's first launch meets it: a fresh process (nothing
/// compiled yet) opens the store in an empty data folder, boots, and steps 1/60 s frames on a manual clock until the
/// start screen shows. Budget: the first frame under 1 s after the process started.
/// </summary>
internal static class BootBench
{
    public const double BudgetMs = 1000;
    private const string ProbeFlag = "--boot-probe";

    public static bool IsProbe(string[] args) => args.Length > 0 && args[0] == ProbeFlag;

    /// <summary>Runs the probe in a child process and prints its figures; true when the budget was met.</summary>
    public static bool Measure()
    {
        var self = Environment.ProcessPath;
        var dll = typeof(BootBench).Assembly.Location;
        if (string.IsNullOrEmpty(self)) { Console.WriteLine("boot: cannot find this program to start it again"); return false; }
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started through "dotnet bench.dll" the host is dotnet itself and needs the assembly; an apphost does not.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("engine");
        psi.ArgumentList.Add(ProbeFlag);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(psi)!;
        var output = child.StandardOutput.ReadToEnd();
        var errors = child.StandardError.ReadToEnd();
        child.WaitForExit();
        double wall = clock.Elapsed.TotalMilliseconds;

        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            if (parts.Length == 2 && Inv.TryDouble(parts[1], out var v)) figures[parts[0]] = v;
        }
        Console.WriteLine("boot of the real game, headless, in a fresh process on an empty data folder");
        if (child.ExitCode != 0 || !figures.TryGetValue("first-frame", out var firstFrame))
        {
            Console.WriteLine($"  the probe failed (exit {child.ExitCode}): {errors.Trim()}");
            return false;
        }
        double Get(string k) => figures.TryGetValue(k, out var v) ? v : double.NaN;
        Console.WriteLine(Inv.F("  runtime start to Main    {0,8:0.0} ms", Get("to-main")));
        Console.WriteLine(Inv.F("  store opened             {0,8:0.0} ms", Get("store")));
        Console.WriteLine(Inv.F("  boot (content, scenes)   {0,8:0.0} ms", Get("boot")));
        Console.WriteLine(Inv.F("  first frame done         {0,8:0.0} ms after the process started (budget {1:0} ms)", firstFrame, BudgetMs));
        Console.WriteLine(Inv.F("  start screen shown       {0,8:0.0} ms after the process started ({1:0} frames of 1/60 s)", Get("start-screen"), Get("frames")));
        Console.WriteLine(Inv.F("  whole child process      {0,8:0.0} ms as seen from outside", wall));
        bool ok = firstFrame <= BudgetMs;
        Console.WriteLine(ok ? "  budget met" : "  BUDGET MISSED");
        return ok;
    }

    /// <summary>The child's side: boots and prints "name milliseconds" lines, all counted from the process start.</summary>
    public static int Probe()
    {
        double toMain = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var clock = Stopwatch.StartNew();
        double Since() => toMain + clock.Elapsed.TotalMilliseconds;
        var dir = Directory.CreateTempSubdirectory("portalsiege-boot-bench").FullName;
        try
        {
            using var store = SqlitePreferenceStore.OpenInFolder(dir);
            double storeAt = Since();
            var host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { Store = store, Seed = 1 }));
            double bootAt = Since();
            host.Step();
            double firstFrame = Since();
            int frames = 1;
            while (UI_Master.me?.Start_Screen is not { activeInHierarchy: true } && frames < 600) { host.Step(); frames++; }
            double startScreen = UI_Master.me?.Start_Screen is { activeInHierarchy: true } ? Since() : double.NaN;
            Console.WriteLine(Inv.F("to-main {0:0.0}", toMain));
            Console.WriteLine(Inv.F("store {0:0.0}", storeAt));
            Console.WriteLine(Inv.F("boot {0:0.0}", bootAt));
            Console.WriteLine(Inv.F("first-frame {0:0.0}", firstFrame));
            Console.WriteLine(Inv.F("start-screen {0:0.0}", startScreen));
            Console.WriteLine(Inv.F("frames {0}", frames));
            GameWorld.CurrentOrNull?.Shutdown();
            return 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
