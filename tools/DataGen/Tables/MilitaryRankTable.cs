using GameStruct;
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>
/// The 83 promotion ranks. Ranks 1 to 40 amplify in the first tier, 41 to 63 in the second and 64 to 83 in
/// the third, where the rival duelist in costume joins the fight. Rank p is won through achievement 200 + p
/// and fought on stage row 100000 + p; every tenth rank up to 50 grants a promotion package.
/// </summary>
public static class MilitaryRankTable
{
    private const int FirstTierEnd = 40;
    private const int SecondTierEnd = 63;
    private const int PromotionPackageBase = 800;
    private const int PromotionPackages = 5;

    private static readonly string[] Titles =
        ["Recruit", "Private", "Corporal", "Sergeant", "Lieutenant", "Captain", "Major", "Colonel", "Brigadier", "General", "Marshal", "Warlord"];

    private static readonly string[] Grades = ["I", "II", "III", "IV", "V", "VI", "VII"];

    public sealed record Rank(int Id, double AbilityValue, int CostumeId, int PackageId, AbilityFormulaType FormulaType,
        int AchievementId, int FieldId, int[] Bosses, string Name);

    public static string NameAlias(int rank) => $"TEXT_MILITARY_RANK_{rank}";

    public static IEnumerable<Rank> Ranks()
    {
        for (int p = 1; p <= MilitaryRanks; p++)
        {
            (AbilityFormulaType formula, double value) = p switch
            {
                <= FirstTierEnd => (AbilityFormulaType.AMPLIFIER, 10.0 * p),
                <= SecondTierEnd => (AbilityFormulaType.AMPLIFIER_9, 20.0 * (p - FirstTierEnd)),
                _ => (AbilityFormulaType.AMPLIFIER_15, 30.0 * (p - SecondTierEnd)),
            };
            int package = p % 10 == 0 && p / 10 <= PromotionPackages ? PromotionPackageBase + p / 10 : 0;
            int costume = p > SecondTierEnd ? 1 + (p - SecondTierEnd - 1) % 4 : 0;
            string name = $"{Titles[(p - 1) / Grades.Length]} {Grades[(p - 1) % Grades.Length]}";
            yield return new(p, value, costume, package, formula, 200 + p, PromotionStage(p), Bosses(p), name);
        }
    }

    // One boss more every 20 ranks, up to four field bosses, walking through the biomes; the late ranks add the costume boss.
    private static int[] Bosses(int rank)
    {
        int count = Math.Min(4, 1 + rank / 20);
        var bosses = Enumerable.Range(0, count).Select(i => (rank - 1 + 7 * i) % HuntingMaps).ToList();
        if (rank > SecondTierEnd) bosses.Add(CostumeBossIndex);
        return [.. bosses];
    }

    public static IEnumerable<(string Alias, string En)> Texts() => Ranks().Select(r => (NameAlias(r.Id), r.Name));

    public static Table Build()
    {
        var table = new Table("military_rank", 1);
        foreach (Rank rank in Ranks())
        {
            var columns = new List<(string, object)>
            {
                ("data_id", rank.Id),
                ("ability_value", rank.AbilityValue),
                ("costume_id", rank.CostumeId),
                ("package_id", rank.PackageId),
                ("formula_type", rank.FormulaType.ToString()),
                ("achievement_id", rank.AchievementId),
                ("field_id", rank.FieldId),
                ("name_alias", NameAlias(rank.Id)),
            };
            for (int i = 0; i < rank.Bosses.Length; i++) columns.Add(($"boss_id_{i + 1}", rank.Bosses[i]));
            table.Row([.. columns]);
        }
        return table;
    }
}
