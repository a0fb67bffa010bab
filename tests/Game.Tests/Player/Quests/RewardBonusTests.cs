/*
 * Pins the reward factors that RewardBonuses.Compute derives from a player's tables and records. A
 * test fills a Fixture with table rows and the records that refer to them, calls its Compute, and
 * reads two results: the returned AbilityOption, whose factors are built around 1, and the
 * BattleFormula, which receives the same bonuses as raw percentages. A row without a record, or a
 * record on a closed page, adds nothing, so both sides have to be set up before the call. The last
 * test uses a PlayerRig instead, to show when a live player builds and rebuilds its factors.
 */
using Game.Battle.Stats;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.PlayerModel;

// Expected factors are written as the sums and products of the rules, term by term, so that the double
// arithmetic (and the single-precision hundredth where it applies) is the one the rules prescribe.
[Collection(PlayerCollection.Name)]
public sealed class RewardBonusTests
{
    /// <summary>
    /// The value of 0.01f widened to double. Some sources scale their percentage by this number and
    /// others by the double 0.01, and the exact comparisons below tell the two apart.
    /// </summary>
    private const double SingleHundredth = 0.009999999776482582;
    /// <summary>
    /// Passed to the calculation as its current time, so guild buff expiry is judged against this
    /// fixed moment and not the machine's clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 10, 9, 0, 0);

    /// <summary>
    /// The two formula fields start with non-zero values so that a field the calculation resets
    /// (tattoo, 99 to 0) can be told from one it leaves alone (artifact, stays 7). The normal sweep
    /// value starts at 0 because it is an extra share, while the other factors are multipliers and
    /// start at 1.
    /// </summary>
    [Fact]
    public void WithoutAnySourceEveryFactorIsOneAndTheSweepExtraIsZero()
    {
        var fixture = new Fixture();
        fixture.Formula.TattooGold = 99;
        fixture.Formula.ArtifactGold = 7;

        AbilityOption option = fixture.Compute();

        Assert.Equal(new AbilityOption
        {
            GoldRewardUp = 1, ExpRewardUp = 1, ItemRewardUp = 1, EquipmentRewardUp = 1, DungeonSweepRewardUp = 0,
            DungeonCowkingSweepRewardUp = 1, DungeonDragongKingSweepRewardUp = 1, DungeonHellKingSweepRewardUp = 1,
            DungeonJadeEmperorSweepRewardUp = 1,
        }, option);
        Assert.Equal(0, fixture.Formula.TattooGold);
        Assert.Equal(7, fixture.Formula.ArtifactGold);   // written only by an artifact above level 0
    }

    /// <summary>
    /// One product carries two abilities: 30 percent becomes a sweep extra of 0.3 with no 1 added,
    /// and 10 percent becomes a gold factor of 1.1. Without the item record the product is still in
    /// the tables, yet both fall back to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3, 1.1)]
    [InlineData(false, 0, 1)]
    public void AVipProductCountsOnlyWhileOwned(bool owned, double sweepExtra, double goldFactor)
    {
        var fixture = new Fixture();
        // The product row puts 301 in the VIP list that Compute reads, and the package row of the
        // same id supplies its abilities.
        fixture.Rows.Product(IapType.IAP_VIP, 301);
        fixture.Tables.packageData[301] = new PackageData
        {
            IapDataId = 301, RewardList = [],
            AbilityList = [Ability(AbilityType.DUNGEON_SWEEP_REWARD_UP, 30), Ability(AbilityType.GOLD, 10)],
        };
        // Ownership is an item record of type IAP under the product id; the maximum expiry keeps
        // it valid at any test time.
        if (owned)
            fixture.Records.AddItem(new ItemProperty { ItemType = ItemType.IAP, ItemId = 301, Count = 1, Expired = DateTime.MaxValue });

        AbilityOption option = fixture.Compute();

        Assert.Equal(sweepExtra, option.DungeonSweepRewardUp);
        Assert.Equal(goldFactor, option.GoldRewardUp);
        // The formula keeps the percentage itself, 10, and not the factor 1.1.
        Assert.Equal(owned ? 10 : 0, fixture.Formula.MonthlyPassGold);
    }

