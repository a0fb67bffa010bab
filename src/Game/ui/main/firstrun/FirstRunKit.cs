using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>The look the three first-run screens share: a full-screen backdrop with a framed panel in its middle.</summary>
internal static class FirstRunKit
{
    public static readonly Color32 Backdrop = new(14, 20, 36, 255);

    /// <summary>A screen root that covers the canvas and takes every press, with a framed panel in its middle.</summary>
    public static UiNode Screen(string name, float panelHeight, out UiNode panel)
    {
        UiNode root = UiNode.Of(new GameObject(name)).Stretch().Image(Backdrop);
        panel = KitWidgets.Panel(root.Child("Panel").Size(940, panelHeight));
        return root;
    }
}
