using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Hud;

/// <summary>
/// The display widgets of the battle screen laid out on a canvas of 1080 x 1920: the frame around the field, the hero's and a monster's HP
/// bars that follow their units, the boss, duel, raid and tower panels (off until the world display switches
/// them on for their content), the stage title, the drop feed, the skill bar, the promotion banner and the
/// speech bubble manager. Drawn with the generated kit ("UI", "UI_Item") where loaded, plain colours otherwise.
/// </summary>
public static class BattleHud
{
    public const string GoldIconAtlas = "UI_Item";
    public const string GoldIcon = "icon_coin";
    public const string ExpLabelAlias = "TEXT_EXP";
    public const string AutoOnAlias = "TEXT_AUTO_SKILL_ON";
    public const string AutoOffAlias = "TEXT_AUTO_SKILL_OFF";
    public const float SlotSize = 104;

    public static readonly Color32 HeroBarColour = new(82, 196, 74);
    public static readonly Color32 MonsterBarColour = new(232, 69, 60);
    public static readonly Color32 OpponentBarColour = new(61, 155, 242);
    public static readonly Color32 Gold = new(255, 214, 90);

    /// <summary>The opaque colour of the frame around the battle field and of the top menu's backing.</summary>
    public static readonly Color32 FrameColour = new(26, 32, 52);

    /// <summary>
    /// The band the content panels, the stage title and the promotion banner share: under the buff timers and
    /// badges of the top menu, between the left buttons and the shortcut columns of the world display.
    /// </summary>
    public const float BandTop = BattleLabelArea.TopRow,
        BandWidth = DrawList.LogicalWidth - BattleLabelArea.LeftMargin - BattleLabelArea.RightMargin,
        BandCentreX = (BattleLabelArea.LeftMargin - BattleLabelArea.RightMargin) / 2;

    /// <summary>The boss challenge's time bar sits at the top of the band, the panels under it.</summary>
    public const float TimeBarHeight = 24, PanelTop = BandTop + TimeBarHeight + 10;

    public const string FieldFrame = "BattleHud/FieldFrame";
    public const string HeroHp = "BattleHud/HeroHp";
    public const string MonsterHp = "BattleHud/MonsterHp";
    public const string StageTitle = "BattleHud/StageTitle";
    public const string BossPanel = "BattleHud/BossPanel";
    public const string DuelPanel = "BattleHud/DuelPanel";
    public const string RaidPanel = "BattleHud/RaidPanel";
    public const string TowerPanel = "BattleHud/TowerPanel";
    public const string DropFeed = "BattleHud/DropItemInfo";
    public const string SkillBar = "BattleHud/EquippedSkills";
    public const string PromotionBanner = "BattleHud/PromotionCelebration";
    public const string SpeechBubbles = "BattleHud/SpeechBubbleManager";

    private static readonly OnceGuard registration = new();

    /// <summary>The widgets in drawing order, each a template under its key.</summary>
    public static readonly IReadOnlyList<(string Key, Func<GameObject> Build)> Widgets =
    [
        (FieldFrame, BuildFieldFrame),
        (HeroHp, () => FollowingBar("HeroHp", Game.Battle.Battle.CharacterTag, HeroBarColour)),
        (MonsterHp, () => FollowingBar("MonsterHp", Game.Battle.Battle.MonsterTag, MonsterBarColour)),
        (StageTitle, BuildStageTitle),
        (BossPanel, BuildBossPanel),
        (DuelPanel, BuildDuelPanel),
        (RaidPanel, BuildRaidPanel),
        (TowerPanel, BuildTowerPanel),
        (DropFeed, BuildDropFeed),
        (SkillBar, BuildSkillBar),
        (SpeechBubbles, () => UiNode.Of(new GameObject("SpeechBubbleManager")).Stretch().Add<SpeechBubbleManager>().GameObject),
        // over the hero's speech bubbles
        (PromotionBanner, BuildBanner),
    ];

    /// <summary>Registers every widget's template once per process.</summary>
    public static void Register()
    {
        if (!registration.TryEnter()) return;
        foreach (var (key, build) in Widgets) Templates.Register(key, build);
    }

    /// <summary>Makes every widget under <paramref name="canvas"/>; the names are those the world display looks up.</summary>
    public static void Build(Transform canvas)
    {
        Register();
        foreach (var (key, _) in Widgets) Templates.Instantiate(key, canvas);
    }

