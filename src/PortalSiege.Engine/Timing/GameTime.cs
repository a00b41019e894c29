namespace PortalSiege.Engine;

/// <summary>
/// The one clock. Frame time is real time scaled by <see cref="timeScale"/>; the fixed step is 0.05 s of scaled
/// game time, so a game second has 20 steps (60 per real second at time scale 3).
/// </summary>
public static class GameTime
{
    public const float fixedDeltaTime = 0.05f;

    public static float timeScale = 1f;
    /// <summary>Scaled seconds of the current frame (inside a fixed step: the fixed step).</summary>
    public static float deltaTime;
    public static float unscaledDeltaTime;
    /// <summary>Scaled game seconds since boot; inside a fixed step (and its trigger callbacks), the step's start.</summary>
    public static double time;
    /// <summary>Game time at the start of the current fixed step, or of the next one between steps (steps × 0.05 s).</summary>
    public static double fixedTime;
    /// <summary>Real seconds since boot, as the host's clock gives them.</summary>
    public static double realtimeSinceStartup;
    public static long frameCount;
    public static long fixedStepCount;
    public static bool inFixedStep;

    internal static void Reset()
    {
        timeScale = 1f; deltaTime = 0; unscaledDeltaTime = 0; time = 0; fixedTime = 0; realtimeSinceStartup = 0;
        frameCount = 0; fixedStepCount = 0; inFixedStep = false;
    }
}
