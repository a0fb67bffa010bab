/*
 * Shows what a draw can give and performs the draw. Created reads the shop row, takes the box
 * contents from its reward id and fills one row per entry, cloned from the single template row
 * that Layout builds. Row i of itemList shows boxRows[i], and getReward relies on that pairing to
 * find the row to light. RefreshTexts rewrites just the two alias texts, since chances, amounts
 * and the price are written once in Created.
 */
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using GameStruct;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Events;

/// <summary>
/// The event window's draw page: the contents of the box the event draw offers, each with its chance and amount,
/// and the draw button with its price in the event currency. A draw lights the first row that shows what it gave.
/// The content is fixed once the page is built.
/// </summary>
public sealed class EventPopupDraw : ScreenBase
{
    public const string Key = "EventPopupDraw";
    public const int ShopId = 1;
    /// <summary>
    /// Must follow the nodes Layout makes: the scroll view's content node with its child "Row".
    /// </summary>
    public const string RowPath = "Scroll View/Viewport/Content/Row";
    public const string HitEffect = "UIEffect/MagicEnchantYellow";
    public const float HitSeconds = 1.5f;

    public static readonly ScreenDefinition<EventPopupDraw> Definition = new(Key, CanvasLayer.Main, root => Layout(root));

    /// <summary>One box row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly Image? icon = ChildPath.Get<Image>(row, "ItemIcon");
        public readonly TextLabel? prob = ChildPath.Get<TextLabel>(row, "Text_Prob");
        public readonly TextLabel? value = ChildPath.Get<TextLabel>(row, "Text_Value");
    }

    private GameObject? listObj;
    private RowList<ItemWiget> itemList = null!;
    /// <summary>
    /// Stays empty when the shop row or the tables are missing; the list then has no rows and no
    /// draw can match one.
    /// </summary>
    private List<RandomRewardData> boxRows = [];
    private ShopData? shop;
    private TextLabel? desc;
    private Button? btnDraw;
    private Image? drawIcon;
    private TextLabel? drawPrice;
    private TextLabel? drawName;

    public RowList<ItemWiget> Rows => itemList;

    /// <summary>"Desc", the box rows under "Scroll View/Viewport/Content/Row" and "Button_Draw" ("Icon", "Text_Name", "Text_Value").</summary>
    public static UiNode Layout(UiNode root)
    {
        root.Child("Desc").Anchor(AnchorPreset.StretchTop).Size(-40, 70).At(0, -10).Label("", root.Theme.SmallSize, root.Theme.TextMuted);
        // The insets clear the neighbours: the description ends 80 from the top and the button
        // reaches 190 from the bottom, so 90 and 210 leave gaps of 10 and 20.
        UiNode content = root.Child("Scroll View").Stretch(0, 0, 90, 210).ScrollView(spacing: 10, padding: new Padding(10, 10, 10, 10));
        UiNode row = content.Child("Row").LayoutSize(preferredHeight: 130).Image(root.Theme.Field);
        row.Child("Frame").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(16, 0).Image(new Color32(12, 16, 28, 230), raycastTarget: false);
        // Starts transparent so that no blank square shows before Created gives it a sprite. At 26
        // with a width of 90 it shares its centre, 71, with the 110 wide frame at 16.
        row.Child("ItemIcon").Anchor(AnchorPreset.MiddleLeft).Size(90, 90).At(26, 0).Image(Color32.Clear, raycastTarget: false).Mark(LayoutMark.Picture);
        row.Child("Text_Value").Anchor(AnchorPreset.MiddleLeft).Size(400, 70).At(150, 0).Label("", root.Theme.BodySize, horizontal: HorizontalTextAlignment.Left);
        row.Child("Text_Prob").Anchor(AnchorPreset.MiddleRight).Size(300, 70).At(-24, 0).Label("", root.Theme.BodySize, root.Theme.TextGold, HorizontalTextAlignment.Right);

        UiNode button = root.Child("Button_Draw").Anchor(AnchorPreset.BottomCenter).Size(460, 170).At(0, 20);
        Sprite? back = UiKit.KitSprite("button_green_normal");
        // The green colour is passed only when the kit sprite is missing, so the button stays
        // recognisable without it.
        button.Button(null, sprite: back, color: back is null ? new Color32(60, 160, 80) : null);
        button.Child("Text_Name").Anchor(AnchorPreset.StretchTop).Size(-20, 70).At(0, -14).Label("", root.Theme.BodySize);
        button.Child("Icon").Anchor(AnchorPreset.BottomCenter).Size(56, 56).At(-50, 18).Image(Color32.Clear, raycastTarget: false).Mark(LayoutMark.Picture);
        button.Child("Text_Value").Anchor(AnchorPreset.BottomCenter).Size(120, 60).At(40, 16).Label("", root.Theme.BodySize, horizontal: HorizontalTextAlignment.Left);
        return root;
    }

    protected override void Created()
    {
        desc = ChildPath.Get<TextLabel>(Transform, "Desc");
        btnDraw = ChildPath.Get<Button>(Transform, "Button_Draw");
        drawIcon = ChildPath.Get<Image>(Transform, "Button_Draw/Icon");
        drawName = ChildPath.Get<TextLabel>(Transform, "Button_Draw/Text_Name");
        drawPrice = ChildPath.Get<TextLabel>(Transform, "Button_Draw/Text_Value");
        listObj = ChildPath.Object(Transform, RowPath);
        // Without the template node an empty fixed list is used, which keeps itemList non-null for
        // Fill and getReward.
        itemList = listObj is null
            ? RowList<ItemWiget>.Fixed("event draw box", [], row => new ItemWiget(row))
            : RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        RewardLayout.Bind(btnDraw, getReward);

        shop = EventShop.Tables?.GetShopData(ShopType.SHOP_EVENT_DRAW, ShopId);
        // The reward of the shop row names the random box, so its DataId is the key to the box
        // contents.
        boxRows = shop is not null && EventShop.Tables is { } tables ? tables.GetRandomRewardDatas(shop.Reward.DataId) : [];
        DataGame? game = DataGame.Instance;
        itemList.Fill(boxRows, (row, data, _) =>
        {
            RewardLayout.ShowSprite(row.icon, game?.GetItemIconSprite(data.RewardType, data.Id));
            RewardLayout.SetText(row.prob, ProbText(data.Prob));
            // Shows the minimum amount, the same field getReward compares with the drawn amount.
            RewardLayout.SetText(row.value, data.ValueMin.ToMoneyString());
        });
        if (shop is not null)
        {
            RewardLayout.ShowSprite(drawIcon, game?.GetItemIconSprite(shop.PriceType, shop.PriceDataId));
            RewardLayout.SetText(drawPrice, shop.PriceValue.ToMoneyString());
        }
    }

    protected override void RefreshTexts()
    {
        // The shop row supplies both aliases, so without it the labels stay as they are.
        if (shop is null) return;
        RewardLayout.SetAlias(desc, shop.DescAlias);
        RewardLayout.SetAlias(drawName, shop.NameAlias);
    }

    /// <summary>A chance in ten-thousandths as a percentage with two decimals: 250 reads "2.50%".</summary>
    public static string ProbText(int prob) => string.Format(CultureInfo.InvariantCulture, "{0:N2}%", prob / 100.0);

    /// <summary>One draw for the event currency; the first row showing the reward it ends with lights for a moment.</summary>
    public void getReward()
    {
        // A null reward, from a missing player or a draw that gave nothing, ends here without an
        // effect.
        if (Player.Instance?.EventDraw(ShopId) is not { } reward) return;
        // Type, id and amount must all match, because a box can list one item in several amounts:
        // with rows of 10 and 50, a reward of 50 lights the second. Of equal rows the first is
        // taken, and no match gives -1.
        int hit = boxRows.FindIndex(r => r.RewardType == reward.ItemType && r.Id == reward.DataId && r.ValueMin == reward.Value);
        // The effect plays only if the index leads to a row; the reward itself was already given
        // by EventDraw.
        if (itemList.At(hit) is { } row)
            DataGame.Instance?.CreateEffectFromObjectPool(row.obj, HitEffect, HitSeconds, Vector3.Zero, 1);
    }
}