    /// <summary>
    /// The opaque frame around the battle field (<see cref="BattleLabelArea"/>), under every widget and the world
    /// display: "Left" behind the buttons on the left, "Right" behind the shortcut columns, "Bottom" from the hunting
    /// panel's top down behind the skill bar. With the top menu's backing it hides whatever of the battle lies
    /// beyond the field, so a monster coming in from the side or below shows only once it is in the field, never
    /// between or behind the buttons.
    /// </summary>
    private static GameObject BuildFieldFrame()
    {
        UiNode frame = UiNode.Of(new GameObject("FieldFrame")).Stretch();
        RectF field = BattleLabelArea.Field;
        frame.Child("Left").Anchor(AnchorPreset.TopLeft).Size(field.X, field.Height).At(0, -field.Y).Image(FrameColour, raycastTarget: false);
        frame.Child("Right").Anchor(AnchorPreset.TopRight).Size(DrawList.LogicalWidth - field.Right, field.Height).At(0, -field.Y)
            .Image(FrameColour, raycastTarget: false);
        frame.Child("Bottom").Anchor(AnchorPreset.StretchBottom).Size(0, DrawList.LogicalHeight - field.Bottom).At(0, 0)
            .Image(FrameColour, raycastTarget: false);
        return frame.GameObject;
    }

    /// <summary>A small bar that a unit's HP moves over the battle: container "{name}" (scaled to show), bar "Slider", label "Slider/Name".</summary>
    private static GameObject FollowingBar(string name, string tag, Color32 colour)
    {
        UiNode container = UiNode.Of(new GameObject(name)).Size(180, 26);
        HpSlider bar = Bar(container.Child("Slider").Stretch(), colour, 20);
        bar.targetTagName = tag;
        // the name goes with its unit over the battle, under the display's buttons as the unit does, like the damage numbers
        UiNode.Of(bar.nameText!).Mark(LayoutMark.Overlay);
        return container.GameObject;
    }

    private static GameObject BuildStageTitle()
    {
        UiNode title = InBand(UiNode.Of(new GameObject("StageTitle")), BandTop, 130);
        TextLabel text = Text(title.Child("Text").Stretch(), "", 48, Color32.White);
        text.Wrap = true;
        title.Add<Game.UI.Hud.StageTitle>().textRegionName = text;
        return title.GameObject;
    }

    private static GameObject BuildBossPanel()
    {
        UiNode panel = InBand(UiNode.Of(new GameObject("BossPanel")), PanelTop, 110).Active(false);
        UiNode container = panel.Child("BossHp").Stretch();
        HpSlider bar = Bar(container.Child("Slider").Anchor(AnchorPreset.BottomCenter).Size(BandWidth, 44).At(0, 0), MonsterBarColour, 34, nameAbove: true);
        bar.targetTagName = Game.Battle.Battle.MonsterTag;
        bar.isBoss = true;
        return panel.GameObject;
    }

    private static GameObject BuildDuelPanel()
    {
        UiNode panel = InBand(UiNode.Of(new GameObject("DuelPanel")), PanelTop, 190).Active(false);
        KitWidgets.Panel(panel);
        var duel = panel.Add<DuelInfo>();
        const float half = BandWidth / 2 - 20, side = BandWidth / 4;
        duel.myName = Text(panel.Child("MyName").Anchor(AnchorPreset.TopCenter).Size(half, 56).At(-side, -28), "", 34, Color32.White);
        duel.opponentName = Text(panel.Child("OpponentName").Anchor(AnchorPreset.TopCenter).Size(half, 56).At(side, -28), "", 34, Color32.White);
        duel.mySlider = SliderNode(panel.Child("MySlider").Size(half, 36).At(-side, -5), HeroBarColour);
        duel.opponentSlider = SliderNode(panel.Child("OpponentSlider").Size(half, 36).At(side, -5), OpponentBarColour);
        duel.opponentSlider.Direction = SliderDirection.RightToLeft;
        duel.myTotalDamage = Text(panel.Child("MyTotalDamage").Anchor(AnchorPreset.BottomCenter).Size(half, 50).At(-side, 22), "0", 36, Gold);
        duel.opponentTotalDamage = Text(panel.Child("OpponentTotalDamage").Anchor(AnchorPreset.BottomCenter).Size(half, 50).At(side, 22), "0", 36, Gold);
        return panel.GameObject;
    }

