/*
 * Checks the Add methods of PropertyStorage against shared rules: a new key stores the given
 * object and flags its kind, a taken key changes nothing, and an index out of range is refused.
 * Tables of delegates hide the different signatures, so the same theories can run over many kinds
 * of record by name. Each test builds its own storage with Full() and reads the outcome through
 * the matching getter and FlaggedKinds. Assist options, follower quests and mail follow other
 * rules and have their own tests at the end.
 */
using static GameStruct.Tests.Storage.StorageFixture;

namespace GameStruct.Tests.Storage;

/// <summary>
/// To cover a further keyed kind, add an entry to Kinds: the three keyed theories pick it up by
/// name. A kind that accepts duplicates does not belong there, because the second theory expects a
/// repeated key to be refused.
/// </summary>
public class AddFamilyTests
{
    // Make(n) builds a record whose innermost key is 30 + n; Get(storage, n) looks that key up.
    // Adds without an answer report whether the record they were given is the one stored.
    private sealed record KeyedKind(
        PropertySyncType Kind,
        Func<int, object> Make,
        Func<PropertyStorage, object, bool> Add,
        Func<PropertyStorage, int, object?> Get);

    /// <summary>
    /// Lets an entry be written with its real record type and then wraps it in delegates over
    /// object, so that different types fit in one dictionary. The cast back to T holds as long as
    /// Add receives a record made by the same entry's Make, which is how the tests use it.
    /// </summary>
    private static KeyedKind Kind<T>(PropertySyncType kind, Func<int, T> make, Func<PropertyStorage, T, bool> add,
        Func<PropertyStorage, int, T?> get) where T : class =>
        new(kind, n => make(n), (s, r) => add(s, (T)r), (s, n) => get(s, n));

