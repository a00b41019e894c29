using System.Collections;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The paid escape through the drop port: the field is blown away and the same level starts again,
/// and the store-review question after a dungeon.</summary>
public partial class Fight_Master
{
    /// <summary>The drop-port animation; its events blow the field away and then call <see cref="NEW_Start_by_d"/>.</summary>
    public GameObject? Drop_Port_anim;

    /// <summary>Starts the drop-port restart once (a second press while the field is ending does nothing).</summary>
    public void Dropport_Animation_DO()
    {
        if (GS == GameState.End) return;
        GS = GameState.End;
        Misile_Clear();
        Battle_Links.Player_Show(false);
        Drop_Port_anim?.SetActive(true);
        Battle_Links.MainIcon_Slide(-330);
        if (BOSS_FIGHT)
        {
            BOSS_FIGHT = false;
            Now_Data.me!.BOSS_Failed = true;
        }
        Restore_Time_Scale();
        Battle_Links.Dropport_Animation();
    }

    /// <summary>The end of the drop-port animation: the restart sequence.</summary>
    public void NEW_Start_by_d() => StartCoroutine(NEW_START_by_Drop_Port());

    private IEnumerator NEW_START_by_Drop_Port()
    {
        Battle_Links.Fade("Dropport_FADE", true);
        yield return Wait.Seconds(0.5f);
        Drop_Port_anim?.SetActive(false);
        Restore_Time_Scale();
        if (Now_Data.me!.BOSS_Failed) BOSS_BTN?.SetActive(true);
        Stage_Close();
        yield return Wait.Seconds(1.5f);
        Battle_Links.MainIcon_Slide(54);
        foreach (var splash in OBJ_Pool.me!.Player_DeadSpill) splash.SetActive(false);
        All_setting();
        Battle_Links.Fade("Dropport_FADE", false);
        Battle_Links.Fade("FadeIN", false);
        stage_Background[0]?.SetActive(true);
        Wave_Start(false);
        yield return Wait.Seconds(0.1f);
        GS = GameState.Play;
        Battle_Links.Good_MSG(Battle_Links.Text("GET_GAS_BY_DROPPORT"));
    }

    /// <summary>Asks for a store review half a second after the dungeon result closes.</summary>
    public void REVIEW_CHECK() => StartCoroutine(Review_After_Wait());

    private static IEnumerator Review_After_Wait()
    {
        yield return Wait.Seconds(0.5f);
        SoundManager.me?.Portal_Die();
        Battle_Links.Review_Ask();
    }
}
