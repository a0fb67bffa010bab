using Engine.Core;
using GameStruct;

namespace Game.Battle;

// The battle's static events. Listeners are called in the order they subscribed; listeners of destroyed objects
// never run; a world reset empties every event.
public sealed partial class Battle
{
    public delegate void StageStartHandler();

    public delegate void StageFinishedHandler();

    public delegate void BattleChangedHandler(BattleContentsType type);

    public delegate void BattleDefeatedHandler();

    public delegate void BattleVictoryHandler(BattleContentsType type, bool bossClear);

    public delegate void BossChallengeRepeatOffHandler();

    public delegate void ItemDropHandler(ItemType type, int dataId, double value);

    public delegate void DuelWinHandler(int prevRank, int curRank, long rewardDiamond);

    public delegate void RaidResultHandler(double damage, long rewardDiamond);

    public delegate void TowerResultHandler(long killCount, RewardData reward);

    private static readonly StaticEvent<StageStartHandler> stageStart = new();
    private static readonly StaticEvent<StageFinishedHandler> stageFinished = new();
    private static readonly StaticEvent<BattleChangedHandler> battleChanged = new();
    private static readonly StaticEvent<BattleDefeatedHandler> battleDefeated = new();
    private static readonly StaticEvent<BattleVictoryHandler> battleVictory = new();
    private static readonly StaticEvent<BossChallengeRepeatOffHandler> bossChallengeRepeatOff = new();
    private static readonly StaticEvent<ItemDropHandler> itemDrop = new();
    private static readonly StaticEvent<DuelWinHandler> duelWin = new();
    private static readonly StaticEvent<RaidResultHandler> raidResult = new();
    private static readonly StaticEvent<TowerResultHandler> towerResult = new();

    /// <summary>A content's opening routine has run its first step.</summary>
    public static event StageStartHandler StageStartEvent
    {
        add => stageStart.Add(value);
        remove => stageStart.Remove(value);
    }

    /// <summary>A stage change has begun (after its start delay, before its pause).</summary>
    public static event StageFinishedHandler StageFinishedEvent
    {
        add => stageFinished.Add(value);
        remove => stageFinished.Remove(value);
    }

    /// <summary>Raised at the end of a content's set-up, with the new current content.</summary>
    public static event BattleChangedHandler BattleChangedEvent
    {
        add => battleChanged.Add(value);
        remove => battleChanged.Remove(value);
    }

    public static event BattleDefeatedHandler BattleDefeatedEvent
    {
        add => battleDefeated.Add(value);
        remove => battleDefeated.Remove(value);
    }

    public static event BattleVictoryHandler BattleVictoryEvent
    {
        add => battleVictory.Add(value);
        remove => battleVictory.Remove(value);
    }

    /// <summary>Boss auto-repeat was switched off.</summary>
    public static event BossChallengeRepeatOffHandler BossChallengeRepeatOffEvent
    {
        add => bossChallengeRepeatOff.Add(value);
        remove => bossChallengeRepeatOff.Remove(value);
    }

    public static event ItemDropHandler ItemDropEvent
    {
        add => itemDrop.Add(value);
        remove => itemDrop.Remove(value);
    }

    /// <summary>The duel's result names the player as winner.</summary>
    public static event DuelWinHandler DuelWinEvent
    {
        add => duelWin.Add(value);
        remove => duelWin.Remove(value);
    }

    public static event RaidResultHandler RaidResultEvent
    {
        add => raidResult.Add(value);
        remove => raidResult.Remove(value);
    }

    /// <summary>The tower's result, with the server's score as the kill count.</summary>
    public static event TowerResultHandler TowerResultEvent
    {
        add => towerResult.Add(value);
        remove => towerResult.Remove(value);
    }

    /// <summary>Tells every listener that <paramref name="type"/> is now the current content.</summary>
    public static void RaiseBattleChanged(BattleContentsType type) => battleChanged.Raise(type, static (handler, t) => handler(t));

    /// <summary>Announces an item dropped by a kill (the drop list of the battle's display).</summary>
    public void AddDropInfo(ItemType type, int dataId, double value) =>
        itemDrop.Raise(type, (dataId, value), static (handler, t, d) => handler(t, d.dataId, d.value));

    private static void raiseVictory(BattleContentsType type, bool bossClear) =>
        battleVictory.Raise(type, bossClear, static (handler, t, clear) => handler(t, clear));
}
