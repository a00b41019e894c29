using System.Numerics;

namespace PortalSiege.Engine;

/// <summary>
/// Something the desktop draws in the world (a sprite or a text). Draw order: ascending <see cref="sortingOrder"/>,
/// then descending world z (higher z is further back, so lower z is drawn in front), then order of creation.
/// </summary>
public abstract class Renderer2D : Component, IColored
{
    /// <summary>Tint, multiplied with the picture; alpha 0 is invisible.</summary>
    public Color color = Color.White;
    /// <summary>Higher orders are drawn later, on top.</summary>
    public int sortingOrder;

    internal readonly long serial = System.Threading.Interlocked.Increment(ref nextSerial);
    internal int registryIndex = -1;
    private static long nextSerial;

    Color IColored.color { get => color; set => color = value; }

    /// <summary>Where it is drawn: the world position of its transform.</summary>
    public Vector3 worldPosition => transform.position;
}

/// <summary>Anything that shows a sprite by name, which a <see cref="SpriteAnimation"/> can drive.</summary>
public interface ISpriteHolder
{
    string? sprite { get; set; }
}

/// <summary>
/// A world sprite drawn by name. Its size in world units is the picture's pixel size divided by
/// <see cref="PixelsPerUnit"/>, times the transform's world scale, unless <see cref="size"/> is set.
/// It is drawn around <see cref="pivot"/> (0,0 bottom-left, 0.5,0.5 centre, the default) and turned by the
/// transform's world rotation; negative scale and the flip flags mirror it.
/// </summary>
public sealed class SpriteRenderer : Renderer2D, ISpriteHolder
{
    /// <summary>Picture pixels per world unit for sprites without an explicit size.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Sprite name (see content/sprites); null or empty draws nothing.</summary>
    public string? sprite;
    public bool flipX, flipY;
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Size in world units before the transform's scale; zero means the picture's own size.</summary>
    public Vector2 size;

    string? ISpriteHolder.sprite { get => sprite; set => sprite = value; }
}

/// <summary>Horizontal alignment of a text about its anchor.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn in the world (damage numbers, chat bubbles). Accepts the same colour markup as <see cref="Label"/>.</summary>
public sealed class WorldText : Renderer2D
{
    public string text = "";
    /// <summary>Height of a line in world units, before the transform's scale.</summary>
    public float size = 0.3f;
    public TextAlign alignment = TextAlign.Center;
    public bool outline;
    public Color outlineColor = Color.Black;
}
