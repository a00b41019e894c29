/*
 * Kills enemies of each kind and checks what the kill leaves behind: gold, coin pickups, boss
 * interest, saved counters and achievements. Expected gold is worked out from the monster table
 * and the live bonuses in Now_Data, so it follows changes to either. Kill goes through the normal
 * damage path, and the payout is already booked when it returns, so the checks need no further
 * steps.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Drop_Tests
{
    public enum Kind { Normal, Golem, Golden_Golem, Portal, Boss }

    /// <summary>What a kill pays: the monster table's gold times the live gold bonus of its kind (the mineral booster
    /// off counts as 100 %). A new player already owns the first missile, whose collection bonus adds 3 % to
    /// ordinary kills, so the bonus is not 100 % here.</summary>
    [Theory]
    [InlineData(Kind.Normal, 12, 1)]
    [InlineData(Kind.Normal, 250, 1)]
    [InlineData(Kind.Golem, 40, 1)]
    [InlineData(Kind.Golden_Golem, 40, 1)]
    [InlineData(Kind.Portal, 24, 20)]
    [InlineData(Kind.Boss, 19, 20)]
    public void A_kill_pays_the_tables_gold(Kind kind, int lv, int pickups)
    {
        var g = new Battle_Game();
        g.Start_At(lv);
        g.Freeze_Walkers();
        var db = Monster_DB.me!;
        Enemy target = kind switch
        {
            Kind.Portal => g.Live_Portal()!,
            Kind.Boss => g.Live_Boss()!,
            Kind.Golem => g.Pool.Make_Enemy(21, new Vector3(5, -3.5f, 0), false, lv)!,
            Kind.Golden_Golem => g.Pool.Make_Enemy(25, new Vector3(5, -3.5f, 0), false, lv)!,
            _ => g.Spawn(1)[0],
        };
        // Read after the target exists and just before the kill, so the differences below contain
        // this payout alone.
        var before = g.ND.GOLD;
        int shownBefore = Shown_Pickups(g);

        g.Kill(target);

        var nd = g.ND;
        // Adds the general and the kind's own bonus to 100 and cuts the sum to a whole percent,
        // then rounds the gold down: 50 gold with a bonus of 3 gives 50 * 103 / 100 = 51.
        BigInteger With(BigInteger b, float x) => b * (int)(nd.GOLD_BONUS_PER_ALL + x + 100) / 100;
        // The portal is priced one level higher than the others: at level 24 its gold is looked up
        // for 25.
        BigInteger expected = kind switch
        {
            Kind.Portal => With(db.Monster_Gold_by_LV(target.CH_ID, lv + 1, false), nd.GOLD_BONUS_PER_PORTAL),
            Kind.Boss => With(db.Monster_Gold_by_LV(target.CH_ID, lv, true), nd.GOLD_BONUS_PER_BOSS),
            // A golem pays its golem drop and its ordinary drop; the golden one pays both ten times.
            Kind.Golem => With(db.Monster_Gold_by_LV(21, lv, false), nd.GOLD_BONUS_PER_GOLREM)
                + With(db.Monster_Gold_by_LV(21, lv, false), nd.GOLD_BONUS_PER_NORMAL),
            Kind.Golden_Golem => 10 * (With(db.Monster_Gold_by_LV(25, lv, false), nd.GOLD_BONUS_PER_GOLREM)
                + With(db.Monster_Gold_by_LV(25, lv, false), nd.GOLD_BONUS_PER_NORMAL)),
            _ => With(db.Monster_Gold_by_LV(target.CH_ID, lv, false), nd.GOLD_BONUS_PER_NORMAL),
        };
        Assert.Equal(expected, g.ND.GOLD - before);
        // Golems throw 40 pickups on top of the ordinary one, 41 together.
        int golemPickups = kind is Kind.Golem or Kind.Golden_Golem ? 40 : 0;
        // The coin pool has a fixed size, so no more pickups can show than it holds.
        Assert.Equal(Math.Min(pickups + golemPickups, BattleSceneBuilder.Coins), Shown_Pickups(g) - shownBefore);
    }

    private static int Shown_Pickups(Battle_Game g) => g.Pool.Coin.Count(c => c.gameObject.activeSelf);

    /// <summary>
    /// The rate is a whole percentage, so 2.9 pays like 2, and the result is rounded down: 1 % of
    /// 550 pays 5.
    /// </summary>
    [Theory]
    [InlineData(2f, 10000, 200)]
    [InlineData(2.9f, 10000, 200)]
    [InlineData(1f, 550, 5)]
    [InlineData(0f, 10000, 0)]
    public void A_boss_kill_pays_interest_on_the_minerals_held_before_its_drop(float saveGold, int held, int interest)
    {
        var g = new Battle_Game();
        g.Start_At(19);
        g.ND.Boss_Save_Gold = saveGold;
        g.ND.GoldChange(held);
        var boss = g.Live_Boss()!;
        var drop = Monster_DB.me!.Monster_Gold_by_LV(boss.CH_ID, 19, true);

        g.Kill(boss);

        // The interest comes from the held amount only; including the drop could make it larger.
        Assert.Equal(held + drop + interest, g.ND.GOLD);
        if (interest > 0)
            Assert.Contains(Battle_Game.Text("BOSS_DROP_GOLD_A") + Inv.S(interest) + Battle_Game.Text("BOSS_DROP_GOLD_B"), g.Good);
    }

    /// <summary>
    /// The count after the kill decides: 19 becomes 20 and is saved, while 20 becomes 21 and is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(29, true)]
    public void Kills_save_both_kill_counters_on_every_tenth_kill(int allKillBefore, bool saved)
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.ND.ALL_KILL = allKillBefore;
        g.ND.NOW_KILL = 3;

        g.Kill(g.Spawn(1)[0]);

        Assert.Equal(allKillBefore + 1, g.ND.ALL_KILL);
        // The "absent" default tells a counter that was never written from one saved with an old
        // value.
        Assert.Equal(saved ? Inv.S(allKillBefore + 1) : "absent", Security.GetString("ALL_KILL", "absent"));
        Assert.Equal(saved ? "4" : "absent", Security.GetString("NOW_KILL", "absent"));
    }

    /// <summary>
    /// The count after the kill names the achievement: 0 before gives arch_1, 4 before gives
    /// arch_5, and the sixth kill gives none.
    /// </summary>
    [Theory]
    [InlineData(0, "arch_1")]
    [InlineData(4, "arch_5")]
    [InlineData(5, null)]
    [InlineData(9, null)]
    public void Each_of_the_first_five_boss_kills_unlocks_its_achievement_once(int bossKillsBefore, string? unlocked)
    {
        var g = new Battle_Game();
        var got = new List<string>();
        Battle_Links.Unlock_Achievement = got.Add;
        g.Start_At(19);
        g.ND.ALL_BOSSKILL = bossKillsBefore;

        g.Kill(g.Live_Boss()!);

        Assert.Equal(unlocked == null ? [] : [unlocked], got);
        // Boss kills are saved at counts such as 1 and 6 too, without waiting for a tenth kill as
        // the ordinary counters do.
        Assert.Equal(Inv.S(bossKillsBefore + 1), Security.GetString("ALL_BOSSKILL", "absent"));
    }
}