    /// <summary>
    /// Each later buff of the same ability overwrites the earlier one. Gold gets 10, then 20, and
    /// ends at 20 percent, not 30. For experience, guild buff 3 would win with 40 if its expiry
    /// were ignored, so the expected 20 also proves that it is skipped.
    /// </summary>
    [Fact]
    public void PremiumAndGuildBuffsOfOneKindDoNotAddUpTheLastOneCounts()
    {
        var fixture = new Fixture { PremiumBuffOn = true };
        fixture.Tables.premiumBuffData[1] = new PremiumBuffData { IapDataId = 1, NameAlias = "", DescAlias = "", AbilityList = [Ability(AbilityType.GOLD, 10)] };
        fixture.Tables.premiumBuffData[2] = new PremiumBuffData { IapDataId = 2, NameAlias = "", DescAlias = "", AbilityList = [Ability(AbilityType.GOLD, 20)] };
        fixture.Tables.guildBuffData[1] = new GuildBuffData { Id = 1, BuffAbility = AbilityType.EXP, BuffValue = 10 };
        fixture.Tables.guildBuffData[2] = new GuildBuffData { Id = 2, BuffAbility = AbilityType.EXP, BuffValue = 20 };
        fixture.Tables.guildBuffData[3] = new GuildBuffData { Id = 3, BuffAbility = AbilityType.EXP, BuffValue = 40 };
        fixture.GuildBuffs[1] = Now;                  // active until now: still counts
        fixture.GuildBuffs[2] = Now.AddMinutes(5);
        fixture.GuildBuffs[3] = Now.AddSeconds(-1);   // expired, not yet removed

        AbilityOption option = fixture.Compute();

        Assert.Equal(1 + 0.2, option.GoldRewardUp);
        Assert.Equal(1 + 0.2, option.ExpRewardUp);
        Assert.Equal(20, fixture.Formula.PremiumPassGold);

        // The switch is read again at each Compute, so the same fixture falls back to a gold
        // factor of 1 although its premium rows are still there.
        fixture.PremiumBuffOn = false;
        Assert.Equal(1, fixture.Compute().GoldRewardUp);
    }

    /// <summary>
    /// TattooPage 2 opens pages 0 to 2. Page 0 holds slots 1 and 3, and the gap at slot 2 ends it,
    /// so the 50 is lost: 10 + 4 + 6 = 20. Bagua page 0 has the same gap but is read to its end: 10
    /// + 50 = 60. The 70 on each closed page would show up at once if it were counted.
    /// </summary>
    [Fact]
    public void TattooPagesEndAtTheirFirstEmptySlotWhileBaguaPagesGoOn()
    {
        var fixture = new Fixture();
        fixture.Records.UserProp!.TattooPage = 2;
        fixture.Records.UserProp!.BaguaPage = 0;
        // Ids 1 to 3 all have table rows, so the gap at slot 2 is a missing record and not a
        // missing row.
        fixture.Tables.tattooData[TattooType.NORMAL] = Rows(id => new TattooData { Type = TattooType.NORMAL, Id = id, AbilityType = AbilityType.GOLD });
        fixture.Tables.baguaData[BaguaType.NORMAL] = Rows(id => new BaguaData { Type = BaguaType.NORMAL, Id = id, AbilityType = AbilityType.EXP });
        fixture.Tattoo(0, 1, 10).Tattoo(0, 3, 50).Tattoo(1, 1, 4).Tattoo(2, 1, 6).Tattoo(3, 1, 70);   // page 3 is not open
        fixture.Bagua(0, 1, 10).Bagua(0, 3, 50).Bagua(1, 1, 70);                                      // page 1 is not open

        AbilityOption option = fixture.Compute();

        // Each slot is scaled before adding. Writing 20 * 0.01 instead could differ in the last
        // bit, and this comparison is exact.
        Assert.Equal(1 + (10 * 0.01 + 4 * 0.01 + 6 * 0.01), option.GoldRewardUp);
        Assert.Equal(1 + (10 * 0.01 + 50 * 0.01), option.ExpRewardUp);
        Assert.Equal(20, fixture.Formula.TattooGold);
        Assert.Equal(60, fixture.Formula.BaguaExp);
    }

