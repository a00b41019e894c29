/*
 * Paints a fixed battle scene into the top-left 1280×720 pixels of an image that the caller has
 * already made opaque. The background goes first, then the ground strip, then sprites placed in
 * world units through Put. Later calls cover earlier ones, so the order of the calls is the depth
 * order.
 */
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

/// <summary>A 1280×720 battle as the game would show it, composed only of generated sprites.</summary>
public static class PreviewScene
{
    /// <summary>
    /// Pixels per world unit: the 1280×720 view spans 20 by 11.25 units.
    /// </summary>
    const float Ppu = 64f;

    public static void Draw(Image img, Dictionary<string, Baked> s)
    {
        void Put(string name, float wx, float wy, float scale = 1f)
        {
            if (!s.TryGetValue(name, out var b)) return;
            // World origin at the left-centre of the view; y up.
            float w = b.Img.W * scale, h = b.Img.H * scale;
            // Puts the sprite's pivot on the world point. PivotY is measured from the bottom while
            // image rows run down, hence 1 - PivotY. World (18.2, -1.4) becomes pixel (1164.8,
            // 449.6).
            float px = wx * Ppu - b.PivotX * w, py = 360 - wy * Ppu - (1 - b.PivotY) * h;
            img.DrawScaled(b.Img, px, py, w, h);
        }
        if (s.TryGetValue("bg_theme_1", out var bg)) img.DrawScaled(bg.Img, 0, 0, 1280, 720);
        else
            for (int y = 0; y < 720; y++)
                for (int x = 0; x < 1280; x++)
                {
                    // The row stride is the image's own width, and alpha keeps the value the
                    // caller filled in.
                    int i = (y * img.W + x) * 4;
                    img.Px[i] = 0.45f; img.Px[i + 1] = 0.75f; img.Px[i + 2] = 0.95f;
                }
        if (s.TryGetValue("ground_theme_1", out var g))
            for (float x = 0; x < 1280; x += g.Img.W) img.DrawScaled(g.Img, x, 720 - g.Img.H, g.Img.W, g.Img.H);
        Put("portal_0", 18.2f, -1.4f);
        Put("mon_00_walk_0", 13.5f, -2.6f);
        Put("mon_01_walk_1", 12.2f, -3.6f);
        Put("mon_02_walk_2", 14.8f, -3.2f);
        Put("mon_03_hit", 10.6f, -2.9f);
        Put("hit_normal_1", 10.4f, -2.4f);
        Put("unit_00_idle_0", 2.9f, -2.0f);
        Put("unit_01_attack_0", 1.3f, -3.1f);
        Put("unit_02_idle_1", 3.6f, -2.4f);
        Put("unit_04_idle_0", 1.2f, -4.6f);
        Put("unit_05_attack_0", 3.3f, -4.9f);
        Put("unit_03_attack_0", 4.4f, -3.9f);
        Put("avatar_shoot_0", 2.3f, -3.3f);
        Put("proj_normal", 7.5f, -2.5f);
        Put("proj_fireball", 9.0f, -3.0f);
        Put("pickup_mineral", 11.3f, -4.5f);
        Put("pickup_gas", 11.9f, -4.7f);
        Put("burst_2", 15.6f, -4.4f);
        Put("fairy_box_0", 8.5f, 2.6f);
    }
}
