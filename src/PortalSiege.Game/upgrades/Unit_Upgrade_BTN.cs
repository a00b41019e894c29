using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// One row of the unit list: name, level, tier, damage per second and kind, the purchase of the next level and,
/// for 3 s after each purchase, the bulk purchases of 10 and 100 levels. An unowned unit offers to join instead.
/// </summary>
public partial class Unit_Upgrade_BTN : Component
{
    public const string Sprite_Affordable = "Btn_UpgradeMineral";
    public const string Sprite_Unaffordable = "Btn_UpgradeDisabled";
    public static readonly Color Unlock_Next_Tint = new(236 / 255f, 1f, 54 / 255f, 1f);

    public int Unit_ID;
    public int REAL_Unit_ID;
    public bool Super_Upgrade;
    public bool ALL_CHECK_NEED;
    public BigNum Price_Upgrade, Price_Upgrade_TEN, Price_Upgrade_TENTEN;
    public BigNum DPS, NEXT_DPS;

    public Label? Unit_LV_label, Unit_Tier_label, Unit_Name_label, Unit_DPS_label, Upgrade_or_Join_Label;
    public Button? Upgrade_BTN, Upgrade_BTN_TEN, Upgrade_BTN_TENTEN;
    public UISprite? Upgrade_sprite, Upgrade_sprite_TEN, Upgrade_sprite_TENTEN;
    public Label? Upgrade_label, Upgrade_label_TEN, Upgrade_label_TENTEN;
    public UISprite[] Unlock_Buff_Icons = [];
    public UISprite? Unit_Type_ICON, Unit_Icon;
    public GameObject? LOCK_BG;
    public UISprite? MAIN_BG;
    /// <summary>The row's own tap area (under the purchase buttons).</summary>
    public Button? Row_BTN;
    /// <summary>The list this row belongs to (it refreshes every row after a purchase).</summary>
    public Unit_Upgrade_List? list;

    private Sequence? hide_timer;

    private static int Cap => Unit_DB.me?.LV_Point[^1] ?? 2000;
    private static int[] Points => Unit_DB.me?.LV_Point ?? [10, 25, 50, 100, 200, 400, 800, 1200, 2000];
    private static int Level_Of(int id) => Now_Data.me is { } nd && id >= 0 && id < nd.Now_Unit_LV.Length ? nd.Now_Unit_LV[id] : 0;
    private int lv => Level_Of(Unit_ID);
    private bool Previous_Missing => Unit_ID > 0 && Level_Of(Unit_ID - 1) <= 0;

    public override void Awake()
    {
        if (Upgrade_BTN != null) Upgrade_BTN.onClick = Upgrade_One;
        if (Upgrade_BTN_TEN != null) Upgrade_BTN_TEN.onClick = Upgrade_TEN;
        if (Upgrade_BTN_TENTEN != null) Upgrade_BTN_TENTEN.onClick = Upgrade_TENTEN;
        if (Row_BTN != null) Row_BTN.onClick = OnClick;
    }

    /// <summary>Refreshes the row; opening the screen also hides the bulk buttons and rewrites the texts.</summary>
    public void Setting(bool OPEN)
    {
        if (OPEN)
        {
            Clean();
            Text_Update();
        }
        Price_Update(false);
    }

    /// <summary>Tapping the row shows its unit in the screen's detail area.</summary>
    public void OnClick() => list?.Setting_ID(Unit_ID);

    public void Clean()
    {
        Upgrade_BTN_TEN?.gameObject.SetActive(false);
        Upgrade_BTN_TENTEN?.gameObject.SetActive(false);
    }

    public void Text_Update()
    {
        int level = lv;
        var row = Army_Links.Unit_Row(Unit_ID);
        if (Unit_Icon != null) Unit_Icon.sprite = Unit_Icons.Of(Unit_ID);
        if (level == 0)
        {
            LOCK_BG?.SetActive(true);
            Unit_LV_label?.gameObject.SetActive(false);
            Unit_Tier_label?.gameObject.SetActive(false);
            Set_Text(Unit_Name_label, "???");
            Set_Text(Unit_DPS_label, Army_Links.Text("NO_MEMBER"));
            Set_Text(Upgrade_or_Join_Label, Army_Links.Text("JOIN"));
            if (Unit_ID > 0)
            {
                bool show = !Previous_Missing;
                Upgrade_BTN?.gameObject.SetActive(show);
                if (show) Price_Update(false);
            }
        }
        else
        {
            Super_Upgrade = level > Cap;
            LOCK_BG?.SetActive(false);
            if (Unit_LV_label != null)
            {
                Unit_LV_label.text = Inv.F("LV.{0}", level);
                Unit_LV_label.gameObject.Reshow();
            }
            int tier = Now_Data.me?.Now_Unit_Tier[Unit_ID] ?? 0;
            if (Unit_Tier_label != null)
            {
                Unit_Tier_label.text = Inv.F("+{0}", tier);
                Unit_Tier_label.gameObject.SetActive(tier > 0);
            }
            Set_Text(Unit_Name_label, Army_Links.Text_Format("UNIT_{0:000}_NAME", Unit_ID));
            if (row != null) Dps_Texts(row, level);
        }
        Unlock_Icons(level);
        if (Unit_Type_ICON != null && row != null) Unit_Type_ICON.sprite = Kind_Icon(row.unit_TYPE);
    }

    /// <summary>
    /// Damage per second: one volley per attack interval. Rows whose interval is under a second still show a figure
    /// (the interval is counted in tenths, at least one); a row with no interval never attacks and shows 0.
    /// </summary>
    private void Dps_Texts(Unit_Data row, int level)
    {
        DPS = Dps_At(row, level);
        NEXT_DPS = Dps_At(row, level + 1);
        Set_Text(Unit_DPS_label, Inv.F("DPS : {0}", Now_Data.INT_to_ABC(DPS)));
        if (level < 2 * Cap) Set_Text(Upgrade_or_Join_Label, Inv.F("+{0} DPS", Now_Data.INT_to_ABC(NEXT_DPS - DPS)));
    }

    public BigNum Dps_At(Unit_Data row, int level)
    {
        if (row.ATK_SPEED <= 0) return BigNum.Zero;
        int tenths = Math.Max(1, (int)(row.ATK_SPEED * 10));
        return Army_Links.Unit_DMG(Unit_ID, level) * 10 / tenths;
    }

    private void Unlock_Icons(int level)
    {
        var points = Points;
        int shift = Super_Upgrade && level > 0 ? Cap : 0;
        for (int i = 0; i < Unlock_Buff_Icons.Length && i < points.Length; i++)
            Unlock_Buff_Icons[i].sprite = level >= points[i] + shift ? "UI_Template_UpgradeSpecial" : "UI_Template_UpgradeEmpty";
    }

    public static string Kind_Icon(Unit_Type t) => t switch
    {
        Unit_Type.Mechanic => "Prop_Type_Armor",
        Unit_Type.Air => "Prop_Type_Air",
        _ => "Prop_Type_Infantry",
    };

    private static void Set_Text(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
