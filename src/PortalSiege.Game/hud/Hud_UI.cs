using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The HUD's widget makers: localized texts and buttons in the game's skin, popup windows with a dimmer.</summary>
public static class Hud_UI
{
    public static readonly Color Ink = new(0.05f, 0.06f, 0.12f);
    public static readonly Color Gold = new(1f, 0.84f, 0.35f);
    public static readonly Color Pale = new(0.82f, 0.88f, 1f);
    public static readonly Color Warn_Red = new(1f, 0.42f, 0.36f);

    /// <summary>A label that shows the text of <paramref name="key"/> and follows language changes.</summary>
    public static Label Loc(string key, Transform parent, Vector3 at, float fontSize, Color color, float width = 600f)
    {
        var l = Shell_UI.Text(key, parent, "", at, fontSize, color, width);
        l.localizationKey = key;
        return l;
    }

    /// <summary>The text of an indexed key ("SKILL_{0:000}_NAME" with 3 → "SKILL_003_NAME").</summary>
    public static string Loc_Format(string key, int index) => Localization.Get(Inv.F(key, index));

    /// <summary>A skin button whose caption is the text of <paramref name="key"/>.</summary>
    public static Button Loc_Button(string key, Transform parent, Vector3 at, Vector2 size, Action onClick, string look = "ui_button")
    {
        var b = Shell_UI.Button("BTN_" + key, parent, "", at, size, onClick, look);
        var caption = b.transform.Find("Caption")!.gameObject.GetComponent<Label>()!;
        caption.localizationKey = key;
        caption.fontSize = MathF.Min(size.Y * 0.4f, 40f);
        return b;
    }

    public static UISprite Panel(string name, Transform parent, Vector3 at, Vector2 size, string sprite = "ui_panel")
    {
        var s = Shell_UI.Sprite(name, parent, sprite, at, size);
        s.type = UISpriteType.Sliced;
        return s;
    }

    /// <summary>A popup: a dimmer over the whole screen that eats taps, a window panel with its title and a close button.</summary>
    public static GameObject Window(string name, Transform canvas, string titleKey, Vector2 size, out Transform body, Action onClose)
    {
        var dim = Shell_UI.Cover(name, canvas, Ink.WithAlpha(0.62f), true);
        var window = Panel("Window", dim.transform, Vector3.Zero, size);
        window.raycastTarget = true;
        window.depth = 1;
        var pop = window.gameObject.AddComponent<TweenScaleEnabler>();
        pop.from = new Vector3(0.85f, 0.85f, 1f);
        pop.duration = 0.18f;
        pop.ease = Ease.OutBack;
        var band = Panel("Title_Band", window.transform, new Vector3(0, size.Y / 2 - 58, 0), new Vector2(size.X - 60, 84), "ui_panel_dark");
        band.depth = 1;
        var title = Loc(titleKey, band.transform, Vector3.Zero, 48, Gold, size.X - 200);
        title.depth = 2;
        var close = Shell_UI.Button("Close", window.transform, "X", new Vector3(size.X / 2 - 52, size.Y / 2 - 52, 0), new Vector2(84, 84), onClose);
        close.gameObject.GetComponent<UISprite>()!.depth = 3;
        body = window.transform;
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>A red marker dot at a corner of a button, hidden until something is waiting there.</summary>
    public static GameObject Alarm(string name, Transform parent, Vector3 at)
    {
        var s = Shell_UI.Sprite(name, parent, "ui_alarm_dot", at, new Vector2(30, 30));
        s.depth = 5;
        s.gameObject.SetActive(false);
        return s.gameObject;
    }
}
