/*
 * Checks which player records light each notification flag. A table of named cases pairs a kind
 * and an expected flag with a step that writes records; the theory runs that step in a fresh
 * world, has the manager recompute the one kind and reads the flag back. Other tests cover a new
 * player over the whole range of kinds, a rule missing from the tables, and how long a flag holds.
 * The helpers at the end write straight to the world's storage, so records must be in place before
 * the recomputation that is to see them.
 */
using Engine.Diagnostics;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Main;
using GameStruct;
using GamePlayer = Game.PlayerModel.Player;

namespace Game.Tests.Screens.Main;

/// <summary>Each notification kind's rule over the built-in tables and a player's records: one case per line.</summary>
[Collection(ScreenCollection.Name)]
public sealed class NotificationRuleTests
{
    /// <summary>
    /// Written into the records as their owner; the helpers and the cases that build a record
    /// inline share it so that they agree.
    /// </summary>
    private const long UserNo = 77;

    /// <param name="Arrange">Writes the player's records; the tables are the built-in ones.</param>
    public sealed record DotCase(NotificationType Kind, bool Expected, Action<ScreenWorld> Arrange);

    /// <summary>
    /// Keyed by name because the theory receives only the string and looks the case up again. The
    /// indexer form assigns, so a repeated name would silently replace the earlier case instead of
    /// failing.
    /// </summary>
    private static readonly Dictionary<string, DotCase> Cases = new()
    {
        ["ad buff with a view left and no buff running"] = new(NotificationType.BUFF_ADS_READY, true, w => AdBuffQuota(w)),
        ["ad buff already running"] = new(NotificationType.BUFF_ADS_READY, false, w =>
        {
            // Same quota as the case that lights the flag. The buff item that runs until five
            // minutes after the start is the only difference, so it alone must turn the flag off.
            AdBuffQuota(w);
            Item(w, ItemType.ADS_BUFF, w.Tables.GetAdBuffDatas()[0].Id, 1, expired: ScreenWorld.Start.AddMinutes(5));
        }),
        ["ad buff without ads counts only the claimable buff achievements"] = new(NotificationType.BUFF_ADS_READY, false, w =>
        {
            // Owning the ads removal product changes what is counted: the quota left, enough to
            // light the flag in the first case, no longer does.
            Item(w, ItemType.IAP, GamePlayer.AdsRemovalProductId, 1);
            AdBuffQuota(w);
        }),
        ["ad buff without ads and achievement 501 claimable"] = new(NotificationType.BUFF_ADS_READY, true, w =>
        {
            // No quota is written here, so the claimable achievement (finished state 1) is what
            // lights the flag.
            Item(w, ItemType.IAP, GamePlayer.AdsRemovalProductId, 1);
            Achievement(w, 501, 1);
        }),
        ["shop ad with a view left, cool-down over"] = new(NotificationType.SHOP_ADS_READY, true, w =>
        {
            int product = FirstProduct(w, IapType.IAP_ADS);
            Quota(w, ContentQuotaType.ADS_ITEM, product, 1);
            // The item's expiry acts as the end of the cool-down. One minute before the start it
            // is over; the next case differs only in putting it one minute after.
            Item(w, ItemType.ADS_ITEM, product, 1, expired: ScreenWorld.Start.AddMinutes(-1));
        }),
        ["shop ad cooling down"] = new(NotificationType.SHOP_ADS_READY, false, w =>
        {
            int product = FirstProduct(w, IapType.IAP_ADS);
            Quota(w, ContentQuotaType.ADS_ITEM, product, 1);
            Item(w, ItemType.ADS_ITEM, product, 1, expired: ScreenWorld.Start.AddMinutes(1));
        }),
        ["event ad reads the one event quota, not the product's"] = new(NotificationType.EVENT_ADS_READY, false, w =>
        {
            // The two quotas disagree on purpose: 0 for the event, 1 for the product. Reading the
            // product's by mistake would light the flag and fail the case.
            Quota(w, ContentQuotaType.ADS_EVENT_ITEM, 1, 0);
            Quota(w, ContentQuotaType.ADS_ITEM, FirstProduct(w, IapType.IAP_EVENT_ADS), 1);
        }),
        ["event ad with the event quota left"] = new(NotificationType.EVENT_ADS_READY, true, w => Quota(w, ContentQuotaType.ADS_EVENT_ITEM, 1, 1)),
        ["daily quest claimable"] = new(NotificationType.ACHIEVEMENT_DAILY_COMPLETED, true, w => Achievement(w, FirstOfType(w, AchievementType.ACHIEVEMENT_DAILY), 1)),
        ["daily quest already rewarded"] = new(NotificationType.ACHIEVEMENT_DAILY_COMPLETED, false, w => Achievement(w, FirstOfType(w, AchievementType.ACHIEVEMENT_DAILY), 2)),
        ["paid pass step claimable without the pass"] = new(NotificationType.ACHIEVEMENT_PASS_COMPLETED, false, w => Achievement(w, PaidPass(w).PaidPassAchievementId, 1)),
        ["paid pass step claimable with the pass bought"] = new(NotificationType.ACHIEVEMENT_PASS_COMPLETED, true, w =>
        {
            // The step is as claimable as in the case above. Only the purchase record for the pass
            // product is added, and that turns the result from off to on.
            Achievement(w, PaidPass(w).PaidPassAchievementId, 1);
            Item(w, ItemType.IAP, PaidPass(w).IapId, 1);
        }),
        ["hero ability affordable"] = new(NotificationType.HERO_ENHANCEMENT_AVAILABLE, true, w =>
            w.Storage.UserProp!.Gold = w.Tables.GetLevelAbilityCost(AbilityType.DAMAGE, 0)),
        ["hero ability not affordable"] = new(NotificationType.HERO_ENHANCEMENT_AVAILABLE, false, w => w.Storage.UserProp!.Gold = 0),
        ["enough experience for the next level"] = new(NotificationType.HERO_LEVEL_UP_AVAILABLE, true, w => w.Storage.UserProp!.Exp = w.Tables.GetLevelTotalEXP(2)),
        ["the last level whatever the experience"] = new(NotificationType.HERO_LEVEL_UP_AVAILABLE, false, w =>
        {
            // The largest double covers any experience cost, so only the level cap can keep the
            // flag off.
            w.Storage.UserProp!.Level = GamePlayer.MaxHeroLevel;
            w.Storage.UserProp.Exp = double.MaxValue;
        }),
        ["a stat point left"] = new(NotificationType.HERO_SP_REMAINED, true, w => w.Storage.UserProp!.StatPoint = 1),
        ["a first training open"] = new(NotificationType.HERO_TRAINING_AVAILABLE, true, _ => { }),
        ["skill transcendence with the plates"] = new(NotificationType.SKILL_ENHANCEMENT_AVAILABLE, true, w => PlatesFor(w, transcendence: 0)),
        ["skill at transcendence 10 is ignored"] = new(NotificationType.SKILL_ENHANCEMENT_AVAILABLE, false, w => PlatesFor(w, transcendence: 10)),
        ["medal at the level rule with flame orbs"] = new(NotificationType.MEDAL_PROMOTION_AVAILABLE, true, w =>
        {
            // Offset 0 puts the account exactly on the rule's level, which is enough for medals.
            // The million orbs take cost out of the question, so the next case, one level lower,
            // fails on level alone.
            Level(w, "HERO_LEVEL_LIMIT_FOR_MEDAL", 0);
            Grocery(w, "ITEM_FLAME_ORB", 1_000_000);
        }),
        ["medal below the level rule"] = new(NotificationType.MEDAL_PROMOTION_AVAILABLE, false, w =>
        {
            Level(w, "HERO_LEVEL_LIMIT_FOR_MEDAL", -1);
            Grocery(w, "ITEM_FLAME_ORB", 1_000_000);
        }),
        ["advanced medals without any flame orb record"] = new(NotificationType.MEDAL_PROMOTION_AVAILABLE, false, w =>
        {
            // Level and promotion are reached and horns are plentiful. What is absent is a flame
            // orb record, so the rule has to treat a missing item as none held.
            Level(w, "HERO_LEVEL_LIMIT_FOR_MEDAL", 0);
            Promote(w, "HERO_PROMOTION_LIMIT_FOR_MEDAL_ADVANCED");
            Grocery(w, "ITEM_DEVIL_HORN", 1_000_000);
        }),
        ["artifact at the level rule with a copy to spend"] = new(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE, true, w =>
        {
            Level(w, "HERO_LEVEL_LIMIT_FOR_ARTIFACT", 0);
            // One copy at level 0 of the first artifact in the table, with the level again exactly
            // on the rule.
            w.Storage.AddArtifact(new ArtifactProperty { UserNo = UserNo, AbilityType = (byte)w.Tables.GetArtifactInfoDatas()[0].AbilityType, Level = 0, Count = 1 });
        }),
        ["elixir at exactly the level rule"] = new(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE, false, w =>
        {
            // The boundary differs from medals and artifacts: being on the elixir level is not
            // enough, and one level above is, as the next case shows. Jade is the same in both.
            Level(w, "HERO_LEVEL_LIMIT_FOR_ELIXIR", 0);
            Grocery(w, "ITEM_JADE", 1_000_000);
        }),
        ["elixir above the level rule with jade"] = new(NotificationType.ELIXIR_LEVEL_UP_AVAILABLE, true, w =>
        {
            Level(w, "HERO_LEVEL_LIMIT_FOR_ELIXIR", 1);
            Grocery(w, "ITEM_JADE", 1_000_000);
        }),
        ["tattoo at its level rule"] = new(NotificationType.TATTOO_AVAILABLE, true, w => Level(w, "HERO_LEVEL_LIMIT_FOR_TATTOO", 0)),
        ["weapon draw reward claimable"] = new(NotificationType.EQUIPMENT_DRAW_WEAPON_REWARD, true, w => Achievement(w, (int)AchievementDataId.DRAW_REWARD_WEAPON, 1)),
        ["a mail waiting"] = new(NotificationType.MAIL_REMAINED, true, w => w.Storage.AddMail(new MailProperty { InstanceId = 5, UserNo = UserNo })),
        ["a guild chat line is new chat"] = new(NotificationType.NEW_CHATTING, true, w => w.Player.GuildChatList.Add(new Chat())),
        ["a guild chat line is no whole chat"] = new(NotificationType.NEW_WHOLE_CHATTING, false, w => w.Player.GuildChatList.Add(new Chat())),
        ["duel entry at its level"] = new(NotificationType.DUEL_FREE_QUOTA_REMAINED, true, w =>
        {
            Level(w, "HERO_LEVEL_LIMIT_FOR_DUEL", 0);
            Quota(w, ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 1);
        }),
        ["duel entry below its level"] = new(NotificationType.DUEL_FREE_QUOTA_REMAINED, false, w =>
        {
            // One level short with the same entry quota as the case above, so a quota left must
            // not light the flag before the content opens.
            Level(w, "HERO_LEVEL_LIMIT_FOR_DUEL", -1);
            Quota(w, ContentQuotaType.DUEL_FREE_ENTRANCE, 1, 1);
        }),
        ["duel ranking reward with the daily reward quota at 0"] = new(NotificationType.DUEL_RANKING_REWARD_EXIST, false, w =>
        {
            // The ranking record is identical in this case and the next; the daily quota going
            // from 0 to 1 is what makes the reward count as waiting.
            Quota(w, ContentQuotaType.DAILY_DUEL_REWARD, 1, 0);
            w.Storage.RankingProp = new RankingProperty { UserNo = UserNo, Rank = 3, RewardRank = 3 };
        }),
        ["duel ranking reward waiting"] = new(NotificationType.DUEL_RANKING_REWARD_EXIST, true, w =>
        {
            Quota(w, ContentQuotaType.DAILY_DUEL_REWARD, 1, 1);
            w.Storage.RankingProp = new RankingProperty { UserNo = UserNo, Rank = 3, RewardRank = 3 };
        }),
        ["guild raid reward waiting"] = new(NotificationType.RAID_RANKING_REWARD_EXIST, true, w =>
            w.Storage.RaidRankingProp = new RaidRankingProperty { UserNo = UserNo, GuildRewardRank = 1 }),
        ["guild attendance without a guild"] = new(NotificationType.GUILD_ATTENDANCE_REWARD, false, w => Quota(w, ContentQuotaType.GUILD_ATTENDANCE, 1, 1)),
        ["a dungeon entry left"] = new(NotificationType.DUNGEON_FREE_QUOTA_REMAINED, true, w =>
            Quota(w, ContentQuotaType.DUNGEON_FREE_ENTRANCE, w.Tables.GetDungeonDatas()[0].RegionId, 1)),
        ["devils world entry at its promotion"] = new(NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED, true, w =>
        {
            Promote(w, "HERO_PROMOTION_LIMIT_FOR_DEVILS_WORLD");
            Quota(w, ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, 1, 1);
        }),
        ["daily free package not taken"] = new(NotificationType.DAILY_FREE_PACKAGE, true, _ => { }),
        ["every daily free package taken"] = new(NotificationType.DAILY_FREE_PACKAGE, false, w =>
        {
            // Walks the table instead of naming products, so a package added there is marked as
            // taken too. The case above writes no record at all and expects the flag on.
            foreach (IapData product in w.Tables.GetIapDatas(MarketType.MARKET_ANDROID, IapType.IAP_DAILY_FREE_PACKAGE))
                Item(w, ItemType.IAP, product.DataId, 1);
        }),
        ["follower quest quota left hides a finished quest"] = new(NotificationType.FOLLOWER_CONTENT_REMAINING, false, w =>
        {
            Promote(w, "HERO_PROMOTION_LIMIT_FOR_FOLLOWER");
            // The finished quest alone would light the flag, as the next case shows by leaving
            // this quota out. A quest still to be started takes precedence and hides it.
            Quota(w, ContentQuotaType.FOLLOWER_QUEST, 1, 1);
            FinishedFollowerQuest(w);
        }),
        ["a finished follower quest once the quests are used up"] = new(NotificationType.FOLLOWER_CONTENT_REMAINING, true, w =>
        {
            Promote(w, "HERO_PROMOTION_LIMIT_FOR_FOLLOWER");
            FinishedFollowerQuest(w);
        }),
        ["a plundered region with quota"] = new(NotificationType.DIMENSION_PLUNDER_QUOTA_REMAINED, true, w =>
        {
            Promote(w, "HERO_PROMOTION_LIMIT_FOR_DIMENSION_PLUNDER");
            w.Storage.AddDimensionPlunder(new DimensionPlunderProperty { UserNo = UserNo, DataId = 1, Level = 1 });
            Quota(w, ContentQuotaType.DIMENSION_PLUNDER, 1, 1);
        }),
        ["monster race below its promotion"] = new(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED, false, w => Quota(w, ContentQuotaType.MONSTER_RACE, 1, 1)),
        ["an announcement kind never lights"] = new(NotificationType.EMBLEM_OPEN, false, w => Level(w, "HERO_LEVEL_LIMIT_FOR_TATTOO", 0)),
    };

