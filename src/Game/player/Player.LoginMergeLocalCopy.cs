using GameStruct;

namespace Game.PlayerModel;

/// <summary>The local save files as the login merge reads them.</summary>
public interface ILocalRecordFiles
{
    bool FileExists(PropertySyncType type);

    /// <summary>False with <paramref name="data"/> absent when the kind's file is missing or cannot be read.</summary>
    bool load<T>(out T? data, PropertySyncType type) where T : class;

    /// <summary>Deletes every local save file.</summary>
    void DeleteAllProperty();
}

/// <summary>The local copy of the player's records read from the save files at login.</summary>
public sealed class LocalRecordCopy
{
    /// <summary>The oldest save format whose files are still read.</summary>
    public const int MinReadableVersion = PropertyStorage.STORAGE_VERSION - 1;

    private LocalRecordCopy(PropertyStorage records, IReadOnlyList<PropertySyncType> unreadable)
    {
        Records = records;
        Unreadable = unreadable;
    }

    /// <summary>A full storage; the kinds without a readable file are empty, mails and rankings always are.</summary>
    public PropertyStorage Records { get; }

    /// <summary>The kinds whose file exists but could not be read, in kind order.</summary>
    public IReadOnlyList<PropertySyncType> Unreadable { get; }

    /// <summary>
    /// Reads every kind's file when the stored format is newer than <see cref="MinReadableVersion"/>; otherwise
    /// the copy stays empty. A file that cannot be read leaves its kind empty (the account record: a new one,
    /// without an account number) and is listed in <see cref="Unreadable"/>; the other kinds are still read.
    /// </summary>
    public static LocalRecordCopy Read(ILocalRecordFiles files, int storedVersion)
    {
        var records = new PropertyStorage(true);
        var unreadable = new List<PropertySyncType>();
        if (storedVersion > MinReadableVersion)
        {
            foreach ((PropertySyncType kind, Func<ILocalRecordFiles, PropertyStorage, bool> read) in Kinds)
            {
                if (files.FileExists(kind) && !read(files, records))
                    unreadable.Add(kind);
            }
        }
        return new LocalRecordCopy(records, unreadable);
    }

