/*
 * Builds a small headless game world for tests of frame texts, popups and pools. The constructor
 * writes text assets and a manifest into a temporary folder, starts the host, opens the assets,
 * then adds the managers and canvases. Tests next call LoadTexts or CreatePool, which run the host
 * until the work is done, and read results through Texts. The world is also the owner of the
 * stored data, so a test changes the language by setting it on StoredData. Dispose ends the host
 * and deletes the folder.
 */
using System.Text.Json;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using GameStruct;

namespace Game.Tests.Frame;

/// <summary>
/// Parallel runs are off because the worlds share static state, such as
/// ClientStoredDataOwner.Current and the manager instances; two worlds at once would overwrite each
/// other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameManagersCollection
{
    public const string Name = "Frame texts, popups and behaviours";
}

/// <summary>
/// A headless world with an assets folder of its own (the given text assets, the notice templates), the frame
/// managers, a settings record and the two overlay canvases.
/// </summary>
public sealed class FrameManagersWorld : IDisposable, IClientStoredDataOwner
{
    private readonly string assets = Directory.CreateTempSubdirectory("frame-assets-").FullName;

    public FrameManagersWorld(IReadOnlyDictionary<string, string>? textAssets = null, Language language = Language.ENGLISH,
        params string[] moreTemplates)
    {
        var entries = new List<object>();
        foreach ((string key, string xml) in textAssets ?? new Dictionary<string, string>())
        {
            // Slashes become underscores so that the file lies directly in the folder; the
            // manifest keeps the key unchanged.
            string file = key.Replace('/', '_') + ".xml";
            File.WriteAllText(Path.Combine(assets, file), xml);
            entries.Add(new { key, type = "text", path = file, labels = new[] { "Data" } });
        }
        foreach (string template in new[] { PopupTemplates.Notify, PopupTemplates.DamageNotify, PopupTemplates.DamageHurtNotify, PopupTemplates.CriticalDamageNotify }.Concat(moreTemplates))
            entries.Add(new { key = template, type = "template" });
        // The manifest must be on disk before GameAssets.Open is given the folder.
        File.WriteAllText(Path.Combine(assets, AssetCatalog.ManifestName), JsonSerializer.Serialize(new { format = 1, entries }));

        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, RandomSeed = 7 });
        try
        {
            GameAssets.Open(assets);
            StoredData.Language = language;
            ClientStoredDataOwner.Current = this;
            PopupTemplates.Register();

            Managers = new GameObject("Managers");
            Managers.AddComponent<ResourceManager>();
            Managers.AddComponent<ObjectPool>();
            Managers.AddComponent<DataText>();
            Managers.AddComponent<PopupManager>();
            Back = new GameObject("Back").AddComponent<AndroidBackButton>();
            CanvasTop = UiNode.Canvas("Canvas Top", 10);
            CanvasNearest = UiNode.Canvas("Canvas Nearest", 5);
            Host.RunFrames(1);
            Popup.SetCanvas();
        }
        catch
        {
            // xunit never disposes a fixture whose constructor threw; a world left open would fail every later test
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public GameObject Managers { get; }

    public AndroidBackButton Back { get; }

    public UiNode CanvasTop { get; }

    public UiNode CanvasNearest { get; }

    public ClientStoredData StoredData { get; } = new();

    public DataText Texts => DataText.Instance!;

    /// <summary>
    /// Loading and saving do nothing, so StoredData lives only in memory and starts fresh with each
    /// world.
    /// </summary>
    public void LoadClientStoredData() { }

    public void SaveClientStoredData() { }

    /// <summary>Loads the "Data" group and the three text assets as the boot does.</summary>
    public void LoadTexts()
    {
        ResourceManager.Instance!.LoadGroup<TextAsset>("Data");
        string group = ResourceManager.Instance.GetReceiptGroupLabel("Data");
        Assert.True(Host.RunUntil(() => ResourceManager.Instance.GetReceiptProgress(group).IsDone, 100));
        Texts.PreTextLoad();
        Texts.TextLoad();
        Texts.TextScenarioLoad();
        // The result is deliberately not asserted: with a missing or damaged asset a flag stays
        // false, and the tests check the flags themselves.
        Host.RunUntil(() => Texts.IsPreTextLoaded && Texts.IsTextLoaded && Texts.IsTextScenarioLoaded, 10);
    }

    public void CreatePool(string label, int count)
    {
        ObjectPool.Instance!.CreatePool(label, count, null);
        Assert.True(Host.RunUntil(() => ObjectPool.Instance.GetPoolProgress(label).IsDone, 200), $"pool {label} did not fill");
    }

    /// <summary>
    /// Values go into the XML unescaped, so a row must not contain a raw ampersand or angle
    /// bracket; markup in templates is written with braces.
    /// </summary>
    public static string TextXml(params (string Alias, string En, string Ko)[] rows) =>
        "<root>" + string.Concat(rows.Select(r => $"<item><alias>{r.Alias}</alias><en>{r.En}</en><ko>{r.Ko}</ko></item>")) + "</root>";

    public void Dispose()
    {
        // The host ends first, while the folder it opened still exists.
        Host.Dispose();
        Directory.Delete(assets, recursive: true);
    }
}
