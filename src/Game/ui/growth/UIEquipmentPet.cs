/*
 * Lists the pets of the tables, one row each, and keeps the rows in step with the player's pet
 * records. Created makes the rows from a single template row and binds what stays fixed: picture,
 * price and button handlers. updateItemList then writes what depends on ownership and level, on
 * the first frame and at each pet event. Button presses only send a request to Player, and the
 * row's dataId is the link between a row, its table entry and its record.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The pet tab: every pet of the tables with its worn and owned effects at its level; an unowned pet can be
/// bought, an owned one levelled for diamonds (repeating while held) and put in use or taken out of it.
/// </summary>
public sealed class UIEquipmentPet : ScreenBase
{
    public const string PetAtlas = "UI_Pet";
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER];

    /// <summary>
    /// The lookups run when the row object is constructed, using the child names that PetRow in the
    /// template sets. A renamed child must be changed in both places.
    /// </summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? petImg = ChildPath.Get<Image>(row, "PetImg");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? equipValue = ChildPath.Get<TextLabel>(row, "EquipAbility");
        public readonly TextLabel? holdingValue = ChildPath.Get<TextLabel>(row, "HoldingAbility");
        public readonly Button? purchaseBtn = ChildPath.Get<Button>(row, "Button_Purchase");
        public readonly TextLabel? purchasePrice = ChildPath.Get<TextLabel>(row, "Button_Purchase/Text_Value");
        public readonly Image? purchaseIcon = ChildPath.Get<Image>(row, "Button_Purchase/Icon");
        /// <summary>
        /// Takes the press action with its count. The Button on the same object is fetched
        /// separately when the row has to be enabled or disabled.
        /// </summary>
        public readonly UIButton? levelUpBtn = ChildPath.Get<UIButton>(row, "Button_LevelUp");
        public readonly TextLabel? levelUpCost = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Value");
        public readonly Button? equipBtn = ChildPath.Get<Button>(row, "Button_Equip");
        public readonly Button? unequipBtn = ChildPath.Get<Button>(row, "Button_UnEquip");
        /// <summary>
        /// Id of the pet the row shows, set by bind and used afterwards to find both the table
        /// entry and the player's record.
        /// </summary>
        public int dataId;
    }

    private GameObject? listObj;
    private RowList<ItemWiget>? itemList;

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, UIEquipmentTemplate.ListRow);
        Player.PetChangedEvent += updateItemList;
        // Without a list object or a player, itemList stays null and the other methods that use it
        // return early.
        if (listObj is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        itemList = RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        List<PetData> pets = tables.GetPetDatas();
        itemList.EnsureCount(pets.Count);
        // Handlers are attached here once per row, which is why the repeated updates go through
        // updateItemList and not through bind.
        for (int i = 0; i < pets.Count; i++) bind(itemList[i], pets[i], tables);
    }

    protected override void FirstFrame()
    {
        updateItemList();
    }

    protected override void RefreshTexts()
    {
        if (itemList is null) return;
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            // The name is read again through the pet's alias, because the text written by bind
            // belongs to the language in use at that time.
            if (Player.Instance?.Services.Tables().petData.GetValueOrDefault(row.dataId) is { } pet && row.name is not null) row.name.Text = UiKit.Text(pet.NameAlias);
            WardrobeRows.Caption(row.purchaseBtn, "TEXT_PURCHASE");
            WardrobeRows.Caption(row.levelUpBtn, "TEXT_LEVEL_UP");
            WardrobeRows.Caption(row.equipBtn, UIEquipmentList.EquipAlias);
            WardrobeRows.Caption(row.unequipBtn, WardrobeRows.UnequipAlias);
        }
    }

    /// <summary>Rewrites every row from the pet records.</summary>
    public void updateItemList()
    {
        if (itemList is null || Player.Instance is not { } player) return;
        Dictionary<int, PetData> pets = player.Services.Tables().petData;
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            // A row whose id is not in the table keeps what it already shows.
            if (!pets.TryGetValue(row.dataId, out PetData? pet)) continue;
            PetProperty? owned = player.propStorage.GetPet(row.dataId);
            // An unowned pet is calculated as level 1, so its effects show the base values, while
            // its level label below shows 0.
            int level = owned?.Level ?? 1;
            row.purchaseBtn?.GameObject.SetActive(owned is null);
            row.levelUpBtn?.GameObject.SetActive(owned is not null);
            // The equip and take-out buttons occupy the same place, so at most one is active; an
            // unowned pet shows neither.
            row.equipBtn?.GameObject.SetActive(owned is { EquipState: 0 });
            row.unequipBtn?.GameObject.SetActive(owned is not null && owned.EquipState != 0);
            if (row.level is not null) row.level.Text = UiKit.Level(owned is null ? 0 : level);
            if (owned is not null)
            {
                bool more = level < pet.MaxLevel;
                // The price grows by a fixed amount per level: with base 100 and step 20, level 5
                // costs 100 + 20 * 4 = 180. The cast makes the product 64-bit, so a high level
                // does not overflow an int.
                if (row.levelUpCost is not null) row.levelUpCost.Text = more ? (pet.BaseCost + (long)pet.LevelUpCost * (level - 1)).ToMoneyString() : "MAX";
                if (row.levelUpBtn?.GetComponent<Button>() is { } levelUp) levelUp.Interactable = more;
            }
            if (row.equipValue is not null)
                row.equipValue.Text = WardrobeRows.Line(pet.EquipAbilityInfo, pet.EquipAbilityInfo.Value + pet.EquipLevelUpValue * (level - 1), Amplifiers);
            if (row.holdingValue is not null)
                row.holdingValue.Text = WardrobeRows.Line(pet.HoldingAbilityInfo, pet.HoldingAbilityInfo.Value + pet.HoldingLevelUpValue * (level - 1), Amplifiers);
        }
    }

    public void Purchase(int petId) => Player.Instance?.BuyPet(petId);

    /// <summary>
    /// The count comes from the level-up button's action, so one call can ask for several levels.
    /// </summary>
    public void LevelUp(int petId, int count) => Player.Instance?.LevelUpPet(petId, count);

    public void Equip(int petId) => Player.Instance?.ChangePet(petId);

    /// <summary>
    /// Pet id 0 asks the player to have no pet in use.
    /// </summary>
    public void UnEquip() => Player.Instance?.ChangePet(0);

    private void bind(ItemWiget row, PetData pet, CommonData tables)
    {
        row.dataId = pet.Id;
        if (row.name is not null) row.name.Text = UiKit.Text(pet.NameAlias);
        if (row.petImg is not null) row.petImg.Sprite = UiKit.Sprite(PetAtlas, pet.IconImg);
        // A pet without a shop entry keeps the price text and icon laid out by the template.
        if (tables.GetShopData(ShopType.SHOP_PET, pet.Id) is { } shop)
        {
            if (row.purchasePrice is not null) row.purchasePrice.Text = shop.PriceValue.ToMoneyString();
            if (row.purchaseIcon is not null) row.purchaseIcon.Sprite = DataGame.Instance?.GetItemIconSprite(shop.PriceType, shop.PriceDataId);
        }
        // The handlers capture this id and not the row, so they do not depend on later changes to
        // dataId.
        int id = pet.Id;
        WardrobeRows.OnEquipSound(row.purchaseBtn, () => Purchase(id));
        row.levelUpBtn?.SetAction(count => LevelUp(id, count), false);
        WardrobeRows.OnEquipSound(row.equipBtn, () => Equip(id));
        WardrobeRows.OnEquipSound(row.unequipBtn, UnEquip);
    }
}
