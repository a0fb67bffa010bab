using System.Xml;
using GameStruct;

namespace Game.Tables;

/// <summary>
/// A table read column by column: each named column becomes a list with one number per row, in row order
/// (0 where the row lacks the column or leaves it empty; the first column of a name counts). Each row is
/// walked once, and each list is made at its final size.
/// </summary>
internal static class ColumnValues
{
    public static List<double>[] Read(List<XmlElement> rows, ReadOnlySpan<string> columns)
    {
        var positions = new Dictionary<string, int>(columns.Length, StringComparer.Ordinal);
        var values = new List<double>[columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            if (!positions.TryAdd(columns[i], i)) throw new ArgumentException($"column '{columns[i]}' is named twice", nameof(columns));
            values[i] = new List<double>(rows.Count);
        }

        var cells = new XmlElement?[columns.Length];
        foreach (XmlElement row in rows)
        {
            Array.Clear(cells);
            for (XmlNode? child = row.FirstChild; child is not null; child = child.NextSibling)
            {
                if (child is XmlElement element && positions.TryGetValue(element.Name, out int position))
                {
                    cells[position] ??= element;
                }
            }
            for (int i = 0; i < cells.Length; i++)
            {
                values[i].Add(GameUtil.ParseDouble(cells[i]?.InnerText ?? "", columns[i]));
            }
        }
        return values;
    }

    /// <summary>Each ability's column: its name in lower case.</summary>
    public static string[] Named(IEnumerable<AbilityType> types) => types.Select(type => type.ToString().ToLowerInvariant()).ToArray();
}
