namespace PortalSiege.Game;

/// <summary>What the game asks of the program around it; game code never ends the process itself.</summary>
public static class HostRequests
{
    /// <summary>Set by the quit confirmation; the window loop closes after the current frame.</summary>
    public static bool quitRequested;

    public static void Quit()
    {
        Engine.Log.Info("Quit requested");
        quitRequested = true;
    }

    static HostRequests() => Singletons.Register(() => quitRequested = false);
}
