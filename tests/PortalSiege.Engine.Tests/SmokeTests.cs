/*
 * Sends taps through the whole input path to check that just the topmost shown button under the
 * pointer reacts. The same point is tapped twice, with a larger button above it first hidden and
 * then shown.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class UiTapTests
{
    [Fact]
    public void A_tap_clicks_the_topmost_shown_button()
    {
        int clicks = 0;
        GameObject? hidden = null;
        var host = TestWorld.Boot(scene =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<UICanvas>();
            var b = new GameObject("Btn", canvas.transform);
            b.transform.localPosition = new Vector3(100, 0, 0);
            var button = b.AddComponent<Button>();
            button.size = new Vector2(200, 80);
            button.onClick = () => clicks++;
            hidden = new GameObject("Cover", canvas.transform);
            hidden.AddComponent<Button>().size = new Vector2(400, 400);
            // The cover lies over the tapped point and in front of the other button. It has no
            // click handler, yet once shown it must still keep the tap from the button behind it.
            hidden.GetComponent<Button>()!.depth = 5;
            hidden.SetActive(false);
        });
        host.Tap(new Vector2(150, 10));
        Assert.Equal(1, clicks);
        hidden!.SetActive(true);
        host.Tap(new Vector2(150, 10));
        Assert.Equal(1, clicks);
    }
}
