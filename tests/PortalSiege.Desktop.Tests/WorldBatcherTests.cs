using Raylib_cs;

namespace PortalSiege.Desktop.Tests;

public sealed class WorldBatcherTests
{
    private static readonly Texture2D PageA = new() { Id = 11 }, PageB = new() { Id = 12 };

    private static void Queue(WorldBatcher b, Texture2D page, float x) =>
        b.Sprite(page, new Rectangle(0, 0, 8, 8), new Rectangle(x, 0, 10, 10), default, 0f, Color.White, new Rectangle(x, 0, 10, 10));

    [Theory]
    // Apart: the second draw of page A joins the first, ahead of page B's.
    [InlineData(0f, 100f, 200f, "0,2,1")]
    // Page B's draw lies under the later page-A draw: that one must stay after it.
    [InlineData(0f, 100f, 105f, "0,1,2")]
    // The later page-A draw overlaps the first page-A draw only: same texture, so it may join.
    [InlineData(0f, 100f, 5f, "0,2,1")]
    public void Draws_group_by_texture_only_where_no_overlap_changes_the_blending_order(float a1, float b, float a2, string order)
    {
        var batch = new WorldBatcher();
        batch.Begin();
        Queue(batch, PageA, a1);
        Queue(batch, PageB, b);
        Queue(batch, PageA, a2);
        var into = new int[batch.Count];
        int n = batch.Order(into);
        Assert.Equal(order, string.Join(",", into.Take(n)));
    }
}
