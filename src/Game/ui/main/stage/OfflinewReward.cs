using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The summary of what the hero earned while the game was closed: the time away against the maximum the rules
/// reward, the gold and experience, and the items and equipment granted. The player model has already granted
/// all of it; OK only closes the popup, which is made for one summary and destroyed when closed. The gold reads as the
/// top bar's, and the material rows count what the item widgets show of each.
/// </summary>
public sealed class OfflinewReward : PopupScreen, IOfflineRewardSummary
{
    /// <summary>The resource the world display makes for the summary.</summary>
    public const string Key = "OfflineRewardPopup";
    public const string MaxTimeRule = "MAX_OFFLINE_REWARD_TIME";
    public const string ItemsPath = "Panel/Items";

    public static readonly ScreenDefinition<OfflinewReward> Definition = new(Key, CanvasLayer.Top, root =>
    {
        UiTheme theme = root.Theme;
        root.Image(theme.Cover);
        UiNode panel = root.Child("Panel").Size(960, 1240);
        KitWidgets.Panel(panel);
        panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 90).At(0, -30).Label("", theme.TitleSize, theme.TextGold);
        panel.Child("Text_Time").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(60, -140).Label("", theme.SmallSize, horizontal: Engine.Text.HorizontalTextAlignment.Left);
        panel.Child("Text_MaxTime").Anchor(AnchorPreset.TopRight).Size(300, 56).At(-60, -140).Label("", theme.SmallSize, theme.TextMuted, Engine.Text.HorizontalTextAlignment.Right);
        UiNode slider = panel.Child("Slider_Time").Anchor(AnchorPreset.TopCenter).Size(840, 44).At(0, -206).Slider(0, 1, 0, interactable: false);
        slider.Child("Text_Full").Stretch().Label("", theme.SmallSize, theme.TextHighlight).Active(false);
        UiNode amounts = panel.Child("Amounts").Anchor(AnchorPreset.TopCenter).Size(840, 420).At(0, -280).VerticalLayout(spacing: 12);
        Amount(amounts, "Gold", ItemAtlases.Item, "icon_coin", theme.TextGold);
        Amount(amounts, "Exp", StatAtlas, "stat_exp", theme.TextHighlight);
        Amount(amounts, "GrindingStone", ItemAtlases.Item, "icon_grinding_stone", theme.Text);
        Amount(amounts, "Amulet", ItemAtlases.Item, "icon_amulet", theme.Text);
        Amount(amounts, "SoulPowder", ItemAtlases.Item, "icon_soul_powder", theme.Text);
        panel.Child("Text_EquipmentList").Anchor(AnchorPreset.TopLeft).Size(840, 56).At(60, -720)
            .Label("", theme.SmallSize, theme.TextMuted, Engine.Text.HorizontalTextAlignment.Left);
        panel.Child("Items").Anchor(AnchorPreset.TopCenter).Size(840, 260).At(0, -790)
            .Grid(new System.Numerics.Vector2(150, 150), new System.Numerics.Vector2(20, 20), columns: 5);
        KitWidgets.Button(panel, "Button_Ok", "green", 340, 110, 0, 40);
    });

    private const string StatAtlas = "UI_Stat";

    private static void Amount(UiNode amounts, string name, string atlas, string icon, Engine.Rendering.Color32 colour)
    {
        UiNode row = amounts.Child(name).LayoutSize(preferredHeight: 72);
        UiNode image = row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(64, 64).At(10, 0);
        if (UiKit.Sprite(atlas, icon) is { } sprite) image.Image(sprite, raycastTarget: false);
        else image.Image(colour, raycastTarget: false);
        row.Child("Name").Anchor(AnchorPreset.MiddleLeft).Size(420, 64).At(100, 0).Label("-", row.Theme.SmallSize, row.Theme.TextMuted, Engine.Text.HorizontalTextAlignment.Left);
        row.Child("Text").Anchor(AnchorPreset.MiddleRight).Size(300, 64).At(-10, 0).Label("0", row.Theme.BodySize, colour, Engine.Text.HorizontalTextAlignment.Right);
    }

    // each amount row's name: a text alias, or the grocery item of that alias
    private static readonly (string Row, string? Alias, string? Grocery)[] AmountNames =
    [
        ("Gold", "TEXT_SAVING_MODE_TOTAL_GOLD", null),
        ("Exp", "TEXT_SAVING_MODE_TOTAL_EXP", null),
        ("GrindingStone", null, "ITEM_GRINDING_STONE"),
        ("Amulet", null, "ITEM_AMULET"),
        ("SoulPowder", null, "ITEM_SOUL_POWDER"),
    ];

    private Button? btnOk;
    private TextLabel? confirmText, title, offlineRewardTime, offlineRewardMaxTime, offlienReawrdFull;
    private TextLabel? goldText, expText, grindingStoneText, amuletText, soulPowderText, equipmentListDesc;
    private Slider? sliderTime;
    private GameObject? itemList;
    private List<RewardData> rewardList = [];
    private double gold, exp, offlineTime;

    protected override void Created()
    {
        btnOk = ChildPath.Get<Button>(Transform, "Panel/Button_Ok");
        confirmText = btnOk is null ? null : UiKit.ChildText(btnOk);
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        offlineRewardTime = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Time");
        offlineRewardMaxTime = ChildPath.Get<TextLabel>(Transform, "Panel/Text_MaxTime");
        sliderTime = ChildPath.Get<Slider>(Transform, "Panel/Slider_Time");
        offlienReawrdFull = ChildPath.Get<TextLabel>(Transform, "Panel/Slider_Time/Text_Full");
        goldText = ChildPath.Get<TextLabel>(Transform, "Panel/Amounts/Gold/Text");
        expText = ChildPath.Get<TextLabel>(Transform, "Panel/Amounts/Exp/Text");
        grindingStoneText = ChildPath.Get<TextLabel>(Transform, "Panel/Amounts/GrindingStone/Text");
        amuletText = ChildPath.Get<TextLabel>(Transform, "Panel/Amounts/Amulet/Text");
        soulPowderText = ChildPath.Get<TextLabel>(Transform, "Panel/Amounts/SoulPowder/Text");
        equipmentListDesc = ChildPath.Get<TextLabel>(Transform, "Panel/Text_EquipmentList");
        itemList = ChildPath.Object(Transform, ItemsPath);
        btnOk?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
    }

    protected override void RefreshTexts()
    {
        updateTexts();
        if (offlienReawrdFull is not null) offlienReawrdFull.Text = UiKit.Text("TEXT_MAX");
        foreach ((string row, string? alias, string? grocery) in AmountNames)
        {
            if (ChildPath.Get<TextLabel>(Transform, $"Panel/Amounts/{row}/Name") is not { } name) continue;
            int id = grocery is null ? 0 : DataGame.Instance?.CommonData.GetGroceryData(grocery)?.Id ?? 0;
            name.Text = alias is not null ? UiKit.Text(alias) : DataGame.Instance?.GetItemName(ItemType.GROCERY, id) ?? grocery!;
        }
    }

    /// <summary>Keeps the summary and shows it.</summary>
    public void SetData(double offlineTime, double gold, double exp, List<RewardData>? results)
    {
        this.offlineTime = offlineTime;
        this.gold = gold;
        this.exp = exp;
        rewardList = results is null ? [] : [.. results];
        updateItems();
    }

    /// <summary>Closes the popup: off the stack unless forced, then destroyed.</summary>
    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        Destroy(GameObject);
    }

    /// <summary>The texts, the time bar and one widget per granted item, then per granted piece of equipment.</summary>
    public void updateItems()
    {
        updateTexts();
        if (itemList is null || DataGame.Instance is not { } game) return;
        for (int i = itemList.Transform.ChildCount - 1; i >= 0; i--) Destroy(itemList.Transform.GetChild(i).GameObject);
        foreach (RewardData reward in rewardList)
            if (reward.ItemType == ItemType.GROCERY) game.CreateItem(itemList.Transform, itemList, ItemType.GROCERY, reward.DataId, false, (int)reward.Value);
        foreach (RewardData reward in rewardList)
            if (reward.ItemType == ItemType.EQUIPMENT)
                game.CreateEquipmentItem(game.CommonData.GetEquipmentData(reward.DataId), itemList.Transform, itemList, false, true, (int)reward.Value);
    }

    // The count of the grocery item of that alias the summary granted, as its item widget shows it.
    private long Granted(string alias)
    {
        int? id = DataGame.Instance?.CommonData.GetGroceryData(alias)?.Id;
        return rewardList.Where(r => r.ItemType == ItemType.GROCERY && r.DataId == id).Sum(static r => (long)(int)r.Value);
    }

    /// <summary>"(label) hh:mm:ss", with the days in front from a whole day on.</summary>
    public static string TimeText(double seconds, string label)
    {
        int s = (int)seconds;
        if (s > 86399)
        {
            int days = s / 86400;
            return string.Format(CultureInfo.InvariantCulture, "({0}) {1}d {2:D2}:{3:D2}:{4:D2}", label, days, s / 3600 - days * 24, s % 3600 / 60, s % 60);
        }
        return string.Format(CultureInfo.InvariantCulture, "({0}) {1:D2}:{2:D2}:{3:D2}", label, s / 3600, s % 3600 / 60, s % 60);
    }

    /// <summary>The share of the rewarded maximum the time away fills; 0 when the rules reward no time at all.</summary>
    public static float TimeRatio(double seconds, double maxHours) => maxHours > 0 ? (float)(seconds / (maxHours * 3600)) : 0;

    private void updateTexts()
    {
        if (confirmText is not null) confirmText.Text = UiKit.Text("TEXT_OK");
        if (title is not null) title.Text = UiKit.Text("TEXT_OFFLINE_REWARD_TITLE");
        double hours = DataGame.Instance?.CommonData.GetRuleServer(MaxTimeRule) ?? 0;
        if (offlineRewardMaxTime is not null)
            offlineRewardMaxTime.Text = UiKit.TextValue("TEXT_OFFLINE_REWARD_MAX_HOURS", (int)hours);
        if (offlineRewardTime is not null) offlineRewardTime.Text = TimeText(offlineTime, UiKit.Text("TEXT_OFFLINE_REWARD_TIME"));
        float ratio = TimeRatio(offlineTime, hours);
        sliderTime?.SetValueWithoutNotify(ratio);
        offlienReawrdFull?.GameObject.SetActive(hours > 0 && ratio >= 1);
        // gold and experience in the amount form the top bar uses; each material row counts what the item widgets below show of it
        if (goldText is not null) goldText.Text = gold.ToAmountString();
        if (expText is not null) expText.Text = exp.ToAmountString();
        foreach ((TextLabel? material, string alias) in new[] { (grindingStoneText, "ITEM_GRINDING_STONE"), (amuletText, "ITEM_AMULET"), (soulPowderText, "ITEM_SOUL_POWDER") })
            if (material is not null) material.Text = Granted(alias).ToMoneyString();
        int equipment = rewardList.Where(static r => r.ItemType == ItemType.EQUIPMENT).Sum(static r => (int)r.Value);
        if (equipmentListDesc is not null)
            equipmentListDesc.Text = $"{UiKit.Text("TEXT_ACQUIRED_EQUIPMENT")}: {UiKit.TextValue("TEXT_COUNT", equipment)}";
    }
}
