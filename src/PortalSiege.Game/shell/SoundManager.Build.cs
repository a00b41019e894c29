using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Adds the sound manager to the main scene: 8 effect channels, 4 for long sounds, one for music.</summary>
public static class SoundSceneBuilder
{
    public const int EffectChannels = 8, SkillChannels = 4;

    public static void Build(Scene scene)
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.SetPools(EffectChannels, SkillChannels);
    }
}
