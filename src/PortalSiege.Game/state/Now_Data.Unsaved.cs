namespace PortalSiege.Game;

/// <summary>Fields that live only while the game runs: set at load or by the battle, never stored.</summary>
public partial class Now_Data
{
    public int NOW_Theme;
    /// <summary>The stage: ten levels (LV / 10) share one background theme.</summary>
    public int NOW_STAGE;
    public bool BOSS_Failed;
    public int EQUIP_POSSILBEs_Count = Equip_Slots;

    public float[] Buidling_Working_time_Origin = new float[Building_Slots];
    public float[] Buidling_Working_time = new float[Building_Slots];
    public bool[] Buidling_Woriking_Possible = new bool[Building_Slots];

    public int Total_PotalSet_LV;
    /// <summary>Index of the chosen dungeon; −1 for the hell-stone dungeon.</summary>
    public int NOW_Selected_Dungeon;
    /// <summary>1; 2 once the second sub-quest slot is bought.</summary>
    public int sub_quest_count = 1;

    /// <summary>One entry per purchase made; only its length is used (above 0 marks a paying player).</summary>
    public List<int> IAIP_Items = new();
    /// <summary>Owned artifact indices, ascending, rebuilt with the bonuses.</summary>
    public List<int> Artifact_Possesion = new();

    /// <summary>Lap-time limits in seconds of the Diablo reward grades.</summary>
    public float[] DIABLO_LAPTIME_LV = [1800f, 3600f, 7200f, 21600f];

    /// <summary>Shot speed factor; the boosters change it while they run.</summary>
    public float MISSILE_SPEED = 1f;

    public int Archive_COUNT;
    public int Artifact_COUNT;
    public int Missile_COUNT;
    public int Bazuka_Compo_count;

    public int Arch_Type_ID;
    public BigNum now_value;
    public BigNum goal_value;
    public bool Get_Reward_Possible;

    public int Option_ID;
    public float Option_Default;
    public float Option_Plus;
    public float PORTAL_EF_VALUE = 2f;
}
