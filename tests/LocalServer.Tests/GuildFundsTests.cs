/*
 * Covers what a guild owns and how it goes on: points earned by attendance and spent on a buff,
 * the paged list of recommended guilds, and the passing of leadership when the leader's account is
 * deleted. Each test starts its own server and plays through client requests. What other members
 * learn is checked on the notifies that reach their connections, so the order in which packets are
 * read matters.
 */
using GameStruct;
using LocalServer.Tests.Support;

namespace LocalServer.Tests;

public sealed class GuildFundsTests
{
    [Fact]
    public async Task AttendanceEarnsPointsOnceADayAndPointsBuyABuffThatEveryMemberHearsOf()
    {
        await using var server = new ServerFixture();
        // Written before Start so that the table is in place when the server comes up. The buff
        // costs 20 guild points or 300 diamonds and lasts 60 minutes, the numbers the checks below
        // rest on.
        TableFiles.WriteRows(server.TablesDirectory, "guild_buff",
            "<data_id>1</data_id><buff_ability>DAMAGE</buff_ability><buff_value>10</buff_value><buff_time>60</buff_time><guild_point_cost>20</guild_point_cost><diamond_cost>300</diamond_cost>");
        server.Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        using TestPlayer member = TestPlayer.Join(server, "Member");
        long guildNo = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ,
            new() { GuildName = "Savers", EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE }, PROTOCOL.CREATE_GUILD_RES).GuildProp!.GuildNo;
        member.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guildNo }, PROTOCOL.APPLY_GUILD_RES);

        // Nobody has attended yet, so the guild has no points to pay with; the member's try with
        // diamonds fails for want of them too.
        Assert.Equal(PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM, Buy(leader, points: true));
        Assert.Equal(PACKET_RESULT.PURCHASE_GUILD_BUFF_FAIL_NOT_ENOUGHT_ITEM, Buy(member, points: false));
        // The two attendances together bring the 20 points that the buff costs.
        foreach (TestPlayer player in new[] { leader, member })
        {
            player.Client.Send(PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, new UpdateGuildAttendanceReqPacket());
            player.Client.Next(PROTOCOL.UPDATE_GUILD_ATTENDANCE_RES);
        }
        // The same member on the same day is refused, and the funds checked below show that it
        // added nothing.
        member.Client.Send(PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, new UpdateGuildAttendanceReqPacket());
        member.Client.Next(PROTOCOL.UPDATE_GUILD_ATTENDANCE_FAIL);
        // Asked once the guild can afford the buff, so the refusal is about who asks and not about
        // missing points.
        Assert.Equal(PACKET_RESULT.INVALID_USER, Buy(member, points: true));

        leader.Client.Send(PROTOCOL.PURCHASE_GUILD_BUFF_REQ, new PurchaseGuildBuffReqPacket { DataId = 1, UseGuildPoint = true });
        leader.Client.Next(PROTOCOL.PURCHASE_GUILD_BUFF_RES);
        // The expiry is measured against the server's clock, which the tests can move away from
        // the machine's. The range leaves a minute for the time between the purchase and this
        // reading.
        DateTime now = await server.Control.ServerTime();
        GuildBuffProperty buff = Assert.Single(member.Client.Next<GuildBuffNotifyPacket>(PROTOCOL.GUILD_BUFF_NOTIFY).BuffList!)!;
        Assert.InRange(buff.BuffExpiredTime - now, TimeSpan.FromMinutes(59), TimeSpan.FromMinutes(60));
        // the funds after the purchase, as the last guild notify tells them
        GuildProperty guild = member.Client.Next<GuildInfoNotifyPacket>(PROTOCOL.GUILD_INFO_NOTIFY).GuildProp!;
        // The 20 points earned less the 20 spent leave funds of 0, while the contribution keeps
        // the 20 and is not lowered by spending.
        Assert.Equal((0L, 20L), (guild.GuildFunds, guild.GuildContribution));

        // a day on, attendance counts again
        await server.Control.AdvanceClock(TimeSpan.FromDays(1));
        member.Client.Send(PROTOCOL.UPDATE_GUILD_ATTENDANCE_REQ, new UpdateGuildAttendanceReqPacket());
        member.Client.Next(PROTOCOL.UPDATE_GUILD_ATTENDANCE_RES);
    }

    /// <summary>
    /// Waits for the failure packet only, so it serves refused purchases; the one that succeeds is
    /// sent directly.
    /// </summary>
    private static PACKET_RESULT Buy(TestPlayer player, bool points) =>
        player.Ask<PurchaseGuildBuffReqPacket, PurchaseGuildBuffFailPacket>(PROTOCOL.PURCHASE_GUILD_BUFF_REQ,
            new() { DataId = 1, UseGuildPoint = points }, PROTOCOL.PURCHASE_GUILD_BUFF_FAIL).Result;

    [Fact]
    public async Task RecommendationsComeInPagesOfOpenGuildsAndStartOverAtTheEnd()
    {
        await using var server = new ServerFixture().Start();
        var founders = new List<TestPlayer>();
        // Twelve guilds with the fifth private leave eleven to recommend: a full page of ten,
        // Guild1 to Guild11 without Guild5, and then Guild12 alone. The application further down
        // names guild 5, so it relies on guilds being numbered from 1 in the order they are
        // founded.
        for (int i = 1; i <= 12; i++)
        {
            TestPlayer founder = TestPlayer.Join(server, $"Fnd{i}");
            founders.Add(founder);
            byte open = (byte)(i == 5 ? GuildOpenType.OPEN_PRIVATE : GuildOpenType.OPEN_PUBLIC);
            founder.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ,
                new() { GuildName = $"Guild{i}", EmblemId = 1, OpenType = open }, PROTOCOL.CREATE_GUILD_RES);
        }
        using TestPlayer seeker = TestPlayer.Join(server, "Seeker");
        var first = seeker.Ask<GetGuildRecommendationReqPacket, GetGuildRecommendationResPacket>(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, new(), PROTOCOL.GET_GUILD_RECOMMENDATION_RES);
        Assert.Equal(10, first.InfoList!.Count);
        Assert.DoesNotContain(first.InfoList, info => info!.Prop!.GuildName == "Guild5");
        var second = seeker.Ask<GetGuildRecommendationReqPacket, GetGuildRecommendationResPacket>(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ,
            new() { LastIndex = first.NextIndex }, PROTOCOL.GET_GUILD_RECOMMENDATION_RES);
        // An index of 0 tells the client that the list has ended and the next request begins again
        // at the front.
        Assert.Equal(0, second.NextIndex);
        Assert.Equal(["Guild12"], second.InfoList!.Select(info => info!.Prop!.GuildName));

        // a private guild takes no application without an invitation
        Assert.Equal(PACKET_RESULT.APPLY_GUILD_FAIL_NO_INVITED_USER, seeker.Ask<ApplyGuildReqPacket, ApplyGuildFailPacket>(
            PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = 5 }, PROTOCOL.APPLY_GUILD_FAIL).Result);
        foreach (TestPlayer founder in founders)
            founder.Dispose();
    }

    [Fact]
    public async Task ADeletedLeadersGuildPassesToTheNextInGrade()
    {
        await using var server = new ServerFixture().Start();
        using TestPlayer leader = TestPlayer.Join(server, "Leader");
        using TestPlayer heir = TestPlayer.Join(server, "Heir");
        long guildNo = leader.Ask<CreateGuildReqPacket, CreateGuildResPacket>(PROTOCOL.CREATE_GUILD_REQ,
            new() { GuildName = "Dynasty", EmblemId = 1, JoinType = (byte)GuildJoinType.JOIN_FREE }, PROTOCOL.CREATE_GUILD_RES).GuildProp!.GuildNo;
        heir.Ask<ApplyGuildReqPacket, ApplyGuildResPacket>(PROTOCOL.APPLY_GUILD_REQ, new() { GuildNo = guildNo }, PROTOCOL.APPLY_GUILD_RES);
        // Reading this notify first confirms the old leader and takes it out of the way, so that
        // the one read after the deletion shows the change.
        Assert.Equal(leader.UserNo, heir.Client.Next<GuildInfoNotifyPacket>(PROTOCOL.GUILD_INFO_NOTIFY).GuildProp!.LeaderUserNo);

        leader.Client.Send(PROTOCOL.DELETE_USER_REQ, new DeleteUserReqPacket());
        leader.Client.Next(PROTOCOL.DELETE_USER_RES);
        Assert.Equal(heir.UserNo, heir.Client.Next<GuildInfoNotifyPacket>(PROTOCOL.GUILD_INFO_NOTIFY).GuildProp!.LeaderUserNo);
        // The search confirms the same from the stored guild: it still exists, and the deleted
        // leader no longer counts as a member.
        var found = heir.Ask<SearchGuildReqPacket, SearchGuildResPacket>(PROTOCOL.SEARCH_GUILD_REQ, new() { GuildName = "Dynasty" }, PROTOCOL.SEARCH_GUILD_RES).GuildInfo!;
        Assert.Equal((1, "Heir"), (found.CurrentMemberCount, found.GuildLeaderName));
    }
}
