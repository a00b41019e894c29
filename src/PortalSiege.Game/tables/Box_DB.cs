/*
 * Reads the box table into box_DB, one entry per row in table order. DB_file has to be assigned
 * before Setting is called, and box_DB is complete only once Setting has returned.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>One box kind: its hell-stone range and four missile-part slots (a half-open id range and a count).</summary>
public sealed class BoxData
{
    public string Name = "";
    public string Sprite = "";
    public int Price;
    public int Stone_Min, Stone_Max;
    /// <summary>
    /// The upper id is excluded: from 10 to 13 covers 10, 11 and 12. The B, C and D slots follow
    /// the same pattern.
    /// </summary>
    public int Rewadrd_A_ID_from, Rewadrd_A_ID_to, Rewadrd_A_ID_value;
    public int Rewadrd_B_ID_from, Rewadrd_B_ID_to, Rewadrd_B_ID_value;
    public int Rewadrd_C_ID_from, Rewadrd_C_ID_to, Rewadrd_C_ID_value;
    public int Rewadrd_D_ID_from, Rewadrd_D_ID_to, Rewadrd_D_ID_value;
}

/// <summary>Owns the box table.</summary>
public sealed class Box_DB
{
    public static Box_DB? me;
    static Box_DB() => Singletons.Register(() => me = null);

    public TableText DB_file;
    public string DB_file_string = "";
    public BoxData[] box_DB = Array.Empty<BoxData>();

    public Box_DB()
    {
        // Takes the shared place only when it is empty; DB_MANAGER empties it before creating a
        // new set.
        me ??= this;
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        var rows = TableReader.Rows(DB_file);
        // The new array replaces the old one before its rows are read, so a refused row leaves the
        // entries from that row on null.
        box_DB = new BoxData[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            var b = new BoxData
            {
                Name = r.Text("name"),
                Sprite = r.Text("sprite"),
                Price = r.Int("price"),
                Stone_Min = r.Int("stonemin"),
                Stone_Max = r.Int("stonemax"),
                Rewadrd_A_ID_from = r.Int("afrom"), Rewadrd_A_ID_to = r.Int("ato"), Rewadrd_A_ID_value = r.Int("avalue"),
                Rewadrd_B_ID_from = r.Int("bfrom"), Rewadrd_B_ID_to = r.Int("bto"), Rewadrd_B_ID_value = r.Int("bvalue"),
                Rewadrd_C_ID_from = r.Int("cfrom"), Rewadrd_C_ID_to = r.Int("cto"), Rewadrd_C_ID_value = r.Int("cvalue"),
                Rewadrd_D_ID_from = r.Int("dfrom"), Rewadrd_D_ID_to = r.Int("dto"), Rewadrd_D_ID_value = r.Int("dvalue"),
            };
            // The hell-stone draw excludes its upper bound, so an empty range would have nothing to draw.
            if (b.Stone_Max <= b.Stone_Min) throw r.Fail("stonemax", "must be above stonemin");
            // Stored only after the stone range has passed. The narrowest range accepted is one
            // stone wide: 5 to 6 can draw just 5.
            box_DB[i] = b;
        }
        Log.Info("박스DB적용.");
    }
}
