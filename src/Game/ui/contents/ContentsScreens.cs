/*
 * Collects the screen definitions of the contents module in one read-only list. Each screen class
 * keeps its own static definition, and the list only refers to them, so key, canvas layer and
 * layout stay with the screen itself.
 */
using Game.UI.Kit;

namespace Game.UI.Contents;

/// <summary>The screens of the contents module, for the screen catalog.</summary>
public static class ContentsScreens
{
    /// <summary>
    /// The initialiser runs once and later reads return the same list; a new contents screen joins
    /// it only by an entry here.
    /// </summary>
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        UIContentsTemplate.Definition,
        UIContentsDungeon.Definition,
        DungeonDetailPopup.Definition,
        DungeonSweepPopup.Definition,
        DungeonReward.Definition,
        UIContentsDevilsWorld.Definition,
        DevilsWorldDetailPopup.Definition,
        DevilChallengeReward.Definition,
        DevilsWorldReward.Definition,
        UIContentsMonsterRace.Definition,
        MonsterRacePopup.Definition,
        UIContentsFollower.Definition,
        FollowerRecruitmentPopup.Definition,
        UIContentsDimensionPlunder.Definition,
        EventDungeonPopup.Definition,
        UIContentsDuel.Definition,
        DuelRankingReward.Definition,
        DuelWinningReward.Definition,
        UIContentsRaid.Definition,
        RaidChallengeReward.Definition,
        RaidRankingReward.Definition,
        RaidReward.Definition,
        UIContentsTower.Definition,
        TowerRankingPopup.Definition,
        TowerReward.Definition,
    ];
}
