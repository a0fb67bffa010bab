using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.UI.Hud;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The world display's template, stretched over "Canvas Main": the hunting panel "Hunting" ("RegionName",
/// "BattlePower", "Button_BossChallenge", "Toggle_BossRepeat") along the bottom over the skill bar, the time bar
/// "Slider_BossChallengeTimeLimit" and "Toggle_BossRepeatInBoss" under the boss panel, the two columns of shortcut
/// buttons "Shortcuts/Button_*" on the right (each with its label "Text", dots "Notification", the guild's lock
/// "Locked"), the ad-buff button and the offline-reward icon on the left, the victory title and the content result
/// panels registered by their modules. <see cref="Link"/> hands it the battle displays and buff badges that the
/// main canvas lays out beside it.
/// </summary>
public static class UIWorldTemplate
{
    public const string VictoryEffectKey = "VictoryEffect";
    public const string DotName = "Notification";
    public const float ButtonSize = 125;
    public const float HuntingHeight = 150;


    public static readonly Color32 Gold = new(255, 214, 90);

    public static readonly BuiltScreen Definition = new(UIWorld.Key, CanvasLayer.Main, Build);

    private static readonly OnceGuard registration = new();

    /// <summary>The effect templates the display makes copies of, registered once per process.</summary>
    public static void RegisterEffects()
    {
        if (!registration.TryEnter()) return;
        Templates.Register(VictoryEffectKey, BuildVictoryEffect);
        BuffTemplates.Register();
        Game.Battle.BattleEffectTemplates.Register();
    }

