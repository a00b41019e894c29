using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// A field actor on the player's side: an allied unit (Friend, one per unit id), the avatar (Player, fires on taps)
/// or the summoned gunner. It stands at its place on the left, drops in from above when shown, fires volleys of pooled
/// missiles at the nearest enemy ahead and is never hurt.
/// </summary>
public partial class Character : Component
{
    public Ch_Type CH_TYPE = Ch_Type.Friend;
    /// <summary>Unit id: row of the unit table and index of the per-unit arrays.</summary>
    public int CH_ID;
    public PlayerState PS = PlayerState.Pool;
    public MoveState moveState = MoveState.Stop;

    /// <summary>Frame animator; when set it plays the attack instead of the animation triggers.</summary>
    public Sprite_Animator? S_animator;
    /// <summary>Optional object re-shown at each attack motion (a muzzle flash).</summary>
    public GameObject? S_Pivot;
    /// <summary>Optional object re-shown at the start of each volley.</summary>
    public GameObject? GUN;

    public Transform ThisTransform = null!;
    public SpriteRenderer? sprite_Renderer;

    /// <summary>The summoned gunner: straight shots along <see cref="Direct_direction"/>.</summary>
    public bool DIRECT_SHOT;
    public Transform? Direct_direction;
    /// <summary>Prefer portal enemies as targets.</summary>
    public bool To_Portal;
    /// <summary>Every full shot pierces.</summary>
    public bool Piercing_ATTACKER;
    /// <summary>Muzzles; only shown ones fire.</summary>
    public Transform[] Shot_Point = [];

    /// <summary>Label of the chat bubble; its parent object is the bubble.</summary>
    public WorldText? Text;
    public GameObject? HP_Slider;
    public WorldText? HP_Slider_label;
    public float HP_Slider_value = 1;

    public BigNum HP;
    public CharacterDATA Basic_Data = new();

    public Vector3 Origin_Position;
    public bool Origin_Setting;
    /// <summary>Remaining and full lifetime in seconds; 0 means no lifetime.</summary>
    public float HP_time, HP_time_MAX;

    /// <summary>Which of the three attack motions plays next.</summary>
    public int attack_count;
    public Misile? misile;
    /// <summary>Cycling index into the equipped missiles (avatar only).</summary>
    public int Misile_array_Number;
    public Enemy? attack_target_CH;
    public float distance_checksum;

    public float move_Speed, Changed_Speed;
    /// <summary>The attack-clock rate; set at birth from the attack speed.</summary>
    public float Changed_ATK_Speed;
    public float atk_delay;

    public override void Awake()
    {
        ThisTransform = transform;
        sprite_Renderer ??= GetComponent<SpriteRenderer>();
        S_animator ??= GetComponent<Sprite_Animator>();
    }

    /// <summary>Brings unit <paramref name="ID"/> onto the field (the director calls it for a hidden unit with a level).</summary>
    public void Birth_Unit(int ID)
    {
        CH_ID = ID;
        PS = PlayerState.Idle;
        Status_Setting();
        Changed_ATK_Speed = Basic_Data.ATK_Speed * 0.0005f;
        Z_Update();
        gameObject.SetActive(true);
        Main_Player.me?.player?.Chat(Army_Links.Text_Format("ADD_PARTY_{0:000}", ID));
    }

    /// <summary>A unit's stats from its level; the attack-clock rate is left to <see cref="Birth_Unit"/>.</summary>
    public void Status_Setting()
    {
        var nd = Now_Data.me;
        var row = Army_Links.Unit_Row(CH_ID);
        if (nd == null || row == null) return;
        int lv = CH_ID >= 0 && CH_ID < nd.Now_Unit_LV.Length ? nd.Now_Unit_LV[CH_ID] : 0;
        Basic_Data.ATK = Army_Links.Unit_DMG(CH_ID, lv);
        Basic_Data.ATK_Range = 10;
        Basic_Data.ATK_TYPE = row.ATK_TYPE;
        // A row with no attack interval does not attack at all (the clock never fills).
        Basic_Data.ATK_Speed = row.ATK_SPEED > 0 ? 1f / row.ATK_SPEED : 0f;
        Basic_Data.Lucky = CH_ID < nd.Unit_Ciritical.Length ? nd.Unit_Ciritical[CH_ID] : 0;
        switch (row.unit_TYPE)
        {
            case Unit_Type.Human:
            case Unit_Type.Air:
                Basic_Data.Critical_DMG = (BigNum)nd.HUMAN_CRITICAL_DMG_PER;
                break;
            case Unit_Type.Mechanic:
                Basic_Data.Critical_DMG = (BigNum)nd.Mechanin_CRITICAL_DMG_PER;
                break;
        }
    }

    /// <summary>The summoned gunner of the cloud-shot skill: a share of the avatar's damage on its own clock.</summary>
    public void Birth_Skill_Unit()
    {
        PS = PlayerState.Idle;
        var nd = Now_Data.me;
        var avatar = Main_Player.me?.player;
        if (nd != null && avatar != null)
        {
            int v = Army_Links.Skill_Value(2);
            int share = (100 + nd.SKILL_Value_Plus[2]) * v / 100;
            Basic_Data.ATK = avatar.Basic_Data.ATK * share / 100;
        }
        DIRECT_SHOT = true;
        Changed_ATK_Speed = 0.0005f;
        Basic_Data.Misile_Speed = 15;
        gameObject.SetActive(true);
    }

    /// <summary>Entrance: start 10 units above the home place and drop onto it; ground units land with a thump.</summary>
    public override void OnEnable()
    {
        if (!Origin_Setting)
        {
            Z_Update();
            Origin_Position = ThisTransform.position;
            Origin_Setting = true;
        }
        else ThisTransform.position = Origin_Position;
        var lp = ThisTransform.localPosition;
        ThisTransform.localPosition = new Vector3(lp.X, lp.Y + 10, Origin_Position.Z);
        var p = ThisTransform.position;
        var home = new Vector3(p.X, Origin_Position.Y, p.Z);
        bool air = Army_Links.Unit_Row(CH_ID)?.unit_TYPE == Unit_Type.Air;
        if (air)
        {
            Tween.Move(ThisTransform, home, 2f).SetEase(Ease.InCubic);
            return;
        }
        Tween.Move(ThisTransform, home, 0.5f).SetEase(Ease.InCubic).OnComplete(Land);
    }

    private void Land()
    {
        SoundManager.me?.Boom();
        Fight_Master.me?.CameraShake();
        Army_Links.Effect_Opening(ThisTransform.position);
    }

    /// <summary>Depth from position: z = x × y × 0.001.</summary>
    public void Z_Update()
    {
        var p = ThisTransform.position;
        ThisTransform.position = new Vector3(p.X, p.Y, p.X * p.Y * 0.001f);
    }
}
