namespace PortalSiege.Game;

/// <summary>The parts the player owns of one portal colour.</summary>
public sealed class PORTAL_Parts
{
    public const int PartCount = 10;

    /// <summary>Number of complete sets (the smallest part count), recomputed with the bonuses.</summary>
    public int BEST_LEVEL;
    public int[] PORTAL_Parts_count = new int[PartCount];
}