    private static GameObject Build()
    {
        RegisterEffects();
        UiNode root = UiNode.Of(new GameObject(UIWorld.Key)).Stretch();
        var world = root.Add<UIWorld>();

        // The top menu's backing, first so that the display draws over it and the battle's units and labels pass under it.
        // It runs from the canvas's top, so that while a content's entry hides the frames over it the battle does not show there.
        root.Child("TopMenuBack").Anchor(AnchorPreset.StretchTop).Size(0, BattleHud.BandTop).At(0, 0)
            .Image(BattleHud.FrameColour, raycastTarget: false);

        // its top edge ends the area the battle's labels keep to
        UiNode hunting = root.Child("Hunting").Anchor(AnchorPreset.BottomCenter).Size(1060, HuntingHeight)
            .At(0, DrawList.LogicalHeight - BattleLabelArea.BottomRow - HuntingHeight);
        KitWidgets.Panel(hunting);
        world.uiHunting = hunting.GameObject;
        world.textRegionName = Text(hunting.Child("RegionName").Anchor(AnchorPreset.TopLeft).Size(560, 64).At(24, -14), "-", 44, Color32.White);
        world.battlePower = Text(hunting.Child("BattlePower").Anchor(AnchorPreset.BottomLeft).Size(560, 56).At(24, 14), "0", 40, Gold);
        world.btnBossChallenge = KitButton(hunting.Child("Button_BossChallenge").Anchor(AnchorPreset.MiddleRight).Size(300, 110).At(-20, 0), "red", 36);
        world.toggleBossRepeat = RepeatToggle(hunting.Child("Toggle_BossRepeat").Anchor(AnchorPreset.MiddleRight).Size(200, 80).At(-336, 0));

        UiNode timeBar = root.Child("Slider_BossChallengeTimeLimit").Anchor(AnchorPreset.TopCenter)
            .Size(BattleHud.BandWidth, BattleHud.TimeBarHeight).At(BattleHud.BandCentreX, -BattleHud.BandTop).Active(false);
        world.sliderBossChallengeTimeLimit = TimeBar(timeBar);
        // under the boss panel, at the band's right end
        world.toggleBossRepeatInBoss = RepeatToggle(root.Child("Toggle_BossRepeatInBoss").Anchor(AnchorPreset.TopCenter).Size(200, 80)
            .At(BattleHud.BandCentreX + BattleHud.BandWidth / 2 - 100, -BattleHud.PanelTop - 120));
        world.toggleBossRepeatInBoss.GameObject.SetActive(false);

        UiNode column = root.Child("Shortcuts").Anchor(AnchorPreset.TopRight).Size(2 * ButtonSize + 10, 7 * (ButtonSize + 8)).At(-12, -510)
            .Grid(new Vector2(ButtonSize, ButtonSize), new Vector2(10, 8), columns: 2, alignment: TextAnchor.UpperRight);
        world.shortcuts = column.GameObject;
        world.btnAchievement = Shortcut(column, "Button_Achievement", "blue", out world.imgQuestNotification);
        world.btnPassPackage = Shortcut(column, "Button_PassPackage", "purple", out world.imgPassNotification);
        world.btnMailbox = Shortcut(column, "Button_Mailbox", "blue", out world.mailBoxNotification);
        world.btnRanking = Shortcut(column, "Button_Ranking", "yellow", out _);
        world.btnChatting = Shortcut(column, "Button_Chatting", "green", out world.imgChattingNotification);
        world.btnGuild = Shortcut(column, "Button_Guild", "green", out world.imgGuildNotification);
        world.imgGuildLocked = ChildPath.Object(world.btnGuild.Transform, "Locked");
        world.btnMap = Shortcut(column, "Button_Map", "blue", out _);
        world.btnBonusGift = Shortcut(column, "Button_BonusGift", "yellow", out _);
        world.btnLotteryTicket = Shortcut(column, "Button_LotteryTicket", "purple", out _);
        world.btnEventDungeon = Shortcut(column, "Button_EventDungeon", "red", out _, UiKit.Sprite(BattleHud.GoldIconAtlas, "icon_golden_key"));
        world.btnEventItem = Shortcut(column, "Button_EventItem", "red", out world.imgEventNotification, UiKit.Sprite(BattleHud.GoldIconAtlas, "icon_event_lantern"));
        world.btnMainNotice = Shortcut(column, "Button_MainNotice", "grey", out _);
        world.btnBattleFormula = Shortcut(column, "Button_BattleFormula", "grey", out _);
        world.btnPromtionPackge = Shortcut(column, "Button_PromtionPackge", "purple", out _);

        world.btnBuffItem = Shortcut(root, "Button_BuffItem", "green", out world.imgBuffItemNotification);
        Place(world.btnBuffItem, 20, -560);
        world.offlineReward = Shortcut(root, "OfflineReward", "yellow", out _, UiKit.Sprite(BattleHud.GoldIconAtlas, "icon_box"));
        Place(world.offlineReward, 20, -700);
        world.offlineReward.GameObject.SetActive(false);

        // under the top menu's backing, at the field's top, over the boss challenge's repeat toggle
        world.victoryTitle = root.Child("VictoryTitle").Anchor(AnchorPreset.MiddleCenter).Size(1000, 150).At(0, DrawList.LogicalHeight / 2f - BattleHud.BandTop - 75)
            .Label("", 120, Gold).Active(false).GameObject;

        world.duelWinningReward = ResultPanel(root, WorldPopups.DuelWinningReward);
        world.raidReward = ResultPanel(root, WorldPopups.RaidReward);
        world.towerReward = ResultPanel(root, WorldPopups.TowerReward);
        world.dungeonReward = ResultPanel(root, WorldPopups.DungeonReward);
        world.devilsWorldReward = ResultPanel(root, WorldPopups.DevilsWorldReward);
        return root.GameObject;
    }

    /// <summary>
    /// Hands the display the widgets the main canvas lays out beside it (<paramref name="canvas"/>): the battle's
    /// content panels, stage title and promotion banner, the boss-kill banner, the two buff badges and the holder of
    /// the equipment toasts. The stage
    /// title and the banner start hidden.
    /// </summary>
    public static void Link(UIWorld world, Transform canvas)
    {
        world.uiBoss = ChildPath.Object(canvas, "BossPanel");
        world.uiDuel = ChildPath.Object(canvas, "DuelPanel");
        world.uiRaid = ChildPath.Object(canvas, "RaidPanel");
        world.uiTower = ChildPath.Object(canvas, "TowerPanel");
        world.stageTitle = ChildPath.Get<StageTitle>(canvas, "StageTitle");
        world.promotionCelebration = ChildPath.Get<PromotionCelebration>(canvas, "PromotionCelebration");
        world.bossKillReward = ChildPath.Get<BossKillReward>(canvas, BuffTemplates.BossKillRewardName);
        world.premiumBuffItem = ChildPath.Object(canvas, "TopMenuFrame/PremiumBuff");
        world.maxUserLevelBuffItem = ChildPath.Object(canvas, "TopMenuFrame/MaxUserLevelBuff");
        world.dropToasts = ChildPath.Find(canvas, CanvasMainTemplate.DropToastsName);
        world.stageTitle?.GameObject.SetActive(false);
        world.promotionCelebration?.GameObject.SetActive(false);
    }

