/*
 * Decides, for one notification kind at a time, whether the player has something to act on.
 * Evaluate first loads the tables, the player's storage, the account, the market and the server
 * time into fields, and then ruleOf picks the rule for the kind. The private rules read those
 * fields instead of taking parameters, so they work only below Evaluate, and a second evaluation
 * on the same instance overwrites what the first one loaded. The list rules stop at the first row
 * that qualifies, and most gates come down to four small helpers: claimable, quotaAbove0,
 * levelRule and promotionRule.
 */
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The rule of each notification kind over the tables, the player's records and the model's state; each
/// evaluation reads them afresh, the server time when it starts, so one set of rules serves a player's every
/// recomputation. A missing record counts as level 0, count 0 or absent; rule values are read at each
/// evaluation, truncated to whole numbers.
/// </summary>
internal sealed class NotificationRules
{
    /// <summary>
    /// Compared for equality with an achievement's Finished value, so any other value, lower or
    /// higher, does not count.
    /// </summary>
    private const byte Claimable = 1;
    private const byte FollowerQuestFinished = 2;
    /// <summary>
    /// Slots are numbered from 0, so followerWork looks at slots 0 to 9.
    /// </summary>
    private const int FollowerQuestSlots = 10;
    /// <summary>
    /// The highest current level that can still count: a skill at 9 is checked against the row for
    /// level 10, while one at 10 is passed over.
    /// </summary>
    private const int MaxTranscendenceForDot = 9;
    /// <summary>
    /// Added to an ad buff's id to get the id of its achievement; buff 3 is looked up as
    /// achievement 503.
    /// </summary>
    private const int AdBuffAchievementOffset = 500;
    /// <summary>
    /// Added to a treasure plate collection's id to get its achievement id; collection 7 is looked
    /// up as achievement 107.
    /// </summary>
    private const int CollectionAchievementOffset = 100;

    private static readonly AbilityType[] HeroAbilities = [AbilityType.DAMAGE, AbilityType.HP, AbilityType.EXP, AbilityType.CRITICAL_PROB];

    private readonly Player player;
    /// <summary>
    /// Supplies the ad buff rows and the shop products by type, so these rules do not search the
    /// tables for them.
    /// </summary>
    private readonly ContentsNotification cache;
    // read when an evaluation starts
    private CommonData tables = null!;
    /// <summary>
    /// This and the other loaded references are null until the first Evaluate, despite their
    /// non-nullable types.
    /// </summary>
    private PropertyStorage storage = null!;
    private UserProperty account = null!;
    private MarketType market;
    /// <summary>
    /// One reading serves the whole evaluation, so every expiry within it is compared with the same
    /// moment.
    /// </summary>
    private DateTime now;

    public NotificationRules(Player player, ContentsNotification cache)
    {
        this.player = player;
        this.cache = cache;
    }

    public Player Player => player;

    /// <summary>
    /// The single entry point: it refreshes the shared fields and then runs one rule. A new rule
    /// that needs more shared state should have it loaded here, before ruleOf is called.
    /// </summary>
    public bool Evaluate(NotificationType type)
    {
        tables = player.Services.Tables();
        storage = player.propStorage;
        // With no account record an empty one takes its place, which spares the rules a null
        // check; it is kept only in this field and not put into the storage.
        account = storage.UserProp ?? new UserProperty();
        market = player.Services.MarketType();
        now = player.Services.Clock.GetServerTime();
        return ruleOf(type);
    }

