using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The HUD's small actions: the skill banner, the sub-quest change and the shop shortcuts.</summary>
public partial class UI_Master
{
    public UISprite? skill_EF_sprite;
    public Label? skill_EF_label;

    public GameObject? Quest_Change_Popup;
    public int Change_taret_Subquest_Slot;
    /// <summary>Draws a new quest for a sub-quest slot (filled by the sub-quests).</summary>
    public Action<int>? Quest_ID_CHOICE;

    /// <summary>The shop selects one of its tabs (filled by the shop).</summary>
    public Action<int>? Shop_Select_Tab;
    /// <summary>The dungeon-clear popup hides its background and information block (filled by the dungeons).</summary>
    public Action? Dungeon_Clear_Hide_Parts;

    /// <summary>The banner naming the skill just used.</summary>
    public void Skill_Use_EF_Setting(int Id)
    {
        if (skill_EF_sprite != null) skill_EF_sprite.sprite = Inv.F("Btn_Skill_{0:00}", Id + 1);
        if (skill_EF_label != null) skill_EF_label.text = Hud_UI.Loc_Format("SKILL_{0:000}_NAME", Id);
        skill_EF_sprite?.transform.parent?.gameObject.Reshow();
    }

    /// <summary>A new quest for the slot, free (no advertisement is shown).</summary>
    public void Change_Try_by_Ads() => Quest_ID_CHOICE?.Invoke(Change_taret_Subquest_Slot);

    public const int Quest_Change_Price = 10;

    /// <summary>A new quest for the slot for 10 uranium; the first changes also move the introductory quests on.</summary>
    public void Change_Try_by_Uranum()
    {
        var nd = Now_Data.me;
        if (nd == null) return;
        if (!nd.MEDAL_Possible(Quest_Change_Price))
        {
            Warning(Localization.Get("NEEDURANIUM"));
            return;
        }
        nd.MEDAL_Change(-Quest_Change_Price);
        Close_Popup();
        if (nd.CLEAR_QUEST <= 5)
        {
            nd.CLEAR_QUEST++;
            Security.SetInt("CLEAR_QUEST", nd.CLEAR_QUEST);
        }
        Quest_ID_CHOICE?.Invoke(Change_taret_Subquest_Slot);
    }

    public void Open_Uranium_category() => Open_Shop_Category(2);

    public void Open_PACK_category() => Open_Shop_Category(3);

    private void Open_Shop_Category(int tab)
    {
        if (shop_Panel == null) return;
        if (Is_Open(Dungeon_Clear_Popup))
        {
            Dungeon_Clear_Hide_Parts?.Invoke();
            Close_Popup();
            SoundManager.me?.Click();
            Shop_Panel_Setting?.Invoke();
            TAP(5);
        }
        else if (Is_Open(shop_Panel))
        {
            Popup_Close_All();
            Open_Shop_Panel();
        }
        else Open_Shop_Fresh();
        Shop_Select_Tab?.Invoke(tab);
    }

    public void Open_BOX_category()
    {
        if (shop_Panel == null) return;
        if (Is_Open(shop_Panel)) Close_Popup();
        else Open_Shop_Fresh();
        Shop_Select_Tab?.Invoke(1);
    }

    /// <summary>Opens the shop over an emptied stack, its tab lit.</summary>
    private void Open_Shop_Fresh()
    {
        SoundManager.me?.Click();
        Popup_Close_All();
        Shop_Panel_Setting?.Invoke();
        if (shop_Panel != null && !Is_Open(shop_Panel)) Popup(shop_Panel);
        TAP(5);
    }
}
