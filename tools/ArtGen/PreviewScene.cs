using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen;

/// <summary>A 1280×720 battle as the game would show it (20 world units across), composed only of generated sprites.</summary>
public static class PreviewScene
{
    const float Ppu = 64f;

    public static void Draw(Image img, Dictionary<string, Baked> s, int oy = 0)
    {
        void Put(string name, float wx, float wy, float scale = 1f)
        {
            if (!s.TryGetValue(name, out var b)) return;
            float w = b.Img.W * scale, h = b.Img.H * scale;
            float px = wx * Ppu - b.PivotX * w, py = oy + 360 - wy * Ppu - (1 - b.PivotY) * h;
            img.DrawScaled(b.Img, px, py, w, h);
        }
        void Ui(string name, float x, float y, float w, float h)
        {
            if (s.TryGetValue(name, out var b)) NineSlice(img, b, x, oy + y, w, h);
        }
        void Icon(string name, float cx, float cy, float size)
        {
            if (!s.TryGetValue(name, out var b)) return;
            float k = size / Math.Max(b.Img.W, b.Img.H);
            img.DrawScaled(b.Img, cx - b.Img.W * k / 2, oy + cy - b.Img.H * k / 2, b.Img.W * k, b.Img.H * k);
        }
        if (s.TryGetValue("bg_theme_1", out var bg)) img.DrawScaled(bg.Img, 0, oy, 1280, 720);
        if (s.TryGetValue("ground_theme_1", out var g))
            for (float x = 0; x < 1280; x += g.Img.W) img.DrawScaled(g.Img, x, oy + 720 - 100, g.Img.W, g.Img.H);
        Put("portal_0", 18.0f, -2.6f);
        Put("mon_05_walk_1", 15.6f, -3.0f, 0.8f);
        Put("mon_00_walk_0", 13.2f, -2.4f);
        Put("mon_01_walk_1", 11.8f, -3.6f);
        Put("mon_02_walk_2", 14.3f, -4.2f);
        Put("mon_02_hit", 10.2f, -2.9f);
        Put("hit_normal_1", 10.0f, -2.2f);
        Put("mon_21_walk_0", 12.8f, -1.6f, 0.8f);
        Put("unit_00_idle_0", 3.1f, -2.0f);
        Put("unit_01_attack_0", 1.3f, -2.6f);
        Put("unit_02_idle_1", 3.8f, -2.2f);
        Put("unit_04_idle_0", 1.4f, -4.3f);
        Put("unit_05_attack_0", 3.4f, -4.0f);
        Put("unit_03_attack_0", 4.6f, -3.6f);
        Put("avatar_shoot_0", 2.4f, -3.2f);
        Put("proj_normal", 7.2f, -2.2f);
        Put("proj_fireball", 8.6f, -2.9f);
        Put("proj_lightning", 6.5f, -0.9f);
        Put("pickup_mineral", 9.3f, -4.4f);
        Put("pickup_gas", 9.9f, -4.6f);
        Put("pickup_mineral", 10.6f, -4.1f);
        Put("burst_2", 15.2f, -4.6f, 0.8f);
        Put("fairy_box_0", 8.5f, 2.4f);
        // HUD: currencies across the top, stage bar, upgrade buttons and skills along the bottom.
        Ui("ui_panel_dark", 16, 12, 250, 56);
        Icon("icon_mineral", 44, 40, 44);
        Ui("ui_bar_back", 74, 28, 176, 24);
        Ui("ui_bar_fill_blue", 74, 28, 120, 24);
        Ui("ui_panel_dark", 280, 12, 200, 56);
        Icon("icon_gas", 308, 40, 44);
        Icon("icon_uranium", 360, 40, 40);
        Icon("icon_hellstone", 410, 40, 40);
        Ui("ui_panel", 500, 12, 280, 60);
        Ui("ui_bar_back", 520, 30, 240, 26);
        Ui("ui_bar_fill_red", 520, 30, 170, 26);
        Icon("icon_dungeon_1", 1150, 44, 64);
        Icon("AD_BuffSpeed2", 1230, 44, 56);
        Ui("ui_panel", 0, 640, 1280, 90);
        string[] btn = ["Btn_UpgradeMineral", "Btn_UpgradeGas", "Btn_UpgradeUranium", "Btn_Artifact", "Btn_UpgradeDisabled"];
        string[] ico = ["icon_unit_00", "icon_missile_7", "icon_box_2", "icon_artifact_3", "icon_building_1"];
        for (int i = 0; i < btn.Length; i++)
        {
            Ui(btn[i], 20 + i * 150, 652, 140, 66);
            Icon(ico[i], 20 + i * 150 + 70, 682, 52);
        }
        for (int i = 0; i < 6; i++) Icon($"icon_skill_{i}", 800 + i * 78, 684, 66);
        Icon("ui_alarm_dot", 150, 656, 24);
    }

    public static void NineSlice(Image img, Baked b, float x, float y, float w, float h)
    {
        var br = b.Def.Border ?? [0, 0, 0, 0];
        int l = br[0], r = br[1], t = br[2], bo = br[3];
        float sl = Math.Min(l, w / 2), sr = Math.Min(r, w / 2), st = Math.Min(t, h / 2), sb = Math.Min(bo, h / 2);
        int[] sxs = [0, l, b.Img.W - r, b.Img.W];
        int[] sys = [0, t, b.Img.H - bo, b.Img.H];
        float[] dxs = [x, x + sl, x + w - sr, x + w];
        float[] dys = [y, y + st, y + h - sb, y + h];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                int cw = sxs[i + 1] - sxs[i], ch = sys[j + 1] - sys[j];
                float dw = dxs[i + 1] - dxs[i], dh = dys[j + 1] - dys[j];
                if (cw <= 0 || ch <= 0 || dw <= 0 || dh <= 0) continue;
                img.DrawScaled(b.Img.Crop(sxs[i], sys[j], cw, ch), dxs[i], dys[j], dw, dh);
            }
    }
}