    /// <summary>
    /// Taken from the dictionary's keys, so a new entry becomes a test of its own without being
    /// listed twice.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachKindFollowsItsRule(string name)
    {
        DotCase dot = Cases[name];
        using var world = new ScreenWorld();
        // Runs after the world exists, because it writes to that world's storage, and before the
        // update, because the flag is computed from the records at that moment.
        dot.Arrange(world);

        ContentsNotification.Instance!.UpdateNotification(dot.Kind);

        Assert.Equal(dot.Expected, ContentsNotification.Instance.IsContentsAvailable(dot.Kind));
    }

    [Fact]
    public void EveryKindEvaluatesOverTheBuiltInTablesForANewPlayer()
    {
        using var world = new ScreenWorld();
        // Started after the world is built, so log lines from its setup are not held against the
        // rules.
        using var capture = Log.Capture();

        // Steps through the numeric values up to, but not including, NotificationType_End, so a
        // kind added before that marker is covered without a change here.
        for (var kind = NotificationType.BUFF_ADS_READY; kind < NotificationType.NotificationType_End; kind++)
            ContentsNotification.Instance!.UpdateNotification(kind);

        // A line at any level other than Info fails the test, so a rule that cannot find its table
        // data shows up here even if its flag merely stays off.
        Assert.DoesNotContain(capture.Lines, line => line.Level != LogLevel.Info);
        Assert.True(ContentsNotification.Instance!.IsContentsAvailable(NotificationType.HERO_TRAINING_AVAILABLE), "a new hero can train");
        Assert.False(ContentsNotification.Instance.IsContentsAvailable(NotificationType.MAIL_REMAINED));
    }

