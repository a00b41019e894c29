using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds "MAIN_NEW0419": each subsystem adds its objects through its own builder, in this order,
/// so that the managers exist (and register their me in Awake) before any start step runs.
/// </summary>
public static class MainSceneBuilder
{
    public static void Build(Scene scene)
    {
        // One line per subsystem builder; keep the order: state and tables first, then the battle, actors and the HUD.
        StateSceneBuilder.Build(scene);
        SoundSceneBuilder.Build(scene);
        ArmySceneBuilder.Build(scene);
        BattleSceneBuilder.Build(scene);
        StartSceneBuilder.Build(scene);
        HudSceneBuilder.Build(scene);
    }
}
