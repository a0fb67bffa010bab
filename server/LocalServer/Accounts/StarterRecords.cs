using GameStruct;

namespace LocalServer.Accounts;

/// <summary>
/// The records a new account starts with: level 1 on the hunt's first stage (the highest stage reached is 1, as the
/// stage boss's first-clear diamonds and the offline reward count from it), the first hero, the record of its normal attack (skill 0: the hero
/// casts only the skills it holds a record of), five empty skill decks, one worn piece of the lowest grade of
/// each equipment type, the next duel rank and empty raid-ranking and lottery records.
/// </summary>
internal static class StarterRecords
{
    private const int DeckCount = 5;
    private const int NormalAttackSkillId = 0;
    private const int LowestGrade = (int)ItemGrade.GRADE_1;

    public static PropertyStorage Create(long userNo, int duelRank, CreateUserReqPacket request, ServerIdentity server, DateTime now)
    {
        var storage = new PropertyStorage(true);
        storage.SetProperty(new UserProperty
        {
            UserNo = userNo,
            UserName = request.Name,
            ServerLevel = server.ServerLevel,
            ServerNo = server.ServerNo,
            Level = 1,
            MaxStageNo = 1,
            Created = now,
            LastLogin = now,
            LastUpdated = now,
            MarketType = (byte)request.MarketType,
            CountryCode = request.CountryCode,
            LanguageCode = (byte)request.Language,
        });
        storage.AddHero(new HeroProperty { UserNo = userNo, DataId = (byte)CreatureType.DUALIST });
        storage.AddSkill(new SkillProperty { UserNo = userNo, DataId = NormalAttackSkillId, Level = 0, TranscendenceLevel = 1 });
        for (byte deck = 0; deck < DeckCount; deck++)
            storage.AddActionSkillDeck(new ActionSkillDeckProperty { UserNo = userNo, DeckIndex = deck });
        for (EquipmentType type = EquipmentType.WEAPON_R; type < EquipmentType.EQUIPMENT_TYPE_MAX; type++)
        {
            storage.AddEquipment(new EquipmentProperty
            {
                UserNo = userNo,
                Type = type,
                DataId = EquipmentDataId(type, LowestGrade),
                Count = 1,
                EquipState = 1,
            });
        }
        storage.SetRankingProperty(new RankingProperty { UserNo = userNo, Rank = duelRank });
        storage.SetRaidRankingProperty(new RaidRankingProperty { UserNo = userNo });
        storage.SetLotteryTicketProp(new LotteryTicketProperty { UserNo = userNo });
        return storage;
    }

    /// <summary>The equipment table's id of a piece: type × 1000 + grade + 1.</summary>
    public static int EquipmentDataId(EquipmentType type, int grade) => (int)type * 1000 + grade + 1;
}
