/*
 * Prices and carries out the purchase of 1, 10 or 100 levels for one row. Price_Update stores the
 * three prices in fields, and the click handlers charge those stored values, so it has to run
 * again after every level change. Levels live in Now_Data.Now_Unit_LV and form two ranges: normal
 * up to Cap and super up to 2 * Cap, with unlock levels counted afresh in the second. After a
 * purchase the row updates its texts and prices, and Fight_Master is told to set up one unit or
 * all of them.
 */
using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Prices of the three purchases and the purchases themselves.</summary>
public partial class Unit_Upgrade_BTN
{
    /// <summary>Seconds the bulk buttons stay after a purchase.</summary>
    public const float Bulk_Show_Time = 3f;

    /// <summary>
    /// Sets the row's look, price and tint from the current level. With TEN false it stops before
    /// the bulk buttons and leaves them as they are; purchases pass true to bring them up.
    /// </summary>
    public void Price_Update(bool TEN)
    {
        int level = lv;
        int cap = Cap;
        bool super = level > cap;
        if (MAIN_BG != null) MAIN_BG.sprite = super ? "UI_Template_UpgradeSuper" : "UI_Template_Upgrade";
        // In the super range the id moves up by the number of kinds, so unit 3 becomes 3 +
        // Unit_Kinds.
        REAL_Unit_ID = super ? Unit_ID + Now_Data.Unit_Kinds : Unit_ID;
        if (level >= 2 * cap)
        {
            // The unit is complete: nothing more to buy.
            Upgrade_BTN?.gameObject.SetActive(false);
            Clean();
            return;
        }
        if (level == cap)
        {
            // The step out of the normal range is priced at cap + 1, whereas every other single
            // step uses the current level.
            Price_Upgrade = Price(cap + 1);
            Show_Price(Upgrade_label, Upgrade_sprite, Price_Upgrade);
            if (Upgrade_sprite != null) Upgrade_sprite.color = Color.White;
            Set_Text(Upgrade_or_Join_Label, Army_Links.Text("SUPERUP"));
        }
        else
        {
            // Counts the next level inside its own range so it can be looked up in Points. With a
            // cap of 2000, both level 9 and level 2009 give 10, an unlock level in the fallback
            // table, and tint the button.
            int next = super ? level - cap + 1 : level + 1;
            if (Upgrade_sprite != null) Upgrade_sprite.color = Array.IndexOf(Points, next) >= 0 ? Unlock_Next_Tint : Color.White;
            Price_Upgrade = Price(level);
            Show_Price(Upgrade_label, Upgrade_sprite, Price_Upgrade);
            Upgrade_BTN?.gameObject.SetActive(!Previous_Missing);
        }
        if (!TEN) return;
        if (list == null || list.gameObject.activeInHierarchy)
        {
            // Stopping the running timer gives each purchase its full 3 seconds; the older timer
            // would otherwise hide the buttons early.
            hide_timer?.Stop();
            if (gameObject.activeInHierarchy) hide_timer = StartCoroutine(Hide_Bulk_Later());
        }
        int end = super ? 2 * cap : cap;
        Bulk_Button(Upgrade_BTN_TEN, Upgrade_label_TEN, Upgrade_sprite_TEN, level, 10, end, ref Price_Upgrade_TEN);
        Bulk_Button(Upgrade_BTN_TENTEN, Upgrade_label_TENTEN, Upgrade_sprite_TENTEN, level, 100, end, ref Price_Upgrade_TENTEN);
    }

    private void Bulk_Button(Button? button, Label? label, UISprite? sprite, int level, int n, int end, ref BigNum price)
    {
        button?.gameObject.SetActive(false);
        // A step that would land on the end or beyond is not offered: with an end of 2000, x10
        // shows at level 1989 but not at 1990. At the cap itself both stay hidden, so the super
        // range is entered by a single purchase.
        if (level + n >= end) return;
        price = Bulk_Price(level, n);
        Show_Price(label, sprite, price);
        button?.gameObject.SetActive(true);
    }

    /// <summary>The price of n levels from <paramref name="level"/>: the sum of the n single prices.</summary>
    public BigNum Bulk_Price(int level, int n)
    {
        BigNum sum = BigNum.Zero;
        // Level L is the price of going from L to L + 1, so 10 levels from 5 add up Price(5) to
        // Price(14).
        for (int L = level; L < level + n; L++) sum += Price(L);
        return sum;
    }

    private BigNum Price(int level) => Unit_DB.me?.Price_by_LV(Unit_ID, level) ?? BigNum.Zero;

    private static void Show_Price(Label? label, UISprite? sprite, BigNum price)
    {
        if (label != null) label.text = Now_Data.INT_to_ABC(price);
        if (sprite != null) sprite.sprite = Affordable(price) ? Sprite_Affordable : Sprite_Unaffordable;
    }

    private static bool Affordable(BigNum price) => Now_Data.me?.Gold_Possible(price) ?? false;

    private IEnumerator Hide_Bulk_Later()
    {
        yield return Wait.Seconds(Bulk_Show_Time);
        Clean();
    }

