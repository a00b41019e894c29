using System.Numerics;

namespace PortalSiege.Game;

public sealed partial class Misile_DB
{
    private static readonly BigInteger HundredMillion = new(100000000);

    /// <summary>The player's shot damage at missile level L (the kind is not used), with the live bonuses.</summary>
    public BigInteger DMG_by_LV(int kind, int L) => DMG_by_LV(kind, L, Now_Data.me);

    /// <summary>The shot damage at missile level L with the bonuses of <paramref name="nd"/> (none when null).</summary>
    public BigInteger DMG_by_LV(int kind, int L, Now_Data? nd)
    {
        var curves = unit_DB;
        L = Math.Max(L, 0);
        var based = L * (900 + curves.J(L)) / 1000;
        if (L >= 100) based <<= L / 100;

        if (nd == null) return based;
        var M = 100 + (int)nd.MISSILE_DMG_PER + (int)(nd.ATTACK_PER_Star_Count * nd.Archive_COUNT)
                + (int)(nd.ATTACK_PER_Artifact_Count * nd.Artifact_COUNT)
                + (int)(nd.ATTACK_PER_Missile_Count * nd.Missile_COUNT)
                + nd.Bazuka_Compo_count * (int)nd.Bazuka_Compo_Bonus;
        Multiply = new BigInteger(M);
        var a = based * M * (int)(nd.MISSILE_DMG_PER_FINAL + 100) * (int)(nd.DMG_PLUS_PER_ALL_TARGET + 100)
                * (int)(nd.DMG_PLUS_PER_ALL + nd.DMG_PER_ARTIFACT_FINAL + 100) / HundredMillion;
        Imsi = a;
        if (!(nd.MISSILE_DMG_PER_BY_UNIT > 0)) return a;

        var sum = BigInteger.Zero;
        var shown = Shown_Units?.Invoke();
        if (shown != null)
            foreach (var u in shown)
            {
                var speed = curves.unit_DB[u].ATK_SPEED;
                // The loader refuses a speed of 0; a row made in code with one lends nothing rather than dividing by it.
                if (!(speed > 0)) continue;
                var damage = curves.DMG_by_LV(u, nd.Now_Unit_LV[u], nd);
                sum += speed >= 1 ? damage / (int)speed : damage * (int)(1 / speed);
            }
        return a + sum * (int)nd.MISSILE_DMG_PER_BY_UNIT / 100;
    }

    /// <summary>The gold price of going from missile level L to L + 1, with the live discount.</summary>
    public BigInteger Price_by_LV(int kind, int L) => Price_by_LV(kind, L, Now_Data.me);

    /// <summary>The price of going from missile level L to L + 1 with the discount of <paramref name="nd"/> (none when null).</summary>
    public BigInteger Price_by_LV(int kind, int L, Now_Data? nd)
    {
        L = Math.Max(L, 0);
        var p = MissilePriceBase * (unit_DB.T(L) * (L + 100) / 100) / 100;
        if ((L + 1) % 100 == 0) p *= 5;
        else if ((L + 1) % 20 == 0) p *= 3;
        var discount = nd?.Price_Discount_Misile ?? 0;
        // A discount of 100 % or more makes the level free, never a payment to the player.
        return p * Math.Max(0, (int)(100 - discount)) / 100;
    }

    /// <summary>The hell-stone price of missile kind k's next tier from tier t.</summary>
    public BigInteger TIER_Price_by_LV(int k, int t)
    {
        var S = unit_DB.smooth_ONE_table;
        t = Math.Max(t, 0);
        var n = new BigInteger(k / 10 * 100);
        var x = n + n * S[999] * (t / 1000) + n * S[t % 1000];
        if (t >= 3) x <<= t / 3;
        return x;
    }

    // PERF: "45" is parsed once rather than on every price call.
    private BigInteger MissilePriceBase => missilePriceBase ??= BigInteger.Parse(Missile_Price_Basic, Engine.Inv.C);
    private BigInteger? missilePriceBase;
}
