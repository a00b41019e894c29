using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.BalanceChart;

/// <summary>What the army looks like when the player first reaches a level.</summary>
public readonly record struct PaceSample(int Level, double Seconds, BigInteger ArmyDps, BigInteger NormalHp, BigInteger BossHp);

/// <summary>
/// A rough model of an active player: taps five times a second, spends every mineral greedily on the upgrade that
/// adds the most damage per mineral, and grinds a boss level until the boss falls before it walks in.
/// Waves bring about one walker every three seconds; the portal ends each level.
/// </summary>
public sealed class PaceModel
{
    public const double TapsPerSecond = 5;
    public const double WalkersPerSecond = 0.34;
    public const double BossWalkSeconds = 30;
    public const double LevelOverheadSeconds = 3;

    private readonly DB_MANAGER db;
    public readonly Now_Data Bonus;
    public int LV = 10;
    public int Missile = 1;
    public readonly int[] UnitLv = new int[Unit_DB.UnitKinds];
    public BigInteger Gold;
    public double Seconds;
    /// <summary>Seconds spent grinding because a boss (or the walkers) was too strong.</summary>
    public double GrindSeconds;
    public readonly List<PaceSample> Samples = new();

    public PaceModel(DB_MANAGER db, Now_Data bonus)
    {
        this.db = db;
        Bonus = bonus;
    }

    public BigInteger TapDps => db.misile_DB.DMG_by_LV(0, Missile, Bonus) * (int)(TapsPerSecond * 10) / 10;

    public BigInteger UnitDps(int u, int level) => level <= 0
        ? BigInteger.Zero
        : db.unit_DB.DMG_by_LV(u, level, Bonus) * 10 / (int)(db.unit_DB.unit_DB[u].ATK_SPEED * 10);

    public BigInteger ArmyDps
    {
        get
        {
            var dps = TapDps;
            for (var u = 0; u < UnitLv.Length; u++) dps += UnitDps(u, UnitLv[u]);
            return dps;
        }
    }

    private BigInteger Pay(BigInteger gold) => gold * (int)(Bonus.GOLD_BONUS_PER_ALL + Bonus.GOLD_BONUS_PER_NORMAL + 100) / 100;

    /// <summary>Plays until <paramref name="targetLevel"/> is reached or the time runs out.</summary>
    public void Run(int targetLevel, double maxSeconds)
    {
        var monsters = db.monster_DB;
        while (LV < targetLevel && Seconds < maxSeconds)
        {
            var theme = LV < 1000 ? monsters.stage_DB[LV / 10].Theme : 1;
            var walker = monsters.Monster_HP_by_LV(1, LV, false, false);
            var portal = monsters.Monster_HP_by_LV(Monster_DB.Portal_ID, LV, false, false);
            var bossHp = monsters.Monster_HP_by_LV(monsters.Monster_Groups[theme].Boss_ID, LV, true, false);
            var dps = (double)ArmyDps;
            if (Samples.Count == 0 || Samples[^1].Level != LV)
                Samples.Add(new PaceSample(LV, Seconds, ArmyDps, walker, bossHp));

            var walkerLoad = WalkersPerSecond * (double)walker;
            var spare = dps - walkerLoad;
            var walkerGold = (double)Pay(monsters.Monster_Gold_by_LV(1, LV, false));
            var isBoss = LV % 10 == 9;
            var target = isBoss ? bossHp : portal;
            var seconds = spare > 0 ? (double)target / spare : double.PositiveInfinity;

            if (isBoss && seconds > BossWalkSeconds || double.IsInfinity(seconds))
            {
                // Not strong enough yet: grind ten seconds of walkers (and portals, when they fall) for minerals.
                var killRate = Math.Min(WalkersPerSecond, dps / (double)walker);
                Gold += new BigInteger(killRate * 10 * walkerGold);
                if (spare > 0) Gold += Pay(monsters.Monster_Gold_by_LV(Monster_DB.Portal_ID, LV, false)) * (int)Math.Min(10 / ((double)portal / spare), 1000);
                Seconds += 10;
                GrindSeconds += 10;
                Spend();
                continue;
            }

            seconds = Math.Max(seconds, 0) + LevelOverheadSeconds;
            Seconds += seconds;
            Gold += new BigInteger(WalkersPerSecond * seconds * walkerGold);
            Gold += Pay(isBoss ? monsters.Monster_Gold_by_LV(monsters.Monster_Groups[theme].Boss_ID, LV, true)
                               : monsters.Monster_Gold_by_LV(Monster_DB.Portal_ID, LV, false));
            LV++;
            Spend();
        }
    }

    /// <summary>Buys the upgrade with the most damage per mineral until nothing is affordable.</summary>
    public void Spend()
    {
        while (true)
        {
            var bestGain = 0.0;
            var bestPrice = BigInteger.Zero;
            var bestUnit = -2;
            var missilePrice = db.misile_DB.Price_by_LV(0, Missile, Bonus);
            if (missilePrice <= Gold)
            {
                var gain = (double)(db.misile_DB.DMG_by_LV(0, Missile + 1, Bonus) - db.misile_DB.DMG_by_LV(0, Missile, Bonus)) * TapsPerSecond;
                Consider(-1, gain, missilePrice, ref bestGain, ref bestPrice, ref bestUnit);
            }
            for (var u = 0; u < UnitLv.Length; u++)
            {
                if (UnitLv[u] >= 2000) continue;
                if (UnitLv[u] == 0 && u > 0 && UnitLv[u - 1] == 0) break;
                var price = db.unit_DB.Price_by_LV(u, UnitLv[u], Bonus);
                if (price > Gold) continue;
                var gain = (double)(UnitDps(u, UnitLv[u] + 1) - UnitDps(u, UnitLv[u]));
                Consider(u, gain, price, ref bestGain, ref bestPrice, ref bestUnit);
            }
            if (bestUnit == -2) return;
            Gold -= bestPrice;
            if (bestUnit == -1) Missile++;
            else UnitLv[bestUnit]++;
        }
    }

    private static void Consider(int unit, double gain, BigInteger price, ref double bestGain, ref BigInteger bestPrice, ref int bestUnit)
    {
        var perGold = gain / Math.Max(1, (double)price);
        var best = bestUnit == -2 ? -1 : bestGain / Math.Max(1, (double)bestPrice);
        if (perGold > best)
        {
            bestGain = gain;
            bestPrice = price;
            bestUnit = unit;
        }
    }

    /// <summary>The gas a normal drop port pays at the current level.</summary>
    public BigInteger DropPortGas(int artifactsOwned)
    {
        var S = db.unit_DB.smooth_ONE_table;
        BigInteger stage = LV + (LV - 260) / 10 * (LV / 200) - 150 + 4 * S[(LV - 260) / 100];
        BigInteger units = 0;
        foreach (var l in UnitLv) units += l / 20;
        var artifacts = (stage + units) * (int)(Bonus.CRYSTAL_BONUS_PER + artifactsOwned) / 100;
        return stage + units + artifacts;
    }
}
