using System.Text;

namespace LocalServer.Storage;

/// <summary>The client's transaction log lines: bounded in length and in count, control characters escaped.</summary>
internal sealed class ClientLogStore(ServerDatabase database, int maxLines = ClientLogStore.DefaultMaxLines)
{
    public const int DefaultMaxLines = 10_000;
    public const int MaxTextLength = 1_000;

    public void Append(long userNo, DateTime now, int logType, string? text, long value1, long value2, long value3, long value4, long value5)
    {
        database.Execute(
            "INSERT INTO client_logs (user_no, logged, log_type, text, value1, value2, value3, value4, value5) "
            + "VALUES ($user, $logged, $type, $text, $v1, $v2, $v3, $v4, $v5)",
            ("$user", userNo), ("$logged", now.Ticks), ("$type", logType), ("$text", Escape(text ?? "")),
            ("$v1", value1), ("$v2", value2), ("$v3", value3), ("$v4", value4), ("$v5", value5));
        database.KeepNewest("client_logs", maxLines);
    }

    /// <summary>Cuts the line to its cap and writes control characters as \uXXXX, so a line stays one line.</summary>
    internal static string Escape(string text)
    {
        string cut = text.Length > MaxTextLength ? text[..MaxTextLength] : text;
        var escaped = new StringBuilder(cut.Length);
        foreach (char c in cut)
        {
            if (char.IsControl(c) || c == '\\')
                escaped.Append(c == '\\' ? "\\\\" : $"\\u{(int)c:x4}");
            else
                escaped.Append(c);
        }
        return escaped.ToString();
    }
}