    /// <summary>
    /// Maps each kind to its rule, and a kind with no arm gives false. Conditions joined by
    /// &amp;&amp; run left to right, so the hero level arm asks the table for the next level's
    /// experience only when that level is within the maximum. The two pass arms also name a product
    /// type, which makes claimableOfType check ownership.
    /// </summary>
    private bool ruleOf(NotificationType type) => type switch
    {
        NotificationType.BUFF_ADS_READY => buffAdReady(),
        NotificationType.SHOP_ADS_READY => adReady(IapType.IAP_ADS, ContentQuotaType.ADS_ITEM, quotaPerProduct: true),
        NotificationType.EVENT_ADS_READY => adReady(IapType.IAP_EVENT_ADS, ContentQuotaType.ADS_EVENT_ITEM, quotaPerProduct: false),
        NotificationType.ACHIEVEMENT_DAILY_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_DAILY),
        NotificationType.ACHIEVEMENT_REPEAT_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_REPEAT),
        NotificationType.ACHIEVEMENT_PERMANENT_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_PERMANENT),
        NotificationType.ACHIEVEMENT_PASS_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_PASS, IapType.IAP_PASS_PACKAGE),
        NotificationType.ACHIEVEMENT_EVENT_PASS_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_EVENT_PASS, IapType.IAP_EVENT_PASS_PACKAGE),
        NotificationType.ACHIEVEMENT_EVENT_COMPLETED => claimableOfType(AchievementType.ACHIEVEMENT_EVENT),
        NotificationType.HERO_ENHANCEMENT_AVAILABLE => heroEnhancementAffordable(),
        NotificationType.HERO_LEVEL_UP_AVAILABLE => account.Level + 1 <= Player.MaxHeroLevel && tables.GetLevelTotalEXP(account.Level + 1) <= account.Exp,
        NotificationType.HERO_SP_REMAINED => account.StatPoint > 0,
        NotificationType.HERO_TRAINING_AVAILABLE => trainingAvailable(),
        NotificationType.HERO_PROMOTION_REWARD => claimableOfType(AchievementType.ACHIEVEMENT_RANK_PROMOTION),
        NotificationType.TREASURE_PLATE_REWARD => claimableOfType(AchievementType.ACHIEVEMENT_TREASURE_PLATE),
        NotificationType.SKILL_ENHANCEMENT_AVAILABLE => skillTranscendable(),
        NotificationType.MEDAL_PROMOTION_AVAILABLE => medalLevelUp(),
        NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE => artifactEnhanceable(),
        NotificationType.ELIXIR_LEVEL_UP_AVAILABLE => elixirLevelUp(),
        NotificationType.TATTOO_AVAILABLE => levelRule("HERO_LEVEL_LIMIT_FOR_TATTOO"),
        NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD => claimable((int)AchievementDataId.DRAW_REWARD_WEAPON),
        NotificationType.EQUIPMENT_DRAW_HELMET_REWARD => claimable((int)AchievementDataId.DRAW_REWARD_HELMET),
        NotificationType.EQUIPMENT_DRAW_TREASURE_PLATE_REWARD => claimable((int)AchievementDataId.DRAW_REWARD_TREASURE_PLATE),
        NotificationType.EQUIPMENT_DRAW_ARMOR_REWARD => claimable((int)AchievementDataId.DRAW_REWARD_ARMOR),
        NotificationType.MAIL_REMAINED => storage.GetMailCount() > 0,
        NotificationType.NEW_CHATTING => player.ChatList.Count > 0 || player.GuildChatList.Count > 0,
        NotificationType.NEW_WHOLE_CHATTING => player.ChatList.Count > 0,
        NotificationType.NEW_GUILD_CHATTING => player.GuildChatList.Count > 0,
        NotificationType.DUEL_FREE_QUOTA_REMAINED => levelRule("HERO_LEVEL_LIMIT_FOR_DUEL") && quotaAbove0(ContentQuotaType.DUEL_FREE_ENTRANCE, 1),
        NotificationType.DUEL_RANKING_REWARD_EXIST => duelRankingReward(),
        NotificationType.RAID_FREE_QUOTA_REMAINED => levelRule("HERO_LEVEL_LIMIT_FOR_RAID") && quotaAbove0(ContentQuotaType.RAID_FREE_ENTRANCE, 1),
        NotificationType.RAID_RANKING_REWARD_EXIST => raidRankingReward(),
        NotificationType.GUILD_ATTENDANCE_REWARD => account.GuildNo >= 1 && quotaAbove0(ContentQuotaType.GUILD_ATTENDANCE, 1),
        NotificationType.TOWER_FREE_QUOTA_REMAINED => levelRule("HERO_LEVEL_LIMIT_FOR_TOWER") && quotaAbove0(ContentQuotaType.TOWER_FREE_ENTRANCE, 1),
        NotificationType.DUNGEON_FREE_QUOTA_REMAINED => dungeonEntryLeft(),
        NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED => devilsWorldEntry(),
        NotificationType.DAILY_FREE_PACKAGE => freePackageLeft(IapType.IAP_DAILY_FREE_PACKAGE),
        NotificationType.EVENT_DAILY_FREE_PACKAGE => freePackageLeft(IapType.IAP_EVENT_DAILY_FREE_PACKAGE),
        NotificationType.FOLLOWER_CONTENT_REMAINING => followerWork(),
        NotificationType.DIMENSION_PLUNDER_QUOTA_REMAINED => plunderRegionLeft(),
        NotificationType.DIMENSION_PLUNDER_CHALLENGE_QUOTA_REMAINED =>
            promotionRule("HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER") && quotaAbove0(ContentQuotaType.DIMENSION_PLUNDER_CHALLENGE, 1),
        NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED =>
            promotionRule("HERO_PROMOTION_LIMIT_FOR_MONSTER_RACE") && quotaAbove0(ContentQuotaType.MONSTER_RACE, 1),
        _ => false,
    };

    private bool buffAdReady()
    {
        bool adsRemoved = player.AdsRemoved();
        foreach (AdBuffData row in cache.AdBuffRows(tables))
        {
            // The conditional binds looser than &&, so the running check belongs only to the
            // second branch. With ads removed, the buff's achievement alone decides; otherwise a
            // view must be left and the buff must not be running.
            if (adsRemoved ? claimable(row.Id + AdBuffAchievementOffset) : quotaAbove0(row.ContentQuotaType, row.Id) && !buffRunning(row.Id))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A buff without an item record is not running, nor is one that expires exactly now.
    /// </summary>
    private bool buffRunning(int buffId) => storage.GetItem(ItemType.ADS_BUFF, buffId) is { } buff && buff.Expired > now;

    // An ad product counts when its quota (the product's own, or the one of the whole kind) allows a view and
    // its cool-down item is absent or over.
    private bool adReady(IapType productType, ContentQuotaType quota, bool quotaPerProduct)
    {
        foreach (IapData product in cache.Products(tables, market, productType))
        {
            // Without quotaPerProduct, all products share the quota kept under sub type 1. A
            // cool-down that ends exactly now still blocks, because its end must lie before now.
            if (quotaAbove0(quota, quotaPerProduct ? product.DataId : 1) && (storage.GetItem(ItemType.ADS_ITEM, product.DataId) is not { } coolDown || coolDown.Expired < now))
                return true;
        }
        return false;
    }

    // Scans the achievement table grouped by id; a paid pass group counts only while its pass is owned.
    private bool claimableOfType(AchievementType type, IapType? passProducts = null)
    {
        foreach (Dictionary<int, AchievementData> group in tables.GetAchievementDatas().Values)
        {
            foreach (AchievementData row in group.Values)
            {
                if (row.Type != type) continue;
                // Leaves only the current group; the outer loop goes on with the next one. The
                // check comes after the type filter, so rows of other types never trigger it.
                if (passProducts is { } products && !paidPassOwned(row.Id, products)) break;
                if (claimable(row.Id)) return true;
            }
        }
        return false;
    }

    private bool paidPassOwned(int achievementId, IapType products)
    {
        int productId = tables.GetIapIdFromPass(achievementId);
        // An id below 1 means no product is tied to the achievement, so nothing has to be bought
        // and the row counts as owned.
        if (productId < 1) return true;
        // Needs both the product in this market's table and an item record for it; if either is
        // absent, the pass is not owned.
        return tables.GetIapDataByDataId(market, products, productId) is { } product && storage.GetItem(ItemType.IAP, product.DataId) is not null;
    }

    private bool heroEnhancementAffordable()
    {
        foreach (AbilityType ability in HeroAbilities)
        {
            // The price is looked up at the current level, with 0 for an ability that has no
            // record yet. Gold equal to the price is enough.
            int level = storage.GetHeroAbility(1, (byte)ability)?.AbilityValue ?? 0;
            if (tables.GetLevelAbilityGoldPrice(ability, level) <= account.Gold) return true;
        }
        return false;
    }

    private bool trainingAvailable()
    {
        // Each finished formula type opens the next tier below: SUM opens MULTIPLY, MULTIPLY opens
        // AMPLIFIER, and AMPLIFIER opens AMPLIFIER_4, which also needs a promotion. They are read
        // once, before the loop, since they do not depend on the row.
        bool sumDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.SUM);
        bool multiplyDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.MULTIPLY);
        bool amplifierDone = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.AMPLIFIER);
        int count = tables.GetTrainingInfoDataCount();
        for (int id = 1; id <= count; id++)
        {
            // The table's ids run from 1 without gaps; a gap is skipped rather than ending the game's frame.
            if (!tables.trainingInfoData.TryGetValue(id, out TrainingInfoData row)) continue;
            bool tierOpen = row.PresentationType switch
            {
                AbilityFormulaType.MULTIPLY => sumDone,
                AbilityFormulaType.AMPLIFIER => multiplyDone,
                AbilityFormulaType.AMPLIFIER_4 => amplifierDone && promotionRule("HERO_PROMOTION_LIMIT_FOR_TRAINING"),
                _ => true,
            };
            if (!tierOpen) continue;
            // A preceding id below 1 means there is no prerequisite. Otherwise the preceding
            // training must have a record and have reached the limit; a missing record blocks the
            // row even if the limit is 0.
            if (row.PrecedingTrainingId >= 1
                && (storage.GetTraining(row.PrecedingTrainingId) is not { } preceding || preceding.Level < row.PrecedingTrainingLevelLimit))
                continue;
            TrainingProperty? own = storage.GetTraining(row.Id);
            // A training whose finish time is still ahead is in progress and is skipped; one that
            // finishes exactly now goes on to the level check.
            if (own is not null && (own.Finished - now).TotalSeconds > 0) continue;
            if ((own?.Level ?? 0) < row.MaxLevel) return true;
        }
        return false;
    }

    private bool skillTranscendable()
    {
        foreach (TreasurePlateCollectionData collection in tables.GetTreasurePlateCollections().Values)
        {
            // Only the existence of the collection's achievement record matters here, not its
            // Finished value.
            if (storage.GetAchievement(collection.Id + CollectionAchievementOffset) is null) continue;
            int level = storage.GetSkill(collection.SkillId)?.TranscendenceLevel ?? 0;
            if (level > MaxTranscendenceForDot) continue;
            // Both the skill and the row for its next level must exist; at level 4 the row for
            // level 5 is sought, and without it the collection is skipped.
            if (tables.GetSkillData(CreatureType.DUALIST, collection.SkillId) is not { } skill
                || tables.GetSkillTranscendenceData(skill.Id, level + 1) is not { } next)
                continue;
            if (platesHeld(next)) return true;
        }
        return false;
    }

    private bool platesHeld(SkillTranscendenceData next)
    {
        foreach (int plate in next.TreasurePlateIdList)
        {
            // The same count applies to each plate in the list: with 3 required, holdings of 3 and
            // 2 fail. An empty list passes.
            if ((storage.GetTreasurePlate(plate)?.Count ?? 0) < next.TreasurePlateCount) return false;
        }
        return true;
    }

    private bool medalLevelUp()
    {
        if (!levelRule("HERO_LEVEL_LIMIT_FOR_MEDAL")) return false;
        // The lambdas are static and receive the rules as an argument, so they capture nothing and
        // no closure is created per evaluation.
        return growthLevelUp("ITEM_FLAME_ORB", "ITEM_DEVIL_HORN", "HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED",
            static (rules, currency) => rules.medalAffordable(MedalType.NORMAL, currency),
            static (rules, currency) => rules.medalAffordable(MedalType.ADVANCED, currency));
    }

    private bool medalAffordable(MedalType type, long currency)
    {
        foreach (MedalInfoData row in tables.medalInfoData[type].Values)
        {
            // A medal without a record is tried at level 0, so its first level costs just the base
            // cost.
            if (affordable(storage.GetMedal(type, row.AbilityType)?.Level ?? 0, row.MaxLevel, row.BaseCost, row.LevelUpCost, currency)) return true;
        }
        return false;
    }

    private bool elixirLevelUp()
    {
        // unlike the other level gates, the elixirs open strictly above their rule value
        if (account.Level <= rule("HERO_LEVEL_LIMIT_FOR_ELIXIR")) return false;
        // Shares the two-currency flow with the medals; only the currencies, the promotion rule
        // and the row check differ.
        return growthLevelUp("ITEM_JADE", "ITEM_DEVIL_STONE", "HERO_PROMOTION_LIMIT_FOR_ELIXIR_ADVANCED",
            static (rules, currency) => rules.elixirAffordable(ElixirType.NORMAL, currency),
            static (rules, currency) => rules.elixirAffordable(ElixirType.ADVANCED, currency));
    }

    private bool elixirAffordable(ElixirType type, long currency)
    {
        foreach (ElixirInfoData row in tables.elixirInfoData[type].Values)
        {
            if (affordable(storage.GetElixir(type, row.AbilityType)?.Level ?? 0, row.MaxLevel, row.BaseCost, row.LevelUpCost, currency)) return true;
        }
        return false;
    }

    // Medals and elixirs: without a record of the normal currency nothing counts, not even the advanced rows.
    private bool growthLevelUp(string normalCurrency, string advancedCurrency, string advancedRule,
        Func<NotificationRules, long, bool> normalRows, Func<NotificationRules, long, bool> advancedRows)
    {
        // A record with a count of 0 passes this test, so the advanced rows can still be reached;
        // only a missing record ends the check.
        if (groceryRecord(normalCurrency) is not { } normal) return false;
        bool found = normalRows(this, normal.Count);
        // The advanced rows need the promotion and a record of their own currency, and they are
        // paid from that currency alone.
        if (promotionRule(advancedRule) && groceryRecord(advancedCurrency) is { } advanced)
            found |= advancedRows(this, advanced.Count);
        return found;
    }

    /// <summary>
    /// The cost grows linearly with the current level: base 100 and step 20 at level 3 give 160,
    /// and exactly 160 is enough. The cast to long makes the multiplication 64-bit, so a high level
    /// cannot overflow int.
    /// </summary>
    private static bool affordable(int level, int maxLevel, int baseCost, int levelUpCost, long currency) =>
        level < maxLevel && currency >= baseCost + (long)level * levelUpCost;

    /// <summary>
    /// Null means either that the alias is not in the table or that the player has no record of the
    /// item.
    /// </summary>
    private ItemProperty? groceryRecord(string alias) =>
        tables.GetGroceryData(alias) is { } grocery ? storage.GetItem(ItemType.GROCERY, grocery.Id) : null;

    private bool artifactEnhanceable()
    {
        if (!levelRule("HERO_LEVEL_LIMIT_FOR_ARTIFACT")) return false;
        foreach (ArtifactInfoData row in tables.artifactInfoData.Values)
        {
            // Here a missing record does not count as level 0: the artifact must be on record,
            // below its maximum level and with a count of at least 1.
            if (storage.GetArtifact(row.AbilityType) is { } artifact && artifact.Level < row.MaxLevel && artifact.Count >= 1) return true;
        }
        return false;
    }

    private bool dungeonEntryLeft()
    {
        foreach (DungeonData row in tables.dungeonData.Values)
        {
            if (quotaAbove0(ContentQuotaType.DUNGEON_FREE_ENTRANCE, row.RegionId)) return true;
        }
        return false;
    }

    /// <summary>
    /// Needs a non-zero daily duel reward quota as well as a rank of 1 or better whose reward is
    /// still marked 0.
    /// </summary>
    private bool duelRankingReward() =>
        storage.GetContentQuota(ContentQuotaType.DAILY_DUEL_REWARD, 1) is { Value: not 0 }
        && storage.RankingProp is { } ranking && ranking.RewardRank >= 1 && ranking.GetReward == 0;

    /// <summary>
    /// Either the personal or the guild reward is enough; each is checked against its own rank and
    /// its own taken mark.
    /// </summary>
    private bool raidRankingReward() =>
        storage.RaidRankingProp is { } raid
        && ((raid.RewardRank >= 1 && raid.GetReward == 0) || (raid.GuildRewardRank >= 1 && raid.GetGuildReward == 0));

    private bool devilsWorldEntry()
    {
        if (!promotionRule("HERO_PROMOTION_LIMIT_FOR_DEVILS_WORLD")) return false;
        int promotion = player.GetCurrentPromotionId();
        for (int devil = 1; devil <= tables.GetDevilBossCount(); devil++)
        {
            // The Count pattern guards rows[0], whose promotion id decides whether this devil is
            // open. Devils are numbered from 1 up to and including the count.
            if (tables.GetDevilAbilityData(devil) is { Count: > 0 } rows && promotion >= rows[0].OpenPromotionId
                && quotaAbove0(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, devil))
                return true;
        }
        return false;
    }

    private bool freePackageLeft(IapType type)
    {
        foreach (IapData product in cache.Products(tables, market, type))
        {
            // An item record for the product means the package was taken, so a missing record is
            // what counts.
            if (storage.GetItem(ItemType.IAP, product.DataId) is null) return true;
        }
        return false;
    }

    private bool followerWork()
    {
        if (!promotionRule("HERO_PROMOTION_LIMIT_FOR_FOLLOWER")) return false;
        if (quotaAbove0(ContentQuotaType.FOLLOWER_RECRUITMENT, 1)) return true;
        // The order matters: finished quests in the slots are looked at only when neither the
        // recruitment quota nor the quest quota reads 1 or more.
        if (quotaAbove0(ContentQuotaType.FOLLOWER_QUEST, 1)) return false;
        for (int slot = 0; slot < FollowerQuestSlots; slot++)
        {
            if (storage.GetFollowerQuest(slot) is { Progress: FollowerQuestFinished }) return true;
        }
        return false;
    }

    private bool plunderRegionLeft()
    {
        int count = tables.GetDimensionPlunderCount();
        if (!promotionRule("HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER") || count < 1) return false;
        for (int region = 1; region <= count; region++)
        {
            // A region missing from the table ends the scan with false, while a region the player
            // has no record of is only passed over.
            if (tables.GetDimensionPlunderData(region) is null) return false;
            if (storage.GetDimensionPlunder(region) is not null && quotaAbove0(ContentQuotaType.DIMENSION_PLUNDER, region)) return true;
        }
        return false;
    }

    private bool claimable(int achievementId) => storage.GetAchievement(achievementId) is { Finished: Claimable };

    /// <summary>
    /// A quota without a record fails just like one at 0, so an entry counts only when the storage
    /// holds a value of 1 or more.
    /// </summary>
    private bool quotaAbove0(ContentQuotaType type, int subType) => storage.GetContentQuota(type, subType) is { Value: >= 1 };

    private int rule(string key) => (int)tables.GetRuleServer(key);

    /// <summary>
    /// The limit is inclusive: with a rule value of 30, level 30 passes and level 29 does not.
    /// </summary>
    private bool levelRule(string key) => account.Level >= rule(key);

    /// <summary>
    /// Also inclusive, but it compares the player's current promotion id, not the account level.
    /// </summary>
    private bool promotionRule(string key) => player.GetCurrentPromotionId() >= rule(key);
}
