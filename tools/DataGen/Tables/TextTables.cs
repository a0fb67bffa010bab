using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// The four text tables: the texts of the game objects the tables name (English). The fixed texts of the client
/// code are in the client text assets, which are read before the tables. Texts may carry brace markup.
/// </summary>
public static class TextTables
{
    private static readonly string[] ItemClassNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary", "Mythic", "Ancient"];

    // Raised whenever the texts change, so a device's stored copies are downloaded again.
    private const int TextTablesVersion = 4;

    public static IEnumerable<Table> Build()
    {
        TextRow[] field = [.. AbilityTexts(), .. ItemClassTexts(), .. English(BattleTexts.All()), .. English(GearTexts.All()), .. English(CollectionTexts.All())];
        TextRow[] help = [.. HelpTexts()];
        var defined = new HashSet<string>(
            ClientTextAssets.Preload().Concat(ClientTextAssets.Client()).Concat(ClientTextAssets.Scenario()).Concat(field).Concat(help).Select(t => t.Alias),
            StringComparer.Ordinal);
        TextRow[] achievements = [.. ShopItemTexts.Achievements(defined)];
        defined.UnionWith(achievements.Select(t => t.Alias));
        yield return TextRow.Write("text_ref", achievements, TextTablesVersion);
        yield return TextRow.Write("text_ref_field", field, TextTablesVersion);
        yield return TextRow.Write("text_ref_shop_global", ShopItemTexts.Shop(defined), TextTablesVersion);
        yield return TextRow.Write("text_ref_help_global", help, TextTablesVersion);
    }

    private static IEnumerable<TextRow> English(IEnumerable<(string Alias, string En)> texts) => texts.Select(t => new TextRow(t.Alias, t.En));

    private static IEnumerable<TextRow> AbilityTexts()
    {
        foreach (AbilityType type in Enum.GetValues<AbilityType>())
        {
            yield return new TextRow("TEXT_ABILITY_" + type, AbilityName(type));
        }
    }

    // Readable names built from the member names: CRITICAL_DAMAGE_5 -> "Critical Damage 5".
    private static string AbilityName(AbilityType type)
    {
        // the single-skill bonus is shown with the name of the skill it raises
        if (type == AbilityType.SINGLE_SKILL_ABILITY_UP) return "@0 Damage";
        string[] words = type.ToString().Split('_', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(' ', words.Select(w => w is "HP" or "EXP" or "PVP" ? w : char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant()));
    }

    private static IEnumerable<TextRow> ItemClassTexts()
    {
        for (int i = 0; i < ItemClassNames.Length; i++) yield return new TextRow("TEXT_ITEM_CLASS_" + i, ItemClassNames[i]);
    }

    private static IEnumerable<TextRow> HelpTexts()
    {
        foreach ((string topic, string title, string[] pages) in HelpTable.Topics)
        {
            for (int page = 1; page <= pages.Length; page++)
            {
                yield return new TextRow(HelpTable.NameAlias(topic, page), title);
                yield return new TextRow(HelpTable.DescAlias(topic, page), pages[page - 1]);
            }
        }
    }
}
