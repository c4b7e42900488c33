namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Packs rectangles into a page in shelves: rows whose height is set by their first occupant. Heights are rounded
/// up a little so pictures of similar size share a shelf.
/// </summary>
sealed class ShelfPacker(int width, int height)
{
    struct Shelf
    {
        public int Y, Height, X;
    }

    readonly List<Shelf> shelves = [];
    int top;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > Width || h > Height) return false;
        int best = -1, bestWaste = int.MaxValue;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            if (s.Height < h || s.X + w > Width) continue;
            int waste = s.Height - h;
            // A tall shelf wastes its height on a short picture; leave those for tall ones when another fits.
            if (waste < bestWaste && waste <= Math.Max(8, h / 2))
            {
                best = i;
                bestWaste = waste;
            }
        }
        if (best < 0)
        {
            int shelfHeight = Math.Min(Height, (h + 7) & ~7);
            if (top + shelfHeight > Height) return false;
            shelves.Add(new Shelf { Y = top, Height = shelfHeight });
            top += shelfHeight;
            best = shelves.Count - 1;
        }
        var shelf = shelves[best];
        x = shelf.X;
        y = shelf.Y;
        shelf.X += w;
        shelves[best] = shelf;
        return true;
    }

    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }
}
