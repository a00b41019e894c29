using static PortalSiege.Game.Security;

namespace PortalSiege.Game;

/// <summary>
/// Counting one event: the lifetime counter and its current (sub-quest) partner go up together, both are stored,
/// then the goal check of the lifetime kind runs.
/// </summary>
public partial class Now_Data
{
    public const int Playtime_Store_Every = 60;

    /// <summary>Counts <paramref name="amount"/> events of a lifetime kind (tap, kill, boss kill, dungeon clear, skill use, fairy, drop port, promote, hidden).</summary>
    public void Count_Event(Quest_Goal_Type kind, int amount = 1)
    {
        switch (kind)
        {
            case Quest_Goal_Type.ALL_TAP:
                ALL_TAP += amount; SetBig("ALL_TAP", ALL_TAP);
                NOW_TAP += amount; SetBig("NOW_TAP", NOW_TAP);
                break;
            case Quest_Goal_Type.ALL_KILL:
                ALL_KILL += amount; SetBig("ALL_KILL", ALL_KILL);
                NOW_KILL += amount; SetBig("NOW_KILL", NOW_KILL);
                break;
            case Quest_Goal_Type.ALL_BOSSKILL:
                ALL_BOSSKILL += amount; SetBig("ALL_BOSSKILL", ALL_BOSSKILL);
                NOW_BOSSKILL += amount; SetBig("NOW_BOSSKILL", NOW_BOSSKILL);
                break;
            case Quest_Goal_Type.ALL_DUNGEON_CLEAR:
                ALL_DUNGEON_CLEAR += amount; SetBig("ALL_DUNGEON_CLEAR", ALL_DUNGEON_CLEAR);
                break;
            case Quest_Goal_Type.ALL_SKILL_USE:
                ALL_SKILL_USE += amount; SetBig("ALL_SKILL_USE", ALL_SKILL_USE);
                NOW_SKILL_USE += amount; SetBig("NOW_SKILL_USE", NOW_SKILL_USE);
                break;
            case Quest_Goal_Type.ALL_FAIRY:
                ALL_FAIRY += amount; SetBig("ALL_FAIRY", ALL_FAIRY);
                NOW_FARIY += amount; SetBig("NOW_FARIY", NOW_FARIY);
                break;
            case Quest_Goal_Type.ALL_DROPPORT:
                ALL_DROPPORT += amount; SetBig("ALL_DROPPORT", ALL_DROPPORT);
                NOW_DROPPORT += amount; SetBig("NOW_DROPPORT", NOW_DROPPORT);
                break;
            case Quest_Goal_Type.ALL_PROMOTE:
                ALL_PROMOTE += amount; SetInt("ALL_PROMOTE", ALL_PROMOTE);
                break;
            case Quest_Goal_Type.ALL_HIDDEN:
                ALL_HIDDEN += amount; SetInt("ALL_HIDDEN", ALL_HIDDEN);
                break;
            default:
                return;
        }
        Check_Possible(kind);
    }

    /// <summary>One second of play; both play-time counters are stored, and checked, each full minute.</summary>
    public void Count_Playtime_Second()
    {
        ALL_PLAYTIME += 1;
        NOW_PLAYTIME += 1;
        if (!(NOW_PLAYTIME % Playtime_Store_Every).IsZero) return;
        SetBig("ALL_PLAYTIME", ALL_PLAYTIME);
        SetBig("NOW_PLAYTIME", NOW_PLAYTIME);
        Check_Possible(Quest_Goal_Type.ALL_PLAYTIME);
    }

    /// <summary>A new sub-quest starts: every current counter back to 0, stored.</summary>
    public void Reset_Current_Counters()
    {
        NOW_TAP = NOW_KILL = NOW_BOSSKILL = NOW_PLAYTIME = NOW_SKILL_USE = NOW_FARIY = NOW_DROPPORT = BigNum.Zero;
        foreach (var key in SaveKeys.Current) SetString(key, "0");
    }
}
