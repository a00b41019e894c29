/*
 * Puts the HUD canvas and what the player meets before a stage runs into the main scene, wired to
 * one UI_Master. Build adds that component first, because the helpers store their objects in its
 * fields and give its methods to the buttons as click handlers. The title screen, cartoon, fades
 * and quit panel are left inactive, and the references kept in UI_Master are the way to show them
 * later. Two small components work frame by frame: Title_Bob moves the logo, and Start_Back_Key
 * passes on the back key until the battle leaves its Ready state.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds the HUD's root with its start-up part: the title screen over the live field, the opening cartoon, the
/// screen fades, the quit confirmation and the three HUD groups that wait off-screen until the start sequence.
/// The HUD adds its bars and popups under <see cref="UI_Master"/>'s groups.
/// </summary>
public static class StartSceneBuilder
{
    /// <summary>
    /// Far below the logo canvas's 1000, so the main scene can load while the logo still covers it.
    /// </summary>
    public const int Canvas_Order = 10;
    private static readonly Color Ink = new(0.05f, 0.06f, 0.12f);
    private static readonly Color Gold = new(1f, 0.84f, 0.35f);

    public static void Build(Scene scene)
    {
        var canvas = Shell_UI.Canvas("UI_Root", Canvas_Order);
        var ui = canvas.AddComponent<UI_Master>();
        canvas.AddComponent<Start_Steps>();
        canvas.AddComponent<Start_Back_Key>();
        var root = canvas.transform;

        ui.MainIcon_Set = Shell_UI.Group("MainIcon_Set", root, UI_Master.MainIcon_Hidden);
        ui.Skill_Icon_Set = Shell_UI.Group("Skill_Icon_Set", root, UI_Master.Skill_Icon_Hidden);
        ui.Top_Menu_Set = Shell_UI.Group("Top_Menu_Set", root, UI_Master.Top_Menu_Hidden);

        ui.Start_Screen = Title_Screen(root, ui);
        // Cartoon fills slots 0 to 5 of ui.Cartoons by index and then walks the whole collection,
        // so UI_Master must already provide it with room for six and no slot left null.
        Cartoon(root, ui);
        // The names refer to the black cover, not the picture: FadeIN takes it from clear to
        // black, and FadeOut from black to clear.
        ui.FadeIN = Fade("FadeIN", root, 0f, 1f);
        ui.FadeOut = Fade("FadeOut", root, 1f, 0f);
        ui.QUIT_Panel = Quit_Panel(root, ui);
    }

    private static GameObject Title_Screen(Transform root, UI_Master ui)
    {
        var screen = Shell_UI.Group("Start_Screen", root);
        // Dim bands top and bottom keep the title and the prompt readable over any field.
        Shell_UI.Sprite("Top_Band", screen.transform, null, new Vector3(0, 330, 0), new Vector2(UICanvas.Width, 420), Ink.WithAlpha(0.55f));
        Shell_UI.Sprite("Bottom_Band", screen.transform, null, new Vector3(0, -420, 0), new Vector2(UICanvas.Width, 240), Ink.WithAlpha(0.6f));
        Shell_UI.Sprite("Logo_Glow", screen.transform, "burst_5", new Vector3(0, 250, 0), new Vector2(1100, 520), new Color(1f, 0.7f, 0.3f, 0.18f));
        var logo = Shell_UI.Sprite("Title_Logo", screen.transform, "title_logo", new Vector3(0, 250, 0), new Vector2(846, 399));
        logo.gameObject.AddComponent<Title_Bob>();

        // The prompt breathes through a panel's alpha, so the label's text is never laid out again.
        var prompt = Shell_UI.Group("Tap_To_Start", screen.transform, new Vector3(0, -400, 0));
        // Shell_Pulse fetches its widget from its own object in Awake, so the panel has to be
        // added before it.
        prompt.AddComponent<Panel>().size = new Vector2(1200, 100);
        prompt.AddComponent<Shell_Pulse>();
        Shell_UI.Localized("Label", prompt.transform, "SHELL_TAP_TO_START", "TAP TO START", Vector3.Zero, 64, Gold);
        var version = Shell_UI.Text("Version", screen.transform, "v" + GameVersion.Text, new Vector3(930, -515, 0), 28, new Color(0.8f, 0.84f, 0.95f, 0.8f), 400, false);
        version.alignment = TextAlign.Right;
        // With the pivot on the right edge, x = 930 is where the text ends, and a longer version
        // string grows to the left.
        version.pivot = new Vector2(1f, 0.5f);
        Shell_UI.Text("Studio", screen.transform, LogoSceneBuilder.Studio_Name, new Vector3(-930, -515, 0), 28, new Color(0.8f, 0.84f, 0.95f, 0.8f), 400, false)
            .alignment = TextAlign.Left;
        // The chained assignment above keeps no reference to the label, so it is found again by
        // name. Renaming the object means changing this lookup too, or it fails on null.
        screen.transform.Find("Studio")!.gameObject.GetComponent<Label>()!.pivot = new Vector2(0f, 0.5f);

        // The whole screen is the start button; it sits under nothing else on this canvas.
        var button = Shell_UI.Cover("Start_Button", screen.transform, Color.Clear, true);
        button.depth = -1;
        // The cover is clear but still a raycast target, so it takes taps without being seen.
        button.gameObject.AddComponent<Button>().onClick = ui.Game_Start;
        screen.SetActive(false);
        return screen;
    }

    private static void Cartoon(Transform root, UI_Master ui)
    {
        var back = Shell_UI.Cover("Cartoon_0", root, new Color(0.04f, 0.05f, 0.09f, 0.94f), true);
        back.gameObject.AddComponent<Shell_Fade>().from = 0f;
        // Shell_Fade's own defaults run from 1 to 0, so both ends are set. The backdrop rises to
        // 0.94 over the default 0.5 s, passing 0.47 at 0.25 s, and stays slightly see-through.
        back.gameObject.GetComponent<Shell_Fade>()!.to = 0.94f;
        ui.Cartoons[0] = back.gameObject;
        // The frames, button and hint are children of the backdrop, so Cartoon_0 must be active
        // before any of them can appear.
        var t = back.transform;
        ui.Cartoons[1] = Frame("Cartoon_1", t, -600, "avatar_idle_0", new Vector2(162, 200), "SHELL_CARTOON_1", "The portals opened at dawn.");
        ui.Cartoons[2] = Frame("Cartoon_2", t, 0, "portal_0", new Vector2(186, 227), "SHELL_CARTOON_2", "Monsters pour out, wave after wave.");
        ui.Cartoons[3] = Frame("Cartoon_3", t, 600, "avatar_shoot_0", new Vector2(180, 200), "SHELL_CARTOON_3", "Hold the line. Close every portal!");
        var go = Shell_UI.Localized_Button("Cartoon_4", t, "SHELL_GO", "START", new Vector3(0, -380, 0), new Vector2(420, 140), ui.GO_GAME);
        ui.Cartoons[4] = go.gameObject;
        ui.Cartoons[5] = Shell_UI.Localized("Cartoon_5", t, "SHELL_HINT", "Tap the field to fire. Hire units. Destroy the portal.",
            new Vector3(0, -250, 0), 40, new Color(0.85f, 0.9f, 1f), 1600).gameObject;
        // Each piece is switched off on its own, so the pictures can be revealed one at a time.
        // Activating the backdrop runs its fade from the start.
        foreach (var c in ui.Cartoons) c.SetActive(false);
    }

    private static GameObject Frame(string name, Transform parent, float x, string picture, Vector2 pictureSize, string key, string caption)
    {
        var panel = Shell_UI.Sprite(name, parent, "ui_panel", new Vector3(x, 110, 0), new Vector2(520, 520));
        panel.type = UISpriteType.Sliced;
        var inset = Shell_UI.Sprite("Inset", panel.transform, "ui_panel_dark", new Vector3(0, 50, 0), new Vector2(440, 330));
        inset.type = UISpriteType.Sliced;
        // At 1.2 times its size the tallest picture, 227 high, becomes 272.4 and still fits the
        // inset's 330.
        Shell_UI.Sprite("Picture", inset.transform, picture, new Vector3(0, -10, 0), pictureSize * 1.2f);
        var text = Shell_UI.Localized("Caption", panel.transform, key, caption, new Vector3(0, -180, 0), 34, Color.White, 460);
        text.wrap = true;
        // Text gave the label a height of 34 * 1.6 = 54.4, too little for a caption that wraps, so
        // the box is enlarged. It spans y -235 to -125, just below the inset's lower edge at -115.
        text.size = new Vector2(460, 110);
        return panel.gameObject;
    }

    private static GameObject Fade(string name, Transform root, float from, float to)
    {
        var cover = Shell_UI.Cover(name, root, Color.Black, true);
        // Lower than the quit panel's 200, so the quit question stays above a running fade.
        cover.depth = 100;
        var f = cover.gameObject.AddComponent<Shell_Fade>();
        f.from = from;
        f.to = to;
        f.duration = 0.5f;
        // Showing the object again restarts the fade through OnEnable. A cover that has reached
        // alpha 0 no longer blocks taps, even if it is left active.
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    private static GameObject Quit_Panel(Transform root, UI_Master ui)
    {
        var dim = Shell_UI.Cover("QUIT_Panel", root, Ink.WithAlpha(0.7f), true);
        dim.depth = 200;
        var box = Shell_UI.Sprite("Box", dim.transform, "ui_panel", new Vector3(0, 0, 0), new Vector2(900, 460));
        box.type = UISpriteType.Sliced;
        box.raycastTarget = true;
        Shell_UI.Localized("Question", box.transform, "SHELL_QUIT_QUESTION", "Quit PortalSiege?", new Vector3(0, 100, 0), 60, Color.White, 820);
        Shell_UI.Localized_Button("Yes", box.transform, "SHELL_QUIT_YES", "Quit", new Vector3(-200, -100, 0), new Vector2(320, 120), ui.REAL_QUIT);
        Shell_UI.Localized_Button("No", box.transform, "SHELL_QUIT_NO", "Keep playing", new Vector3(200, -100, 0), new Vector2(320, 120), ui.Close_QUIT_Panel);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }
}

/// <summary>Lets the title logo float gently.</summary>
public sealed class Title_Bob : Component
{
    private Vector3 rest;
    private float clock;

    /// <summary>
    /// The builder sets the logo's position before adding this component, so the resting place is
    /// read correctly here.
    /// </summary>
    public override void Awake() => rest = transform.localPosition;

    public override void Update()
    {
        clock += GameTime.unscaledDeltaTime;
        // The offset is added to the resting place, not the current position, so the logo cannot
        // drift. It swings 10 units either way, one cycle taking 2π / 1.6, about 3.9 s, and
        // unscaled time keeps it moving while game time is stopped.
        transform.localPosition = rest + new Vector3(0, 10f * MathF.Sin(clock * 1.6f), 0);
    }
}

/// <summary>The back key before play begins: the same HUD entry the battle director calls once a stage runs.</summary>
public sealed class Start_Back_Key : Component
{
    public override void Update()
    {
        if (!Input.backPressed) return;
        // Once a stage runs, the battle director hands the back key on; only one of the two may act on a press.
        if (Fight_Master.me is { } fm && fm.GS != GameState.Ready) return;
        // With no Fight_Master the pattern above does not match, so the press is handled here in
        // that case as well as in Ready.
        Battle_Links.Back_Key();
    }
}
