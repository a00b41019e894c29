using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The scene objects behind the battle's looks: enemies with their bars, effects, numbers, pickups, fields.</summary>
public static class Battle_Looks
{
    public const int Background_Order = -100, Ground_Order = -90, Actor_Order = 0, Bar_Order = 20, Effect_Order = 30,
        Pickup_Order = 40, Number_Order = 50, Portal_Bar_Order = 52;

    /// <summary>A pooled enemy: the picture stands on the object's position (its feet, the ground line the avatar and
    /// the units stand on); the hit point, the body that the shots meet, the bar, the hat and the bubble follow where
    /// its picture reaches above the feet.</summary>
    public static Enemy Enemy(Transform parent, int id, int slot, bool portal)
    {
        var go = new GameObject(Inv.F("Enemy_{0:00}_{1:00}", id, slot), parent) { tag = "Enemy", layer = Battle_Layers.Dead };
        var e = go.AddComponent<Enemy>();
        string first = portal ? "portal_0" : Inv.F("mon_{0:00}_walk_0", id);
        var box = Sprite_Sizes.Box(first, portal ? new Vector2(2.9f, 3.5f) : new Vector2(1.3f, 1.4f));
        var size = box.Size;
        // The body reaches from the feet to the picture's top; the soft shadow under the feet does not count.
        float top = box.Top, mid = top * 0.5f;
        var col = go.AddComponent<BoxCollider2D>();
        col.size = new Vector2(size.X * 0.7f, top * 0.85f);
        col.offset = new Vector2(0, mid);

        var body = new GameObject("Body", go.transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sortingOrder = Actor_Order;
        var anim = body.AddComponent<SpriteAnimation>();
        anim.frames = Frames(portal ? "portal" : Inv.F("mon_{0:00}_walk", id), 4);
        anim.fps = portal ? 8f : 6f;
        sr.sprite = anim.frames[0];
        e.sprite_Renderer = sr;
        // The portal's swirl is the portal's own business (a rare portal stands still).
        e.Walk_Animation = portal ? null : anim;
        if (!portal) e.Hit_Sprite = Inv.F("mon_{0:00}_hit", id);
        e.Hit_transform = body.transform;

        var hit = new GameObject("Hit_Point", go.transform);
        hit.transform.localPosition = new Vector3(0, mid, 0);
        e.Hit_Point = hit.transform;

        float barY = top + Bar_Gap;
        // The portal's bar and hit points are drawn over the damage numbers rising through them, so both stay readable.
        e.HP_bar = Bar(go.transform, barY, Math.Clamp(size.X * 0.8f, 0.9f, 2.2f), "ui_bar_fill_red",
            portal ? Portal_Bar_Order : Bar_Order);
        e.HP_bar.gameObject.SetActive(false);
        if (portal)
        {
            var txt = new GameObject("HP_text", go.transform);
            txt.transform.localPosition = new Vector3(0, barY + 0.72f, 0);
            e.HP_text = Label(txt, 0.42f, Portal_Bar_Order + 2);
            var bubble = new GameObject("Bubble", go.transform);
            bubble.transform.localPosition = new Vector3(0, barY + 1.35f, 0);
            e.Bubble = bubble;
            e.Text = Label(bubble, 0.4f, Number_Order);
            bubble.SetActive(false);
            var p = go.AddComponent<Portal>();
            p.enemy = e;
            p.Main_Sprite_A = sr;
            p.Main_Animation = anim;
            // A rare portal's clock sits over its hit points, clear of the ring.
            p.Timer = Bar(go.transform, barY + 0.3f, 2.2f, "ui_bar_fill_blue", Portal_Bar_Order);
            p.Timer.gameObject.SetActive(false);
            p.Portal_Parts = new GameObject[Portal.Part_Count];
            for (int k = 0; k < Portal.Part_Count; k++)
            {
                // The part a rare portal carries glows in its middle (its picture is set with the colour).
                var part = new GameObject(Inv.F("Part_{0}", k), go.transform);
                part.transform.localPosition = new Vector3(0, mid, 0);
                part.transform.localScale = new Vector3(0.8f, 0.8f, 1);
                part.AddComponent<SpriteRenderer>().sortingOrder = Actor_Order + 1;
                part.SetActive(false);
                p.Portal_Parts[k] = part;
            }
            e.portal_data = p;
        }
        var hat = new GameObject("Event_CAP", body.transform);
        hat.transform.localPosition = new Vector3(0, top - 0.1f, 0);
        var hsr = hat.AddComponent<SpriteRenderer>();
        hsr.sprite = "pickup_candy";
        hsr.sortingOrder = Actor_Order + 1;
        hat.SetActive(false);
        e.Event_CAP = hat;
        go.SetActive(false);
        return e;
    }

    private static WorldText Label(GameObject go, float size, int order)
    {
        var t = go.AddComponent<WorldText>();
        t.size = size;
        t.outline = true;
        t.sortingOrder = order;
        return t;
    }

    public const float Bar_Gap = 0.25f, Bar_Thickness = 0.2f;

    private static HP_Bar Bar(Transform parent, float y, float width, string fill_sprite, int order = Bar_Order)
    {
        var bar = new GameObject("HP_Bar", parent);
        bar.transform.localPosition = new Vector3(0, y, 0);
        var back = new GameObject("Back", bar.transform);
        var bsr = back.AddComponent<SpriteRenderer>();
        bsr.sprite = "ui_bar_back";
        bsr.size = new Vector2(width + 0.08f, Bar_Thickness + 0.08f);
        bsr.sortingOrder = order;
        var fill = new GameObject("Fill", bar.transform);
        var fsr = fill.AddComponent<SpriteRenderer>();
        fsr.sprite = fill_sprite;
        fsr.size = new Vector2(width, Bar_Thickness);
        fsr.sortingOrder = order + 1;
        var hp = bar.AddComponent<HP_Bar>();
        hp.Fill = fill.transform;
        hp.Width = width;
        return hp;
    }

    public static void Effect_Frames(GameObject go, string frames, int count, float life, int order = Effect_Order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = order;
        var anim = go.AddComponent<SpriteAnimation>();
        anim.frames = Frames(frames, count);
        anim.fps = Math.Max(count / Math.Min(life, 0.6f), 1f);
        anim.loop = false;
        sr.sprite = anim.frames[0];
    }

    private static string[] Frames(string stem, int count)
    {
        var all = new string[count];
        for (int i = 0; i < count; i++) all[i] = Inv.F("{0}_{1}", stem, i);
        return all;
    }

    public static DMG_panel Damage_Number(Transform parent, int i)
    {
        var go = new GameObject(Inv.F("DMG_panel_{0}", i), parent);
        var panel = go.AddComponent<DMG_panel>();
        // The panel's scale (0.02, or 0.035 for a critical hit) is world units per font pixel.
        panel.DMG_label = Label(go, DMG_panel.Font_Pixels, Number_Order);
        go.SetActive(false);
        return panel;
    }

    public static Fight_Item Pickup(Transform parent, int i)
    {
        var go = new GameObject(Inv.F("Coin_{0}", i), parent);
        var item = go.AddComponent<Fight_Item>();
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = Pickup_Order;
        item.sprite_img = sr;
        go.SetActive(false);
        return item;
    }

    public static GameObject Rare_Effect(Transform parent)
    {
        var go = new GameObject("Get_Rare_EF", parent);
        go.AddComponent<SpriteRenderer>().sprite = "burst_2";
        go.SetActive(false);
        return go;
    }

    private static void Fit(GameObject go, SpriteRenderer sr)
    {
        var fit = go.AddComponent<Field_Fit>();
        fit.Backdrop = sr;
        var size = Sprite_Sizes.Of(sr.sprite!, new Vector2(16, 9));
        fit.Picture_Aspect = size.X / size.Y;
    }

    /// <summary>The normal field (five themes under it) and the special field of the big boss levels.</summary>
    public static void Backgrounds(Fight_Master fm, Transform parent)
    {
        var normal = new GameObject("Field_Normal", parent);
        fm.stage_Background[0] = normal;
        fm.Normal_theme = new GameObject[5];
        for (int t = 0; t < 5; t++)
        {
            var theme = new GameObject(Inv.F("Theme_{0}", t + 1), normal.transform);
            var sr = theme.AddComponent<SpriteRenderer>();
            sr.sprite = Inv.F("bg_theme_{0}", t + 1);
            sr.sortingOrder = Background_Order;
            Fit(theme, sr);
            theme.SetActive(t == 0);
            fm.Normal_theme[t] = theme;
        }
        var special = new GameObject("Field_Special", parent);
        var ssr = special.AddComponent<SpriteRenderer>();
        ssr.sprite = "bg_special";
        ssr.sortingOrder = Background_Order;
        Fit(special, ssr);
        special.SetActive(false);
        fm.stage_Background[1] = special;
    }
}
