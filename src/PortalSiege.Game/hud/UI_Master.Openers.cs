using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// The shortcuts that open each feature panel. A feature's panel field stays empty until that feature's builder
/// fills it (with its Setting action); an opener whose panel is empty is hidden, so no button on screen is dead.
/// </summary>
public partial class UI_Master
{
    public GameObject? Misile_Upgrade_Popup, misile_Parts_Manager, unit_Explain_panel, dungeon_Popup, artifact_Panel, shop_Panel,
        time_attack_Panel, arch_Popup, museum_Popup, info_popup, language_Popup, uranium_Gift_Popup, Dungeon_Clear_Popup,
        Go_Shop_panel_Uranium, Go_Shop_panel_Hellstone, PAUSE_POPUP, Settings_Popup;

    /// <summary>What each feature does when its panel opens (filled by the feature with its panel).</summary>
    public Action? Misile_Popup_Setting, Misile_Parts_Setting, Unit_Explain_Setting, Dungeon_Popup_Setting, Artifact_Panel_Setting,
        Shop_Panel_Setting, Time_Attack_Setting, Museum_Setting, Arch_Setting, Info_Setting, Rank_Show;
    /// <summary>The hidden-gift popup with an id (0 pause, 1 museum, 2 achievements, 3 info, 4 language, 5 music, 6 sound).</summary>
    public Action<int> Gift = _ => { };

    /// <summary>The tutorial's feature locks: a lock counts while its object is shown.</summary>
    public Func<bool> Missile_LOCK = () => false, Marine_LOCK = () => false, Artifact_LOCK = () => false;

    /// <summary>Every opener button with the panel it needs; refreshed each frame by <see cref="Hud_Links"/>.</summary>
    public readonly List<(GameObject button, Func<GameObject?> panel)> Openers = new();

    /// <summary>The left column's openers, stacked top-down without gaps for the hidden ones.</summary>
    public readonly List<GameObject> Opener_Column = new();
    /// <summary>The bottom tabs, packed from the left without gaps for the hidden ones.</summary>
    public readonly List<GameObject> Tab_Row = new();

    public void Refresh_Openers()
    {
        foreach (var (button, panel) in Openers)
        {
            bool present = panel() != null;
            if (button.activeSelf != present) button.SetActive(present);
        }
        int k = 0;
        foreach (var b in Opener_Column)
        {
            if (!b.activeSelf) continue;
            var p = b.transform.localPosition;
            b.transform.localPosition = new System.Numerics.Vector3(p.X, HudSceneBuilder.Opener_Top - k++ * HudSceneBuilder.Opener_Step, p.Z);
        }
        k = 0;
        foreach (var b in Tab_Row)
        {
            if (!b.activeSelf) continue;
            var p = b.transform.localPosition;
            b.transform.localPosition = new System.Numerics.Vector3(HudSceneBuilder.Tab_Left + k++ * HudSceneBuilder.Tab_Step, p.Y, p.Z);
        }
    }

    private static bool Shown(GameObject? go) => go is { activeInHierarchy: true };

    private bool Warn_If(bool locked, string key)
    {
        if (locked) Warning(Localization.Get(key));
        return locked;
    }

    /// <summary>A toggling opener: a second tap on an open panel closes everything with the cancel sound.</summary>
    private void Open_Toggle(GameObject? panel, Action? setting, bool push, int tab)
    {
        if (panel == null) return;
        if (Shown(panel))
        {
            SoundManager.me?.Cancel();
            Popup_Close_All();
            return;
        }
        SoundManager.me?.Click();
        Popup_Close_All();
        setting?.Invoke();
        if (push) Popup(panel);
        if (tab >= 0) TAP(tab);
    }

    public void Open_Misile_Popup() => Open_Toggle(Misile_Upgrade_Popup, Misile_Popup_Setting, true, 0);

    public void Open_Misile_Parts()
    {
        if (Warn_If(Missile_LOCK(), "TUTO_WARING_A")) return;
        Open_Toggle(misile_Parts_Manager, Misile_Parts_Setting, true, 1);
    }

    public void Open_Marins_Popup()
    {
        SoundManager.me?.Click();
        if (Warn_If(Marine_LOCK(), "TUTO_WARING_B")) return;
        bool was = Shown(unit_Explain_panel);
        Popup_Close_All();
        if (was || unit_Explain_panel == null) return;
        Unit_Explain_Setting?.Invoke();
        if (!Shown(unit_Explain_panel)) Popup(unit_Explain_panel);
        TAP(2);
    }

    public void Open_Portal_Panel()
    {
        if (Warn_If((Now_Data.me?.BEST_LV ?? 0) < 110, "TUTO_WARING_C")) return;
        Open_Toggle(dungeon_Popup, Dungeon_Popup_Setting, true, 3);
    }

    public void Open_Artifact_Panel()
    {
        if (Warn_If(Artifact_LOCK(), "TUTO_WARING_D")) return;
        Open_Toggle(artifact_Panel, Artifact_Panel_Setting, true, 4);
    }

    public void Open_Shop_Panel() => Open_Toggle(shop_Panel, Shop_Panel_Setting, true, 5);

    public void OPEN_TIME_ATK()
    {
        if (Warn_If((Now_Data.me?.BEST_LV ?? 0) < 310, "TIME_WARNING")) return;
        if (time_attack_Panel == null) return;
        SoundManager.me?.Click();
        Time_Attack_Setting?.Invoke();
        Popup(time_attack_Panel);
    }

    public void OPEN_Museum_Popup()
    {
        if (museum_Popup == null) return;
        Museum_Setting?.Invoke();
        Popup(museum_Popup);
        Gift(1);
        SoundManager.me?.Click();
    }

    public void OPEN_Arch_Popup()
    {
        if (arch_Popup == null) return;
        SoundManager.me?.Click();
        Arch_Setting?.Invoke();
        Popup(arch_Popup);
        Gift(2);
    }

    public void OPEN_Infomation()
    {
        if (info_popup == null) return;
        SoundManager.me?.Click();
        Info_Setting?.Invoke();
        Gift(3);
    }

    public void OPEN_Language()
    {
        SoundManager.me?.Click();
        Language_Popup.me?.Setting();
        Gift(4);
    }

    public void OPEN_Rank()
    {
        SoundManager.me?.Click();
        Rank_Show?.Invoke();
    }

    public void Open_Uranium_Popup() => Popup(Go_Shop_panel_Uranium);

    public void Open_Hellstone_Popup() => Popup(Go_Shop_panel_Hellstone);
}
