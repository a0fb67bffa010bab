/*
 * Wraps the player's records in one struct per kind. The user, ranking, raid ranking and lottery
 * ticket records travel as single objects, the other kinds as lists. Lists and their entries are
 * nullable, so a reader checks the list first and then the entry. A struct left at its default
 * holds null, which is not the same as an empty list.
 */
namespace GameStruct;

// The player's stored records, one kind per message, sent by the server at login ahead of the login answer.

[Serializable]
public partial struct ConnectUserNotifyPacket
{
    /// <summary>
    /// Field and type share one name; C# tells them apart by context.
    /// </summary>
    public UserProperty? UserProperty;
}

[Serializable]
public partial struct ConnectHeroNotifyPacket
{
    public List<HeroProperty?>? PropList;
}

[Serializable]
public partial struct ConnectHeroAbilityNotifyPacket
{
    public List<HeroAbilityProperty?>? PropList;
}

[Serializable]
public partial struct ConnectContentQuotaNotifyPacket
{
    /// <summary>
    /// The list field is not called PropList in every message: quotas, mails, items, equipment and
    /// achievements use their own names, so code that finds fields by name must allow for that.
    /// </summary>
    public List<ContentQuotaProperty?>? QuotaList;
}

[Serializable]
public partial struct ConnectMailNotifyPacket
{
    public List<MailProperty?>? MailList;
}

[Serializable]
public partial struct ConnectItemNotifyPacket
{
    public List<ItemProperty?>? ItemList;
}

[Serializable]
public partial struct ConnectEquipmentNotifyPacket
{
    public List<EquipmentProperty?>? EquipmentList;
}

[Serializable]
public partial struct ConnectTrainingNotifyPacket
{
    public List<TrainingProperty?>? PropList;
}

[Serializable]
public partial struct ConnectSkillNotifyPacket
{
    public List<SkillProperty?>? PropList;
}

[Serializable]
public partial struct ConnectAchievementNotifyPacket
{
    /// <summary>
    /// Achievement entries carry an Id and a SubId, so the Id alone may not single one out.
    /// </summary>
    public List<AchievementProperty?>? AchievementList;
}

[Serializable]
public partial struct ConnectMedalNotifyPacket
{
    public List<MedalProperty?>? PropList;
}

[Serializable]
public partial struct ConnectArtifactNotifyPacket
{
    /// <summary>
    /// Artifact records hold no item id; the AbilityType byte tells what an entry is for.
    /// </summary>
    public List<ArtifactProperty?>? PropList;
}

[Serializable]
public partial struct ConnectElixirNotifyPacket
{
    public List<ElixirProperty?>? PropList;
}

[Serializable]
public partial struct ConnectRankingNotifyPacket
{
    public RankingProperty? RankingProp;
}

[Serializable]
public partial struct ConnectRaidRankingNotifyPacket
{
    public RaidRankingProperty? RaidRankingProp;
}

[Serializable]
public partial struct ConnectTattooNotifyPacket
{
    public List<TattooProperty?>? PropList;
}

[Serializable]
public partial struct ConnectLotteryTicketNotifyPacket
{
    /// <summary>
    /// With no list around it, null is how this message can show that there is no ticket record.
    /// </summary>
    public LotteryTicketProperty? Prop;
}

[Serializable]
public partial struct ConnectAssistNotifyPacket
{
    /// <summary>
    /// EquipState inside an entry is a byte, not a bool, so it needs a numeric comparison.
    /// </summary>
    public List<AssistProperty?>? PropList;
}

[Serializable]
public partial struct ConnectAssistOptionNotifyPacket
{
    /// <summary>
    /// An option's place comes from PageIndex and SlotIndex inside the record, not from its
    /// position in this list.
    /// </summary>
    public List<AssistOptionProperty?>? PropList;
}

[Serializable]
public partial struct ConnectTreasurePlateNotifyPacket
{
    public List<TreasurePlateProperty?>? PropList;
}

[Serializable]
public partial struct ConnectTreasurePlateCollectionNotifyPacket
{
    public List<TreasurePlateCollectionProperty?>? PropList;
}

[Serializable]
public partial struct ConnectActionSkillDeckNotifyPacket
{
    /// <summary>
    /// An entry is a whole deck: DeckIndex says which one, and its nine skill slots travel with it.
    /// </summary>
    public List<ActionSkillDeckProperty?>? PropList;
}

[Serializable]
public partial struct ConnectDungeonNotifyPacket
{
    public List<DungeonProperty?>? PropList;
}

[Serializable]
public partial struct ConnectCostumeNotifyPacket
{
    public List<CostumeProperty?>? PropList;
}

[Serializable]
public partial struct ConnectPetNotifyPacket
{
    public List<PetProperty?>? PropList;
}

[Serializable]
public partial struct ConnectRingNotifyPacket
{
    public List<RingProperty?>? PropList;
}

[Serializable]
public partial struct ConnectRingCollectionNotifyPacket
{
    public List<RingCollectionProperty?>? PropList;
}

[Serializable]
public partial struct ConnectBaguaNotifyPacket
{
    public List<BaguaProperty?>? PropList;
}

[Serializable]
public partial struct ConnectDevilChallengegNotifyPacket
{
    public List<DevilChallengeProperty?>? PropList;
}

[Serializable]
public partial struct ConnectSpecialRingNotifyPacket
{
    public List<SpecialRingProperty?>? PropList;
}

[Serializable]
public partial struct ConnectDimensionTowerNotifyPacket
{
    public List<DimensionTowerProperty?>? PropList;
}

[Serializable]
public partial struct ConnectDimensionSwordNotifyPacket
{
    public List<DimensionSwordProperty?>? PropList;
}

[Serializable]
public partial struct ConnectEmblemNotifyPacket
{
    public List<EmblemProperty?>? PropList;
}

[Serializable]
public partial struct ConnectFollowerNotifyPacket
{
    public List<FollowerProperty?>? PropList;
}

[Serializable]
public partial struct ConnectFollowerQuestNotifyPacket
{
    public List<FollowerQuestProperty?>? PropList;
}

[Serializable]
public partial struct ConnectConstellationNotifyPacket
{
    /// <summary>
    /// These records have a PageIndex but, unlike assist options, no SlotIndex.
    /// </summary>
    public List<ConstellationProperty?>? PropList;
}

[Serializable]
public partial struct ConnectDimensionPlunderNotifyPacket
{
    public List<DimensionPlunderProperty?>? PropList;
}

[Serializable]
public partial struct ConnectSpecialAccessoryNotifyPacket
{
    public List<SpecialAccessoryProperty?>? PropList;
}
