using Engine.Core;
using Engine.Diagnostics;

namespace Game.UI.Kit;

/// <summary>
/// Finds a screen's widgets by child path, as a screen's contract with its template names them. A missing path
/// or component answers null with one log line naming the screen and the path, so a template that lacks a node
/// hides that widget instead of stopping the screen. A null root answers null without a line: its own lookup
/// already told of the miss. <see cref="Optional"/> is for a child that a template may lack on purpose.
/// </summary>
public static class ChildPath
{
    public static Transform? Find(Transform? root, string path)
    {
        if (root is null) return null;
        Transform? found = Optional(root, path);
        if (found is null) Log.Warning($"screen \"{root.GameObject.Name}\" has no child \"{path}\"");
        return found;
    }

    public static GameObject? Object(Transform? root, string path) => Find(root, path)?.GameObject;

    public static T? Get<T>(Transform? root, string path) where T : class => Component<T>(root, Find(root, path), path);

    /// <summary>The node at a path that may rightly be absent: null without a log line.</summary>
    public static Transform? Optional(Transform? root, string path) => root is null ? null : path.Length == 0 ? root : root.Find(path);

    /// <summary>The component of a node that may rightly be absent; a node that is there but lacks the component is still told of.</summary>
    public static T? Optional<T>(Transform? root, string path) where T : class => Component<T>(root, Optional(root, path), path);

    private static T? Component<T>(Transform? root, Transform? found, string path) where T : class
    {
        if (found is null) return null;
        T? component = found.GameObject.GetComponent<T>();
        if (component is null) Log.Warning($"child \"{path}\" of screen \"{root!.GameObject.Name}\" has no {typeof(T).Name}");
        return component;
    }
}
