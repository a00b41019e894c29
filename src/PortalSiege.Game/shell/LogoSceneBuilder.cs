/*
 * Creates the start-up logo under one canvas as two siblings: the visible content and a
 * full-screen fade that starts inactive. Build only makes the objects and hands both to a
 * Scene_Change, which loads the main scene and later swaps the content for the fade. They must
 * stay siblings, since hiding the content must not hide the fade with it.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>
/// Builds "LOGO": the studio's mark on a dark backdrop and its controller, which loads the main scene beneath it
/// after 0.2 s and, once asked, fades the logo away.
/// </summary>
public static class LogoSceneBuilder
{
    public const int Canvas_Order = 1000;
    public const string Studio_Name = "SIEGEWORKS";

    public static void Build(Scene scene)
    {
        var canvas = Shell_UI.Canvas("LOGO_Canvas", Canvas_Order);
        var root = Shell_UI.Group("Scene_Change", canvas.transform);

        var origin = Shell_UI.Group("Origin", root.transform);
        Shell_UI.Cover("Backdrop", origin.transform, new Color(0.06f, 0.07f, 0.11f), true);
        var mark = Shell_UI.Sprite("Mark", origin.transform, "portal_0", new Vector3(0, 60, 0), new Vector2(186, 227));
        var anim = mark.gameObject.AddComponent<SpriteAnimation>();
        anim.frames = new[] { "portal_0", "portal_1", "portal_2", "portal_3" };
        anim.fps = 8f;
        anim.unscaled = true;
        Shell_UI.Text("Studio", origin.transform, Studio_Name, new Vector3(0, -120, 0), 84, new Color(0.92f, 0.94f, 1f));
        Shell_UI.Localized("Presents", origin.transform, "SHELL_PRESENTS", "presents", new Vector3(0, -200, 0), 36, new Color(0.6f, 0.66f, 0.8f), outline: false);

        var fade = Shell_UI.Cover("Fade", root.transform, new Color(0.06f, 0.07f, 0.11f), true);
        var f = fade.gameObject.AddComponent<Shell_Fade>();
        // Shell_Fade runs from alpha 1 to 0 by default, and 0.9 s fits inside the 1 s that
        // REAL_EXIT waits before it hides the whole group.
        f.duration = 0.9f;
        fade.gameObject.SetActive(false);

        var change = root.AddComponent<Scene_Change>();
        change.Origin = origin;
        change.Fade = fade.gameObject;
    }
}
