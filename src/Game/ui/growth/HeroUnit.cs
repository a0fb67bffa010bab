using Game.Battle;

namespace Game.UI.Growth;

/// <summary>The hero unit whose numbers the character screens show: the first of the battle's "Character" units.</summary>
public static class HeroUnit
{
    /// <summary>The hero unit, or null while no battle runs.</summary>
    public static Character? Find() => Game.Battle.Battle.Instance?.GetBattleUnit(Game.Battle.Battle.CharacterTag, 0) as Character;
}
