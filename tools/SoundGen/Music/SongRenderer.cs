/*
 * Turns a Song's step patterns and chord names into one buffer of samples exactly one loop long.
 * Render builds two layers of that length: the lead, which alone gets the echo, and a bed of bass,
 * pad, arpeggio and drums filled bar by bar. The small factory methods only describe a Tone;
 * Tone.AddTo synthesises it and adds it in, wrapping tails past the end onto the start. The layers
 * are then summed and high-passed.
 */
using PortalSiege.SoundGen.Dsp;

namespace PortalSiege.SoundGen.Music;

/// <summary>Renders a song as one seamless loop: every note, echo and limiter wraps round the loop's end.</summary>
public static class SongRenderer
{
    public static float[] Render(Song song, int rate)
    {
        var melody = Theory.Line(song.Melody);
        int steps = song.Bars * 16;
        int melodySteps = melody.Sum(n => n.len);
        // Rests count towards the length too. A longer melody would wrap its last notes over the
        // opening, and a shorter one would leave the end without a lead.
        if (melodySteps != steps) throw new InvalidDataException($"{song.Name}: melody has {melodySteps} steps, the song {steps}");
        var total = (int)Math.Round(song.Seconds * rate);
        double step = song.StepSeconds;
        // Rounds from the absolute step, so errors don't pile up. At 120 BPM and 22050 Hz a step
        // is 2756.25 samples: step 4 lands on 11025, where adding rounded steps would give 11024.
        int At(int s) => (int)Math.Round(s * step * rate);

        var lead = new float[total];
        // A note sounds for 92% of its steps before release, which keeps repeated notes apart.
        foreach (var (start, len, midi) in melody)
            if (midi >= 0) LeadTone(song.Lead, midi, (float)(len * step * 0.92)).AddTo(lead, rate, At(start), wrap: true);
        Mix.Echo(lead, rate, song.EchoSeconds, 0.3f, 0.28f, loop: true);

        var bed = new float[total];
        for (int bar = 0; bar < song.Bars; bar++)
        {
            var triad = Theory.Triad(song.Chords[bar]);
            int barStart = bar * 16;
            AddBass(song, triad, barStart, step, rate, bed, At);
            // Each chord note is held for the full bar, so its release overlaps the next bar, and
            // the last bar's release runs into the first.
            if (song.Pad)
                foreach (var m in triad)
                    new Tone { Wave = Wave.Saw, Hz = Osc.NoteHz(m), Hold = (float)(16 * step), Env = new(0.15f, 0.3f, 0.7f, 0.3f), Volume = 0.07f, LowPassHz = 1400, Detune = 9 }
                        .AddTo(bed, rate, At(barStart), wrap: true);
            if (song.Arp)
                for (int s = 0; s < 16; s++)
                {
                    int[] order = { 0, 1, 2, 1 };
                    // Climbs and falls through the triad in four steps, then repeats an octave
                    // higher. For C (60, 64, 67) with ArpOctave 5 this gives 72, 76, 79, 76, then
                    // 84, 88, 91, 88.
                    int m = triad[order[s % 4]] + 12 * (song.ArpOctave - 4) + (s % 8 >= 4 ? 12 : 0);
                    new Tone { Wave = Wave.Pulse12, Hz = Osc.NoteHz(m), Hold = (float)(step * 0.5), Env = new(0.002f, 0.05f, 0.3f, 0.03f), Volume = 0.06f, LowPassHz = 4500 }
                        .AddTo(bed, rate, At(barStart + s), wrap: true);
                }
            for (int s = 0; s < 16; s++)
            {
                int at = At(barStart + s);
                // A seed per step makes noise hits differ from one another while each render stays
                // identical.
                ulong seed = (ulong)(bar * 16 + s + 1);
                if (Hit(song.Kick, s)) Kick().AddTo(bed, rate, at, true);
                if (Hit(song.Snare, s)) { Snare(seed).AddTo(bed, rate, at, true); SnareBody().AddTo(bed, rate, at, true); }
                if (Hit(song.Hat, s)) Hat(seed, 0.012f).AddTo(bed, rate, at, true);
                if (Hit(song.OpenHat, s)) Hat(seed, 0.12f).AddTo(bed, rate, at, true);
            }
        }

        var mix = new float[total];
        for (int i = 0; i < total; i++) mix[i] = lead[i] + bed[i];
        Mix.HighPass(mix, rate, 25, loop: true);
        return mix;
    }

