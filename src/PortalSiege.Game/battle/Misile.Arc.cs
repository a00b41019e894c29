using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The ballistic arc: a throw through a chosen apex that lands on the end point.</summary>
public partial class Misile
{
    public float tx, ty, tz, g = 9.8f, elapsed_time, max_height, dat;
    public Vector3 start_pos, end_pos;
    private bool arc_running;
    private Action? arc_done;

    /// <summary>Starts an arc from here to <paramref name="EndPos"/> whose top is at least <paramref name="Max_height"/>.</summary>
    public void Shoot(Vector3 EndPos, float Gravity, float Max_height, Action? onComplete)
    {
        start_pos = ThisTransform.position;
        end_pos = EndPos;
        g = Gravity;
        max_height = MathF.Max(Max_height, 0.1f);
        float dh = EndPos.Y - start_pos.Y;
        float mh = MathF.Max(max_height - start_pos.Y, 0f);
        ty = MathF.Sqrt(2 * g * mh);
        dat = Flight_Time(ty, g, dh);
        tx = (EndPos.X - start_pos.X) / dat;
        tz = (EndPos.Z - start_pos.Z) / dat;
        elapsed_time = 0;
        arc_done = onComplete;
        arc_running = true;
    }

    /// <summary>The later time at which the height y0 + ty t − g t²/2 equals the end; 1 when there is none.</summary>
    public static float Flight_Time(float ty, float g, float dh)
    {
        float b = -2 * ty, c = 2 * dh;
        float t = (MathF.Sqrt(b * b - 4 * g * c) - b) / (2 * g);
        return t > 0 && float.IsFinite(t) ? t : 1f;
    }

    private void Arc_Step(float dt)
    {
        elapsed_time += dt * 1.5f;
        float t = elapsed_time;
        var next = new Vector3(start_pos.X + tx * t, start_pos.Y + ty * t - g * t * t / 2f, start_pos.Z + tz * t);
        Look_At(next);
        ThisTransform.position = next;
        if (elapsed_time >= dat)
        {
            arc_running = false;
            arc_done?.Invoke();
        }
    }
}
