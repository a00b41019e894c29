using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The scene objects of the player's side: the avatar, the units, the projectiles, the action men. Actors are drawn
/// at their pictures' own size (64 pixels per unit) and stand on their feet, like the enemies; muzzles and bubbles
/// are placed on the picture, so they follow the art.
/// </summary>
public static class Army_Looks
{
    public const int Avatar_Muzzles = 8;
    /// <summary>The big action man is drawn at this scale of the picture; the small ones at its own size.</summary>
    public const float Big_Action_Man_Scale = 1.8f;
    /// <summary>The bazooka's mouth on the avatar's picture, as fractions of its reach right of and above the feet.</summary>
    public static readonly Vector2 Bazooka_Mouth = new(0.88f, 0.58f);

    public static Character Avatar(Transform parent, Vector3 at)
    {
        var go = new GameObject("Player", parent);
        go.transform.localPosition = Standing(at);
        var ch = go.AddComponent<Character>();
        ch.CH_TYPE = Ch_Type.Player;
        // The avatar is never born like a unit: it stands ready from the start, or its taps would fire nothing.
        ch.PS = PlayerState.Idle;
        var box = Body(go, "avatar_idle_0");
        var anim = Animator_Of(go, Frames("avatar_idle_", 4), Frames("avatar_shoot_", 3), Frames("avatar_run_", 4));
        anim.Animation_speed = 0.06f;
        ch.Shot_Point = new Transform[Avatar_Muzzles];
        for (int i = 0; i < Avatar_Muzzles; i++)
        {
            var m = new GameObject("Shot_Point_" + Inv.S(i), go.transform);
            // Muzzles 0..3 are the four bazookas' (one shown); 4..7 the second gun's, a little lower.
            m.transform.localPosition = new Vector3(box.Right * Bazooka_Mouth.X, box.Top * Bazooka_Mouth.Y - (i < 4 ? 0f : 0.2f), 0);
            m.SetActive(i == 0);
            ch.Shot_Point[i] = m.transform;
        }
        ch.Basic_Data.Misile_Speed = 14;
        Chat_Bubble(ch, go.transform, new Vector3(0.4f, box.Top + 0.35f, 0));
        return ch;
    }

    /// <summary>A unit: hidden until hired; ground units fire one or two muzzles, air units three.</summary>
    public static Character Unit(Transform parent, int id, Vector3 at)
    {
        var go = new GameObject("Unit_" + id.ToString("00", Inv.C), parent);
        go.transform.localPosition = Standing(at);
        var ch = go.AddComponent<Character>();
        ch.CH_TYPE = Ch_Type.Friend;
        ch.CH_ID = id;
        var box = Body(go, Unit_Icons.Frame(id, "idle", 0));
        Animator_Of(go, [Unit_Icons.Frame(id, "idle", 0), Unit_Icons.Frame(id, "idle", 1)],
            [Unit_Icons.Frame(id, "attack", 0), Unit_Icons.Frame(id, "attack", 1)], []);
        var kind = Army_Links.Unit_Row(id)?.unit_TYPE ?? Unit_Type.Human;
        int muzzles = kind switch { Unit_Type.Air => 3, Unit_Type.Mechanic => 1, _ => 2 };
        // The guns sit at the front of the picture: troopers at the chest, tanks at the turret, aircraft mid-body.
        float gun = box.Bottom + box.Size.Y * (kind == Unit_Type.Mechanic ? 0.62f : 0.45f) - 0.06f * (muzzles - 1);
        ch.Shot_Point = new Transform[muzzles];
        for (int i = 0; i < muzzles; i++)
        {
            var m = new GameObject("Shot_Point_" + Inv.S(i), go.transform);
            m.transform.localPosition = new Vector3(box.Right * 0.9f, gun + 0.12f * i, 0);
            ch.Shot_Point[i] = m.transform;
        }
        ch.Basic_Data.Misile_Speed = kind == Unit_Type.Mechanic ? 10 : 13;
        ch.Basic_Data.Knockback = 0.5f;
        go.SetActive(false);
        return ch;
    }

