using System.Diagnostics;
using PortalSiege.Engine;
using PortalSiege.Game;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// The window loop: feed input and real time into the engine, draw what the scene holds, play its sounds.
/// It reads the game's state and never changes it.
/// </summary>
public sealed class DesktopGame
{
    /// <summary>Most fixed steps one frame may catch up on; after a long stall the game skips time instead of spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 8;
    private const float LongestFrame = 0.25f;
    private const float ScriptedFrame = 1f / 60f;

    private readonly CommandLine cl;
    private readonly string dataDir;
    private readonly IPreferenceStore store;
    private readonly long startedAt;
    /// <summary>When each start-up stage finished, for the benchmark's breakdown.</summary>
    private readonly List<(string stage, long at)> Marks = new();

    public DesktopGame(CommandLine cl, string dataDir, IPreferenceStore store, long startedAt)
    {
        this.cl = cl;
        this.dataDir = dataDir;
        this.store = store;
        this.startedAt = startedAt;
    }

    public int Run()
    {
        var content = GameBoot.FindContentDir();
        var fontsPending = FontBank.BeginLoad(Path.Combine(content, "fonts", "wqy-microhei.ttf"), Path.Combine(content, "lang"), Path.Combine(content, "tables"));
        var spritesPending = SpriteAtlas.BeginLoad(Path.Combine(content, "sprites"));
        // The sound device needs no window; the game boots on a worker while the window opens.
        // PERF: opening the window is the slowest step of start-up; content and the logo scene are ready by its end.
        var audio = RaylibAudioDevice.Open(Path.Combine(content, "sounds"));
        // --lang is this run's language and stays the player's choice afterwards, as if picked in the game.
        if (cl.Language != null) store.Set(SaveKeys.Language, cl.Language);
        var booting = Task.Run(() => GameBoot.Boot(new GameBootOptions
        {
            ContentDir = content,
            Seed = cl.Seed ?? (ulong)Environment.TickCount64,
            Language = cl.Language,
            Store = store,
            Audio = audio,
        }));
        // PERF: no multisampling. Every picture is a textured quad with its own soft edges, so 4x MSAA changed only
        // the outermost pixel of some quads, yet on a software renderer it doubled the cost of every frame.
        var flags = ConfigFlags.ResizableWindow;
        if (!cl.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Marks.Add(("opening the window", Stopwatch.GetTimestamp()));
        var (width, height) = WindowSize.Choose(cl, store);
        Raylib.InitWindow(width, height, "PortalSiege");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window cannot be opened (is there a display?)");
            booting.Wait();
            GameWorld.CurrentOrNull?.Shutdown();
            (audio as IDisposable)?.Dispose();
            return 1;
        }
        Marks.Add(("window open", Stopwatch.GetTimestamp()));
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"PortalSiege {GameVersion.Text}; data folder {dataDir}");

        var fontClock = Stopwatch.StartNew();
        var fonts = new FontBank(fontsPending);
        Marks.Add(("font atlas ready", Stopwatch.GetTimestamp()));
        var sprites = SpriteAtlas.Finish(spritesPending);
        Marks.Add(("sprite atlases ready", Stopwatch.GetTimestamp()));
        Log.Info($"Font atlas: {fonts.Small.font.GlyphCount} characters at two sizes, ready {fontClock.ElapsedMilliseconds} ms after the window");
        var renderer = new SceneRenderer(sprites, fonts);

        var world = booting.GetAwaiter().GetResult();
        world.maxFixedStepsPerFrame = MaxFixedStepsPerFrame;
        Marks.Add(("content and logo scene ready", Stopwatch.GetTimestamp()));

