using System.Globalization;
using System.Xml;

namespace LocalServer.Tables;

/// <summary>One row of a table: its columns by element name, as text. Missing or unreadable values read as 0.</summary>
internal sealed class TableRow
{
    private readonly TableColumns columns;
    private readonly string?[] values;

    private TableRow(TableColumns columns, string?[] values)
    {
        this.columns = columns;
        this.values = values;
    }

    /// <summary>
    /// The rows of a table's items. The rows share one list of column names and one copy of each repeated value, so
    /// a table of thousands of rows holds an array of texts per row rather than a dictionary. The first element of a
    /// name in a row gives its value.
    /// </summary>
    public static List<TableRow> ReadAll(XmlNodeList items)
    {
        var columns = new TableColumns();
        var pool = new Dictionary<string, string>(StringComparer.Ordinal);
        var rows = new List<TableRow>(items.Count);
        var row = new List<string?>();
        foreach (XmlNode item in items)
        {
            row.Clear();
            foreach (XmlNode child in item.ChildNodes)
            {
                if (child is not XmlElement element) continue;
                int index = columns.Add(element.Name);
                while (row.Count <= index) row.Add(null);
                if (row[index] is not null) continue;
                string value = element.InnerText.Trim();
                if (!pool.TryGetValue(value, out string? shared)) pool.Add(value, shared = value);
                row[index] = shared;
            }
            rows.Add(new TableRow(columns, row.ToArray()));
        }
        return rows;
    }

    public string Text(string column) =>
        columns.IndexOf(column) is int index && index >= 0 && index < values.Length ? values[index] ?? "" : "";

    public double Number(string column) =>
        double.TryParse(Text(column), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double value)
        && double.IsFinite(value) ? value : 0;

    public int Integer(string column) => (int)Math.Clamp(Number(column), int.MinValue, int.MaxValue);

    public TEnum Enum<TEnum>(string column) where TEnum : struct, Enum =>
        System.Enum.TryParse(Text(column), ignoreCase: false, out TEnum value) && System.Enum.IsDefined(value) ? value : default;

    /// <summary>The column names of one table, each with its place in the rows' value arrays.</summary>
    private sealed class TableColumns
    {
        private readonly Dictionary<string, int> places = new(StringComparer.Ordinal);

        public int Add(string name)
        {
            if (!places.TryGetValue(name, out int place)) places.Add(name, place = places.Count);
            return place;
        }

        public int IndexOf(string name) => places.GetValueOrDefault(name, -1);
    }
}
