/*
 * Maps the game's numbered channels onto raylib sounds and music streams. Open chooses between
 * this device and a silent one, and ReadManifest fills the table of clip paths and loads the short
 * clips. Play draws on those tables, creating aliases and streams when they are first needed, and
 * records in channels what it started. Stop, SetVolume, IsPlaying and Update work from that
 * record.
 */
using System.Text.Json;
using PortalSiege.Engine;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// Plays the game's clips on the sound card. Short clips are loaded at start as sounds, with one alias per channel so
/// the same clip can overlap itself; looping clips (music) stream. Clips come from content/sounds/manifest.json.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    /// <summary>
    /// An alias shares its base sound's samples but has its own volume and position. Keying by
    /// channel and clip lets channels 1 and 2 play one clip independently.
    /// </summary>
    private readonly Dictionary<(int, string), Sound> aliases = new();
    /// <summary>
    /// One stream per clip name, opened on first play and kept until Dispose; unlike the aliases,
    /// it is not per channel.
    /// </summary>
    private readonly Dictionary<string, Music> music = new(StringComparer.Ordinal);
    /// <summary>
    /// A clip that ends by itself keeps its entry until the next Stop or Play, so an entry does not
    /// prove that the channel is sounding.
    /// </summary>
    private readonly Dictionary<int, Channel> channels = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>
    /// isMusic tells which handle is set: stream when true, sound when false.
    /// </summary>
    private struct Channel
    {
        public string clip;
        public bool loop, isMusic;
        public Sound sound;
        public Music stream;
        public float volume;
    }

    /// <summary>Opens the sound card; with none (or no clips) the game gets the silent device and one log line.</summary>
    public static IAudioDevice Open(string soundsDir)
    {
        if (!SoundOutputLikely())
        {
            Log.Info("No sound device found: the game runs silent");
            return new NullAudioDevice();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device found: the game runs silent");
            return new NullAudioDevice();
        }
        var device = new RaylibAudioDevice();
        device.ReadManifest(soundsDir);
        return device;
    }

    /// <summary>
    /// On Linux, a machine with no sound card and no sound server (a build machine, a container) is known before the
    /// audio library probes every back end and fills the terminal with its complaints.
    /// </summary>
    private static bool SoundOutputLikely()
    {
        // A wrong yes costs only the probe, because Open still checks IsAudioDeviceReady.
        if (!OperatingSystem.IsLinux()) return true;
        // The folder can exist without a pcm device in it, so its presence alone is not enough.
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private void ReadManifest(string dir)
    {
        var manifest = Path.Combine(dir, "manifest.json");
        if (!File.Exists(manifest)) { Log.Info("No sound clips yet (content/sounds/manifest.json)"); return; }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(manifest));
            var root = doc.RootElement;
            // The clips may sit under "clips" or at the root. {"clips":{"hit":"hit.wav"}},
            // {"hit":{"file":"hit.wav"}} and [{"name":"hit","file":"hit.wav"}] all register "hit";
            // array items without a string name are skipped.
            var list = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("clips", out var c) ? c : root;
            if (list.ValueKind == JsonValueKind.Object)
                foreach (var p in list.EnumerateObject()) AddClip(p.Name, p.Value, dir);
            else if (list.ValueKind == JsonValueKind.Array)
                foreach (var e in list.EnumerateArray())
                    if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
                        AddClip(n.GetString()!, e, dir);
        }
        catch (JsonException e)
        {
            // Parsing finishes before the first AddClip, so files is still empty here.
            Log.Warning($"{manifest} cannot be read ({e.Message}); the game runs silent");
            return;
        }
        // Short clips load now so that no first play stalls a frame; music streams on first play.
        foreach (var (name, path) in files)
        {
            if (IsMusicName(name)) continue;
            var s = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(s)) sounds[name] = s;
            else Log.Warning($"Sound clip \"{name}\" cannot be read from {Path.GetFileName(path)}");
        }
        // With ten files, three of them music and one unreadable, this reports 6 loaded and 4
        // streamed or unreadable.
        Log.Info($"Sound: {sounds.Count} clips loaded, {files.Count - sounds.Count} streamed or unreadable");
    }

    private void AddClip(string name, JsonElement e, string dir)
    {
        string? file = e.ValueKind == JsonValueKind.String ? e.GetString()
            : e.ValueKind == JsonValueKind.Object && e.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString()
            : null;
        if (file == null) return;
        var path = Path.GetFullPath(Path.Combine(dir, file));
        if (!path.StartsWith(Path.GetFullPath(dir), StringComparison.Ordinal) || !File.Exists(path))
        {
            Log.Warning($"Sound clip \"{name}\": file {file} is missing");
            return;
        }
        // A name listed twice keeps the last file.
        files[name] = path;
    }

    /// <summary>
    /// Ignores case, while the clip tables do not: "BGM_a" is streamed, but must be requested in
    /// that exact spelling.
    /// </summary>
    private static bool IsMusicName(string name) => name.StartsWith("bgm", StringComparison.OrdinalIgnoreCase);

    public void Play(int channel, string clip, float volume, bool loop)
    {
        // Comes before the lookups, so a request for a missing clip still silences the channel.
        Stop(channel);
        // A raylib Sound has no loop setting, so a looping clip is streamed whatever its name.
        if (loop || IsMusicName(clip))
        {
            if (!music.TryGetValue(clip, out var m))
            {
                if (!files.TryGetValue(clip, out var path)) { ReportMissing(clip); return; }
                m = Raylib.LoadMusicStream(path);
                music[clip] = m;
            }
            // An invalid stream stays in the table too, so later plays do not open the file again.
            if (!Raylib.IsMusicValid(m)) { ReportMissing(clip); return; }
            // Music is a struct, so this sets the flag on a local copy. That copy goes into the
            // channel, and Update must pass it on because raylib reads Looping from the value it
            // is given.
            m.Looping = loop;
            Raylib.SetMusicVolume(m, volume);
            Raylib.PlayMusicStream(m);
            channels[channel] = new Channel { clip = clip, loop = loop, isMusic = true, stream = m, volume = volume };
            return;
        }
        if (!sounds.TryGetValue(clip, out var baseSound)) { ReportMissing(clip); return; }
        if (!aliases.TryGetValue((channel, clip), out var s))
        {
            s = Raylib.LoadSoundAlias(baseSound);
            aliases[(channel, clip)] = s;
        }
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
        channels[channel] = new Channel { clip = clip, sound = s, volume = volume };
    }

    private void ReportMissing(string clip)
    {
        // Add returns true only the first time, which limits each clip to one line.
        if (reportedMissing.Add(clip)) Log.Info($"Sound clip \"{clip}\" is not there yet; it stays silent");
    }

    public void Stop(int channel)
    {
        if (!channels.TryGetValue(channel, out var c)) return;
        if (c.isMusic) Raylib.StopMusicStream(c.stream); else Raylib.StopSound(c.sound);
        channels.Remove(channel);
    }

    public void SetVolume(int channel, float volume)
    {
        if (!channels.TryGetValue(channel, out var c)) return;
        if (c.isMusic) Raylib.SetMusicVolume(c.stream, volume); else Raylib.SetSoundVolume(c.sound, volume);
        c.volume = volume;
        // The lookup returned a copy of the struct, so the new volume has to be written back.
        channels[channel] = c;
    }

    public bool IsPlaying(int channel) =>
        channels.TryGetValue(channel, out var c) && (c.isMusic ? Raylib.IsMusicStreamPlaying(c.stream) : Raylib.IsSoundPlaying(c.sound));

    /// <summary>Feeds the music streams; the host calls it once a frame.</summary>
    public void Update()
    {
        // Streams are decoded piece by piece and fall silent unless refilled; sounds are already
        // whole in memory.
        foreach (var kv in channels)
            if (kv.Value.isMusic) Raylib.UpdateMusicStream(kv.Value.stream);
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last
        // because the unloading calls still need it.
        foreach (var s in aliases.Values) Raylib.UnloadSoundAlias(s);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        foreach (var m in music.Values) Raylib.UnloadMusicStream(m);
        aliases.Clear(); sounds.Clear(); music.Clear(); channels.Clear();
        Raylib.CloseAudioDevice();
    }
}
