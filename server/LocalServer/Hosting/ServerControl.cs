using GameStruct;
using LocalServer.Accounts;
using LocalServer.Game;
using LocalServer.Inquiry;

namespace LocalServer.Hosting;

/// <summary>
/// The operator's control of a running server, in-process (there is no network control port): tests call
/// it, and the console host's commands (<see cref="ConsoleCommands"/>). Every call runs on the server's
/// world thread; the tasks complete once it has been applied. A null account number means every open
/// connection.
/// </summary>
public sealed class ServerControl
{
    private readonly GameServer game;
    private readonly InquiryService inquiry;

    internal ServerControl(GameServer game, InquiryService inquiry)
    {
        this.game = game;
        this.inquiry = inquiry;
    }

    public void SetInquiryBehaviour(InquiryBehaviour behaviour, TimeSpan delay = default) => inquiry.SetBehaviour(behaviour, delay);

    public Task FailNextVersion(PACKET_RESULT result) => game.Invoke(world => world.FailNextVersion = result);

    public Task FailNextConnect(PACKET_RESULT result) => game.Invoke(world => world.FailNextConnect = result);

    /// <summary>
    /// The next answer that carries a grant (a mail's collection, a coupon's reward) is dropped with every connection,
    /// after its change is committed: what a kill between the commit and the answer leaves behind.
    /// </summary>
    public Task CrashBeforeNextGrantAnswer() => game.Invoke(world => world.CrashBeforeGrantAnswer = GrantAnswerCrash.DropConnections);

    /// <summary>
    /// The process kills itself (SIGKILL) once the next answer that carries a grant is committed and before it goes out:
    /// the real kill between the commit and the answer, for a test that runs the server as a process of its own.
    /// </summary>
    public Task KillBeforeNextGrantAnswer() => game.Invoke(world => world.CrashBeforeGrantAnswer = GrantAnswerCrash.KillProcess);

    /// <summary>Announces a maintenance to every logged-in player.</summary>
    public Task<int> PushMaintenance(int leftMinutes) =>
        game.Invoke(world => Broadcast(world, session =>
            session.Send(PROTOCOL.SERVER_MAINTENANCE_NOTIFY, new ServerMaintenanceNotifyPacket { LeftMinutes = leftMinutes })));

    /// <summary>Starts a server-wide premium buff and tells every logged-in player who bought it.</summary>
    public Task<int> PushPremiumBuff(int premiumBuffId, string buyerName, DateTime expires) =>
        game.Invoke(world =>
        {
            world.PremiumBuffExpiredTime = expires;
            return Broadcast(world, session => session.Send(PROTOCOL.PREMIUM_BUFF_NOTIFY, new PremiumBuffNotifyPacket
            {
                PremiumBuffId = premiumBuffId,
                UserName = buyerName,
                PremiumBuffExpiredTime = expires,
            }));
        });

    /// <summary>Blocks an account (kept across restarts) and tells its session, if it has one.</summary>
    public Task Block(long userNo, BlockReasonType reason, DateTime until) =>
        game.Invoke(world =>
        {
            if (world.Accounts.Find(userNo) is null)
                throw new ArgumentException($"no account {userNo}", nameof(userNo));
            world.Accounts.SetBlock(userNo, reason, until);
            world.Sessions.FindByAccount(userNo)?.Send(PROTOCOL.USER_BLOCK_NOTIFY, new UserBlockNotifyPakcet { Type = reason, BlockTime = until });
            return true;
        });

    /// <summary>Whether an account holds this identifier.</summary>
    public Task<bool> KnowsAccount(string identifier) =>
        game.Invoke(world => world.Accounts.FindByDigest(AccountIdentifier.Digest(identifier)) is not null);

    /// <summary>
    /// Makes again, for the device that holds its identifier and progress, an account lost with damaged server
    /// data (see <see cref="AccountService.Restore"/>); gives its number, or null when its name can't be had.
    /// </summary>
    public Task<long?> RestoreAccount(string identifier, long userNo, string name) =>
        game.Invoke(world =>
        {
            long? restored = world.AccountService.Restore(identifier, userNo, name, world.Clock.Now)?.UserNo;
            world.Log(restored is { } number ? $"account {number} ({name}) made again from the device's save" : $"account {userNo} could not be made again: its name or number is taken, or the name is not valid");
            return restored;
        });

    /// <summary>The number of the account of this name (letter case ignored), or null.</summary>
    public Task<long?> FindAccount(string name) =>
        game.Invoke(world => world.Accounts.FindByNameKey(NicknameRule.UniquenessKey(name))?.UserNo);

