namespace PortalSiege.Game;

/// <summary>Start-up of the state layer: the build settings are read and the secure store is pointed at the game's store.</summary>
public static class StateBoot
{
    public static void Load(GameBootOptions options)
    {
        Settings.Current = Settings.Load(options.ContentDir);
        Settings.LogLoaded(Settings.Current);
        Security.UseKeys(SecurityKeys.FromSettings(Settings.Current));
        if (options.Store != null) Security.Store = options.Store;
    }
}
