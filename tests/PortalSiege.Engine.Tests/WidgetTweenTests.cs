/*
 * Drives WidgetTween on a headless host and reads the result from the sprite or transform it
 * animates. Each test describes its tween in a callback given to Rig, which builds the widget
 * while the world boots, then steps the host and compares values at chosen moments. RunForReal
 * advances the clock that goes on under a zero time scale, while the delay test turns
 * ignoreTimeScale off and uses RunFor.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class WidgetTweenTests
{
    /// <summary>
    /// The setup runs inside the boot callback, straight after the component is added and before
    /// the test takes any step of its own. The callback also fills both locals, which is why they
    /// can be returned as non-null once Boot is back.
    /// </summary>
    private static (HeadlessHost host, WidgetTween tween, UISprite sprite) Rig(Action<WidgetTween> setUp)
    {
        WidgetTween? tween = null;
        UISprite? sprite = null;
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            var go = new GameObject("Glow", canvas.transform);
            sprite = go.AddComponent<UISprite>();
            tween = go.AddComponent<WidgetTween>();
            setUp(tween);
        });
        return (host, tween!, sprite!);
    }

    [Fact]
    public void A_tween_played_once_reaches_its_end_on_real_time_stops_and_replays_on_every_show()
    {
        int finished = 0;
        var (host, tween, sprite) = Rig(t =>
        {
            t.kind = WidgetTweenKind.Alpha; t.fromAlpha = 0f; t.toAlpha = 1f; t.duration = 0.5f; t.replayOnShow = true;
            t.onFinished = () => finished++;
        });
        GameTime.timeScale = 0f; // a paused battle does not hold up the UI

        host.RunForReal(0.25f);
        Assert.InRange(sprite.color.a, 0.4f, 0.6f);
        host.RunForReal(0.5f);
        Assert.Equal(1f, sprite.color.a);
        Assert.False(tween.isPlaying);
        Assert.Equal(1, finished);

        // Showing the widget again must put alpha back to its start at once, before any time
        // passes, and the second play must report its own finish.
        sprite.gameObject.Reshow();
        Assert.Equal(0f, sprite.color.a);
        host.RunForReal(0.6f);
        Assert.Equal(1f, sprite.color.a);
        Assert.Equal(2, finished);
    }

    [Theory]
    [InlineData(WidgetTweenStyle.Loop, 1.25f, 0.25f)]
    [InlineData(WidgetTweenStyle.PingPong, 1.25f, 0.75f)]
    [InlineData(WidgetTweenStyle.PingPong, 2.25f, 0.25f)]
    [InlineData(WidgetTweenStyle.Once, 1.25f, 1f)]
    public void Loops_start_over_and_ping_pong_goes_back_and_forth(WidgetTweenStyle style, float seconds, float expectedFactor)
    {
        var (host, tween, _) = Rig(t =>
        {
            t.kind = WidgetTweenKind.Position; t.style = style; t.from = Vector3.Zero; t.to = new Vector3(100, 0, 0); t.duration = 1f;
        });
        host.Step(0f);
        // Rounding keeps a float quotient just under a whole number from losing a step: 1.25 s is
        // 25 steps. Ping-pong at 1.25 is a quarter of the way back, so 0.75; at 2.25 it is going
        // forward again, so 0.25.
        for (int i = 0; i < (int)MathF.Round(seconds / 0.05f); i++) host.Step(0.05f);
        Assert.Equal(expectedFactor, tween.factor, 3);
        Assert.Equal(100f * expectedFactor, tween.transform.localPosition.X, 2);
    }

    [Fact]
    public void Play_reverse_goes_back_from_where_it_stands_and_a_delay_waits_first()
    {
        var (host, tween, _) = Rig(t =>
        {
            t.kind = WidgetTweenKind.Scale; t.from = Vector3.One; t.to = new Vector3(2, 2, 1); t.duration = 1f; t.delay = 0.5f;
            t.ignoreTimeScale = false;
        });
        host.RunFor(0.5f);
        Assert.Equal(0f, tween.factor, 3);
        // The delay is used up exactly, so 1.1 s covers the whole one-second tween with some to
        // spare.
        host.RunFor(1.1f);
        Assert.Equal(new Vector3(2, 2, 1), tween.transform.localScale);

        tween.PlayReverse();
        host.RunFor(0.5f);
        Assert.Equal(1.5f, tween.transform.localScale.X, 1);
        // Together the two reverse runs last 1.1 s, so the tween must stop at its start value and
        // not run past it.
        host.RunFor(0.6f);
        Assert.Equal(Vector3.One, tween.transform.localScale);
        Assert.False(tween.isPlaying);
    }
}
