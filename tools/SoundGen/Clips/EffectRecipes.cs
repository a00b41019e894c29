/*
 * Builds the effect sounds as sample buffers and lists them as named clips. All pairs each name
 * with a delegate, so nothing is synthesised until a caller runs that clip's Make. A recipe either
 * layers Tone notes at start times in seconds through Render, or joins finished buffers with Delay
 * and Sum; a few then run an echo over the result. Explosion, Shot, PlayerShot, SteamPack and
 * Warning are also building blocks of other recipes, so a change to one of them is heard in
 * several clips. The recipes keep no state between calls, so clips can be made in any order.
 */
using PortalSiege.SoundGen.Dsp;

namespace PortalSiege.SoundGen.Clips;

/// <summary>Every effect clip of the game, each a few synthesised notes (22050 Hz mono).</summary>
public static class EffectRecipes
{
    /// <summary>
    /// Rendering, echo and delay lengths and the rate stored in the clip must all agree on this
    /// value; a buffer made at another rate would play at the wrong pitch and speed.
    /// </summary>
    private const int R = Clip.EffectRate;
    /// <summary>
    /// The index is the link between name and sound: entry k names the clip and Shot(k) makes it.
    /// Reordering this list without the switch in Shot would swap sounds, and a tenth entry would
    /// fall into Shot's default case and sound like "earth".
    /// </summary>
    public static readonly string[] ShotKinds = { "normal", "direct", "beam", "directbeam", "boom", "fireball", "icebeam", "lightning", "earth" };
    /// <summary>
    /// These counts are tied to the recipes. 27 attacks are nine pitch steps of three families, the
    /// 7 skills are cases 0 to 5 of SkillUse plus its default, and a fourth variant would run past
    /// the three note rows in Fairy and throw when that clip is made.
    /// </summary>
    public const int AttackClips = 27, SkillClips = 7, VariantClips = 3;

    /// <summary>
    /// Runs lazily: each clip is created as the caller enumerates, and enumerating again creates
    /// new Clip objects. The names become file names through Clip.File, so they must stay unique.
    /// </summary>
    public static IEnumerable<Clip> All()
    {
        yield return E("click", Click);
        yield return E("cancel", Cancel);
        yield return E("warning", Warning);
        yield return E("congretu", Congretu);
        yield return E("hit", () => Hit(1));
        yield return E("hit_crit", () => Mix.Concat(Hit(1.4f)));
        // The copy into id matters because a for loop has one variable for all its turns. A lambda
        // that captured i would read its value at the time Make runs, which after the loop is 27
        // for every clip. The loops below copy for the same reason. Names run from attack_ch_00 to
        // attack_ch_26.
        for (int i = 0; i < AttackClips; i++) { int id = i; yield return E($"attack_ch_{id:00}", () => Attack(id)); }
        yield return E("player_shot", PlayerShot);
        yield return E("boom", () => Explosion(0.8f, 1, 3));
        yield return E("booster_a", BoosterA);
        yield return E("booster_b", BoosterB);
        yield return E("punch", Punch);
        yield return E("portal_die", PortalDie);
        yield return E("steampack", SteamPack);
        yield return E("gameover", GameOver);
        yield return E("fail", Fail);
        yield return E("die", Die);
        for (int i = 0; i < VariantClips; i++) { int v = i; yield return E($"boss_die_{v}", () => BossDie(v)); }
        for (int i = 0; i < VariantClips; i++) { int v = i; yield return E($"diablo_hurt_{v}", () => DiabloHurt(v)); }
        for (int i = 0; i < VariantClips; i++) { int v = i; yield return E($"diablo_skill_{v}", () => DiabloSkill(v)); }
        for (int i = 0; i < VariantClips; i++) { int v = i; yield return E($"tongue_skill_{v}", () => Tongue(v)); }
        for (int i = 0; i < VariantClips; i++) { int v = i; yield return E($"fairy_{v}", () => Fairy(v)); }
        yield return E("first_start", FirstStart);
        yield return E("unit_upgrade", UnitUpgrade);
        yield return E("unit_upgrade_unlock_ability", UnlockAbility);
        yield return E("missile_upgrade", MissileUpgrade);
        yield return E("artifact_upgrade", ArtifactUpgrade);
        yield return E("skill_upgrade", SkillUpgrade);
        for (int i = 0; i < SkillClips; i++) { int s = i; yield return E($"skill_use_{s}", () => SkillUse(s)); }
        yield return E("new_missile", NewMissile);
        yield return E("fireshot", FireShot);
        // The name is read from ShotKinds right away, while Shot(k) waits for Make, so both need
        // the same k.
        for (int i = 0; i < ShotKinds.Length; i++) { int k = i; yield return E($"shot_{ShotKinds[k]}", () => Shot(k)); }
        yield return E("coin", Coin);
        yield return E("gas", Gas);
        yield return E("unlock", Unlock);
        yield return E("boss_appear", BossAppear);
    }

    /// <summary>
    /// Only stores the delegate; a recipe that throws does so when Make is called, not while the
    /// list is built.
    /// </summary>
    private static Clip E(string name, Func<float[]> make) => new(name, ClipKind.Effect, R, make);

