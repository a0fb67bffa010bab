using System.Globalization;
using System.Xml;

namespace LocalServer.Tables;

/// <summary>One row of a table: its columns by element name, as text. Missing or unreadable values read as 0.</summary>
internal sealed class TableRow(IReadOnlyDictionary<string, string> columns)
{
    public static TableRow Of(XmlNode item) =>
        new(item.ChildNodes.OfType<XmlElement>()
            .GroupBy(element => element.Name)
            .ToDictionary(group => group.Key, group => group.First().InnerText.Trim()));

    public string Text(string column) => columns.GetValueOrDefault(column, "");

    public double Number(string column) =>
        double.TryParse(Text(column), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double value)
        && double.IsFinite(value) ? value : 0;

    public int Integer(string column) => (int)Math.Clamp(Number(column), int.MinValue, int.MaxValue);

    public TEnum Enum<TEnum>(string column) where TEnum : struct, Enum =>
        System.Enum.TryParse(Text(column), ignoreCase: false, out TEnum value) && System.Enum.IsDefined(value) ? value : default;
}
