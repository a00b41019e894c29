namespace PortalSiege.Desktop;

/// <summary>Sends the game's log lines to a file in the data folder and to standard error.</summary>
public static class LogFile
{
    private static StreamWriter? writer;

    public static string? Path { get; private set; }

    public static void Open(string dataDir)
    {
        Path = System.IO.Path.Combine(dataDir, "portalsiege.log");
        try
        {
            // A fresh log per run; the previous one is kept beside it for a bug report after a crash.
            if (File.Exists(Path)) File.Copy(Path, Path + ".1", overwrite: true);
            writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the log file {Path}: {e.Message}");
            writer = null;
        }
        Engine.Log.AddSink(Write);
    }

    private static readonly object Gate = new();

    // Start-up logs from a worker thread too, so lines are written one at a time.
    private static void Write(string line)
    {
        lock (Gate)
        {
            Console.Error.WriteLine(line);
            writer?.WriteLine(line);
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
