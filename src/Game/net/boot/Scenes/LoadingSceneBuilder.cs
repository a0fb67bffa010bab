using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Net.Boot.Scenes;

/// <summary>The scene "Loading": one canvas with an illustration per language, the progress bar and its percentage.</summary>
public static class LoadingSceneBuilder
{
    public const string CanvasName = "Canvas Loading";
    public const string IllustrationAtlas = "Background";
    public static readonly Color32 BarColor = new(250, 200, 60);

    private static readonly string[] IllustrationSprites = ["loading_illust_global", "loading_illust_kr"];

    public static void Register() => SceneRegistry.Register(SceneUtil.LoadingScene, _ => Build());

    private static void Build()
    {
        UiNode canvas = UiNode.Canvas(CanvasName, 100);
        canvas.Image(new Color32(12, 14, 28));
        UiNode global = Illustration(canvas, "Illust_Global", IllustrationSprites[0], new Color32(60, 90, 160));
        UiNode korean = Illustration(canvas, "Illust_KR", IllustrationSprites[1], new Color32(160, 70, 90));
        UiNode frame = canvas.Child("ProgressBar").Anchor(AnchorPreset.BottomCenter).Size(900, 48).At(0, 260)
            .Image(new Color32(40, 44, 60), raycastTarget: false);
        UiNode fill = frame.Child("Fill").Stretch(4, 4, 4, 4).Image(BarColor, raycastTarget: false);
        Image bar = fill.Get<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        UiNode text = canvas.Child("Text_Progress").Anchor(AnchorPreset.BottomCenter).Size(900, 80).At(0, 320).Label("0%", 48);

        CanvasLoading loading = canvas.Add<CanvasLoading>();
        loading.progBar = bar;
        loading.progText = text.Get<TextLabel>();
        loading.illusteGlobal = global.GameObject;
        loading.illusteKR = korean.GameObject;
        canvas.Get<Canvas>().Enabled = false;
    }

    /// <summary>
    /// Decodes the illustrations' pictures on a worker thread while the login request is in flight, so the loading
    /// scene's first frame, which the login answer brings, does not wait for them.
    /// </summary>
    public static void DecodeIllustrationsAhead()
    {
        foreach (string sprite in IllustrationSprites)
            ResourceManager.Instance?.GetSpriteFromAtlas(IllustrationAtlas, sprite)?.Texture.DecodeAhead();
    }

    // the generated picture of the "Background" atlas; a plain block of its colour when the atlas is missing
    private static UiNode Illustration(UiNode canvas, string name, string sprite, Color32 fallback)
    {
        UiNode node = canvas.Child(name).Size(900, 900).At(0, 200);
        return ResourceManager.Instance?.GetSpriteFromAtlas(IllustrationAtlas, sprite) is { } picture
            ? node.Image(picture, raycastTarget: false)
            : node.Image(fallback, raycastTarget: false);
    }
}
