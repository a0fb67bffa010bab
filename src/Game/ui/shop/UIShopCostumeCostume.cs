/*
 * Shows and sells the costumes of one kind. Created makes the rows and their buy listeners once;
 * updateItemList then rebuilds the entries from the tables and the player's holdings, sorts them
 * and has Draw fill each row. It runs again on costume and level-limit events and on a text
 * refresh. Rows and sortingList share an index, which Purchase uses to find what a clicked row is
 * showing. The kind and shop type must be set before Created, since the row count comes from the
 * shop type.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>
/// The shop's list of one costume kind (outfits or weapon skins, <see cref="currentType"/> and
/// <see cref="currentShopType"/> set by the template): one row per shop row, those not held first, each with its
/// picture, up to three abilities, its price, and a cover while held or while the hero is below its level limit.
/// </summary>
public sealed class UIShopCostumeCostume : ScreenBase
{
    public const int AbilityLines = 3;
    /// <summary>
    /// The one skin id whose picture sits at its own place; the other weapon skins use
    /// WeaponSkinPlace.
    /// </summary>
    private const int OffsetWeaponSkin = 1005;
    private static readonly Vector2 OffsetWeaponSkinPlace = new(-200, 5);
    private static readonly Vector2 WeaponSkinPlace = new(-194, 47);
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER, AbilityFormulaType.AMPLIFIER_2];

    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? costumeImg = ChildPath.Get<Image>(row, "CostumeImg");
        public readonly TextLabel?[] abilityList = [.. Enumerable.Range(1, AbilityLines).Select(i => ChildPath.Get<TextLabel>(row, $"HoldingAbility{i}"))];
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly Image? purchaseItemImg = ChildPath.Get<Image>(row, "Button_Purchase/Icon");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? soldout = ChildPath.Get<TextLabel>(row, "Mask/SoldOut");
        public readonly TextLabel? levelLimit = ChildPath.Get<TextLabel>(row, "Mask/LevelLimit");
    }

    public sealed record SortInfo(CostumeData data, ShopData shopData, bool holding);

    /// <summary>
    /// Has to fit currentShopType: the reward id of each shop row is looked up among the costumes
    /// of this kind, and an id the kind lacks is skipped.
    /// </summary>
    public CostumeType currentType = CostumeType.COSTUME;
    public ShopType currentShopType = ShopType.SHOP_COSTUME;

    private GameObject? listObj;
    private RowList<ItemWiget>? itemList;
    private List<SortInfo> sortingList = [];

    /// <summary>The rows' contents in display order.</summary>
    public IReadOnlyList<SortInfo> Sorted => sortingList;

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, UIShopCostumeTemplate.ListRow);
        Player.CostumeChangedEvent += updateItemList;
        Player.ShopLevelLimitEvent += updateItemList;
        // With no list or no player itemList stays null, and the refresh methods then return at
        // once.
        if (listObj is null || Player.Instance is not { } player) return;
        int count = player.Services.Tables().GetShopDatas(currentShopType).Count;
        itemList = RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        itemList.Show(count);
        for (int i = 0; i < itemList.Shown; i++)
        {
            ItemWiget row = itemList[i];
            foreach (TextLabel? label in row.abilityList) label?.GameObject.SetActive(false);
            // Needed per row: the lambda would otherwise share the loop variable, so with 4 rows
            // each click would pass 4, which Purchase rejects as out of range.
            int index = i;
            row.purchaseBtn?.OnClick.AddListener(() =>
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
        updateItemList();
    }

    public void updateItemList()
    {
        if (itemList is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        var entries = new List<SortInfo>();
        foreach (ShopData shop in tables.GetShopDatas(currentShopType))
        {
            // A shop row without a matching costume is left out, so the entries can be fewer than
            // the rows made in Created.
            if (tables.GetCostumeData(currentType, shop.Reward.DataId) is not { } costume)
            {
                Log.Warning($"shop row {currentShopType} {shop.DataId} sells costume {shop.Reward.DataId}, which the {currentType} costumes lack");
                continue;
            }
            entries.Add(new SortInfo(costume, shop, player.propStorage.GetCostume(currentType, costume.Id) is not null));
        }
        // False sorts before true and OrderBy is stable: held A, free B, held C, free D become B,
        // D, A, C.
        sortingList = ShopCostumeRows.HeldLast(entries, e => e.holding);
        itemList.Fill(sortingList, (row, entry, _) => Draw(row, entry, player.UserProperty.Level, tables));
    }

    private void Draw(ItemWiget row, SortInfo entry, int level, CommonData tables)
    {
        // A held costume is never below its limit, so at most one of the two cover texts shows;
        // with a limit of 30, level 29 is blocked and level 30 can buy.
        bool belowLimit = !entry.holding && level < entry.shopData.LevelLimit;
        row.mask?.SetActive(entry.holding || belowLimit);
        row.soldout?.GameObject.SetActive(entry.holding);
        row.levelLimit?.GameObject.SetActive(belowLimit);
        if (belowLimit && row.levelLimit is not null) row.levelLimit.Text = UiKit.TextValue(ShopCostumeRows.LevelLimitAlias, entry.shopData.LevelLimit);
        if (row.purchaseBtn is not null) row.purchaseBtn.Interactable = !entry.holding && !belowLimit;

        if (row.name is not null) row.name.Text = UiKit.Text(entry.data.NameAlias);
        if (row.costumeImg is not null)
        {
            row.costumeImg.Sprite = UiKit.Sprite(currentType == CostumeType.WEAPON ? "UI_WeaponSkin" : "UI_Costume", entry.data.IconImg);
            if (currentType == CostumeType.WEAPON)
            {
                // The place is written for ordinary skins too, because a row can show a different
                // skin after the list is sorted again; Z is kept.
                Vector2 place = entry.data.Id == OffsetWeaponSkin ? OffsetWeaponSkinPlace : WeaponSkinPlace;
                Transform picture = row.costumeImg.Transform;
                picture.LocalPosition = new Vector3(place, picture.LocalPosition.Z);
            }
        }
        List<AbilityInfo> abilities = entry.data.AbilityList ?? [];
        for (int k = 0; k < row.abilityList.Length; k++)
        {
            if (row.abilityList[k] is not { } label) continue;
            // Labels past the costume's abilities are hidden, and abilities past the third are not
            // shown.
            label.GameObject.SetActive(k < abilities.Count);
            if (k < abilities.Count) label.Text = ShopCostumeRows.Ability(abilities[k], Amplifiers);
        }
        // Looked up by costume id, as in Purchase, so the price shown is that of the row bought;
        // when no row is found, icon and amount stay as they were.
        ShopCostumeRows.Price(row.purchaseItemImg, row.purchasePrice, tables.GetShopData(currentShopType, entry.data.Id));
    }

    /// <summary>Buys the costume shown in row <paramref name="index"/>; the change event then moves it to the held rows.</summary>
    public void Purchase(int index)
    {
        if (index < 0 || index >= sortingList.Count || Player.Instance is not { } player) return;
        SortInfo entry = sortingList[index];
        if (player.Services.Tables().GetShopData(currentShopType, entry.data.Id) is { } shop) player.BuyShopItem(currentShopType, shop.DataId);
    }
}
