using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Quillon;

namespace Game.Net.Bots;

/// <summary>
/// The load-test mode: simulated clients, each with its own client service and connection to the game server,
/// each logging in with a stored account id or creating an account. Every frame it hands each bot's received
/// messages to that bot, then runs the bots' send steps in index order. Lasts until the app ends.
/// </summary>
public sealed partial class DummyClientManager : Behaviour
{
    public const int DUMMY_CLIENT_START_INDEX = 0;
    public const int DUMMY_CLIENT_COUNT = 100;
    public const string STORED_USER_ID_LIST_KEY = "StoredUserIdList";
    public const int MAX_LOOP_COUNT = 100;
    public const int CURRENT_BOX_ID = 1;
    public static readonly int[] CURRENT_BOX_IDS = [20025];

    private const int MessageBufferCount = 100;

    static DummyClientManager() => StaticState.RegisterReset(static () => Instance = null);

    public static DummyClientManager? Instance { get; private set; }

    public List<DummyClient> dummyClients = [];
    public List<int> loopCounts = [];
    public StoredDummyData storedDummyData = new();

    /// <summary>Where the bots connect: the first address and port.</summary>
    public NetworkManagerSetting netmgrSetting = NetworkManagerSetting.FromCurrent();

    /// <summary>Starts every bot.</summary>
    public void Init() => Init(DUMMY_CLIENT_COUNT);

    /// <summary>Starts the first <paramref name="count"/> bots (at most <see cref="DUMMY_CLIENT_COUNT"/>).</summary>
    public void Init(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        count = Math.Min(count, DUMMY_CLIENT_COUNT);
        Instance = this;
        storedDummyData = new StoredDummyData();
        if (Prefs.HasKey(STORED_USER_ID_LIST_KEY)) loadStoredUserIdList();
        CPacketBufferManager.Init(MessageBufferCount);
        for (int index = DUMMY_CLIENT_START_INDEX; index < DUMMY_CLIENT_START_INDEX + count; index++)
        {
            List<string> stored = storedDummyData.storedUserIdList;
            string userId = index < stored.Count ? stored[index] : string.Empty;
            var dummy = new DummyClient(this);
            dummy.Init(GameObject, userId, index);
            dummy.Connect();
            dummyClients.Add(dummy);
            loopCounts.Add(0);
        }
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>Reads the stored ids; a damaged record counts as none.</summary>
    public void loadStoredUserIdList()
    {
        try
        {
            storedDummyData = Prefs.GetRecord<StoredDummyData>(STORED_USER_ID_LIST_KEY) ?? new StoredDummyData();
            storedDummyData.storedUserIdList ??= [];
        }
        catch (SaveFileFormatException problem)
        {
            Log.Warning($"bot mode: the stored account ids could not be read ({problem.Message}); all bots create accounts");
            storedDummyData = new StoredDummyData();
        }
    }

    public void AddNewUserId(string userId)
    {
        storedDummyData.storedUserIdList.Add(userId);
        Prefs.SetRecord(STORED_USER_ID_LIST_KEY, storedDummyData);
        Prefs.Save();
    }

    protected override void Update()
    {
        foreach (DummyClient dummy in dummyClients)
        {
            dummy.DispatchReceived();
            dummy.Behavior();
        }
    }
}
