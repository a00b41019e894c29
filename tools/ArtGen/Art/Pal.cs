/*
 * Holds shared colours that painters read by name, and tables meant to be read by position.
 * Changing a named colour recolours the art that refers to it, but other classes repeat some hex
 * values as literals, and those do not follow. Row order carries meaning in Theme: Monsters.Def
 * indexes it by a look's Theme number, so reordering rows recolours monsters and a number past the
 * last row throws.
 */
using PortalSiege.ArtGen.Raster;

namespace PortalSiege.ArtGen.Art;

/// <summary>The game's palette; docs/art.md lists the same values.</summary>
public static class Pal
{
    /// <summary>
    /// Sticker and both logos outline with this, so changing it alters the edge of whole sprites,
    /// not a detail.
    /// </summary>
    public static readonly Col Ink = Col.Hex("1A1426");
    public static readonly Col Blue = Col.Hex("2F7BFF");
    public static readonly Col SkyBlue = Col.Hex("8CC4FF");
    public static readonly Col Cyan = Col.Hex("3DF5FF");
    /// <summary>
    /// Icons repeats this hex in Hues and BoxCols; the orange trim of box 2 in Icons.Box depends on
    /// the match.
    /// </summary>
    public static readonly Col Yellow = Col.Hex("FFC933");
    public static readonly Col Orange = Col.Hex("FF8A1F");
    public static readonly Col Red = Col.Hex("FF4D5E");
    public static readonly Col Green = Col.Hex("4CD964");
    public static readonly Col Lime = Col.Hex("B4F03C");
    public static readonly Col Purple = Col.Hex("9B4DFF");
    public static readonly Col Magenta = Col.Hex("FF3DCB");
    public static readonly Col Steel = Col.Hex("B8C4D6");
    public static readonly Col Gun = Col.Hex("5A6380");
    public static readonly Col Dark = Col.Hex("343A52");
    public static readonly Col Skin = Col.Hex("FFD2A1");
    /// <summary>
    /// Slightly blue, and used beside Col.White, as in the chevrons of SkillGlyph.
    /// </summary>
    public static readonly Col White = Col.Hex("F4F7FF");
    public static readonly Col UiBase = Col.Hex("263250");
    public static readonly Col UiLight = Col.Hex("3A4C7A");
    public static readonly Col UiDeep = Col.Hex("151B30");

    /// <summary>Suit colours of the hired units, one per rank of nine.</summary>
    public static readonly Col[] Team =
    [
        Col.Hex("2F7BFF"), Col.Hex("3DBE6A"), Col.Hex("E8B52C"), Col.Hex("E0533D"), Col.Hex("8A5CF0"),
        Col.Hex("26C6D9"), Col.Hex("F07FB6"), Col.Hex("DDE4EE"), Col.Hex("3A3F5C"),
    ];

    /// <summary>Per field theme: body, accent, eye.</summary>
    public static readonly (Col Body, Col Accent, Col Eye)[] Theme =
    [
        (Col.Hex("7BD94B"), Col.Hex("FFD23F"), Col.Hex("FF4D6D")),
        (Col.Hex("F0A74A"), Col.Hex("8B5CF6"), Col.Hex("FFEE55")),
        (Col.Hex("8FE8FF"), Col.Hex("3D6BFF"), Col.Hex("FF5AA0")),
        (Col.Hex("FF6B3D"), Col.Hex("FFE14D"), Col.Hex("FFF6B0")),
        (Col.Hex("B36BFF"), Col.Hex("3DFFC5"), Col.Hex("FFE14D")),
        (Col.Hex("8A94B0"), Col.Hex("FF4D5E"), Col.Hex("3DF5FF")),
    ];

    /// <summary>Rarity frames from common to mythic.</summary>
    public static readonly Col[] Rarity =
    [
        Col.Hex("9AA6BF"), Col.Hex("4CD964"), Col.Hex("2FA8FF"), Col.Hex("B05CFF"), Col.Hex("FFB020"), Col.Hex("FF4D5E"),
    ];
}
