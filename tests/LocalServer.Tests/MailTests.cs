/*
 * Checks that mails are filed, kept and handed out by the server's own records and not by what a
 * client claims. Clients insert a mail by request, then ask to receive its attachment, or log in
 * again and look for it in the mail notify. Gift builds a valid mail, and the refused cases are
 * mostly variations of it. The ownership test runs two sessions against one server, and its later
 * steps depend on the mail that its earlier ones inserted.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class MailTests
{
    /// <summary>
    /// The expiry counts from the moment of the call, so a gift is valid for twelve hours unless
    /// the caller says otherwise. A negative hours value gives a mail that has already expired.
    /// </summary>
    private static MailProperty Gift(long userNo = 0, double value = 100, int hours = 12) => new()
    {
        UserNo = userNo,
        Title = "daily gift",
        AttachItemType = ItemType.DIAMOND,
        AttachItemId = 0,
        Value = value,
        ExpiredTime = DateTime.Now.AddHours(hours),
    };

    [Fact]
    public async Task AnInsertedMailBelongsToTheSessionAndOnlyItsOwnerReceivesItOnce()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using ScriptedClient owner = server.Connect();
        owner.LogIn(owner.CreateAccount("Owner"));
        using ScriptedClient thief = server.Connect();
        thief.LogIn(thief.CreateAccount("Thief"));

        // the body names the other account: the server files the mail under the sender's own
        thief.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Gift(userNo: 1) });
        MailProperty stolen = thief.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!;
        // Account numbers follow the order of creation here: Owner is 1 and Thief is 2. Creating
        // them the other way round would break this check and the one for the owner.
        Assert.Equal(2, stolen.UserNo);

        owner.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Gift() });
        MailProperty mine = owner.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp!;
        Assert.Equal((1L, 100.0), (mine.UserNo, mine.Value));
        Assert.True(mine.InstanceId > 0);

        thief.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [mine] });
        // Asking for another player's mail is answered as a success with an empty list, not with a
        // failure packet.
        Assert.Empty(thief.Next<ReceiveMailItemSuccessRes>(PROTOCOL.RECEIVE_MAIL_ITEM_RES).MailPropList!);

        // the client's copy claims a bigger attachment: the answer carries the server's own copy
        var claimed = new MailProperty { InstanceId = mine.InstanceId, Value = 1e9 };
        // The same mail is named twice in one request. Only one copy may come back, with the
        // stored 100 and not the claimed 1e9.
        owner.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [claimed, claimed] });
        var received = owner.Next<ReceiveMailItemSuccessRes>(PROTOCOL.RECEIVE_MAIL_ITEM_RES).MailPropList!;
        Assert.Equal(100, Assert.Single(received)!.Value);

        owner.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [claimed] });
        Assert.Empty(owner.Next<ReceiveMailItemSuccessRes>(PROTOCOL.RECEIVE_MAIL_ITEM_RES).MailPropList!);
    }

    [Fact]
    public async Task WaitingMailsComeWithTheLogin()
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        string identifier;
        using (ScriptedClient client = server.Connect())
        {
            identifier = client.CreateAccount("Waiting");
            client.LogIn(identifier);
            client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Gift() });
            client.Next(PROTOCOL.INSERT_MAIL_RES);
        }
        // The second login must not start while the server still counts the first connection as
        // open.
        await LoginWalkTests.WaitForNoConnections(server);

        using ScriptedClient again = server.Connect();
        var mails = again.LogIn(identifier).Notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!;
        Assert.Equal("daily gift", Assert.Single(mails)!.Title);
    }

    /// <summary>
    /// The text names the case for the failure message. The amounts cover zero, negative and
    /// infinite, and the expiries lie on both sides of the accepted span: one hour ago, and 100,000
    /// hours or about eleven years ahead.
    /// </summary>
    public static TheoryData<string, MailProperty?> BadMails => new()
    {
        { "no mail", null },
        { "nothing attached", Gift(value: 0) },
        { "negative amount", Gift(value: -5) },
        { "endless amount", Gift(value: double.PositiveInfinity) },
        { "already expired", Gift(hours: -1) },
        { "expiry years away", Gift(hours: 100_000) },
        { "no item kind", new MailProperty { AttachItemType = ItemType.NONE, Value = 1, ExpiredTime = DateTime.Now.AddDays(1) } },
        { "unknown item kind", new MailProperty { AttachItemType = (ItemType)999, Value = 1, ExpiredTime = DateTime.Now.AddDays(1) } },
    };

    [Theory]
    [MemberData(nameof(BadMails))]
    public async Task AnInvalidMailIsRefused(string what, MailProperty? mail)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        using ScriptedClient client = server.Connect();
        client.LogIn(client.CreateAccount("Sender"));
        client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = mail });
        // A plain comparison inside Assert.True is used because it takes a message, so a failing
        // row is reported by its name.
        Assert.True(PACKET_RESULT.INVALID_PARAMETER == client.Next<InsertMailFailRes>(PROTOCOL.INSERT_MAIL_FAIL).Result, what);
    }
}
