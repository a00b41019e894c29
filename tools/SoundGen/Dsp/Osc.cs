namespace PortalSiege.SoundGen.Dsp;

public enum Wave { Sine, Square, Saw, Triangle, Noise, Pulse25, Pulse12 }

/// <summary>Band-unlimited chip oscillators: the aliasing is part of the sound at these rates.</summary>
public static class Osc
{
    /// <summary>One sample of a wave at a phase in cycles (any real number).</summary>
    public static float At(Wave wave, double phase, Noise? noise = null)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(p * 2 * Math.PI),
            Wave.Square => p < 0.5 ? 0.8f : -0.8f,
            Wave.Pulse25 => Pulse(p, 0.25),
            Wave.Pulse12 => Pulse(p, 0.125),
            Wave.Saw => (float)(2 * p - 1) * 0.8f,
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Noise => noise?.Next() ?? 0f,
            _ => 0f,
        };
    }

    // A narrow pulse centred on zero, so stacks of them add no DC offset.
    private static float Pulse(double p, double width) => (float)(((p < width ? 1 : 0) - width) * 1.1);

    public static double NoteHz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
