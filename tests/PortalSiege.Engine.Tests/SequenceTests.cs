/*
 * Tests coroutines run by components: when they stop, what they can wait for, and which clock a
 * wait is measured on. A sequence runs up to its first yield inside StartCoroutine and is then
 * resumed by the frames the host steps. Hiding or disabling its owner ends it for good. Expected
 * frame numbers follow from GameTime, which is static, so the class belongs to the "engine"
 * collection.
 */
using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class SequenceTests
{
    private sealed class Ticker : Component
    {
        public int ticks;
        public IEnumerator Count()
        {
            // The tick comes before the yield, so starting the sequence already counts one.
            while (true) { ticks++; yield return null; }
        }
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("disable")]
    [InlineData("handle")]
    public void A_sequence_stops_when_its_owner_is_hidden_or_by_its_handle_and_a_reshow_does_not_revive_it(string how)
    {
        Ticker? t = null;
        var host = TestWorld.Boot(_ =>
        {
            var parent = new GameObject("Parent");
            t = new GameObject("Owner", parent.transform).AddComponent<Ticker>();
        });
        var seq = t!.StartCoroutine(t.Count());
        host.RunFrames(3);
        // One tick from the start and one for each of the three frames.
        Assert.Equal(4, t.ticks);

        // The owner is active and enabled again after the first three cases, so an unchanged count
        // proves that the sequence was ended and not merely paused.
        switch (how)
        {
            case "hide": t.gameObject.SetActive(false); t.gameObject.SetActive(true); break;
            case "hide parent": t.transform.parent!.gameObject.Reshow(); break;
            case "disable": t.enabled = false; t.enabled = true; break;
            case "handle": seq.Stop(); break;
        }
        host.RunFrames(5);

        Assert.Equal(4, t.ticks);
        Assert.False(seq.isRunning);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 if the wait never ends, which falls outside the expected range.
        /// </summary>
        public long resumedAtFrame = -1;
        public IEnumerator WaitThen(object wait)
        {
            yield return wait;
            resumedAtFrame = GameTime.frameCount;
        }
    }

    /// <summary>
    /// At scale 2 one game second takes half a real second, or 30 frames, while one real second
    /// takes 60. The nested case adds two half game seconds and also lands on 30.
    /// </summary>
    [Theory]
    [InlineData("game", 30)]
    [InlineData("real", 60)]
    [InlineData("until", 10)]
    [InlineData("nested", 30)]
    public void Waits_count_game_time_real_time_or_a_condition(string kind, int expectedFrame)
    {
        Waiter? w = null;
        var host = TestWorld.Boot(_ => w = new GameObject("W").AddComponent<Waiter>());
        GameTime.timeScale = 2f;
        object wait = kind switch
        {
            "game" => Wait.Seconds(1f),
            "real" => Wait.Realtime(1f),
            "until" => Wait.Until(() => GameTime.frameCount >= 10),
            _ => Nested(),
        };
        w!.StartCoroutine(w.WaitThen(wait));

        host.RunFrames(100);

        // One frame of slack, since summed frame times may fall just short of the wait's end.
        Assert.InRange(w.resumedAtFrame, expectedFrame, expectedFrame + 1);

        // Yielding another enumerator runs it to its end before the outer sequence goes on.
        static IEnumerator Nested()
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(0.5f);
        }
    }

    private sealed class StepStarter : Component
    {
        public readonly List<double> stepTimes = new();
        public double resumedAt = -1;
        public override void FixedUpdate()
        {
            stepTimes.Add(GameTime.time);
            // Starts the wait inside the third step, in the middle of a frame that still has its
            // later phases to run.
            if (GameTime.fixedStepCount == 3) StartCoroutine(WaitFromHere());
        }

        private IEnumerator WaitFromHere()
        {
            yield return Wait.Seconds(0.1f);
            resumedAt = GameTime.time;
        }
    }

    [Fact]
    public void Inside_a_fixed_step_the_clock_reads_the_steps_time_and_a_wait_counts_from_it()
    {
        StepStarter? s = null;
        var host = TestWorld.Boot(_ => s = new GameObject("S").AddComponent<StepStarter>());
        host.Step(0f);
        GameTime.timeScale = 3f;

        host.Step(1f / 20f); // three steps in one frame
        host.Step(1f / 60f); // 0.05 s of game time later
        host.Step(1f / 60f);

        // The first step reads 0.0 and each later one 0.05 more. Steps that share a frame thus see
        // different times, not the time of the frame.
        Assert.Equal(new[] { 0.0, 0.05, 0.1, 0.15, 0.2 }, s!.stepTimes.Select(t => Math.Round(t, 4)));
        Assert.Equal(0.25, Math.Round(GameTime.time, 4));
        // Started in the third step (game time 0.1): 0.1 s later is 0.2, reached by the second frame's end.
        Assert.Equal(0.2, Math.Round(s.resumedAt, 4));
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_hidden_owner()
    {
        Ticker? t = null;
        TestWorld.Boot(_ => { t = new GameObject("T").AddComponent<Ticker>(); t.gameObject.SetActive(false); });
        var seq = t!.StartCoroutine(t.Count());
        Assert.False(seq.isRunning);
        // Zero ticks shows that not even the part before the first yield ran.
        Assert.Equal(0, t.ticks);
    }
}
