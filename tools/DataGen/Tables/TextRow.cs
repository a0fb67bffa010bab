namespace DataGen.Tables;

/// <summary>One text row: the alias, its English text and, where the first-run screens need it, its Korean text.</summary>
public sealed record TextRow(string Alias, string En, string? Ko = null)
{
    /// <summary>Rows written as "ALIAS|English" or "ALIAS|English|Korean", one a line; blank lines are skipped.</summary>
    public static IEnumerable<TextRow> Parse(string lines)
    {
        foreach (string line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = line.Split('|');
            if (parts.Length is < 2 or > 3) throw new FormatException($"text line \"{line}\" is not ALIAS|English[|Korean]");
            yield return new TextRow(parts[0], parts[1], parts.Length == 3 ? parts[2] : null);
        }
    }

    /// <summary>A text document in the layout the text tables and the client text assets share.</summary>
    public static Table Write(string assetName, IEnumerable<TextRow> texts)
    {
        var table = new Table(assetName, 1);
        foreach (TextRow text in texts)
        {
            if (text.Ko is null) table.Row(("alias", text.Alias), ("en", text.En));
            else table.Row(("alias", text.Alias), ("ko", text.Ko), ("en", text.En));
        }
        return table;
    }
}
