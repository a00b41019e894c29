/*
 * Bakes the whole sprite catalogue, packs it into atlas pages and writes the pages, manifest,
 * readme and preview under the repository root. With --sheet and an output path it draws just the
 * requested pictures and stops before any atlas is touched.
 */
using System.Diagnostics;
using PortalSiege.ArtGen;
using PortalSiege.ArtGen.Pack;
using PortalSiege.ArtGen.Raster;

var clock = Stopwatch.StartNew();
string root = RepoRoot.Find();
string outDir = Path.Combine(root, "content", "sprites");
Directory.CreateDirectory(outDir);

var defs = Catalog.All();
int sheetAt = Array.IndexOf(args, "--sheet");
if (sheetAt >= 0 && sheetAt + 1 < args.Length)
{
    // --sheet OUT.png PREFIX...: draw only the named pictures onto one sheet; the atlases stay untouched.
    Sheet.Write(args[sheetAt + 1], defs, args[(sheetAt + 2)..]);
    return;
}
// Sprites are looked up by name later, for example by the preview, so a duplicate stops the run
// before any baking.
var dup = defs.GroupBy(d => d.Name).FirstOrDefault(g => g.Count() > 1);
if (dup != null) throw new InvalidOperationException($"sprite name drawn twice: {dup.Key}");

var baked = new Baked[defs.Count];
// Each worker fills its own slot, which needs no lock and keeps catalogue order whichever thread
// finishes first.
Parallel.For(0, defs.Count, i => baked[i] = Baked.From(defs[i]));
var list = baked.ToList();
var pages = AtlasBuilder.Build(list);

// A run with fewer pages would otherwise leave stale higher-numbered files. Deleting after baking
// and packing keeps the old pages if either throws.
foreach (var old in Directory.GetFiles(outDir, "atlas_*.png")) File.Delete(old);
long total = 0;
var sizes = new long[pages.Count];
Parallel.For(0, pages.Count, p =>
{
    var bytes = PngWriter.Encode(pages[p].W, pages[p].H, pages[p].ToRgba8());
    File.WriteAllBytes(Path.Combine(outDir, $"atlas_{p}.png"), bytes);
    sizes[p] = bytes.Length;
});
for (int p = 0; p < pages.Count; p++)
{
    total += sizes[p];
    Console.WriteLine($"atlas_{p}.png {pages[p].W}x{pages[p].H} {sizes[p]} bytes");
}
ManifestWriter.Write(Path.Combine(outDir, "manifest.json"), list, pages);
ManifestWriter.WriteReadme(Path.Combine(outDir, "README.md"), list);
if (!args.Contains("--no-preview"))
    Preview.Write(Path.Combine(root, "docs", "art-preview.png"), list);
Console.WriteLine($"{list.Count} sprites on {pages.Count} atlases, {total} bytes, {clock.Elapsed.TotalSeconds:0.0} s");

static class RepoRoot
{
    public static string Find()
    {
        // Climbs from the program's folder to the first one holding the solution file, and falls
        // back to the working directory.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
