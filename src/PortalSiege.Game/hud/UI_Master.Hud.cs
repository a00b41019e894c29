using System.Text.RegularExpressions;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The HUD's labels, markers and the two one-line messages.</summary>
public partial class UI_Master
{
    public GameObject? GOLD_Obj;
    public Label? GOLD_label, Get_GOLD_label, CRYSTAL_label, MEDAL_label, P_STONE_label, Stage_label;
    public GameObject? Bazuka_Alram, Misile_Alram, Marine_Alram, Dungeon_Alram, Artifact_Alram, PAUSE_Alram, PORTAL_PARTS_Alram,
        Arch_Alram, Event_Candy_Alram;
    public GameObject? GameOver_FADE, Dropport_FADE, GameOver_txt;

    public GameObject? Warining_OBJ, Good_MSG_OBJ;
    public Label? Warining_MSG, Good_MSG_Label;

    public GameObject? PAUSE_BTN, RANKING_BTN;
    public UISprite? BGM_Sprite, SOUND_Sprite;
    /// <summary>Game-services sign-in tries made from the pause popup in this launch.</summary>
    public int Call_Count;
    /// <summary>Qualifying pause-popup openings since the last interstitial.</summary>
    public int AD_count;

    /// <summary>The game services: whether signed in, and how to start a sign-in (filled by the services).</summary>
    public Func<bool> Services_Signed_In = () => false;
    public Action? Services_Sign_In;

    public void Warning(string msg)
    {
        Good_MSG_OBJ?.SetActive(false);
        if (Warining_MSG != null) Warining_MSG.text = msg;
        SoundManager.me?.Warning();
        Warining_OBJ?.Reshow();
    }

    public void Good_MSG(string msg)
    {
        Warining_OBJ?.SetActive(false);
        if (Good_MSG_Label != null) Good_MSG_Label.text = msg;
        SoundManager.me?.Congretu();
        Good_MSG_OBJ?.Reshow();
    }

    private static readonly Regex Fixed_Stage_Text = new(@"^阶段 (\d+)( - BOSS)?$", RegexOptions.Compiled);

    /// <summary>
    /// The stage label. The battle writes its fixed stage form ("阶段 12", "阶段 12 - BOSS"); the label shows it in
    /// the player's language instead, so an English player never meets the Chinese word.
    /// </summary>
    public void Set_Stage_Label(string text)
    {
        if (Stage_label == null) return;
        Stage_Text = text;
        Stage_Text_Version = Localization.Version;
        var m = Fixed_Stage_Text.Match(text);
        Stage_label.text = m.Success ? Stage_Words(m) : text;
        Stage_label.gameObject.Reshow();
    }

    /// <summary>What the battle last wrote to the stage label, kept so a language change can write it again.</summary>
    public string? Stage_Text;
    private int Stage_Text_Version;

    /// <summary>Writes the stage label again in the new language (without its pulse) once the language changed.</summary>
    public void Restage_Label_After_Language()
    {
        if (Stage_Text == null || Stage_Text_Version == Localization.Version || Stage_label == null) return;
        Stage_Text_Version = Localization.Version;
        var m = Fixed_Stage_Text.Match(Stage_Text);
        if (m.Success) Stage_label.text = Stage_Words(m);
    }

    private static string Stage_Words(Match m) =>
        Localization.Format(m.Groups[2].Success ? "STAGE_LABEL_BOSS" : "STAGE_LABEL", Lang_Numbers.Whole(long.Parse(m.Groups[1].Value, Inv.C)));

    public void Set_Gold_Gain(string text)
    {
        if (Get_GOLD_label == null) return;
        Get_GOLD_label.text = text;
        Get_GOLD_label.gameObject.Reshow();
    }

    /// <summary>Writes every currency label from the state (after a load or a language change).</summary>
    public void Currency_Labels()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        if (GOLD_label != null) GOLD_label.text = Now_Data.INT_to_ABC(nd.GOLD);
        if (CRYSTAL_label != null) CRYSTAL_label.text = Now_Data.INT_to_ABC(nd.CRYSTAL);
        if (MEDAL_label != null) MEDAL_label.text = Now_Data.INT_to_ABC(nd.MEDAL);
        if (P_STONE_label != null) P_STONE_label.text = Now_Data.INT_to_ABC(nd.P_STONE);
    }

    /// <summary>Gas, uranium and hell stones arrive as full decimal text; the HUD shows every amount in short notation.</summary>
    public static string Short(string decimalText) => Now_Data.INT_to_ABC(BigNums.Parse(decimalText));

    public void PAUSE_BTN_RESET() => PAUSE_BTN?.Reshow();

    /// <summary>The pause button's action (and the app going to the background).</summary>
    public void OPEN_Pause_Popup()
    {
        SoundManager.me?.Click();
        Sound_sprite_Check();
        Popup(PAUSE_POPUP);
        if (!Services_Signed_In() && Call_Count == 0)
        {
            Call_Count = 1;
            Services_Sign_In?.Invoke();
        }
        RANKING_BTN?.SetActive(Services_Signed_In() && Rank_Show != null);
        Gift(0);
        MAKE_Back_Dealy();
        var nd = Now_Data.me;
        if (nd != null && nd.IAIP_Items.Count == 0 && nd.BEST_LV > 30 && !nd.VIP_Version)
        {
            AD_count++;
            if (AD_count > 5)
            {
                AD_count = 0;
                Start_Seams.Show_InterstitialAds?.Invoke();
            }
        }
    }

    public void SOUND_Volume_Change()
    {
        SoundManager.me?.SOUND_Volume_Change();
        Sound_sprite_Check();
        Gift(6);
    }

    public void BGM_Volume_Change()
    {
        SoundManager.me?.BGM_Volume_Change();
        Sound_sprite_Check();
        Gift(5);
    }

    public void Sound_sprite_Check()
    {
        var sm = SoundManager.me;
        if (sm == null) return;
        if (BGM_Sprite != null) BGM_Sprite.sprite = sm.BGM_Volume == 0 ? "Icon_6MusicOff" : "Icon_6MusicOn";
        if (SOUND_Sprite != null) SOUND_Sprite.sprite = sm.SOUND_Volume == 0 ? "Icon_7SFXOff" : "Icon_7SFXOn";
        Settings_Changed?.Invoke();
    }

    /// <summary>The settings popup re-reads its switches.</summary>
    public Action? Settings_Changed;

    public void OPEN_Settings_Popup()
    {
        if (Settings_Popup == null) return;
        SoundManager.me?.Click();
        Sound_sprite_Check();
        Popup(Settings_Popup);
    }

    public void Toggle_Fullscreen()
    {
        SoundManager.me?.Click();
        HostRequests.Toggle_Fullscreen();
        Settings_Changed?.Invoke();
    }
}
