using Engine.Assets;
using Game.Frame;

namespace Game.Tests.Screens.Main;

/// <summary>The item frame templates that the item widgets are made from, loaded into a screen world as the game's boot loads them.</summary>
public static class ItemFrames
{
    public static void LoadItemFrames(this ScreenWorld world)
    {
        string[] keys = [ItemWidgetTemplates.ItemFrame, .. ItemWidgetTemplates.ClassFrames.Select(frame => frame.Key)];
        foreach (string key in keys) ResourceManager.Instance!.Load<ObjectTemplate>(key);
        world.Host.RunUntil(() => keys.All(key => ResourceManager.Instance!.GetResource<ObjectTemplate>(key) is not null), 120);
    }
}
