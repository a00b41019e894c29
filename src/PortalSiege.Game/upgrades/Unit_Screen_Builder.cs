/*
 * Creates the whole units screen as a tree of objects and returns its Unit_Explain_panel, the
 * component that holds references to the parts that change. Build makes the canvas, backdrop,
 * frame and title, then the panel component, because the close button and Detail both need it. The
 * list comes from Unit_List_Builder, whose factories also make the images, labels and buttons
 * here. Detail fills the panel's fields for the selected unit, and the root is switched off last.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds the units screen on its own canvas above the HUD: a dimmed backdrop, the framed popup with its title and
/// close button, the unit list on the left and the detail area of the selected unit on the right. Hidden until opened.
/// </summary>
public static class Unit_Screen_Builder
{
    public const int Canvas_Order = 40;
    public static readonly Vector2 Frame_Size = new(1700, 940);
    /// <summary>
    /// Both areas are placed by their centres. The list backing is 976 wide and spans x -818 to
    /// 158, the detail area spans 195 to 795, so 37 units stay free between them.
    /// </summary>
    public static readonly Vector3 List_At = new(-330, -40, 0), Detail_At = new(495, -40, 0);
    /// <summary>
    /// The height equals that of the list backing (800 + 16), so with the same y both areas line up
    /// at top and bottom.
    /// </summary>
    public static readonly Vector2 Detail_Size = new(600, 816);
    /// <summary>
    /// Nine lines run from y 96 down to 96 - 8 * 46 = -272. The last label is 36 high and ends at
    /// -290, exactly the top edge of the tier button (-340 + 50), so a larger step or a tenth line
    /// would run into it.
    /// </summary>
    public const float Line_Top = 96f, Line_Step = 46f;

    public static Unit_Explain_panel Build()
    {
        var canvasObj = new GameObject("Unit_Screen");
        canvasObj.AddComponent<UICanvas>().sortingOrder = Canvas_Order;
        // The panel root is a child of the canvas object, so hiding the root leaves the canvas
        // itself active.
        var root = new GameObject("Unit_Explain_panel", canvasObj.transform);

        var dim = Unit_List_Builder.Sprite(root.transform, "Dim", "ui_white", new Vector2(UICanvas.Width, UICanvas.Height), Vector2.Zero, 0);
        dim.color = new Color(0.02f, 0.03f, 0.08f, 0.6f);
        dim.raycastTarget = true;
        var frame = Unit_List_Builder.Sprite(root.transform, "Frame", "ui_panel", Frame_Size, new Vector2(0, -10), 1);
        frame.type = UISpriteType.Sliced;
        frame.raycastTarget = true;

        var title = Unit_List_Builder.Text(root.transform, "Title", new Vector2(0, 412), 46, TextAlign.Center, new Vector2(700, 60));
        title.localizationKey = "UNIT_SCREEN_TITLE";
        title.color = Color.FromHex("FFE27A");

        var panel = root.AddComponent<Unit_Explain_panel>();
        var close = Unit_List_Builder.Purchase(root.transform, "Close", new Vector2(800, 412), new Vector2(84, 84), out var closeSprite, out var closeLabel);
        // Purchase supplies a price button; the sprite, text and font size are replaced to turn it
        // into a plain close button.
        closeSprite.sprite = "ui_button";
        closeLabel.text = "X";
        closeLabel.fontSize = 40;
        close.onClick = panel.Close;

        panel.list = Unit_List_Builder.Build(root.transform, List_At);
        Detail(root.transform, panel);
        root.SetActive(false);
        return panel;
    }

    private static void Detail(Transform parent, Unit_Explain_panel panel)
    {
        // The backing sits on the detail object itself, so the whole area draws above the frame (siblings sort by depth).
        var back = Unit_List_Builder.Sprite(parent, "Detail", "ui_panel_dark", Detail_Size, new Vector2(Detail_At.X, Detail_At.Y), 10);
        back.type = UISpriteType.Sliced;
        back.raycastTarget = true;
        var d = back.gameObject;

        // Unit 0 serves only as the starting picture, since no unit is selected while the screen
        // is being built.
        panel.Unit_Portrait = Unit_List_Builder.Sprite(d.transform, "Portrait", Unit_Icons.Of(0), new Vector2(128, 128), new Vector2(-200, 326), 12);
        panel.label_NAME = Unit_List_Builder.Text(d.transform, "Name", new Vector2(70, 350), 38, TextAlign.Left, new Vector2(380, 50));
        panel.label_LV = Unit_List_Builder.Text(d.transform, "LV", new Vector2(70, 304), 30, TextAlign.Left, new Vector2(380, 40));
        panel.label_LV.color = Color.FromHex("FFD24A");
        panel.label_DPS = Unit_List_Builder.Text(d.transform, "DPS", new Vector2(70, 264), 26, TextAlign.Left, new Vector2(380, 36));
        panel.label_DPS.color = Color.FromHex("9FE8FF");

        panel.Rank_sprite_BG = Unit_List_Builder.Sprite(d.transform, "Rank_Bar", "Prop_RankBar_0", new Vector2(540, 64), new Vector2(0, 190), 11);
        panel.Rank_sprite_BG.type = UISpriteType.Sliced;
        panel.Rank_sprite = Unit_List_Builder.Sprite(d.transform, "Rank", "Prop_Rank_0", new Vector2(76, 76), new Vector2(-220, 190), 13);
        // The tip gets an object of its own so that it can be shown and hidden without touching
        // the rank bar; it starts hidden.
        var tip = new GameObject("Tier_tip", d.transform);
        tip.transform.localPosition = new Vector3(40, 190, 0);
        panel.label_Tier_Buff = Unit_List_Builder.Text(tip.transform, "Tier_Buff", Vector2.Zero, 28, TextAlign.Center, new Vector2(420, 40));
        panel.Tier_tip = tip;
        tip.SetActive(false);

        var header = Unit_List_Builder.Text(d.transform, "Unlocks", new Vector2(0, 136), 26, TextAlign.Center, new Vector2(540, 36));
        header.localizationKey = "UNLOCK_TITLE";
        header.color = Color.FromHex("B8C4D6");
        // Entry i of both arrays belongs to the same line, the level on the left and its wording
        // on the right. The count of nine matches the row's unlock icons and has to change
        // together with them.
        panel.label_each_LV = new Label[9];
        panel.label_each_word = new Label[9];
        for (int i = 0; i < 9; i++)
        {
            var line = new GameObject("Line_" + Inv.S(i), d.transform);
            line.transform.localPosition = new Vector3(0, Line_Top - i * Line_Step, 0);
            // The level label spans x -275 to -135 and the word label -130 to 280, so a wider
            // level label would reach into the wording after 5 units.
            panel.label_each_LV[i] = Unit_List_Builder.Text(line.transform, "LV", new Vector2(-205, 0), 24, TextAlign.Left, new Vector2(140, 36));
            panel.label_each_word[i] = Unit_List_Builder.Text(line.transform, "Word", new Vector2(75, 0), 24, TextAlign.Left, new Vector2(410, 36));
        }

        panel.TierUp_BTN = Unit_List_Builder.Purchase(d.transform, "TierUp", new Vector2(0, -340), new Vector2(380, 100), out var tierSprite, out var price);
        tierSprite.sprite = "Btn_UpgradeUranium";
        // The price moves right and down: the caption takes the upper half and the stone icon sits
        // to the left at x -70.
        price.transform.localPosition = new Vector3(22, -18, 0);
        price.fontSize = 30;
        panel.label_Tierup_Price = price;
        var caption = Unit_List_Builder.Text(panel.TierUp_BTN.transform, "Caption", new Vector2(0, 22), 26, TextAlign.Center, new Vector2(360, 34));
        caption.localizationKey = "TIER_UP";
        Unit_List_Builder.Sprite(panel.TierUp_BTN.transform, "Stone", "icon_hellstone", new Vector2(38, 38), new Vector2(-70, -18), 8);

        // Covers the whole detail area at depth 40, above its other parts except the unlock flash
        // at 41. It starts transparent and inactive, so it hides nothing until it is used.
        var flash = Unit_List_Builder.Sprite(d.transform, "Flash", "ui_white", Detail_Size, Vector2.Zero, 40);
        flash.color = new Color(1, 1, 1, 0);
        flash.gameObject.AddComponent<UI_Flash>();
        flash.gameObject.SetActive(false);
        panel.Flash = flash.gameObject;

        // At 42 high it fits within one unlock line's step of 46. It is created at the centre of
        // the area, not on a line.
        var unlock = Unit_List_Builder.Sprite(d.transform, "Unlock_Flash", "ui_white", new Vector2(560, 42), Vector2.Zero, 41);
        unlock.color = new Color(1f, 0.92f, 0.3f, 0f);
        unlock.gameObject.SetActive(false);
        panel.Skill_Unlock_Flash = unlock;
    }
}
