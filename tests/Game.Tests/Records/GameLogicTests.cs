/*
 * Checks three rules of the GameLogic singleton: the pattern for nicknames, the removal of
 * whitespace and the current promotion rank. The nickname pattern is tested both as a string and
 * by matching names against it, and the rank is worked out from achievements placed in a fresh
 * PropertyStorage.
 */
using System.Text.RegularExpressions;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Records;

public sealed class GameLogicTests
{
    [Fact]
    public void NamePatternIsThe294CharacterRule()
    {
        var pattern = GameLogic.Instance.GetNameRegexPattern();

        // The length together with both ends catches an accidental edit anywhere that adds or
        // drops a character.
        Assert.Equal(294, pattern.Length);
        Assert.StartsWith("^([a-z]|[A-Z]|[\\u1100-\\u11FF]|", pattern);
        Assert.EndsWith("|[\\u4E00-\\u9FEA]){2,8}$", pattern);
        Assert.Same(GameLogic.Instance, GameLogic.Instance);
    }

    /// <summary>
    /// A name needs two to eight characters, all from the listed ranges, so one bad character
    /// rejects it. Most rejected names are long enough and fail only by a character just outside a
    /// range.
    /// </summary>
    [Theory]
    [InlineData("a", false)]
    [InlineData("ab", true)]
    [InlineData("abcdefgh", true)]
    [InlineData("abcdefghi", false)]
    [InlineData("a@", true)]            // U+0040 lies in U+002D..U+005F
    [InlineData("a!", false)]
    [InlineData("a b", false)]
    [InlineData("-_", true)]
    [InlineData("[\\]^", true)]
    [InlineData("a`", false)]           // U+0060, just past the range
    [InlineData("a,", false)]           // U+002C, just before it
    [InlineData("a{", false)]
    [InlineData("가힣", true)]
    [InlineData("ᄀᇿ", true)]
    [InlineData("ぁゖゝゞ", true)]
    [InlineData("ァヺー", true)]
    [InlineData("ゟa", false)]
    [InlineData("ÀÖØöøÿ", true)]
    [InlineData("×a", false)]           // U+00D7 between the Latin-1 ranges
    [InlineData("a÷", false)]           // U+00F7
    [InlineData("ĀſƀɏⱠⱿ", true)]
    [InlineData("€€", true)]
    [InlineData("一龪", true)]
    [InlineData("\u9FEBa", false)]
    [InlineData("aé1Z", true)]
    public void NicknamesAreMatchedAgainstTheRule(string name, bool matches)
    {
        var pattern = GameLogic.Instance.GetNameRegexPattern();

        Assert.Equal(matches, Regex.IsMatch(name, pattern, RegexOptions.Singleline));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData(" a\tb\r\nc \u3000d", "abcd")]
    [InlineData("가 나", "가나")]
    public void WhitespaceIsRemovedAndTheRestKeptInOrder(string? name, string expected)
    {
        Assert.Equal(expected, GameLogic.Instance.RemoveWhiteSpace(name));
    }

    /// <summary>
    /// Ranks are achievements with ids from 201 upwards, and the count stops at the first one
    /// missing or unfinished: 201 and 203 give 1. It's capped at 83, so 201 to 290 gives no more
    /// than 201 to 283.
    /// </summary>
    public static TheoryData<int[], int[], int> Promotions => new()
    {
        { [], [], 0 },
        { Range(201, 210), [], 10 },
        { [201, 203], [], 1 },
        { [201, 202, 203, 204, 205], [202], 1 },
        { Range(201, 283), [], 83 },
        { Range(201, 290), [], 83 },
        { Range(201, 282), [], 82 },
    };

    [Theory]
    [MemberData(nameof(Promotions))]
    public void CurrentPromotionCountsTheFinishedRanksInARow(int[] present, int[] unfinished, int expected)
    {
        var storage = new PropertyStorage(true);
        // Finished ids get 1 when even and 2 when odd, so both non-zero values must count as
        // finished.
        foreach (var id in present)
            storage.AddAchievement(new AchievementProperty { Id = id, Finished = (byte)(unfinished.Contains(id) ? 0 : id % 2 + 1) });

        Assert.Equal(expected, GameLogic.Instance.GetCurrentPromotionId(new CommonData(), storage));
    }

    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();
}
