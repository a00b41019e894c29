using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The player's shooter: turns taps into shots of the avatar, keeps the shot rate (one shot per 0.1 s of game time),
/// counts taps, and fires the extra volleys that tap counts unlock and the bazooka's burst.
/// </summary>
public partial class Main_Player : Component
{
    public static Main_Player? me;
    static Main_Player() => Singletons.Register(() => me = null);

    /// <summary>Seconds of game time between two shots.</summary>
    public const float Shot_Cooldown = 0.1f;

    public Character? player;
    public Transform? Bigshot_Point, Smallshot_Point;
    public bool Shot_Possible;
    public float shot_Check;
    public int Now_Tap_Count;
    public int Now_Tap_Count_for_Doubleshot, Now_Tap_Count_for_Doubleshot_ADD_SHOT, Now_Tap_Count_for_AddSteampack,
        Now_Tap_Count_for_Booms, Now_Tap_Count_for_Bigshot;
    public WorldText? SteamPACK_Count_label;
    public float SteamPACK_Slider;
    /// <summary>Accumulator of the bazooka burst.</summary>
    public float AUTOShot_delay;
    /// <summary>The bazooka shown on the avatar.</summary>
    public int Bazuka_ID;
    public GameObject?[] Main_Bazuka = [];
    public GameObject?[] Second_Bazuka = [];

    public override void Awake() => me = this;

    public override void Start() => Status_Setting();

    /// <summary>The avatar's shot stats from the missile level and bonuses, and the bazooka it carries.</summary>
    public void Status_Setting()
    {
        var nd = Now_Data.me;
        if (player != null && nd != null)
        {
            var d = player.Basic_Data;
            d.ATK = Army_Links.Missile_DMG(nd.LV_Misile);
            d.ATK_Range = 12;
            d.Lucky = nd.MISSILE_CRITICAL_PER;
            d.Critical_DMG = (BigNum)nd.MISSILE_CRITICAL_DMG_PER;
        }
        if (nd == null) return;
        if (nd.Bazuka_ID != Bazuka_ID) Show_Bazuka(nd.Bazuka_ID);
        if (nd.Bazuka_ID <= 0) nd.AUTOShot_delay = 0;
        else
        {
            nd.AUTOShot_delay = 2;
            nd.AUTOShot_Count = 2 * nd.Bazuka_ID + 1;
        }
        Bazuka_Parts(nd);
        Show_Muzzle(nd.Bazuka_ID);
    }

    /// <summary>Owned bazooka parts: part 1 opens skill 6, part 2 a second sub-quest line, part 3 the suit.</summary>
    private void Bazuka_Parts(Now_Data nd)
    {
        var owned = nd.Bazuka_Possible;
        if (owned.Length > 1 && owned[1] > 0 && nd.Active_Skill_LV.Length > 6) nd.Active_Skill_LV[6] = 1;
        if (owned.Length > 2 && owned[2] > 0) nd.sub_quest_count = 2;
        if (owned.Length > 3 && owned[3] > 0) Suit_Up();
    }

    /// <summary>The suit re-skins the avatar: its standing and running frames.</summary>
    private void Suit_Up()
    {
        var db = Sprite_DB.me;
        var anim = player?.S_animator;
        if (db == null || anim == null || db.Player_Suite_A.Length == 0) return;
        anim.Idle_Sprite = db.Player_Suite_A;
        anim.Move_Sprite = db.Player_Suite_A_RUN;
        if (player!.sprite_Renderer != null) player.sprite_Renderer.sprite = db.Player_Suite_A[0];
    }

    /// <summary>Whenever the shooter comes back on the field, the avatar's speech bubble is closed.</summary>
    public override void OnEnable() => player?.Text?.transform.parent?.gameObject.SetActive(false);

    private void Show_Bazuka(int id)
    {
        Bazuka_ID = id;
        for (int i = 0; i < Main_Bazuka.Length; i++)
        {
            Main_Bazuka[i]?.SetActive(i == id);
            if (i < Second_Bazuka.Length) Second_Bazuka[i]?.SetActive(i == id && Double_Shot_ING);
        }
    }

    /// <summary>Only the muzzle of the carried bazooka fires (plus the second gun's while the double shot runs).</summary>
    private void Show_Muzzle(int id)
    {
        if (player == null) return;
        var muzzles = player.Shot_Point;
        for (int i = 0; i < muzzles.Length && i < 4; i++) muzzles[i].gameObject.SetActive(i == Math.Clamp(id, 0, 3));
    }

