using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Holds the avatar, the 27 units and the action men, and plugs them into the battle: unit set-up, the avatar's
/// stats and shots, the shot contact, the field clear and the bonus recomputation all run through here.
/// </summary>
public sealed class Army_Hub : Component
{
    public static Army_Hub? me;
    static Army_Hub() => Singletons.Register(() => me = null);

    /// <summary>The allied units, indexed by unit id.</summary>
    public Character[] Units = [];
    public Character? Player;
    public ActionMan? action_man;
    public ActionMan[] Mini_mans = [];
    /// <summary>The landing dust of the units' drop-in; handed to the pool's ring when the pool has none.</summary>
    public GameObject[] Landing_Dust = [];

    public override void Awake()
    {
        me = this;
        Battle_Links.Recompute_Bonuses = Recompute_Bonuses;
        Battle_Links.Player_Status_Setting = () => Main_Player.me?.Status_Setting();
        Battle_Links.Player_Shot = () => Main_Player.me?.SHOT();
        Battle_Links.Player_Show = show => Main_Player.me?.gameObject.SetActive(show);
        Battle_Links.Player_Chat = text => Player?.Chat(text);
        Battle_Links.Player_Animation_Stop = () => Player?.S_animator?.Stop();
        Battle_Links.Unit_Setting = Unit_Setting;
        Battle_Links.Units_Blast = Units_Blast;
        Battle_Links.Misile_Clear = () => Misile_Pools.me?.Misile_Clear();
        Battle_Links.Misile_Contact = Misile.Enemy_Contact;
        Battle_Links.Mineral_Bonus_ING = () => Main_Player.me?.Mineral_Bonus_ING ?? 100;
        Battle_Links.Take_Mineral_Golem = () => Main_Player.me?.Take_Mineral_Golem() ?? 0;
    }

    public override void Start()
    {
        if (OBJ_Pool.me is { } pool && pool.Opening_C.Length == 0) pool.Opening_C = Landing_Dust;
    }

    /// <summary>The derived bonuses from scratch: reset, then every source summed in order.</summary>
    public static void Recompute_Bonuses()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        nd.Status_Chogihwa();
        nd.All_Buff_Counting();
    }

    /// <summary>Brings a hidden unit onto the field, then refreshes its stats (also after a level change).</summary>
    public void Unit_Setting(int id)
    {
        if (id < 0 || id >= Units.Length) return;
        var unit = Units[id];
        if (!unit.gameObject.activeSelf) unit.Birth_Unit(id);
        unit.Status_Setting();
    }

    /// <summary>The game-over blast: every unit on the field explodes (and splashes when standing low) and is hidden.</summary>
    public void Units_Blast()
    {
        var pool = OBJ_Pool.me;
        foreach (var u in Units)
        {
            if (!u.gameObject.activeSelf) continue;
            var at = u.ThisTransform.position;
            Army_Links.Effect_Boom(at);
            if (at.Y < 0 && pool != null) pool.Make_OBJ(pool.DeadSpill, ref OBJ_Pool.DeadSpill_Number, at);
            u.gameObject.SetActive(false);
        }
    }

    /// <summary>Units standing on the field now.</summary>
    public int Units_On_Field()
    {
        int n = 0;
        foreach (var u in Units) if (u.gameObject.activeSelf) n++;
        return n;
    }
}
