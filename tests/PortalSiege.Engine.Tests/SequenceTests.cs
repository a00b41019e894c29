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
        Assert.Equal(4, t.ticks);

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
        public long resumedAtFrame = -1;
        public IEnumerator WaitThen(object wait)
        {
            yield return wait;
            resumedAtFrame = GameTime.frameCount;
        }
    }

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

        Assert.InRange(w.resumedAtFrame, expectedFrame, expectedFrame + 1);

        static IEnumerator Nested()
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_sequence_cannot_start_on_a_hidden_owner()
    {
        Ticker? t = null;
        TestWorld.Boot(_ => { t = new GameObject("T").AddComponent<Ticker>(); t.gameObject.SetActive(false); });
        var seq = t!.StartCoroutine(t.Count());
        Assert.False(seq.isRunning);
        Assert.Equal(0, t.ticks);
    }
}
