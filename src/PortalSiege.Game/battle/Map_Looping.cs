/*
 * Enabling lays the tiles at 0 and one width, and each frame compares the parent's leftward scroll
 * with the count of widths passed.
 */
using System.Numerics;
using PortalSiege.Engine;

namespace PortalSiege.Game;

/// <summary>An endless background of two tiles under a scrolling parent: the tile left behind jumps ahead.</summary>
public sealed class Map_Looping : Component
{
    public const float Tile_Width = 57.6f;
    public Transform[] Maps = [];
    public Transform ThisTransform = null!;
    public int Count = 1;
    public int change_Target;

    public override void OnEnable()
    {
        Count = 1;
        change_Target = 0;
        if (Maps.Length < 2) return;
        Maps[0].localPosition = Vector3.Zero;
        Maps[1].localPosition = new Vector3(Tile_Width, 0, 0);
    }

    public override void Update()
    {
        if (Maps.Length < 2) return;
        while (ThisTransform.localPosition.X <= Count * -Tile_Width)
        {
            // At parent x -57.6 with Count 1, tile 0 moves to 115.2, right after tile 1; the loop
            // repeats so one long scroll step cannot leave a gap.
            Maps[change_Target].localPosition = new Vector3((Count + 1) * Tile_Width, 0, 0);
            Count += 1;
            change_Target = 1 - change_Target;
        }
    }
}
