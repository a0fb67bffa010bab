/*
 * Makes the cartoon's object tree in code. Register hands Build to the template registry under
 * Key; Build creates the canvas and its children, then wires four of them into the CanvasPrologue
 * it adds to the root. The hint and the marker are not hidden here: that component's Start does
 * it.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;

namespace Game.Net.Boot;

/// <summary>The intro cartoon's canvas: the page picture, the tap hint, the finish marker and the cover that fades out.</summary>
public static class IntroPrologueTemplate
{
    public const string Key = "CanvasPrologue";

    private static readonly OnceGuard registration = new();

    public static void Register()
    {
        // Later calls stop here, so Build is registered only once.
        if (!registration.TryEnter()) return;
        Templates.Register(Key, Build);
    }

    public static GameObject Build()
    {
        UiNode root = UiNode.Canvas(Key, 20);
        root.Child("Back").Stretch().Image(Color32.Black);
        Image picture = root.Child("PrologueImg").Size(960, 1280).At(0, 80).Image(Color32.White).Get<Image>();
        TextLabel hint = root.Child("TouchText").Anchor(AnchorPreset.BottomCenter).Size(900, 120).At(0, 150)
            .Label(Text("TEXT_TOUCH_TO_CONTINUE"), root.Theme.TitleSize).Get<TextLabel>();
        UiNode finish = root.Child("FinishImg").Anchor(AnchorPreset.BottomCenter).Size(420, 130).At(0, 140)
            .Image(new Color32(60, 160, 80));
        finish.Child("Text").Stretch().Label(Text("TEXT_START"), root.Theme.TitleSize);
        UiNode mask = root.Child("MaskImg").Stretch().Image(Color32.Black, raycastTarget: false);

        // Start uses these four fields without a null check, so all must be set before it runs.
        CanvasPrologue prologue = root.Add<CanvasPrologue>();
        prologue.prologueImg = picture;
        prologue.touchText = hint;
        prologue.finishImg = finish.GameObject;
        prologue.maskImg = mask.GameObject;
        return root.GameObject;
    }

    /// <summary>
    /// Without a DataText instance the label shows the alias itself, such as TEXT_START; the lookup
    /// happens once, while Build runs.
    /// </summary>
    private static string Text(string alias) => DataText.Instance is { } texts ? texts.GetText(alias) : alias;
}