    private static GameObject BuildRaidPanel()
    {
        // under the boss panel, which the raid shows too
        UiNode panel = InBand(UiNode.Of(new GameObject("RaidPanel")), PanelTop + 120, 100).Active(false);
        KitWidgets.Panel(panel);
        var raid = panel.Add<RaidInfo>();
        raid.damage = Text(panel.Child("Damage").Stretch(20, 20, 10, 10), "0", 56, Gold);
        return panel.GameObject;
    }

    private static GameObject BuildTowerPanel()
    {
        UiNode panel = InBand(UiNode.Of(new GameObject("TowerPanel")), PanelTop, 100).Active(false);
        KitWidgets.Panel(panel);
        panel.Add<TowerInfo>().killCount = Text(panel.Child("KillCount").Stretch(20, 20, 10, 10), "", 52, Gold);
        return panel.GameObject;
    }

    /// <summary>The feed of five rows, top row first, at the left of the battle.</summary>
    private static GameObject BuildDropFeed()
    {
        UiNode feed = UiNode.Of(new GameObject("DropItemInfo")).Anchor(AnchorPreset.MiddleLeft).Size(360, 5 * 64).At(200, -80);
        var rows = new GameObject[5];
        Sprite? coin = UiKit.Sprite(GoldIconAtlas, GoldIcon);
        for (int i = 0; i < rows.Length; i++)
        {
            UiNode row = feed.Child("Row" + i).Anchor(AnchorPreset.TopLeft).Pivot(0, 1).Size(360, 60).At(0, -i * 64).Group(0, false, false);
            row.Child("ItemIcon").Anchor(AnchorPreset.MiddleLeft).Size(52, 52).At(30, 0).Image(coin, ImageType.Simple, coin is null ? Gold : null, raycastTarget: false);
            AliasText(row.Child("ItemText").Anchor(AnchorPreset.MiddleLeft).Size(90, 52).At(48, 0), ExpLabelAlias, 30, new Color32(120, 220, 100)).GameObject.SetActive(false);
            Text(row.Child("ValueText").Anchor(AnchorPreset.MiddleLeft).Size(250, 52).At(225, 0), "", 38, Color32.White).HorizontalAlignment = HorizontalTextAlignment.Left;
            rows[i] = row.GameObject;
        }
        var info = feed.GameObject.AddComponent<DropItemInfo>();
        info.objList = rows;
        return feed.GameObject;
    }

    /// <summary>The nine skill slots along the bottom and the auto switch above their right end.</summary>
    private static GameObject BuildSkillBar()
    {
        UiNode bar = UiNode.Of(new GameObject("EquippedSkills")).Anchor(AnchorPreset.BottomCenter).Size(1040, 230).At(0, 190);
        var slots = new GameObject[EquippedSkills.SlotCount];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = Slot(bar.Child("Slot" + (i + 1)).Anchor(AnchorPreset.BottomLeft).Size(SlotSize, SlotSize).At(8 + i * (SlotSize + 12), 4));
        // clear of the hunting panel's bottom edge over it
        UiNode on = KitWidgets.Button(bar, "AutoSkillOn", "green", 220, 84, 400, 160);
        UiNode off = KitWidgets.Button(bar, "AutoSkillOff", "grey", 220, 84, 400, 160);
        AliasText(on.Child("Text").Stretch(), AutoOnAlias, 34, Color32.White);
        AliasText(off.Child("Text").Stretch(), AutoOffAlias, 34, Color32.White);
        var skills = bar.GameObject.AddComponent<EquippedSkills>();
        skills.objList = slots;
        skills.autoSkillOn = on.Get<Button>();
        skills.autoSkillOff = off.Get<Button>();
        return bar.GameObject;
    }