    /// <summary>
    /// Numbers are chosen to stay in range: the skill deck entry counts from 3, giving decks 3 and
    /// 4, since deck 5 is refused. Tattoo page 4, bagua page 2 and constellation page 3 are
    /// likewise the last pages before the refused ones. For adds without an answer, the entry looks
    /// the key up again: on a taken key it finds the first record, the comparison with the new one
    /// is false, and that stands for a refusal. Training and follower pass sync: false and must be
    /// flagged all the same.
    /// </summary>
    private static readonly Dictionary<string, KeyedKind> Kinds = new()
    {
        ["hero"] = Kind(PropertySyncType.HERO, n => new HeroProperty { UserNo = Owner, DataId = (byte)(30 + n) },
            (s, r) => { s.AddHero(r); return s.GetHero((CreatureType)r.DataId) == r; }, (s, n) => s.GetHero((CreatureType)(30 + n))),
        ["hero ability"] = Kind(PropertySyncType.HERO_ABILITY, n => new HeroAbilityProperty { UserNo = Owner, DataId = 1, AbilityType = (byte)(30 + n) },
            (s, r) => s.AddHeroAbility(r), (s, n) => s.GetHeroAbility(1, (byte)(30 + n))),
        ["item"] = Kind(PropertySyncType.ITEM, n => new ItemProperty { UserNo = Owner, ItemType = ItemType.GROCERY, ItemId = 30 + n, Count = 1 },
            (s, r) => s.AddItem(r), (s, n) => s.GetItem(ItemType.GROCERY, 30 + n)),
        ["content quota"] = Kind(PropertySyncType.CONTENT_QUOTA, n => new ContentQuotaProperty { UserNo = Owner, Type = (byte)ContentQuotaType.SHOP_ITEM, SubType = (byte)(30 + n), Value = 5 },
            (s, r) => { s.AddContentQuota(r); return s.GetContentQuota(ContentQuotaType.SHOP_ITEM, r.SubType) == r; }, (s, n) => s.GetContentQuota(ContentQuotaType.SHOP_ITEM, 30 + n)),
        ["achievement"] = Kind(PropertySyncType.ACHIEVEMENT, n => new AchievementProperty { UserNo = Owner, Id = 30 + n },
            (s, r) => { s.AddAchievement(r); return s.GetAchievement(r.Id) == r; }, (s, n) => s.GetAchievement(30 + n)),
        ["equipment"] = Kind(PropertySyncType.EQUIPMENT, n => new EquipmentProperty { UserNo = Owner, Type = EquipmentType.HELMET, DataId = 30 + n },
            (s, r) => s.AddEquipment(r), (s, n) => s.GetEquipment(EquipmentType.HELMET, 30 + n)),
        ["training"] = Kind(PropertySyncType.TRAINING, n => new TrainingProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddTraining(r, sync: false), (s, n) => s.GetTraining(30 + n)),
        ["skill"] = Kind(PropertySyncType.SKILL, n => new SkillProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddSkill(r), (s, n) => s.GetSkill(30 + n)),
        ["medal"] = Kind(PropertySyncType.MEDAL, n => new MedalProperty { UserNo = Owner, Type = (byte)MedalType.ADVANCED, AbilityType = (byte)(30 + n) },
            (s, r) => s.AddMedal(r), (s, n) => s.GetMedal(MedalType.ADVANCED, (AbilityType)(30 + n))),
        ["artifact"] = Kind(PropertySyncType.ARTIFACT, n => new ArtifactProperty { UserNo = Owner, AbilityType = (byte)(30 + n) },
            (s, r) => s.AddArtifact(r), (s, n) => s.GetArtifact((AbilityType)(30 + n))),
        ["elixir"] = Kind(PropertySyncType.ELIXIR, n => new ElixirProperty { UserNo = Owner, Type = (byte)ElixirType.NORMAL, AbilityType = (byte)(30 + n) },
            (s, r) => s.AddElixir(r), (s, n) => s.GetElixir(ElixirType.NORMAL, (AbilityType)(30 + n))),
        // The page comes from the caller; the record's own PageIndex and Type are deliberately different.
        ["tattoo"] = Kind(PropertySyncType.TATTOO, n => new TattooProperty { UserNo = Owner, Type = 1, PageIndex = 0, DataId = 30 + n },
            (s, r) => s.AddTattoo(TattooType.ADVANCED, 4, r), (s, n) => s.GetTattoo(TattooType.ADVANCED, 4, 30 + n)),
        ["assist"] = Kind(PropertySyncType.ASSIST, n => new AssistProperty { UserNo = Owner, CreatureType = (byte)CreatureType.ARCHER, DataId = 30 + n },
            (s, r) => s.AddAssist(r), (s, n) => s.GetAssist(CreatureType.ARCHER, 30 + n)),
        ["treasure plate"] = Kind(PropertySyncType.TREASURE_PLATE, n => new TreasurePlateProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddTreasurePlate(r), (s, n) => s.GetTreasurePlate(30 + n)),
        ["treasure plate collection"] = Kind(PropertySyncType.TREASURE_PALTE_COLLECTION, n => new TreasurePlateCollectionProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddTreasurePlateCollection(r), (s, n) => s.GetTreasurePlateCollection(30 + n)),
        ["skill deck"] = Kind(PropertySyncType.ACTION_SKILL_DECK, n => new ActionSkillDeckProperty { UserNo = Owner, DeckIndex = (byte)(3 + n) },
            (s, r) => s.AddActionSkillDeck(r), (s, n) => s.GetActionSkillDeck(3 + n)),
        ["dungeon"] = Kind(PropertySyncType.DUNGEON, n => new DungeonProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddDungeon(r), (s, n) => s.GetDungeon(30 + n)),
        ["costume"] = Kind(PropertySyncType.COSTUME, n => new CostumeProperty { UserNo = Owner, Type = (byte)CostumeType.VEHICLE, DataId = (short)(30 + n) },
            (s, r) => s.AddCostume(r), (s, n) => s.GetCostume(CostumeType.VEHICLE, 30 + n)),
        ["pet"] = Kind(PropertySyncType.PET, n => new PetProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddPet(r), (s, n) => s.GetPet(30 + n)),
        ["ring"] = Kind(PropertySyncType.RING, n => new RingProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddRing(r), (s, n) => s.GetRing(30 + n)),
        ["ring collection"] = Kind(PropertySyncType.RING_COLLECTION, n => new RingCollectionProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddRingCollection(r), (s, n) => s.GetRingCollection(30 + n)),
        ["bagua"] = Kind(PropertySyncType.BAGUA, n => new BaguaProperty { UserNo = Owner, Type = 1, PageIndex = 0, DataId = 30 + n },
            (s, r) => s.AddBagua(BaguaType.ADVANCED, 2, r), (s, n) => s.GetBagua(BaguaType.ADVANCED, 2, 30 + n)),
        ["devil challenge"] = Kind(PropertySyncType.DEVIL_CHALLENGE, n => new DevilChallengeProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddDevilChallenge(r), (s, n) => s.GetDevilChallenge(30 + n)),
        ["special ring"] = Kind(PropertySyncType.SPECIAL_RING, n => new SpecialRingProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddSpecialRing(r), (s, n) => s.GetSpecialRing(30 + n)),
        ["dimension tower"] = Kind(PropertySyncType.DIMENSION_TOWER, n => new DimensionTowerProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddDimensionTower(r), (s, n) => s.GetDimensionTower(30 + n)),
        ["dimension sword"] = Kind(PropertySyncType.DIMENSION_SWORD, n => new DimensionSwordProperty { UserNo = Owner, Type = (byte)DimensionSwordType.DIMENSION_SWORD_ELVEN, DataId = (short)(30 + n) },
            (s, r) => s.AddDimensionSword(r), (s, n) => s.GetDimensionSword(DimensionSwordType.DIMENSION_SWORD_ELVEN, 30 + n)),
        ["emblem"] = Kind(PropertySyncType.EMBLEM, n => new EmblemProperty { UserNo = Owner, Type = (byte)EmblemType.EMBLEM_SHADOW, DataId = (short)(30 + n) },
            (s, r) => s.AddEmblem(r), (s, n) => s.GetEmblem(EmblemType.EMBLEM_SHADOW, 30 + n)),
        ["follower"] = Kind(PropertySyncType.FOLLOWER, n => new FollowerProperty { UserNo = Owner, Grade = 30 + n },
            (s, r) => s.AddFollower(r, sync: false), (s, n) => s.GetFollower(30 + n)),
        ["constellation"] = Kind(PropertySyncType.CONSTELLATION, n => new ConstellationProperty { UserNo = Owner, PageIndex = 0, DataId = 30 + n },
            (s, r) => s.AddConstellation(3, r), (s, n) => s.GetConstellation(3, 30 + n)),
        ["dimension plunder"] = Kind(PropertySyncType.DIMENSION_PLUNDER, n => new DimensionPlunderProperty { UserNo = Owner, DataId = 30 + n },
            (s, r) => s.AddDimensionPlunder(r), (s, n) => s.GetDimensionPlunder(30 + n)),
        // Keyed by the given type; the record's own AccessoryType is deliberately different.
        ["special accessory"] = Kind(PropertySyncType.SPECIAL_ACCESSORY, n => new SpecialAccessoryProperty { UserNo = Owner, AccessoryType = 0, DataId = 30 + n },
            (s, r) => s.AddSpecialAccessory(AccessoryType.EARRINGS, r), (s, n) => s.GetSpecialAccessory(AccessoryType.EARRINGS, 30 + n)),
    };

