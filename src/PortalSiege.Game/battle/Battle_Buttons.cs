using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>The field's own two buttons, under the stage label: the boss button of a failed boss level
/// (`Boss_Again`) and the give-up button of a special boss fight (`Giveup`). Never shown together.</summary>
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
    }
}
