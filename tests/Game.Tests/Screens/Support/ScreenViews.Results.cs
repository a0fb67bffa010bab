using Game.Battle;
using Game.Tables;
using Game.UI.Contents;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens;

// The contents' result panels once their data is in, as the world display fills them when a fight ends: a won fight
// with the largest figures and rewards, and one that earned nothing; the contents without a panel end on the world
// display's victory title.
public static partial class ScreenViews
{
    private const double MostGiven = 999_999_999_999;

    private static View Panel<T>(string key, Action<T, ScreenWorld> fill) where T : class =>
        new(key, (world, screen) => fill(screen.GetComponent<T>()!, world));

    private static Dictionary<string, View> ResultViews()
    {
        var views = new Dictionary<string, View>
        {
            ["DevilsWorldReward/Reward"] = Panel<IDevilsWorldReward>(DevilsWorldReward.Key, (panel, world) =>
            {
                DevilChallengeRewardData top = world.Tables.devilChallengeRewardData.Values.SelectMany(steps => steps).MaxBy(step => step.Damage)!;
                RewardData reward = top.Reward.Copy();
                reward.Value = MostGiven;
                panel.SetData(9.99e30, reward);
            }),
            ["DevilsWorldReward/None"] = Panel<IDevilsWorldReward>(DevilsWorldReward.Key, (panel, _) => panel.SetData(12, null)),
            ["DuelWinningReward/Won"] = Panel<IDuelWinningReward>(DuelWinningReward.Key, (panel, _) => panel.SetData(99_999, 1, 999_999_999)),
            ["RaidReward/Reward"] = Panel<IRaidReward>(RaidReward.Key, (panel, _) => panel.SetData(9.99e30, 999_999_999)),
            ["RaidReward/None"] = Panel<IRaidReward>(RaidReward.Key, (panel, _) => panel.SetData(0, 0)),
            ["TowerReward/Reward"] = Panel<ITowerReward>(TowerReward.Key, (panel, world) => panel.SetData(999_999_999, TowerRewardOf(world, MostGiven))),
            ["TowerReward/None"] = Panel<ITowerReward>(TowerReward.Key, (panel, world) => panel.SetData(0, TowerRewardOf(world, 0))),
            // the title shows from 0.4 s to 2 s after the win, the check looks at 1 s
            ["UIWorld/Victory"] = new(UIWorld.Key, (_, screen) => screen.GetComponent<UIWorld>()!.BattleVictory(BattleContentsType.EVENT_DUNGEON, false)),
            ["DungeonReward/None"] = Panel<IDungeonReward>(DungeonReward.Key, (panel, world) =>
            {
                RewardData reward = world.Tables.GetDungeonDatas().OrderBy(row => row.RegionId).First().ChallengeReward.Copy();
                reward.Value = 0;
                panel.SetData(0, reward);
            }),
        };
        // each dungeon's reward has its own icon
        foreach (DungeonData dungeon in ScreenWorld.BuiltIn.GetDungeonDatas())
            views[$"DungeonReward/Dungeon{dungeon.RegionId}"] = Panel<IDungeonReward>(DungeonReward.Key, (panel, world) =>
            {
                RewardData reward = world.Tables.GetDungeonData(dungeon.RegionId)!.ChallengeReward.Copy();
                reward.Value = MostGiven;
                panel.SetData(dungeon.MaxStage, reward);
            });
        return views;
    }

    private static RewardData TowerRewardOf(ScreenWorld world, double value)
    {
        RewardData reward = world.Tables.GetDimensionTowerDatas().OrderBy(floor => floor.RegionId).Last().ChallengeReward.Copy();
        reward.Value = value;
        return reward;
    }
}