    /// <summary>
    /// Pages are numbered from 0, and both hold the same option id with different values. Selecting
    /// page 1 must give 15 percent; 30 would mean page 0 was read, and 45 that the pages were
    /// added.
    /// </summary>
    [Fact]
    public void OnlyTheSelectedAssistOptionPageCounts()
    {
        var fixture = new Fixture();
        fixture.Records.UserProp!.AssistOptionPage = 1;
        fixture.Tables.assistOptionData[AssistOptType.NORMAL] = new()
        {
            [5] = new AssistOptionData { Type = AssistOptType.NORMAL, Id = 5, AbilityType = AbilityType.GOLD, GradeValueList = [] },
        };
        fixture.Records.AddAssistOption(AssistOptType.NORMAL, 0, new AssistOptionProperty { DataId = 5, AbilityValue = 30 });
        fixture.Records.AddAssistOption(AssistOptType.NORMAL, 1, new AssistOptionProperty { DataId = 5, AbilityValue = 15 });

        Assert.Equal(1 + 15 * 0.01, fixture.Compute().GoldRewardUp);
    }

    /// <summary>
    /// A pet gives its base value plus 0.5 for each level above the first, so pet 2 at level 3
    /// gives 5 + 0.5 * 2 = 6 and pet 3 at level 1 gives its bare 2. Pet 1 would add 50 percent
    /// gold, which must leave the gold factor at 1.
    /// </summary>
    [Fact]
    public void PetsCountByTheirEquipAbilityWithGoldIgnored()
    {
        var fixture = new Fixture();
        fixture.Tables.petData[1] = Pet(1, AbilityType.GOLD, 50);
        fixture.Tables.petData[2] = Pet(2, AbilityType.EXP, 5);
        fixture.Tables.petData[3] = Pet(3, AbilityType.ITEM_DROP_ACQUISITION, 2);
        fixture.Records.AddPet(new PetProperty { DataId = 1, Level = 1 });
        fixture.Records.AddPet(new PetProperty { DataId = 2, Level = 3 });
        fixture.Records.AddPet(new PetProperty { DataId = 3, Level = 1 });

        AbilityOption option = fixture.Compute();

        Assert.Equal(1, option.GoldRewardUp);
        Assert.Equal(1 + (5 + 0.5 * 2) * 0.01, option.ExpRewardUp);   // the second experience factor
        Assert.Equal(1 + 2 * 0.01, option.ItemRewardUp);
        Assert.Equal(6, fixture.Formula.PetAmpExp);
    }

    /// <summary>
    /// An ad buff is worth its base value plus the level-up value times its level, and the level is
    /// one less than the SubId of its achievement. Gold has SubId 3, so level 2 and 10 + 5 * 2 =
    /// 20; the item buff has no achievement record and stays at level 0 with 10.
    /// </summary>
    [Fact]
    public void AdBuffsAndTheHeroExperienceAbilityUseTheSinglePrecisionHundredth()
    {
        var fixture = new Fixture();
        fixture.Tables.adBuffData[1] = AdBuff(1, AbilityType.GOLD, 10, 5);
        fixture.Tables.adBuffData[3] = AdBuff(3, AbilityType.ITEM_DROP_ACQUISITION, 10, 5);
        // Both buffs are switched on here; a table row alone does not make a buff active.
        fixture.ActiveAdBuffs.UnionWith([1, 3]);
        fixture.Records.AddAchievement(new AchievementProperty { Id = (int)AchievementDataId.AD_BUFF_GOLD, SubId = 3, Finished = 0 });  // level 2
        fixture.Tables.levelAbilityData = new() { [AbilityType.EXP] = new LevelAbilityData { Type = AbilityType.EXP, MaxLevel = 100, BaseValue = 0, LevelUpValueList = [1] } };
        fixture.Records.AddHeroAbility(new HeroAbilityProperty { DataId = 1, AbilityType = (byte)AbilityType.EXP, AbilityValue = 5 });

        AbilityOption option = fixture.Compute();

        // Ties the literal used in the next assertion to the constant, so a slip in either one
        // shows here first.
        Assert.Equal(0.09999999776482582, 10 * SingleHundredth);
        Assert.Equal(1 + 0.09999999776482582, option.ItemRewardUp);                  // level 0: the base value alone
        Assert.Equal(1 + 20 * SingleHundredth, option.GoldRewardUp);                 // level 2: 10 + 5 x 2
        Assert.Equal(1 + 5 * SingleHundredth, option.ExpRewardUp);
        // Guards the test itself: if both hundredths gave the same double, the assertion above
        // could not tell which one was used.
        Assert.NotEqual(1 + 5 * 0.01, option.ExpRewardUp);
        Assert.Equal((20.0, 5.0), (fixture.Formula.AdBuffItemGold, fixture.Formula.AbilityExp));
    }

