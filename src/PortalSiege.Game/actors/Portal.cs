using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The portal's own behaviour beside its <see cref="Enemy"/>. Now and then a portal is born rare, in one of four
/// colours and carrying one of ten parts; it must be destroyed within 30 s or it escapes and turns ordinary.
/// </summary>
public sealed class Portal : Component
{
    public const float Rare_Life = 30f;
    public const int Part_Count = 10;
    public static readonly string[] Colour_Sprites = ["portal_0", "portal_red", "portal_green", "portal_blue", "portal_black"];

    /// <summary>0 ordinary, 1 red, 2 green, 3 blue, 4 black.</summary>
    public int Portal_Color;
    public int Drop_Parts;
    public SpriteRenderer? Main_Sprite_A;
    public SpriteAnimation? Main_Animation;
    public GameObject[] Portal_Parts = [];
    public HP_Bar? Timer;
    public Enemy enemy = null!;
    public float life_time;

    public void Setting(bool ToDefault)
    {
        foreach (var p in Portal_Parts) p.SetActive(false);
        var fm = Fight_Master.me;
        if (ToDefault || fm == null || !fm.Rare_Portal_Possible)
        {
            Default_Portal_Setting();
            return;
        }
        fm.Rare_Portal_Possible = false;
        var rnd = GameRandom.Current;
        Drop_Parts = rnd.Range(0, Part_Count - 1);
        Portal_Color = rnd.Range(1, 4);
        if (Drop_Parts < Portal_Parts.Length)
        {
            var part = Portal_Parts[Drop_Parts];
            var sr = part.GetComponent<SpriteRenderer>();
            if (sr != null) sr.sprite = Fight_Item.Portal_Part_Sprite(Portal_Color, Drop_Parts);
            part.SetActive(true);
        }
        Set_Look(Portal_Color);
        Battle_Links.Good_MSG(Battle_Links.Text("RARE_PORTAL"));
        enemy.Chat(Battle_Links.Text("RARE_PORTAL_CHAT"));
        if (Timer != null)
        {
            Timer.gameObject.SetActive(true);
            Timer.Value = 1f;
        }
        life_time = Rare_Life;
    }

    public void Default_Portal_Setting()
    {
        life_time = 0;
        Portal_Color = 0;
        Drop_Parts = 0;
        Timer?.gameObject.SetActive(false);
        foreach (var p in Portal_Parts) p.SetActive(false);
        Set_Look(0);
        enemy.HP_bar?.gameObject.SetActive(true);
        enemy.HP_text?.gameObject.SetActive(true);
    }

    private void Set_Look(int colour)
    {
        if (Main_Sprite_A != null) Main_Sprite_A.sprite = Colour_Sprites[colour];
        if (Main_Animation != null) Main_Animation.enabled = colour == 0;
    }

    /// <summary>The rare portal's clock, stopped while the fight is paused.</summary>
    public override void FixedUpdate()
    {
        if (Portal_Color <= 0) return;
        float speed = Fight_Master.me?.Game_Speed ?? 1f;
        life_time -= 0.05f * speed;
        if (Timer != null) Timer.Value = life_time / Rare_Life;
        if (life_time <= 0) ReSetting();
    }

    /// <summary>The rare portal escapes: full hit points again, back at the portal point, ordinary from now on.</summary>
    public void ReSetting()
    {
        Battle_Links.Warning(Battle_Links.Text("PORTAL_RUN"));
        enemy.HP = enemy.Basic_Data.HP;
        if (enemy.HP_bar != null) enemy.HP_bar.Value = 1f;
        if (enemy.HP_text != null) enemy.HP_text.text = Now_Data.INT_to_ABC(enemy.HP);
        enemy.PS = PlayerState.Idle;
        gameObject.layer = Battle_Layers.Live_Enemy;
        var fm = Fight_Master.me;
        if (fm != null)
            enemy.transform.position = fm.Portal_Spawn.position + new Vector3(0, GameRandom.Current.Range(-1f, 1f), 0);
        enemy.Z_Update();
        Default_Portal_Setting();
    }
}
