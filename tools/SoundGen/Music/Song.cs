namespace PortalSiege.SoundGen.Music;

/// <summary>
/// A looped tune in 16th-note steps: one chord per bar, a melody line ("A4:2 C5:2 r:4", lengths in 16ths),
/// a bass pattern per bar (R root, O octave, 5 fifth, 3 third, '.' rest) and drum patterns (x = hit).
/// </summary>
public sealed class Song
{
    public string Name = "";
    public double Bpm = 120;
    public string[] Chords = Array.Empty<string>();
    public string Melody = "";
    public string Bass = "R.O.R.O.R.O.R.O.";
    public string Kick = "x.......x.......";
    public string Snare = "....x.......x...";
    public string Hat = "x.x.x.x.x.x.x.x.";
    public string OpenHat = "................";
    public LeadVoice Lead = LeadVoice.Pulse;
    public bool Arp = true;
    public bool Pad = true;
    public int ArpOctave = 5;
    public float EchoSeconds = 0.25f;

    public int Bars => Chords.Length;
    public double StepSeconds => 60.0 / Bpm / 4;
    public double Seconds => Bars * 16 * StepSeconds;
}

public enum LeadVoice { Pulse, Bell, Saw }

/// <summary>Note names and chords: "C#5" → MIDI 73; "Am" → A minor triad.</summary>
public static class Theory
{
    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static int Note(string name)
    {
        int pc = Letters[name[0]];
        int i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    /// <summary>The triad's three pitch classes' MIDI notes in octave 4 (root first).</summary>
    public static int[] Triad(string chord)
    {
        bool minor = chord.EndsWith('m');
        string root = minor ? chord[..^1] : chord;
        int r = Note(root + "4");
        return minor ? new[] { r, r + 3, r + 7 } : new[] { r, r + 4, r + 7 };
    }

    /// <summary>Parses a melody into (start step, length in steps, MIDI or -1 for a rest).</summary>
    public static List<(int start, int len, int midi)> Line(string text)
    {
        var list = new List<(int, int, int)>();
        int at = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            int len = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            list.Add((at, len, parts[0] == "r" ? -1 : Note(parts[0])));
            at += len;
        }
        return list;
    }
}
