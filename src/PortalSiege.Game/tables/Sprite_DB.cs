/*
 * Keeps picture names as strings, some fixed in the field initialisers and the rest copied from
 * the loaded tables by Setting. Constructing an instance makes it the one reached through me, but
 * its table-indexed arrays stay empty until Setting runs, so that call must come after the tables
 * are loaded. Each copied array keeps the row order of its table, so a row index is also the
 * picture index.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The picture lookup the screens use beside the tables: picture names (drawn by the renderer by name),
/// indexed like the tables they illustrate.
/// </summary>
public sealed class Sprite_DB
{
    public static Sprite_DB? me;
    static Sprite_DB() => Singletons.Register(() => me = null);

    public string Empty_Missile_Sprite = "icon_missile_empty";
    public string[] Misile_Sprite = Array.Empty<string>();
    public string[] Bazuka_Sprite = Names("icon_bazuka_{0}", 4);
    public string[] Bazukaparts_Sprite = Array.Empty<string>();
    public string[] Unit_Face_Sprite = Array.Empty<string>();
    public string[] Parts_Sprite = Array.Empty<string>();
    public string[] Artifact_Sprite = Array.Empty<string>();
    public string[] Diablo_Artifact_Sprite = Array.Empty<string>();

    public string Mineral = "icon_mineral", Gold_Mineral = "icon_gold_mineral", Gas = "icon_gas",
        P_stone = "icon_hellstone", Uranum = "icon_uranium", Event_Candy = "icon_candy",
        P_stone_BOX = "icon_hellstone_box";

    public string Portal_Parts_Empty = "icon_portal_part_empty";
    public string Portal_Parts_Red = "icon_portal_part_red", Portal_Parts_Green = "icon_portal_part_green",
        Portal_Parts_Blue = "icon_portal_part_blue", Portal_Parts_Black = "icon_portal_part_black";

    /// <summary>Building pictures of the dungeon map, 0 = the empty lot, 1..7 the buildings.</summary>
    public string[] Map_Icon = Names("icon_building_{0}", 8);
    /// <summary>Dungeon-kind pictures, 0 = a locked node, 1..5 = kinds A..E.</summary>
    public string[] Monster_Icon = Names("icon_dungeon_{0}", 6);
    public string[] Monster_Face = Array.Empty<string>();
    public string[] BOX_Icon = Array.Empty<string>();
    public string[] Player_Suite_A = Names("avatar_suit_idle_{0}", 4);
    public string[] Player_Suite_A_RUN = Names("avatar_suit_run_{0}", 4);

    public Sprite_DB()
    {
        // The latest instance replaces an earlier one, unlike Unit_DB, whose constructor keeps the
        // first.
        me = this;
    }

    /// <summary>Fills the table-indexed pictures from the tables' "sprite" columns.</summary>
    public void Setting(DB_MANAGER db)
    {
        Misile_Sprite = Array.ConvertAll(db.misile_DB.misile_DB, m => m.Sprite);
        // Both fields hold the same array object, so a write through one shows in the other.
        Parts_Sprite = Misile_Sprite;
        Bazukaparts_Sprite = Array.ConvertAll(db.misile_DB.Bazuka_Parts_DB, m => m.Sprite);
        var units = db.unit_DB.unit_DB;
        // Rows from 27 on are the second level range of the same units, so 54 rows still give 27
        // faces; a shorter table gives one face per row.
        Unit_Face_Sprite = new string[Math.Min(units.Length, Unit_DB.UnitKinds)];
        for (var i = 0; i < Unit_Face_Sprite.Length; i++) Unit_Face_Sprite[i] = units[i].Sprite;
        Artifact_Sprite = Array.ConvertAll(db.artifact_DB.artifact_DB, a => a.Sprite);
        Diablo_Artifact_Sprite = Array.ConvertAll(db.artifact_DB.diablo_artifact_DB, a => a.Sprite);
        Monster_Face = Array.ConvertAll(db.monster_DB.monster_DB, m => m.Sprite);
        BOX_Icon = Array.ConvertAll(db.box_DB.box_DB, b => b.Sprite);
    }

    /// <summary>
    /// Numbers run from 0 to count - 1: "icon_bazuka_{0}" with 4 gives icon_bazuka_0 to
    /// icon_bazuka_3.
    /// </summary>
    private static string[] Names(string format, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = Inv.F(format, i);
        return names;
    }
}
