using System.Xml;

namespace Game.Tables;

/// <summary>
/// Parses table documents. Downloaded tables come from the network, so documents are read with DTD
/// processing prohibited and without any resolver (no entity expansion, no outside fetches).
/// </summary>
public static class TableXml
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    public static XmlDocument Parse(string text)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        // Whitespace is kept: a column of blanks is text, not an empty column.
        var document = new XmlDocument { XmlResolver = null, PreserveWhitespace = true };
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        document.Load(reader);
        return document;
    }

    /// <summary>
    /// Reads a table's text through without building its document and answers the text of the first row's
    /// "version" column, as <see cref="Version"/> would read it from the parsed document: "" when the first row
    /// has no such column, null when there is no row. Text that does not parse throws <see cref="XmlException"/>.
    /// </summary>
    public static string? ReadVersionText(string text)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        using var reader = XmlReader.Create(new StringReader(text), Settings);
        string? version = null;
        bool inRoot = false, rowSeen = false;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.Depth == 0) inRoot = reader.Name == "root";
            else if (inRoot && reader.Depth == 1 && !rowSeen && reader.Name == "item")
            {
                rowSeen = true;
                version = reader.IsEmptyElement ? "" : FirstColumnText(reader, "version");
            }
        }
        return version;
    }

    private const int ColumnNotFound = -1, ColumnDone = -2;

    // Leaves the reader on the row's end element, having read the text of its first column named columnName
    // ("" when the row has none).
    private static string FirstColumnText(XmlReader reader, string columnName)
    {
        int rowDepth = reader.Depth, columnDepth = ColumnNotFound;
        var columnText = new System.Text.StringBuilder();
        while (reader.Read() && reader.Depth > rowDepth)
        {
            if (columnDepth >= 0)
            {
                if (reader.Depth == columnDepth && reader.NodeType == XmlNodeType.EndElement) columnDepth = ColumnDone;
                else if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace)
                    columnText.Append(reader.Value);
            }
            else if (columnDepth == ColumnNotFound && reader.NodeType == XmlNodeType.Element && reader.Depth == rowDepth + 1 && reader.Name == columnName)
            {
                columnDepth = reader.IsEmptyElement ? ColumnDone : reader.Depth;
            }
        }
        return columnText.ToString();
    }

    /// <summary>The rows of a table document ("root/item"), in document order.</summary>
    public static List<XmlElement> Rows(XmlDocument document)
    {
        XmlElement? root = document.DocumentElement;
        if (root is null || root.Name != "root") return [];
        // counted first: a table of ten thousand rows would otherwise grow its list through a dozen copies
        int count = 0;
        for (XmlNode? child = root.FirstChild; child is not null; child = child.NextSibling)
        {
            if (IsRow(child)) count++;
        }
        var rows = new List<XmlElement>(count);
        for (XmlNode? child = root.FirstChild; child is not null; child = child.NextSibling)
        {
            if (IsRow(child)) rows.Add((XmlElement)child);
        }
        return rows;
    }

    private static bool IsRow(XmlNode node) => node is XmlElement { Name: "item" };

    /// <summary>The table's version: the "version" column of the first row. A table without rows throws.</summary>
    public static int Version(List<XmlElement> rows)
    {
        if (rows.Count == 0) throw new InvalidDataException("table has no 'item' row, so it has no version");
        return GameUtil.GetInt(rows[0], "version");
    }
}
