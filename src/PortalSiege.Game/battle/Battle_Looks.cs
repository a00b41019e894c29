using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The scene objects behind the battle's looks: enemies with their bars, effects, numbers, pickups, fields.</summary>
public static class Battle_Looks
{
    public const int Background_Order = -100, Ground_Order = -90, Actor_Order = 0, Bar_Order = 20, Effect_Order = 30,
        Pickup_Order = 40, Number_Order = 50;
    public const float Boss_Scale = 1.7f, Bar_Height = 1.45f;

    public static Enemy Enemy(Transform parent, int id, int slot, bool portal)
    {
        var go = new GameObject(Inv.F("Enemy_{0:00}_{1:00}", id, slot), parent) { tag = "Enemy", layer = Battle_Layers.Dead };
        var e = go.AddComponent<Enemy>();
        var col = go.AddComponent<BoxCollider2D>();
        col.size = portal ? new Vector2(1.6f, 2.6f) : new Vector2(0.9f, 1.2f);
        col.offset = new Vector2(0, portal ? 1.3f : 0.6f);

        var body = new GameObject("Body", go.transform);
        body.transform.localPosition = new Vector3(0, portal ? 1.3f : 0.6f, 0);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sortingOrder = Actor_Order;
        var anim = body.AddComponent<SpriteAnimation>();
        anim.frames = Frames(portal ? "portal" : Inv.F("mon_{0:00}_walk", id), 4);
        anim.fps = portal ? 8f : 6f;
        sr.sprite = anim.frames[0];
        e.sprite_Renderer = sr;
        e.Hit_transform = body.transform;

        var hit = new GameObject("Hit_Point", go.transform);
        hit.transform.localPosition = new Vector3(0, portal ? 1.3f : 0.6f, 0);
        e.Hit_Point = hit.transform;

        e.HP_bar = Bar(go.transform, portal ? 2.9f : Bar_Height, portal ? 1.8f : 1.1f);
        e.HP_bar.gameObject.SetActive(false);
        if (portal)
        {
            var txt = new GameObject("HP_text", go.transform);
            txt.transform.localPosition = new Vector3(0, 3.25f, 0);
            e.HP_text = txt.AddComponent<WorldText>();
            var bubble = new GameObject("Bubble", go.transform);
            bubble.transform.localPosition = new Vector3(0, 3.9f, 0);
            e.Bubble = bubble;
            e.Text = bubble.AddComponent<WorldText>();
            bubble.SetActive(false);
            var p = go.AddComponent<Portal>();
            p.enemy = e;
            p.Main_Sprite_A = sr;
            p.Main_Animation = anim;
            p.Timer = Bar(go.transform, 2.65f, 1.8f);
            p.Timer.gameObject.SetActive(false);
            e.portal_data = p;
        }
        var hat = new GameObject("Event_CAP", body.transform);
        hat.transform.localPosition = new Vector3(0, 0.7f, 0);
        hat.AddComponent<SpriteRenderer>().sprite = "pickup_candy";
        hat.SetActive(false);
        e.Event_CAP = hat;
        go.SetActive(false);
        return e;
    }

    private static HP_Bar Bar(Transform parent, float y, float width)
    {
        var bar = new GameObject("HP_Bar", parent);
        bar.transform.localPosition = new Vector3(0, y, 0);
        var back = new GameObject("Back", bar.transform);
        back.transform.localScale = new Vector3(1, 1, 1);
        var bsr = back.AddComponent<SpriteRenderer>();
        bsr.sprite = "ui_bar_back";
        bsr.sortingOrder = Bar_Order;
        var fill = new GameObject("Fill", bar.transform);
        var fsr = fill.AddComponent<SpriteRenderer>();
        fsr.sprite = "ui_bar_fill";
        fsr.sortingOrder = Bar_Order + 1;
        var hp = bar.AddComponent<HP_Bar>();
        hp.Fill = fill.transform;
        hp.Width = width;
        return hp;
    }

    public static void Effect_Frames(GameObject go, string frames, int count, float life)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = Effect_Order;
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
        panel.DMG_label = go.AddComponent<WorldText>();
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
            theme.SetActive(t == 0);
            fm.Normal_theme[t] = theme;
        }
        var special = new GameObject("Field_Special", parent);
        var ssr = special.AddComponent<SpriteRenderer>();
        ssr.sprite = "bg_special";
        ssr.sortingOrder = Background_Order;
        special.SetActive(false);
        fm.stage_Background[1] = special;
    }
}
