/*
 * Builds the tables in memory, then writes each to its own XML file and lists them in a JSON
 * fragment. WriteAll calls Build once and passes the same list to the file loop and to
 * CatalogFragment, so the two agree. AssetName ties them together as file name, key and path, so
 * it must be unique: two tables sharing one would overwrite the same file and give two entries
 * with one key.
 */
using System.Text;
using System.Text.Json;
using DataGen.Tables;

namespace DataGen;

/// <summary>Every built-in table, and the catalogue fragment that names them for the asset group "Data".</summary>
public static class DataSet
{
    /// <summary>
    /// The fragment lies beside the tables, yet its paths start with "Data/", so they are relative
    /// to the parent of the data folder and hold only if that folder is named Data.
    /// </summary>
    public const string CatalogFileName = "catalog.data.json";

    /// <summary>
    /// Entries with a spread come from builders that return several tables. The list is filled
    /// completely here, lazy builders included, so a builder that throws stops WriteAll before it
    /// writes a file.
    /// </summary>
    public static IReadOnlyList<Table> Build() =>
    [
        .. TextTables.Build(),
        .. ClientTextAssets.Build(),
        RuleTable.Build(),
        WordFilterTable.Build(),
        HelpTable.Build(),
        .. LevelExpTables.Build(),
        LevelStatTable.Build(),
        LevelAbilityTable.Build(),
        GroceryTable.Build(),
        RandomBoxTable.Build(),
        RandomRewardTable.Build(),
        ProbTable.Build(),
        ShopTable.Build(),
        IapTable.Build(),
        PackageTable.Build(),
        PassTable.Build(),
        ContentQuotaTable.Build(),
        AchievementTable.Build(),
        .. AttendanceTables.Build(),
        AdBuffTable.Build(),
        PremiumBuffTable.Build(),
        BonusGameRewardTable.Build(),
        .. GuildTables.Build(),
        MonsterTable.Build(),
        MapTable.Build(),
        BattleContentsSimpleTable.Build(),
        BattleContentsDetailTable.Build(),
        BattleStageParameterTable.Build(),
        MilitaryRankTable.Build(),
        PvpRewardTable.Build(),
        DuelRankingRewardTable.Build(),
        SkillTable.Build(),
        SkillTranscendenceTable.Build(),
        .. TrainingTables.Build(),
        CharacterTitleTable.Build(),
        EquipmentTable.Build(),
        EquipmentTable.BuildUpgradeAbility(),
        EquipmentCollectionTable.Build(),
        EquipmentEnhancementProbTable.Build(),
        CostumeTable.Build(),
        VehicleTable.Build(),
        PetTable.Build(),
        .. RingTables.Build(),
        .. MedalTables.Build(),
        .. ElixirTables.Build(),
        .. ArtifactTables.Build(),
        .. OptionSlotTables.Build(),
        AssistTable.Build(),
        .. TreasurePlateTables.Build(),
        .. DimensionSwordTables.Build(),
        .. EmblemTables.Build(),
        .. DungeonTables.Build(),
        DimensionTowerTable.Build(),
        .. RaidRewardTables.Build(),
        .. DevilsWorldTables.Build(),
        DimensionPlunderTable.Build(),
        MonsterRaceTable.Build(),
        FollowerQuestTable.Build(),
        .. SpecialRingTables.Build(),
        SoundTable.Build(),
        FontTable.Build(),
    ];

    /// <summary>Writes every table as "name.xml" and the catalogue fragment into <paramref name="dataFolder"/>.</summary>
    public static void WriteAll(string dataFolder)
    {
        // An existing folder keeps its content: files of the same name are overwritten, others
        // stay.
        Directory.CreateDirectory(dataFolder);
        // False leaves out the byte order mark.
        var encoding = new UTF8Encoding(false);
        IReadOnlyList<Table> tables = Build();
        foreach (Table table in tables)
        {
            File.WriteAllText(Path.Combine(dataFolder, table.AssetName + ".xml"), table.ToXml(), encoding);
        }
        // Written last, so a failure while writing a table leaves the previous fragment in place.
        File.WriteAllText(Path.Combine(dataFolder, CatalogFileName), CatalogFragment(tables), encoding);
    }

    private static string CatalogFragment(IReadOnlyList<Table> tables)
    {
        // Ordinal order does not depend on the machine's culture; it compares character codes, so
        // "a10" comes before "a2".
        var entries = tables
            .OrderBy(t => t.AssetName, StringComparer.Ordinal)
            .Select(t => new Dictionary<string, object>
            {
                ["key"] = "Data/" + t.AssetName,
                ["type"] = "text",
                ["path"] = "Data/" + t.AssetName + ".xml",
                ["labels"] = new[] { "Data" },
            });
        var fragment = new Dictionary<string, object> { ["format"] = 1, ["entries"] = entries };
        // Indented JSON may use the platform's line ends, which are brought to "\n" here. Line
        // breaks inside values are escaped in JSON, so the replacement touches only the layout.
        return JsonSerializer.Serialize(fragment, new JsonSerializerOptions { WriteIndented = true }).Replace("\r\n", "\n") + "\n";
    }
}
