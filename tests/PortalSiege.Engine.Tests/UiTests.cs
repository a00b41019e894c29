/*
 * Checks tapping, draw order, layout, scrolling, sliders and alpha of the canvas widgets. Build
 * makes one shared layout for the click and order tests, whose buttons write their names to a list
 * when clicked; the remaining tests build small scenes of their own. Pointer input is either a
 * whole gesture through the host or set by hand, with a step after each change so that the UI sees
 * it. Positions are in canvas units with the origin at the centre.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class UiTests
{
    /// <summary>
    /// The fields are filled by the boot callback, hence null! until then. The clicks list keeps
    /// names in the order the clicks came.
    /// </summary>
    private sealed class Field
    {
        public readonly List<string> clicks = new();
        public Button wide = null!, small = null!, clipped = null!;
        public GameObject popup = null!, clipPanel = null!;
        public Label caption = null!;
    }

    // A wide button at the centre; a small one on top of it at depth 1; a hidden popup that covers everything
    // when shown; a clipping panel at the right whose button pokes out of it.
    private static (HeadlessHost host, Field f) Build()
    {
        var f = new Field();
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            // Wide covers x -200 to 200 and Small x 120 to 180, so a tap at (150, 0) lies on both
            // and the depth decides.
            f.wide = TestWorld.Button(canvas, "Wide", Vector2.Zero, new Vector2(400, 100), () => f.clicks.Add("Wide"));
            f.small = TestWorld.Button(canvas, "Small", new Vector2(150, 0), new Vector2(60, 60), () => f.clicks.Add("Small"));
            f.small.depth = 1;
            f.wide.depth = 0;
            var labelGo = new GameObject("Caption", f.small.transform);
            f.caption = labelGo.AddComponent<Label>();
            // The caption is far larger than its button and covers (150, 200), where a tap must
            // still click nothing: a label's size does not widen the button it belongs to.
            f.caption.size = new Vector2(600, 600);
            f.popup = new GameObject("Popup", canvas.transform);
            var cover = f.popup.AddComponent<UISprite>();
            cover.size = new Vector2(1920, 1080);
            // Makes the cover catch taps, so the buttons beneath it are blocked while the popup is
            // shown.
            cover.raycastTarget = true;
            f.popup.GetComponent<UISprite>()!.depth = 10;
            TestWorld.Button(f.popup, "Close", new Vector2(0, -300), new Vector2(100, 100), () => f.clicks.Add("Close"));
            f.popup.SetActive(false);
            f.clipPanel = new GameObject("Clip", canvas.transform);
            f.clipPanel.transform.localPosition = new Vector3(700, 300, 0);
            var panel = f.clipPanel.AddComponent<Panel>();
            panel.clip = true;
            panel.size = new Vector2(100, 100);
            // The button spans x 710 to 810 and its panel 650 to 750, which leaves only 710 to 750
            // open to taps. That is why 730 clicks and 790 does not.
            f.clipped = TestWorld.Button(f.clipPanel, "Clipped", new Vector2(60, 0), new Vector2(100, 100), () => f.clicks.Add("Clipped"));
        });
        return (host, f);
    }

    [Theory]
    [InlineData(-150f, 0f, "Wide")]
    [InlineData(150f, 0f, "Small")]
    [InlineData(175f, 25f, "Small")]
    [InlineData(150f, 200f, "")]
    [InlineData(730f, 300f, "Clipped")]
    [InlineData(790f, 300f, "")]
    public void A_tap_clicks_the_topmost_button_under_it_within_its_clip(float x, float y, string expected)
    {
        var (host, f) = Build();
        host.Tap(new Vector2(x, y));
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, f.clicks);
    }

    /// <summary>
    /// A button that is not interactable still blocks the one beneath it, so nothing is clicked,
    /// whereas a disabled or hidden one lets the tap through to Wide.
    /// </summary>
    [Theory]
    [InlineData("popup shown", "Close")]
    [InlineData("button hidden", "Wide")]
    [InlineData("parent hidden", "")]
    [InlineData("not interactable", "")]
    [InlineData("disabled", "Wide")]
    public void Hidden_disabled_and_covered_buttons_are_not_clicked(string change, string expected)
    {
        var (host, f) = Build();
        switch (change)
        {
            case "popup shown": f.popup.SetActive(true); break;
            case "button hidden": f.small.gameObject.SetActive(false); break;
            // The parent of Wide is the canvas, so this hides the whole layout.
            case "parent hidden": f.wide.transform.parent!.gameObject.SetActive(false); break;
            case "not interactable": f.small.interactable = false; break;
            case "disabled": f.small.enabled = false; break;
        }
        host.Tap(new Vector2(150, 0));
        // The second tap falls on Close, which may answer only while the popup is shown. In that
        // case the first tap hits the cover and adds nothing.
        host.Tap(new Vector2(0, -300));
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, f.clicks);
    }

    [Fact]
    public void A_press_and_a_release_over_different_buttons_click_neither()
    {
        var (host, f) = Build();
        Input.SetPointer(new Vector2(-150, 0), true);
        host.Step();
        Assert.True(f.wide.isPressed);
        Assert.True(host.World.UI.pointerCaptured);
        // The pointer slides to Small while still held down, so the press belongs to Wide and the
        // release happens over Small.
        Input.SetPointer(new Vector2(150, 0), true);
        host.Step();
        Input.SetPointer(new Vector2(150, 0), false);
        host.Step();
        Assert.Empty(f.clicks);
        Assert.False(f.wide.isPressed);
    }

    [Fact]
    public void The_draw_order_walks_parents_before_children_and_siblings_by_depth()
    {
        var (host, f) = Build();
        f.popup.SetActive(true);
        var names = host.World.UI.Refresh().Select(w => w.name + ":" + w.GetType().Name).ToArray();
        // Clip was created last but comes before Small and Popup, which have depths 1 and 10.
        // Clipped follows its panel at once, since a widget's children are walked before its next
        // sibling.
        Assert.Equal(new[] { "Wide:Button", "Clip:Panel", "Clipped:Button", "Small:Button", "Caption:Label", "Popup:UISprite", "Close:Button" }, names);
        Assert.True(f.clipped.hasClip);
        // The clip is the panel's own rectangle, given as corner and size: 700 - 50 and 300 - 50.
        Assert.Equal(new Rect(650, 250, 100, 100), f.clipped.clipRect);
    }

    /// <summary>
    /// With a centre pivot the left edge is 200 - 110 = 90, and at double width 200 - 220 = -20. A
    /// flip about a left pivot sends the widget leftwards, again to -20. A pivot of y 1 puts the
    /// lower edge at 90 - 40 = 50.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f, 90f, 70f, 220f, 40f)]
    [InlineData(2f, 1f, 0.5f, 0.5f, -20f, 70f, 440f, 40f)]
    [InlineData(-1f, 1f, 0f, 0f, -20f, 90f, 220f, 40f)]
    [InlineData(1f, 1f, 0f, 1f, 200f, 50f, 220f, 40f)]
    public void A_widget_rectangle_follows_parents_pivot_scale_and_flip(float sx, float sy, float px, float py, float ex, float ey, float ew, float eh)
    {
        Label? label = null;
        TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            var parent = new GameObject("P", canvas.transform);
            parent.transform.localPosition = new Vector3(100, 50, 0);
            parent.transform.localScale = new Vector3(2, 2, 1);
            label = new GameObject("L", parent.transform).AddComponent<Label>();
            label.transform.localPosition = new Vector3(50, 20, 0);
            label.transform.localScale = new Vector3(sx, sy, 1);
            label.size = new Vector2(110, 20);
            label.pivot = new Vector2(px, py);
        });
        // The label sits at (200, 90); the parent's scale makes it 220 × 40 before its own scale; a flip mirrors the pivot.
        Assert.Equal(new Rect(ex, ey, ew, eh), label!.GetCanvasRect());
    }

    [Fact]
    public void Dragging_a_scroll_list_scrolls_it_without_clicking_and_a_spring_settles_on_its_target()
    {
        ScrollList? list = null;
        Transform? content = null;
        int clicks = 0;
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            var view = new GameObject("List", canvas.transform);
            list = view.AddComponent<ScrollList>();
            list.size = new Vector2(400, 400);
            // With a view of 400 the furthest offset is 1000 - 400 = 600.
            list.contentLength = 1000;
            content = new GameObject("Content", view.transform).transform;
            list.content = content;
            TestWorld.Button(content.gameObject, "Item", Vector2.Zero, new Vector2(300, 100), () => clicks++);
        });
        // The drag starts on the Item button, so the press lands there, but the movement must turn
        // it into a scroll and cancel the click.
        host.Drag(new Vector2(0, 0), new Vector2(0, 100), 1);
        Assert.Equal(0, clicks);
        Assert.Equal(100f, list!.offset, 1);
        Assert.Equal(100f, content!.localPosition.Y, 1);

        // A target beyond the end is clamped, so the spring settles at 600.
        list.SpringTo(5000);
        host.RunForReal(2f);
        Assert.Equal(600f, list.offset, 1);
        Assert.False(list.isSpringing);

        // A softer spring of its own (strength 1) is still on its way after the default one would have settled.
        list.SpringTo(0, 1f);
        host.RunForReal(1f);
        // After one second the offset should be between a quarter and a half of the 600 it started
        // from.
        Assert.InRange(list.offset, 150f, 300f);
        host.RunForReal(10f);
        Assert.Equal(0f, list.offset, 1);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_its_value()
    {
        Slider? slider = null;
        var seen = new List<float>();
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            var go = new GameObject("Slider", canvas.transform);
            slider = go.AddComponent<Slider>();
            slider.size = new Vector2(200, 40);
            // The test never hands this sprite to the slider, yet reads it through slider.fill
            // below, so the slider has to find it among its children.
            var fill = new GameObject("Fill", go.transform).AddComponent<UISprite>();
            fill.type = UISpriteType.Filled;
            slider.onValueChanged = seen.Add;
        });
        Input.SetPointer(new Vector2(-50, 0), true);
        host.Step();
        Input.SetPointer(new Vector2(500, 0), true);
        host.Step();
        Input.SetPointer(new Vector2(500, 0), false);
        host.Step();
        // The slider spans x -100 to 100, so -50 gives 50 / 200 = 0.25, and 500 is clamped to 1.
        // The release changes no value and reports nothing.
        Assert.Equal(new[] { 0.25f, 1f }, seen);
        Assert.Equal(1f, slider!.fill!.fillAmount);
    }

    [Fact]
    public void A_panel_alpha_reaches_every_widget_under_it()
    {
        Label? inner = null;
        Panel? panel = null;
        var host = TestWorld.Boot(_ =>
        {
            var canvas = TestWorld.Canvas();
            panel = new GameObject("Panel", canvas.transform).AddComponent<Panel>();
            // Group carries no widget of its own, so the panel's alpha has to pass through a plain
            // object to reach the text.
            inner = new GameObject("Text", new GameObject("Group", panel.transform).transform).AddComponent<Label>();
            inner.color = new Color(1, 1, 1, 0.5f);
        });
        panel!.alpha = 0.5f;
        host.World.UI.Refresh();
        // The label's 0.5 times the panel's 0.5, worked out by the Refresh above.
        Assert.Equal(0.25f, inner!.effectiveAlpha, 4);
    }
}
