using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The mileage tab: the ruby shop's rows (equipment boxes, goods with a daily purchase quota, other items) bought
/// for game currency. A box bought here shows the first piece it gave as a floating equipment notice.
/// </summary>
public sealed class UIShopMileage : ScreenBase
{
    public const string Key = "UIShopMileage";
    private static readonly Vector3 NoticePlace = new(10, 250, 0);

    public static readonly ScreenDefinition<UIShopMileage> Definition = new(Key, CanvasLayer.Main, root => UIShopMileageTemplate.Layout(root));

    public sealed class ItemWiget(Transform row)
    {
        public readonly TextLabel? desc = ChildPath.Get<TextLabel>(row, "Desc");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchaseText = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Name");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
    }

    private GameObject?[] objList = [];
    private ItemWiget[] itemList = [];

    protected override void Created()
    {
        objList = [.. Enumerable.Range(0, UIShopMileageTemplate.RowCount).Select(i => ChildPath.Object(Transform, UIShopMileageTemplate.RowPath(i)))];
        Player.ItemPurchaseEvent += AddEquipmentDropInfo;
        Player.ShopItemChangedEvent += updateItemList;
        List<ShopData> rows = Player.Instance?.Services.Tables().GetShopDatas(ShopType.SHOP_RUBY) ?? [];
        // a row object past the shop's rows has nothing to sell
        int count = Math.Min(objList.Length, rows.Count);
        itemList = new ItemWiget[count];
        for (int i = 0; i < objList.Length; i++)
        {
            if (objList[i] is not { } row) continue;
            row.SetActive(i < count);
            if (i >= count) continue;
            itemList[i] = new ItemWiget(row.Transform);
            // the price's currency icon is the row's own
            if (ChildPath.Get<Image>(row.Transform, "Button_Purchase/Icon") is { } icon)
                icon.Sprite = DataGame.Instance?.GetItemIconSprite(rows[i].PriceType, rows[i].PriceDataId);
            int shopId = rows[i].DataId;
            itemList[i].purchaseBtn?.OnClick.AddListener(() =>
            {
                Purchase(shopId);
                UiKit.PlayButtonSound();
            });
        }
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    protected override void RefreshTexts() => updateItemList();

    /// <summary>Rewrites each row's description (with the quota left today for goods that have one), caption and price.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        List<ShopData> rows = tables.GetShopDatas(ShopType.SHOP_RUBY);
        for (int i = 0; i < itemList.Length && i < rows.Count; i++)
        {
            ItemWiget row = itemList[i];
            ShopData shop = rows[i];
            if (row.desc is not null) row.desc.Text = Description(shop, row.purchaseBtn, player, tables);
            if (row.purchaseText is not null) row.purchaseText.Text = UiKit.Text("TEXT_PURCHASE");
            if (row.purchasePrice is not null) row.purchasePrice.Text = shop.PriceValue.ToMoneyString();
        }
    }

    private static string Description(ShopData shop, Button? button, Player player, CommonData tables)
    {
        RewardData reward = shop.Reward;
        if (reward.ItemType == ItemType.RANDOM_BOX) return UiKit.Text(shop.NameAlias);
        if (reward.ItemType != ItemType.GROCERY) return UiKit.TextValue(shop.NameAlias, reward.Value);
        if (button is not null) button.Interactable = true;
        if (shop.ContentQuotaType == ContentQuotaType.NONE) return UiKit.TextValue(shop.NameAlias, reward.Value);
        float daily = tables.GetContentQuotaData(shop.ContentQuotaType, shop.ContentQuotaSubType).ChargingValue;
        int left = player.propStorage.GetContentQuota(shop.ContentQuotaType, shop.ContentQuotaSubType)?.Value ?? 0;
        if (left <= 0 && button is not null) button.Interactable = false;
        return UiKit.TextValue(shop.NameAlias, reward.Value, left, daily);
    }

    /// <summary>Buys the ruby shop's row <paramref name="shopId"/> and rewrites the rows.</summary>
    public void Purchase(int shopId)
    {
        Player.Instance?.BuyShopItem(ShopType.SHOP_RUBY, shopId);
        updateItemList();
    }

    /// <summary>A piece of equipment from a shop purchase floats up as a notice over this page; anything else shows none.</summary>
    public void AddEquipmentDropInfo(ItemType type, int dataId, double value, bool shopPurchase)
    {
        // only the page the player sees floats the notice
        if (type != ItemType.EQUIPMENT || !shopPurchase || !GameObject.ActiveInHierarchy) return;
        GameObject notice = Templates.Instantiate(ItemToastTemplates.EquipmentKey, Transform);
        notice.Transform.LocalPosition = NoticePlace;
        notice.Transform.LocalRotationZ = 0;
        notice.GetComponent<EquipmentDropInfo>()?.Show(dataId, (int)value, true);
    }
}