    /// <summary>
    /// A pattern shorter than the bar is silent for its remaining steps, so an empty string mutes
    /// that drum.
    /// </summary>
    private static bool Hit(string pattern, int s) => pattern.Length > s && pattern[s] == 'x';

    private static void AddBass(Song song, int[] triad, int barStart, double step, int rate, float[] buf, Func<int, int> at)
    {
        int root = triad[0] - 24;
        for (int s = 0; s < 16; s++)
        {
            char c = song.Bass[s];
            if (c == '.') continue;
            int len = 1;
            while (s + len < 16 && song.Bass[s + len] == '-') len++;
            // The third comes from the chord itself, so it follows major or minor: two octaves
            // down, Am gives root 45 and third 48, while A gives 49.
            int m = c switch { 'O' => root + 12, '5' => root + 7, '3' => triad[1] - 24, _ => root };
            new Tone { Wave = Wave.Triangle, Hz = Osc.NoteHz(m), Hold = (float)(len * step * 0.8), Env = new(0.003f, 0.08f, 0.7f, 0.04f), Volume = 0.32f }
                .AddTo(buf, rate, at(barStart + s), wrap: true);
            // Doubles the triangle at the same pitch with a quiet filtered pulse, whose extra
            // harmonics make the bass easier to hear.
            new Tone { Wave = Wave.Pulse25, Hz = Osc.NoteHz(m), Hold = (float)(len * step * 0.8), Env = new(0.003f, 0.08f, 0.5f, 0.04f), Volume = 0.08f, LowPassHz = 900 }
                .AddTo(buf, rate, at(barStart + s), wrap: true);
        }
    }

    /// <summary>
    /// The bell's modulation fades as the note rings: depth 0.8 falls to about 0.29 after 0.2 s,
    /// leaving a purer tone.
    /// </summary>
    private static Tone LeadTone(LeadVoice voice, int midi, float hold) => voice switch
    {
        LeadVoice.Bell => new Tone { Wave = Wave.Sine, Hz = Osc.NoteHz(midi), Hold = hold, Env = new(0.003f, 0.25f, 0.45f, 0.12f), Volume = 0.26f, FmRatio = 2, FmIndex = 0.8, FmDecay = 5, VibratoHz = 5, VibratoCents = 12 },
        LeadVoice.Saw => new Tone { Wave = Wave.Saw, Hz = Osc.NoteHz(midi), Hold = hold, Env = new(0.004f, 0.1f, 0.75f, 0.06f), Volume = 0.17f, LowPassHz = 3500, Detune = 8, VibratoHz = 6, VibratoCents = 15 },
        _ => new Tone { Wave = Wave.Pulse25, Hz = Osc.NoteHz(midi), Hold = hold, Env = new(0.004f, 0.1f, 0.7f, 0.05f), Volume = 0.16f, LowPassHz = 5000, VibratoHz = 5.5f, VibratoCents = 14 },
    };

    /// <summary>
    /// The sweep is exponential, so halfway through the pitch is about 82 Hz, not the midpoint 101.
    /// </summary>
    private static Tone Kick() => new() { Wave = Wave.Sine, Hz = 160, ToHz = 42, Hold = 0.03f, Env = new(0.001f, 0.16f, 0, 0.05f), Volume = 0.65f };
    private static Tone Snare(ulong seed) => new() { Wave = Wave.Noise, Hold = 0.02f, Env = new(0.001f, 0.12f, 0, 0.06f), Volume = 0.3f, HighPassHz = 1500, Seed = seed };
    private static Tone SnareBody() => new() { Wave = Wave.Triangle, Hz = 200, ToHz = 150, Hold = 0.02f, Env = new(0.001f, 0.06f, 0, 0.03f), Volume = 0.25f };
    /// <summary>
    /// The hold picks the hat: 0.012 gets no sustain, 0.12 gets 0.3. Offsetting the seed keeps a
    /// hat from repeating the noise of a snare on the same step.
    /// </summary>
    private static Tone Hat(ulong seed, float hold) => new() { Wave = Wave.Noise, Hold = hold, Env = new(0.0005f, 0.03f, hold > 0.05f ? 0.3f : 0, 0.03f), Volume = 0.09f, HighPassHz = 7000, Seed = seed + 1000 };
}
