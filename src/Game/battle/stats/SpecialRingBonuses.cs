using Game.Tables;
using GameStruct;

namespace Game.Battle.Stats;

/// <summary>
/// A unit's special-ring bonus lists: per ring ability type, a fraction per id (0 for rings that boost gear
/// or the upper criticals, a skill id for rings that boost one skill). Entries are added and overwritten,
/// never removed. The rings are always the player's own records, whichever hero-type unit holds the lists.
/// </summary>
public sealed class SpecialRingBonuses
{
    private const int RecordedSkillId = 27;

    private readonly Dictionary<AbilityType, Dictionary<int, double>> lists = [];

    /// <summary>The stored fraction, or 0 when nothing is stored.</summary>
    public double Get(AbilityType abilityType, int id) =>
        lists.TryGetValue(abilityType, out Dictionary<int, double>? entries) ? entries.GetValueOrDefault(id) : 0;

    /// <summary>Fills the lists from the player's rings and records the two shown ring percents.</summary>
    public void Refresh(CommonData tables, PropertyStorage playerRecords, BattleFormula formula, StatFaults faults)
    {
        foreach (SpecialRingData row in tables.GetSpecialRingDatas())
        {
            if (!lists.TryGetValue(row.HoldingAbilityType, out Dictionary<int, double>? entries))
                lists[row.HoldingAbilityType] = entries = [];

            SpecialRingProperty? record = faults.Try(() => playerRecords.GetSpecialRing(row.Id), null, "special rings");
            if (record is null || record.Level <= 0
                || tables.specialRingAbilityData.GetValueOrDefault(row.HoldingAbilityType) is not { } ability)
            {
                continue;
            }
            double value = faults.At(ability.LevelValues, record.Level - 1, $"special ring {row.Id}");
            if (value <= 0)
                continue;

            entries.TryAdd(row.HoldingAbilityId, 0);
            double fraction = value * 0.01;
            switch (row.HoldingAbilityType)
            {
                case AbilityType.UPPER_CRITICAL_DAMAGE_ABILITY_UP:
                    entries[row.HoldingAbilityId] = fraction;
                    formula.SpecialRingUpperCriticalDamage = value;
                    break;
                case AbilityType.EQUIPMENT_WEAPON_ABILITY_UP:
                case AbilityType.EQUIPMENT_HELMET_ABILITY_UP:
                case AbilityType.EQUIPMENT_ARMOR_ABILITY_UP:
                case AbilityType.EQUIPMENT_WEAPON_ABILITY_UP_2:
                case AbilityType.EQUIPMENT_HELMET_ABILITY_UP_2:
                case AbilityType.EQUIPMENT_ARMOR_ABILITY_UP_2:
                    entries[row.HoldingAbilityId] = fraction;
                    break;
                case AbilityType.SINGLE_SKILL_ABILITY_UP:
                    bool owned = faults.Try(() => playerRecords.GetSkill(row.HoldingAbilityId), null, "skills") is not null;
                    entries[row.HoldingAbilityId] = owned ? fraction : 0;
                    if (owned && row.HoldingAbilityId == RecordedSkillId)
                        formula.SpecialRingSkill = value;
                    break;
            }
        }
    }
}
