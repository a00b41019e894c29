/*
 * Pins how Check_Possible compares a counter with its next goal step and when it raises the reward
 * alarm. The constructor loads a state, then installs a target formula and two alarm hooks tied to
 * this instance's fields; xUnit builds a new instance per test, so each starts with no alarm shown
 * and a count of zero. The last tests reach the same check through Count_Event and
 * Count_Playtime_Second, which also store their counters.
 */
using System.Numerics;

namespace PortalSiege.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class GoalCheckTests
{
    private readonly StateRig rig = new();
    private readonly Now_Data state;
    private bool alarmShown;
    private int raised;

    public GoalCheckTests()
    {
        // The state is loaded before the hooks are set, so goal checks made by the load are not
        // counted in raised.
        state = rig.NewState();
        // Step s of type t needs (t * 10) * (s + 1).
        StateLookups.Achievement_Target = (t, s) => s <= 8 ? new BigInteger(t * 10 * (s + 1)) : null;
        // Both hooks share alarmShown: once an alarm is raised, later checks see it as shown.
        StateEvents.Arch_Alarm_Shown = () => alarmShown;
        StateEvents.Raise_Arch_Alarm = () => { raised++; alarmShown = true; };
    }

    /// <summary>
    /// Columns are the goal, a setter for its counter, the steps already claimed, the expected type
    /// number and whether the goal is reached. ALL_KILL is type 9 with one step claimed, so it
    /// needs 9 * 10 * 2 = 180, and exactly 180 is enough. ARTIFACT_COUNT needs 5 * 10 * 1 = 50, so
    /// 49 falls one short.
    /// </summary>
    public static TheoryData<Quest_Goal_Type, Action<Now_Data>, int, int, bool> Cases => new()
    {
        { Quest_Goal_Type.ALL_TAP, s => s.ALL_TAP = 10, 0, 1, true },
        { Quest_Goal_Type.ALL_TAP, s => s.ALL_TAP = 9, 0, 1, false },
        { Quest_Goal_Type.ALL_KILL, s => s.ALL_KILL = 180, 1, 9, true },
        { Quest_Goal_Type.BEST_LV, s => s.BEST_LV = 120, 1, 6, true },
        { Quest_Goal_Type.ARTIFACT_COUNT, s => s.Artifact_COUNT = 49, 0, 5, false },
        { Quest_Goal_Type.ALL_MISSILE_COUNT, s => Array.Clear(s.Misile_TIER), 0, 8, false },
        { Quest_Goal_Type.ALL_PROMOTE, s => s.ALL_PROMOTE = 150, 0, 15, true },
        { Quest_Goal_Type.ALL_HIDDEN, s => s.ALL_HIDDEN = 160, 0, 16, true },
        { Quest_Goal_Type.ALL_DROPPORT, s => s.ALL_DROPPORT = BigInteger.Pow(10, 40), 8, 14, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_goal_is_reached_when_the_counter_meets_the_next_step(Quest_Goal_Type goal, Action<Now_Data> set, int stepsClaimed, int type, bool reached)
    {
        set(state);
        // The number of claimed steps doubles as the zero-based index of the next step, which is
        // what the target lookup receives.
        state.Archievement_LV[type] = stepsClaimed;
        state.Check_Possible(goal);
        Assert.Equal(type, state.Arch_Type_ID);
        Assert.Equal(reached, state.Get_Reward_Possible);
        Assert.Equal(reached ? 1 : 0, raised);
    }

    [Fact]
    public void Missiles_are_counted_when_checked()
    {
        // A new state already owns the first missile, so the tiers are cleared first. Tiers 1 and
        // 3 must then give 2, the number of missiles owned, not the sum 4.
        Array.Clear(state.Misile_TIER);
        state.Misile_TIER[0] = 1;
        state.Misile_TIER[2] = 3;
        state.Check_Possible(Quest_Goal_Type.ALL_MISSILE_COUNT);
        Assert.Equal(2, state.now_value);
    }

    [Fact]
    public void A_shown_alarm_stops_further_checks_from_changing_anything()
    {
        alarmShown = true;
        state.ALL_TAP = 1000;
        // 1000 taps would meet the first step of 10, so the flag would turn true if the check went
        // on.
        state.Get_Reward_Possible = false;
        state.Check_Possible(Quest_Goal_Type.ALL_TAP);
        Assert.False(state.Get_Reward_Possible);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_type_with_all_nine_steps_claimed_never_raises_the_alarm()
    {
        state.ALL_KILL = BigInteger.Pow(10, 30);
        // With nine steps claimed the lookup is asked for step 9 and returns null, so no count,
        // however large, can reach a goal.
        state.Archievement_LV[9] = 9;
        state.Check_Possible(Quest_Goal_Type.ALL_KILL);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Counting_an_event_moves_both_counters_stores_them_and_checks()
    {
        state.Count_Event(Quest_Goal_Type.ALL_KILL, 10);
        Assert.Equal((10, 10), ((int)state.ALL_KILL, (int)state.NOW_KILL));
        Assert.Equal(("10", "10"), (Security.GetString("ALL_KILL", ""), Security.GetString("NOW_KILL", "")));
        // Ten kills stay below the first target of 90, so the type number is the sign that the
        // check ran.
        Assert.Equal(9, state.Arch_Type_ID);
    }

    [Fact]
    public void Play_time_is_stored_and_checked_each_full_minute()
    {
        // The first 59 seconds must leave the store untouched; the 60th call writes both totals
        // and runs the check.
        for (int i = 0; i < 59; i++) state.Count_Playtime_Second();
        Assert.Equal("", Security.GetSecurityValue("NOW_PLAYTIME"));
        state.Count_Playtime_Second();
        Assert.Equal(("60", "60"), (Security.GetString("ALL_PLAYTIME", ""), Security.GetString("NOW_PLAYTIME", "")));
        Assert.Equal(7, state.Arch_Type_ID);
    }
}
