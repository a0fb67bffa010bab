/*
 * Collects table rows through chained calls on a single CommonData instance. The constructor
 * prepares the tables, the adding methods write rows and return the builder, and Build hands over
 * that same instance without copying. A row written twice under one key replaces the earlier one.
 */
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

/// <summary>Builds the few table rows a player-model test needs; every product type starts empty.</summary>
public sealed class PlayerTables
{
    private readonly CommonData tables = new();

    public PlayerTables()
    {
        // Init runs first, so the assignments below have the last word on the level and rule
        // tables.
        tables.Init();
        tables.levelAbilityData = [];
        tables.ruleServer = new Dictionary<string, double> { ["ENABLE_EVENT_ITEM_SHOP"] = 0 };
        // Every product type gets an empty dictionary up front, which lets Product index by type
        // without checking for a missing key.
        var byType = new Dictionary<IapType, Dictionary<int, IapData>>();
        foreach (IapType type in Enum.GetValues<IapType>())
            byType[type] = [];
        tables.iapData[MarketType.MARKET_ANDROID] = byType;
    }

    /// <summary>
    /// Overwrites an existing alias, so a test can also change the rule set in the constructor.
    /// </summary>
    public PlayerTables Rule(string alias, double value)
    {
        tables.ruleServer[alias] = value;
        return this;
    }

    /// <summary>
    /// Files the product under the Android market, the one the harness and the rig report. The
    /// product id is derived from the data id: 5 becomes "p5".
    /// </summary>
    public PlayerTables Product(IapType type, int dataId)
    {
        tables.iapData[MarketType.MARKET_ANDROID][type][dataId] =
            new IapData { IapType = type, MarketType = MarketType.MARKET_ANDROID, DataId = dataId, ProductId = $"p{dataId}", NameAlias = "", DescAlias = "" };
        return this;
    }

    public PlayerTables AdBuffs(params int[] ids)
    {
        foreach (int id in ids)
            tables.adBuffData[id] = new AdBuffData { Id = id };
        return this;
    }

    /// <summary>
    /// Keyed by alias, not by id: a second row with the same alias replaces the first, while two
    /// aliases sharing an id both stay.
    /// </summary>
    public PlayerTables Grocery(int id, string alias)
    {
        tables.groceryData[alias] = new GroceryData { Id = id, IdAlias = alias, ItemType = ItemType.GROCERY, NameAlias = alias, DescAlias = "" };
        return this;
    }

    public PlayerTables Equipment(EquipmentType type, int id, ItemGrade grade)
    {
        // The first piece of a type creates its dictionary; the chained assignment stores it in
        // the table and in the local at once.
        if (!tables.equipmentData.TryGetValue(type, out Dictionary<int, EquipmentData>? pieces))
            tables.equipmentData[type] = pieces = [];
        pieces[id] = new EquipmentData { Id = id, EquipmentType = type, Grade = grade };
        return this;
    }

    public PlayerTables TreasurePlate(int id, ItemGrade grade)
    {
        tables.treasurePlateData[id] = new TreasurePlateData { DataId = id, Grade = grade, IconImg = "" };
        return this;
    }

    public PlayerTables Costume(CostumeType type, int id)
    {
        // Creates the dictionary for a costume type on first use, so several costumes of one type
        // collect in it.
        if (!tables.costumeData.TryGetValue(type, out Dictionary<int, CostumeData>? rows))
            tables.costumeData[type] = rows = [];
        rows[id] = new CostumeData { Type = type, Id = id };
        return this;
    }

    public PlayerTables Vehicle(int id)
    {
        tables.vehicleData[id] = new VehicleData { Id = id, NameAlias = "" };
        return this;
    }

    public PlayerTables Pet(int id)
    {
        tables.petData[id] = new PetData { Id = id, NameAlias = "" };
        return this;
    }

    /// <summary>
    /// Ids run from 1 to count inclusive; a count of 0 adds nothing.
    /// </summary>
    public PlayerTables Trainings(int count)
    {
        for (int id = 1; id <= count; id++)
            tables.trainingInfoData[id] = new TrainingInfoData();
        return this;
    }

    /// <summary>Adds one stage row of an achievement; the first row added for an id is its first row.</summary>
    public PlayerTables Achievement(AchievementDataId id, AchievementType type, int subId, int target, RewardData? reward = null)
    {
        if (!tables.achievementData.TryGetValue((int)id, out Dictionary<int, AchievementData>? stages))
            tables.achievementData[(int)id] = stages = [];
        // Without a reward given, the stage pays 10 gold, so tests that don't care about rewards
        // still get a complete row.
        stages[subId] = new AchievementData
        {
            Id = (int)id, SubId = subId, Type = type, RepeatCount = target, Icon = "", NameAlias = "",
            Reward = reward ?? new RewardData { ItemType = ItemType.GOLD, Value = 10 },
        };
        return this;
    }

    /// <summary>
    /// Returns the live instance, so rows added through the builder afterwards still show up in a
    /// model that already holds it.
    /// </summary>
    public CommonData Build() => tables;
}
