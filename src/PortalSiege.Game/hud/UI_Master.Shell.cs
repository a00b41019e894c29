using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The battle's fades and countdowns on the HUD, and the developer shortcuts.</summary>
public partial class UI_Master
{
    public static bool Is_Open(GameObject? go) => go is { activeInHierarchy: true };

    /// <summary>The battle's slides of the left column; before play starts the start sequence owns the column.</summary>
    public void MainIcon_Slide_To(float x)
    {
        if (MainIcon_Set == null || !Start_ING) return;
        var p = MainIcon_Set.transform.localPosition;
        Tween.LocalMove(MainIcon_Set.transform, new Vector3(x, p.Y, p.Z), 0.5f);
    }

    public void Set_Fade(string name, bool shown)
    {
        var go = name switch
        {
            "GameOver_FADE" => GameOver_FADE,
            "Dropport_FADE" => Dropport_FADE,
            "FadeIN" => FadeIN,
            "FadeOut" => FadeOut,
            _ => null,
        };
        if (go == null) return;
        if (name == "GameOver_FADE") GameOver_txt?.SetActive(shown);
        if (!shown) { go.SetActive(false); return; }
        // Before play starts the title screen owns the screen; the start sequence runs its own fades.
        if (!Start_ING && (go == FadeOut || go == FadeIN)) return;
        go.Reshow();
        // The fade-out ends clear; hidden then, so the clear cover does not eat the taps meant for the field.
        if (go == FadeOut) StartCoroutine(Hide_After(go, 0.55f));
    }

    private static System.Collections.IEnumerator Hide_After(GameObject go, float seconds)
    {
        yield return Wait.Realtime(seconds);
        go.SetActive(false);
    }

    public void GameOver_Text_Shake()
    {
        if (GameOver_txt == null) return;
        var t = GameOver_txt.transform;
        var rest = t.localPosition;
        Tween.Kill(t);
        Tween.Shake(t, 0.6f, 18f).SetUnscaled().OnComplete(() => t.localPosition = rest);
    }

    /// <summary>The stage label as a countdown in whole seconds (special bosses and dungeons).</summary>
    public void Stage_Countdown(float seconds)
    {
        if (Stage_label == null) return;
        Stage_label.text = Inv.F("{0:0}", MathF.Max(0f, seconds));
    }

    /// <summary>Developer key: spends affordable minerals on unit upgrades from the last unit down.</summary>
    public void AUTO_UPGRADE()
    {
        Open_Marins_Popup();
        var list = Unit_Upgrade_List.me;
        if (list != null && list.isActiveAndEnabled)
        {
            int i = list.rows.Length - 1;
            for (int n = 0; n < 100 && i >= 0; n++)
            {
                var row = list.rows[i];
                if (row != null && row.isActiveAndEnabled && row.Upgrade_sprite?.sprite == Unit_Upgrade_BTN.Sprite_Affordable) row.Upgrade_One();
                else i--;
            }
        }
        Popup_Close_All();
    }

    /// <summary>Developer key: upgrades the missile while minerals allow (once the missile panel exists).</summary>
    public void AUTO_MISSILE_UPGRADE()
    {
        if (Misile_Upgrade_Popup == null) return;
        Open_Misile_Popup();
        Popup_Close_All();
    }
}
