/*
 * Tests the SQLite preference store against real files, and the choice of the folder they live in.
 * StoreTests gives each test its own temporary folder, writes through one store, then opens
 * another on the same path to see what really reached the disk. Several tests prepare the file by
 * raw bytes or plain SQL before the store opens it, covering damage, foreign tables, missing
 * values, a locked database, a second instance and a killed process. DataFolderTests checks the
 * order of precedence: command line, environment variable, platform folder.
 */
using System.Diagnostics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("portalsiege-store");

    public void Dispose()
    {
        // Pooled connections keep the database file open after a store is disposed, and some
        // platforms refuse to delete an open file. A folder that still cannot be removed must not
        // fail the test.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { folder.Delete(true); } catch (IOException) { }
    }

    private string DbPath => Path.Combine(folder.FullName, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Keys and values that would break if they were pasted into SQL text, trimmed, or stored in a
    /// narrower encoding or as a number. The empty string must come back as a value, not as
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("Now_Gold", "123456789012345678901234567890")]
    [InlineData("empty", "")]
    [InlineData("text with 'quotes'; DROP TABLE prefs; --", "value with \"quotes\" and\nnew lines")]
    [InlineData("유닛_001", "언어 ✓ 🎮")]
    [InlineData("Now_Unit_LV_007", "  spaces kept  ")]
    public void Values_survive_closing_and_reopening_the_store(string key, string value)
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.Set("other", "x");
            store.Set(key, "first");
            // A second Set on the same key replaces the first value.
            store.Set(key, value);
            Assert.Equal(value, store.Get(key));
        }
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            Assert.True(store.Has(key));
            Assert.Equal(value, store.Get(key));
            Assert.Equal(value, store.ReadFromFile(key));
            store.Delete(key);
            Assert.False(store.Has(key));
            Assert.Null(store.Get(key));
        }
        // A third opening proves that the delete reached the file and touched only its own key.
        // The fourth does the same for DeleteAll.
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            Assert.False(store.Has(key));
            Assert.Equal("x", store.Get("other"));
            store.DeleteAll();
            store.Flush();
        }
        using (var store = new SqlitePreferenceStore(DbPath))
            Assert.False(store.Has("other"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a text file")]
    [InlineData("database header with a damaged body")]
    public void A_damaged_file_is_moved_aside_with_a_timestamp_and_a_fresh_store_starts(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // A fixed pattern instead of random numbers, so that a failure can be repeated.
                for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 31 + 7);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "a text file":
                File.WriteAllText(DbPath, "this is not a save file\n");
                break;
            default:
                // 300 values of 200 characters fill many pages, so there is a body to damage.
                using (var s = new SqlitePreferenceStore(DbPath))
                    for (int i = 0; i < 300; i++) s.Set("k" + Inv.S(i), new string('v', 200));
                // Releases the file before it is read and rewritten behind SQLite's back.
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                var data = File.ReadAllBytes(DbPath);
                // The SQLite header takes the first 100 bytes. Leaving it intact makes the file
                // look like a database until its pages are read.
                for (int i = 100; i < data.Length; i++) data[i] = 0x5A;
                File.WriteAllBytes(DbPath, data);
                break;
        }
        // Taken before the store opens the file, to prove below that the file moved aside is the
        // user's data byte for byte.
        var original = File.ReadAllBytes(DbPath);
        var when = new DateTime(2026, 12, 24, 18, 30, 5, DateTimeKind.Utc);

        // The clock is passed in so that the name is predictable: 18:30:05 UTC ends up as T183005Z
        // in the suffix.
        using var store = new SqlitePreferenceStore(DbPath, () => when);

        Assert.Equal(DbPath + ".damaged-20261224T183005Z", store.MovedAside);
        Assert.Equal(original, File.ReadAllBytes(store.MovedAside!));
        Assert.Contains(Log.RecentLines(), l => l.Contains("moved to", StringComparison.Ordinal) && l.Contains(store.MovedAside!, StringComparison.Ordinal));
        store.Set("fresh", "1");
        Assert.Equal("1", store.Get("fresh"));
    }

    [Fact]
    public void Entries_still_readable_in_a_damaged_file_are_kept_in_the_fresh_store()
    {
        // The letter depends on the index, for example k27 holds 200 times "b", so a value
        // recovered under the wrong key would be noticed.
        using (var s = new SqlitePreferenceStore(DbPath))
            for (int i = 0; i < 300; i++) s.Set("k" + Inv.S(i), new string((char)('a' + i % 26), 200));
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var data = File.ReadAllBytes(DbPath);
        const int page = 4096;
        // Enough pages must exist for one to be lost while others still hold readable rows.
        Assert.True(data.Length >= 4 * page);
        for (int i = data.Length - page; i < data.Length; i++) data[i] = 0x5A; // the last page of rows is lost
        File.WriteAllBytes(DbPath, data);

        using var store = new SqlitePreferenceStore(DbPath);

        Assert.NotNull(store.MovedAside);
        // At least one entry saved and at least one lost: 0 would mean that nothing was recovered,
        // 300 that the damage hit no row.
        Assert.InRange(store.Recovered, 1, 299);
        int kept = 0;
        for (int i = 0; i < 300; i++)
        {
            var v = store.Get("k" + Inv.S(i));
            if (v == null) continue;
            kept++;
            Assert.Equal(new string((char)('a' + i % 26), 200), v);
        }
        // The reported number has to match what the fresh store really returns.
        Assert.Equal(store.Recovered, kept);
        // No working file of the recovery may stay behind in the folder.
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.reading*"));
    }

    [Fact]
    public void A_database_without_the_save_table_is_moved_aside_not_overwritten()
    {
        // Without pooling, disposing the connection closes the file, so the store meets no
        // leftover handle.
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DbPath + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // A sound database whose prefs table has other columns. It belongs to something else,
            // so it must survive under a new name while the store starts afresh.
            cmd.CommandText = "CREATE TABLE prefs(name TEXT); INSERT INTO prefs VALUES('someone else''s');";
            cmd.ExecuteNonQuery();
        }

        using var store = new SqlitePreferenceStore(DbPath);

        Assert.NotNull(store.MovedAside);
        Assert.True(File.Exists(store.MovedAside));
        store.Set("a", "1");
        Assert.Equal("1", store.ReadFromFile("a"));
    }

    [Fact]
    public void A_row_without_a_value_reads_as_missing_and_the_others_load()
    {
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DbPath + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // An outside tool made the table without the NOT NULL the game writes.
            cmd.CommandText = "CREATE TABLE prefs(key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES('broken', NULL), ('LV', '42');";
            cmd.ExecuteNonQuery();
        }

        using var store = new SqlitePreferenceStore(DbPath);

        // One unusable row is no reason to give up the file: it reads as missing, its neighbour
        // loads, and a later Set can fill it.
        Assert.Null(store.MovedAside);
        Assert.False(store.Has("broken"));
        Assert.Equal("42", store.Get("LV"));
        store.Set("broken", "fixed");
        Assert.Equal("fixed", store.ReadFromFile("broken"));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_kept_and_written_when_it_can_be()
    {
        int before = SqlitePreferenceStore.BusyTimeoutMilliseconds;
        // How long a write waits for a locked database. Shortened so that the refused writes fail
        // quickly. The setting is static, so the finally block restores it for the other tests.
        SqlitePreferenceStore.BusyTimeoutMilliseconds = 50;
        try
        {
            using var store = new SqlitePreferenceStore(DbPath);
            store.Set("GOLD", "1");
            using (var other = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DbPath + ";Pooling=False"))
            {
                other.Open();
                using var tx = other.BeginTransaction(System.Data.IsolationLevel.Serializable, deferred: false); // holds the write lock

                store.Set("GOLD", "2");
                store.Set("LV", "7");
                store.Delete("unused");

                // Reads already give the new value although the file could not take it.
                Assert.Equal("2", store.Get("GOLD"));
                // The two Sets must be waiting. The delete of a key that never existed may or may
                // not count, hence no exact number.
                Assert.True(store.PendingWrites >= 2);
                Assert.NotNull(store.LastWriteError);
                // Several writes were refused, but the log reports it once for this file and is
                // not flooded.
                Assert.Single(Log.RecentLines(), l => l.Contains("refused a write", StringComparison.Ordinal) && l.Contains(DbPath, StringComparison.Ordinal));
                // Gives the write lock back, so the next write can get through.
                tx.Rollback();
            }

            // After the lock is gone, one more write and a Flush must bring the earlier ones to
            // disk as well. ReadFromFile is used below because Get would also return values still
            // waiting.
            store.Set("BEST_LV", "9");
            store.Flush();

            Assert.Equal(0, store.PendingWrites);
            Assert.Null(store.LastWriteError);
            Assert.Equal("2", store.ReadFromFile("GOLD"));
            Assert.Equal("7", store.ReadFromFile("LV"));
            Assert.Equal("9", store.ReadFromFile("BEST_LV"));
        }
        finally { SqlitePreferenceStore.BusyTimeoutMilliseconds = before; }
    }

    /// <summary>
    /// The counterpart of the damage tests: an ordinary reopening must not set off the recovery.
    /// </summary>
    [Fact]
    public void A_healthy_file_is_never_moved()
    {
        using (var s = new SqlitePreferenceStore(DbPath)) s.Set("a", "1");
        using var store = new SqlitePreferenceStore(DbPath);
        Assert.Null(store.MovedAside);
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.damaged-*"));
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_is_refused_until_the_first_closes()
    {
        // OpenInFolder, unlike the plain constructor used above, claims the folder for one
        // instance. The claim ends with Dispose, after which the second opening succeeds and sees
        // the first one's data.
        var first = SqlitePreferenceStore.OpenInFolder(folder.FullName);
        first.Set("a", "1");
        var e = Assert.Throws<DataFolderInUseException>(() => SqlitePreferenceStore.OpenInFolder(folder.FullName));
        Assert.Contains(folder.FullName, e.Message);
        Assert.Contains("already running", e.Message);
        first.Dispose();

        using var second = SqlitePreferenceStore.OpenInFolder(folder.FullName);
        Assert.Equal("1", second.Get("a"));
    }

    [Fact]
    public void A_process_killed_in_the_middle_of_a_burst_of_writes_loses_none_it_had_finished()
    {
        // The writer has to be a separate process, because only that can be killed without running
        // its Dispose or finally blocks.
        var benchDll = Path.Combine(AppContext.BaseDirectory, "PortalSiege.Bench.dll");
        Assert.True(File.Exists(benchDll), "the bench helper is built next to the tests");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(benchDll);
        psi.ArgumentList.Add("store-burst");
        psi.ArgumentList.Add(folder.FullName);
        using var child = Process.Start(psi)!;
        // The highest index the child has printed. It stays at -1 if no number arrives, which the
        // assertion after the loop turns into a failure.
        long lastAcknowledged = -1;
        var deadline = Stopwatch.StartNew();
        try
        {
            while (deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                var line = child.StandardOutput.ReadLine();
                // The end of the stream means that the child closed its output, normally by
                // exiting.
                if (line == null) break;
                // Lines that are not numbers are skipped and do not end the loop.
                if (Inv.TryInt(line, out var i)) lastAcknowledged = i;
                if (lastAcknowledged >= 400) break;
            }
        }
        finally
        {
            // Runs on failure too, so no child is left writing into a folder about to be deleted.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.True(lastAcknowledged >= 400, "the child wrote its burst; its errors: " + child.StandardError.ReadToEnd());

        using var store = SqlitePreferenceStore.OpenInFolder(folder.FullName);
        Assert.Null(store.MovedAside);
        // Only acknowledged writes are checked, since the child may have been cut off during a
        // later one. The expected length varies with the index: key100 ends in 3 times "x",
        // because 100 % 97 is 3.
        for (long i = 0; i <= lastAcknowledged; i++)
            Assert.Equal("value" + Inv.S(i) + new string('x', (int)(i % 97)), store.Get("key" + Inv.S(i)));
    }
}

public sealed class DataFolderTests
{
    /// <summary>
    /// The option is understood with a space and with an equals sign. Without a value it does not
    /// count, so the last case falls back to the environment.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/ps-args" }, "/tmp/ps-env", "/tmp/ps-args")]
    [InlineData(new[] { "--seed", "4", "--data-dir=/tmp/ps-eq" }, "/tmp/ps-env", "/tmp/ps-eq")]
    [InlineData(new[] { "--seed", "4" }, "/tmp/ps-env", "/tmp/ps-env")]
    [InlineData(new[] { "--data-dir" }, "/tmp/ps-env", "/tmp/ps-env")]
    public void The_command_line_wins_over_the_environment(string[] args, string env, string expected)
    {
        // The variable belongs to the whole process, so its old value, which may be null, is put
        // back in the finally block.
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, env);
            // The expected path goes through GetFullPath because Resolve returns a full path,
            // which on Windows gains a drive letter.
            Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(args));
        }
        finally { Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before); }
    }

    [Fact]
    public void Without_either_the_platform_folder_is_used()
    {
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            // Setting null removes the variable, so a value from the machine running the tests
            // cannot leak in.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            var dir = DataFolder.Resolve(Array.Empty<string>());
            Assert.Equal(DataFolder.PlatformDefault(), dir);
            Assert.EndsWith(DataFolder.AppFolderName, dir);
            // The exact path is checked only on Linux with XDG_DATA_HOME unset or empty, where
            // ~/.local/share is the standard default.
            if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_DATA_HOME") is not { Length: > 0 })
                Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "PortalSiege"), dir);
        }
        finally { Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before); }
    }
}
