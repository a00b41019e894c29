using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Owns the unit table and the shared growth curves; prices and powers unit levels.</summary>
public sealed class Unit_DB
{
    public static Unit_DB? me;
    static Unit_DB() => Singletons.Register(() => me = null);

    public const int UnitKinds = 27;

    public Misile_DB misile_DB = null!;
    public TableText DB_file;
    public string DB_file_string = "";
    public Unit_Data[] unit_DB = Array.Empty<Unit_Data>();

    // PERF: the curves are kept as parsed big integers, so a formula call indexes instead of parsing text.
    public BigInteger[] smooth_ONE_table = Array.Empty<BigInteger>();
    public BigInteger[] JEGOP_table = Array.Empty<BigInteger>();
    public BigInteger[] JEGOP_TEN_table = Array.Empty<BigInteger>();
    public BigInteger[] JEGOP_SASIP_PER_table = Array.Empty<BigInteger>();

    public readonly int[] LV_Point = { 10, 25, 50, 100, 200, 400, 800, 1200, 2000 };

    public static readonly int[] TierPrice =
    {
        100, 200, 300, 400, 500, 600, 800, 1000, 1200, 1400, 1600, 1900, 2200, 2500, 2900, 3300, 3700, 4100, 4500,
        4900, 5400, 5900, 6400, 6500,
    };

    public static readonly int[] Tier_Buff =
    {
        20, 40, 60, 80, 100, 200, 300, 400, 800, 1500, 2500, 4000, 6000, 14000, 20000, 30000, 40000, 50000, 80000,
        100000, 250000, 500000, 900000, 900000, 900000,
    };

    /// <summary>The two multipliers of the last damage computation.</summary>
    public float Multiply_A, Multiply_B;

    public Unit_DB()
    {
        me ??= this;
    }

    /// <summary>Curve J (+5 % a step) at n; past its 10 000 built entries it is carried on by its recurrence.</summary>
    public BigInteger J(int n) => Growth_Curves.At(ref JEGOP_table, 105, n, curveGate);

    /// <summary>Curve T (+10 % a step) at n; past its 10 000 built entries it is carried on by its recurrence.</summary>
    public BigInteger T(int n) => Growth_Curves.At(ref JEGOP_TEN_table, 110, n, curveGate);

    /// <summary>Curve F (+39 % a step) at n; past its 10 000 built entries it is carried on by its recurrence.</summary>
    public BigInteger F(int n) => Growth_Curves.At(ref JEGOP_SASIP_PER_table, 139, n, curveGate);

    private readonly object curveGate = new();

    public void NUMBER_Setting()
    {
        smooth_ONE_table = Growth_Curves.Smooth();
        Growth_Curves.LogSmooth(smooth_ONE_table);
        JEGOP_table = Growth_Curves.Percent(105);
        JEGOP_TEN_table = Growth_Curves.Percent(110);
        JEGOP_SASIP_PER_table = Growth_Curves.Percent(139);
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        var rows = TableReader.Rows(DB_file);
        unit_DB = new Unit_Data[rows.Length];
        for (var i = 0; i < rows.Length; i++) unit_DB[i] = ReadUnit(rows[i]);
        var price = new BigInteger(500);
        for (var u = 0; u < unit_DB.Length; u++)
        {
            unit_DB[u].Price_Base = price;
            price *= (3 * (u + 1) * (u + 11)) / 5 + 4;
        }
        Log.Info("유닛 DB적용.");
    }

    private Unit_Data ReadUnit(TableRow r)
    {
        var unit = new Unit_Data
        {
            Name = r.Text("name", ""),
            Sprite = r.Text("sprite"),
            DMG = r.Digits("dmg"),
            ATK_SPEED = r.Float("atkspeed"),
            ATK_TYPE = r.Int("missiletype"),
            unit_TYPE = r.Text("unittype") switch
            {
                "장갑" => Unit_Type.Mechanic,
                "공중" => Unit_Type.Air,
                _ => Unit_Type.Human,
            },
        };
        if (unit.ATK_SPEED <= 0) throw r.Fail("atkspeed", "the attack interval factor must be above 0");
        for (var k = 0; k < LV_Point.Length; k++)
        {
            unit.BUFF_ID[k] = misile_DB.Option(r, "lv" + Inv.S(LV_Point[k]) + "type");
            unit.BUFF_Value[k] = r.Float("lv" + Inv.S(LV_Point[k]) + "value");
        }
        return unit;
    }

