namespace DataGen.Tables;

/// <summary>
/// The transcendence levels of the hero's skills 1 to 35. Level 0 (before any transcendence) only sets the
/// first enhancement cap; each later level costs copies of the skill's three treasure plates (ids s, s + 35
/// and s + 70) and raises the cap by ten.
/// </summary>
public static class SkillTranscendenceTable
{
    public const int MaxLevel = 10;
    public const int EnhancementPerLevel = 10;

    public static int[] Plates(int skillId) => [skillId, skillId + SkillTable.HeroSkills, skillId + 2 * SkillTable.HeroSkills];

    public static Table Build()
    {
        var table = new Table("skill_transcendence", 1);
        for (int skill = 1; skill <= SkillTable.HeroSkills; skill++)
        {
            table.Row(("skill_id", skill), ("level", 0), ("treasure_plate_count", 0), ("max_enhancement_level", EnhancementPerLevel));
            int[] plates = Plates(skill);
            for (int level = 1; level <= MaxLevel; level++)
            {
                table.Row(
                    ("skill_id", skill),
                    ("level", level),
                    ("treasure_plate_count", level),
                    ("max_enhancement_level", EnhancementPerLevel * (level + 1)),
                    ("treasure_plate_id_1", plates[0]),
                    ("treasure_plate_id_2", plates[1]),
                    ("treasure_plate_id_3", plates[2]));
            }
        }
        return table;
    }
}
