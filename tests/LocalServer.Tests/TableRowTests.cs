/*
 * Checks how TableRow turns XML items into typed columns, including padded, repeated, missing and
 * unusable values.
 */
using System.Xml;
using LocalServer.Tables;

namespace LocalServer.Tests;

public sealed class TableRowTests
{
    [Fact]
    public void RowsReadTheirColumnsByNameTheFirstOfARepeatedOneAndNothingForAMissingOne()
    {
        var document = new XmlDocument();
        document.LoadXml("""
            <root>
              <item><data_id> 7 </data_id><grade>RARE</grade><grade>NORMAL</grade></item>
              <item><data_id>8</data_id><rate>1,250.5</rate><grade>RARE</grade></item>
              <item><rate>NaN</rate></item>
            </root>
            """);

        List<TableRow> rows = TableRow.ReadAll(document.SelectNodes("root/item")!);

        // " 7 " is trimmed to 7, RARE wins over the later NORMAL, and the absent rate reads as 0.
        Assert.Equal((7, "RARE", 0.0), (rows[0].Integer("data_id"), rows[0].Text("grade"), rows[0].Number("rate")));
        // The comma is a thousands separator here, so 1,250.5 gives 1250.5.
        Assert.Equal((8, "RARE", 1250.5), (rows[1].Integer("data_id"), rows[1].Text("grade"), rows[1].Number("rate")));
        // NaN reads as 0, just as a missing number does.
        Assert.Equal(("", 0, 0.0), (rows[2].Text("grade"), rows[2].Integer("data_id"), rows[2].Number("rate")));
        Assert.Equal("", rows[0].Text("unknown"));
        // a value repeated across rows is held once
        Assert.Same(rows[0].Text("grade"), rows[1].Text("grade"));
    }
}
