/*
 * Cross-checks the aliases in use against the texts that define them. Two static maps are built
 * once from the seven sources: one lists the sources of each alias, the other holds its texts by
 * language. The tests then look for repeated aliases, for table cells whose alias has no English
 * text, and for aliases in the client code without one. The code aliases come from scanning the C#
 * sources on disk, so the tests need the repository around their output folder.
 */
using System.Text.RegularExpressions;
using System.Xml;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.Texts;

/// <summary>
/// Every alias that a built-in table row or the client code names has an English text in exactly one of the
/// seven text sources (the three client text assets and the four text tables).
/// </summary>
public sealed partial class BuiltInTextsTests
{
    /// <summary>
    /// Must stay above the two maps below: static fields are initialised in the order they are
    /// written, and both maps loop over this array while being built.
    /// </summary>
    private static readonly string[] TextSources =
        ["text_preload", "text_client", "text_scenario", "text_ref", "text_ref_field", "text_ref_shop_global", "text_ref_help_global"];

    // Columns ending in "alias" that name no text: rule keys, item keys, sounds, fonts.
    private static readonly HashSet<string> NonTextColumns = ["id_alias", "idalias", "bgm_alias", "sound_alias", "alias"];

    private static readonly Dictionary<string, List<string>> SourcesByAlias = ReadSources();
    private static readonly Dictionary<string, Dictionary<Language, string>> Texts = ReadTexts();

    private static Dictionary<string, List<string>> ReadSources()
    {
        var sources = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (string source in TextSources)
        {
            foreach (XmlElement row in Rows(source))
            {
                string alias = GameUtil.GetString(row, "alias");
                if (!sources.TryGetValue(alias, out List<string>? list)) sources.Add(alias, list = []);
                // Added once per row, not once per source, so an alias repeated inside a single
                // document also gets a count above 1 and shows as "text_ref, text_ref".
                list.Add(source);
            }
        }
        return sources;
    }

    private static Dictionary<string, Dictionary<Language, string>> ReadTexts()
    {
        var texts = new Dictionary<string, Dictionary<Language, string>>(StringComparer.Ordinal);
        // All sources go into the same dictionary, so a lookup need not know which document an
        // alias came from.
        foreach (string source in TextSources) TextAssetRows.AddTo(File.ReadAllText(DataFile(source)), texts);
        return texts;
    }

    private static string DataFile(string assetName) => Path.Combine(BuiltInTables.DataFolder, assetName + ".xml");

    private static List<XmlElement> Rows(string assetName) => TableXml.Rows(TableXml.Parse(File.ReadAllText(DataFile(assetName))));

    /// <summary>
    /// An alias that is defined but has an empty English text counts as missing, just like an
    /// unknown one.
    /// </summary>
    private static bool HasEnglish(string alias) =>
        Texts.TryGetValue(alias, out Dictionary<Language, string>? texts) && texts[Language.ENGLISH].Length > 0;

    [Fact]
    public void NoAliasIsDefinedTwiceAcrossTheSources()
    {
        string[] repeated = SourcesByAlias.Where(pair => pair.Value.Count > 1)
            .Select(pair => $"{pair.Key} ({string.Join(", ", pair.Value)})").ToArray();
        Assert.True(repeated.Length == 0, "aliases defined more than once: " + string.Join("; ", repeated));
    }

    [Fact]
    public void EveryAliasOfABuiltInTableRowHasAnEnglishText()
    {
        var missing = new List<string>();
        int named = 0;
        foreach (string path in Directory.EnumerateFiles(BuiltInTables.DataFolder, "*.xml"))
        {
            string table = Path.GetFileNameWithoutExtension(path);
            // Text sources define aliases instead of referring to them, so they are not searched
            // for references.
            if (TextSources.Contains(table)) continue;
            foreach (XmlElement row in Rows(table))
            {
                foreach (XmlElement cell in row.ChildNodes.OfType<XmlElement>())
                {
                    // Columns are picked by their ending, so a new column such as title_alias is
                    // checked without a change here, while one that names no text must be added to
                    // NonTextColumns. An empty cell refers to nothing.
                    if (!cell.Name.EndsWith("alias", StringComparison.Ordinal) || NonTextColumns.Contains(cell.Name) || cell.InnerText.Length == 0) continue;
                    named++;
                    if (!HasEnglish(cell.InnerText)) missing.Add($"{table}.{cell.Name}: {cell.InnerText}");
                }
            }
        }
        // Without this floor the test would pass on an almost empty folder, as no aliases means
        // none missing.
        Assert.True(named > 1000, $"only {named} aliases found in the table rows; is the data folder right?");
        // The same alias can be missing from many rows, so repeats are dropped and the message
        // stops at 50 entries.
        Assert.True(missing.Count == 0, "no English text for: " + string.Join("; ", missing.Distinct().Take(50)));
    }

