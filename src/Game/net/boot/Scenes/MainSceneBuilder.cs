using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.UI.Main;

namespace Game.Net.Boot.Scenes;

/// <summary>The game scene "Main": for now the placeholder main canvas and the popup root.</summary>
public static class MainSceneBuilder
{
    public static void Register() => SceneRegistry.Register(DataPlay.MainScene, _ => Build());

    private static void Build()
    {
        MainCanvasPlaceholder.Build();
        UiNode.Canvas(TitleSceneBuilder.PopupCanvas, 50);
    }
}
