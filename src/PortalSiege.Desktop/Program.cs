/*
 * Takes the process from its arguments to an exit code through stages that each depend on the one
 * before: command line, data folder, save store, log, then DesktopGame.Run. Failures before the
 * log opens are written straight to standard error, and later ones go through the log. Exit code 2
 * means bad arguments or an unusable data folder, and 1 a save that cannot be opened or a game
 * that stopped on an exception; otherwise Run decides.
 */
using PortalSiege.Engine;

namespace PortalSiege.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Taken first, so that the benchmark's start-up time also covers parsing and opening the
        // store.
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
        // The store takes the folder's single-instance lock before anything writes there (the log included).
        SqlitePreferenceStore store;
        try
        {
            store = SqlitePreferenceStore.OpenInFolder(dataDir);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"PortalSiege: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            Console.Error.WriteLine($"PortalSiege: the save in {dataDir} cannot be opened: {e.Message}");
            return 1;
        }
        LogFile.Open(dataDir);
        // The store opens before the log file does, so it keeps this finding in MovedAside until
        // it can be logged.
        if (store.MovedAside != null) Log.Warning($"The save was damaged and has been moved aside to {store.MovedAside}; a new one was started");
        try
        {
            return new DesktopGame(cl, dataDir, store, startedAt).Run();
        }
        catch (Game.TableLoadException e)
        {
            // A broken balance table is a content fault, not a crash: one line naming the file, row and column.
            Engine.Log.Error($"PortalSiege cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            Log.Error($"PortalSiege stopped: {e}");
            return 1;
        }
        finally
        {
            // Runs after the catch blocks, so their error lines still reach the file before it
            // closes.
            store.Dispose();
            LogFile.Close();
        }
    }
}
