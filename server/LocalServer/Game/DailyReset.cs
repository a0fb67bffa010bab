using System.Globalization;
using GameStruct;
using LocalServer.Game.Handlers;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game;

/// <summary>
/// What happens once a day, at the server's midnight: a new ranking reward period starts (each player's
/// duel, raid and guild raid reward rank is its place at that moment, when a band pays it) and the
/// players online get their new ranking records; then the lottery is drawn. The first day of a new
/// server only starts the count.
/// </summary>
internal sealed class DailyReset(GameWorld world, LotteryHandlers lottery)
{
    private const string LastResetKey = "last_daily_reset";
    private const string DateFormat = "yyyy-MM-dd";

    public void RunDue()
    {
        string today = world.Clock.Now.Date.ToString(DateFormat, CultureInfo.InvariantCulture);
        string? last = world.State.Get(LastResetKey);
        // string order is date order in this format; a clock set back waits for the day it had reached
        if (last is not null && string.CompareOrdinal(today, last) <= 0)
            return;
        world.State.Set(LastResetKey, today);
        if (last is null)
            return;
        SettleRankingRewards();
        lottery.Draw();
    }

    private void SettleRankingRewards()
    {
        ContentTables contents = world.Contents;
        AccountStore accounts = world.Accounts;
        using WriteScope transaction = world.Database.Write();
        accounts.Ladder.SettleRewards(ContentTables.LastPaidRank(contents.DuelBands));
        int lastPersonal = ContentTables.LastPaidRank(contents.RaidBands(RaidType.PERSONAL));
        Dictionary<long, int> personal = world.Boards.Top(BoardStore.RaidDamage, lastPersonal)
            .Select((place, index) => (place.UserNo, Rank: index + 1))
            .ToDictionary(entry => entry.UserNo, entry => entry.Rank);
        int lastGuild = ContentTables.LastPaidRank(contents.RaidBands(RaidType.GUILD));
        var guild = new Dictionary<long, int>();
        foreach ((GuildPlace place, int index) in world.Boards.GuildRaid(lastGuild).Select((place, index) => (place, index)))
        {
            foreach (long member in world.Boards.GuildMembers(place.GuildNo))
                guild[member] = index + 1;
        }
        accounts.Raids.SettleRewards(personal, guild);
        transaction.Commit();

        foreach (Session session in world.Sessions.All.Where(s => s.LoggedIn && s.IsOpen))
        {
            session.Send(PROTOCOL.CONNECT_RAKING_NOTIFY, new ConnectRankingNotifyPacket { RankingProp = accounts.Ladder.Find(session.UserNo) });
            session.Send(PROTOCOL.CONNECT_RAID_RAKING_NOTIFY, new ConnectRaidRankingNotifyPacket { RaidRankingProp = accounts.Raids.Find(session.UserNo) });
        }
    }
}