    public override void FixedUpdate()
    {
        shot_Check += 0.05f;
        if (shot_Check >= Shot_Cooldown - 1e-4f)
        {
            shot_Check = 0;
            Shot_Possible = true;
        }
        if (Autoshot_ING) SHOT();
        SteamPack_Step();
        Burst_Step();
    }

    /// <summary>The bazooka's automatic burst every 2 s of game-speed time.</summary>
    private void Burst_Step()
    {
        var nd = Now_Data.me;
        if (nd == null || nd.AUTOShot_delay <= 0) return;
        AUTOShot_delay += 0.05f * (Fight_Master.me?.Game_Speed ?? 1f);
        if (AUTOShot_delay < nd.AUTOShot_delay - 1e-4f) return;
        AUTOShot_delay = 0;
        StartCoroutine(Burst((int)nd.AUTOShot_Count));
    }

    private System.Collections.IEnumerator Burst(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Shot_Possible = true;
            SHOT();
            if (i < count - 1) yield return Burst_Gap;
        }
    }

    /// <summary>One tap of the player on the field: counted, then a shot if the cooldown allows.</summary>
    public void REAL_TAP()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        nd.NOW_TAP += 1;
        nd.ALL_TAP += 1;
        SHOT();
        if (nd.ALL_TAP % 10 == 0)
        {
            Save_Taps(nd);
            nd.Check_Possible(Quest_Goal_Type.ALL_TAP);
        }
        Battle_Links.Subquest_Refresh(Quest_Goal_Type.NOW_TAP);
    }

    /// <summary>One shot of the avatar when the battle plays and the cooldown has passed.</summary>
    public void SHOT()
    {
        if (Fight_Master.me is not { GS: GameState.Play } || !Shot_Possible) return;
        var nd = Now_Data.me;
        if (nd == null || player == null) return;
        Shot_Possible = false;
        player.Attack_Motion(true);
        player.Attack();
        SoundManager.me?.Player_Shot();
        if (!SteamPACK) Charge_SteamPack(nd);
        Double_Shot_Bonus(nd);
        Tap_Count_Bonuses(nd);
        nd.NOW_TAP += 1;
        nd.ALL_TAP += 1;
        if (nd.ALL_TAP % 10 == 0) Save_Taps(nd);
        Battle_Links.Subquest_Refresh(Quest_Goal_Type.NOW_TAP);
    }

    private void Charge_SteamPack(Now_Data nd)
    {
        Now_Tap_Count += 1;
        int need = Math.Max(1, nd.SteamPACK_Need_tap);
        if (Now_Tap_Count < need)
        {
            SteamPACK_Slider = (float)Now_Tap_Count / need;
            if (SteamPACK_Count_label != null) SteamPACK_Count_label.text = Inv.F("{0}/{1}", Now_Tap_Count, need);
            return;
        }
        ON_SteamPACK();
    }

    private void Double_Shot_Bonus(Now_Data nd)
    {
        if (!Double_Shot_ING || nd.ADD_Doubleshot_missile <= 0) return;
        Now_Tap_Count_for_Doubleshot_ADD_SHOT += 1;
        if (Now_Tap_Count_for_Doubleshot_ADD_SHOT <= 9) return;
        Now_Tap_Count_for_Doubleshot_ADD_SHOT = 0;
        StartCoroutine(Volley(Volley_Kind.Mini, nd.ADD_Doubleshot_missile));
    }

    private void Tap_Count_Bonuses(Now_Data nd)
    {
        if (Counted(nd.COUNT_for_Doubleshot, ref Now_Tap_Count_for_Doubleshot))
        {
            player!.Attack_Motion(true);
            player.Attack();
        }
        if (Counted(nd.COUNT_for_SteamPack, ref Now_Tap_Count_for_AddSteampack))
            Now_Tap_Count += nd.SteamPACK_Need_tap / 100;
        if (Counted(nd.COUNT_Boom_five, ref Now_Tap_Count_for_Booms)) Fire_Work(5);
        if (Counted(nd.COUNT_BigShot, ref Now_Tap_Count_for_Bigshot)) Skill_A();
    }

    /// <summary>A tap-count bonus: active when its count is set; fires each time the counter reaches it.</summary>
    private static bool Counted(int count, ref int counter)
    {
        if (count == 0) return false;
        counter += 1;
        if (counter < count) return false;
        counter = 0;
        return true;
    }

    private static void Save_Taps(Now_Data nd)
    {
        Security.SetString("ALL_TAP", nd.ALL_TAP.ToString(Inv.C));
        Security.SetString("NOW_TAP", nd.NOW_TAP.ToString(Inv.C));
    }
}
