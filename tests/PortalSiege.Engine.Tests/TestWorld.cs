using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

/// <summary>A fresh world with one scene made by the given builder, stepped through a headless host.</summary>
internal static class TestWorld
{
    public static HeadlessHost Boot(SceneBuilder build, string sceneName = "TEST")
    {
        GameWorld.CurrentOrNull?.Shutdown();
        GameRandom.Current = new GameRandom(7);
        return new HeadlessHost(() =>
        {
            var world = new GameWorld();
            world.Scenes.Register(sceneName, build);
            world.Scenes.Load(sceneName);
            return world;
        });
    }
}

/// <summary>The engine keeps one current world and static clock and input, so engine tests run one at a time.</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection { }
