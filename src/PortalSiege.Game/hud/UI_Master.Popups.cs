using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The popup stack: the first popup pauses the battle, the last close resumes it, the back key walks it.</summary>
public partial class UI_Master
{
    public const int Popup_Slots = 8;

    /// <summary>Slots fill from 0 upward; the top of the stack is the highest filled slot.</summary>
    public GameObject?[] popups = new GameObject?[Popup_Slots];
    /// <summary>The six tab sprites (missiles, missile parts, units, dungeon portal, artifacts, shop) and the marker under the selected one.</summary>
    public UISprite?[] Main_taps = new UISprite?[6];
    public GameObject? SelectedTap_Icon;

    /// <summary>
    /// Set when a popup paused a running battle; only then does the last close resume it. Without it a close on
    /// the start screen or during a restart would set the battle playing behind the title or mid-restart.
    /// </summary>
    public bool Paused_By_Popup;

    public static readonly System.Numerics.Vector3 Tab_Marker_Offset = new(0, -50, 0);
    public static readonly Color Tab_Grey = new(0.55f, 0.55f, 0.55f, 1f);

    public int Popup_Count
    {
        get { int n = 0; foreach (var p in popups) if (p != null) n++; return n; }
    }

    public GameObject? Top_Popup
    {
        get { for (int i = popups.Length - 1; i >= 0; i--) if (popups[i] != null) return popups[i]; return null; }
    }

    public void Popup(GameObject? target)
    {
        if (target == null) return;
        for (int i = 0; i < popups.Length; i++)
        {
            if (popups[i] != null) continue;
            popups[i] = target;
            break;
        }
        target.SetActive(true);
        var fm = Fight_Master.me;
        if (fm != null && fm.GS == GameState.Play)
        {
            PAUSE();
            Paused_By_Popup = true;
        }
    }

    public void Close_Popup()
    {
        SoundManager.me?.Cancel();
        for (int i = popups.Length - 1; i >= 0; i--)
        {
            if (popups[i] == null) continue;
            popups[i]!.SetActive(false);
            popups[i] = null;
            break;
        }
        if (popups[0] == null) Resume_After_Popups();
    }

    /// <summary>Closes one popup: through the stack when it is the top, else it is hidden and leaves the stack.</summary>
    public void Close_This(GameObject? target)
    {
        if (target == null) return;
        if (target == Top_Popup) { Close_Popup(); return; }
        SoundManager.me?.Cancel();
        target.SetActive(false);
        Drop_Closed_Popups();
    }

    public void Popup_Close_All()
    {
        for (int i = popups.Length - 1; i >= 0; i--)
        {
            if (popups[i] == null) continue;
            popups[i]!.SetActive(false);
            popups[i] = null;
        }
        SelectedTap_Icon?.SetActive(false);
        Resume_After_Popups();
    }

    /// <summary>Resumes only what a popup paused, and only while that pause still stands.</summary>
    private void Resume_After_Popups()
    {
        if (!Paused_By_Popup) return;
        Paused_By_Popup = false;
        var fm = Fight_Master.me;
        if (fm != null && fm.GS == GameState.Pause) PICK_PLAY();
    }

    public void PICK_PLAY()
    {
        foreach (var t in Main_taps) if (t != null) t.color = Color.White;
        var fm = Fight_Master.me;
        if (fm != null)
        {
            fm.GS = GameState.Play;
            fm.Game_Speed = 1f;
        }
        Apply_Time_Scale();
        MAKE_Back_Dealy();
    }

    /// <summary>A toggle: pauses a running battle (the time scale stays), resumes anything else.</summary>
    public void PAUSE()
    {
        var fm = Fight_Master.me;
        if (fm == null) return;
        if (fm.GS == GameState.Play)
        {
            fm.GS = GameState.Pause;
            fm.Game_Speed = 0f;
            return;
        }
        fm.GS = GameState.Play;
        fm.Game_Speed = 1f;
        Apply_Time_Scale();
    }

    /// <summary>The engine's time scale is the chosen speed plus the bought speed, never below 1.</summary>
    public static void Apply_Time_Scale()
    {
        var nd = Now_Data.me;
        float scale = nd == null ? 1f : nd.Changed_GameSpeed + nd.IAP_GameSpeed;
        GameTime.timeScale = scale > 0 ? scale : 1f;
    }

    public void MAKE_Back_Dealy()
    {
        var fm = Fight_Master.me;
        if (fm == null) return;
        fm.Back_Delay = true;
        StartCoroutine(Back_Delay_Ends(fm));
    }

    private static IEnumerator Back_Delay_Ends(Fight_Master fm)
    {
        yield return Wait.Seconds(0.5f);
        fm.Back_Delay = false;
    }

    /// <summary>The back key's first choice: the top popup of the stack closes (the quit prompt opens only on an empty stack).</summary>
    partial void Close_Top_Popup(ref bool closed)
    {
        Drop_Closed_Popups();
        if (popups[0] == null) return;
        Close_Popup();
        closed = true;
    }

    /// <summary>
    /// Forgets popups that were hidden by their own buttons rather than through the stack (the quit prompt's "no"),
    /// and resumes when that empties the stack, so a hidden panel never keeps the battle paused.
    /// </summary>
    public void Drop_Closed_Popups()
    {
        if (QUIT_Panel != null && QUIT_Panel.activeInHierarchy && Array.IndexOf(popups, QUIT_Panel) < 0 && popups[0] == null) Popup(QUIT_Panel);
        bool any = false, dropped = false;
        for (int i = 0; i < popups.Length; i++)
        {
            if (popups[i] == null) continue;
            if (!popups[i]!.activeSelf) { popups[i] = null; dropped = true; }
            else any = true;
        }
        if (!dropped) return;
        // Keep the filled slots packed from 0 upward.
        var kept = popups.Where(p => p != null).ToArray();
        Array.Clear(popups);
        kept.CopyTo(popups, 0);
        if (!any) Resume_After_Popups();
    }

    public void TAP(int Selected_Tap)
    {
        foreach (var t in Main_taps) if (t != null) t.color = Tab_Grey;
        if (Selected_Tap < 0 || Selected_Tap >= Main_taps.Length || Main_taps[Selected_Tap] == null) return;
        Main_taps[Selected_Tap]!.color = Color.White;
        if (SelectedTap_Icon == null) return;
        // The marker sits under the selected tab (both hang from the tab bar).
        SelectedTap_Icon.transform.localPosition = Main_taps[Selected_Tap]!.transform.localPosition + Tab_Marker_Offset;
        SelectedTap_Icon.SetActive(true);
    }
}
