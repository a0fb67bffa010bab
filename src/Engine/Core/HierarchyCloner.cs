using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Deep clone of a scene object hierarchy. Every object is copied with its name, tag, own active flag,
/// local placement and components. A component is copied field by field: every instance field declared
/// by its class and its bases up to the engine's own component types, public or private, except those
/// marked <see cref="NonSerializedAttribute"/>. Values are copied shallowly, except that
/// <list type="bullet">
/// <item>references to objects or components inside the cloned hierarchy point to their clones;</item>
/// <item>arrays and <see cref="List{T}"/>s are copied into new ones, their elements remapped the same way;</item>
/// <item>delegates whose target is inside the hierarchy are rebound to the clone of that target.</item>
/// </list>
/// Structs and other objects are shared with the original, so mark caches <c>[NonSerialized]</c> or build
/// them in Awake. Awake and OnEnable of the clone run once the whole clone is built; the clone keeps the
/// original's names (no suffix).
/// </summary>
internal static class HierarchyCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    internal static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(original);
        return Clone(original, parent, worldPositionStays, out _);
    }

    internal static T Clone<T>(T original, Transform? parent, bool worldPositionStays) where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        Clone(original.GameObject, parent, worldPositionStays, out Dictionary<EngineObject, EngineObject> map);
        return (T)map[original];
    }

    private static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, out Dictionary<EngineObject, EngineObject> map)
    {
        if (original.destroyed) throw new ArgumentException($"\"{original.Name}\" has been destroyed and can't be cloned", nameof(original));
        World world = World.Require();
        map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        world.BeginBuild();
        try
        {
            var pairs = new List<(Component Source, Component Copy)>();
            GameObject root = CloneObject(original, map, pairs);
            foreach ((Component source, Component copy) in pairs) CopyFields(source, copy, map);
            if (parent is not null)
            {
                root.Transform.SetParent(parent, false);
                if (worldPositionStays)
                {
                    root.Transform.RotationZ = original.Transform.RotationZ;
                    root.Transform.Position = original.Transform.Position;
                }
            }
            return root;
        }
        finally
        {
            world.EndBuild();
        }
    }

    private static GameObject CloneObject(GameObject source, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag };
        copy.activeSelf = source.activeSelf;
        copy.activeInHierarchy = source.activeSelf;
        map[source] = copy;
        Transform sourceTransform = source.Transform;
        if (sourceTransform.GetType() != typeof(Transform)) copy.AddComponent(sourceTransform.GetType());
        copy.Transform.CopyLocalValues(sourceTransform);
        map[sourceTransform] = copy.Transform;
        pairs.Add((sourceTransform, copy.Transform));

        foreach (Component component in source.components)
        {
            if (component is Transform || component.destroyed) continue;
            Component clone = copy.AddComponent(component.GetType());
            if (component is Behaviour b) ((Behaviour)clone).Enabled = b.Enabled;
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (Transform child in sourceTransform.children)
        {
            GameObject childCopy = CloneObject(child.GameObject, map, pairs);
            childCopy.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (FieldInfo field in FieldsOf(source.GetType()))
            field.SetValue(copy, Remap(field.GetValue(source), map));
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? c = t; c is not null && c != typeof(Behaviour) && c != typeof(Transform) && c != typeof(Component); c = c.BaseType)
        {
            foreach (FieldInfo f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), inherit: false)) fields.Add(f);
        }
        return fields.ToArray();
    });

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return map.TryGetValue(obj, out EngineObject? mapped) ? mapped : obj;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list) listCopy.Add(Remap(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        Delegate? result = null;
        foreach (Delegate single in d.GetInvocationList())
        {
            Delegate part = single.Target is EngineObject target && map.TryGetValue(target, out EngineObject? mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, part);
        }
        return result;
    }
}
