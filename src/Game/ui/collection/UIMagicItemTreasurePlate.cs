/*
 * Lists the treasure plate collections, one row each, with their plates, holding effect,
 * completion reward and level-up. Created copies the template row, sorts the collections and has
 * Bind attach data, plate slots and button actions to each row once. UpdateItemList then does all
 * later redrawing from the player's storage and picks which one of three overlapping buttons a row
 * shows. The buttons only pass requests to Player; the rows follow through the events Created
 * subscribes to. The soul powder counter is separate and is written by Update.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// The treasure plate page: one row per plate collection, with its plates owned or missing, the holding effect of
/// the plates owned, the completion reward and, once that is claimed, collection levels bought with soul powder.
/// </summary>
public sealed class UIMagicItemTreasurePlate : ScreenBase
{
    public const string Key = "UIMagicItemTreasurePlate";
    public const string Atlas = "UI_TreasurePlate";
    /// <summary>
    /// Key into the grocery table; the numeric id that the player's storage works with is read from
    /// the row found there.
    /// </summary>
    public const string SoulPowder = "ITEM_SOUL_POWDER";
    public const string HoldingAlias = "TEXT_HOLDING_EFFECT";
    public const string LevelUpEffect = "UIEffect/MagicEnchantYellow";
    public const string RowPath = "Scroll View/Viewport/Content/Row";
    /// <summary>
    /// At this level a row swaps its level-up button for the disabled one. It has to agree with the
    /// cap the model applies, or the button would offer a level that cannot be bought.
    /// </summary>
    public const int MaxLevel = 200;

    public static readonly ScreenDefinition<UIMagicItemTreasurePlate> Definition = new(Key, CanvasLayer.Main, Layout);

    /// <summary>One collection row; row i is collection i + 1.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(row, "PlateImg");
        public readonly GameObject? iconMask = ChildPath.Object(row, "PlateImg/Mask");
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? ability = ChildPath.Get<TextLabel>(row, "Content/Text");
        public readonly TextLabel? levelUpCostText = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Cost");
        public readonly TextLabel? rewardBtnText = ChildPath.Get<TextLabel>(row, "Button_Reward/Text_Cost");
        public readonly Button? levelUpBtn = ChildPath.Get<Button>(row, "Button_LevelUp");
        public readonly GameObject? disabledBtn = ChildPath.Object(row, "Button_Disabled");
        public readonly Button? rewardBtn = ChildPath.Get<Button>(row, "Button_Reward");
        public readonly Image? rewardIcon = ChildPath.Get<Image>(row, "Button_Reward/Icon");
        public readonly GameObject? collections = ChildPath.Object(row, "Collections");
        /// <summary>
        /// Slot j shows plate PlateIdList[j]. UpdateItemList pairs the two by index, so slots must
        /// be added in that order without skipping one.
        /// </summary>
        public readonly List<GameObject> plateList = new();
        /// <summary>
        /// Set by Bind. A row without it is skipped by UpdateItemList and ignored by levelUp.
        /// </summary>
        public TreasurePlateCollectionData? Data;
    }

    /// <summary>
    /// Assigned in Created, so the other methods may only run after it.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    [NonSerialized] private TextLabel? soulPowerCount;
    [NonSerialized] private readonly ChangeCounter prevItemCount = new();

    public RowList<ItemWiget> Rows => itemList;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode page)
    {
        CollectionLayout.Counter(page, "SoulPowder", AnchorPreset.TopLeft, 40, -20, new Color32(127, 209, 255));
        UiNode list = page.Child("Scroll View").Stretch(20, 20, 110, 20).ScrollView(spacing: 12, padding: new Padding(0, 0, 6, 6));
        // Only one row is laid out; Created uses it as the template for the rest, so a change here
        // reaches all of them.
        UiNode row = list.Child("Row").LayoutSize(preferredHeight: 260).Image(CollectionLayout.RowColour);
        UiNode plate = row.Child("PlateImg").Anchor(AnchorPreset.TopLeft).Size(120, 120).At(20, -20).Image((Engine.Assets.Sprite?)null, raycastTarget: false);
        plate.Child("Mask").Stretch().Image(CollectionLayout.MaskColour, raycastTarget: false);
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(460, 56).At(160, -16).Label("", 32, null, HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.TopLeft).Size(160, 56).At(160, -76).Label("", 30, new Color32(255, 216, 76), HorizontalTextAlignment.Left);
        // beside the collection frames, not under them
        CollectionLayout.Text(row.Child("Content").Anchor(AnchorPreset.BottomLeft).Size(310, 70).At(20, 10).Child("Text").Stretch(), 28, HorizontalTextAlignment.Left);
        row.Child("Collections").Anchor(AnchorPreset.TopLeft).Size(420, 130).At(340, -66)
            .HorizontalLayout(spacing: 10, alignment: TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);

        UiNode levelUp = row.Child("Button_LevelUp").Anchor(AnchorPreset.BottomRight).Size(250, 120).At(-24, 20);
        levelUp.Add<EventTrigger>();
        levelUp.Button("", color: new Color32(60, 160, 80));
        // The button's own text moves to the upper part to make room for the cost: 8 + 50 from the
        // top and 8 + 50 from the bottom take 116 of the 120 height.
        UiNode.Of(ChildPath.Object(levelUp.GameObject.Transform, "Text")!).Anchor(AnchorPreset.StretchTop).Size(0, 50).At(0, -8).Label("", 30);
        levelUp.Child("Cost").Anchor(AnchorPreset.StretchBottom).Size(0, 50).At(0, 8).Label("", 30);
        // Bind looks for this component to attach the level-up action and its effect; without it
        // the button would do nothing.
        levelUp.Add<UIButton>();
        // Level-up, disabled and reward buttons share one place and size, so UpdateItemList has to
        // leave just one of them active.
        row.Child("Button_Disabled").Anchor(AnchorPreset.BottomRight).Size(250, 120).At(-24, 20).Button("", color: new Color32(90, 90, 90)).Active(false);
        UiNode reward = row.Child("Button_Reward").Anchor(AnchorPreset.BottomRight).Size(250, 120).At(-24, 20).Button("", color: new Color32(200, 150, 40));
        UiNode.Of(ChildPath.Object(reward.GameObject.Transform, "Text")!).Anchor(AnchorPreset.StretchTop).Size(0, 50).At(0, -8).Label("", 30);
        Engine.Assets.Sprite? diamond = UiKit.Sprite(ItemAtlases.Item, ItemAtlases.DiamondIcon);
        // Without the diamond sprite the image gets a blue tint instead, so something still marks
        // the currency. UpdateItemList later sets the icon of the actual prize.
        reward.Child("Icon").Anchor(AnchorPreset.BottomLeft).Size(40, 40).At(40, 14).Image(diamond, color: diamond is null ? new Color32(90, 200, 255) : null, raycastTarget: false);
        reward.Child("Text_Cost").Anchor(AnchorPreset.StretchBottom).Size(-60, 50).At(20, 8).Label("", 30);
    }

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, RowPath)!, row => new ItemWiget(row));
        soulPowerCount = ChildPath.Get<TextLabel>(Transform, "SoulPowder/Count");
        Player.TreasurePlateCollectedEvent += UpdateItemList;
        Player.TreasurePlateChangedEvent += UpdateItemList;
        Player.MoneyAcquiredEvent += checkActionAvailable;
        // Without tables no row gets its Data, and UpdateItemList has nothing to write.
        if (Tables is not { } tables) return;
        if (tables.GetGroceryData(SoulPowder) is { } powder)
            OptionSlots.SetIcon(ChildPath.Get<Image>(Transform, "SoulPowder/Icon"), DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, powder.Id));
        // Sorted because a dictionary promises no order. Row i is collection i + 1 only while the
        // ids run from 1 without gaps.
        List<TreasurePlateCollectionData> collections = [.. tables.GetTreasurePlateCollections().Values.OrderBy(c => c.Id)];
        itemList.Show(collections.Count);
        // Bind runs once per row and never on a redraw, so neither button listeners nor plate
        // slots pile up.
        for (int i = 0; i < itemList.Shown; i++) Bind(tables, itemList[i], collections[i], i);
    }

    protected override void FirstFrame()
    {
        UpdateItemList();
    }

    private void Bind(CommonData tables, ItemWiget widget, TreasurePlateCollectionData collection, int index)
    {
        widget.Data = collection;
        OptionSlots.SetIcon(widget.icon, UiKit.Sprite(Atlas, collection.IconImg));
        string frame = DataGame.Instance?.GetItemPrefabName(collection.Grade) ?? string.Empty;
        foreach (int plateId in collection.PlateIdList)
        {
            // With no container, or no frame prefab for the grade, no slots are made. The row then
            // counts 0 plates owned and its holding value stays 0.
            if (widget.collections is null || frame.Length == 0) break;
            GameObject slot = Templates.Instantiate(frame, widget.collections.Transform);
            slot.Transform.LocalScale = Vector3.One * 0.7f;
            if (ChildPath.Get<Image>(slot.Transform, "ItemIcon") is { } icon && tables.treasurePlateData.GetValueOrDefault(plateId) is { } plate)
                icon.Sprite = UiKit.Sprite(Atlas, plate.IconImg);
            // The instance cannot be null here: a missing one would have left the frame name empty
            // and ended the loop above.
            if (ChildPath.Get<TextLabel>(slot.Transform, "Grade") is { } grade) grade.Text = DataGame.Instance!.GetItemGradeChar(collection.Grade);
            // Added even when the table has no such plate, so that the slots stay in step with
            // PlateIdList.
            widget.plateList.Add(slot);
        }
        if (widget.levelUpBtn?.GameObject.GetComponent<UIButton>() is { } hold)
        {
            // The value passed by the button is dropped: each call asks for one level. index is a
            // parameter and so belongs to this row alone, which makes it fit to capture.
            hold.SetAction(_ => levelUp(index), false);
            hold.SetEffect(() =>
            {
                if (widget.icon is not null) DataGame.Instance?.CreateEffectFromObjectPool(widget.icon.GameObject, LevelUpEffect, 1.5f, Vector3.Zero, 1);
            });
        }
        widget.rewardBtn?.OnClick.AddListener(() =>
        {
            getReward(collection.AchievementId);
            UiKit.PlayButtonSound();
        });
    }

    protected override void Shown() => prevItemCount.Reset();

    protected override void RefreshTexts()
    {
        // These three labels do not depend on the row's state, so they are written here only.
        // Titles and holding effects are translated as well and follow through UpdateItemList.
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget widget = itemList[i];
            if (widget.levelUpBtn is not null && UiKit.ChildText(widget.levelUpBtn) is { } levelUp) levelUp.Text = UiKit.Text("TEXT_LEVEL_UP");
            if (widget.rewardBtn is not null && UiKit.ChildText(widget.rewardBtn) is { } reward) reward.Text = UiKit.Text("TEXT_RECEIVE");
            if (widget.disabledBtn is not null && ChildPath.Get<TextLabel>(widget.disabledBtn.Transform, "Text") is { } max) max.Text = UiKit.Text("TEXT_MAX");
        }
        UpdateItemList();
    }

    protected override void Update()
    {
        // Reads the count directly, so spending shows in the counter too, although
        // MoneyAcquiredEvent is the only money event subscribed to.
        if (Tables?.GetGroceryData(SoulPowder) is { } powder && Player.Instance is { } player)
            prevItemCount.Write(soulPowerCount, player.GetItemCount(powder.Id), static v => v.ToMoneyString());
    }

    /// <summary>A gain of soul powder rewrites the rows; other gains do not.</summary>
    public void checkActionAvailable(ItemType itemType, int dataId)
    {
        // When the tables or the powder's row are missing the right side is null, which equals no
        // id, so nothing is rewritten.
        if (itemType == ItemType.GROCERY && dataId == Tables?.GetGroceryData(SoulPowder)?.Id) UpdateItemList();
    }

    /// <summary>Rewrites every row: the plate slots, the holding effect, the reward and the level-up.</summary>
    public void UpdateItemList()
    {
        // Until tables and player storage both exist, the rows stay as they were.
        if (Tables is not { } tables || Player.Instance is not { } player || player.propStorage?.UserProp is null) return;
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget widget = itemList[i];
            if (widget.Data is not { } collection) continue;
            if (widget.title is { } title) title.Text = UiKit.Text(collection.NameAlias);
            int owned = 0;
            // ShowSlot redraws the slot and also answers whether it is owned, so the loop must
            // visit each slot and cannot stop early.
            for (int j = 0; j < widget.plateList.Count && j < collection.PlateIdList.Count; j++)
                if (ShowSlot(widget.plateList[j], tables, collection.PlateIdList[j], player.propStorage)) owned++;
            int level = player.propStorage.GetTreasurePlateCollection(collection.Id)?.Level ?? 0;
            double value = Value(collection, tables.GetTreasurePlateCollectionUpgradeAbility(collection.Id), owned, level);
            // The value is already in percent; the format only rounds it to a whole number and
            // adds the sign, so 12.4 shows as 12% and 1234 as 1,234%.
            if (widget.ability is { } ability)
                ability.Text = string.Format(CultureInfo.InvariantCulture, "({0}) {1} {2:N0}%", UiKit.Text(HoldingAlias), UiKit.Text("TEXT_ABILITY_" + collection.AbilityType), value);
            // A collection whose achievement has no reward shows 0 and keeps the icon it had.
            RewardData? prize = tables.GetAchievementData(collection.AchievementId, 0)?.Reward;
            if (widget.rewardBtnText is { } rewardValue)
                rewardValue.Text = (prize?.Value ?? 0).ToString(CultureInfo.InvariantCulture);
            if (prize is { } shown) OptionSlots.SetIcon(widget.rewardIcon, DataGame.Instance?.GetItemIconSprite(shown.ItemType, shown.DataId));

            // This record decides the row's state. None: plate masked, reward visible but not
            // pressable. Present but not finished: reward can be claimed. Finished: level-up below
            // MaxLevel, the disabled button from there on.
            AchievementProperty? completion = player.propStorage.GetAchievement(collection.AchievementId);
            OptionSlots.SetActive(widget.iconMask, completion is null);
            OptionSlots.SetActive(widget.level?.GameObject, completion is not null);
            if (completion is null)
            {
                OptionSlots.SetActive(widget.levelUpBtn?.GameObject, false);
                OptionSlots.SetActive(widget.disabledBtn, false);
                OptionSlots.SetActive(widget.rewardBtn?.GameObject, true);
                // The button stays visible to show what completing the collection pays, but cannot
                // be pressed yet. Skipping the rest is right because no level exists to show.
                if (widget.rewardBtn is { } locked) locked.Interactable = false;
                continue;
            }
            if (widget.level is { } levelText) levelText.Text = UiKit.Level(level);
            bool claimed = completion.Finished == (byte)REWARD_STATE.FINISHED;
            OptionSlots.SetActive(widget.rewardBtn?.GameObject, !claimed);
            if (widget.rewardBtn is { } reward) reward.Interactable = !claimed;
            OptionSlots.SetActive(widget.levelUpBtn?.GameObject, claimed && level < MaxLevel);
            OptionSlots.SetActive(widget.disabledBtn, claimed && level >= MaxLevel);
            // The price of the next level grows evenly: with a base of 100 and a step of 50, level
            // 0 pays 100 and level 3 pays 100 + 50 * 3 = 250. The cast comes before the
            // multiplication, so the product is worked out in 64 bits.
            if (claimed && level < MaxLevel && widget.levelUpCostText is { } cost)
                cost.Text = (collection.BaseCost + (long)collection.LevelUpCost * level).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The holding value: 0 without plates, else the entry of the plates owned; from level 1 the level's entry of the
    /// upgrade row instead, when the collection has one.
    /// </summary>
    public static double Value(TreasurePlateCollectionData collection, TreasurePlateCollectionUpgradeAbilityData? upgrade, int owned, int level)
    {
        // Tested first so that owned - 1 never becomes -1. With 3 plates at level 0 the result is
        // entry 2 of the collection's list; at level 5 with an upgrade row it is entry 4 of that
        // row, and the number of plates no longer matters as long as one is owned.
        if (owned == 0) return 0;
        if (level > 0 && upgrade is not null) return EnhanceRow.Entry(upgrade.AbilityValueList, level - 1);
        return EnhanceRow.Entry(collection.AbilityValueList, owned - 1);
    }

    // An owned plate shows its copies in the inner frame; a missing one is masked. Answers whether it is owned.
    private static bool ShowSlot(GameObject slot, CommonData tables, int plateId, PropertyStorage storage)
    {
        // The record is null both for a plate the table does not know and for one the player
        // lacks; either way the slot shows as missing.
        TreasurePlateProperty? record = tables.treasurePlateData.GetValueOrDefault(plateId) is { } plate ? storage.GetTreasurePlate(plate.DataId) : null;
        Transform frame = slot.Transform;
        TextLabel? count = ChildPath.Get<TextLabel>(frame, "Count");
        if (count is not null) count.Text = record is null ? string.Empty : "x" + record.Count.ToMoneyString();
        // Count and inner frame are switched opposite to the mask, and all three are set on each
        // call, so a slot can change in either direction.
        OptionSlots.SetActive(count?.GameObject, record is not null);
        OptionSlots.SetActive(ChildPath.Object(frame, "InnerFrame"), record is not null);
        OptionSlots.SetActive(ChildPath.Object(frame, "Mask"), record is null);
        return record is not null;
    }

    /// <summary>One level of collection <paramref name="index"/> + 1; the model checks the cap and the powder and shows a shortage.</summary>
    public void levelUp(int index)
    {
        // Does not redraw by itself: the rows change when Player raises one of the events
        // subscribed to in Created. An index without a bound row does nothing.
        if (itemList.At(index)?.Data is { } collection) Player.Instance?.UpdateTreasurePlateLevel(collection.Id);
    }

    /// <summary>Claims the completion reward when the achievement record exists.</summary>
    public void getReward(int achievementId)
    {
        // The record exists only once the collection is complete, so a call before that does
        // nothing. The same record holds the Finished state that UpdateItemList reads to replace
        // the reward button with the level-up.
        if (Player.Instance is { } player && player.propStorage.GetAchievement(achievementId) is { } record) player.GiveAchievementReward(record.Id, 1);
    }
}
