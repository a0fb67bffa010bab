/*
 * Drives account creation and login through a ScriptedClient. CreateAccount returns the Guid that
 * LogIn or LogInRefused then sends as the identifier, and User picks the account record out of the
 * notifies LogIn returns. Each step sends one request and blocks until the expected answer id
 * arrives, so a missing answer fails inside the client.
 */
using GameStruct;

namespace LocalServer.Tests.Support;

/// <summary>The steps of the login exchange that most tests share.</summary>
internal static class Login
{
    public static CreateUserReqPacket Request(string name) => new()
    {
        Name = name,
        MarketType = MarketType.MARKET_ANDROID,
        Language = Language.ENGLISH,
        CountryCode = "KR",
    };

    public static string CreateAccount(this ScriptedClient client, string name)
    {
        client.Send(PROTOCOL.CREATE_USER_REQ, Request(name));
        var created = client.Next<CreateUserSuccessResPacket>(PROTOCOL.CREATE_USER_RES);
        Assert.False(string.IsNullOrEmpty(created.Guid));
        return created.Guid!;
    }

    /// <summary>Logs in and gives every notify that came before the login answer, and the answer.</summary>
    public static (List<ScriptedClient.Received> Notifies, ConnectSuccessResPacket Answer) LogIn(this ScriptedClient client, string identifier)
    {
        client.Send(PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = identifier, Language = Language.ENGLISH });
        List<ScriptedClient.Received> messages = client.Until(PROTOCOL.CONNECT_RES);
        // Until puts the awaited message last, so of three messages the first two are notifies and
        // the third is the answer.
        return (messages[..^1], messages[^1].Body<ConnectSuccessResPacket>());
    }

    public static PACKET_RESULT LogInRefused(this ScriptedClient client, string? identifier)
    {
        client.Send(PROTOCOL.CONNECT_REQ, new ConnectReqPacket { Guid = identifier, Language = Language.ENGLISH });
        return client.Next<ConnectFailResPacket>(PROTOCOL.CONNECT_FAIL).Result;
    }

    /// <summary>
    /// Single throws unless exactly one CONNECT_USER_NOTIFY came, so a missing or doubled one fails
    /// the test here.
    /// </summary>
    public static UserProperty User(this List<ScriptedClient.Received> notifies) =>
        notifies.Single(m => m.Id == PROTOCOL.CONNECT_USER_NOTIFY).Body<ConnectUserNotifyPacket>().UserProperty!;
}
