using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// One enemy of the field: normal monsters, golems, bosses and portals (and, later, dungeon actors).
/// The damage entry the shots call is stable:
/// <c>public void Hurt(int MAIN_Ele, BigNum DMG, float K_Value, Vector3 From, Character? FromCH, bool critical)</c>
/// (<c>MAIN_Ele</c>, <c>K_Value</c> and <c>From</c> have no effect). A slot cycles Pool → Idle → Death → Pool.
/// </summary>
public partial class Enemy : Component
{
    public Ch_Type CH_TYPE = Ch_Type.Enemy;
    public int CH_ID;
    public int CH_LV;
    public PlayerState PS = PlayerState.Pool;

    public Transform ThisTransform = null!;
    /// <summary>Where effects, numbers and drops appear.</summary>
    public Transform Hit_Point = null!;
    /// <summary>The visual part that shakes when hit.</summary>
    public Transform? Hit_transform;
    public Vector3 HIt_Base_Position;

    public BigNum HP;
    public CharacterDATA Basic_Data = new();
    public HP_Bar? HP_bar;
    public WorldText? HP_text;
    /// <summary>The speech bubble; its label is <see cref="Text"/>.</summary>
    public GameObject? Bubble;
    public WorldText? Text;

    public bool BOSS, Golrem, Portal, DUNGEON_BOSS, DUNGEON_BOSS_FIELD, DUNGEON_MONSTER, GOLREM_HELLSTONE, Invincible;
    public Portal? portal_data;
    public Character? attack_target_CH, attacked_BY;

    public float Changed_Speed, Origin_speed, Changed_ATK_Speed, Origin_size = 1f;
    public GameObject? Event_CAP;
    public bool Event_Mon;
    public BigNum Real_DMG;
    public float Multiply;

    public override void Awake()
    {
        ThisTransform = transform;
        Hit_Point ??= transform;
    }

    /// <summary>Walking: left by the speed each step (a negative speed walks right); portals stand still.</summary>
    public override void FixedUpdate()
    {
        if (Portal || PS != PlayerState.Idle) return;
        var fm = Fight_Master.me;
        float gameSpeed = fm == null ? 1f : fm.Game_Speed;
        ThisTransform.localPosition.X -= Changed_Speed * 0.05f * 0.01f * gameSpeed;
    }

    /// <summary>Depth from the position, set at birth (enemies keep it while walking).</summary>
    public void Z_Update()
    {
        var p = ThisTransform.localPosition;
        ThisTransform.localPosition = new Vector3(p.X, p.Y, p.X * p.Y * 0.001f);
    }

    /// <summary>Gives a normal enemy, golem, boss or portal its level stats and puts it in the fight.</summary>
    public void Birth(int LV)
    {
        var db = Monster_DB.me!;
        CH_LV = LV;
        Basic_Data.HP = db.Monster_HP_by_LV(CH_ID, LV, BOSS, Portal);
        HP = Basic_Data.HP;
        if (HP_bar != null) { HP_bar.Value = 1f; HP_bar.gameObject.SetActive(false); }
        Basic_Data.Move_Speed = db.monster_DB[CH_ID].Move_Speed;
        Changed_Speed = Basic_Data.Move_Speed;
        if (HP_text != null) HP_text.text = Now_Data.INT_to_ABC(HP);
        PS = PlayerState.Idle;
        gameObject.layer = Battle_Layers.Live_Enemy;
        Z_Update();
        Fight_Master.me?.Live_Enemies.Add(this);
        Golrem = CH_ID == 21 || CH_ID == 25;
        if (Portal)
        {
            portal_data?.Setting(false);
            StartCoroutine(Portal_Invulnerable());
        }
        Bubble?.SetActive(false);
        if (Hit_transform != null) HIt_Base_Position = Hit_transform.localPosition;
        Event_Candy_Check();
    }

    private IEnumerator Portal_Invulnerable()
    {
        HP_bar?.gameObject.SetActive(true);
        HP_text?.gameObject.SetActive(true);
        Invincible = true;
        yield return Wait.Seconds(1f);
        if (Fight_Master.me is not { BOSS_FIGHT: true }) Invincible = false;
    }

    /// <summary>Bosses need a candy budget of 1, ordinary enemies 2; portals and golems never carry a hat.</summary>
    private void Event_Candy_Check()
    {
        Event_Mon = false;
        Event_CAP?.SetActive(false);
        var fm = Fight_Master.me;
        if (fm == null || Portal || Golrem || GOLREM_HELLSTONE) return;
        int need = BOSS ? 1 : 2;
        if (fm.EVENT_CANDY_Possible < need) return;
        fm.EVENT_CANDY_Possible -= 1;
        Event_CAP?.SetActive(true);
        Event_Mon = true;
    }

    /// <summary>Shows a speech bubble: hidden, text set, shown again.</summary>
    public void Chat(string script)
    {
        if (Bubble == null) return;
        Bubble.SetActive(false);
        if (Text != null) Text.text = script;
        Bubble.SetActive(true);
    }

    public void To_BasedPosition()
    {
        if (Hit_transform != null) Hit_transform.localPosition = HIt_Base_Position;
    }

    /// <summary>Returns the enemy to its pool: no effect, no reward.</summary>
    public void Remove()
    {
        PS = PlayerState.Pool;
        Tint_White();
        HP = 0;
        gameObject.layer = Battle_Layers.Dead;
        gameObject.SetActive(false);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (PS == PlayerState.Death) return;
        var fm = Fight_Master.me;
        if (other.gameObject.tag == "Misile")
        {
            Battle_Links.Misile_Contact(this, other);
            return;
        }
        if (other.gameObject.tag != "Player" || fm == null) return;
        if (fm.stage_type == Stage_Type.Normal || fm.SPECIAL_BOSS_B || fm.SPECIAL_BOSS_D) fm.Stage_Fail();
        else Battle_Links.Dungeon_Result(false);
    }
}
