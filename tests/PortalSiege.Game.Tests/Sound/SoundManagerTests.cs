/*
 * Checks which clip, channel and volume the SoundManager sends to its audio device. Each test
 * boots a world holding only that manager through SoundFixture, over a device that records calls,
 * then fires events and reads the record. Effects and skill sounds use separate channel pools,
 * each with its own counter, and music has a channel of its own. Volumes are saved through
 * VolumeStore, so the store must be in place before the manager boots.
 */
using System.Text.Json;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Sound;

[Collection(SoundCollection.Name)]
public class SoundManagerTests
{
    /// <summary>
    /// Runs before each case, so every test starts with no saved volume unless it saves one itself.
    /// SoundFixture.Boot leaves Security.Store alone, which is what lets a test boot twice on one
    /// save.
    /// </summary>
    public SoundManagerTests()
    {
        Security.Store = new MemoryPreferenceStore();
        VolumeStore.Clear();
    }

    /// <summary>
    /// The first value is a method name on SoundManager, with an optional integer argument after a
    /// space. Fire splits it, so renaming one of those methods breaks these rows at run time and
    /// not at compile time.
    /// </summary>
    public static TheoryData<string, string, bool> Events => new()
    {
        // event, clip, true when it plays on the second pool
        { "Click", "click", false }, { "Cancel", "cancel", false }, { "Warning", "warning", false },
        { "Congretu", "congretu", true }, { "Hit", "hit", false }, { "Hit_Critical", "hit_crit", false },
        { "Attack_CH 5", "attack_ch_05", false }, { "Player_Shot", "player_shot", false }, { "Boom", "boom", false },
        { "Booster_A", "booster_a", false }, { "Booster_B", "booster_b", false }, { "Punch", "punch", false },
        { "Portal_Die", "portal_die", true }, { "SteamPACK", "steampack", true }, { "GameOver", "gameover", true },
        { "Fail", "fail", true }, { "Die", "die", false }, { "Diablo_Hurt 2", "diablo_hurt_2", true },
        { "Diablo_Skill 1", "diablo_skill_1", true }, { "FIRST_START", "first_start", false },
        { "Unit_Upgrade", "unit_upgrade", false }, { "Unit_Upgrade_Unlock_Ability", "unit_upgrade_unlock_ability", false },
        { "Missile_Upgrade", "missile_upgrade", false }, { "Artifact_Upgrade", "artifact_upgrade", false },
        { "Skill_Upgrade", "skill_upgrade", false }, { "Skill_Use 6", "skill_use_6", true },
        { "NEW_MISSILE", "new_missile", false }, { "FIREShot", "fireshot", false },
        { "Missile_Shot 7", "shot_lightning", false }, { "Coin", "coin", false }, { "Gas", "gas", false },
        { "Unlock", "unlock", false }, { "Boss_Appear", "boss_appear", true },
    };

