/*
 * Builds four popup windows and holds the two components that fill in their changing text. Each
 * window comes from Hud_UI.Window, is stored in a UI_Master field, and gets its widgets under the
 * body that call returns; buttons call UI_Master or Language_Popup methods. Settings_Panel
 * rewrites its captions when enabled, when UI_Master's Settings_Changed is invoked, and when the
 * fullscreen state differs from the one last shown. Info_Popup.Setting fills the record and the
 * bonus rows and only then asks UI_Master to show the window. Info and Setting both take the bonus
 * list from Last_Status_ID, so rows and ids pair up by index.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Builds the HUD's own popups: pause, settings, language and information.</summary>
public static class Hud_Popups
{
    public static void Build(UI_Master ui, Transform canvas)
    {
        Pause(ui, canvas);
        Settings(ui, canvas);
        Language(ui, canvas);
        Info(ui, canvas);
    }

    private static void Pause(UI_Master ui, Transform canvas)
    {
        ui.PAUSE_POPUP = Hud_UI.Window("PAUSE_POPUP", canvas, "PAUSE_TITLE", new Vector2(860, 700), out var body, ui.Close_Popup);
        Hud_UI.Loc("PAUSE_HINT", body, new Vector3(0, 190, 0), 32, Hud_UI.Pale, 760).depth = 2;
        Hud_UI.Loc_Button("RESUME", body, new Vector3(0, 90, 0), new Vector2(520, 110), ui.Close_Popup, "Btn_UpgradeMineral").gameObject.GetComponent<UISprite>()!.depth = 2;
        // UI_Master receives the inner icons rather than the buttons, so a picture can be swapped
        // without touching the frame around it.
        ui.BGM_Sprite = Toggle_Icon("BGM_BTN", body, new Vector3(-130, -40, 0), "Icon_6MusicOn", ui.BGM_Volume_Change);
        ui.SOUND_Sprite = Toggle_Icon("SOUND_BTN", body, new Vector3(130, -40, 0), "Icon_7SFXOn", ui.SOUND_Volume_Change);
        Hud_UI.Loc_Button("OPEN_SETTINGS", body, new Vector3(-135, -165, 0), new Vector2(250, 90), ui.OPEN_Settings_Popup).gameObject.GetComponent<UISprite>()!.depth = 2;
        Hud_UI.Loc_Button("OPEN_LANGUAGE", body, new Vector3(135, -165, 0), new Vector2(250, 90), ui.OPEN_Language).gameObject.GetComponent<UISprite>()!.depth = 2;
        // Close_Popup takes no argument, so it runs while the pause popup is still the open one,
        // before the quit panel appears.
        Hud_UI.Loc_Button("QUIT_GAME", body, new Vector3(0, -272, 0), new Vector2(520, 84), () => { ui.Close_Popup(); ui.Open_QUIT_Panel(); }, "Btn_Disabled").gameObject.GetComponent<UISprite>()!.depth = 2;
        var rank = Hud_UI.Loc_Button("OPEN_RANKING", body, new Vector3(300, 90, 0), new Vector2(160, 90), ui.OPEN_Rank);
        // Starts hidden and is not added to ui.Openers; later code reaches it through
        // ui.RANKING_BTN.
        rank.gameObject.SetActive(false);
        ui.RANKING_BTN = rank.gameObject;
    }

    private static UISprite Toggle_Icon(string name, Transform parent, Vector3 at, string sprite, Action onClick)
    {
        var frame = Shell_UI.Button(name, parent, "", at, new Vector2(130, 110), onClick, "ui_panel_dark", "ui_panel");
        frame.gameObject.GetComponent<UISprite>()!.depth = 2;
        var icon = Shell_UI.Sprite("Icon", frame.transform, sprite, Vector3.Zero, new Vector2(84, 84));
        icon.depth = 3;
        return icon;
    }

    private static void Settings(UI_Master ui, Transform canvas)
    {
        ui.Settings_Popup = Hud_UI.Window("Settings_Popup", canvas, "SETTINGS_TITLE", new Vector2(1240, 860), out var body, ui.Close_Popup);
        var panel = ui.Settings_Popup.AddComponent<Settings_Panel>();
        // Settings_Panel.Awake uses ui at once and has no fallback lookup, so this assignment has
        // to come before Awake runs.
        panel.ui = ui;
        float y = 272;
        panel.Sound_Label = Row(body, "SETTING_SOUND", y, ui.SOUND_Volume_Change);
        // Each "y -= 92" moves the running height and passes the new value on, so the rows lie at
        // 272, 180, 88 and -4. The order of these calls is therefore the order on screen.
        panel.Music_Label = Row(body, "SETTING_MUSIC", y -= 92, ui.BGM_Volume_Change);
        panel.Language_Label = Row(body, "SETTING_LANGUAGE", y -= 92, ui.OPEN_Language);
        panel.Fullscreen_Label = Row(body, "SETTING_FULLSCREEN", y -= 92, ui.Toggle_Fullscreen);

        var keys = Hud_UI.Panel("Keys", body, new Vector3(0, -250, 0), new Vector2(1140, 330), "ui_panel_dark");
        keys.depth = 2;
        Hud_UI.Loc("KEYBOARD_SHORTCUTS", keys.transform, new Vector3(0, 132, 0), 34, Hud_UI.Gold, 1000).depth = 3;
        var list = Hud_Links.Shortcuts;
        for (int i = 0; i < list.Length; i++)
        {
            int col = i % 3, row = i / 3;
            // Fills the grid row by row in three columns: entry 4 has column 1 and row 1, giving x
            // -165 and y 12. Ten shortcuts take four rows, the last at y -108. A fifth row would
            // be centred at -168, past the panel's lower edge at -165.
            var at = new Vector3(-530 + col * 365, 72 - row * 60, 0);
            // The offset of 52 is half the cap's width, so the cap's left edge lies exactly on the
            // cell's left edge.
            var cap = Hud_UI.Panel("Key_" + list[i].label, keys.transform, at + new Vector3(52, 0, 0), new Vector2(104, 50), "ui_button");
            cap.depth = 3;
            Shell_UI.Text("Key", cap.transform, list[i].label, Vector3.Zero, 26, Color.White, 100).depth = 4;
            var what = Hud_UI.Loc(list[i].text_key, keys.transform, at + new Vector3(240, 0, 0), 28, Color.White, 240);
            what.alignment = TextAlign.Left;
            // With the pivot in the centre the 240 wide text box runs from 120 to 360 within the
            // cell, clear of the cap, which ends at 104, and just short of the next column at 365.
            what.pivot = new Vector2(0.5f, 0.5f);
            what.depth = 3;
        }
    }

    /// <summary>A settings row: its name on the left, a button on the right showing the current choice.</summary>
    private static Label Row(Transform body, string key, float y, Action onClick)
    {
        var name = Hud_UI.Loc(key, body, new Vector3(-260, y, 0), 40, Color.White, 560);
        name.alignment = TextAlign.Left;
        name.depth = 2;
        var b = Shell_UI.Button(key + "_BTN", body, "", new Vector3(330, y, 0), new Vector2(380, 84), onClick);
        b.gameObject.GetComponent<UISprite>()!.depth = 2;
        // The button is made with empty text and its label is found by the child name "Caption";
        // renaming that child would make this lookup return null. The label is returned so that
        // Settings_Panel can write the current choice into it.
        var caption = b.transform.Find("Caption")!.gameObject.GetComponent<Label>()!;
        caption.fontSize = 34;
        caption.depth = 3;
        return caption;
    }

    private static void Language(UI_Master ui, Transform canvas)
    {
        var popup = Hud_UI.Window("Language_Popup", canvas, "LANGUAGE_TITLE", new Vector2(1180, 700), out var body, ui.Close_Popup);
        var lp = popup.AddComponent<Language_Popup>();
        ui.language_Popup = popup;
        // A single highlight serves the whole grid. At depth 2 it lies behind the buttons at 3,
        // and being 350 by 128 against their 320 by 104 it shows as a border of 15 at the sides
        // and 12 above and below.
        var marker = Hud_UI.Panel("Selected_BG", body, Vector3.Zero, new Vector2(350, 128), "ui_panel");
        marker.color = Hud_UI.Gold;
        marker.depth = 2;
        lp.Selected_BG = marker.gameObject;
        // Runs parallel to Language_Popup.Button_Order: entry i is the action for the name at
        // index i. Reordering only one of them would give a button that names one language and
        // sets another.
        Action[] set =
        [
            lp.Set_English, lp.Set_Korean, lp.Set_Chinese_Simple, lp.Set_Japanese, lp.Set_Spanish,
            lp.Set_Chinese_Traditional, lp.Set_Italian, lp.Set_French, lp.Set_German,
        ];
        for (int i = 0; i < 9; i++)
        {
            // The remainder and the integer division are taken before the multiplications: index 5
            // is column 2, row 1, so x is 370 and y is -20.
            var at = new Vector3(-370 + i % 3 * 370, 130 - i / 3 * 150, 0);
            string name = Language_Popup.Button_Order[i];
            var b = Hud_UI.Loc_Button(Language_Popup.Name_Key(name), body, at, new Vector2(320, 104), set[i]);
            b.gameObject.GetComponent<UISprite>()!.depth = 3;
            b.transform.Find("Caption")!.gameObject.GetComponent<Label>()!.depth = 4;
            lp.Laungage_BTN[i] = b.gameObject;
        }
        Hud_UI.Loc("LANGUAGE_HINT", body, new Vector3(0, -290, 0), 30, Hud_UI.Pale, 1000).depth = 2;
    }

    /// <summary>
    /// Upper bound given to Status_UI.Shown_IDs both when the rows are built and when they are
    /// filled; both places need the same value for the row count to match the ids.
    /// </summary>
    public const int Last_Status_ID = 114;
    public const float Status_Row_Height = 58f;

    private static void Info(UI_Master ui, Transform canvas)
    {
        ui.info_popup = Hud_UI.Window("Info_Popup", canvas, "INFO_TITLE", new Vector2(1680, 940), out var body, ui.Close_Popup);
        var info = ui.info_popup.AddComponent<Info_Popup>();
        // Kept as a delegate, so the numbers are read when it is invoked and not while the window
        // is being built.
        ui.Info_Setting = info.Setting;

        // Left: the lifetime record.
        var record = Hud_UI.Panel("Record", body, new Vector3(-540, -40, 0), new Vector2(540, 760), "ui_panel_dark");
        record.depth = 2;
        info.Rows = new Label[Info_Popup.Stats.Length];
        for (int i = 0; i < info.Rows.Length; i++)
        {
            // The caption sits 14 above y and its value 20 below; the seventh and last pair is at
            // y -216, which leaves room for the version line at -345.
            float y = 300 - i * 86;
            var name = Hud_UI.Loc(Info_Popup.Stats[i], record.transform, new Vector3(-20, y + 14, 0), 28, Hud_UI.Pale, 460);
            name.alignment = TextAlign.Left;
            name.depth = 3;
            var value = Shell_UI.Text("Value", record.transform, "", new Vector3(20, y - 20, 0), 36, Color.White, 460);
            value.alignment = TextAlign.Right;
            value.depth = 3;
            info.Rows[i] = value;
        }
        Shell_UI.Text("Version", record.transform, "PortalSiege v" + GameVersion.Text, new Vector3(0, -345, 0), 24, Hud_UI.Pale.WithAlpha(0.7f), 500).depth = 3;

        // Right: every bonus, one row per option number.
        var frame = Hud_UI.Panel("Status_Frame", body, new Vector3(290, -40, 0), new Vector2(1020, 760), "ui_panel_dark");
        frame.depth = 2;
        Hud_UI.Loc("INFO_BONUSES", frame.transform, new Vector3(0, 340, 0), 32, Hud_UI.Gold, 900).depth = 3;
        var view = new GameObject("Scroll", frame.transform);
        view.transform.localPosition = new Vector3(0, -30, 0);
        var scroll = view.AddComponent<ScrollList>();
        scroll.size = new Vector2(980, 660);
        scroll.depth = 3;
        var content = new GameObject("Content", view.transform);
        // Half the view's height of 660, so the content's origin lies on the view's top edge and
        // rows run downwards with negative y.
        content.transform.localPosition = new Vector3(0, 330, 0);
        scroll.content = content.transform;
        var ids = Status_UI.Shown_IDs(Last_Status_ID);
        info.status_UIs = new Status_UI[ids.Count];
        for (int i = 0; i < ids.Count; i++)
        {
            var row = new GameObject("Status_" + Inv.S(ids[i]), content.transform);
            // The half step centres each row in its band: row 0 lies at -29 and row 1 at -87, so
            // the first row's top edge is exactly at 0.
            row.transform.localPosition = new Vector3(0, -Status_Row_Height * (i + 0.5f), 0);
            // Even rows get a faint stripe to guide the eye from the name to the value far to its
            // right.
            if (i % 2 == 0)
            {
                var band = Shell_UI.Sprite("Band", row.transform, "ui_white", Vector3.Zero, new Vector2(960, Status_Row_Height), new Color(1f, 1f, 1f, 0.05f));
                band.depth = 4;
            }
            var ui_row = row.AddComponent<Status_UI>();
            ui_row.Name_label = Shell_UI.Text("Name", row.transform, "", new Vector3(-170, 0, 0), 28, Hud_UI.Pale, 600);
            ui_row.Name_label.alignment = TextAlign.Left;
            ui_row.Name_label.depth = 5;
            ui_row.Word_label = Shell_UI.Text("Word", row.transform, "", new Vector3(330, 0, 0), 30, Color.White, 260);
            ui_row.Word_label.alignment = TextAlign.Right;
            ui_row.Word_label.depth = 5;
            info.status_UIs[i] = ui_row;
        }
        // Total height of the rows; it must use the same row height as the placement above, or the
        // scroll range would not match the rows.
        scroll.contentLength = Status_Row_Height * ids.Count;
    }
}

/// <summary>The settings popup writes each switch's current state whenever it is shown or a switch changes.</summary>
public sealed class Settings_Panel : Component
{
    public UI_Master ui = null!;
    public Label? Sound_Label, Music_Label, Language_Label, Fullscreen_Label;
    /// <summary>
    /// The fullscreen state written by the last Refresh, against which Update compares the live
    /// one.
    /// </summary>
    private bool shownFullscreen;

    public override void Awake() => ui.Settings_Changed = Refresh;
    public override void OnEnable() => Refresh();

    public override void Update()
    {
        // Catches a fullscreen change that did not go through Settings_Changed, which would
        // otherwise leave the caption stale while the popup is open.
        if (shownFullscreen != HostRequests.isFullscreen) Refresh();
    }

    public void Refresh()
    {
        var sm = SoundManager.me;
        static string On(bool on) => Localization.Get(on ? "SETTING_ON" : "SETTING_OFF");
        // Without a SoundManager both switches read as on; with one, only a volume of exactly 0
        // counts as off.
        if (Sound_Label != null) Sound_Label.text = On(sm == null || sm.SOUND_Volume != 0);
        if (Music_Label != null) Music_Label.text = On(sm == null || sm.BGM_Volume != 0);
        if (Language_Label != null) Language_Label.text = Localization.Get(Language_Popup.Name_Key(Language_Popup.Stored_Language()));
        // Has to be stored on each refresh, or Update would see a difference and refresh again
        // every frame.
        shownFullscreen = HostRequests.isFullscreen;
        if (Fullscreen_Label != null) Fullscreen_Label.text = On(shownFullscreen);
    }
}

/// <summary>The information popup: the player's lifetime record.</summary>
public sealed class Info_Popup : Component
{
    /// <summary>
    /// The position in this list ties a caption to the value Setting writes into the same row. An
    /// added entry gets a row whose value stays blank until Setting fills it, while removing one
    /// makes Rows[6] run out of range.
    /// </summary>
    public static readonly string[] Stats =
        ["INFO_BEST_LV", "INFO_TAPS", "INFO_KILLS", "INFO_BOSSES", "INFO_MINERALS", "INFO_DROPPORTS", "INFO_PLAYTIME"];
    public Label[] Rows = [];
    public Status_UI[] status_UIs = [];

    public void Setting()
    {
        var nd = Now_Data.me;
        // When there is no Now_Data, or the rows were never built, the record is left as it is;
        // the bonuses and the popup still follow.
        if (nd != null && Rows.Length == Stats.Length)
        {
            // The displayed level is the stored one less 9, so a stored 10 appears as 1.
            Rows[0].text = Lang_Numbers.Whole(nd.BEST_LV - 9);
            Rows[1].text = Now_Data.INT_to_ABC(nd.ALL_TAP);
            Rows[2].text = Now_Data.INT_to_ABC(nd.ALL_KILL);
            Rows[3].text = Now_Data.INT_to_ABC(nd.ALL_BOSSKILL);
            Rows[4].text = Now_Data.INT_to_ABC(nd.ALL_MINERAL);
            Rows[5].text = Now_Data.INT_to_ABC(nd.ALL_DROPPORT);
            Rows[6].text = Play_Time(nd.ALL_PLAYTIME);
        }
        var ids = Status_UI.Shown_IDs(Hud_Popups.Last_Status_ID);
        // Stops at the shorter of the two lists, so a differing count leaves rows unfilled instead
        // of throwing.
        for (int i = 0; i < status_UIs.Length && i < ids.Count; i++)
        {
            status_UIs[i].Status_ID = ids[i];
            status_UIs[i].Setting();
        }
        UI_Master.me?.Popup(gameObject);
    }

    /// <summary>Seconds as "h:mm:ss" (hours grow without bound).</summary>
    public static string Play_Time(BigNum seconds)
    {
        if (seconds < 0) seconds = 0;
        var h = seconds / 3600;
        // The remainder is taken before the cast, so the int stays below 60 however long the play
        // time: 3725 seconds give 2 minutes and 5 seconds, written "02" and "05". Hours stay a
        // BigNum and need no cast.
        int m = (int)(seconds / 60 % 60), s = (int)(seconds % 60);
        return Inv.F("{0}:{1:00}:{2:00}", BigNums.Text(h), m, s);
    }
}
