/*
 * Gives a note's level at a moment and its total length; At follows attack, decay and sustain
 * while held, then fades to zero from the level AtHeld finds for the moment of release.
 */
namespace PortalSiege.SoundGen.Dsp;

/// <summary>Attack, decay, sustain level and release (seconds); the note is held for its length, then released.</summary>
public readonly record struct Adsr(float A, float D, float S, float R)
{
    public static readonly Adsr Pluck = new(0.002f, 0.12f, 0.0f, 0.05f);
    public static readonly Adsr Organ = new(0.005f, 0.05f, 0.8f, 0.08f);

    public float At(float t, float held)
    {
        if (t < 0) return 0;
        float level;
        if (t < A) level = t / A;
        else if (t < A + D) level = 1 - (1 - S) * (t - A) / D;
        else level = S;
        if (t <= held) return level;
        // A note let go early fades from where it was, without a jump: A 0.001, D 0.02, S 0 held
        // 0.012 s starts at 0.45.
        float hold = AtHeld(held);
        float r = (t - held) / Math.Max(R, 1e-4f);
        return r >= 1 ? 0 : hold * (1 - r);
    }

    private float AtHeld(float held) => held < A ? held / A : held < A + D ? 1 - (1 - S) * (held - A) / D : S;

    public float Length(float held) => held + R;
}