    [Fact]
    public void AKindWhoseRuleIsMissingFromTheTablesStaysOffWithOneWarning()
    {
        // These tables get Init and nothing more before they are handed to the world in place of
        // its usual ones, so the level rule for tattoos cannot be found.
        var tables = new CommonData();
        tables.Init();
        using var world = new ScreenWorld(tables: tables);
        using var capture = Log.Capture();

        ContentsNotification.Instance!.UpdateNotification(NotificationType.TATTOO_AVAILABLE);

        Assert.False(ContentsNotification.Instance.IsContentsAvailable(NotificationType.TATTOO_AVAILABLE));
        // The message has to contain the kind's name, so that the log tells which flag could not
        // be worked out.
        Assert.Contains(capture.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("TATTOO_AVAILABLE"));
    }

    [Fact]
    public void AFlagKeepsItsLastRecomputationUntilTheNextOrARemoval()
    {
        using var world = new ScreenWorld();
        ContentsNotification dots = ContentsNotification.Instance!;
        world.Storage.UserProp!.StatPoint = 2;
        dots.UpdateNotification(NotificationType.HERO_SP_REMAINED);

        // Changing the record does not touch the flag: it still reads on with no points left,
        // because nothing has recomputed it since there were two.
        world.Storage.UserProp.StatPoint = 0;
        Assert.True(dots.IsContentsAvailable(NotificationType.HERO_SP_REMAINED));

        // Removal clears the flag directly, with no recomputation in between.
        dots.RemoveNotification(NotificationType.HERO_SP_REMAINED);
        Assert.False(dots.IsContentsAvailable(NotificationType.HERO_SP_REMAINED));
    }

