/*
 * Collects picture and clip names from four kinds of source and looks each up in the key sets read
 * from the two manifests. Source files are searched with regular expressions, tables are read as
 * JSON, lookup classes are called for each id, and live objects are read by reflection after
 * booting the main scene. Most paths gather pairs of place and name and pass them to AssertAll,
 * which reports all missing names together. Comparison is case-sensitive throughout.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using PortalSiege.Engine;
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Content;

/// <summary>
/// Every picture and clip name the game asks for exists in content/sprites/manifest.json or
/// content/sounds/manifest.json: the names in the code's string literals, the tables' picture columns, the names the
/// lookup classes build, and every name held by the objects of the booted main scene.
/// </summary>
[Collection("Game")]
public partial class NameUseTests
{
    /// <summary>
    /// Must stay above the two sets: static fields are initialised in the order they are written,
    /// and both paths need Root.
    /// </summary>
    static readonly string Root = FindRoot();
    /// <summary>
    /// Sprite names are the keys inside the manifest's "sprites" member, while the sound manifest
    /// has its clip names as keys at the top level.
    /// </summary>
    static readonly HashSet<string> Sprites = Keys(Path.Combine(Root, "content", "sprites", "manifest.json"), "sprites");
    static readonly HashSet<string> Clips = Keys(Path.Combine(Root, "content", "sounds", "manifest.json"), null);

    static string FindRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file, so the
        // depth of the output path does not matter.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PortalSiege.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    static HashSet<string> Keys(string file, string? member)
    {
        // The names are copied into the set before the document is disposed, so the result may
        // outlive it.
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var obj = member == null ? doc.RootElement : doc.RootElement.GetProperty(member);
        return obj.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
    }

    static void AssertAll(IEnumerable<(string where, string name)> uses, HashSet<string> known, string what)
    {
        // An empty name means no picture and passes. Repeats from the same place are merged, and
        // sorting keeps the failure message stable.
        var missing = uses.Where(u => u.name.Length > 0 && !known.Contains(u.name))
            .Select(u => $"{u.name} ({u.where})").Distinct().OrderBy(s => s, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} {what} missing:\n" + string.Join("\n", missing));
    }

    // Name families of the pictures and clips; a literal starting with one of them is a name the code asks for.
    static readonly string[] Families =
    [
        "unit_", "icon_", "mon_", "avatar_", "portal_", "proj_", "hit_", "burst_", "splash_", "muzzle_", "fairy_", "pickup_",
        "bg_", "ground_", "ui_", "fx_", "boss_", "golem_", "action_", "Btn_", "UI_Template", "UI_Missile", "Prop_", "Icon_",
        "AD_Buff", "title_logo", "studio_logo",
        "attack_ch_", "shot_", "bgm_", "skill_", "diablo_", "tongue_", "artifact_upgrade", "missile_upgrade", "click",
        "cancel", "warning", "congretu", "coin", "gas", "unlock", "boom", "booster_", "punch", "steampack", "gameover",
        "fail", "die", "first_start", "new_missile", "fireshot", "player_shot",
    ];

    /// <summary>
    /// Group 2 is the text between the quotes and group 3 a plus sign after it, so "Btn_" + id
    /// yields Btn_ with group 3 set. The lookbehind refuses a quote that follows @, a word
    /// character or another quote, which leaves out verbatim strings.
    /// </summary>
    [GeneratedRegex("""(?<![@\w"])(\$?)"((?:[^"\\\n]|\\.)*)"(\s*\+)?""")]
    private static partial Regex Literal();

    /// <summary>
    /// Matches one placeholder with its format, such as {0:00}, so that a template can be split
    /// into its fixed pieces.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    /// <summary>String literals of the game and desktop code that look like picture or clip names.</summary>
    static IEnumerable<(string where, string text, bool template, bool prefix)> Name_Literals()
    {
        foreach (var dir in new[] { "src/PortalSiege.Game", "src/PortalSiege.Desktop" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, dir), "*.cs", SearchOption.AllDirectories))
            {
                // The obj folders hold build output, not code written for the game.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                string src = File.ReadAllText(file);
                foreach (Match m in Literal().Matches(src))
                {
                    string text = m.Groups[2].Value;
                    // Texts with spaces, dots or other signs are not names; the rest must also
                    // start with a listed family, so a new family has to be added to that list to
                    // be checked.
                    if (!Regex.IsMatch(text, @"^[A-Za-z0-9_{}:]+$") || !Families.Any(f => text.StartsWith(f, StringComparison.Ordinal))) continue;
                    int line = src.AsSpan(0, m.Index).Count('\n') + 1;
                    bool template = text.Contains('{');
                    // A literal that is joined to something or ends in an underscore is only the
                    // start of a name. Templates are kept apart, since their placeholders need a
                    // pattern.
                    bool prefix = !template && (m.Groups[3].Success || text.EndsWith('_'));
                    yield return ($"{Path.GetRelativePath(Root, file)}:{line}", text, template, prefix);
                }
            }
    }

    [Fact]
    public void Every_name_written_in_the_code_exists()
    {
        // A literal does not tell whether it names a picture or a clip, so either is accepted.
        var all = Sprites.Union(Clips).ToList();
        var bad = new List<string>();
        foreach (var (where, text, template, prefix) in Name_Literals())
        {
            // A template or prefix passes when at least one known name fits it, so this does not
            // prove each number it can produce; a complete name must exist itself or have a first
            // frame ending in _0.
            bool ok;
            if (template)
            {
                // A template names a picture or clip, or the stem of numbered frames ("mon_{0:00}_walk" + "_0").
                var pattern = new Regex("^" + string.Join("[A-Za-z0-9]*", Hole().Split(text).Select(Regex.Escape)) + "(_[0-9]+)?$");
                ok = all.Any(pattern.IsMatch);
            }
            else if (prefix) ok = all.Any(n => n.StartsWith(text, StringComparison.Ordinal));
            else ok = Sprites.Contains(text) || Clips.Contains(text) || Sprites.Contains(text + "_0");
            if (!ok) bad.Add($"{text} ({where})");
        }
        Assert.True(bad.Count == 0, "names in the code with no picture or clip:\n" + string.Join("\n", bad));
    }

    [Fact]
    public void Every_picture_column_of_the_tables_names_a_sprite()
    {
        var uses = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content", "tables"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            int row = 0;
            foreach (var r in doc.RootElement.EnumerateArray())
            {
                // Columns are found by "sprite" in their name, in any case; values that are not
                // strings, null among them, are passed over.
                foreach (var p in r.EnumerateObject())
                    if (p.Name.Contains("sprite", StringComparison.OrdinalIgnoreCase) && p.Value.ValueKind == JsonValueKind.String)
                        uses.Add(($"{Path.GetFileName(file)} row {row}", p.Value.GetString()!));
                row++;
            }
        }
        // Without this, renaming the columns would leave nothing to check and the test would still
        // pass.
        Assert.NotEmpty(uses);
        AssertAll(uses, Sprites, "table pictures");
    }

    [Fact]
    public void Every_name_the_lookups_build_exists()
    {
        var uses = new List<(string, string)>();
        // Files each name under the lookup that built it, so a failure points to its source.
        void Add(string where, IEnumerable<string> names) => uses.AddRange(names.Select(n => (where, n)));

        for (int id = 0; id < Unit_Icons.Kinds; id++)
        {
            Add("Unit_Icons.Of", [Unit_Icons.Of(id)]);
            foreach (var motion in new[] { "idle", "attack" })
                Add("Unit_Icons.Frame", Enumerable.Range(0, 2).Select(f => Unit_Icons.Frame(id, motion, f)));
        }
        for (int kind = 0; kind < Misile_Looks.Kinds; kind++)
        {
            Add("Misile_Looks.Sprite_Of", [Misile_Looks.Sprite_Of(kind)]);
            // The name ends in a one-digit frame number; cutting the last character and adding 0
            // to 3 gives the four frames.
            string first = Misile_Looks.Hit_Of(kind);
            Add("Misile_Looks.Hit_Of", Enumerable.Range(0, 4).Select(f => first[..^1] + f));
        }
        // Four colours with ten parts each give 40 names; colour 0 is left out because it stands
        // for an ordinary portal.
        for (int colour = 1; colour <= 4; colour++)
            Add("Fight_Item.Portal_Part_Sprite", Enumerable.Range(0, 10).Select(p => Fight_Item.Portal_Part_Sprite(colour, p)));

        var db = DB_MANAGER.Load_Content(GameBoot.FindContentDir());
        var lookups = new Sprite_DB();
        // Setting fills the lookup from the loaded tables, so it has to run before the fields are
        // read.
        lookups.Setting(db);
        Add("Sprite_DB", Held_Names(lookups, _ => true));
        // The row's position is the monster id: row 7 asks for mon_07_walk_0 to mon_07_walk_3.
        foreach (var m in db.monster_DB.monster_DB.Select((row, id) => id))
            Add("enemy walk frames", Enumerable.Range(0, 4).Select(f => Inv.F("mon_{0:00}_walk_{1}", m, f)));

        // Every name held in a static field whose name speaks of a sprite, in any class of the game.
        foreach (var type in typeof(Sprite_DB).Assembly.GetTypes())
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (f.Name.Contains("sprite", StringComparison.OrdinalIgnoreCase) && !type.IsGenericTypeDefinition)
                    Add($"{type.Name}.{f.Name}", Names_In(f.IsLiteral ? f.GetRawConstantValue() : f.GetValue(null)));

        AssertAll(uses, Sprites, "pictures");
    }

    [Fact]
    public void Every_clip_the_sound_manager_names_exists()
    {
        // Preferences are kept in memory, so the boot does not depend on values saved by an
        // earlier run.
        var world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() });
        try
        {
            world.Frame(GameTime.fixedDeltaTime);
            var sound = SoundManager.me ?? throw new InvalidOperationException("no sound manager in the main scene");
            // Fields are chosen by name: those ending in "sound" in any case, plus BGMs. A clip
            // field named otherwise would not be checked here.
            var uses = Held_Names(sound, f => f.Name.EndsWith("sound", StringComparison.OrdinalIgnoreCase) || f.Name == nameof(SoundManager.BGMs))
                .Select(n => ("SoundManager", n)).ToList();
            // Guards against an empty pass if the fields are renamed or left unfilled.
            Assert.True(uses.Count > 60, "the sound manager names fewer clips than expected");
            AssertAll(uses, Clips, "clips");
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Every_picture_held_by_the_main_scene_exists()
    {
        var world = GameBoot.Boot(new GameBootOptions { SkipLogo = true, Store = new MemoryPreferenceStore() });
        try
        {
            // Thirty frames give the scene's objects time to start and set their pictures before
            // they are read.
            for (int i = 0; i < 30; i++) world.Frame(GameTime.fixedDeltaTime / GameTime.timeScale);
            var uses = new List<(string, string)>();
            // The list is a snapshot, so the walk does not depend on the world's own collection
            // staying unchanged.
            foreach (var go in world.AllObjects().ToList())
                foreach (var c in go.Components)
                {
                    string where = $"{go.name}/{c.GetType().Name}";
                    if (c is ISpriteHolder h && h.sprite != null) uses.Add((where, h.sprite));
                    if (c is SpriteAnimation a) uses.AddRange(a.frames.Select(n => (where, n)));
                    // OfType drops the null entries, so a button without a picture for some state
                    // is accepted.
                    if (c is Button b) uses.AddRange(new[] { b.normalSprite, b.pressedSprite, b.disabledSprite }.OfType<string>().Select(n => (where, n)));
                    // This can find a name already added above; AssertAll merges the two because
                    // their place is the same.
                    uses.AddRange(Held_Names(c, f => f.Name.Contains("sprite", StringComparison.OrdinalIgnoreCase)).Select(n => (where, n)));
                }
            // Too few names would mean that the scene was not really built, and the check below
            // would prove little.
            Assert.True(uses.Count > 100, $"only {uses.Count} picture names found in the main scene");
            AssertAll(uses, Sprites, "pictures of the main scene");
        }
        finally { world.Shutdown(); }
    }

    /// <summary>The names in an object's public string and string-array fields that pass the filter.</summary>
    static IEnumerable<string> Held_Names(object o, Func<FieldInfo, bool> keep) =>
        o.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => (f.FieldType == typeof(string) || f.FieldType == typeof(string[])) && keep(f))
            .SelectMany(f => Names_In(f.GetValue(o)));

    /// <summary>
    /// Null and values of other types give no names, and null entries of an array are dropped, so
    /// callers can pass any field value.
    /// </summary>
    static IEnumerable<string> Names_In(object? value) => value switch
    {
        string s => [s],
        string?[] a => a.OfType<string>(),
        _ => [],
    };
}