    /// <summary>Buys one level (or the first, which hires the unit and brings it onto the field).</summary>
    public void Upgrade_One()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        int cap = Cap;
        if (Previous_Missing)
        {
            Battle_Links.Warning(Army_Links.Text("NEED_TEN"));
            return;
        }
        // The top of the super range is the end: refuse rather than run past the last level.
        if (lv >= 2 * cap)
        {
            Upgrade_BTN?.gameObject.SetActive(false);
            return;
        }
        // The full price must be at hand even though Pay may then waive it. From the cap upwards
        // the last unit must also be owned.
        if (!nd.Gold_Possible(Price_Upgrade)) Battle_Links.Warning(Army_Links.Text("NEED_MINERAL"));
        else if (lv >= cap && Level_Of(Now_Data.Unit_Kinds - 1) <= 0) Battle_Links.Warning(Army_Links.Text("NEED_LAST_UNIT"));
        else Buy_One(nd, cap);
        list?.Setting_ID(Unit_ID);
    }

    private void Buy_One(Now_Data nd, int cap)
    {
        // Payment comes before the level rises, because Price_Upgrade belongs to the old level.
        Pay(nd, Price_Upgrade, true);
        SoundManager.me?.Unit_Upgrade();
        nd.Now_Unit_LV[Unit_ID] += 1;
        list?.Set_BTNs(false);
        int level = nd.Now_Unit_LV[Unit_ID];
        Super_Upgrade = level > cap;
        ALL_CHECK_NEED = Check_Unlock(level, cap);
        if (ALL_CHECK_NEED) Fight_Master.me?.All_setting();
        else
        {
            if (level == 1) Joined(nd);
            Fight_Master.me?.Unit_Setting(Unit_ID);
        }
        // The order matters at the cap: Text_Update writes the DPS gain into the caption and
        // Price_Update then replaces it with the SUPERUP text.
        Text_Update();
        Price_Update(true);
    }

    /// <summary>A new unit widens the field so it fits; a first-time player sees it land with every popup closed.</summary>
    private static void Joined(Now_Data nd)
    {
        // Checks the highest id first, so the largest size earned wins; with units 4 and 7 owned
        // but not 16 it is 7. Without unit 4, 7 or 16 the camera is left alone.
        float? size = Level_Of(16) > 0 ? 7.5f : Level_Of(7) > 0 ? 7f : Level_Of(4) > 0 ? 6.5f : null;
        if (size is float s) Battle_Links.Camera_Main_Size(s);
        if (nd.ALL_DROPPORT == 0) Army_Links.Popup_Close_All();
    }

    public void Upgrade_TEN() => Upgrade_Bulk(10, Price_Upgrade_TEN);

    public void Upgrade_TENTEN() => Upgrade_Bulk(100, Price_Upgrade_TENTEN);

    private void Upgrade_Bulk(int n, BigNum price)
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        int cap = Cap;
        if (!nd.Gold_Possible(price)) Battle_Links.Warning(Army_Links.Text("NEED_MINERAL"));
        else
        {
            Pay(nd, price, false);
            SoundManager.me?.Unit_Upgrade();
            list?.Set_BTNs(false);
            bool unlocked = false;
            // The end is fixed before the loop, so a bulk purchase begun in the normal range
            // cannot run on into the super range.
            int end = lv > cap ? 2 * cap : cap;
            for (int i = 0; i < n && nd.Now_Unit_LV[Unit_ID] < end; i++)
            {
                nd.Now_Unit_LV[Unit_ID] += 1;
                // Each level passed is checked, not just the last: going from 45 to 55 crosses the
                // unlock at 50 in the fallback table.
                unlocked |= Check_Unlock(nd.Now_Unit_LV[Unit_ID], cap);
            }
            Text_Update();
            Price_Update(true);
            if (unlocked) Fight_Master.me?.All_setting();
            else Fight_Master.me?.Unit_Setting(Unit_ID);
        }
        list?.Setting_ID(Unit_ID);
    }

    /// <summary>The free roll, or the price paid.</summary>
    private static void Pay(Now_Data nd, BigNum price, bool congratulate)
    {
        // Price_Free_Unit acts as a percentage: at 5, a roll below 5 out of 100 makes the purchase
        // free. There is one roll per purchase, so a lucky bulk purchase is free as a whole.
        double x = GameRandom.Current.Range(0f, 100f);
        if (x < nd.Price_Free_Unit)
        {
            if (congratulate) SoundManager.me?.Congretu();
            Battle_Links.Good_MSG(Army_Links.Text("FREE_UP"));
            return;
        }
        nd.GoldChange(-price);
    }

    /// <summary>True when the level (counted from the cap in the super range) is an unlock level; flashes its line.</summary>
    private bool Check_Unlock(int level, int cap)
    {
        // With a cap of 2000, level 2050 counts as 50, while level 2000 itself still counts as the
        // last normal unlock.
        int counted = level > cap ? level - cap : level;
        int i = Array.IndexOf(Points, counted);
        if (i < 0) return false;
        SoundManager.me?.Unit_Upgrade_Unlock_Ability();
        list?.Unlock_Flash(this, i);
        return true;
    }

    /// <summary>Re-names the price buttons by what the player can afford now.</summary>
    public void Refresh_Affordability()
    {
        Afford_Look(Upgrade_sprite, Price_Upgrade);
        // Hidden bulk buttons are skipped; Bulk_Button prices them anew before it shows them.
        if (Upgrade_BTN_TEN is { gameObject.activeSelf: true }) Afford_Look(Upgrade_sprite_TEN, Price_Upgrade_TEN);
        if (Upgrade_BTN_TENTEN is { gameObject.activeSelf: true }) Afford_Look(Upgrade_sprite_TENTEN, Price_Upgrade_TENTEN);
    }

    private static void Afford_Look(UISprite? sprite, BigNum price)
    {
        if (sprite != null) sprite.sprite = Affordable(price) ? Sprite_Affordable : Sprite_Unaffordable;
    }
}
