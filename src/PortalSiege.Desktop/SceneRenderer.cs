using PortalSiege.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace PortalSiege.Desktop;

public sealed class SceneRenderer
{
    private readonly SpriteAtlas sprites;
    private readonly FontBank fonts;

    public SceneRenderer(SpriteAtlas sprites, FontBank fonts)
    {
        this.sprites = sprites;
        this.fonts = fonts;
    }

    public void Draw(GameWorld world, in CanvasViewport viewport)
    {
        Raylib.ClearBackground(new Color(20, 24, 36, 255));
        float x = viewport.left + 40, y = viewport.top + 40;
        DrawText("PortalSiege 한국어 日本語 简体 繁體 Ñandú ÉÀÜß", x, y, 48);
    }

    private void DrawText(string text, float x, float y, float size)
    {
        var face = fonts.For(size);
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (fonts.TryGlyph(face, cp, out int g)) fonts.DrawGlyph(face, g, new System.Numerics.Vector2(x, y), size, Color.White);
            x += fonts.Advance(face, cp, size);
        }
    }
}
