using Engine.Core;
using Game.Battle;

namespace Game.UI.Kit;

/// <summary>What the content screens ask of the battle: its current content, a boss challenge and the return to the hunt.</summary>
public interface IContentBattle
{
    BattleContentsType CurrentType { get; }

    void ChallengeBoss(BattleContentsType type, int id);

    void GoHunting(float delay);
}

/// <summary>The battle of the content screens: the battle puts itself here when it starts; a world reset empties it.</summary>
public static class ContentBattle
{
    static ContentBattle() => StaticState.RegisterReset(static () => Current = null);

    /// <summary>Null while no battle runs: no content can be entered then.</summary>
    public static IContentBattle? Current { get; set; }
}
