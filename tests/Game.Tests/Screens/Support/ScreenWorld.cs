using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Services;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.PlayerModel;
using Game.Tables;
using Game.Tests.PlayerModel;
using Game.Tests.Tables;
using Game.UI;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Social;
using GameStruct;
using PlayerObject = Game.PlayerModel.Player;

namespace Game.Tests.Screens;

/// <summary>Every screen test runs in this one collection: the worlds, templates and links are process-wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScreenCollection
{
    public const string Name = "Screens";
}

/// <summary>
/// The one headless world that screen tests open screens in: the built-in assets, tables and texts, the frame
/// managers, the popup stack and back key, the four canvases of the layers plus "Canvas Nearest", a player model
/// over the records of a <see cref="PlayerState"/> with a settable server clock and recorders, and a
/// <see cref="ScriptedServer"/> behind the request builders and a <see cref="FakeBattle"/> for the content screens. Every registered screen can be opened by key.
/// </summary>
public sealed class ScreenWorld : IDisposable, IClientStoredDataOwner
{
    public static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0);

    // Reading every built-in table takes a while; screens only read them, so the worlds share one copy.
    private static readonly Lazy<CommonData> SharedTables = new(BuiltInTables.LoadAll);

    private static readonly Regex MissedLookup = new("has no child \"|^child \"[^\"]*\" of screen \"[^\"]*\" has no ", RegexOptions.CultureInvariant);
    private const string ArtGroup = "Atlas";

    private readonly Dictionary<CanvasLayer, UiNode> canvases = new();

    // every lookup by child path that misses, during the whole test, fails it when the world is disposed
    private readonly LogCapture lookups = Log.Capture();

    /// <summary>The built-in tables the worlds share (read-only).</summary>
    public static CommonData BuiltIn => SharedTables.Value;

    /// <param name="tables">Tables of the test's own; the shared built-in tables (read-only) when null.</param>
    public ScreenWorld(PlayerState? state = null, Language language = Language.ENGLISH, CommonData? tables = null)
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, RandomSeed = 11 });
        try
        {
            // the screens' tests buy as a store whose sheet the player confirmed; the sandbox's own sheet has its test
            PlatformServices.Purchases = new ApprovingStore();
            Managers = Build(state, language, tables);
        }
        catch
        {
            Host.Dispose();
            lookups.Dispose();
            throw;
        }
    }

    /// <summary>The warnings of lookups by child path that found no node or no component: a widget the screen's builder did not make.</summary>
    public static List<string> MissedLookups(LogCapture capture) =>
        [.. capture.Lines.Where(line => line.Level == LogLevel.Warning && MissedLookup.IsMatch(line.Message)).Select(line => line.Message).Distinct()];

    private GameObject Build(PlayerState? state, Language language, CommonData? tables)
    {
        GameAssets.Open(AssetsFolder.Find());
        StoredData.Language = language;
        ClientStoredDataOwner.Current = this;
        PopupTemplates.Register();
        // the UI effects (enchant glows, summon bursts) the screens pool, which the boot registers with the battle's
        global::Game.Battle.EffectTemplates.RegisterUiEffects();
        ScreenCatalog.RegisterAll();

        var managers = new GameObject("Managers");
        managers.AddComponent<ResourceManager>();
        managers.AddComponent<ObjectPool>();
        managers.AddComponent<DataText>();
        managers.AddComponent<PopupManager>();
        managers.AddComponent<ContentsNotification>();
        managers.AddComponent<RewardedAdManager>();
        Guild = managers.AddComponent<Guild>();
        Tables = tables ?? SharedTables.Value;
        Game = managers.AddComponent<DataGame>();
        Game.UseTables(Tables);
        Game.clientStoredData = StoredData;
        ClientStoredDataOwner.Current = this;
        Back = new GameObject("Back").AddComponent<AndroidBackButton>();
        foreach (CanvasLayer layer in Enum.GetValues<CanvasLayer>())
            canvases[layer] = UiNode.Canvas(layer.ObjectName(), 10 * (int)layer);
        UiNode.Canvas("Canvas Nearest", 35);

        Player = managers.AddComponent<PlayerObject>();
        Player.Services = new PlayerServices
        {
            Tables = () => Tables,
            Clock = Clock,
            Random = Rolls,
            Screen = new LiveScreen(),
            Dots = Dots,
            Audit = Audit,
            Requests = new RecordingRequests(),
            MarketType = static () => MarketType.MARKET_ANDROID,
            UploadFlags = Uploads,
            RecordSender = Uploads,
            StoredData = () => StoredData,
            SaveStoredData = () => Saves++,
        };
        RequestLinks.Sink = Server;
        ContentBattle.Current = Battle;
        Host.RunFrames(1);
        LoadTexts();
        (state ?? new PlayerState()).ApplyTo(Player.propStorage);
        Popup.SetCanvas();
        // Every generated atlas, as the boot loads them, so screens show the icons the game shows.
        ResourceManager.Instance!.LoadGroup<SpriteAtlas>(ArtGroup);
        Host.RunUntil(() => ResourceManager.Instance.GetReceiptProgress(ResourceManager.Instance.GetReceiptGroupLabel(ArtGroup)).IsDone, 200);
        ObjectPool.Instance!.CreatePool(PopupTemplates.Notify, 4, null);
        Host.RunUntil(() => ObjectPool.Instance.GetPoolProgress(PopupTemplates.Notify).IsDone, 200);
        managers.AddComponent<ToastPump>();
        return managers;
    }

    public HeadlessHost Host { get; }

    /// <summary>The canvas of a layer, where its screens open.</summary>
    public UiNode Canvas(CanvasLayer layer) => canvases[layer];

    public GameObject Managers { get; }

    public AndroidBackButton Back { get; private set; } = null!;

    public CommonData Tables { get; private set; } = null!;

    /// <summary>The tables' manager, over <see cref="Tables"/> and <see cref="StoredData"/>.</summary>
    public DataGame Game { get; private set; } = null!;

    public PlayerObject Player { get; private set; } = null!;

    /// <summary>The guild model, fed by the dispatcher like the game's.</summary>
    public Guild Guild { get; private set; } = null!;

    public PropertyStorage Storage => Player.propStorage;

    public SettableClock Clock { get; } = new(Start);

    public ScriptedServer Server { get; } = new();

    /// <summary>The battle the content screens enter and leave; it starts in the normal hunt.</summary>
    public FakeBattle Battle { get; } = new();

    /// <summary>The model's random source: the queued rolls first, then the engine's generator.</summary>
    public ScriptedRolls Rolls { get; } = new();

    public RecordingDots Dots { get; } = new();

    public RecordingAudit Audit { get; } = new();

    public RecordingUploads Uploads { get; } = new();

    public ClientStoredData StoredData { get; } = new();

    public int Saves { get; private set; }

    /// <summary>Set by a test of the lookups themselves: its misses don't fail it when the world is disposed.</summary>
    public bool MissedLookupsExpected { get; set; }

    public void LoadClientStoredData() { }

    public void SaveClientStoredData() => Saves++;

    /// <summary>Opens the screen of <paramref name="key"/> under its canvas and runs two frames, so it is started and laid out.</summary>
    public GameObject Open(string key)
    {
        GameObject screen = ScreenRegistry.Open(key);
        Host.RunFrames(2);
        return screen;
    }

    /// <summary>The text snapshot of a screen: one line per node.</summary>
    public static string Dump(GameObject screen) => UiTreeDump.Dump(screen.Transform);

    public static RectTransform Node(GameObject screen, string path) =>
        (RectTransform)(screen.Transform.Find(path) ?? throw new InvalidOperationException($"no node {path} under {screen.Name}"));

    public static string Label(GameObject screen, string path) =>
        Node(screen, path).GameObject.GetComponent<TextLabel>()?.Text ?? throw new InvalidOperationException($"no label at {path}");

    /// <summary>The texts of the toasts on "Canvas Top" that are showing.</summary>
    public List<string> Toasts() =>
        [.. GameObject.Find(CanvasLayer.Top.ObjectName())!.GetComponentsInChildren<TextLabel>().Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text)];

    public void Dispose()
    {
        // the tables' manager releases its tables when it goes; the shared copy must outlive the world
        if (Game) Game.UseTables(new CommonData());
        Host.Dispose();
        List<string> missed = MissedLookups(lookups);
        lookups.Dispose();
        if (missed.Count > 0 && !MissedLookupsExpected) Assert.Fail("a screen looked for children its builder did not make:\n" + string.Join('\n', missed));
    }

    private void LoadTexts()
    {
        foreach (string asset in new[] { DataText.PreloadAsset, DataText.ClientAsset })
            Tables.ReadText(TableXml.Parse(BuiltInTables.Text(asset)!), versionOnly: false);
        DataText.Instance!.ReadTextRef();
    }

    /// <summary>Releases queued toasts each frame, as the main canvas does in the game.</summary>
    private sealed class ToastPump : Behaviour
    {
        protected override void Update() => Popup.Process();
    }

    /// <summary>Rolls queued by a test, answered in order; the engine's generator once they run out.</summary>
    public sealed class ScriptedRolls : IPlayerRandom
    {
        private readonly Queue<int> queued = new();

        public void Queue(params int[] rolls)
        {
            foreach (int roll in rolls) queued.Enqueue(roll);
        }

        public int Range(int min, int max) => queued.TryDequeue(out int roll) ? roll : GameRandom.Range(min, max);
    }

    private sealed class LiveScreen : IPlayerScreen
    {
        public string Text(string alias) => UiKit.Text(alias);

        public string TextValue(string alias, params object?[] values) => UiKit.TextValue(alias, values);

        public string ItemName(ItemType type, int dataId) => $"{type}#{dataId}";

        public void Notification(string content, float duration, bool showEffect) => Popup.Notification(content, duration, showEffect);
    }
}
