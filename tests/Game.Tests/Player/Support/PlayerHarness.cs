using Engine.Core;
using Engine.Hosting;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.PlayerModel;

/// <summary>An initialised player model wired to recorders, with an account record and a settable clock.</summary>
public sealed class PlayerHarness : IDisposable
{
    public static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0);

    private readonly HeadlessHost headless = new();

    /// <summary>The model is initialised here, with the fakes in place; no frame runs unless a test asks.</summary>
    public PlayerHarness(PlayerTables? tables = null, params int[] draws)
        : this((tables ?? new PlayerTables()).Build(), new ScriptedRandom(draws))
    {
    }

    /// <summary>A model over whole tables (such as the built-in ones) whose draws come from <paramref name="random"/>.</summary>
    public PlayerHarness(CommonData tables, IPlayerRandom random)
    {
        Tables = tables;
        Random = random as ScriptedRandom ?? new ScriptedRandom();
        Player = new GameObject("Player").AddComponent<PlayerObject>();
        Player.Services = new PlayerServices
        {
            Tables = () => Tables,
            Clock = Clock,
            Random = random,
            Screen = Screen,
            Dots = Dots,
            Audit = Audit,
            Requests = Requests,
            MarketType = () => MarketType.MARKET_ANDROID,
            UploadFlags = Uploads,
            RecordSender = Uploads,
            StoredData = () => StoredData,
            SaveStoredData = () => StoredDataSaves++,
            ChallengeBoss = (type, battleId) => Battles.Add((type, battleId)),
        };
        Player.Init();
        Player.propStorage.UserProp = new UserProperty { UserNo = 77, UserName = "hero", UserId = "id", Level = 1 };
    }

    public PlayerObject Player { get; }

    public PropertyStorage Storage => Player.propStorage;

    public UserProperty User => Player.propStorage.UserProp!;

    public CommonData Tables { get; }

    public SettableClock Clock { get; } = new(Start);

    /// <summary>The scripted draws; an unused empty script when the harness draws from another source.</summary>
    public ScriptedRandom Random { get; }

    public RecordingScreen Screen { get; } = new();

    public RecordingDots Dots { get; } = new();

    public RecordingAudit Audit { get; } = new();

    public RecordingRequests Requests { get; } = new();

    public RecordingUploads Uploads { get; } = new();

    /// <summary>The client settings record the model sees; none unless a test sets one.</summary>
    public Game.Frame.ClientStoredData? StoredData { get; set; }

    public int StoredDataSaves { get; private set; }

    /// <summary>The boss contents the model asked the battle to start.</summary>
    public List<(Game.Battle.BattleContentsType Type, int BattleId)> Battles { get; } = [];

    public void AddQuota(ContentQuotaType type, int subType, int value) =>
        Storage.AddContentQuota(new ContentQuotaProperty { UserNo = 77, Type = (byte)type, SubType = (byte)subType, ChargingTime = Start, Value = value });

    /// <summary>Clears every change flag, so that a test sees which record kinds one operation marks for the save.</summary>
    public void ClearSaveFlags()
    {
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
            Storage.ResetDataChanged(kind);
    }

    /// <summary>The record kinds marked for the next save, in kind order.</summary>
    public List<PropertySyncType> Unsaved() =>
        [.. Enum.GetValues<PropertySyncType>().Where(kind => kind is > PropertySyncType.SEND_ALL and < PropertySyncType.PROPERTY_SYNC_END && Storage.DataChanged(kind))];

    public int QuotaLeft(ContentQuotaType type, int subType) => Storage.GetContentQuota(type, subType)!.Value;

    public ItemProperty AddItem(ItemType type, int id, long count, DateTime expired)
    {
        var item = new ItemProperty { UserNo = 77, ItemType = type, ItemId = id, Count = count, Created = Start, Expired = expired };
        Storage.AddItem(item);
        return item;
    }

    // The host's disposal resets every process-wide link, instance and event list.
    public void Dispose() => headless.Dispose();
}
