/*
 * Writes small XML tables, a root of item elements, into a folder. Write makes a fixed two-item
 * table with a chosen version, WriteRows builds one from given columns, and AddRows extends a file
 * that must already exist.
 */
namespace LocalServer.Tests.Support;

internal static class TableFiles
{
    /// <summary>
    /// Only the first item carries the given version; the second says 99, so reading the version
    /// from the wrong row shows up.
    /// </summary>
    public static string Text(int version) =>
        $"<root><item><version>{version}</version><id>1</id></item><item><version>99</version><id>2</id></item></root>";

    /// <summary>A table of the given rows (their column elements), version 1 in the first.</summary>
    public static void WriteRows(string folder, string name, params string[] rows)
    {
        Directory.CreateDirectory(folder);
        IEnumerable<string> items = rows.Select((row, index) => index == 0 ? $"<item><version>1</version>{row}</item>" : $"<item>{row}</item>");
        File.WriteAllText(Path.Combine(folder, name + ".xml"), $"<root>{string.Concat(items)}</root>");
    }

    /// <summary>Adds rows to a table <see cref="WriteRows"/> wrote.</summary>
    public static void AddRows(string folder, string name, params string[] rows)
    {
        string file = Path.Combine(folder, name + ".xml");
        // New items go in before the closing root tag as raw XML, unescaped.
        File.WriteAllText(file, File.ReadAllText(file).Replace("</root>", string.Concat(rows.Select(row => $"<item>{row}</item>")) + "</root>", StringComparison.Ordinal));
    }

    public static void Write(string folder, string name, int version)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".xml"), Text(version));
    }
}
