using System.Text;
using System.Xml;
using Game.Tables;

namespace Game.Tests.Tables;

/// <summary>Small table documents written in code.</summary>
internal static class TableFixtures
{
    /// <summary>A document of rows; each row is (column, text) pairs, a null text leaves the column out.</summary>
    public static XmlDocument Doc(int version, params (string Column, string? Text)[][] rows) =>
        TableXml.Parse(Xml(version, rows));

    public static string Xml(int version, params (string Column, string? Text)[][] rows)
    {
        var text = new StringBuilder("<root>");
        for (int i = 0; i < rows.Length; i++)
        {
            text.Append("<item>");
            if (i == 0) text.Append("<version>").Append(version).Append("</version>");
            foreach ((string column, string? value) in rows[i])
            {
                if (value is not null) text.Append('<').Append(column).Append('>').Append(value).Append("</").Append(column).Append('>');
            }
            text.Append("</item>");
        }
        return text.Append("</root>").ToString();
    }

    public static (string, string?)[] Row(params (string, string?)[] columns) => columns;

    /// <summary>One row holding one column, or none when <paramref name="text"/> is null.</summary>
    public static XmlElement Cell(string column, string? text) =>
        TableXml.Rows(Doc(1, Row((column, text))))[0];
}
