namespace PortalSiege.Engine;

/// <summary>The wall clock, for platform chores only (naming a moved-aside save file), never for game logic.</summary>
internal static class WallClock
{
#pragma warning disable RS0030 // the platform layer may read the wall clock; game code reads GameTime
    public static DateTime UtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030
}