    // A content's result panel, made from its module's template and hidden at alpha 0 until its result pops it up.
    private static GameObject? ResultPanel(UiNode root, string key)
    {
        if (!ScreenRegistry.IsRegistered(key))
        {
            Log.Info($"result panel \"{key}\" is not available yet");
            return null;
        }
        GameObject panel = Templates.Instantiate(key, root.GameObject.Transform);
        (panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>()).Alpha = 0;
        panel.SetActive(false);
        return panel;
    }

    private static void Place(Button button, float x, float y) =>
        UiNode.Of(button.GameObject).Anchor(AnchorPreset.TopLeft).Size(ButtonSize, ButtonSize).At(x, y);

    private static Button Shortcut(UiNode parent, string name, string colour, out GameObject? dot, Sprite? icon = null)
    {
        UiNode node = parent.Child(name).Size(ButtonSize, ButtonSize);
        Button button = KitButton(node, colour, 24, labelAtBottom: icon is not null);
        if (icon is not null)
            node.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(48, 48).At(0, -8).Image(icon, raycastTarget: false);
        dot = null;
        if (name == "Button_Guild")
            // the lock takes the presses the dimmed button does not, to say what opens it
            node.Child("Locked").Stretch().Button(color: new Color32(10, 10, 20, 170)).Active(false);
        if (name is "Button_Achievement" or "Button_PassPackage" or "Button_Mailbox" or "Button_Chatting" or "Button_Guild" or "Button_EventItem" or "Button_BuffItem")
        {
            UiNode mark = node.Child(DotName).Anchor(AnchorPreset.TopRight).Size(36, 36).At(-4, -4).Active(false);
            if (UiKit.KitSprite("dot_notify") is { } sprite) mark.Image(sprite, raycastTarget: false);
            else mark.Image(new Color32(230, 40, 40), raycastTarget: false);
            mark.Mark(LayoutMark.Badge);
            dot = mark.GameObject;
        }
        return button;
    }

    private static Button KitButton(UiNode node, string colour, float textSize, bool labelAtBottom = false)
    {
        Sprite? sprite = UiKit.KitSprite($"button_{colour}_normal");
        node.Button(null, sprite: sprite, color: sprite is null ? new Color32(60, 120, 200) : null);
        // under an icon, room for two lines of the longer translations, clear of the button's rim
        UiNode label = labelAtBottom
            ? node.Child("Text").Anchor(AnchorPreset.StretchBottom).Size(-16, 60).At(0, 8)
            : node.Child("Text").Stretch(6, 6, 4, 4);
        TextLabel text = label.Label("", textSize, Color32.White).Shrink(UiNode.ButtonLabelMinimumSize).Get<TextLabel>();
        text.Wrap = true;
        return node.Get<Button>();
    }

    private static Toggle RepeatToggle(UiNode node)
    {
        KitWidgets.Toggle(node, "");
        TextLabel label = ChildPath.Get<TextLabel>(node.GameObject.Transform, "Label")!;
        label.FontSize = 30;
        return node.Get<Toggle>();
    }

    private static Slider TimeBar(UiNode node)
    {
        node.Slider(0, 1, 0, interactable: false);
        Transform fill = ChildPath.Find(node.GameObject.Transform, "Fill Area/Fill")!;
        Color32 colour = new(255, 170, 40);
        if (UiKit.KitSprite("bar_fill") is { } sprite) UiNode.Of(fill.GameObject).Image(sprite, ImageType.Sliced, colour, raycastTarget: false);
        else fill.GameObject.GetComponent<Image>()!.Color = colour;
        return node.Get<Slider>();
    }

    private static TextLabel Text(UiNode node, string text, float size, Color32 colour)
    {
        TextLabel label = node.Label(text, size, colour, HorizontalTextAlignment.Left).Get<TextLabel>();
        label.Overflow = TextOverflow.Overflow;
        return label;
    }

    private static GameObject BuildVictoryEffect()
    {
        UiNode effect = UiNode.Of(new GameObject(VictoryEffectKey)).Size(760, 760);
        Sprite? burst = UiKit.Sprite(Game.Battle.EffectTemplates.EffectAtlas, "fx_burst");
        effect.Child("Burst").Stretch().Image(burst, ImageType.Simple, burst is null ? new Color32(255, 214, 90, 120) : new Color32(255, 220, 120, 220), raycastTarget: false);
        effect.Add<VictoryEffect>();
        return effect.GameObject;
    }
}