    /// <summary>
    /// Four gold sources of 10 percent each fall into two groups of two. Sources within a group are
    /// added and the groups are multiplied, giving 1.2 * 1.2 = 1.44, where one common sum would
    /// give 1.4. Since all four values are equal, the result does not show which source belongs to
    /// which group.
    /// </summary>
    [Fact]
    public void GoldFactorsMultiplyOneGroupWithTheNext()
    {
        var fixture = new Fixture();
        // The list is indexed by the hero's status level, so status 1 reads the second entry, 10.
        fixture.Tables.levelStatValueList[StatType.LUCK2] = [0, 10];
        fixture.Tables.levelStatValueList[StatType.LUCK4] = [0, 10];
        fixture.Records.AddHero(new HeroProperty { DataId = (int)CreatureType.DUALIST, StatusLuck2 = 1, StatusLuck4 = 1 });
        fixture.Tables.baguaData[BaguaType.NORMAL] = Rows(id => new BaguaData { Type = BaguaType.NORMAL, Id = id, AbilityType = AbilityType.GOLD });
        fixture.Bagua(0, 1, 10);
        fixture.Tables.constellationData[0] = [new ConstellationData { Page = 0, Id = 1, AbilityType = AbilityType.GOLD }];
        fixture.Records.AddConstellation(0, new ConstellationProperty { DataId = 1, AbilityValue = 10 });

        AbilityOption option = fixture.Compute();

        Assert.Equal((1 + 0.1 + 0.1) * (1 + 0.1 + 0.1), option.GoldRewardUp);   // 1.44, not 1.4
        // In doubles 1 + 0.1 + 0.1 lands slightly above 1.2, so the readable figure 1.44 can be
        // compared only to a limited number of decimals.
        Assert.Equal(1.44, option.GoldRewardUp, 12);
        Assert.Equal((10.0, 10.0), (fixture.Formula.StatLuck2, fixture.Formula.StatLuck4));
    }

    /// <summary>
    /// Covers the two moments at which a player recalculates. The buff has base 10 and 100 per
    /// level, so a stale result is easy to spot: stage 1 is level 0 and gives 10 percent, and
    /// claiming the stage moves the record to stage 2, level 1, which gives 10 + 100 = 110 percent.
    /// </summary>
    [Fact]
    public void TheGameStartBuildsTheFactorsAndAnAdBuffClaimRebuildsThem()
    {
        var tables = new PlayerTables()
            .Achievement(AchievementDataId.AD_BUFF_ITEM, AchievementType.ACHIEVEMENT_AD_BUFF, 1, 1)
            .Achievement(AchievementDataId.AD_BUFF_ITEM, AchievementType.ACHIEVEMENT_AD_BUFF, 2, 2);
        CommonData rows = tables.Build();
        rows.adBuffData[3] = AdBuff(3, AbilityType.ITEM_DROP_ACQUISITION, 10, 100);
        using var rig = new PlayerRig(rows);
        // User, active buff item and achievement must be in storage before the login answer,
        // because that answer triggers the first calculation.
        rig.Player.Storage.SetProperty(new UserProperty { UserNo = 7, LastUpdated = rig.Clock.Now });
        rig.Player.Storage.AddItem(new ItemProperty { ItemType = ItemType.ADS_BUFF, ItemId = 3, Count = 1, Expired = rig.Clock.Now.AddHours(1) });
        rig.Player.Storage.AddAchievement(StartedPlayer.Record(AchievementDataId.AD_BUFF_ITEM, 5, 1, subId: 1));
        // Still 0 and not the neutral 1: nothing has been calculated before the game starts.
        Assert.Equal(0, rig.Player.AbilityOpt.ItemRewardUp);

        rig.LoginAnswer();
        Assert.Equal(1 + 10 * SingleHundredth, rig.Player.AbilityOpt.ItemRewardUp);   // level 0 at stage 1

        rig.Player.GiveAchievementReward((int)AchievementDataId.AD_BUFF_ITEM, 1);
        Assert.Equal(1 + 110 * SingleHundredth, rig.Player.AbilityOpt.ItemRewardUp);  // level 1 at stage 2
    }

