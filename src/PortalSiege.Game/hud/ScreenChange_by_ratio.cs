using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Keeps the battlefield framed: on windows narrower than 16:9 the camera widens its view; as the army grows
/// (<see cref="Main_size"/> 6 → 7.5) the camera steps back and aside. The ratio is clamped to a landscape
/// minimum, so a square or portrait window frames like 5:4 instead of dividing by zero.
/// </summary>
public sealed class ScreenChange_by_ratio : Component
{
    public static ScreenChange_by_ratio? me;
    static ScreenChange_by_ratio() => Singletons.Register(() => me = null);

    public const float Min_Ratio = 1.25f;

    public Camera2D? Main_Camera;
    public float Main_size = 6f;
    public float multiply_value = 2f;
    /// <summary>The last width ÷ height seen (as the window reports it, before the clamp).</summary>
    public float Ratio_Value;
    public float Ratio_A, Ratio_B;
    public GameObject? Dungeon_BG;

    /// <summary>The camera's place built by the battle; the size steps move it relative to this.</summary>
    private Vector3 home;
    private bool homeTaken;

    public override void Awake() => me = this;

    public override void Start() => Setting();

    /// <summary>Follows window resizes: the desktop writes the window's ratio into the camera each frame.</summary>
    public override void LateUpdate()
    {
        if (Main_Camera != null && Main_Camera.aspect != Ratio_Value) Setting();
    }

    public void Setting()
    {
        if (Main_Camera == null) return;
        Position_by_size();
        Ratio_Value = Main_Camera.aspect;
        Main_Camera.orthographicSize = Camera_Size(Main_size, multiply_value, Ratio_Value);
    }

    /// <summary>The camera size for a width ÷ height: the base size from 16:9 up, wider views below it.</summary>
    public static float Camera_Size(float mainSize, float multiply, float ratio)
    {
        if (float.IsNaN(ratio) || ratio >= 1.77f) return mainSize;
        float r = MathF.Max(ratio, Min_Ratio);
        return mainSize + multiply * (0.77f / (r - 1f) - 1f);
    }

    /// <summary>The camera's offset by army size; the offsets are relative to the size-6 place the battle built.</summary>
    public void Position_by_size()
    {
        if (Main_Camera == null) return;
        var t = Main_Camera.transform;
        if (!homeTaken) { home = t.localPosition; homeTaken = true; }
        Vector2? offset = Main_size switch
        {
            6f => new Vector2(1.5f, -1f),
            6.5f => new Vector2(1f, -0.5f),
            7f => new Vector2(-0.5f, 0f),
            7.5f => new Vector2(-1f, 0.5f),
            _ => null,
        };
        if (offset is not { } o) return;
        t.localPosition = new Vector3(home.X + o.X - 1.5f, home.Y + o.Y + 1f, home.Z);
    }

    /// <summary>The army grew (or a reset shrank it): a new base size, fitted again.</summary>
    public void Set_Main_Size(float size)
    {
        Main_size = size;
        Setting();
    }
}
