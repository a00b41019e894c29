/*
 * Drives the HUD and the status list through a fully booted game instead of mocks. xUnit builds a
 * new test class instance for each test, so each constructor boots the game afresh with an empty
 * in-memory store and advances one frame before the test touches anything. The tests then call HUD
 * methods directly and read back labels, sprites and player data. The running game is reached
 * through static "me" fields, and the shared "Game" collection keeps these classes from running in
 * parallel over that state.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Hud;

/// <summary>The HUD's pause popup, sound toggles and small actions over the real game.</summary>
[Collection("Game")]
public class HudActionTests
{
    readonly GameWorld world;
    readonly MemoryPreferenceStore store = new();
    /// <summary>
    /// Looked up on each use, so it follows the static instance set by the latest boot instead of
    /// holding an old one.
    /// </summary>
    UI_Master UI => UI_Master.me!;
    Now_Data ND => Now_Data.me!;

    public HudActionTests()
    {
        world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = store });
        world.Frame(0.05f);
    }

    /// <summary>
    /// Opens and closes the pause popup the given number of times and returns how many adverts that
    /// batch asked for. The static seam is replaced by a counter, so no real advert is needed. The
    /// counter starts at zero on each call, but the HUD's own AD_count carries on between calls.
    /// </summary>
    int Interstitials_After_Openings(int openings)
    {
        int shown = 0;
        Start_Seams.Show_InterstitialAds = () => shown++;
        for (int i = 0; i < openings; i++)
        {
            UI.OPEN_Pause_Popup();
            UI.Close_Popup();
        }
        return shown;
    }

    [Fact]
    public void The_sixth_qualifying_pause_shows_an_interstitial()
    {
        // Level 31 is the first that qualifies; the theory below pins 30 as still too low.
        ND.BEST_LV = 31;
        Assert.Equal(0, Interstitials_After_Openings(5));
        // The five openings before this one still count in the HUD, so this single opening is the
        // sixth. It shows the advert and puts AD_count back to 0.
        Assert.Equal(1, Interstitials_After_Openings(1));
        Assert.Equal(0, UI.AD_count);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met: level 30, then a purchase, then the
    /// paid edition. Twelve openings would be enough for two adverts if the player qualified.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(200, true, false)]
    [InlineData(200, false, true)]
    public void Low_levels_buyers_and_the_paid_edition_never_see_one(int bestLv, bool bought, bool vip)
    {
        ND.BEST_LV = bestLv;
        if (bought) ND.IAIP_Items.Add(1);
        ND.VIP_Version = vip;
        Assert.Equal(0, Interstitials_After_Openings(12));
    }

    [Fact]
    public void A_candy_raises_no_marker_while_there_is_no_shop_to_spend_it_in()
    {
        // Pins the precondition: the marker is expected to stay off only while no shop panel
        // exists.
        Assert.Null(UI.shop_Panel);
        ND.EVENT_Candy_Change(1);
        Assert.False(UI.Event_Candy_Alram!.activeSelf);
    }

    [Fact]
    public void The_sound_toggles_switch_their_icons_and_store_the_volume()
    {
        UI.OPEN_Pause_Popup();
        Assert.Equal("Icon_6MusicOn", UI.BGM_Sprite!.sprite);
        UI.BGM_Volume_Change();
        Assert.Equal("Icon_6MusicOff", UI.BGM_Sprite.sprite);
        Assert.Equal(0f, SoundManager.me!.BGM_Volume);
        UI.SOUND_Volume_Change();
        Assert.Equal("Icon_7SFXOff", UI.SOUND_Sprite!.sprite);
        UI.BGM_Volume_Change();
        Assert.Equal("Icon_6MusicOn", UI.BGM_Sprite.sprite);
        Assert.Equal(1f, SoundManager.me.BGM_Volume);
    }

    [Fact]
    public void A_quest_change_for_uranium_needs_ten()
    {
        // -1 means that no quest was drawn; the replaced callback records the slot it is given.
        int drawn = -1;
        UI.Quest_ID_CHOICE = slot => drawn = slot;
        UI.Change_taret_Subquest_Slot = 1;
        UI.Change_Try_by_Uranum();
        Assert.Equal(Localization.Get("NEEDURANIUM"), UI.Warining_MSG!.text);
        Assert.Equal(-1, drawn);

        // With 25 uranium the change costs ten, leaving 15, and the count of cleared quests goes
        // from 5 to 6. The last call still has 15, enough for the price, and yet must not raise
        // the count again.
        ND.MEDAL_Change(25);
        ND.CLEAR_QUEST = 5;
        UI.Change_Try_by_Uranum();
        Assert.Equal(1, drawn);
        Assert.Equal(15, (int)ND.MEDAL);
        Assert.Equal(6, ND.CLEAR_QUEST);
        UI.Change_Try_by_Uranum();
        Assert.Equal(6, ND.CLEAR_QUEST);
    }

    [Fact]
    public void The_skill_banner_names_the_skill_in_the_players_language()
    {
        Localization.TrySetLanguage("Korean");
        // Skill ids start at 0 and the button sprites at 1, so id 3 shows Btn_Skill_04.
        UI.Skill_Use_EF_Setting(3);
        Assert.Equal("Btn_Skill_04", UI.skill_EF_sprite!.sprite);
        Assert.Equal("더블 샷", UI.skill_EF_label!.text);
        Assert.True(UI.skill_EF_sprite.transform.parent!.gameObject.activeSelf);
        // The language is static state that outlives this test, so it is put back.
        Localization.TrySetLanguage("English");
    }

    [Fact]
    public void Gas_uranium_and_hell_stones_show_in_short_notation()
    {
        ND.CRYSTAL_Change(System.Numerics.BigInteger.Parse("12345678"));
        Assert.Equal(Now_Data.INT_to_ABC(ND.CRYSTAL), UI.CRYSTAL_label!.text);
        // The full number has eight digits, so a text under eight characters proves it was
        // shortened.
        Assert.True(UI.CRYSTAL_label.text.Length < 8);
    }
}

/// <summary>
/// Covers the information popup's option rows, from the list of ids that get a row to the value and
/// text each row shows.
/// </summary>
[Collection("Game")]
public class StatusRowTests
{
    public StatusRowTests()
    {
        GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() }).Frame(0.05f);
        // The language is static, so it is set explicitly rather than inherited from an earlier
        // test.
        Localization.TrySetLanguage("English");
    }

    [Fact]
    public void The_status_list_skips_the_options_without_a_row()
    {
        var ids = Status_UI.Shown_IDs(114);
        Assert.Equal(1, ids[0]);
        // Ids 1 to 11 fill indexes 0 to 10; 12 and 13 are skipped, so index 11 holds 14. Six
        // skipped ids out of 114 leave the 108 rows.
        Assert.Equal(14, ids[11]);
        foreach (int skipped in new[] { 12, 13, 55, 56, 72, 74 }) Assert.DoesNotContain(skipped, ids);
        Assert.Equal(108, ids.Count);
    }

    [Fact]
    public void The_information_popup_fills_every_row_and_opens()
    {
        UI_Master.me!.OPEN_Infomation();
        var info = UI_Master.me.info_popup!.GetComponent<Info_Popup>()!;
        Assert.True(UI_Master.me.info_popup.activeSelf);
        Assert.Equal(108, info.status_UIs.Length);
        Assert.All(info.status_UIs, row => Assert.False(string.IsNullOrEmpty(row.Word_label!.text)));
        Assert.DoesNotContain(info.status_UIs, row => row.Name_label!.text.StartsWith('#'));
    }

    [Fact]
    public void A_row_shows_its_live_field_with_its_suffix()
    {
        var nd = Now_Data.me!;
        var row = Row(10);
        // The row's text has two keys: NAME_A is the caption, and NAME_B is the suffix joined to
        // the number.
        Assert.Equal(Inv.F("{0}", nd.MISSILE_CRITICAL_DMG_PER) + Localization.Get("STATUS_010_NAME_B"), row.Word_label!.text);
        Assert.Equal(Localization.Get("STATUS_010_NAME_A"), row.Name_label!.text);
    }

    [Fact]
    public void Option_109_adds_the_artifact_effect_and_110_shows_the_short_value()
    {
        var nd = Now_Data.me!;
        nd.DMG_PER_ARTIFACT_FINAL = 12;
        nd.Artifact_Effect = 30;
        // Option 109 is a sum, 12 + 30 = 42, not a single field. Option 110 has no number to read,
        // so Read returns the No_Value marker and the row displays its text separately.
        Assert.Equal(42f, Status_UI.Read(nd, 109));
        Assert.Equal(Status_UI.No_Value, Status_UI.Read(nd, 110));
        Assert.Equal("0", Row(110).Word_label!.text);
    }

    [Fact]
    public void Indexed_options_read_their_array_entry()
    {
        var nd = Now_Data.me!;
        // Option 26 maps to index 3 of the array, so the id is not itself the index.
        nd.SKILL_Value_Plus[3] = 17;
        Assert.Equal(17f, Status_UI.Read(nd, 26));
    }

    /// <summary>
    /// Opens the popup and finds the row by Status_ID, because skipped ids make row positions
    /// differ from ids. Values a test wants to see should be set before this call.
    /// </summary>
    static Status_UI Row(int id)
    {
        UI_Master.me!.OPEN_Infomation();
        return Array.Find(UI_Master.me.info_popup!.GetComponent<Info_Popup>()!.status_UIs, r => r.Status_ID == id)!;
    }
}
