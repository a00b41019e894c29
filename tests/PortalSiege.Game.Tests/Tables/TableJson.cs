/*
 * Builds table JSON for the loader tests and runs the loader on it. The row builders return
 * mutable dictionaries filled with plain default values, so a test can change or remove one column
 * before Array serializes the rows. Load then combines the given texts with a default missile
 * table and hands the set to DB_MANAGER.
 */
using System.Text.Json;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

/// <summary>Small tables written in code, so a test shows exactly the rows it depends on.</summary>
internal static class TableJson
{
    public static string Array(params object[] rows) => JsonSerializer.Serialize(rows);

    public static string Status(params string[] names)
    {
        var rows = new object[names.Length];
        // Ids count from 1, so names[0] gets id 1.
        for (var i = 0; i < names.Length; i++) rows[i] = new Dictionary<string, object> { ["id"] = i + 1, ["name"] = names[i] };
        return JsonSerializer.Serialize(rows);
    }

    public static Dictionary<string, object> Missile(string option = "", int rare = 1) => new()
    {
        ["type"] = "Direct", ["speed"] = 10, ["tier"] = rare, ["sprite"] = "icon_missile_0",
        ["setoptiona"] = option, ["setavalue"] = 1, ["setaplus"] = 1,
        ["setoptionb"] = "", ["setbvalue"] = 0, ["setbplus"] = 0,
        ["setoptionc"] = "", ["setcvalue"] = 0, ["setcplus"] = 0,
        ["boxoptiona"] = "", ["boxavalue"] = 0, ["boxaplus"] = 0,
        ["boxoptionb"] = "", ["boxbvalue"] = 0, ["boxbplus"] = 0,
        ["boxoptionc"] = "", ["boxcvalue"] = 0, ["boxcplus"] = 0,
    };

    /// <summary>
    /// The default missile index 0 points at the single missile row Load supplies; index 1 has no
    /// row and makes the load fail.
    /// </summary>
    public static Dictionary<string, object> Unit(string dmg, string type = "보병", int missile = 0, float atkspeed = 1, string option = "")
    {
        var row = new Dictionary<string, object>
        {
            ["dmg"] = dmg, ["atkspeed"] = atkspeed, ["missiletype"] = missile, ["unittype"] = type, ["sprite"] = "icon_unit_00",
        };
        // Each threshold needs a type and a value column, such as lv10type and lv10value. The same
        // option is written to all nine.
        foreach (var lv in new[] { 10, 25, 50, 100, 200, 400, 800, 1200, 2000 })
        {
            row[$"lv{lv}type"] = option;
            row[$"lv{lv}value"] = 1;
        }
        return row;
    }

    /// <summary>54 unit rows all with the same damage (every unit and its second range).</summary>
    public static string Units(string dmg, string type = "보병")
    {
        // 27 units times two level ranges: row 0 serves unit 0 up to level 2000 and row 27 serves
        // it above.
        var rows = new object[54];
        for (var i = 0; i < rows.Length; i++) rows[i] = Unit(dmg, type);
        return JsonSerializer.Serialize(rows);
    }

    public static Dictionary<string, object> Monster(string hp) => new()
    {
        ["name"] = "m", ["sprite"] = "mon_00_walk_0", ["hp"] = hp, ["movespeed"] = 1, ["gold"] = "1",
        ["groupaverage"] = 1, ["arangetype"] = 0,
    };

    /// <summary>Loads the given files; every other file is an empty table, and the missile table holds one row.</summary>
    public static DB_MANAGER Load(params (string file, string json)[] files)
    {
        var set = TableSet.FromTexts((TableSet.Missile, Array(Missile())));
        // The result of With is dropped, so this relies on it changing the set in place. Pairs are
        // applied in argument order, after the default missile row.
        foreach (var (file, json) in files) set.With(file, json);
        return DB_MANAGER.Load(set);
    }
}
