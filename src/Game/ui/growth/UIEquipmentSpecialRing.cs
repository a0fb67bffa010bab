using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The special-ring list of the accessory menu: every special ring with its level, holding effect (a
/// single-skill ring names its skill) and level-up price.
/// </summary>
public sealed class UIEquipmentSpecialRing : AccessoryList
{
    public const string RingAtlas = "UI_Ring";
    public const string OpenRule = "HERO_PROMOTION_LIMIT_FOR_SPECIAL_RING";

    protected override string IconAtlas => RingAtlas;

    protected override string ListRule => OpenRule;

    protected override void SubscribeChanges()
    {
        Player.SpecialRingChangedEvent += updateItemList;
        Player.SpecialReleaseEvent += specialRingOepn;
    }

    /// <summary>The announcement that the special ring opened rewrites the list; other announcements are ignored.</summary>
    public void specialRingOepn(string text, NotificationType type)
    {
        if (type == NotificationType.SPECIAL_RING_OPEN) updateItemList();
    }

    protected override IReadOnlyList<Item> Items(CommonData tables) =>
        [.. tables.GetSpecialRingDatas().Select(r => new Item(r.Id, r.NameAlias, r.IconImg, r.OpenPromotionId, r.MaxLevel, r.CostItemType, r.CostItemId, r.BaseCost, r.LevelUpCost))];

    protected override int? LevelOf(PropertyStorage records, int id) => records.GetSpecialRing(id)?.Level;

    protected override double EffectAt(CommonData tables, int id, int level) =>
        tables.specialRingData.GetValueOrDefault(id) is { } ring
            ? LevelValue(tables.specialRingAbilityData.GetValueOrDefault(ring.HoldingAbilityType)?.LevelValues, level)
            : 0;

    protected override string HoldingLine(CommonData tables, int id, double value)
    {
        if (tables.specialRingData.GetValueOrDefault(id) is not { } ring) return string.Empty;
        if (ring.HoldingAbilityType != AbilityType.SINGLE_SKILL_ABILITY_UP) return Line(AbilityText.Name(ring.HoldingAbilityType), value);
        // the single-skill ring names the hero skill it raises; a skill the tables lack leaves the line empty
        return tables.GetSkillData(CreatureType.DUALIST, ring.HoldingAbilityId) is { } skill
            ? Line(UiKit.TextValue(AbilityText.NameAlias(ring.HoldingAbilityType), UiKit.Text(skill.NameAlias)), value)
            : string.Empty;
    }

    protected override bool LevelUpItem(Player player, int id, int count) => player.LevelUpSpecialRing(id, count);
}
