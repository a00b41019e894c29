/*
 * Loads three tables: the dungeons, the Diablo time-attack rewards and the production times of the
 * buildings. DB_MANAGER assigns the three files and then calls Setting, which reads them one after
 * another and throws at the first row that breaks a range. The reward rows are read back by time
 * tier through ID and Value, while the other arrays are indexed directly.
 */
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>One dungeon of an area.</summary>
public sealed class Dungeon_Data
{
    public string Name = "";
    public int Building_TYPE;
    public int Dungeon_TYPE;
    public int StageNumber_for_HP;
    public string REWARD_A_TYPE = "", REWARD_B_TYPE = "";
    /// <summary>
    /// Amounts stay as text here, so loading does not check that they are numbers.
    /// </summary>
    public string REWARD_A_Value = "", REWARD_B_Value = "";
    public string REWARD_A_Value_Plus = "", REWARD_B_Value_Plus = "";
}

/// <summary>The boxes a Diablo time attack pays per time tier (kinds and counts), one row per Diablo level.</summary>
public sealed class Dungeon_REWARD_Data
{
    public int REWARD_A_ID, REWARD_B_ID, REWARD_C_ID, REWARD_D_ID, REWARD_E_ID;
    public int REWARD_A_Value, REWARD_B_Value, REWARD_C_Value, REWARD_D_Value, REWARD_E_Value;

    /// <summary>
    /// Tiers 0 to 3 pick A to D, and whatever is left, negative numbers included, falls to E. Tier
    /// 4 and tier 9 therefore give the same box, and no tier makes this throw.
    /// </summary>
    public int ID(int tier) => tier switch { 0 => REWARD_A_ID, 1 => REWARD_B_ID, 2 => REWARD_C_ID, 3 => REWARD_D_ID, _ => REWARD_E_ID };
    /// <summary>
    /// Must map tiers exactly as ID does, since a box kind and its count are a pair.
    /// </summary>
    public int Value(int tier) => tier switch { 0 => REWARD_A_Value, 1 => REWARD_B_Value, 2 => REWARD_C_Value, 3 => REWARD_D_Value, _ => REWARD_E_Value };
}

/// <summary>Owns the dungeons of an area and the Diablo reward grades.</summary>
public sealed class Dungeon_DB
{
    public static Dungeon_DB? me;
    static Dungeon_DB() => Singletons.Register(() => me = null);

    public TableText DB_file, DB_file_for_REWARD;
    public string DB_file_string = "", DB_file_for_REWARD_string = "";
    public Dungeon_Data[] dungeon_DB = Array.Empty<Dungeon_Data>();
    public Dungeon_REWARD_Data[] dungeon_DB_for_REWARD = Array.Empty<Dungeon_REWARD_Data>();

    /// <summary>Base production time in seconds of each building on the dungeon map (0 is the empty lot).</summary>
    public TableText Building_file;
    public float[] Building_Work_Time = Array.Empty<float>();

    public Dungeon_DB()
    {
        // A later instance does not displace the first unless the place has been cleared, as
        // DB_MANAGER does.
        me ??= this;
    }

    public void Setting()
    {
        DB_file_string = DB_file.Text;
        var rows = TableReader.Rows(DB_file);
        // Replaced before the rows are checked, so after a throw the entries from the failing row
        // on are null.
        dungeon_DB = new Dungeon_Data[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            var d = new Dungeon_Data
            {
                Name = r.Text("name", ""),
                Building_TYPE = r.Int("buildingtype"),
                Dungeon_TYPE = r.Int("dungeontype"),
                StageNumber_for_HP = r.Int("stagenumberforhp"),
                REWARD_A_TYPE = r.Text("rewardatype"),
                REWARD_B_TYPE = r.Text("rewardbtype"),
                REWARD_A_Value = r.Text("rewardavalue"),
                REWARD_B_Value = r.Text("rewardbvalue"),
                REWARD_A_Value_Plus = r.Text("rewardavalueplus"),
                REWARD_B_Value_Plus = r.Text("rewardbvalueplus"),
            };
            // The table may hold 8, which is no building of its own but asks for a random one.
            // Code that indexes by building type has to resolve it to 1..7 first.
            if (d.Building_TYPE < 1 || d.Building_TYPE > 8) throw r.Fail("buildingtype", "a building is 1..7, or 8 for a random one");
            if (d.Dungeon_TYPE < 1 || d.Dungeon_TYPE > 5) throw r.Fail("dungeontype", "a dungeon kind is 1..5 (A..E)");
            if (d.StageNumber_for_HP < 1) throw r.Fail("stagenumberforhp", "the monsters' level is 1 or more");
            dungeon_DB[i] = d;
        }
        Log.Info("던전 DB 적용.");

        DB_file_for_REWARD_string = DB_file_for_REWARD.Text;
        var rewards = TableReader.Rows(DB_file_for_REWARD);
        dungeon_DB_for_REWARD = new Dungeon_REWARD_Data[rewards.Length];
        for (var i = 0; i < rewards.Length; i++)
        {
            var r = rewards[i];
            // Column suffixes 0 to 4 are the tier numbers: rewardid2 and rewardvalue2 land in the
            // C pair, which ID(2) and Value(2) return.
            dungeon_DB_for_REWARD[i] = new Dungeon_REWARD_Data
            {
                REWARD_A_ID = r.Int("rewardid0"), REWARD_A_Value = r.Int("rewardvalue0"),
                REWARD_B_ID = r.Int("rewardid1"), REWARD_B_Value = r.Int("rewardvalue1"),
                REWARD_C_ID = r.Int("rewardid2"), REWARD_C_Value = r.Int("rewardvalue2"),
                REWARD_D_ID = r.Int("rewardid3"), REWARD_D_Value = r.Int("rewardvalue3"),
                REWARD_E_ID = r.Int("rewardid4"), REWARD_E_Value = r.Int("rewardvalue4"),
            };
        }
        Log.Info("던전 DB 적용.");

        var buildings = TableReader.Rows(Building_file);
        // The row position is the building number, with row 0 for the empty lot, so inserting or
        // reordering rows moves the times to other buildings.
        Building_Work_Time = new float[buildings.Length];
        for (var i = 0; i < buildings.Length; i++)
        {
            Building_Work_Time[i] = buildings[i].Float("worktime");
            // Zero is accepted; only times below it stop the load.
            if (Building_Work_Time[i] < 0) throw buildings[i].Fail("worktime", "a production time cannot be negative");
        }
    }
}
