/*
 * Checks how Now_Data changes its balances: the amounts, the lifetime totals, the saved values and
 * the order of the resulting events. StateRig supplies the state and logs labels, store writes,
 * checks and alarms into one Events list, so order can be compared across all of them. Tests may
 * replace the static hooks in StateEvents and StateLookups to control the cart and the prices.
 */
using System.Numerics;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class CurrencyTests
{
    private readonly StateRig rig = new();
    private readonly Now_Data state;

    public CurrencyTests()
    {
        state = rig.NewState();
        rig.RecordEvents();
        rig.RecordWrites();
        // Cleared last, so nothing logged during setup appears in the exact lists the tests
        // compare.
        rig.Events.Clear();
    }

    [Fact]
    public void A_mineral_gain_shows_counts_stores_then_checks_goals_and_alarms_in_order()
    {
        // The lifetime total is stored before the balance, and goals and alarms run last so that
        // they see the new amounts.
        state.GoldChange(1500);
        Assert.Equal(
        [
            "gain label + 1.50K", "store ALL_MINERAL", "gold label 1.50K", "store GOLD", "goal check",
            "skill alarm off", "unit alarm off",
        ], rig.Events);
        Assert.Equal(1500, state.GOLD);
        Assert.Equal(1500, state.ALL_MINERAL);
        Assert.Equal("1500", Security.GetString("GOLD", ""));
        Assert.Equal("1500", Security.GetString("ALL_MINERAL", ""));
    }

    /// <summary>
    /// With the cart, 100 is credited as 200 in both balance and lifetime total. A loss of 100 is
    /// not doubled, shows no gain label and leaves the total at 0.
    /// </summary>
    [Theory]
    [InlineData(100, true, 200, 200)]
    [InlineData(100, false, 100, 100)]
    [InlineData(-100, true, -100, 0)]
    [InlineData(0, true, 0, 0)]
    public void The_mineral_cart_doubles_gains_only(int change, bool cart, int goldAfter, int lifetimeAfter)
    {
        StateEvents.Mineral_Cart_Running = () => cart;
        state.GoldChange(change);
        Assert.Equal(goldAfter, state.GOLD);
        Assert.Equal(lifetimeAfter, state.ALL_MINERAL);
        Assert.Equal(change > 0, rig.Events.Any(e => e.StartsWith("gain label")));
    }

    [Fact]
    public void Gas_hellstone_and_uranium_update_their_labels_stores_and_totals_in_order()
    {
        state.CRYSTAL_Change(40);
        state.MEDAL_Change(10);
        state.P_STONE_Change(7);
        // Spending lowers the balance from 7 to 5 but leaves the lifetime total at 7, so no total
        // is stored and no goal check follows. The missile parts check runs for both directions.
        state.P_STONE_Change(-2);
        Assert.Equal(
        [
            "store ALL_GAS", "goal check", "crystal label 40", "store CRYSTAL",
            "medal label 10", "store MEDAL",
            "p_stone label 7", "store P_STONE", "store ALL_P_STONE", "goal check", "missile parts check",
            "p_stone label 5", "store P_STONE", "missile parts check",
        ], rig.Events);
        Assert.Equal((40, 10, 5), ((int)state.CRYSTAL, (int)state.MEDAL, (int)state.P_STONE));
        Assert.Equal((40, 7), ((int)state.ALL_GAS, (int)state.ALL_P_STONE));
    }

    /// <summary>
    /// 996 plus 5 is cut from 1001 to 999. The alarm sounds only for a gain that stays below the
    /// cap, as 995 does. Adding int.MaxValue to 10 would overflow an int, yet must also end at 999.
    /// </summary>
    [Theory]
    [InlineData(996, 5, 999, false)]
    [InlineData(990, 5, 995, true)]
    [InlineData(2, -3, -1, false)]
    [InlineData(999, 1, 999, false)]
    [InlineData(10, int.MaxValue, 999, false)]
    public void Event_candies_stop_at_999(int before, int change, int after, bool alarm)
    {
        state.EVENT_Candy_Change(before);
        // Drops the events from setting the starting amount, which could otherwise include an
        // alarm of their own.
        rig.Events.Clear();
        state.EVENT_Candy_Change(change);
        Assert.Equal(after, state.Event_Candy);
        // The fallback of -5 matches no expected amount, so a missing key fails the check.
        Assert.Equal(after, Security.GetInt("Event_Candy", -5));
        Assert.Equal(alarm, rig.Events.Contains("candy alarm"));
    }

    /// <summary>
    /// The price may equal the balance. A negative balance cannot buy even something free.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 101, false)]
    [InlineData(-5, 0, false)]
    public void A_purchase_is_possible_when_the_balance_reaches_the_price(int balance, int price, bool possible)
    {
        state.GoldChange(balance);
        state.CRYSTAL_Change(balance);
        state.MEDAL_Change(balance);
        state.P_STONE_Change(balance);
        state.EVENT_Candy_Change(balance);
        Assert.Equal(
            [possible, possible, possible, possible, possible],
            [state.Gold_Possible(price), state.CRYSTAL_Possible(price), state.MEDAL_Possible(price), state.P_STONE_Possible(price), state.EVENT_Candy_Possible(price)]);
    }

    [Fact]
    public void The_first_unlearned_skill_and_first_unhired_unit_alone_decide_the_alarms()
    {
        // With 100 gold, skill 0 is too dear although later skills cost 10, so its alarm stays
        // off. Unit 0 costs 50, so its alarm turns on although later units are out of reach.
        StateLookups.Skill_Learn_Price = k => k == 0 ? 1_000_000 : 10;
        StateLookups.Unit_Hire_Price = u => u == 0 ? 50 : 1_000_000;
        state.GoldChange(100);
        Assert.Equal(["skill alarm off", "unit alarm off", "unit alarm on"], rig.Events.Where(e => e.Contains("alarm")));
    }

    [Fact]
    public void Balances_are_not_held_as_themselves_in_memory()
    {
        state.GoldChange(BigInteger.Parse("987654321987654321"));
        // Reads the private fields "gold" and "held" by name, so renaming either breaks this test
        // at run time. The held number must differ from the balance while the property still
        // returns the exact amount.
        var raw = typeof(Now_Data).GetField("gold", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(state)!;
        var held = (BigInteger)raw.GetType().GetField("held", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(raw)!;
        Assert.NotEqual(state.GOLD, held);
        Assert.Equal(BigInteger.Parse("987654321987654321"), state.GOLD);
    }
}
