/*
 * Pins down what one engine frame does with time: the order of its phases, how many fixed steps it
 * runs, and how game time and real time advance. Each test boots a small world, drives it through
 * the host with chosen real-time deltas, then compares a log or a step counter. GameTime and Input
 * are static, so the class shares the "engine" collection, whose tests do not run in parallel with
 * each other.
 */
using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class FrameTests
{
    /// <summary>
    /// Adds the three phases Recorder does not log by itself. The tween lasts 100 seconds so that
    /// it is still running, and logging, in the frame under test.
    /// </summary>
    private sealed class OrderProbe : Recorder
    {
        public override void Start()
        {
            base.Start();
            StartCoroutine(EveryFrame());
            StartCoroutine(AtEndOfFrame());
            Tween.Value(0f, 1f, 100f, _ => log?.Add("tween"));
        }

        private IEnumerator EveryFrame()
        {
            while (true) { log?.Add("sequence"); yield return null; }
        }

        private IEnumerator AtEndOfFrame()
        {
            while (true) { yield return Wait.EndOfFrame; log?.Add("endOfFrame"); }
        }
    }

    [Fact]
    public void One_frame_runs_input_fixed_steps_triggers_frame_callbacks_sequences_tweens_then_end_of_frame()
    {
        var log = new List<string>();
        GameObject? mover = null;
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            TestWorld.Button(canvas, "Go", Vector2.Zero, new Vector2(100, 100), () =>
            {
                log.Add("click");
                // Moves the mover from x = 50 onto the probe. Since input comes before the fixed
                // steps, the trigger fires in the same frame as the click.
                mover!.transform.localPosition = Vector3.Zero;
            });
            var probe = new GameObject("Probe");
            probe.AddComponent<BoxCollider2D>();
            probe.AddComponent<OrderProbe>().log = log;
            mover = new GameObject("Mover");
            mover.transform.localPosition = new Vector3(50, 0, 0);
            mover.AddComponent<CircleCollider2D>();
        });
        // The first frame gets Start out of the way and the second sees the pointer go down. The
        // log is cleared after that, so only the frame that sees the release, and so the click, is
        // compared.
        host.Step(0.05f);
        Input.SetPointer(Vector2.Zero, true);
        host.Step(0.05f);
        Input.SetPointer(Vector2.Zero, false);
        log.Clear();

        host.Step(0.05f);

        Assert.Equal(new[] { "click", "fixed", "trigger:Mover", "update", "late", "sequence", "tween", "endOfFrame" }, log);
    }

    /// <summary>
    /// Steps follow game seconds, which are real seconds times the scale: 3 x 1 s gives 60 steps, 3
    /// x 1/3 s gives 20, and a scale of 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 20)]
    [InlineData(3f, 1f, 60)]
    [InlineData(3f, 1f / 3f, 20)]
    [InlineData(0.5f, 2f, 20)]
    [InlineData(0f, 1f, 0)]
    public void A_game_second_has_twenty_fixed_steps_whatever_the_time_scale(float timeScale, float realSeconds, int expectedSteps)
    {
        Recorder? r = null;
        var host = TestWorld.Boot(_ => r = new GameObject("R").AddComponent<Recorder>());
        // A frame of zero length lets the object start without running a fixed step.
        host.Step(0f);
        GameTime.timeScale = timeScale;
        int before = r!.fixedSteps;

        host.RunForReal(realSeconds);

        Assert.Equal(expectedSteps, r.fixedSteps - before);
    }

    [Theory]
    [InlineData(int.MaxValue, 1f, 20)]
    [InlineData(4, 1f, 4)]
    [InlineData(4, 3f, 4)]
    public void A_long_frame_runs_every_step_unless_the_window_caps_them_and_game_time_skips_with_the_steps(int cap, float timeScale, int expectedSteps)
    {
        Recorder? r = null;
        var host = TestWorld.Boot(_ => r = new GameObject("R").AddComponent<Recorder>());
        host.Step(0f);
        host.World.maxFixedStepsPerFrame = cap;
        GameTime.timeScale = timeScale;

        // One game second in a single frame, so 20 steps of 0.05 s are due at either scale. With a
        // cap of 4 only 0.2 s of game time passes, yet the real clock still advances by the whole
        // frame.
        host.Step(1f / timeScale);

        Assert.Equal(expectedSteps, r!.fixedSteps);
        Assert.Equal(expectedSteps * GameTime.fixedDeltaTime, GameTime.time, 3);
        Assert.Equal(1f / timeScale, GameTime.realtimeSinceStartup, 3);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.05f, float.NaN)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_broken_clock_reading_or_time_scale_counts_as_no_time_and_the_clock_carries_on(float realDelta, float timeScale)
    {
        Recorder? r = null;
        var host = TestWorld.Boot(_ => r = new GameObject("R").AddComponent<Recorder>());
        host.Step(0f);
        GameTime.timeScale = timeScale;
        host.Step(realDelta);
        Assert.Equal(0, r!.fixedSteps);

        GameTime.timeScale = 1f;
        host.RunForReal(1f);

        // Exactly 20 steps shows that the bad frame left nothing behind in the clock, neither a
        // NaN nor a time debt.
        Assert.Equal(20, r.fixedSteps);
    }

    [Fact]
    public void Game_time_follows_the_time_scale_and_real_time_does_not()
    {
        var host = TestWorld.Boot(_ => { });
        GameTime.timeScale = 3f;
        host.RunForReal(2f);
        Assert.Equal(6.0, GameTime.time, 3);
        Assert.Equal(2.0, GameTime.realtimeSinceStartup, 3);
        // RunFor counts game seconds where RunForReal counts real ones, so this adds 3 to the 6
        // already reached.
        host.RunFor(3f);
        Assert.Equal(9.0, GameTime.time, 2);
    }
}
