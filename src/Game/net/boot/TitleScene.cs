using Engine.Core;
using Engine.Scenes;

namespace Game.Net.Boot;

/// <summary>The start scene, "Title": for now one object that draws the backdrop.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    public static void Register() => SceneRegistry.Register(Name, () => new GameObject("Backdrop", typeof(TitleBackdrop)));
}