    /// <summary>
    /// "Attack_CH 5" becomes Attack_CH(5) and "Click" becomes Click(). At most one argument is
    /// supported, and it must be an integer.
    /// </summary>
    private static void Fire(SoundManager s, string call)
    {
        var parts = call.Split(' ');
        var method = typeof(SoundManager).GetMethod(parts[0])!;
        method.Invoke(s, parts.Length == 1 ? null : new object[] { int.Parse(parts[1]) });
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_its_clip_on_its_pool(string call, string clip, bool secondPool)
    {
        var audio = new NullAudioDevice();
        var s = SoundFixture.Boot(audio);
        Fire(s, call);
        Assert.Equal(new[] { clip }, audio.Played);
        // Each counter holds the next channel to use and starts at 0, so one sound moves only its
        // own pool's counter to 1. This shows which pool played the clip.
        Assert.Equal(secondPool ? 0 : 1, s.CH_NUMBER);
        Assert.Equal(secondPool ? 1 : 0, s.Skill_CH_NUMBER);
    }

    [Theory]
    [InlineData("BOSS_Die", "boss_die_")]
    [InlineData("Tongue_Skill", "tongue_skill_")]
    [InlineData("Fairy_Touch", "fairy_")]
    public void Random_events_pick_only_among_their_own_clips(string call, string prefix)
    {
        var audio = new NullAudioDevice();
        var s = SoundFixture.Boot(audio, effectChannels: 4, skillChannels: 4);
        // Sixty draws make it practically certain that all three clips turn up, and the fixture's
        // fixed random seed makes the outcome repeatable.
        for (int i = 0; i < 60; i++) Fire(s, call);
        Assert.All(audio.Played, c => Assert.StartsWith(prefix, c));
        Assert.Equal(3, audio.Played.Distinct().Count());
    }

    [Fact]
    public void Every_clip_the_manager_can_play_is_in_the_sound_manifest()
    {
        var s = SoundFixture.Boot(new NullAudioDevice());
        string manifestPath = Path.Combine(GameBoot.FindContentDir(), "sounds", "manifest.json");
        // Uses the game's content folder when it has a manifest, and otherwise the one found from
        // the repository root.
        if (!File.Exists(manifestPath))
            manifestPath = Path.Combine(RepoRoot(), "content", "sounds", "manifest.json");
        using var manifest = JsonDocument.Parse(File.ReadAllText(manifestPath));
        // Clip names are gathered by reflection from public fields ending in "_sound" in any case,
        // plus BGMs. A new clip field is covered only if it follows that naming and holds a string
        // or string array.
        var names = typeof(SoundManager).GetFields()
            .Where(f => f.Name.EndsWith("_sound", StringComparison.OrdinalIgnoreCase) || f.Name == "BGMs")
            .SelectMany(f => f.GetValue(s) switch { string one => new[] { one }, string[] many => many, _ => Array.Empty<string>() })
            .ToList();
        // Guards against the filter quietly matching little or nothing, in which case the check
        // below would pass without testing much.
        Assert.True(names.Count > 80);
        Assert.All(names, n => Assert.True(manifest.RootElement.TryGetProperty(n, out _), $"{n} is not in the manifest"));
    }

    [Fact]
    public void A_fifth_sound_on_four_channels_cuts_the_first()
    {
        var audio = new RecordingAudio();
        var s = SoundFixture.Boot(audio, effectChannels: 4);
        // The five sounds take channels 0, 1, 2, 3 and then 0 again, so coin replaces boom
        // although boom was never stopped. The counter then points at 1.
        s.Boom(); s.Hit(); s.Die(); s.Click(); s.Coin();
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }, audio.Plays.Select(p => p.channel));
        Assert.Equal("coin", audio.Now[0].clip);
        Assert.Equal(1, s.CH_NUMBER);
    }

    [Fact]
    public void A_unit_without_an_attack_sound_stays_silent_and_keeps_the_channel()
    {
        var audio = new NullAudioDevice();
        var s = SoundFixture.Boot(audio);
        // Covers an entry with no clip and indexes beyond both ends of the array. None of them may
        // throw, play or use up a channel.
        s.Attack_CH_sound[3] = "";
        s.Attack_CH(3);
        s.Attack_CH(99);
        s.Attack_CH(-1);
        Assert.Empty(audio.Played);
        Assert.Equal(0, s.CH_NUMBER);
    }

    [Fact]
    public void Toggling_a_volume_stores_it_and_applies_it_to_its_channels_only()
    {
        var audio = new RecordingAudio();
        var s = SoundFixture.Boot(audio, effectChannels: 2, skillChannels: 2);
        // With nothing saved the volume starts at 1, so the first toggle gives 0. That must reach
        // the channels of both pools but leave the music channel at 1.
        s.SOUND_Volume_Change();
        Assert.Equal(0f, VolumeStore.Load(SoundManager.SoundVolumeKey));
        Assert.All(s.CH.Concat(s.Skill_CH), c => Assert.Equal(0f, audio.Volumes[c]));
        Assert.Equal(1f, audio.Volumes[s.BGM_AUDIO]);
        s.Click();
        // Sounds started later must carry the muted volume too, not just the channels that existed
        // when it was toggled.
        Assert.Equal(0f, audio.Plays[^1].volume);

        // Two toggles go 1 to 0 and back to 1, and the stored value must follow.
        s.BGM_Volume_Change();
        s.BGM_Volume_Change();
        Assert.Equal(1f, s.BGM_Volume);
        Assert.Equal(1f, VolumeStore.Load(SoundManager.BgmVolumeKey));
    }

    [Fact]
    public void A_muted_sound_stays_muted_after_a_restart_on_the_same_save()
    {
        var store = (MemoryPreferenceStore)Security.Store;
        SoundFixture.Boot(new RecordingAudio()).SOUND_Volume_Change();
        Assert.True(store.Has(Security.StoreKey(SoundManager.SoundVolumeKey)));

        // The second boot builds a new world and manager, so the mute can only have come from the
        // store. Music was never toggled and keeps its default of 1.
        var again = SoundFixture.Boot(new RecordingAudio());
        Assert.Equal(0f, again.SOUND_Volume);
        Assert.Equal(1f, again.BGM_Volume);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_load_from_the_store_with_one_when_absent_or_damaged(float? stored, float expected)
    {
        // A null row saves nothing and so tests the missing key; NaN is really saved and must be
        // rejected on load.
        if (stored is { } v) VolumeStore.Save(SoundManager.SoundVolumeKey, v);
        var s = SoundFixture.Boot(new RecordingAudio());
        Assert.Equal(expected, s.SOUND_Volume);
        Assert.Equal(1f, s.BGM_Volume);
        // A half volume toggles to full (anything but 1 goes to 1).
        s.SOUND_Volume_Change();
        // Loaded values of 0 and 0.5 both toggle to 1, while the missing and NaN rows load as 1
        // and toggle to 0.
        Assert.Equal(expected == 1f ? 0f : 1f, s.SOUND_Volume);
    }

    [Fact]
    public void Music_switches_tracks_on_its_own_looping_channel()
    {
        var audio = new RecordingAudio();
        var s = SoundFixture.Boot(audio);
        // An effect played between two tracks must not disturb the music, because it uses a pool
        // channel and not BGM_AUDIO.
        s.BGM_Play(0);
        s.Boom();
        s.BGM_Play(2);
        Assert.Equal(("bgm_2", true), audio.Now[s.BGM_AUDIO]);
        Assert.True(audio.IsPlaying(s.BGM_AUDIO));
        Assert.Equal(2, s.BGM_Now);
        Assert.DoesNotContain(audio.Plays, p => p.channel == s.BGM_AUDIO && !p.loop);

        // Track 9 does not exist, so the request is ignored and the current track keeps playing.
        s.BGM_Play(9);
        Assert.Equal("bgm_2", audio.Now[s.BGM_AUDIO].clip);

        // Changing track while muted must start the new one at volume 0; starting it at full
        // volume would undo the mute.
        s.BGM_Volume_Change();
        s.BGM_Play(1);
        Assert.Equal(("bgm_1", 0f), (audio.Plays[^1].clip, audio.Plays[^1].volume));
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a directory holds the solution file. Running
    /// outside the repository ends with dir null, and the return then throws.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir!.FullName;
    }
}
