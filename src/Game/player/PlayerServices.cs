using Engine.Core;
using Game.Battle.Stats;
using Game.Frame;
using Game.Net.Boot;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// Everything outside the records that the player model talks to. <see cref="Live"/> reaches the running
/// managers afresh at every use; tests build one of recorders and fakes instead.
/// </summary>
public sealed class PlayerServices
{
    public required Func<CommonData> Tables { get; init; }

    public required IServerClock Clock { get; init; }

    public required IPlayerRandom Random { get; init; }

    public required IPlayerScreen Screen { get; init; }

    public required IPlayerDots Dots { get; init; }

    public required IPlayerAudit Audit { get; init; }

    public required IPlayerRequests Requests { get; init; }

    public required Func<MarketType> MarketType { get; init; }

    public required IUploadFlags UploadFlags { get; init; }

    public required IRecordSender RecordSender { get; init; }

    /// <summary>Saves the client settings record at once (the auto switches are mirrored there).</summary>
    public required Func<ClientStoredData?> StoredData { get; init; }

    public required Action SaveStoredData { get; init; }

    /// <summary>The battle formula whose reward group the bonus rebuild fills; none before the tables are loaded.</summary>
    public Func<BattleFormula?> Formula { get; init; } = static () => DataGame.Instance?.battleFormula;

    /// <summary>A copy of the guild's buff record for a guild buff row, or null when the guild has none.</summary>
    public Func<int, GuildBuffProperty?> GuildBuff { get; init; } = PlayerGuildLinks.GetGuildBuff;

    /// <summary>Starts a boss content of the battle with a battle id.</summary>
    public Action<Game.Battle.BattleContentsType, int> ChallengeBoss { get; init; } = PlayerBattleLinks.Challenge;

    public static PlayerServices Live() => new()
    {
        Tables = static () => DataGame.Instance?.CommonData
            ?? throw new InvalidOperationException("The player model starts after the game tables"),
        Clock = new LiveClock(),
        Random = new LiveRandom(),
        Screen = new LiveScreen(),
        Dots = PlayerDotLinks.Current,
        Audit = new LiveAudit(),
        Requests = new LiveRequests(),
        MarketType = static () => DataGame.Instance?.GetMarketType() ?? GameStruct.MarketType.MARKET_ANDROID,
        UploadFlags = new LiveUploadFlags(),
        RecordSender = new LiveRecordSender(),
        StoredData = static () => DataGame.Instance?.StoredData,
        SaveStoredData = static () => DataGame.Instance?.SaveClientStoredData(),
    };

    private sealed class LiveClock : IServerClock
    {
        public DateTime GetServerTime() =>
            DataServer.Instance?.GetServerTime() ?? throw new InvalidOperationException("The server clock is not running");
    }

    private sealed class LiveRandom : IPlayerRandom
    {
        public int Range(int min, int max) => GameRandom.Range(min, max);
    }

    private sealed class LiveScreen : IPlayerScreen
    {
        public string Text(string alias) => DataText.Instance?.GetText(alias) ?? alias;

        public string TextValue(string alias, params object?[] values) => DataText.Instance?.GetTextValue(alias, values) ?? alias;

        public string ItemName(ItemType type, int dataId) => DataGame.Instance?.GetItemName(type, dataId) ?? string.Empty;

        public void Notification(string content, float duration, bool showEffect) => Popup.Notification(content, duration, showEffect);
    }

    private sealed class LiveAudit : IPlayerAudit
    {
        public void Send(ClientLogLine line) => ClientLogging.Instance?.Send(line);
    }

    private sealed class LiveUploadFlags : IUploadFlags
    {
        public bool DataChanged(PropertySyncType type) => BinaryLog.Instance?.DataChanged(type) ?? false;

        public void ResetDataChanged(PropertySyncType type) => BinaryLog.Instance?.ResetDataChanged(type);
    }

    // The connection manager is created after the player model, so the sender is looked up at every upload.
    private sealed class LiveRecordSender : IRecordSender
    {
        public bool IsConnected() => RecordLinks.Sender?.IsConnected() ?? false;

        public bool SendPropertySync(PropertySyncReqPacket packet) => RecordLinks.Sender?.SendPropertySync(packet) ?? false;

        public void SendClientLog(ClientLogReqPacket packet) => RecordLinks.Sender?.SendClientLog(packet);
    }
}

/// <summary>The game's random draws: a whole number in [min, max).</summary>
public interface IPlayerRandom
{
    int Range(int min, int max);
}

/// <summary>Localised texts and the short toasts of the model's operations.</summary>
public interface IPlayerScreen
{
    string Text(string alias);

    string TextValue(string alias, params object?[] values);

    /// <summary>The display name of an item; empty for kinds that have none.</summary>
    string ItemName(ItemType type, int dataId);

    /// <summary>A toast queued behind the waiting ones, shown for <paramref name="duration"/> seconds.</summary>
    void Notification(string content, float duration, bool showEffect = false);
}

/// <summary>Asks the notification dots of one kind to recompute themselves.</summary>
public interface IPlayerDots
{
    void UpdateNotification(NotificationType dot);

    /// <summary>Whether the dot is shown now.</summary>
    bool IsOn(NotificationType dot);
}

/// <summary>The audit lines of valuables changed by the client.</summary>
public interface IPlayerAudit
{
    void Send(ClientLogLine line);
}

/// <summary>The requests the model sends by itself.</summary>
public interface IPlayerRequests
{
    void InsertMail(MailProperty prop);

    /// <summary>Asks the server for duel opponents.</summary>
    void SearchDuelTarget();

    /// <summary>Reports the diamonds granted by claimed achievement stages, one entry per stage.</summary>
    void AchievementAll(List<AchievementAllReqPacket.AchievementInfo> entries);

    /// <summary>Tells the guild that the player took the day's guild attendance.</summary>
    void UpdateGuildAttendance();
}

internal sealed class LiveRequests : IPlayerRequests
{
    public void InsertMail(MailProperty prop) => Game.Net.Protocol.SendPacket.User.InsertMailReq(prop);

    public void SearchDuelTarget() => Game.Net.Protocol.SendPacket.Server.SearchDuelTargetReq();

    public void AchievementAll(List<AchievementAllReqPacket.AchievementInfo> entries) =>
        Game.Net.Protocol.SendPacket.Server.AchievementAllReq(entries);

    public void UpdateGuildAttendance() => Game.Net.Protocol.SendPacket.Guild.UpdateGuildAttendanceReq();
}
