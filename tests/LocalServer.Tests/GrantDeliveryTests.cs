/*
 * Plays one scenario for two kinds of grant, a mail's attachment and a coupon's reward. The server
 * is told to crash before it answers the grant, is restarted on the data it had stored, and must
 * then offer the reward as a mail. One account logs in three times: the first login loses its
 * answer, the second finds the mail and takes it, the third finds no mail left. Both kinds share
 * every step but the request that asks for the reward.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

/// <summary>A grant whose answer a kill cuts off after the commit reaches the player as a mail at the next login.</summary>
public sealed class GrantDeliveryTests
{
    /// <summary>
    /// The coupon's 250 differs from the 100 in Gift, so the value found after the restart shows
    /// which grant came back.
    /// </summary>
    private const string Coupons = """[{ "code": "WELCOME", "itemType": "DIAMOND", "dataId": 0, "value": 250 }]""";

    [Theory]
    [InlineData("mail")]
    [InlineData("coupon")]
    public async Task AGrantCutOffByAKillAfterItsCommitComesAsAMailAtTheNextLoginOnce(string grant)
    {
        await using var server = new ServerFixture().WithContentTables().Start();
        // The server is already running here, so the coupon case works only if the server reads
        // this file later than its start.
        File.WriteAllText(Path.Combine(server.DataDirectory, "coupons.json"), Coupons);
        string identifier;
        using (ScriptedClient client = server.Connect())
        {
            identifier = client.CreateAccount("Claimer");
            client.LogIn(identifier);
            MailProperty? gift = null;
            if (grant == "mail")
            {
                client.Send(PROTOCOL.INSERT_MAIL_REQ, new InsertMailReq { MailProp = Gift() });
                gift = client.Next<InsertMailSuccessRes>(PROTOCOL.INSERT_MAIL_RES).MailProp;
            }
            // Armed only once the gift is mailed and its answer read, so the crash hits the claim
            // below and not the set-up.
            await server.Control.CrashBeforeNextGrantAnswer();

            if (grant == "mail")
                client.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [gift] });
            else
                client.Send(PROTOCOL.INSTANTCOUPON_USE_REQ, new InstantCouponUseReqPacket { Code = "WELCOME" });
            client.WaitUntilClosedByServer();
            // Looked at only after the server has closed the connection, when no late answer can
            // still arrive.
            Assert.DoesNotContain(client.TakeAll(), m => m.Id is PROTOCOL.RECEIVE_MAIL_ITEM_RES or PROTOCOL.INSTANTCOUPON_USE_RES);
        }
        // the process ends there: what was committed is all the next start has
        await server.Restart();

        using (ScriptedClient again = server.Connect())
        {
            // Exactly one mail may be there: in the mail case the gift must not show up a second
            // time beside the returned one.
            MailProperty returned = Assert.Single(Mails(again.LogIn(identifier).Notifies))!;
            double value = grant == "mail" ? 100 : 250;
            Assert.Equal((ItemType.DIAMOND, value), (returned.AttachItemType, returned.Value));

            again.Send(PROTOCOL.RECEIVE_MAIL_ITEM_REQ, new ReceiveMailItemReq { MailPropList = [returned] });
            Assert.Equal(value, Assert.Single(again.Next<ReceiveMailItemSuccessRes>(PROTOCOL.RECEIVE_MAIL_ITEM_RES).MailPropList!)!.Value);
            // the coupon's use was committed with its reward: it pays no second time
            again.Send(PROTOCOL.INSTANTCOUPON_USE_REQ, new InstantCouponUseReqPacket { Code = "WELCOME" });
            if (grant == "coupon")
                Assert.Equal(PACKET_RESULT.INSTANTCOUPON_ALREADY_USED, again.Next<InstantCouponUseFailResPacket>(PROTOCOL.INSTANTCOUPON_USE_FAIL).Result);
            else
                again.Next(PROTOCOL.INSTANTCOUPON_USE_RES);
        }
        await LoginWalkTests.WaitForNoConnections(server);

        // answers that went out settle their grants: no mail is left, across a restart too
        await server.Restart();
        using ScriptedClient last = server.Connect();
        Assert.Empty(Mails(last.LogIn(identifier).Notifies));
    }

    private static List<MailProperty?> Mails(List<ScriptedClient.Received> notifies) =>
        notifies.Single(m => m.Id == PROTOCOL.CONNECT_MAIL_NOTIFY).Body<ConnectMailNotifyPacket>().MailList!;

    private static MailProperty Gift() => new()
    {
        Title = "daily gift", AttachItemType = ItemType.DIAMOND, Value = 100, ExpiredTime = DateTime.Now.AddHours(12),
    };
}
