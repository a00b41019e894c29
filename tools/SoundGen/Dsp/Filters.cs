namespace PortalSiege.SoundGen.Dsp;

/// <summary>
/// A trapezoidal state-variable filter: low and high pass with a resonance, stable for any cutoff below
/// half the rate, so the cutoff may sweep per sample.
/// </summary>
public sealed class Svf
{
    private double ic1, ic2;
    private readonly int rate;
    public float Q = 0.7f;

    public Svf(int rate) => this.rate = rate;

    /// <summary>Filters one sample and returns (low, high).</summary>
    public (float low, float high) Step(float x, float cutoffHz)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10f, rate * 0.45f) / rate);
        double k = 1.0 / Math.Max(Q, 0.5f);
        double a1 = 1 / (1 + g * (g + k)), a2 = g * a1, a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return ((float)v2, (float)(x - k * v1 - v2));
    }
}
