using GameStruct;

namespace Game.Battle;

/// <summary>
/// What the hero's figure needs of the hero unit on its object: the record storage it dresses from (the
/// player's own, or a duel opponent's) and whether the unit is an alter ego, whose figure leaves the pet alone.
/// </summary>
public interface IHeroFigureOwner
{
    PropertyStorage? GetStorage();

    bool IsAlterEgo { get; }
}
