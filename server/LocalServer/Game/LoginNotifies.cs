/*
 * Splits an account's stored records into separate notify packets and hands them one after another
 * to an INotifyTarget. Most of the fields are collections, which Flatten turns into the packet's
 * list; single records are passed on as they are, and the mails come in as their own argument.
 * LoginCodecWarmup runs the same method against a target that encodes and decodes each body, so a
 * notify added here is warmed up too. An exception from the target ends the sequence, with the
 * earlier notifies already handed over.
 */
using GameStruct;
using Nrbf;
using static LocalServer.Game.RecordFlattening;

namespace LocalServer.Game;

/// <summary>Where the login's notifies go: a session, or the codec's warm-up.</summary>
internal interface INotifyTarget
{
    /// <summary>
    /// T is inferred from the packet built at each call, so a target knows the concrete record
    /// type; the warm-up's target needs it to read the body back with TryDecode. The id is not
    /// derived from T, so the caller has to pair the two correctly.
    /// </summary>
    void Send<T>(PROTOCOL id, T record) where T : notnull, INrbfRecord<T>;
}

/// <summary>The 38 notifies that carry an account's stored records to the client at login, one kind each.</summary>
internal static class LoginNotifies
{
    /// <summary>
    /// No notify is conditional: a collection without rows still goes out as its own message. This
    /// lets the warm-up, which passes starter records and no mails, exercise the same body types as
    /// a real login. A collection added to PropertyStorage is sent by this method only once it gets
    /// a line here.
    /// </summary>
    public static void Send(INotifyTarget session, PropertyStorage s, List<MailProperty> mails)
    {
        session.Send(PROTOCOL.CONNECT_USER_NOTIFY, new ConnectUserNotifyPacket { UserProperty = s.UserProp });
        // The type argument names the row type of the packet's list, so the storage field, the row
        // type and the packet have to change together.
        session.Send(PROTOCOL.CONNECT_HERO_NOTIFY, new ConnectHeroNotifyPacket { PropList = Flatten<HeroProperty>(s.HeroList) });
        session.Send(PROTOCOL.CONNECT_HERO_ABILITY_NOTIFY, new ConnectHeroAbilityNotifyPacket { PropList = Flatten<HeroAbilityProperty>(s.HeroAbilityList) });
        session.Send(PROTOCOL.CONNECT_CONTENT_QUOTA_NOTIFY, new ConnectContentQuotaNotifyPacket { QuotaList = Flatten<ContentQuotaProperty>(s.ContentQuotaList) });
        // Mails are taken from the argument, not from the storage's own MailList. The cast only
        // gives the elements the nullable type that the packet's list declares.
        session.Send(PROTOCOL.CONNECT_MAIL_NOTIFY, new ConnectMailNotifyPacket { MailList = mails.Cast<MailProperty?>().ToList() });
        session.Send(PROTOCOL.CONNECT_ITEM_NOTIFY, new ConnectItemNotifyPacket { ItemList = Flatten<ItemProperty>(s.ItemList) });
        session.Send(PROTOCOL.CONNECT_EQUIPMENT_NOTIFY, new ConnectEquipmentNotifyPacket { EquipmentList = Flatten<EquipmentProperty>(s.EquipmentList) });
        session.Send(PROTOCOL.CONNECT_TRAINING_NOTIFY, new ConnectTrainingNotifyPacket { PropList = Flatten<TrainingProperty>(s.TrainingList) });
        session.Send(PROTOCOL.CONNECT_SKILL_NOTIFY, new ConnectSkillNotifyPacket { PropList = Flatten<SkillProperty>(s.SkillList) });
        // Achievements are the first collection OpponentRecords empties when a duel answer is too
        // big. Nothing is trimmed here: each kind travels in a message of its own.
        session.Send(PROTOCOL.CONNECT_ACHIEVEMENT_NOTIFY, new ConnectAchievementNotifyPacket { AchievementList = Flatten<AchievementProperty>(s.AchievementList) });
        session.Send(PROTOCOL.CONNECT_MEDAL_NOTIFY, new ConnectMedalNotifyPacket { PropList = Flatten<MedalProperty>(s.MedalList) });
        session.Send(PROTOCOL.CONNECT_ARTIFACT_NOTIFY, new ConnectArtifactNotifyPacket { PropList = Flatten<ArtifactProperty>(s.ArtifactList) });
        session.Send(PROTOCOL.CONNECT_ELIXIR_NOTIFY, new ConnectElixirNotifyPacket { PropList = Flatten<ElixirProperty>(s.ElixirList) });
        // This and the raid ranking are single records, not collections, so they skip Flatten.
        session.Send(PROTOCOL.CONNECT_RAKING_NOTIFY, new ConnectRankingNotifyPacket { RankingProp = s.RankingProp });
        session.Send(PROTOCOL.CONNECT_RAID_RAKING_NOTIFY, new ConnectRaidRankingNotifyPacket { RaidRankingProp = s.RaidRankingProp });
        session.Send(PROTOCOL.CONNECT_TATTOO_NOTIFY, new ConnectTattooNotifyPacket { PropList = Flatten<TattooProperty>(s.TattooList) });
        // A single record again, carried in Prop instead of a PropList.
        session.Send(PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY, new ConnectLotteryTicketNotifyPacket { Prop = s.LotteryTicketProp });
        session.Send(PROTOCOL.CONNECT_ASSIST_NOTIFY, new ConnectAssistNotifyPacket { PropList = Flatten<AssistProperty>(s.AssistList) });
        session.Send(PROTOCOL.CONNECT_ASSIST_OPTION_NOTIFY, new ConnectAssistOptionNotifyPacket { PropList = Flatten<AssistOptionProperty>(s.AssistOptionList) });
        session.Send(PROTOCOL.CONNECT_TREASURE_PLATE_NOTIFY, new ConnectTreasurePlateNotifyPacket { PropList = Flatten<TreasurePlateProperty>(s.TreasurePlateList) });
        // Plate collections are a storage field apart from the plates, so they need a notify of
        // their own; the same holds for rings and ring collections below.
        session.Send(PROTOCOL.CONNECT_TREASURE_PLATE_COLLECTION_NOTIFY, new ConnectTreasurePlateCollectionNotifyPacket { PropList = Flatten<TreasurePlateCollectionProperty>(s.TreasurePlateCollectionList) });
        session.Send(PROTOCOL.CONNECT_ACTION_SKILL_DECK_NOTIFY, new ConnectActionSkillDeckNotifyPacket { PropList = Flatten<ActionSkillDeckProperty>(s.ActionSkillDeckList) });
        session.Send(PROTOCOL.CONNECT_DUNGEON_NOTIFY, new ConnectDungeonNotifyPacket { PropList = Flatten<DungeonProperty>(s.DungeonList) });
        session.Send(PROTOCOL.CONNECT_COSTUME_NOTIFY, new ConnectCostumeNotifyPacket { PropList = Flatten<CostumeProperty>(s.CostumeList) });
        session.Send(PROTOCOL.CONNECT_PET_NOTIFY, new ConnectPetNotifyPacket { PropList = Flatten<PetProperty>(s.PetList) });
        session.Send(PROTOCOL.CONNECT_RING_NOTIFY, new ConnectRingNotifyPacket { PropList = Flatten<RingProperty>(s.RingList) });
        session.Send(PROTOCOL.CONNECT_RING_COLLECTION_NOTIFY, new ConnectRingCollectionNotifyPacket { PropList = Flatten<RingCollectionProperty>(s.RingCollectionList) });
        session.Send(PROTOCOL.CONNECT_BAGUA_NOTIFY, new ConnectBaguaNotifyPacket { PropList = Flatten<BaguaProperty>(s.BaguaList) });
        session.Send(PROTOCOL.CONNECT_DEVIL_CHALLENGE_NOTIFY, new ConnectDevilChallengegNotifyPacket { PropList = Flatten<DevilChallengeProperty>(s.DevilChallengeList) });
        session.Send(PROTOCOL.CONNECT_SPECIAL_RING_NOTIFY, new ConnectSpecialRingNotifyPacket { PropList = Flatten<SpecialRingProperty>(s.SpecialRingList) });
        session.Send(PROTOCOL.CONNECT_DIMENSION_TOWER_NOTIFY, new ConnectDimensionTowerNotifyPacket { PropList = Flatten<DimensionTowerProperty>(s.DimensionTowerList) });
        session.Send(PROTOCOL.CONNECT_DIMENSION_SWORD_NOTIFY, new ConnectDimensionSwordNotifyPacket { PropList = Flatten<DimensionSwordProperty>(s.DimensionSwordList) });
        session.Send(PROTOCOL.CONNECT_EMBLEM_NOTIFY, new ConnectEmblemNotifyPacket { PropList = Flatten<EmblemProperty>(s.EmblemList) });
        session.Send(PROTOCOL.CONNECT_FOLLOWER_NOTIFY, new ConnectFollowerNotifyPacket { PropList = Flatten<FollowerProperty>(s.FollowerList) });
        // Quests are stored apart from the followers and go out as their own kind.
        session.Send(PROTOCOL.CONNECT_FOLLOWER_QUEST_NOTIFY, new ConnectFollowerQuestNotifyPacket { PropList = Flatten<FollowerQuestProperty>(s.FollowerQuestList) });
        session.Send(PROTOCOL.CONNECT_CONSTELLATION_NOTIFY, new ConnectConstellationNotifyPacket { PropList = Flatten<ConstellationProperty>(s.ConstellationList) });
        session.Send(PROTOCOL.CONNECT_DIMENSION_PLUNDER_NOTIFY, new ConnectDimensionPlunderNotifyPacket { PropList = Flatten<DimensionPlunderProperty>(s.DimensionPlunderList) });
        session.Send(PROTOCOL.CONNECT_SPECIAL_ACCESSORY_NOTIFY, new ConnectSpecialAccessoryNotifyPacket { PropList = Flatten<SpecialAccessoryProperty>(s.SpecialAccessoryList) });
    }
}
