using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

/// <summary>
/// The test assembly's entry point. The test runner never calls it; tests that need a second process (one they can
/// kill mid-write) start this assembly with a mode name.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == CrashWriter.Mode) return CrashWriter.Run(args[1]);
        return 0;
    }
}

/// <summary>Writes rounds of secure values over a set of keys until it is killed.</summary>
public static class CrashWriter
{
    public const string Mode = "state-crash-writer";
    public const int Keys = 40;

    public static string Key(int i) => "Crash_Key_" + SaveKeys.D3(i);

    /// <summary>Round r of key i: the round, the key index and padding so entries span several cipher blocks.</summary>
    public static string Value(int round, int i) => Inv.S(round) + ":" + Inv.S(i) + ":" + new string('x', 40 + i);

    public static int Run(string dbPath)
    {
        using var store = new SqlitePreferenceStore(dbPath);
        Security.Store = store;
        var stdout = System.Console.Out;
        for (int round = 0; ; round++)
        {
            for (int i = 0; i < Keys; i++) Security.SetString(Key(i), Value(round, i));
            if (round == 0)
            {
                stdout.WriteLine("ready");
                stdout.Flush();
            }
        }
    }
}
