using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>A floating damage number: critical hits big and red, others small and white. It rises and fades.</summary>
public sealed class DMG_panel : Component
{
    public static readonly Color Critical_Color = new(1f, 15f / 255f, 15f / 255f, 1f);
    public const float Critical_Scale = 0.035f, Normal_Scale = 0.02f;
    /// <summary>The label's line height in font pixels; times the scale it is 0.6 or 1.05 world units.</summary>
    public const float Font_Pixels = 30f;
    /// <summary>The label's scale is in world units per font pixel.</summary>
    public WorldText DMG_label = null!;
    public float Life = 0.8f, Rise = 1.2f;

    private float age;
    private Vector3 start;

    public void Setting(BigNum value, bool critical)
    {
        DMG_label.color = critical ? Critical_Color : Color.White;
        float s = critical ? Critical_Scale : Normal_Scale;
        transform.localScale = new Vector3(s, s, 1);
        DMG_label.text = Now_Data.INT_to_ABC(value);
        gameObject.Reshow();
    }

    public override void OnEnable()
    {
        age = 0;
        start = transform.localPosition;
    }

    public override void Update()
    {
        age += GameTime.deltaTime;
        float u = age / Life;
        if (u >= 1f)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.localPosition = start + new Vector3(0, Rise * u, 0);
        var c = DMG_label.color;
        c.a = u < 0.6f ? 1f : 1f - (u - 0.6f) / 0.4f;
        DMG_label.color = c;
    }
}
