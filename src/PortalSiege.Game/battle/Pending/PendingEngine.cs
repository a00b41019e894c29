using PortalSiege.Engine;

// Stand-ins for the drawing components and short notation until they land on main; deleted at that merge.
namespace PortalSiege.Game.Pending;

public struct Color
{
    public float r, g, b, a;
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public static Color White => new(1, 1, 1, 1);
}

public sealed class SpriteRenderer : Component
{
    public string sprite = "";
    public Color color = Color.White;
    public int sortingOrder;
    public bool flipX;
}

public sealed class WorldText : Component
{
    public string text = "";
    public Color color = Color.White;
    public float size = 1f;
}

public static class Short_Number
{
    public static string INT_to_ABC(BigNum v) => v.ToString(Inv.C);
    public static float Divide_to_Float(BigNum a, BigNum b) => b <= 0 ? 0f : (float)((double)a / (double)b);
}
