using System.Xml;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.Tests.Frame;
using Game.Tests.Tables;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.Tests.FirstRun;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FirstRunCollection
{
    public const string Name = "First-run screens and intro";
}

/// <summary>
/// A headless world with the frame managers, the built-in client texts, a "TempCanvas",
/// a settings record that counts its saves, and the login flow's links recorded instead of acted on.
/// </summary>
public sealed class FirstRunWorld : IDisposable, IClientStoredDataOwner
{
    private readonly FrameManagersWorld frame;

    public FirstRunWorld(Language language = Language.ENGLISH)
    {
        frame = new FrameManagersWorld(language: language);
        try
        {
            StoredData.Language = language;
            ClientStoredDataOwner.Current = this;
            frame.CreatePool(PopupTemplates.Notify, 4);

            var tables = new CommonData { aliasData = [] };
            foreach (string asset in new[] { "Data/text_preload", "Data/text_client" })
            {
                tables.ReadText(TableXml.Parse(BuiltInTables.Text(asset)!), versionOnly: false);
            }
            FrameLookups.Tables = () => tables;
            frame.Texts.ReadTextRef();

            TempCanvas = UiNode.Canvas("TempCanvas", 0);
            FirstRunLinks.LanguageChosen = () => Connections++;
            FirstRunLinks.NicknameSubmitted = (name, chosen) => Submitted.Add((name, chosen));
            FirstRunLinks.RecoverFromCloud = () => Recoveries++;
        }
        catch
        {
            frame.Dispose();
            throw;
        }
    }

    public HeadlessHost Host => frame.Host;

    public UiNode TempCanvas { get; }

    public ClientStoredData StoredData { get; } = new();

    public int Saves { get; private set; }

    public int Connections { get; private set; }

    public int Recoveries { get; private set; }

    public List<(string Name, Language Language)> Submitted { get; } = [];

    public void LoadClientStoredData() { }

    public void SaveClientStoredData() => Saves++;

    /// <summary>Opens a screen as the login flow does and runs two frames, so it is started and laid out.</summary>
    public GameObject Open(string key)
    {
        GameObject screen = FirstRunScreens.Open(key);
        Host.RunFrames(2);
        return screen;
    }

    public static RectTransform Node(GameObject screen, string path) =>
        (RectTransform)(screen.Transform.Find(path) ?? throw new InvalidOperationException($"no node {path}"));

    public static string Label(GameObject screen, string path) => Node(screen, path).GameObject.GetComponent<TextLabel>()!.Text;

    /// <summary>The texts of the toasts shown on the top canvas.</summary>
    public List<string> Toasts() =>
        [.. frame.CanvasTop.GameObject.GetComponentsInChildren<TextLabel>().Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.Text)];

    public void Dispose() => frame.Dispose();
}
