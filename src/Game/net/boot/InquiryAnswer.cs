using System.Globalization;
using Quillon;

namespace Game.Net.Boot;

/// <summary>
/// The inquiry service's answer: "host:port", a dotted-decimal IPv4 host and a decimal port. Pieces after
/// a second colon are ignored; white space and a sign around the port are allowed.
/// </summary>
public readonly record struct InquiryAnswer(string Host, int Port)
{
    /// <summary>False for an answer without a colon, a port that is no decimal in 1 to 65535, or a host that is no IPv4 literal.</summary>
    public static bool TryParse(string? text, out InquiryAnswer answer)
    {
        answer = default;
        if (text is null) return false;
        string[] pieces = text.Split(':');
        if (pieces.Length < 2) return false;
        if (!int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int port)) return false;
        if (port is < 1 or > 65535 || !CClientSession.try_parse_ipv4(pieces[0], out _)) return false;
        answer = new InquiryAnswer(pieces[0], port);
        return true;
    }
}
