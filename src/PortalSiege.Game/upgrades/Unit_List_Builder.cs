/*
 * Assembles the unit list in code: a sliced backing, a scroll view with its content object, one
 * row per unit kind and a hidden flash sprite. Build creates the containers first, then has Row
 * fill a Unit_Upgrade_BTN for each id and give it a reference back to the list. Purchase, Sprite
 * and Text are the shared factories for buttons, images and labels. Unit_Screen_Builder calls them
 * too, so a changed default or depth there also alters the popup and its detail area.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>Builds the unit list: a clipped scroll view of 27 rows, placed inside the units screen.</summary>
public static class Unit_List_Builder
{
    public static readonly Vector2 Panel_Size = new(960, 800);
    public static readonly Vector2 Row_Size = new(940, 104);

    public static Unit_Upgrade_List Build(Transform parent, Vector3 at)
    {
        var root = new GameObject("Unit_List", parent);
        root.transform.localPosition = at;
        var back = root.AddComponent<UISprite>();
        back.sprite = "ui_panel_dark";
        back.type = UISpriteType.Sliced;
        // The backing becomes 976 x 816, which leaves a margin of 8 on each side of the scroll
        // view.
        back.size = Panel_Size + new Vector2(16, 16);
        back.raycastTarget = true;
        back.depth = 10;

        var view = new GameObject("Scroll", root.transform);
        var scroll = view.AddComponent<ScrollList>();
        scroll.size = Panel_Size;
        scroll.depth = 11;
        var content = new GameObject("Content", view.transform);
        // Content starts at the top edge of the view (y = 400), and the rows hang below it at
        // negative offsets.
        content.transform.localPosition = new Vector3(0, Panel_Size.Y / 2, 0);
        scroll.content = content.transform;

        var list = root.AddComponent<Unit_Upgrade_List>();
        list.scroll = scroll;
        // The index in this array is the unit id. Its length comes from Now_Data.Unit_Kinds, while
        // the pictures are counted by Unit_Icons.Kinds; an id past the second count would show
        // icon 0.
        list.rows = new Unit_Upgrade_BTN[Now_Data.Unit_Kinds];
        for (int i = 0; i < list.rows.Length; i++) list.rows[i] = Row(content.transform, i, list);

        var flash = new GameObject("Unlock_Flash", root.transform);
        var fs = flash.AddComponent<UISprite>();
        fs.sprite = "ui_white";
        fs.size = new Vector2(40, 40);
        // Alpha 0 comes on top of the object being inactive, so showing the flash takes both an
        // activation and a colour change.
        fs.color = new Color(1f, 0.95f, 0.3f, 0f);
        fs.depth = 30;
        flash.SetActive(false);
        list.Skill_Unlock_Flash = fs;
        return list;
    }

    /// <summary>
    /// Fills the fields that the row's own methods work on. Awake wires a click only for a button
    /// that is set, so a Button field left null here ends in a button that does nothing, without an
    /// error.
    /// </summary>
    private static Unit_Upgrade_BTN Row(Transform parent, int id, Unit_Upgrade_List list)
    {
        var go = new GameObject("Unit_Row_" + Inv.S(id), parent);
        // The extra half step turns a top edge into a centre: row 0 lies 0.5 row heights below the
        // content origin and row 2 lies 2.5 below it.
        go.transform.localPosition = new Vector3(0, -Unit_Upgrade_List.Row_Height * (id + 0.5f), 0);
        var row = go.AddComponent<Unit_Upgrade_BTN>();
        row.Unit_ID = id;
        row.list = list;
        row.MAIN_BG = Sprite(go.transform, "BG", "UI_Template_Upgrade", Row_Size, Vector2.Zero, 0);
        row.MAIN_BG.type = UISpriteType.Sliced;
        row.Row_BTN = row.MAIN_BG.gameObject.AddComponent<Button>();
        row.Row_BTN.size = Row_Size;
        // Left-aligned labels are placed by their centre: left edge + half their width.
        row.Unit_Icon = Sprite(go.transform, "Icon", Unit_Icons.Of(id), new Vector2(88, 88), new Vector2(-410, 0), 1);
        row.Unit_Type_ICON = Sprite(go.transform, "Kind", "Prop_Type_Infantry", new Vector2(34, 34), new Vector2(-376, -32), 2);
        row.Unit_Name_label = Text(go.transform, "Name", new Vector2(-350 + 165, 24), 30, TextAlign.Left, new Vector2(330, 40));
        row.Unit_LV_label = Text(go.transform, "LV", new Vector2(-5 + 70, 24), 28, TextAlign.Left, new Vector2(140, 40));
        row.Unit_LV_label.color = Color.FromHex("FFD24A");
        row.Unit_Tier_label = Text(go.transform, "Tier", new Vector2(140 + 35, 24), 28, TextAlign.Left, new Vector2(70, 40));
        row.Unit_Tier_label.color = Color.FromHex("FF9B3A");
        row.Unit_DPS_label = Text(go.transform, "DPS", new Vector2(-350 + 175, -6), 24, TextAlign.Left, new Vector2(350, 34));
        row.Unit_DPS_label.color = Color.FromHex("9FE8FF");
        // Unlock_Icons pairs icon i with unlock level i, and its fallback table has nine levels.
        // It stops at the shorter of the two arrays, so a tenth level would get no icon.
        row.Unlock_Buff_Icons = new UISprite[9];
        // Icons 22 wide at a step of 28 leave gaps of 6. The first has its left edge at -339 - 11
        // = -350, in line with the name, and the ninth is centred at -115.
        for (int i = 0; i < 9; i++)
            row.Unlock_Buff_Icons[i] = Sprite(go.transform, "Unlock_" + Inv.S(i), "UI_Template_UpgradeEmpty", new Vector2(22, 22), new Vector2(-339 + i * 28, -36), 1);

        row.Upgrade_BTN = Purchase(go.transform, "Upgrade", new Vector2(345, 0), new Vector2(220, 90), out row.Upgrade_sprite, out row.Upgrade_label);
        row.Upgrade_or_Join_Label = Text(row.Upgrade_BTN.transform, "What", new Vector2(0, 20), 22, TextAlign.Center, new Vector2(220, 30));
        // Purchase centres the price, so it is moved down here to leave the upper half to the
        // caption.
        row.Upgrade_label.transform.localPosition = new Vector3(0, -14, 0);
        row.Upgrade_BTN_TEN = Purchase(go.transform, "Upgrade_TEN", new Vector2(75, -20), new Vector2(124, 62), out row.Upgrade_sprite_TEN, out row.Upgrade_label_TEN);
        Text(row.Upgrade_BTN_TEN.transform, "x10", new Vector2(0, 14), 20, TextAlign.Center, new Vector2(110, 24)).text = "x10";
        row.Upgrade_label_TEN.transform.localPosition = new Vector3(0, -10, 0);
        row.Upgrade_label_TEN.fontSize = 22;
        row.Upgrade_BTN_TENTEN = Purchase(go.transform, "Upgrade_TENTEN", new Vector2(205, -20), new Vector2(124, 62), out row.Upgrade_sprite_TENTEN, out row.Upgrade_label_TENTEN);
        Text(row.Upgrade_BTN_TENTEN.transform, "x100", new Vector2(0, 14), 20, TextAlign.Center, new Vector2(110, 24)).text = "x100";
        row.Upgrade_label_TENTEN.transform.localPosition = new Vector3(0, -10, 0);
        row.Upgrade_label_TENTEN.fontSize = 22;
        // The bulk buttons start hidden; Bulk_Button shows them after a purchase, once they have a
        // price.
        row.Upgrade_BTN_TEN.gameObject.SetActive(false);
        row.Upgrade_BTN_TENTEN.gameObject.SetActive(false);

        var lockBg = new GameObject("Lock", go.transform);
        lockBg.transform.localPosition = new Vector3(-110, 0, 0);
        var ls = lockBg.AddComponent<UISprite>();
        ls.sprite = "ui_white";
        ls.size = new Vector2(700, Row_Size.Y);
        ls.color = new Color(0, 0, 0, 0.55f);
        // Depth 5 lies over the icons (1 and 2) but under the purchase button (6), so a locked row
        // looks dimmed while its join button keeps full colour.
        ls.depth = 5;
        row.LOCK_BG = lockBg;
        return row;
    }

    /// <summary>
    /// Builds a button with its image and a centred price label, and hands both parts back through
    /// the out parameters so that callers can restyle or move them.
    /// </summary>
    internal static Button Purchase(Transform parent, string name, Vector2 at, Vector2 size, out UISprite sprite, out Label price)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        sprite = go.AddComponent<UISprite>();
        // Starts with the unaffordable look until a price is known; Show_Price and
        // Refresh_Affordability choose the sprite later.
        sprite.sprite = Unit_Upgrade_BTN.Sprite_Unaffordable;
        sprite.type = UISpriteType.Sliced;
        sprite.size = size;
        sprite.depth = 6;
        var button = go.AddComponent<Button>();
        button.size = size;
        button.depth = 6;
        button.pressedScale = 0.95f;
        price = Text(go.transform, "Price", Vector2.Zero, 26, TextAlign.Center, new Vector2(size.X - 10, 32));
        return button;
    }

    internal static UISprite Sprite(Transform parent, string name, string sprite, Vector2 size, Vector2 at, int depth)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var s = go.AddComponent<UISprite>();
        s.sprite = sprite;
        s.size = size;
        s.depth = depth;
        return s;
    }

    internal static Label Text(Transform parent, string name, Vector2 at, float fontSize, TextAlign align, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var l = go.AddComponent<Label>();
        l.fontSize = fontSize;
        l.alignment = align;
        l.size = size;
        l.outline = true;
        // One above the depth 6 that Purchase gives its button, and above the lock veil's 5.
        l.depth = 7;
        return l;
    }
}
