using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The pre-placed instances of one monster kind and the next slot to try.</summary>
public sealed class Enemy_group
{
    public Enemy[] enemy = [];
    public int enemy_Number;
}

/// <summary>
/// Every pooled object of the battle, made with the scene: enemies by monster kind, effects, splashes, damage numbers
/// and pickups. Effects reuse the oldest object of their ring; enemies take the first free slot of their group.
/// The shots' pools are added beside these by the shot code.
/// </summary>
public partial class OBJ_Pool : Component
{
    public static OBJ_Pool? me;

    public DMG_panel[] DMG_panel = [];
    public GameObject[] effect_Hitted = [], effect_die = [], effect_boom = [];
    public GameObject[] DeadSpill = [], BIG_DeadSpill = [], Player_DeadSpill = [], DUNGEON_DeadSpill = [];
    public GameObject[] Opening_C = [];
    public Enemy_group[] enemy_group = [];
    public Fight_Item[] Coin = [];
    public GameObject? Get_Rare_EF;

    public static int DMG_panel_Number, effect_Hitted_Number, effect_die_Number, effect_boom_Number;
    public static int DeadSpill_Number, BIG_DeadSpill_Number, Player_DeadSpill_Number, Opening_C_Number, Coin_Number;

    static OBJ_Pool() => Singletons.Register(() =>
    {
        me = null;
        DMG_panel_Number = effect_Hitted_Number = effect_die_Number = effect_boom_Number = 0;
        DeadSpill_Number = BIG_DeadSpill_Number = Player_DeadSpill_Number = Opening_C_Number = Coin_Number = 0;
    });

    public override void Awake() => me = this;

    /// <summary>Restarts the next object of an effect ring at a position (it never checks whether it is still playing).</summary>
    public void Make_OBJ(GameObject[] A, ref int B, Vector3 C)
    {
        if (A.Length == 0)
        {
            Log.Info("풀에 아무것도 없음.");
            return;
        }
        if (B >= A.Length || B < 0) B = 0;
        var obj = A[B];
        obj.SetActive(false);
        obj.transform.position = C;
        obj.SetActive(true);
        B = (B + 1) % A.Length;
    }

    /// <summary>Spawns one enemy of a monster kind into the next free slot of its group, searching only up to the
    /// group's end; a full search gives up and starts again at slot 0 next time.</summary>
    public Enemy? Make_Enemy(int ID, Vector3 C, bool Boss, int LV)
    {
        var e = Take_Free_Slot(ID);
        if (e == null) return null;
        Fight_Master.me!.Target_Mop_count -= 1;
        e.PS = PlayerState.Idle;
        e.CH_ID = ID;
        e.BOSS = Boss;
        Place(e, C);
        e.Birth(LV);
        return e;
    }

    /// <summary>Spawns the level's portal a little above or below the portal point; it starts shielded.</summary>
    public Enemy? Make_Portal(int ID, Vector3 C, bool Invincible, int LV)
    {
        var e = Take_Free_Slot(ID);
        if (e == null) return null;
        Fight_Master.me!.Target_Mop_count -= 1;
        e.PS = PlayerState.Idle;
        e.CH_ID = ID;
        e.BOSS = false;
        e.Portal = true;
        C.Y += GameRandom.Current.Range(-0.3f, 0.3f);
        Place(e, C);
        e.Birth(LV);
        e.Invincible = Invincible;
        return e;
    }

    private Enemy? Take_Free_Slot(int ID)
    {
        if (ID < 0 || ID >= enemy_group.Length) return null;
        var group = enemy_group[ID];
        var slots = group.enemy;
        if (slots.Length == 0) return null;
        if (group.enemy_Number >= slots.Length) group.enemy_Number = 0;
        while (true)
        {
            var e = slots[group.enemy_Number];
            if (e.PS is PlayerState.Pool or PlayerState.Death)
            {
                group.enemy_Number = (group.enemy_Number + 1) % slots.Length;
                return e;
            }
            group.enemy_Number += 1;
            if (group.enemy_Number >= slots.Length)
            {
                group.enemy_Number = 0;
                return null;
            }
        }
    }

    private static void Place(Enemy e, Vector3 at)
    {
        e.gameObject.SetActive(false);
        e.transform.position = at;
        e.gameObject.SetActive(true);
    }

    /// <summary>How far a damage number may start beside and above the point it was shown at.</summary>
    public const float Damage_Jitter_X = 0.55f, Damage_Jitter_Y = 0.3f;

    /// <summary>Shows the next floating damage number of the ring at a position.</summary>
    public void Show_Damage(BigNum value, bool critical, Vector3 at)
    {
        if (DMG_panel.Length == 0) return;
        if (DMG_panel_Number >= DMG_panel.Length) DMG_panel_Number = 0;
        var panel = DMG_panel[DMG_panel_Number];
        // A little scatter keeps the numbers of a crowd hitting one spot from printing over each other.
        var rnd = GameRandom.Current;
        panel.transform.position = at + new Vector3(rnd.Range(-Damage_Jitter_X, Damage_Jitter_X), rnd.Range(0f, Damage_Jitter_Y), 0);
        panel.Setting(value, critical);
        DMG_panel_Number = (DMG_panel_Number + 1) % DMG_panel.Length;
    }

    /// <summary>The next pickup of the coin ring; a pickup still collectable is collected first.</summary>
    public Fight_Item? Next_Coin()
    {
        if (Coin.Length == 0) return null;
        if (Coin_Number >= Coin.Length) Coin_Number = 0;
        var item = Coin[Coin_Number];
        if (item.GET_Possible) item.Get();
        Coin_Number = (Coin_Number + 1) % Coin.Length;
        return item;
    }
}
