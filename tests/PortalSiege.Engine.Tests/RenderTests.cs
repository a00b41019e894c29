/*
 * Covers what reaches the screen: the draw order of renderers, the frames and events of the sprite
 * animator, and the mapping between world and canvas positions. Each test builds its objects in
 * the boot callback, changes them through their public members and reads the result from the
 * render list, the sprite name or the camera. No window or drawing is involved.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class RenderTests
{
    [Fact]
    public void Shown_renderers_come_in_order_of_sorting_order_then_depth_then_creation()
    {
        var made = new Dictionary<string, GameObject>();
        var host = TestWorld.Boot(_ =>
        {
            // Created in a deliberately mixed order. Within one sorting order the larger z comes
            // first, so "far" at 10 leads and "near" at -1 is last, while "front" at z 0 still
            // follows them because its sorting order is 5.
            foreach (var (name, order, z) in new[] { ("front", 5, 0f), ("far", 0, 10f), ("near", 0, -1f), ("tieA", 0, 0f), ("tieB", 0, 0f), ("hidden", 9, 0f) })
            {
                var go = new GameObject(name);
                go.transform.localPosition = new Vector3(0, 0, z);
                go.AddComponent<SpriteRenderer>().sortingOrder = order;
                made[name] = go;
            }
            made["hidden"].SetActive(false);
            var parent = new GameObject("parent");
            parent.SetActive(false);
            new GameObject("child", parent.transform).AddComponent<WorldText>();
            made["parent"] = parent;
        });
        // Reads the list afresh at each call, so the same helper shows the order before and after
        // the changes.
        string Order() => string.Join(" ", host.World.Render.Sorted().Select(r => r.name));

        Assert.Equal("far tieA tieB near front", Order());
        made["parent"].SetActive(true);
        made["tieA"].SetActive(false);
        made["tieA"].SetActive(true);
        made["front"].GetComponent<SpriteRenderer>()!.enabled = false;
        // The child has the same order and depth as the ties but was created later, so it follows
        // them. Hiding and showing tieA does not cost it its place: ties go by creation, not by
        // when an object was last shown.
        Assert.Equal("far tieA tieB child near", Order());
        host.World.Scenes.Unload("TEST");
        Assert.Empty(host.World.Render.Sorted());
    }

    [Fact]
    public void The_animator_switches_on_triggers_fires_frame_events_and_moves_on_when_a_state_ends()
    {
        Animator? anim = null;
        var events = new List<string>();
        var host = TestWorld.Boot(_ =>
        {
            var go = new GameObject("Unit");
            var sprite = go.AddComponent<SpriteRenderer>();
            anim = go.AddComponent<Animator>();
            anim.AddState("idle", new[] { "idle_0", "idle_1" }, 10f)
                .AddState("attack", new[] { "atk_0", "atk_1", "atk_2" }, 10f, loop: false, next: "idle")
                .AddTransition("Attack", "attack")
                .AddEvent("attack", 0, "windup")
                .AddEvent("attack", 2, "fire");
            anim.onEvent = events.Add;
        });
        var sprite = anim!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("idle_0", sprite.sprite);
        // At 10 frames per second one image lasts 0.1 s.
        host.RunFor(0.1f);
        Assert.Equal("idle_1", sprite.sprite);

        anim.SetTrigger("Attack");
        // The trigger takes effect at once: image and frame 0 event are there before any further
        // frame has run.
        Assert.Equal("atk_0", sprite.sprite);
        Assert.Equal(new[] { "windup" }, events);
        host.RunFor(0.2f);
        Assert.Equal("atk_2", sprite.sprite);
        Assert.Equal(new[] { "windup", "fire" }, events);
        // The third attack image has now had its 0.1 s. The state does not loop, so the animator
        // goes on to its next state, "idle".
        host.RunFor(0.1f);
        Assert.True(anim.IsInState("idle"));
        anim.SetTrigger("Unknown");
        Assert.True(anim.IsInState("idle"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(9.6f, 5.4f, 960f, 540f)]
    [InlineData(-4.8f, 0f, -480f, 0f)]
    public void The_camera_maps_its_view_onto_the_canvas_with_its_shake(float wx, float wy, float cx, float cy)
    {
        Camera2D? cam = null;
        TestWorld.Boot(_ => { cam = new GameObject("Cam").AddComponent<Camera2D>(); new GameObject("Other").AddComponent<Camera2D>(); });
        Assert.Same(cam, Camera2D.main);
        // Position (1, 1) and shake (-1, -1) cancel out, so the view is centred on the world
        // origin and one world unit is 100 canvas units: 9.6 becomes 960. Leaving the shake out
        // would move the results by 100.
        cam!.transform.localPosition = new Vector3(1, 1, -10);
        cam.shakeOffset = new Vector2(-1, -1);
        Assert.Equal(new Vector2(cx, cy), cam.WorldToCanvas(new Vector3(wx, wy, 0)));
        var back = cam.CanvasToWorld(new Vector2(cx, cy));
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }
}
