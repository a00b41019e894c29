using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The units screen: a popup with the scrolling list of unit rows and a detail area for the selected unit (name,
/// level, rank and its bonus, the nine unlock bonuses and the promotion offer, paid in hell stones).
/// </summary>
public sealed class Unit_Explain_panel : Component
{
    public static Unit_Explain_panel? me;
    static Unit_Explain_panel() => Singletons.Register(() => me = null);

    /// <summary>Rank bar colour band by tier: 0 for 0..4, 1 for 5..9, 2 for 10..12, 3 for 13..18, 4 from 19.</summary>
    public static int Rank_Band(int tier) => tier >= 19 ? 4 : tier >= 13 ? 3 : tier >= 10 ? 2 : tier >= 5 ? 1 : 0;

    public static readonly Color Reached_LV = new(1f, 155 / 255f, 0f, 1f);
    public static readonly Color Not_Reached = new(0.55f, 0.55f, 0.58f, 1f);

    public int Unit_ID;
    public BigNum Price_Tierup;
    public Unit_Upgrade_List? list;
    public Label? label_NAME, label_LV, label_Tier_Buff, label_Tierup_Price, label_DPS;
    public UISprite? Rank_sprite, Rank_sprite_BG, Unit_Portrait;
    public GameObject? Tier_tip;
    public Label[] label_each_LV = [], label_each_word = [];
    public Button? TierUp_BTN;
    public GameObject? Flash;
    public UISprite? Skill_Unlock_Flash;
    public GameObject? Last_Unit;
    public Vector3 offset_B = new(871, -111, 0);

    public override void Awake()
    {
        me = this;
        Unit_Upgrade_List.Detail_Setting = Setting_ID;
        if (TierUp_BTN != null) TierUp_BTN.onClick = TierUp_Upgrade;
    }

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>Opens the screen: every row refreshed, the last selected unit shown, the popup raised.</summary>
    public void Setting()
    {
        Refresh_For_Open();
        Army_Links.Popup(gameObject);
    }

    /// <summary>What opening does before the popup is raised (the HUD's opener runs this, then raises it itself).</summary>
    public void Refresh_For_Open()
    {
        list?.Set_BTNs(true);
        Setting_ID(Unit_ID);
    }

    public override void OnEnable()
    {
        if (Level_Of(3) <= 0) StartCoroutine(Snap_To_Last());
    }

    /// <summary>Closes the screen (its close button and the back key).</summary>
    public void Close() => Army_Links.Popup_Close(gameObject);

    /// <summary>A new player's list is short: once laid out, it springs to show the newest row.</summary>
    private IEnumerator Snap_To_Last()
    {
        yield return Wait.EndOfFrame;
        if (list == null) yield break;
        Unit_Upgrade_BTN? last = null;
        foreach (var row in list.rows) if (row.gameObject.activeSelf) last = row;
        Last_Unit = last?.gameObject;
        list.scroll?.SpringTo(list.scroll.maxOffset);
    }

    public void Set_BTNs(bool OPEN) => list?.Set_BTNs(OPEN);

    /// <summary>Shows unit <paramref name="ID"/> in the detail area.</summary>
    public void Setting_ID(int ID)
    {
        var nd = Now_Data.me;
        var db = Unit_DB.me;
        if (nd == null || db == null || ID < 0 || ID >= Now_Data.Unit_Kinds) return;
        if (ID != Unit_ID) Flash?.Reshow();
        Unit_ID = ID;
        int lv = nd.Now_Unit_LV[ID];
        int t = nd.Now_Unit_Tier[ID];
        Set(label_NAME, lv > 0 || ID == 0 || Level_Of(ID - 1) > 0 ? Army_Links.Text_Format("UNIT_{0:000}_NAME", ID) : "???");
        Set(label_LV, Inv.F("LV.{0}", lv));
        if (Unit_Portrait != null) Unit_Portrait.sprite = Unit_Icons.Of(ID);
        if (Rank_sprite != null)
        {
            Rank_sprite.sprite = Inv.F("Prop_Rank_{0}", t);
            Rank_sprite.color = Color.White;
        }
        if (Rank_sprite_BG != null) Rank_sprite_BG.sprite = Inv.F("Prop_RankBar_{0}", Rank_Band(t));
        Rank_Tip(t);
        if (label_DPS != null && list != null && ID < list.rows.Length)
            label_DPS.text = lv > 0 ? Inv.F("DPS : {0}", Now_Data.INT_to_ABC(list.rows[ID].DPS)) : Army_Links.Text("NO_MEMBER");
        Unlock_Lines(db, ID, lv);
        if (t <= 21)
        {
            Price_Tierup = Tier_Price(ID, t);
            Set(label_Tierup_Price, Now_Data.INT_to_ABC(Price_Tierup));
            TierUp_BTN?.gameObject.SetActive(true);
        }
        else TierUp_BTN?.gameObject.SetActive(false);
    }

    /// <summary>The promotion price from tier t: ⌊TierPrice[t] × (id + 10) × 100 / 1000⌋.</summary>
    public static BigNum Tier_Price(int id, int t) => (BigNum)Unit_DB.TierPrice[Math.Clamp(t, 0, Unit_DB.TierPrice.Length - 1)] * (id + 10) * 100 / 1000;

    /// <summary>The damage percentage a tier adds: the sum of its first t steps.</summary>
    public static int Tier_Bonus(int t)
    {
        int sum = 0;
        for (int i = 0; i < t && i < Unit_DB.Tier_Buff.Length; i++) sum += Unit_DB.Tier_Buff[i];
        return sum;
    }

    private void Rank_Tip(int t)
    {
        if (t >= 1)
        {
            Set(label_Tier_Buff, Inv.F("{0}+{1}%", Army_Links.Text("DPS"), Tier_Bonus(t)));
            Tier_tip?.SetActive(true);
        }
        else Tier_tip?.SetActive(false);
    }

    /// <summary>The nine unlock lines; past the cap they list the super row's bonuses at the cap plus each level.</summary>
    private void Unlock_Lines(Unit_DB db, int id, int lv)
    {
        int cap = db.LV_Point[^1];
        bool super = lv > cap;
        int r = super ? id + Now_Data.Unit_Kinds : id;
        if (r >= db.unit_DB.Length) return;
        var row = db.unit_DB[r];
        for (int i = 0; i < db.LV_Point.Length && i < label_each_LV.Length && i < label_each_word.Length; i++)
        {
            int unlock = db.LV_Point[i] + (super ? cap : 0);
            label_each_LV[i].text = Inv.F("LV.{0}", unlock);
            label_each_word[i].text = Bonus_Line(row.BUFF_ID[i], row.BUFF_Value[i]);
            bool reached = lv >= unlock;
            label_each_LV[i].color = reached ? Reached_LV : Not_Reached;
            label_each_word[i].color = reached ? Color.White : Not_Reached;
        }
    }

    /// <summary>"{name} +{value}{suffix}" of one bonus option.</summary>
    public static string Bonus_Line(int option, float value) =>
        Inv.F("{0} +{1}{2}", Army_Links.Text_Format("STATUS_{0:000}_NAME_A", option), value, Army_Links.Text_Format("STATUS_{0:000}_NAME_B", option));

    /// <summary>Recomputes the rank bonus text and replays its tip.</summary>
    public void TIER_CHECK()
    {
        int t = Now_Data.me?.Now_Unit_Tier[Unit_ID] ?? 0;
        Rank_Tip(t);
        if (t >= 1) Tier_tip?.Reshow();
    }

    /// <summary>The promotion request: tiers 13..18 need level 1200, tiers from 19 need level 2000.</summary>
    public void TierUp_Upgrade()
    {
        var nd = Now_Data.me;
        var db = Unit_DB.me;
        if (nd == null || db == null) return;
        int t = nd.Now_Unit_Tier[Unit_ID];
        int lv = nd.Now_Unit_LV[Unit_ID];
        if (t > 21) return;
        if (t >= 19 && lv < db.LV_Point[8]) Battle_Links.Warning(Army_Links.Text("CONDITION_A"));
        else if (t >= 13 && lv < db.LV_Point[7]) Battle_Links.Warning(Army_Links.Text("CONDITION_B"));
        else Tierup_Check(nd);
    }

    /// <summary>Pays the hell stones and raises the tier; the unit picks the new damage up at its next set-up.</summary>
    private void Tierup_Check(Now_Data nd)
    {
        if (!nd.P_STONE_Possible(Price_Tierup))
        {
            Battle_Links.Warning(Army_Links.Text("NEED_HELLSTONE"));
            return;
        }
        SoundManager.me?.Congretu();
        nd.Now_Unit_Tier[Unit_ID] += 1;
        Security.SetInt(Inv.F("Now_Unit_Tier_{0:000}", Unit_ID), nd.Now_Unit_Tier[Unit_ID]);
        nd.P_STONE_Change(-Price_Tierup);
        if (list != null && Unit_ID < list.rows.Length) list.rows[Unit_ID].Setting(true);
        nd.Count_Event(Quest_Goal_Type.ALL_PROMOTE);
        Setting_ID(Unit_ID);
    }

    /// <summary>Moves the unlock flash onto the detail line of unlock level <paramref name="index"/> and replays it.</summary>
    public void Unlock_Flash(int index)
    {
        if (Skill_Unlock_Flash == null || index < 0 || index >= label_each_word.Length) return;
        var flash = Skill_Unlock_Flash;
        var line = label_each_word[index].transform.parent ?? label_each_word[index].transform;
        flash.transform.position = line.position;
        flash.alpha = 0.8f;
        flash.gameObject.Reshow();
        Tween.Kill(flash);
        Tween.Fade(flash, 0f, 0.6f).SetUnscaled();
    }

    /// <summary>Developer action: every unit joins at level 1, one after another, on the widest field.</summary>
    public void All_Unlock()
    {
        var nd = Now_Data.me;
        var fm = Fight_Master.me;
        if (nd == null || fm == null) return;
        for (int id = 0; id < Now_Data.Unit_Kinds; id++)
        {
            if (nd.Now_Unit_LV[id] < 1) nd.Now_Unit_LV[id] = 1;
            fm.All_setting();
            fm.Unit_Setting(id);
        }
        Army_Links.Popup_Close_All();
        Battle_Links.Camera_Main_Size(7.5f);
    }

    private static int Level_Of(int id) => Now_Data.me is { } nd && id >= 0 && id < nd.Now_Unit_LV.Length ? nd.Now_Unit_LV[id] : 0;

    private static void Set(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
