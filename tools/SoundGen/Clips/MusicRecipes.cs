/*
 * Holds the background songs as data and wraps each in a clip that SongRenderer turns into samples
 * on demand. In all four songs the melody has one row per chord, the lengths in a row add up to
 * 16, and the bass and drum patterns are 16 characters long, so one chord spans 16 steps. Keep
 * these totals when editing: in the first row of Battle, 2+2+4+2+2+2+2 makes 16, and its eight
 * chords give 128 steps. A row that is short or long would shift the later melody against the
 * chords.
 */
using PortalSiege.SoundGen.Music;

namespace PortalSiege.SoundGen.Clips;

/// <summary>The four background loops: battle, dungeon, boss and title.</summary>
public static class MusicRecipes
{
    /// <summary>
    /// Enumerating builds the songs and clips but renders no audio; that waits for each clip's
    /// Make, and calling Make again renders again.
    /// </summary>
    public static IEnumerable<Clip> All()
    {
        // The array is filled before the first clip is returned, so all four Song objects exist by
        // then, and the clips come out in this order.
        foreach (var song in new[] { Battle(), Dungeon(), Boss(), Title() })
        {
            // The lambda below captures s, which is new on every turn, so each clip keeps its own
            // song however late it is rendered.
            var s = song;
            yield return new Clip(s.Name, ClipKind.Music, Clip.MusicRate, () => SongRenderer.Render(s, Clip.MusicRate));
        }
    }

    /// <summary>A minor, driving: i–VI–III–VII, then a turn through V to lead back in.</summary>
    public static Song Battle() => new()
    {
        Name = "bgm_0", Bpm = 120, Lead = LeadVoice.Pulse,
        Chords = new[] { "Am", "F", "C", "G", "Am", "F", "G", "E" },
        Melody = "A4:2 C5:2 E5:4 D5:2 C5:2 D5:2 E5:2 " +
                 "F5:4 E5:2 C5:2 A4:4 C5:4 " +
                 "G4:2 C5:2 E5:2 G5:2 E5:4 D5:2 C5:2 " +
                 "D5:6 B4:2 G4:4 r:4 " +
                 "A4:2 C5:2 E5:4 A5:4 G5:2 E5:2 " +
                 "F5:4 A5:4 G5:2 F5:2 E5:4 " +
                 "D5:2 E5:2 F5:2 G5:2 F5:2 E5:2 D5:2 B4:2 " +
                 "G#4:4 B4:4 E5:6 r:2",
        Bass = "R.O.R.O.R.O.R.O.",
        Kick = "x.......x.x.....", Snare = "....x.......x...", Hat = "x.x.x.x.x.x.x.x.", OpenHat = "..............x.",
    };

    /// <summary>The dungeon runs: D minor, half-time, the arpeggio carries it.</summary>
    public static Song Dungeon() => new()
    {
        Name = "bgm_1", Bpm = 108, Lead = LeadVoice.Bell, EchoSeconds = 0.28f,
        Chords = new[] { "Dm", "Bb", "C", "A", "Dm", "Bb", "Gm", "A" },
        Melody = "D5:6 E5:2 F5:4 A5:4 " +
                 "G5:6 F5:2 D5:8 " +
                 "E5:4 G5:4 C6:4 Bb5:2 A5:2 " +
                 "A5:8 C#5:4 E5:4 " +
                 "F5:4 E5:2 D5:2 A4:4 D5:4 " +
                 "F5:4 D5:4 Bb4:4 D5:4 " +
                 "G5:4 A5:2 Bb5:2 A5:4 G5:4 " +
                 "E5:4 C#5:4 A4:6 r:2",
        Bass = "R..R..R.R..R..O.",
        Kick = "x.........x.....", Snare = "........x.......", Hat = "..x...x...x...x.",
    };

    /// <summary>The boss fight: E minor at 150, four on the floor, a saw lead.</summary>
    public static Song Boss() => new()
    {
        Name = "bgm_2", Bpm = 150, Lead = LeadVoice.Saw, EchoSeconds = 0.2f, Pad = false,
        Chords = new[] { "Em", "Em", "C", "D", "Em", "Em", "C", "B", "Am", "C", "D", "B" },
        Melody = "E5:2 E5:2 G5:2 E5:2 B5:4 A5:2 G5:2 " +
                 "F#5:2 G5:2 F#5:2 E5:2 D5:4 B4:4 " +
                 "C5:2 E5:2 G5:2 C6:2 B5:2 G5:2 E5:4 " +
                 "D5:2 F#5:2 A5:4 F#5:2 D5:2 A4:4 " +
                 "E5:4 B5:4 A5:2 G5:2 F#5:2 G5:2 " +
                 "E5:8 r:4 B4:2 D5:2 " +
                 "E5:2 G5:2 C6:4 B5:2 A5:2 G5:4 " +
                 "F#5:4 D#5:4 B4:4 D#5:4 " +
                 "A4:2 C5:2 E5:2 A5:2 G5:2 E5:2 C5:4 " +
                 "G5:4 E5:2 C5:2 E5:4 G5:4 " +
                 "F#5:2 A5:2 D6:4 C6:2 A5:2 F#5:4 " +
                 "D#5:4 F#5:4 B5:6 r:2",
        Bass = "R.RRR.RRR.RRO.O.",
        Kick = "x...x...x...x...", Snare = "....x.......x..x", Hat = "xxxxxxxxxxxxxxxx",
    };

    /// <summary>The title: C major, I–V–vi–IV, a bell lead over a soft bed.</summary>
    public static Song Title() => new()
    {
        Name = "bgm_title", Bpm = 100, Lead = LeadVoice.Bell, EchoSeconds = 0.3f,
        Chords = new[] { "C", "G", "Am", "F", "C", "G", "F", "G" },
        Melody = "E5:4 G5:4 C6:4 G5:4 " +
                 "D5:4 G5:4 B5:6 A5:2 " +
                 "C6:4 B5:2 A5:2 E5:8 " +
                 "F5:4 A5:4 C6:4 A5:4 " +
                 "G5:4 E5:2 G5:2 C6:4 D6:4 " +
                 "B5:8 G5:4 D5:4 " +
                 "A5:4 G5:2 F5:2 E5:4 F5:4 " +
                 "D5:4 B4:4 G4:4 r:4",
        Bass = "R...R.O.R...R.O.",
        Kick = "x.......x.......", Snare = "....x.......x...", Hat = "..x...x...x...x.",
    };
}