    private static AbilityInfo Ability(AbilityType type, double value, AbilityFormulaType formula = AbilityFormulaType.MULTIPLY) =>
        new() { Type = type, FormulaType = formula, Value = value };

    /// <summary>
    /// Three consecutive ids, enough to leave a gap in the middle while the tables stay complete.
    /// </summary>
    private static Dictionary<int, T> Rows<T>(Func<int, T> row) => new() { [1] = row(1), [2] = row(2), [3] = row(3) };

    /// <summary>
    /// The level-up value is fixed at 0.5, so a pet of level n gives value + 0.5 * (n - 1).
    /// </summary>
    private static PetData Pet(int id, AbilityType type, double value) => new()
    {
        Id = id, NameAlias = "", IconImg = "", EquipLevelUpValue = 0.5,
        EquipAbilityInfo = new AbilityInfo { Type = type, FormulaType = AbilityFormulaType.MULTIPLY, Value = value },
    };

    private static AdBuffData AdBuff(int id, AbilityType type, double baseValue, double levelUpValue) =>
        new() { Id = id, AbilityType = type, BaseValue = baseValue, LevelUpValue = levelUpValue, NameAlias = "", DescAlias = "" };

    /// <summary>
    /// Holds the inputs of one calculation. Tests change the fields freely and nothing is evaluated
    /// until Compute, which may be called again after further changes.
    /// </summary>
    private sealed class Fixture
    {
        public readonly PlayerTables Rows = new();
        /// <summary>
        /// A user record is present from the start, because tests set its page numbers directly.
        /// </summary>
        public readonly PropertyStorage Records = new(true) { UserProp = new UserProperty { UserNo = 7 } };
        public readonly BattleFormula Formula = new();
        public readonly HashSet<int> ActiveAdBuffs = [];
        /// <summary>
        /// Expiry time by guild buff id; an id that is absent means the guild does not have that
        /// buff.
        /// </summary>
        public readonly Dictionary<int, DateTime> GuildBuffs = [];
        public bool PremiumBuffOn;

        /// <summary>
        /// Tests add rows through this property and Compute reads it again later, so this relies on
        /// each Build call handing back the same tables.
        /// </summary>
        public CommonData Tables => Rows.Build();

        /// <summary>
        /// Collects the current state into one input and lets the calculation fill the shared
        /// Formula. Formula is not replaced between calls, so a second Compute works on the values
        /// left by the first.
        /// </summary>
        public AbilityOption Compute()
        {
            List<IapData> vip = [.. Tables.iapData[MarketType.MARKET_ANDROID][IapType.IAP_VIP].Values];
            // Ad buffs and guild buffs are passed as lookups, the premium switch as a plain value.
            // The guild lookup returns expired buffs too, so rejecting them is left to the
            // calculation, which gets Now for that purpose.
            var input = new RewardBonusInput(Tables, Records, vip, ActiveAdBuffs.Contains, PremiumBuffOn,
                id => GuildBuffs.TryGetValue(id, out DateTime expiry) ? new GuildBuffProperty { DataId = (short)id, BuffExpiredTime = expiry } : null,
                Now);
            return RewardBonuses.Compute(input, Formula);
        }

        /// <summary>
        /// Stores one tattoo slot and returns the fixture, so that several slots can be chained in
        /// one statement. The page appears twice, as storage key and inside the record, and both
        /// must agree.
        /// </summary>
        public Fixture Tattoo(int page, int id, int value)
        {
            Records.AddTattoo(TattooType.NORMAL, page, new TattooProperty { Type = (byte)TattooType.NORMAL, PageIndex = (byte)page, DataId = id, AbilityValue = value });
            return this;
        }

        public Fixture Bagua(int page, int id, int value)
        {
            Records.AddBagua(BaguaType.NORMAL, page, new BaguaProperty { Type = (byte)BaguaType.NORMAL, PageIndex = (byte)page, DataId = id, AbilityValue = value });
            return this;
        }
    }
}
