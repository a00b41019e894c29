/*
 * Fixes the order in which components receive their callbacks when objects are created, hidden,
 * shown, reloaded and unloaded, and when scene loads take effect. Most tests boot a scene named
 * TEST, change the active state of its objects between or during frames, and compare the log a
 * Recorder wrote. Small private components stand for the usual users of these rules: a singleton,
 * a pool and a spawner. World, clock and log are shared static state, hence the "engine"
 * collection.
 */
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class LifecycleTests
{
    private sealed class Manager : Component
    {
        public static Manager? me;
        public static int awakes;
        public override void Awake() { me = this; awakes++; }
        /// <summary>
        /// The comparison keeps an old instance from clearing the reference when a newer one has
        /// already registered itself.
        /// </summary>
        public override void OnDestroy() { if (me == this) me = null; }
    }

    [Fact]
    public void Awake_runs_for_hidden_objects_and_a_reload_registers_singletons_again()
    {
        Manager.awakes = 0;
        var host = TestWorld.Boot(_ =>
        {
            var root = new GameObject("Root");
            // Hidden before the child exists, so the manager is never active in the hierarchy and
            // its Awake can only come from the load itself.
            root.SetActive(false);
            new GameObject("Manager", root.transform).AddComponent<Manager>();
        });
        var first = Manager.me;
        Assert.NotNull(first);
        Assert.False(first!.gameObject.activeInHierarchy);

        host.World.Scenes.Reload("TEST");

        // One Awake from the boot and one from the reload. The counter is static and is therefore
        // reset at the top of the test.
        Assert.Equal(2, Manager.awakes);
        Assert.NotNull(Manager.me);
        Assert.NotSame(first, Manager.me);
        Assert.Same(Manager.me, host.World.Scenes.Find("Manager")!.GetComponent<Manager>());
    }

    private sealed class PoolMaker : Component
    {
        /// <summary>
        /// Creates its children while the scene is still waking. The third slot is hidden only
        /// after its Recorder was added, so it must wake like the others but get no update.
        /// </summary>
        public readonly List<Recorder> made = new();
        public override void Awake()
        {
            for (int i = 0; i < 3; i++)
            {
                var slot = new GameObject("Slot" + Inv.S(i), transform);
                made.Add(slot.AddComponent<Recorder>());
                if (i == 2) slot.SetActive(false);
            }
        }
    }

    [Fact]
    public void Objects_a_component_makes_in_its_awake_wake_in_the_same_load_and_one_made_in_play_is_reported()
    {
        PoolMaker? maker = null;
        var host = TestWorld.Boot(_ => maker = new GameObject("Pool").AddComponent<PoolMaker>());

        host.Step();

        Assert.All(maker!.made, r => Assert.Equal(1, r.awakes));
        Assert.Equal(new[] { 1, 1, 0 }, maker.made.Select(r => r.updates));
        Assert.Same(host.World.Scenes.GetScene("TEST"), maker.made[2].gameObject.scene);
        // Objects made during the load must not trigger the warning that the object "Late", made
        // after a frame has run, does trigger below.
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("\"Slot", StringComparison.Ordinal) && l.Contains("was made during play", StringComparison.Ordinal));

        _ = new GameObject("Late");
        Assert.Contains(Log.RecentLines(), l => l.Contains("\"Late\" was made during play", StringComparison.Ordinal));
    }

    [Fact]
    public void Show_and_hide_callbacks_run_on_every_change_and_start_runs_once_before_the_first_update()
    {
        var log = new List<string>();
        GameObject? parent = null;
        Recorder? r = null;
        var host = TestWorld.Boot(_ =>
        {
            parent = new GameObject("Parent");
            r = new GameObject("Child", parent.transform).AddComponent<Recorder>();
            r.log = log;
        });
        host.Step();
        // Only the parent is switched, yet the child logs "disable" and "enable": the callbacks
        // follow the active state in the hierarchy, not the object's own flag.
        parent!.SetActive(false);
        parent.SetActive(true);
        host.Step();
        r!.gameObject.Reshow();
        host.World.Scenes.Unload("TEST");

        // One line per phase: first frame, parent hidden and shown plus second frame, Reshow,
        // unload. "start" is missing from the second line because it runs once per component, and
        // the unload disables before it destroys.
        Assert.Equal(new[]
        {
            "awake", "enable", "start", "update", "late",
            "disable", "enable", "update", "late",
            "disable", "enable",
            "disable", "destroy",
        }, log);
    }

    [Fact]
    public void A_component_shown_during_a_frame_gets_its_start_before_any_update()
    {
        Recorder? late = null;
        var host = TestWorld.Boot(_ =>
        {
            late = new GameObject("Late").AddComponent<Recorder>();
            late.gameObject.SetActive(false);
        });
        host.Step();
        // The log is attached after the first frame, so the awake and the hiding done during the
        // boot are not in it.
        late!.log = new List<string>();
        late.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "enable", "start", "update", "late" }, late.log);
    }

    private sealed class Spawner : Component
    {
        public GameObject? pooled;
        /// <summary>
        /// The pattern fails for null and for an object already shown, so the pooled object is
        /// activated in one step and left alone afterwards.
        /// </summary>
        public override void FixedUpdate() { if (pooled is { activeSelf: false }) pooled.SetActive(true); }
    }

    [Fact]
    public void A_component_shown_by_a_fixed_step_starts_before_the_next_step_of_the_same_frame()
    {
        Recorder? enemy = null;
        var host = TestWorld.Boot(_ =>
        {
            enemy = new GameObject("Enemy").AddComponent<Recorder>();
            enemy.gameObject.SetActive(false);
            new GameObject("Spawner").AddComponent<Spawner>().pooled = enemy.gameObject;
        });
        host.Step(0f);
        enemy!.log = new List<string>();
        GameTime.timeScale = 3f;

        // 0.05 s at scale 3 makes three fixed steps. The spawner shows the enemy in the first, so
        // the enemy starts before the second and logs "fixed" for the second and third only.
        host.Step(0.05f);

        Assert.Equal(new[] { "enable", "start", "fixed", "fixed", "update", "late" }, enemy.log);
    }

    [Fact]
    public void A_scene_load_asked_during_a_frame_happens_at_its_end_and_a_loaded_scene_is_not_built_twice()
    {
        int builds = 0;
        var host = TestWorld.Boot(_ => { });
        host.World.Scenes.Register("EXTRA", _ => { builds++; new GameObject("Extra"); });
        host.World.Scenes.LoadAsync("EXTRA");
        // LoadAsync only queues the scene, and its builder runs within the next Step. The later
        // Load finds EXTRA loaded and leaves the build count at 1, with TEST and EXTRA as the two
        // loaded scenes.
        Assert.Null(host.Find("Extra"));
        host.Step();
        Assert.NotNull(host.Find("Extra"));
        host.World.Scenes.Load("EXTRA");
        Assert.Equal(1, builds);
        Assert.Equal(2, host.World.Scenes.Loaded.Count);
    }
}
