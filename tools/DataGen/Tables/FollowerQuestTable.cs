/*
 * Derives the follower_quest rows and the quest names from the quest id alone. With id - 1 as a
 * 0-based index, the quotient by QuestsPerGrade picks the grade and the task, and the remainder
 * picks the place, so Texts and Build agree without sharing a list. Quest 8, for example, has
 * quotient 1 and remainder 1: the INTERMEDIATE quest "Harbour Escort", paying 10 Jade.
 */
using GameStruct;
using static DataGen.Tables.GroceryTable;

namespace DataGen.Tables;

/// <summary>
/// The follower quests, ids 1 to 30 in five grades of six: harder quests open at later promotions, need
/// more and better followers, take longer, are offered less often and pay more.
/// </summary>
public static class FollowerQuestTable
{
    public const int QuestsPerGrade = 6;
    /// <summary>The promotion that opens the followers (the rule HERO_PROMOTION_LIMIT_FOR_FOLLOWER).</summary>
    public const int OpenPromotion = 32;

    private static readonly string[] Grades = ["NORMAL", "INTERMEDIATE", "ADVANCED", "SPECIAL", "LEGEND"];

    private static readonly string[] Places = ["Forest", "Harbour", "Mine", "Ruins", "Pass", "Marsh"];

    /// <summary>
    /// Indexed by quest grade, so it needs as many entries as Grades; Places likewise needs
    /// QuestsPerGrade entries.
    /// </summary>
    private static readonly string[] Tasks = ["Patrol", "Escort", "Salvage", "Hunt", "Expedition"];

    /// <summary>
    /// Six entries, as many as a grade has quests, so each grade offers each reward once. With
    /// another length the rewards would shift from grade to grade.
    /// </summary>
    private static readonly (ItemType Type, int Id)[] Rewards =
    [
        (ItemType.GOLD, 0), (ItemType.GROCERY, Jade), (ItemType.GROCERY, SoulPowder), (ItemType.GROCERY, GrindingStone),
        (ItemType.GROCERY, HeavenPeach), (ItemType.DIAMOND, 0),
    ];

    public static int QuestCount => Grades.Length * QuestsPerGrade;

    public static string NameAlias(int id) => $"TEXT_FOLLOWER_QUEST_NAME_{id}";

    public static IEnumerable<(string Alias, string En)> Texts() =>
        Enumerable.Range(1, QuestCount).Select(id => (NameAlias(id), $"{Places[(id - 1) % QuestsPerGrade]} {Tasks[(id - 1) / QuestsPerGrade]}"));

    public static Table Build()
    {
        var table = new Table("follower_quest", 1);
        for (int id = 1; id <= QuestCount; id++)
        {
            int grade = (id - 1) / QuestsPerGrade;
            (ItemType rewardType, int rewardId) = Rewards[(id - 1) % Rewards.Length];
            // Scaled by kind, since a unit of gold is worth far less here: grade 0 pays 20000
            // gold, 30 diamonds or 5 of a grocery item, and grade 4 five times that.
            int amount = rewardType switch
            {
                ItemType.GOLD => 20000 * (grade + 1),
                ItemType.DIAMOND => 30 * (grade + 1),
                _ => 5 * (grade + 1),
            };
            // Over grades 0 to 4 the follower's item grade runs 0, 4, 8, 12, 16, the promotion 32
            // to 64 and prob 100 down to 20; a sixth grade would bring prob to 0.
            table.Row(
                ("data_id", id),
                ("level", grade + 1),
                ("quest_grade", Grades[grade]),
                ("fellower_grade", ((ItemGrade)(4 * grade)).ToString()),
                ("promotion_id", OpenPromotion + 8 * grade),
                ("prob", 100 - 20 * grade),
                ("name_alias", NameAlias(id)),
                ("required_follower", grade + 1),
                ("required_time", 30 * (grade + 1)),
                ("reward_type", rewardType.ToString()),
                ("reward_data_id", rewardId),
                ("reward_value", amount));
        }
        return table;
    }
}
