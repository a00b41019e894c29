namespace PortalSiege.Engine;

/// <summary>
/// Where the player's data lives. In order: a folder given on the command line ("--data-dir PATH" or
/// "--data-dir=PATH"), the PORTALSIEGE_DATA_DIR environment variable, then the platform's usual place:
/// $XDG_DATA_HOME/PortalSiege (or ~/.local/share/PortalSiege) on Linux, %APPDATA%\PortalSiege on Windows,
/// ~/Library/Application Support/PortalSiege on macOS.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "PORTALSIEGE_DATA_DIR";
    public const string CommandLineOption = "--data-dir";
    public const string AppFolderName = "PortalSiege";

    /// <summary>The data folder for these arguments (not created).</summary>
    public static string Resolve(IReadOnlyList<string>? args = null)
    {
        var fromArgs = FromArguments(args);
        if (!string.IsNullOrWhiteSpace(fromArgs)) return Path.GetFullPath(fromArgs);
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        return PlatformDefault();
    }

    /// <summary>Resolves the folder and creates it when missing.</summary>
    public static string Ensure(IReadOnlyList<string>? args = null)
    {
        var dir = Resolve(args);
        Directory.CreateDirectory(dir);
        return dir;
    }

    internal static string? FromArguments(IReadOnlyList<string>? args)
    {
        if (args == null) return null;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == CommandLineOption) return i + 1 < args.Count ? args[i + 1] : null;
            if (a.StartsWith(CommandLineOption + "=", StringComparison.Ordinal)) return a[(CommandLineOption.Length + 1)..];
        }
        return null;
    }

    public static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolderName);
    }
}

/// <summary>Raised when another running instance already holds the data folder.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception? inner = null)
        : base($"Another PortalSiege is already running on the data folder \"{folder}\". Close it first, or start with a different --data-dir.", inner) { }
}

/// <summary>
/// Keeps one instance per data folder: an exclusive lock on the file "portalsiege.lock" held open for as long as
/// the game runs. The operating system frees it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "portalsiege.lock";
    private FileStream? stream;

    public string Folder { get; }

    private DataFolderLock(string folder, FileStream stream) { Folder = folder; this.stream = stream; }

    /// <summary>Takes the lock, or throws <see cref="DataFolderInUseException"/> when another instance holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, fs);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new DataFolderInUseException(folder, e);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
