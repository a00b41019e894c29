/*
 * Compares a finished sound directory with the clip recipes and turns the outcome into an exit
 * code, 0 or 1. Run decodes each expected file through Wav.Read, measures it with Mix, and gathers
 * problems in one list printed after the table, so one bad clip doesn't hide the rest.
 */
using System.Globalization;
using System.Text.Json;
using PortalSiege.SoundGen.Clips;
using PortalSiege.SoundGen.Dsp;

namespace PortalSiege.SoundGen;

/// <summary>Checks the written clips: all present in the manifest, loudness near target, no clipping, music lengths, total size.</summary>
public static class LevelCheck
{
    public const double RmsTolerance = 2.0;
    public const double PeakLimitDb = -1.0;
    public const long MaxTotalBytes = 6L * 1024 * 1024;

    public static int Run(string dir, IReadOnlyList<Clip> clips)
    {
        var faults = new List<string>();
        string manifestPath = Path.Combine(dir, "manifest.json");
        // Clips are looked up in the manifest, so its absence ends the run at once instead of
        // joining the fault list.
        if (!File.Exists(manifestPath)) { Console.WriteLine($"FAIL: {manifestPath} is missing"); return 1; }
        using var manifest = JsonDocument.Parse(File.ReadAllText(manifestPath));
        long total = new FileInfo(manifestPath).Length;
        foreach (var clip in clips)
        {
            string path = Path.Combine(dir, clip.File);
            if (!manifest.RootElement.TryGetProperty(clip.Name, out _)) faults.Add($"{clip.Name}: not in the manifest");
            // A missing file can't be measured, so the clip is skipped and adds nothing to the
            // size total.
            if (!File.Exists(path)) { faults.Add($"{clip.Name}: {clip.File} is missing"); continue; }
            total += new FileInfo(path).Length;
            var (samples, rate) = Wav.Read(path);
            double rms = Mix.Db(Mix.ActiveRms(samples, rate)), peak = Mix.Db(Mix.Peak(samples));
            double seconds = (double)samples.Length / rate;
            if (Math.Abs(rms - clip.TargetRmsDb) > RmsTolerance) faults.Add(F($"{clip.Name}: loudness {rms:0.0} dB, wanted {clip.TargetRmsDb:0} ± {RmsTolerance:0}"));
            if (peak >= PeakLimitDb) faults.Add(F($"{clip.Name}: peak {peak:0.00} dBFS reaches {PeakLimitDb:0} dBFS"));
            if (rate != clip.Rate) faults.Add($"{clip.Name}: {rate} Hz, wanted {clip.Rate}");
            if (clip.Kind == ClipKind.Music && (seconds < 15 || seconds > 25)) faults.Add(F($"{clip.Name}: loop of {seconds:0.0} s, wanted 15 to 25"));
            if (clip.Kind == ClipKind.Effect && seconds > 4) faults.Add(F($"{clip.Name}: effect of {seconds:0.0} s is too long"));
            Console.WriteLine(F($"{clip.Name,-30} {seconds,6:0.000} s  rms {rms,6:0.0} dB  peak {peak,5:0.0} dB"));
        }
        // The total covers the manifest and the listed clips found; other files in the directory
        // aren't counted.
        if (total > MaxTotalBytes) faults.Add(F($"content/sounds holds {total / 1048576.0:0.00} MB, over {MaxTotalBytes / 1048576} MB"));
        Console.WriteLine(F($"{clips.Count} clips, {total / 1048576.0:0.00} MB"));
        foreach (var f in faults) Console.WriteLine("FAIL: " + f);
        Console.WriteLine(faults.Count == 0 ? "OK: every clip meets its level" : $"{faults.Count} fault(s)");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until here, so decimals print with a point
    /// whatever the machine's locale.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
