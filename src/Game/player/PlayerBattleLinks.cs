using Engine.Core;
using Engine.Diagnostics;
using Game.Battle;

namespace Game.PlayerModel;

/// <summary>
/// How the player model starts a boss content. The battle controller installs its entry here when it is created;
/// until then there is no battle to start, and a request is logged and dropped. A world reset empties it.
/// </summary>
public static class PlayerBattleLinks
{
    static PlayerBattleLinks() => StaticState.RegisterReset(static () => ChallengeBoss = null);

    /// <summary>Reserves the content with the battle id and restarts the stage flow into it, unless it is already reserved or running.</summary>
    public static Action<BattleContentsType, int>? ChallengeBoss { get; set; }

    /// <summary>Forwards to the installed battle as it is at the call.</summary>
    public static void Challenge(BattleContentsType type, int battleId)
    {
        if (ChallengeBoss is { } start)
            start(type, battleId);
        else
            Log.Warning($"no battle to start {type} {battleId}");
    }
}