    public static Misile Projectile(Transform parent, string name, float radius)
    {
        var go = new GameObject(name, parent) { tag = Misile.Tag, layer = ArmySceneBuilder.Shot_Layer };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = ArmySceneBuilder.Shot_Order;
        sr.size = new Vector2(radius * 3.2f, radius * 3.2f);
        var fit = go.AddComponent<Misile_Fit>();
        fit.Renderer = sr;
        fit.Scale = radius / Misile_Fit.Natural_Radius;
        fit.Fallback = sr.size;
        go.AddComponent<CircleCollider2D>().radius = radius;
        var m = go.AddComponent<Misile>();
        m.Main_Sprite = sr;
        var trail = new GameObject("Trail", go.transform);
        trail.transform.localPosition = new Vector3(-radius * 1.6f, 0, 0);
        var tr = trail.AddComponent<SpriteRenderer>();
        tr.sprite = "muzzle_1";
        tr.size = new Vector2(radius * 2.4f, radius * 1.4f);
        tr.color = new Color(1, 1, 1, 0.55f);
        tr.sortingOrder = ArmySceneBuilder.Shot_Order - 1;
        trail.SetActive(false);
        m.Main_particle = trail;
        fit.Trail = trail.transform;
        go.SetActive(false);
        return m;
    }

    public static ActionMan Action_Man(Transform parent, string name, bool big, float delay)
    {
        var go = new GameObject(name, parent);
        Body(go, "action_man_idle_0");
        if (big) go.transform.localScale = new Vector3(Big_Action_Man_Scale, Big_Action_Man_Scale, 1);
        Animator_Of(go, Frames("action_man_idle_", 2), Frames("action_man_attack_", 3), []).Idle = false;
        var man = go.AddComponent<ActionMan>();
        man.BIG = big;
        man.Delay = delay;
        var shadow = new GameObject("Shadow", go.transform);
        // The soft shadow lies on the ground under the feet (the pivot), below the body.
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.sprite = "fx_shadow";
        sr.sortingOrder = ArmySceneBuilder.Actor_Order - 1;
        shadow.SetActive(false);
        man.Shadow = shadow;
        go.SetActive(false);
        return man;
    }

    public static GameObject Dust(Transform parent, int i)
    {
        var go = new GameObject("Opening_C_" + Inv.S(i), parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = "splash_0";
        sr.sortingOrder = ArmySceneBuilder.Actor_Order - 1;
        sr.size = new Vector2(1.4f, 0.7f);
        var anim = go.AddComponent<SpriteAnimation>();
        anim.frames = Frames("splash_", 4);
        anim.fps = 12;
        anim.loop = false;
        go.AddComponent<Effect_Life>().Life = 0.35f;
        go.SetActive(false);
        return go;
    }

    /// <summary>Depth from the ground point: an actor standing lower on the field is nearer and drawn over the ones behind.</summary>
    private static Vector3 Standing(Vector3 at) => new(at.X, at.Y, at.Z + 0.5f * at.Y);

    /// <summary>The actor's picture at its own size, standing on the object's position; returns where it reaches.</summary>
    private static Sprite_Box Body(GameObject go, string sprite)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = ArmySceneBuilder.Actor_Order;
        return Sprite_Sizes.Box(sprite, new Vector2(1.3f, 1.6f));
    }

    private static Sprite_Animator Animator_Of(GameObject go, string[] idle, string[] attack, string[] move)
    {
        var a = go.AddComponent<Sprite_Animator>();
        a.renderer = go.GetComponent<SpriteRenderer>();
        a.Idle_Sprite = idle;
        a.Attack_Sprite = attack;
        a.Move_Sprite = move;
        return a;
    }

    private static void Chat_Bubble(Character ch, Transform parent, Vector3 at)
    {
        var bubble = new GameObject("Bubble", parent);
        bubble.transform.localPosition = at;
        var text = new GameObject("Text", bubble.transform);
        var wt = text.AddComponent<WorldText>();
        wt.size = 0.28f;
        wt.outline = true;
        wt.sortingOrder = 60;
        ch.Text = wt;
        bubble.AddComponent<Effect_Life>().Life = 2.5f;
        bubble.SetActive(false);
    }

    public static string[] Frames(string prefix, int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++) a[i] = prefix + Inv.S(i);
        return a;
    }
}
