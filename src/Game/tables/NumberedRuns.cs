/*
 * Turns a row's numbered columns into a typed list: Collect gathers the filled columns' texts in a
 * per-thread scratch list, and each public method converts them into a new list the caller owns.
 * Reading ends at the first missing or empty column, so "5", "", "7" gives only 5.
 */
using System.Xml;

namespace Game.Tables;

/// <summary>The values of the columns of a numbered run (see <see cref="NumberedColumns"/>), in number order.</summary>
public static class NumberedRuns
{
    // The texts of the row being read; each result is then made at its final size.
    [ThreadStatic] private static List<string>? scratch;

    public static List<int> Ints(XmlNode row, string format, int max)
    {
        List<string> texts = Collect(row, format, max, out string[] names);
        var values = new List<int>(texts.Count);
        // The cast drops the fraction towards zero, so a parsed 2.9 is stored as 2.
        for (int i = 0; i < texts.Count; i++) values.Add((int)GameUtil.ParseDouble(texts[i], names[i]));
        texts.Clear();
        return values;
    }

    public static List<double> Doubles(XmlNode row, string format, int max)
    {
        List<string> texts = Collect(row, format, max, out string[] names);
        var values = new List<double>(texts.Count);
        for (int i = 0; i < texts.Count; i++) values.Add(GameUtil.ParseDouble(texts[i], names[i]));
        texts.Clear();
        return values;
    }

    public static List<float> Floats(XmlNode row, string format, int max)
    {
        List<string> texts = Collect(row, format, max, out string[] names);
        var values = new List<float>(texts.Count);
        for (int i = 0; i < texts.Count; i++) values.Add((float)GameUtil.ParseDouble(texts[i], names[i]));
        texts.Clear();
        return values;
    }

    public static List<string> Strings(XmlNode row, string format, int max)
    {
        List<string> texts = Collect(row, format, max, out _);
        // Copied, because the next call on this thread refills the scratch list.
        var values = new List<string>(texts);
        texts.Clear();
        return values;
    }

    private static List<string> Collect(XmlNode row, string format, int max, out string[] names)
    {
        List<string> texts = scratch ??= new List<string>();
        // Clears again here, since an exception during conversion skips the caller's own Clear.
        texts.Clear();
        // The names array is shared between calls and holds all max names, so loops run to
        // texts.Count.
        names = NumberedColumns.Texts(row, format, max, texts);
        return texts;
    }
}
