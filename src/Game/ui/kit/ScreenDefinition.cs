using Engine.Core;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>A screen as the registry knows it: its resource key, the canvas it opens under and its template.</summary>
public interface IScreenDefinition
{
    string Key { get; }

    CanvasLayer Layer { get; }

    /// <summary>Makes a fresh copy of the screen's object tree, the screen component on its root.</summary>
    GameObject Build();
}

/// <summary>
/// Declares a screen: a root object named by its resource key, stretched over its canvas, carrying
/// <typeparamref name="TScreen"/>; <paramref name="layout"/> makes the children with the names the screen finds them
/// by. The screen's creation step runs once the whole tree is built, so it can look its children up there.
/// <code>
/// public static readonly ScreenDefinition&lt;UIExample&gt; Definition = new("UIExample", CanvasLayer.Main, root =>
/// {
///     root.Child("Title").Anchor(AnchorPreset.TopCenter).Size(800, 100).Label("");
///     root.Child("Button_Close").Size(200, 100).Button("");
/// });
/// </code>
/// </summary>
public sealed class ScreenDefinition<TScreen>(string key, CanvasLayer layer, Action<UiNode> layout) : IScreenDefinition
    where TScreen : Component, new()
{
    public string Key { get; } = key;

    public CanvasLayer Layer { get; } = layer;

    public GameObject Build()
    {
        UiNode root = UiNode.Of(new GameObject(Key)).Stretch();
        layout(root);
        root.Add<TScreen>();
        return root.GameObject;
    }
}

/// <summary>A screen whose template is an existing builder that binds the screen's fields itself.</summary>
public sealed record BuiltScreen(string Key, CanvasLayer Layer, Func<GameObject> Builder) : IScreenDefinition
{
    public GameObject Build() => Builder();
}
