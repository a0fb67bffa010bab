using GameStruct;

namespace Game.Battle;

/// <summary>
/// What the battle and the spawner ask of a hero figure: the player's heroes and the duel opponent. The hero
/// class implements it; everything else the battle needs of a hero it reads through <see cref="Unit"/>.
/// </summary>
public interface IBattleHero
{
    BattleUnit Unit { get; }

    /// <summary>Initialises the hero for the battle: <paramref name="soldier"/> for the player's heroes, false for a duel opponent.</summary>
    void Init(Battle battle, CreatureType creatureType, bool soldier, bool alterEgo);

    /// <summary>The records the hero is built from; the duel opponent gets the server's copy before its initialisation.</summary>
    void SetStorage(PropertyStorage? storage);

    /// <summary>Full hit points again (every stage change).</summary>
    void ResetHp();

    /// <summary>The short entrance of a hunt's opening.</summary>
    void OpeningAction();

    /// <summary>Turns towards the nearest living unit of the other side.</summary>
    void InitialDirectionSetting();

    /// <summary>The stats in play become the base stats again.</summary>
    void ResetBattleInfo();
}

/// <summary>What the spawner asks of a monster: its initialisation per content, and the costume boss's skin.</summary>
public interface IBattleMonster
{
    BattleUnit Unit { get; }

    void Init(CreatureType creatureType, int monsterId, int stageNo, bool isBoss, bool isCostume, bool alterEgo, int currentMonsterCount);

    void CostumeMonsterChangeSkin(int costumeId, int vehicle);
}