    // In kind order, 1 to 34; each sets the storage member from the kind's file.
    private static readonly (PropertySyncType Kind, Func<ILocalRecordFiles, PropertyStorage, bool> Read)[] Kinds =
    [
        Kind<UserProperty>(PropertySyncType.USER, (s, v) => s.UserProp = v),
        Kind<Dictionary<CreatureType, HeroProperty>>(PropertySyncType.HERO, (s, v) => s.HeroList = v),
        Kind<Dictionary<int, Dictionary<byte, HeroAbilityProperty>>>(PropertySyncType.HERO_ABILITY, (s, v) => s.HeroAbilityList = v),
        Kind<Dictionary<ItemType, Dictionary<int, ItemProperty>>>(PropertySyncType.ITEM, (s, v) => s.ItemList = v),
        Kind<Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaProperty>>>(PropertySyncType.CONTENT_QUOTA, (s, v) => s.ContentQuotaList = v),
        Kind<Dictionary<int, AchievementProperty>>(PropertySyncType.ACHIEVEMENT, (s, v) => s.AchievementList = v),
        Kind<Dictionary<EquipmentType, Dictionary<int, EquipmentProperty>>>(PropertySyncType.EQUIPMENT, (s, v) => s.EquipmentList = v),
        Kind<Dictionary<int, TrainingProperty>>(PropertySyncType.TRAINING, (s, v) => s.TrainingList = v),
        Kind<Dictionary<int, SkillProperty>>(PropertySyncType.SKILL, (s, v) => s.SkillList = v),
        Kind<Dictionary<MedalType, Dictionary<AbilityType, MedalProperty>>>(PropertySyncType.MEDAL, (s, v) => s.MedalList = v),
        Kind<Dictionary<AbilityType, ArtifactProperty>>(PropertySyncType.ARTIFACT, (s, v) => s.ArtifactList = v),
        Kind<Dictionary<ElixirType, Dictionary<AbilityType, ElixirProperty>>>(PropertySyncType.ELIXIR, (s, v) => s.ElixirList = v),
        Kind<Dictionary<TattooType, Dictionary<int, Dictionary<int, TattooProperty>>>>(PropertySyncType.TATTOO, (s, v) => s.TattooList = v),
        Kind<Dictionary<CreatureType, List<AssistProperty>>>(PropertySyncType.ASSIST, (s, v) => s.AssistList = v),
        Kind<Dictionary<AssistOptType, Dictionary<int, List<AssistOptionProperty>>>>(PropertySyncType.ASSIST_OPTION, (s, v) => s.AssistOptionList = v),
        Kind<Dictionary<int, TreasurePlateProperty>>(PropertySyncType.TREASURE_PLATE, (s, v) => s.TreasurePlateList = v),
        Kind<Dictionary<int, TreasurePlateCollectionProperty>>(PropertySyncType.TREASURE_PALTE_COLLECTION, (s, v) => s.TreasurePlateCollectionList = v),
        Kind<Dictionary<int, ActionSkillDeckProperty>>(PropertySyncType.ACTION_SKILL_DECK, (s, v) => s.ActionSkillDeckList = v),
        Kind<Dictionary<int, DungeonProperty>>(PropertySyncType.DUNGEON, (s, v) => s.DungeonList = v),
        Kind<Dictionary<CostumeType, Dictionary<int, CostumeProperty>>>(PropertySyncType.COSTUME, (s, v) => s.CostumeList = v),
        Kind<Dictionary<int, PetProperty>>(PropertySyncType.PET, (s, v) => s.PetList = v),
        Kind<Dictionary<int, RingProperty>>(PropertySyncType.RING, (s, v) => s.RingList = v),
        Kind<Dictionary<int, RingCollectionProperty>>(PropertySyncType.RING_COLLECTION, (s, v) => s.RingCollectionList = v),
        Kind<Dictionary<BaguaType, Dictionary<int, Dictionary<int, BaguaProperty>>>>(PropertySyncType.BAGUA, (s, v) => s.BaguaList = v),
        Kind<Dictionary<int, DevilChallengeProperty>>(PropertySyncType.DEVIL_CHALLENGE, (s, v) => s.DevilChallengeList = v),
        Kind<Dictionary<int, SpecialRingProperty>>(PropertySyncType.SPECIAL_RING, (s, v) => s.SpecialRingList = v),
        Kind<Dictionary<int, DimensionTowerProperty>>(PropertySyncType.DIMENSION_TOWER, (s, v) => s.DimensionTowerList = v),
        Kind<Dictionary<DimensionSwordType, Dictionary<int, DimensionSwordProperty>>>(PropertySyncType.DIMENSION_SWORD, (s, v) => s.DimensionSwordList = v),
        Kind<Dictionary<EmblemType, Dictionary<int, EmblemProperty>>>(PropertySyncType.EMBLEM, (s, v) => s.EmblemList = v),
        Kind<Dictionary<int, FollowerProperty>>(PropertySyncType.FOLLOWER, (s, v) => s.FollowerList = v),
        Kind<List<FollowerQuestProperty>>(PropertySyncType.FOLLOWER_QUEST, (s, v) => s.FollowerQuestList = v),
        Kind<Dictionary<int, Dictionary<int, ConstellationProperty>>>(PropertySyncType.CONSTELLATION, (s, v) => s.ConstellationList = v),
        Kind<Dictionary<int, DimensionPlunderProperty>>(PropertySyncType.DIMENSION_PLUNDER, (s, v) => s.DimensionPlunderList = v),
        Kind<Dictionary<AccessoryType, Dictionary<int, SpecialAccessoryProperty>>>(PropertySyncType.SPECIAL_ACCESSORY, (s, v) => s.SpecialAccessoryList = v),
    ];

    private static (PropertySyncType, Func<ILocalRecordFiles, PropertyStorage, bool>) Kind<T>(
        PropertySyncType kind, Action<PropertyStorage, T> set) where T : class =>
        (kind, (files, storage) =>
        {
            if (!files.load(out T? data, kind) || data is null)
                return false;
            set(storage, data);
            return true;
        });
}