    /// <summary>The damage of unit u at level L, with the live bonuses.</summary>
    public BigInteger DMG_by_LV(int u, int L) => DMG_by_LV(u, L, Now_Data.me);

    /// <summary>The damage of unit u at level L with the bonuses of <paramref name="nd"/> (none when null).</summary>
    public BigInteger DMG_by_LV(int u, int L, Now_Data? nd)
    {
        L = Math.Max(L, 0);
        var r = u;
        var b = L;
        if (L > LV_Point[8])
        {
            r = u + UnitKinds;
            b = L - LV_Point[8];
        }
        var row = unit_DB[r];
        var d = row.DMG;
        var d1 = d < BigInteger.One ? BigInteger.One : d;
        var linear = d * b;
        var curve = d1 * (smooth_ONE_table[999] * (L / 1000)) + d1 * smooth_ONE_table[L % 1000];
        var damage = linear + curve / 100;

        var tier = nd == null ? 0 : nd.Now_Unit_Tier[u];
        float A = 100;
        for (var i = 0; i < tier && i < Tier_Buff.Length; i++) A += Tier_Buff[i];

        float B = 100;
        float unitPer = 0, finalPer = 0;
        if (nd != null)
        {
            B += row.unit_TYPE switch
            {
                Unit_Type.Mechanic => nd.Mechanin_ATTACK_PER,
                Unit_Type.Air => nd.Air_ATTACK_PER,
                _ => nd.HUMAN_ATTACK_PER,
            };
            B += nd.All_UNIT_ATTACK_PER + nd.DMG_PLUS_PER_ALL_TARGET;
            B += nd.ATTACK_PER_Star_Count * nd.Archive_COUNT;
            B += nd.ATTACK_PER_Artifact_Count * nd.Artifact_COUNT;
            B += nd.Bazuka_Compo_Bonus * nd.Bazuka_Compo_count;
            unitPer = nd.Unit_DMG_PER[u];
            finalPer = nd.DMG_PLUS_PER_ALL + nd.DMG_PER_ARTIFACT_FINAL;
        }
        damage = damage * (int)A / 100;
        damage = damage * (int)B / 100;
        damage = damage * (int)(unitPer + 100) / 100;
        damage = damage * (int)(finalPer + 100) / 100;
        Multiply_A = A;
        Multiply_B = B;
        return damage;
    }

    /// <summary>The gold price of unit u's next level from level L, with the live discounts.</summary>
    public BigInteger Price_by_LV(int u, int L) => Price_by_LV(u, L, Now_Data.me);

    /// <summary>The gold price of unit u's next level from level L with the discounts of <paramref name="nd"/> (none when null).</summary>
    public BigInteger Price_by_LV(int u, int L, Now_Data? nd)
    {
        L = Math.Max(L, 0);
        if (L > LV_Point[8])
        {
            u += UnitKinds;
            L -= LV_Point[8];
        }
        var row = unit_DB[u];
        var j = J(L) * (L + 10) / 10;
        var q = row.Price_Base * j / 100;
        if (Array.IndexOf(LV_Point, L + 1) >= 0) q *= 5;
        float discount = 0;
        if (nd != null)
        {
            discount = row.unit_TYPE switch
            {
                Unit_Type.Mechanic => nd.Mechanin_UPGRADE_DISCOUNT,
                Unit_Type.Air => nd.Air_UPGRADE_DISCOUNT,
                _ => nd.HUMAN_UPGRADE_DISCOUNT,
            };
            discount += nd.Price_Discount_Unit;
        }
        // Discounts of 100 % or more make the level free, never a payment to the player.
        return q * Math.Max(0, (int)(100 - discount)) / 100;
    }
}
