/*
 * Composes one 1280×1280 picture from the baked sprites and saves it as a PNG. Write fills the
 * canvas with an opaque dark colour, lets PreviewScene paint the battle into the top 720 rows,
 * then adds a grid of backgrounds and rows of selected sprites. Names missing from the list are
 * skipped, so a partial catalogue still gives a picture.
 */
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

/// <summary>Renders docs/art-preview.png: a mock battle with its HUD above a contact sheet of the other pictures.</summary>
public static class Preview
{
    public static void Write(string path, List<Baked> sprites)
    {
        // ToDictionary throws on a repeated name, so the names must be unique before this call.
        var byName = sprites.ToDictionary(s => s.Def.Name);
        var img = new Image(1280, 1280);
        for (int i = 0; i < img.W * img.H; i++) { img.Px[i * 4] = 0.08f; img.Px[i * 4 + 1] = 0.09f; img.Px[i * 4 + 2] = 0.15f; img.Px[i * 4 + 3] = 1; }
        PreviewScene.Draw(img, byName);
        int y = 736;
        string[] bgs = ["bg_theme_2", "bg_theme_3", "bg_theme_4", "bg_theme_5", "bg_special", "bg_dungeon_a", "bg_dungeon_b", "bg_dungeon_c", "bg_dungeon_d", "bg_dungeon_e"];
        // Five columns of 246×138 pictures with 8 pixel gaps: index 7 lands in column 2, row 1, at
        // x = 516, y = 882.
        for (int i = 0; i < bgs.Length; i++)
            if (byName.TryGetValue(bgs[i], out var b)) img.DrawScaled(b.Img, 8 + (i % 5) * 254, y + (i / 5) * 146, 246, 138);
        y += 296;
        string[] picks =
        [
            "title_logo", "studio_logo", "mon_07_walk_0", "mon_11_walk_0", "mon_15_walk_0", "mon_19_walk_0", "mon_20_walk_0",
            "mon_25_walk_0", "mon_23_walk_0", "mon_24_walk_0", "mon_22_walk_0", "boss_tongue_0", "boss_diablo_0", "golem_hellstone_walk_0",
            "mon_08_walk_0", "mon_09_walk_0", "mon_10_walk_0", "mon_12_walk_0", "mon_13_walk_0", "mon_14_walk_0", "mon_16_walk_0",
            "mon_17_walk_0", "mon_18_walk_0", "portal_red", "portal_green", "portal_blue", "portal_black", "avatar_suit_run_0",
            "unit_24_attack_0", "unit_25_attack_0", "unit_26_idle_0", "unit_19_idle_0", "unit_22_idle_0", "unit_23_idle_0",
            "icon_bazuka_0", "icon_bazuka_3", "icon_diablo_0", "icon_diablo_3", "icon_building_2", "icon_building_4",
            "icon_portal_part_blue", "icon_box_4", "icon_missile_42", "icon_missile_55", "Prop_Rank_22", "UI_Missile_Box4",
            "proj_beam", "proj_icebeam", "hit_lightning_1", "splash_1", "burst_4",
        ];
        int x = 8, rowH = 0;
        foreach (var n in picks)
        {
            if (!byName.TryGetValue(n, out var s)) continue;
            float limit = n.EndsWith("logo", StringComparison.Ordinal) ? 220f : 110f;
            // Shrinks the longer side to the limit and leaves smaller sprites at their own size:
            // 220×100 with limit 110 becomes 110×50.
            float sc = Math.Min(1f, limit / Math.Max(s.Img.W, s.Img.H));
            int w = (int)(s.Img.W * sc), h = (int)(s.Img.H * sc);
            // Wraps to a new row below the tallest picture of the finished one.
            if (x + w > img.W - 8) { x = 8; y += rowH + 6; rowH = 0; }
            // A picture that would cross the bottom margin ends the sheet, so later picks are
            // dropped too.
            if (y + h > img.H - 4) break;
            img.DrawScaled(s.Img, x, y, w, h);
            x += w + 6;
            rowH = Math.Max(rowH, h);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, PngWriter.Encode(img.W, img.H, img.ToRgba8()));
    }
}