        var bench = cl.Bench ? new BenchMode(startedAt, Marks) { What = cl.Bench_Field ? "full field" : "start screen" } : null;
        renderer.Bench = bench;
        bool fieldReady = false;
        double scriptedTime = 0;
        int nextTap = 0;
        var scriptedPointer = System.Numerics.Vector2.Zero;
        // Scripted runs (screenshots, benchmarks) leave the player's remembered window size alone.
        bool remember = cl.ScreenshotFile == null && !cl.Bench;
        double resizedAt = -1;
        int exitCode = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || HostRequests.quitRequested) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)
                || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                Raylib.ToggleBorderlessWindowed();
            if (HostRequests.fullscreenToggleRequested)
            {
                HostRequests.fullscreenToggleRequested = false;
                Raylib.ToggleBorderlessWindowed();
            }
            HostRequests.isFullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

            if (remember && Raylib.IsWindowResized()) resizedAt = Raylib.GetTime();
            // The size is stored once the player has stopped dragging the border for half a second.
            if (resizedAt >= 0 && Raylib.GetTime() - resizedAt > 0.5) { resizedAt = -1; RememberSize(); }

            float dt = cl.ScreenshotFile != null ? ScriptedFrame : MathF.Min(Raylib.GetFrameTime(), LongestFrame);
            var viewport = new CanvasViewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bench?.BeginFrame();
            // A scripted run ignores the real mouse: its clicks are held for one frame at their point, then released there.
            InputFeeder.Feed(viewport, pointer: cl.ScreenshotFile == null);
            if (cl.ScreenshotFile != null)
            {
                bool press = nextTap < cl.TapsAt.Count && scriptedTime + 1e-6 >= cl.TapsAt[nextTap].at;
                if (press) scriptedPointer = cl.TapsAt[nextTap++].where;
                Input.SetPointer(scriptedPointer, press);
            }
            if (cl.Bench_Field) fieldReady = Bench_Field_Frame(fieldReady, dt);
            world.Frame(dt);
            (audio as RaylibAudioDevice)?.Update();
            bench?.Updated();

            Raylib.BeginDrawing();
            renderer.Draw(world, viewport);
            bool capture = cl.ScreenshotFile != null && scriptedTime + 1e-6 >= cl.ScreenshotAfter;
            if (capture) exitCode = Screenshot.Save(cl.ScreenshotFile!) ? 0 : 1;
            bench?.Presenting();
            Raylib.EndDrawing();
            // The script's clock is game time; a floor on the scale keeps a frozen game from hanging a scripted run.
            scriptedTime += ScriptedFrame * Math.Max(GameTime.timeScale, 0.25f);
            if (capture) break;
            if (bench != null && bench.Drawn(StartScreenShown() || fieldReady, cl.Bench_Field ? fieldReady : StartScreenShown())) break;
        }

        if (remember) RememberSize();
        if (bench is { Measured: true }) PresentEmptyFrames(bench);
        bench?.Print();
        GameWorld.CurrentOrNull?.Shutdown();
        (audio as IDisposable)?.Dispose();
        // GPU resources go before the window: after CloseWindow there is no context to free them in.
        sprites.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        Log.Info("PortalSiege closed");
        return exitCode;
    }

    /// <summary>The floor of a frame in this window: clearing and presenting with nothing drawn.</summary>
    private static void PresentEmptyFrames(BenchMode bench)
    {
        for (int i = 0; i < BenchMode.EmptyFrames; i++)
        {
            long at = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            bench.EmptyFrame(Stopwatch.GetElapsedTime(at).TotalMilliseconds);
        }
    }

    private void RememberSize()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)
            || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        WindowSize.Remember(store, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// The full field as a player sees it in play: once the title screen is up, the start runs at once (HUD in), the
    /// field fills, and the frames count after the HUD has slid in; then one tap each frame.
    /// </summary>
    private bool Bench_Field_Frame(bool ready, float dt)
    {
        if (ready)
        {
            Army_Bench_Field.Tick();
            return true;
        }
        if (benchFieldSince >= 0)
        {
            Army_Bench_Field.Tick();
            benchFieldSince += dt;
            return benchFieldSince >= BenchFieldSettle;
        }
        if (Fight_Master.me == null || Main_Player.me == null || !StartScreenShown()) return false;
        UI_Master.me!.Quick_Start();
        Army_Bench_Field.Fill();
        benchFieldSince = 0;
        return false;
    }

    /// <summary>Game seconds from the start to the measured frames: the HUD's slide-in takes one.</summary>
    private const float BenchFieldSettle = 1.5f;
    private float benchFieldSince = -1;

    private static bool StartScreenShown() => UI_Master.me?.Start_Screen is { activeInHierarchy: true };
}
