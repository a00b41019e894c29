/*
 * Spends a gas budget on the artifact table from its first row and collects the bonuses in one new
 * Now_Data. Bought pays for a row, then Add books its two buffs by option number. The caller gets
 * the bonuses as the result and the number of rows paid for in owned.
 */
using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.BalanceChart;

/// <summary>Turns drop-port gas into artifacts (in table order) and their level-1 damage and mineral bonuses.</summary>
public static class Artifacts
{
    public static Now_Data Bought(DB_MANAGER db, BigInteger gas, out int owned)
    {
        var bonus = new Now_Data();
        owned = 0;
        var table = db.artifact_DB.artifact_DB;
        // Buying stops at the first price above the remaining gas, even if a later row would be
        // cheaper, so the owned artifacts are always the first rows.
        while (owned < table.Length && owned < Artifact_DB.GET_ARTIFACT_PRICE.Length)
        {
            var price = new BigInteger(Artifact_DB.GET_ARTIFACT_PRICE[owned]) * 10;
            if (price > gas) break;
            gas -= price;
            var a = table[owned];
            Add(bonus, a.BUFF_A_Type, a.BUFF_A_Value + a.BUFF_A_Value_PLUS);
            Add(bonus, a.BUFF_B_Type, a.BUFF_B_Value + a.BUFF_B_Value_PLUS);
            owned++;
        }
        bonus.Artifact_COUNT = owned;
        return bonus;
    }

    private static void Add(Now_Data n, int option, float amount)
    {
        // Option numbers without a case add nothing, though the artifact is still paid for and
        // counted. The int casts drop fractions per buff: 12.9 adds 12.
        switch (option)
        {
            case 2: n.GOLD_BONUS_PER_NORMAL += (int)amount; break;
            case 5: n.GOLD_BONUS_PER_ALL += (int)amount; break;
            case 8: n.MISSILE_DMG_PER += amount; break;
            case 14: n.HUMAN_ATTACK_PER += (int)amount; break;
            case 15: n.Mechanin_ATTACK_PER += (int)amount; break;
            case 16: n.Air_ATTACK_PER += (int)amount; break;
            case 17: n.All_UNIT_ATTACK_PER += (int)amount; break;
            case 20: n.DMG_PLUS_PER_ALL_TARGET += amount; break;
            case 46: n.Price_Discount_Unit += amount; break;
            case 48: n.Price_Discount_Misile += amount; break;
            case 77: n.DMG_PLUS_PER_ALL += amount; break;
            case 108: n.MISSILE_DMG_PER_FINAL += amount; break;
        }
    }
}
