namespace PortalSiege.SoundGen.Dsp;

/// <summary>
/// One synthesised note: a wave whose pitch sweeps exponentially from <see cref="Hz"/> to <see cref="ToHz"/>,
/// shaped by an envelope, optionally frequency-modulated, vibrated and low/high-passed with a moving cutoff.
/// </summary>
public sealed record Tone
{
    public Wave Wave = Wave.Square;
    public double Hz = 440;
    public double ToHz = 0;            // 0 keeps the pitch
    public float Hold = 0.1f;          // seconds before release
    public Adsr Env = Adsr.Organ;
    public float Volume = 0.5f;
    public double FmRatio = 0;         // modulator frequency / carrier frequency; 0 = no FM
    public double FmIndex = 0;         // modulation depth in cycles of phase
    public float FmDecay = 0;          // per second, lets bells brighten at the strike only
    public float VibratoHz = 0, VibratoCents = 0;
    public float LowPassHz = 0, LowPassToHz = 0;  // 0 = off
    public float HighPassHz = 0;
    public float Q = 0.7f;
    public double Detune = 0;          // cents of a second, detuned copy (chorus); 0 = none
    public ulong Seed = 1;

    public float Length => Env.Length(Hold);

    /// <summary>Adds the note into <paramref name="buf"/> starting at sample <paramref name="start"/>; wraps when <paramref name="wrap"/>.</summary>
    public void AddTo(float[] buf, int rate, int start, bool wrap = false)
    {
        int n = (int)(Length * rate);
        var noise = new Noise(Seed);
        var lp = new Svf(rate) { Q = Q };
        var hp = new Svf(rate) { Q = 0.7f };
        double phase = 0, phase2 = 0, modPhase = 0;
        double to = ToHz > 0 ? ToHz : Hz;
        float total = Math.Max(Length, 1e-4f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float k = Math.Min(t / total, 1f);
            double hz = Hz * Math.Pow(to / Hz, k);
            if (VibratoHz > 0) hz *= Math.Pow(2, VibratoCents / 1200.0 * Math.Sin(2 * Math.PI * VibratoHz * t) * Math.Min(1, t * 4));
            double fm = 0;
            if (FmRatio > 0)
            {
                modPhase += hz * FmRatio / rate;
                fm = FmIndex * Math.Exp(-FmDecay * t) * Math.Sin(2 * Math.PI * modPhase);
            }
            phase += hz / rate;
            float s = Osc.At(Wave, phase + fm, noise);
            if (Detune != 0)
            {
                phase2 += hz * Math.Pow(2, Detune / 1200.0) / rate;
                s = 0.5f * (s + Osc.At(Wave, phase2 + fm, noise));
            }
            if (LowPassHz > 0)
            {
                float cut = LowPassToHz > 0 ? LowPassHz * MathF.Pow(LowPassToHz / LowPassHz, k) : LowPassHz;
                s = lp.Step(s, cut).low;
            }
            if (HighPassHz > 0) s = hp.Step(s, HighPassHz).high;
            s *= Env.At(t, Hold) * Volume;
            int j = start + i;
            if (wrap) j %= buf.Length;
            if (j >= 0 && j < buf.Length) buf[j] += s;
        }
    }
}
