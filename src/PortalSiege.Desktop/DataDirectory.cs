namespace PortalSiege.Desktop;

/// <summary>The folder of the save and the log: the one given on the command line, or the user's data folder.</summary>
public static class DataDirectory
{
    public static string Resolve(string? given)
    {
        string dir = given ?? DefaultDir();
        dir = Path.GetFullPath(dir);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string DefaultDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "PortalSiege");
    }
}
