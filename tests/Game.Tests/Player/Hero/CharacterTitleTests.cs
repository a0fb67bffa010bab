/*
 * Checks how the character-title counters follow the hero's growth. Titles builds tables with a
 * row for each title, Start turns them and any preset records into a running player, and Find
 * reads a record back, giving null when there is none. A check with the raid title's id takes the
 * value passed in, while a check with NONE works out other titles from what the storage and the
 * user hold. Neither path lowers a stored counter.
 */
using Game.Tables;
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;

namespace Game.Tests.PlayerModel;

[Collection(PlayerCollection.Name)]
public sealed class CharacterTitleTests
{
    private const AchievementDataId RaidTitle = AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_RAID_BOSS;

    // Every title counter as a permanent achievement with a target no test reaches, so nothing is claimed.
    private static PlayerTables Titles()
    {
        var tables = new PlayerTables().HeroGrowth();
        // Walks the enum by value, so it covers the title ids only while they stay contiguous
        // between these two members; an id outside that range gets no row.
        for (var id = AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_DEVIL; id <= AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_ARMOR; id++)
            tables.Achievement(id, AchievementType.ACHIEVEMENT_PERMANENT, 0, 100000);
        return tables;
    }

    [Theory]
    [InlineData(RaidTitle, 7, 5, 7)]
    [InlineData(RaidTitle, 7, 9, 9)]                                              // never lowered
    [InlineData(AchievementDataId.CHARACTER_TITLE_HARD_KILL_DIMENSION_TOWER_MONSTER, 7, 5, 5)]  // not a growth title
    [InlineData(AchievementDataId.PERMANENT_HERO_LEVEL_UP, 7, 5, 5)]
    public void TheRaidTitleFollowsTheBossNumberAndOtherIdsDoNothing(AchievementDataId id, int value, int before, int after)
    {
        using var rig = Start(Titles(), records: Record(RaidTitle, before));

        rig.Player.CheckCharacterTitleAchievement(id, value);

        Assert.Equal(after, rig.Find(RaidTitle)!.RepeatCount);
    }

    [Fact]
    public void CheckingEveryTitleBringsEachCounterToItsGrowthTotal()
    {
        PlayerTables tables = Titles().Training(1, maxLevel: 9).Training(2, maxLevel: 9)
            .Achievement((AchievementDataId)101, AchievementType.ACHIEVEMENT_TREASURE_PLATE, 0, 1)
            .Achievement((AchievementDataId)102, AchievementType.ACHIEVEMENT_TREASURE_PLATE, 0, 1);
        // The rows are edited through Build and the builder is then given to Start, so the test
        // needs Build to return the same CommonData each time.
        CommonData rows = tables.Build();
        rows.skillData[CreatureType.DUALIST] = new Dictionary<int, SkillData> { [4] = new() { Id = 4 }, [5] = new() { Id = 5 } };
        rows.artifactInfoData[AbilityType.DAMAGE] = new ArtifactInfoData { AbilityType = AbilityType.DAMAGE };
        // The skill total set up below is 6, since skill 9 has no row in the DUALIST table. The
        // preset 20 therefore stays; counting skill 9 would make 56 and raise it.
        using var rig = Start(tables, records: [Record(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_SKILL, 20), Record((AchievementDataId)102, 1, 1)]);
        PropertyStorage storage = rig.Player.Storage;
        rig.Player.UserProperty.MaxStageNo = 12;
        storage.AddTraining(new TrainingProperty { DataId = 1, Level = 3 }, true);
        storage.AddTraining(new TrainingProperty { DataId = 2, Level = 4 }, true);
        storage.AddSkill(new SkillProperty { DataId = 4, Level = 6 });
        storage.AddSkill(new SkillProperty { DataId = 9, Level = 50 });     // not a hero skill row
        storage.AddArtifact(new ArtifactProperty { AbilityType = (byte)AbilityType.DAMAGE, Level = 8 });
        storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.HELMET, DataId = 2001, EnhancementStep = 10 });
        storage.AddEquipment(new EquipmentProperty { Type = EquipmentType.HELMET, DataId = 2002, EnhancementStep = 5 });

        rig.Player.CheckCharacterTitleAchievement(AchievementDataId.NONE, 0);

        // The devil counter is the highest stage less one: 12 gives 11.
        Assert.Equal(11, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_DEVIL)!.RepeatCount);
        Assert.Equal(1, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_COLLECT_TREASURE_PLATE)!.RepeatCount);
        Assert.Equal(7, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TRAINING)!.RepeatCount);
        Assert.Equal(20, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_SKILL)!.RepeatCount);
        Assert.Equal(8, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_ARTIFACT)!.RepeatCount);
        // Steps add up over the helmets owned, 10 + 5. No weapon is owned, so that title gets no
        // record at all.
        Assert.Equal(15, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_HELMET)!.RepeatCount);
        Assert.Null(rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_WEAPON));
        Assert.Null(rig.Find(RaidTitle));
    }

    [Fact]
    public void CompletingATrainingRaisesTheTrainingTitle()
    {
        using var rig = Start(Titles().Training(1, maxLevel: 9));
        rig.Player.Storage.AddTraining(new TrainingProperty { DataId = 1, Level = 3, Progress = 1 }, true);

        // The training goes from level 3 to 4, and the title, which had no preset record, starts
        // at the new total of 4 rather than at 1.
        rig.Player.CompleteTraining(1, 0, 0);

        Assert.Equal(4, rig.Find(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TRAINING)!.RepeatCount);
    }
}
