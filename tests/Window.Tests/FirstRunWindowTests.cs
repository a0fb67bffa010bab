using System.Xml;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Main.FirstRun;
using GameStruct;
using StbImageSharp;
using static Window.Tests.CanvasProbe;

namespace Window.Tests;

/// <summary>Draws each first-run screen with the generated UI kit and the built-in texts in a real window and reads the canvas back.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class FirstRunWindowTests : IDisposable, IClientStoredDataOwner
{
    private readonly string directory = Directory.CreateTempSubdirectory("first-run-window-").FullName;

    public ClientStoredData StoredData { get; } = new();

    void IClientStoredDataOwner.LoadClientStoredData() { }

    void IClientStoredDataOwner.SaveClientStoredData() { }

    public void Dispose() => Directory.Delete(directory, recursive: true);

    public static TheoryData<string, Language, string[]> Screens => new()
    {
        { FirstRunScreens.SelectLanguageKey, Language.KOREAN, ["언어를 선택하세요", "확인", "English", "한국어", "日本語"] },
        { FirstRunScreens.UserAgreementKey, Language.ENGLISH, ["Terms of Service", "I accept the terms of service", "I accept the privacy policy", "View", "Agree"] },
        { FirstRunScreens.CreateUserNameKey, Language.ENGLISH, ["Create your nickname", "Enter a nickname", "OK", "Recover account"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenShowsItsTexts(string key, Language language, string[] texts)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 5, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "first-run test", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        StoredData.Language = language;
        ClientStoredDataOwner.Current = this;
        var managers = new GameObject("Managers");
        managers.AddComponent<ResourceManager>();
        managers.AddComponent<DataText>();
        LoadTableTexts();
        ResourceManager.Instance!.Load<SpriteAtlas>("UI");
        for (int i = 0; i < 60 && ResourceManager.Instance.GetResource<SpriteAtlas>("UI") is null; i++) host.RunFrame(1f / 30);
        Assert.NotNull(ResourceManager.Instance.GetSpriteFromAtlas("UI", "panel_dark"));

        UiNode.Canvas("TempCanvas", 0);
        GameObject screen = FirstRunScreens.Open(key);
        for (int i = 0; i < 4; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        string path = Path.Combine(AppContext.BaseDirectory, $"first-run-{key}.png");
        renderer.SaveScreenshot(path);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

        HashSet<string> drawn = GlyphLabels(host.DrawList);
        foreach (string text in texts) Assert.Contains(text, drawn);
        RectF title = UiGeometry.ScreenRect((RectTransform)screen.Transform.Find("Panel/Title")!);
        int bright = CountPixels(image, title, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(bright > 800, $"title text: only {bright} glyph pixels in {title}");
        RectF ok = UiGeometry.ScreenRect((RectTransform)screen.Transform.Find("Panel/OK")!);
        Assert.True(CountPixels(image, ok, p => p.R < 140 && (p.B > 160 || p.G > 150)) > 3000, "the kit's OK button is not drawn");
    }

    private static void LoadTableTexts()
    {
        // the client's own text assets, read the way the tables' texts are merged
        var tables = new CommonData { aliasData = [] };
        foreach (string file in new[] { "text_preload.xml", "text_client.xml" })
        {
            var document = new XmlDocument();
            document.Load(Path.Combine(DataFolder(), file));
            tables.ReadText(document, versionOnly: false);
        }
        FrameLookups.Tables = () => tables;
        DataText.Instance!.ReadTextRef();
    }

    private static string DataFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets", "Data");
            if (File.Exists(Path.Combine(candidate, "text_client.xml"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/Data with text_client.xml not found above " + AppContext.BaseDirectory);
    }
}
