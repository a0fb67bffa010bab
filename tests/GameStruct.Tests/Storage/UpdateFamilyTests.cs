/*
 * Runs PropertyStorage's update operations through one table of cases, each used by two theories.
 * The first seeds a record, clears the flags that adding it raised, runs the update and checks the
 * written values, the answer and the flagged kinds. The second runs the same update on a storage
 * without the record and expects no effect. Separate tests cover what does not fit the table: item
 * stacks that run out or are removed, and the ranking, raid and lottery records, whose changes
 * raise no flag.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

/// <summary>
/// To cover a further update operation, add one entry to Cases; both theories pick it up through
/// CaseNames. The entry's update must name a record that does not exist in a new full storage, or
/// the missing-record theory will fail for it.
/// </summary>
public class UpdateFamilyTests
{
    /// <summary>
    /// Must stay declared above Cases. Static fields are initialised in textual order and Cases
    /// copies this value into its expected results, so below it those would hold 01/01/0001 while
    /// the updates, which run later, write the real time. It also differs from DateTime's default,
    /// so a time that was not written shows.
    /// </summary>
    private static readonly DateTime At = new(2024, 6, 2, 8, 30, 0);

    // Seed adds one record; Update changes it (answering null when the operation has no answer);
    // Read picks the changed members. Flag is the kind the change must flag, or null for none.
    private sealed record UpdateCase(
        PropertySyncType? Flag,
        Func<PropertyStorage, object> Seed,
        Func<PropertyStorage, bool?> Update,
        Func<object, object?> Read,
        object? Expected);

    /// <summary>
    /// Wraps typed delegates as delegates over object, so that cases for different record types fit
    /// in one dictionary while each entry is still written against its own type. The cast cannot
    /// fail, since Read is given what the same case's Seed returned. The class constraint matters:
    /// a struct would be boxed as a copy, and Read would then look at values the update never
    /// touched.
    /// </summary>
    private static UpdateCase Case<T>(PropertySyncType? flag, Func<PropertyStorage, T> seed, Func<PropertyStorage, bool?> update,
        Func<T, object?> read, object? expected) where T : class =>
        new(flag, s => seed(s), update, r => read((T)r), expected);

    /// <summary>
    /// Returns the same instance it handed to the storage, so a case can later read the changed
    /// members from it without a lookup. The add's own answer is dropped; a refused add would show
    /// up later, when the update finds no record to change.
    /// </summary>
    private static T Added<T>(T record, Action<T> add)
    {
        add(record);
        return record;
    }

    /// <summary>
    /// Expected values are compared as boxed objects, so their types must match exactly: a long
    /// count needs 9L and a short level (short)9. Added amounts go on top of the seed, as in 5 + 4
    /// = 9 for items, 1 - 3 = -2 for equipment, and 3 - 2 = 1 with 5 + 1 = 6 for followers, while
    /// replace: true writes the amount itself. An emblem's level is written as given even when its
    /// count is added. Deck slots run from 0 to 8, so slot 9 changes nothing. A repeated key would
    /// silently overwrite the earlier case.
    /// </summary>
    private static readonly Dictionary<string, UpdateCase> Cases = new()
    {
        ["hero ability value"] = Case(PropertySyncType.HERO_ABILITY,
            s => Added(new HeroAbilityProperty { DataId = 1, AbilityType = 5 }, r => s.AddHeroAbility(r)),
            s => { s.UpdateHeroAbility(1, 5, 42); return null; }, r => r.AbilityValue, 42),
        ["item count added"] = Case(PropertySyncType.ITEM,
            s => Added(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 3, Count = 5 }, r => s.AddItem(r)),
            s => s.UpdateItem(ItemType.GROCERY, 3, 4, replace: false), r => r.Count, 9L),
        ["item count replaced"] = Case(PropertySyncType.ITEM,
            s => Added(new ItemProperty { ItemType = ItemType.GROCERY, ItemId = 3, Count = 5 }, r => s.AddItem(r)),
            s => s.UpdateItem(ItemType.GROCERY, 3, 2, replace: true), r => r.Count, 2L),
        ["item expiry"] = Case(PropertySyncType.ITEM,
            s => Added(new ItemProperty { ItemType = ItemType.ADS_BUFF, ItemId = 3, Count = 1 }, r => s.AddItem(r)),
            s => s.UpdateItemExpiredTime(ItemType.ADS_BUFF, 3, At), r => r.Expired, At),
        ["content quota"] = Case(PropertySyncType.CONTENT_QUOTA,
            s => Added(new ContentQuotaProperty { Type = (byte)ContentQuotaType.ADS_BUFF, SubType = 2, Value = 5 }, r => s.AddContentQuota(r)),
            s => { s.UpdateContentQuota(ContentQuotaType.ADS_BUFF, 2, At, 3); return null; }, r => (r.ChargingTime, r.Value), (At, 3)),
        ["achievement step"] = Case(PropertySyncType.ACHIEVEMENT,
            s => Added(new AchievementProperty { Id = 21 }, r => s.AddAchievement(r)),
            s => { s.UpdateAchievementSubId(21, 4); return null; }, r => r.SubId, 4),
        ["achievement reward state changed"] = Case(PropertySyncType.ACHIEVEMENT,
            s => Added(new AchievementProperty { Id = 21, Finished = 0 }, r => s.AddAchievement(r)),
            s => { s.UpdateAchievementReward(21, 1, At); return null; }, r => (r.Finished, r.ResetTime), ((byte)1, At)),
        ["achievement reward state unchanged sets only the time"] = Case(null,
            s => Added(new AchievementProperty { Id = 21, Finished = 1 }, r => s.AddAchievement(r)),
            s => { s.UpdateAchievementReward(21, 1, At); return null; }, r => (r.Finished, r.ResetTime), ((byte)1, At)),
        ["achievement progress count is not flagged"] = Case(null,
            s => Added(new AchievementProperty { Id = 21 }, r => s.AddAchievement(r)),
            s => { s.UpdateAchievementRepeatCount(21, 77); return null; }, r => r.RepeatCount, 77),
        ["equipment step added"] = Case(PropertySyncType.EQUIPMENT,
            s => Added(new EquipmentProperty { Type = EquipmentType.ARMOR, DataId = 3001, EnhancementStep = 2 }, r => s.AddEquipment(r)),
            s => s.UpdateEquipmentStep(EquipmentType.ARMOR, 3001, 3), r => r.EnhancementStep, 5),
        ["equipment count may go negative"] = Case(PropertySyncType.EQUIPMENT,
            s => Added(new EquipmentProperty { Type = EquipmentType.ARMOR, DataId = 3001, Count = 1 }, r => s.AddEquipment(r)),
            s => s.UpdateEquipmentCount(EquipmentType.ARMOR, 3001, -3), r => r.Count, -2),
        ["training"] = Case(PropertySyncType.TRAINING,
            s => Added(new TrainingProperty { DataId = 2 }, r => s.AddTraining(r, sync: true)),
            s => { s.UpdateTraining(2, 6, At, 1); return null; }, r => (r.Level, r.Finished, r.Progress), ((short)6, At, (byte)1)),
        ["skill"] = Case(PropertySyncType.SKILL,
            s => Added(new SkillProperty { DataId = 8 }, r => s.AddSkill(r)),
            s => { s.UpdateSkill(8, 12, 2); return null; }, r => (r.Level, r.TranscendenceLevel), ((short)12, (byte)2)),
        ["medal"] = Case(PropertySyncType.MEDAL,
            s => Added(new MedalProperty { Type = 2, AbilityType = (byte)AbilityType.HP }, r => s.AddMedal(r)),
            s => { s.UpdateMedal(MedalType.ADVANCED, AbilityType.HP, 9); return null; }, r => r.Level, (short)9),
        ["artifact"] = Case(PropertySyncType.ARTIFACT,
            s => Added(new ArtifactProperty { AbilityType = (byte)AbilityType.GOLD, Count = 4 }, r => s.AddArtifact(r)),
            s => { s.UpdateArtifact(AbilityType.GOLD, 3, 1); return null; }, r => (r.Level, r.Count), ((short)3, 1)),
        ["elixir"] = Case(PropertySyncType.ELIXIR,
            s => Added(new ElixirProperty { Type = 1, AbilityType = (byte)AbilityType.DAMAGE }, r => s.AddElixir(r)),
            s => { s.UpdateElixir(ElixirType.NORMAL, AbilityType.DAMAGE, 4); return null; }, r => r.Level, (short)4),
        ["tattoo roll"] = Case(PropertySyncType.TATTOO,
            s => Added(new TattooProperty { DataId = 3 }, r => s.AddTattoo(TattooType.NORMAL, 1, r)),
            s => { s.UpdateTattoo(TattooType.NORMAL, 1, 3, 7, 250); return null; }, r => (r.Grade, r.AbilityValue), ((short)7, 250)),
        ["tattoo lock"] = Case(PropertySyncType.TATTOO,
            s => Added(new TattooProperty { DataId = 3 }, r => s.AddTattoo(TattooType.NORMAL, 1, r)),
            s => { s.UpdateTattooLock(TattooType.NORMAL, 1, 3, 1); return null; }, r => r.Locked, (byte)1),
        ["assist option roll"] = Case(PropertySyncType.ASSIST_OPTION,
            s => Added(new AssistOptionProperty(), r => s.AddAssistOption(AssistOptType.NORMAL, 2, r)),
            s => { s.UpdateAssistOption(AssistOptType.NORMAL, 2, 0, 15, 3, 40); return null; }, r => (r.DataId, r.Grade, r.AbilityValue), (15, (short)3, 40)),
        ["assist option lock"] = Case(PropertySyncType.ASSIST_OPTION,
            s => Added(new AssistOptionProperty(), r => s.AddAssistOption(AssistOptType.NORMAL, 2, r)),
            s => { s.UpdateAssistOptionLock(AssistOptType.NORMAL, 2, 0, 1); return null; }, r => r.Locked, (byte)1),
        ["treasure plate count added"] = Case(PropertySyncType.TREASURE_PLATE,
            s => Added(new TreasurePlateProperty { DataId = 4, Count = 2 }, r => s.AddTreasurePlate(r)),
            s => { s.UpdateTreasurePlate(4, -5, replace: false); return null; }, r => r.Count, -3),
        ["treasure plate count replaced"] = Case(PropertySyncType.TREASURE_PLATE,
            s => Added(new TreasurePlateProperty { DataId = 4, Count = 2 }, r => s.AddTreasurePlate(r)),
            s => { s.UpdateTreasurePlate(4, 0, replace: true); return null; }, r => r.Count, 0),
        ["treasure plate collection"] = Case(PropertySyncType.TREASURE_PALTE_COLLECTION,
            s => Added(new TreasurePlateCollectionProperty { DataId = 4 }, r => s.AddTreasurePlateCollection(r)),
            s => { s.UpdateTreasurePlateCollection(4, 2); return null; }, r => r.Level, (short)2),
        ["skill deck slot"] = Case(PropertySyncType.ACTION_SKILL_DECK,
            s => Added(new ActionSkillDeckProperty { DeckIndex = 0 }, r => s.AddActionSkillDeck(r)),
            s => { s.UpdateActionSkillDeckSlot(0, 8, 7); return null; }, r => r.SkillIdList[8], (short)7),
        ["skill deck slot out of range"] = Case(null,
            s => Added(new ActionSkillDeckProperty { DeckIndex = 0 }, r => s.AddActionSkillDeck(r)),
            s => { s.UpdateActionSkillDeckSlot(0, 9, 7); return null; }, r => r.SkillIdList.Sum(x => x), 0),
        ["dungeon"] = Case(PropertySyncType.DUNGEON,
            s => Added(new DungeonProperty { DataId = 1 }, r => s.AddDungeon(r)),
            s => { s.UpdateDungeon(1, 30); return null; }, r => r.ClearStage, (short)30),
        ["costume"] = Case(PropertySyncType.COSTUME,
            s => Added(new CostumeProperty { Type = 3, DataId = 12 }, r => s.AddCostume(r)),
            s => { s.UpdateCostume(CostumeType.WEAPON, 12, 1); return null; }, r => r.EquipState, (byte)1),
        ["pet level"] = Case(PropertySyncType.PET,
            s => Added(new PetProperty { DataId = 5, Level = 1 }, r => s.AddPet(r)),
            s => { s.UpdatePet(5, 3); return null; }, r => r.Level, (short)3),
        ["pet in use"] = Case(PropertySyncType.PET,
            s => Added(new PetProperty { DataId = 5 }, r => s.AddPet(r)),
            s => { s.UpdateEquippedPet(5, 1); return null; }, r => r.EquipState, (byte)1),
        ["ring count added"] = Case(PropertySyncType.RING,
            s => Added(new RingProperty { DataId = 6, Count = 3 }, r => s.AddRing(r)),
            s => { s.UpdateRing(6, 2, replace: false); return null; }, r => r.Count, 5),
        ["ring count replaced"] = Case(PropertySyncType.RING,
            s => Added(new RingProperty { DataId = 6, Count = 3 }, r => s.AddRing(r)),
            s => { s.UpdateRing(6, 2, replace: true); return null; }, r => r.Count, 2),
        ["ring collection"] = Case(PropertySyncType.RING_COLLECTION,
            s => Added(new RingCollectionProperty { DataId = 6 }, r => s.AddRingCollection(r)),
            s => { s.UpdateRingCollection(6, 4); return null; }, r => r.Level, (short)4),
        ["bagua roll"] = Case(PropertySyncType.BAGUA,
            s => Added(new BaguaProperty { DataId = 2 }, r => s.AddBagua(BaguaType.NORMAL, 0, r)),
            s => { s.UpdateBagua(BaguaType.NORMAL, 0, 2, 5, 90); return null; }, r => (r.Grade, r.AbilityValue), ((short)5, 90)),
        ["bagua lock"] = Case(PropertySyncType.BAGUA,
            s => Added(new BaguaProperty { DataId = 2 }, r => s.AddBagua(BaguaType.NORMAL, 0, r)),
            s => { s.UpdateBaguaLock(BaguaType.NORMAL, 0, 2, 1); return null; }, r => r.Locked, (byte)1),
        ["devil challenge"] = Case(PropertySyncType.DEVIL_CHALLENGE,
            s => Added(new DevilChallengeProperty { DataId = 3 }, r => s.AddDevilChallenge(r)),
            s => { s.UpdateDevilChallenge(3, 1.5e9, 2e9); return null; }, r => (r.CurrentDamage, r.MaxDamage), (1.5e9, 2e9)),
        ["special ring"] = Case(PropertySyncType.SPECIAL_RING,
            s => Added(new SpecialRingProperty { DataId = 3 }, r => s.AddSpecialRing(r)),
            s => { s.UpdateSpecialRing(3, 2); return null; }, r => r.Level, (short)2),
        ["dimension tower"] = Case(PropertySyncType.DIMENSION_TOWER,
            s => Added(new DimensionTowerProperty { DataId = 3 }, r => s.AddDimensionTower(r)),
            s => { s.UpdateDimensionTower(3, 140); return null; }, r => r.MaxKill, (short)140),
        ["dimension sword"] = Case(PropertySyncType.DIMENSION_SWORD,
            s => Added(new DimensionSwordProperty { Type = 1, DataId = 3 }, r => s.AddDimensionSword(r)),
            s => { s.UpdateDimensionSword(DimensionSwordType.DIMENSION_SWORD_FIRE, 3, 6); return null; }, r => r.Level, (short)6),
        ["emblem count added"] = Case(PropertySyncType.EMBLEM,
            s => Added(new EmblemProperty { Type = 2, DataId = 3, Count = 4 }, r => s.AddEmblem(r)),
            s => { s.UpdateEmblem(EmblemType.EMBLEM_GLACIAL, 3, 2, -1, replace: false); return null; }, r => (r.Level, r.Count), ((short)2, 3)),
        ["emblem count replaced"] = Case(PropertySyncType.EMBLEM,
            s => Added(new EmblemProperty { Type = 2, DataId = 3, Count = 4 }, r => s.AddEmblem(r)),
            s => { s.UpdateEmblem(EmblemType.EMBLEM_GLACIAL, 3, 2, 1, replace: true); return null; }, r => (r.Level, r.Count), ((short)2, 1)),
        ["follower counts added"] = Case(PropertySyncType.FOLLOWER,
            s => Added(new FollowerProperty { Grade = 2, Count = 3, MaxCount = 5 }, r => s.AddFollower(r, sync: true)),
            s => { s.UpdateFollower(2, -2, 1); return null; }, r => (r.Count, r.MaxCount), (1, 6)),
        ["follower quest"] = Case(PropertySyncType.FOLLOWER_QUEST,
            s => Added(new FollowerQuestProperty(), r => s.AddFollowerQuest(r, sync: true)),
            s => { s.UpdateFollowerQuest(0, At, 1); return null; }, r => (r.Finished, r.Progress), (At, (byte)1)),
        ["constellation roll"] = Case(PropertySyncType.CONSTELLATION,
            s => Added(new ConstellationProperty { DataId = 9 }, r => s.AddConstellation(2, r)),
            s => { s.UpdateConstellation(2, 9, 4, 33); return null; }, r => (r.Grade, r.AbilityValue), ((short)4, 33)),
        ["constellation lock"] = Case(PropertySyncType.CONSTELLATION,
            s => Added(new ConstellationProperty { DataId = 9 }, r => s.AddConstellation(2, r)),
            s => { s.UpdateConstellationLock(2, 9, 1); return null; }, r => r.Locked, (byte)1),
        ["dimension plunder"] = Case(PropertySyncType.DIMENSION_PLUNDER,
            s => Added(new DimensionPlunderProperty { DataId = 4 }, r => s.AddDimensionPlunder(r)),
            s => { s.UpdateDimensionPlunder(4, 8); return null; }, r => r.Level, (short)8),
        ["special accessory"] = Case(PropertySyncType.SPECIAL_ACCESSORY,
            s => Added(new SpecialAccessoryProperty { DataId = 4 }, r => s.AddSpecialAccessory(AccessoryType.NECKLACE, r)),
            s => { s.UpdateSpecialAccessory(AccessoryType.NECKLACE, 4, 3); return null; }, r => r.Level, (short)3),
    };

    /// <summary>
    /// Passes names rather than the cases themselves: a string can be serialised by the test
    /// runner, so each case can be listed and run on its own, which the delegates in UpdateCase
    /// would prevent. The property builds its data when it is read, after the static fields are
    /// set.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void UpdateOfAStoredRecordWritesItsValuesAndFlagsItsKind(string name)
    {
        var c = Cases[name];
        var storage = Full();
        // The record is kept because the update returns at most a bool; its effect has to be read
        // from this object.
        var record = c.Seed(storage);
        // Adding may raise the very flag the update is tested for, so without this step an update
        // that forgot to flag would pass.
        ClearFlags(storage);

        // Null when the operation returns nothing, as the case's lambda then supplies it.
        var answer = c.Update(storage);

        // Reads the seeded instance, not a fresh lookup, so this also requires the storage to keep
        // the object it was given and change it in place.
        Assert.Equal(c.Expected, c.Read(record));
        // An operation that does answer must say true for a record it found; false would mean the
        // seed and the update name different records.
        Assert.True(answer is null or true);
        // Compares the whole list, so flagging a second kind fails just as a missing flag does. A
        // case with a null Flag expects an empty list, although its values may well have changed.
        Assert.Equal(c.Flag is { } kind ? [kind] : [], FlaggedKinds(storage));
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void UpdateOfAMissingRecordDoesNothing(string name)
    {
        // Nothing is seeded, so each update looks for a key that is not there. For records held in
        // two levels, such as tattoos, the outer group is missing too.
        var storage = Full();

        // Returning at all is part of the check: an update that indexed its list without testing
        // for the key would throw here.
        var answer = Cases[name].Update(storage);

        // The counterpart of the first theory: an operation that answers must say false when it
        // found no record.
        Assert.True(answer is null or false);
        Assert.Empty(FlaggedKinds(storage));
    }

    /// <summary>
    /// Each row takes a stack of 5 to zero or below: 5 - 5 = 0, 5 - 9 = -4, and a replacement by 0.
    /// A negative result is treated like zero and not stored, unlike equipment counts and treasure
    /// plate counts, which may go below zero.
    /// </summary>
    [Theory]
    [InlineData(-5, false)]
    [InlineData(-9, false)]
    [InlineData(0, true)]
    public void ItemStackThatRunsOutIsRemovedButItsTypeStays(long value, bool replace)
    {
        var storage = Full();
        storage.AddItem(new ItemProperty { ItemType = ItemType.TATTOO, ItemId = 2, Count = 5 });
        // Adding the stack raised the ITEM flag, which would hide a removal that raised none.
        ClearFlags(storage);

        // The answer is true although the stack is gone afterwards: it tells that the item was
        // found and changed, not that it still exists.
        Assert.True(storage.UpdateItem(ItemType.TATTOO, 2, value, replace));

        Assert.Null(storage.GetItem(ItemType.TATTOO, 2));
        // The entry for the item type has to outlive its last stack. If it went too, this lookup
        // would fail, as would other code that indexes the list by a type seen before.
        Assert.Empty(storage.ItemList![ItemType.TATTOO]);
        // A removal has to be flagged like a changed count, or the lost stack would go unnoticed
        // by whoever reads the flags.
        Assert.Equal([PropertySyncType.ITEM], FlaggedKinds(storage));
    }

    [Fact]
    public void RemoveItemAnswersWhetherAStackWent()
    {
        var storage = Full();
        storage.AddItem(new ItemProperty { ItemType = ItemType.TATTOO, ItemId = 2, Count = 5 });
        ClearFlags(storage);

        // Two ways to miss: here the type is stored but the id is not, and on the next line the
        // type has no stacks at all. Both must answer false without an exception.
        Assert.False(storage.RemoveItem(ItemType.TATTOO, 3));
        Assert.False(storage.RemoveItem(ItemType.EMBLEM, 2));
        // Checked before the successful removal, which raises the same flag and would mask one
        // raised by a miss.
        Assert.Empty(FlaggedKinds(storage));

        // The stack goes whatever its count; the 5 pieces need not be used up first.
        Assert.True(storage.RemoveItem(ItemType.TATTOO, 2));
        Assert.Null(storage.GetItem(ItemType.TATTOO, 2));
        Assert.Equal([PropertySyncType.ITEM], FlaggedKinds(storage));
    }

    [Fact]
    public void ServerOwnedRecordsChangeWithoutFlags()
    {
        var storage = Full();

        // The duel rank and the duel reward rank are separate members of one RankingProperty, so 3
        // and 5 must both survive the two calls.
        storage.UpdateDuelRank(3);
        storage.UpdateDuelRewardRank(5, 1);
        // The player's and the guild's raid rewards share one RaidRankingProperty. Different
        // ranks, 6 and 7, would reveal one call writing the other's member.
        storage.UpdateRaidRewardRank(6, 1);
        storage.UpdateGuildRaidRewardRank(7, 1);
        // The first argument is the current damage and the second the maximum; being of the same
        // type, they could be swapped without a compile error.
        storage.UpdateRaidInfo(10, 20);
        storage.UpdateLotteryNumbers(47);

        var ranking = storage.GetRankingProperty();
        Assert.Equal((3, 5, (byte)1), (ranking.Rank, ranking.RewardRank, ranking.GetReward));
        var raid = storage.RaidRankingProp;
        // The damages are doubles, hence 10d and 20d: the tuples on both sides need matching
        // element types to be compared by value.
        Assert.Equal((6, (byte)1, 7, (byte)1, 10d, 20d),
            (raid.RewardRank, raid.GetReward, raid.GuildRewardRank, raid.GetGuildReward, raid.CurrentDamage, raid.MaxDamage));
        Assert.Equal(47, storage.GetLotteryTicketProperty().LotteryNumbers);
        // A single check at the end is enough, because flags stay set until they are cleared: one
        // raised by any of the calls above would still show.
        Assert.Empty(FlaggedKinds(storage));
    }

    [Fact]
    public void ServerOwnedRecordsAreReplacedWhole()
    {
        var storage = Full();
        var ranking = new RankingProperty { Rank = 1 };
        var raid = new RaidRankingProperty { MaxDamage = 5 };
        var ticket = new LotteryTicketProperty { LotteryNumbers = 12 };

        // A full storage already holds its own ranking, raid and lottery records, so these calls
        // replace existing objects rather than fill empty places.
        storage.SetRankingProperty(ranking);
        storage.SetRaidRankingProperty(raid);
        storage.SetLotteryTicketProp(ticket);

        // Identity is checked, not equal values: the storage keeps the very object it is given, so
        // later writes through the caller's reference change the stored record too.
        Assert.Same(ranking, storage.GetRankingProperty());
        Assert.Same(raid, storage.RaidRankingProp);
        Assert.Same(ticket, storage.GetLotteryTicketProperty());
        Assert.Empty(FlaggedKinds(storage));
    }
}
