using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The necklace or earring list of the accessory menu: the accessories of the sub-tab shown when the list
/// first appears, each with its level, holding effect and level-up price.
/// </summary>
public sealed class UIEquipmentSpecialAccessory : AccessoryList
{
    public const string OpenRule = "HERO_PROMOTION_LIMIT_FOR_SPECIAL_ACCESSORY";

    public AccessoryType accessoryType = AccessoryType.NECKLACE;

    /// <summary>The menu the list belongs to.</summary>
    public UIEquipmentAccessoryMenu? menu;

    protected override string IconAtlas => accessoryType == AccessoryType.EARRINGS ? "UI_Earring" : "UI_Necklace";

    protected override string ListRule => OpenRule;

    protected override void SubscribeChanges()
    {
        Player.SpecialAccessoryChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += specialAccessoryOepn;
    }

    /// <summary>The list shows the accessories of the menu's sub-tab shown when it first appears.</summary>
    protected override void Prepare()
    {
        menu ??= GetComponentInParent<UIEquipmentAccessoryMenu>(true);
        if (menu is not null) accessoryType = (AccessoryType)(int)menu.CurrentType;
    }

    /// <summary>The announcement that the accessories opened rewrites the list; other announcements are ignored.</summary>
    public void specialAccessoryOepn(string text, NotificationType type)
    {
        if (type == NotificationType.SPECIAL_ACCESSORY_OPEN) updateItemList();
    }

    protected override IReadOnlyList<Item> Items(CommonData tables) =>
        tables.specialAccessoryData.TryGetValue(accessoryType, out Dictionary<int, SpecialAccessoryData>? rows)
            ? [.. rows.Values.Select(r => new Item(r.Id, r.NameAlias, r.IconImg, r.OpenPromotionId, r.MaxLevel, r.CostItemType, r.CostItemId, r.BaseCost, r.LevelUpCost))]
            : [];

    protected override int? LevelOf(PropertyStorage records, int id) => records.GetSpecialAccessory(accessoryType, id)?.Level;

    protected override double EffectAt(CommonData tables, int id, int level) =>
        tables.GetSpecialAccessoryData(accessoryType, id) is { } row ? LevelValue(tables.GetSpecialAccessoryAbilityData(row.AbilityId)?.LevelValues, level) : 0;

    protected override string HoldingLine(CommonData tables, int id, double value) =>
        tables.GetSpecialAccessoryData(accessoryType, id) is { } row ? Line(AbilityText.Name(row.HoldingAbilityType), value) : string.Empty;

    protected override bool LevelUpItem(Player player, int id, int count) => player.LevelUpSpecialAccessory(accessoryType, id, count);
}
