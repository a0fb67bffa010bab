/*
 * Pins down the conversions that the table readers rely on: cell text to numbers, flags, enums and
 * strings, the compressed form of a table, random ranges, and XML parsing. Cell builds a row with
 * one column, so each conversion is tried alone. Missing or empty cells fall back to a default,
 * while text that cannot be converted throws, so a bad cell stops the read.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class GameUtilTests
{
    [Theory]
    [InlineData("3.7", 3)]
    [InlineData("-3.7", -3)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("1,500", 1500)]
    [InlineData("1e3", 1000)]
    [InlineData(" 42 ", 42)]
    [InlineData("+7", 7)]
    public void IntegerColumnsTruncateTheInvariantNumber(string? text, int expected)
    {
        // The text is read as a general number and then cut toward zero, so -3.7 gives -3 and not
        // -4. A comma is skipped as a group sign, and an exponent is accepted.
        Assert.Equal(expected, GameUtil.GetInt(Cell("n", text), "n"));
        Assert.Equal(expected, GameUtil.GetLong(Cell("n", text), "n"));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("007")]
    [InlineData("999999999999999")]
    [InlineData("1000000000000000")]
    [InlineData("12345678901234567890")]
    [InlineData("-0")]
    [InlineData("-12")]
    public void WholeNumbersReadExactlyAsTheGeneralNumberRule(string text)
    {
        double expected = double.Parse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);

        // Bits are compared because 0 and -0 are equal as doubles and a lost sign would go
        // unnoticed. The inputs include 15 and 16 digits and a number too large for a long, where
        // a whole-number shortcut could go wrong.
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected), BitConverter.DoubleToInt64Bits(GameUtil.GetDouble(Cell("n", text), "n")));
    }

    [Fact]
    public void DoubleUsesThePointWhateverTheCurrentCulture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // German uses the comma for decimals and the point for groups, so a parse with the current
        // culture would read 2.5 as 25. The finally block restores the thread's culture for later
        // tests.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(2.5, GameUtil.GetDouble(Cell("n", "2.5"), "n"));
            Assert.Equal(2.5f, GameUtil.GetFloat(Cell("n", "2.5"), "n"));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Blanks alone are an error, although an empty cell reads as 0 and blanks around a number are
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("   ")]
    [InlineData("1.2.3")]
    public void TextThatIsNotANumberFails(string text) =>
        Assert.Throws<FormatException>(() => GameUtil.GetInt(Cell("n", text), "n"));

    /// <summary>
    /// 70000 - 65536 = 4464: the value wraps without an exception.
    /// </summary>
    [Fact]
    public void ShortKeepsTheLow16Bits() => Assert.Equal((short)4464, GameUtil.GetShort(Cell("n", "70000"), "n"));

    [Theory]
    [InlineData("y", true)]
    [InlineData("Y", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void BoolIsTrueOnlyForLowerCaseY(string? text, bool expected) =>
        Assert.Equal(expected, GameUtil.GetBool(Cell("flag", text), "flag"));

    [Theory]
    [InlineData("GOLD", ItemType.GOLD)]
    [InlineData("2", ItemType.DIAMOND)]
    [InlineData("", ItemType.NONE)]
    [InlineData(null, ItemType.NONE)]
    public void EnumReadsMemberNamesAndNumbers(string? text, ItemType expected) =>
        Assert.Equal(expected, GameUtil.GetEnum<ItemType>(Cell("type", text), "type"));

    /// <summary>
    /// Enum.Parse on its own would accept the leading blank and the comma list, so the reader has
    /// to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData(" GOLD")]
    [InlineData("GOLD,DIAMOND")]
    [InlineData("SILVER")]
    public void EnumRefusesAnythingButAnExactName(string text) =>
        Assert.Throws<FormatException>(() => GameUtil.GetEnum<ItemType>(Cell("type", text), "type"));

    [Fact]
    public void StringKeepsBlanksAndReadsTheFirstOfRepeatedColumns()
    {
        // Text keeps its surrounding blanks, and of two columns with one name the first is read. A
        // missing column gives an empty string, not null.
        var row = TableXml.Rows(TableXml.Parse("<root><item><a> x </a><a>second</a></item></root>"))[0];
        Assert.Equal(" x ", GameUtil.GetString(row, "a"));
        Assert.Equal("", GameUtil.GetString(row, "missing"));
    }

    [Fact]
    public void CompressWritesTheByteCountThenGzip()
    {
        byte[] copy = GameUtil.Compress("abc");
        // The length 3 takes four bytes, lowest first, and 1F 8B opens every gzip stream.
        Assert.Equal(new byte[] { 3, 0, 0, 0, 0x1F, 0x8B }, copy[..6]);
        Assert.Equal("abc", GameUtil.Decompress(copy));

        const string korean = "<root><item><ko>언어</ko></item></root>";
        byte[] text = GameUtil.Compress(korean);
        // The prefix counts UTF-8 bytes and not characters: each of the two Korean letters takes
        // three bytes.
        Assert.Equal(System.Text.Encoding.UTF8.GetByteCount(korean), BitConverter.ToInt32(text, 0));
        Assert.Equal(korean, GameUtil.Decompress(text));
    }

    [Fact]
    public void DecompressRefusesDamagedOrOversizedCopies()
    {
        byte[] wrongLength = GameUtil.Compress("abcd");
        // Lowers the declared length to 3 while the stream still unpacks to 4 bytes, so the two
        // disagree.
        wrongLength[0] = 3;
        Assert.Throws<InvalidDataException>(() => GameUtil.Decompress(wrongLength));

        byte[] declaredTooLong = GameUtil.Compress("abc");
        // Declares one byte more than BUFFER_SIZE over a stream of only three bytes.
        BitConverter.GetBytes(GameUtil.BUFFER_SIZE + 1).CopyTo(declaredTooLong, 0);
        Assert.Throws<InvalidDataException>(() => GameUtil.Decompress(declaredTooLong));

        // The reverse case: the declared length is just within the limit, but the stream unpacks
        // to ten bytes more.
        byte[] reallyTooLong = GameUtil.Compress(new string('x', GameUtil.BUFFER_SIZE + 10));
        BitConverter.GetBytes(GameUtil.BUFFER_SIZE).CopyTo(reallyTooLong, 0);
        Assert.Throws<InvalidDataException>(() => GameUtil.Decompress(reallyTooLong));

        // First a complete prefix followed by bytes that are not gzip, then an input too short to
        // hold the prefix. Both give the same exception type as the cases above.
        Assert.Throws<InvalidDataException>(() => GameUtil.Decompress([3, 0, 0, 0, 1, 2, 3, 4]));
        Assert.Throws<InvalidDataException>(() => GameUtil.Decompress([3, 0]));
    }

    [Fact]
    public void RandomBounds()
    {
        // Equal bounds return that bound; crossed bounds return 0, which need not lie near either
        // of them.
        Assert.Equal(5, GameUtil.Random(5, 5));
        Assert.Equal(0, GameUtil.Random(5, 4));
        for (int i = 0; i < 50; i++)
        {
            // The upper bound is excluded, so 0 is the only possible result. InRange accepts both
            // of its ends, hence the separate check that 3.0 does not come up.
            Assert.Equal(0, GameUtil.Random(0, 1));
            double d = GameUtil.Random(2.0, 3.0);
            Assert.InRange(d, 2.0, 3.0);
            Assert.NotEqual(3.0, d);
        }
    }

    [Fact]
    public void DocumentsWithADtdAreRefused()
    {
        const string bomb = "<?xml version=\"1.0\"?><!DOCTYPE root [<!ENTITY a \"aaaa\">]><root><item><v>&a;</v></item></root>";
        Assert.Throws<System.Xml.XmlException>(() => TableXml.Parse(bomb));
        // A leading byte order mark is accepted, and only the item element counts as a row; other
        // is passed over.
        Assert.Single(TableXml.Rows(TableXml.Parse("\uFEFF<root><item/><other/></root>")));
    }
}
