using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Sound;

/// <summary>An audio device that keeps every call, so a test can see channels, clips, volumes and loops.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public readonly List<(int channel, string clip, float volume, bool loop)> Plays = new();
    public readonly Dictionary<int, float> Volumes = new();
    public readonly Dictionary<int, (string clip, bool loop)> Now = new();

    public void Play(int channel, string clip, float volume, bool loop)
    {
        Plays.Add((channel, clip, volume, loop));
        Volumes[channel] = volume;
        Now[channel] = (clip, loop);
    }

    public void Stop(int channel) => Now.Remove(channel);
    public void SetVolume(int channel, float volume) => Volumes[channel] = volume;
    public bool IsPlaying(int channel) => Now.ContainsKey(channel);
}

/// <summary>Builds a world holding just the sound manager, over a given audio device.</summary>
public static class SoundFixture
{
    public static SoundManager Boot(IAudioDevice audio, int effectChannels = SoundSceneBuilder.EffectChannels,
        int skillChannels = SoundSceneBuilder.SkillChannels)
    {
        Singletons.ClearAll();
        GameWorld.CurrentOrNull?.Shutdown();
        GameRandom.Current = new GameRandom(7);
        var world = new GameWorld { Audio = audio };
        world.Scenes.Register("sound", _ =>
            new GameObject("SoundManager").AddComponent<SoundManager>().SetPools(effectChannels, skillChannels));
        world.Scenes.Load("sound");
        return SoundManager.me!;
    }
}

/// <summary>Sound tests share the engine's static world, so they never run beside other world-using tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "Sound";
}
