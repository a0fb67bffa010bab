using Game.Net.Boot;
using Game.Tables;
using Game.Tests.Tables;

namespace Game.Tests.Boot;

public sealed class GamePoolTests
{
    /// <summary>A content's boss is taken from its pool: one without a pool never spawns and its content never ends.</summary>
    [Fact]
    public void EveryBossTheContentTablesSpawnHasAPool()
    {
        CommonData tables = BuiltInTables.LoadAll();
        string[] bosses =
        [
            .. tables.dungeonData.Values.Select(row => "DungeonBoss/" + row.Prefab),
            .. tables.eventDungeonData.Values.Select(row => "DungeonBoss/" + row.BossPrefab),
            .. tables.devilAbilityData.Values.SelectMany(rows => rows).Select(row => "DevilsWorld/" + row.Prefab),
            .. tables.dimensionPlunderData.Values.Select(row => "Monster/" + row.Prefab),
        ];
        Assert.NotEmpty(tables.eventDungeonData);
        Assert.Empty(bosses.Distinct().Except(GamePools.List.Select(pool => pool.Label)));
    }
}
