using Engine.Core;
using Game.Battle;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>The player's hero unit outside a fight: a battle that never starts and the hero registered as its first "Character" unit.</summary>
internal static class HeroUnitFixture
{
    /// <summary>Makes the battle and the hero, its stats computed from the screen world's records over the creature defaults the boot reads.</summary>
    public static Soldier StartHero(this ScreenWorld world)
    {
        world.Game.ReadCreature();
        var battleObject = new GameObject("Battle");
        battleObject.SetActive(false);
        var battle = battleObject.AddComponent<Game.Battle.Battle>();
        Game.Battle.Battle.Instance = battle;
        // kept off so the hero never steps: only its stats are read
        var heroObject = new GameObject("Hero");
        heroObject.SetActive(false);
        var hero = heroObject.AddComponent<Soldier>();
        hero.Init(battle, CreatureType.DUALIST, soldier: true, alterEgo: false);
        battle.AddBattleUnit(Game.Battle.Battle.CharacterTag, hero);
        return hero;
    }
}
