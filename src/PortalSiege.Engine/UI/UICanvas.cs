namespace PortalSiege.Engine;

/// <summary>
/// The root of a UI tree on the 1920×1080 reference canvas (origin at the centre, y up, units = canvas pixels).
/// Keep the canvas object at the origin with scale 1: the widgets' world positions are their canvas positions.
/// Canvases are drawn by ascending <see cref="sortingOrder"/>, then order of creation, all above the world.
/// </summary>
public sealed class UICanvas : Component
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public int sortingOrder;
    internal readonly long serial = System.Threading.Interlocked.Increment(ref nextSerial);
    private static long nextSerial;

    public override void Awake() => GameWorld.Current.UI.Add(this);

    public override void OnDestroy() => GameWorld.CurrentOrNull?.UI.Remove(this);
}
