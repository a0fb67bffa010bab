/*
 * Runs a level-up and an ability purchase on a started player whose tables track chosen quests,
 * then reads the counters back. Counting gives each quest id a target of 100000, far above what
 * the tests reach. Both calls ask for more than can be paid, which separates steps gained from
 * steps requested.
 */
using GameStruct;
using static Game.Tests.PlayerModel.StartedPlayer;

namespace Game.Tests.PlayerModel;

/// <summary>Growth operations advance their quest counters by the steps actually paid.</summary>
[Collection(PlayerCollection.Name)]
public sealed class HeroQuestCounterTests
{
    private static PlayerTables Counting(params AchievementDataId[] ids)
    {
        PlayerTables tables = new PlayerTables().HeroGrowth().Ability(AbilityType.HP, 100).Grocery(31, "ITEM_AMULET");
        foreach (AchievementDataId id in ids)
            tables.Achievement(id, AchievementType.ACHIEVEMENT_PERMANENT, 0, 100000);
        return tables;
    }

    [Fact]
    public void ThreeLevelsCountThreeLevelUps()
    {
        using var rig = Start(Counting(AchievementDataId.PERMANENT_HERO_LEVEL_UP), heroLevel: 50);
        rig.Player.Storage.AddHero(new HeroProperty { DataId = (byte)CreatureType.DUALIST });
        rig.Player.UserProperty.Exp = HeroTables.TotalExp(53);

        rig.Player.LevelUp(Game.PlayerModel.Player.MaxHeroLevel);

        Assert.Equal(3, rig.Find(AchievementDataId.PERMANENT_HERO_LEVEL_UP)!.RepeatCount);
    }

    [Fact]
    public void TwoAbilityLevelsBoughtOfFiveCountTwo()
    {
        using var rig = Start(Counting(AchievementDataId.REPEAT_HERO_ENHANCEMENT, AchievementDataId.TUTORIAL_HP_ENHANCEMENT));
        // Gold is the sum of raw prices, while a purchase charges each price rounded; two
        // roundings can add at most 0.5 each, so the extra 1 keeps the second level affordable.
        rig.Player.UserProperty.Gold = rig.Tables.GetLevelAbilityCost(AbilityType.HP, 0) + rig.Tables.GetLevelAbilityCost(AbilityType.HP, 1) + 1;

        rig.Player.UpgradeAbility(AbilityType.HP, 5);

        Assert.Equal(2, rig.Find(AchievementDataId.REPEAT_HERO_ENHANCEMENT)!.RepeatCount);
        Assert.Equal(2, rig.Find(AchievementDataId.TUTORIAL_HP_ENHANCEMENT)!.RepeatCount);
    }
}
