namespace PortalSiege.SoundGen.Dsp;

/// <summary>Whole-buffer processing: echo, limiter, level measurement and fitting.</summary>
public static class Mix
{
    public static float[] Render(int rate, params (float at, Tone tone)[] notes)
    {
        float end = notes.Max(n => n.at + n.tone.Length) + 0.01f;
        var buf = new float[(int)(end * rate)];
        foreach (var (at, tone) in notes) tone.AddTo(buf, rate, (int)(at * rate));
        return buf;
    }

    /// <summary>A feedback echo; in a loop the repeats wrap round to the start so the seam stays seamless.</summary>
    public static void Echo(float[] buf, int rate, float delaySeconds, float feedback, float wet, bool loop)
    {
        int d = Math.Max(1, (int)(delaySeconds * rate));
        var line = new float[d];
        int passes = loop ? 3 : 1;
        var dry = (float[])buf.Clone();
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < buf.Length; i++)
            {
                float delayed = line[i % d];
                line[i % d] = dry[i] + delayed * feedback;
                if (pass == passes - 1) buf[i] = dry[i] + delayed * wet;
            }
    }

    /// <summary>
    /// A look-ahead peak limiter holding every sample under <paramref name="ceiling"/>; in loop mode it runs
    /// round the buffer twice so the gain at the seam matches on both sides.
    /// </summary>
    public static void Limit(float[] buf, int rate, float ceiling, bool loop)
    {
        int n = buf.Length;
        int look = Math.Max(1, rate / 500);
        float release = MathF.Exp(-1f / (0.08f * rate));
        var src = (float[])buf.Clone();
        float gain = 1f;
        int passes = loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < n; i++)
            {
                float peak = 0;
                for (int k = 0; k <= look; k++)
                {
                    int j = i + k;
                    if (j >= n) { if (!loop) break; j -= n; }
                    peak = Math.Max(peak, Math.Abs(src[j]));
                }
                float need = peak > ceiling ? ceiling / peak : 1f;
                gain = need < gain ? need : need - (need - gain) * release;
                if (pass == passes - 1) buf[i] = Math.Clamp(src[i] * gain, -ceiling, ceiling);
            }
    }

    /// <summary>Removes DC and rumble below <paramref name="hz"/>; in a loop it runs round twice so the seam is clean.</summary>
    public static void HighPass(float[] buf, int rate, float hz, bool loop)
    {
        var f = new Svf(rate);
        var src = (float[])buf.Clone();
        int passes = loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < buf.Length; i++)
            {
                float y = f.Step(src[i], hz).high;
                if (pass == passes - 1) buf[i] = y;
            }
    }

    public static float Peak(float[] buf) => buf.Length == 0 ? 0 : buf.Max(MathF.Abs);

    /// <summary>
    /// The loudness we balance by: the RMS over 10 ms blocks that are within 30 dB of the loudest block,
    /// so a clip's silent tail does not make it count as quiet.
    /// </summary>
    public static double ActiveRms(float[] buf, int rate)
    {
        int block = Math.Max(1, rate / 100);
        var energies = new List<double>();
        for (int s = 0; s < buf.Length; s += block)
        {
            double e = 0; int c = 0;
            for (int i = s; i < Math.Min(buf.Length, s + block); i++) { e += buf[i] * (double)buf[i]; c++; }
            energies.Add(e / c);
        }
        if (energies.Count == 0) return 0;
        double max = energies.Max();
        if (max <= 0) return 0;
        var loud = energies.Where(e => e >= max * 1e-3).ToList();
        return Math.Sqrt(loud.Average());
    }

    public static double Db(double amplitude) => amplitude <= 0 ? -120 : 20 * Math.Log10(amplitude);

    /// <summary>Scales to the target loudness, limits the peaks, and repeats until both meet (a few rounds).</summary>
    public static void Fit(float[] buf, int rate, double targetRmsDb, float ceilingDb, bool loop)
    {
        float ceiling = (float)Math.Pow(10, ceilingDb / 20);
        for (int round = 0; round < 4; round++)
        {
            double rms = ActiveRms(buf, rate);
            if (rms <= 0) return;
            float g = (float)(Math.Pow(10, targetRmsDb / 20) / rms);
            for (int i = 0; i < buf.Length; i++) buf[i] *= g;
            Limit(buf, rate, ceiling, loop);
            if (Math.Abs(Db(ActiveRms(buf, rate)) - targetRmsDb) < 0.5) return;
        }
    }

    /// <summary>Short fades at both ends so a one-shot clip never starts or stops with a click.</summary>
    public static void Fades(float[] buf, int rate, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(buf.Length, (int)(inSeconds * rate)), b = Math.Min(buf.Length, (int)(outSeconds * rate));
        for (int i = 0; i < a; i++) buf[i] *= (float)i / a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= (float)i / b;
    }

    public static float[] Concat(params float[][] parts) => parts.SelectMany(p => p).ToArray();
}
