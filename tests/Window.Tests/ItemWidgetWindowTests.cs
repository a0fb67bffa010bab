/*
 * Checks item icons in two ways: by comparing table files with atlas files, and by drawing
 * equipment widgets in a real window. The first test reads icon names from a table's XML and looks
 * them up among the sprite names that SpriteNames collects through the asset catalogue; it needs
 * no window. The second builds its own host, window and managers, draws one widget for each of
 * seven grade classes, and reads the saved screenshot back to compare frame colours with Pixel and
 * Distance.
 */
using System.Text.Json;
using System.Xml;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using GameStruct;
using StbImageSharp;

namespace Window.Tests;

/// <summary>
/// The generated icon atlases hold every icon the built-in tables name, and a strip of equipment widgets of
/// every class shows seven different frame colours in a real window.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ItemWidgetWindowTests : IDisposable
{
    /// <summary>Where the last screenshot is kept, for looking at it.</summary>
    public static readonly string ScreenshotPath = Path.Combine(AppContext.BaseDirectory, "item-widgets.png");

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// folder and Dispose removes it. The host's using declaration ends inside the test, before
    /// that deletion.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("item-widget-window-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    /// <summary>Table file, icon column, the atlases one of which must hold the icon.</summary>
    public static TheoryData<string, string, string[]> IconColumns => new()
    {
        { "equipment", "gear_1_icon", ["UI_Equipment"] },
        { "grocery", "icon", ["UI_Item"] },
        { "random_box", "icon", ["UI_Item"] },
        { "treasure_plate", "icon_img", ["UI_TreasurePlate"] },
        { "treasure_plate_collection", "icon_img", ["UI_TreasurePlate"] },
        { "costume_global", "icon_img", ["UI_Costume", "UI_WeaponSkin", "UI_Vehicle"] },
        { "costume_global", "simple_icon_img", ["UI_Costume", "UI_WeaponSkin", "UI_Vehicle"] },
        { "costume_global", "face_icon", ["UI_Appearance"] },
        { "pet", "icon_img", ["UI_Pet"] },
        { "vehicle", "icon_img", ["UI_Vehicle"] },
        { "ring", "icon_img", ["UI_Ring"] },
        { "skill", "icon_img", ["UI_SkillIcon"] },
        { "artifact_info", "icon_img", ["UI_Artifact"] },
        { "medal_info", "bronze_icon", ["UI_Medal"] },
        { "medal_info", "silver_icon", ["UI_Medal"] },
        { "medal_info", "gold_icon", ["UI_Medal"] },
        { "guild_emblem", "icon_img", ["UI_GuildMark"] },
    };

    [Theory]
    [MemberData(nameof(IconColumns))]
    public void EveryIconATableNamesIsInItsAtlas(string table, string column, string[] atlases)
    {
        string assets = AssetsFolder.Find();
        // The names of the listed atlases are merged, so a costume icon passes when any one of its
        // three atlases holds it.
        HashSet<string> sprites = [.. atlases.SelectMany(atlas => SpriteNames(assets, atlas))];
        var document = new XmlDocument();
        document.Load(Path.Combine(assets, "Data", table + ".xml"));
        // Rows with an empty icon cell are dropped, since they name no sprite.
        string[] icons = [.. document.SelectNodes($"/root/item/{column}")!.Cast<XmlNode>().Select(n => n.InnerText).Where(n => n.Length > 0)];

        // Assert.All passes on an empty collection, so a misspelt column or a changed XML layout
        // would otherwise go unnoticed.
        Assert.NotEmpty(icons);
        Assert.All(icons, icon => Assert.Contains(icon, sprites));
    }

    [Fact]
    public void StripOfEveryClassShowsSevenFrameColours()
    {
        // Checked before anything is opened, so a missing display gives this instruction instead
        // of a failure while opening the window.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: the window tests need an X display; run them with the test command, bash scripts/test.sh, which starts Xvfb");
        // The using declarations are disposed in reverse order: renderer, window, then host.
        using var host = new EngineHost(new EngineOptions { DataDirectory = Path.Combine(directory, "data"), RandomSeed = 5, LogToConsole = false });
        using var window = GameWindow.Open(new WindowOptions { Title = "item widget test", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();

        var managers = new GameObject("Managers");
        ResourceManager resources = managers.AddComponent<ResourceManager>();
        managers.AddComponent<ObjectPool>();
        DataGame game = managers.AddComponent<DataGame>();
        // Takes the first grade of each class, four grades apart: 0, 4, 8 and so on up to 24. This
        // yields the seven frame templates to load.
        string[] frames = [.. Enumerable.Range(0, 7).Select(c => game.GetItemPrefabName((ItemGrade)(c * 4)))];
        string[] atlases = ["UI_Frame", "UI_Equipment"];
        foreach (string atlas in atlases) resources.Load<SpriteAtlas>(atlas);
        foreach (string frame in frames) resources.Load<ObjectTemplate>(frame);
        // Stops as soon as everything is loaded, or after 120 frames, which is four seconds of
        // game time at 1/30 s each. Running out is not reported here; it shows up later when the
        // widgets are created or compared.
        for (int i = 0; i < 120 && !(atlases.All(a => resources.GetResource<SpriteAtlas>(a) is not null)
            && frames.All(f => resources.GetResource<ObjectTemplate>(f) is not null)); i++)
            host.RunFrame(1f / 30);

        UiNode canvas = UiNode.Canvas("Canvas Main", 0);
        canvas.Child("Backdrop").Stretch().Image(new Color32(20, 22, 30));
        UiNode strip = canvas.Child("Strip").Size(1040, 200);
        var widgets = new List<GameObject>();
        for (int gradeClass = 0; gradeClass < 7; gradeClass++)
        {
            // The grade is the second of its class and the icon number is one higher, padded to
            // two digits. Class 0 gives grade 1 with gear_weapon_02; class 2 gives grade 9 with
            // gear_weapon_10.
            var piece = new EquipmentData { Grade = (ItemGrade)(gradeClass * 4 + 1), GearIconList = [$"gear_weapon_{gradeClass * 4 + 2:00}"] };
            GameObject widget = game.CreateEquipmentItem(piece, strip.GameObject.Transform, strip.GameObject, usePool: false, showCount: true, itemCount: gradeClass + 1)!;
            // Centres the seven widgets on the strip: class 3 sits at 0, and the outer ones at
            // -435 and 435.
            widget.Transform.LocalPosition = new System.Numerics.Vector3((gradeClass - 3) * 145, 0, 0);
            widgets.Add(widget);
        }
        for (int i = 0; i < 4; i++)
        {
            host.RunFrame(1f / 30);
            renderer.Render(host.DrawList);
            renderer.Present();
        }
        renderer.SaveScreenshot(host.DrawList, ScreenshotPath);
        // Four channels are requested whatever the file holds, because Pixel steps through the
        // data four bytes at a time.
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(ScreenshotPath), ColorComponents.RedGreenBlueAlpha);

        // The frame's coloured band lies a few pixels inside its outer rim, beside the icon slot.
        Color32[] bands = [.. widgets.Select(w =>
        {
            // The sample point is 6% of the width from the left edge at half height; for a widget
            // 100 pixels wide that is 6 pixels in. Moving it further in would risk reading the
            // icon, which differs between widgets anyway and would hide equal frames.
            RectF rect = UiGeometry.ScreenRect((RectTransform)w.Transform);
            return Pixel(image, (int)(rect.X + rect.Width * 0.06f), (int)(rect.Y + rect.Height * 0.5f));
        })];
        // Compares each pair once, 21 pairs for seven widgets.
        for (int a = 0; a < bands.Length; a++)
            for (int b = a + 1; b < bands.Length; b++)
                Assert.True(Distance(bands[a], bands[b]) > 40, $"classes {a} and {b} draw alike: {bands[a]} and {bands[b]}");
        // The colour comparison looks only at frames, so this separately makes sure that every
        // widget found a sprite for its icon.
        Assert.All(widgets, w => Assert.NotNull(w.Transform.Find("ItemIcon")!.GameObject.GetComponent<Image>()!.Sprite));
    }

    /// <summary>
    /// Goes from the atlas key to a path in the catalogue, then to the sprite list in that atlas
    /// file. An unknown key makes First throw. The names are copied into a collection before
    /// returning because both JSON documents are disposed on exit, and a lazy query would read them
    /// too late.
    /// </summary>
    private static IEnumerable<string> SpriteNames(string assets, string atlasKey)
    {
        using JsonDocument catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "gen", "catalog.gen.json")));
        string path = catalogue.RootElement.GetProperty("entries").EnumerateArray()
            .First(e => e.GetProperty("key").GetString() == atlasKey).GetProperty("path").GetString()!;
        using JsonDocument atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, path)));
        return [.. atlas.RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!)];
    }

    /// <summary>
    /// Sum of the channel differences, from 0 for equal colours to 765 for black against white.
    /// Alpha is ignored.
    /// </summary>
    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    private static Color32 Pixel(ImageResult image, int x, int y)
    {
        // Rows lie one after another with four bytes per pixel: in an image 100 wide, x 3 and y 2
        // start at byte 812. The coordinates must lie inside the image, as x is not checked
        // against the width.
        int i = (y * image.Width + x) * 4;
        return new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }
}
