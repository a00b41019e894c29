using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The unit list: one row per unit id in a scrolling panel. A row shows once the unit before it is owned;
/// the list lays the shown rows out top to bottom and keeps their price buttons' affordability current.
/// </summary>
public sealed class Unit_Upgrade_List : Component
{
    public static Unit_Upgrade_List? me;
    static Unit_Upgrade_List() => Singletons.Register(() => { me = null; Detail_Setting = _ => { }; });

    public const float Row_Height = 112f;
    /// <summary>Real seconds between two affordability refreshes of the price buttons.</summary>
    public const float Afford_Refresh = 0.25f;

    public Unit_Upgrade_BTN[] rows = [];
    public ScrollList? scroll;
    /// <summary>The flash shown on an unlock icon when a purchase reaches an unlock level.</summary>
    public UISprite? Skill_Unlock_Flash;

    private float afford_clock;

    public override void Awake() => me = this;

    public override void OnEnable() => Set_BTNs(true);

    /// <summary>Refreshes every row; opening the list also hides the bulk buttons and rewrites the texts.</summary>
    public void Set_BTNs(bool open)
    {
        var nd = Now_Data.me;
        float y = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool shown = i == 0 || (nd != null && nd.Now_Unit_LV[i - 1] > 0);
            row.gameObject.SetActive(shown);
            if (!shown) continue;
            var p = row.transform.localPosition;
            row.transform.localPosition = new Vector3(p.X, -y - Row_Height * 0.5f, p.Z);
            y += Row_Height;
            if (open) row.Setting(true);
            else
            {
                row.Text_Update();
                row.Price_Update(false);
            }
        }
        if (scroll != null) scroll.contentLength = y;
    }

    /// <summary>The detail part of the units screen shows unit <paramref name="id"/> (the detail panel plugs in here).</summary>
    public static Action<int> Detail_Setting = _ => { };

    public void Setting_ID(int id) => Detail_Setting(id);

    /// <summary>An unlock level was reached: the units screen flashes its detail line (else the row's icon flashes).</summary>
    public void Unlock_Flash(Unit_Upgrade_BTN row, int index)
    {
        if (Unit_Explain_panel.me is { } panel && panel.label_each_word.Length > index)
        {
            panel.Unlock_Flash(index);
            return;
        }
        if (Skill_Unlock_Flash == null || index < 0 || index >= row.Unlock_Buff_Icons.Length) return;
        var flash = Skill_Unlock_Flash;
        flash.transform.position = row.Unlock_Buff_Icons[index].transform.position;
        flash.alpha = 1f;
        flash.gameObject.Reshow();
        Tween.Kill(flash);
        Tween.Fade(flash, 0f, 0.6f).SetUnscaled();
    }

    /// <summary>Gold changes with every kill, so the buttons' looks follow it (a comparison, no price is recomputed).</summary>
    public override void Update()
    {
        afford_clock += GameTime.unscaledDeltaTime;
        if (afford_clock < Afford_Refresh) return;
        afford_clock = 0;
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].gameObject.activeSelf) rows[i].Refresh_Affordability();
    }
}
