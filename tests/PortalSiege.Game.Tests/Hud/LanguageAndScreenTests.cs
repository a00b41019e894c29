/*
 * Tests how the game chooses, stores and switches its language, and how the camera size follows
 * the window's shape. Tests that need a running game prepare a preference store, boot with it and
 * run a frame before reading the static Localization or HUD state. The rest call pure functions
 * such as System_Choice, Camera_Size and Whole directly with a table of inputs.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Hud;

[Collection("Game")]
public class LanguageAndScreenTests
{
    /// <summary>
    /// Chinese without a region gives Traditional, while Hans or CN gives Simplified. Unsupported
    /// and empty cultures fall back to English, and a plain language name such as "German" is
    /// accepted too.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "ChineseTraditional")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh", "ChineseTraditional")]
    [InlineData("zh-Hans-CN", "ChineseSimplified")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ko-KR", "Korean")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("fr-FR", "French")]
    [InlineData("de-DE", "German")]
    [InlineData("it-IT", "Italian")]
    [InlineData("pt-BR", "English")]
    [InlineData("", "English")]
    [InlineData("German", "German")]
    public void The_first_run_picks_the_system_language(string culture, string expected) =>
        Assert.Equal(expected, Language_Popup.System_Choice(culture));

    [Theory]
    [InlineData("fr-FR", "French")]
    [InlineData("ko-KR", "Korean")]
    public void A_first_launch_stores_and_shows_the_system_language(string culture, string expected)
    {
        // An empty store is what makes this a first launch, so the culture passed at boot decides.
        var store = new MemoryPreferenceStore();
        GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = store, Language = culture }).Frame(0.05f);
        Assert.Equal(expected, store.Get("Language"));
        Assert.Equal(expected, Localization.Language);
    }

    /// <summary>
    /// "english" differs from a known name only in its capital, so stored names are matched by
    /// case.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("english")]
    public void An_unknown_stored_language_falls_back_to_English(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.Set("Language", stored);
        GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = store }).Frame(0.05f);
        Assert.Equal("English", Localization.Language);
        Assert.Equal("English", Language_Popup.Stored_Language());
    }

    [Fact]
    public void Choosing_a_language_stores_it_and_switches_the_texts()
    {
        var store = new MemoryPreferenceStore();
        store.Set("Language", "English");
        GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = store }).Frame(0.05f);
        Language_Popup.me!.Set_Japanese();
        Assert.Equal("Japanese", store.Get("Language"));
        Assert.Equal("一時停止", Localization.Get("PAUSE_TITLE"));
        Assert.True(UI_Master.me!.language_Popup!.activeSelf);
    }

    /// <summary>
    /// The battle hands over its label in Chinese, and the HUD keeps the number while translating
    /// the words and the boss mark. The frame after the switch lets the label catch up.
    /// </summary>
    [Theory]
    [InlineData("阶段 3", "레벨 3")]
    [InlineData("阶段 10 - BOSS", "레벨 10 · 보스")]
    public void The_stage_label_follows_a_language_change_made_mid_level(string battleText, string korean)
    {
        var store = new MemoryPreferenceStore();
        store.Set("Language", "English");
        var world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = store });
        world.Frame(0.05f);
        UI_Master.me!.Set_Stage_Label(battleText);
        Language_Popup.me!.Set_Korean();
        world.Frame(0.05f);
        Assert.Equal(korean, UI_Master.me.Stage_label!.text);
    }

    /// <summary>
    /// At 4:3 the size is 6 + 2 * (0.77 / (4/3 - 1) - 1) = 6 + 2 * 1.31 = 8.62. At 2.0 the same sum
    /// would fall below 6, but the base size is the floor.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 6f)]
    [InlineData(2.0f, 6f)]
    [InlineData(4f / 3f, 8.62f)]
    public void The_camera_keeps_its_sizes_at_the_common_ratios(float ratio, float size) =>
        Assert.Equal(size, ScreenChange_by_ratio.Camera_Size(6f, 2f, ratio), 2);

    /// <summary>
    /// The formula divides by the ratio minus 1, so a ratio of 1 would give infinity and a smaller
    /// one a negative term. Such windows are treated as Min_Ratio.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_square_or_portrait_window_is_framed_as_the_narrowest_landscape(float ratio)
    {
        float size = ScreenChange_by_ratio.Camera_Size(6f, 2f, ratio);
        Assert.True(float.IsFinite(size));
        Assert.Equal(ScreenChange_by_ratio.Camera_Size(6f, 2f, ScreenChange_by_ratio.Min_Ratio), size, 4);
    }

    [Fact]
    public void A_larger_army_steps_the_camera_back_from_its_base_size()
    {
        var world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() });
        world.Frame(0.05f);
        var fit = ScreenChange_by_ratio.me!;
        Assert.NotNull(fit.Main_Camera);
        fit.Main_Camera!.aspect = 16f / 9f;
        fit.Set_Main_Size(7f);
        Assert.Equal(7f, fit.Main_Camera.orthographicSize, 3);
        // The window changes shape after the size was set, and the next frame must refit from the
        // new base of 7: 7 + 2 * 1.31 = 9.62.
        fit.Main_Camera.aspect = 4f / 3f;
        world.Frame(0.05f);
        Assert.Equal(7f + 2f * (0.77f / (4f / 3f - 1f) - 1f), fit.Main_Camera.orthographicSize, 3);
    }

    /// <summary>
    /// 27 * 3600 + 46 * 60 + 40 = 100000, so hours run past 24 instead of turning into days.
    /// </summary>
    [Fact]
    public void Info_play_time_reads_as_hours_minutes_seconds() =>
        Assert.Equal("27:46:40", Info_Popup.Play_Time(100000));
}

/// <summary>
/// Needs no booted game and no shared collection, because the language is passed in as an argument.
/// </summary>
public class LanguageNumberTests
{
    [Theory]
    [InlineData("English", 1234567, "1,234,567")]
    [InlineData("German", 1234567, "1.234.567")]
    [InlineData("French", 1234567, "1 234 567")]
    [InlineData("Korean", 1234, "1,234")]
    [InlineData("Italian", 999, "999")]
    public void Whole_numbers_group_their_digits_as_the_language_does(string language, long value, string shown) =>
        Assert.Equal(shown, Lang_Numbers.Whole(value, language));
}
