using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;

namespace Game.UI.Main.FirstRun;

/// <summary>The pieces the three first-run screens share: texts, the button sound, the UI kit's sprites and a full-screen panel.</summary>
internal static class FirstRunKit
{
    public const string ButtonSound = "SOUND_SFX_BUTTON";
    public const string TempCanvas = "TempCanvas";

    public static readonly Color32 Backdrop = new(14, 20, 36, 255);

    public static string Text(string alias) => DataText.Instance is { } texts ? texts.GetText(alias) : alias;

    public static void PlayButtonSound() => SoundManager.Instance?.PlaySFX(ButtonSound);

    public static Sprite? Kit(string name) => ResourceManager.Instance?.GetSpriteFromAtlas("UI", name);

    /// <summary>The label of a node's child "Text".</summary>
    public static TextLabel? ChildText(Component owner) => owner.Transform.Find("Text")?.GameObject.GetComponent<TextLabel>();

    /// <summary>A screen root that covers the canvas and takes every press, with a framed panel in its middle.</summary>
    public static UiNode Screen(string name, float panelHeight, out UiNode panel)
    {
        UiNode root = UiNode.Of(new GameObject(name)).Stretch().Image(Backdrop);
        panel = root.Child("Panel").Size(940, panelHeight);
        if (Kit("panel_dark") is { } back) panel.Image(back, ImageType.Sliced);
        else panel.Image(root.Theme.Panel);
        return root;
    }

    public static UiNode KitButton(UiNode parent, string name, string colour, float width, float height, float x, float y)
    {
        UiNode node = parent.Child(name).Anchor(AnchorPreset.BottomCenter).Size(width, height).At(x, y);
        Sprite? sprite = Kit($"button_{colour}_normal");
        node.Button("", sprite: sprite, color: sprite is null ? Colour(colour) : null);
        return node;
    }

    /// <summary>The first loaded canvas named "TempCanvas", else the given fallback.</summary>
    public static Transform? TempCanvasOr(Transform? fallback) => GameObject.Find(TempCanvas)?.Transform ?? fallback;

    private static Color32 Colour(string colour) => colour switch
    {
        "green" => new Color32(60, 160, 80),
        "grey" => new Color32(120, 120, 120),
        _ => new Color32(60, 120, 200),
    };
}