    [Fact]
    public void EachRecomputationReadsTheClockAndTheRecordsAgain()
    {
        using var world = new ScreenWorld();
        ContentsNotification dots = ContentsNotification.Instance!;
        int product = FirstProduct(world, IapType.IAP_ADS);
        Quota(world, ContentQuotaType.ADS_ITEM, product, 1);
        // The cool-down ends one minute after the start and the clock still stands at the start,
        // so the first update finds the ad not ready.
        Item(world, ItemType.ADS_ITEM, product, 1, expired: ScreenWorld.Start.AddMinutes(1));
        world.Storage.UserProp!.StatPoint = 1;

        dots.UpdateNotification(NotificationType.SHOP_ADS_READY);
        dots.UpdateNotification(NotificationType.HERO_SP_REMAINED);
        Assert.False(dots.IsContentsAvailable(NotificationType.SHOP_ADS_READY));
        Assert.True(dots.IsContentsAvailable(NotificationType.HERO_SP_REMAINED));

        // Two minutes is past the one-minute cool-down, with no item record changed. The stat
        // points drop from 1 to 0 meanwhile, so one flag must go on and the other off; a clock or
        // a record remembered from the first update would fail one of them.
        world.Clock.Now = ScreenWorld.Start.AddMinutes(2);
        world.Storage.UserProp.StatPoint = 0;
        dots.UpdateNotification(NotificationType.SHOP_ADS_READY);
        dots.UpdateNotification(NotificationType.HERO_SP_REMAINED);
        Assert.True(dots.IsContentsAvailable(NotificationType.SHOP_ADS_READY), "the cool-down is over");
        Assert.False(dots.IsContentsAvailable(NotificationType.HERO_SP_REMAINED), "the points were spent");
    }

