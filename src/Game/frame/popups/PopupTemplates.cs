using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.Frame;

/// <summary>
/// The object templates of the toasts, floating notices and the common popup, drawn with the generated UI kit
/// (atlas "UI") where it is loaded and with plain colours otherwise; sized for the 1080 x 1920 canvas.
/// </summary>
public static class PopupTemplates
{
    public const string Notify = "Notify";
    public const string TextNotify = "TextNotify";
    public const string DamageNotify = "DamageNotify";
    public const string CriticalDamageNotify = "CriticalDamageNotify";
    public const string DamageHurtNotify = "DamageHurtNotify";
    public const string SkillDamageNotify = "SkillDamageNotify";
    public const string SpriteNotify = "SpriteNotify";
    public const string CommonPopup = "CommonPopup";

    public static readonly Color32 DamageColor = Color32.White;
    public static readonly Color32 CriticalColor = new(255, 200, 40);
    public static readonly Color32 HurtColor = new(255, 80, 70);
    public static readonly Color32 SkillColor = new(120, 200, 255);
    public static readonly Color32 PopupFrameColor = new(24, 30, 48, 245);

    private static readonly OnceGuard registration = new();

    /// <summary>Registers every template once per process.</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        Templates.Register(Notify, BuildNotify);
        Templates.Register(TextNotify, () => BuildFloatingText(TextNotify, Color32.White, 40));
        Templates.Register(DamageNotify, () => BuildDamageNumber(DamageNotify, DamageColor));
        Templates.Register(CriticalDamageNotify, () => BuildDamageNumber(CriticalDamageNotify, CriticalColor));
        Templates.Register(DamageHurtNotify, () => BuildDamageNumber(DamageHurtNotify, HurtColor));
        Templates.Register(SkillDamageNotify, () => BuildDamageNumber(SkillDamageNotify, SkillColor));
        Templates.Register(SpriteNotify, BuildSpriteNotify);
        Templates.Register(CommonPopup, BuildCommonPopup);
    }

    private static Sprite? Kit(string name) => ResourceManager.Instance?.GetSpriteFromAtlas("UI", name);

    private static GameObject BuildNotify()
    {
        // room for three wrapped lines: the longest notices (an event's buff, in the longer languages) need them
        UiNode toast = UiNode.Of(new GameObject(Notify)).Size(980, 170);
        Sprite? back = Kit("tooltip");
        if (back is not null) toast.Image(back, ImageType.Sliced, raycastTarget: false);
        else toast.Image(new Color32(20, 24, 36, 230), raycastTarget: false);
        // a toast lies over whatever the screen shows for its few seconds
        toast.Mark(LayoutMark.Overlay);
        toast.Child("Text").Stretch(40, 40, 12, 12).Label("", 36).Get<TextLabel>().Wrap = true;
        return toast.GameObject;
    }

    private static GameObject BuildFloatingText(string name, Color32 color, float size)
    {
        // numbers fly over the battle and whatever lies there
        UiNode node = UiNode.Of(new GameObject(name)).Size(400, 120).Label("", size, color).Mark(LayoutMark.Overlay);
        node.Get<TextLabel>().Wrap = false;
        node.Get<TextLabel>().Overflow = TextOverflow.Overflow;
        return node.GameObject;
    }

    private static GameObject BuildDamageNumber(string name, Color32 color)
    {
        GameObject number = BuildFloatingText(name, color, Popup.DamageFontSize);
        number.AddComponent<DamageNumber>();
        return number;
    }

    private static GameObject BuildSpriteNotify() =>
        UiNode.Of(new GameObject(SpriteNotify)).Size(100, 100).Image(Color32.White, raycastTarget: false).GameObject;

    private static GameObject BuildCommonPopup()
    {
        UiNode root = UiNode.Of(new GameObject(CommonPopup)).Stretch();
        root.Add<UICommonPopup>();
        // A cover over the whole canvas keeps presses from reaching the screen below.
        root.Image(new Color32(0, 0, 0, 150));

        UiNode bg = root.Child("BG").Size(Popup.DefaultSize.X, Popup.DefaultSize.Y);
        Sprite? panel = Kit("panel_dark");
        if (panel is not null) bg.Image(panel, ImageType.Sliced);
        else bg.Image(PopupFrameColor);

        bg.Child("Top").Anchor(AnchorPreset.StretchTop).Size(0, 110).At(0, 0)
            .Child("Text").Stretch(30, 30, 10, 0).Label("", 48, UiTheme.Default.TextGold);
        bg.Child("Content").Stretch(50, 50, 130, 170).Label("", 38);

        Button(bg, "OK", "button_blue_normal");
        Button(bg, "Cancel", "button_grey_normal");
        return root.GameObject;
    }

    private static void Button(UiNode bg, string name, string sprite)
    {
        UiNode button = bg.Child(name).Anchor(AnchorPreset.BottomCenter).Size(200, 100);
        button.Button("", sprite: Kit(sprite));
        ChildPath.Get<TextLabel>(button.Rect, "Text")!.FontSize = 38;
    }

    internal static Vector2 OkPosition(bool withCancel) => withCancel ? new Vector2(110, 72) : new Vector2(0, 72);
}
