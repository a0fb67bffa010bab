namespace Game.Net.Boot.Scenes;

/// <summary>Registers the scenes of the game, every screen, the battle's figure, unit and effect templates and the stand-in templates of the other pools; the app starts with <see cref="TitleSceneBuilder.Name"/>.</summary>
public static class GameScenes
{
    public static void Register()
    {
        Game.Battle.FigureTemplates.Register();
        Game.Battle.BattleUnitTemplates.Register();
        Game.Battle.SkillTemplates.Register();
        Game.Battle.EffectTemplates.Register(GamePools.List.Select(p => p.Label)
            .Where(label => label.StartsWith("Sparkfold/", StringComparison.Ordinal) || label.StartsWith("ActiveSkill/", StringComparison.Ordinal)));
        Game.Battle.BattleEffectTemplates.Register();
        PoolTemplates.Register();
        Game.UI.Main.ItemToastTemplates.Register();
        Game.UI.ScreenCatalog.RegisterAll();
        TitleSceneBuilder.Register();
        LoadingSceneBuilder.Register();
        MainSceneBuilder.Register();
    }
}
