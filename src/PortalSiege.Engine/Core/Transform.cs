/*
 * Keeps the tree of objects and converts points between an object's own space and the world. Only
 * local values are stored: world position, rotation and scale are worked out at each read by
 * recursing up the parent chain, so moving a parent carries its descendants along with no update
 * pass. SetParent changes the parent link, both child lists and the scene's root list together.
 */
using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>Position, scale (negative values flip) and rotation about z, relative to the parent.</summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float localRotation;

    internal Transform? parentInternal;
    internal readonly List<Transform> children = new();

    internal Transform(GameObject owner) => gameObject = owner;

    public Transform? parent => parentInternal;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Moves this transform under another parent, keeping its local values.</summary>
    public void SetParent(Transform? newParent)
    {
        if (parentInternal == newParent) return;
        // Read before the links change, so RefreshHierarchyActive is given the state held under
        // the old parent.
        bool wasActive = gameObject.activeInHierarchy;
        parentInternal?.children.Remove(this);
        var scene = gameObject.scene;
        if (scene != null)
        {
            // Old and new parent differ by now, so at most one of these two lines runs.
            if (parentInternal == null) scene.roots.Remove(gameObject);
            if (newParent == null) scene.roots.Add(gameObject);
        }
        parentInternal = newParent;
        newParent?.children.Add(this);
        gameObject.RefreshHierarchyActive(wasActive);
    }

    /// <summary>World position: the local position carried through every parent's scale, rotation and position.</summary>
    public Vector3 position
    {
        get => parentInternal == null ? localPosition : parentInternal.TransformPoint(localPosition);
        set => localPosition = parentInternal == null ? value : parentInternal.InverseTransformPoint(value);
    }

    public float rotation
    {
        get => parentInternal == null ? localRotation : parentInternal.rotation + localRotation;
        set => localRotation = parentInternal == null ? value : value - parentInternal.rotation;
    }

    /// <summary>
    /// Multiplied axis by axis up the chain, with rotation left out.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parentInternal == null) return localScale;
            var p = parentInternal.lossyScale;
            return new Vector3(p.X * localScale.X, p.Y * localScale.Y, p.Z * localScale.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        // The order is scale, rotate, then move. With scale 2, rotation 90 and position (5,0,0),
        // the point (1,0,0) becomes (2,0,0), then (0,2,0), then (5,2,0).
        var s = new Vector3(local.X * localScale.X, local.Y * localScale.Y, local.Z * localScale.Z);
        if (localRotation != 0f)
        {
            float r = localRotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), si = MathF.Sin(r);
            s = new Vector3(s.X * c - s.Y * si, s.X * si + s.Y * c, s.Z);
        }
        var here = s + localPosition;
        return parentInternal == null ? here : parentInternal.TransformPoint(here);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // The outermost parent is undone first, then each step here reverses TransformPoint:
        // subtract, turn back, divide.
        var inParent = parentInternal == null ? world : parentInternal.InverseTransformPoint(world);
        var d = inParent - localPosition;
        if (localRotation != 0f)
        {
            float r = -localRotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), si = MathF.Sin(r);
            d = new Vector3(d.X * c - d.Y * si, d.X * si + d.Y * c, d.Z);
        }
        return new Vector3(Div(d.X, localScale.X), Div(d.Y, localScale.Y), Div(d.Z, localScale.Z));
    }

    /// <summary>
    /// An axis scaled to zero has no inverse, so it gives 0 instead of infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        Transform? at = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child of that name is taken with no backtracking: "A/B" gives null if the
            // first A lacks a B, even when a second A has one.
            foreach (var c in at!.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            at = next;
        }
        return at;
    }
}

