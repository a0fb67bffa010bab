using static DataGen.Tables.BattleIds;

namespace DataGen.Tables;

/// <summary>The racers of the monster race: the strongest field monster of each biome, each at home on one track.</summary>
public static class MonsterRaceTable
{
    private static readonly (float Speed, int Mental)[] Racers = [(5.2f, 60), (4.8f, 80), (5.6f, 40), (5.0f, 70), (5.4f, 50)];

    public static int Racer(int n) => FieldMonster(n, MapsPerBiome);

    public static Table Build()
    {
        var table = new Table("monster_race", 1);
        for (int n = 1; n <= Racers.Length; n++)
        {
            int monster = Racer(n);
            table.Row(
                ("monster_id", monster),
                ("speed", Racers[n - 1].Speed),
                ("mental", Racers[n - 1].Mental),
                ("bonus_map_id", RaceMaps[n - 1]),
                ("monster_img", $"race_monster_{monster}"),
                ("prefab", $"race_monster_{monster}"),
                ("name_alias", MonsterTable.NameAlias(monster)));
        }
        return table;
    }
}