    /// <summary>
    /// The type and subtype are stored as bytes, so a subtype passed here has to lie between 0 and
    /// 255. The value is the number of uses left.
    /// </summary>
    private static void Quota(ScreenWorld w, ContentQuotaType type, int subType, int value) =>
        w.Storage.AddContentQuota(new ContentQuotaProperty { UserNo = UserNo, Type = (byte)type, SubType = (byte)subType, ChargingTime = ScreenWorld.Start, Value = value });

    /// <summary>
    /// The table row names its own quota type, and its id serves as the subtype, so the quota
    /// belongs to the same first buff that the running-buff case marks as active.
    /// </summary>
    private static void AdBuffQuota(ScreenWorld w)
    {
        AdBuffData first = w.Tables.GetAdBuffDatas()[0];
        Quota(w, first.ContentQuotaType, first.Id, 1);
    }

    /// <summary>
    /// Without an expiry the record gets DateTime.MinValue. Times are set relative to
    /// ScreenWorld.Start, never the real clock, so the cool-down cases give the same result on any
    /// day.
    /// </summary>
    private static void Item(ScreenWorld w, ItemType type, int id, long count, DateTime? expired = null) =>
        w.Storage.AddItem(new ItemProperty { UserNo = UserNo, ItemType = type, ItemId = id, Count = count, Created = ScreenWorld.Start, Expired = expired ?? DateTime.MinValue });

