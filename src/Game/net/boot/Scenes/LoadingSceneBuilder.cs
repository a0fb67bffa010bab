using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Frame;

namespace Game.Net.Boot.Scenes;

/// <summary>The scene "Loading": one canvas with an illustration per language, the progress bar and its percentage.</summary>
public static class LoadingSceneBuilder
{
    public const string CanvasName = "Canvas Loading";
    public static readonly Color32 BarColor = new(250, 200, 60);

    public static void Register() => SceneRegistry.Register(SceneUtil.LoadingScene, _ => Build());

    private static void Build()
    {
        UiNode canvas = UiNode.Canvas(CanvasName, 100);
        canvas.Image(new Color32(12, 14, 28));
        UiNode global = canvas.Child("Illust_Global").Size(900, 900).At(0, 200).Image(new Color32(60, 90, 160), raycastTarget: false);
        UiNode korean = canvas.Child("Illust_KR").Size(900, 900).At(0, 200).Image(new Color32(160, 70, 90), raycastTarget: false);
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
}
