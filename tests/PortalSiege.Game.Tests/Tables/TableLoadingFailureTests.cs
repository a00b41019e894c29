/*
 * Checks that broken tables stop the load with a TableLoadException that points at the fault.
 * Faults lists small tables with one fault each, and the theory compares the exception's file,
 * row, column and message with the expected ones. The last test damages a temporary copy of the
 * shipped tables instead, because Load_Content makes checks on whole tables, such as steps per
 * achievement kind, that the small tables would not meet.
 */
using PortalSiege.Game;

namespace PortalSiege.Game.Tests.Tables;

public class TableLoadingFailureTests
{
    private static string Replace(Dictionary<string, object> row, string column, object? value)
    {
        // A null value removes the column, which tests a missing column rather than a JSON null.
        // The row passed in is changed, so callers give a fresh one.
        if (value == null) row.Remove(column);
        else row[column] = value;
        return TableJson.Array(row);
    }

    /// <summary>
    /// Each entry is file, JSON, expected row and expected column. Rows count from 0; row -1 with a
    /// null column means the text as a whole is unusable, being cut off or not an array. In the
    /// two-row monster table the first row is valid, so the fault must be reported at row 1.
    /// </summary>
    public static TheoryData<string, string, int, string?> Faults => new()
    {
        { TableSet.Unit, "[{\"dmg\": \"1\",", -1, null },
        { TableSet.Unit, "{\"dmg\": \"1\"}", -1, null },
        { TableSet.Monster, Replace(TableJson.Monster("100"), "hp", null), 0, "hp" },
        { TableSet.Monster, Replace(TableJson.Monster("100"), "groupaverage", 2.5), 0, "groupaverage" },
        { TableSet.Monster, TableJson.Array(TableJson.Monster("100"), TableJson.Monster("1e5")), 1, "hp" },
        { TableSet.Unit, Replace(TableJson.Unit("10"), "dmg", "-3"), 0, "dmg" },
        { TableSet.Unit, Replace(TableJson.Unit("10"), "atkspeed", "fast"), 0, "atkspeed" },
        { TableSet.Unit, Replace(TableJson.Unit("10"), "atkspeed", 0), 0, "atkspeed" },
        { TableSet.Unit, TableJson.Array(TableJson.Unit("10", missile: 1)), 0, "missiletype" },
        { TableSet.Unit, TableJson.Array(TableJson.Unit("10", option: "NoSuchOption")), 0, "lv10type" },
        { TableSet.MonsterGroup, "[{\"bossid\": 0, \"monsterids\": [0, 7]}]", 0, "monsterids" },
        { TableSet.MonsterGroup, "[{\"bossid\": 3, \"monsterids\": [0]}]", 0, "bossid" },
        { TableSet.Stage, "[{\"theme\": \"1\", \"enemyrate\": 1, \"basichp\": \"2\", \"hpperlvimsi\": \"1\", \"dropgold\": \"6\"}]", 0, "theme" },
        { TableSet.Achievement, "[{\"archtype\": 2, \"lv\": 0, \"goaltype\": \"ALL_TAP\", \"targetnumber\": \"1\", \"rewardtype\": \"URANIUM\", \"rewardvalue\": \"1\"}," +
                                 "{\"archtype\": 1, \"lv\": 0, \"goaltype\": \"ALL_TAP\", \"targetnumber\": \"1\", \"rewardtype\": \"URANIUM\", \"rewardvalue\": \"1\"}]", 1, "archtype" },
        { TableSet.Achievement, "[{\"archtype\": 1, \"lv\": 0, \"goaltype\": \"all_tap\", \"targetnumber\": \"1\", \"rewardtype\": \"URANIUM\", \"rewardvalue\": \"1\"}]", 0, "goaltype" },
        { TableSet.Box, "[{\"name\": \"b\", \"sprite\": \"icon_box_0\", \"price\": 0, \"stonemin\": 1, \"stonemax\": 2, \"afrom\": 0, \"ato\": 5, \"avalue\": 1," +
                         "\"bfrom\": 0, \"bto\": 0, \"bvalue\": 0, \"cfrom\": 0, \"cto\": 0, \"cvalue\": 0, \"dfrom\": 0, \"dto\": 0, \"dvalue\": 0}]", 0, "ato" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_table_stops_loading_naming_file_row_and_column(string file, string json, int row, string? column)
    {
        var e = Assert.Throws<TableLoadException>(() => TableJson.Load(
            (TableSet.Monster, file == TableSet.Monster ? json : TableJson.Array(TableJson.Monster("100"))),
            (file, json)));
        Assert.Equal(file, e.File);
        Assert.Equal(row, e.Row);
        Assert.Equal(column, e.Column);
        Assert.Contains(file, e.Message);
        // Row -1 and a null column have no place in the message, so they are checked on the
        // exception alone.
        if (row >= 0) Assert.Contains($"row {row}", e.Message);
        if (column != null) Assert.Contains($"\"{column}\"", e.Message);
    }

    [Fact]
    public void An_empty_table_loads_as_no_rows()
    {
        var db = TableJson.Load((TableSet.Artifact, "[]"));
        Assert.Empty(db.artifact_DB.artifact_DB);
    }

    [Fact]
    public void Shipped_content_with_a_file_missing_a_kind_short_of_steps_or_too_few_quest_goals_does_not_start()
    {
        var source = Path.Combine(GameBoot.FindContentDir(), "tables");
        var dir = Directory.CreateTempSubdirectory("tables-").FullName;
        try
        {
            foreach (var f in Directory.GetFiles(source, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
            var contentDir = Directory.CreateTempSubdirectory("content-").FullName;
            // Load_Content expects a tables folder inside the content folder, so the copy is moved
            // below a fresh parent. Pointing dir at that parent lets the finally block delete the
            // whole tree.
            Directory.Move(dir, Path.Combine(contentDir, "tables"));
            dir = contentDir;
            var tables = Path.Combine(contentDir, "tables");

            var subPath = Path.Combine(tables, TableSet.SubQuest);
            var subs = File.ReadAllText(subPath);
            // Thirty well-formed rows that share one goal type: each row is valid by itself, so
            // the load can fail only on the table as a whole.
            File.WriteAllText(subPath, TableJson.Array(Enumerable.Range(0, 30).Select(_ => (object)new Dictionary<string, object>
            {
                ["goaltype"] = "NOW_TAP", ["targetnumber"] = "10", ["rewardtype"] = "URANIUM", ["rewardvalue"] = "1",
            }).ToArray()));
            var oneGoal = Assert.Throws<TableLoadException>(() => DB_MANAGER.Load_Content(contentDir));
            Assert.Equal(TableSet.SubQuest, oneGoal.File);
            // The good sub quests must be back before the next step, or their error could hide the
            // achievement error.
            File.WriteAllText(subPath, subs);

            var lines = File.ReadAllLines(Path.Combine(tables, TableSet.Achievement)).ToList();
            // The file has one row per line and a closing bracket last, so Count - 2 is the final
            // row. Removing it leaves kind 16 with 8 steps, and the new last row must lose its
            // comma to stay valid JSON.
            lines.RemoveAt(lines.Count - 2);
            lines[^2] = lines[^2].TrimEnd(',');
            File.WriteAllLines(Path.Combine(tables, TableSet.Achievement), lines);
            var shortKind = Assert.Throws<TableLoadException>(() => DB_MANAGER.Load_Content(contentDir));
            Assert.Contains("kind 16 has 8 steps", shortKind.Message);

            // The achievement table is still one row short here, so this also shows that a missing
            // file is reported before the step count is checked.
            File.Delete(Path.Combine(tables, TableSet.Box));
            var missing = Assert.Throws<TableLoadException>(() => DB_MANAGER.Load_Content(contentDir));
            Assert.Equal(TableSet.Box, missing.File);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
