using Game.UI.Main.FirstRun;

namespace Game.UI;

/// <summary>
/// Registers every screen of the game with the screen registry, once per process: one line per screen module.
/// The game's scenes open screens by key; the screen harnesses of the tests open any of them.
/// </summary>
public static class ScreenCatalog
{
    public static void RegisterAll()
    {
        FirstRunScreens.Register();
    }
}
