using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The draw tab: one row per draw type (weapon, helmet, treasure plate, armor) with a small and a large draw, the
/// draw level and the bar towards the next level, the odds popup and the draw-level gifts. The draw buttons show the
/// row the next draw is charged on, which moves up with the draw level.
/// </summary>
public sealed class UIShopDraw : ScreenBase
{
    public const string Key = "UIShopDraw";
    public const int RowCount = 4;
    public const string NotEnoughDiamondAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_DIAMOND";
    public const string SummonSound = "SOUND_SFX_SUMMON";
    private const float ToastSeconds = 0.5f;

    public static readonly ScreenDefinition<UIShopDraw> Definition = new(Key, CanvasLayer.Main, root => UIShopDrawTemplate.Layout(root));

    /// <summary>The widgets of one draw row.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Button? drawBtn1 = ChildPath.Get<Button>(row, "SummonButtons/Button_1");
        public readonly Button? drawBtn2 = ChildPath.Get<Button>(row, "SummonButtons/Button_2");
        public readonly Button? probBtn = ChildPath.Get<Button>(row, "Button_Prob");
        public readonly Button? rewardBtn = ChildPath.Get<Button>(row, "Button_Reward");
        public readonly GameObject? onePlusIcon = ChildPath.Object(row, "OnePlus");
        public readonly Slider? slider = ChildPath.Get<Slider>(row, "Slider");
        public readonly TextLabel? drawLevel = ChildPath.Get<TextLabel>(row, "Slider/Texts/Text_Level");
        public readonly TextLabel? drawCount = ChildPath.Get<TextLabel>(row, "Slider/Texts/Text_Count");
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
    }

    /// <summary>The base row of the small draw button.</summary>
    public int Draw1ShopId = DrawShopIds.SmallDraw;

    /// <summary>The base row of the large draw button.</summary>
    public int Draw2ShopId = DrawShopIds.LargeDraw;

    private GameObject?[] objList = [];
    private ItemWiget[] itemList = [];
    private GameObject?[] notificationList = [];
    private EquipmentDrawResult? popupEquipmentDrawResults;
    private TreasurePlateDrawResult? popupTreasurePlateDrawResults;
    private EquipmentDrawReward? popupDrawReward;
    private EquipmentDrawProb? popupDrawProb;

    /// <summary>The widgets of the row of <paramref name="type"/>.</summary>
    public ItemWiget Row(DrawType type) => itemList[(int)type - 1];

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, UIShopDrawTemplate.RowPath(i)))];
        itemList = [.. objList.Select(row => new ItemWiget(row?.Transform ?? Transform))];
        notificationList = [.. Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, $"{UIShopDrawTemplate.RowPath(i)}/Button_Reward/Notification"))];
        Player.EquipmentDrawEvent += updateItemList;
        bool onePlus = (int)(Tables?.GetRuleServer(EquipmentDrawResult.EventRule) ?? 0) > 0;
        for (int i = 0; i < RowCount; i++)
        {
            var type = (DrawType)(i + 1);
            ItemWiget row = itemList[i];
            row.onePlusIcon?.SetActive(onePlus && type != DrawType.DRAW_TREASURE_PLATE);
            row.drawBtn1?.OnClick.AddListener(() =>
            {
                Draw(type, Draw1ShopId);
                UiKit.PlaySound(SummonSound);
            });
            row.drawBtn2?.OnClick.AddListener(() =>
            {
                Draw(type, Draw2ShopId);
                UiKit.PlaySound(SummonSound);
            });
            row.probBtn?.OnClick.AddListener(() =>
            {
                ShowProb(type);
                UiKit.PlayButtonSound();
            });
            row.rewardBtn?.OnClick.AddListener(() =>
            {
                ShowReward(type);
                UiKit.PlayButtonSound();
            });
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
        foreach (GameObject? dot in notificationList) Dots.Set(dot, false);
    }

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Length; i++)
        {
            ItemWiget row = itemList[i];
            if (row.title is not null) row.title.Text = UiKit.Text(UIShopDrawTemplate.Titles[i]);
            Caption(row.probBtn, "TEXT_DRAW_PROB");
            Caption(row.rewardBtn, "TEXT_DRAW_GIFT");
        }
        updateItemList();
    }

    protected override void Update()
    {
        for (int i = 0; i < notificationList.Length; i++) Dots.Show(notificationList[i], DrawTypes.GiftDot(DrawTypes.Rows[i]));
    }

    /// <summary>
    /// Redraws each row: the draw level, the pieces counted against the next level's target (or "MAX" with a full bar
    /// once every level is reached), and both draw buttons from the row the next draw of each is charged on.
    /// </summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        for (int i = 0; i < Math.Min(RowCount, itemList.Length); i++)
        {
            var type = (DrawType)(i + 1);
            ItemWiget row = itemList[i];
            int achievement = DrawShopIds.DrawLevelAchievement + (int)type;
            int level = player.GetEquipmentDrawLevel(type, achievement);
            float count = player.propStorage.GetAchievement(achievement)?.RepeatCount ?? 0;
            if (row.drawLevel is not null) row.drawLevel.Text = UiKit.Level(level + 1);
            if (tables.GetAchievementData(achievement, level + 1) is { } step)
            {
                if (row.drawCount is not null)
                    row.drawCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, step.RepeatCount);
                row.slider?.SetValueWithoutNotify(count > 0 ? count / step.RepeatCount : 0);
            }
            else
            {
                if (row.drawCount is not null) row.drawCount.Text = "MAX";
                row.slider?.SetValueWithoutNotify(1);
            }
            Price(row.drawBtn1, tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawShopIds.Of(Draw1ShopId, type)));
            Price(row.drawBtn2, tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawShopIds.Of(Draw2ShopId, type)));
        }
    }

    /// <summary>
    /// One draw of <paramref name="drawType"/> on the level's row of the button with base row <paramref name="baseShopId"/>:
    /// refused with a toast when the diamonds fall short, otherwise drawn by the player model and shown in the result popup.
    /// </summary>
    public void Draw(DrawType drawType, int baseShopId)
    {
        if (Player.Instance is not { } player || Tables is not { } tables) return;
        int shopId = DrawShopIds.Of(baseShopId, drawType);
        if (tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, shopId) is not { } row)
        {
            Log.Error($"the draw tab has no equipment draw row {shopId}");
            return;
        }
        if (player.UserProperty.Diamond < row.PriceValue)
        {
            Popup.Notification(UiKit.Text(NotEnoughDiamondAlias), ToastSeconds, false);
            return;
        }
        if (drawType == DrawType.DRAW_TREASURE_PLATE)
        {
            List<TreasurePlateData> plates = player.DrawTreasurePlate(ShopType.SHOP_EQUIPMENT_DRAW, shopId);
            popupTreasurePlateDrawResults = Kept(popupTreasurePlateDrawResults, TreasurePlateDrawResult.Open);
            popupTreasurePlateDrawResults.SetData(plates, DrawType.DRAW_TREASURE_PLATE, baseShopId);
            return;
        }
        List<EquipmentData> pieces = player.DrawEquipment(ShopType.SHOP_EQUIPMENT_DRAW, shopId);
        popupEquipmentDrawResults = Kept(popupEquipmentDrawResults, EquipmentDrawResult.Open);
        popupEquipmentDrawResults.SetData(pieces, drawType, baseShopId);
    }

    /// <summary>Shows the odds popup at the player's draw level of <paramref name="drawType"/>.</summary>
    public void ShowProb(DrawType drawType)
    {
        popupDrawProb = Kept(popupDrawProb, EquipmentDrawProb.Open);
        popupDrawProb.SetData(drawType);
    }

    /// <summary>Shows the draw-level gifts of <paramref name="drawType"/>.</summary>
    public void ShowReward(DrawType drawType)
    {
        popupDrawReward = Kept(popupDrawReward, EquipmentDrawReward.Open);
        popupDrawReward.SetData(drawType);
    }

    private static CommonData? Tables => Player.Instance?.Services.Tables();

    // The popups are made on first use and reused; one destroyed with its canvas is made again.
    private static T Kept<T>(T? popup, Func<T> open) where T : Component => popup is not null && popup ? popup : open();

    private static void Price(Button? button, ShopData? row)
    {
        if (button is null || row is null) return;
        if (ChildPath.Get<TextLabel>(button.Transform, "Text_Name") is { } name) name.Text = UiKit.Text(row.NameAlias);
        if (ChildPath.Get<TextLabel>(button.Transform, "Text_Value") is { } value) value.Text = row.PriceValue.ToMoneyString();
    }

    private static void Caption(Button? button, string alias)
    {
        if (button is not null && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(alias);
    }
}
