using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The field's own screen pieces: two buttons under the stage label, the boss button of a failed boss level
/// (`Boss_Again`) and the give-up button of a special boss fight (`Giveup`), never shown together; and two flashes
/// that re-showing replays, the new stage's light sweep (`Speed_FadeIN`) and the shock flash (`Flash_obj`).</summary>
public static class Battle_Buttons
{
    /// <summary>Above the field's tap control, under the HUD and its popups.</summary>
    public const int Canvas_Order = 5;
    public static readonly Vector3 At = new(0, 370, 0);
    public static readonly Vector2 Size = new(420, 104);
    /// <summary>The objects keep the director's names for them.</summary>
    public const string Boss_Name = "BOSS_BTN", Giveup_Name = "Givup_BTN";

    public static void Build(Fight_Master fm)
    {
        var canvas = Shell_UI.Canvas("Battle_UI", Canvas_Order);
        var boss = Shell_UI.Localized_Button(Boss_Name, canvas.transform, "BOSS_AGAIN", "Fight the boss!", At, Size,
            () => fm.Boss_Again());
        boss.GetComponent<UISprite>()!.sprite = "Btn_UpgradeUranium";
        boss.normalSprite = boss.pressedSprite = "Btn_UpgradeUranium";
        boss.gameObject.AddComponent<Shell_Pulse>().low = 0.7f;
        boss.gameObject.SetActive(false);
        fm.BOSS_BTN = boss.gameObject;

        var giveUp = Shell_UI.Localized_Button(Giveup_Name, canvas.transform, "GIVE_UP", "Give up", At, Size,
            () => fm.Giveup());
        giveUp.gameObject.SetActive(false);
        fm.Givup_BTN = giveUp.gameObject;

        fm.Speed_FadeIN = Flash("Speed_FadeIN", canvas.transform, new Color(1f, 1f, 0.92f, 1f), 0.55f, 0.6f);
        fm.Flash_obj = Flash("Flash_obj", canvas.transform, Color.White, 0.9f, 0.3f);
    }

    /// <summary>A see-through full-screen flash that fades out each time it is shown; it never takes a tap.</summary>
    private static GameObject Flash(string name, Transform parent, Color tint, float from, float seconds)
    {
        var cover = Shell_UI.Cover(name, parent, tint, false);
        cover.depth = -10;
        var fade = cover.gameObject.AddComponent<Shell_Fade>();
        fade.from = from;
        fade.to = 0f;
        fade.duration = seconds;
        cover.alpha = 0f;
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
