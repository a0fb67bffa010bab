/*
 * Feeds small in-memory documents to the medal, elixir and artifact readers of CommonData and
 * checks what the lookups then return. Ability tables turn columns into lists, one list per
 * ability with one value per row, while info tables keep whole rows under a kind and an ability,
 * or under the ability alone for artifacts. Every test fills its own CommonData first, so no rows
 * pass from one test to another.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.Tables.TableFixtures;

namespace Game.Tests.Tables.Collections;

[Collection(TablesCollection.Name)]
public sealed class MedalElixirArtifactTableTests
{
    [Fact]
    public void EveryListedAbilityGetsOneValuePerRowInListOrder()
    {
        var data = new CommonData();
        data.ReadMedalAbility(Doc(1,
            Row(("damage", "2"), ("hp", "1"), ("move_speed", "0.5"), ("gold", "9")),
            Row(("damage", "4"), ("hp", "2")),
            Row(("damage", "6"), ("hp", "3"), ("move_speed", "1.5"))), false);

        Dictionary<AbilityType, MedalAbilityData> medals = data.GetMedalAbilityDatas();
        // Twelve abilities come out although the rows name only four columns, and the gold column
        // adds none: the set is fixed by the reader, not taken from the document.
        Assert.Equal(12, medals.Count);
        Assert.Equal([AbilityType.HP, AbilityType.DAMAGE], medals.Keys.Take(2));
        Assert.All(medals.Values, m => Assert.Equal(3, m.LevelValues.Count));
        // The second row has no move_speed, so it reads as 0 and still holds its place. That keeps
        // index i equal to row i in each list; an ability whose column is missing everywhere gets
        // three zeros.
        Assert.Equal([0.5, 0, 1.5], data.GetMedalAbilityData(AbilityType.MOVE_SPEED).LevelValues);
        Assert.Equal([0.0, 0, 0], data.GetMedalAbilityData(AbilityType.DUNGEON_JADEEMPEROR_SWEEP_REWARD_UP).LevelValues);
        Assert.Throws<KeyNotFoundException>(() => data.GetMedalAbilityData(AbilityType.GOLD));
    }

    // Each ability table and the size of its fixed ability list.
    public static TheoryData<string, int> AbilityTables => new()
    {
        { "medal", 12 }, { "medal_advanced", 4 }, { "elixir", 5 }, { "elixir_advanced", 4 }, { "artifact", 17 },
    };

    [Theory]
    [MemberData(nameof(AbilityTables))]
    public void AFullReadListsTheFixedAbilitiesAndAVersionOnlyReadNone(string table, int abilities)
    {
        // A deconstruction gives the switch no target type, so the casts in the first arm supply
        // it for the other arms. The count is a delegate because it has to look at the table again
        // after each of the two reads.
        var data = new CommonData();
        (DataGame.ReadData read, Func<int> count) = table switch
        {
            "medal" => ((DataGame.ReadData)data.ReadMedalAbility, (Func<int>)(() => data.GetMedalAbilityDatas().Count)),
            "medal_advanced" => (data.ReadMedalAdvancedAbility, () => data.GetMedalAdvancedAbilityDatas().Count),
            "elixir" => (data.ReadElixirAbility, () => data.GetElixirAbilityDatas().Count),
            "elixir_advanced" => (data.ReadElixirAdvancedAbility, () => data.GetElixirAdvancedAbilityDatas().Count),
            _ => (data.ReadArtifactAbility, () => data.GetArtifactAbilityDatas().Count),
        };
        var document = Doc(7, Row(("damage", "1")));

        // Both reads return the 7 given to Doc, whichever mode is used.
        Assert.Equal(7, read(document, false));
        Assert.Equal(abilities, count());
        // With true the reader returns the version but leaves the table empty: the abilities
        // loaded by the read above are gone, so this mode clears old rows instead of keeping them.
        Assert.Equal(7, read(document, true));
        Assert.Equal(0, count());
    }

    [Fact]
    public void InfoTablesKeepTheFirstRowOfAKindAndAbilityAndThrowForAnAbsentKind()
    {
        var data = new CommonData();
        // The second row repeats NORMAL and HP and is dropped without an error, so max_level stays
        // 100 and does not become 5.
        data.ReadMedalInfo(Doc(1,
            Row(("type", "NORMAL"), ("ability_type", "HP"), ("max_level", "100"), ("gold_icon", "first")),
            Row(("type", "NORMAL"), ("ability_type", "HP"), ("max_level", "5")),
            Row(("type", "NORMAL"), ("ability_type", "DAMAGE"))), false);
        data.ReadElixirInfo(Doc(1, Row(("type", "ADVANCED"), ("ability_type", "DEFENSE"), ("level_up_cost", "15"))), false);

        Assert.Equal([AbilityType.HP, AbilityType.DAMAGE], data.GetMedalInfoDatas(MedalType.NORMAL).Select(m => m.AbilityType));
        Assert.Equal(("first", 100), (data.GetMedalInfoData(MedalType.NORMAL, AbilityType.HP).GoldIcon, data.GetMedalInfoData(MedalType.NORMAL, AbilityType.HP).MaxLevel));
        // ADVANCED has no medal row, so the kind itself is missing; in the next line the kind
        // exists and only the ability is missing. Both cases throw.
        Assert.Throws<KeyNotFoundException>(() => data.GetMedalInfoDatas(MedalType.ADVANCED));
        Assert.Throws<KeyNotFoundException>(() => data.GetMedalInfoData(MedalType.NORMAL, AbilityType.DEFENSE));
        Assert.Equal(15, data.GetElixirInfoData(ElixirType.ADVANCED, AbilityType.DEFENSE).LevelUpCost);
        Assert.Throws<KeyNotFoundException>(() => data.GetElixirInfoDatas(ElixirType.NORMAL));
    }

    [Fact]
    public void ArtifactsAreKeyedByAbilityAndFoundByDataIdInTableOrder()
    {
        var data = new CommonData();
        // The ability is the key. The first two rows share data_id 3 and both stay, while the
        // third repeats EXP and is dropped together with its data_id 4.
        data.ReadArtifactInfo(Doc(1,
            Row(("data_id", "3"), ("ability_type", "EXP"), ("name_alias", "exp")),
            Row(("data_id", "3"), ("ability_type", "GOLD"), ("name_alias", "gold")),
            Row(("data_id", "4"), ("ability_type", "EXP"), ("name_alias", "dropped"))), false);

        Assert.Equal(["exp", "gold"], data.GetArtifactInfoDatas().Select(a => a.NameAlias));
        // Two rows carry id 3, and the earlier one in the table wins. An unknown id gives null,
        // whereas an unknown ability throws.
        Assert.Equal("exp", data.GetArtifactInfoData(3)!.NameAlias);
        Assert.Null(data.GetArtifactInfoData(4));
        Assert.Equal("gold", data.GetArtifactInfoData(AbilityType.GOLD).NameAlias);
        Assert.Throws<KeyNotFoundException>(() => data.GetArtifactInfoData(AbilityType.PVP_DAMAGE));
    }
}
