/*
 * Checks that TableXml.ReadVersionText, which works on raw text, agrees with parsing the document
 * and reading the version column of its first row. One theory compares both ways on each built-in
 * table the catalog names, and a second does so on small hand-written documents. A last test
 * covers text that breaks off after the version.
 */
using System.Xml;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables;

public sealed class TableVersionTextTests
{
    public static TheoryData<string> BuiltInAssetNames()
    {
        // Kinds for which the catalog gives a null asset name are left out, since they have no
        // document to read.
        var names = new TheoryData<string>();
        foreach (CommonDataType kind in CommonDataCatalog.LoadOrder)
        {
            if (CommonDataCatalog.BuiltInAssetName(kind) is { } name) names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(BuiltInAssetNames))]
    public void EveryBuiltInTableGivesTheVersionItsDocumentHolds(string assetName)
    {
        string text = BuiltInTables.Text(assetName)!;
        Assert.Equal(GameUtil.GetString(TableXml.Rows(TableXml.Parse(text))[0], "version"), TableXml.ReadVersionText(text));
    }

    /// <summary>
    /// A row is an item directly under root, so the item inside note is passed over, and " 3" plus
    /// CDATA "4" plus " " gives " 34 " untrimmed. A first row without its own version gives "", not
    /// the 6 of the next row; no row at all gives null.
    /// </summary>
    [Theory]
    [InlineData("<root><item><id>1</id><version>7</version><version>8</version></item><item><version>9</version></item></root>", "7")]
    [InlineData("\uFEFF<root>\n  <note><item><version>2</version></item></note>\n  <item><version> 3<![CDATA[4]]> </version></item></root>", " 34 ")]
    [InlineData("<root><item><id><version>5</version></id></item><item><version>6</version></item></root>", "")]
    [InlineData("<root><item/><item><version>6</version></item></root>", "")]
    [InlineData("<root><item><version/></item></root>", "")]
    [InlineData("<root><row><version>1</version></row></root>", null)]
    [InlineData("<table><item><version>1</version></item></table>", null)]
    public void TheFirstRowsFirstVersionColumnIsReadAsTheDocumentWouldGiveIt(string text, string? expected)
    {
        Assert.Equal(expected, TableXml.ReadVersionText(text));
        List<XmlElement> rows = TableXml.Rows(TableXml.Parse(text));
        Assert.Equal(expected, rows.Count == 0 ? null : GameUtil.GetString(rows[0], "version"));
    }

    [Fact]
    public void TextDamagedAfterTheFirstRowStillFails() =>
        Assert.Throws<XmlException>(() => TableXml.ReadVersionText("<root><item><version>1</version></item><item><id>2</i"));
}
