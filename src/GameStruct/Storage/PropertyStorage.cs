using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace GameStruct;

// One player's persistent records. The member names, types and order are the layout of the record
// upload, so they must not change. A full storage holds every member; a shell (the upload's
// envelope) holds only the flags, the server-owned single records and the mails until its user
// fills in the rest.
[Serializable]
public sealed partial class PropertyStorage
{
    public const int STORAGE_VERSION = 86;

    public delegate void PropertyChangedHandler(PropertySyncType syncType, int type, long id, long subId);

    // A field-like event: the compiler swaps the callback list in with a compare-and-swap loop,
    // so subscribing and unsubscribing are safe from any thread.
    public static event PropertyChangedHandler? PropertyChangedEvent;

    public UserProperty? UserProp;
    public RankingProperty RankingProp;
    public RaidRankingProperty RaidRankingProp;
    public LotteryTicketProperty LotteryTicketProp;
    public Dictionary<CreatureType, HeroProperty>? HeroList;
    public Dictionary<int, Dictionary<byte, HeroAbilityProperty>>? HeroAbilityList;
    public Dictionary<ItemType, Dictionary<int, ItemProperty>>? ItemList;
    public Dictionary<ContentQuotaType, Dictionary<int, ContentQuotaProperty>>? ContentQuotaList;
    public Dictionary<long, MailProperty> MailList;
    public Dictionary<int, AchievementProperty>? AchievementList;
    public Dictionary<EquipmentType, Dictionary<int, EquipmentProperty>>? EquipmentList;
    public Dictionary<int, TrainingProperty>? TrainingList;
    public Dictionary<int, SkillProperty>? SkillList;
    public Dictionary<MedalType, Dictionary<AbilityType, MedalProperty>>? MedalList;
    public Dictionary<AbilityType, ArtifactProperty>? ArtifactList;
    public Dictionary<ElixirType, Dictionary<AbilityType, ElixirProperty>>? ElixirList;
    public Dictionary<TattooType, Dictionary<int, Dictionary<int, TattooProperty>>>? TattooList;
    public Dictionary<CreatureType, List<AssistProperty>>? AssistList;
    public Dictionary<AssistOptType, Dictionary<int, List<AssistOptionProperty>>>? AssistOptionList;
    public Dictionary<int, TreasurePlateProperty>? TreasurePlateList;
    public Dictionary<int, TreasurePlateCollectionProperty>? TreasurePlateCollectionList;
    public Dictionary<int, ActionSkillDeckProperty>? ActionSkillDeckList;
    public Dictionary<int, DungeonProperty>? DungeonList;
    public Dictionary<CostumeType, Dictionary<int, CostumeProperty>>? CostumeList;
    public Dictionary<int, PetProperty>? PetList;
    public Dictionary<int, RingProperty>? RingList;
    public Dictionary<int, RingCollectionProperty>? RingCollectionList;
    public Dictionary<BaguaType, Dictionary<int, Dictionary<int, BaguaProperty>>>? BaguaList;
    public Dictionary<int, DevilChallengeProperty>? DevilChallengeList;
    public Dictionary<int, SpecialRingProperty>? SpecialRingList;
    public Dictionary<int, DimensionTowerProperty>? DimensionTowerList;
    public Dictionary<DimensionSwordType, Dictionary<int, DimensionSwordProperty>>? DimensionSwordList;
    public Dictionary<EmblemType, Dictionary<int, EmblemProperty>>? EmblemList;
    public Dictionary<int, FollowerProperty>? FollowerList;
    public List<FollowerQuestProperty>? FollowerQuestList;
    public Dictionary<int, Dictionary<int, ConstellationProperty>>? ConstellationList;
    public Dictionary<int, DimensionPlunderProperty>? DimensionPlunderList;
    public Dictionary<AccessoryType, Dictionary<int, SpecialAccessoryProperty>>? SpecialAccessoryList;
    private Dictionary<PropertySyncType, bool> dataChanged;

    // init true makes a full storage, false a shell.
    public PropertyStorage(bool init)
    {
        Reset(init);
    }

    // With init false the player's own records keep what they held.
    [MemberNotNull(nameof(dataChanged), nameof(RankingProp), nameof(RaidRankingProp),
        nameof(LotteryTicketProp), nameof(MailList))]
    public void Reset(bool init)
    {
        dataChanged = new Dictionary<PropertySyncType, bool>();
        for (var kind = PropertySyncType.USER; kind < PropertySyncType.PROPERTY_SYNC_END; kind++)
            dataChanged.Add(kind, false);

        RankingProp = new RankingProperty();
        RaidRankingProp = new RaidRankingProperty();
        LotteryTicketProp = new LotteryTicketProperty();
        MailList = new Dictionary<long, MailProperty>();

        if (!init)
            return;

        UserProp = new UserProperty();
        HeroList = new();
        HeroAbilityList = new();
        ItemList = new();
        ContentQuotaList = new();
        AchievementList = new();
        EquipmentList = new();
        TrainingList = new();
        SkillList = new();
        MedalList = new();
        ArtifactList = new();
        ElixirList = new();
        TattooList = new();
        AssistList = new();
        AssistOptionList = new();
        TreasurePlateList = new();
        TreasurePlateCollectionList = new();
        ActionSkillDeckList = new();
        DungeonList = new();
        CostumeList = new();
        PetList = new();
        RingList = new();
        RingCollectionList = new();
        BaguaList = new();
        DevilChallengeList = new();
        SpecialRingList = new();
        DimensionTowerList = new();
        DimensionSwordList = new();
        EmblemList = new();
        FollowerList = new();
        FollowerQuestList = new();
        ConstellationList = new();
        DimensionPlunderList = new();
        SpecialAccessoryList = new();
    }

    // Collections of a shell storage are absent; the record operations are meant for full storages only.
    private static T Held<T>(T? member, [CallerArgumentExpression(nameof(member))] string name = "")
        where T : class =>
        member ?? throw new InvalidOperationException($"{name} is absent: this storage is a shell");

    // Stores the record under a free key and flags its kind; a taken key keeps the stored record.
    private bool AddRecord<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue record, PropertySyncType kind)
        where TKey : notnull
    {
        if (!map.TryAdd(key, record))
            return false;
        setDataChanged(kind);
        return true;
    }
}
