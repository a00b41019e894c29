/*
 * Checks that tweens reach their ends, loop, wait, stop and let go of their targets. World boots a
 * sprite under an offset parent, and Make starts a tween of a named kind and returns its handle, a
 * reader for the live value and the expected end. Two theories run the whole list of kinds through
 * that pair; the other tests start their tweens directly. Time moves only when the host is run, so
 * a test can look at a tween half way.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class TweenTests
{
    /// <summary>
    /// The parent stands at x 100, so the target is at local (1, 2) but world (101, 2). A tween
    /// that mixes up the two spaces misses its end by 100.
    /// </summary>
    private static (HeadlessHost host, GameObject go, SpriteRenderer sprite) World()
    {
        GameObject? go = null;
        SpriteRenderer? sprite = null;
        var host = TestWorld.Boot(_ =>
        {
            var parent = new GameObject("Parent");
            parent.transform.localPosition = new Vector3(100, 0, 0);
            go = new GameObject("Target", parent.transform);
            go.transform.localPosition = new Vector3(1, 2, 0);
            sprite = go.AddComponent<SpriteRenderer>();
        });
        return (host, go!, sprite!);
    }

    /// <summary>
    /// A name that Make does not list falls to its last arm and tests Tween.Value, so a new kind
    /// needs an arm of its own there.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "move", "localMove", "scale", "rotate", "jump", "shake", "fade", "tint", "value", "moveY", "scaleX" };

    /// <summary>
    /// The reader is a delegate because the value must be fetched afresh after each run. Reader and
    /// end are both boxed and compared with Equals, so they need the same type: 7f would not equal
    /// the integer 7. A shake ends where it began, at local (1, 2), and a single-axis kind expects
    /// the other axes untouched.
    /// </summary>
    private static (TweenHandle handle, Func<object> read, object expectedEnd) Make(string kind, GameObject go, SpriteRenderer sprite, float[] valueBox)
    {
        var t = go.transform;
        return kind switch
        {
            "move" => (Tween.Move(t, new Vector3(110, 5, 0), 1f), () => Round(t.position), Round(new Vector3(110, 5, 0))),
            "localMove" => (Tween.LocalMove(t, new Vector3(-3, 4, 0), 1f), () => Round(t.localPosition), Round(new Vector3(-3, 4, 0))),
            "scale" => (Tween.Scale(t, 2f, 1f), () => Round(t.localScale), Round(new Vector3(2, 2, 1))),
            "rotate" => (Tween.Rotate(t, 90f, 1f), () => MathF.Round(t.localRotation, 3), 90f),
            "jump" => (Tween.Jump(t, new Vector3(104, 2, 0), 2f, 3, 1f), () => Round(t.position), Round(new Vector3(104, 2, 0))),
            "shake" => (Tween.Shake(t, 1f, 0.5f, 20, 90, true), () => Round(t.localPosition), Round(new Vector3(1, 2, 0))),
            "fade" => (Tween.Fade(sprite, 0f, 1f), () => sprite.color.a, 0f),
            "tint" => (Tween.Tint(sprite, Color.FromHex("FF000080"), 1f), () => sprite.color.ToHex(), "FF000080"),
            "moveY" => (Tween.MoveY(t, 9f, 1f), () => Round(t.position), Round(new Vector3(101, 9, 0))),
            "scaleX" => (Tween.ScaleX(t, -2f, 1f), () => Round(t.localScale), Round(new Vector3(-2, 1, 1))),
            _ => (Tween.Value(3f, 7f, 1f, v => valueBox[0] = v), () => valueBox[0], 7f),
        };
    }

    /// <summary>
    /// Three decimals absorb float error, so exact equality can be used on the results.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_reaches_its_end_value_on_time_and_completes_once(string kind)
    {
        var (host, go, sprite) = World();
        var box = new float[1];
        int completions = 0;
        var (handle, read, end) = Make(kind, go, sprite, box);
        // No step has run since the tween was made, so the callback is in place before it can
        // finish.
        handle.OnComplete(() => completions++);

        host.RunFor(0.5f);
        Assert.True(handle.isActive);
        Assert.NotEqual(end, read());
        host.RunFor(0.5f);
        // Runs past the end, where a second completion or a drift from the end value would show.
        host.RunFor(0.5f);

        Assert.Equal(end, read());
        Assert.Equal(1, completions);
        Assert.False(handle.isActive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Killing_stops_a_tween_where_it_is_or_completes_it_at_once(string kind)
    {
        foreach (bool complete in new[] { false, true })
        {
            var (host, go, sprite) = World();
            var box = new float[1];
            int completions = 0;
            var (handle, read, end) = Make(kind, go, sprite, box);
            handle.OnComplete(() => completions++);
            host.RunFor(0.5f);

            // Kill finds a tween by its target: the sprite for colour kinds, the transform for
            // movement. A value tween writes through a delegate and has no such object, so it is
            // given one by hand on the next line.
            object target = kind is "fade" or "tint" ? sprite : kind == "value" ? go : go.transform;
            if (kind == "value") handle.SetTarget(go);
            int killed = Tween.Kill(target, complete);
            var atKill = read();
            // A further second would let a tween that survived the kill move the value away from
            // atKill.
            host.RunFor(1f);

            Assert.Equal(1, killed);
            Assert.Equal(atKill, read());
            // Completing jumps to the end value and fires the callback once; a plain kill half way
            // leaves the value short of the end and fires nothing.
            Assert.Equal(complete, end.Equals(read()));
            Assert.Equal(complete ? 1 : 0, completions);
        }
    }

    [Fact]
    public void Killing_a_game_object_kills_the_tweens_of_its_transform_and_components_but_hiding_it_stops_none()
    {
        var (host, go, sprite) = World();
        var move = Tween.LocalMove(go.transform, new Vector3(9, 9, 0), 1f);
        var fade = Tween.Fade(sprite, 0f, 1f);
        go.SetActive(false);
        host.RunFor(0.25f);
        Assert.True(move.isActive && fade.isActive);

        // One tween targets the transform and the other the sprite, yet killing by game object
        // counts both.
        Assert.Equal(2, Tween.Kill(go));
        Assert.False(move.isActive || fade.isActive);
    }

    /// <summary>
    /// Each pass moves x from 0 to 10. Two yoyo passes end back at 0 and three at 10, while three
    /// incremental passes add up to 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopType type, int loops, float expectedEnd)
    {
        var (host, go, _) = World();
        go.transform.localPosition = Vector3.Zero;
        int completions = 0;
        Tween.LocalMove(go.transform, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        // The extra 0.2 seconds go past the last pass, so the single completion covers the whole
        // set of loops and not each one.
        host.RunFor(loops * 0.5f + 0.2f);

        Assert.Equal(expectedEnd, go.transform.localPosition.X, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_at_the_end_of_its_delay_and_an_unscaled_one_ignores_the_time_scale()
    {
        var (host, go, _) = World();
        go.transform.localPosition = Vector3.Zero;
        Tween.LocalMove(go.transform, new Vector3(10, 0, 0), 1f).SetDelay(1f).SetEase(Ease.Linear);
        host.RunFor(0.5f);
        // Moves the target during the delay. From 4 to 10 the half-way point is 7; a start value
        // taken at creation would give 5.
        go.transform.localPosition = new Vector3(4, 0, 0);
        host.RunFor(0.5f);
        Assert.Equal(4f, go.transform.localPosition.X, 1);
        host.RunFor(0.5f);
        Assert.Equal(7f, go.transform.localPosition.X, 1);

        // Game time stands still from here, so only the unscaled tween can advance, driven by real
        // time.
        GameTime.timeScale = 0f;
        float seen = 0;
        Tween.Value(0, 1, 1f, v => seen = v).SetUnscaled().SetEase(Ease.Linear);
        host.RunForReal(0.5f);
        Assert.Equal(0.5f, seen, 1);
    }

    private sealed class Walker : Component
    {
        public override void FixedUpdate() => transform.localPosition += new Vector3(-1f * GameTime.fixedDeltaTime, 0, 0);
    }

    [Fact]
    public void A_one_axis_move_leaves_the_other_axes_to_whoever_else_moves_them()
    {
        var (host, go, _) = World();
        go.AddComponent<Walker>();
        host.Step(0f);

        Tween.MoveY(go.transform, 2.5f, 1f).SetEase(Ease.Linear);
        host.RunFor(2f);

        Assert.Equal(2.5f, go.transform.position.Y, 3);
        // Two seconds at one unit per second take x from 101 to 99. A MoveY that rewrote the whole
        // position would hold x back during its own second and end near 100.
        Assert.Equal(101f - 2f, go.transform.position.X, 1);
    }

    /// <summary>
    /// The first tween is over before the second starts, so its node is free to be taken again. If
    /// the old handle still reached it, Kill would stop the rotation short of 50 and SetLoops(-1)
    /// would keep the second tween active after 1.1 seconds.
    /// </summary>
    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_node()
    {
        var (host, go, _) = World();
        var first = Tween.Rotate(go.transform, 10f, 0.1f);
        host.RunFor(0.2f);
        var second = Tween.Rotate(go.transform, 50f, 1f);
        first.Kill();
        first.SetLoops(-1);
        host.RunFor(1.1f);
        Assert.False(second.isActive);
        Assert.Equal(50f, go.transform.localRotation, 3);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Back and elastic curves overshoot, so the middle value may lie outside 0 to 1.
        Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
    }

    [Fact]
    public void Unloading_a_scene_kills_the_tweens_of_its_objects()
    {
        var (host, go, sprite) = World();
        int completions = 0;
        Tween.Fade(sprite, 0f, 1f).OnComplete(() => completions++);
        // "TEST" is the scene name Boot uses by default. The tweens are killed without completing,
        // so the callback stays silent.
        host.World.Scenes.Unload("TEST");
        host.RunFor(2f);
        Assert.Equal(0, host.World.Tweens.Count);
        Assert.Equal(0, completions);
    }
}
