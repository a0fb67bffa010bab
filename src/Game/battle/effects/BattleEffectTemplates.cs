using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// The templates of the battle screen's short-lived decorations: the speech bubble, the speed line, the
/// critical-hit marker and the duel banner, drawn with the generated kit ("UI", "Background", "Effect") where
/// those atlases are loaded and with plain colours otherwise; sized for the 1080 x 1920 canvas.
/// </summary>
public static class BattleEffectTemplates
{
    public const string CriticalEffectTemplate = "CriticalEffect";
    public const string DuelStartTemplate = "DuelStart";
    public const string BossWarningTemplate = "BossWarning";
    public const string WarningAlias = "TEXT_BOSS_WARNING";
    public const string BackgroundAtlas = "Background";

    public static readonly Color32 BubbleText = new(40, 36, 30);
    public static readonly Color32 CriticalColour = new(255, 200, 40);

    private static readonly OnceGuard registration = new();

    /// <summary>Registers every template once per process (before the stand-in pool templates, which leave them alone).</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        Templates.Register(SpeechBubbleManager.BubbleTemplate, BuildSpeechBubble);
        Templates.Register(MovingLineEffect.LineTemplate, BuildSpeedLine);
        Templates.Register(CriticalEffectTemplate, BuildCriticalEffect);
        Templates.Register(DuelStartTemplate, BuildDuelStart);
        Templates.Register(BossWarningTemplate, BuildBossWarning);
    }

    private static Sprite? Sprite(string atlas, string name) => ResourceManager.Instance?.GetSpriteFromAtlas(atlas, name);

    private static GameObject BuildSpeechBubble()
    {
        UiNode bubble = UiNode.Of(new GameObject(SpeechBubbleManager.BubbleTemplate)).Size(520, 150).Pivot(0.5f, 0).Group(0, false, false);
        if (Sprite("UI", "panel_light") is { } back) bubble.Image(back, ImageType.Sliced, raycastTarget: false);
        else bubble.Image(new Color32(255, 250, 236, 240), raycastTarget: false);
        // the hero's word bubble rises over the battle and the top bar for a moment
        bubble.Mark(LayoutMark.Overlay);
        TextLabel text = bubble.Child("Text").Stretch(24, 24, 14, 14).Label("", 36, BubbleText).Get<TextLabel>();
        text.Overflow = TextOverflow.Truncate;
        bubble.Add<SpeechBubble>().speechText = text;
        return bubble.GameObject;
    }

    private static GameObject BuildSpeedLine()
    {
        UiNode line = UiNode.Of(new GameObject("SpeedLine")).Pivot(0, 0.5f).Size(500, 6);
        Sprite? sprite = Sprite(BackgroundAtlas, "speed_line");
        line.Image(sprite, ImageType.Simple, sprite is null ? new Color32(255, 255, 255, 180) : Color32.White, raycastTarget: false);
        return line.GameObject;
    }

    private static GameObject BuildCriticalEffect()
    {
        UiNode root = UiNode.Of(new GameObject(CriticalEffectTemplate)).Size(220, 220);
        root.Add<CriticalEffect>();
        Sprite? burst = Sprite(EffectTemplates.EffectAtlas, "fx_burst");
        root.Child("Burst").Stretch().Image(burst, ImageType.Simple, CriticalColour, raycastTarget: false);
        return root.GameObject;
    }

    private static GameObject BuildBossWarning()
    {
        UiNode banner = UiNode.Of(new GameObject(BossWarningTemplate)).Size(1080, 300).Group(1, false, false);
        banner.Child("Band").Stretch(0, 0, 60, 60).Image(new Color32(120, 10, 16, 210), raycastTarget: false);
        var warning = banner.Add<BossWarning>();
        Color32 red = new(255, 70, 60);
        warning.WarningTextTop = WarningText(banner.Child("WarningTextTop").Size(1080, 90).At(270, 95), red);
        warning.WarningTextBottom = WarningText(banner.Child("WarningTextBottom").Size(1080, 90).At(-270, -95), red);
        UiNode icon = banner.Child("WarningIconCenter").Size(150, 150);
        Sprite? shape = Sprite(EffectTemplates.EffectAtlas, "fx_skull");
        // the strips slide past under the skull, and the whole warning fades over the panels and buttons coming back
        icon.Image(shape, ImageType.Simple, shape is null ? red : new Color32(255, 210, 200), raycastTarget: false).Mark(LayoutMark.Overlay);
        warning.WarningIconCenter = icon.GameObject;
        return banner.GameObject;
    }

    private static GameObject WarningText(UiNode node, Color32 colour)
    {
        TextLabel label = node.Label("", 72, colour).Mark(LayoutMark.Overlay).Get<TextLabel>();
        label.Wrap = false;
        node.Add<UIText>().alias = WarningAlias;
        return node.GameObject;
    }

    private static GameObject BuildDuelStart()
    {
        UiNode banner = UiNode.Of(new GameObject(DuelStartTemplate)).Size(1080, 200).Group(1, false, false);
        banner.Image(new Color32(10, 12, 24, 200), raycastTarget: false);
        TextLabel ready = banner.Child("ReadyText").Stretch().Label("", 96, new Color32(255, 220, 90)).Get<TextLabel>();
        ready.Wrap = false;
        banner.Add<DuelStart>().readyText = ready;
        return banner.GameObject;
    }
}
