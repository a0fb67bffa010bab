using Engine.Core;
using Engine.Diagnostics;

namespace Game.UI.Kit;

/// <summary>
/// Finds a screen's widgets by child path, as a screen's contract with its template names them. A missing path
/// or component answers null with one log line naming the screen and the path, so a template that lacks a node
/// hides that widget instead of stopping the screen.
/// </summary>
public static class ChildPath
{
    public static GameObject? Object(Transform root, string path)
    {
        Transform? found = path.Length == 0 ? root : root.Find(path);
        if (found is null) Log.Warning($"screen \"{root.GameObject.Name}\" has no child \"{path}\"");
        return found?.GameObject;
    }

    public static T? Get<T>(Transform root, string path) where T : class
    {
        GameObject? found = Object(root, path);
        if (found is null) return null;
        T? component = found.GetComponent<T>();
        if (component is null) Log.Warning($"child \"{path}\" of screen \"{root.GameObject.Name}\" has no {typeof(T).Name}");
        return component;
    }
}
