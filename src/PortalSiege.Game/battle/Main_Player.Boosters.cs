using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The flags of the timed skills and boosters that the shots read, and the tap-charged steam pack. The skills and
/// boosters themselves start and end these flags; until then they stay at their resting values.
/// </summary>
public partial class Main_Player
{
    public bool SteamPACK;
    public float Now_SteamPACK_Time;
    public bool Add_Mineral_ING;
    public bool Cloudshot_ING;
    public bool Double_Shot_ING;
    public bool Add_SteamPACK_ING;
    /// <summary>Unit haste: units attack faster.</summary>
    public bool FAST_MARINE_ING;
    /// <summary>The auto-shot booster: a shot every fixed step.</summary>
    public bool Autoshot_ING;
    /// <summary>Mineral percentage: 100 when the mineral booster is off.</summary>
    public int Mineral_Bonus_ING = 100;
    public bool Cooltime_Buff_ING;
    public bool Mineral_CART_ING;
    public float ADD_CRITIC;
    /// <summary>The summoned gunner of the cloud shot.</summary>
    public Character? Skill_Unit;
    /// <summary>A fairy box owes a mineral golem: the next enemy group is one (time 1 the plain golem, else the doubled one).</summary>
    public bool MINERAL_GOLREM_ING;
    public int Now_MINERAL_GOLREM_Time;

    /// <summary>The spawner takes the owed golem once: its monster id, or 0 when none is owed.</summary>
    public int Take_Mineral_Golem()
    {
        if (!MINERAL_GOLREM_ING) return 0;
        MINERAL_GOLREM_ING = false;
        return Now_MINERAL_GOLREM_Time == 1 ? 21 : 25;
    }

    /// <summary>Enough shots were charged: every avatar shot is critical and faster for a while.</summary>
    public void ON_SteamPACK()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        Now_Tap_Count = 0;
        SteamPACK = true;
        Now_SteamPACK_Time = nd.SteamPACK_Limit_Time;
        player?.Chat(Army_Links.Text("STEAMPACK_START_CHAT"));
        nd.MISSILE_SPEED = 3f;
        Fight_Master.me?.CameraShake();
        Fight_Master.me?.CameraShake_Long();
        SoundManager.me?.SteamPACK();
    }

    private void SteamPack_Step()
    {
        if (!SteamPACK) return;
        var nd = Now_Data.me;
        if (nd == null) return;
        Now_SteamPACK_Time -= 0.05f * (Fight_Master.me?.Game_Speed ?? 1f);
        SteamPACK_Slider = nd.SteamPACK_Limit_Time > 0 ? Now_SteamPACK_Time / nd.SteamPACK_Limit_Time : 0;
        if (SteamPACK_Count_label != null) SteamPACK_Count_label.text = Inv.F("{0:0}Sec", Now_SteamPACK_Time);
        if (Now_SteamPACK_Time > 0) return;
        SteamPACK = false;
        nd.MISSILE_SPEED = 1.5f;
        if (nd.SteamPACK_Fin_Boom > 0) Fire_Work(nd.SteamPACK_Fin_Boom);
    }
}
