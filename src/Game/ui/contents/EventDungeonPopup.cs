using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The event dungeon that the rule "EVENT_DUNGEON_ID" names, opened from the world display's shortcut: its boss, how
/// to play, the rewards of each cleared wave with their chances, the entry price in the event item, the stock of that
/// item (followed every frame) and the entries left. Entering pays through the player model and starts the battle;
/// one opening starts at most one battle, and the popup closes when the battle switches to the dungeon. Without the
/// dungeon's row the popup closes.
/// </summary>
public sealed class EventDungeonPopup : ContentEntryPopup, IEventDungeonEntry
{
    public const string Key = "EventDungeonPopup";
    public const string Rule = "EVENT_DUNGEON_ID";
    public const int RewardSlots = 4;

    public static readonly ScreenDefinition<EventDungeonPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private Image? bossFrameImg;
    private TextLabel? bossName;
    private TextLabel? eventDungeonText;
    private TextLabel? eventDungeonDesc;
    private TextLabel? howToProceedTitle;
    private TextLabel? howToProceedDetail;
    private TextLabel? rewardStageTitle;
    private readonly GameObject?[] rewardItemFrames = new GameObject?[RewardSlots];
    private readonly Image?[] rewardItemIcons = new Image?[RewardSlots];
    private readonly TextLabel?[] rewardItemValues = new TextLabel?[RewardSlots];
    private readonly TextLabel?[] rewardItemProbs = new TextLabel?[RewardSlots];
    private TextLabel? priceText;
    private Image? priceIcon;
    private TextLabel? eventItemCount;
    private Image? eventItemIcon;
    private int eventItemId;
    [NonSerialized] private readonly ChangeCounter prevItemCount = new();
    private int eventDungeonId;
    [NonSerialized] private EventDungeonData? data;

