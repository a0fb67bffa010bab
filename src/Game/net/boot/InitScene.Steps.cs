using Engine.Assets;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Main;
using Game.UI.Social;

namespace Game.Net.Boot;

/// <summary>One asset group of the preload: its catalogue label and the kind of asset it loads.</summary>
public readonly record struct AssetGroup(string Label, AssetType Type);

/// <summary>The fixed orders of the preload.</summary>
public static class BootOrder
{
    /// <summary>The managers the preload waits for, one after another.</summary>
    public static readonly IReadOnlyList<string> Managers =
    [
        nameof(ResourceManager), nameof(AnalyticsInit), nameof(RewardedAdManager), nameof(SocialManager),
        nameof(ServiceInitGate), nameof(SoundManager), nameof(DataGame), nameof(BinaryLog), nameof(DataPlay),
        nameof(ContentsNotification), nameof(DataServer), nameof(DataText), nameof(Guild), nameof(ObjectPool),
        nameof(Player), nameof(NetworkManager),
    ];

    /// <summary>The asset groups, loaded one after another.</summary>
    public static readonly IReadOnlyList<AssetGroup> AssetGroups =
    [
        new("Data", AssetType.TextAsset), new("Atlas", AssetType.SpriteAtlas), new("BGM", AssetType.AudioClip),
        new("SFX", AssetType.AudioClip), new("Font", AssetType.Font), new("Material", AssetType.Material),
        new("Rig", AssetType.Rig), new("UI", AssetType.Template), new("Effect", AssetType.Template),
    ];

    public const string NotifyPool = "Notify";
    public const int NotifyPoolCapacity = 20;
}

/// <summary>What the preload of <see cref="InitScene"/> drives.</summary>
public interface IBootSteps
{
    bool IsManagerReady(string manager);

    void LoadGroup(AssetGroup group);

    bool IsGroupDone(AssetGroup group);

    void PreTextLoad();

    bool IsPreTextLoaded();

    /// <summary>The file of a text asset that could not be read; null while none failed.</summary>
    string? DamagedTextFile();

    /// <summary>The table versions and the built-in tables; throws when they cannot be loaded.</summary>
    void LoadTables();

    /// <summary>The save file holds the client settings record.</summary>
    bool HasClientData();

    void TextLoad();

    bool IsTextLoaded();

    void TextScenarioLoad();

    bool IsTextScenarioLoaded();

    /// <summary>Asks for the toast pool without waiting for it.</summary>
    void CreateNotifyPool();

    void CheckLanguageSelection();

    string Text(string alias);

    string TextValue(string alias, string argument);

    void ShowErrorPopup(InitScene boot, string title, string desc);

    /// <summary>An informative popup whose OK only closes it.</summary>
    void ShowNotice(string title, string desc);
}

/// <summary>The preload over the live managers of the start scene.</summary>
public sealed class LiveBootSteps : IBootSteps
{
    private static readonly Dictionary<string, Func<bool>> readiness = new(StringComparer.Ordinal)
    {
        [nameof(ResourceManager)] = ManagerReadiness.IsReady<ResourceManager>,
        [nameof(AnalyticsInit)] = ManagerReadiness.IsReady<AnalyticsInit>,
        [nameof(RewardedAdManager)] = ManagerReadiness.IsReady<RewardedAdManager>,
        [nameof(SocialManager)] = ManagerReadiness.IsReady<SocialManager>,
        [nameof(ServiceInitGate)] = ManagerReadiness.IsReady<ServiceInitGate>,
        [nameof(SoundManager)] = ManagerReadiness.IsReady<SoundManager>,
        [nameof(DataGame)] = ManagerReadiness.IsReady<DataGame>,
        [nameof(BinaryLog)] = ManagerReadiness.IsReady<BinaryLog>,
        [nameof(DataPlay)] = ManagerReadiness.IsReady<DataPlay>,
        [nameof(ContentsNotification)] = ManagerReadiness.IsReady<ContentsNotification>,
        [nameof(DataServer)] = ManagerReadiness.IsReady<DataServer>,
        [nameof(DataText)] = ManagerReadiness.IsReady<DataText>,
        [nameof(Guild)] = ManagerReadiness.IsReady<Guild>,
        [nameof(ObjectPool)] = ManagerReadiness.IsReady<ObjectPool>,
        [nameof(Player)] = ManagerReadiness.IsReady<Player>,
        [nameof(NetworkManager)] = ManagerReadiness.IsReady<NetworkManager>,
    };

    private static ResourceManager Resources => ResourceManager.Instance!;

    private static DataText Texts => DataText.Instance!;

    public bool IsManagerReady(string manager) => readiness[manager]();

    // The group's loads run at once, as far as the frame's load budget goes, so a group whose files are ready costs no frame.
    public void LoadGroup(AssetGroup group)
    {
        Resources.LoadGroup(group.Label, group.Type);
        GameAssets.Manager.Update();
    }

    public bool IsGroupDone(AssetGroup group) =>
        Resources.GetReceiptProgress(Resources.GetReceiptGroupLabel(group.Label)).IsDone;

    public void PreTextLoad() => Texts.PreTextLoad();

    public bool IsPreTextLoaded() => Texts.IsPreTextLoaded;

    public string? DamagedTextFile() => Texts.DamagedTextFile;

    public void LoadTables() => DataGame.Instance!.Load();

    public bool HasClientData() => Engine.Storage.Prefs.HasKey(ClientStoredDataStore.Key);

    public void TextLoad() => Texts.TextLoad();

    public bool IsTextLoaded() => Texts.IsTextLoaded;

    public void TextScenarioLoad() => Texts.TextScenarioLoad();

    public bool IsTextScenarioLoaded() => Texts.IsTextScenarioLoaded;

    public void CreateNotifyPool() => ObjectPool.Instance!.CreatePool(BootOrder.NotifyPool, BootOrder.NotifyPoolCapacity, static () => { });

    public void CheckLanguageSelection() => DataPlay.Instance!.CheckLanguageSelection();

    public string Text(string alias) => Texts.GetText(alias);

    public string TextValue(string alias, string argument) => Texts.GetTextValue(alias, argument);

    public void ShowErrorPopup(InitScene boot, string title, string desc) => boot.showErrorPopup(title, desc);

    public void ShowNotice(string title, string desc) =>
        Popup.ShowOKCancel(Popup.DefaultSize, title, desc, Engine.Text.HorizontalTextAlignment.Center, null, null, "TEXT_OK", "TEXT_CANCEL", false);
}
