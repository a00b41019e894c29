namespace PortalSiege.SoundGen.Clips;

public enum ClipKind { Effect, Music }

/// <summary>A named clip and how to make it; the samples are fitted to the kind's loudness after rendering.</summary>
public sealed record Clip(string Name, ClipKind Kind, int Rate, Func<float[]> Make)
{
    public const int EffectRate = 22050;
    public const int MusicRate = 22050;
    public const double EffectRmsDb = -15;
    public const double MusicRmsDb = -18;
    public const float CeilingDb = -1.5f;

    public double TargetRmsDb => Kind == ClipKind.Music ? MusicRmsDb : EffectRmsDb;
    public string File => Name + ".wav";
}
