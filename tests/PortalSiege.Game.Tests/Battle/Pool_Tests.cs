/*
 * Checks how pooled enemies and effects are handed out and taken back, and which enemies get an
 * event hat. An enemy group searches forward from its enemy_Number for a slot in the Pool state,
 * while an effect ring takes the next object even if it is in use. Tests freeze the walkers and
 * spawn at Far, so that no enemy reaches the avatar while slots are being checked.
 */
using System.Numerics;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Battle;

[Collection("Game")]
public class Pool_Tests
{
    private static readonly Vector3 Far = new(20, -3.5f, 0);

    /// <summary>Gives monster kind 0 a group of three of its own pooled enemies, all free, the search at slot 2.</summary>
    private static Enemy_group Small_Group(Battle_Game g)
    {
        // The range copies the array but not the enemies, so the smaller group shares its three
        // members with the pool; index 1 is the next one tried.
        var slots = g.Pool.enemy_group[0].enemy[..3];
        var group = new Enemy_group { enemy = slots, enemy_Number = 1 };
        g.Pool.enemy_group[0] = group;
        return group;
    }

    [Fact]
    public void A_busy_slot_is_passed_over_for_the_next_free_one()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var group = Small_Group(g);
        // With index 1 busy the search takes index 2, the last, and the index wraps to 0.
        group.enemy[1].PS = PlayerState.Idle;

        var e = g.Pool.Make_Enemy(0, Far, false, 12);

        Assert.Same(group.enemy[2], e);
        Assert.Equal(0, group.enemy_Number);
    }

    [Fact]
    public void A_search_that_meets_only_busy_slots_to_the_end_spawns_nothing_and_starts_again_at_the_first()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        var group = Small_Group(g);
        // Index 0 stays free, which shows that one search does not wrap: it returns null, and only
        // the next call finds that slot.
        group.enemy[1].PS = PlayerState.Idle;
        group.enemy[2].PS = PlayerState.Idle;
        int live = g.FM.Live_Enemies.Count, budget = g.FM.Target_Mop_count;

        Assert.Null(g.Pool.Make_Enemy(0, Far, false, 12));
        Assert.Equal(0, group.enemy_Number);
        Assert.Equal(live, g.FM.Live_Enemies.Count);
        // A failed spawn must not use up the budget; the successful one below lowers it by exactly
        // 1.
        Assert.Equal(budget, g.FM.Target_Mop_count);

        Assert.Same(group.enemy[0], g.Pool.Make_Enemy(0, Far, false, 12));
        Assert.Equal(budget - 1, g.FM.Target_Mop_count);
    }

    [Fact]
    public void An_effect_ring_restarts_its_oldest_object_when_all_are_used()
    {
        var g = new Battle_Game();
        // Takes five effects into an array of their own, so the sixth call has to come back to
        // ring[0].
        var ring = g.Pool.effect_die[..5];
        int index = 0;
        for (int i = 0; i < 5; i++) g.Pool.Make_OBJ(ring, ref index, new Vector3(i, 0, 0));
        Assert.All(ring, fx => Assert.True(fx.activeSelf));
        Assert.Equal(0, index);

        g.Pool.Make_OBJ(ring, ref index, new Vector3(7, 1, 0));

        Assert.Equal(new Vector3(7, 1, 0), ring[0].transform.position);
        Assert.True(ring[0].activeSelf);
        Assert.Equal(1, index);
    }

    [Fact]
    public void An_empty_effect_pool_shows_nothing()
    {
        var g = new Battle_Game();
        // Index 3 lies outside an empty array, so the call has to return without touching the
        // array or the index.
        int index = 3;
        g.Pool.Make_OBJ([], ref index, Vector3.Zero);
        Assert.Equal(3, index);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void Event_candy_hats_need_a_budget_of_one_for_a_boss_and_two_for_others(int budget, bool bossHat, bool normalHat)
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        int boss = Monster_DB.me!.Monster_Groups[g.ND.NOW_Theme].Boss_ID;

        g.FM.EVENT_CANDY_Possible = budget;
        var b = g.Pool.Make_Enemy(boss, Far, true, 12)!;
        // The budget is set again before each spawn because a hat lowers it, and each enemy must
        // be judged against the same value.
        g.FM.EVENT_CANDY_Possible = budget;
        var n = g.Spawn(1)[0];
        g.FM.EVENT_CANDY_Possible = budget;
        // Kind 21 gets no hat even with a budget of 2, where an ordinary walker does.
        var golem = g.Pool.Make_Enemy(21, Far, false, 12)!;

        Assert.Equal(bossHat, b.Event_Mon);
        Assert.Equal(bossHat, b.Event_CAP!.activeSelf);
        Assert.Equal(normalHat, n.Event_Mon);
        Assert.False(golem.Event_Mon);
        Assert.False(g.Live_Portal()!.Event_Mon);
    }

    [Fact]
    public void A_candy_carrier_pays_a_candy_when_it_dies()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        g.Freeze_Walkers();
        g.FM.EVENT_CANDY_Possible = 5;
        var e = g.Spawn(1)[0];
        // Read after the spawn and before the kill, so the difference is the candy paid at death;
        // the hat itself took the budget from 5 to 4.
        int candies = g.ND.Event_Candy;

        g.Kill(e);

        Assert.Equal(candies + 1, g.ND.Event_Candy);
        Assert.Equal(4, g.FM.EVENT_CANDY_Possible);
        Assert.False(e.Event_Mon && e.Event_CAP!.activeSelf && e.gameObject.activeSelf);
    }

    [Fact]
    public void A_level_of_kills_returns_every_enemy_to_its_pool()
    {
        var g = new Battle_Game();
        g.Start_At(12);
        // Four rounds of spawning and mass killing send slots through the pool repeatedly.
        for (int i = 0; i < 4; i++)
        {
            g.Run(20f);
            g.FM.Hurt_All_Live(1_000_000_000, null, false);
            g.Run(1.2f);
        }
        // Closing the stage must also return the enemies still alive, so state, visibility and the
        // live list are checked after it.
        g.FM.Stage_Close();

        var all = g.Pool.enemy_group.SelectMany(grp => grp.enemy).ToList();
        Assert.All(all, e => Assert.Equal(PlayerState.Pool, e.PS));
        Assert.All(all, e => Assert.False(e.gameObject.activeSelf));
        Assert.Empty(g.FM.Live_Enemies);
    }
}
