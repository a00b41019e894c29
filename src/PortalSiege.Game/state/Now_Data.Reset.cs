using static PortalSiege.Game.Security;

namespace PortalSiege.Game;

/// <summary>Booster times kept across sessions, and the in-memory progress reset.</summary>
public partial class Now_Data
{
    /// <summary>Stores the four booster times; time spent away (above 0) is first charged against each of them.</summary>
    public void Buff_Time_Save(float secondsAway)
    {
        Store_Buff_Times();
        if (!(secondsAway > 0)) return;
        Mineral_Buff_Time = Less(Mineral_Buff_Time, secondsAway);
        Missile_Buff_Time = Less(Missile_Buff_Time, secondsAway);
        Cooltime_Buff_Time = Less(Cooltime_Buff_Time, secondsAway);
        Mineral_CART_Buff_Time = Less(Mineral_CART_Buff_Time, secondsAway);
        Store_Buff_Times();
    }

    private void Store_Buff_Times()
    {
        SetFloat("Mineral_Buff_Time", Mineral_Buff_Time);
        SetFloat("Missile_Buff_Time", Missile_Buff_Time);
        SetFloat("Cooltime_Buff_Time", Cooltime_Buff_Time);
        SetFloat("Mineral_CART_Buff_Time", Mineral_CART_Buff_Time);
    }

    private static float Less(float left, float spent)
    {
        float r = left - spent;
        return r > 0 ? r : 0f;
    }

    /// <summary>
    /// Refreshes the balance labels (storing the balances unchanged), puts the level and missile level back to their
    /// start and zeroes every lifetime and current counter in memory only: the next write of each key decides what persists.
    /// </summary>
    public void RESET_DATA()
    {
        GoldChange(BigNum.Zero);
        CRYSTAL_Change(BigNum.Zero);
        MEDAL_Change(BigNum.Zero);
        P_STONE_Change(BigNum.Zero);
        LV = 10;
        LV_Misile = 1;
        ALL_TAP = ALL_MINERAL = ALL_GAS = ALL_P_STONE = ALL_PLAYTIME = ALL_KILL = BigNum.Zero;
        ALL_BOSSKILL = ALL_DUNGEON_CLEAR = ALL_SKILL_USE = ALL_FAIRY = ALL_DROPPORT = BigNum.Zero;
        NOW_TAP = NOW_KILL = NOW_BOSSKILL = NOW_PLAYTIME = NOW_SKILL_USE = NOW_FARIY = NOW_DROPPORT = BigNum.Zero;
    }
}
