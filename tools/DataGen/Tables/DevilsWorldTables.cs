using GameStruct;
using static DataGen.Tables.BattleIds;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The devils world: each devil has ten ability steps and ten reward steps at rising damage thresholds.
/// There are as many devils as the quota table has daily entries for.
/// </summary>
public static class DevilsWorldTables
{
    public const int Steps = 10;
    /// <summary>The promotion that opens the first devil (the rule HERO_PROMOTION_LIMIT_FOR_DEVILS_WORLD).</summary>
    public const int OpenPromotion = 24;

    private static readonly AbilityType[] Abilities = [AbilityType.DAMAGE, AbilityType.HP, AbilityType.CRITICAL_DAMAGE, AbilityType.SKILL_DAMAGE, AbilityType.GOLD];

    public static int DevilCount => ContentQuotaTable.DevilCount;

    /// <summary>Step k (1 to 10) of devil d: ten million times d, tripled at each step.</summary>
    public static double StepDamage(int devil, int step) => 10_000_000 * devil * Math.Pow(3, step - 1);

    public static IEnumerable<Table> Build()
    {
        var abilities = new Table("devil_ability", 1);
        var rewards = new Table("devil_challenge_reward", 1);
        for (int devil = 1; devil <= DevilCount; devil++)
        {
            for (int step = 1; step <= Steps; step++)
            {
                abilities.Row(
                    ("data_id", devil),
                    ("boss_id", DevilStage(devil, 1)),
                    ("enable", "y"),
                    ("open_promotion_id", OpenPromotion + 3 * (devil - 1)),
                    ("damage", StepDamage(devil, step)),
                    ("ability_type", Abilities[(devil - 1) % Abilities.Length].ToString()),
                    ("formula_type", nameof(AbilityFormulaType.AMPLIFIER_3)),
                    ("ability_value", 2 * step),
                    ("name_alias", MonsterTable.NameAlias(DevilBoss(devil))),
                    ("boss_img", $"devil_{devil}"),
                    ("prefab", $"DevilsWorld_Boss_{devil}"));
                rewards.Row(
                    ("data_id", devil),
                    ("damage", StepDamage(devil, step)),
                    ("reward_type", step % 2 == 1 ? nameof(ItemType.GROCERY) : nameof(ItemType.DIAMOND)),
                    ("reward_id", step % 2 == 1 ? DevilStone : 0),
                    ("reward_value", step % 2 == 1 ? 5 * step : 20 * step),
                    ("enable", "y"));
            }
        }
        yield return abilities;
        yield return rewards;
    }
}
