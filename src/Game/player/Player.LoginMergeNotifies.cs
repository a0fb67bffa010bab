/*
 * Turns the record messages the server sends ahead of its login answer into entries of a
 * PropertyStorage. A static table, only read once it is built, maps each message id to a delegate
 * that decodes the body and stores what it holds; One and Each build those delegates.
 * Player.processLoginPacket asks Handles first and then calls Apply with its live propStorage,
 * closing the connection when Apply returns false. The records have to arrive before the login
 * answer, because connectSuccess compares the account record stored here with the local save to
 * choose which copy continues.
 */
using GameStruct;
using Nrbf;
using Game.Net.Protocol;
using Quillon;

namespace Game.PlayerModel;

/// <summary>
/// The login notifies: each carries one record or one list of one kind, which goes into the live records with
/// that kind's storage operation, in list order. An element whose key is already held is refused by the storage
/// and the first one stays; absent elements are skipped.
/// </summary>
public static class LoginNotifies
{
    /// <summary>
    /// Looks only at the id and leaves the body unread. It has to be asked before Apply, which also
    /// returns false for an id outside the table; the caller would take that for an unreadable body
    /// and close the connection.
    /// </summary>
    public static bool Handles(PROTOCOL id) => Operations.ContainsKey(id);

    /// <summary>Reads the message's body into <paramref name="storage"/>; false when the body could not be decoded
    /// (nothing is stored then).</summary>
    public static bool Apply(CPacket msg, PropertyStorage storage) =>
        Operations.TryGetValue((PROTOCOL)msg.protocol_id, out Func<CPacket, PropertyStorage, bool>? apply) && apply(msg, storage);

