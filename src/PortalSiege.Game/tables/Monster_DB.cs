/*
 * Loads stages, monsters and theme groups, and computes a monster's hit points and gold from its
 * row and the stage level. Setting reads the monsters before the groups, because CheckMonster
 * tests group ids against the loaded monster rows. The hit-point formula reads growth curves from
 * unit_DB, which must be assigned and have its curves built first; DB_MANAGER does both. Gold is
 * derived from hit points, so a change to the hit-point formula also moves income.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Owns the stages, the monsters and the per-theme groups; gives every monster's hit points and gold.</summary>
public sealed class Monster_DB
{
    public static Monster_DB? me;
    static Monster_DB() => Singletons.Register(() => me = null);

    public const int Portal_ID = 22;

    public TableText DB_file, Monster_DB_file, Monster_Group_file;
    public string DB_file_string = "", Monster_DB_file_string = "", Monster_Group_file_string = "";
    public Stage_Data[] stage_DB = Array.Empty<Stage_Data>();
    public Monster_Data[] monster_DB = Array.Empty<Monster_Data>();
    public Enemy_Group_Data[] Monster_Groups = Array.Empty<Enemy_Group_Data>();

    /// <summary>The owner of the growth curves the hit-point formula is built on.</summary>
    public Unit_DB unit_DB = null!;

    /// <summary>
    /// Holds the latest hit-point result, and is overwritten by gold calls too, since they compute
    /// hit points first.
    /// </summary>
    public BigInteger Answer;
    /// <summary>
    /// Scales the whole formula, the curve part and the per-band part alike; it is separate from
    /// the Basic_HP of each monster row.
    /// </summary>
    public BigInteger Basic_HP = 2;
    /// <summary>
    /// Counted in bands of ten levels, not in levels: band 70 begins at level 710, and level 709
    /// still uses the single curve.
    /// </summary>
    public int Graph_Change_Stage = 70;

    public Monster_DB()
    {
        // Keeps the earlier instance if there is one; DB_MANAGER clears the place beforehand.
        me ??= this;
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        var stages = TableReader.Rows(DB_file);
        stage_DB = new Stage_Data[stages.Length];
        for (var i = 0; i < stages.Length; i++)
        {
            var r = stages[i];
            stage_DB[i] = new Stage_Data
            {
                Theme = r.Int("theme"),
                Enemy_Delay = r.Float("enemyrate"),
                Basic_HP = r.Digits("basichp"),
                HP_per_LV = r.Digits("hpperlvimsi"),
                Drop_Gold = r.Digits("dropgold"),
            };
            if (stage_DB[i].Theme < 1) throw r.Fail("theme", "a stage theme is 1 or more");
        }
        Log.Info("스테이지DB 적용.");

        Monster_DB_file_string = Monster_DB_file.Text;
        var monsters = TableReader.Rows(Monster_DB_file);
        monster_DB = new Monster_Data[monsters.Length];
        for (var i = 0; i < monsters.Length; i++)
        {
            var r = monsters[i];
            // Only the value 1 turns random positions on; other numbers leave it off.
            var arrange = r.Int("arangetype");
            monster_DB[i] = new Monster_Data
            {
                Name = r.Text("name"),
                Sprite = r.Text("sprite"),
                Basic_HP = r.Digits("hp"),
                Move_Speed = r.Float("movespeed"),
                Drop_Gold = r.Digits("gold"),
                Group_Avarage = r.Int("groupaverage"),
                Random_Position = arrange == 1,
            };
            if (monster_DB[i].Group_Avarage < 1) throw r.Fail("groupaverage", "a group has at least one monster");
            Log.Info(Inv.S(arrange) + " / " + (arrange == 1 ? "True" : "False"));
        }
        Log.Info("몬스터DB적용.");

        Monster_Group_file_string = Monster_Group_file.Text;
        var groups = TableReader.Rows(Monster_Group_file);
        Monster_Groups = new Enemy_Group_Data[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            var r = groups[i];
            Monster_Groups[i] = new Enemy_Group_Data { Boss_ID = r.Int("bossid"), Monster_ID = r.IntList("monsterids") };
            // Checked apart from the ids, because the loop over an empty list would pass without
            // complaint.
            if (Monster_Groups[i].Monster_ID.Length == 0) throw r.Fail("monsterids", "a theme needs at least one monster");
            CheckMonster(r, "bossid", Monster_Groups[i].Boss_ID);
            foreach (var id in Monster_Groups[i].Monster_ID) CheckMonster(r, "monsterids", id);
        }
    }

    private void CheckMonster(TableRow r, string column, int id)
    {
        // Ids are zero-based row positions, so with 30 rows the valid ones are 0 to 29.
        if (id < 0 || id >= monster_DB.Length)
            throw r.Fail(column, $"monster {id} is not in {Monster_DB_file.Name} ({monster_DB.Length} rows)");
    }

    /// <summary>Hit points of monster <paramref name="id"/> at stage level LV (the portal flag changes nothing).</summary>
    public BigInteger Monster_HP_by_LV(int id, int LV, bool boss, bool portal)
    {
        // The id is used as an index without a check, so callers must pass an existing row.
        var units = unit_DB;
        // Levels below 10 belong to band 0 (integer division truncates toward zero); nothing lies below it.
        var a = Math.Max((LV - 10) / 10, 0);
        BigInteger g;
        // Takes out the curves' scale of 100: once for a single curve value, and twice, hence
        // 10000, for the product of two.
        int d;
        if (a < Graph_Change_Stage)
        {
            g = units.F(a);
            d = 100;
        }
        else
        {
            // Bands past the end of the ten-per-step curve carry it on by its recurrence.
            g = units.F(Graph_Change_Stage) * units.T(a - Graph_Change_Stage);
            d = 10000;
        }
        // Each division drops its fraction before the next step, so reordering the steps changes
        // results. If band 7 had g = 200 and the row 150 hit points: 200 / 100 = 2, × 2 = 4, + 2 ×
        // 7 = 18, × 150 = 2700, / 100 = 27.
        var t = g / d;
        t *= Basic_HP;
        t += Basic_HP * a;
        t *= monster_DB[id].Basic_HP;
        t /= 100;
        // The boss bonus runs 0, 20, 40, 60, 80 % over five bands and starts again, so in bands 0,
        // 5, 10 a boss has no more than the plain value. In band 7 it is 40 %: 27 becomes 37.
        if (boss) t = t * (100 + 20 * (a % 5)) / 100;
        Answer = t;
        return t;
    }

    /// <summary>Gold value of monster <paramref name="id"/> at stage level LV: 60 % of its hit points, plus 5.</summary>
    public BigInteger Monster_Gold_by_LV(int id, int LV, bool boss)
    {
        var h = Monster_HP_by_LV(id, LV, boss, false);
        // Multiplying before dividing keeps small values from vanishing: 37 hit points give 22 + 5
        // = 27 gold. The added 5 is the least a monster with no hit points would pay.
        return h * 60 / 100 + 5;
    }
}
