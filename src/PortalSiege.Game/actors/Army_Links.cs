using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// What the avatar, the units and the shots ask of the rest of the game: table values, and the sound, effect,
/// message and save handlers of subsystems that plug themselves in when they land (until then those do nothing).
/// </summary>
public static class Army_Links
{
    /// <summary>The shot sound of unit kind id.</summary>
    public static Action<int> Unit_Shot_Sound = _ => { };
    /// <summary>The hell-stone golem's reward for one hit (dungeon E).</summary>
    public static Action<Enemy> Hellstone_Hit = _ => { };
    /// <summary>Closes every popup; the HUD's popup stack plugs in here (alone, the unit screen closes).</summary>
    public static Action Popup_Close_All = Close_Unit_Screen;
    /// <summary>Raises a popup (the unit screen); the HUD's popup stack plugs in here to pause the battle and stack it.</summary>
    public static Action<GameObject> Popup = Show;
    public static Action<GameObject> Popup_Close = Hide;

    static Army_Links() => Singletons.Register(Reset);

    public static void Reset()
    {
        Unit_Shot_Sound = _ => { };
        Hellstone_Hit = _ => { };
        Popup_Close_All = Close_Unit_Screen;
        Popup = Show;
        Popup_Close = Hide;
    }

    private static void Show(GameObject go) => go.SetActive(true);
    private static void Hide(GameObject go) => go.SetActive(false);
    private static void Close_Unit_Screen() => Unit_Explain_panel.me?.Close();

    public static string Text(string key) => Localization.Get(key);

    public static string Text_Format(string key, int index) => Localization.Get(Inv.F(key, index));

    public static Unit_Data? Unit_Row(int id)
    {
        var rows = Unit_DB.me?.unit_DB;
        return rows != null && id >= 0 && id < rows.Length ? rows[id] : null;
    }

    public static BigNum Unit_DMG(int id, int lv) => Unit_DB.me is { } db && id >= 0 && id < Unit_DB.UnitKinds ? db.DMG_by_LV(id, lv) : BigNum.Zero;

    public static BigNum Missile_DMG(int lv) => Misile_DB.me?.DMG_by_LV(0, lv) ?? BigNum.One;

    /// <summary>Missile rows of type 0 fly straight; the others arc (and unknown kinds arc too).</summary>
    public static bool Missile_Flies_Straight(int kind)
    {
        var rows = Misile_DB.me?.misile_DB;
        return rows != null && kind >= 0 && kind < rows.Length && rows[kind].Type == 0;
    }

    /// <summary>The value of skill s at its current level; 0 for a skill not learned or not in the table.</summary>
    public static int Skill_Value(int s)
    {
        var nd = Now_Data.me;
        var table = Misile_DB.me?.skill_DB;
        if (nd == null || table == null || s < 0 || s >= table.Length || s >= nd.Active_Skill_LV.Length) return 0;
        var levels = table[s].Skill_LV;
        int lv = nd.Active_Skill_LV[s];
        return lv >= 0 && lv < levels.Length ? levels[lv].Value : 0;
    }

    public static BigNum Monster_Gold(int id, int lv) => Monster_DB.me?.Monster_Gold_by_LV(id, lv, false) ?? BigNum.Zero;

    public static Misile? Next_Shot() => Misile_Pools.me?.Next_Fireball();

    /// <summary>Restarts the next effect of an effect ring of the pool at a position.</summary>
    public static void Effect_Boom(Vector3 at)
    {
        if (OBJ_Pool.me is { } p) p.Make_OBJ(p.effect_boom, ref OBJ_Pool.effect_boom_Number, at);
    }

    public static void Effect_Hit(Vector3 at)
    {
        if (OBJ_Pool.me is { } p) p.Make_OBJ(p.effect_Hitted, ref OBJ_Pool.effect_Hitted_Number, at);
    }

    /// <summary>The landing dust of a unit's drop-in.</summary>
    public static void Effect_Opening(Vector3 at)
    {
        if (OBJ_Pool.me is { } p) p.Make_OBJ(p.Opening_C, ref OBJ_Pool.Opening_C_Number, at);
    }
}