    /// <summary>
    /// A new message needs just one line here, since Handles and Apply share the table. The
    /// compiler checks that body, record and storage call fit each other, but not that the body
    /// type belongs to the id, so a wrong pairing shows only at run time. A repeated id would
    /// silently replace the earlier line, because the indexer form overwrites instead of throwing.
    /// Where the storage call wants a type or page index, it is taken from the record itself, and
    /// the enum casts do no range check.
    /// </summary>
    private static readonly Dictionary<PROTOCOL, Func<CPacket, PropertyStorage, bool>> Operations = new()
    {
        [PROTOCOL.CONNECT_USER_NOTIFY] = One<ConnectUserNotifyPacket, UserProperty>(b => b.UserProperty, (s, p) => s.SetProperty(p)),
        [PROTOCOL.CONNECT_HERO_NOTIFY] = Each<ConnectHeroNotifyPacket, HeroProperty>(b => b.PropList, (s, p) => s.AddHero(p)),
        [PROTOCOL.CONNECT_HERO_ABILITY_NOTIFY] = Each<ConnectHeroAbilityNotifyPacket, HeroAbilityProperty>(b => b.PropList, (s, p) => s.AddHeroAbility(p)),
        [PROTOCOL.CONNECT_CONTENT_QUOTA_NOTIFY] = Each<ConnectContentQuotaNotifyPacket, ContentQuotaProperty>(b => b.QuotaList, (s, p) => s.AddContentQuota(p)),
        [PROTOCOL.CONNECT_MAIL_NOTIFY] = Each<ConnectMailNotifyPacket, MailProperty>(b => b.MailList, (s, p) => s.AddMail(p)),
        [PROTOCOL.CONNECT_ITEM_NOTIFY] = Each<ConnectItemNotifyPacket, ItemProperty>(b => b.ItemList, (s, p) => s.AddItem(p)),
        [PROTOCOL.CONNECT_EQUIPMENT_NOTIFY] = Each<ConnectEquipmentNotifyPacket, EquipmentProperty>(b => b.EquipmentList, (s, p) => s.AddEquipment(p)),
        [PROTOCOL.CONNECT_TRAINING_NOTIFY] = Each<ConnectTrainingNotifyPacket, TrainingProperty>(b => b.PropList, (s, p) => s.AddTraining(p, false)),
        [PROTOCOL.CONNECT_SKILL_NOTIFY] = Each<ConnectSkillNotifyPacket, SkillProperty>(b => b.PropList, (s, p) => s.AddSkill(p)),
        [PROTOCOL.CONNECT_ACHIEVEMENT_NOTIFY] = Each<ConnectAchievementNotifyPacket, AchievementProperty>(b => b.AchievementList, (s, p) => s.AddAchievement(p)),
        [PROTOCOL.CONNECT_MEDAL_NOTIFY] = Each<ConnectMedalNotifyPacket, MedalProperty>(b => b.PropList, (s, p) => s.AddMedal(p)),
        [PROTOCOL.CONNECT_ARTIFACT_NOTIFY] = Each<ConnectArtifactNotifyPacket, ArtifactProperty>(b => b.PropList, (s, p) => s.AddArtifact(p)),
        [PROTOCOL.CONNECT_ELIXIR_NOTIFY] = Each<ConnectElixirNotifyPacket, ElixirProperty>(b => b.PropList, (s, p) => s.AddElixir(p)),
        [PROTOCOL.CONNECT_RAKING_NOTIFY] = One<ConnectRankingNotifyPacket, RankingProperty>(b => b.RankingProp, (s, p) => s.SetRankingProperty(p)),
        [PROTOCOL.CONNECT_RAID_RAKING_NOTIFY] = One<ConnectRaidRankingNotifyPacket, RaidRankingProperty>(b => b.RaidRankingProp, (s, p) => s.SetRaidRankingProperty(p)),
        [PROTOCOL.CONNECT_TATTOO_NOTIFY] = Each<ConnectTattooNotifyPacket, TattooProperty>(b => b.PropList, (s, p) => s.AddTattoo((TattooType)p.Type, p.PageIndex, p)),
        [PROTOCOL.CONNECT_LOTTERY_TICKET_NOTIFY] = One<ConnectLotteryTicketNotifyPacket, LotteryTicketProperty>(b => b.Prop, (s, p) => s.SetLotteryTicketProp(p)),
        [PROTOCOL.CONNECT_ASSIST_NOTIFY] = Each<ConnectAssistNotifyPacket, AssistProperty>(b => b.PropList, (s, p) => s.AddAssist(p)),
        [PROTOCOL.CONNECT_ASSIST_OPTION_NOTIFY] = Each<ConnectAssistOptionNotifyPacket, AssistOptionProperty>(b => b.PropList, (s, p) => s.AddAssistOption((AssistOptType)p.Type, p.PageIndex, p)),
        [PROTOCOL.CONNECT_TREASURE_PLATE_NOTIFY] = Each<ConnectTreasurePlateNotifyPacket, TreasurePlateProperty>(b => b.PropList, (s, p) => s.AddTreasurePlate(p)),
        [PROTOCOL.CONNECT_TREASURE_PLATE_COLLECTION_NOTIFY] = Each<ConnectTreasurePlateCollectionNotifyPacket, TreasurePlateCollectionProperty>(b => b.PropList, (s, p) => s.AddTreasurePlateCollection(p)),
        [PROTOCOL.CONNECT_ACTION_SKILL_DECK_NOTIFY] = Each<ConnectActionSkillDeckNotifyPacket, ActionSkillDeckProperty>(b => b.PropList, (s, p) => s.AddActionSkillDeck(p)),
        [PROTOCOL.CONNECT_DUNGEON_NOTIFY] = Each<ConnectDungeonNotifyPacket, DungeonProperty>(b => b.PropList, (s, p) => s.AddDungeon(p)),
        [PROTOCOL.CONNECT_COSTUME_NOTIFY] = Each<ConnectCostumeNotifyPacket, CostumeProperty>(b => b.PropList, (s, p) => s.AddCostume(p)),
        [PROTOCOL.CONNECT_PET_NOTIFY] = Each<ConnectPetNotifyPacket, PetProperty>(b => b.PropList, (s, p) => s.AddPet(p)),
        [PROTOCOL.CONNECT_RING_NOTIFY] = Each<ConnectRingNotifyPacket, RingProperty>(b => b.PropList, (s, p) => s.AddRing(p)),
        [PROTOCOL.CONNECT_RING_COLLECTION_NOTIFY] = Each<ConnectRingCollectionNotifyPacket, RingCollectionProperty>(b => b.PropList, (s, p) => s.AddRingCollection(p)),
        [PROTOCOL.CONNECT_BAGUA_NOTIFY] = Each<ConnectBaguaNotifyPacket, BaguaProperty>(b => b.PropList, (s, p) => s.AddBagua((BaguaType)p.Type, p.PageIndex, p)),
        [PROTOCOL.CONNECT_DEVIL_CHALLENGE_NOTIFY] = Each<ConnectDevilChallengegNotifyPacket, DevilChallengeProperty>(b => b.PropList, (s, p) => s.AddDevilChallenge(p)),
        [PROTOCOL.CONNECT_SPECIAL_RING_NOTIFY] = Each<ConnectSpecialRingNotifyPacket, SpecialRingProperty>(b => b.PropList, (s, p) => s.AddSpecialRing(p)),
        [PROTOCOL.CONNECT_DIMENSION_TOWER_NOTIFY] = Each<ConnectDimensionTowerNotifyPacket, DimensionTowerProperty>(b => b.PropList, (s, p) => s.AddDimensionTower(p)),
        [PROTOCOL.CONNECT_DIMENSION_SWORD_NOTIFY] = Each<ConnectDimensionSwordNotifyPacket, DimensionSwordProperty>(b => b.PropList, (s, p) => s.AddDimensionSword(p)),
        [PROTOCOL.CONNECT_EMBLEM_NOTIFY] = Each<ConnectEmblemNotifyPacket, EmblemProperty>(b => b.PropList, (s, p) => s.AddEmblem(p)),
        [PROTOCOL.CONNECT_FOLLOWER_NOTIFY] = Each<ConnectFollowerNotifyPacket, FollowerProperty>(b => b.PropList, (s, p) => s.AddFollower(p, true)),
        [PROTOCOL.CONNECT_FOLLOWER_QUEST_NOTIFY] = Each<ConnectFollowerQuestNotifyPacket, FollowerQuestProperty>(b => b.PropList, (s, p) => s.AddFollowerQuest(p, true)),
        [PROTOCOL.CONNECT_CONSTELLATION_NOTIFY] = Each<ConnectConstellationNotifyPacket, ConstellationProperty>(b => b.PropList, (s, p) => s.AddConstellation(p.PageIndex, p)),
        [PROTOCOL.CONNECT_DIMENSION_PLUNDER_NOTIFY] = Each<ConnectDimensionPlunderNotifyPacket, DimensionPlunderProperty>(b => b.PropList, (s, p) => s.AddDimensionPlunder(p)),
        [PROTOCOL.CONNECT_SPECIAL_ACCESSORY_NOTIFY] = Each<ConnectSpecialAccessoryNotifyPacket, SpecialAccessoryProperty>(b => b.PropList, (s, p) => s.AddSpecialAccessory((AccessoryType)p.AccessoryType, p)),
    };

