using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Plays every sound of the game: short sounds round-robin over a pool of effect channels (a new sound on a busy
/// channel cuts the old one), long or important ones over a second pool, and the music on its own looping channel.
/// The two volumes are on/off (1 or 0) and persist in the secure store.
/// </summary>
public sealed partial class SoundManager : Component
{
    public static SoundManager? me;
    static SoundManager() => Singletons.Register(() => me = null);

    public const string SoundVolumeKey = "SOUND_Volume";
    public const string BgmVolumeKey = "BGM_Volume";

    /// <summary>Engine channel numbers of the effects pool; the clip last put on each sits at the same index.</summary>
    public int[] CH = Array.Empty<int>();
    public string?[] CH_Clip = Array.Empty<string?>();
    public int CH_NUMBER;
    public int[] Skill_CH = Array.Empty<int>();
    public string?[] Skill_CH_Clip = Array.Empty<string?>();
    public int Skill_CH_NUMBER;
    public int BGM_AUDIO;
    public bool BGM_Loop = true;
    public string[] BGMs = { "bgm_0", "bgm_1", "bgm_2", "bgm_title" };
    /// <summary>The music track last started, -1 before any.</summary>
    public int BGM_Now = -1;

    public float SOUND_Volume = 1;
    public float BGM_Volume = 1;

    private static IAudioDevice Audio => GameWorld.Current.Audio;

    /// <summary>Lays out the channels: effects first, then the second pool, then the music channel.</summary>
    public void SetPools(int effectChannels, int skillChannels)
    {
        CH = Enumerable.Range(0, effectChannels).ToArray();
        Skill_CH = Enumerable.Range(effectChannels, skillChannels).ToArray();
        BGM_AUDIO = effectChannels + skillChannels;
        CH_Clip = new string?[effectChannels];
        Skill_CH_Clip = new string?[skillChannels];
        CH_NUMBER = Skill_CH_NUMBER = 0;
    }

    public override void Awake()
    {
        me = this;
        if (CH.Length == 0) SetPools(8, 4);
        SOUND_Volume = VolumeStore.Load(SoundVolumeKey);
        BGM_Volume = VolumeStore.Load(BgmVolumeKey);
        Setting();
    }

    /// <summary>Stores both volumes and applies them to every channel.</summary>
    public void Setting()
    {
        VolumeStore.Save(SoundVolumeKey, SOUND_Volume);
        VolumeStore.Save(BgmVolumeKey, BGM_Volume);
        foreach (var c in CH) Audio.SetVolume(c, SOUND_Volume);
        foreach (var c in Skill_CH) Audio.SetVolume(c, SOUND_Volume);
        Audio.SetVolume(BGM_AUDIO, BGM_Volume);
    }

    public void SOUND_Volume_Change()
    {
        SOUND_Volume = SOUND_Volume == 1 ? 0 : 1;
        Setting();
    }

    public void BGM_Volume_Change()
    {
        BGM_Volume = BGM_Volume == 1 ? 0 : 1;
        Setting();
    }

    /// <summary>Puts music track <paramref name="ID"/> on the music channel and plays it from the start.</summary>
    public void BGM_Play(int ID)
    {
        if (ID < 0 || ID >= BGMs.Length) return;
        BGM_Now = ID;
        Audio.Play(BGM_AUDIO, BGMs[ID], BGM_Volume, BGM_Loop);
    }

    public void BGM_Stop()
    {
        BGM_Now = -1;
        Audio.Stop(BGM_AUDIO);
    }

    /// <summary>Plays the clip on the current effect channel, then moves on to the next one, wrapping round.</summary>
    public void SOUND_PLAY()
    {
        if (CH.Length == 0) return;
        var clip = CH_Clip[CH_NUMBER];
        if (!string.IsNullOrEmpty(clip)) Audio.Play(CH[CH_NUMBER], clip, SOUND_Volume, false);
        CH_NUMBER = (CH_NUMBER + 1) % CH.Length;
    }

    public void Skill_SOUND_PLAY()
    {
        if (Skill_CH.Length == 0) return;
        var clip = Skill_CH_Clip[Skill_CH_NUMBER];
        if (!string.IsNullOrEmpty(clip)) Audio.Play(Skill_CH[Skill_CH_NUMBER], clip, SOUND_Volume, false);
        Skill_CH_NUMBER = (Skill_CH_NUMBER + 1) % Skill_CH.Length;
    }

    private void Effect(string? clip)
    {
        if (CH.Length == 0) return;
        CH_Clip[CH_NUMBER] = clip;
        SOUND_PLAY();
    }

    private void Second(string? clip)
    {
        if (Skill_CH.Length == 0) return;
        Skill_CH_Clip[Skill_CH_NUMBER] = clip;
        Skill_SOUND_PLAY();
    }

    private static string? Entry(string[] clips, int id) => id >= 0 && id < clips.Length ? clips[id] : null;

    private static string? AnyOf(string[] clips) => clips.Length == 0 ? null : clips[GameRandom.Current.Range(0, clips.Length - 1)];
}