    protected override BattleContentsType Content => BattleContentsType.EVENT_DUNGEON;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 1000, 1620);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(900, 70).At(0, -24), root.Theme.TitleSize, colour: root.Theme.TextGold);
        UiNode frame = panel.Child("BossFrame").Anchor(AnchorPreset.TopCenter).Size(920, 300).At(0, -110).Image(new Color32(90, 40, 60), raycastTarget: false);
        ContentsLayout.Text(frame.Child("BossName").Anchor(AnchorPreset.BottomCenter).Size(880, 70).At(0, 10), 44, colour: Color32.White);
        ContentsLayout.Text(panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(900, 120).At(0, -420), 30);
        ContentsLayout.Text(panel.Child("HowToProceedTitle").Anchor(AnchorPreset.TopCenter).Size(900, 56).At(0, -550), 34, colour: root.Theme.TextGold);
        ContentsLayout.Text(panel.Child("HowToProceedDetail").Anchor(AnchorPreset.TopCenter).Size(900, 140).At(0, -610), 28, colour: root.Theme.TextMuted);
        ContentsLayout.Text(panel.Child("RewardStageTitle").Anchor(AnchorPreset.TopCenter).Size(900, 56).At(0, -770), 34, colour: root.Theme.TextGold);
        for (int k = 0; k < RewardSlots; k++)
        {
            UiNode slot = panel.Child($"Reward_{k}").Anchor(AnchorPreset.TopCenter).Size(200, 250).At(-330 + 220 * k, -840).Image(ContentsLayout.RowColour, raycastTarget: false);
            slot.Child("Icon").Anchor(AnchorPreset.TopCenter).Size(120, 120).At(0, -14).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
            ContentsLayout.Text(slot.Child("Value").Anchor(AnchorPreset.TopCenter).Size(190, 50).At(0, -140), 30);
            ContentsLayout.Text(slot.Child("Prob").Anchor(AnchorPreset.TopCenter).Size(190, 46).At(0, -192), 28, colour: new Color32(120, 220, 140));
        }
        // the tickets held on the left half and the entries left on the right one, so a count of tickets in the ten thousands stays clear of it
        UiNode stock = panel.Child("EventItem").Anchor(AnchorPreset.BottomLeft).Size(420, 80).At(50, 330);
        stock.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(70, 70).At(10, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(stock.Child("Count").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(310, 70).At(100, 0), 34, HorizontalTextAlignment.Left);
        ContentsLayout.Text(panel.Child("LeftQuota").Anchor(AnchorPreset.BottomRight).Size(440, 80).At(-50, 330), 32);
        KitWidgets.Button(panel, "Button_Enter", "green", 340, 130, -190, 60);
        UiNode price = panel.Child("Price").Anchor(AnchorPreset.BottomCenter).Size(200, 56).At(-190, 200);
        price.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(50, 50).At(10, 0).Image(ContentsLayout.IconColour, raycastTarget: false).Mark(LayoutMark.Picture);
        ContentsLayout.Text(price.Child("Text").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(130, 50).At(70, 0), 30, HorizontalTextAlignment.Left);
        KitWidgets.Button(panel, "Button_Exit", "grey", 340, 130, 190, 60);
    }

    protected override void PopupCreated()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        eventDungeonText = ChildPath.Get<TextLabel>(panel, "Title");
        bossFrameImg = ChildPath.Get<Image>(panel, "BossFrame");
        bossName = ChildPath.Get<TextLabel>(panel, "BossFrame/BossName");
        eventDungeonDesc = ChildPath.Get<TextLabel>(panel, "Desc");
        howToProceedTitle = ChildPath.Get<TextLabel>(panel, "HowToProceedTitle");
        howToProceedDetail = ChildPath.Get<TextLabel>(panel, "HowToProceedDetail");
        rewardStageTitle = ChildPath.Get<TextLabel>(panel, "RewardStageTitle");
        for (int k = 0; k < RewardSlots; k++)
        {
            rewardItemFrames[k] = ChildPath.Object(panel, $"Reward_{k}");
            rewardItemIcons[k] = ChildPath.Get<Image>(panel, $"Reward_{k}/Icon");
            rewardItemValues[k] = ChildPath.Get<TextLabel>(panel, $"Reward_{k}/Value");
            rewardItemProbs[k] = ChildPath.Get<TextLabel>(panel, $"Reward_{k}/Prob");
        }
        priceText = ChildPath.Get<TextLabel>(panel, "Price/Text");
        priceIcon = ChildPath.Get<Image>(panel, "Price/Icon");
        eventItemCount = ChildPath.Get<TextLabel>(panel, "EventItem/Count");
        eventItemIcon = ChildPath.Get<Image>(panel, "EventItem/Icon");

        Player.EventDungeonQuotaChangedEvent += updateQuota;

        eventDungeonId = Tables is { } tables && tables.ruleServer.TryGetValue(Rule, out double rule) ? (int)rule : 0;
        data = Tables?.GetEventDungeonData(eventDungeonId);
        if (data is null)
        {
            Log.Warning($"event dungeon {eventDungeonId} is not in the tables");
            return;
        }
        eventItemId = data.PriceDataId;
        Engine.Assets.Sprite? item = DataGame.Instance?.GetItemIconSprite(data.PriceType, data.PriceDataId);
        ContentsLayout.SetSprite(eventItemIcon, item);
        ContentsLayout.SetSprite(priceIcon, item);
        ContentsLayout.SetSprite(bossFrameImg, UiKit.Sprite(UIContentsDungeon.Atlas, data.FrameImg));
        ContentsLayout.Set(priceText, data.PriceValue.ToString(CultureInfo.InvariantCulture));
        fillRewards(Tables!.GetRandomRewardDatas(data.RandomBoxId));
    }

    protected override void FirstFrame()
    {
        if (data is null) Close();
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        ContentsLayout.Set(eventDungeonText, UiKit.Text("TEXT_EVENT_DUNGEON"));
        ContentsLayout.Set(howToProceedTitle, UiKit.Text("EVENT_DUNGEON_HOW_TO_PROCEED_TITLE"));
        ContentsLayout.Set(rewardStageTitle, UiKit.Text("EVENT_DUNGEON_CLEAR_RANDOM_REWARD"));
        if (data is null) return;
        ContentsLayout.Set(bossName, UiKit.Text(data.NameAlias));
        ContentsLayout.Set(eventDungeonDesc, UiKit.Text(data.DescAlias));
        ContentsLayout.Set(howToProceedDetail, UiKit.Text(data.HowToPlayAlias));
        updateQuota();
    }

    /// <summary>The world display's opening: a new entry may be made, and the entries left are read again.</summary>
    public void Show()
    {
        if (data is null)
        {
            Close();
            return;
        }
        AllowEntry();
        updateQuota();
    }

    /// <summary>"{value}" and "{chance}%" per reward of the box, in list order; the slots beyond the box's rewards are hidden.</summary>
    private void fillRewards(List<RandomRewardData> rewards)
    {
        if (rewards.Count > RewardSlots) Log.Warning($"event dungeon {eventDungeonId}: {rewards.Count} rewards for {RewardSlots} slots");
        for (int k = 0; k < RewardSlots; k++)
        {
            if (k >= rewards.Count)
            {
                rewardItemFrames[k]?.SetActive(false);
                continue;
            }
            RandomRewardData reward = rewards[k];
            ContentsLayout.SetSprite(rewardItemIcons[k], DataGame.Instance?.GetItemIconSprite(reward.RewardType, reward.Id));
            ContentsLayout.Set(rewardItemValues[k], reward.ValueMin.ToMoneyString());
            ContentsLayout.Set(rewardItemProbs[k], ChanceText(reward.Prob));
        }
    }

    /// <summary>A chance out of 10,000 as a percentage with one decimal ("12.5%").</summary>
    public static string ChanceText(int prob) => string.Format(CultureInfo.InvariantCulture, "{0:N1}%", prob * 0.01);

    /// <summary>The entries left of the day's amount.</summary>
    public void updateQuota() => ShowQuota(ContentQuotaType.EVENT_DUNGEON_ENTRANCE, 1, "TEXT_EVENT_DUNGEON_LEFT_QUOTA");

    /// <summary>Pays the entry and starts the battle, once per opening; refused outside the normal hunt.</summary>
    public void enterDungeon() => Enter();

    protected override bool StartBattle()
    {
        if (Player.Instance is not { } player) return false;
        if (ContentBattle.Current?.CurrentType != BattleContentsType.HUNTING_NORMAL)
        {
            Popup.Notification(UiKit.Text(ContentEntry.BusyAlias), 0.5f);
            return false;
        }
        if (!player.EnterEventDungeon(eventDungeonId)) return false;
        updateQuota();
        return true;
    }

    /// <summary>A return to the hunt frees the entry again, as a new opening does.</summary>
    public override void BattleChanged(BattleContentsType type)
    {
        if (type == BattleContentsType.HUNTING_NORMAL) AllowEntry();
        else base.BattleChanged(type);
    }

    // The stock of the event item, rewritten only when it changed.
    protected override void Update()
    {
        if (Player.Instance is { } player) prevItemCount.Write(eventItemCount, player.GetItemCount(eventItemId), static count => count.ToMoneyString());
    }
}
