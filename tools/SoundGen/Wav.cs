/*
 * Converts between float samples and 16-bit mono WAV files. Write emits a fixed 44-byte header
 * followed by the samples, while Read walks the chunks, remembers the format and returns at the
 * data chunk.
 */
using System.Text;

namespace PortalSiege.SoundGen;

/// <summary>Reads and writes 16-bit mono PCM WAV files.</summary>
public static class Wav
{
    public static void Write(string path, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        // Two bytes per sample. The RIFF size leaves out its own first 8 bytes, hence 36 + data:
        // 22050 samples give 44100 and 44136.
        int data = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + data); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(data);
        // Clamping comes before the cast, since a value beyond ±1 wouldn't fit a short.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
    }

    /// <summary>Reads the samples and rate of a file this tool wrote (plain 16-bit mono PCM).</summary>
    public static (float[] samples, int rate) Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "RIFF") throw new InvalidDataException($"{path}: not a RIFF file");
        r.ReadInt32();
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "WAVE") throw new InvalidDataException($"{path}: not a WAVE file");
        int rate = 0, bits = 0, channels = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string id = Encoding.ASCII.GetString(r.ReadBytes(4));
            int size = r.ReadInt32();
            if (id == "fmt ")
            {
                r.ReadInt16(); channels = r.ReadInt16(); rate = r.ReadInt32(); r.ReadInt32(); r.ReadInt16(); bits = r.ReadInt16();
                // Skips any format bytes beyond the 16 already read, so the next chunk id is read
                // from the right place.
                r.ReadBytes(size - 16);
            }
            else if (id == "data")
            {
                // Both values start at 0, so a data chunk that comes before the format chunk is
                // rejected here too.
                if (bits != 16 || channels != 1) throw new InvalidDataException($"{path}: expected 16-bit mono");
                var s = new float[size / 2];
                // Dividing by 32768 keeps results in -1 to just under 1; a written 1.0 returns as
                // 32767/32768.
                for (int i = 0; i < s.Length; i++) s[i] = r.ReadInt16() / 32768f;
                return (s, rate);
            }
            else r.ReadBytes(size);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }
}