    private static double N(int midi) => Osc.NoteHz(midi);
    /// <summary>
    /// Fixes the rate for every recipe. The buffer lasts until the latest note has ended plus 0.01
    /// s, and an empty note list throws because Mix.Render takes a maximum over the notes.
    /// </summary>
    private static float[] Render(params (float, Tone)[] notes) => Mix.Render(R, notes);

    /// <summary>
    /// With sustain 0 the length comes from decay and release together. The square is let go at
    /// 0.012 s, while still decaying at level 0.45, and fades out by 0.032 s.
    /// </summary>
    private static float[] Click() => Render(
        (0, new Tone { Wave = Wave.Square, Hz = 1400, ToHz = 900, Hold = 0.012f, Env = new(0.001f, 0.02f, 0, 0.02f), Volume = 0.6f, LowPassHz = 5000 }),
        (0, new Tone { Wave = Wave.Noise, Hold = 0.004f, Env = new(0.0005f, 0.01f, 0, 0.01f), Volume = 0.3f, HighPassHz = 3000 }));

    private static float[] Cancel() => Render(
        (0, new Tone { Wave = Wave.Triangle, Hz = N(76), Hold = 0.05f, Env = new(0.002f, 0.04f, 0.6f, 0.04f), Volume = 0.7f }),
        (0.07f, new Tone { Wave = Wave.Triangle, Hz = N(69), ToHz = N(67), Hold = 0.08f, Env = new(0.002f, 0.05f, 0.5f, 0.08f), Volume = 0.7f }));

    /// <summary>
    /// Four beeps start at 0, 0.12, 0.24 and 0.36 s and alternate between notes 81 and 76. Hold
    /// plus release is 0.11 s, which leaves a 0.01 s gap so that the beeps stay separate.
    /// BossAppear plays this same buffer under its horn.
    /// </summary>
    private static float[] Warning()
    {
        var notes = new List<(float, Tone)>();
        for (int i = 0; i < 4; i++)
            notes.Add((i * 0.12f, new Tone { Wave = Wave.Square, Hz = i % 2 == 0 ? N(81) : N(76), Hold = 0.09f, Env = new(0.003f, 0.02f, 0.8f, 0.02f), Volume = 0.45f, LowPassHz = 3000 }));
        return Render(notes.ToArray());
    }

    /// <summary>
    /// The decay is as long as the hold, so the level sinks through the whole note and is close to
    /// the sustain level of 0.2 at release. The 0.35 s release then rings on: a hold of 0.15 s
    /// sounds for 0.5 s, and bells placed closer than that overlap.
    /// </summary>
    private static Tone Bell(int midi, float hold, float vol = 0.5f) => new()
    {
        Wave = Wave.Sine, Hz = N(midi), Hold = hold, Env = new(0.002f, hold, 0.2f, 0.35f), Volume = vol,
        FmRatio = 3.5, FmIndex = 0.9, FmDecay = 6,
    };

    private static float[] Congretu()
    {
        int[] arp = { 72, 76, 79, 84 };
        // The four bells start 0.07 s apart, so the closing notes added at 0.28 s fall exactly on
        // the fifth step. A change of step or note count has to move them too.
        var notes = arp.Select((m, i) => (i * 0.07f, Bell(m, 0.15f))).ToList();
        notes.Add((0.28f, new Tone { Wave = Wave.Pulse25, Hz = N(84), Hold = 0.25f, Env = new(0.005f, 0.1f, 0.6f, 0.3f), Volume = 0.25f, VibratoHz = 6, VibratoCents = 20 }));
        notes.Add((0.28f, Bell(88, 0.3f, 0.35f)));
        var buf = Render(notes.ToArray());
        // The echo works in place and cannot lengthen the buffer, so repeats that would fall after
        // the end are cut. An isolated sound returns after 0.11 s at 0.35 of its level, then at
        // 0.35 * 0.3 = 0.105. Passing false for loop keeps the tail from wrapping round to the
        // start.
        Mix.Echo(buf, R, 0.11f, 0.3f, 0.35f, false);
        return buf;
    }

    /// <summary>
    /// Weight must be above zero. It stretches the noise and lowers the start of the thump, while
    /// the end stays at 70 Hz: at 1.4 the noise is held 0.028 s instead of 0.02 s and the thump
    /// starts near 171 Hz instead of 240 Hz.
    /// </summary>
    private static float[] Hit(float weight) => Render(
        (0, new Tone { Wave = Wave.Noise, Hold = 0.02f * weight, Env = new(0.001f, 0.05f, 0, 0.04f), Volume = 0.8f, LowPassHz = 6000, LowPassToHz = 600, Seed = 7 }),
        (0, new Tone { Wave = Wave.Sine, Hz = 240 / weight, ToHz = 70, Hold = 0.03f, Env = new(0.001f, 0.06f, 0, 0.03f), Volume = 0.8f }));

