namespace DataGen.Tables;

/// <summary>The English names and descriptions that the battle, promotion, skill, training and title tables name.</summary>
public static class BattleTexts
{
    public static IEnumerable<(string Alias, string En)> All() =>
    [
        .. MonsterTable.Texts(),
        .. MapTable.Texts(),
        .. BattleContentsSimpleTable.Texts(),
        .. BattleContentsDetailTable.Texts(),
        .. MilitaryRankTable.Texts(),
        .. SkillTable.Texts(),
        .. TrainingTables.Texts(),
        .. CharacterTitleTable.Texts(),
    ];
}