    /// <summary>
    /// Built from the dictionary on each access, so the names cannot drift from the entries. It is
    /// a property and not a field, which also keeps it clear of static initialisation order.
    /// </summary>
    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AddStoresTheGivenRecordAndFlagsItsKind(string name)
    {
        var kind = Kinds[name];
        var storage = Full();
        var record = kind.Make(0);

        // The answer must be true for a key not used before, here 30 for most kinds.
        Assert.True(kind.Add(storage, record));

        // Same compares references, so a storage that kept a copy would fail even with equal
        // values.
        Assert.Same(record, kind.Get(storage, 0));
        // The neighbouring key, 31 for most kinds, must give null although the map that would hold
        // it now has an entry. This catches a getter that ignores the innermost key.
        Assert.Null(kind.Get(storage, 1));
        // One kind exactly: an add must not flag related kinds along with its own.
        Assert.Equal([kind.Kind], FlaggedKinds(storage));
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AddOfATakenKeyKeepsTheFirstRecordAndFlagsNothing(string name)
    {
        var kind = Kinds[name];
        var storage = Full();
        var first = kind.Make(0);
        kind.Add(storage, first);
        // The first add has flagged the kind, so the flags are cleared here. Without this step the
        // check for no flags at the end could not tell which add had set them.
        ClearFlags(storage);

        // A new object with the same key, so the reference check below can tell whether the first
        // record was kept or overwritten.
        Assert.False(kind.Add(storage, kind.Make(0)));

        Assert.Same(first, kind.Get(storage, 0));
        Assert.Empty(FlaggedKinds(storage));
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AddOfASecondKeyBesideTheFirstKeepsBoth(string name)
    {
        var kind = Kinds[name];
        var storage = Full();
        var first = kind.Make(0);
        var second = kind.Make(1);

        kind.Add(storage, first);
        // For kinds with nested maps, the second add finds the inner map already made by the
        // first. It must join that map and not replace it, or the first record would be lost.
        Assert.True(kind.Add(storage, second));

        Assert.Same(first, kind.Get(storage, 0));
        Assert.Same(second, kind.Get(storage, 1));
    }

    // Refusals by range happen before any map is made, so nothing is left behind.
    private static readonly Dictionary<string, (Func<PropertyStorage, bool> Add, Func<PropertyStorage, int> OuterCount)> Refusals = new()
    {
        ["hero ability group 2"] = (s => s.AddHeroAbility(new HeroAbilityProperty { DataId = 2, AbilityType = 1 }), s => s.HeroAbilityList!.Count),
        ["tattoo page 5"] = (s => s.AddTattoo(TattooType.NORMAL, 5, new TattooProperty { DataId = 1 }), s => s.TattooList!.Count),
        ["tattoo page -1"] = (s => s.AddTattoo(TattooType.NORMAL, -1, new TattooProperty { DataId = 1 }), s => s.TattooList!.Count),
        ["bagua page 3"] = (s => s.AddBagua(BaguaType.NORMAL, 3, new BaguaProperty { DataId = 1 }), s => s.BaguaList!.Count),
        ["assist option page 3"] = (s => s.AddAssistOption(AssistOptType.NORMAL, 3, new AssistOptionProperty()), s => s.AssistOptionList!.Count),
        ["assist option page -1"] = (s => s.AddAssistOption(AssistOptType.NORMAL, -1, new AssistOptionProperty()), s => s.AssistOptionList!.Count),
        ["constellation page 4"] = (s => s.AddConstellation(4, new ConstellationProperty { DataId = 1 }), s => s.ConstellationList!.Count),
        ["skill deck 5"] = (s => s.AddActionSkillDeck(new ActionSkillDeckProperty { DeckIndex = 5 }), s => s.ActionSkillDeckList!.Count),
    };

    /// <summary>
    /// As with the other name lists, this follows the keys of its dictionary, so a new refusal case
    /// needs an entry there and no change here.
    /// </summary>
    public static TheoryData<string> RefusalNames => new(Refusals.Keys);

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void AddOutOfRangeIsRefusedWithoutATrace(string name)
    {
        // An entry supplies the refused call and a count of the outer map it would have touched.
        // The indexes lie just past an accepted end or below zero: tattoo page 4 is accepted
        // elsewhere in these tests, while 5 and -1 are not.
        var (add, outerCount) = Refusals[name];
        var storage = Full();

        Assert.False(add(storage));

        // Zero means that not even an empty inner map was created for the valid outer key.
        // Checking the answer alone would miss such a leftover, since tattoo type NORMAL is valid
        // and only the page is wrong.
        Assert.Equal(0, outerCount(storage));
        // A refused add must not mark the kind as changed, since nothing was stored.
        Assert.Empty(FlaggedKinds(storage));
    }

    /// <summary>
    /// Assist options form a list for each type and page, with no key to collide. Both records say
    /// slot 2, yet they land at positions 0 and 1 in the order of adding, so a lookup must go by
    /// position and not by SlotIndex.
    /// </summary>
    [Fact]
    public void AssistOptionsAppendWhateverTheirSlotSays()
    {
        var storage = Full();
        var first = new AssistOptionProperty { SlotIndex = 2 };
        var second = new AssistOptionProperty { SlotIndex = 2 };

        Assert.True(storage.AddAssistOption(AssistOptType.ADVANCED, 1, first));
        Assert.True(storage.AddAssistOption(AssistOptType.ADVANCED, 1, second));

        Assert.Same(first, storage.GetAssistOptionByIndex(AssistOptType.ADVANCED, 1, 0));
        Assert.Same(second, storage.GetAssistOptionByIndex(AssistOptType.ADVANCED, 1, 1));
        // Past the end, below zero and a page that received nothing all give null instead of
        // throwing, so callers may probe positions without checking a count first.
        Assert.Null(storage.GetAssistOptionByIndex(AssistOptType.ADVANCED, 1, 2));
        Assert.Null(storage.GetAssistOptionByIndex(AssistOptType.ADVANCED, 1, -1));
        Assert.Null(storage.GetAssistOptionByIndex(AssistOptType.ADVANCED, 0, 0));
        // Two adds leave one entry for the kind: the flag says that something changed, not how
        // often.
        Assert.Equal([PropertySyncType.ASSIST_OPTION], FlaggedKinds(storage));
    }

    /// <summary>
    /// Quests are appended without a check for duplicates: both records have QuestIndex 5 and both
    /// are kept. GetFollowerQuest takes the position in the list, from 0 to count - 1, and gives
    /// null on either side of it. The two values of sync must make no difference to what is stored.
    /// </summary>
    [Fact]
    public void FollowerQuestsAppendAndAreReachedByPosition()
    {
        var storage = Full();
        var first = new FollowerQuestProperty { QuestIndex = 5 };
        var second = new FollowerQuestProperty { QuestIndex = 5 };

        Assert.True(storage.AddFollowerQuest(first, sync: false));
        Assert.True(storage.AddFollowerQuest(second, sync: true));

        Assert.Equal(2, storage.GetFollowerQuestCount());
        Assert.Same(first, storage.GetFollowerQuest(0));
        Assert.Same(second, storage.GetFollowerQuest(1));
        Assert.Null(storage.GetFollowerQuest(-1));
        Assert.Null(storage.GetFollowerQuest(2));
        Assert.Equal([PropertySyncType.FOLLOWER_QUEST], FlaggedKinds(storage));
    }

    [Fact]
    public void MailIsStoredOncePerIdAndNeverFlagged()
    {
        var storage = Full();
        var mail = new MailProperty { InstanceId = 11, Title = "first" };

        storage.AddMail(mail);
        // The id decides, not the content: a second mail with id 11 is dropped although its title
        // differs, and the first object stays.
        storage.AddMail(new MailProperty { InstanceId = 11, Title = "second" });
        // Removing an id that is not present, here 99, must pass quietly and leave the mailbox as
        // it was.
        storage.RemoveMail(new MailProperty { InstanceId = 99 });

        Assert.Same(mail, Assert.Single(storage.GetAllMail()));
        // A different object with the same id is enough to remove the stored mail, which shows
        // that removal matches on InstanceId and not on the reference.
        storage.RemoveMail(new MailProperty { InstanceId = 11 });
        Assert.Equal(0, storage.GetMailCount());
        Assert.Empty(FlaggedKinds(storage));
    }
}