    /// <summary>Three families by id (rifle, cannon, laser), each pitched a little apart so the army sounds varied.</summary>
    private static float[] Attack(int id)
    {
        // Integer division gives three neighbouring ids the same pitch step, one for each family.
        // Id 7 has 7 / 3 = 2, so pitch 1.12, and 7 % 3 = 1, the second family. Over ids 0 to 26
        // the pitch runs from 1 to 1.48.
        float pitch = 1f + (id / 3) * 0.06f;
        // A seed per id gives clips of one family different noise, yet the same noise again on
        // each run. The third family has no noise layer and ignores it.
        ulong seed = (ulong)(id + 11);
        // Pitch scales only starting frequencies and filter settings; the frequencies the sweeps
        // end on are the same across a family, so higher ids sweep over a wider range.
        return (id % 3) switch
        {
            0 => Render(
                (0, new Tone { Wave = Wave.Noise, Hold = 0.015f, Env = new(0.0005f, 0.05f, 0, 0.03f), Volume = 0.8f, HighPassHz = 900 * pitch, LowPassHz = 7000, Seed = seed }),
                (0, new Tone { Wave = Wave.Square, Hz = 520 * pitch, ToHz = 180, Hold = 0.02f, Env = new(0.0005f, 0.04f, 0, 0.02f), Volume = 0.35f })),
            1 => Render(
                (0, new Tone { Wave = Wave.Noise, Hold = 0.05f, Env = new(0.001f, 0.12f, 0, 0.08f), Volume = 0.9f, LowPassHz = 2500 * pitch, LowPassToHz = 300, Seed = seed }),
                (0, new Tone { Wave = Wave.Sine, Hz = 160 * pitch, ToHz = 45, Hold = 0.06f, Env = new(0.001f, 0.12f, 0, 0.05f), Volume = 0.9f })),
            _ => Render(
                (0, new Tone { Wave = Wave.Square, Hz = 1800 * pitch, ToHz = 300, Hold = 0.08f, Env = new(0.001f, 0.1f, 0.2f, 0.04f), Volume = 0.4f, FmRatio = 0.5, FmIndex = 0.3, LowPassHz = 6000 }),
                (0, new Tone { Wave = Wave.Sine, Hz = 900 * pitch, ToHz = 200, Hold = 0.08f, Env = new(0.001f, 0.1f, 0.1f, 0.04f), Volume = 0.4f })),
        };
    }

    /// <summary>
    /// Also layered into Shot(4), the "boom" launch, so its loudness and length shape that clip as
    /// well.
    /// </summary>
    private static float[] PlayerShot() => Render(
        (0, new Tone { Wave = Wave.Noise, Hold = 0.08f, Env = new(0.002f, 0.15f, 0, 0.1f), Volume = 0.8f, LowPassHz = 4000, LowPassToHz = 400, Seed = 3 }),
        (0, new Tone { Wave = Wave.Sine, Hz = 320, ToHz = 80, Hold = 0.08f, Env = new(0.001f, 0.12f, 0, 0.06f), Volume = 0.8f }),
        (0, new Tone { Wave = Wave.Square, Hz = 700, ToHz = 200, Hold = 0.03f, Env = new(0.001f, 0.05f, 0, 0.02f), Volume = 0.2f }));

    /// <summary>
    /// Seconds scales the hold, decay and release of the two main layers, so the sound ends at
    /// about 0.8 of it: 0.8 gives 0.64 s. Weight changes just the start of the low sine, and a
    /// larger value starts it higher, at 132 Hz for 1.2. The short crack uses seed + 1 so that it
    /// does not repeat the noise of the body.
    /// </summary>
    private static float[] Explosion(float seconds, float weight, ulong seed) => Render(
        (0, new Tone { Wave = Wave.Noise, Hold = seconds * 0.3f, Env = new(0.002f, seconds * 0.5f, 0.1f, seconds * 0.5f), Volume = 0.9f, LowPassHz = 3500, LowPassToHz = 180, Seed = seed }),
        (0, new Tone { Wave = Wave.Sine, Hz = 110 * weight, ToHz = 32, Hold = seconds * 0.3f, Env = new(0.002f, seconds * 0.4f, 0.2f, seconds * 0.4f), Volume = 0.9f }),
        (0.01f, new Tone { Wave = Wave.Noise, Hold = 0.02f, Env = new(0.001f, 0.05f, 0, 0.03f), Volume = 0.5f, HighPassHz = 2500, Seed = seed + 1 }));

    /// <summary>
    /// The filter opens while the saw rises, so the sweep gets brighter as well as higher. The
    /// pulse note enters at 0.3 s and both layers finish at 0.6 s.
    /// </summary>
    private static float[] BoosterA() => Render(
        (0, new Tone { Wave = Wave.Saw, Hz = 180, ToHz = 1400, Hold = 0.45f, Env = new(0.02f, 0.2f, 0.7f, 0.15f), Volume = 0.45f, LowPassHz = 400, LowPassToHz = 6000, Q = 2.5f, Detune = 12 }),
        (0.3f, new Tone { Wave = Wave.Pulse25, Hz = N(84), Hold = 0.15f, Env = new(0.005f, 0.1f, 0.5f, 0.15f), Volume = 0.25f, VibratoHz = 8, VibratoCents = 30 }));

