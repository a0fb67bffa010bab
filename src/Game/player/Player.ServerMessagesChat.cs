using GameStruct;

namespace Game.PlayerModel;

/// <summary>The chat lists the player model keeps for the chat screen: oldest line first, newest last.</summary>
public static class ChatLines
{
    /// <summary>The most lines each list keeps after a chat message.</summary>
    public const int MaxLines = 25;

    /// <summary>After a lottery draw the public list is cut below <see cref="MaxLines"/>, to at most 24 lines.</summary>
    public const int MaxLinesAfterLotteryDraw = MaxLines - 1;

    /// <summary>Puts each public line at the end of <paramref name="publicLines"/> and each guild line at the
    /// end of <paramref name="guildLines"/>; lines of other types are dropped. Both lists are then cut.</summary>
    public static void Append(List<Chat> publicLines, List<Chat> guildLines, IEnumerable<Chat>? lines)
    {
        foreach (Chat line in lines ?? [])
        {
            if (line.Type == ChatType.CHAT) publicLines.Add(line);
            else if (line.Type == ChatType.GUILD_CHAT) guildLines.Add(line);
        }
        KeepNewest(publicLines, MaxLines);
        KeepNewest(guildLines, MaxLines);
    }

    /// <summary>Removes the oldest lines until at most <paramref name="count"/> remain.</summary>
    public static void KeepNewest(List<Chat> lines, int count)
    {
        if (lines.Count > count) lines.RemoveRange(0, lines.Count - count);
    }

    /// <summary>A line of the game's own, shown under the administrator's name.</summary>
    public static Chat SystemLine(string adminText, string content, DateTime now) => new()
    {
        UserNo = 0,
        Name = $"[{adminText}]",
        Content = content,
        ServerLevel = 0,
        ServerNo = 0,
        MilitaryRank = 0,
        StageRanking = 0,
        CostumeId = 1,
        Index = 0,
        ChatTime = now,
        Type = ChatType.CHAT,
    };

    /// <summary>The names in list order, separated by ", "; an empty name adds no separator before the next.</summary>
    public static string JoinNames(IEnumerable<string?> names)
    {
        string joined = string.Empty;
        foreach (string? name in names)
            joined = joined.Length == 0 ? name ?? string.Empty : joined + ", " + name;
        return joined;
    }
}
