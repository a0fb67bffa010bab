/*
 * Defines what each reward box can give and writes it out as the random_reward_global table.
 * Group() maps a box id to its weighted rewards, building them on each call. Build() asks it for
 * each box in RandomBoxTable.GroupBoxes, and ProbTable asks it for the event draw. A box listed
 * there therefore needs a case in Group(), otherwise generation stops with an exception.
 */
using GameStruct;
using static DataGen.Tables.GroceryTable;
using static DataGen.Tables.RandomBoxTable;

namespace DataGen.Tables;

/// <summary>The reward groups of the boxes (group id = box id); each group's weights sum to 10000.</summary>
public static class RandomRewardTable
{
    /// <summary>
    /// Nothing checks the sums, so whoever edits a group has to keep its weights adding up to this.
    /// </summary>
    public const int ProbTotal = 10000;

    /// <summary>Artifacts, rings and emblems of each type that the draws hand out: ids 1 to n.</summary>
    public const int ArtifactCount = 8;
    /// <summary>
    /// RingTables takes its number of rings from here. The count should divide ProbTotal evenly,
    /// see Uniform().
    /// </summary>
    public const int RingCount = 8;
    /// <summary>
    /// The emblem case in Group() writes out ids 1 to 4 with their weights, so a new count needs
    /// matching entries there.
    /// </summary>
    public const int EmblemsPerType = 4;

    public sealed record Reward(ItemType Type, int Id, double Min, double Max, int Prob);

    public static IReadOnlyList<Reward> Group(int boxId)
    {
        // These box ids come from method calls, which cannot be constant patterns in the switch
        // below, so they are compared first.
        for (int biome = 1; biome <= 5; biome++)
        {
            if (boxId == FieldBossBox(biome)) return FieldBoss(biome);
            if (boxId == FieldMonsterBox(biome))
            {
                // Even odds between the two items, with a maximum that rises by biome: box 113
                // gives 1 to 3 of either.
                return [Item(AdvancedSoulPowder, 1, biome, 5000), Item(AdvancedGrindingStone, 1, biome, 5000)];
            }
        }
        // The emblem boxes are matched by a range that excludes both end markers, and each type
        // shares the same four entries. That guarded case has to stay ahead of the final one,
        // which throws for an unknown id.
        return boxId switch
        {
            OfflineRewardBox => [Item(GrindingStone, 10, 30, 4000), Item(Amulet, 5, 15, 3000), Item(SoulPowder, 5, 10, 3000)],
            EventDungeonBox => [Item(EventLantern, 5, 10, 6000), Item(Jade, 3, 6, 4000)],
            GemPouchBox => [new(ItemType.DIAMOND, 0, 5, 20, ProbTotal)],
            MaterialChestBox => [Item(GoldenKey, 1, 2, 3000), Item(DimensionStone, 10, 20, 3000), Item(FlameOrb, 20, 40, 4000)],
            ArtifactBox => Uniform(ItemType.ARTIFACT, ArtifactCount),
            RingBox => Uniform(ItemType.RING, RingCount),
            EventDrawBox =>
            [
                new(ItemType.DIAMOND, 0, 50, 100, 2000), Item(Jade, 5, 10, 2000), Item(Amulet, 10, 20, 2000),
                Item(GoldenKey, 1, 1, 1500), Item(GrindingStone, 20, 40, 1500), Item(DimensionStone, 10, 20, 1000),
            ],
            _ when boxId > EmblemBox(EmblemType.NONE) && boxId < EmblemBox(EmblemType.EMBLEM_End) =>
            [
                new(ItemType.EMBLEM, 1, 1, 1, 4000), new(ItemType.EMBLEM, 2, 1, 1, 3000),
                new(ItemType.EMBLEM, 3, 1, 1, 2000), new(ItemType.EMBLEM, 4, 1, 1, 1000),
            ],
            _ => throw new ArgumentException($"box {boxId} has no reward group"),
        };
    }

    // Bosses of later biomes give more; one time in ten a pouch of diamonds, opened once or twice.
    private static Reward[] FieldBoss(int biome) =>
    [
        Item(GrindingStone, 5 * biome, 10 * biome, 3000),
        Item(Amulet, 3 * biome, 6 * biome, 2500),
        Item(SoulPowder, 2 * biome, 4 * biome, 2000),
        Item(Jade, 1, biome + 1, 1500),
        new(ItemType.RANDOM_BOX, GemPouchBox, 1, 3, 1000),
    ];

    private static Reward Item(int groceryId, double min, double max, int prob) => new(ItemType.GROCERY, groceryId, min, max, prob);

    /// <summary>
    /// The integer division drops any remainder: 8 items get 1250 each and reach 10000, but 3 would
    /// get 3333 each and sum to 9999.
    /// </summary>
    private static Reward[] Uniform(ItemType type, int count) =>
        Enumerable.Range(1, count).Select(id => new Reward(type, id, 1, 1, ProbTotal / count)).ToArray();

    public static Table Build()
    {
        var table = new Table("random_reward_global", 2);
        // Option, follower and draw boxes are not in this list; their rows in random_box carry
        // group id 0.
        foreach ((int boxId, _) in GroupBoxes)
        {
            foreach (Reward reward in Group(boxId))
            {
                table.Row(
                    ("group_id", boxId),
                    ("reward_type", reward.Type.ToString()),
                    ("id", reward.Id),
                    ("value_min", reward.Min),
                    ("value_max", reward.Max),
                    ("prob", reward.Prob));
            }
        }
        return table;
    }
}
