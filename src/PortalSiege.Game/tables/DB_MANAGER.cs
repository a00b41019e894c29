using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Holds the seven table owners and loads every table in its fixed order.</summary>
public sealed class DB_MANAGER
{
    public static DB_MANAGER? me;
    static DB_MANAGER() => Singletons.Register(() => me = null);

    public Monster_DB monster_DB;
    public Misile_DB misile_DB;
    public Arch_DB arch_DB;
    public Unit_DB unit_DB;
    public Artifact_DB artifact_DB;
    public Dungeon_DB dungeon_DB;
    public Box_DB box_DB;
    public Sprite_DB sprite_DB;

    public DB_MANAGER()
    {
        me = this;
        // A new manager brings a whole new set of tables, so the previous owners give up their places.
        Monster_DB.me = null; Misile_DB.me = null; Arch_DB.me = null; Unit_DB.me = null;
        Artifact_DB.me = null; Dungeon_DB.me = null; Box_DB.me = null;
        monster_DB = new Monster_DB();
        misile_DB = new Misile_DB();
        arch_DB = new Arch_DB();
        unit_DB = new Unit_DB { misile_DB = misile_DB };
        monster_DB.unit_DB = unit_DB;
        misile_DB.unit_DB = unit_DB;
        artifact_DB = new Artifact_DB { misile_db = misile_DB };
        dungeon_DB = new Dungeon_DB();
        box_DB = new Box_DB();
        sprite_DB = new Sprite_DB();
    }

    /// <summary>Loads the shipped tables from content/tables; anything wrong stops start-up with one message.</summary>
    public static DB_MANAGER Load_Content(string contentDir)
    {
        var db = new DB_MANAGER();
        db.All_DB_UPDATE(TableSet.FromDirectory(Path.Combine(contentDir, "tables")));
        Table_Checks.Complete(db);
        return db;
    }

    /// <summary>Loads tables given in code (a file not given is an empty table); the row-count checks are skipped.</summary>
    public static DB_MANAGER Load(TableSet set)
    {
        var db = new DB_MANAGER();
        db.All_DB_UPDATE(set);
        return db;
    }

    public void All_DB_UPDATE(TableSet set)
    {
        // The curves come first: the monster and missile formulas are built on them.
        unit_DB.NUMBER_Setting();

        monster_DB.DB_file = set.Get(TableSet.Stage);
        monster_DB.Monster_DB_file = set.Get(TableSet.Monster);
        monster_DB.Monster_Group_file = set.Get(TableSet.MonsterGroup);
        monster_DB.Setting();

        misile_DB.Status_DB_file = set.Get(TableSet.Status);
        misile_DB.DB_file = set.Get(TableSet.Missile);
        misile_DB.RARE_DB_file = set.Get(TableSet.MissileRare);
        misile_DB.Bazuka_Parts_DB_file = set.Get(TableSet.BazukaParts);
        misile_DB.Skill_DB_file = set.Get(TableSet.Skill);
        misile_DB.Setting();

        arch_DB.DB_file = set.Get(TableSet.Achievement);
        arch_DB.Sub_DB_file = set.Get(TableSet.SubQuest);
        arch_DB.Setting();

        unit_DB.DB_file = set.Get(TableSet.Unit);
        unit_DB.Setting();

        artifact_DB.DB_file = set.Get(TableSet.Artifact);
        artifact_DB.diablo_artifact_DB_file = set.Get(TableSet.DiabloArtifact);
        artifact_DB.Setting();

        dungeon_DB.DB_file = set.Get(TableSet.Dungeon);
        dungeon_DB.DB_file_for_REWARD = set.Get(TableSet.DungeonReward);
        dungeon_DB.Building_file = set.Get(TableSet.Building);
        dungeon_DB.Setting();

        box_DB.DB_file = set.Get(TableSet.Box);
        box_DB.Setting();

        Table_Checks.References(this);
        sprite_DB.Setting(this);
    }
}