    private static float[] BoosterB()
    {
        int[] steps = { 67, 71, 74, 79, 83, 86 };
        // Notes start every 0.05 s but last 0.1 s with their release, so each one overlaps the
        // next and the run sounds joined. The last starts at 0.25 s.
        return Render(steps.Select((m, i) => (i * 0.05f, new Tone { Wave = Wave.Pulse12, Hz = N(m), Hold = 0.04f, Env = new(0.002f, 0.05f, 0.4f, 0.06f), Volume = 0.45f })).ToArray());
    }

    private static float[] Punch() => Render(
        (0, new Tone { Wave = Wave.Sine, Hz = 170, ToHz = 55, Hold = 0.05f, Env = new(0.001f, 0.1f, 0, 0.05f), Volume = 1f }),
        (0, new Tone { Wave = Wave.Noise, Hold = 0.01f, Env = new(0.0005f, 0.04f, 0, 0.02f), Volume = 0.6f, LowPassHz = 3000, Seed = 5 }));

    /// <summary>
    /// The growl is the longer part, 1.3 s against about 0.96 s for the explosion, so it sets the
    /// clip's length. The three bells enter from 0.35 s, after the first blast, each softer than
    /// the one before.
    /// </summary>
    private static float[] PortalDie()
    {
        var boom = Explosion(1.2f, 0.9f, 21);
        var growl = Render(
            (0, new Tone { Wave = Wave.Saw, Hz = 220, ToHz = 40, Hold = 0.9f, Env = new(0.01f, 0.6f, 0.4f, 0.4f), Volume = 0.5f, FmRatio = 0.25, FmIndex = 1.5, LowPassHz = 2500, LowPassToHz = 200 }),
            (0.35f, Bell(84, 0.2f, 0.25f)), (0.45f, Bell(91, 0.2f, 0.2f)), (0.55f, Bell(96, 0.3f, 0.18f)));
        return Sum(boom, growl);
    }

    /// <summary>
    /// The two rising tones start at 0.15 s, under the hiss, and outlast it: the hiss ends at 0.55
    /// s and they end at 0.75 s. SkillUse(1) returns this same sound.
    /// </summary>
    private static float[] SteamPack() => Render(
        (0, new Tone { Wave = Wave.Noise, Hold = 0.35f, Env = new(0.05f, 0.2f, 0.6f, 0.2f), Volume = 0.5f, HighPassHz = 2500, Seed = 9 }),
        (0.15f, new Tone { Wave = Wave.Square, Hz = 110, ToHz = 440, Hold = 0.45f, Env = new(0.05f, 0.1f, 0.8f, 0.15f), Volume = 0.3f, LowPassHz = 800, LowPassToHz = 4000, VibratoHz = 12, VibratoCents = 40 }),
        (0.15f, new Tone { Wave = Wave.Sine, Hz = 55, ToHz = 110, Hold = 0.45f, Env = new(0.05f, 0.1f, 0.8f, 0.15f), Volume = 0.5f }));

    private static float[] GameOver()
    {
        int[] line = { 72, 71, 70, 69 };
        // Runs parallel to line, one hold time per note; a note added there without a length here
        // would throw.
        float[] lens = { 0.22f, 0.22f, 0.22f, 0.8f };
        var notes = new List<(float, Tone)>();
        float t = 0;
        for (int i = 0; i < line.Length; i++)
        {
            // Vibrato is tied to index 3, the long last note, so a change in the number of notes
            // has to move it.
            notes.Add((t, new Tone { Wave = Wave.Square, Hz = N(line[i]), Hold = lens[i], Env = new(0.005f, 0.1f, 0.6f, 0.2f), Volume = 0.35f, LowPassHz = 2500, VibratoHz = i == 3 ? 5 : 0, VibratoCents = 35 }));
            // Doubles the melody 24 semitones, or two octaves, lower.
            notes.Add((t, new Tone { Wave = Wave.Triangle, Hz = N(line[i] - 24), Hold = lens[i], Env = new(0.005f, 0.1f, 0.7f, 0.2f), Volume = 0.5f }));
            // The next note starts 0.02 s after this one is let go, inside its 0.2 s release, so
            // the notes run into each other. Starts are 0, 0.24, 0.48 and 0.72 s.
            t += lens[i] + 0.02f;
        }
        return Render(notes.ToArray());
    }

    /// <summary>
    /// The first note is silent by 0.3 s and the second starts at 0.32 s, so the two are heard
    /// apart.
    /// </summary>
    private static float[] Fail() => Render(
        (0, new Tone { Wave = Wave.Saw, Hz = N(58), Hold = 0.25f, Env = new(0.005f, 0.05f, 0.8f, 0.05f), Volume = 0.4f, LowPassHz = 1500, Detune = 25 }),
        (0.32f, new Tone { Wave = Wave.Saw, Hz = N(53), ToHz = N(51), Hold = 0.5f, Env = new(0.005f, 0.05f, 0.8f, 0.25f), Volume = 0.4f, LowPassHz = 1500, Detune = 25 }));

