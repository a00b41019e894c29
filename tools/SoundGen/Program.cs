/*
 * Gathers the effect and music recipes into one list, then either renders them or hands them to
 * LevelCheck, whose result becomes the exit code. Generate makes, levels and writes each clip, and
 * saves the manifest last, once every clip's length is known.
 */
using System.Globalization;
using System.Text.Json;
using PortalSiege.SoundGen;
using PortalSiege.SoundGen.Clips;
using PortalSiege.SoundGen.Dsp;

// Makes every sound of the game from code into content/sounds (or checks the files there with --check).
var root = FindRoot();
string outDir = Path.Combine(root, "content", "sounds");
bool check = args.Contains("--check");
// Stops one short of the end so a value always follows; a trailing --out is ignored, and the last
// of several wins.
for (int i = 0; i < args.Length - 1; i++) if (args[i] == "--out") outDir = Path.GetFullPath(args[i + 1]);

var clips = EffectRecipes.All().Concat(MusicRecipes.All()).ToList();
return check ? LevelCheck.Run(outDir, clips) : Generate(outDir, clips);

static int Generate(string outDir, List<Clip> clips)
{
    Directory.CreateDirectory(outDir);
    // Ordinal sorting keeps the manifest's order independent of recipe order and locale.
    var manifest = new SortedDictionary<string, object>(StringComparer.Ordinal);
    foreach (var clip in clips)
    {
        var samples = clip.Make();
        bool loop = clip.Kind == ClipKind.Music;
        // Music skips the fades, which would leave a dip at the loop's seam. Filtering and fading
        // come before Fit because both change the level it sets.
        if (!loop) { Mix.HighPass(samples, clip.Rate, 20, loop: false); Mix.Fades(samples, clip.Rate); }
        Mix.Fit(samples, clip.Rate, clip.TargetRmsDb, Clip.CeilingDb, loop);
        Wav.Write(Path.Combine(outDir, clip.File), samples, clip.Rate);
        double seconds = Math.Round((double)samples.Length / clip.Rate, 3);
        manifest[clip.Name] = new { file = clip.File, length = seconds, kind = loop ? "music" : "effect", loop };
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clip.Name,-30} {seconds,6:0.000} s  rms {Mix.Db(Mix.ActiveRms(samples, clip.Rate)),6:0.0} dB  peak {Mix.Db(Mix.Peak(samples)),5:0.0} dB"));
    }
    File.WriteAllText(Path.Combine(outDir, "manifest.json"), JsonSerializer.Serialize(manifest, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    Console.WriteLine($"{clips.Count} clips written to {outDir}");
    return 0;
}

static string FindRoot()
{
    // Climbs from the working directory to the solution file, so the tool can start in any
    // subfolder; otherwise the working directory itself serves.
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
