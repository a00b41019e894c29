/*
 * Joins the listings of the painter classes into a new list on each call, in the order written; a
 * painter missing here contributes no sprites.
 */
using PortalSiege.ArtGen.Art;

namespace PortalSiege.ArtGen;

/// <summary>Every sprite the game ships, gathered from the painters.</summary>
public static class Catalog
{
    public static List<SpriteDef> All() =>
    [
        .. Units.All(),
        .. Monsters.All(),
        .. Field.All(),
        .. Shots.All(),
        .. Backgrounds.All(),
        .. Ui.All(),
        .. Icons.All(),
        .. Logos.All(),
        .. Extras.All(),
        .. Specials.All(),
        .. Brawler.All(),
    ];
}
