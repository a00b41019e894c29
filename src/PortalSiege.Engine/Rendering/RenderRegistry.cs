namespace PortalSiege.Engine;

/// <summary>The shown world renderers, kept up to date as objects are shown and hidden, for the desktop to draw.</summary>
public sealed class RenderRegistry
{
    // PERF: shown renderers join and leave by index (swap-remove); sorting reuses one list and one comparison.
    private readonly List<Renderer2D> shown = new();
    private readonly List<Renderer2D> sorted = new();
    private static readonly Comparison<Renderer2D> Order = Compare;

    public int Count => shown.Count;

    internal void Add(Renderer2D r)
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = shown.Count;
        shown.Add(r);
    }

    internal void Remove(Renderer2D r)
    {
        int i = r.registryIndex;
        if (i < 0) return;
        int last = shown.Count - 1;
        shown[i] = shown[last];
        shown[i].registryIndex = i;
        shown.RemoveAt(last);
        r.registryIndex = -1;
    }

    /// <summary>
    /// The shown, enabled renderers in draw order (first drawn first). The list is reused: read it before the
    /// next call. Allocates nothing once it has grown to the scene's size.
    /// </summary>
    public IReadOnlyList<Renderer2D> Sorted()
    {
        sorted.Clear();
        foreach (var r in shown) if (r.enabled) sorted.Add(r);
        sorted.Sort(Order);
        return sorted;
    }

    private static int Compare(Renderer2D x, Renderer2D y)
    {
        if (x.sortingOrder != y.sortingOrder) return x.sortingOrder.CompareTo(y.sortingOrder);
        float zx = x.transform.position.Z, zy = y.transform.position.Z;
        if (zx != zy) return zy.CompareTo(zx);
        return x.serial.CompareTo(y.serial);
    }
}
