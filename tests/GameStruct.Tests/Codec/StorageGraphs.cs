/*
 * Builds the storages that the codec tests serialize. Fresh is a storage straight from its
 * constructor, Full fills one with fixed values, and UploadShell moves some members of a new Full
 * into a second storage. The order of adds and removes is part of the data: a Dictionary
 * enumerates by slot, a freed slot is used again, and the reference serializer writes the entries
 * in that order. Reordering these statements can therefore change the images and the key order
 * that tests expect.
 */
namespace GameStruct.Tests.Codec;

/// <summary>Storages as the game and the upload build them, for holding the codec against the reference serializer.</summary>
internal static class StorageGraphs
{
    private const long Owner = 42;

    /// <summary>
    /// Unspecified stands beside the Utc and Local times of the account record, so the graph holds
    /// all three kinds; AddDays keeps the kind.
    /// </summary>
    private static readonly DateTime Stamp = new(2024, 5, 1, 12, 30, 15, DateTimeKind.Unspecified);

    public static PropertyStorage Fresh() => new(true);

    /// <summary>A full storage with records in every kind, removals and re-adds included.</summary>
    public static PropertyStorage Full()
    {
        // Passing true leaves the collections ready to use; the Add calls below would fail on a
        // null one.
        var s = new PropertyStorage(true);
        // LastLogin and LastUpdated have equal ticks and differ only in kind, so a codec that
        // dropped the kind would be caught. The user name is 5 chars but 10 bytes in UTF-8, which
        // tells the two lengths apart.
        s.UserProp = new UserProperty
        {
            UserNo = Owner, UserId = "5f0c2a9e-7d1b-4c3e-9a8f-0b6d4e2c1a77", UserName = "용사Zoë", ServerLevel = 3, ServerNo = 12,
            Level = 1999, Gold = 1.5e12, Diamond = 12_345, Exp = 0.125, MaxStageNo = 870, ClassNo = 4, GuildNo = 77,
            Created = Stamp.AddDays(-30), LastLogin = new DateTime(638_500_000_000_000_000, DateTimeKind.Utc),
            LastUpdated = new DateTime(638_500_000_000_000_000, DateTimeKind.Local), PlayTime = 86_400,
            CountryCode = "KR", AttendanceDay = 5, BattlePower = 98_765.4321,
        };
        s.RankingProp.Rank = 3;
        s.RaidRankingProp.MaxDamage = 1e9;
        s.LotteryTicketProp.LotteryNumbers = 123456;

        // The negative status value brings the sign into the image.
        s.HeroList!.Add(CreatureType.DUALIST, new HeroProperty { UserNo = Owner, DataId = 1, StatusStr = 10, StatusCri4 = -2 });
        // Key 4 sits in the second slot, so keys cannot be mistaken for positions.
        s.HeroAbilityList!.Add(1, new Dictionary<byte, HeroAbilityProperty>
        {
            [0] = new() { UserNo = Owner, DataId = 1, AbilityType = 2, AbilityValue = 300 },
            [4] = new() { UserNo = Owner, DataId = 1, AbilityType = 5, AbilityValue = 7 },
        });

        var groceries = new Dictionary<int, ItemProperty>();
        for (var id = 3001; id <= 3005; id++)
            groceries.Add(id, new ItemProperty { UserNo = Owner, ItemType = ItemType.GROCERY, ItemId = id, Count = id * 10L, Created = Stamp });
        // The ids 3001 to 3005 fill slots 0 to 4. These removals free slot 1 and then slot 3, and
        // the next Add takes the slot freed last, so 3009 lands in slot 3 and the order becomes
        // 3001, 3003, 3009, 3005.
        groceries.Remove(3002);
        groceries.Remove(3004);
        groceries.Add(3009, new ItemProperty { UserNo = Owner, ItemType = ItemType.GROCERY, ItemId = 3009, Count = 1 });
        // An emptied dictionary is not written like an unused one: it keeps its buckets, so the
        // reference writes a hash size above zero and an empty array of pairs, while the new one
        // under NONE writes size zero and no array.
        var emptied = new Dictionary<int, ItemProperty> { [1] = new() { UserNo = Owner, ItemType = ItemType.DIAMOND, ItemId = 1 } };
        emptied.Remove(1);
        s.ItemList!.Add(ItemType.GROCERY, groceries);
        s.ItemList.Add(ItemType.DIAMOND, emptied);
        s.ItemList.Add(ItemType.NONE, new Dictionary<int, ItemProperty>());

        s.ContentQuotaList!.Add(ContentQuotaType.DAILY_ATTENDANCE, new Dictionary<int, ContentQuotaProperty>
        {
            [1] = new() { UserNo = Owner, Type = 1, SubType = 1, ChargingTime = Stamp, Value = 3 },
        });
        var mailTitle = "Weekly reward";
        s.MailList.Add(5, new MailProperty { InstanceId = 5, UserNo = Owner, Title = mailTitle, Content = "", AttachItemType = ItemType.DIAMOND, Value = 100 });
        s.MailList.Add(6, new MailProperty { InstanceId = 6, UserNo = Owner, Title = mailTitle, Content = null, Value = 0.5, ExpiredTime = DateTime.MaxValue });
        // Mail 5 leaves slot 0 and mail 9 takes it over, so the mails enumerate as 9, 6. The one
        // that stays, mail 6, has a null text and the largest date.
        s.MailList.Remove(5);
        s.MailList.Add(9, new MailProperty { InstanceId = 9, UserNo = Owner, Title = "메일", ReceiveTime = Stamp });

        // SubId runs from 1 to 3 as the id runs from 201 to 203.
        for (var id = 201; id <= 203; id++)
            s.AchievementList!.Add(id, new AchievementProperty { UserNo = Owner, Id = id, SubId = id - 200, Finished = 1, ResetTime = Stamp });
        // Type and DataId in each record repeat the outer and the inner key, so change them
        // together.
        s.EquipmentList!.Add(EquipmentType.WEAPON_R, new Dictionary<int, EquipmentProperty>
        {
            [1001] = new() { UserNo = Owner, Type = EquipmentType.WEAPON_R, DataId = 1001, EnhancementStep = 3, Count = 2 },
            [1021] = new() { UserNo = Owner, Type = EquipmentType.WEAPON_R, DataId = 1021, Count = 1 },
        });
        s.EquipmentList.Add(EquipmentType.ARMOR, new Dictionary<int, EquipmentProperty>
        {
            [3001] = new() { UserNo = Owner, Type = EquipmentType.ARMOR, DataId = 3001 },
        });
        s.TrainingList!.Add(1, new TrainingProperty { UserNo = Owner, DataId = 1, Level = 5, Finished = Stamp, Progress = 1 });
        s.SkillList!.Add(11, new SkillProperty { UserNo = Owner, DataId = 11, Level = 2, TranscendenceLevel = 1 });
        // Both levels are keyed by an enumeration here, unlike the kinds above with an int inside.
        s.MedalList!.Add(MedalType.NORMAL, new Dictionary<AbilityType, MedalProperty>
        {
            [AbilityType.DAMAGE] = new() { UserNo = Owner, Type = 1, AbilityType = 1, Level = 4 },
            [AbilityType.HP] = new() { UserNo = Owner, Type = 1, AbilityType = 2, Level = 1 },
        });
        s.ArtifactList!.Add(AbilityType.HP, new ArtifactProperty { UserNo = Owner, AbilityType = 2, Level = 9, Count = 3 });
        s.ElixirList!.Add(ElixirType.ADVANCED, new Dictionary<AbilityType, ElixirProperty>
        {
            [AbilityType.DAMAGE] = new() { UserNo = Owner, Type = 2, AbilityType = 1, Level = 6 },
        });
        // Three levels deep. The innermost key is not the DataId: key 0 holds data id 5. Page 1 is
        // empty, which puts an empty dictionary at the second level.
        s.TattooList!.Add(TattooType.NORMAL, new Dictionary<int, Dictionary<int, TattooProperty>>
        {
            [0] = new() { [0] = new() { UserNo = Owner, Type = 1, PageIndex = 0, DataId = 5, Grade = 3 } },
            [1] = new(),
        });
        // A List is written with its backing array and its size, so the way it is filled can
        // change the image even when the elements are the same.
        s.AssistList!.Add(CreatureType.WARRIOR, [
            new AssistProperty { UserNo = Owner, CreatureType = 2, DataId = 7, EquipState = 1 },
            new AssistProperty { UserNo = Owner, CreatureType = 2, DataId = 8 },
            new AssistProperty { UserNo = Owner, CreatureType = 2, DataId = 9 },
        ]);
        // Key 2 holds an empty list, so a backing array of length zero is written as well.
        s.AssistOptionList!.Add(AssistOptType.ADVANCED, new Dictionary<int, List<AssistOptionProperty>>
        {
            [0] = [new AssistOptionProperty { UserNo = Owner, Type = 2, SlotIndex = 1, DataId = 4 }],
            [2] = [],
        });
        s.TreasurePlateList!.Add(8, new TreasurePlateProperty { UserNo = Owner, DataId = 8, Count = 2 });
        s.TreasurePlateCollectionList!.Add(2, new TreasurePlateCollectionProperty { UserNo = Owner, DataId = 2, Level = 1 });
        // The last of the nine ids is the negated deck number, so the decks differ and negative
        // shorts occur: deck 3 ends in -3.
        for (byte deck = 0; deck < 5; deck++)
            s.ActionSkillDeckList!.Add(deck, new ActionSkillDeckProperty { UserNo = Owner, DeckIndex = deck, SkillIdList = [11, 0, 0, 0, 0, 0, 0, 0, (short)-deck] });
        s.DungeonList!.Add(3, new DungeonProperty { UserNo = Owner, DataId = 3, ClearStage = 12 });
        s.CostumeList!.Add(CostumeType.VEHICLE, new Dictionary<int, CostumeProperty>
        {
            [4] = new() { UserNo = Owner, Type = 2, DataId = 4, EquipState = 1 },
        });
        s.PetList!.Add(2, new PetProperty { UserNo = Owner, DataId = 2, Level = 3 });
        s.RingList!.Add(6, new RingProperty { UserNo = Owner, DataId = 6, Count = 11 });
        s.RingCollectionList!.Add(1, new RingCollectionProperty { UserNo = Owner, DataId = 1, Level = 2 });
        // As with the tattoos, the innermost key 3 is separate from the DataId 9, while the middle
        // key 1 matches PageIndex.
        s.BaguaList!.Add(BaguaType.ADVANCED, new Dictionary<int, Dictionary<int, BaguaProperty>>
        {
            [1] = new() { [3] = new() { UserNo = Owner, Type = 2, PageIndex = 1, DataId = 9, Grade = 4 } },
        });
        s.DevilChallengeList!.Add(1, new DevilChallengeProperty { UserNo = Owner, DataId = 1, CurrentDamage = 1.25, MaxDamage = 2e15 });
        s.SpecialRingList!.Add(1, new SpecialRingProperty { UserNo = Owner, DataId = 1, Level = 8 });
        s.DimensionTowerList!.Add(4, new DimensionTowerProperty { UserNo = Owner, DataId = 4, MaxKill = 99 });
        s.DimensionSwordList!.Add(DimensionSwordType.DIMENSION_SWORD_GLACIAL, new Dictionary<int, DimensionSwordProperty>
        {
            [2] = new() { UserNo = Owner, Type = 2, DataId = 2, Level = 1 },
        });
        s.EmblemList!.Add(EmblemType.EMBLEM_FIRE, new Dictionary<int, EmblemProperty>
        {
            [1] = new() { UserNo = Owner, Type = 1, DataId = 1, Level = 2, Count = 5 },
        });
        s.FollowerList!.Add(3, new FollowerProperty { UserNo = Owner, Grade = 3, Count = 2, MaxCount = 4 });
        // Added to the list the storage already has. If that list has no room yet, three items
        // give it a backing array of four, and the spare null element is written too.
        s.FollowerQuestList!.AddRange([
            new FollowerQuestProperty { UserNo = Owner, QuestIndex = 0, DataId = 10, Finished = Stamp, Progress = 2 },
            new FollowerQuestProperty { UserNo = Owner, QuestIndex = 1, DataId = 11 },
            new FollowerQuestProperty { UserNo = Owner, QuestIndex = 2, DataId = 12 },
        ]);
        // The outer key 0 repeats PageIndex and the inner key 1 repeats DataId.
        s.ConstellationList!.Add(0, new Dictionary<int, ConstellationProperty>
        {
            [1] = new() { UserNo = Owner, PageIndex = 0, DataId = 1, Grade = 2, AbilityValue = 40 },
        });
        s.DimensionPlunderList!.Add(3, new DimensionPlunderProperty { UserNo = Owner, DataId = 3, Level = 6 });
        s.SpecialAccessoryList!.Add(AccessoryType.NECKLACE, new Dictionary<int, SpecialAccessoryProperty>
        {
            [2] = new() { UserNo = Owner, AccessoryType = 1, DataId = 2, Level = 3 },
        });
        // Order counts: marking everything after the reset would set PET again.
        s.SetAllDataChanged();
        s.ResetDataChanged(PropertySyncType.PET);
        return s;
    }

    /// <summary>The envelope of one upload: the live account record and mails and a few saved kinds.</summary>
    public static PropertyStorage UploadShell()
    {
        // A Full of its own, so the members handed over below by reference are shared with no
        // other test's graph.
        var live = Full();
        // Members left out keep what the constructor gives them for false. DungeonList is set to
        // an empty dictionary, so the envelope also carries a kind that is present without
        // entries.
        return new PropertyStorage(false)
        {
            UserProp = live.UserProp,
            MailList = live.MailList,
            ItemList = live.ItemList,
            AchievementList = live.AchievementList,
            DungeonList = new Dictionary<int, DungeonProperty>(),
            FollowerQuestList = live.FollowerQuestList,
        };
    }
}
