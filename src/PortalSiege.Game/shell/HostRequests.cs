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

    /// <summary>Set by the settings popup; the window switches between windowed and fullscreen and clears it.</summary>
    public static bool fullscreenToggleRequested;
    /// <summary>Kept true by the window while it is fullscreen, so the settings popup can show the state.</summary>
    public static bool isFullscreen;

    public static void Toggle_Fullscreen() => fullscreenToggleRequested = true;

    static HostRequests() => Singletons.Register(() => { quitRequested = false; fullscreenToggleRequested = false; });
}