    /// <summary>
    /// Builds the delegate for a body with a single record: record picks it out of the decoded body
    /// and store writes it. TRecord is a class, so null can stand for a record the message left
    /// out.
    /// </summary>
    private static Func<CPacket, PropertyStorage, bool> One<TBody, TRecord>(Func<TBody, TRecord?> record, Action<PropertyStorage, TRecord> store)
        where TBody : struct, INrbfRecord<TBody> where TRecord : class =>
        (msg, storage) =>
        {
            // Returning before store runs is what keeps the storage untouched when decoding fails.
            if (!msg.TryPop(out TBody body)) return false;
            // An absent record leaves whatever the storage already holds and still counts as
            // success.
            if (record(body) is { } value) store(storage, value);
            // True means the body was decoded, not that something was stored. For the two ranking
            // ids processLoginPacket then refreshes the notification dot, even if no record came.
            return true;
        };

    /// <summary>
    /// The list counterpart of One. The add delegate returns nothing, so an element the storage
    /// refuses cannot turn the result into false or stop the ones after it.
    /// </summary>
    private static Func<CPacket, PropertyStorage, bool> Each<TBody, TRecord>(Func<TBody, List<TRecord?>?> list, Action<PropertyStorage, TRecord> add)
        where TBody : struct, INrbfRecord<TBody> where TRecord : class =>
        (msg, storage) =>
        {
            // The whole list is decoded before the first add, so an unreadable body never leaves
            // half of its elements stored.
            if (!msg.TryPop(out TBody body)) return false;
            // A null list is read as an empty one, so the loop runs zero times and the message
            // succeeds.
            foreach (TRecord? element in list(body) ?? [])
            {
                // Several table entries read fields such as p.Type or p.PageIndex before calling
                // the storage and would throw on null. A list of A, null, B therefore adds A and
                // then B.
                if (element is not null) add(storage, element);
            }
            // Reached for an empty list too, since having nothing to add is no decoding error.
            return true;
        };
}
