/*
 * Gathers the stores over one database, the game tables and the live sessions into a single object
 * that the request handlers and the game server share. The constructor wires them once, and the
 * order counts, because some parts are handed others that must already be set. Durable state goes
 * through the stores; the sessions, the waiting deliveries and the test switches live only in
 * memory and start afresh with each new instance. The premium buff and the server merger look like
 * plain properties but read and write numbers in the state store at each access.
 */
using LocalServer.Accounts;
using LocalServer.Storage;
using LocalServer.Tables;

namespace LocalServer.Game;

/// <summary>Everything the request handlers work on. Owned and used by the world thread only.</summary>
internal sealed class GameWorld
{
    public const string PacketVersion = "0.60";

    /// <summary>
    /// Objects passed on to others are built first: the account store before the account service,
    /// the mail store before the deliveries. Moving a line above one it depends on would hand over
    /// null.
    /// </summary>
    public GameWorld(ServerDatabase database, TableService tables, ServerClock clock, ServerIdentity server, Action<string> log)
    {
        Accounts = new AccountStore(database);
        Accounts.FillServerRecords();
        AccountService = new AccountService(Accounts, server);
        Mails = new MailStore(database);
        Deliveries = new AnswerDeliveries(Mails);
        ClientLogs = new ClientLogStore(database);
        Boards = new BoardStore(database);
        Towers = new TowerScoreStore(database);
        Lottery = new LotteryStore(database);
        Guilds = new GuildStore(database);
        Chats = new ChatStore(database);
        CouponUses = new CouponUseStore(database);
        AchievementLogs = new AchievementLogStore(database);
        Coupons = new CouponBook(database.DataDirectory, log);
        State = new ServerStateStore(database);
        DailyUses = new DailyUseStore(database);
        PackDeliveries = new PackDeliveryStore(database);
        Database = database;
        Tables = tables;
        Contents = new ContentTables(tables);
        Progress = new ProgressTables(tables);
        MailContents = new MailCatalogue(tables);
        Income = new IncomeTables(tables);
        Goods = new GoodsTables(tables);
        // Takes three properties set further up, the state, the accounts and the mail catalogue,
        // so it has to stay below all of them.
        PackDeliveries.SeedOnce(State, Accounts, MailContents.PackIds);
        Clock = clock;
        Server = server;
        Log = log;
        // Taken anew at each construction and not stored, so the creation time that ServerProperty
        // reports is the start of this run.
        Started = clock.Now;
    }

    public AccountStore Accounts { get; }

    public AccountService AccountService { get; }

    public MailStore Mails { get; }

    public AnswerDeliveries Deliveries { get; }

    public ClientLogStore ClientLogs { get; }

    public ServerDatabase Database { get; }

    public BoardStore Boards { get; }

    public TowerScoreStore Towers { get; }

    public ServerStateStore State { get; }

    public DailyUseStore DailyUses { get; }

    public PackDeliveryStore PackDeliveries { get; }

    public LotteryStore Lottery { get; }

    public GuildStore Guilds { get; }

    public ChatStore Chats { get; }

    public CouponBook Coupons { get; }

    public CouponUseStore CouponUses { get; }

    public AchievementLogStore AchievementLogs { get; }

    public TableService Tables { get; }

    public ContentTables Contents { get; }

    public ProgressTables Progress { get; }

    public MailCatalogue MailContents { get; }

    public IncomeTables Income { get; }

    public GoodsTables Goods { get; }

    public ServerClock Clock { get; }

    public ServerIdentity Server { get; }

    public SessionRegistry Sessions { get; } = new();

    public Action<string> Log { get; }

    public DateTime Started { get; }

    /// <summary>Test switch: the next version request is refused with this code.</summary>
    public PACKET_RESULT? FailNextVersion { get; set; }

    /// <summary>Test switch: how the next answer that carries a grant is lost after its commit.</summary>
    public GrantAnswerCrash CrashBeforeGrantAnswer { get; set; }

    /// <summary>Test switch: the next login is refused with this code.</summary>
    public PACKET_RESULT? FailNextConnect { get; set; }

    /// <summary>When the server-wide premium buff ends; kept across restarts.</summary>
    public DateTime PremiumBuffExpiredTime
    {
        // The clamp keeps the stored number within the ticks a DateTime accepts, as the
        // constructor throws outside them. With nothing stored the result is 0 ticks, 1 January of
        // year 1, which reads as long expired.
        get => new(Math.Clamp(State.GetNumber("premium_buff_expires", 0), 0, DateTime.MaxValue.Ticks), DateTimeKind.Unspecified);
        // Only the ticks are kept, so a value set with a UTC or local kind reads back as
        // unspecified, with no conversion.
        set => State.SetNumber("premium_buff_expires", value.Ticks);
    }

    /// <summary>The server merger announced to every login; the empty record while none is reserved. Kept across restarts.</summary>
    public ServerMergerReservationProperty ServerMerger
    {
        // Built from the store at each read, so changing the returned object stores nothing;
        // assign the property to do that. The level is clamped before it is narrowed: a stored
        // 40000 gives 32767, where a bare cast would wrap to -25536.
        get => new()
        {
            NewServerLevel = (short)Math.Clamp(State.GetNumber("merger_new_server_level", 0), short.MinValue, short.MaxValue),
            NewServerNo = MergerNumber("merger_new_server_no"),
            MergedServerNo1 = MergerNumber("merger_merged_server_no_1"),
            MergedServerNo2 = MergerNumber("merger_merged_server_no_2"),
            Created = new(Math.Clamp(State.GetNumber("merger_created", 0), 0, DateTime.MaxValue.Ticks), DateTimeKind.Unspecified),
        };
        // Each field has its own key, which must match the one the getter reads; a key renamed on
        // one side only would read back as zero.
        set
        {
            State.SetNumber("merger_new_server_level", value.NewServerLevel);
            State.SetNumber("merger_new_server_no", value.NewServerNo);
            State.SetNumber("merger_merged_server_no_1", value.MergedServerNo1);
            State.SetNumber("merger_merged_server_no_2", value.MergedServerNo2);
            State.SetNumber("merger_created", value.Created.Ticks);
        }
    }

    /// <summary>
    /// Clamps before the cast, so 3000000000 becomes 2147483647 instead of wrapping to a negative
    /// number.
    /// </summary>
    private int MergerNumber(string key) => (int)Math.Clamp(State.GetNumber(key, 0), int.MinValue, int.MaxValue);

    /// <summary>
    /// A snapshot made at each call: the active users are counted from the sessions logged in at
    /// that moment, and a packet built earlier does not follow later logins.
    /// </summary>
    public ServerProperty ServerProperty() => new()
    {
        ServerLevel = Server.ServerLevel,
        ServerNo = Server.ServerNo,
        ActiveUserCount = Sessions.All.Count(session => session.LoggedIn),
        Created = Started,
        PremiumBuffExpiredTime = PremiumBuffExpiredTime,
    };
}
