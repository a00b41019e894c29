/*
 * Loads the option names, missiles, rarity part needs, bazooka components and skills, and
 * translates option names into numbers for itself and for Artifact_DB. Setting must read the
 * status table first, since each later option column is looked up in it through Option. Damage and
 * prices are computed in the other part of the class from unit_DB's growth curves, so unit_DB has
 * to be assigned, and its curves built, before those methods are called. Bad rows throw and end
 * the load.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Owns the option names, missiles, rarity part needs, bazooka components and skills, and prices and powers
/// the player's shot.
/// </summary>
public sealed partial class Misile_DB
{
    public static Misile_DB? me;
    static Misile_DB() => Singletons.Register(() => me = null);

    /// <summary>
    /// Marks "no bonus". It shares the number space of the real options, so a status row with id
    /// 999 would be refused by Option as an unknown name.
    /// </summary>
    public const int NoOption = 999;

    public TableText Status_DB_file, DB_file, RARE_DB_file, Bazuka_Parts_DB_file, Skill_DB_file;
    public string Status_DB_file_string = "", DB_file_string = "", RARE_DB_file_string = "",
        Bazuka_Parts_DB_file_string = "", Skill_DB_file_string = "";

    public Status_Data[] status_data = Array.Empty<Status_Data>();
    public Misile_Data[] misile_DB = Array.Empty<Misile_Data>();
    public Rare_Data[] RARE_misile_DB = Array.Empty<Rare_Data>();
    public Misile_Data[] Bazuka_Parts_DB = Array.Empty<Misile_Data>();
    public Skill_Data_BASIC[] skill_DB_Basic = Array.Empty<Skill_Data_BASIC>();
    public Skill_Data_Table[] skill_DB = Array.Empty<Skill_Data_Table>();

    public static readonly int[] M_Value =
    {
        0, 100, 150, 250, 400, 700, 1200, 2200, 3900, 7000, 13000, 23200, 42800, 80000, 150000, 280000, 550000,
        1000000, 2000000, 4000000, 7000000,
    };

    /// <summary>The owner of the growth curves the missile formulas are built on.</summary>
    public Unit_DB unit_DB = null!;

    /// <summary>
    /// Parsed on the first price call and kept from then on, so a change made after that call has
    /// no effect on prices.
    /// </summary>
    public string Missile_Price_Basic = "45";
    /// <summary>
    /// Results left behind by DMG_by_LV when it is given bonuses: Multiply is the summed percentage
    /// (100 means no bonus) and Imsi the damage before the units' share is added. Each such call
    /// overwrites both, and neither is read back by the formulas.
    /// </summary>
    public BigInteger Imsi, Multiply;

    /// <summary>Unit kinds whose actors stand on the field now; the battle sets it (none until then).</summary>
    public Func<IReadOnlyList<int>>? Shown_Units;

    public Misile_DB()
    {
        // Only the first owner takes the place, until DB_MANAGER clears it for a new set.
        me ??= this;
    }

    public void Setting()
    {
        // Has to stay first: with status_data still empty, the first non-empty option name in the
        // missile table would stop the load.
        Status_DB_file_string = Status_DB_file.Text;
        var statusRows = TableReader.Rows(Status_DB_file);
        status_data = new Status_Data[statusRows.Length];
        for (var i = 0; i < statusRows.Length; i++)
            status_data[i] = new Status_Data { ID = statusRows[i].Int("id"), Name = statusRows[i].Text("name") };
        Log.Info("스탯 DB적용.");

        DB_file_string = DB_file.Text;
        var rows = TableReader.Rows(DB_file);
        misile_DB = new Misile_Data[rows.Length];
        for (var i = 0; i < rows.Length; i++) misile_DB[i] = ReadMissile(rows[i]);
        Log.Info("미사일DB적용.");

        RARE_DB_file_string = RARE_DB_file.Text;
        ReadRarities(TableReader.Rows(RARE_DB_file));
        Log.Info("미사일레어 DB적용.");

        Bazuka_Parts_DB_file_string = Bazuka_Parts_DB_file.Text;
        var parts = TableReader.Rows(Bazuka_Parts_DB_file);
        Bazuka_Parts_DB = new Misile_Data[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // The table has one number per component, which serves as both the value and its Plus.
            // Options B and C are not set and keep NoOption.
            var value = parts[i].Float("buffavalue");
            Bazuka_Parts_DB[i] = new Misile_Data
            {
                EQUIP_Option_A = Option(parts[i], "buffatype"),
                EQUIP_Option_A_Value = value,
                EQUIP_Option_A_Plus = value,
                Sprite = parts[i].Text("sprite"),
            };
        }
        Log.Info("바주카 DB적용.");

        Skill_DB_file_string = Skill_DB_file.Text;
        ReadSkills(TableReader.Rows(Skill_DB_file));
        Log.Info("스킬 DB적용.");
    }

    private Misile_Data ReadMissile(TableRow r)
    {
        var rare = r.Int("tier");
        // The rarity selects a slot in RARE_misile_DB, where slots 1..6 are filled from the table.
        if (rare < 1 || rare > 6) throw r.Fail("tier", $"a missile rarity must be 1..6, found {rare}");
        // Only the exact text "Curve" gives type 1; other text, including "curve", gives 0.
        return new Misile_Data
        {
            Type = r.Text("type") == "Curve" ? 1 : 0,
            Missile_Speed = r.Float("speed"),
            Rare = rare,
            Sprite = r.Text("sprite"),
            EQUIP_Option_A = Option(r, "setoptiona"),
            EQUIP_Option_B = Option(r, "setoptionb"),
            EQUIP_Option_C = Option(r, "setoptionc"),
            EQUIP_Option_A_Value = r.Float("setavalue"),
            EQUIP_Option_B_Value = r.Float("setbvalue"),
            EQUIP_Option_C_Value = r.Float("setcvalue"),
            EQUIP_Option_A_Plus = r.Float("setaplus"),
            EQUIP_Option_B_Plus = r.Float("setbplus"),
            EQUIP_Option_C_Plus = r.Float("setcplus"),
            BOX_Option_A = Option(r, "boxoptiona"),
            BOX_Option_B = Option(r, "boxoptionb"),
            BOX_Option_C = Option(r, "boxoptionc"),
            BOX_Option_A_Value = r.Float("boxavalue"),
            BOX_Option_B_Value = r.Float("boxbvalue"),
            BOX_Option_C_Value = r.Float("boxcvalue"),
            BOX_Option_A_Plus = r.Float("boxaplus"),
            BOX_Option_B_Plus = r.Float("boxbplus"),
            BOX_Option_C_Plus = r.Float("boxcplus"),
        };
    }

    private void ReadRarities(TableRow[] rows)
    {
        // Seven slots let a rarity of 1..6 index directly; slot 0 stays at zero needs.
        RARE_misile_DB = new Rare_Data[7];
        for (var k = 0; k < 7; k++) RARE_misile_DB[k] = new Rare_Data();
        // Need_Parts holds 20 entries, so a 21st row would run past its end. The error is raised
        // on rows[20], the first row too many. With fewer than 20 rows, the remaining tiers keep a
        // need of 0.
        if (rows.Length > 20)
            throw rows[20].Fail("rare1", "the rarity table has one row per tier 0..19, no more");
        for (var n = 0; n < rows.Length; n++)
            for (var k = 1; k <= 6; k++)
            {
                // Rows are tiers and columns are rarities, turned round on storing: column rare2
                // of row 3 becomes RARE_misile_DB[2].Need_Parts[3].
                var column = "rare" + Inv.S(k);
                var need = rows[n].Int(column);
                if (need < 0) throw rows[n].Fail(column, "a part count cannot be negative");
                RARE_misile_DB[k].Need_Parts[n] = need;
            }
    }

    private void ReadSkills(TableRow[] rows)
    {
        skill_DB_Basic = new Skill_Data_BASIC[rows.Length];
        skill_DB = new Skill_Data_Table[rows.Length];
        for (var s = 0; s < rows.Length; s++)
        {
            var r = rows[s];
            var basic = new Skill_Data_BASIC
            {
                COOL = r.Float("cool"),
                Remain_Time = r.Float("time"),
                Value = r.Int("value"),
                Value_Plus = r.Int("valueplus"),
                Price = r.Digits("price"),
                Price_Plus = r.Text("priceplus", ""),
                MAX_LV = r.Int("maxlv"),
                Sprite = r.Text("sprite"),
            };
            // Level entry 0 is written without a loop below, so the array needs at least one
            // element.
            if (basic.MAX_LV < 1) throw r.Fail("maxlv", "a skill needs at least one level");
            skill_DB_Basic[s] = basic;
            var levels = new Skill_Data[basic.MAX_LV];
            levels[0] = new Skill_Data { Value = basic.Value, Price = basic.Price };
            // The value grows by a fixed step from the base, while the price multiplies by 800
            // from the entry before, so the entries must be filled in rising order. With value 10,
            // step 5 and price 3, entry 2 has value 20 and price 3 × 800 × 800 = 1,920,000.
            for (var j = 1; j < levels.Length; j++)
                levels[j] = new Skill_Data { Value = basic.Value + j * basic.Value_Plus, Price = levels[j - 1].Price * 800 };
            skill_DB[s] = new Skill_Data_Table { Skill_LV = levels };
        }
    }

    /// <summary>Reads an option-name column; a name the status table does not know stops loading.</summary>
    public int Option(TableRow r, string column)
    {
        var name = r.Text(column);
        var id = OPTION_TYPE_to_ID(name);
        // An empty cell is a legitimate "no bonus" and passes as NoOption; only a name that was
        // written but not found is an error.
        if (id == NoOption && name.Length > 0)
            throw r.Fail(column, $"the option name \"{name}\" is not in the status table");
        return id;
    }

    /// <summary>Option number for an option name; 999 for an empty or unknown name. The lowest matching row wins.</summary>
    public int OPTION_TYPE_to_ID(string? name)
    {
        // Runs on each lookup, so loading writes one log line per option cell, empty ones too.
        Log.Info(name ?? "");
        if (string.IsNullOrEmpty(name)) return NoOption;
        // The comparison is exact, so a difference in case or a stray space makes a name unknown.
        foreach (var row in status_data)
            if (string.Equals(row.Name, name, StringComparison.Ordinal))
                return row.ID;
        return NoOption;
    }
}
