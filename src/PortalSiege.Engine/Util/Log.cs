namespace PortalSiege.Engine;

/// <summary>The platform log: plain, warning and error lines, sent to every registered sink.</summary>
public static class Log
{
    private static readonly List<Action<string>> Sinks = new();
    private static readonly object Gate = new();

    /// <summary>Lines kept in memory so tests and the developer panel can read what was logged.</summary>
    public static readonly List<string> Recent = new();
    public static int RecentLimit = 2000;

    /// <summary>A copy of the recent lines, safe to read while other threads log (tests run in parallel).</summary>
    public static string[] RecentLines() { lock (Gate) return Recent.ToArray(); }

    public static void AddSink(Action<string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void ClearSinks() { lock (Gate) { Sinks.Clear(); Recent.Clear(); } }

    public static void Info(string line) => Write(line);
    public static void Warning(string line) => Write("[warning] " + line);
    public static void Error(string line) => Write("[error] " + line);

    private static void Write(string line)
    {
        lock (Gate)
        {
            if (Recent.Count >= RecentLimit) Recent.RemoveRange(0, RecentLimit / 2);
            Recent.Add(line);
            foreach (var sink in Sinks) sink(line);
        }
    }
}
