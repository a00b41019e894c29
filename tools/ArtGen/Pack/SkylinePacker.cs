/*
 * Tracks the upper outline of the filled area as segments ordered by X that together span the page
 * width. TryPlace tests a rectangle at the start of each segment and picks the lowest resulting
 * edge; Insert then updates the outline. Space covered beneath a rectangle is not reused.
 */
namespace PortalSiege.ArtGen.Pack;

/// <summary>Bottom-left skyline packing into one fixed-size page; the same input always gives the same places.</summary>
public sealed class SkylinePacker(int width, int height)
{
    readonly List<(int X, int Y, int W)> sky = [(0, 0, width)];
    public int UsedHeight { get; private set; }

    /// <summary>
    /// On failure it returns false with both outputs 0 and the outline unchanged.
    /// </summary>
    public bool TryPlace(int w, int h, out int px, out int py)
    {
        px = py = 0;
        int bestI = -1, bestTop = int.MaxValue, bestX = 0, bestY = 0;
        for (int i = 0; i < sky.Count; i++)
        {
            int x = sky[i].X;
            if (x + w > width) break;
            int y = 0, span = 0, j = i;
            // A rectangle rests on the highest segment it spans.
            while (span < w && j < sky.Count)
            {
                y = Math.Max(y, sky[j].Y);
                span += sky[j].W;
                j++;
            }
            if (span < w || y + h > height) continue;
            if (y + h < bestTop || (y + h == bestTop && x < bestX))
            {
                bestTop = y + h; bestI = i; bestX = x; bestY = y;
            }
        }
        if (bestI < 0) return false;
        px = bestX; py = bestY;
        Insert(bestI, bestX, bestY + h, w);
        UsedHeight = Math.Max(UsedHeight, bestY + h);
        return true;
    }

    void Insert(int i, int x, int y, int w)
    {
        sky.Insert(i, (x, y, w));
        for (int j = i + 1; j < sky.Count;)
        {
            var s = sky[j];
            int end = x + w;
            if (s.X >= end) break;
            // A width of 50 at x = 0 over segments 30 and 40 wide removes the first and trims the
            // second to 20, starting at 50.
            int cut = end - s.X;
            if (cut >= s.W) { sky.RemoveAt(j); continue; }
            sky[j] = (s.X + cut, s.Y, s.W - cut);
            break;
        }
        for (int j = 0; j + 1 < sky.Count;)
        {
            if (sky[j].Y == sky[j + 1].Y) { sky[j] = (sky[j].X, sky[j].Y, sky[j].W + sky[j + 1].W); sky.RemoveAt(j + 1); }
            else j++;
        }
    }
}
