/*
 * Creates the HUD's objects in code and leaves references to them in UI_Master, through which
 * Hud_Links and the popups reach them later. Build first needs a root with a UI_Master whose three
 * groups exist; the bar, opener and tab steps parent their widgets to those groups, while messages
 * and popups get canvases of their own. Pieces shown on demand are fully set up and then switched
 * off. Buttons whose feature may not exist yet go into ui.Openers together with a function
 * returning the feature's panel, and Hud_Links has UI_Master refresh that list each frame.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds the HUD around the battle: the currency bar and stage label (top group), the feature openers (left
/// group), the tab bar (bottom group), the messages, the battle's fades, the popups and the screen fitter.
/// Runs after the start screen's builder, whose <see cref="UI_Master"/> and groups it fills.
/// </summary>
public static class HudSceneBuilder
{
    public const int Popup_Order = 30, Message_Order = 40;
    /// <summary>The left group slides to x = 54; its buttons sit this far left of it, near the screen edge.</summary>
    public const float Opener_X = -880f, Opener_Top = 120f, Opener_Step = 96f;
    /// <summary>
    /// Shared height of the whole top row; the gold gain text is placed relative to it, so moving
    /// this moves both.
    /// </summary>
    public const float Top_Y = 496f;
    /// <summary>The tab bar rides in the bottom group (shown at y = −300): its tabs sit at y = −176 in it.</summary>
    public const float Tab_Left = -850f, Tab_Step = 170f, Tab_Y = -176f;

    public static void Build(Scene scene)
    {
        // The steps below read the groups' transforms without a null check, so whichever builder
        // made the root must already have filled MainIcon_Set, Skill_Icon_Set and Top_Menu_Set.
        var root = scene.Find("UI_Root") ?? Fallback_Root();
        var ui = root.GetComponent<UI_Master>()!;
        // Hud_Links looks for a UI_Master on its own object when ui is unset, so it must sit on
        // the same root.
        root.AddComponent<Hud_Links>().ui = ui;

        Top_Bar(ui);
        Openers(ui);
        Tabs(ui);
        Fades(ui, root.transform);

        var messages = Shell_UI.Canvas("Message_Root", Message_Order);
        ui.Warining_OBJ = Message("Warining_OBJ", messages.transform, new Color(0.35f, 0.06f, 0.06f, 0.92f), Hud_UI.Warn_Red, out ui.Warining_MSG);
        ui.Good_MSG_OBJ = Message("Good_MSG_OBJ", messages.transform, new Color(0.1f, 0.16f, 0.32f, 0.92f), Hud_UI.Gold, out ui.Good_MSG_Label);

        Skill_Banner(ui, messages.transform);

        var popups = Shell_UI.Canvas("Popup_Root", Popup_Order);
        Hud_Popups.Build(ui, popups.transform);

        var fitter = new GameObject("ScreenChange_by_ratio");
        var fit = fitter.AddComponent<ScreenChange_by_ratio>();
        // Without a WorldMap_Camera in the scene the fitter is still made and its camera stays
        // null.
        fit.Main_Camera = scene.Find("WorldMap_Camera")?.GetComponent<Camera2D>();
    }

    /// <summary>Without the start screen's builder (some tests) the HUD makes its own root and groups.</summary>
    private static GameObject Fallback_Root()
    {
        var canvas = Shell_UI.Canvas("UI_Root", StartSceneBuilder.Canvas_Order);
        var ui = canvas.AddComponent<UI_Master>();
        // The groups start at UI_Master's hidden positions, so a slide has to bring them on
        // screen.
        ui.MainIcon_Set = Shell_UI.Group("MainIcon_Set", canvas.transform, UI_Master.MainIcon_Hidden);
        ui.Skill_Icon_Set = Shell_UI.Group("Skill_Icon_Set", canvas.transform, UI_Master.Skill_Icon_Hidden);
        ui.Top_Menu_Set = Shell_UI.Group("Top_Menu_Set", canvas.transform, UI_Master.Top_Menu_Hidden);
        return canvas;
    }

    private static void Top_Bar(UI_Master ui)
    {
        var top = ui.Top_Menu_Set.transform;
        ui.GOLD_Obj = Currency("GOLD", top, new Vector3(-800, Top_Y, 0), "icon_mineral", out ui.GOLD_label);
        Currency("CRYSTAL", top, new Vector3(-510, Top_Y, 0), "icon_gas", out ui.CRYSTAL_label);
        // These two chips are kept in locals because the shop shortcuts, and for P_STONE also the
        // candy marker, become their children.
        var uranium = Currency("MEDAL", top, new Vector3(330, Top_Y, 0), "icon_uranium", out ui.MEDAL_label);
        var stone = Currency("P_STONE", top, new Vector3(620, Top_Y, 0), "icon_hellstone", out ui.P_STONE_label);
        // The shortcuts to the shop are buttons only once the shop exists.
        Shortcut(uranium, ui, ui.Open_Uranium_Popup, () => ui.Go_Shop_panel_Uranium);
        Shortcut(stone, ui, ui.Open_Hellstone_Popup, () => ui.Go_Shop_panel_Hellstone);

        var gain = Shell_UI.Text("Get_GOLD_label", top, "", new Vector3(-760, Top_Y - 62, 0), 30, Hud_UI.Gold, 260);
        gain.alignment = TextAlign.Left;
        var rise = gain.gameObject.AddComponent<TweenPositionEnabler>();
        // The tween's own end points count here, not the label's start position: with Top_Y at 496
        // the text rises 20 units, from y 426 to 446.
        rise.from = new Vector3(-760, Top_Y - 70, 0);
        rise.to = new Vector3(-760, Top_Y - 50, 0);
        rise.duration = 0.6f;
        var fade = gain.gameObject.AddComponent<Show_And_Fade>();
        fade.hold = 0.5f;
        fade.fade = 0.35f;
        gain.gameObject.SetActive(false);
        ui.Get_GOLD_label = gain;

        var stage = Hud_UI.Panel("Stage_Plate", top, new Vector3(0, Top_Y, 0), new Vector2(340, 84), "ui_panel_dark");
        stage.color = new Color(1f, 1f, 1f, 0.92f);
        ui.Stage_label = Shell_UI.Text("Stage_label", stage.transform, "", Vector3.Zero, 44, Color.White, 320);
        ui.Stage_label.depth = 1;
        var pulse = ui.Stage_label.gameObject.AddComponent<TweenScaleEnabler>();
        // Only the start scale and the time are set; the end scale is left at the component's
        // default.
        pulse.from = new Vector3(1.25f, 1.25f, 1f);
        pulse.duration = 0.35f;

        var pause = Shell_UI.Button("PAUSE_BTN", top, "II", new Vector3(880, Top_Y, 0), new Vector2(96, 84), ui.OPEN_Pause_Popup);
        ui.PAUSE_BTN = pause.gameObject;
        pause.gameObject.AddComponent<TweenScaleEnabler>().from = new Vector3(1.2f, 1.2f, 1f);
        ui.PAUSE_Alram = Hud_UI.Alarm("PAUSE_Alram", pause.transform, new Vector3(38, 34, 0));
        // The chip is 272 wide, so an offset of 128 puts the candy marker close to its right edge
        // at 136.
        ui.Event_Candy_Alram = Hud_UI.Alarm("Event_Candy_Alram", stone.transform, new Vector3(128, 28, 0));
    }

    private static GameObject Currency(string name, Transform parent, Vector3 at, string icon, out Label label)
    {
        var chip = Hud_UI.Panel(name + "_Obj", parent, at, new Vector2(272, 76), "ui_panel_dark");
        chip.color = new Color(1f, 1f, 1f, 0.92f);
        var pic = Shell_UI.Sprite("Icon", chip.transform, icon, new Vector3(-100, 2, 0), new Vector2(60, 60));
        pic.depth = 1;
        // The label shows "0" until the StateEvents handlers set by Hud_Links write the real
        // amount into it.
        label = Shell_UI.Text(name + "_label", chip.transform, "0", new Vector3(28, 0, 0), 38, Color.White, 190);
        label.alignment = TextAlign.Left;
        label.depth = 1;
        return chip.gameObject;
    }

    private static void Shortcut(GameObject chip, UI_Master ui, Action open, Func<GameObject?> panel)
    {
        var plus = Shell_UI.Button("Plus", chip.transform, "+", new Vector3(112, 0, 0), new Vector2(52, 52), open, "Btn_UpgradeUranium", "Btn_UpgradeUranium");
        // Depth 2 puts the plus above the chip's icon and label, which have depth 1; at x 112 and
        // 52 wide it reaches into the label's right end.
        plus.gameObject.GetComponent<UISprite>()!.depth = 2;
        ui.Openers.Add((plus.gameObject, panel));
    }

    /// <summary>
    /// The panels are passed as functions because they are read later than this. Settings_Popup,
    /// for one, is assigned only when Hud_Popups.Build runs further on in Build; passing its value
    /// here would hand over whatever the field held before that.
    /// </summary>
    private static void Openers(UI_Master ui)
    {
        var left = ui.MainIcon_Set.transform;
        Opener(ui, left, "OPEN_SETTINGS", ui.OPEN_Settings_Popup, () => ui.Settings_Popup);
        Opener(ui, left, "OPEN_LANGUAGE", ui.OPEN_Language, () => ui.language_Popup);
        Opener(ui, left, "OPEN_INFO", ui.OPEN_Infomation, () => ui.info_popup);
        Opener(ui, left, "OPEN_ACHIEVEMENTS", ui.OPEN_Arch_Popup, () => ui.arch_Popup, a => ui.Arch_Alram = a);
        Opener(ui, left, "OPEN_MUSEUM", ui.OPEN_Museum_Popup, () => ui.museum_Popup, a => ui.PORTAL_PARTS_Alram = a);
        Opener(ui, left, "OPEN_TIME_ATTACK", ui.OPEN_TIME_ATK, () => ui.time_attack_Panel);
        // Ranking has no panel object to return, so the function answers with MainIcon_Set, which
        // merely has to be non-null, once ui.Rank_Show is set, and with null before.
        Opener(ui, left, "OPEN_RANKING", ui.OPEN_Rank, () => ui.Rank_Show == null ? null : ui.MainIcon_Set);
    }

    /// <summary>
    /// Makes one hidden opener and registers it in both lists. The alarm marker is created only
    /// when a callback is given, and the callback stores it in the right UI_Master field.
    /// </summary>
    private static void Opener(UI_Master ui, Transform left, string key, Action open, Func<GameObject?> panel, Action<GameObject>? alarm = null)
    {
        // Openers are all made at the same spot; only their order in Opener_Column, which is the
        // order of the calls, tells them apart in the column.
        var b = Hud_UI.Loc_Button(key, left, new Vector3(Opener_X, Opener_Top, 0), new Vector2(200, 80), open);
        b.gameObject.SetActive(false);
        if (alarm != null) alarm(Hud_UI.Alarm(key + "_Alram", b.transform, new Vector3(90, 32, 0)));
        ui.Openers.Add((b.gameObject, panel));
        ui.Opener_Column.Add(b.gameObject);
    }

    /// <summary>The six feature tabs along the bottom left; each appears once its feature's panel exists.</summary>
    private static void Tabs(UI_Master ui)
    {
        // The order of this table is a contract: the index selects the slot in Main_taps, the
        // marker in alarms and the place on the bar. Inserting or moving a row means changing the
        // alarm assignments after the loop as well.
        var bar = ui.Skill_Icon_Set.transform;
        (string key, Action open, Func<GameObject?> panel)[] tabs =
        [
            ("TAB_MISSILES", ui.Open_Misile_Popup, () => ui.Misile_Upgrade_Popup),
            ("TAB_PARTS", ui.Open_Misile_Parts, () => ui.misile_Parts_Manager),
            ("TAB_UNITS", ui.Open_Marins_Popup, () => ui.unit_Explain_panel),
            ("TAB_PORTAL", ui.Open_Portal_Panel, () => ui.dungeon_Popup),
            ("TAB_ARTIFACTS", ui.Open_Artifact_Panel, () => ui.artifact_Panel),
            ("TAB_SHOP", ui.Open_Shop_Panel, () => ui.shop_Panel),
        ];
        GameObject?[] alarms = new GameObject?[6];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Tabs are 160 wide at a step of 170, which leaves gaps of 10; the first sits at x
            // -850 and the sixth at -850 + 5 * 170 = 0.
            var b = Hud_UI.Loc_Button(tabs[i].key, bar, new Vector3(Tab_Left + i * Tab_Step, Tab_Y, 0), new Vector2(160, 84), tabs[i].open);
            ui.Main_taps[i] = b.gameObject.GetComponent<UISprite>();
            alarms[i] = Hud_UI.Alarm(tabs[i].key + "_Alram", b.transform, new Vector3(64, 34, 0));
            b.gameObject.SetActive(false);
            ui.Openers.Add((b.gameObject, tabs[i].panel));
            // Hud_Links maps the number keys over this list and counts only active tabs, so it
            // must stay in left-to-right order. With just the missile and unit tabs showing, key 2
            // opens units.
            ui.Tab_Row.Add(b.gameObject);
        }
        ui.Misile_Alram = alarms[0];
        ui.Bazuka_Alram = alarms[1];
        ui.Marine_Alram = alarms[2];
        ui.Dungeon_Alram = alarms[3];
        ui.Artifact_Alram = alarms[4];
        // The marker starts under the first tab. A tab reaches 42 below its centre and this bar,
        // centred 50 below and 10 high, begins at 45, so the two don't touch.
        var marker = Shell_UI.Sprite("SelectedTap_Icon", bar, "ui_bar_fill", new Vector3(Tab_Left, Tab_Y - 50, 0), new Vector2(130, 10), Hud_UI.Gold);
        marker.gameObject.SetActive(false);
        ui.SelectedTap_Icon = marker.gameObject;
    }

    private static void Fades(UI_Master ui, Transform root)
    {
        var over = Shell_UI.Cover("GameOver_FADE", root, new Color(0.25f, 0.02f, 0.04f, 0.55f), false);
        // The depths 90, 91 and 92 stack the game-over tint, its text and the drop cover in that
        // order; keep them distinct or the text may vanish behind its own tint.
        over.depth = 90;
        over.gameObject.SetActive(false);
        ui.GameOver_FADE = over.gameObject;
        var text = Hud_UI.Loc("GAMEOVER", root, new Vector3(0, 80, 0), 120, Hud_UI.Warn_Red, 1400);
        text.depth = 91;
        text.gameObject.SetActive(false);
        ui.GameOver_txt = text.gameObject;
        var drop = Shell_UI.Cover("Dropport_FADE", root, new Color(1f, 1f, 1f, 0.85f), true);
        drop.depth = 92;
        drop.gameObject.AddComponent<Shell_Fade>().from = 1f;
        drop.gameObject.SetActive(false);
        ui.Dropport_FADE = drop.gameObject;
    }

    /// <summary>The banner naming the skill just used: its badge and name, above the field for a moment.</summary>
    private static void Skill_Banner(UI_Master ui, Transform canvas)
    {
        var go = new GameObject("Skill_EF", canvas);
        go.transform.localPosition = new Vector3(0, 170, 0);
        go.AddComponent<Panel>().size = new Vector2(720, 150);
        var plate = Hud_UI.Panel("Plate", go.transform, Vector3.Zero, new Vector2(720, 150), "ui_panel");
        plate.color = new Color(1f, 1f, 1f, 0.95f);
        // The badge picture and the empty name are only starting values; whoever shows the banner
        // has to set both through the UI_Master fields.
        ui.skill_EF_sprite = Shell_UI.Sprite("Badge", go.transform, "Btn_Skill_01", new Vector3(-270, 0, 0), new Vector2(122, 120));
        ui.skill_EF_sprite.depth = 1;
        ui.skill_EF_label = Shell_UI.Text("Name", go.transform, "", new Vector3(60, 0, 0), 52, Hud_UI.Gold, 520);
        ui.skill_EF_label.depth = 1;
        var slide = go.AddComponent<TweenPositionEnabler>();
        slide.from = new Vector3(-200, 170, 0);
        // The slide ends at the banner's own resting position; change it together with
        // localPosition above, or the banner will settle somewhere else.
        slide.to = new Vector3(0, 170, 0);
        slide.duration = 0.25f;
        slide.ease = Ease.OutBack;
        var fade = go.AddComponent<Show_And_Fade>();
        fade.hold = 1.2f;
        go.SetActive(false);
    }

    /// <summary>
    /// Builds one hidden message bar and hands its text label back through the out parameter.
    /// Warning and good news use the same position and size and differ only in name and colours, so
    /// they cover each other if shown together.
    /// </summary>
    private static GameObject Message(string name, Transform canvas, Color back, Color ink, out Label label)
    {
        // A panel carries the fade, so the plate and its text fade together.
        var go = new GameObject(name, canvas);
        go.transform.localPosition = new Vector3(0, 330, 0);
        go.AddComponent<Panel>().size = new Vector2(1100, 92);
        var plate = Hud_UI.Panel("Plate", go.transform, Vector3.Zero, new Vector2(1100, 92), "ui_panel_dark");
        plate.color = back;
        label = Shell_UI.Text("Text", plate.transform, "", Vector3.Zero, 42, ink, 1060);
        label.depth = 1;
        var pop = go.AddComponent<TweenScaleEnabler>();
        pop.from = new Vector3(0.9f, 0.9f, 1f);
        pop.duration = 0.2f;
        go.AddComponent<Show_And_Fade>();
        // Switched off last, once the pop and fade components are attached and configured.
        go.SetActive(false);
        return go;
    }
}
