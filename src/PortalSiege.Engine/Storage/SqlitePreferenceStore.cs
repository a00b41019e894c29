using Microsoft.Data.Sqlite;

namespace PortalSiege.Engine;

/// <summary>
/// The persistent text-to-text map in an SQLite file: table "prefs" (key TEXT PRIMARY KEY, value TEXT NOT NULL),
/// one row per key, WAL journal. Every Set and Delete is its own committed transaction before it returns, so a
/// killed process loses nothing that was set. A file that is not a readable database is moved aside as
/// "{name}.damaged-{yyyyMMddTHHmmssZ}" and reported in <see cref="MovedAside"/> and the log; a fresh store replaces it.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.db";
    public const int SchemaVersion = 1;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand get, set, delete, deleteAll;
    private readonly SqliteParameter getKey, setKey, setValue, deleteKey;
    // PERF: reads are served from memory; the file is only written.
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);
    private DataFolderLock? folderLock;

    public string Path { get; }

    /// <summary>Where a damaged file was moved when this store opened, or null.</summary>
    public string? MovedAside { get; private set; }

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
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26) // corrupt, or not a database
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
            return OpenAndPrepare();
        }
    }

    private SqliteConnection OpenAndPrepare()
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL");
            // NORMAL in WAL mode keeps every commit through a killed process; only a power cut may lose the last ones.
            Exec(c, "PRAGMA synchronous=NORMAL");
            Exec(c, "PRAGMA busy_timeout=5000");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL)");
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
        using var all = connection.CreateCommand();
        all.CommandText = "SELECT key, value FROM prefs";
        using var r = all.ExecuteReader();
        while (r.Read()) cache[r.GetString(0)] = r.GetString(1);
    }

    public string? Get(string key) => cache.TryGetValue(key, out var v) ? v : null;

    public bool Has(string key) => cache.ContainsKey(key);

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (cache.TryGetValue(key, out var old) && old == value) return;
        setKey.Value = key;
        setValue.Value = value;
        set.ExecuteNonQuery();
        cache[key] = value;
    }

    public void Delete(string key)
    {
        if (!cache.Remove(key)) return;
        deleteKey.Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        deleteAll.ExecuteNonQuery();
        cache.Clear();
    }

    /// <summary>Folds the write-ahead log into the main file (every Set is already durable without it).</summary>
    public void Flush() => Exec(connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Reads a key straight from the file, bypassing the memory copy (tests and tools).</summary>
    internal string? ReadFromFile(string key)
    {
        getKey.Value = key;
        return get.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        get.Dispose(); set.Dispose(); delete.Dispose(); deleteAll.Dispose();
        connection.Dispose();
        folderLock?.Dispose();
        folderLock = null;
    }
}
