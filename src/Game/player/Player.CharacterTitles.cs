using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// The character-title counters: achievements whose repeat count follows a growth total of the records. Each
// growth operation brings its counter up to date; the game start brings all of them.
public sealed partial class Player
{
    private const int LastTattooPage = 4;

    // In the order they are checked; each total takes the value passed with the check.
    private static readonly (AchievementDataId Counter, Func<Player, int, int> Total)[] titleTotals =
    [
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_DEVIL, static (p, _) => p.UserProperty.MaxStageNo - 1),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_RAID_BOSS, static (_, value) => value),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_COLLECT_TREASURE_PLATE, static (p, _) => p.acquiredClassCount),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TREASURE_PLATE, static (p, _) => p.plateCollectionLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_ARTIFACT, static (p, _) => p.artifactLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_ELIXIR, static (p, _) => p.elixirLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADET_MEDAL, static (p, _) => p.normalMedalLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_COLLECT_TATTOO, static (p, _) => p.highClassTattoos()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_TRAINING, static (p, _) => p.trainingLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_SKILL, static (p, _) => p.skillLevels()),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_WEAPON, static (p, _) => p.enhancementSteps(EquipmentType.WEAPON_R)),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_HELMET, static (p, _) => p.enhancementSteps(EquipmentType.HELMET)),
        (AchievementDataId.CHARACTER_TITLE_ADVANCED_ENHANCE_ARMOR, static (p, _) => p.enhancementSteps(EquipmentType.ARMOR)),
    ];

    /// <summary>
    /// Raises one title counter, or all thirteen for <see cref="AchievementDataId.NONE"/>, to its growth total;
    /// a counter is never lowered. <paramref name="value"/> is the fallen raid boss's number for the raid title.
    /// </summary>
    public void CheckCharacterTitleAchievement(AchievementDataId achievementDataId, int value)
    {
        foreach ((AchievementDataId counter, Func<Player, int, int> total) in titleTotals)
        {
            if (achievementDataId != AchievementDataId.NONE && achievementDataId != counter)
                continue;
            int gap = total(this, value) - getAchievementRepeatCount(counter);
            if (gap > 0)
                DoQuest(counter, gap);
        }
    }

    private int plateCollectionLevels() =>
        commonData.treasurePlateCollectionData.Keys.Sum(id => (int?)propStorage.GetTreasurePlateCollection(id)?.Level ?? 0);

    private int artifactLevels() =>
        commonData.artifactInfoData.Keys.Sum(type => (int?)propStorage.GetArtifact(type)?.Level ?? 0);

    private int elixirLevels() =>
        commonData.elixirAbilityData.Keys.Sum(type => (int?)propStorage.GetElixir(ElixirType.NORMAL, type)?.Level ?? 0)
        + commonData.elixirAdvancedAbilityData.Keys.Sum(type => (int?)propStorage.GetElixir(ElixirType.ADVANCED, type)?.Level ?? 0);

    private int normalMedalLevels() =>
        commonData.medalInfoData.GetValueOrDefault(MedalType.NORMAL)?.Keys
            .Sum(type => (int?)propStorage.GetMedal(MedalType.NORMAL, type)?.Level ?? 0) ?? 0;

    // Normal tattoos above the fifth item class, counted on every page.
    private int highClassTattoos()
    {
        if (commonData.tattooData.GetValueOrDefault(TattooType.NORMAL) is not { } rows)
            return 0;
        int count = 0;
        for (int page = 0; page <= LastTattooPage; page++)
        {
            foreach (int dataId in rows.Keys)
            {
                if (propStorage.GetTattoo(TattooType.NORMAL, page, dataId) is { } tattoo
                    && GradePresentation.ClassOf((ItemGrade)tattoo.Grade) > ItemClass.CLASS_5)
                    count++;
            }
        }
        return count;
    }

    private int trainingLevels()
    {
        int count = commonData.GetTrainingInfoDataCount();
        int sum = 0;
        for (int id = 1; id <= count; id++)
            sum += propStorage.GetTraining(id)?.Level ?? 0;
        return sum;
    }

    private int skillLevels() =>
        commonData.GetSkillDatas(CreatureType.DUALIST)?.Keys.Sum(id => (int?)propStorage.GetSkill(id)?.Level ?? 0) ?? 0;

    private int enhancementSteps(EquipmentType type) =>
        propStorage.EquipmentList?.GetValueOrDefault(type)?.Values.Sum(piece => piece.EnhancementStep) ?? 0;
}
