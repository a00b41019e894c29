using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The battle director: owns the running fight, its state, the wave spawner, every battle timer and the level cycle.
/// Each frame it reads the keys; each fixed step (0.05 s of game time) it runs the spawner and the timers, in that order.
/// Its object is made before the enemies', so its step runs before theirs.
/// </summary>
public partial class Fight_Master : Component
{
    public static Fight_Master? me;

    public GameState GS = GameState.Ready;
    public Stage_Type stage_type = Stage_Type.Normal;
    /// <summary>1 while playing, 0 while a popup pauses the fight; every game-speed timer is multiplied by it.</summary>
    public float Game_Speed = 1f;
    public bool BOSS_FIGHT;
    public bool SPECIAL_BOSS_A, SPECIAL_BOSS_B, SPECIAL_BOSS_D;
    /// <summary>Spawns still allowed during a boss fight; every spawn decrements it, so it goes negative in normal play.</summary>
    public int Target_Mop_count;
    public readonly List<Enemy> Live_Enemies = new(128);
    public int theme_number;
    public int BG_Number;
    public int SAVE_POPUP_ID;
    public bool Back_Delay;

    // Wave spawner.
    public float Mop_delay = 1f;
    public float Mop_delay_ADD;
    public float Mop_delay_Check;
    public int Group_ID = 1;
    public int Group_count = 6;
    public int Group_count_check;
    public float Group_Arrange_value;
    public int WaveCount;

    // Timers and counters, in seconds of game time.
    public float BoxFairy_BOY_time_Origin = 120, BoxFairy_BOY_time = 120, BoxFairy_BOY_time_NOW = -180;
    public float BoxFairy_MAN_time_Origin = 600, BoxFairy_MAN_time = 600, BoxFairy_MAN_time_NOW = -180;
    public float Rae_Portal_time = 600, Rae_Portal_time_NOW;
    public bool Rare_Portal_Possible;
    public float Playetime_for_10sec;
    public float time_save_Check;
    public int Monuet_Check, Ten_Minuet_Check;
    public int EVENT_CANDY_Possible;
    public float GameOver_time_check;
    public float Dungeon_E_Time;

    // Scene references.
    public Transform Normal_Enemy_Spawn = null!, Portal_Spawn = null!, Wall_Spawn = null!, OutSide_Enemy_Spawn = null!;
    /// <summary>0 the normal field, 1 the special-boss field; 3 and 4 belong to the dungeons.</summary>
    public GameObject?[] stage_Background = new GameObject?[5];
    public GameObject[] Normal_theme = [];
    public GameObject? BOSS_BTN, Givup_BTN, Skill_Icons, Speed_FadeIN, Flash_obj;
    public Transform? WorldMap_Camera;

    static Fight_Master() => Singletons.Register(() =>
    {
        me = null;
        Enter_At_Start = true;
    });

    /// <summary>Enters the normal stage on the first frame when no start screen waits for the player's tap
    /// (a main scene opened without its HUD); set it false to keep the field waiting.</summary>
    public static bool Enter_At_Start = true;

    public override void Awake()
    {
        me = this;
        // The logo leaves once the battle exists; the start sequence enters the field through the start seam.
        Scene_Change.me?.Exit();
        Start_Seams.PLAY_TO_NORMAL_STAGE_Setting = PLAY_TO_NORMAL_STAGE_Setting;
    }

    public override void Start()
    {
        if (Enter_At_Start && UI_Master.me?.Start_Screen == null) PLAY_TO_NORMAL_STAGE_Setting();
    }

    public override void Update()
    {
        if (Input.GetKey(Key.Space)) Battle_Links.Player_Shot();
        // Left Alt and Left Ctrl are the developer shortcuts: the HUD reads them behind the developer setting, so
        // Alt-Tab never spends a player's minerals.
        if (GS != GameState.Ready && Input.GetKeyDown(Key.Escape) && !Back_Delay) Battle_Links.Back_Key();
        if (GS == GameState.Play && stage_type == Stage_Type.Dungeon_C) Battle_Links.Dungeon_C_Frame(GameTime.deltaTime);
    }

