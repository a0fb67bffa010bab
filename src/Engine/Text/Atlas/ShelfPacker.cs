namespace Engine.Text;

/// <summary>
/// Places rectangles into a fixed area shelf by shelf: a rectangle goes on the lowest-waste open shelf
/// that is tall enough, otherwise on a new shelf below the last one.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;

        int best = FindShelf(w, h, maxWaste: Math.Max(2, h / 2));
        if (best < 0 && nextShelfY + h <= Height)
        {
            shelves.Add(new Shelf(nextShelfY, h));
            nextShelfY += h;
            best = shelves.Count - 1;
        }
        if (best < 0) best = FindShelf(w, h, maxWaste: int.MaxValue);
        if (best < 0) return false;

        var shelf = shelves[best];
        x = shelf.UsedWidth;
        y = shelf.Y;
        shelves[best] = shelf with { UsedWidth = shelf.UsedWidth + w };
        return true;
    }

    private int FindShelf(int w, int h, int maxWaste)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < h || shelf.Height - h > maxWaste || shelf.UsedWidth + w > Width) continue;
            if (best < 0 || shelf.Height < shelves[best].Height) best = i;
        }
        return best;
    }

    private readonly record struct Shelf(int Y, int Height, int UsedWidth = 0);
}
