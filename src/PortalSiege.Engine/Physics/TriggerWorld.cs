namespace PortalSiege.Engine;

/// <summary>
/// Finds new overlaps between shown trigger bodies after each fixed step and tells both sides once per overlap.
/// Bodies are swept in order of their left edge, layer against layer for the layer pairs that meet; pairs are
/// reported in ascending (lower id, higher id) order.
/// </summary>
public sealed class TriggerWorld
{
    private readonly List<Collider2D> bodies = new();
    private readonly List<Collider2D> live = new();
    private HashSet<long> previous = new();
    private HashSet<long> currentPairs = new();
    private readonly List<(Collider2D a, Collider2D b)> entered = new();
    private readonly bool[,] matrix = new bool[32, 32];
    private int nextId;
    private int dispatchCount;

    public TriggerWorld()
    {
        for (int i = 0; i < 32; i++) for (int j = 0; j < 32; j++) matrix[i, j] = true;
    }

    /// <summary>Sets whether bodies on two layers meet (both directions).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        matrix[layerA & 31, layerB & 31] = collide;
        matrix[layerB & 31, layerA & 31] = collide;
    }

    public bool LayersCollide(int a, int b) => matrix[a & 31, b & 31];

    internal void Add(Collider2D c)
    {
        c.bodyId = nextId++;
        bodies.Add(c);
    }

    internal void RemoveDestroyed()
    {
        bodies.RemoveAll(b => b.destroyed);
        live.RemoveAll(b => b.destroyed);
    }

    internal void Dispatch()
    {
        Build_Sweep_List();
        currentPairs.Clear();
        entered.Clear();
        Split_By_Layer();
        // PERF: bodies are swept layer against layer, so pairs the matrix refuses (enemy with enemy, shot with shot)
        // are never even looked at; only layer pairs that meet are swept.
        for (int x = 0; x < usedLayers.Count; x++)
        {
            int la = usedLayers[x];
            for (int y = x; y < usedLayers.Count; y++)
            {
                int lb = usedLayers[y];
                if (!matrix[la, lb]) continue;
                if (la == lb) Sweep_One(byLayer[la]);
                else Sweep_Two(byLayer[la], byLayer[lb]);
            }
        }
        for (int i = 0; i < live.Count; i++) live[i].hiddenSinceDispatch = false;
        (previous, currentPairs) = (currentPairs, previous);
        if (entered.Count == 0) return;
        entered.Sort(static (x, y) => x.a.bodyId != y.a.bodyId ? x.a.bodyId.CompareTo(y.a.bodyId) : x.b.bodyId.CompareTo(y.b.bodyId));
        for (int i = 0; i < entered.Count; i++)
        {
            var (a, b) = entered[i];
            // A body hidden by an earlier contact this step (a spent projectile) makes no further contacts.
            if (!a.isActiveAndEnabled || !b.isActiveAndEnabled) continue;
            Deliver(a, b);
            Deliver(b, a);
        }
    }

    // The sweep list cut into one list per layer, each still in order of left edge.
    private readonly List<Collider2D>[] byLayer = Enumerable.Range(0, 32).Select(_ => new List<Collider2D>()).ToArray();
    private readonly List<int> usedLayers = new();

    private void Split_By_Layer()
    {
        for (int i = 0; i < usedLayers.Count; i++) byLayer[usedLayers[i]].Clear();
        usedLayers.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var b = live[i];
            int layer = b.gameObject.layer & 31;
            var list = byLayer[layer];
            if (list.Count == 0) usedLayers.Add(layer);
            list.Add(b);
        }
        usedLayers.Sort();
    }

    /// <summary>Pairs within one layer: each body against the later ones whose left edge it reaches.</summary>
    private void Sweep_One(List<Collider2D> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i];
            for (int j = i + 1; j < list.Count; j++)
            {
                var b = list[j];
                if (b.minX > a.maxX) break;
                Check(a, b);
            }
        }
    }

    /// <summary>
    /// Pairs across two layers, both lists in order of left edge: walking them together, the body with the lower left
    /// edge meets every body of the other list not yet walked whose left edge it reaches, so each pair comes once.
    /// </summary>
    private void Sweep_Two(List<Collider2D> first, List<Collider2D> second)
    {
        int i = 0, j = 0;
        while (i < first.Count && j < second.Count)
        {
            if (first[i].minX <= second[j].minX)
            {
                var a = first[i++];
                for (int k = j; k < second.Count && second[k].minX <= a.maxX; k++) Check(a, second[k]);
            }
            else
            {
                var b = second[j++];
                for (int k = i; k < first.Count && first[k].minX <= b.maxX; k++) Check(first[k], b);
            }
        }
    }

    private void Check(Collider2D a, Collider2D b)
    {
        if (a.gameObject == b.gameObject || !a.Overlaps(b)) return;
        var (lo, hi) = a.bodyId < b.bodyId ? (a, b) : (b, a);
        long key = ((long)lo.bodyId << 32) | (uint)hi.bodyId;
        currentPairs.Add(key);
        if (!previous.Contains(key) || lo.hiddenSinceDispatch || hi.hiddenSinceDispatch) entered.Add((lo, hi));
    }

    /// <summary>
    /// The shown bodies with fresh bounds, in order of their left edge.
    /// PERF: bodies move little between steps, so last step's order is kept (spent bodies dropped, new ones appended)
    /// and finished by an insertion sort, nearly linear, instead of a full sort every step.
    /// </summary>
    private void Build_Sweep_List()
    {
        int stamp = ++dispatchCount;
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b.destroyed || !b.isActiveAndEnabled) continue;
            b.UpdateBounds();
            b.liveStamp = stamp;
            live[kept++] = b;
        }
        live.RemoveRange(kept, live.Count - kept);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.liveStamp == stamp || !b.isActiveAndEnabled) continue;
            b.UpdateBounds();
            b.liveStamp = stamp;
            live.Add(b);
        }
        for (int i = 1; i < live.Count; i++)
        {
            var x = live[i];
            int j = i - 1;
            while (j >= 0 && live[j].minX > x.minX)
            {
                live[j + 1] = live[j];
                j--;
            }
            live[j + 1] = x;
        }
    }

    private static void Deliver(Collider2D self, Collider2D other)
    {
        var comps = self.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if ((c.mask & CallbackMask.Trigger) == 0 || !c.isActiveAndEnabled) continue;
            try { c.OnTriggerEnter2D(other); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} trigger on {self.gameObject.name}: {e}"); }
        }
    }
}