    private static float[] Die() => Render(
        (0, new Tone { Wave = Wave.Square, Hz = 500, ToHz = 70, Hold = 0.14f, Env = new(0.002f, 0.15f, 0.3f, 0.08f), Volume = 0.45f, LowPassHz = 3000, LowPassToHz = 400 }),
        (0, new Tone { Wave = Wave.Noise, Hold = 0.06f, Env = new(0.001f, 0.1f, 0, 0.06f), Volume = 0.5f, LowPassHz = 2500, Seed = 13 }));

    /// <summary>
    /// A higher v gives a longer, lower first blast, a later second blast and a higher roar. For v
    /// = 2 the first blast takes 1.4 as its seconds and starts its sine at 88 Hz, the second comes
    /// at 0.45 s and the roar starts at 220 Hz. For v from 0 to 2 the roar, 1.2 s long, is the last
    /// layer to end.
    /// </summary>
    private static float[] BossDie(int v)
    {
        var a = Explosion(1.0f + v * 0.2f, 1f - v * 0.1f, (ulong)(31 + v));
        var b = Explosion(0.8f, 0.8f, (ulong)(41 + v));
        var roar = Render((0, new Tone { Wave = Wave.Saw, Hz = 160 + v * 30, ToHz = 35, Hold = 0.8f, Env = new(0.02f, 0.5f, 0.5f, 0.4f), Volume = 0.45f, FmRatio = 0.5, FmIndex = 2, LowPassHz = 1800, LowPassToHz = 150 }));
        return Sum(a, Delay(b, 0.35f + v * 0.05f), roar);
    }

    private static float[] DiabloHurt(int v) => Render(
        (0, new Tone { Wave = Wave.Saw, Hz = 120 + v * 25, ToHz = 60, Hold = 0.25f, Env = new(0.01f, 0.1f, 0.7f, 0.12f), Volume = 0.55f, FmRatio = 0.5, FmIndex = 2.5, LowPassHz = 2200, VibratoHz = 18, VibratoCents = 60, Detune = 30 }),
        (0, new Tone { Wave = Wave.Noise, Hold = 0.05f, Env = new(0.002f, 0.08f, 0, 0.05f), Volume = 0.4f, LowPassHz = 2000, Seed = (ulong)(51 + v) }));

    private static float[] DiabloSkill(int v)
    {
        var charge = Render((0, new Tone { Wave = Wave.Saw, Hz = 80 + v * 20, ToHz = 600 + v * 100, Hold = 0.6f, Env = new(0.1f, 0.1f, 0.9f, 0.05f), Volume = 0.4f, LowPassHz = 300, LowPassToHz = 5000, Q = 3, Detune = 15 }));
        // The charge is let go at 0.6 s and silent at 0.65 s. Starting the explosion at 0.62 s
        // overlaps them slightly, so no gap opens before the blast.
        return Sum(charge, Delay(Explosion(0.7f, 1, (ulong)(61 + v)), 0.62f));
    }

    /// <summary>
    /// An upward sweep, then a downward one that starts at 0.2 s, before the first has faded out at
    /// 0.23 s. The noise at 0.18 s marks the turn between them.
    /// </summary>
    private static float[] Tongue(int v) => Render(
        (0, new Tone { Wave = Wave.Sine, Hz = 150 + v * 30, ToHz = 900 + v * 120, Hold = 0.18f, Env = new(0.005f, 0.1f, 0.7f, 0.05f), Volume = 0.6f, FmRatio = 0.1, FmIndex = 1.2 }),
        (0.2f, new Tone { Wave = Wave.Sine, Hz = 700 + v * 80, ToHz = 120, Hold = 0.15f, Env = new(0.005f, 0.1f, 0.6f, 0.08f), Volume = 0.6f, FmRatio = 0.1, FmIndex = 1.2 }),
        (0.18f, new Tone { Wave = Wave.Noise, Hold = 0.05f, Env = new(0.002f, 0.06f, 0, 0.04f), Volume = 0.35f, LowPassHz = 1800, Seed = (ulong)(71 + v) }));

    private static float[] Fairy(int v)
    {
        // One row per variant, indexed by v, so there must be at least VariantClips rows.
        int[][] lines = { new[] { 84, 88, 91, 96 }, new[] { 86, 91, 93, 98 }, new[] { 88, 91, 95, 100 } };
        var buf = Render(lines[v].Select((m, i) => (i * 0.06f, Bell(m, 0.12f, 0.35f))).ToArray());
        Mix.Echo(buf, R, 0.09f, 0.35f, 0.4f, false);
        return buf;
    }

    private static float[] FirstStart()
    {
        (int m, float at, float len)[] fan = { (67, 0, 0.12f), (67, 0.14f, 0.12f), (72, 0.28f, 0.45f), (76, 0.28f, 0.45f), (79, 0.28f, 0.45f) };
        // Two short notes on 67 lead to a three-note chord at 0.28 s; entries with the same start
        // time sound together.
        return Render(fan.Select(f => (f.at, new Tone { Wave = Wave.Pulse25, Hz = N(f.m), Hold = f.len, Env = new(0.005f, 0.1f, 0.7f, 0.2f), Volume = 0.3f, VibratoHz = 6, VibratoCents = 15 })).ToArray());
    }

