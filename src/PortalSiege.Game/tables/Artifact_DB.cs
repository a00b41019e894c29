/*
 * Loads the artifact and Diablo artifact tables into arrays and prices the acquiring of an
 * artifact. Both files and misile_db must be set before Setting runs, and the status table must
 * already be loaded, because ReadAll turns bonus names into option numbers through
 * Misile_DB.Option. DB_MANAGER keeps that order by loading the missile tables first. Price_by_LV
 * depends on none of this and works from its constant price list.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>One artifact or Diablo artifact with its two bonuses.</summary>
public sealed class Artifact_Data
{
    public int ID;
    public string Sprite = "";
    public BigInteger LVUP_Price;
    public BigInteger LVUP_Price_Plus;
    public int BUFF_A_Type = Misile_DB.NoOption;
    public float BUFF_A_Value, BUFF_A_Value_PLUS;
    public int BUFF_B_Type = Misile_DB.NoOption;
    public float BUFF_B_Value, BUFF_B_Value_PLUS;
    public int MAX_LV = 9999;
    public int Need_count_Plus = 1;
}

/// <summary>Owns the artifacts and the Diablo artifacts and prices acquiring an artifact.</summary>
public sealed class Artifact_DB
{
    public static Artifact_DB? me;
    static Artifact_DB() => Singletons.Register(() => me = null);

    public Misile_DB misile_db = null!;
    public TableText DB_file, diablo_artifact_DB_file;
    public string DB_file_string = "", diablo_artifact_DB_file_string = "";
    public Artifact_Data[] artifact_DB = Array.Empty<Artifact_Data>();
    public Artifact_Data[] diablo_artifact_DB = Array.Empty<Artifact_Data>();

    public static readonly int[] GET_ARTIFACT_PRICE =
    {
        1, 3, 7, 14, 25, 41, 63, 92, 129, 175, 231, 298, 377, 469, 575, 696, 849, 1036, 1259, 1520, 1821, 2164, 2551,
        2984, 3465, 3996, 4579, 5216, 5909, 6660, 7501, 8435, 9465, 10594, 11825, 13161, 14605, 16160, 17829, 19615,
        21521, 23591, 25829, 28239, 30825, 33591, 36541, 40000,
    };

    public Artifact_DB()
    {
        // The first instance keeps the place. DB_MANAGER clears it before building new owners, so
        // the newest set takes over.
        me ??= this;
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        artifact_DB = ReadAll(DB_file);
        Log.Info("유물 DB적용.");
        diablo_artifact_DB_file_string = diablo_artifact_DB_file.Text;
        diablo_artifact_DB = ReadAll(diablo_artifact_DB_file);
        Log.Info("디아블로 유물 DB적용.");
    }

    private Artifact_Data[] ReadAll(TableText source)
    {
        var rows = TableReader.Rows(source);
        var list = new Artifact_Data[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            // ID is 0 for each row, so only the position in the array tells one artifact from
            // another.
            list[i] = new Artifact_Data
            {
                ID = 0,
                Sprite = r.Text("sprite"),
                LVUP_Price = r.Digits("upgradeprice"),
                LVUP_Price_Plus = r.Digits("upgradepriceplus"),
                BUFF_A_Type = misile_db.Option(r, "buffatype"),
                BUFF_A_Value = r.Float("buffavalue"),
                BUFF_A_Value_PLUS = r.Float("buffavalueplus"),
                BUFF_B_Type = misile_db.Option(r, "buffbtype"),
                BUFF_B_Value = r.Float("buffbvalue"),
                BUFF_B_Value_PLUS = r.Float("buffbvalueplus"),
                MAX_LV = r.Int("maxlv", 9999),
            };
            // The throw leaves ReadAll before its list is handed back, so the caller's array keeps
            // its former content.
            if (list[i].MAX_LV < 1) throw r.Fail("maxlv", "the highest level is 1 or more");
        }
        return list;
    }

    /// <summary>Price of acquiring an artifact: the price table up to level 47, then 1000 more per level.</summary>
    public BigInteger Price_by_LV(int a, int L)
    {
        // The list ends at index 47 with 40000, and the straight line joins on there: level 48
        // gives 40000 + 48000 - 47000 = 41000. A negative level reads entry 0. The cast comes
        // before the multiplication so that a high level cannot overflow an int.
        var basis = L < GET_ARTIFACT_PRICE.Length
            ? new BigInteger(GET_ARTIFACT_PRICE[Math.Max(L, 0)])
            : new BigInteger(GET_ARTIFACT_PRICE[47]) + (BigInteger)L * 1000 - 47000;
        // The artifact number shifts the price by 0 to 2: artifact 5 at level 48 costs 41002.
        return basis + a % 3;
    }
}
