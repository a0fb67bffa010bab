/*
 * Checks the placements and page sizes of AtlasPacker.Pack, using sprites whose draw callback does
 * nothing. One theory tests the rules that hold for any set of sizes, and the other tests pin
 * exact page sizes, independence from list order and the sizes that are refused. Limits come from
 * the packer's own constants, but literal page sizes such as 16 x 12 also rest on a padding of 2
 * and a row multiple of 4, so changing either constant means working them out again.
 */
using AssetGen.Atlases;

namespace AssetGen.Tests;

public sealed class AtlasPackerTests
{
    private static AtlasSprite Box(string name, int w, int h) => new(name, w, h, _ => { });

    /// <summary>
    /// The third set is computed so that widths run within 16 to 105 and heights within 10 to 79
    /// without being random: i = 13 gives 17 x 39.
    /// </summary>
    public static TheoryData<int[][]> Sets => new()
    {
        new[] { new[] { 10, 10 } },
        new[] { new[] { 120, 80 }, new[] { 112, 112 }, new[] { 36, 36 }, new[] { 64, 32 }, new[] { 20, 48 }, new[] { 48, 24 } },
        Enumerable.Range(0, 60).Select(i => new[] { 16 + i * 7 % 90, 10 + i * 13 % 70 }).ToArray(),
        new[] { new[] { 360, 640 }, new[] { 360, 640 }, new[] { 360, 640 }, new[] { 256, 128 } },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void SpritesLieApartInsideAPageNoTallerThanTheirRows(int[][] sizes)
    {
        PackedPage page = AtlasPacker.Pack([.. sizes.Select((s, i) => Box($"s{i}", s[0], s[1]))]);

        Assert.True(IsPowerOfTwo(page.Width), $"width {page.Width}");
        // The lowest sprite edge plus the padding below it; the page may exceed this only by the
        // rounding, so 13 used rows may give 16 but not 20.
        int used = page.Placements.Max(p => p.Y + p.Sprite.Height) + AtlasPacker.Padding;
        Assert.Equal(0, page.Height % AtlasPacker.RowMultiple);
        Assert.InRange(page.Height - used, 0, AtlasPacker.RowMultiple - 1);
        Assert.Equal(sizes.Length, page.Placements.Count);
        foreach (Placement p in page.Placements)
        {
            // The far limit leaves room for the sprite and its padding: 10 px wide on a 16 px page
            // allows X from 2 to 4.
            Assert.InRange(p.X, AtlasPacker.Padding, page.Width - p.Sprite.Width - AtlasPacker.Padding);
            Assert.InRange(p.Y, AtlasPacker.Padding, page.Height - p.Sprite.Height - AtlasPacker.Padding);
        }
        foreach (Placement a in page.Placements)
            foreach (Placement b in page.Placements.Where(b => !ReferenceEquals(a.Sprite, b.Sprite)))
                Assert.False(Overlap(a, b), $"{a.Sprite.Name} and {b.Sprite.Name} are closer than the padding");
    }

    // One sprite uses its height and the padding above and below it.
    [Theory]
    [InlineData(10, 7, 16, 12)]
    [InlineData(10, 8, 16, 12)]
    [InlineData(10, 9, 16, 16)]
    [InlineData(AtlasPacker.MaxSide - 2 * AtlasPacker.Padding, 10, AtlasPacker.MaxSide, 16)]
    [InlineData(10, AtlasPacker.MaxSide - 2 * AtlasPacker.Padding, 16, AtlasPacker.MaxSide)]
    public void TheHeightIsTheUsedRowsRoundedUpToTheRowMultiple(int width, int height, int pageWidth, int pageHeight)
    {
        PackedPage page = AtlasPacker.Pack([Box("only", width, height)]);

        Assert.Equal((pageWidth, pageHeight), (page.Width, page.Height));
    }

    [Fact]
    public void TheWidthGivingTheSmallestPageIsChosen()
    {
        // Eight 60 px squares: 64 x 500 (one a row) is smaller than 128 x 252, 256 x 128 or 512 x 64.
        PackedPage page = AtlasPacker.Pack([.. Enumerable.Range(0, 8).Select(i => Box($"s{i}", 60, 60))]);

        Assert.Equal((64, 500), (page.Width, page.Height));
    }

    [Fact]
    public void TheLayoutDoesNotDependOnTheOrderOfTheList()
    {
        // a, b and e have one size, so a tie settled by list position would swap their places when
        // the list is reversed.
        AtlasSprite[] sprites = [Box("a", 40, 30), Box("b", 40, 30), Box("c", 30, 40), Box("d", 70, 20), Box("e", 40, 30)];

        PackedPage forward = AtlasPacker.Pack(sprites), backward = AtlasPacker.Pack([.. sprites.Reverse()]);

        Assert.Equal(Layout(forward), Layout(backward));
    }

    /// <summary>
    /// A side of zero, then each side one pixel longer than the largest page can hold between its
    /// paddings.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(AtlasPacker.MaxSide - 2 * AtlasPacker.Padding + 1, 10)]
    [InlineData(10, AtlasPacker.MaxSide - 2 * AtlasPacker.Padding + 1)]
    public void ASpriteNoPageHoldsIsRefused(int width, int height) =>
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([Box("big", width, height)]));

    /// <summary>
    /// 64 &amp; 63 is 0 while 60 &amp; 59 is 56; the first test keeps out 0, which would pass the
    /// second.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    /// <summary>
    /// Each box is widened by the padding, so a gap of exactly the padding passes: a 10 px sprite
    /// at X 2 allows its neighbour at 14.
    /// </summary>
    private static bool Overlap(Placement a, Placement b) =>
        a.X < b.X + b.Sprite.Width + AtlasPacker.Padding && b.X < a.X + a.Sprite.Width + AtlasPacker.Padding
        && a.Y < b.Y + b.Sprite.Height + AtlasPacker.Padding && b.Y < a.Y + a.Sprite.Height + AtlasPacker.Padding;

    /// <summary>
    /// Sorted by name, so that only positions are compared and not the order in which the packer
    /// lists them.
    /// </summary>
    private static string[] Layout(PackedPage page) =>
        [$"{page.Width}x{page.Height}", .. page.Placements.OrderBy(p => p.Sprite.Name).Select(p => $"{p.Sprite.Name}@{p.X},{p.Y}")];
}
