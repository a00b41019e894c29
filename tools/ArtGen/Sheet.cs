using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

/// <summary>A contact sheet of the sprites whose names start with given prefixes, for looking at new pictures.</summary>
public static class Sheet
{
    public static void Write(string path, IEnumerable<SpriteDef> defs, string[] prefixes)
    {
        var chosen = defs.Where(d => prefixes.Any(p => d.Name.StartsWith(p, StringComparison.Ordinal))).ToList();
        var imgs = new Image[chosen.Count];
        Parallel.For(0, chosen.Count, i => imgs[i] = Baked.From(chosen[i]).Img);
        const int width = 1280, gap = 6;
        // Lay out rows first, so the sheet is as tall as it needs to be.
        var places = new List<(int X, int Y)>();
        int x = gap, y = gap, rowH = 0;
        foreach (var im in imgs)
        {
            if (x + im.W > width - gap && x > gap) { x = gap; y += rowH + gap; rowH = 0; }
            places.Add((x, y));
            x += im.W + gap;
            rowH = Math.Max(rowH, im.H);
        }
        var sheet = new Image(width, Math.Max(1, y + rowH + gap));
        for (int i = 0; i < sheet.W * sheet.H; i++) { sheet.Px[i * 4] = 0.55f; sheet.Px[i * 4 + 1] = 0.6f; sheet.Px[i * 4 + 2] = 0.7f; sheet.Px[i * 4 + 3] = 1; }
        for (int i = 0; i < imgs.Length; i++) sheet.DrawImage(imgs[i], places[i].X, places[i].Y);
        File.WriteAllBytes(path, PngWriter.Encode(sheet.W, sheet.H, sheet.ToRgba8()));
        Console.WriteLine($"{chosen.Count} sprites on {path}");
    }
}
