/*
 * Builds the character_title table from the Titles array: one row per title with its achievement,
 * the ability it raises and one value column per level. Aliases are derived from the title id by
 * NameAlias and DescAlias, which both Build and Texts use, so the table and its English texts
 * agree. BattleTexts.All picks up those texts.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The character titles: the field hunter, the tower climber and thirteen challenge titles, each tied to
/// the achievement whose steps are its levels.
/// </summary>
public static class CharacterTitleTable
{
    /// <summary>
    /// AchievementId names the achievement that drives the title's level. Name and Desc are English
    /// text that only Texts reads; the table row carries their aliases instead.
    /// </summary>
    public sealed record Title(int Id, int AchievementId, CharacterTitleType Type, AbilityType Ability, string Name, string Desc);

    /// <summary>
    /// Ids run from 1 to 15 and go into the aliases, so renumbering a title also renames its texts.
    /// Achievement ids fall into bands by type: 1001 for hunting, 1101 for the tower and 1201 to
    /// 1213 for the challenges, where the achievement id is the title id plus 1198.
    /// </summary>
    public static readonly Title[] Titles =
    [
        new(1, 1001, CharacterTitleType.HUNTING, AbilityType.DAMAGE, "Monster Hunter", "Defeat field monsters."),
        new(2, 1101, CharacterTitleType.TOWER, AbilityType.HP, "Tower Climber", "Defeat monsters of the dimension tower."),
        new(3, 1201, CharacterTitleType.CHALLENGE, AbilityType.DAMAGE, "Stage Conqueror", "Clear hunting stages."),
        new(4, 1202, CharacterTitleType.CHALLENGE, AbilityType.CRITICAL_DAMAGE, "Titan Slayer", "Defeat the raid boss."),
        new(5, 1203, CharacterTitleType.CHALLENGE, AbilityType.HP, "Plate Collector", "Collect treasure plates."),
        new(6, 1204, CharacterTitleType.CHALLENGE, AbilityType.DAMAGE, "Plate Smith", "Upgrade treasure plates."),
        new(7, 1205, CharacterTitleType.CHALLENGE, AbilityType.CRITICAL_DAMAGE, "Relic Keeper", "Upgrade artifacts."),
        new(8, 1206, CharacterTitleType.CHALLENGE, AbilityType.HP, "Alchemist", "Raise elixirs."),
        new(9, 1207, CharacterTitleType.CHALLENGE, AbilityType.DAMAGE, "Decorated", "Raise medals."),
        new(10, 1208, CharacterTitleType.CHALLENGE, AbilityType.CRITICAL_DAMAGE, "Ink Master", "Collect tattoos."),
        new(11, 1209, CharacterTitleType.CHALLENGE, AbilityType.HP, "Disciplined", "Raise trainings."),
        new(12, 1210, CharacterTitleType.CHALLENGE, AbilityType.DAMAGE, "Skill Sage", "Upgrade skills."),
        new(13, 1211, CharacterTitleType.CHALLENGE, AbilityType.DAMAGE, "Weaponsmith", "Enhance weapons."),
        new(14, 1212, CharacterTitleType.CHALLENGE, AbilityType.HP, "Helm Forger", "Enhance helmets."),
        new(15, 1213, CharacterTitleType.CHALLENGE, AbilityType.HP, "Armourer", "Enhance armour."),
    ];

    /// <summary>
    /// Sets both max_level and the number of level columns, so the two always match. The curve in
    /// Build has no end of its own, and raising this extends it.
    /// </summary>
    public const int Levels = 30;

    public static string NameAlias(int id) => $"TEXT_CHARACTER_TITLE_NAME_{id}";

    public static string DescAlias(int id) => $"TEXT_CHARACTER_TITLE_DESC_{id}";

    /// <summary>
    /// Yields the name and then the description of each title, 30 entries for the 15 titles.
    /// </summary>
    public static IEnumerable<(string Alias, string En)> Texts() =>
        Titles.SelectMany(t => new[] { (NameAlias(t.Id), t.Name), (DescAlias(t.Id), t.Desc) });

    public static Table Build()
    {
        var table = new Table("character_title", 1);
        foreach (Title title in Titles)
        {
            // A list, since the level columns are added in a loop. The formula type is the same
            // for all titles, and nameof ties its spelling to the enum member.
            var columns = new List<(string, object)>
            {
                ("data_id", title.Id),
                ("max_level", Levels),
                ("achievement_id", title.AchievementId),
                ("title_type", title.Type.ToString()),
                ("formula_type", nameof(AbilityFormulaType.MULTIPLY)),
                ("ability_type", title.Ability.ToString()),
                ("name_alias", NameAlias(title.Id)),
                ("desc_alias", DescAlias(title.Id)),
            };
            // Whole percents that grow faster at higher levels.
            for (int level = 1; level <= Levels; level++) columns.Add(($"level_{level}", level * (level + 9) / 2));
            // By now the row holds level_1 = 5, level_2 = 11, level_3 = 18 and so on to level_30 =
            // 585. Each step from level n adds n + 5. The halving loses nothing, because n and n +
            // 9 are never both odd, so their product is even.
            table.Row([.. columns]);
        }
        return table;
    }
}
