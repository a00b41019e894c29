/*
 * Follows the game from boot to the first stage entry on a headless host. The tests run simulated
 * time and send taps or keys, then read the loaded scenes, the UI_Master screens and the
 * Start_Seams hooks. Those hooks are replaceable delegates, so a test can wrap them to log order
 * or count calls while the real step still runs. Hooks must be wrapped after boot and before the
 * step or tap that fires them.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Shell;

/// <summary>The way from the logo to play: the handover, the start steps' order and the once-only start.</summary>
[Collection("Game")]
public sealed class StartFlowTests
{
    /// <summary>
    /// The fixed seed makes random choices repeat between runs, and the new in-memory store means
    /// no saved progress leaks in.
    /// </summary>
    private static HeadlessHost Boot(bool skipLogo) =>
        new(() => GameBoot.Boot(new GameBootOptions { Store = new MemoryPreferenceStore(), SkipLogo = skipLogo, Seed = 7 }));

    [Fact]
    public void The_logo_loads_the_main_scene_after_its_wait_and_then_hands_over_to_the_start_screen()
    {
        var host = Boot(skipLogo: false);
        var scenes = host.World.Scenes;
        host.RunFor(0.15f);
        Assert.True(scenes.IsLoaded(SceneNames.Logo));
        Assert.False(scenes.IsLoaded(SceneNames.Main));

        // At about 0.35 seconds in total the main scene is loaded beneath the logo; the logo scene
        // itself is unloaded only later, during the 3.5 seconds that follow.
        host.RunFor(0.2f);
        Assert.True(scenes.IsLoaded(SceneNames.Main));
        Assert.True(UI_Master.me!.Start_Screen.activeInHierarchy);
        Assert.True(Scene_Change.me!.Origin.activeInHierarchy);

        host.RunFor(3.5f);
        Assert.False(scenes.IsLoaded(SceneNames.Logo));
        Assert.True(UI_Master.me!.Start_Screen.activeInHierarchy);
    }

    [Fact]
    public void The_start_steps_run_in_order_after_the_state_has_loaded()
    {
        var host = Boot(skipLogo: true);
        var order = new List<string>();
        var ui = UI_Master.me!;
        void Wrap(ref Action? seam, string name)
        {
            // The current delegate is copied into a local first. Calling seam inside the lambda
            // instead would call the wrapper itself and recurse without end.
            var inner = seam;
            seam = () => { order.Add(name); inner?.Invoke(); };
        }
        Wrap(ref Start_Seams.Main_Player_Start, "player");
        Wrap(ref Start_Seams.Tutorial_Start, "tutorial");
        Wrap(ref Start_Seams.Parchase_Start, "purchase");
        Wrap(ref Start_Seams.ADmob_Start, "ads");
        // Appended after the wrapper, so these checks run within the player step, before the
        // tutorial step: state must be loaded and the start screen shown by then.
        Start_Seams.Main_Player_Start += () =>
        {
            Assert.True(Now_Data.me!.Loaded);
            Assert.True(ui.Start_Screen.activeSelf);
            Assert.Equal(UI_Master.Skill_Icon_Hidden, ui.Skill_Icon_Set.transform.localPosition);
        };
        Assert.False(ui.Start_Screen.activeSelf);

        host.Step();
        Assert.Equal(new[] { "player", "tutorial", "purchase", "ads" }, order);
    }

    /// <summary>
    /// Level 1 passes through the cartoon first and level 11 goes straight to the stage; both must
    /// enter the stage exactly once.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(11, false)]
    public void A_double_tap_on_the_start_screen_starts_the_cartoon_or_the_start_sequence_once(int level, bool cartoon)
    {
        var host = Boot(skipLogo: true);
        // The logo would still cover the first second; the battle's opening fade is clear by then.
        host.RunFor(1f);
        Now_Data.me!.LV = level;
        int stageEntries = 0;
        // The previous hook is still invoked, so counting entries does not stop the stage from
        // being set up.
        var enter = Start_Seams.PLAY_TO_NORMAL_STAGE_Setting;
        Start_Seams.PLAY_TO_NORMAL_STAGE_Setting = () => { stageEntries++; enter?.Invoke(); };
        var ui = UI_Master.me!;

        // The second tap lands while the start is already requested and must not queue another
        // one.
        host.Tap(0, 0);
        host.Tap(0, 0);
        Assert.True(ui.Start_Requested);
        if (cartoon)
        {
            host.RunFor(6f);
            Assert.True(ui.Cartoons[4].activeInHierarchy);
            // The cartoon has reached its last page, yet the stage waits for the button there,
            // which is also tapped twice.
            Assert.Equal(0, stageEntries);
            var go = ui.Cartoons[4].GetComponent<Button>()!;
            host.Tap(go);
            host.Tap(go);
        }
        host.RunFor(1.5f);
        Assert.Equal(1, stageEntries);
        Assert.True(ui.Start_ING);
        Assert.False(ui.Start_Screen.activeInHierarchy);
        Assert.False(ui.Cartoons[0].activeInHierarchy);

        // Later taps reach the field, not the start.
        host.Tap(0, 0);
        host.RunFor(1f);
        Assert.Equal(1, stageEntries);
    }

    [Fact]
    public void Escape_on_the_title_screen_asks_whether_to_quit_and_a_second_Escape_takes_it_back()
    {
        var host = Boot(skipLogo: true);
        host.RunFor(0.5f);
        var ui = UI_Master.me!;
        Assert.True(ui.Start_Screen.activeInHierarchy);

        host.PressKey(Key.Escape);
        Assert.True(ui.QUIT_Panel!.activeSelf);
        // Waits in real time rather than game time between the two presses, so the second is not
        // taken as part of the first.
        host.RunForReal(0.6f);
        host.PressKey(Key.Escape);
        Assert.False(ui.QUIT_Panel.activeSelf);
        Assert.True(ui.Start_Screen.activeInHierarchy);
    }
}
