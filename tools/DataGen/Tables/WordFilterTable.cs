namespace DataGen.Tables;

/// <summary>Words a chat message may not contain: a short list of made-up test words.</summary>
public static class WordFilterTable
{
    private static readonly string[] Words = ["badword", "foulword", "rudeword", "나쁜말", "욕설단어"];

    public static Table Build()
    {
        var table = new Table("insult", 1);
        foreach (string word in Words) table.Row(("korean", word));
        return table;
    }
}
