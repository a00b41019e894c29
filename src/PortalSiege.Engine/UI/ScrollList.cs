using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// A clipping viewport over a <see cref="content"/> transform that the player drags (or wheels) along one axis.
/// <see cref="offset"/> is how far the content has scrolled from its start (0 = first item in view; vertical lists
/// move their content up, horizontal ones left). Released past either end, it springs back inside.
/// </summary>
public sealed class ScrollList : Panel
{
    public Transform? content;
    public bool vertical = true;
    /// <summary>Length of the content along the scroll axis in canvas pixels (the game sets it as it lays items out).</summary>
    public float contentLength;
    /// <summary>How quickly a spring closes on its target (per second); higher is snappier.</summary>
    public float springStrength = 10f;
    /// <summary>Canvas pixels scrolled per wheel notch.</summary>
    public float wheelStep = 120f;

    public float offset { get; private set; }
    public bool isDragging { get; internal set; }
    public bool isSpringing => springing;

    private Vector3 contentRest;
    private bool springing;
    private float springTarget;
    private float activeStrength;

    public ScrollList() { clip = true; raycastTarget = true; }

    /// <summary>The largest offset: the content length beyond the viewport.</summary>
    public float maxOffset => MathF.Max(0f, contentLength - (vertical ? size.Y : size.X));

    public override void Awake()
    {
        if (content != null) contentRest = content.localPosition;
    }

    /// <summary>Springs to an offset (clamped to the content) with a spring strength of its own, in real time.</summary>
    public void SpringTo(float target, float strength)
    {
        SpringTo(target);
        if (strength > 0f) activeStrength = strength;
    }

    /// <summary>Springs to an offset (clamped to the content), in real time.</summary>
    public void SpringTo(float target)
    {
        springTarget = Math.Clamp(target, 0f, maxOffset);
        springing = true;
        activeStrength = springStrength;
    }

    /// <summary>Jumps to an offset (clamped), stopping any spring.</summary>
    public void SetOffset(float value)
    {
        springing = false;
        offset = Math.Clamp(value, 0f, maxOffset);
        ApplyOffset();
    }

    internal void DragBy(Vector2 canvasDelta)
    {
        springing = false;
        float d = vertical ? canvasDelta.Y : -canvasDelta.X;
        float o = offset + d;
        // Past either end the content follows the pointer at half speed, then springs back on release.
        if (o < 0f || o > maxOffset) o = offset + d * 0.5f;
        offset = o;
        ApplyOffset();
    }

    internal void EndDrag()
    {
        isDragging = false;
        if (offset < 0f || offset > maxOffset) SpringTo(offset);
    }

    internal void Wheel(float notches) => SpringTo((springing ? springTarget : offset) - notches * wheelStep);

    public override void Update()
    {
        if (!springing || isDragging) return;
        float k = 1f - MathF.Exp(-activeStrength * GameTime.unscaledDeltaTime);
        offset += (springTarget - offset) * k;
        if (MathF.Abs(springTarget - offset) < 0.5f) { offset = springTarget; springing = false; }
        ApplyOffset();
    }

    private void ApplyOffset()
    {
        if (content == null) return;
        content.localPosition = vertical
            ? new Vector3(contentRest.X, contentRest.Y + offset, contentRest.Z)
            : new Vector3(contentRest.X - offset, contentRest.Y, contentRest.Z);
    }
}
