/*
 * Checks booster countdowns after time away and what a progress reset touches. Each test changes
 * one Now_Data, then asks the same StateRig for a second one, which loads from the store and so
 * reveals what was really saved.
 */
namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class BuffAndResetTests
{
    private readonly StateRig rig = new();

    /// <summary>
    /// After 100 seconds away, 500 left becomes 400, while 30 stops at 0 instead of going negative.
    /// A negative absence of -5 charges nothing, so 30 stays 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 30f)]
    [InlineData(100f, 30f, 0f)]
    [InlineData(100f, 500f, 400f)]
    [InlineData(100f, 0f, 0f)]
    [InlineData(-5f, 30f, 30f)]
    public void Time_away_is_charged_against_every_booster(float away, float left, float after)
    {
        var state = rig.NewState();
        state.Mineral_Buff_Time = state.Missile_Buff_Time = state.Cooltime_Buff_Time = state.Mineral_CART_Buff_Time = left;
        state.Buff_Time_Save(away);
        Assert.Equal([after, after, after, after], [state.Mineral_Buff_Time, state.Missile_Buff_Time, state.Cooltime_Buff_Time, state.Mineral_CART_Buff_Time]);
        var reloaded = rig.NewState();
        Assert.Equal([after, after, after, after], [reloaded.Mineral_Buff_Time, reloaded.Missile_Buff_Time, reloaded.Cooltime_Buff_Time, reloaded.Mineral_CART_Buff_Time]);
    }

    [Fact]
    public void The_progress_reset_changes_memory_only_and_keeps_the_balances()
    {
        var state = rig.NewState();
        state.GoldChange(500);
        // The level is set in memory and in the store separately, so the reload below can tell a
        // memory-only reset from a saved one.
        state.LV = 77; Security.SetInt("LV", 77);
        state.Count_Event(Quest_Goal_Type.ALL_TAP, 5);
        state.RESET_DATA();
        Assert.Equal((10, 1, 500), (state.LV, state.LV_Misile, (int)state.GOLD));
        Assert.True(state.ALL_TAP.IsZero && state.NOW_TAP.IsZero && state.ALL_MINERAL.IsZero);
        // The store still holds level 77 and the old totals, although memory was reset to level
        // 10.
        var reloaded = rig.NewState();
        Assert.Equal((77, 5, 500), (reloaded.LV, (int)reloaded.ALL_TAP, (int)reloaded.ALL_MINERAL));
    }
}
