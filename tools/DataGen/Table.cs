/*
 * Collects rows as text and renders them as one XML document. A builder creates a Table and calls
 * Row once per item, in the order the items are to appear; DataSet then calls ToXml. Values become
 * strings when they are added, so later reads see the same text that is written.
 */
using System.Globalization;
using System.Text;
using System.Xml;

namespace DataGen;

/// <summary>One table document: rows of named columns under root/item, the version in the first row.</summary>
public sealed class Table
{
    /// <summary>
    /// Pairs in a list keep the column order and let rows have different columns; a name given
    /// twice in a row is written twice.
    /// </summary>
    private readonly List<List<(string Column, string Value)>> rows = new();

    public Table(string assetName, int version)
    {
        AssetName = assetName;
        Version = version;
    }

    /// <summary>The asset key without the "Data/" folder, such as "level_exp2".</summary>
    public string AssetName { get; }

    /// <summary>
    /// Written only inside the first item, so a table without rows carries no version.
    /// </summary>
    public int Version { get; }

    public int RowCount => rows.Count;

    /// <summary>The values of one column, row by row, for the rows that have it.</summary>
    public IEnumerable<string> Values(string column) =>
        rows.SelectMany(row => row).Where(cell => cell.Column == column).Select(cell => cell.Value);

    /// <summary>
    /// Returns the table itself so calls can be chained. A null value throws in Format; pass an
    /// empty string or leave the column out.
    /// </summary>
    public Table Row(params (string Column, object Value)[] columns)
    {
        var row = new List<(string, string)>(columns.Length);
        foreach ((string column, object value) in columns) row.Add((column, Format(value)));
        rows.Add(row);
        return this;
    }

    public string ToXml()
    {
        var settings = new XmlWriterSettings
        {
            OmitXmlDeclaration = true,
            Encoding = new UTF8Encoding(false),
            NewLineChars = "\n",
            Indent = false,
        };
        var text = new StringBuilder();
        // The writer buffers, so it must be disposed before the text is read below.
        using (var writer = XmlWriter.Create(new StringWriter(text), settings))
        {
            writer.WriteStartElement("root");
            for (int i = 0; i < rows.Count; i++)
            {
                // Indentation is off, so this break puts each item on a line of its own.
                writer.WriteWhitespace("\n  ");
                writer.WriteStartElement("item");
                if (i == 0) writer.WriteElementString("version", Format(Version));
                foreach ((string column, string value) in rows[i]) writer.WriteElementString(column, value);
                writer.WriteEndElement();
            }
            writer.WriteWhitespace("\n");
            writer.WriteEndElement();
        }
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 is "1.5" on any machine; enums come
    /// out as their names.
    /// </summary>
    private static string Format(object value) => value switch
    {
        string s => s,
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