    [Fact]
    public void EveryFixedAliasOfTheClientCodeHasAnEnglishText()
    {
        string[] missing = CodeAliases().Where(alias => !HasEnglish(alias)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(missing.Length == 0, "no English text for: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("TEXT_OK", "OK")]
    [InlineData("UI_TEXT_LOCAL_DATA_SAVE_ERROR_TITLE", "Local data error")]
    [InlineData("TEXT_SELECT_LANGUAGE", "Select a language")]
    public void BootAndFirstRunTextsComeFromTheClientAssetsWithKorean(string alias, string english)
    {
        // Single throws when the alias has more than one definition, so this also demands exactly
        // one source, which must be one of these two client assets.
        Assert.True(SourcesByAlias[alias].Single() is "text_preload" or "text_client");
        Assert.Equal(english, Texts[alias][Language.ENGLISH]);
        Assert.NotEqual("", Texts[alias][Language.KOREAN]);
    }

    // The alias literals of the client sources, and the aliases the code builds from enumerations and failure codes.
    private static IEnumerable<string> CodeAliases()
    {
        string root = RepositoryRoot();
        var aliases = new HashSet<string>(StringComparer.Ordinal);
        foreach (string folder in new[] { "src/Game", "src/GameStruct" })
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                // Build output under obj holds generated C# files, which are not client sources.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                // Group 1 is the alias without its quotes. The scan is purely textual, so a quoted
                // alias inside a comment is collected too.
                foreach (Match match in AliasLiteral().Matches(File.ReadAllText(file))) aliases.Add(match.Groups[1].Value);
            }
        }
        // Shows that the scan really found client code; with a wrong folder or pattern the caller
        // would have little left to check.
        Assert.Contains("TEXT_OK", aliases);
        foreach (PACKET_RESULT code in Enum.GetValues<PACKET_RESULT>())
        {
            // A null alias means that the code has no text of its own, so nothing is required for
            // it.
            if (PacketResultText.Alias(code) is { } alias) aliases.Add(alias);
            if (PacketResultText.DescriptionAlias(code) is { } description) aliases.Add(description);
        }
        // The alias is the prefix plus the member's name, for example TEXT_ABILITY_HP, so adding
        // or renaming a member of these enumerations calls for a matching text. Item classes run
        // from 0 to ClassCount - 1.
        foreach (AbilityType ability in Enum.GetValues<AbilityType>()) aliases.Add("TEXT_ABILITY_" + ability);
        foreach (SkillEffectType effect in Enum.GetValues<SkillEffectType>()) aliases.Add("TEXT_EFFECT_" + effect);
        for (int gradeClass = 0; gradeClass < GradePresentation.ClassCount; gradeClass++) aliases.Add("TEXT_ITEM_CLASS_" + gradeClass);
        return aliases;
    }

    private static string RepositoryRoot()
    {
        // Tests run from a build output folder, so the search climbs parent by parent until it
        // meets the solution file, and fails once there is no parent left.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Game.slnx"))) return directory.FullName;
        }
        throw new DirectoryNotFoundException("no Game.slnx above " + AppContext.BaseDirectory);
    }

    // A whole alias in quotes; a prefix that code completes ("TEXT_ABILITY_") ends in '_' and does not match.
    [GeneratedRegex("\"((?:UI_)?TEXT_[A-Z0-9_]*[A-Z0-9])\"")]
    private static partial Regex AliasLiteral();
}
