/*
 * Lists the monsters and derives both the "monster" table and the name texts from that list.
 * Monsters yields the field monsters by biome, then the content bosses, then one entry per dungeon
 * stage and devil phase from StageBosses. Build and Texts both walk Monsters, so a row's alias has
 * its text as long as ids and names are added there and not in either consumer.
 */
using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>The monster kinds: five per biome for the hunt, then the bosses of the contents.</summary>
public static class MonsterTable
{
    /// <summary>
    /// Read by position as [biome - 1][n - 1], so it needs a row for each of the Biomes and
    /// MapsPerBiome names in it; moving a name moves it to another monster id.
    /// </summary>
    private static readonly string[][] FieldNames =
    [
        ["Shore Crab", "Palm Sprite", "Tide Lizard", "Reef Brute", "Elder Shellback"],
        ["Glow Eel", "Bubble Jelly", "Spine Urchin", "Deep Angler", "Abyss Warden"],
        ["Ember Imp", "Cinder Hound", "Magma Golem", "Ash Wyrm", "Molten Tyrant"],
        ["Frost Wisp", "Snow Stalker", "Rime Troll", "Glacier Bear", "Winter Colossus"],
        ["Dune Beetle", "Sand Viper", "Mirage Jackal", "Scorpion Knight", "Sun Pharaoh"],
    ];

    /// <summary>
    /// StageBosses looks names up here by id, so each dungeon and each devil needs exactly one
    /// entry. Raising Dungeons or Devils in BattleIds calls for new entries here too.
    /// </summary>
    private static readonly (int Id, string Name)[] ContentBosses =
    [
        (CostumeBoss, "Rival Duelist"),
        (RaidBoss, "Storm Titan"),
        (DungeonBoss(1), "Horned Bull King"), (DungeonBoss(2), "Sea Dragon King"), (DungeonBoss(3), "Underworld Lord"),
        (DungeonBoss(4), "Stone Monkey"), (DungeonBoss(5), "Celestial Emperor"),
        (DevilBoss(1), "Devil of Greed"), (DevilBoss(2), "Devil of Wrath"), (DevilBoss(3), "Devil of Sloth"),
        (DevilBoss(4), "Devil of Envy"), (DevilBoss(5), "Devil of Pride"),
        (TowerGuardian, "Tower Sentinel"),
        (PlunderGuardian(1), "Rift Raider"), (PlunderGuardian(2), "Rift Marauder"), (PlunderGuardian(3), "Rift Overlord"),
        (EventDungeonBoss, "Lantern Phantom"),
    ];

    public static string NameAlias(int id) => $"TEXT_MONSTER_NAME_{id}";

    public static IEnumerable<(int Id, string Name)> Monsters()
    {
        // Biome and n count from 1, the same numbering that the hunting maps use.
        for (int biome = 1; biome <= Biomes.Length; biome++)
        {
            for (int n = 1; n <= MapsPerBiome; n++) yield return (FieldMonster(biome, n), FieldNames[biome - 1][n - 1]);
        }
        foreach ((int id, string name) in ContentBosses) yield return (id, name);
        foreach ((int id, string name) in StageBosses()) yield return (id, name);
    }

    // A dungeon's and a devil's battles are numbered by stage, and each stage's boss is the monster of that number.
    private static IEnumerable<(int Id, string Name)> StageBosses()
    {
        for (int d = 1; d <= Dungeons; d++)
        {
            // Single throws when the boss is missing or listed twice, which stops the generation
            // instead of writing a wrong name. The lookup runs once per dungeon, and its stages
            // then repeat the name under their own ids.
            string name = ContentBosses.Single(b => b.Id == DungeonBoss(d)).Name;
            for (int s = 1; s <= DungeonStages; s++) yield return (DungeonStage(d, s), name);
        }
        for (int d = 1; d <= Devils; d++)
        {
            string name = ContentBosses.Single(b => b.Id == DevilBoss(d)).Name;
            for (int phase = 1; phase <= DevilPhases; phase++) yield return (DevilStage(d, phase), name);
        }
    }

    public static IEnumerable<(string Alias, string En)> Texts() => Monsters().Select(m => (NameAlias(m.Id), m.Name));

    public static Table Build()
    {
        var table = new Table("monster", 1);
        // Ids aren't checked for duplicates here: if a stage number equalled another monster's id,
        // two rows with the same data_id would be handed to the table.
        foreach ((int id, _) in Monsters()) table.Row(("data_id", id), ("name_alias", NameAlias(id)));
        return table;
    }
}
