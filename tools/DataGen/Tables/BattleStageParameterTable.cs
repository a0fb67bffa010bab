using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The scale factors of every content at every difficulty. The hunt's boss is many times a stage's base
/// stats (its normal monsters take square roots); each promotion wave is a fifth tougher than the one before.
/// </summary>
public static class BattleStageParameterTable
{
    /// <summary>The difficulties of the tables, by value (the client's ContentsDifficulty).</summary>
    public static readonly string[] Difficulties = ["NORMAL", "HARD", "NIGHTMARE", "HELL", "INFERNO"];

    public static Table Build()
    {
        var table = new Table("battle_stage_parameter", 1);
        foreach (ContentsType type in Enum.GetValues<ContentsType>())
        {
            for (int difficulty = 0; difficulty < Difficulties.Length; difficulty++)
            {
                double step = 1 + 0.25 * difficulty;
                bool hunting = type == ContentsType.HUNTING;
                bool promotion = type == ContentsType.PROMOTION;
                table.Row(
                    ("contents_type", type.ToString()),
                    ("difficulty", Difficulties[difficulty]),
                    ("wave_hp_scale", promotion ? 1.2 : 1.0),
                    ("wave_damage_scale", promotion ? 1.1 : 1.0),
                    ("wave_gold_scale", 1.0),
                    ("wave_exp_scale", 1.0),
                    ("boss_hp_scale", hunting ? 20 * step : 1.0),
                    ("boss_damage_scale", hunting ? 2 * step : 1.0),
                    ("boss_gold_scale", hunting ? 10 * step : 1.0),
                    ("boss_exp_scale", hunting ? 10 * step : 1.0),
                    ("chest_gold_scale", hunting ? 5 * step : 1.0),
                    ("jackpot_reward_up_sacle", 2.0),
                    ("gold_boss_no_scale", 1.0),
                    ("exp_boss_no_scale", 1.0));
            }
        }
        return table;
    }
}
