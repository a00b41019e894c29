using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>What a boot needs from its host: where content and saves live, the store, the seed and the language.</summary>
public sealed class GameBootOptions
{
    public string ContentDir = GameBoot.FindContentDir();
    public IPreferenceStore? Store;
    public ulong Seed = 12345;
    public string? Language;
    /// <summary>Opens the main scene directly (no logo), as some tests and screenshots want.</summary>
    public bool SkipLogo;
    public IAudioDevice? Audio;
}

/// <summary>
/// Starts the game on a fresh engine world: clears every singleton, registers the scenes and opens the logo scene.
/// The desktop and the headless tests boot through here, so both run the same game.
/// </summary>
public static class GameBoot
{
    public static GameBootOptions Options = new();

    public static GameWorld Boot(GameBootOptions options)
    {
        Singletons.ClearAll();
        GameWorld.CurrentOrNull?.Shutdown();
        Options = options;
        GameRandom.Current = new GameRandom(options.Seed);
        var world = new GameWorld();
        if (options.Audio != null) world.Audio = options.Audio;
        Boot_Content.LoadAll(options);
        world.Scenes.Register(SceneNames.Logo, LogoSceneBuilder.Build);
        world.Scenes.Register(SceneNames.Main, MainSceneBuilder.Build);
        world.Scenes.Load(options.SkipLogo ? SceneNames.Main : SceneNames.Logo);
        return world;
    }

    /// <summary>Walks up from the executable to the folder holding content/ (so tests and the game find it alike).</summary>
    public static string FindContentDir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "tables")) || Directory.Exists(Path.Combine(candidate, "fonts")) || File.Exists(Path.Combine(candidate, "settings.json")))
                return candidate;
            dir = dir.Parent;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

public static class SceneNames
{
    public const string Logo = "LOGO";
    public const string Main = "MAIN_NEW0419";
}

/// <summary>Every manager's static <c>me</c> is cleared here at boot, so a new boot starts clean.</summary>
public static class Singletons
{
    private static readonly List<Action> Clearers = new();

    /// <summary>Each singleton class registers how to clear its <c>me</c> (from its static constructor or its builder).</summary>
    public static void Register(Action clear)
    {
        lock (Clearers) Clearers.Add(clear);
    }

    public static void ClearAll()
    {
        Action[] all;
        lock (Clearers) all = Clearers.ToArray();
        foreach (var c in all) c();
    }
}
