using System.Numerics;
using PortalSiege.Game;

namespace PortalSiege.BalanceChart;

/// <summary>What the army looks like when the player first reaches a level.</summary>
public readonly record struct PaceSample(int Level, double Seconds, BigInteger ArmyDps, BigInteger NormalHp, BigInteger BossHp);

/// <summary>
/// A rough model of an active player: taps five times a second, spends every mineral greedily on the upgrade that
/// adds the most damage per mineral, and grinds a boss level until the boss falls before it walks in.
/// Waves bring a group about every 7.4 s (the spawner's pauses of 8, 14 and 17 units after the first three
/// groups of a level), as large as the theme's groups are on average; the portal ends each level.
/// </summary>
public sealed class PaceModel
{
    public const double TapsPerSecond = 5;
    public const double GroupsPerSecond = 0.135;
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
    /// <summary>When the first unit was hired (the tutorial shows the hire button as soon as it is affordable).</summary>
    public double FirstUnitSeconds = double.NaN;
    /// <summary>Seconds in which the walkers arrived faster than the army could kill them (a run would end).</summary>
    public double OverrunSeconds;
    /// <summary>When the first boss level (19) was won.</summary>
    public double FirstBossSeconds = double.NaN;

    /// <summary>Walkers arriving per second: the groups' rate times the theme's mean group size.</summary>
    public readonly double WalkersPerSecond;

    public PaceModel(DB_MANAGER db, Now_Data bonus)
    {
        this.db = db;
        Bonus = bonus;
        var monsters = db.monster_DB;
        var ids = monsters.Monster_Groups[1].Monster_ID;
        MeanGroup = ids.Average(id => monsters.monster_DB[id].Group_Avarage);
        WalkersPerSecond = GroupsPerSecond * MeanGroup;
    }

    /// <summary>The mean group size of the first theme.</summary>
    public readonly double MeanGroup;

    /// <summary>
    /// Groups that start within a level of this many seconds: one at once, then after pauses of 8, 14, 17, 20 …
    /// spawner units, a unit passing in 2/3 s on average.
    /// </summary>
    public static int GroupsIn(double seconds)
    {
        var groups = 1;
        var at = 0.0;
        for (var wave = 1; ; wave++)
        {
            at += ((wave == 1 ? 8 : 3 * wave + 8) + 0.05) * 2 / 3;
            if (at >= seconds) return groups;
            groups++;
        }
    }

    /// <summary>The mean over the walkers of a theme, each kind weighted by its group size.</summary>
    private BigInteger Mean(int theme, Func<int, BigInteger> of)
    {
        var ids = db.monster_DB.Monster_Groups[theme].Monster_ID;
        BigInteger sum = 0, count = 0;
        foreach (var id in ids)
        {
            var n = db.monster_DB.monster_DB[id].Group_Avarage;
            sum += of(id) * n;
            count += n;
        }
        return sum / count;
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
            var walker = Mean(theme, id => monsters.Monster_HP_by_LV(id, LV, false, false));
            var portal = monsters.Monster_HP_by_LV(Monster_DB.Portal_ID, LV, false, false);
            var bossHp = monsters.Monster_HP_by_LV(monsters.Monster_Groups[theme].Boss_ID, LV, true, false);
            var dps = (double)ArmyDps;
            if (Samples.Count == 0 || Samples[^1].Level != LV)
                Samples.Add(new PaceSample(LV, Seconds, ArmyDps, walker, bossHp));

            var walkerLoad = WalkersPerSecond * (double)walker;
            var spare = dps - walkerLoad;
            var walkerGold = (double)Pay(Mean(theme, id => monsters.Monster_Gold_by_LV(id, LV, false)));
            var isBoss = LV % 10 == 9;
            var target = isBoss ? bossHp : portal;
            var seconds = spare > 0 ? (double)target / spare : double.PositiveInfinity;

            if (isBoss && seconds > BossWalkSeconds || double.IsInfinity(seconds))
            {
                // Not strong enough yet: grind ten seconds of walkers (and portals, when they fall) for minerals.
                if (spare <= 0) OverrunSeconds += 10;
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
            Gold += new BigInteger(GroupsIn(seconds) * MeanGroup * walkerGold);
            Gold += Pay(isBoss ? monsters.Monster_Gold_by_LV(monsters.Monster_Groups[theme].Boss_ID, LV, true)
                               : monsters.Monster_Gold_by_LV(Monster_DB.Portal_ID, LV, false));
            if (LV == 19) FirstBossSeconds = Seconds;
            LV++;
            Spend();
        }
    }

    /// <summary>Buys the upgrade with the most damage per mineral until nothing is affordable.</summary>
    public void Spend()
    {
        // The tutorial's road: one missile level at 50 minerals, then the first unit at 500.
        if (Missile == 1)
        {
            var level = db.misile_DB.Price_by_LV(0, 1, Bonus);
            if (level > Gold) return;
            Gold -= level;
            Missile = 2;
        }
        if (UnitLv[0] == 0)
        {
            var hire = db.unit_DB.Price_by_LV(0, 0, Bonus);
            if (hire > Gold) return;
            Gold -= hire;
            UnitLv[0] = 1;
            FirstUnitSeconds = Seconds;
        }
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
