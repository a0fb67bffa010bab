/*
 * Runs the vehicle list inside its frame. Created grows one row per vehicle from the template and
 * wires the buttons; updateItemList rebuilds sortingList from the tables and the player's
 * holdings, then has Draw fill each row. It runs again on each VehicleChangedEvent and whenever
 * texts are refreshed. Rows are bound to positions rather than vehicles, so sortingList is the
 * link between what a row shows and what Purchase buys.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The shop's vehicle list: one row per vehicle of the tables, those not held first, each with its picture, its
/// equip and holding abilities, its price and a cover while held.
/// </summary>
public sealed class UIShopCostumeVehicle : ScreenBase
{
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER];

    /// <summary>
    /// Looks up a row's children once, when the row is made. A child that isn't found leaves its
    /// field null, and the drawing code skips it.
    /// </summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? costumeImg = ChildPath.Get<Image>(row, "CostumeImg");
        public readonly TextLabel? equipAbility = ChildPath.Get<TextLabel>(row, "EquipAbility");
        public readonly TextLabel? holdingAbility = ChildPath.Get<TextLabel>(row, "HoldingAbility");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly Image? purchaseItemImg = ChildPath.Get<Image>(row, "Button_Purchase/Icon");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? soldout = ChildPath.Get<TextLabel>(row, "Mask/SoldOut");
    }

    /// <summary>
    /// The holding flag is a snapshot taken when the list is rebuilt, so it changes only with the
    /// next updateItemList.
    /// </summary>
    public sealed record SortInfo(VehicleData data, bool holding);

    private GameObject? listObj;
    private RowList<ItemWiget>? itemList;
    /// <summary>
    /// Entry i is the vehicle drawn in row i. It stays empty until the first updateItemList.
    /// </summary>
    private List<SortInfo> sortingList = [];

    public IReadOnlyList<SortInfo> Sorted => sortingList;

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, UIShopCostumeTemplate.ListRow);
        // Subscribed before the early return below, so the handler can run with no rows made;
        // updateItemList checks itemList for that reason.
        Player.VehicleChangedEvent += updateItemList;
        if (listObj is null || Player.Instance is not { } player) return;
        itemList = RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        // The rows must be shown before the loop, which runs only up to Shown and would otherwise
        // wire no buttons.
        itemList.Show(player.Services.Tables().GetVehicleDatas().Count);
        for (int i = 0; i < itemList.Shown; i++)
        {
            // A for loop has one variable shared by all its closures, so without this copy every
            // button would pass the final value of i.
            int index = i;
            itemList[i].purchaseBtn?.OnClick.AddListener(() =>
            {
                Purchase(index);
                UiKit.PlayButtonSound();
            });
        }
    }

    protected override void RefreshTexts()
    {
        if (itemList is null) return;
        for (int i = 0; i < itemList.Shown; i++)
            if (itemList[i].soldout is { } soldout) soldout.Text = UiKit.Text(ShopCostumeRows.SoldOutAlias);
        // Names and abilities are also looked up as texts, so the rows are redrawn in full, not
        // just their covers.
        updateItemList();
    }

    public void updateItemList()
    {
        if (itemList is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        // A vehicle counts as held when the storage has a costume entry of type VEHICLE with its
        // id. The new order must be stored before Fill, so that clicks match the rows on screen.
        sortingList = ShopCostumeRows.HeldLast(
            tables.GetVehicleDatas().Select(v => new SortInfo(v, player.propStorage.GetCostume(CostumeType.VEHICLE, v.Id) is not null)), e => e.holding);
        itemList.Fill(sortingList, (row, entry, _) => Draw(row, entry, tables));
    }

    private static void Draw(ItemWiget row, SortInfo entry, CommonData tables)
    {
        ShopData? shop = tables.GetShopData(ShopType.SHOP_VEHICLE, entry.data.Id);
        if (shop is null) Log.Warning($"vehicle {entry.data.Id} has no row in the vehicle shop");
        row.mask?.SetActive(entry.holding);
        // Buying needs both a vehicle not yet held and a shop row to charge; a vehicle missing
        // from the shop is still listed, with its button disabled.
        if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = !entry.holding && shop is not null;
        if (row.name is not null) row.name.Text = UiKit.Text(entry.data.NameAlias);
        if (row.costumeImg is not null) row.costumeImg.Sprite = UiKit.Sprite("UI_Vehicle", entry.data.IconImg);
        if (row.equipAbility is not null) row.equipAbility.Text = ShopCostumeRows.Ability(entry.data.EquipAbilityInfo, Amplifiers);
        if (row.holdingAbility is not null) row.holdingAbility.Text = ShopCostumeRows.Ability(entry.data.HoldingAbilityInfo, Amplifiers);
        ShopCostumeRows.Price(row.purchaseItemImg, row.purchasePrice, shop);
    }

    /// <summary>Buys the vehicle shown in row <paramref name="index"/>; the change event then moves it to the held rows.</summary>
    public void Purchase(int index)
    {
        // Covers a click before the list is first filled, when sortingList is empty and index 0 is
        // already out of range.
        if (index < 0 || index >= sortingList.Count || Player.Instance is not { } player) return;
        // The shop row is found by the vehicle's id, but the purchase is made with the shop row's
        // own DataId. Without a shop row nothing is bought.
        if (player.Services.Tables().GetShopData(ShopType.SHOP_VEHICLE, sortingList[index].data.Id) is { } shop)
            player.BuyShopItem(ShopType.SHOP_VEHICLE, shop.DataId);
    }
}
