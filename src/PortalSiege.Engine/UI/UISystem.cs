using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// The canvases of the world: their draw list, hit testing and pointer dispatch. Draw order is a walk of each
/// canvas tree, parents before children, siblings by ascending widget depth (ties in child order); later widgets
/// are drawn on top and hit first. Hidden widgets, and widgets under a hidden parent, are neither drawn nor hit.
/// </summary>
public sealed class UISystem
{
    /// <summary>Pointer travel (canvas pixels) after which a press on a scroll list becomes a drag and no longer clicks.</summary>
    public const float DragThreshold = 12f;

    private readonly List<UICanvas> canvases = new();
    private readonly List<Widget> drawList = new();
    // PERF: one scratch list per tree level keeps the depth-ordered walk free of allocations.
    private readonly List<List<Transform>> levels = new();
    private static readonly Comparison<UICanvas> CanvasOrder =
        static (a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.serial.CompareTo(b.serial);

    private Button? pressedButton;
    private Slider? dragSlider;
    private ScrollList? dragScroll;
    private bool dragging;
    private Vector2 pressStart, lastPointer;

    /// <summary>Called before every click's own handler (the game plays its click sound here).</summary>
    public Action<Button>? onButtonClick;

    /// <summary>Whether the latest press landed on a raycast target (set at each press): the game's field taps ignore such presses.</summary>
    public bool pointerCaptured { get; private set; }

    /// <summary>The widget the last press landed on (null when it missed the UI).</summary>
    public Widget? pressedWidget { get; private set; }

    public IReadOnlyList<UICanvas> Canvases => canvases;

    internal void Add(UICanvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Remove(UICanvas c)
    {
        canvases.Remove(c);
        if (pressedButton != null && pressedButton.gameObject.scene?.isLoaded != true) ReleaseAll();
    }

    /// <summary>
    /// Walks the shown canvases and returns every shown, enabled widget in draw order (first drawn first), with
    /// its clip rectangle and effective alpha set. The list is reused; it allocates nothing in steady state.
    /// </summary>
    public IReadOnlyList<Widget> Refresh()
    {
        drawList.Clear();
        canvases.Sort(CanvasOrder);
        foreach (var c in canvases)
            if (c.gameObject.activeInHierarchy) Walk(c.transform, default, false, 1f, 0);
        return drawList;
    }

    /// <summary>The draw list of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Widget> DrawList => drawList;

    private void Walk(Transform t, Rect clip, bool hasClip, float alpha, int level)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        float childAlpha = alpha;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Widget w || !w.enabled) continue;
            if (w is Label label) label.RefreshLocalized();
            w.clipRect = clip;
            w.hasClip = hasClip;
            w.effectiveAlpha = alpha * w.color.a;
            w.drawIndex = drawList.Count;
            drawList.Add(w);
            if (w is Panel p)
            {
                childAlpha *= p.color.a;
                if (p.clip)
                {
                    var r = p.GetCanvasRect();
                    clip = hasClip ? Rect.Intersect(clip, r) : r;
                    hasClip = true;
                }
            }
        }
        if (t.childCount == 0) return;
        while (levels.Count <= level) levels.Add(new List<Transform>());
        var order = levels[level];
        order.Clear();
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            int d = DepthOf(child);
            int at = order.Count;
            while (at > 0 && DepthOf(order[at - 1]) > d) at--;
            order.Insert(at, child);
        }
        for (int i = 0; i < order.Count; i++) Walk(order[i], clip, hasClip, childAlpha, level + 1);
    }

    private static int DepthOf(Transform t)
    {
        var comps = t.gameObject.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is Widget w) return w.depth;
        return 0;
    }

    /// <summary>The topmost widget that a press at <paramref name="canvasPoint"/> would land on, or null (uses the last draw list).</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var w = drawList[i];
            if (w.HitTest(canvasPoint)) return w;
        }
        return null;
    }

    /// <summary>The input stage of the frame: turns pointer edges into presses, drags and clicks.</summary>
    internal void ProcessPointer()
    {
        bool active = Input.pointerDown || Input.pointerHeld || Input.pointerUp || Input.wheel != 0f;
        if (!active && pressedButton == null && dragSlider == null && dragScroll == null) return;
        Refresh();
        var p = Input.pointerPosition;

        if (Input.pointerDown)
        {
            ReleaseAll();
            var hit = HitTest(p);
            pressedWidget = hit;
            pointerCaptured = hit != null;
            pressStart = lastPointer = p;
            var button = FindUp<Button>(hit);
            if (button != null && button.interactable) { pressedButton = button; button.SetPressed(true); }
            dragSlider = FindUp<Slider>(hit);
            if (dragSlider != null && !dragSlider.interactable) dragSlider = null;
            dragSlider?.DragTo(p);
            dragScroll = dragSlider == null ? FindUp<ScrollList>(hit) : null;
        }
        else if (Input.pointerHeld)
        {
            var delta = p - lastPointer;
            lastPointer = p;
            if (dragSlider != null && dragSlider.isActiveAndEnabled) dragSlider.DragTo(p);
            else if (dragScroll != null && dragScroll.isActiveAndEnabled)
            {
                if (!dragging && Vector2.Distance(p, pressStart) > DragThreshold)
                {
                    dragging = true;
                    dragScroll.isDragging = true;
                    pressedButton?.SetPressed(false);
                    pressedButton = null;
                    delta = p - pressStart;
                }
                if (dragging) dragScroll.DragBy(delta);
            }
        }

        if (Input.pointerUp)
        {
            var button = pressedButton;
            pressedButton = null;
            if (button != null)
            {
                button.SetPressed(false);
                if (FindUp<Button>(HitTest(p)) == button && button.interactable) button.Click();
            }
            ReleaseAll();
        }

        if (Input.wheel != 0f) FindUp<ScrollList>(HitTest(p))?.Wheel(Input.wheel);
    }

    private void ReleaseAll()
    {
        pressedButton?.SetPressed(false);
        pressedButton = null;
        if (dragScroll != null && dragging) dragScroll.EndDrag();
        dragScroll = null;
        dragSlider = null;
        dragging = false;
    }

    private static T? FindUp<T>(Widget? hit) where T : Widget
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T found && found.isActiveAndEnabled) return found;
            if (t.gameObject.GetComponent<UICanvas>() != null) break;
        }
        return null;
    }
}