    /// <summary>
    /// The alias must exist in the grocery table; a misspelt one ends in a null reference here,
    /// before any rule is checked.
    /// </summary>
    private static void Grocery(ScreenWorld w, string alias, long count) => Item(w, ItemType.GROCERY, w.Tables.GetGroceryData(alias)!.Id, count);

    /// <summary>
    /// The cases use three finished states: 0 for open, 1 for claimable and 2 for already rewarded.
    /// The subtype id is fixed at 1.
    /// </summary>
    private static void Achievement(ScreenWorld w, int id, byte finished) =>
        w.Storage.AddAchievement(new AchievementProperty { UserNo = UserNo, Id = id, SubId = 1, Finished = finished });

    /// <summary>Sets the account's level to the rule's value plus <paramref name="offset"/>.</summary>
    private static void Level(ScreenWorld w, string rule, int offset) => w.Storage.UserProp!.Level = (int)w.Tables.GetRuleServer(rule) + offset;

    /// <summary>Reaches the promotion the rule names: its ranks are finished achievements from 201 on.</summary>
    private static void Promote(ScreenWorld w, string rule)
    {
        // A rule value of 3 writes achievements 201, 202 and 203, each as rewarded; a value of 0
        // writes none. The rule is read from the tables, so the cases follow a changed limit.
        for (int rank = 0; rank < (int)w.Tables.GetRuleServer(rule); rank++) Achievement(w, 201 + rank, 2);
    }

    /// <summary>
    /// The table needs at least one Android product of this type, since the first is taken without
    /// a check.
    /// </summary>
    private static int FirstProduct(ScreenWorld w, IapType type) => w.Tables.GetIapDatas(MarketType.MARKET_ANDROID, type)[0].DataId;

    /// <summary>
    /// Flattens the groups of achievement rows and takes the first of the type; First throws when
    /// there is none, so a case cannot run on a made-up id.
    /// </summary>
    private static int FirstOfType(ScreenWorld w, AchievementType type) =>
        w.Tables.GetAchievementDatas().Values.SelectMany(g => g.Values).First(row => row.Type == type).Id;

    /// <summary>
    /// Both the paid step's id and the pass's product id are read from this one row, which keeps
    /// the purchase tied to the step it unlocks.
    /// </summary>
    private static PassData PaidPass(ScreenWorld w) => w.Tables.GetPassData(PassType.PASS_NORMAL)![0];

    // The first plate collection opened, its skill at the level given and every plate its next level needs.
    private static void PlatesFor(ScreenWorld w, byte transcendence)
    {
        TreasurePlateCollectionData collection = w.Tables.GetTreasurePlateCollections().Values.First();
        // A collection counts as opened through the achievement whose id is 100 above its own:
        // collection 3 would need achievement 103. State 0 is enough, as the record only has to
        // exist.
        Achievement(w, collection.Id + 100, 0);
        w.Storage.AddSkill(new SkillProperty { UserNo = UserNo, DataId = collection.SkillId, Level = 1, TranscendenceLevel = transcendence });
        // The plates are those of step 1 whichever transcendence level was asked for. Both cases
        // therefore hold the same plates, and the skill's own level, 0 or 10, decides the result.
        SkillTranscendenceData next = w.Tables.GetSkillTranscendenceData(collection.SkillId, 1)!;
        foreach (int plate in next.TreasurePlateIdList)
            w.Storage.AddTreasurePlate(new TreasurePlateProperty { UserNo = UserNo, DataId = plate, Count = next.TreasurePlateCount });
    }

    /// <summary>
    /// Progress 2 is what the two follower cases rely on as a finished quest.
    /// </summary>
    private static void FinishedFollowerQuest(ScreenWorld w) =>
        w.Storage.AddFollowerQuest(new FollowerQuestProperty { UserNo = UserNo, QuestIndex = 0, DataId = 1, Progress = 2 }, sync: false);
}
