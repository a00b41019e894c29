using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// What the battle asks of the screens and actors built beside it (the HUD, sound, the avatar and units, the shots,
/// the fairy boxes, dungeons, the tutorial and the game services). Each owner plugs its handler in with one line
/// when it lands; until then the battle runs on its own and these do nothing.
/// </summary>
public static class Battle_Links
{
    // The HUD.
    /// <summary>Sets the stage label's text and re-shows it, which restarts its effect.</summary>
    public static Action<string> Stage_Label = _ => { };
    public static Action<string> Warning = _ => { };
    public static Action<string> Good_MSG = _ => { };
    /// <summary>Slides the row of main buttons to this x in 0.5 s.</summary>
    public static Action<float> MainIcon_Slide = _ => { };
    /// <summary>Shows or hides one of the battle fades: "GameOver_FADE", "FadeIN", "FadeOut", "Dropport_FADE".</summary>
    public static Action<string, bool> Fade = (_, _) => { };
    /// <summary>Shakes the game-over text and puts it back afterwards.</summary>
    public static Action GameOver_Text_Shake = () => { };
    public static Action Show_Speed_Button = () => { };
    /// <summary>The back key: closes the top popup, or opens the quit popup when none is open.</summary>
    public static Action Back_Key = () => { };
    public static Action<float> Diablo_Time_Label = _ => { };
    /// <summary>Developer shortcuts (every affordable missile upgrade, every affordable unit upgrade); the battle never calls them for a player.</summary>
    public static Action Auto_Missile_Upgrade = () => { };
    public static Action Auto_Upgrade = () => { };
    /// <summary>Opens the store-review question.</summary>
    public static Action Review_Ask = () => { };
    /// <summary>The stage label shows a countdown (special boss fights and dungeons).</summary>
    public static Action<float> Stage_Countdown = _ => { };
    public static Action Building_Ready_Alarm = () => { };
    public static Action Portal_Parts_Alarm = () => { };
    /// <summary>The first `sub_quest_count` sub-quest lines are shown, or refresh the given counter.</summary>
    public static Action Show_Subquests = () => { };
    public static Action<Quest_Goal_Type> Subquest_Refresh = _ => { };

    // The avatar, units and shots.
    /// <summary>Recomputes the avatar's stats and shows the shooter.</summary>
    public static Action Player_Status_Setting = () => { };
    /// <summary>The avatar's shot (Space held, a developer shortcut).</summary>
    public static Action Player_Shot = () => { };
    public static Action<bool> Player_Show = _ => { };
    public static Action Player_Animation_Stop = () => { };
    public static Action<string> Player_Chat = _ => { };
    /// <summary>Deploys (if needed) and refreshes one unit.</summary>
    public static Action<int> Unit_Setting = _ => { };
    /// <summary>Every unit on the field: explosion, splash when low, hidden (the game-over blast).</summary>
    public static Action Units_Blast = () => { };
    /// <summary>Retires every flying shot of the shot pools.</summary>
    public static Action Misile_Clear = () => { };
    /// <summary>A projectile touched an enemy; the shots fill in what the hit does (it ends in <see cref="Enemy.Hurt"/>).</summary>
    public static Action<Enemy, Collider2D> Misile_Contact = (_, _) => { };
    /// <summary>Takes a pending mineral-golem reward: 0 none, else the golem's monster id.</summary>
    public static Func<int> Take_Mineral_Golem = () => 0;
    /// <summary>The mineral booster's percentage: 100 while it is off.</summary>
    public static Func<int> Mineral_Bonus_ING = () => 100;

    // State and platform.
    /// <summary>The derived bonuses are reset and summed again.</summary>
    public static Action Recompute_Bonuses = () => { };
    /// <summary>The localized text of a key.</summary>
    public static Func<string, string> Text = Localization.Get;
    /// <summary>Saves the trusted time as the last play time and the booster times.</summary>
    public static Action Periodic_Time_Save = () => { };
    public static Action<int> Post_Best_LV = _ => { };
    public static Action<string> Unlock_Achievement = _ => { };
    /// <summary>Sets the main camera size of the field and re-applies the screen fitting.</summary>
    public static Action<float> Camera_Main_Size = _ => { };

    // Features that come later: their branches call these.
    /// <summary>Sends a fairy box of this kind (0..3 small, 4..7 large).</summary>
    public static Action<int> Send_Fairy_Box = _ => { };
    public static Action<bool> Dungeon_Result = _ => { };
    public static Action Dungeon_Retry_Popup = () => { };
    public static Action Dungeon_Tutorial_Check = () => { };
    public static Action First_Play_Hint = () => { };
    /// <summary>A special boss level (A, B or D) starts its dungeon-boss fight.</summary>
    public static Action<Stage_Type> Special_Boss_Start = _ => { };
    /// <summary>Whether the dungeon-boss actors exist; until they do, a special boss level is fought as a normal boss
    /// level, so no player is stuck at level 309.</summary>
    public static Func<bool> Special_Bosses_Present = () => false;
    /// <summary>Each frame of a dungeon-C run: the scrolling field and its stop monsters (frame time given).</summary>
    public static Action<float> Dungeon_C_Frame = _ => { };
    /// <summary>The drop-port animation starts; when it ends it calls <see cref="Fight_Master.NEW_Start_by_d"/>.</summary>
    public static Action Dropport_Animation = () => { };

    static Battle_Links() => Singletons.Register(Reset);

    public static void Reset()
    {
        Stage_Label = _ => { }; Warning = _ => { }; Good_MSG = _ => { }; MainIcon_Slide = _ => { };
        Fade = (_, _) => { }; GameOver_Text_Shake = () => { }; Show_Speed_Button = () => { }; Back_Key = () => { };
        Diablo_Time_Label = _ => { }; Auto_Missile_Upgrade = () => { }; Auto_Upgrade = () => { }; Review_Ask = () => { };
        Stage_Countdown = _ => { }; Player_Shot = () => { }; Building_Ready_Alarm = () => { }; Portal_Parts_Alarm = () => { };
        Show_Subquests = () => { }; Subquest_Refresh = _ => { };
        Player_Status_Setting = () => { }; Player_Show = _ => { }; Player_Animation_Stop = () => { }; Player_Chat = _ => { }; Unit_Setting = _ => { };
        Units_Blast = () => { }; Misile_Clear = () => { }; Misile_Contact = (_, _) => { };
        Take_Mineral_Golem = () => 0; Mineral_Bonus_ING = () => 100;
        Recompute_Bonuses = () => { }; Text = Localization.Get;
        Periodic_Time_Save = () => { };
        Post_Best_LV = _ => { }; Unlock_Achievement = _ => { }; Camera_Main_Size = _ => { };
        Send_Fairy_Box = _ => { }; Dungeon_Result = _ => { }; Dungeon_Retry_Popup = () => { };
        Dungeon_Tutorial_Check = () => { }; First_Play_Hint = () => { }; Special_Boss_Start = _ => { };
        Special_Bosses_Present = () => false;
        Dungeon_C_Frame = _ => { }; Dropport_Animation = () => { };
    }
}