    public override void FixedUpdate()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        if (GS == GameState.Play) Play_Step(nd);
        Rare_Portal_Step();
        Building_Step(nd);
        Periodic_Save_Step(nd);
    }

    private void Play_Step(Now_Data nd)
    {
        if (nd.BEST_LV > 310)
        {
            nd.DIABLO_LAPTIME += 0.05f * Game_Speed;
            Battle_Links.Diablo_Time_Label(nd.DIABLO_LAPTIME);
        }
        if (stage_type == Stage_Type.Normal)
        {
            Wave_Step(nd);
            Fairy_Step(nd);
        }
        else if (stage_type is Stage_Type.Dungeon_A or Stage_Type.Dungeon_D)
        {
            GameOver_time_check -= 0.05f * Game_Speed;
            Battle_Links.Stage_Countdown(GameOver_time_check);
            if (GameOver_time_check <= 0)
            {
                bool special = stage_type == Stage_Type.Dungeon_A ? SPECIAL_BOSS_A : SPECIAL_BOSS_D;
                if (special) Stage_Fail();
                else
                {
                    Battle_Links.Stage_Label(Battle_Links.Text("GAMEOVER"));
                    Battle_Links.Dungeon_Result(false);
                }
            }
        }
        else if (stage_type == Stage_Type.Dungeon_E)
        {
            Dungeon_E_Time -= 0.05f * Game_Speed;
            Battle_Links.Stage_Countdown(Dungeon_E_Time);
            if (Dungeon_E_Time <= 0)
            {
                Battle_Links.Stage_Label(Battle_Links.Text("GAMEOVER"));
                Battle_Links.Dungeon_Retry_Popup();
            }
        }
        Play_Time_Step(nd);
    }

    private void Play_Time_Step(Now_Data nd)
    {
        Playetime_for_10sec += 0.05f;
        if (Playetime_for_10sec < 1f) return;
        Playetime_for_10sec = 0;
        nd.ALL_PLAYTIME += 1;
        nd.NOW_PLAYTIME += 1;
        if (nd.NOW_PLAYTIME % 60 == 0)
        {
            Security.SetString("ALL_PLAYTIME", nd.ALL_PLAYTIME.ToString(Inv.C));
            Security.SetString("NOW_PLAYTIME", nd.NOW_PLAYTIME.ToString(Inv.C));
            Security.SetFloat("DIABLO_LAPTIME", nd.DIABLO_LAPTIME);
            nd.Check_Possible(Quest_Goal_Type.ALL_PLAYTIME);
        }
        Battle_Links.Subquest_Refresh(Quest_Goal_Type.NOW_PLAYTIME);
    }

    /// <summary>Grants a rare portal at random intervals; the next portal born takes the grant.</summary>
    private void Rare_Portal_Step()
    {
        if (Rare_Portal_Possible) return;
        Rae_Portal_time_NOW += 0.05f * Game_Speed;
        if (Rae_Portal_time_NOW < Rae_Portal_time) return;
        Rae_Portal_time_NOW = GameRandom.Current.Range(0, 119);
        Rare_Portal_Possible = true;
    }

    private static void Building_Step(Now_Data nd)
    {
        for (int i = 0; i < nd.Building_LV.Length; i++)
        {
            if (nd.Building_LV[i] <= 0 || nd.Buidling_Woriking_Possible[i]) continue;
            nd.Buidling_Working_time_Check[i] -= 0.05f;
            if (nd.Buidling_Working_time_Check[i] > 0) continue;
            nd.Buidling_Woriking_Possible[i] = true;
            Security.SetFloat(Inv.F("Buidling_Working_time_Check_{0:000}", i), 0f);
            Battle_Links.Building_Ready_Alarm();
        }
    }

    private void Periodic_Save_Step(Now_Data nd)
    {
        if (time_save_Check < 10f)
        {
            time_save_Check += 0.05f * Game_Speed;
            return;
        }
        time_save_Check = 0;
        Battle_Links.Periodic_Time_Save();
        for (int i = 0; i < nd.Building_LV.Length; i++)
            if (nd.Building_LV[i] > 0)
                Security.SetFloat(Inv.F("Buidling_Working_time_Check_{0:000}", i), nd.Buidling_Working_time_Check[i]);
        Monuet_Check += 1;
        if (Monuet_Check < 6) return;
        Monuet_Check = 0;
        EVENT_CANDY_Possible += GameRandom.Current.Range(1, 3);
        Ten_Minuet_Check += 1;
        if (Ten_Minuet_Check < 5) return;
        Ten_Minuet_Check = 0;
        EVENT_CANDY_Possible = GameRandom.Current.Range(12, 31);
    }

    /// <summary>The two fairy-box clocks; they run during boss fights too.</summary>
    private void Fairy_Step(Now_Data nd)
    {
        var rnd = GameRandom.Current;
        BoxFairy_BOY_time_NOW += 0.05f;
        if (BoxFairy_BOY_time_NOW >= BoxFairy_BOY_time)
        {
            Battle_Links.Send_Fairy_Box(rnd.Range(0, 3));
            if (nd.BoxFairy_PER_DOUBLE >= rnd.Range(0f, 100f)) BoxFairy_BOY_time += 2f;
            else
            {
                BoxFairy_BOY_time = BoxFairy_BOY_time_Origin;
                BoxFairy_BOY_time_NOW = rnd.Range(1, 29);
            }
        }
        BoxFairy_MAN_time_NOW += 0.05f;
        if (BoxFairy_MAN_time_NOW >= BoxFairy_MAN_time)
        {
            Battle_Links.Send_Fairy_Box(rnd.Range(4, 7));
            if (nd.BoxFairy_PER_DOUBLE >= rnd.Range(0f, 100f)) BoxFairy_MAN_time += 2f;
            else
            {
                BoxFairy_MAN_time = BoxFairy_MAN_time_Origin;
                BoxFairy_MAN_time_NOW = rnd.Range(1, 59);
            }
        }
    }
}
