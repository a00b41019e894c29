using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// A pickup that jumps out of a dead enemy and fades away. What it shows was already credited, so nobody has to
/// collect it. Ordinary minerals fly to the mineral counter as they fade; rare drops stay and glow.
/// </summary>
public sealed class Fight_Item : Component
{
    public const string Mineral_Sprite = "pickup_mineral";
    public const string Candy_Sprite = "pickup_candy";
    public const string P_Stone_Sprite = "pickup_hellstone";
    public const string Gold_Mineral_Sprite = "pickup_gold_mineral";
    // The stone box has no pickup picture of its own: its icon flies.
    public static string P_Stone_Box_Sprite => Sprite_DB.me?.P_stone_BOX ?? "icon_hellstone_box";

    /// <summary>Picture stems of the part sets: grey (colour 0, not found yet), red, green, blue, black.</summary>
    public static readonly string[] Portal_Part_Colours = ["empty", "red", "green", "blue", "black"];

    // PERF: the fifty part names are built once, so a dropped part allocates no string.
    private static readonly string[][] Portal_Part_Names = Array.ConvertAll(Portal_Part_Colours,
        c => Enumerable.Range(0, Portal.Part_Count).Select(p => Inv.F("portal_part_{0}_{1}", c, p)).ToArray());

    /// <summary>
    /// The picture of part 0..9 of colour 1..4 (red, green, blue, black); colour 0 gives the grey part. A number out
    /// of range falls back to the colour's chip, so a damaged save still shows something of the right colour.
    /// </summary>
    public static string Portal_Part_Sprite(int colour, int part)
    {
        if (colour < 0 || colour >= Portal_Part_Names.Length) colour = 0;
        var names = Portal_Part_Names[colour];
        return part >= 0 && part < names.Length ? names[part] : "icon_portal_part_" + Portal_Part_Colours[colour];
    }

    public Transform ThisTransform = null!;
    public SpriteRenderer? sprite_img;
    /// <summary>0 ordinary drop; 2 portal part; 3 hell-stone box; other values a rare drop without a message.</summary>
    public int Item_Number;
    public bool GGOK_Front;
    public bool Hold, GET_ing, GET_Possible;
    public float y_position;
    public float Randing_Position = -6f;
    public bool Randing_Possible;
    public int bounce_count;

    /// <summary>Where the mineral counter stands in the field: under the HUD's mineral icon, or the view's top-left corner.</summary>
    public static Func<Vector3> Mineral_Counter = Counter_In_Field;

    private static Vector3 Counter_In_Field()
    {
        var cam = Camera2D.main;
        if (cam == null) return new Vector3(-9.5f, 5.6f, 0);
        var icon = UI_Master.me?.GOLD_Obj?.GetComponent<Widget>();
        var at = icon != null && icon.gameObject.activeInHierarchy ? icon.GetCanvasRect().center : new Vector2(-860, 500);
        return cam.CanvasToWorld(at);
    }

    private Vector3 jump_from, jump_to;
    private float jump_power, jump_time;
    private bool jumping;
    private const float Jump_Duration = 0.3f;
    // PERF: waits are immutable, so the fade's many steps share two of them.
    private static readonly Wait Fade_Step = Wait.Seconds(0.025f), Glow_Step = Wait.Seconds(0.05f);

    public override void Awake() => ThisTransform = transform;

    public void Set_Sprite(string name)
    {
        if (sprite_img != null) sprite_img.sprite = name;
    }

    /// <summary>Every show starts the jump.</summary>
    public override void OnEnable()
    {
        Hold = GET_ing = false;
        y_position = ThisTransform.localPosition.Y;
        Set_Alpha(1f);
        var rnd = GameRandom.Current;
        jump_from = ThisTransform.localPosition;
        jump_to = new Vector3(jump_from.X + rnd.Range(-5, 4), rnd.Range(-4.5f, -1.5f), jump_from.Z);
        jump_power = rnd.Range(4, 5);
        jump_time = 0;
        jumping = true;
        Randing_Possible = false;
    }

