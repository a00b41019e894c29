/*
 * Sorts the sprites, gives each the first page with room, opening pages as needed, and then paints
 * them. Build writes the page number and position back into each Baked, and Blit relies on these,
 * so placing must be complete before painting.
 */
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen.Pack;

/// <summary>Places baked sprites on as few 2048×2048 pages as they need and paints the pages.</summary>
public static class AtlasBuilder
{
    public const int PageSize = 2048;
    const int Pad = 2;

    public static List<Image> Build(List<Baked> sprites)
    {
        // Tall sprites go first to waste less height; the ordinal name breaks ties, so input order
        // does not affect the layout.
        var order = sprites
            .OrderByDescending(s => s.Img.H).ThenByDescending(s => s.Img.W)
            .ThenBy(s => s.Def.Name, StringComparer.Ordinal).ToList();
        var pages = new List<SkylinePacker>();
        foreach (var s in order)
        {
            int w = s.Img.W + Pad * 2, h = s.Img.H + Pad * 2;
            if (w > PageSize || h > PageSize) throw new InvalidOperationException($"sprite {s.Def.Name} is larger than a page");
            int page = -1, x = 0, y = 0;
            for (int p = 0; p < pages.Count && page < 0; p++)
                if (pages[p].TryPlace(w, h, out x, out y)) page = p;
            if (page < 0)
            {
                pages.Add(new SkylinePacker(PageSize, PageSize));
                page = pages.Count - 1;
                pages[page].TryPlace(w, h, out x, out y);
            }
            s.Atlas = page; s.X = x + Pad; s.Y = y + Pad;
        }
        // Heights round up to a multiple of 64: 1000 used rows give 1024.
        var images = pages.Select(p => new Image(PageSize, Math.Min(PageSize, (p.UsedHeight + 63) / 64 * 64))).ToList();
        foreach (var s in sprites) Blit(images[s.Atlas], s);
        return images;
    }

    static void Blit(Image page, Baked s)
    {
        page.DrawImage(s.Img, s.X, s.Y);
        if (s.Def.Edge == Edge.Clear) return;
        int w = s.Img.W, h = s.Img.H;
        // Fills the padding ring from the sprite's own pixels. Wrap takes columns from the
        // opposite side, so dx = -1 reads w - 1, while rows are clamped in both modes.
        for (int dy = -Pad; dy < h + Pad; dy++)
            for (int dx = -Pad; dx < w + Pad; dx++)
            {
                if (dx >= 0 && dx < w && dy >= 0 && dy < h) continue;
                int sx = s.Def.Edge == Edge.Wrap ? (dx + w) % w : Math.Clamp(dx, 0, w - 1);
                int sy = Math.Clamp(dy, 0, h - 1);
                int di = ((s.Y + dy) * page.W + s.X + dx) * 4, si = (sy * w + sx) * 4;
                for (int k = 0; k < 4; k++) page.Px[di + k] = s.Img.Px[si + k];
            }
    }
}
