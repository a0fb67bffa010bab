using System.Xml;

namespace GameStruct;

/// <summary>The values of the columns of a numbered run (see <see cref="NumberedColumns"/>), in number order.</summary>
public static class NumberedRuns
{
    public static List<int> Ints(XmlNode row, string format, int max)
    {
        var texts = new List<string>();
        string[] names = NumberedColumns.Texts(row, format, max, texts);
        var values = new List<int>(texts.Count);
        for (int i = 0; i < texts.Count; i++) values.Add((int)GameUtil.ParseDouble(texts[i], names[i]));
        return values;
    }

    public static List<double> Doubles(XmlNode row, string format, int max)
    {
        var texts = new List<string>();
        string[] names = NumberedColumns.Texts(row, format, max, texts);
        var values = new List<double>(texts.Count);
        for (int i = 0; i < texts.Count; i++) values.Add(GameUtil.ParseDouble(texts[i], names[i]));
        return values;
    }

    public static List<float> Floats(XmlNode row, string format, int max)
    {
        var texts = new List<string>();
        string[] names = NumberedColumns.Texts(row, format, max, texts);
        var values = new List<float>(texts.Count);
        for (int i = 0; i < texts.Count; i++) values.Add((float)GameUtil.ParseDouble(texts[i], names[i]));
        return values;
    }

    public static List<string> Strings(XmlNode row, string format, int max)
    {
        var texts = new List<string>();
        NumberedColumns.Texts(row, format, max, texts);
        return texts;
    }
}
