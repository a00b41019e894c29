namespace PortalSiege.Engine;

/// <summary>
/// A bar showing <see cref="value"/> (0–1) through a fill sprite's fill amount. It draws nothing itself;
/// its fill sprite (usually a child <see cref="UISprite"/> of type Filled) does.
/// </summary>
public class ProgressBar : Widget
{
    public UISprite? fill;
    private float current;

    public float value
    {
        get => current;
        set
        {
            current = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public override void Awake()
    {
        fill ??= FindFill();
        Apply();
    }

    private UISprite? FindFill()
    {
        foreach (var child in transform.Children)
        {
            var s = child.gameObject.GetComponent<UISprite>();
            if (s != null && s.type == UISpriteType.Filled) return s;
        }
        return null;
    }

    protected virtual void Apply()
    {
        if (fill != null) fill.fillAmount = current;
    }
}

/// <summary>A progress bar the player drags: a press or drag on it sets the value from the pointer's x.</summary>
public sealed class Slider : ProgressBar
{
    public bool interactable = true;
    /// <summary>Moved along the bar's width to show the value (optional).</summary>
    public Transform? knob;
    public Action<float>? onValueChanged;

    public Slider() { raycastTarget = true; }

    internal void DragTo(System.Numerics.Vector2 canvasPoint)
    {
        if (!interactable) return;
        var r = GetCanvasRect();
        float v = r.width <= 0 ? 0f : (canvasPoint.X - r.x) / r.width;
        float before = value;
        value = v;
        if (value != before) onValueChanged?.Invoke(value);
    }

    protected override void Apply()
    {
        base.Apply();
        if (knob == null) return;
        var p = knob.localPosition;
        p.X = (value - pivot.X) * size.X;
        knob.localPosition = p;
    }
}
