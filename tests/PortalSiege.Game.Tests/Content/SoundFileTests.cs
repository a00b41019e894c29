/*
 * Checks the sound files under content/sounds against manifest.json. FindRoot locates the
 * repository, Read decodes one WAV by walking its chunks, and the single test runs each manifest
 * entry through Read to compare peak level and length. Faults are gathered in a list and asserted
 * at the end, so one run reports them together, while a file in the wrong layout stops the test at
 * once inside Read.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace PortalSiege.Game.Tests.Content;

/// <summary>The committed clips: each manifest entry has its WAV, in the format the desktop plays, without clipping.</summary>
public class SoundFileTests
{
    static readonly string SoundsDir = Path.Combine(FindRoot(), "content", "sounds");

    static string FindRoot()
    {
        // The tests run from a build output folder, so the search climbs parent by parent until it
        // meets the solution file.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>Samples of a 16-bit PCM mono WAV, with its rate; throws on any other layout.</summary>
    static (short[] samples, int rate) Read(string path)
    {
        var b = File.ReadAllBytes(path).AsSpan();
        Assert.True(b.Length > 44 && b[..4].SequenceEqual("RIFF"u8) && b[8..12].SequenceEqual("WAVE"u8), $"{path} is not a WAV");
        int at = 12, rate = 0;
        short bits = 0, channels = 0;
        while (at + 8 <= b.Length)
        {
            var id = b.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b[(at + 4)..]);
            // The declared size is cut to the bytes that remain, so an overlong data chunk yields
            // a shorter clip instead of a slice error.
            var body = b.Slice(at + 8, Math.Min(size, b.Length - at - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                Assert.True(bits == 16 && channels == 1, $"{path}: {bits}-bit, {channels} channels; wanted 16-bit mono");
                var samples = new short[body.Length / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                return (samples, rate);
            }
            // RIFF chunks are padded to an even length: a 5-byte body moves on by 8 + 5 + 1 = 14
            // bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }

    [Fact]
    public void Every_clip_is_a_mono_wav_that_peaks_below_minus_one_dbfs()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(SoundsDir, "manifest.json")));
        var faults = new List<string>();
        int count = 0;
        foreach (var clip in doc.RootElement.EnumerateObject())
        {
            string file = Path.Combine(SoundsDir, clip.Value.GetProperty("file").GetString()!);
            if (!File.Exists(file)) { faults.Add($"{clip.Name}: {file} missing"); continue; }
            var (samples, rate) = Read(file);
            count++;
            // Widening to int matters because Math.Abs throws on the short value -32768.
            int peak = samples.Length == 0 ? 0 : samples.Max(s => Math.Abs((int)s));
            // Silence counts as a peak of 1, since the logarithm of 0 is minus infinity. The limit
            // falls between samples: 29204 passes, 29205 is a fault.
            double peakDb = 20 * Math.Log10(Math.Max(peak, 1) / 32768.0);
            if (peakDb >= -1.0) faults.Add($"{clip.Name}: peak {peakDb:0.00} dBFS");
            if (samples.Length == 0 || rate <= 0) faults.Add($"{clip.Name}: empty");
            double seconds = (double)samples.Length / Math.Max(rate, 1);
            if (Math.Abs(seconds - clip.Value.GetProperty("length").GetDouble()) > 0.01) faults.Add($"{clip.Name}: {seconds:0.000} s, manifest says otherwise");
        }
        Assert.True(count > 60, $"only {count} clips");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
