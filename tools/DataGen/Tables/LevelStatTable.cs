using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The 16 base stats. Tier 1 gives flat damage and hit points (with a small bonus every 100 levels) and
/// percents of critical damage and gold; tiers 2 to 4 give percents that grow with the tier.
/// </summary>
public static class LevelStatTable
{
    private sealed record Stat(StatType Type, int MaxLevel, double Base, float Ratio, float[] Increments);

    // Stat levels are 16-bit in the hero record. The first band's 10000 levels at 5 points a level buy the four
    // tier-1 stats exactly to this cap.
    private const int Tier1MaxLevel = 12500;

    private static readonly Stat[] Stats =
    [
        new(StatType.STR, Tier1MaxLevel, 10, 1.01f, Bands(2, 1)),
        // Nothing heals the hero between the hunt's monsters: a fresh hero's Hp lasts the first stages for many minutes.
        new(StatType.HP, Tier1MaxLevel, 1000, 1.01f, Bands(20, 10)),
        new(StatType.CRI, Tier1MaxLevel, 0, 1f, [0.1f]),
        new(StatType.LUCK, Tier1MaxLevel, 0, 1f, [0.05f]),
        new(StatType.STR2, 20000, 0, 1f, [0.05f]),
        new(StatType.HP2, 20000, 0, 1f, [0.05f]),
        new(StatType.CRI2, 20000, 0, 1f, [0.02f]),
        new(StatType.LUCK2, 20000, 0, 1f, [0.02f]),
        new(StatType.STR3, 20000, 0, 1f, [0.1f]),
        new(StatType.HP3, 20000, 0, 1f, [0.1f]),
        new(StatType.CRI3, 20000, 0, 1f, [0.05f]),
        new(StatType.LUCK3, 20000, 0, 1f, [0.05f]),
        new(StatType.STR4, 20000, 0, 1f, [0.2f]),
        new(StatType.HP4, 20000, 0, 1f, [0.2f]),
        new(StatType.CRI4, 20000, 0, 1f, [0.1f]),
        new(StatType.LUCK4, 20000, 0, 1f, [0.1f]),
    ];

    // Ten bands of 100 levels growing by a fixed step; the last one serves every later band.
    private static float[] Bands(float first, float step) => Enumerable.Range(0, 10).Select(i => first + step * i).ToArray();

    public static Table Build()
    {
        var table = new Table("level_stat", 1);
        foreach (Stat stat in Stats)
        {
            var columns = new List<(string, object)>
            {
                ("stat_type", stat.Type.ToString()),
                ("max_level", stat.MaxLevel),
                ("base_value", stat.Base),
                ("lv100_bouns_ratio", stat.Ratio),
            };
            for (int i = 0; i < stat.Increments.Length; i++) columns.Add(($"level_up_value_{i + 1}", stat.Increments[i]));
            table.Row([.. columns]);
        }
        return table;
    }
}
