/*
 * Compares loaded tables with one another and throws a TableLoadException at the first problem,
 * changing nothing in them. References tests ids that point from one table into another, using the
 * target table's length as the limit. Complete tests minimum row counts and a few content rules
 * that a small table set made in code need not meet. Both need a DB_MANAGER whose tables are
 * already filled, since they read the parsed arrays and not the JSON.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Checks that run once every table is in: references between tables, and (for the shipped content) the row
/// counts the game indexes without looking. A table that passes is a table the game can play.
/// </summary>
public static class Table_Checks
{
    public static void References(DB_MANAGER db)
    {
        var missiles = db.misile_DB.misile_DB.Length;
        var units = db.unit_DB.unit_DB;
        // Covers the second-range rows as well, since each row carries its own missile type. With
        // 40 missiles, types 0 to 39 pass.
        for (var i = 0; i < units.Length; i++)
            if (units[i].ATK_TYPE < 0 || units[i].ATK_TYPE >= missiles)
                throw new TableLoadException(TableSet.Unit, i, "missiletype",
                    $"missile {units[i].ATK_TYPE} is not in {TableSet.Missile} ({missiles} rows)");

        var boxes = db.box_DB.box_DB;
        for (var i = 0; i < boxes.Length; i++)
        {
            var b = boxes[i];
            CheckSlot(i, "a", b.Rewadrd_A_ID_from, b.Rewadrd_A_ID_to, b.Rewadrd_A_ID_value, missiles);
            CheckSlot(i, "b", b.Rewadrd_B_ID_from, b.Rewadrd_B_ID_to, b.Rewadrd_B_ID_value, missiles);
            CheckSlot(i, "c", b.Rewadrd_C_ID_from, b.Rewadrd_C_ID_to, b.Rewadrd_C_ID_value, missiles);
            CheckSlot(i, "d", b.Rewadrd_D_ID_from, b.Rewadrd_D_ID_to, b.Rewadrd_D_ID_value, missiles);
        }

        var rewards = db.dungeon_DB.dungeon_DB_for_REWARD;
        for (var i = 0; i < rewards.Length; i++)
            for (var tier = 0; tier < 5; tier++)
            {
                var kind = rewards[i].ID(tier);
                // The box kind matters only when the tier gives something; with a value of 0 or
                // less, any id is accepted.
                if (rewards[i].Value(tier) > 0 && (kind < 0 || kind >= boxes.Length))
                    throw new TableLoadException(TableSet.DungeonReward, i, "rewardid" + Inv.S(tier),
                        $"box kind {kind} is not in {TableSet.Box} ({boxes.Length} rows)");
            }

        var subs = db.arch_DB.SUB_arch_DB;
        // REWARD_VALUE is a box kind only in rows of type "BOX"; in other rows it is not compared
        // with the box table.
        for (var i = 0; i < subs.Length; i++)
            if (subs[i].REWARD_TYPE == "BOX" && subs[i].REWARD_VALUE >= boxes.Length)
                throw new TableLoadException(TableSet.SubQuest, i, "rewardvalue",
                    $"box kind {subs[i].REWARD_VALUE} is not in {TableSet.Box} ({boxes.Length} rows)");

        var groups = db.monster_DB.Monster_Groups;
        var stages = db.monster_DB.stage_DB;
        // With no group rows the theme test is skipped, so a table set made in code can supply
        // stages without a group table.
        for (var i = 0; i < stages.Length; i++)
            if (groups.Length > 0 && stages[i].Theme >= groups.Length)
                throw new TableLoadException(TableSet.Stage, i, "theme",
                    $"theme {stages[i].Theme} has no row in {TableSet.MonsterGroup} ({groups.Length} rows)");
    }

    private static void CheckSlot(int row, string slot, int from, int to, int value, int missiles)
    {
        // The order matters: a negative count fails, a count of 0 marks an unused slot whose range
        // is ignored, and only then is the range tested. The end is exclusive: with 40 missiles,
        // [0, 40) passes, while [5, 5) is empty and [0, 41) runs too far, so both fail.
        if (value < 0) throw new TableLoadException(TableSet.Box, row, slot + "value", "a part count cannot be negative");
        if (value == 0) return;
        if (from < 0 || to <= from || to > missiles)
            throw new TableLoadException(TableSet.Box, row, slot + "to",
                $"the part range [{from}, {to}) must lie within the {missiles} missiles of {TableSet.Missile}");
    }

    /// <summary>The row counts the game relies on; only the shipped content must meet them.</summary>
    public static void Complete(DB_MANAGER db)
    {
        Need(TableSet.Status, db.misile_DB.status_data.Length, 115);
        // The row count alone would not show a repeated or skipped id, so each id from 1 to 114 is
        // looked up. A missing id belongs to no row, hence row -1.
        for (var id = 1; id <= 114; id++)
            if (Array.FindIndex(db.misile_DB.status_data, s => s.ID == id) < 0)
                throw new TableLoadException(TableSet.Status, -1, "id", $"option {id} has no name");
        Need(TableSet.Stage, db.monster_DB.stage_DB.Length, 100);
        Need(TableSet.Monster, db.monster_DB.monster_DB.Length, 26);
        Need(TableSet.MonsterGroup, db.monster_DB.Monster_Groups.Length, 6);
        // Comes to 54 rows: levels above 2000 read row u + 27, so each of the 27 units needs both
        // rows.
        Need(TableSet.Unit, db.unit_DB.unit_DB.Length, 2 * Unit_DB.UnitKinds);
        Need(TableSet.BazukaParts, db.misile_DB.Bazuka_Parts_DB.Length, 7);
        Need(TableSet.Skill, db.misile_DB.skill_DB_Basic.Length, 7);
        Need(TableSet.Box, db.box_DB.box_DB.Length, 8);
        Need(TableSet.DiabloArtifact, db.artifact_DB.diablo_artifact_DB.Length, 10);
        Need(TableSet.SubQuest, db.arch_DB.SUB_arch_DB.Length, 19);
        Need(TableSet.Dungeon, db.dungeon_DB.dungeon_DB.Length, 1);
        Need(TableSet.DungeonReward, db.dungeon_DB.dungeon_DB_for_REWARD.Length, 1);
        Need(TableSet.Building, db.dungeon_DB.Building_Work_Time.Length, 8);
        // A new sub-quest is drawn until its goal differs from two others, so the pool needs three goal kinds.
        var goals = db.arch_DB.SUB_arch_DB.Skip(1).Select(q => q.GOAL_TYPE).Distinct().Count();
        // Row 0 is left out of the count, so a goal kind found only there does not help to reach
        // three.
        if (goals < 3)
            throw new TableLoadException(TableSet.SubQuest, -1, "goaltype",
                $"rows 1 and on name {goals} goal kinds; a new quest is drawn unlike two others, so at least 3 are needed");
        // Kinds are numbered from 1, so entry 0 is not tested. The step count must be exactly 9,
        // so a longer list fails too, unlike the minimums above.
        for (var t = 1; t <= Arch_DB.Kinds; t++)
            if (db.arch_DB.arch_DB[t].Arch.Length != 9)
                throw new TableLoadException(TableSet.Achievement, -1, "archtype",
                    $"kind {t} has {db.arch_DB.arch_DB[t].Arch.Length} steps; every kind needs 9");
    }

    private static void Need(string file, int rows, int atLeast)
    {
        // A table with exactly atLeast rows passes, and extra rows are allowed.
        if (rows < atLeast)
            throw new TableLoadException(file, -1, null, $"has {rows} rows; the game needs at least {atLeast}");
    }
}
