/*
 * Checks content/sprites/manifest.json from two sides. Group builds the sprite names expected for
 * each family, and the theory looks them up in the manifest. The other test reads the atlas
 * images' headers and then checks each sprite's rectangle, pivot and optional borders against the
 * atlas it points to. Both tests share the manifest parsed once in a static field, and both
 * collect sprite problems before asserting, so one failure lists them together.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace PortalSiege.Game.Tests.Content;

public class SpriteManifestTests
{
    static readonly string SpritesDir = Path.Combine(RepoRoot(), "content", "sprites");
    /// <summary>
    /// Static initialisers run in textual order, so this line must stay below SpritesDir. The
    /// JsonDocument is never disposed, because the root element and everything read from it stay
    /// valid only while the document lives.
    /// </summary>
    static readonly JsonElement Manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(SpritesDir, "manifest.json"))).RootElement;

    static string RepoRoot()
    {
        // Climbs from the test output folder to the one holding the solution file; past the drive
        // root dir becomes null and the method throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>
    /// Both ends are included, hence the + 1: Range("bg_theme_{0}", 1, 5) gives bg_theme_1 to
    /// bg_theme_5. The invariant culture keeps the digits the same on any machine.
    /// </summary>
    static IEnumerable<string> Range(string format, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i));

    /// <summary>
    /// Each kind stands for five sprites in the "shots" group, hit_&lt;kind&gt;_0 to
    /// hit_&lt;kind&gt;_3 and proj_&lt;kind&gt;, so the nine kinds require 45 names.
    /// </summary>
    static readonly string[] ShotKinds = ["normal", "direct", "beam", "directbeam", "boom", "fireball", "icebeam", "lightning", "earth"];

    /// <summary>
    /// Spells out the names a group must have. In the interpolated strings the doubled braces
    /// survive as a placeholder for Range: for id 3, "mon_{id:00}_walk_{{0}}" becomes
    /// "mon_03_walk_{0}", which Range turns into mon_03_walk_0 to mon_03_walk_3. Numbers are
    /// zero-padded where the format says so, and the manifest lookup is exact, so "unit_3_idle_0"
    /// would not do for "unit_03_idle_0". An unknown group throws, so a mistyped test row fails
    /// rather than passing with no names.
    /// </summary>
    static IEnumerable<string> Group(string group) => group switch
    {
        "avatar" => Range("avatar_idle_{0}", 0, 3).Concat(Range("avatar_shoot_{0}", 0, 2)).Concat(Range("avatar_run_{0}", 0, 3))
            .Concat(Range("avatar_suit_idle_{0}", 0, 3)).Concat(Range("avatar_suit_run_{0}", 0, 3)),
        "units" => Enumerable.Range(0, 27).SelectMany(id => new[]
            {
                $"unit_{id:00}_idle_0", $"unit_{id:00}_idle_1", $"unit_{id:00}_attack_0", $"unit_{id:00}_attack_1", $"icon_unit_{id:00}",
            }),
        "monsters" => Enumerable.Range(0, 26).SelectMany(id => Range($"mon_{id:00}_walk_{{0}}", 0, 3).Append($"mon_{id:00}_hit")),
        "portals" => Range("portal_{0}", 0, 3).Concat(["portal_red", "portal_green", "portal_blue", "portal_black"]),
        "shots" => ShotKinds.SelectMany(k => Range($"hit_{k}_{{0}}", 0, 3).Append($"proj_{k}")),
        "effects" => Range("burst_{0}", 0, 5).Concat(Range("splash_{0}", 0, 3)).Concat(Range("muzzle_{0}", 0, 1)).Concat(Range("fairy_box_{0}", 0, 1))
            .Concat(["pickup_mineral", "pickup_gas", "pickup_uranium", "pickup_hellstone", "pickup_candy"]),
        "fields" => Range("bg_theme_{0}", 1, 5).Concat(Range("ground_theme_{0}", 1, 5)).Append("bg_special")
            .Concat(new[] { "a", "b", "c", "d", "e" }.Select(l => $"bg_dungeon_{l}")),
        "ui" => new[]
            {
                "ui_panel", "ui_panel_dark", "ui_button", "ui_button_pressed", "ui_bar_back", "ui_bar_fill", "ui_slider_knob", "ui_alarm_dot", "ui_white",
                "Btn_Disabled", "Btn_UpgradeMineral", "Btn_UpgradeGas", "Btn_UpgradeUranium", "Btn_UpgradeDisabled", "Btn_Artifact",
                "UI_Template_Upgrade", "UI_Template_UpgradeSuper", "UI_Template_UpgradeSpecial", "UI_Template_UpgradeEmpty",
                "Prop_Type_Infantry", "Prop_Type_Armor", "Prop_Type_Air", "Prop_Star0", "Prop_StarEmpty",
                "Icon_6MusicOn", "Icon_6MusicOff", "Icon_7SFXOn", "Icon_7SFXOff", "title_logo", "studio_logo",
            }.Concat(Range("Btn_Skill_{0:00}", 1, 7)).Concat(Range("Prop_Rank_{0}", 0, 24)).Concat(Range("Prop_RankBar_{0}", 0, 4))
            .Concat(Range("UI_Missile_Box{0}", 0, 5)).Concat(Range("AD_BuffSpeed{0}", 1, 3)).Concat(Range("Prop_MissileComponent_{0}", 3, 6)),
        "icons" => new[]
            {
                "icon_mineral", "icon_gold_mineral", "icon_gas", "icon_uranium", "icon_hellstone", "icon_candy", "icon_hellstone_box", "icon_missile_empty",
                "icon_portal_part_empty", "icon_portal_part_red", "icon_portal_part_green", "icon_portal_part_blue", "icon_portal_part_black",
            }.Concat(Range("icon_skill_{0}", 0, 6)).Concat(Range("icon_missile_{0}", 0, 59)).Concat(Range("icon_artifact_{0}", 0, 44))
            .Concat(Range("icon_diablo_{0}", 0, 9)).Concat(Range("icon_box_{0}", 0, 7)).Concat(Range("icon_bazuka_{0}", 0, 3))
            .Concat(Range("icon_bazuka_part_{0}", 0, 6)).Concat(Range("icon_building_{0}", 0, 7)).Concat(Range("icon_dungeon_{0}", 0, 5)),
        "specials" => Range("boss_tongue_{0}", 0, 3).Concat(["boss_tongue_attack", "boss_tongue_tongue", "boss_tongue_tip"])
            .Concat(Range("boss_diablo_{0}", 0, 3)).Concat(Range("boss_diablo_part_{0}", 0, 2)).Concat(Range("fx_emp_{0}", 0, 3))
            .Concat(Range("golem_hellstone_walk_{0}", 0, 3)).Concat(["golem_hellstone_hit", "fx_shadow", "pickup_gold_mineral"])
            .Concat(new[] { "empty", "red", "green", "blue", "black" }.SelectMany(c => Range($"portal_part_{c}_{{0}}", 0, 9)))
            .Concat(new[] { "a", "b", "c", "d", "e" }.Select(l => $"ground_dungeon_{l}"))
            .Concat(Range("action_man_idle_{0}", 0, 1)).Concat(Range("action_man_attack_{0}", 0, 2))
            .Concat(["ui_close", "ui_lock", "ui_tab", "ui_tab_active", "ui_header", "ui_slider_back", "ui_bar_fill_red", "ui_bar_fill_blue"]),
        _ => throw new ArgumentException(group),
    };

    /// <summary>
    /// A group is checked only when it has a row here, so a new arm in Group needs its own
    /// InlineData.
    /// </summary>
    [Theory]
    [InlineData("avatar")]
    [InlineData("units")]
    [InlineData("monsters")]
    [InlineData("portals")]
    [InlineData("shots")]
    [InlineData("effects")]
    [InlineData("fields")]
    [InlineData("ui")]
    [InlineData("icons")]
    [InlineData("specials")]
    public void Every_shared_sprite_name_is_in_the_manifest(string group)
    {
        var sprites = Manifest.GetProperty("sprites");
        // The check runs one way: sprites in the manifest that no group names are accepted.
        var missing = Group(group).Where(n => !sprites.TryGetProperty(n, out _)).ToList();
        Assert.True(missing.Count == 0, "missing sprites: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_rect_lies_inside_its_atlas_and_the_atlas_file_has_the_listed_size()
    {
        var atlases = Manifest.GetProperty("atlases").EnumerateArray().ToList();
        Assert.NotEmpty(atlases);
        foreach (var a in atlases)
        {
            var file = Path.Combine(SpritesDir, a.GetProperty("file").GetString()!);
            // The first 24 bytes are enough: a PNG has an 8-byte signature, then the IHDR chunk's
            // length and type, then width at offset 16 and height at 20, both big-endian. A
            // shorter file throws here.
            var header = File.ReadAllBytes(file).AsSpan(0, 24);
            Assert.True(header[1] == (byte)'P' && header[2] == (byte)'N' && header[3] == (byte)'G', $"{file} is not a PNG");
            Assert.Equal(a.GetProperty("w").GetInt32(), (int)BinaryPrimitives.ReadUInt32BigEndian(header[16..]));
            Assert.Equal(a.GetProperty("h").GetInt32(), (int)BinaryPrimitives.ReadUInt32BigEndian(header[20..]));
            Assert.InRange(a.GetProperty("w").GetInt32(), 1, 2048);
            Assert.InRange(a.GetProperty("h").GetInt32(), 1, 2048);
        }
        // The atlas loop above asserts at once, so the rectangles below are compared with sizes
        // already matched to the real images.
        var bad = new List<string>();
        foreach (var s in Manifest.GetProperty("sprites").EnumerateObject())
        {
            var v = s.Value;
            int atlas = v.GetProperty("atlas").GetInt32();
            int x = v.GetProperty("x").GetInt32(), y = v.GetProperty("y").GetInt32();
            int w = v.GetProperty("w").GetInt32(), h = v.GetProperty("h").GetInt32();
            // Without the continue, the bad index would throw on the next line and hide the
            // remaining sprites' faults.
            if (atlas < 0 || atlas >= atlases.Count) { bad.Add($"{s.Name}: atlas {atlas}"); continue; }
            int aw = atlases[atlas].GetProperty("w").GetInt32(), ah = atlases[atlas].GetProperty("h").GetInt32();
            // Touching the far edge is allowed: in an atlas 2048 wide, x = 2000 with w = 48 passes
            // and w = 49 is reported. Empty rectangles are reported as well.
            if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > aw || y + h > ah) bad.Add($"{s.Name}: {x},{y} {w}x{h} outside {aw}x{ah}");
            float px = v.GetProperty("pivotX").GetSingle(), py = v.GetProperty("pivotY").GetSingle();
            // Effects may hang from a point just outside their picture and aircraft hover above theirs, but never far from it.
            if (px < -1 || px > 2 || py < -2 || py > 2) bad.Add($"{s.Name}: pivot {px},{py}");
            // Borders are optional. Opposite borders may use up the whole side, so 10 + 10 on a
            // sprite 20 wide passes and 10 + 11 does not.
            if (v.TryGetProperty("border", out var b)
                && (b.GetProperty("left").GetInt32() + b.GetProperty("right").GetInt32() > w
                    || b.GetProperty("top").GetInt32() + b.GetProperty("bottom").GetInt32() > h))
                bad.Add($"{s.Name}: nine-slice borders wider than the sprite");
        }
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }
}
