namespace PortalSiege.Engine;

/// <summary>What plays sound: the desktop's device, or the null device where there is no sound card (and in tests).</summary>
public interface IAudioDevice
{
    /// <summary>Plays a named clip on a channel; a clip the device lacks is ignored.</summary>
    void Play(int channel, string clip, float volume, bool loop);
    void Stop(int channel);
    void SetVolume(int channel, float volume);
    bool IsPlaying(int channel);
}

/// <summary>Plays nothing, but remembers what was asked so tests can check it.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (string clip, float volume, bool loop)> channels = new();
    public readonly List<string> Played = new();

    public void Play(int channel, string clip, float volume, bool loop)
    {
        channels[channel] = (clip, volume, loop);
        if (Played.Count > 4096) Played.RemoveRange(0, 2048);
        Played.Add(clip);
    }

    public void Stop(int channel) => channels.Remove(channel);
    public void SetVolume(int channel, float volume)
    {
        if (channels.TryGetValue(channel, out var c)) channels[channel] = (c.clip, volume, c.loop);
    }
    // A null device finishes one-shot clips at once; looping ones keep "playing".
    public bool IsPlaying(int channel) => channels.TryGetValue(channel, out var c) && c.loop;
}
