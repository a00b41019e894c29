/*
 * Exercises the HUD's popup stack through UI_Master and watches what it does to the battle through
 * Fight_Master. Opening the first popup pauses a running battle, and closing the last one restores
 * play only if the popups caused the pause. The constructor boots a new game for each test case,
 * then tests set a battle state, drive popups or the back key, and step frames where a result
 * needs time. Later tests cover HUD openers, messages, the stage label and the developer flag on
 * that same booted world.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Hud;

/// <summary>The HUD's popup stack over the real game, booted headless.</summary>
[Collection("Game")]
public class PopupStackTests
{
    readonly GameWorld world;
    /// <summary>
    /// Reads the static instance at each use, so it refers to the UI of the latest boot and not to
    /// one kept from an earlier test.
    /// </summary>
    UI_Master UI => UI_Master.me!;
    Fight_Master FM => Fight_Master.me!;

    public PopupStackTests()
    {
        world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() });
        // Three frames pass before any test body runs, so tests start from a HUD that has already
        // been updated.
        Step(3);
    }

    /// <summary>
    /// Advances whole fixed steps: Step(12) is twelve frames of fixedDeltaTime each, with no real
    /// waiting.
    /// </summary>
    void Step(int n = 1) { for (int i = 0; i < n; i++) world.Frame(GameTime.fixedDeltaTime); }

    /// <summary>
    /// Puts the battle in a known running state, since pause and resume checks mean nothing unless
    /// play was under way first.
    /// </summary>
    void Playing()
    {
        FM.GS = GameState.Play;
        FM.Game_Speed = 1f;
    }

    [Fact]
    public void The_first_popup_pauses_and_the_last_close_resumes()
    {
        Playing();
        UI.Popup(UI.PAUSE_POPUP);
        Assert.Equal(GameState.Pause, FM.GS);
        Assert.Equal(0f, FM.Game_Speed);
        Assert.True(UI.PAUSE_POPUP!.activeSelf);
        UI.Close_Popup();
        Assert.False(UI.PAUSE_POPUP.activeSelf);
        Assert.Equal(GameState.Play, FM.GS);
        Assert.Equal(1f, FM.Game_Speed);
        // The last close raises Back_Delay at once, and it drops again by itself within the next
        // twelve frames.
        Assert.True(FM.Back_Delay);
        Step(12);
        Assert.False(FM.Back_Delay);
    }

    [Fact]
    public void Nested_popups_resume_only_when_the_last_one_closes()
    {
        Playing();
        UI.Popup(UI.PAUSE_POPUP);
        UI.Popup(UI.Settings_Popup);
        Assert.Equal(2, UI.Popup_Count);
        Assert.Same(UI.Settings_Popup, UI.Top_Popup);
        UI.Close_Popup();
        Assert.Same(UI.PAUSE_POPUP, UI.Top_Popup);
        Assert.False(UI.Settings_Popup!.activeSelf);
        Assert.Equal(GameState.Pause, FM.GS);
        UI.Close_Popup();
        Assert.Equal(GameState.Play, FM.GS);
    }

    [Fact]
    public void Close_all_hides_every_popup_and_resumes()
    {
        Playing();
        UI.Popup(UI.PAUSE_POPUP);
        UI.Popup(UI.Settings_Popup);
        UI.Popup(UI.language_Popup);
        UI.Popup_Close_All();
        Assert.Equal(0, UI.Popup_Count);
        Assert.False(UI.PAUSE_POPUP!.activeSelf || UI.Settings_Popup!.activeSelf || UI.language_Popup!.activeSelf);
        Assert.Equal(GameState.Play, FM.GS);
    }

    [Theory]
    [InlineData(GameState.Ready)]
    [InlineData(GameState.End)]
    public void Closing_popups_never_starts_a_battle_they_did_not_pause(GameState before)
    {
        // Neither Ready nor End is a running battle, so the popups have nothing to resume. The
        // state must survive a nested close, a close-all and a second open and close.
        FM.GS = before;
        FM.Game_Speed = 0f;
        UI.Popup(UI.PAUSE_POPUP);
        UI.Popup(UI.Settings_Popup);
        UI.Close_Popup();
        UI.Popup_Close_All();
        Assert.Equal(before, FM.GS);
        UI.Popup(UI.PAUSE_POPUP);
        UI.Close_Popup();
        Assert.Equal(before, FM.GS);
    }

    [Fact]
    public void A_restart_during_a_popup_is_not_resumed_by_its_close()
    {
        Playing();
        UI.Popup(UI.PAUSE_POPUP);
        // The state changes while the popup is still open. The close must notice that the battle
        // is no longer paused and leave End alone, or a finished battle would run again.
        FM.GS = GameState.End;
        UI.Close_Popup();
        Assert.Equal(GameState.End, FM.GS);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_of_a_full_stack()
    {
        Playing();
        UI.Popup(UI.PAUSE_POPUP);
        UI.Popup(UI.Settings_Popup);
        // With two popups recorded, the first press removes only Settings (2 to 1) and must not
        // raise the quit prompt. The second press empties the stack and play resumes.
        UI.Back_Key();
        Assert.Equal(1, UI.Popup_Count);
        Assert.False(UI.QUIT_Panel.activeSelf);
        UI.Back_Key();
        Assert.Equal(0, UI.Popup_Count);
        Assert.Equal(GameState.Play, FM.GS);
    }

    [Fact]
    public void The_back_key_on_an_empty_stack_asks_to_quit()
    {
        Playing();
        UI.Back_Key();
        // The prompt is checked one frame after the key press. The second press then acts as a
        // "no": it hides the panel and resumes the battle.
        Step();
        Assert.True(UI.QUIT_Panel.activeSelf);
        Assert.Equal(GameState.Pause, FM.GS);
        UI.Back_Key();
        Step();
        Assert.False(UI.QUIT_Panel.activeSelf);
        Assert.Equal(GameState.Play, FM.GS);
    }

    [Fact]
    public void Saying_no_to_the_quit_prompt_resumes_the_battle()
    {
        Playing();
        UI.Back_Key();
        Step();
        UI.Close_QUIT_Panel();
        Step();
        Assert.Equal(0, UI.Popup_Count);
        Assert.Equal(GameState.Play, FM.GS);
    }

    [Fact]
    public void A_full_stack_still_shows_a_popup_without_recording_it()
    {
        Playing();
        // Pushing the same popup repeatedly fills every slot, which shows that duplicates each
        // take their own place. The next popup must still appear, but the count stays at
        // Popup_Slots and the array has no entry for it.
        for (int i = 0; i < UI_Master.Popup_Slots; i++) UI.Popup(UI.PAUSE_POPUP);
        UI.Popup(UI.Settings_Popup);
        Assert.True(UI.Settings_Popup!.activeSelf);
        Assert.Equal(UI_Master.Popup_Slots, UI.Popup_Count);
        Assert.DoesNotContain(UI.Settings_Popup, UI.popups);
    }

    [Fact]
    public void Openers_of_missing_features_stay_hidden()
    {
        Step();
        // Only the units screen exists so far: its tab (the third) shows, the others stay hidden.
        for (int i = 0; i < UI.Main_taps.Length; i++) Assert.Equal(i == 2, UI.Main_taps[i]!.gameObject.activeSelf);
        // Each opener pairs a button with a second value ignored here, so the lookup goes by the
        // button's object name and checks only its visibility.
        var (settings, _) = UI.Openers.Find(o => o.button.name == "BTN_OPEN_SETTINGS");
        Assert.True(settings.activeSelf);
        var (ranking, _) = UI.Openers.Find(o => o.button.name == "BTN_OPEN_RANKING");
        Assert.False(ranking.activeSelf);
    }

    [Fact]
    public void Warning_and_good_news_replace_each_other()
    {
        UI.Warning("careful");
        Assert.True(UI.Warining_OBJ!.activeSelf);
        Assert.Equal("careful", UI.Warining_MSG!.text);
        UI.Good_MSG("well done");
        // Only one of the two messages may be visible, so showing good news has to hide the
        // warning that is still up.
        Assert.False(UI.Warining_OBJ.activeSelf);
        Assert.True(UI.Good_MSG_OBJ!.activeSelf);
        Assert.Equal("well done", UI.Good_MSG_Label!.text);
    }

    /// <summary>
    /// The battle passes its label in one fixed wording. The number is carried over, so 19 with the
    /// boss suffix becomes the Korean level 19 with its boss word, while unrecognised text such as
    /// GAME OVER passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("阶段 12", "English", "Level 12")]
    [InlineData("阶段 19 - BOSS", "Korean", "레벨 19 · 보스")]
    [InlineData("GAME OVER", "English", "GAME OVER")]
    public void The_stage_label_speaks_the_players_language(string fromBattle, string language, string shown)
    {
        Localization.TrySetLanguage(language);
        UI.Set_Stage_Label(fromBattle);
        Assert.Equal(shown, UI.Stage_label!.text);
        // The language is static state that outlives this test's world, so English is put back for
        // the tests that follow.
        Localization.TrySetLanguage("English");
    }

    [Fact]
    public void The_developer_keys_are_off_in_the_shipped_settings()
    {
        var links = UI.GetComponent<Hud_Links>()!;
        Assert.False(links.Developer_Mode);
    }
}
