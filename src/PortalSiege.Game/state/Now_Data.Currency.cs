/*
 * Holds the five balances in masked fields and changes them by signed amounts. Each change
 * operation adds the amount and writes the new balance to its store key; gains of minerals, gas
 * and hell stones also raise a lifetime total that the achievement check measures. While DATALOAD
 * has suppressChecks set, goal checks are skipped but storing still runs.
 */
namespace PortalSiege.Game;

/// <summary>
/// The five currencies. A change never refuses (amounts may go below zero): a purchase tests with the matching
/// Possible first, then changes by the negated price.
/// </summary>
public partial class Now_Data
{
    private MaskedBig gold, crystal, medal, pStone;
    private MaskedInt eventCandy;

    /// <summary>Minerals.</summary>
    public BigNum GOLD => gold.Value;
    /// <summary>Gas.</summary>
    public BigNum CRYSTAL => crystal.Value;
    /// <summary>Uranium, the premium currency.</summary>
    public BigNum MEDAL => medal.Value;
    /// <summary>Hell stones.</summary>
    public BigNum P_STONE => pStone.Value;
    /// <summary>Event candies, at most 999.</summary>
    public int Event_Candy => eventCandy.Value;

    public void GoldChange(BigNum value)
    {
        // Doubling comes first so that the balance, the gain label and ALL_MINERAL all use the
        // same amount: a gain of 50 with the cart running counts as 100 everywhere. Prices arrive
        // negative and are not doubled.
        if (value.Sign > 0 && StateEvents.Mineral_Cart_Running()) value *= 2;
        gold.Value = gold.Value + value;
        if (value.Sign > 0)
        {
            StateEvents.Gold_Gain_Label("+ " + INT_to_ABC(value));
            ALL_MINERAL += value;
            Security.SetBig("ALL_MINERAL", ALL_MINERAL);
        }
        StateEvents.Gold_Label(INT_to_ABC(GOLD));
        Security.SetBig("GOLD", GOLD);
        if (!suppressChecks)
        {
            Check_Possible(Quest_Goal_Type.ALL_MINERAL);
            // Runs after spending as well as after gains, so an alarm goes out once its price is
            // no longer covered.
            Refresh_Affordable_Alarms();
        }
    }

    public void CRYSTAL_Change(BigNum value)
    {
        crystal.Value = crystal.Value + value;
        if (value.Sign > 0)
        {
            ALL_GAS += value;
            Security.SetBig("ALL_GAS", ALL_GAS);
            if (!suppressChecks) Check_Possible(Quest_Goal_Type.ALL_GAS);
        }
        StateEvents.Crystal_Label(BigNums.Text(CRYSTAL));
        Security.SetBig("CRYSTAL", CRYSTAL);
    }

    public void MEDAL_Change(BigNum value)
    {
        medal.Value = medal.Value + value;
        StateEvents.Medal_Label(BigNums.Text(MEDAL));
        Security.SetBig("MEDAL", MEDAL);
    }

    public void P_STONE_Change(BigNum value)
    {
        pStone.Value = pStone.Value + value;
        StateEvents.P_Stone_Label(BigNums.Text(P_STONE));
        Security.SetBig("P_STONE", P_STONE);
        if (value.Sign > 0)
        {
            ALL_P_STONE += value;
            Security.SetBig("ALL_P_STONE", ALL_P_STONE);
            if (!suppressChecks) Check_Possible(Quest_Goal_Type.ALL_P_STONE);
        }
        // Outside the gain branch because spending stones also changes what can be afforded.
        if (!suppressChecks) StateEvents.Missile_Parts_Check();
    }

    public void EVENT_Candy_Change(int value)
    {
        // Added as long so a large amount cannot wrap around int. From 990, adding 20 gives 1010,
        // which is stored as 999 without the alarm; adding 9 gives 999 and raises it.
        long next = (long)Event_Candy + value;
        if (next > Event_Candy_Cap)
        {
            eventCandy.Value = Event_Candy_Cap;
        }
        else
        {
            eventCandy.Value = (int)Math.Max(int.MinValue, next);
            if (value > 0) StateEvents.Event_Candy_Alarm();
        }
        Security.SetInt("Event_Candy", Event_Candy);
    }

    public bool Gold_Possible(BigNum price) => GOLD >= price;
    public bool CRYSTAL_Possible(BigNum price) => CRYSTAL >= price;
    public bool MEDAL_Possible(BigNum price) => MEDAL >= price;
    public bool P_STONE_Possible(BigNum price) => P_STONE >= price;
    public bool EVENT_Candy_Possible(int price) => Event_Candy >= price;

    /// <summary>
    /// The skill alarm shows when the first unlearned skill (0 to 5) can be learned; the unit alarm when the first
    /// unhired unit can be hired. Only that first one is tested.
    /// </summary>
    public void Refresh_Affordable_Alarms()
    {
        StateEvents.Skill_Alarm(false);
        for (int i = 0; i < 6 && i < Active_Skill_LV.Length; i++)
        {
            if (Active_Skill_LV[i] != 0) continue;
            // A null price fails the pattern, so the alarm stays off and the loop still ends at
            // this skill.
            if (StateLookups.Skill_Learn_Price(i) is BigNum price && Gold_Possible(price)) StateEvents.Skill_Alarm(true);
            break;
        }
        StateEvents.Unit_Alarm(false);
        for (int i = 0; i < Now_Unit_LV.Length; i++)
        {
            if (Now_Unit_LV[i] != 0) continue;
            if (StateLookups.Unit_Hire_Price(i) is BigNum price && Gold_Possible(price)) StateEvents.Unit_Alarm(true);
            break;
        }
    }
}
