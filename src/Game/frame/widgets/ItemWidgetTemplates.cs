using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The object templates of the item widgets: the plain "ItemFrame", one frame per grade class
/// ("ItemFrame_Black" to "ItemFrame_White") and the artifact frame. Frames are drawn with the class frames of the
/// generated atlas "UI_Frame" where it is loaded, with the class colour otherwise. The two enchant glows that high
/// grades play are the UI effects of the battle's effect templates, named here.
/// </summary>
public static class ItemWidgetTemplates
{
    public const string ItemFrame = "ItemFrame";
    /// <summary>The frame of an artifact in the summon results: the artifact's icon in "ItemIcon".</summary>
    public const string ArtifactFrame = "ArtifactFrame";
    public const string EnchantRed = "UIEffect/MagicEnchantRed";
    public const string EnchantYellow = "UIEffect/MagicEnchantYellow";
    public const float Size = 180;

    /// <summary>The class frames: template key, the frame sprite's colour word, the colour drawn without the atlas.</summary>
    public static readonly (string Key, string Word, Color32 Colour)[] ClassFrames =
    [
        ("ItemFrame_Black", "black", new Color32(58, 62, 70)),
        ("ItemFrame_Green", "green", new Color32(70, 180, 90)),
        ("ItemFrame_Blue", "blue", new Color32(60, 120, 230)),
        ("ItemFrame_Orange", "orange", new Color32(240, 150, 40)),
        ("ItemFrame_Purple", "purple", new Color32(160, 80, 230)),
        ("ItemFrame_Red", "red", new Color32(220, 50, 50)),
        ("ItemFrame_White", "white", new Color32(240, 240, 240)),
    ];

    private static readonly Color32 PlainFrame = new(90, 96, 110);

    private static readonly OnceGuard registration = new();

    /// <summary>Registers every template once per process.</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        Templates.Register(ItemFrame, () => BuildFrame(ItemFrame, "frame_itemframe_00_n_black", PlainFrame));
        foreach ((string key, string word, Color32 colour) in ClassFrames)
            Templates.Register(key, () => BuildFrame(key, "frame_itemframe_00_n_" + word, colour));
        Templates.Register(ArtifactFrame, BuildArtifactFrame);
    }

    private static GameObject BuildFrame(string name, string frameSprite, Color32 colour)
    {
        UiNode frame = UiNode.Of(new GameObject(name)).Size(Size, Size);
        Sprite? sprite = ResourceManager.Instance?.GetSpriteFromAtlas("UI_Frame", frameSprite);
        if (sprite is not null) frame.Image(sprite, ImageType.Sliced, colour == PlainFrame ? null : Color32.White, raycastTarget: false);
        else frame.Image(colour, raycastTarget: false);
        frame.Child("InnerFrame").Stretch(14, 14, 14, 14).Image(new Color32(0, 0, 0, 90), raycastTarget: false).Active(false);
        frame.Child("ItemIcon").Stretch(22, 22, 22, 22).Image(Color32.White, raycastTarget: false);
        // The line frames are thin bars along the top edge, so they never tint the class colour.
        frame.Child("LineFrame").Anchor(AnchorPreset.StretchTop).Size(0, 6).At(0, -3).Image(new Color32(255, 255, 255, 90), raycastTarget: false);
        frame.Child("LineFrame_Activation").Anchor(AnchorPreset.StretchTop).Size(0, 10).At(0, -5).Image(new Color32(255, 220, 90), raycastTarget: false).Active(false);
        frame.Child("Hand").Anchor(AnchorPreset.TopLeft).Size(48, 48).At(30, -30).Image(new Color32(250, 250, 250, 200), raycastTarget: false).Active(false);
        // the grade in the icon's top corner and the count in its bottom one, each whole on the icon; four letters of
        // the widest class ("MMM+") draw smaller rather than wrap
        frame.Child("Grade").Anchor(AnchorPreset.TopRight).Size(120, 40).At(-24, -24).Label("", 32, Color32.White, HorizontalTextAlignment.Right).Shrink(22);
        frame.Child("Count").Anchor(AnchorPreset.BottomRight).Size(120, 40).At(-24, 24).Label("", 30, Color32.White, HorizontalTextAlignment.Right).Shrink(22);
        // The cover of a slot whose item is not owned.
        frame.Child("Mask").Stretch().Image(new Color32(0, 0, 0, 170), raycastTarget: false).Active(false);
        return frame.GameObject;
    }

    private static GameObject BuildArtifactFrame()
    {
        UiNode frame = UiNode.Of(new GameObject(ArtifactFrame)).Size(Size, Size).Image(new Color32(70, 60, 110), raycastTarget: false);
        frame.Child("ItemIcon").Stretch(14, 14, 14, 14).Image(Color32.White, raycastTarget: false);
        return frame.GameObject;
    }
}
