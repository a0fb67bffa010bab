using GameStruct;

namespace Game.Tests.Screens.Growth;

/// <summary>The hero records the growth screens read (the hero with its stats and points, the gold-bought abilities), and the menu opened on a tab.</summary>
internal static class GrowthStates
{
    /// <summary>Opens the character menu on <paramref name="tab"/>, started and laid out.</summary>
    public static Engine.Core.GameObject OpenCharacterTab(this ScreenWorld world, Game.UI.Growth.UICharacter.MenuType tab)
    {
        Engine.Core.GameObject screen = world.Open(Game.UI.Growth.UICharacter.Key);
        screen.GetComponent<Game.UI.Growth.UICharacter>()!.ChangeMenu(tab);
        world.Host.RunFrames(2);
        return screen;
    }

    /// <summary>A hero at <paramref name="level"/> with <paramref name="points"/> free status points and the given stat levels.</summary>
    public static PlayerState Hero(this PlayerState state, int level, int points = 0, params (StatType Stat, short Level)[] stats) =>
        state.Level(level).With(s =>
        {
            s.UserProp!.StatPoint = points;
            var hero = new HeroProperty { UserNo = s.UserProp.UserNo, DataId = (byte)CreatureType.DUALIST };
            s.AddHero(hero);
            foreach ((StatType stat, short value) in stats) Game.PlayerModel.HeroStatTiers.Add(s, stat, value);
        });

    /// <summary>A record of a gold-bought ability at that level.</summary>
    public static PlayerState Ability(this PlayerState state, AbilityType type, int level) => state.With(s => s.AddHeroAbility(new HeroAbilityProperty
    {
        UserNo = s.UserProp!.UserNo,
        DataId = Game.PlayerModel.Player.HeroAbilityGroup,
        AbilityType = (byte)type,
        AbilityValue = level,
    }));
}
