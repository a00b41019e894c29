/*
 * Kills a separate process while it writes preferences, then opens its database and checks that no
 * value is torn. CrashWriter runs in the child and supplies the keys and the expected value for
 * each round.
 */
using System.Diagnostics;
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class CrashSafetyTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(250)]
    [InlineData(700)]
    public void A_process_killed_during_a_burst_of_writes_leaves_each_key_old_or_new(int killAfterMs)
    {
        // Built only for the setup its constructor does; the store is pointed at the killed
        // writer's database further down.
        _ = new StateRig();
        string dir = Path.Combine(Path.GetTempPath(), "portalsiege-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string db = Path.Combine(dir, "prefs.db");
        try
        {
            using (var writer = StartWriter(db))
            {
                // Waiting for "ready" keeps the child's startup time out of the kill delay.
                string? first = writer.StandardOutput.ReadLine();
                Assert.Equal("ready", first);
                Thread.Sleep(killAfterMs);
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }

            using var store = new SqlitePreferenceStore(db);
            Security.Store = store;
            var rounds = new int[CrashWriter.Keys];
            for (int i = 0; i < CrashWriter.Keys; i++)
            {
                string v = Security.GetString(CrashWriter.Key(i), "");
                Assert.False(v.Length == 0, $"key {i} no longer decodes");
                // The round number stands before the colon, and rebuilding the whole value from it
                // exposes any partial write.
                int round = int.Parse(v[..v.IndexOf(':')], Inv.C);
                Assert.Equal(CrashWriter.Value(round, i), v);
                rounds[i] = round;
            }
            Assert.True(rounds[0] >= 1, "the writer was killed mid-burst, after its first full round");
            // Keys are written in order within a round, so a kill leaves a prefix one round ahead of the rest.
            for (int i = 1; i < rounds.Length; i++) Assert.InRange(rounds[i], rounds[0] - 1, rounds[i - 1]);
        }
        finally
        {
            // Pooled connections can keep the database file open, which would block deleting the
            // folder.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs this test assembly through dotnet as a program, with the mode argument choosing the
    /// writer.
    /// </summary>
    private static Process StartWriter(string db)
    {
        string assembly = typeof(CrashWriter).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(assembly);
        info.ArgumentList.Add(CrashWriter.Mode);
        info.ArgumentList.Add(db);
        return Process.Start(info) ?? throw new InvalidOperationException("the writer process did not start");
    }
}
