namespace PortalSiege.Game;

/// <summary>
/// The source texts of the balance tables by file name, read from content/tables or given in code
/// (tests and tools load rows of their own this way; a file not given reads as an empty table).
/// </summary>
public sealed class TableSet
{
    public const string Stage = "stage.json";
    public const string Monster = "monster.json";
    public const string MonsterGroup = "monster_group.json";
    public const string Status = "status.json";
    public const string Missile = "missile.json";
    public const string MissileRare = "missile_rare.json";
    public const string BazukaParts = "bazuka_parts.json";
    public const string Skill = "skill.json";
    public const string Achievement = "achievement.json";
    public const string SubQuest = "subquest.json";
    public const string Unit = "unit.json";
    public const string Artifact = "artifact.json";
    public const string DiabloArtifact = "diablo_artifact.json";
    public const string Dungeon = "dungeon.json";
    public const string DungeonReward = "dungeon_reward.json";
    public const string Box = "box.json";
    public const string Building = "building.json";

    public static readonly string[] AllFiles =
    {
        Stage, Monster, MonsterGroup, Status, Missile, MissileRare, BazukaParts, Skill,
        Achievement, SubQuest, Unit, Artifact, DiabloArtifact, Dungeon, DungeonReward, Box, Building,
    };

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    /// <summary>Where the files came from, for messages ("content/tables" or "code").</summary>
    public string Origin = "code";

    public static TableSet FromDirectory(string tablesDir)
    {
        var set = new TableSet { Origin = tablesDir };
        foreach (var file in AllFiles)
        {
            var path = Path.Combine(tablesDir, file);
            if (!System.IO.File.Exists(path))
                throw new TableLoadException(file, -1, null, $"the file is missing from {tablesDir}");
            set.texts[file] = System.IO.File.ReadAllText(path);
        }
        return set;
    }

    public static TableSet FromTexts(params (string file, string json)[] files)
    {
        var set = new TableSet();
        foreach (var (file, json) in files) set.texts[file] = json;
        return set;
    }

    /// <summary>Replaces or adds one file's text (tools start from the shipped set and swap a table).</summary>
    public TableSet With(string file, string json)
    {
        texts[file] = json;
        return this;
    }

    public TableText Get(string file) => new(file, texts.TryGetValue(file, out var t) ? t : "[]");
}

/// <summary>The source of one table: its file name (for messages) and its JSON text.</summary>
public readonly record struct TableText(string Name, string Text);
