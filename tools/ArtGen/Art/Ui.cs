/*
 * Lists the UI skin sprites and paints them from layered vector shapes. All is a lazy iterator:
 * each step yields a SpriteDef whose Draw closure paints only when it is called. Slice and Small
 * wrap a paint action into such a definition: Slice makes an untrimmed canvas with equal
 * nine-slice borders, Small goes through Sticker. The painter methods fill from the back forward,
 * often an ink silhouette first, then smaller inset shapes and a translucent highlight, so the
 * order of the Fill calls decides what stays visible.
 */
using PortalSiege.ArtGen.Raster;
using static PortalSiege.ArtGen.Art.Kit;

namespace PortalSiege.ArtGen.Art;

/// <summary>The UI skin: panels, buttons and their named states, bars, badges and small HUD marks.</summary>
public static class Ui
{
    /// <summary>
    /// Names are fixed strings or are built from loop counters as each item is yielded, while the
    /// pixels wait for Draw. C# keeps one variable for a whole for loop, so a closure over the
    /// counter would see its later values; each such loop therefore copies the counter first. The
    /// foreach variables are new in each pass and are captured directly.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        // The size appears twice in these calls: Slice makes the canvas from it and the painter
        // lays out its shapes by it, so both must change together. The border of 28 exceeds the
        // panel's corner radius of 22, which keeps the curves out of the stretched middle.
        yield return Slice("ui_panel", "window panel, nine-slice", 96, 96, 28, c => Panel(c, 96, 96, Pal.UiBase, Pal.UiLight));
        yield return Slice("ui_panel_dark", "inset dark panel, nine-slice", 96, 96, 28, c => Panel(c, 96, 96, Pal.UiDeep, Pal.UiBase));
        yield return Slice("ui_button", "blue push button, nine-slice", 160, 80, 30, c => Button(c, 160, 80, Pal.Blue, false));
        yield return Slice("ui_button_pressed", "blue push button held down, nine-slice", 160, 80, 30, c => Button(c, 160, 80, Pal.Blue, true));
        (string, string, Col)[] states =
        [
            ("Btn_Disabled", "greyed-out button", Col.Hex("7A8196")),
            ("Btn_UpgradeMineral", "upgrade button payable in minerals (cyan)", Col.Hex("27B5FF")),
            ("Btn_UpgradeGas", "upgrade button payable in gas (green)", Col.Hex("3CCB5A")),
            ("Btn_UpgradeUranium", "upgrade button payable in uranium or hell stones (gold)", Col.Hex("FFB81C")),
            ("Btn_UpgradeDisabled", "upgrade button that cannot be paid (grey)", Col.Hex("6B7285")),
            ("Btn_Artifact", "artifact purchase button (violet)", Col.Hex("A45CFF")),
        ];
        foreach (var (n, d, col) in states) yield return Slice(n, d + ", nine-slice", 160, 80, 30, c => Button(c, 160, 80, col, false));
        for (int i = 0; i < 7; i++)
        {
            // SkillBadge gets 0 to 6, whereas the sprite name counts from 1: i = 0 gives
            // Btn_Skill_01. Capturing i itself would leave all seven badges asking for 7 once the
            // loop has ended.
            int k = i;
            yield return new SpriteDef { Name = $"Btn_Skill_{i + 1:00}", Desc = $"skill banner badge of skill {i}", Draw = () => Icons.SkillBadge(k, 128) };
        }
        // Row has 128 by 96 written into its shapes, so the size given here cannot change alone.
        yield return Slice("UI_Template_Upgrade", "upgrade list row background, nine-slice", 128, 96, 32, c => Row(c, Pal.UiLight, Pal.Steel.Shade(0.3f)));
        yield return Slice("UI_Template_UpgradeSuper", "upgrade row past the level cap (gold trim), nine-slice", 128, 96, 32, c => Row(c, Col.Hex("5A4A2A"), Pal.Yellow));
        yield return Small("UI_Template_UpgradeSpecial", "unlock pip, reached", 40, c => Pip(c, true));
        yield return Small("UI_Template_UpgradeEmpty", "unlock pip, not reached", 40, c => Pip(c, false));
        yield return Small("Prop_Type_Infantry", "unit kind badge: infantry", 64, c => Icons.TypeBadge(c, 0));
        yield return Small("Prop_Type_Armor", "unit kind badge: armour", 64, c => Icons.TypeBadge(c, 1));
        yield return Small("Prop_Type_Air", "unit kind badge: air", 64, c => Icons.TypeBadge(c, 2));
        for (int t = 0; t <= 24; t++)
        {
            int tt = t;
            yield return Small($"Prop_Rank_{t}", $"unit tier {t} insignia", 72, c => Icons.Rank(c, tt));
        }
        for (int b = 0; b < 5; b++)
        {
            int bb = b;
            yield return Slice($"Prop_RankBar_{b}", $"tier band {b} bar behind the insignia, nine-slice", 128, 48, 20, c => Bar(c, 128, 48, Icons.BandColor(bb)));
        }
        for (int r = 0; r < 6; r++)
        {
            int rr = r;
            // Pal.Rarity is indexed from 0 to 5, so the name and the colour use r while the
            // description counts from 1. Card has its 128 by 128 size built in.
            yield return Slice($"UI_Missile_Box{r}", $"missile card frame of rarity {r + 1}, nine-slice", 128, 128, 36, c => Card(c, Pal.Rarity[rr]));
        }
        yield return Small("Prop_Star0", "achievement star, earned", 48, c => Star(c, true));
        yield return Small("Prop_StarEmpty", "achievement star, empty", 48, c => Star(c, false));
        yield return Small("Icon_6MusicOn", "music toggle, on", 72, c => Icons.Music(c, true));
        yield return Small("Icon_6MusicOff", "music toggle, off", 72, c => Icons.Music(c, false));
        yield return Small("Icon_7SFXOn", "sound effects toggle, on", 72, c => Icons.Speaker(c, true));
        yield return Small("Icon_7SFXOff", "sound effects toggle, off", 72, c => Icons.Speaker(c, false));
        for (int s = 1; s <= 3; s++)
        {
            int ss = s;
            yield return Small($"AD_BuffSpeed{s}", $"game speed badge x{s}", 72, c => Icons.Speed(c, ss));
        }
        (int n, string hex)[] comps = [(3, "00AEFF"), (4, "DC00FF"), (5, "FFDC00"), (6, "FF9600")];
        // The grade goes into the name while listing, but hex is parsed inside Draw, on each
        // paint.
        foreach (var (n, hex) in comps)
            yield return Small($"Prop_MissileComponent_{n}", $"missile part chip of grade {n}", 72, c => Icons.Component(c, Col.Hex(hex)));
        yield return Slice("ui_bar_back", "progress bar trough, nine-slice", 64, 28, 13, c => Trough(c, 64, 28));
        yield return Slice("ui_bar_fill", "progress bar fill (green), nine-slice", 64, 28, 13, c => Fill(c, 64, 28, Pal.Green));
        yield return Slice("ui_bar_fill_red", "progress bar fill for hit points (red), nine-slice", 64, 28, 13, c => Fill(c, 64, 28, Pal.Red));
        yield return Slice("ui_bar_fill_blue", "progress bar fill (blue), nine-slice", 64, 28, 13, c => Fill(c, 64, 28, Col.Hex("27B5FF")));
        yield return Slice("ui_bar_fill_white", "progress bar fill to tint, nine-slice", 64, 28, 13, c => Fill(c, 64, 28, Col.Hex("F2F4F8")));
        yield return Small("ui_slider_knob", "slider knob", 56, c =>
        {
            c.Shaded(S().Circle(28, 28, 20), Pal.White, 4, true);
            c.Fill(S().Circle(28, 28, 8), Col.Hex("27B5FF"));
        });
        yield return Small("ui_alarm_dot", "red alert dot for buttons with news", 32, c =>
        {
            c.Shaded(S().Circle(16, 16, 11), Pal.Red, 3, true);
            c.Fill(S().RoundRect(14.5f, 9, 3, 8, 1.5f), Col.White);
            c.Fill(S().Circle(16, 20.5f, 1.8f), Col.White);
        });
        yield return Small("ui_close", "round red close button with a white cross", 72, c =>
        {
            c.Shaded(S().Circle(36, 36, 28), Pal.Red, 4, true);
            c.Fill(S().Stroke(8, 25, 25, 47, 47).Stroke(8, 47, 25, 25, 47), Col.White);
        });
        yield return Small("ui_lock", "padlock over a locked feature", 64, c =>
        {
            // The shackle is a filled shape with a smaller one cut out, leaving legs 7 wide. It
            // reaches down to y = 42 and must be painted before the body, which starts at 28 and
            // hides its lower ends.
            c.Fill(S().RoundRect(18, 8, 28, 34, 14).RoundRect(25, 15, 14, 28, 7).AsHole(), Pal.Steel);
            c.Shaded(S().RoundRect(12, 28, 40, 28, 7), Pal.Yellow, 4, true);
            c.Fill(S().Circle(32, 39, 4).RoundRect(30, 40, 4, 9, 2), Pal.Ink);
        });
        yield return Slice("ui_tab", "popup tab, not chosen, nine-slice", 128, 64, 24, c => Tab(c, 128, 64, Pal.UiLight, false));
        yield return Slice("ui_tab_active", "popup tab, chosen, nine-slice", 128, 64, 24, c => Tab(c, 128, 64, Pal.Blue, true));
        yield return Slice("ui_header", "popup title ribbon, nine-slice", 160, 64, 28, c => Bar(c, 160, 64, Pal.Purple));
        yield return Slice("ui_slider_back", "slider track, nine-slice", 64, 20, 9, c => Trough(c, 64, 20));
        // Edge.Clamp makes AtlasBuilder repeat the border pixels in the padding, so a filtered
        // sample at the rim of a stretched square reads white there and not the transparent gap.
        yield return new SpriteDef
        {
            Name = "ui_white",
            Desc = "plain white square for fades and tints",
            Trim = false,
            Edge = Edge.Clamp,
            Draw = () => Plain(8, 8, c => c.Fill(S().Rect(0, 0, 8, 8), Col.White)),
        };
    }

    /// <summary>
    /// One border value serves all four sides, so it has to stay under half of the shorter side or
    /// no stretchable middle remains: 13 on a bar 28 high leaves 2 rows, and 9 on a track 20 high
    /// leaves 2. Trim is off because cutting away empty margins would shift the borders against the
    /// picture.
    /// </summary>
    static SpriteDef Slice(string name, string desc, int w, int h, int border, Action<Canvas> draw) => new()
    {
        Name = name,
        Desc = desc,
        Trim = false,
        Border = [border, border, border, border],
        Draw = () => Plain(w, h, draw),
    };

    /// <summary>
    /// Sets neither Border nor Trim, so these sprites keep the SpriteDef defaults for both.
    /// </summary>
    static SpriteDef Small(string name, string desc, int size, Action<Canvas> draw) => new()
    {
        Name = name,
        Desc = desc,
        Draw = () => Sticker(size, size, draw, 2.5f, 3f),
    };

    /// <summary>
    /// Ink, rim and face are stacked with falling radii (22, 18, 15), so the bands follow each
    /// other round the corners. With h = 96 the rim spans y 4 to 92 and the face 9 to 89, which
    /// shows 5 pixels of rim at the top and 3 below. The highlight at y 12 to 16 lies inside the
    /// top border of 28, so stretching does not thicken it.
    /// </summary>
    static void Panel(Canvas c, int w, int h, Col face, Col rim)
    {
        c.Fill(S().RoundRect(0, 0, w, h, 22), Pal.Ink);
        c.Fill(S().RoundRect(4, 4, w - 8, h - 8, 18), rim);
        c.Fill(S().RoundRect(7, 9, w - 14, h - 16, 15), c.Lin(0, 9, 0, h - 7, face.Light(0.08f), face.Shade(0.15f), 3));
        c.Fill(S().RoundRect(14, 12, w - 28, 4, 2), Col.White.WithA(0.18f));
    }

    /// <summary>
    /// The raised look comes from a dark skirt showing below a lighter face. With h = 80 a released
    /// face spans y 3 to 69 over a skirt that ends at 77, leaving a lip of 8. Pressed, the top
    /// moves down by 6 and the face spans 9 to 77, covering the skirt, while the ink still ends at
    /// 80: the button sinks but its base stays in place.
    /// </summary>
    public static void Button(Canvas c, int w, int h, Col col, bool pressed)
    {
        float drop = pressed ? 2 : 8;
        c.Fill(S().RoundRect(0, pressed ? 6 : 0, w, h - (pressed ? 6 : 0), 24), Pal.Ink);
        c.Fill(S().RoundRect(3, (pressed ? 9 : 3), w - 6, h - 6 - (pressed ? 6 : 0), 21), col.Shade(0.4f));
        var face = S().RoundRect(3, pressed ? 9 : 3, w - 6, h - 6 - drop - (pressed ? 4 : 0), 21);
        c.Fill(face, c.Lin(0, 3, 0, h - drop, col.Light(0.2f), col.Shade(0.05f), 2));
        c.Fill(S().RoundRect(14, (pressed ? 15 : 9), w - 28, 8, 4), Col.White.WithA(0.45f));
    }

    /// <summary>
    /// The shapes run past the lower canvas edge, so the bottom is cut off straight. For h = 64 the
    /// ink ends at 84 with a radius of 20 and the face at 81 with a radius of 17, so both start to
    /// curve only at 64, just outside the picture.
    /// </summary>
    static void Tab(Canvas c, int w, int h, Col col, bool on)
    {
        c.Fill(S().RoundRect(0, 0, w, h + 20, 20), Pal.Ink);
        c.Fill(S().RoundRect(3, 3, w - 6, h + 14, 17), c.Lin(0, 3, 0, h, col.Light(on ? 0.25f : 0.1f), col.Shade(0.15f), 2));
        c.Fill(S().RoundRect(14, 8, w - 28, 5, 2.5f), Col.White.WithA(on ? 0.5f : 0.2f));
    }

    /// <summary>
    /// The trim shows as a band 3 wide, between its own edge at 3 and the face at 6.
    /// </summary>
    static void Row(Canvas c, Col face, Col trim)
    {
        c.Fill(S().RoundRect(0, 0, 128, 96, 20), Pal.Ink);
        c.Fill(S().RoundRect(3, 3, 122, 90, 17), trim);
        c.Fill(S().RoundRect(6, 6, 116, 84, 14), c.Lin(0, 6, 0, 90, face.Light(0.12f), face.Shade(0.1f), 2));
    }

    /// <summary>
    /// Both states share one outline and differ in colours, the last Shaded argument and the inner
    /// mark, so swapping the sprites does not move the pip.
    /// </summary>
    static void Pip(Canvas c, bool lit)
    {
        var d = S().Star(20, 20, 4, 15, 15);
        c.Shaded(d, lit ? Pal.Yellow : Pal.Gun, 3, lit);
        if (lit) c.Fill(S().Star(20, 20, 4, 6, 6), Col.White.WithA(0.8f));
        else c.Fill(S().Star(20, 20, 4, 7, 7), Pal.UiDeep);
    }

    static void Bar(Canvas c, int w, int h, Col col)
    {
        c.Fill(S().RoundRect(0, 0, w, h, 18), Pal.Ink);
        c.Fill(S().RoundRect(3, 3, w - 6, h - 6, 15), c.Lin(0, 3, 0, h - 3, col.Light(0.25f), col.Shade(0.2f), 2));
        c.Fill(S().RoundRect(12, 7, w - 24, 5, 2.5f), Col.White.WithA(0.4f));
    }

    /// <summary>
    /// The plain rarity colour is visible as a frame 6 wide, from 4 to 10; the middle uses two
    /// darker shades of it.
    /// </summary>
    static void Card(Canvas c, Col col)
    {
        c.Fill(S().RoundRect(0, 0, 128, 128, 22), Pal.Ink);
        c.Fill(S().RoundRect(4, 4, 120, 120, 18), col);
        c.Fill(S().RoundRect(10, 10, 108, 108, 13), c.Rad(64, 50, 80, col.Shade(0.35f), col.Shade(0.7f)));
        c.Fill(S().RoundRect(18, 8, 92, 3, 1.5f), Col.White.WithA(0.45f));
    }

    static void Star(Canvas c, bool lit)
    {
        var s = S().Star(24, 25, 5, 20, 9);
        c.Shaded(s, lit ? Pal.Yellow : Pal.Gun.Shade(0.2f), 3, lit);
    }

    static void Trough(Canvas c, int w, int h)
    {
        c.Fill(S().RoundRect(0, 0, w, h, 14), Pal.Ink);
        c.Fill(S().RoundRect(3, 3, w - 6, h - 6, 11), Pal.UiDeep);
        c.Fill(S().RoundRect(3, h - 9, w - 6, 5, 3), Pal.UiBase.WithA(0.8f));
    }

    /// <summary>
    /// Uses the same inset of 3 and radius of 11 as the inner shape of Trough and paints no ink of
    /// its own, so at equal size it covers the groove and leaves the trough's outline visible.
    /// </summary>
    static void Fill(Canvas c, int w, int h, Col col)
    {
        c.Fill(S().RoundRect(3, 3, w - 6, h - 6, 11), c.Lin(0, 3, 0, h - 3, col.Light(0.2f), col.Shade(0.25f), 2));
        c.Fill(S().RoundRect(9, 6, w - 18, 4, 2), Col.White.WithA(0.5f));
    }
}