    /// <summary>
    /// Plays the notes in order, step seconds apart. Each lasts hold + 0.08 s, so with a smaller
    /// step they overlap. Four notes with step 0.045 and hold 0.04 end at 0.135 + 0.12 = 0.255 s.
    /// An empty array throws in Mix.Render.
    /// </summary>
    private static float[] Arp(int[] midi, float step, Wave wave, float hold, float vol) =>
        Render(midi.Select((m, i) => (i * step, new Tone { Wave = wave, Hz = N(m), Hold = hold, Env = new(0.002f, 0.06f, 0.5f, 0.08f), Volume = vol })).ToArray());

    /// <summary>
    /// The second run is the same chord 12 semitones lower; both need the same step and note count
    /// to stay together.
    /// </summary>
    private static float[] UnitUpgrade() => Sum(Arp(new[] { 72, 76, 79 }, 0.05f, Wave.Square, 0.05f, 0.3f), Arp(new[] { 60, 64, 67 }, 0.05f, Wave.Triangle, 0.05f, 0.4f));

    private static float[] UnlockAbility()
    {
        var up = Sum(Arp(new[] { 67, 72, 76, 79, 84 }, 0.06f, Wave.Pulse25, 0.06f, 0.3f), Arp(new[] { 55, 60, 64, 67, 72 }, 0.06f, Wave.Triangle, 0.06f, 0.4f));
        // The bells come in at 0.3 s, where a sixth note of the 0.06 s steps would fall.
        var shine = Render((0.3f, Bell(91, 0.3f, 0.3f)), (0.3f, Bell(96, 0.3f, 0.2f)));
        return Sum(up, shine);
    }

    private static float[] MissileUpgrade() => Render(
        (0, new Tone { Wave = Wave.Noise, Hold = 0.01f, Env = new(0.0005f, 0.03f, 0, 0.02f), Volume = 0.5f, HighPassHz = 1500, Seed = 17 }),
        (0.03f, new Tone { Wave = Wave.Square, Hz = 300, ToHz = 1500, Hold = 0.22f, Env = new(0.005f, 0.1f, 0.6f, 0.08f), Volume = 0.3f, LowPassHz = 1500, LowPassToHz = 6000 }),
        (0.22f, new Tone { Wave = Wave.Triangle, Hz = N(84), Hold = 0.1f, Env = new(0.002f, 0.05f, 0.5f, 0.1f), Volume = 0.5f }));

    private static float[] ArtifactUpgrade()
    {
        // Later bells are held for less time, so the first three are let go together at 0.4 s and
        // ring out as a chord.
        var buf = Render((0, Bell(69, 0.4f, 0.35f)), (0.05f, Bell(76, 0.35f, 0.3f)), (0.1f, Bell(81, 0.3f, 0.3f)), (0.15f, Bell(88, 0.3f, 0.22f)));
        Mix.Echo(buf, R, 0.13f, 0.3f, 0.3f, false);
        return buf;
    }

    private static float[] SkillUpgrade() => Arp(new[] { 74, 78, 81, 86 }, 0.045f, Wave.Pulse25, 0.04f, 0.35f);

    /// <summary>One character per skill: lock-on beep, stim, multi-shot burst, mining clang, freeze, surge, rain.</summary>
    private static float[] SkillUse(int s) => s switch
    {
        0 => Render((0, new Tone { Wave = Wave.Square, Hz = N(88), Hold = 0.06f, Env = Adsr.Organ, Volume = 0.3f }), (0.1f, new Tone { Wave = Wave.Square, Hz = N(93), Hold = 0.2f, Env = Adsr.Organ, Volume = 0.3f, VibratoHz = 10, VibratoCents = 30 })),
        1 => SteamPack(),
        2 => Sum(Delay(Shot(0), 0), Delay(Shot(0), 0.08f), Delay(Shot(0), 0.16f)),
        3 => Render((0, new Tone { Wave = Wave.Sine, Hz = 600, Hold = 0.4f, Env = new(0.001f, 0.4f, 0, 0.2f), Volume = 0.5f, FmRatio = 2.76, FmIndex = 1.5, FmDecay = 5 }), (0.12f, Bell(84, 0.2f, 0.3f))),
        4 => Render((0, new Tone { Wave = Wave.Noise, Hold = 0.5f, Env = new(0.05f, 0.3f, 0.3f, 0.2f), Volume = 0.4f, HighPassHz = 4000, Seed = 81 }), (0, Bell(96, 0.3f, 0.25f)), (0.1f, Bell(100, 0.3f, 0.2f))),
        5 => BoosterA(),
        _ => Sum(Delay(Explosion(0.4f, 1.2f, 91), 0), Delay(Explosion(0.4f, 1.1f, 92), 0.15f), Delay(Explosion(0.5f, 1f, 93), 0.3f)),
    };

