using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Adds the player-state object to the main scene; it registers in Awake and loads before the first frame.</summary>
public static class StateSceneBuilder
{
    public static void Build(Scene scene)
    {
        new GameObject("Now_Data").AddComponent<Now_Data>();
    }
}
