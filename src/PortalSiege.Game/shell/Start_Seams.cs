namespace PortalSiege.Game;

/// <summary>
/// Where the start-up reaches managers that live in other subsystems. Each manager sets its entry in its Awake;
/// an entry left empty (the manager is not there) is skipped quietly. A manager whose start step is listed here
/// runs it through this entry, not through its own Start, so the order below holds whatever order objects are made in.
/// </summary>
public static class Start_Seams
{
    /// <summary>The avatar's start step: stats, skill buttons, the offline-reward check, the box button, boosters.</summary>
    public static Action? Main_Player_Start;
    /// <summary>The tutorial shows or removes its feature locks.</summary>
    public static Action? Tutorial_Start;
    /// <summary>The purchase service initialises.</summary>
    public static Action? Parchase_Start;
    /// <summary>The ad controller initialises and requests one interstitial and one rewarded ad.</summary>
    public static Action? ADmob_Start;

    /// <summary>The battle director's normal-stage entry, called by the start sequence.</summary>
    public static Action? PLAY_TO_NORMAL_STAGE_Setting;

    /// <summary>The ad manager's interstitial.</summary>
    public static Action? Show_InterstitialAds;

    static Start_Seams() => Singletons.Register(Clear);

    public static void Clear()
    {
        Main_Player_Start = null; Tutorial_Start = null; Parchase_Start = null; ADmob_Start = null;
        PLAY_TO_NORMAL_STAGE_Setting = null; Show_InterstitialAds = null;
    }
}
