namespace PortalSiege.Game;

/// <summary>
/// What the player state tells the HUD and the other screens. Each subsystem plugs its handler in with one line
/// when it lands; until then nothing happens, so the state can run and be tested on its own.
/// </summary>
public static class StateEvents
{
    /// <summary>The mineral balance changed: new short text; and the gain text ("+ 1.00K") when it grew.</summary>
    public static Action<string> Gold_Label = _ => { };
    public static Action<string> Gold_Gain_Label = _ => { };
    public static Action<string> Crystal_Label = _ => { };
    public static Action<string> Medal_Label = _ => { };
    public static Action<string> P_Stone_Label = _ => { };

    /// <summary>The event-candy alarm is re-shown after a gain.</summary>
    public static Action Event_Candy_Alarm = () => { };

    /// <summary>The skill alarm (true = shown) and the unit alarm.</summary>
    public static Action<bool> Skill_Alarm = _ => { };
    public static Action<bool> Unit_Alarm = _ => { };

    /// <summary>Whether the achievement alarm is shown now, and how to raise it with the pause-button alarm.</summary>
    public static Func<bool> Arch_Alarm_Shown = () => false;
    public static Action Raise_Arch_Alarm = () => { };

    /// <summary>The missile-parts screen refreshes its tier-up marks.</summary>
    public static Action Missile_Parts_Check = () => { };

    /// <summary>Whether the mineral-cart booster runs (it doubles mineral gains).</summary>
    public static Func<bool> Mineral_Cart_Running = () => false;

    /// <summary>The HUD shows its game-speed button.</summary>
    public static Action Show_Speed_Button = () => { };

    /// <summary>Both sub-quest panels show their current quest.</summary>
    public static Action Subquests_Show = () => { };

    /// <summary>The bought game speed is applied.</summary>
    public static Action Apply_IAP_Speed = () => { };

    /// <summary>The interface language was chosen at load; the localisation switches to it.</summary>
    public static Action<string> Language_Chosen = _ => { };

    public static void Reset()
    {
        Gold_Label = _ => { };
        Gold_Gain_Label = _ => { };
        Crystal_Label = _ => { };
        Medal_Label = _ => { };
        P_Stone_Label = _ => { };
        Event_Candy_Alarm = () => { };
        Skill_Alarm = _ => { };
        Unit_Alarm = _ => { };
        Arch_Alarm_Shown = () => false;
        Raise_Arch_Alarm = () => { };
        Missile_Parts_Check = () => { };
        Mineral_Cart_Running = () => false;
        Show_Speed_Button = () => { };
        Subquests_Show = () => { };
        Apply_IAP_Speed = () => { };
        Language_Chosen = _ => { };
    }
}
