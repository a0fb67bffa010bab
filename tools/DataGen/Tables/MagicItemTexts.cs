namespace DataGen.Tables;

/// <summary>The fixed texts of the magic item menu: its tabs, the emblem types and the dimension sword elements.</summary>
internal static class MagicItemTexts
{
    public const string Lines = """
        TEXT_MAGIC_ITEM_MENU_TREASURE_PLATE|Plates
        TEXT_MAGIC_ITEM_MENU_ARTIFACT|Artifacts
        TEXT_MAGIC_ITEM_MENU_RING|Rings
        TEXT_MAGIC_ITEM_MENU_DIMENSION_SWORD|Swords
        TEXT_MAGIC_ITEM_MENU_EMBLEM|Emblems
        TEXT_EMBLEM_FIRE|Fire Emblems
        TEXT_EMBLEM_GLACIAL|Glacial Emblems
        TEXT_EMBLEM_SHADOW|Shadow Emblems
        TEXT_EMBLEM_CELTIC|Celtic Emblems
        TEXT_EMBLEM_NECROTIC|Necrotic Emblems
        TEXT_DIMENSION_SWORD_FIRE|Fire
        TEXT_DIMENSION_SWORD_GLACIAL|Glacial
        TEXT_DIMENSION_SWORD_SHADOW|Shadow
        TEXT_DIMENSION_SWORD_CELTIC|Celtic
        TEXT_DIMENSION_SWORD_NECROTIC|Necrotic
        TEXT_DIMENSION_SWORD_ELVEN|Elven
        TEXT_DIMENSION_SWORD_ARCANE|Arcane
        """;
}
