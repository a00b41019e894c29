namespace PortalSiege.Desktop;

/// <summary>The folder of the save and the log: the one given on the command line, else the engine's usual choice.</summary>
public static class DataDirectory
{
    public static string Resolve(string? given)
    {
        string dir = given != null ? Path.GetFullPath(given) : Engine.DataFolder.Resolve();
        Directory.CreateDirectory(dir);
        return dir;
    }
}
