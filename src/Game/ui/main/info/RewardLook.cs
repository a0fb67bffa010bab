using Engine.Assets;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The name and icon a received reward is listed with: the item lookup's, and for the kinds it leaves unnamed or
/// without an icon (rings, artifacts, treasure plates, pets) their own table row and atlas. A plate is named by the
/// collection it belongs to, its table giving no name of its own.
/// </summary>
public static class RewardLook
{
    public static string Name(DataGame game, ItemType type, int id)
    {
        string name = game.GetItemName(type, id);
        if (name.Length > 0) return name;
        CommonData tables = game.CommonData;
        string alias = type switch
        {
            ItemType.ARTIFACT => tables.GetArtifactInfoData(id)?.NameAlias,
            ItemType.TREASURE_PLATE => PlateCollection(tables, id)?.NameAlias,
            ItemType.PET => tables.petData.GetValueOrDefault(id)?.NameAlias,
            _ => null,
        } ?? string.Empty;
        return alias.Length > 0 ? UiKit.Text(alias) : string.Empty;
    }

    public static Sprite? Icon(DataGame game, ItemType type, int id)
    {
        if (game.GetItemIconSprite(type, id) is { } sprite) return sprite;
        CommonData tables = game.CommonData;
        return type switch
        {
            ItemType.RING when tables.GetRingDatas().GetValueOrDefault(id) is { } ring => UiKit.Sprite(UIEquipmentSpecialRing.RingAtlas, ring.IconImg),
            ItemType.ARTIFACT when tables.GetArtifactInfoData(id) is { } artifact => UiKit.Sprite(UIMagicItemArtifact.Atlas, artifact.IconImg),
            ItemType.PET when tables.petData.GetValueOrDefault(id) is { } pet => UiKit.Sprite(UIEquipmentPet.PetAtlas, pet.IconImg),
            _ => null,
        };
    }

    private static TreasurePlateCollectionData? PlateCollection(CommonData tables, int plateId)
    {
        foreach (TreasurePlateCollectionData collection in tables.GetTreasurePlateCollections().Values)
        {
            if (collection.PlateIdList.Contains(plateId)) return collection;
        }
        return null;
    }
}
