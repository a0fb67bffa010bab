/*
 * Keeps the help content by topic and writes one help row per page of a topic. The rows carry only
 * aliases made from the topic and the page number, not the wording, so whatever supplies the texts
 * has to form its keys with NameAlias and DescAlias too. Build skips the title, which is held in
 * Topics alone.
 */
using GameStruct;

namespace DataGen.Tables;

/// <summary>The help topics the screens open, each with its entries; the texts are in the help text table.</summary>
public static class HelpTable
{
    /// <summary>
    /// The topic string is the key written to the contents column, and a page's place in its array
    /// is its number. Titles may repeat, as the four "Constellations" topics do, but topics may
    /// not, or their aliases would collide. Inserting a page in the middle shifts the aliases of
    /// the pages after it.
    /// </summary>
    public static readonly (string Topic, string Title, string[] Pages)[] Topics =
    [
        ("tattoo", "Tattoos", ["Draw tattoos with tattoo ink to gain their abilities.", "Higher grades give stronger abilities."]),
        ("tattoo_2", "Advanced tattoos", ["Advanced tattoos open after the tenth promotion.", "Their abilities add to the normal tattoos."]),
        ("bagua", "Bagua", ["Each bagua slot grants one ability.", "Upgrade a slot with bagua stones."]),
        ("bagua_2", "Advanced bagua", ["Advanced bagua slots open after the 22nd promotion.", "They grant rarer abilities."]),
        ("constellation_h", "Constellations", ["Light stars to raise damage and hit points.", "A full constellation gives a bonus."]),
        ("constellation_e", "Constellations", ["Light stars to raise critical damage.", "A full constellation gives a bonus."]),
        ("constellation_r", "Constellations", ["Light stars to raise gold and experience.", "A full constellation gives a bonus."]),
        ("constellation_o", "Constellations", ["Light stars to raise defense and speed.", "A full constellation gives a bonus."]),
        ("assist_opt", "Assist options", ["Each promotion step opens more assist option slots.", "Reroll an option to change its ability."]),
        ("assist_opt2", "Advanced assist options", ["Advanced options add to the normal ones.", "Reroll them with advanced stones."]),
        ("special_ring", "Special rings", ["Special rings, necklaces and earrings open with promotions and give owned effects.", "Level rings up with amulets and accessories with advanced soul powder."]),
        ("ring", "Rings", ["Collect rings to complete ring collections.", "A collection raises its level with more rings."]),
        ("emblem", "Emblems", ["Emblems strengthen you against field bosses.", "Enhance them to raise their bonus."]),
        ("duel", "Duel", ["Fight other heroes to climb the duel ranks.", "Rewards are sent by mail each season."]),
        ("item", "Items", ["Gold raises abilities and stats.", "Diamonds buy draws and packages."]),
        ("character", "Enhancement", ["Spend gold to raise damage, hit points, critical chance and experience gain.", "Each higher critical damage grade opens once the grade before it is raised far enough."]),
        ("lottery", "Lottery", ["Collect lottery tickets from events.", "Winning numbers are drawn every week."]),
    ];

    // The item topic's entries show the icons of gold and diamonds.
    private static readonly ItemType[] ItemIcons = [ItemType.GOLD, ItemType.DIAMOND];

    /// <summary>
    /// Pages count from 1. A topic ending in a number stays distinct from a page number: page 2 of
    /// "tattoo" gives TEXT_HELP_TATTOO_2_NAME, page 1 of "tattoo_2" gives
    /// TEXT_HELP_TATTOO_2_1_NAME. The invariant upper-casing keeps the keys the same under any
    /// system culture.
    /// </summary>
    public static string NameAlias(string topic, int page) => $"TEXT_HELP_{topic.ToUpperInvariant()}_{page}_NAME";

    public static string DescAlias(string topic, int page) => $"TEXT_HELP_{topic.ToUpperInvariant()}_{page}_DESC";

    public static Table Build()
    {
        var table = new Table("help", 2);
        foreach ((string topic, _, string[] pages) in Topics)
        {
            for (int page = 1; page <= pages.Length; page++)
            {
                // Only the item topic has icons, matched by page: page 1 gets gold, page 2
                // diamonds. A third page there needs a third entry in ItemIcons, or the index runs
                // out of range. The other topics get NONE, which is written as an empty item_type.
                ItemType icon = topic == "item" ? ItemIcons[page - 1] : ItemType.NONE;
                table.Row(
                    ("contents", topic),
                    ("name_alias", NameAlias(topic, page)),
                    ("desc_alias", DescAlias(topic, page)),
                    ("item_type", icon == ItemType.NONE ? "" : icon.ToString()),
                    ("item_data_id", 0));
            }
        }
        return table;
    }
}