    // PERF: the jump is stepped here rather than by a tween, so a burst of twenty coins allocates nothing.
    public override void Update()
    {
        if (jumping)
        {
            jump_time += GameTime.deltaTime;
            float u = Math.Min(1f, jump_time / Jump_Duration);
            var p = Vector3.Lerp(jump_from, jump_to, u);
            p.Y += jump_power * 4f * u * (1f - u);
            ThisTransform.localPosition = p;
            if (GGOK_Front || Item_Number != 0)
            {
                float s = Math.Max(ThisTransform.localScale.X, u);
                ThisTransform.localScale = new Vector3(s, s, 1);
            }
            if (u >= 1f)
            {
                jumping = false;
                END();
            }
        }
        var y = ThisTransform.localPosition.Y;
        if (y > 1f) Randing_Possible = true;
        else if (Randing_Possible && y <= Randing_Position)
        {
            Randing_Possible = false;
            END();
        }
    }

    /// <summary>Starts the fade (when the jump ends or the pickup lands).</summary>
    public void END()
    {
        StopAllCoroutines();
        StartCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        yield return Wait.Seconds(0.5f + GameRandom.Current.Range(0f, 0.4f));
        var from = ThisTransform.localPosition;
        if (Item_Number == 0)
        {
            // Ten fade steps of 0.025 s while it flies to the mineral counter, then it is gone.
            var counter = Mineral_Counter();
            for (int i = 0; i < 10; i++)
            {
                Set_Alpha(0.9f - 0.1f * i);
                ThisTransform.localPosition = Vector3.Lerp(from, counter, (i + 1) / 10f);
                yield return Fade_Step;
            }
            Delete();
            yield break;
        }
        var to = from + new Vector3(0, 1, 0);
        for (float t = 0; t < 0.5f; t += GameTime.deltaTime)
        {
            ThisTransform.localPosition = Vector3.Lerp(from, to, t / 0.5f);
            yield return null;
        }
        ThisTransform.localPosition = to;
        if (Item_Number == 2) Battle_Links.Good_MSG(Battle_Links.Text("GET_PORTAL"));
        else if (Item_Number == 3)
        {
            Battle_Links.Good_MSG(Battle_Links.Text("GET_HELLSTONE_BOX"));
            var pool = OBJ_Pool.me;
            if (pool != null && pool.Coin.Length > 0)
                pool.Coin[OBJ_Pool.Coin_Number % pool.Coin.Length].transform.localScale = new Vector3(0, 0, 1);
        }
        var ef = OBJ_Pool.me?.Get_Rare_EF;
        if (ef != null)
        {
            ef.transform.SetParent(transform);
            ef.transform.localPosition = Vector3.Zero;
            ef.Reshow();
        }
        if (GGOK_Front)
        {
            float a = 0.98f;
            for (int i = 0; i < 50; i++)
            {
                Set_Alpha(a);
                a -= 0.02f;
                yield return Glow_Step;
            }
        }
        Detach_Rare_Effect();
        Delete();
    }

    private void Detach_Rare_Effect()
    {
        var ef = OBJ_Pool.me?.Get_Rare_EF;
        if (ef == null || ef.transform.parent != transform) return;
        ef.SetActive(false);
        ef.transform.SetParent(OBJ_Pool.me!.transform);
    }

    /// <summary>Collects the pickup at once.</summary>
    public void Get()
    {
        if (!GET_Possible) return;
        Hold = true;
        GET_ing = true;
        Delete();
    }

    public void Delete()
    {
        if (!gameObject.activeSelf) return;
        Detach_Rare_Effect();
        gameObject.layer = Battle_Layers.Dead;
        bounce_count = 0;
        gameObject.SetActive(false);
    }

    private void Set_Alpha(float a)
    {
        if (sprite_img == null) return;
        var c = sprite_img.color;
        c.a = Math.Clamp(a, 0f, 1f);
        sprite_img.color = c;
    }
}
