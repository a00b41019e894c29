namespace PortalSiege.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        var cl = CommandLine.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine($"PortalSiege: {error}");
            Console.Error.WriteLine("Run with --help for the list of options.");
            return 2;
        }
        if (cl.Help)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        string dataDir;
        try
        {
            dataDir = DataDirectory.Resolve(cl.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PortalSiege: the data folder cannot be used: {e.Message}");
            return 2;
        }
        LogFile.Open(dataDir);
        try
        {
            return new DesktopGame(cl, dataDir, startedAt).Run();
        }
        catch (Game.TableLoadException e)
        {
            // A broken balance table is a content fault, not a crash: one line naming the file, row and column.
            Engine.Log.Error($"PortalSiege cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Engine.Log.Error($"PortalSiege stopped: {e}");
            return 1;
        }
        finally
        {
            LogFile.Close();
        }
    }
}
