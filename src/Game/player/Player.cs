using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

/// <summary>
/// The player's progression while the game runs: the live records, the parsed tables, the periodic timers and
/// every operation that changes progression. One instance for the life of the process, reached through
/// <see cref="SingletonObject{T}.Instance"/>; there is no logout, so <see cref="Release"/> keeps everything.
/// </summary>
public sealed partial class Player : SingletonObject<Player>, IPlayerRecords
{
    public const float STORAGE_SYNC_INTERFAL = 10.0f;
    public const float PLAY_TIME_UPDATE_INTERFAL = 1.0f;
    public const float CHECK_NOTIFICATION_INTERFAL = 5.0f;

    /// <summary>Ad-buff table ids run from 1 to this.</summary>
    public const int AdBuffCount = 4;

    /// <summary>The ads-removal product: an <see cref="ItemType.IAP"/> item of this id.</summary>
    public const int AdsRemovalProductId = 201;

    // read afresh: each full read of the tables replaces them
    private CommonData commonData => Services.Tables();
    private PropertySync propertySync = null!;
    private bool autoSynthesis;
    private bool autoEquipped;
    private float propertySyncInterval;
    private float playTimeUpdateInterval;
    private float checkNotificationInterval;
    private List<Chat> chatList = [];
    private List<Chat> guildChatList = [];
    private ServerProperty serverProp = new();
    private ServerMergerReservationProperty serverMergerProp = new();
    private bool premiumBuffOn;
    private int lotteryWinnings;
    private int prevLotteryWinnings;
    private int prevLotteryNumber;
    private string lotteryWinners = string.Empty;
    private int prevLotteryWinnersCount;

    /// <summary>Reference time of the offline reward: set by the login merge, read by the offline reward.</summary>
    private DateTime lastUpdatedTime { get; set; }
    private List<DuelRankingUser> duelTargetList = [];
    private OfflineRewardData offlineReward = OfflineRewardData.Empty();
    private bool[] activatedAdBuffs = new bool[AdBuffCount];
    private Dictionary<int, Dictionary<ItemGrade, List<EquipmentData>>> drawEquipments = [];
    private Dictionary<int, Dictionary<ItemGrade, List<TreasurePlateData>>> drawTreasurePlates = [];
    private Dictionary<int, AchievementData> achievementFirstDatas = [];
    private List<AdBuffData>? adBuffDatas;

    // Stop flags of the four option draws.
    private bool assistOptionLocked { get; set; }
    private bool tattooOptionLocked { get; set; }
    private bool baguaOptionLocked { get; set; }
    private bool constellationOptionLocked { get; set; }
    private PlayInfoData playInfo = new();
    private TutorialQuestType currentTutorialQuestType;
    private int _prevLeagueIdForFollowerQuest { get; set; }
    private int _followerQuestTotalProb { get; set; }
    private List<FollowerQuestData> _followerQuestList = [];
    private MonsterRaceInfo _monsterRaceInfo = new();

    /// <summary>The clock, random source, toasts, dots, audit lines and requests the model uses; tests replace them.</summary>
    public PlayerServices Services { get; set; } = PlayerServices.Live();

    /// <summary>The live records; the login merge may replace them.</summary>
    public PropertyStorage propStorage { get; set; } = null!;

    /// <summary>False until the game has started; gates the per-frame timers and the local save tick.</summary>
    public bool connectSuccessReceived { get; set; }

    public PropertyStorage Storage => propStorage;

    public UserProperty UserProperty => propStorage.UserProp!;

    public long UserNo => UserProperty.UserNo;

    public string UserName => UserProperty.UserName ?? string.Empty;

    public string UserId => UserProperty.UserId ?? string.Empty;

    public bool ConnectSuccessReceived => connectSuccessReceived;

    public ServerProperty ServerProp => serverProp;

    public ServerMergerReservationProperty ServerMergerProp => serverMergerProp;

    public DateTime PremiumBuffExpiredTime => serverProp.PremiumBuffExpiredTime;

    public List<DuelRankingUser> DuelTargetList => duelTargetList;

    /// <summary>A copy of the last offline-reward result (its list is copied too).</summary>
    public OfflineRewardData OfflineRewardData => offlineReward.Copy();

    public MonsterRaceInfo MonsterRaceInfo => _monsterRaceInfo;

    public int LotteryWinnings => lotteryWinnings;

    public int PrevLotteryWinnings => prevLotteryWinnings;

    public int PrevLotteryNumber => prevLotteryNumber;

    public int PrevLotteryWinnersCount => prevLotteryWinnersCount;

    public string LotteryWinner => lotteryWinners;

    public TutorialQuestType CurrentTutorialQuestType => currentTutorialQuestType;

    public PlayInfoData PlayInfo => playInfo;

    public List<Chat> ChatList => chatList;

    public List<Chat> GuildChatList => guildChatList;

    public bool PremiumBuffOn => premiumBuffOn;

    public override void PreInit()
    {
    }

    public override void Init()
    {
        propStorage = new PropertyStorage(true);
        propertySync = new PropertySync(this, Services.UploadFlags, Services.RecordSender);
        propertySync.Init();

        drawEquipments = [];
        drawTreasurePlates = [];
        _followerQuestTotalProb = 0;
        _prevLeagueIdForFollowerQuest = 0;
        _followerQuestList = [];
        _monsterRaceInfo = new MonsterRaceInfo();

        connectSuccessReceived = false;
        propertySyncInterval = 0f;
        playTimeUpdateInterval = 0f;
        checkNotificationInterval = CHECK_NOTIFICATION_INTERFAL;
        lotteryWinnings = 0;
        prevLotteryWinnings = 0;
        prevLotteryNumber = 0;
        lotteryWinners = string.Empty;
        prevLotteryWinnersCount = 0;

        chatList = [];
        guildChatList = [];
        duelTargetList = [];
        serverProp = new ServerProperty();
        serverMergerProp = new ServerMergerReservationProperty();

        offlineReward = OfflineRewardData.Empty();
        activatedAdBuffs = new bool[AdBuffCount];
        playInfo = new PlayInfoData();
        currentTutorialQuestType = TutorialQuestType.NONE;

        subscribeGuildBuffChanges();
        RecordLinks.Player = this;
        DispatchLinks.Player = this;
        IsInitialized = true;
    }

    public override void Release()
    {
    }

    /// <summary>Subscribes the bonus rebuild to the guild model's buff event.</summary>
    partial void subscribeGuildBuffChanges();
}
