using Microsoft.Data.Sqlite;

namespace PortalSiege.Engine;

/// <summary>
/// The persistent text-to-text map in an SQLite file: table "prefs" (key TEXT PRIMARY KEY, value TEXT NOT NULL),
/// one row per key, WAL journal. Every Set and Delete is its own committed transaction before it returns, so a
/// killed process loses nothing that was set. A write the disk refuses (full, locked, failing) never throws into the
/// game: the value stays in memory, is logged, and is written again with a later write (at most once a second) and at
/// Flush and Dispose (<see cref="PendingWrites"/>). A file that is not a readable database is moved aside as
/// "{name}.damaged-{yyyyMMddTHHmmssZ}" and reported in <see cref="MovedAside"/> and the log; the entries that can
/// still be read from it are copied into the fresh store (<see cref="Recovered"/>). A row that cannot be read
/// (no key or no value) is left out, so the game reads its default.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";
    public const int SchemaVersion = 1;

    /// <summary>How long a write waits for a lock another connection holds before it is counted as failed.</summary>
    internal static int BusyTimeoutMilliseconds = 5000;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand get, set, delete, deleteAll;
    private readonly SqliteParameter getKey, setKey, setValue, deleteKey;
    // PERF: reads are served from memory; the file is only written.
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);
    // Writes the disk refused, in the order they were asked for: a null value deletes the key.
    private readonly List<(string key, string? value)> pending = new();
    private bool pendingDeleteAll;
    // PERF: after a refused write the next tries wait a second, so a locked disk does not stall every frame that saves.
    private readonly System.Diagnostics.Stopwatch sinceFailure = new();
    private const long RetryAfterMilliseconds = 1000;
    private DataFolderLock? folderLock;

    public string Path { get; }

    /// <summary>Where a damaged file was moved when this store opened, or null.</summary>
    public string? MovedAside { get; private set; }

    /// <summary>How many entries were read back out of the damaged file into the fresh store.</summary>
    public int Recovered { get; private set; }

    /// <summary>Writes the disk has refused so far and that are still to be written (0 in good health).</summary>
    public int PendingWrites => pending.Count + (pendingDeleteAll ? 1 : 0);

    /// <summary>The last write failure, or null once every write has gone through.</summary>
    public string? LastWriteError { get; private set; }

    /// <summary>Opens (or creates) the store at <paramref name="path"/>. <paramref name="utcNow"/> names moved-aside files.</summary>
    public SqlitePreferenceStore(string path, Func<DateTime>? utcNow = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        connection = OpenChecked(utcNow ?? WallClock.UtcNow);
        get = Command("SELECT value FROM prefs WHERE key = $k", out getKey);
        set = Command("INSERT INTO prefs(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value", out setKey);
        setValue = set.Parameters.Add("$v", SqliteType.Text);
        delete = Command("DELETE FROM prefs WHERE key = $k", out deleteKey);
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        LoadCache();
    }

    /// <summary>Takes the data folder's single-instance lock, then opens the store file in it.</summary>
    public static SqlitePreferenceStore OpenInFolder(string folder, Func<DateTime>? utcNow = null)
    {
        var l = DataFolderLock.Acquire(folder);
        try
        {
            var store = new SqlitePreferenceStore(System.IO.Path.Combine(folder, FileName), utcNow);
            store.folderLock = l;
            return store;
        }
        catch
        {
            l.Dispose();
            throw;
        }
    }

    private SqliteConnection OpenChecked(Func<DateTime> utcNow)
    {
        try
        {
            return OpenAndPrepare();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26 || e is UnreadableSaveException) // corrupt, not a database, not ours
        {
            SqliteConnection.ClearAllPools();
            var aside = Path + ".damaged-" + utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", Inv.C);
            int n = 1;
            while (File.Exists(aside)) aside = Path + ".damaged-" + utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", Inv.C) + "-" + Inv.S(n++);
            File.Move(Path, aside);
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(Path + side)) File.Move(Path + side, aside + side);
            MovedAside = aside;
            Log.Error($"The save file {Path} could not be read ({e.Message}); it was moved to {aside} and a new one started.");
            var fresh = OpenAndPrepare();
            Recovered = Salvage(aside, fresh);
            if (Recovered > 0) Log.Warning($"{Recovered} entries could still be read from {aside} and were kept.");
            return fresh;
        }
    }

    private SqliteConnection OpenAndPrepare()
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            // The client's own retry loop on a locked file stops after a second; busy_timeout below does the waiting.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL");
            // NORMAL in WAL mode keeps every commit through a killed process; only a power cut may lose the last ones.
            Exec(c, "PRAGMA synchronous=NORMAL");
            Exec(c, "PRAGMA busy_timeout=" + Inv.S(BusyTimeoutMilliseconds));
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
            try { Exec(c, "SELECT key, value FROM prefs LIMIT 0"); }
            catch (SqliteException e) when (e.SqliteErrorCode == 1) { throw new UnreadableSaveException(e.Message); }
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new SqliteException("integrity check failed: " + result, 11);
            }
            Exec(c, "PRAGMA user_version=" + Inv.S(SchemaVersion));
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, out SqliteParameter key)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        key = cmd.Parameters.Add("$k", SqliteType.Text);
        return cmd;
    }

    private void LoadCache()
    {
        int skipped = 0;
        using var all = connection.CreateCommand();
        all.CommandText = "SELECT key, value FROM prefs";
        using var r = all.ExecuteReader();
        while (r.Read())
        {
            if (r.IsDBNull(0) || r.IsDBNull(1)) { skipped++; continue; }
            cache[r.GetString(0)] = r.GetString(1);
        }
        if (skipped > 0) Log.Warning($"{skipped} unreadable entries in {Path} were left out; the game reads their defaults.");
    }

    /// <summary>Copies every entry still readable from a moved-aside file into the fresh store; returns how many.</summary>
    private static int Salvage(string damaged, SqliteConnection into)
    {
        // The damaged file stays as it was moved: rows are read from a scratch copy, which SQLite may try to repair.
        var scratch = damaged + ".reading";
        var rows = new List<(string key, string value)>();
        try
        {
            File.Copy(damaged, scratch, true);
            if (File.Exists(damaged + "-wal")) File.Copy(damaged + "-wal", scratch + "-wal", true);
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = scratch, Pooling = false }.ToString());
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT key, value FROM prefs";
            using var r = cmd.ExecuteReader();
            while (true)
            {
                try
                {
                    if (!r.Read()) break;
                    if (!r.IsDBNull(0) && !r.IsDBNull(1)) rows.Add((r.GetString(0), r.GetString(1)));
                }
                catch (SqliteException) { break; } // the rest of the table is beyond reading
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException) { }
        finally
        {
            SqliteConnection.ClearAllPools();
            foreach (var f in new[] { scratch, scratch + "-wal", scratch + "-shm", scratch + "-journal" })
                try { File.Delete(f); } catch (IOException) { }
        }
        if (rows.Count == 0) return 0;
        using var tx = into.BeginTransaction();
        using (var ins = into.CreateCommand())
        {
            ins.Transaction = tx;
            ins.CommandText = "INSERT OR REPLACE INTO prefs(key, value) VALUES($k, $v)";
            var k = ins.Parameters.Add("$k", SqliteType.Text);
            var v = ins.Parameters.Add("$v", SqliteType.Text);
            foreach (var (key, value) in rows)
            {
                k.Value = key; v.Value = value;
                ins.ExecuteNonQuery();
            }
        }
        tx.Commit();
        return rows.Count;
    }

    public string? Get(string key) => cache.TryGetValue(key, out var v) ? v : null;

    public bool Has(string key) => cache.ContainsKey(key);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (cache.TryGetValue(key, out var old) && old == value && PendingWrites == 0) return;
        cache[key] = value;
        Write(key, value);
    }

    public void Delete(string key)
    {
        if (!cache.Remove(key) && PendingWrites == 0) return;
        Write(key, null);
    }

    public void DeleteAll()
    {
        cache.Clear();
        pending.Clear();
        pendingDeleteAll = true;
        RetryPending();
    }

    /// <summary>Writes whatever the disk refused before (at once), then folds the write-ahead log into the main file.</summary>
    public void Flush()
    {
        if (!RetryPending()) return;
        try { Exec(connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException e) { Log.Warning($"The save file {Path} could not be checkpointed: {e.Message}"); }
    }

    private void Write(string key, string? value)
    {
        if (PendingWrites > 0)
        {
            pending.Add((key, value));
            if (sinceFailure.ElapsedMilliseconds >= RetryAfterMilliseconds) RetryPending();
            return;
        }
        try { WriteOne(key, value); }
        catch (SqliteException e)
        {
            pending.Add((key, value));
            Failed(e);
        }
    }

    private void WriteOne(string key, string? value)
    {
        if (value == null)
        {
            deleteKey.Value = key;
            delete.ExecuteNonQuery();
            return;
        }
        setKey.Value = key;
        setValue.Value = value;
        set.ExecuteNonQuery();
    }

    /// <summary>Writes the refused writes in one transaction; true when none is left.</summary>
    private bool RetryPending()
    {
        if (PendingWrites == 0) return true;
        SqliteTransaction? tx = null;
        try
        {
            tx = connection.BeginTransaction();
            set.Transaction = delete.Transaction = deleteAll.Transaction = tx;
            if (pendingDeleteAll) deleteAll.ExecuteNonQuery();
            foreach (var (key, value) in pending) WriteOne(key, value);
            tx.Commit();
            int count = PendingWrites;
            pending.Clear();
            pendingDeleteAll = false;
            if (LastWriteError != null) Log.Info($"The save file {Path} is writable again; {count} waiting writes were saved.");
            LastWriteError = null;
            return true;
        }
        catch (SqliteException e)
        {
            try { tx?.Rollback(); } catch (SqliteException) { }
            Failed(e);
            return false;
        }
        finally
        {
            set.Transaction = delete.Transaction = deleteAll.Transaction = null;
            tx?.Dispose();
        }
    }

    private void Failed(SqliteException e)
    {
        sinceFailure.Restart();
        // One line per run of failures: a full disk must not also flood the log.
        if (LastWriteError == null)
            Log.Error($"The save file {Path} refused a write ({e.Message}); the game keeps the value and writes it again with the next save.");
        LastWriteError = e.Message;
    }

    /// <summary>Reads a key straight from the file, bypassing the memory copy (tests and tools).</summary>
    internal string? ReadFromFile(string key)
    {
        getKey.Value = key;
        return get.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        if (!RetryPending())
            Log.Error($"{PendingWrites} writes to {Path} could not be saved before closing: {LastWriteError}");
        get.Dispose(); set.Dispose(); delete.Dispose(); deleteAll.Dispose();
        connection.Dispose();
        folderLock?.Dispose();
        folderLock = null;
    }
}

/// <summary>A database that opens but does not hold the store's table as the store writes it.</summary>
internal sealed class UnreadableSaveException : SqliteException
{
    public UnreadableSaveException(string message) : base("the file does not hold the save table: " + message, 11) { }
}
