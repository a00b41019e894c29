using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

/// <summary>Renders docs/art-preview.png: a mock battle scene above a contact sheet.</summary>
public static class Preview
{
    public static void Write(string path, List<Baked> sprites)
    {
        var byName = sprites.ToDictionary(s => s.Def.Name);
        var img = new Image(1280, 1200);
        for (int i = 0; i < img.W * img.H; i++) { img.Px[i * 4] = 0.08f; img.Px[i * 4 + 1] = 0.09f; img.Px[i * 4 + 2] = 0.15f; img.Px[i * 4 + 3] = 1; }
        PreviewScene.Draw(img, byName);
        int x = 8, y = 728, rowH = 0;
        foreach (var s in sprites.OrderBy(s => s.Def.Name, StringComparer.Ordinal))
        {
            if (s.Def.Name.StartsWith("bg_", StringComparison.Ordinal)) continue;
            float sc = Math.Min(1f, 56f / Math.Max(s.Img.W, s.Img.H));
            int w = (int)(s.Img.W * sc), h = (int)(s.Img.H * sc);
            if (x + w > img.W - 8) { x = 8; y += rowH + 4; rowH = 0; }
            if (y + h > img.H - 4) break;
            img.DrawScaled(s.Img, x, y, w, h);
            x += w + 4;
            rowH = Math.Max(rowH, h);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngWriter.Encode(img.W, img.H, img.ToRgba8()));
    }
}
