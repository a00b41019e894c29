namespace PortalSiege.Game;

/// <summary>The version shown on the title screen and written to the log at start.</summary>
public static class GameVersion
{
    public const string Text = "0.1.0";
}
