using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Small builders for the logo and start screens' widgets, so the scene builders read as layouts.</summary>
public static class Shell_UI
{
    public static GameObject Canvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<UICanvas>().sortingOrder = order;
        return go;
    }

    public static GameObject Group(string name, Transform parent, Vector3 at = default)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        return go;
    }

    public static UISprite Sprite(string name, Transform parent, string? sprite, Vector3 at, Vector2 size, Color? tint = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var s = go.AddComponent<UISprite>();
        s.sprite = sprite;
        s.size = size;
        if (tint is { } c) s.color = c;
        return s;
    }

    /// <summary>A plain full-canvas rectangle (fades and dimmers) that also stops taps from reaching what lies below.</summary>
    public static UISprite Cover(string name, Transform parent, Color tint, bool blocksTaps)
    {
        var s = Sprite(name, parent, null, Vector3.Zero, new Vector2(UICanvas.Width, UICanvas.Height), tint);
        s.raycastTarget = blocksTaps;
        return s;
    }

    public static Label Text(string name, Transform parent, string text, Vector3 at, float fontSize, Color color,
        float width = 1200f, bool outline = true)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var l = go.AddComponent<Label>();
        l.text = text;
        l.fontSize = fontSize;
        l.color = color;
        l.size = new Vector2(width, fontSize * 1.6f);
        l.outline = outline;
        l.outlineColor = new Color(0.05f, 0.06f, 0.12f, 0.9f);
        return l;
    }

    /// <summary>A nine-sliced button with a centred caption.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector3 at, Vector2 size, Action onClick,
        string look = "ui_button", string pressed = "ui_button_pressed")
    {
        var s = Sprite(name, parent, look, at, size);
        s.type = UISpriteType.Sliced;
        s.raycastTarget = true;
        var b = s.gameObject.AddComponent<Button>();
        b.pressedSprite = pressed;
        b.pressedScale = 0.96f;
        b.onClick = onClick;
        Text("Caption", s.transform, caption, Vector3.Zero, size.Y * 0.42f, Color.White, size.X - 24f);
        return b;
    }

    /// <summary>A button whose caption is the text of <paramref name="key"/> in the current language.</summary>
    public static Button Localized_Button(string name, Transform parent, string key, string english, Vector3 at, Vector2 size, Action onClick)
    {
        var b = Button(name, parent, english, at, size, onClick);
        var t = b.transform.Find("Caption")!.gameObject.AddComponent<Shell_Text>();
        t.key = key;
        t.english = english;
        return b;
    }

    /// <summary>A label that shows the text of <paramref name="key"/> in the current language (English until texts load).</summary>
    public static Label Localized(string name, Transform parent, string key, string english, Vector3 at, float fontSize, Color color,
        float width = 1200f, bool outline = true)
    {
        var l = Text(name, parent, english, at, fontSize, color, width, outline);
        var t = l.gameObject.AddComponent<Shell_Text>();
        t.key = key;
        t.english = english;
        return l;
    }

    /// <summary>The text of a key in the current language, or the given English text while no language file has it.</summary>
    public static string Tr(string key, string english) => Localization.Has(key) ? Localization.Get(key) : english;
}

/// <summary>
/// Keeps its label in the current language: looked up again whenever the texts or the language change. Until the
/// key is known (texts not loaded yet) the label shows its English text rather than a missing-key marker.
/// </summary>
public sealed class Shell_Text : Component
{
    public string key = "";
    public string english = "";
    private Label? label;
    private int version = -1;

    public override void Awake() => label = gameObject.GetComponent<Label>();

    public override void OnEnable() => Refresh();

    public override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (label == null || version == Localization.Version) return;
        version = Localization.Version;
        label.text = Shell_UI.Tr(key, english);
    }
}

/// <summary>
/// Fades its widget from <see cref="from"/> to <see cref="to"/> alpha each time it is shown (the screen fades of the
/// logo and the start). A fade that blocks taps does so only while it can be seen.
/// </summary>
public sealed class Shell_Fade : Component
{
    public float from = 1f, to = 0f, duration = 0.5f;
    public bool unscaled;
    private Widget? widget;
    private bool blocks;
    private float clock;

    public override void Awake()
    {
        widget = gameObject.GetComponent<Widget>();
        blocks = widget?.raycastTarget ?? false;
    }

    public override void OnEnable()
    {
        clock = 0f;
        if (widget == null) return;
        widget.alpha = from;
        widget.raycastTarget = blocks && from > 0.02f;
    }

    public override void Update()
    {
        if (widget == null) return;
        clock += unscaled ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
        float t = duration <= 0f ? 1f : Math.Clamp(clock / duration, 0f, 1f);
        widget.alpha = from + (to - from) * t;
        widget.raycastTarget = blocks && widget.alpha > 0.02f;
    }
}

/// <summary>Makes a widget breathe (alpha pulses), for prompts that invite a tap.</summary>
public sealed class Shell_Pulse : Component
{
    public float period = 1.4f, low = 0.35f;
    private Widget? widget;
    private float clock;

    public override void Awake() => widget = gameObject.GetComponent<Widget>();

    public override void Update()
    {
        if (widget == null) return;
        clock += GameTime.unscaledDeltaTime;
        float k = 0.5f + 0.5f * MathF.Cos(clock / period * MathF.Tau);
        widget.alpha = low + (1f - low) * k;
    }
}
