namespace AssetGen.Atlases;

/// <summary>A sprite's place on the page.</summary>
internal readonly record struct Placement(AtlasSprite Sprite, int X, int Y);

/// <summary>
/// The placed sprites and the page size they need: the width a power of two, the height the rows the shelves
/// use rounded up to a multiple of <see cref="AtlasPacker.RowMultiple"/>.
/// </summary>
internal sealed record PackedPage(int Width, int Height, IReadOnlyList<Placement> Placements);

/// <summary>
/// Shelf packing: sprites sorted tallest first (then by name, so the layout never depends on list order
/// ties) fill rows left to right. A gap of <see cref="Padding"/> pixels keeps filtering from bleeding
/// neighbours into each other.
/// </summary>
internal static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSide = 4096;
    public const int RowMultiple = 4;

    public static PackedPage Pack(IReadOnlyList<AtlasSprite> sprites)
    {
        if (sprites.Count == 0) throw new ArgumentException("an atlas needs at least one sprite", nameof(sprites));
        AtlasSprite? tooWide = sprites.FirstOrDefault(s => s.Width <= 0 || s.Height <= 0 || s.Width + 2 * Padding > MaxSide);
        if (tooWide is not null) throw new ArgumentException($"sprite {tooWide.Name} is {tooWide.Width} x {tooWide.Height}, which no page holds", nameof(sprites));

        var ordered = sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        PackedPage? best = null;
        // Of the page widths that fit, keep the smallest page; on a tie the squarer one, which comes first.
        for (int width = NextPowerOfTwo(ordered.Max(s => s.Width) + 2 * Padding); width <= MaxSide; width *= 2)
        {
            List<Placement> placements = Shelve(ordered, width, out int used);
            int height = RoundUp(used, RowMultiple);
            if (height > MaxSide) continue;
            var page = new PackedPage(width, height, placements);
            if (best is null || Area(page) < Area(best) || (Area(page) == Area(best) && Skew(page) < Skew(best))) best = page;
        }
        return best ?? throw new ArgumentException($"the sprites do not fit on a {MaxSide} x {MaxSide} page", nameof(sprites));
    }

    private static List<Placement> Shelve(List<AtlasSprite> ordered, int width, out int height)
    {
        var placements = new List<Placement>(ordered.Count);
        int x = Padding, y = Padding, shelf = 0;
        foreach (AtlasSprite sprite in ordered)
        {
            if (x + sprite.Width + Padding > width)
            {
                y += shelf + Padding;
                x = Padding;
                shelf = 0;
            }
            placements.Add(new Placement(sprite, x, y));
            x += sprite.Width + Padding;
            shelf = Math.Max(shelf, sprite.Height);
        }
        height = y + shelf + Padding;
        return placements;
    }

    private static long Area(PackedPage page) => (long)page.Width * page.Height;

    private static double Skew(PackedPage page) => Math.Max(page.Width, page.Height) / (double)Math.Min(page.Width, page.Height);

    private static int RoundUp(int value, int multiple) => (value + multiple - 1) / multiple * multiple;

    private static int NextPowerOfTwo(int value)
    {
        int result = 1;
        while (result < value) result *= 2;
        return result;
    }
}
