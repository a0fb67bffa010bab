using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Pets bought in the pet shop and levelled for diamonds, the pet in use, and the worn costume, weapon look and vehicle.
public sealed partial class Player
{
    /// <summary>Buys a pet at its pet-shop price and grants it; nothing when the pet or its shop row is missing.</summary>
    public void BuyPet(int petId)
    {
        if (!commonData.petData.ContainsKey(petId) || commonData.GetShopData(ShopType.SHOP_PET, petId) is not { } shop)
            return;

        long price = shop.PriceValue;
        switch (shop.PriceType)
        {
            case ItemType.GROCERY:
                if (!TryPay(ItemType.GROCERY, shop.PriceDataId, price))
                    return;
                Services.Audit.Send(EventLines.PetBoughtWithItem(price, GetItemCount(shop.PriceDataId), petId));
                break;
            case ItemType.DIAMOND:
                long before = UserProperty.Diamond;
                if (!TryPay(ItemType.DIAMOND, 0, price))
                    return;
                Services.Audit.Send(DiamondSpendLines.PetBought(price, before, UserProperty.Diamond, petId));
                break;
            case ItemType.GOLD:
                if (!TryPay(ItemType.GOLD, 0, price))
                    return;
                break;
            default:
                return;
        }

        GiveReward(shop.Reward);
        updateAbilityOption();
        petChangedListeners.Raise(static h => h());
        toast("TEXT_PURCHASE_SUCCESS");
    }

    /// <summary>
    /// Up to <paramref name="count"/> pet levels, each paid in diamonds on its own. A shortfall ends the run with
    /// its toast; the levels bought before it stay, and they are logged, counted in the bonuses and announced.
    /// </summary>
    public void LevelUpPet(int petId, int count)
    {
        if (propStorage.GetPet(petId) is not { } pet || count <= 0 || !commonData.petData.TryGetValue(petId, out PetData? row))
            return;

        long before = UserProperty.Diamond;
        long spent = 0;
        int levels = 0;
        while (levels < count && pet.Level < row.MaxLevel)
        {
            long price = row.BaseCost + (long)row.LevelUpCost * (pet.Level - 1);
            if (!TryPay(ItemType.DIAMOND, 0, price))
                break;
            propStorage.UpdatePet(petId, (short)(pet.Level + 1));
            spent += price;
            levels++;
        }
        if (levels == 0)
            return;

        if (spent > 0)
            Services.Audit.Send(DiamondSpendLines.PetLevelUps(spent, before, UserProperty.Diamond, petId));
        updateAbilityOption();
        petChangedListeners.Raise(static h => h());
    }

    /// <summary>Puts pet <paramref name="petId"/> in use, 0 for none; a pet not owned leaves none in use and announces nothing.</summary>
    public void ChangePet(int petId)
    {
        foreach (PetProperty pet in propStorage.PetList?.Values ?? Enumerable.Empty<PetProperty>())
        {
            if (pet.EquipState != 0)
                propStorage.UpdateEquippedPet(pet.DataId, 0);
        }
        if (petId > 0)
        {
            if (propStorage.GetPet(petId) is null)
                return;
            propStorage.UpdateEquippedPet(petId, 1);
        }
        updateAbilityOption();
        petChangedListeners.Raise(static h => h());
    }

    /// <summary>Wears costume <paramref name="costumeId"/> of <paramref name="type"/>, 0 for none; one not owned leaves none worn, silently.</summary>
    public void ChangeCostume(CostumeType type, int costumeId)
    {
        if (propStorage.CostumeList?.GetValueOrDefault(type) is { } worn)
        {
            foreach (CostumeProperty costume in worn.Values)
            {
                if (costume.EquipState != 0)
                    propStorage.UpdateCostume(type, costume.DataId, 0);
            }
        }
        if (costumeId > 0)
        {
            if (propStorage.GetCostume(type, costumeId) is null)
                return;
            propStorage.UpdateCostume(type, costumeId, 1);
        }
        if (type == CostumeType.VEHICLE)
            vehicleChangedListeners.Raise(static h => h());
        else
            costumeChangedListeners.Raise(static h => h());
    }
}