    /// <summary>
    /// Sets parts of an account's stored records (see <see cref="AccountRecordChanges"/>) so that its next login
    /// receives them. Every value is checked against the tables first: a bad one fails the task with an
    /// <see cref="ArgumentException"/> that names it, and nothing changes. The account's connection, if it has one,
    /// is closed first (the client's "not connected" popup ends it); the changed records win over the client's
    /// local save at its next login, once.
    /// </summary>
    public Task ChangeRecords(long userNo, AccountRecordChanges changes) =>
        game.Invoke(world =>
        {
            AccountRecordEditor.Apply(world, userNo, changes);
            return true;
        });

    /// <summary>
    /// Makes the account an advanced one, as <see cref="ChangeRecords"/> does: the highest level and promotion rank
    /// any content rule of the tables asks for, gold, diamonds and every grocery item, the first dungeon cleared and
    /// the first tower floor finished, and, given a name, a guild (joined, or founded when there is none of that
    /// name). Gives the changes made.
    /// </summary>
    public Task<AccountRecordChanges> MakeAdvanced(long userNo, string? guildName = null) =>
        game.Invoke(world =>
        {
            AccountRecordChanges changes = AdvancedAccount.Changes(world.Progress, guildName);
            AccountRecordEditor.Apply(world, userNo, changes);
            return changes;
        });

    /// <summary>
    /// Makes an account as the game's account creation does (the starter records), for a second player in tests: nobody
    /// logs in as it, so it stays wherever the control puts it. Gives its number; a name the nickname rule refuses or
    /// another account holds fails with an <see cref="ArgumentException"/>.
    /// </summary>
    public Task<long> CreateAccount(string name) =>
        game.Invoke(world =>
        {
            var created = world.AccountService.Create(new CreateUserReqPacket { Name = name, Language = Language.ENGLISH }, world.Clock.Now);
            if (created.Result != PACKET_RESULT.SUCCESS)
                throw new ArgumentException($"no account \"{name}\" can be made: {created.Result}", nameof(name));
            world.Log($"account {created.Account!.UserNo} created by the operator");
            return created.Account.UserNo;
        });

    /// <summary>
    /// The account takes the invitation of the guild of that name as its player would, also while it is not logged
    /// in: it joins as a member and the members online are told. Without an invitation of that guild, in a guild
    /// already, within its wait after leaving one or with the guild full, the task fails with an
    /// <see cref="ArgumentException"/> giving the refusal.
    /// </summary>
    public async Task AcceptGuildInvitation(long userNo, string guildName)
    {
        PACKET_RESULT result = await game.TakeGuildInvitation(userNo, guildName);
        if (result != PACKET_RESULT.SUCCESS)
            throw new ArgumentException($"account {userNo} can't take an invitation of \"{guildName}\": {result}", nameof(userNo));
    }

    /// <summary>
    /// Reserves a server merger now (kept across restarts): every later login carries it, and the game shows its
    /// notice.
    /// </summary>
    public Task ReserveServerMerger(short newServerLevel, int newServerNo, int mergedServerNo1, int mergedServerNo2) =>
        game.Invoke(world =>
        {
            world.ServerMerger = new ServerMergerReservationProperty
            {
                NewServerLevel = newServerLevel, NewServerNo = newServerNo, MergedServerNo1 = mergedServerNo1,
                MergedServerNo2 = mergedServerNo2, Created = world.Clock.Now,
            };
            return true;
        });

    /// <summary>Draws the lottery now: <paramref name="number"/> (11 to 99, no digit 0), or a random number.</summary>
    public Task<int> DrawLottery(int? number = null) => game.DrawLottery(number);

    public Task<DateTime> ServerTime() => game.Invoke(world => world.Clock.Now);

    /// <summary>Moves the server's clock forward; what fell due meanwhile (expired mails, the daily reset) runs before the task ends.</summary>
    public Task AdvanceClock(TimeSpan by) => game.AdvanceClock(by);

    public Task<int> DropConnections(long? userNo = null) =>
        game.Invoke(world => ForEach(Targets(world, userNo), session => session.Close()));

    /// <summary>Writes bytes straight onto the connections, past the framing (split frames, bad lengths).</summary>
    public Task<int> SendRaw(byte[] bytes, long? userNo = null) =>
        game.Invoke(world => Targets(world, userNo).Count(session => session.Token.socket?.Send(bytes) == bytes.Length));

    public Task<int> OpenConnectionCount() => game.Invoke(world => world.Sessions.All.Count(session => session.IsOpen));

    private static int Broadcast(GameWorld world, Action<Session> send) =>
        ForEach(Targets(world, null).Where(session => session.LoggedIn).ToList(), send);

    private static int ForEach(List<Session> sessions, Action<Session> action)
    {
        foreach (Session session in sessions)
            action(session);
        return sessions.Count;
    }

    private static List<Session> Targets(GameWorld world, long? userNo) =>
        world.Sessions.All.Where(session => session.IsOpen && (userNo is null || session.UserNo == userNo)).ToList();
}