    private static GameObject BuildBanner()
    {
        // narrower than the band: its swell may leave it a little larger than its size
        UiNode banner = InBand(UiNode.Of(new GameObject("PromotionCelebration")), BandTop, 340).Size(BandWidth - 40, 340).Group(1, false, false);
        KitWidgets.Panel(banner);
        var celebration = banner.Add<PromotionCelebration>();
        celebration.title = Wrapped(banner.Child("Title").Anchor(AnchorPreset.TopCenter).Size(BandWidth - 80, 100).At(0, -14), 44, Gold);
        celebration.mark = banner.Child("Mark").Anchor(AnchorPreset.TopLeft).Size(120, 120).At(30, -130).Image((Sprite?)null, raycastTarget: false).Get<Image>();
        celebration.rank = Wrapped(banner.Child("Rank").Anchor(AnchorPreset.TopLeft).Size(420, 110).At(160, -124), 44, Color32.White);
        celebration.ability = Wrapped(banner.Child("Ability").Anchor(AnchorPreset.TopLeft).Size(420, 86).At(160, -240), 28, new Color32(200, 230, 255));
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    // A node of the band's width, its top edge at y = top from the canvas's top.
    private static UiNode InBand(UiNode node, float top, float height) =>
        node.Anchor(AnchorPreset.TopCenter).Size(BandWidth, height).At(BandCentreX, -top);

    private static TextLabel Wrapped(UiNode node, float size, Color32 colour)
    {
        TextLabel label = Text(node, "", size, colour);
        label.Wrap = true;
        return label;
    }

    private static GameObject Slot(UiNode slot)
    {
        if (UiKit.KitSprite(KitWidgets.SkillSlotFrame) is { } frame) slot.Image(frame, ImageType.Sliced);
        else slot.Image(new Color32(30, 36, 56, 235));
        slot.Add<Button>();
        slot.Child("IconImg").Stretch(8, 8, 8, 8).Image((Sprite?)null, raycastTarget: false);
        UiNode mask = slot.Child("Mask").Stretch(8, 8, 8, 8).Image(new Color32(0, 0, 0, 170), raycastTarget: false);
        Image fill = mask.Get<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0;
        Text(mask.Child("Cooltime").Stretch(), "", 40, Color32.White);
        mask.Child("Lock").Size(48, 48).At(0, -8).Image(UiKit.KitSprite("icon_close"), ImageType.Simple, new Color32(200, 200, 200), raycastTarget: false).Active(false);
        // across the mask and never past it: a wide level ("Lv.1000" in a wide font) draws smaller instead
        TextLabel levelLimit = mask.Child("LevelLimit").Anchor(AnchorPreset.StretchTop).Size(-10, 30).At(0, -2)
            .Label("", 24, new Color32(255, 220, 120)).Shrink(14).Get<TextLabel>();
        levelLimit.Wrap = false;
        slot.Child("Activation").Stretch(-6, -6, -6, -6).Image(new Color32(255, 220, 90, 110), raycastTarget: false).Active(false);
        return slot.GameObject;
    }

    private static HpSlider Bar(UiNode node, Color32 colour, float nameSize, bool nameAbove = false)
    {
        Slider slider = SliderNode(node, colour);
        UiNode name = nameAbove
            ? node.Child("Name").Anchor(AnchorPreset.TopCenter).Pivot(0.5f, 0).Size(BandWidth, 56).At(0, 6)
            : node.Child("Name").Anchor(AnchorPreset.TopCenter).Pivot(0.5f, 0).Size(320, 36).At(0, 2);
        Text(name, "", nameSize, Color32.White).Wrap = false;
        var bar = node.Add<HpSlider>();
        bar.slider = slider;
        bar.nameText = name.GameObject;
        return bar;
    }

    private static Slider SliderNode(UiNode node, Color32 colour)
    {
        node.Slider(0, 100, 100, interactable: false);
        Transform back = ChildPath.Find(node.GameObject.Transform, "Background")!;
        Transform fill = ChildPath.Find(node.GameObject.Transform, "Fill Area/Fill")!;
        if (UiKit.KitSprite("bar_frame") is { } frame) UiNode.Of(back.GameObject).Image(frame, ImageType.Sliced, new Color32(50, 50, 60), raycastTarget: false);
        if (UiKit.KitSprite("bar_fill") is { } fillSprite) UiNode.Of(fill.GameObject).Image(fillSprite, ImageType.Sliced, colour, raycastTarget: false);
        else fill.GameObject.GetComponent<Image>()!.Color = colour;
        return node.Get<Slider>();
    }

    // A label whose text is the alias's, written when made as well as on its first frame: a label first shown later
    // (a feed row's, when a drop moves down to it) is drawn once before its first frame comes.
    private static TextLabel AliasText(UiNode node, string alias, float size, Color32 colour)
    {
        TextLabel label = Text(node, alias, size, colour);
        UIText text = node.Add<UIText>();
        text.alias = alias;
        text.Replace();
        return label;
    }

    private static TextLabel Text(UiNode node, string text, float size, Color32 colour)
    {
        TextLabel label = node.Label(text, size, colour).Get<TextLabel>();
        label.Overflow = TextOverflow.Overflow;
        return label;
    }
}
