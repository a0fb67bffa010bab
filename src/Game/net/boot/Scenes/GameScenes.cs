namespace Game.Net.Boot.Scenes;

/// <summary>Registers the scenes of the game and the stand-in templates of the game's pools; the app starts with <see cref="TitleSceneBuilder.Name"/>.</summary>
public static class GameScenes
{
    public static void Register()
    {
        PoolTemplates.Register();
        Game.UI.Main.FirstRun.FirstRunScreens.Register();
        TitleSceneBuilder.Register();
        LoadingSceneBuilder.Register();
        MainSceneBuilder.Register();
    }
}