    private static float[] NewMissile()
    {
        var fan = Arp(new[] { 67, 71, 74, 79 }, 0.08f, Wave.Pulse25, 0.07f, 0.3f);
        // The chord starts at 0.32 s, which is four arpeggio steps of 0.08 s; a change to either
        // must keep them equal.
        var chord = Render((0.32f, new Tone { Wave = Wave.Saw, Hz = N(79), Hold = 0.4f, Env = new(0.01f, 0.2f, 0.6f, 0.3f), Volume = 0.2f, LowPassHz = 3000, Detune = 10 }),
            (0.32f, new Tone { Wave = Wave.Saw, Hz = N(83), Hold = 0.4f, Env = new(0.01f, 0.2f, 0.6f, 0.3f), Volume = 0.2f, LowPassHz = 3000, Detune = 10 }),
            (0.32f, Bell(91, 0.3f, 0.25f)));
        return Sum(fan, chord);
    }

    private static float[] FireShot()
    {
        var whistle = Render((0, new Tone { Wave = Wave.Sine, Hz = 800, ToHz = 2400, Hold = 0.3f, Env = new(0.01f, 0.1f, 0.6f, 0.02f), Volume = 0.3f, VibratoHz = 20, VibratoCents = 40 }));
        var pop = Explosion(0.5f, 1.3f, 101);
        // The crackle gets its own 0.6 s buffer. Start positions are scaled by 0.55 s, which
        // leaves room at the end for a burst of 0.014 s.
        var crackle = new float[(int)(0.6f * R)];
        // The fixed seed scatters the 24 bursts the same way on every run, while each burst takes
        // its own seed, 200 to 223, for its sound.
        var noise = new Noise(103);
        for (int k = 0; k < 24; k++)
            new Tone { Wave = Wave.Noise, Hold = 0.004f, Env = new(0.0005f, 0.01f, 0, 0.01f), Volume = 0.5f, HighPassHz = 3000, Seed = (ulong)(200 + k) }
                .AddTo(crackle, R, (int)(noise.Unit() * 0.55f * R));
        // The pop starts as the whistle is let go at 0.3 s, and the crackle follows 0.1 s later
        // and carries the clip to about 1 s.
        return Sum(whistle, Delay(pop, 0.3f), Delay(crackle, 0.4f));
    }

    /// <summary>The launch sound of each projectile kind, in the order of the missile kinds.</summary>
    private static float[] Shot(int kind) => kind switch
    {
        0 => Render((0, new Tone { Wave = Wave.Square, Hz = 900, ToHz = 250, Hold = 0.04f, Env = new(0.001f, 0.06f, 0, 0.02f), Volume = 0.4f, LowPassHz = 5000 }),
                    (0, new Tone { Wave = Wave.Noise, Hold = 0.02f, Env = new(0.0005f, 0.04f, 0, 0.02f), Volume = 0.5f, LowPassHz = 5000, Seed = 111 })),
        1 => Render((0, new Tone { Wave = Wave.Noise, Hold = 0.02f, Env = new(0.0005f, 0.05f, 0, 0.03f), Volume = 0.7f, HighPassHz = 1200, Seed = 112 }),
                    (0, new Tone { Wave = Wave.Pulse25, Hz = 1300, ToHz = 400, Hold = 0.03f, Env = new(0.001f, 0.04f, 0, 0.02f), Volume = 0.3f })),
        2 => Render((0, new Tone { Wave = Wave.Saw, Hz = 1200, ToHz = 1100, Hold = 0.2f, Env = new(0.005f, 0.05f, 0.7f, 0.06f), Volume = 0.3f, VibratoHz = 30, VibratoCents = 60, LowPassHz = 4000, Detune = 20 })),
        3 => Render((0, new Tone { Wave = Wave.Square, Hz = 2000, ToHz = 700, Hold = 0.12f, Env = new(0.001f, 0.05f, 0.5f, 0.04f), Volume = 0.3f, FmRatio = 1.5, FmIndex = 0.4, LowPassHz = 6000 })),
        4 => Sum(Render((0, new Tone { Wave = Wave.Noise, Hold = 0.1f, Env = new(0.005f, 0.1f, 0.2f, 0.06f), Volume = 0.6f, LowPassHz = 1500, LowPassToHz = 4000, Seed = 114 })), PlayerShot()),
        5 => Render((0, new Tone { Wave = Wave.Noise, Hold = 0.25f, Env = new(0.02f, 0.1f, 0.7f, 0.1f), Volume = 0.6f, LowPassHz = 800, LowPassToHz = 2500, Q = 1.5f, Seed = 115 }),
                    (0, new Tone { Wave = Wave.Saw, Hz = 110, ToHz = 70, Hold = 0.25f, Env = new(0.02f, 0.1f, 0.6f, 0.1f), Volume = 0.3f, LowPassHz = 600 })),
        6 => Render((0, Bell(93, 0.12f, 0.3f)), (0.03f, Bell(100, 0.1f, 0.2f)),
                    (0, new Tone { Wave = Wave.Noise, Hold = 0.15f, Env = new(0.01f, 0.1f, 0.4f, 0.1f), Volume = 0.25f, HighPassHz = 5000, Seed = 116 })),
        7 => Lightning(),
        _ => Render((0, new Tone { Wave = Wave.Sine, Hz = 90, ToHz = 40, Hold = 0.12f, Env = new(0.001f, 0.2f, 0.2f, 0.1f), Volume = 0.9f }),
                    (0, new Tone { Wave = Wave.Noise, Hold = 0.12f, Env = new(0.002f, 0.15f, 0.2f, 0.1f), Volume = 0.6f, LowPassHz = 700, Seed = 118 })),
    };

