/*
 * Presses keys on a headless host and checks what the HUD and the battle do in answer. The
 * constructor boots the game, steps once, calls Quick_Start and steps again, so each test begins
 * with the game already started. The developer key tests come as a contrast: the same key does
 * nothing for a player and spends minerals once the setting is on.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game.Tests.Hud;

/// <summary>The desktop keys of the HUD, pressed on a headless host.</summary>
[Collection("Game")]
public class HudKeyTests
{
    readonly HeadlessHost host;
    UI_Master UI => UI_Master.me!;

    public HudKeyTests()
    {
        host = new HeadlessHost(() => GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() }));
        host.Step();
        UI.Quick_Start();
        host.Step();
    }

    [Fact]
    public void P_opens_the_pause_popup_and_Escape_closes_it()
    {
        host.PressKey(Key.P);
        Assert.True(UI.PAUSE_POPUP!.activeSelf);
        Assert.Equal(GameState.Pause, Fight_Master.me!.GS);
        host.RunForReal(0.6f);
        host.PressKey(Key.Escape);
        Assert.False(UI.PAUSE_POPUP.activeSelf);
        Assert.Equal(GameState.Play, Fight_Master.me.GS);
    }

    [Fact]
    public void One_opens_the_first_tab_on_screen()
    {
        host.PressKey(Key.Alpha1);
        Assert.True(UI.unit_Explain_panel!.activeSelf);
    }

    [Fact]
    public void The_developer_keys_spend_nothing_for_a_player()
    {
        // The money is there so that an unchanged balance proves the key was ignored, not that
        // funds were short.
        Now_Data.me!.GoldChange(1000000);
        host.PressKey(Key.LeftAlt);
        Assert.Equal(0, Now_Data.me.Now_Unit_LV[0]);
        Assert.Equal(1000000, (int)Now_Data.me.GOLD);
    }

    [Fact]
    public void The_battle_calls_no_developer_shortcut_for_a_player()
    {
        int calls = 0;
        // Both shortcuts are replaced by one counter, so a call to either shows up.
        Battle_Links.Auto_Upgrade = () => calls++;
        Battle_Links.Auto_Missile_Upgrade = () => calls++;
        host.PressKey(Key.LeftAlt);
        host.PressKey(Key.LeftCtrl);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void With_the_developer_setting_on_Left_Alt_spends_minerals_on_units()
    {
        // This setting is the one difference from the player's test above, which uses the same
        // funds and key.
        UI.GetComponent<Hud_Links>()!.Developer_Mode = true;
        Now_Data.me!.GoldChange(1000000);
        host.PressKey(Key.LeftAlt);
        Assert.True(Now_Data.me.Now_Unit_LV[0] > 0);
        Assert.Equal(0, UI.Popup_Count);
    }
}
