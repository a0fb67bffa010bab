namespace DataGen.Tables;

/// <summary>The English names and descriptions that the option, magic-item, contents and special ring tables name.</summary>
public static class CollectionTexts
{
    public static IEnumerable<(string Alias, string En)> All() =>
    [
        .. AssistTable.Texts(),
        .. TreasurePlateTables.Texts(),
        .. DimensionSwordTables.Texts(),
        .. EmblemTables.Texts(),
        .. DungeonTables.Texts(),
        .. DimensionTowerTable.Texts(),
        .. DimensionPlunderTable.Texts(),
        .. FollowerQuestTable.Texts(),
        .. SpecialRingTables.Texts(),
    ];
}