    /// <summary>
    /// Six noise bursts at seeded positions over one falling square tone. The buffer is sized by
    /// hand, not by Mix.Render, so longer layers need a longer buffer; the tone lasts 0.2 s of the
    /// 0.3 s.
    /// </summary>
    private static float[] Lightning()
    {
        var buf = new float[(int)(0.3f * R)];
        var noise = new Noise(119);
        for (int k = 0; k < 6; k++)
            new Tone { Wave = Wave.Noise, Hold = 0.015f, Env = new(0.0005f, 0.03f, 0, 0.02f), Volume = 0.6f, HighPassHz = 1500, Seed = (ulong)(300 + k) }.AddTo(buf, R, (int)(noise.Unit() * 0.2f * R));
        new Tone { Wave = Wave.Square, Hz = 3000, ToHz = 200, Hold = 0.15f, Env = new(0.001f, 0.1f, 0.3f, 0.05f), Volume = 0.25f, FmRatio = 0.37, FmIndex = 3 }.AddTo(buf, R, 0);
        return buf;
    }

    private static float[] Coin() => Render(
        (0, new Tone { Wave = Wave.Pulse25, Hz = N(83), Hold = 0.05f, Env = new(0.001f, 0.02f, 0.8f, 0.02f), Volume = 0.35f }),
        (0.06f, new Tone { Wave = Wave.Pulse25, Hz = N(88), Hold = 0.15f, Env = new(0.001f, 0.1f, 0.5f, 0.1f), Volume = 0.35f }));

    private static float[] Gas() => Render(
        (0, new Tone { Wave = Wave.Sine, Hz = N(79), ToHz = N(86), Hold = 0.15f, Env = new(0.005f, 0.1f, 0.5f, 0.1f), Volume = 0.5f, FmRatio = 2, FmIndex = 0.6, VibratoHz = 9, VibratoCents = 25 }));

    /// <summary>
    /// Two clicks at 0 and 0.08 s, the second with a lower high-pass, then a rising run from 0.12
    /// s.
    /// </summary>
    private static float[] Unlock() => Sum(
        Render((0, new Tone { Wave = Wave.Noise, Hold = 0.01f, Env = new(0.0005f, 0.03f, 0, 0.02f), Volume = 0.6f, HighPassHz = 2000, Seed = 121 }),
               (0.08f, new Tone { Wave = Wave.Noise, Hold = 0.01f, Env = new(0.0005f, 0.03f, 0, 0.02f), Volume = 0.6f, HighPassHz = 1500, Seed = 122 })),
        Delay(Arp(new[] { 76, 83, 88 }, 0.06f, Wave.Triangle, 0.08f, 0.5f), 0.12f));

    private static float[] BossAppear()
    {
        // The first two layers swell over 0.25 s, and the third joins at 0.5 s one semitone below
        // the second, which makes the chord rub. Detune values of opposite sign keep the layers
        // from fusing into one tone.
        var horn = Render(
            (0, new Tone { Wave = Wave.Saw, Hz = N(40), Hold = 1.0f, Env = new(0.25f, 0.3f, 0.8f, 0.4f), Volume = 0.4f, LowPassHz = 300, LowPassToHz = 2500, Detune = 15 }),
            (0, new Tone { Wave = Wave.Saw, Hz = N(47), Hold = 1.0f, Env = new(0.25f, 0.3f, 0.8f, 0.4f), Volume = 0.3f, LowPassHz = 300, LowPassToHz = 2500, Detune = -12 }),
            (0.5f, new Tone { Wave = Wave.Saw, Hz = N(46), Hold = 0.6f, Env = new(0.1f, 0.3f, 0.8f, 0.4f), Volume = 0.3f, LowPassHz = 800, LowPassToHz = 2500, Detune = 10 }));
        return Sum(horn, Delay(Warning(), 0.05f));
    }

    /// <summary>
    /// Puts silence in front and returns a new array, leaving the input as it was. The sample count
    /// is cut to a whole number: 0.35 s gives 7717. Zero simply yields a copy, and a clearly
    /// negative time throws.
    /// </summary>
    private static float[] Delay(float[] buf, float seconds) => Mix.Concat(new float[(int)(seconds * R)], buf);

    /// <summary>
    /// Adds the parts sample by sample from a common start, so offsets have to be made with Delay
    /// first. The result is as long as the longest part, with shorter ones counting as silence.
    /// Peaks are not limited here and can pass 1. Calling it with no parts throws.
    /// </summary>
    private static float[] Sum(params float[][] parts)
    {
        var o = new float[parts.Max(p => p.Length)];
        foreach (var p in parts) for (int i = 0; i < p.Length; i++) o[i] += p[i];
        return o;
    }
}
