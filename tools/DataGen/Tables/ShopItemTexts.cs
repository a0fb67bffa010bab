/*
 * Derives English texts from the aliases found in the generated tables, so that the wording
 * follows the naming of the rows. Achievements and Shop build their tables and hand them to
 * TextsFor, which collects the aliases not yet defined and passes each to English. English peels
 * prefix and suffixes off the alias, tries the fixed wordings for buffs, items and pass steps, and
 * otherwise composes a phrase from the family and the words of the key. The result therefore
 * depends on the spelling of the alias and on the order of those checks.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>
/// English names and descriptions for the aliases that the shop, purchase, pass, box, item, buff and achievement
/// tables name. They are written from the aliases themselves ("TEXT_SHOP_ARTIFACT_DRAW_10" is "Artifact Draw 10"),
/// with a sentence per kind of description, so a new row of those tables has a text without further work.
/// </summary>
public static class ShopItemTexts
{
    // Columns of those tables that hold text aliases.
    private static readonly string[] AliasColumns = ["name_alias", "desc_alias", "current_alias", "namealias", "descalias"];

    /// <summary>
    /// Holds descriptions only, keyed by the alias without TEXT_ITEM_ and _DESC; the item's name
    /// comes from Words. An item missing here falls through to the general case: ITEM_FOO gives
    /// "Item Foo" as its name and "Item Foo." as its description.
    /// </summary>
    private static readonly Dictionary<string, string> Items = new(StringComparer.Ordinal)
    {
        ["AMULET"] = "Charms that protect on the road; spent on pass rewards and upgrades.",
        ["GRINDING_STONE"] = "Sharpens equipment for enhancement.",
        ["ADVANCED_GRINDING_STONE"] = "A finer stone for the higher enhancement levels.",
        ["SOUL_POWDER"] = "Dust of fallen souls, used to level up treasure plates.",
        ["ADVANCED_SOUL_POWDER"] = "Refined soul dust for the higher treasure plate levels.",
        ["JADE"] = "A precious stone used for elixirs.",
        ["FLAME_ORB"] = "A burning orb used to grow artifacts.",
        ["DEVIL_HORN"] = "Taken from defeated devils; used in Devil's World.",
        ["DEVIL_STONE"] = "A dark stone used to strengthen devil abilities.",
        ["SEAL_STONE"] = "Seals a rift; used for dimension swords.",
        ["HEAVEN_PEACH"] = "A peach from the heavens that feeds followers.",
        ["DEVIL_SOUL"] = "The soul of a devil, used for the strongest upgrades.",
        ["GOLDEN_KEY"] = "Opens event dungeons and treasure chests.",
        ["DIMENSION_STONE"] = "A shard of another dimension, used in the dimension contents.",
        ["EVENT_LANTERN"] = "Event currency: trade it in the event shop.",
    };

    // The premium buffs' names head the notice that a player started one: "@0" is the player's name.
    private static readonly Dictionary<string, string> Buffs = new(StringComparer.Ordinal)
    {
        ["AD_BUFF_GOLD"] = "Gold Boost|More gold from monsters for 30 minutes.",
        ["AD_BUFF_EXP"] = "EXP Boost|More experience from monsters for 30 minutes.",
        ["AD_BUFF_ITEM"] = "Item Boost|More item drops for 30 minutes.",
        ["AD_BUFF_EQUIPMENT"] = "Equipment Boost|More equipment drops for 30 minutes.",
        ["PREMIUM_BUFF_REMOVE_ADS"] = "@0 plays without ads!|Every ad reward is given without watching an ad.",
        ["PREMIUM_BUFF_VIP_WEEK"] = "@0 started VIP (7 days)!|VIP bonuses and ad-free rewards for 7 days.",
        ["PREMIUM_BUFF_VIP_MONTH"] = "@0 started VIP (30 days)!|VIP bonuses and ad-free rewards for 30 days.",
    };

    /// <summary>The texts of the achievement table's names.</summary>
    public static IEnumerable<TextRow> Achievements(IReadOnlySet<string> defined) =>
        TextsFor([AchievementTable.Build()], defined);

    /// <summary>The texts of the shop, purchase, pass, box, item and buff tables.</summary>
    public static IEnumerable<TextRow> Shop(IReadOnlySet<string> defined) =>
        TextsFor([ShopTable.Build(), IapTable.Build(), PassTable.Build(), RandomBoxTable.Build(),
            GroceryTable.Build(), ProbTable.Build(), AdBuffTable.Build(), PremiumBuffTable.Build()], defined);

    // Every alias the tables name once, in table order, leaving out those another source already defines.
    private static IEnumerable<TextRow> TextsFor(IEnumerable<Table> tables, IReadOnlySet<string> defined)
    {
        // A copy, so that adding to it leaves the caller's set alone. This is an iterator, so the
        // copy is made when enumeration starts, not when Shop or Achievements is called, although
        // the tables are already built by then.
        var seen = new HashSet<string>(defined, StringComparer.Ordinal);
        foreach (Table table in tables)
        {
            // Goes column by column, so a table's names come before its descriptions. The shop
            // rows have no current_alias, so Values is also asked for columns that a table lacks.
            foreach (string column in AliasColumns)
            {
                foreach (string alias in table.Values(column))
                {
                    // Add returns false for an alias that is in the defined set or was met before,
                    // so two rows sharing an alias yield one text. Empty aliases are skipped.
                    if (alias.Length > 0 && seen.Add(alias)) yield return new TextRow(alias, English(alias));
                }
            }
        }
    }

    private static string English(string alias)
    {
        // An alias without the TEXT_ prefix is used whole.
        string key = alias.StartsWith("TEXT_", StringComparison.Ordinal) ? alias["TEXT_".Length..] : alias;
        // Comes before the suffixes are stripped, so the rest of the key must be a whole number;
        // int.Parse throws on anything else.
        if (key.StartsWith("ACHIEVEMENT_", StringComparison.Ordinal)) return Achievement(int.Parse(key["ACHIEVEMENT_".Length..]));
        // Strip shortens the key itself, so the lookups below see the same bare key for a name, a
        // description and a progress line, and only the two flags tell them apart.
        bool desc = Strip(ref key, "_DESC");
        bool current = Strip(ref key, "_CURRENT");
        // Part 0 is the name and part 1 the description, so each entry of Buffs needs its bar.
        if (Buffs.TryGetValue(key, out string? buff)) return buff.Split('|')[desc ? 1 : 0];
        if (key.StartsWith("ITEM_", StringComparison.Ordinal) && Items.TryGetValue(key["ITEM_".Length..], out string? item))
        {
            return desc ? item : Words(key["ITEM_".Length..]);
        }
        (string family, string name) = Family(key);
        // A null from PassLine means the pass has no wording of its own, and the general lines
        // below apply.
        if (family == "PASS" && (desc || current) && PassLine(key["PASS_".Length..], current) is { } line) return line;
        if (current) return "Progress: @0";
        if (!desc) return family == "PASS" ? name + " Pass" : name;
        // Only descriptions get here. The draw arm must stand before the plain SHOP arm, which
        // would otherwise take its rows: TEXT_SHOP_DRAW_WEAPON_11_DESC has the name "Weapon Draw
        // x11" and becomes "Draw Weapon items from the box."
        return family switch
        {
            "SHOP" when name.Contains(" Draw") => $"Draw {name[..name.IndexOf(" Draw", StringComparison.Ordinal)]} items from the box.",
            "SHOP" => $"Buy {name} in the shop.",
            "IAP" when name.StartsWith("Promotion", StringComparison.Ordinal) => $"The {name} package: @0 and @1 items and @2 diamonds. The offer ends in @3.",
            "IAP" => $"The {name} package.",
            "PASS" => "Reach @0 to claim every reward of this pass.",
            "RANDOM_BOX" => $"Open the {name} for a random reward.",
            _ => name + ".",
        };
    }

    // A pass's step line names the step's target, its progress line the count so far.
    private static string? PassLine(string pass, bool current)
    {
        string chain = pass.Contains('_') && char.IsDigit(pass[^1]) ? pass[..pass.LastIndexOf('_')] : pass;
        (string Step, string Progress)? lines = chain switch
        {
            "DAILY_HUNT" => ("Defeat @0 monsters today", "Monsters defeated today: @0"),
            "PROMOTION" => ("Get promoted @0 times", "Promotions: @0"),
            "LEVEL" => ("Reach hero level @0", "Hero level: @0"),
            "STAGE" => ("Defeat @0 stage bosses", "Stage bosses defeated: @0"),
            "EVENT_HUNT" => ("Defeat @0 monsters in the festival", "Monsters defeated: @0"),
            "EVENT_PLAYTIME" => ("Play for @0 minutes", "Minutes played: @0"),
            _ when chain.StartsWith("DRAW_", StringComparison.Ordinal) => ($"Make @0 {Words(chain["DRAW_".Length..]).ToLowerInvariant()} draws", "Draws made: @0"),
            _ => null,
        };
        // An unknown chain gives null; otherwise the flag picks the progress line or the step
        // line.
        return lines is { } found ? current ? found.Progress : found.Step : null;
    }

    /// <summary>
    /// Splits a key into its table family and a readable name. English chooses the sentence by the
    /// family.
    /// </summary>
    private static (string Family, string Name) Family(string key)
    {
        foreach (string family in new[] { "RANDOM_BOX", "SHOP", "IAP", "PASS" })
        {
            // A key that is only the family's name has nothing after it to cut, so the family
            // itself becomes the name.
            if (key == family) return (family, Words(family));
            if (key.StartsWith(family + "_", StringComparison.Ordinal))
            {
                string name = Name(key[(family.Length + 1)..]);
                // Boxes get " Box" added unless the name already says what the container is:
                // RANDOM_BOX_ARTIFACT gives "Artifact Box", RANDOM_BOX_GOLD_CHEST gives "Gold
                // Chest".
                return (family, family == "RANDOM_BOX" && !name.EndsWith("Pouch") && !name.EndsWith("Chest") ? name + " Box" : name);
            }
        }
        // The empty family leads English to its last arm, where the description is just the name
        // with a full stop.
        return ("", Words(key));
    }

    // Draw offers read "Armor Draw x11": "DRAW_ARMOR_11" and "ARTIFACT_DRAW_10" name the drawn kind first and the count last.
    private static string Name(string key)
    {
        // Without an underscore this is -1, and the key counts as having no number.
        int last = key.LastIndexOf('_');
        bool counted = last > 0 && int.TryParse(key[(last + 1)..], out _);
        string stem = counted ? key[..last] : key;
        // Brings both word orders to one form, so DRAW_ARMOR is handled as ARMOR_DRAW.
        if (stem.StartsWith("DRAW_", StringComparison.Ordinal)) stem = stem["DRAW_".Length..] + "_DRAW";
        // A number is a draw count only for draws. COSTUME_2 goes through Words whole and reads
        // "Costume 2", whereas ARTIFACT_DRAW_10 reads "Artifact Draw x10".
        if (!stem.EndsWith("_DRAW", StringComparison.Ordinal)) return Words(key);
        return counted ? $"{Words(stem)} x{key[(last + 1)..]}" : Words(stem);
    }

    /// <summary>
    /// The ranges exclude both ends and are tested before the enum, so 105 is "Treasure Plate
    /// Collection 5" even if the enum names it, while 100 and 200 go on to the enum. The
    /// replacements change only the displayed words, and an id the enum lacks still gets a numbered
    /// text.
    /// </summary>
    private static string Achievement(int id) => id switch
    {
        > 100 and < 200 => $"Treasure Plate Collection {id - 100}",
        > 200 and < 300 => $"Promotion to Rank {id - 200}",
        > 1000 and < 1100 => $"Field Hunter {id - 1000}",
        > 1100 and < 1200 => $"Tower Conqueror {id - 1100}",
        _ when Enum.IsDefined((AchievementDataId)id) => Words(((AchievementDataId)id).ToString()
            .Replace("CHARACTER_TITLE_", "").Replace("PORMOTION", "PROMOTION").Replace("UPGRADET", "UPGRADE").Replace("_FREE", "").Replace("_PAID", "_PREMIUM")),
        _ => $"Achievement {id}",
    };

    /// <summary>
    /// Removes the suffix at most once and reports whether it was there; without a match the key
    /// stays as it was.
    /// </summary>
    private static bool Strip(ref string key, string suffix)
    {
        if (!key.EndsWith(suffix, StringComparison.Ordinal)) return false;
        key = key[..^suffix.Length];
        return true;
    }

    // "DRAW_TREASURE_PLATE_11" -> "Draw Treasure Plate 11"; short forms stay in capitals.
    private static string Words(string key) =>
        string.Join(' ', key.Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => w is "EXP" or "VIP" or "HP" or "PVP" ? w : char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant()));
}
