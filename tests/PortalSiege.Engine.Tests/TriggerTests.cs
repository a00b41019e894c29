/*
 * Checks when trigger contacts begin, which layers may meet, and in what order contacts are
 * reported. The tests build bodies in the boot callback, then move, hide or relayer them between
 * host steps and read what the components on them recorded. The layer matrix is set after boot but
 * before the first step, so no contact is found under other rules. The last test compares the
 * engine with a plain check of every pair over many random steps.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Engine.Tests;

[Collection("engine")]
public sealed class TriggerTests
{
    /// <summary>
    /// Any name other than "box" gives a circle.
    /// </summary>
    private static Collider2D Shape(GameObject go, string shape) => shape == "box"
        ? go.AddComponent<BoxCollider2D>()
        : go.AddComponent<CircleCollider2D>();

    /// <summary>
    /// The mixed pair runs both ways round because A is created first, so each shape gets to be the
    /// earlier body.
    /// </summary>
    [Theory]
    [InlineData("box", "box")]
    [InlineData("circle", "circle")]
    [InlineData("box", "circle")]
    [InlineData("circle", "box")]
    public void Both_sides_get_one_enter_per_overlap_and_another_after_separating(string shapeA, string shapeB)
    {
        Recorder? a = null, b = null;
        var host = TestWorld.Boot(_ =>
        {
            var ga = new GameObject("A");
            Shape(ga, shapeA);
            a = ga.AddComponent<Recorder>();
            var gb = new GameObject("B");
            gb.transform.localPosition = new Vector3(5, 0, 0);
            Shape(gb, shapeB);
            b = gb.AddComponent<Recorder>();
        });
        // The shapes start apart, overlap from 0.9 to 0.3, part at 3 and meet again at 0.1.
        var path = new[] { 5f, 0.9f, 0.5f, 0.2f, 0f, 0.3f, 3f, 0.1f, 0.1f };
        var enters = new List<int>();
        foreach (var x in path)
        {
            b!.transform.localPosition = new Vector3(x, 0, 0);
            host.Step(0.05f);
            enters.Add(a!.triggers);
        }

        // The count rises only on the step where an overlap begins: to 1 at 0.9 and to 2 at the
        // first 0.1. Staying in contact, as on the last step, adds nothing.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 1, 2, 2 }, enters);
        Assert.Equal(a!.triggers, b!.triggers);
    }

    /// <summary>
    /// With false, B is hidden and shown between two steps, so no step ever sees it hidden; the old
    /// overlap must still be forgotten and a second enter reported.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_a_body_ends_its_overlap_and_showing_it_again_enters_again(bool hiddenForAStep)
    {
        Recorder? a = null;
        GameObject? b = null;
        var host = TestWorld.Boot(_ =>
        {
            a = new GameObject("A").AddComponent<Recorder>();
            a.gameObject.AddComponent<BoxCollider2D>();
            b = new GameObject("B");
            b.AddComponent<BoxCollider2D>();
        });
        // Both boxes sit at the origin, so this step gives the first enter.
        host.Step(0.05f);
        b!.SetActive(false);
        if (hiddenForAStep) host.Step(0.05f);
        b.SetActive(true);
        host.Step(0.05f);
        // One more step in contact shows that the second enter is not repeated.
        host.Step(0.05f);
        Assert.Equal(2, a!.triggers);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_layer_matrix_decides_which_layers_meet(bool collide, int expected)
    {
        Recorder? a = null;
        var host = TestWorld.Boot(_ =>
        {
            var ga = new GameObject("A") { layer = 3 };
            ga.AddComponent<CircleCollider2D>();
            a = ga.AddComponent<Recorder>();
            var gb = new GameObject("B") { layer = 5 };
            gb.AddComponent<CircleCollider2D>();
        });
        // The layers are passed as 5 and 3 while A is on 3 and B on 5, so the setting has to hold
        // in either order.
        host.World.Triggers.SetLayerCollision(5, 3, collide);
        host.Step(0.05f);
        Assert.Equal(expected, a!.triggers);
    }

    /// <summary>
    /// Hides its own object inside the callback, while further contacts of the same step may still
    /// be waiting.
    /// </summary>
    private sealed class SpentOnContact : Component
    {
        public override void OnTriggerEnter2D(Collider2D other) => gameObject.SetActive(false);
    }

    [Theory]
    [InlineData(false, "E1 E2 E3")]
    [InlineData(true, "E1")]
    public void Contacts_come_in_creation_order_whatever_the_positions_and_a_body_hidden_by_one_makes_no_more(bool shotIsSpent, string expected)
    {
        var log = new List<string>();
        var host = TestWorld.Boot(_ =>
        {
            // The creation order E1, E2, E3 matches neither the order from left to right nor the
            // distance from the shot, where E3 is nearest. A result sorted by position would
            // therefore fail.
            foreach (var (name, x) in new[] { ("E1", 0.4f), ("E2", -0.4f), ("E3", 0.1f) })
            {
                var e = new GameObject(name) { layer = 1 };
                e.transform.localPosition = new Vector3(x, 0, 0);
                e.AddComponent<BoxCollider2D>();
                var r = e.AddComponent<Recorder>();
                r.log = log;
            }
            var shot = new GameObject("Shot") { layer = 2 };
            shot.AddComponent<CircleCollider2D>().radius = 0.2f;
            if (shotIsSpent) shot.AddComponent<SpentOnContact>();
        });
        // The enemies overlap one another too; without this their mutual contacts would fill the
        // log.
        host.World.Triggers.SetLayerCollision(1, 1, false);

        host.Step(0.05f);

        var contacts = log.Where(l => l.StartsWith("trigger", StringComparison.Ordinal)).ToList();
        var hitEnemies = new List<string>();
        // The log lines name only the shot, so the enemies that were hit are found through their
        // own counters. With a spent shot this must be E1 alone.
        foreach (var go in host.World.AllObjects())
            if (go.GetComponent<Recorder>() is { triggers: > 0 }) hitEnemies.Add(go.name);
        Assert.Equal(expected.Split(' ').Length, contacts.Count);
        Assert.All(contacts, l => Assert.Equal("trigger:Shot", l));
        Assert.Equal(expected.Split(' '), hitEnemies);
    }

    /// <summary>
    /// Both bodies of a pair get the callback. Only the one with the lower id writes, so a pair is
    /// logged once, lower id first.
    /// </summary>
    private sealed class PairLog : Component
    {
        public List<(int, int)>? enters;
        public override void OnTriggerEnter2D(Collider2D other)
        {
            int me = GetComponent<Collider2D>()!.bodyId, them = other.bodyId;
            if (me < them) enters!.Add((me, them));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_broad_phase_finds_exactly_the_new_overlaps_a_check_of_every_pair_finds(int seed)
    {
        var rnd = new GameRandom((ulong)seed);
        var enters = new List<(int, int)>();
        var bodies = new List<Collider2D>();
        var host = TestWorld.Boot(_ =>
        {
            for (int i = 0; i < 120; i++)
            {
                var go = new GameObject("B" + Inv.S(i)) { layer = rnd.Range(0, 3) };
                go.transform.localPosition = new Vector3(rnd.Range(-6f, 6f), rnd.Range(-2f, 2f), 0);
                Collider2D c = rnd.Range(0, 1) == 0 ? go.AddComponent<BoxCollider2D>() : go.AddComponent<CircleCollider2D>();
                if (c is BoxCollider2D box) box.size = new Vector2(rnd.Range(0.2f, 1.5f), rnd.Range(0.2f, 1.5f));
                else ((CircleCollider2D)c).radius = rnd.Range(0.1f, 0.8f);
                go.AddComponent<PairLog>().enters = enters;
                bodies.Add(c);
            }
        });
        // Blocks one layer against itself, two different layers against each other, and another
        // against itself, so the random field holds both allowed and forbidden pairs.
        var t = host.World.Triggers;
        t.SetLayerCollision(0, 0, false);
        t.SetLayerCollision(1, 2, false);
        t.SetLayerCollision(3, 3, false);
        // Pairs in contact after the previous step. It starts empty because no step has run yet.
        var before = new HashSet<(int, int)>();
        int total = 0;

        for (int step = 0; step < 40; step++)
        {
            foreach (var b in bodies)
            {
                // A layer change can start or end a contact without any movement, so the engine
                // must notice it as well.
                if (rnd.Range(0, 9) == 0) b.gameObject.layer = rnd.Range(0, 3);
                b.transform.localPosition += new Vector3(rnd.Range(-0.4f, 0.4f), rnd.Range(-0.2f, 0.2f), 0);
            }
            // Leaves only this step's contacts in the shared list.
            enters.Clear();
            host.Step(0.05f);

            var now = new HashSet<(int, int)>();
            for (int i = 0; i < bodies.Count; i++)
                for (int j = i + 1; j < bodies.Count; j++)
                {
                    var (a, b) = (bodies[i], bodies[j]);
                    // The pair is written in creation order, which equals PairLog's lower-id-first
                    // form as long as ids rise with creation.
                    if (t.LayersCollide(a.gameObject.layer, b.gameObject.layer) && a.Overlaps(b)) now.Add((a.bodyId, b.bodyId));
                }
            // New contacts are those absent a step ago, sorted by first id and then second, so (2,
            // 9) comes before (3, 4). The lists are compared in sequence, which makes the order of
            // the callbacks part of the check.
            var expected = now.Where(p => !before.Contains(p)).OrderBy(p => p).ToList();
            Assert.Equal(expected, enters);
            total += expected.Count;
            before = now;
        }
        // Without enough contacts the comparisons above could pass on empty lists.
        Assert.True(total > 100, $"the field makes contacts ({total})");
    }
}
