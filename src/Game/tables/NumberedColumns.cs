using System.Globalization;
using System.Xml;

namespace GameStruct;

/// <summary>
/// A repeated column named with a running number from 1 ("bg_image_1", "bg_image_2", ...): the names of
/// the columns a row fills, tried in number order up to a maximum and ending at the first one that is
/// missing or empty.
/// </summary>
public static class NumberedColumns
{
    public static IEnumerable<string> Present(XmlNode row, string format, int max)
    {
        for (int i = 1; i <= max; i++)
        {
            string column = string.Format(CultureInfo.InvariantCulture, format, i);
            if (GameUtil.GetString(row, column).Length == 0) yield break;
            yield return column;
        }
    }
}
