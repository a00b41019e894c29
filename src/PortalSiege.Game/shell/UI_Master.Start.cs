using System.Collections;
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The HUD controller: here, what it does from the start screen to the first playable stage.</summary>
public partial class UI_Master : Component
{
    public static UI_Master? me;

    public GameObject Start_Screen;
    /// <summary>Set once the start sequence reached its second step; stays set until the game quits.</summary>
    public bool Start_ING;
    public GameObject[] Cartoons = new GameObject[6];
    public GameObject FadeIN, FadeOut;
    public GameObject MainIcon_Set, Skill_Icon_Set, Top_Menu_Set;
    public GameObject QUIT_Panel;

    /// <summary>Set by the first tap that starts anything (cartoon or start sequence), so a second tap starts nothing.</summary>
    public bool Start_Requested;
    private bool realStartBegun;

    public static readonly Vector3 MainIcon_Hidden = new(-330, 200, 0), Skill_Icon_Hidden = new(0, -420, 0), Top_Menu_Hidden = new(0, 200, 0);
    public const float MainIcon_Shown_X = 54f, Skill_Icon_Shown_Y = -300f, Top_Menu_Shown_Y = 0f;

    static UI_Master() => Singletons.Register(() => me = null);

    public override void Awake()
    {
        me = this;
        // The screen never sleeps: a desktop window has no sleep timer to switch off, so registering is all there is.
        Battle_Links.Back_Key = Back_Key;
    }

    /// <summary>The back key (Escape): closes the quit confirmation, else the top popup, else opens the confirmation.</summary>
    public void Back_Key()
    {
        if (QUIT_Panel != null && QUIT_Panel.activeSelf) { Close_QUIT_Panel(); return; }
        bool closed = false;
        Close_Top_Popup(ref closed);
        if (!closed) Open_QUIT_Panel();
    }

    /// <summary>The HUD closes its topmost open popup here and sets <paramref name="closed"/>; without popups nothing happens.</summary>
    partial void Close_Top_Popup(ref bool closed);

    /// <summary>The HUD's start step: the title screen up, the three HUD groups waiting off-screen, the title music.</summary>
    public void Show_Start_Screen()
    {
        Start_Screen?.SetActive(true);
        if (MainIcon_Set != null) MainIcon_Set.transform.localPosition = MainIcon_Hidden;
        if (Skill_Icon_Set != null) Skill_Icon_Set.transform.localPosition = Skill_Icon_Hidden;
        if (Top_Menu_Set != null) Top_Menu_Set.transform.localPosition = Top_Menu_Hidden;
        SoundManager.me?.BGM_Play(0);
    }

    /// <summary>The start screen's action.</summary>
    public void Game_Start()
    {
        Log.Info("Start_ING : " + (Start_ING ? "True" : "False"));
        if (Start_ING || Start_Requested) return;
        Start_Requested = true;
        FIST_PLAY_CHECK();
    }

    public void FIST_PLAY_CHECK()
    {
        SoundManager.me?.Click();
        SoundManager.me?.Missile_Upgrade();
        var state = Now_Data.me;
        BigNum dropports = state?.ALL_DROPPORT ?? BigNum.Zero;
        int lv = state?.LV ?? 1;
        Log.Info("ALL_DROPPORT : " + BigNums.Text(dropports) + " / LV : " + Inv.S(lv));
        if (dropports < 1 && lv <= 10) StartCoroutine(Start_Cartoon());
        else REAL_START_Once();
    }

    public IEnumerator Start_Cartoon()
    {
        for (int i = 1; i < 6; i++) Cartoons[i]?.SetActive(false);
        Cartoons[0]?.SetActive(true);
        yield return Wait.Seconds(1f);
        Start_Screen?.SetActive(false);
        Cartoons[1]?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Cartoons[2]?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Cartoons[3]?.SetActive(true);
        yield return Wait.Seconds(1.5f);
        Cartoons[4]?.SetActive(true);
        Cartoons[5]?.SetActive(true);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The action offered at the end of the cartoon.</summary>
    public void GO_GAME()
    {
        SoundManager.me?.Click();
        SoundManager.me?.Missile_Upgrade();
        REAL_START_Once();
    }

    private void REAL_START_Once()
    {
        // A second tap or a double click must not run the start twice (the stage would be set up twice).
        if (realStartBegun) return;
        realStartBegun = true;
        StartCoroutine(REAL_START());
    }

    public IEnumerator REAL_START()
    {
        Reshow(FadeIN);
        yield return Wait.Seconds(0.5f);
        Start_ING = true;
        Cartoons[0]?.SetActive(false);
        Start_Screen?.SetActive(false);
        FadeIN?.SetActive(false);
        Reshow(FadeOut);
        Start_Seams.PLAY_TO_NORMAL_STAGE_Setting?.Invoke();
        Slide_HUD_In();
        yield return Wait.Seconds(0.5f);
        FadeOut?.SetActive(false);
        if (Interstitial_Condition()) Start_Seams.Show_InterstitialAds?.Invoke();
    }

    /// <summary>The untimed start: everything the start sequence does, in one step, without the fades' waits.</summary>
    public void Quick_Start()
    {
        Start_Requested = true;
        realStartBegun = true;
        Start_ING = true;
        Cartoons[0]?.SetActive(false);
        Start_Screen?.SetActive(false);
        FadeIN?.SetActive(false);
        FadeOut?.SetActive(false);
        Start_Seams.PLAY_TO_NORMAL_STAGE_Setting?.Invoke();
        Slide_HUD_In();
        if (Interstitial_Condition()) Start_Seams.Show_InterstitialAds?.Invoke();
    }

    private void Slide_HUD_In()
    {
        if (MainIcon_Set != null)
        {
            var p = MainIcon_Set.transform.localPosition;
            Tween.LocalMove(MainIcon_Set.transform, new Vector3(MainIcon_Shown_X, p.Y, p.Z), 1f);
        }
        if (Skill_Icon_Set != null)
        {
            var p = Skill_Icon_Set.transform.localPosition;
            Tween.LocalMove(Skill_Icon_Set.transform, new Vector3(p.X, Skill_Icon_Shown_Y, p.Z), 1f);
        }
        if (Top_Menu_Set != null)
        {
            var p = Top_Menu_Set.transform.localPosition;
            Tween.LocalMove(Top_Menu_Set.transform, new Vector3(p.X, Top_Menu_Shown_Y, p.Z), 1f);
        }
    }

    /// <summary>An interstitial may follow the start: never for a buyer, a player at best level 30 or below, or the paid edition.</summary>
    public static bool Interstitial_Condition()
    {
        var state = Now_Data.me;
        return state != null && state.IAIP_Items.Count == 0 && state.BEST_LV > 30 && !state.VIP_Version;
    }

    /// <summary>Opens the quit confirmation (the back key with no popup open).</summary>
    public void Open_QUIT_Panel()
    {
        SoundManager.me?.Click();
        QUIT_Panel?.SetActive(true);
    }

    /// <summary>The quit confirmation's "no".</summary>
    public void Close_QUIT_Panel()
    {
        SoundManager.me?.Cancel();
        QUIT_Panel?.SetActive(false);
    }

    /// <summary>The quit confirmation's "yes": the program around the game closes after this frame.</summary>
    public void REAL_QUIT() => HostRequests.Quit();

    private static void Reshow(GameObject? go) => go?.Reshow();
}
