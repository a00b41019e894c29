namespace PortalSiege.Game;

/// <summary>Loads what must be complete before any scene is built: settings, balance tables and texts.</summary>
public static class Boot_Content
{
    public static void LoadAll(GameBootOptions options)
    {
        StateBoot.Load(options);
        Tables_Boot.Load(options);
        Lang_Files.Load(Path.Combine(options.ContentDir, "lang"));
        // Each loader is added here as it lands (settings, tables, localization); a failure stops start-up
        // with a message naming the file and row.
    }
}
