using System.Xml;

namespace GameStruct;

/// <summary>The values of the columns of a numbered run (see <see cref="NumberedColumns"/>), in number order.</summary>
public static class NumberedRuns
{
    public static List<int> Ints(XmlNode row, string format, int max) =>
        NumberedColumns.Present(row, format, max).Select(column => GameUtil.GetInt(row, column)).ToList();

    public static List<double> Doubles(XmlNode row, string format, int max) =>
        NumberedColumns.Present(row, format, max).Select(column => GameUtil.GetDouble(row, column)).ToList();

    public static List<string> Strings(XmlNode row, string format, int max) =>
        NumberedColumns.Present(row, format, max).Select(column => GameUtil.GetString(row, column)).ToList();
}
