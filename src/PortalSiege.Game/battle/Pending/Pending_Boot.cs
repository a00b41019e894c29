using PortalSiege.Engine;

namespace PortalSiege.Game.Pending;

/// <summary>Makes the stand-in state and tables until the real ones land.</summary>
public static class Pending_Boot
{
    public static void Build()
    {
        new GameObject("Now_Data").AddComponent<Now_Data>();
        new GameObject("Monster_DB").AddComponent<Monster_DB>();
    }
}
