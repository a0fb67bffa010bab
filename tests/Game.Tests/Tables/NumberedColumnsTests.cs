using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using Game.Tables;

namespace Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed partial class NumberedColumnsTests
{
    /// <summary>What a run reads by its definition: columns 1, 2, ... by their formatted names, up to the first missing or empty one.</summary>
    private static List<string> ByName(XmlNode row, string format, int max)
    {
        var texts = new List<string>();
        for (int n = 1; n <= max; n++)
        {
            string text = GameUtil.GetString(row, string.Format(CultureInfo.InvariantCulture, format, n));
            if (text.Length == 0) break;
            texts.Add(text);
        }
        return texts;
    }

    private static XmlElement RowOf(string columns) => TableXml.Rows(TableXml.Parse($"<root><item>{columns}</item></root>"))[0];

    [Theory]
    // a leading zero, a zero, no digits or more after them do not name a column of the run
    [InlineData("<e_01>x</e_01><e_0>x</e_0><e_>x</e_><e_1a>x</e_1a><e_1.5>x</e_1.5>", "e_{0}", 3, new string[0])]
    [InlineData("<e_1>a</e_1><e_2>b</e_2><e_3>c</e_3><e_4>d</e_4>", "e_{0}", 3, new[] { "a", "b", "c" })]
    [InlineData("<e_1>a</e_1><e_2>b</e_2><e_3>c</e_3>", "e_{0}", 2, new[] { "a", "b" })]
    [InlineData("<e_1>a</e_1><e_2></e_2><e_3>c</e_3>", "e_{0}", 3, new[] { "a" })]
    // a number too long for any run, and columns out of order
    [InlineData("<e_99999999999>x</e_99999999999><e_2>b</e_2><e_1>a</e_1>", "e_{0}", 5, new[] { "a", "b" })]
    // the suffix must follow the number and the prefix lead it
    [InlineData("<grade_1_min>1</grade_1_min><grade_2_max>2</grade_2_max><xgrade_2_min>3</xgrade_2_min>", "grade_{0}_min", 4, new[] { "1" })]
    [InlineData("<grade_1_min>1</grade_1_min><grade_2_min>2</grade_2_min><grade_2_min>later</grade_2_min>", "grade_{0}_min", 4, new[] { "1", "2" })]
    // a format without a number names one column for every number
    [InlineData("<same>s</same>", "same", 3, new[] { "s", "s", "s" })]
    [InlineData("<e_1>a</e_1>", "e_{0}", 0, new string[0])]
    public void ARunReadsTheColumnsItsFormatNames(string columns, string format, int max, string[] expected)
    {
        XmlElement row = RowOf(columns);

        Assert.Equal(expected, NumberedRuns.Strings(row, format, max));
        Assert.Equal(ByName(row, format, max), NumberedRuns.Strings(row, format, max));
        Assert.Equal(expected.Length, NumberedColumns.Present(row, format, max).Count());
    }

    [Fact]
    public void EveryNumberedColumnOfTheBuiltInTablesReadsAsByItsName()
    {
        int runs = 0;
        foreach (string path in Directory.GetFiles(BuiltInTables.DataFolder, "*.xml"))
        {
            foreach (XmlElement row in TableXml.Rows(TableXml.Parse(File.ReadAllText(path))))
            {
                foreach (string format in RowFormats(row))
                {
                    foreach (int max in (int[])[1, 3, 60])
                    {
                        Assert.True(ByName(row, format, max).SequenceEqual(NumberedRuns.Strings(row, format, max)),
                            $"{Path.GetFileName(path)}: run {format} up to {max}");
                        runs++;
                    }
                }
            }
        }
        Assert.True(runs > 1000, $"only {runs} runs were compared");
    }

    // Each column name with a number in it gives the run it belongs to: "grade_3_min" gives "grade_{0}_min".
    private static IEnumerable<string> RowFormats(XmlElement row) =>
        row.ChildNodes.OfType<XmlElement>()
            .Select(column => Number().Match(column.Name))
            .Where(match => match.Success)
            .Select(match => match.Result("$`") + "{0}" + match.Result("$'"))
            .Distinct();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();
}
