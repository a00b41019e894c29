using System.Numerics;
using Raylib_cs;

namespace PortalSiege.Desktop;

/// <summary>
/// Collects the world's draws for one frame and emits them grouped by texture. A draw joins an earlier group of
/// its texture only when it overlaps nothing drawn between that group and itself, so every pixel is blended in
/// the same order as before: the picture is unchanged, the texture switches (each one a separate GPU draw) fewer.
/// Texts queue their glyphs here too, so the damage numbers of the whole field share the font's groups.
/// </summary>
public sealed class WorldBatcher
{
    /// <summary>How many groups back a draw may look for its texture; enough for the field's mix of pages.</summary>
    private const int LookBack = 12;

    private struct Item
    {
        public Texture2D texture;
        public bool plain, glyph;
        public Rectangle src, dest;
        public Vector2 origin;
        public float rotation;
        public Color tint;
        public int next;
    }

    private struct Group
    {
        public uint texture;
        public float x0, y0, x1, y1;
        public int first, last;
    }

    // Sized for a full field with its damage numbers, so a frame does not grow them.
    private Item[] items = new Item[8192];
    private Group[] groups = new Group[512];
    private int itemCount, groupCount;

    public void Begin() => itemCount = groupCount = 0;

    /// <summary>A textured quad; <paramref name="bounds"/> must hold every pixel it can touch.</summary>
    public void Sprite(Texture2D tex, Rectangle src, Rectangle dest, Vector2 origin, float rotation, Color tint, Rectangle bounds) =>
        Add(new Item { texture = tex, src = src, dest = dest, origin = origin, rotation = rotation, tint = tint }, tex.Id, bounds);

    /// <summary>A glyph of a text: its quad is its bounds.</summary>
    public void Glyph(Texture2D tex, Rectangle src, Rectangle dest, Color tint) =>
        Add(new Item { texture = tex, glyph = true, src = src, dest = dest, tint = tint }, tex.Id,
            new Rectangle(dest.X - 1f, dest.Y - 1f, dest.Width + 2f, dest.Height + 2f));

    /// <summary>A plain rectangle (drawn with the shapes texture).</summary>
    public void Rect(Rectangle dest, Vector2 origin, float rotation, Color color, Rectangle bounds) =>
        Add(new Item { plain = true, dest = dest, origin = origin, rotation = rotation, tint = color }, Raylib.GetShapesTexture().Id, bounds);

    /// <summary>Draws everything queued so far, then starts over.</summary>
    public void Flush()
    {
        if (order.Length < itemCount) order = new int[items.Length];
        int n = Order(order);
        for (int k = 0; k < n; k++)
        {
            ref var it = ref items[order[k]];
            if (it.plain) Quad.Rect(it.dest, it.origin, it.rotation, it.tint);
            else if (it.glyph) Quad.Glyph(it.texture, it.src, it.dest, it.tint);
            else Quad.Sprite(it.texture, it.src, it.dest, it.origin, it.rotation, it.tint);
        }
        Begin();
    }

    private int[] order = new int[8192];

    /// <summary>How many draws are queued.</summary>
    public int Count => itemCount;

    /// <summary>Writes the queued draws (numbered as queued) in the order they will be drawn; gives how many.</summary>
    public int Order(int[] into)
    {
        int n = 0;
        for (int g = 0; g < groupCount; g++)
            for (int i = groups[g].first; i >= 0; i = items[i].next) into[n++] = i;
        return n;
    }

    private void Add(in Item item, uint texture, Rectangle b)
    {
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        int index = itemCount++;
        items[index] = item;
        items[index].next = -1;
        float x0 = b.X, y0 = b.Y, x1 = b.X + b.Width, y1 = b.Y + b.Height;
        for (int g = groupCount - 1; g >= 0 && g >= groupCount - LookBack; g--)
        {
            ref var grp = ref groups[g];
            if (grp.texture == texture)
            {
                items[grp.last].next = index;
                grp.last = index;
                grp.x0 = MathF.Min(grp.x0, x0); grp.y0 = MathF.Min(grp.y0, y0);
                grp.x1 = MathF.Max(grp.x1, x1); grp.y1 = MathF.Max(grp.y1, y1);
                return;
            }
            // Something of another texture drawn later lies under this quad: it must stay after that.
            if (x0 < grp.x1 && grp.x0 < x1 && y0 < grp.y1 && grp.y0 < y1) break;
        }
        if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
        groups[groupCount++] = new Group { texture = texture, x0 = x0, y0 = y0, x1 = x1, y1 = y1, first = index, last = index };
    }
}
