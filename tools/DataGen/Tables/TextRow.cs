namespace DataGen.Tables;

/// <summary>One text row: the alias and its English text (a new row may carry its Korean until the translations hold it); every other language comes from the translations.</summary>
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

    /// <summary>A text document in the layout the text tables and the client text assets share, with every translation written for its aliases.</summary>
    public static Table Write(string assetName, IEnumerable<TextRow> texts, int version = 1)
    {
        var table = new Table(assetName, version);
        var columns = new List<(string Column, object Value)>(2 + TextTranslations.AddedColumns.Length);
        foreach (TextRow text in texts)
        {
            columns.Clear();
            columns.Add(("alias", text.Alias));
            if ((TextTranslations.Find("ko", text.Alias) ?? text.Ko) is { } korean) columns.Add(("ko", korean));
            columns.Add(("en", text.En));
            foreach (string column in TextTranslations.AddedColumns)
            {
                if (TextTranslations.Find(column, text.Alias) is { } translated) columns.Add((column, translated));
            }
            table.Row([.. columns]);
        }
        return table;
    }
}
