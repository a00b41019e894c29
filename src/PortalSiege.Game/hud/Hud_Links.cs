using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Plugs the HUD into the battle's and the state's seams, and reads the HUD's keys each frame: the shortcuts a
/// desktop player expects, and the developer keys, which work only when the "developer.mode" setting is on.
/// </summary>
public sealed class Hud_Links : Component
{
    public UI_Master ui = null!;
    /// <summary>Whether the developer keys and panel answer; off for every player build.</summary>
    public bool Developer_Mode;

    public const string Developer_Setting = "developer.mode";

    /// <summary>The desktop shortcuts listed in the settings popup: key, the localized name of what it opens.</summary>
    public static readonly (Key key, string label, string text_key)[] Shortcuts =
    [
        (Key.Escape, "Esc", "KEY_BACK"),
        (Key.P, "P", "KEY_PAUSE"),
        (Key.O, "O", "KEY_SETTINGS"),
        (Key.L, "L", "KEY_LANGUAGE"),
        (Key.I, "I", "KEY_INFO"),
        (Key.M, "M", "KEY_MUSIC"),
        (Key.N, "N", "KEY_SOUND"),
        (Key.Alpha1, "1 - 6", "KEY_TABS"),
        (Key.Space, "Space", "KEY_SHOOT"),
        (Key.F11, "F11", "KEY_FULLSCREEN"),
    ];

    public override void Awake()
    {
        ui ??= GetComponent<UI_Master>()!;
        Developer_Mode = Settings.Current.GetBool(Developer_Setting);
        var u = ui;
        Battle_Links.Stage_Label = u.Set_Stage_Label;
        Battle_Links.Warning = u.Warning;
        Battle_Links.Good_MSG = u.Good_MSG;
        Battle_Links.MainIcon_Slide = u.MainIcon_Slide_To;
        Battle_Links.Fade = u.Set_Fade;
        Battle_Links.GameOver_Text_Shake = u.GameOver_Text_Shake;
        Battle_Links.Stage_Countdown = u.Stage_Countdown;
        Battle_Links.Diablo_Time_Label = u.Stage_Countdown;
        Battle_Links.Portal_Parts_Alarm = () => u.PORTAL_PARTS_Alram?.Reshow();
        Battle_Links.Camera_Main_Size = size => ScreenChange_by_ratio.me?.Set_Main_Size(size);

        Army_Links.Popup = u.Popup;
        Army_Links.Popup_Close = u.Close_This;
        Army_Links.Popup_Close_All = u.Popup_Close_All;

        StateEvents.Gold_Label = text => { if (u.GOLD_label != null) u.GOLD_label.text = text; };
        StateEvents.Gold_Gain_Label = u.Set_Gold_Gain;
        StateEvents.Crystal_Label = text => { if (u.CRYSTAL_label != null) u.CRYSTAL_label.text = UI_Master.Short(text); };
        StateEvents.Medal_Label = text => { if (u.MEDAL_label != null) u.MEDAL_label.text = UI_Master.Short(text); };
        StateEvents.P_Stone_Label = text => { if (u.P_STONE_label != null) u.P_STONE_label.text = UI_Master.Short(text); };
        // Candies are spent in the shop; without it the marker would point at nothing and never go away.
        StateEvents.Event_Candy_Alarm = () => { if (u.shop_Panel != null) u.Event_Candy_Alram?.Reshow(); };
        StateEvents.Skill_Alarm = shown => u.Misile_Alram?.SetActive(shown && u.Misile_Upgrade_Popup != null);
        StateEvents.Unit_Alarm = shown => u.Marine_Alram?.SetActive(shown && u.unit_Explain_panel != null);
        StateEvents.Arch_Alarm_Shown = () => u.Arch_Alram is { activeSelf: true };
        StateEvents.Raise_Arch_Alarm = () =>
        {
            if (u.arch_Popup == null) return;
            u.Arch_Alram?.SetActive(true);
            u.PAUSE_Alram?.SetActive(true);
        };
        StateEvents.Language_Chosen = name =>
        {
            Language_Popup.Apply(name);
            u.Currency_Labels();
        };
    }

    public override void Start()
    {
        // The units screen is the army's; once it is built the units tab opens it.
        if (Unit_Explain_panel.me is { } units)
        {
            ui.unit_Explain_panel = units.gameObject;
            ui.Unit_Explain_Setting = units.Setting;
        }
        ui.Currency_Labels();
    }

    public override void Update()
    {
        ui.Drop_Closed_Popups();
        ui.Refresh_Openers();
        ui.Restage_Label_After_Language();
        Shortcut_Keys();
        if (Developer_Mode) Developer_Keys();
    }

    /// <summary>Shortcuts work once the battle has started; before that the start screen takes every key.</summary>
    private void Shortcut_Keys()
    {
        if (!ui.Start_ING) return;
        if (Input.GetKeyDown(Key.P) && !UI_Master.Is_Open(ui.PAUSE_POPUP)) ui.OPEN_Pause_Popup();
        else if (Input.GetKeyDown(Key.O) && !UI_Master.Is_Open(ui.Settings_Popup)) ui.OPEN_Settings_Popup();
        else if (Input.GetKeyDown(Key.L) && !UI_Master.Is_Open(ui.language_Popup)) ui.OPEN_Language();
        else if (Input.GetKeyDown(Key.I) && !UI_Master.Is_Open(ui.info_popup)) ui.OPEN_Infomation();
        else if (Input.GetKeyDown(Key.M)) ui.BGM_Volume_Change();
        else if (Input.GetKeyDown(Key.N)) ui.SOUND_Volume_Change();
        else
        {
            // 1 to 6 open the tabs on screen, counted from the left, as tapping them does.
            int k = 0;
            foreach (var tab in ui.Tab_Row)
            {
                if (!tab.activeSelf) continue;
                if (Input.GetKeyDown(Key.Alpha1 + k++)) tab.GetComponent<Button>()?.Click();
            }
        }
    }

    private void Developer_Keys()
    {
        if (Input.GetKeyDown(Key.LeftAlt)) ui.AUTO_UPGRADE();
        if (Input.GetKeyDown(Key.LeftCtrl)) ui.AUTO_MISSILE_UPGRADE();
    }
}
